/*
 * Shows and hides the in-game window, the raid's skill text and the boss title when animation
 * events ask for it. The skill text and boss titles depend on how the program was started, and the
 * titles also on the current game state. Showing and hiding a title share the test AnnouncesBoss.
 */
namespace Ironlark.Client;

public sealed partial class zelMotionContorller
{
    private static bool HasGameWindows =>
        zelMainSystem.ms_StartType is zelMainSystem.StartType.CI or zelMainSystem.StartType.ToolPlayOnly;

    private static bool ShowsBossTitles =>
        HasGameWindows
        && zelMainSystem.Instance.m_GameState
            is GameState.ClanPVPDrone_Ingame
                or GameState.Single_Ingame
                or GameState.Outpost_Ingame
                or GameState.Training_Ingame
                or GameState.Scenario_Ingame
                or GameState.Supply_Ingame
                or GameState.PVPDrone_Ingame
                or GameState.PVPRealVS_Ingame;

    // Of several bosses that arrive together, only the first is announced.
    private bool AnnouncesBoss =>
        ShowsBossTitles && (Battle?.m_BossList is not [var first, ..] || first == m_SelfActor);

    public void CallBack_UIShow() => Windows.Bound<zelGUILogic_Ingame>()?.m_Window.Node.SetActive(true);

    public void CallBack_UIHide() => Windows.Bound<zelGUILogic_Ingame>()?.m_Window.Node.SetActive(false);

    public void CallBack_UI_Skill_Desc()
    {
        // The list pattern lets through only a description that is neither null nor empty.
        if (HasGameWindows && IsRealTimeRaid && ActiveSkill?.GetSkillLevelDesc() is [_, ..] text)
            Windows.Bound<zelGUILogic_RaidIngame>()?.SetRaidAlarmMsg(text).Run();
    }

    public void CallBack_BOSS_GUI_Show()
    {
        // The actor is checked too, because its table ID is read below.
        if (m_SelfActor is null || !AnnouncesBoss)
            return;
        zelGameSystem.ms_GUIIngame?.ShowBossTitle(m_SelfActor.m_TableID);
        zelMainSystem.Instance.ShowBossTitle(m_SelfActor.m_TableID).Run();
    }

    public void CallBack_BOSS_GUI_Hide()
    {
        // The same test as for showing, so a second boss's event cannot take down the first one's
        // title.
        if (AnnouncesBoss)
            zelMainSystem.Instance.HideBossTitle().Run();
    }
}
