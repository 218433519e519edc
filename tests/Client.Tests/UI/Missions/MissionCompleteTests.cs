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
        menu.SetVisible_AlarmNew(false);
        zelGlobalData.ms_QuestCompleteAlarmList.AddRange(Enumerable.Repeat(new zelTableMission.Mission(), completed));

        zelMainSystem.ShowMissionComplete();
        Assert.Equal(marked, menu.m_Window.Node.FindDeep("Alarm_NewIcon")!.ActiveSelf);
    }
}
