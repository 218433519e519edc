using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>How a betting run ended and what it paid; it closes itself, and takes a touch after its first second.</summary>
public sealed class zelGUILogic_ArenaVSBettingtSuccessPopup : WindowLogic
{
    private const float Untouchable = 1,
        Shown = 1.5f;

    private Label m_LblTitle,
        m_LblMain,
        m_LblSub,
        m_LblRewardAmount;
    private Sprite m_SprRewardIcon;
    private bool m_Closable;
    public Vs1BettingResultState m_State;

    protected override void Bind(WindowBinder window)
    {
        window.OnClick("BGSprite", OnClick_Col);
        m_LblTitle = window.Label("Title_Label");
        m_LblMain = window.Label("Main_Label");
        m_LblSub = window.Label("Sub_Label");
        m_SprRewardIcon = window.Sprite("Icon");
        m_LblRewardAmount = window.Label("MoneyNumber_InfoLabel");
    }

    public void DoShow(Vs1BettingResultState aState)
    {
        m_State = aState;
        m_Window.DoShow();
        Restart(ShowReward());
    }

    private Routine ShowReward()
    {
        m_Closable = false;
        DoBuild();
        yield return Wait.Seconds(Untouchable);
        m_Closable = true;
        yield return Wait.Seconds(Shown);
        HideByItself();
    }

    private void DoBuild()
    {
        (int title, int sub)? texts = m_State switch
        {
            Vs1BettingResultState.Success => (Text.DuelBetRunWon, Text.DuelBetRunWonSub),
            Vs1BettingResultState.Fail => (Text.DuelBetRunLost, Text.DuelBetRunLostSub),
            Vs1BettingResultState.SeasonEnd => (Text.DuelBetRunWon, Text.DuelBetSeasonEndSub),
            Vs1BettingResultState.ToolEnd => (Text.DuelBetRunWon, Text.DuelBetToolEndSub),
            _ => null,
        };
        if (texts is not var (title, sub))
        {
            DebugLog.Write("FrmArenaVSBettingtSuccessPopup State is None!!");
            return;
        }
        m_LblTitle.Text = Localized.Str(title);
        m_LblSub.Text = Localized.Str(sub);
        bool paid = m_State != Vs1BettingResultState.Fail;
        foreach (var node in (Node[])[m_LblMain.Node, m_SprRewardIcon.Node, m_LblRewardAmount.Node])
            node.SetActive(paid);
        m_SprRewardIcon.SpriteName = GetBettingMoneySpriteName(ms_BettingMoneyType);
        m_LblRewardAmount.Text = $"{GetBettingMoneyByIndex(SettledSteps(m_State))}";
    }

    /// <summary>
    /// The steps of the run that its amount sums: all to the current one, but where the season or the operators'
    /// setting stopped the run, whose current duel went unscored (its search was refused, or the season ended before
    /// its match was scored). The server pays nothing for that duel, so counting it would show winnings that never
    /// reach the mail.
    /// </summary>
    private static int SettledSteps(Vs1BettingResultState aState) =>
        aState is Vs1BettingResultState.SeasonEnd or Vs1BettingResultState.ToolEnd
            ? ms_Vs1BettingCount - 1
            : ms_Vs1BettingCount;

    private void OnClick_Col()
    {
        if (m_Closable)
            DoHide();
    }
}
