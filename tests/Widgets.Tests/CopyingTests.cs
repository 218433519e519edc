namespace Ironlark.Widgets.Tests;

/// <summary>Rows copied from a template into the lists that show them.</summary>
public sealed class CopyingTests : Stage
{
    // A row made for a screen: its card is drawn by whatever list holds it, its rewards by a scroll of their own.
    private static Node Row()
    {
        var row = Node.CreateTemplate("Row");
        row.AddChild("Card").Add<Sprite>();
        row.AddChild("Rewards_Panel").Add<Panel>(panel => panel.Depth = 120);
        row.AddChild("Badge_Panel").Add<Panel>(panel => panel.Depth = 121);
        return row;
    }

    [Theory]
    [InlineData(1000, 1001, 1002)] // a popup's list draws later than the row's depths: they move up, in order
    [InlineData(100, 120, 121)] // a screen's list draws earlier: they stay
    [InlineData(120, 121, 122)] // one depth shared is not above
    public void ARowsOwnPanelsDrawAboveTheListThatHoldsIt(int list, int rewards, int badge)
    {
        var holder = Root.AddChild("List");
        holder.Add<Panel>(panel => panel.Depth = list);
        var grid = holder.AddChild("Grid");

        var copy = grid.AddChild(Row());

        Assert.Equal(
            (rewards, badge),
            (copy.Find("Rewards_Panel")!.Get<Panel>()!.Depth, copy.Find("Badge_Panel")!.Get<Panel>()!.Depth)
        );
    }
}
