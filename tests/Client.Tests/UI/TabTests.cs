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
        mark.SetActive(false);
        node.Add<zelGUI_Tab_ListItem>();
        ListRow.Of<zelGUI_Tab_ListItem>(node);

        Listener.Of(node).Click!(node);
        Assert.False(mark.ActiveSelf);
    }
}
