/*
 * Tests the developer tools' immediate-mode controls by drawing them in a real world and feeding
 * it pointer, wheel and key input. Each test assigns _rows, which the ImmediateGui calls to draw,
 * and captures rectangles and results in locals from inside it. Step advances the frames, so a
 * rectangle can be used only after a first Step; Tap and PointAt then aim at it. Positions handed
 * to the controls count downwards, while the rectangles read back have y pointing up.
 */
namespace Ironlark.Client.Tests;

public sealed class DeveloperRowTests : IDisposable
{
    /// <summary>
    /// Where the drawing node stands on the canvas. PointAt adds it, so the tests can give points
    /// in the node's own coordinates.
    /// </summary>
    private static readonly Vector2 Corner = new(-900, 500);

    private readonly World _world = new();
    private readonly InputFrame _input = new();
    private readonly ImmediateGui _gui;
    private Action _rows = () => { };

    public DeveloperRowTests()
    {
        Screen.Resize(1920, 1080);
        var canvas = new Node("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<Panel>();
        Node rows = canvas.AddChild("Rows");
        rows.LocalPosition = new Vector3(Corner, 0);
        // The lambda reads _rows at each draw, so a test can assign its own rows after the
        // constructor has run.
        _gui = rows.Add<ImmediateGui>(gui => gui.Draw = () => _rows());
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AListClampsItsIndexShowsItsRowsAndScrollsThreeAtATurnOfTheWheel()
    {
        float index = 8;
        List<int> shown = [];
        Rect area = default;
        _rows = () =>
        {
            shown.Clear();
            zelUtils.GUILayoutUtil.List(10, 4, 300, 25, ref index, row => shown.Add(row));
            area = Gui.LastRect;
        };

        Step();
        // With 10 rows and 4 shown the last index is 10 - 4 = 6, so the 8 passed in comes back as
        // 6.
        Assert.Equal(6, index);
        Assert.Equal([6, 7, 8, 9], shown);

        PointAt(area.Center);
        _input.Scroll(1);
        Step();
        Assert.Equal(3, index);
        _input.Scroll(-1);
        Step();
        Assert.Equal(6, index);
        // A sideways swipe turns no notch, and takes the list up as a turn up does.
        _input.Scroll(0);
        Step();
        Assert.Equal(3, index);
        _input.Scroll(-1);
        Step();
        Assert.Equal(6, index);

        // A full height away from the centre is outside the list, so the wheel must leave the
        // index at 6.
        PointAt(area.Center + new Vector2(0, area.Height));
        _input.Scroll(1);
        Step();
        Assert.Equal(6, index);
    }

    [Fact]
    public void AListWithFewerRowsThanItShowsShowsThemAllFromTheTop()
    {
        float index = 3;
        List<int> shown = [];
        _rows = () =>
        {
            shown.Clear();
            zelUtils.GUILayoutUtil.List(3, 4, 300, 25, ref index, row => shown.Add(row));
        };

        Step();
        // Three rows less the four shown would give -1, so the index stops at 0.
        Assert.Equal(0, index);
        Assert.Equal([0, 1, 2], shown);
    }

    [Fact]
    public void TheScrollBarTakesTheIndexToWhereItIsPressed()
    {
        float index = 0;
        Rect bar = default;
        _rows = () =>
        {
            zelUtils.GUILayoutUtil.List(new zelUtils.GUILayoutUtil.ListInfo { m_TotalCount = 20 }, ref index, null);
            // The bar is found as the node's last child, which holds only while nothing is drawn
            // after the list.
            bar = _gui.Node.GetChild(_gui.Node.ChildCount - 1) is var node ? RectOf(node) : default;
        };
        Step();

        // Y is the lower edge, so this presses one unit above the bar's bottom and takes the index
        // from 0 to 16.
        Tap(new Vector2(bar.Center.X, bar.Y + 1));
        Step();

        Assert.Equal(16, index);
    }

    [Fact]
    public void FieldsReadTheirNumbersAndAColouredButtonLeavesTheColourAsItWas()
    {
        int number = 0;
        bool clicked = false;
        Color after = default;
        Rect button = default;
        Rect field = default;
        _rows = () =>
        {
            number = zelUtils.GUILayoutUtil.IntField("", 42);
            field = Gui.LastRect;
            // Gathered with |= because Tap draws two frames, and the frame without the click would
            // otherwise clear the result.
            clicked |= zelUtils.GUILayoutUtil.Button("Spawn", Color.Red);
            button = Gui.LastRect;
            after = Gui.Color;
        };
        Step();
        Assert.Equal((42, false, Color.White), (number, clicked, after));
        // One node for the field and one for the button; the empty label adds none.
        Assert.Equal(2, _gui.Node.ChildCount);

        Tap(button.Center);
        Assert.True(clicked);

        Tap(field.Center);
        _input.Type("x");
        Step(2);
        // The typed x leaves text that is no whole number, which reads as 0 and not as the 42
        // passed in on each frame.
        Assert.Equal(0, number);
    }

    [Fact]
    public void AWindowMeasuresItsControlsFromItsCornerAndATogglePersistsWhatTheClickTurned()
    {
        bool on = false;
        int clicks = 0;
        Rect atRect = default;
        Rect firstRow = default;
        Rect toggle = default;
        _rows = () =>
        {
            Gui.Window(
                7,
                new Rect(100, 50, 300, 400),
                id =>
                {
                    Assert.Equal(7, id);
                    Gui.Label("first");
                    firstRow = Gui.LastRect;
                    on = Gui.Toggle(on, "Record");
                    toggle = Gui.LastRect;
                    if (Gui.Button(new Rect(10, 300, 120, 46.4f), "ID: 1\nStage: 2"))
                        clicks++;
                    atRect = Gui.LastRect;
                },
                "Actor"
            );
        };
        Step();
        // The window's corner is 100 right and 50 down; the button 10 and 300 further, y pointing up in the node.
        Assert.Equal(new Rect(110, -396.4f, 120, 46.4f), atRect);
        // Y + Height is the row's top edge, which must lie more than 20 below the window's top at
        // -50.
        Assert.True(firstRow.X > 100 && firstRow.Y + firstRow.Height < -50 - 20, "the rows start below the title");

        Tap(atRect.Center);
        Tap(toggle.Center);
        // Further frames without input must neither count the click again nor turn the toggle
        // back.
        Step(3);
        Assert.Equal((1, true), (clicks, on));
        Tap(toggle.Center);
        Assert.False(on);

        // The window's own face stops the pointer; nothing behind it is reached.
        Tap(new Vector2(380, -430));
        // The point lies inside the window, which spans x 100 to 400 and y -50 to -450, but off
        // the button.
        Assert.Equal((1, false), (clicks, on));
    }

    [Fact]
    public void AModalWindowKeepsThePointerFromTheControlsBehindIt()
    {
        bool modal = true;
        int behind = 0;
        Rect button = default;
        _rows = () =>
        {
            if (Gui.Button(new Rect(500, 500, 120, 40), "Behind"))
                behind++;
            button = Gui.LastRect;
            // The modal window covers only 10 to 210 each way, so the button at 500 is blocked
            // without being covered.
            if (modal)
                Gui.ModalWindow(100, new Rect(10, 10, 200, 200), _ => Gui.Label("Sure?"), "");
        };
        Step();
        Tap(button.Center);
        Assert.Equal(0, behind);

        modal = false;
        // A frame has to be drawn without the modal window before the tap can reach the button.
        Step();
        Tap(button.Center);
        Assert.Equal(1, behind);
    }

    [Fact]
    public void ADropDownOpensItsChoicesInRowsTakesTheOneClickedAndKeepsItsStateByLabelAndCount()
    {
        GUIEx.TableData? table = null;
        GUIEx.TableData? twin = null;
        string[] choices = ["Low", "Mid", "High", "Best", "Ultra"];
        _rows = () =>
        {
            table = GUIEx.Table(new Rect(10, 10, 100, 40), "Quality_DropDownTest", choices, 1, 2);
            // The same label and the same last argument share one TableData, and this call's list
            // and selection do not replace the first's: "Mid" is still selected.
            twin = GUIEx.Table(new Rect(10, 400, 100, 40), "Quality_DropDownTest", ["other"], 0, 2);
        };
        Step();
        Assert.Same(table, twin);
        Assert.Equal(("Mid", false), (table!.textArray[table.selectedIndex], table.editing));

        // The button beside the label, measured down from the node's corner.
        Tap(new Vector2(110 + 50, -(10 + 20)));
        Assert.True(table.editing);

        // Choice 3 stands in the second column of the second row: x 10 + 110, y 10 + 40 + 44.
        Tap(new Vector2(120 + 50, -(94 + 20)));
        Assert.Equal((3, false), (table.selectedIndex, table.editing));
        Step();
        Assert.False(table.clicked);
    }

    /// <summary>
    /// Hex colours of six or eight digits become bracket tags and their closing tag becomes [-]; a
    /// named colour stays as written.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FFFF00>10001</color> Ghost", "[FFFF00]10001[-] Ghost")]
    [InlineData("a\n<color=#22E3FF80>b</color>", "a\n[22E3FF80]b[-]")]
    [InlineData("<color=red>x", "<color=red>x")]
    public void ToolColourTagsBecomeTheLabelsMarkup(string tagged, string marked) =>
        Assert.Equal(marked, Gui.RichText(tagged));

    private static Rect RectOf(Node control)
    {
        // The control hangs down from its local position, so the lower edge is y less the height:
        // at y -10 and 40 high it is -50.
        Vector2 size = control.Require<Picture>().Size;
        return new Rect(control.LocalPosition.X, control.LocalPosition.Y - size.Y, size.X, size.Y);
    }

    private void PointAt(Vector2 point) => _input.MovePointer(Canvas.ToScreen(point + Corner));

    private void Tap(Vector2 point)
    {
        // Press and release each get a frame of their own, so that the controls see both.
        PointAt(point);
        _input.PressPointer();
        Step();
        _input.ReleasePointer();
        Step();
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            _world.Step(0.02f, _input);
    }
}
