using System.Globalization;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// Repeat and sequential play: the countdown on the next-stage button, the checks, and the next start.
public sealed partial class zelGUILogic_IngameResult
{
    private const int CountdownFrom = 5;
    private const int UncheckedSeconds = 3;
    private const int FreeSlotsForRepeat = 5;

    private string CountdownText(int aCount) =>
        Str(
            zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Repeat
                ? Text.RepeatCountdown
                : Text.SequentialCountdown,
            aCount.ToString(CultureInfo.InvariantCulture)
        );

    // Ends the countdown when something has stopped the series.
    private bool Paused()
    {
        if (m_PauseReplayGame)
            m_goNextStageLabel.Text = Str(Text.ResultNextStage);
        return m_PauseReplayGame;
    }

    private Routine AutoPlay()
    {
        int count = CountdownFrom;
        for (int pass = 0; pass < UncheckedSeconds; pass++)
        {
            if (Paused())
                yield break;
            m_goNextStageLabel.Text = CountdownText(count--);
            yield return Wait.Seconds(1);
        }
        StartGameCheck();
        if (Paused())
            yield break;
        while (true)
        {
            if (count < 1)
            {
                if (!m_PauseReplayGame)
                    ReplayGameStart();
                yield break;
            }
            if (Paused())
                yield break;
            m_goNextStageLabel.Text = CountdownText(count);
            yield return Wait.Seconds(1);
            // The quit question holds the count where it stands.
            if (!m_IsExitPopup)
                count--;
        }
    }

    private void StartGameCheck()
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("Battery      >>      " + zelGlobalData.ms_UseBattery);
        if (zelGlobalData.GetTicketByType(TicketType.Battery)!.amount < zelGlobalData.ms_UseBattery)
        {
            m_PauseReplayGame = true;
            Popups.Ask(
                Str(Text.NotEnoughEnergyTitle),
                Str(Text.NotEnoughEnergyQuestion),
                () => LeaveSeries(GameState.Shop),
                () =>
                {
                    zelGlobalData.NoteLackOfEnergy();
                    LeaveSeries(GameState.Single_Ready);
                }
            );
        }
        if (RepeatOption(EpisodePlayRepeatOptionType.Finish_LackOfEquip) && !HasFreeSlots())
        {
            m_PauseReplayGame = true;
            AskToMakeRoom(EquipmentRoom.Question(FreeSlotsForRepeat));
        }
        zelGlobalData.DropUsedUpBoosters();
    }

    private static bool HasFreeSlots() =>
        zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID) is not { } pilot
        || pilot.slot >= zelGlobalData.ms_EquipmentList.Count + FreeSlotsForRepeat;

    private static void AskToMakeRoom(string aMessage) =>
        Popups.Ask(
            Str(Text.Notice),
            aMessage,
            () => LeaveSeries(GameState.EquipMain),
            () => LeaveSeries(GameState.Single_Ready)
        );

    private static void LeaveSeries(GameState aState)
    {
        zelGlobalData.EndAutoReplay();
        zelMainSystem.Instance.GoLobbyScene(aState);
    }

    private void ReplayGameStart()
    {
        if (zelGlobalData.ms_AutoReplay is not (EpisodePlayRepeatType.Repeat or EpisodePlayRepeatType.Sequential))
            return;
        List<int> boosters = [.. zelGlobalData.ms_PlayStageBoosterList.Select(booster => (int)booster)];
        int character = zelGlobalData.ms_LastSelect_CharacterID;
        if (zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Sequential)
        {
            zelGlobalData.PlayStage(zelGlobalData.ms_PlayStageIndex + 1);
            int next = zelGlobalData.ms_PlayStageIndex;
            HttpNetwork.Instance.Send_PlayEpisodeStart(
                character,
                next,
                boosters,
                zelGlobalData.ms_NovaBetting,
                StartReply<PlayEpisodeStart>(reply => OnSequentialStarted(next, reply))
                    .Explain(EpisodeStartRefusals.Locked)
            );
        }
        else
        {
            HttpNetwork.Instance.Send_PlayEpisodeRepeatStart(
                character,
                zelGlobalData.ms_SelectStageIndex,
                boosters,
                zelGlobalData.ms_NovaBetting,
                StartReply<PlayEpisodeRepeatStart>(OnResponseEvent_PlayEpisodeRepeatStart)
                    .Explain(EpisodeStartRefusals.Repeat)
                    .ExplainFullWallet()
                    .On(ResultCodeType.MAXIMUM_EQUIPMENT, _ => AskToMakeRoom(EquipmentRoom.Question()))
            );
        }
    }

    /// <summary>
    /// After a refusal the series stays as it was and the label as it stood; the player goes on with the buttons.
    /// </summary>
    private static Reply<T> StartReply<T>(Action<T> aStarted)
        where T : Response => Reply.Locked(aStarted).ExplainStartRefusals().LogsEveryRefusal();

    private static void OnResponseEvent_PlayEpisodeRepeatStart(PlayEpisodeRepeatStart aReply)
    {
        zelGlobalData.SendTracking_StartStage(zelGlobalData.ms_SelectStageIndex);
        zelGlobalData.StoreEpisodeStart(aReply);
        zelGlobalData.SpendPlayStageBoosters(aKeepUsedUp: true);
        // Every repeat start pays the automatic play's fee, this one too: without it the gold shown would stay above
        // what the account holds by one fee for each play of the series.
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_SelectStageIndex) is { } stage)
            zelGlobalData.SpendUserAsset(UserAssetType.Gold, 0, stage.m_Auto_gold, aGroupID: true);
        SpendBattery();
        BeginNextPlay();
    }

    private static void OnSequentialStarted(int aIndex, PlayEpisodeStart aReply)
    {
        zelGlobalData.SendTracking_StartStage(aIndex);
        if (zelTableStage.Instance.GetStageByIndex(aIndex) is { } stage)
            zelGlobalData.ReturnToActOf(stage);
        zelGlobalData.AwaitEpisodeEnd();
        zelGlobalData.StoreEpisodeStart(aReply);
        zelGlobalData.SpendPlayStageBoosters();
        SpendBattery();
        BeginNextPlay();
    }

    private static void SpendBattery()
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("Battery      >>      " + zelGlobalData.ms_UseBattery);
        zelGlobalData.SpendUserAsset(UserAssetType.Battery, 0, zelGlobalData.ms_UseBattery, true);
    }

    private static void BeginNextPlay()
    {
        zelGlobalData.StartNextSeriesPlay();
        zelMainSystem.Instance.GameStart_EpisodeInGame().Run();
        zelMainSystem.HideLock();
    }

    internal Routine SequentialSupply()
    {
        int count = CountdownFrom;
        if (!zelGlobalData.ms_IsSequentialSupply)
        {
            m_goNextStageLabel.Text = Str(Text.ResultGoOn);
            yield break;
        }
        yield return Wait.Seconds(1);
        while (true)
        {
            m_goNextStageLabel.Text = Str(Text.SequentialCountdown, count.ToString(CultureInfo.InvariantCulture));
            if (!m_IsSequentialSupplyPause)
                count--;
            if (count < 1)
                break;
            yield return Wait.Seconds(1);
            if (!zelGlobalData.ms_IsSequentialSupply)
            {
                m_goNextStageLabel.Text = Str(Text.ResultGoOn);
                yield break;
            }
        }
        if (!zelGlobalData.ms_IsSequentialSupply)
        {
            m_goNextStageLabel.Text = Str(Text.ResultGoOn);
            yield break;
        }
        int next = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)?.m_Next_Index ?? 0;
        zelGlobalData.PlayStage(next);
        HttpNetwork.Instance.Send_PlaySupplyStart(
            zelGlobalData.ms_LastSelect_CharacterID,
            next,
            Reply
                .Locked<PlaySupplyStart>(_ => OnSupplyStarted(next))
                .Explain(SupplyBaseRefusals.Start)
                .LogsEveryRefusal()
                .TellsClosedBase()
                .OnUnlogged(ResultCodeType.INITMONTH_SUPPLY, OnSupplyMonthTurned)
                .On(ResultCodeType.MAXIMUM_EQUIPMENT, _ => AskToMakeRoom(EquipmentRoom.Question()))
                .WhenRefused(code =>
                {
                    if (!StopsSupplySeries(code))
                        return;
                    zelGlobalData.StopSequentialSupply();
                    m_goNextStageLabel.Text = Str(Text.ResultGoOn);
                })
        );
    }

    /// <summary>
    /// The month turned under the series: the new month's base is kept, the series ends and the month's prize is
    /// shown. A reply without the new month is a refusal like any other.
    /// </summary>
    /// <remarks>
    /// The reply's whole month is taken, as the supply base takes it, not its buy count alone: the prize kept from the
    /// last list was shown and booked when it came, and showing it again would book it twice and leave unbooked the
    /// prize that the server paid with this turn; last month's cleared sector would still be offered too.
    /// </remarks>
    private void OnSupplyMonthTurned(PlaySupplyStart aReply)
    {
        if (aReply.reward is not { } reward)
        {
            RefusalLog.Write(HttpRequest.CommandType.PlaySupplyStart, ResultCodeType.INITMONTH_SUPPLY);
            RefusalCatalogue.Tell(ResultCodeType.INITMONTH_SUPPLY);
            return;
        }
        zelGlobalData.StorePlaySupplyMonth(reward);
        zelGlobalData.StopSequentialSupply();
        m_goNextStageLabel.Text = Str(Text.ResultGoOn);
        if (zelGlobalData.ms_SupplyMonthlyReward is { } prize)
            Flow.ShowSupplyBaseRewardPopup(prize.item_type, prize.item_id, prize.amount).Run();
    }

    /// <summary>
    /// Only a closed base, a lack of energy or a full inventory ends a supply series; after any other refusal the
    /// series stays on, and the player goes on with the buttons.
    /// </summary>
    internal static bool StopsSupplySeries(ResultCodeType aCode) =>
        aCode
            is ResultCodeType.OATOOL_PROHIBIT_SUPPLYPLAY
                or ResultCodeType.LACK_BATTERY
                or ResultCodeType.MAXIMUM_EQUIPMENT;

    private static void OnSupplyStarted(int aIndex)
    {
        zelGlobalData.BookSupplyStart(aIndex);
        zelMainSystem.Instance.GameStart_SupplyInGame().Run();
    }
}
