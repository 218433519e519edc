/*
 * Checks the common controls on nodes built in code: the pooled list view, the health bar, the
 * typewriter, the on-screen stick and the sound controller. Each test builds its control, plays
 * time with Run, acts through the control's own calls or a Pointer, and then reads what the nodes
 * show. The list tests share MakeList, which sets the panel and records the fills, and InView,
 * which reads back the rows on screen. Expected values follow from sizes and rates set in the
 * test, so a change to one of these changes the numbers asserted.
 */
namespace Ironlark.Client.Tests;

public sealed class ControlTests : FlowStage
{
    /// <summary>
    /// Items in the order in which the list filled their rows. Lists here show 0, 1, 2 and so on,
    /// so an item equals its index. xUnit makes a new instance for each case, so it starts empty.
    /// </summary>
    private readonly List<int> _filled = [];
    /// <summary>
    /// Null until MakeList sets it, so a test makes its list before it scrolls.
    /// </summary>
    private Panel _panel = null!;

    /// <summary>
    /// Three columns by four rows are in view, yet six rows (18 items) are filled at first, which
    /// leaves two rows to spare.
    /// </summary>
    [Fact]
    public void AListPoolsWhatFitsAndFillsOnlyTheRowsThatScrollIn()
    {
        var list = MakeList(Movement.Vertical, items: 100);
        Assert.Equal(Enumerable.Range(0, 18), _filled);
        Assert.Equal(new Vector3(-100, 150, 0), list.GetItem(0)!.LocalPosition);

        _filled.Clear();
        // Two rows of 100 go by, so rows 2 to 5 are in view. Rows up to 5 were filled already, and
        // only row 6 (items 18 to 20) is new.
        _panel.Scroll(new Vector2(0, 200));
        Assert.Equal([18, 19, 20], _filled);
        // Item 19 is in row 6, middle column: x is 0 and y is 150 - 6 * 100 = -450. Scrolling does
        // not change a row's local position.
        Assert.Equal(new Vector3(0, -450, 0), list.GetItem(19)!.LocalPosition);
    }

    /// <summary>
    /// Vertical lines hold three items and horizontal ones four. Item 31 is in row 10, whose start
    /// comes to the middle with rows 8 and 9 before it, so 24 to 35 show. The ends of the list
    /// limit this: item 1 leaves the view at 0, and item 99 stops it at the last four rows (90 to
    /// 99, the last row holding one item) or the last three columns (88 to 99).
    /// </summary>
    [Theory]
    [InlineData(Movement.Vertical, 99, 90, 10)]
    [InlineData(Movement.Horizontal, 99, 88, 12)]
    [InlineData(Movement.Vertical, 31, 24, 12)]
    [InlineData(Movement.Vertical, 1, 0, 12)]
    public void FocusingAnItemBringsTheStartOfItsLineToTheMiddle(Movement movement, int focus, int first, int count)
    {
        var list = MakeList(movement, items: 100);
        list.SetFocus(focus);
        Run(3);
        Assert.Equal(Enumerable.Range(first, count), InView(list));
    }

    // A row is filled before it is shown, so that what it does as it appears already has its entry; a row in view
    // is filled where it stands.
    [Fact]
    public void AListFillsAHiddenRowBeforeItShowsIt()
    {
        var list = MakeList(Movement.Vertical, items: 5);
        var activeWhenFilled = new List<bool>();
        // Replaces the callback from MakeList after the first five rows are filled, so only the
        // fills that follow are recorded.
        list.OnUpdateItem = (_, row) => activeWhenFilled.Add(row.ActiveSelf);

        list.Refresh(Enumerable.Range(0, 7));
        Assert.Equal([true, true, true, true, true, false, false], activeWhenFilled);

        activeWhenFilled.Clear();
        list.Empty();
        list.Show(Enumerable.Range(0, 2));
        // Emptying hid the rows, so even those used before count as hidden and are filled before
        // they show.
        Assert.Equal([false, false], activeWhenFilled);
        Assert.True(list.GetItem(1)!.ActiveSelf);
    }

    /// <summary>
    /// The view stands near row 99 when only two rows are left. It has to come back to the top, and
    /// rows 0 and 1 have to be filled again there.
    /// </summary>
    [Fact]
    public void AListThatShrinksFarBelowTheViewComesBackFilled()
    {
        var list = MakeList(Movement.Vertical, items: 300);
        list.SetFocus(299);
        Run(3);
        list.Refresh(Enumerable.Range(0, 5));
        Run(3);
        Assert.Equal([0, 1, 2, 3, 4], InView(list));
    }

    [Fact]
    public void TheTrailOfAHealthBarDrainsToTheBarAndHides()
    {
        var root = new Node("Health");
        var main = root.AddChild("Main").Add<ProgressBar>();
        var trail = root.AddChild("Trail").Add<ProgressBar>();
        var current = root.AddChild("Current").Add<Label>();
        root.AddChild("Back").Add<Sprite>();
        root.AddChild("Max").Add<Label>();
        var bar = new zelUISlider();
        bar.Init(new WindowBinder(root), "Main", "Trail", "Back", 1, Curve.Linear(0, 1, 1, 1), "Current", "Max");
        bar.ResetHP(4000.4f, 5000);
        Assert.Equal("4,000", current.Text);

        // HP below 0 shows as 0 and empties the main bar at once, while the trail still stands at
        // the old share, 4000.4 / 5000, or about 0.8.
        bar.SetHP(-10);
        Assert.Equal(("0", 0, true), (current.Text, main.Value, trail.Node.ActiveSelf));
        Assert.Equal(0.8, trail.Value, 0.001);
        for (int frame = 0; frame < 45; frame++)
        {
            Run(0.02f);
            // The bar has no frame of its own here: the trail moves only through this call, after
            // Run has advanced the time. The 45 frames make 0.9 seconds, enough to drain 0.8.
            bar.UpdateHP();
        }
        Assert.Equal((0, false), (trail.Value, trail.Node.ActiveSelf));
    }

    /// <summary>
    /// A reset cuts the current HP down to a whole number, where a change writes it as the maximum is written (to the
    /// nearest) and shows no HP below 0.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, 5000f, "1,234", "/ 5,000", 0.2469f, "1,234")]
    [InlineData(2473.8f, 2473.8f, "2,473", "/ 2,474", 1f, "2,474")]
    [InlineData(4000.7f, 5000f, "4,000", "/ 5,000", 0.8001f, "4,001")]
    [InlineData(-10.5f, 5000f, "-10", "/ 5,000", 0f, "0")]
    [InlineData(0f, 0f, "0", "/ 0", 0f, "0")]
    public void AHealthBarWritesItsCurrentHP(
        float cur,
        float max,
        string reset,
        string shownMax,
        float fill,
        string changed
    )
    {
        var root = new Node("Health");
        var main = root.AddChild("Main").Add<ProgressBar>();
        var current = root.AddChild("Current").Add<Label>();
        root.AddChild("Back").Add<Sprite>();
        var most = root.AddChild("Max").Add<Label>();
        var bar = new zelUISlider();
        // This form of Init names no trail, so the main bar alone shows the HP.
        bar.Init(new WindowBinder(root), "Main", "Back", "Current", "Max");
        bar.ResetHP(cur, max);
        Assert.Equal((reset, shownMax), (current.Text, most.Text));
        // The fill comes from the HP before it is cut down (4000.7 / 5000 is 0.8001), is 0 for HP
        // below 0, and is 0 also where the maximum is 0.
        Assert.Equal(fill, main.Value, 0.0001);
        // Going one up and back makes the last call a real change to the HP under test. The half
        // in 1234.5 then ends at the even 1,234, while 2473.8 goes up to 2,474.
        bar.SetHP(cur + 1);
        bar.SetHP(cur);
        Assert.Equal(changed, current.Text);
    }

    /// <summary>
    /// The first character comes at once, with the colour tag before it in one piece. The full stop
    /// follows at 0.1 seconds, and its pause of 1 second still holds the rest back at 1.04.
    /// </summary>
    [Fact]
    public void ATypewriterRevealsMarkupWholeAndPausesAfterASentence()
    {
        var label = Managers.AddChild("Line").Add<Label>(label => label.Size = new Vector2(900, 60));
        label.Text = "[FF0000]A. B[-]";
        int finished = 0;
        var writer = label.Node.Add<zelUITypeWriterEffect>();
        (writer.charsPerSecond, writer.delayOnPeriod, writer.onFinished) = (10, 1, () => finished++);
        writer.DoStart();

        Run(0.04f);
        Assert.Equal("[FF0000]A", label.Text);
        Run(1);
        Assert.Equal("[FF0000]A.", label.Text);
        Run(1);
        Assert.Equal(("[FF0000]A. B[-]", 1), (label.Text, finished));
    }

    /// <summary>
    /// After 0.25 seconds three of the five characters are out, so the typing is still under way
    /// when it is reset.
    /// </summary>
    [Fact]
    public void AResetTypesTheTextAgainFromItsFirstCharacterAndIsNotShownWholeByFinish()
    {
        var label = Managers.AddChild("Guide").Add<Label>(label => label.Size = new Vector2(900, 60));
        label.Text = "Hello";
        var writer = label.Node.Add<zelUITypeWriterEffect>();
        int finished = 0;
        (writer.charsPerSecond, writer.onFinished) = (10, () => finished++);
        writer.DoStart();
        Run(0.25f);

        writer.ResetToBeginning();
        // The reset reports the broken-off typing as finished, hence the 1, and shows the first
        // character without waiting for a frame.
        Assert.Equal(("H", 1, true), (label.Text, finished, writer.isActive));
        Run(0.15f);
        writer.Finish();
        // Finishing after a reset stops the typing and reports it, but leaves the label at what
        // was revealed.
        Assert.Equal(("He", 2, false), (label.Text, finished, writer.isActive));

        // Once started again, a finish shows it whole.
        label.Text = "Hello";
        // The label held only "He" after the last finish, so the whole text had to be put back
        // before this start.
        writer.DoStart();
        Run(0.05f);
        writer.Finish();
        Assert.Equal(("Hello", 3), (label.Text, finished));
    }

    /// <summary>
    /// The four visible characters need 0.3 seconds at ten a second. A pause of 1 second after the
    /// full stop would still be holding back the B at 0.5.
    /// </summary>
    [Fact]
    public void AFullStopRightAfterMarkupTakesNoPause()
    {
        var label = Managers.AddChild("Line").Add<Label>(label => label.Size = new Vector2(900, 60));
        label.Text = "[FF0000]A[-]. B";
        var writer = label.Node.Add<zelUITypeWriterEffect>();
        (writer.charsPerSecond, writer.delayOnPeriod) = (10, 1);
        writer.DoStart();

        Run(0.5f);
        Assert.Equal("[FF0000]A[-]. B", label.Text);
    }

    /// <summary>A piece fades in from the frame that reveals it, which already adds its own time.</summary>
    [Fact]
    public void ARevealedPieceFadesInFromTheFrameThatRevealsIt()
    {
        var label = Managers.AddChild("Line").Add<Label>(label => label.Size = new Vector2(900, 60));
        label.Text = "AB";
        var writer = label.Node.Add<zelUITypeWriterEffect>();
        (writer.charsPerSecond, writer.fadeInTime) = (10, 0.1f);
        writer.DoStart();

        Run(0.02f);
        // The tag is the opacity in hexadecimal: 0.02 of 0.1 seconds is 0.2, and 0.2 * 255 = 51,
        // or 33. The next frame doubles it to 66.
        Assert.Equal("[33]A", label.Text);
        Run(0.02f);
        Assert.Equal("[66]A", label.Text);
    }

    /// <summary>
    /// The label would show tags as plain text, so neither the fade nor the full layout may write
    /// any into it. The brackets in the text count as characters like the others.
    /// </summary>
    [Fact]
    public void ATypewriterOnALabelWithoutMarkupShowsOnlyWhatItHasRevealed()
    {
        var label = Managers.AddChild("Story").Add<Label>(label => label.Size = new Vector2(900, 60));
        (label.UsesMarkup, label.Text) = (false, "It cannot [hold].");
        var writer = label.Node.Add<zelUITypeWriterEffect>();
        (writer.charsPerSecond, writer.keepFullDimensions, writer.fadeInTime) = (10, true, 0.5f);
        writer.DoStart();

        Run(0.35f);
        // Characters come at 0, 0.1, 0.2 and 0.3 seconds, the space among them.
        Assert.Equal("It c", label.Text);
        Run(2);
        Assert.Equal("It cannot [hold].", label.Text);
    }

    // A text laid out whole is brought to its top when it starts and ends, and may be read ahead in between; a text
    // that grows is followed down as each character comes.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATypewriterMovesItsScrollViewOnlyAtItsOwnMoments(bool keepFullDimensions, bool followsWhileTyping)
    {
        var panel = Managers
            .AddChild("Story")
            .Add<Panel>(panel => (panel.Clips, panel.ClipSize) = (true, new Vector2(900, 100)));
        var view = panel.Node.Add<ScrollView>(view => view.Movement = Movement.Vertical);
        var label = panel.Node.AddChild("Line").Add<Label>(label => label.Size = new Vector2(900, 400));
        label.Text = "Once upon a time";
        var writer = label.Node.Add<zelUITypeWriterEffect>();
        (writer.charsPerSecond, writer.keepFullDimensions, writer.scrollView) = (10, keepFullDimensions, view);
        writer.DoStart();
        Run(0.05f);
        var start = panel.ClipOffset;

        // Stands for a player who scrolls while the text is being typed.
        view.MoveRelative(new Vector2(0, 40));
        var read = panel.ClipOffset;
        Run(0.05f);
        Assert.Equal(read, panel.ClipOffset);
        Run(0.1f);
        // A new character has come by now: it pulls a growing text back to where the view stood,
        // and leaves a text laid out whole where the reader put it.
        Assert.Equal(followsWhileTyping ? start : read, panel.ClipOffset);

        view.MoveRelative(new Vector2(0, 40));
        read = panel.ClipOffset;
        writer.Finish();
        // The finish moves only the text laid out whole. A growing one keeps the reader's last
        // position, as no further character comes by typing.
        Assert.Equal(keepFullDimensions ? start : read, panel.ClipOffset);
    }

    [Fact]
    public void TheStickStaysInItsCircleAndSpringsBack()
    {
        var node = Managers.AddChild("Stick");
        var box = node.Add<HitBox>(box => box.Size = new Vector2(300));
        var knob = node.AddChild("Controller");
        Managers.Add<Panel>();
        var stick = node.Add<zelUIJoyStick>();
        Run();

        var finger = new Pointer();
        finger.PressOn(box);
        finger.MoveTo(new Vector2(150, 0));
        // The finger is 150 from the centre and the knob's circle ends at 100, so the axis is full
        // at 1 and the knob stays on the rim.
        Assert.Equal((true, 1, 0), (stick.m_Pressed, stick.joyStickPosX, stick.joyStickPosY));
        Assert.Equal(100, knob.LocalPosition.X);

        finger.Release();
        Run(2);
        Assert.Equal((false, 0, Vector3.Zero), (stick.m_Pressed, stick.joyStickPosX, knob.LocalPosition));
    }

    // A stick hidden under the finger hears of no release, and one stopped from code keeps its axes: either way the
    // pilot must not go on walking.
    [Fact]
    public void AStickHiddenOrStoppedUnderTheFingerLeavesNoDirectionBehind()
    {
        var node = Managers.AddChild("Stick");
        var box = node.Add<HitBox>(box => box.Size = new Vector2(300));
        node.AddChild("Controller");
        Managers.Add<Panel>();
        var stick = node.Add<zelUIJoyStick>();
        Run();

        var finger = new Pointer();
        finger.PressOn(box);
        finger.MoveTo(new Vector2(150, 0));
        node.SetActive(false);
        Assert.Equal((false, 0, 0), (stick.m_Pressed, stick.joyStickPosX, stick.joyStickPosY));

        node.SetActive(true);
        // The first finger was never released, so a new one makes the second press.
        finger = new Pointer();
        finger.PressOn(box);
        finger.MoveTo(new Vector2(150, 0));
        stick.Stop();
        // The finger still drags the knob, whose axes nobody reads while the stick is not pressed.
        finger.MoveTo(new Vector2(-60, 0));
        Assert.Equal((false, -60), (stick.m_Pressed, node.FindDeep("Controller")!.LocalPosition.X));
        finger.Release();
        finger = new Pointer();
        finger.PressOn(box);
        // A press at the centre starts from 0 on both axes, whatever the stopped drag left in
        // them.
        Assert.Equal((true, 0, 0), (stick.m_Pressed, stick.joyStickPosX, stick.joyStickPosY));
    }

    /// <summary>
    /// Both releases use the same stick, since the threshold of the first has to carry over. A
    /// threshold taken anew from 90 would be 0.09 and fall outside the range asserted.
    /// </summary>
    [Fact]
    public void TheStickSnapsHomeOnceWithinAThousandthOfItsFirstSpringBack()
    {
        var node = Managers.AddChild("Stick");
        var box = node.Add<HitBox>(box => box.Size = new Vector2(300));
        var knob = node.AddChild("Controller");
        Managers.Add<Panel>();
        node.Add<zelUIJoyStick>();
        Run();

        // Each 20 ms frame covers 1 - 0.99^20 of the way, so the last step before the snap lies within that share
        // of the threshold: 0.03 for a first release from 30, kept for a later release from farther away.
        foreach (float from in (float[])[30, 90])
        {
            var finger = new Pointer();
            finger.PressOn(box);
            finger.MoveTo(new Vector2(from, 0));
            finger.Release();
            float closest = float.MaxValue;
            // The snap from 90 takes about 40 frames, so 100 only ends the loop if the knob never
            // gets home.
            for (int frame = 0; frame < 100 && knob.LocalPosition != Vector3.Zero; frame++)
            {
                // Read before the frame runs, so that the last value kept is the distance just
                // before the snap.
                closest = knob.LocalPosition.Length();
                Run(0.02f);
            }
            Assert.Equal(Vector3.Zero, knob.LocalPosition);
            Assert.InRange(closest, 0.03f, 0.03f / MathF.Pow(0.99f, 20));
        }
    }

    // The knob is kept inside its panel by the bounds that it had at the press: a knob pressed inside the clip and
    // dragged out of it springs home from where the finger left it, not from the clip's edge.
    [Fact]
    public void AStickKeptInItsPanelIsKeptByWhereItStoodAtThePress()
    {
        var node = Managers.AddChild("Stick");
        var box = node.Add<HitBox>(box => box.Size = new Vector2(300));
        var knob = node.AddChild("Controller");
        knob.Add<Widget>(widget => widget.Size = new Vector2(40));
        Managers.Add<Panel>(panel => (panel.Clips, panel.ClipSize) = (true, new Vector2(100)));
        var stick = node.Add<zelUIJoyStick>(stick => stick.restrictWithinPanel = true);
        Run();

        var finger = new Pointer();
        finger.PressOn(box);
        finger.MoveTo(new Vector2(150, 0));
        // The clip reaches 50 from the centre and the knob is 20 to each side, so the clip's edge
        // would hold it at 30. Only the circle limits the drag.
        Assert.Equal(100, knob.LocalPosition.X);
        finger.Release();
        // The release's first spring step has run: from the clip's edge the knob would now stand below 30.
        Assert.InRange(knob.LocalPosition.X, 60, 100);
        Run(2);
        // Springing home must leave the restriction switched on for the next press.
        Assert.Equal((Vector3.Zero, true), (knob.LocalPosition, stick.restrictWithinPanel));
    }

    [Fact]
    public void ASoundControllerTakesItsSourceOnItsFirstFrameBeforeItsFirstPlay()
    {
        var node = Managers.AddChild("Chime");
        // The delay keeps the first play away from the frame under test, so the source can be seen
        // with no clip yet.
        node.Add<zelUIPlaySoundController>(sound => sound.m_Delay = 1);
        Run();
        var source = node.Get<AudioSource>();
        Assert.NotNull(source);
        Assert.Null(source.Clip);
        Assert.False(source.IsPlaying);
    }

    /// <summary>A view of three cells by four.</summary>
    private ListView<int> MakeList(Movement movement, int items)
    {
        _panel = Managers
            .AddChild("List")
            .Add<Panel>(panel => (panel.Clips, panel.ClipSize) = (true, new Vector2(300, 400)));
        _panel.Node.Add<ScrollView>(view => view.Movement = movement);
        var cell = Node.CreateTemplate("Cell");
        cell.Add<Widget>(widget => widget.Size = new Vector2(100));
        var list = new ListView<int>(_panel.Node, cell, (_, item) => _filled.Add(item), gap: 0);
        list.Show(Enumerable.Range(0, items));
        return list;
    }

    /// <summary>
    /// Goes by the centres of the active cells, against half of the 300 by 400 view. Rows at rest
    /// have centres at 50 and 150 from the middle, and the next one, at 250, is out. The positions
    /// are absolute, so the panel has to stand at the origin.
    /// </summary>
    private static IEnumerable<int> InView(CUIListView list) =>
        from item in list.GetList()
        let position = item.m_GameObject.Position
        where item.m_GameObject.ActiveSelf && Math.Abs(position.X) < 150 && Math.Abs(position.Y) < 200
        select item.m_Index;
}
