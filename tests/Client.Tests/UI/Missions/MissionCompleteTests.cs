/*
 * Checks the notices that zelMainSystem raises from what zelGlobalData holds: completed missions
 * and gear score changes. Each test first fills the list or flags, then asks for the notice, and
 * reads the outcome from the top menu's icon, the names in Shown or the flow's state. What opens,
 * closes or changes state is given a Run before it is read.
 */
namespace Ironlark.Client.Tests;

public sealed class MissionCompleteTests() : StateStage("lobby", "missions")
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ACompletedMissionMarksTheTopMenusHints(int completed, bool marked)
    {
        var menu = Windows.Get<zelGUILogic_TopMenu>()!;
        Assert.True(menu.InitWindow());
        // Cleared first, so that the case of no completed mission shows the call leaving the mark
        // off.
        menu.SetVisible_AlarmNew(false);
        zelGlobalData.ms_QuestCompleteAlarmList.AddRange(Enumerable.Repeat(new zelTableMission.Mission(), completed));

        zelMainSystem.ShowMissionComplete();
        // Read without a Run between, so the mark must be set within the call itself.
        Assert.Equal(marked, menu.m_Window.Node.FindDeep("Alarm_NewIcon")!.ActiveSelf);
    }

    /// <summary>
    /// A mission's notice passing by over a popup leaves the player's back press to the popup: it closes, the notice
    /// stays, and the next press goes back. A window's own back step still takes the notice away first.
    /// </summary>
    [Fact]
    public void TheBackKeyPassesOverANoticeThatTakesNoTouch()
    {
        // Two states in turn give the last back press somewhere to go: from Friend back to Mail.
        foreach (var state in new[] { GameState.Mail, GameState.Friend })
        {
            zelMainSystem.SetGameState(state);
            Run();
        }
        Flow.ShowVROKPopup().Run();
        Run();
        zelGlobalData.ms_QuestCompleteAlarmList.Add(new zelTableMission.Mission());
        zelMainSystem.ShowMissionComplete();
        Run();
        Assert.Equal(["FrmMissionComplete", "FrmTopMenu", "FrmVROKPopup"], Shown);
        Flow.PressBack();
        Run();
        Assert.Equal(["FrmMissionComplete", "FrmTopMenu"], Shown);
        Flow.UpdateEscape();
        Run();
        Assert.Equal(["FrmTopMenu"], Shown);
        Assert.Equal(GameState.Friend, Flow.m_GameState);
        zelMainSystem.ShowMissionComplete();
        Run();
        Flow.PressBack();
        Run();
        Assert.Equal(GameState.Mail, Flow.m_GameState);
    }
}

public sealed class GearScoreNoticeTests() : StateStage("missions")
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void TheNoticeOpensWhenEitherScoreHasAChangeWaiting(bool pilot, bool drones, bool shown)
    {
        // Both flags are written in each case, as either one alone opens the popup.
        zelGlobalData.ms_GearScoreAlarmData.m_ShowPopup = pilot;
        zelGlobalData.ms_DroneGearScoreAlarmData.m_ShowPopup = drones;
        zelMainSystem.ShowGearScoreAlarmPopup();
        Run();
        Assert.Equal(shown, Shown.Contains("FrmGearScoreAlramPopup"));
    }
}
