/*
 * Shows the end of a clan battle from results that are already in zelGlobalData, so those statics
 * must be set before DoShow runs. DoShow reads the win and season-change flags, starts the music,
 * lets DoBuild fill the labels, and only then opens the window. A season change overrides the
 * result: even a win then gets the losing title and music, and no gains. OK loads the lobby scene
 * in the clan opponent list state, but only once DoBuild has run to its end.
 */
namespace Ironlark.Client;

/// <summary>
/// The outcome of a clan battle: the clan's flags and score with what the battle added, and the contribution it
/// earned the clan and the player. Its OK goes back to the opponent list through the lobby.
/// </summary>
public sealed class zelGUILogic_ArenaClanResult : WindowLogic
{
    private Node m_Win;
    private Node m_Lose;
    private Sprite m_ClanSkin;
    private Sprite m_ClanSymbol;
    private Label m_ClanName;
    private Label m_ClanFlag;
    private Label m_ClanFlagPer;
    private Label m_ClanScore;
    private Label m_ClanScorePer;
    private Label m_GetClanFlag;
    private Label m_GetClanScore;
    private Label m_ClanPoint;
    private Label m_MyPoint;
    private Node m_ClanTip;
    /// <summary>
    /// True only after DoBuild has finished; until then OnClick_Okay ignores the tap.
    /// </summary>
    private bool m_Connected;

    protected override void Bind(WindowBinder window)
    {
        m_Win = window.Find("Victory_Title");
        m_Lose = window.Find("Defect_Title");
        m_ClanSkin = window.Sprite("Skin");
        m_ClanSymbol = window.Sprite("Symbol");
        m_ClanName = window.Label("Clan_Name");
        // The layout names are easy to swap: the label with "Num" takes the clan's total, the one
        // without it takes the bracketed gain beside it. The score pair below follows the same
        // pattern.
        m_ClanFlag = window.Label("Result_AccrueBootyNum_Label");
        m_ClanFlagPer = window.Label("Result_AccrueBooty_Label");
        m_ClanScore = window.Label("Result_AccruePointNum_Label");
        m_ClanScorePer = window.Label("Result_AccruePoint_Label");
        m_GetClanFlag = window.Label("Result_GetHonorPointNum_Label");
        m_GetClanScore = window.Label("Result_AllGetPointNum_Label");
        m_ClanPoint = window.Label("ClanPoint_Number_Label");
        m_MyPoint = window.Label("UserPoint_Number_Label");
        m_ClanTip = window.Find("Clan_TotalTip_Label");
        window.Button("OK_Btn", OnClick_Okay);
    }

    public void DoShow()
    {
        bool won = zelGlobalData.ms_ClanPvpIsWin == InGameWinType.Win;
        bool turned = zelGlobalData.ms_ClanPvpSeasonChange;
        zelSoundSystem
            .Instance.PlayBGSound(won && !turned ? SoundGameState.Ingame_Win : SoundGameState.Ingame_Fail)
            .Run();
        m_Connected = false;
        DoBuild(won, turned);
        m_Window.DoShow();
    }

    private void DoBuild(bool aWon, bool aTurned)
    {
        var clan = zelGlobalData.ms_MyClanInfo;
        var info = zelGlobalData.ms_MyClanPvpInfo;
        ClanMarks.Show(m_ClanSkin, m_ClanSymbol, clan.skin, clan.symbol);
        m_ClanName.Text = clan.name;
        m_ClanTip.SetActive(aTurned);
        m_Win.SetActive(aWon && !aTurned);
        // Exactly one title is on: a win with a season change gives m_Win false and m_Lose true.
        m_Lose.SetActive(!aWon || aTurned);
        // Both totals are written as stored, whatever the result; the gains below are display only
        // and are not added here.
        m_ClanFlag.Text = Grouped(info.clan_flag);
        m_ClanScore.Text = Grouped(info.clan_score);
        if (aTurned)
        {
            (m_ClanFlagPer.Text, m_ClanScorePer.Text, m_GetClanFlag.Text, m_GetClanScore.Text) = ("", "", "0", "0");
            (m_ClanPoint.Text, m_MyPoint.Text) = ("-", "-");
        }
        else
        {
            // A win gains one flag and the beaten member's position score, as its end booked them.
            const int flag = 1;
            // The beaten member is read only on a win, so a loss does not depend on
            // ms_ClanPvpMatchMember.
            int score = aWon
                ? zelGlobalData.GetClanPvpResultScoreByPosition(
                    (ClanPositionType)zelGlobalData.ms_ClanPvpMatchMember.position,
                    LogKind.Error
                )
                : 0;
            m_ClanFlagPer.Text = aWon ? $"(▲{Grouped(flag)})" : "(-)";
            m_ClanScorePer.Text = aWon ? $"(▲{Grouped(score)})" : "(-)";
            m_GetClanFlag.Text = Grouped(aWon ? flag : 0);
            m_GetClanScore.Text = Grouped(aWon ? score : 0);
            // A loss earns contribution too, and clan and player are shown the same amount: after
            // a win both labels are given 50.
            int gain = aWon ? ClanWinContribution : zelMainSystem.ClanLossContribution;
            m_ClanPoint.Text = Str(Text.ClanArenaPointsGained, Grouped(gain));
            m_MyPoint.Text = Str(Text.ClanArenaPointsGained, Grouped(gain));
        }
        zelGlobalData.CheckEventMissionClear(null, true);
        zelMainSystem.ShowMissionComplete();
        m_Connected = true;
        zelMainSystem.HideLock();
    }

    private const int ClanWinContribution = 50;

    private void OnClick_Okay()
    {
        if (!m_Connected)
            return;
        zelMainSystem.ShowLoadingGameTip();
        zelMainSystem.LoadScene(
            zelMainSystem.LobbyScene,
            zelMainSystem.LoadingGameWindow,
            GameState.ClanPVPDrone_List,
            true
        );
    }
}
