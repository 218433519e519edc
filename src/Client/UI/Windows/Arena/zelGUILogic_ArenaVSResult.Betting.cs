using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The betting series on the result: its picks, and whether it goes on to the next duel or is settled.
public sealed partial class zelGUILogic_ArenaVSResult
{
    private const int NextDuelSeconds = 10;
    private static readonly Color WinPickColour = new(218 / 255f, 173 / 255f, 66 / 255f);
    private static readonly Color LossPickColour = new(131 / 255f, 46 / 255f, 46 / 255f);

    private Node m_Betting;
    private readonly List<(Label Label, Node Buff)> m_ListForecastBettingSlot = [];
    private List<Node> m_ListProgressSole = [];
    public bool isWaitPopup;

    private void BindBetting(WindowBinder window)
    {
        m_Betting = window.Find("PVPBetting");
        m_ListForecastBettingSlot.Clear();
        for (int step = 1; step <= Vs1BettingSteps; step++)
        {
            var slot = window.Within($"ForecastBetting_Number0{step}");
            m_ListForecastBettingSlot.Add((slot.Label($"Label0{step}"), slot.Find("Buff_BG")));
        }
        m_ListProgressSole = window.Series("Sole0{0}");
    }

    private void ShowBettingRecord()
    {
        m_Betting.SetActive(true);
        for (int i = 0; i < m_ListForecastBettingSlot.Count; i++)
        {
            int step = i + 1;
            var (label, buff) = m_ListForecastBettingSlot[i];
            if (step == ms_Vs1BettingConfirmWinIdx)
                (label.Text, label.Color) = (Localized.Str(Text.DuelPickSure), WinPickColour);
            else if (ms_DicSelectSlot.TryGetValue(step, out bool win))
                (label.Text, label.Color) = win
                    ? (Localized.Str(Text.DuelPickWin), WinPickColour)
                    : (Localized.Str(Text.DuelPickLoss), LossPickColour);
            else
                label.Text = "";
            buff.SetActive(step == ms_Vs1BettingBuffIdx);
        }
        for (int i = 0; i < m_ListProgressSole.Count; i++)
            m_ListProgressSole[i].SetActive(i < ms_Vs1BettingCount);
    }

    /// <summary>A right pick goes on to the next duel after a countdown; a wrong one, or the last duel, settles.</summary>
    private void DecideSeries()
    {
        if (ms_Vs1BettingCount >= Vs1BettingSteps)
            Flow.StopDuelBetting(Settlement(), SeriesEnded);
        else if (IsDuelBetRight(ms_Vs1Result.m_Vs1IsWin) is { } right)
        {
            if (right)
                Restart(RepeatPlay());
            else
                Flow.StopDuelBetting(Settlement(), SeriesEnded);
        }
        ShowBettingRecord();
    }

    /// <summary>
    /// What a stop settles, however it was sent: the season's end, or what the current duel's pick decided, with no
    /// settlement for a duel without a pick. A stop tried again from the alarm after a refused one settles a wrong
    /// pick as lost, not as won.
    /// </summary>
    private static Vs1BettingResultState Settlement() =>
        ms_Vs1Result.m_SeasoneEnd
            ? Vs1BettingResultState.SeasonEnd
            : IsDuelBetRight(ms_Vs1Result.m_Vs1IsWin) switch
            {
                true => Vs1BettingResultState.Success,
                false => Vs1BettingResultState.Fail,
                null => Vs1BettingResultState.None,
            };

    private Routine RepeatPlay()
    {
        int count = NextDuelSeconds;
        while (count >= 1)
        {
            if (isWaitPopup)
                count++;
            if (!ms_IsArenaVsBetting)
            {
                m_OkLabel.Text = Localized.Str(Text.ResultGoOn);
                yield break;
            }
            m_OkLabel.Text = Localized.Str(Text.RepeatCountdown, count);
            count--;
            yield return Wait.Seconds(1);
        }
        ReplayGameStart();
    }

    private static void ReplayGameStart()
    {
        if (!ms_IsArenaVsBetting)
            return;
        AdvanceDuelBetting();
        zelMainSystem.LoadScene(
            zelMainSystem.LobbyScene,
            zelMainSystem.LoadingGameWindow,
            GameState.PVPRealVS_Main,
            aClearTable: true
        );
    }

    /// <summary>The countdown holds while the player is asked whether to stop and take what the series won.</summary>
    private void AskToStop()
    {
        isWaitPopup = true;
        Flow.ShowBettingAlramPopup(
                (_, ref _, goOn) =>
                {
                    if (goOn)
                        isWaitPopup = false;
                    else
                        Flow.StopDuelBetting(Settlement(), SeriesEnded);
                }
            )
            .Run();
    }

    private void SeriesEnded()
    {
        isWaitPopup = false;
        m_OkLabel.Text = Localized.Str(Text.ResultGoOn);
    }
}
