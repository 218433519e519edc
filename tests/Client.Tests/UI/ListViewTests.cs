namespace Ironlark.Client.Tests;

/// <summary>A view of 300 by 400 with cells of 100 and a padding of 10, so each cell takes 110.</summary>
public sealed class ListViewTests : FlowStage
{
    private Panel _panel = null!;
    private ScrollView _scroll = null!;

    [Theory]
    // Vertical: three columns, the first cell half a padding below the top; the length loses the last padding.
    [InlineData(Movement.Vertical, 10, -110, 145, 430, true)]
    // Horizontal: four rows, the first cell half a padding in from the left; the length keeps every padding.
    [InlineData(Movement.Horizontal, 10, -95, 165, 330, true)]
    [InlineData(Movement.Horizontal, 8, -95, 165, 220, false)]
    [InlineData(Movement.Vertical, 0, -110, 145, 0, false)]
    public void CellsStartHalfAPaddingInAndTheLengthCountsWholeCells(
        Movement movement,
        int items,
        float x,
        float y,
        float length,
        bool scrolls
    )
    {
        var list = MakeList(movement, items);
        Assert.Equal(new Vector3(x, y, 0), list.GetItem(0)!.LocalPosition);
        Assert.Equal((length, scrolls), (list.GetContentsSize(), _scroll.Enabled));
    }

    [Fact]
    public void FocusPutsTheStartOfTheLineInTheMiddleCountingFromTheContentsStart()
    {
        var list = MakeList(Movement.Horizontal, 100);
        Assert.Equal(-5, _panel.ClipOffset.X, 3);

        // Column 10 begins 10 cells after the start, which lies a whole padding before the first cell.
        list.SetFocus(40);
        Run(3);
        Assert.Equal(-155 + 1100, _panel.ClipOffset.X, 3);

        list.SetFocus(99);
        Run(3);
        Assert.Equal(-155 + 25 * 110 - 150, _panel.ClipOffset.X, 3);
    }

    [Fact]
    public void FocusOnAListShorterThanItsViewTakesItToTheViewsFarEnd()
    {
        var list = MakeList(Movement.Vertical, 5);
        var before = _panel.ClipOffset;
        // The view moves down by what the list lacks of the view's height, so that the list's end meets the view's.
        float shorter = list.GetContentsSize() - _panel.ClipSize.Y;
        list.SetFocus(0);
        Run(3);
        Assert.Equal(before.Y - shorter, _panel.ClipOffset.Y, 3);
    }

    [Fact]
    public void TheBarShowsThePlaceInTheListAndDraggingItDoesNotScroll()
    {
        var bar = MakeBar();
        var list = MakeList(Movement.Vertical, 100, bar, softness: 8);
        // 34 rows of 110 less one padding; the bar's view is the clip less its soft edges.
        const float Length = 34 * 110 - 10;
        Assert.Equal((0, 384 / Length), (bar.Value, bar.BarSize), new Tolerance(0.0001f));

        _panel.Scroll(new Vector2(0, 1000));
        Assert.Equal((1000 / (Length - 384), 384 / Length), (bar.Value, bar.BarSize), new Tolerance(0.0001f));

        Run();
        bar.Dragged?.Invoke(0.9f);
        Run();
        Assert.Equal(new Vector2(0, 3 - 1000), _panel.ClipOffset);
        Assert.Equal(Enumerable.Range(24, 18), list.GetList().Select(item => item.m_Index));
    }

    [Fact]
    public void AListLaidOutAnewAtAnotherGapKeepsDrivingItsBar()
    {
        var bar = MakeBar();
        var list = MakeList(Movement.Vertical, 100, bar, softness: 8);
        list.Show(Enumerable.Range(0, 100), new Vector2(20));

        // Cells of 120 now fit two across: 50 rows of 120 less one gap.
        const float Length = 50 * 120 - 20;
        Assert.Equal((0, 384 / Length), (bar.Value, bar.BarSize), new Tolerance(0.0001f));
        _panel.Scroll(new Vector2(0, 1000));
        Assert.Equal((1000 / (Length - 384), 384 / Length), (bar.Value, bar.BarSize), new Tolerance(0.0001f));
    }

    [Fact]
    public void AShortListKeepsAFullBarAndCannotBeDragged()
    {
        var bar = MakeBar();
        MakeList(Movement.Vertical, 5, bar, softness: 8);
        Run();
        Assert.True(bar.Node.ActiveSelf);
        Assert.True(bar.BarSize > 0.99f);
        Assert.False(_scroll.Enabled);
    }

    /// <summary>A row's glow that reaches past its own size leaves its cell as the row's size sets it.</summary>
    [Fact]
    public void ARowsCellIsItsOwnSizeWhateverReachesPastIt()
    {
        var list = MakeList(Movement.Vertical, 10, glow: true);
        Assert.Equal(110, list.GetItem(1)!.LocalPosition.X - list.GetItem(0)!.LocalPosition.X);
    }

    /// <summary>A bar that the scroll view has and the list was not given stays the scroll view's to drive.</summary>
    [Fact]
    public void ABarTheListWasNotGivenStaysTheScrollViews()
    {
        var bar = MakeBar();
        MakeList(Movement.Vertical, 100, viewBar: bar);
        Assert.Same(bar, _scroll.Bar);
    }

    private ScrollBar MakeBar() =>
        Managers.AddChild("Bar").Add<ScrollBar>(bar => bar.Direction = BarDirection.TopToBottom);

    /// <param name="bar">The bar that the list drives.</param>
    /// <param name="viewBar">The scroll view's own bar.</param>
    private ListView<int> MakeList(
        Movement movement,
        int items,
        ScrollBar? bar = null,
        float softness = 0,
        ScrollBar? viewBar = null,
        bool glow = false
    )
    {
        _panel = Managers
            .AddChild("List")
            .Add<Panel>(panel =>
                (panel.Clips, panel.ClipSize, panel.ClipSoftness) = (true, new Vector2(300, 400), new(0, softness))
            );
        _scroll = _panel.Node.Add<ScrollView>(view => (view.Movement, view.Bar) = (movement, viewBar));
        var cell = Node.CreateTemplate("Cell");
        cell.Add<Widget>(widget => widget.Size = new Vector2(100));
        if (glow)
            cell.AddChild("Glow").Add<Widget>(widget => widget.Size = new Vector2(160));
        var list = new ListView<int>(_panel.Node, cell, (_, _) => { }, gap: 10) { m_Scrollbar = bar };
        list.Show(Enumerable.Range(0, items));
        return list;
    }

    private sealed class Tolerance(float within) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) <= within && Math.Abs(a.Item2 - b.Item2) <= within;

        public int GetHashCode((float, float) value) => 0;
    }
}
