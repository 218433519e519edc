/*
 * Fills in both pilots' names and scores, then leaves the rest to one routine that shows the
 * versus sign, counts down and starts the match. The routine takes its count from a field that
 * DoShow resets, so the reset must come before the restart.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The presentation of a duel: both pilots' names and scores before their models, the versus sign for three seconds,
/// then 3, 2, 1 and the match.
/// </summary>
public sealed class zelGUILogic_ArenaVSMatch : WindowLogic
{
    private const float VersusSeconds = 3;
    private const int CountFrom = 3;

    private Label m_MyInfo_Nickname;
    private Label m_MyInfo_Score;
    private Label m_OtherInfo_Nickname;
    private Label m_OtherInfo_Score;
    private Label m_CountDown;
    private Node m_VS;
    public int m_CountNum;

    protected override void Bind(WindowBinder window)
    {
        m_MyInfo_Nickname = window.Label("MyInfo_Nickname_Label");
        m_MyInfo_Score = window.Label("MyInfo_PVPVSScore_Label");
        m_OtherInfo_Nickname = window.Label("OtherInfo_Nickname_Label");
        m_OtherInfo_Score = window.Label("OtherInfo_PVPVSScore_Label");
        m_CountDown = window.Label("CountDown_Label");
        m_VS = window.Find("VS_FX");
    }

    public void DoShow()
    {
        m_Window.DoShow();
        zelMainSystem.HideLock();
        m_CountNum = CountFrom;
        m_CountDown.Text = "";
        m_MyInfo_Nickname.Text = ms_Nickname;
        m_MyInfo_Score.Text = Localized.Str(Text.ScorePoints, ms_Vs1Info.score);
        // The rival's record must already be stored when the window shows; a null here throws
        // before the countdown begins.
        m_OtherInfo_Nickname.Text = ms_PVPVS1OtherInfo!.nickname;
        m_OtherInfo_Score.Text = Localized.Str(Text.ScorePoints, ms_PVPVS1OtherInfo.score);
        Restart(ShowPVPVSModel());
    }

    private Routine ShowPVPVSModel()
    {
        m_VS.SetActive(true);
        // Without a lobby the routine ends here, with neither countdown nor match.
        if (zelLobbyMain.InstanceOrNull is not { } lobby)
            yield break;
        // Both models are built in routines of their own, so the versus wait runs alongside them.
        lobby.StartRoutine(lobby.MakePC_PVPVSPlayer());
        lobby.StartRoutine(lobby.MakePC_PVPVSOther());
        yield return Wait.Seconds(VersusSeconds);
        m_VS.SetActive(false);
        // Shows 3, 2 and 1 for a second each and leaves the count at 0; with the versus wait, the
        // match starts about six seconds in.
        while (m_CountNum >= 1)
        {
            m_CountDown.Text = $"{m_CountNum}";
            m_CountNum--;
            yield return Wait.Seconds(1);
        }
        Flow.GameStart_PVPVS1InGame().Run();
    }
}
