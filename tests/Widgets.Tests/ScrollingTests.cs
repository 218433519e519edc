namespace Ironlark.Widgets.Tests;

/// <summary>Ten rows of 100 units in a view of 300.</summary>
public sealed class ScrollingTests : Stage
{
    private readonly ScrollView _view;
    private readonly Grid _grid;

    public ScrollingTests()
    {
        var panel = AddPanel(depth: 1);
        (panel.Clips, panel.ClipSize) = (true, new Vector2(400, 300));
        _view = panel.Node.Add<ScrollView>();
        _grid = panel.Node.AddChild("Grid").Add<Grid>();
        (_grid.Arrangement, _grid.CellSize) = (Arrangement.Vertical, new Vector2(100, 100));
        for (int i = 0; i < 10; i++)
            AddTarget($"{i}", parent: _grid.Node);
        _grid.Reposition();
        _view.ResetPosition();
    }

    private float Scrolled => _view.Node.LocalPosition.Y - 100;

    [Fact]
    public void ADragScrollsInsteadOfClickingAndClippedRowsCannotBeHit()
    {
        Tap(0, 100);
        Tap(0, -200);
        Pull(200);
        Step(100);
        Tap(0, 100);

        Assert.Equal(["0", "2"], Heard);
        Assert.Equal(-_view.Node.LocalPosition.Y, _view.Panel.ClipOffset.Y, 0.01);
    }

    [Fact]
    public void PullingOrWheelingPastTheEndIsReportedAndSpringsBack()
    {
        List<int> pulls = [];
        _view.DragFinished = () => pulls.Add(Math.Sign(_view.Panel.ConstrainOffset(_view.ContentBounds).Y));
        Pull(600);
        Pull(300);
        Step(100);
        Assert.Equal(700, Scrolled, 0.5);

        Move(150, 0);
        Do(input => input.Scroll(-1));
        Step(100);
        Assert.Equal(700, Scrolled, 0.5);
        Assert.Equal([0, -1, -1], pulls);

        Do(input => input.Scroll(1));
        Do(input => input.Scroll(1));
        Step(100);
        Assert.Equal(420, Scrolled, 0.5);
    }

    [Fact]
    public void ACoveredListAndOneThatFitsStayStill()
    {
        var cover = AddTarget("popup", parent: AddPanel(depth: 2).Node);
        Pull(200);
        cover.SetActive(false);
        while (_grid.Node.ChildCount > 2)
            _grid.Node.GetChild(2).DestroyNow();
        Pull(200);
        Assert.Equal(0, Scrolled);
    }

    [Fact]
    public void CentringSettlesOnTheNearestRow()
    {
        _grid.Node.Add<CenterOnChild>().Centered = row => Heard.Add(row.Name);
        _view.Stopped = () => Heard.Add("stopped");
        Pull(230);
        Step(100);
        Assert.Equal(["3", "stopped"], Heard);
        Assert.Equal(200, Scrolled, 0.5);
    }

    [Fact]
    public void TheBarShowsAndSetsThePosition()
    {
        var groove = Add<Widget>(300, 0, 20, 300).Node;
        groove.Add<HitBox>();
        var handle = Add<Sprite>(width: 20, parent: groove);
        _view.Bar = groove.Add<ScrollBar>(bar => (bar.Foreground, bar.Direction) = (handle, BarDirection.TopToBottom));
        Step(2);
        Assert.Equal(90, handle.Height, 0.01);
        Assert.Equal(105, handle.Node.LocalPosition.Y, 0.01);

        Press(300, 130);
        Move(300, 25);
        Assert.Equal(350, Scrolled, 0.5);
    }

    [Fact]
    public void AGridWrapsSortsSkipsAndCentres()
    {
        (_grid.Arrangement, _grid.MaxPerLine, _grid.Pivot) = (Arrangement.Horizontal, 3, Pivot.Center);
        _grid.CustomSort = (a, b) => string.CompareOrdinal(b.Name, a.Name);
        _grid.Node.Find("9")!.SetActive(false);
        _grid.Reposition();
        Assert.Equal(new Vector3(-100, 100, 0), _grid.Node.Find("8")!.LocalPosition);
        Assert.Equal(new Vector3(100, -100, 0), _grid.Node.Find("0")!.LocalPosition);
    }

    /// <summary>Drags upwards and rests before letting go, so that nothing glides.</summary>
    private void Pull(float distance)
    {
        Press(0, 0);
        Move(0, distance);
        Step(30);
        Release();
    }
}
