/*
 * Builds bare tab rows by hand, as nodes with named children, and checks how the row component
 * drives its marks. One test taps a row that was given no data; the other fills a row from an
 * event group and reads its new mark and the developer log.
 */
namespace Ironlark.Client.Tests;

public sealed class TabTests : FlowStage
{
    [Fact]
    public void ATabThatWasNeverSetUpStaysUnselectedWhenTapped()
    {
        var node = Managers.AddChild("Tab");
        foreach (string label in new[] { "Package_Title", "Select_Title", "Package_Day", "Select_Day" })
            node.AddChild(label).Add<Label>();
        var mark = node.AddChild("TabActive");
        node.AddChild("NewIcon");
        // Hidden beforehand, so the final assertion fails if the tap turns the mark on.
        mark.SetActive(false);
        node.Add<zelGUI_Tab_ListItem>();
        ListRow.Of<zelGUI_Tab_ListItem>(node);

        Listener.Of(node).Click!(node);
        Assert.False(mark.ActiveSelf);
    }
}

public sealed class EventTabTests() : FlowStage("missions")
{
    private const int Group = 11,
        Claimable = 1101;

    /// <summary>With the developer log on, an event tab says how its missions are completed and that one pays.</summary>
    [Fact]
    public void AnEventTabLogsItsCompletionAndItsNewMark()
    {
        Managers.Add<zelTableMissionEvent>(table =>
            table.m_MissionEvent = [new() { m_Group_id = Group, m_Mission_id = Claimable }]
        );
        // The same id, 1101, is in the group's table row and in this list, which is what lights
        // NewIcon.
        zelGlobalData.ms_EventMissionUnrewaredList.Add(Claimable);
        var node = Managers.AddChild("Tab");
        foreach (string label in new[] { "Package_Title", "Select_Title", "Package_Day", "Select_Day" })
            node.AddChild(label).Add<Label>();
        node.AddChild("TabActive");
        var mark = node.AddChild("NewIcon");
        node.Add<zelGUI_Tab_ListItem>();
        var tab = ListRow.Of<zelGUI_Tab_ListItem>(node);
        zelGlobalData.ms_WriteLog = true;
        try
        {
            tab.SetEventTab(new() { group_id = Group }, aFirstID: 0, EventMissionCompleteType.Link);
        }
        finally
        {
            // The switch is static, so it is put back even when the call throws.
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.True(mark.ActiveSelf);
        // Only the last two notes count, in this order; anything logged earlier is ignored.
        Assert.Equal(["m_EventMissionCompleteType   >>  Link", "MissionEvent True NewIcon >>  "], Notes.TakeLast(2));
    }
}
