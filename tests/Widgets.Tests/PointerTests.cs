namespace Ironlark.Widgets.Tests;

public sealed class PointerTests : Stage
{
    [Fact]
    public void PanelDepthThenWidgetDepthThenNodeOrderDecideWhoIsHit()
    {
        var top = AddTarget("panel", parent: AddPanel(depth: 1).Node);
        var deep = AddTarget("depth");
        deep.Get<Widget>()!.Depth = 5;
        AddTarget("first");
        AddTarget("last");

        Tap();
        top.SetActive(false);
        Tap();
        deep.Get<HitBox>()!.Enabled = false;
        Tap();

        Assert.Equal(["panel", "depth", "last"], Heard);
    }

    [Fact]
    public void ABoxIsHitWhereItShowsInALetterboxedWindow()
    {
        Screen.Resize(960, 1000);
        AddTarget("corner", 900, 480);
        Do(input => input.MovePointer(new Vector2(480 + 450, 500 + 240)));
        Do(input => input.PressPointer());
        Release();
        Assert.Equal(["corner"], Heard);
    }

    [Fact]
    public void NoClickFollowsWhenThePressWandersOffOrIsCovered()
    {
        AddTarget("button");
        Press(0, 0);
        Move(300, 0);
        Release();

        Press(0, 0);
        AddTarget("lock", parent: AddPanel(depth: 9).Node);
        Release();

        Assert.Empty(Heard);
    }

    /// <summary>
    /// One press, one answer: a popup over a button that goes on the press's click, at the press itself or while the
    /// press is held gives the button beneath nothing of that press, nor does one that a key's click closes.
    /// </summary>
    [Theory]
    [InlineData("click", "popup")]
    [InlineData("press", "")]
    [InlineData("held", "")]
    [InlineData("key", "popup")]
    public void APopupThatThePressClosesGivesTheButtonBeneathNothing(string closing, string heard)
    {
        AddTarget("stage").Get<HitBox>()!.Key = Key.Enter;
        var popup = AddTarget("popup", parent: AddPanel(depth: 9).Node);
        popup.Get<HitBox>()!.Key = Key.Enter;
        var listener = Listener.Of(popup);
        if (closing is "click" or "key")
            listener.Click += _ => popup.SetActive(false);
        else if (closing == "press")
            listener.Press = (_, pressed) => popup.SetActive(popup.ActiveSelf && !pressed);

        if (closing == "key")
            Stroke(Key.Enter);
        else
            Press(0, 0);
        if (closing == "held")
            popup.SetActive(false);
        Release();

        Assert.Equal(heard, string.Join(" ", Heard));
    }

    /// <summary>
    /// A press that comes as a cover goes, by itself or at a click, was meant for the cover, or is a quick second click:
    /// by mouse or by key it reaches nothing that the cover lay over, until a person could have seen it go, whether the
    /// cover was hidden or destroyed. Beside the cover, and on what shows in its place, presses are heard at once.
    /// </summary>
    [Theory]
    [InlineData("hidden by its click")]
    [InlineData("destroyed by its click")]
    [InlineData("hidden by itself")]
    [InlineData("destroyed by itself")]
    public void APressAsACoverGoesReachesNothingThatItUncovered(string going)
    {
        AddTarget("stage", -300).Get<HitBox>()!.Key = Key.Enter;
        AddTarget("beside", 300);
        var layer = AddPanel(depth: 9).Node;
        var alarm = AddTarget("alarm", -300, parent: layer);
        alarm.Get<HitBox>()!.Key = Key.Enter;
        bool destroyed = going.StartsWith("destroyed", StringComparison.Ordinal);
        // A window that is let go of is switched off at once and destroyed at the end of the frame.
        Action go = () =>
        {
            alarm.SetActive(false);
            if (destroyed)
                alarm.Destroy();
        };
        Listener.Of(alarm).Click = _ => go();

        if (going.EndsWith("by its click", StringComparison.Ordinal))
            Tap(-300);
        else
        {
            PointerSystem.Current.ShieldUncovered(alarm);
            go();
            Step();
        }
        Tap(-300);
        Stroke(Key.Enter);
        Tap(300);
        var next = AddTarget("next", -300, parent: layer);
        Tap(-300);
        next.SetActive(false);
        Step((int)(PointerSystem.SecondsAPressIsOnItsWay / 0.02f));
        Tap(-300);

        Assert.Equal(["beside", "next", "stage"], Heard);
    }

    /// <summary>
    /// A dialog's shade lies over the whole screen, but the click that closes it aimed at one button: a quick second
    /// click there reaches nothing, while a tap a moment later on a button beside the dialog is the player's own. A key
    /// that a cover going by itself had no use for was never meant for it, and is heard at once.
    /// </summary>
    [Fact]
    public void WhatAGoingCoverWasNotAskedForIsHeardAtOnce()
    {
        AddTarget("stage", -300);
        AddTarget("beside", 300).Get<HitBox>()!.Key = Key.Space;
        var layer = AddPanel(depth: 9).Node;
        var shade = AddTarget("shade", parent: layer);
        shade.Get<Widget>()!.Size = new Vector2(2000, 2000);
        Listener.Of(AddTarget("ok", -300, parent: shade)).Click = _ => shade.SetActive(false);
        var alarm = AddTarget("alarm", 300, parent: layer);
        alarm.SetActive(false);

        Tap(-300);
        Tap(-300);
        Step(10);
        Tap(300);
        alarm.SetActive(true);
        Step();
        PointerSystem.Current.ShieldUncovered(alarm);
        alarm.SetActive(false);
        Stroke(Key.Space);

        Assert.Equal(["beside", "beside"], Heard);
    }

    /// <summary>
    /// A notice that closes at a tap anywhere on its shade: the tap aimed at a point, not at the whole screen, so a
    /// quick second click there reaches nothing while a quick tap elsewhere, on a button the shade lay over, is heard.
    /// </summary>
    [Fact]
    public void AShadeClosedByATapOnItselfShieldsOnlyWhereTheTapLanded()
    {
        AddTarget("stage", -300);
        AddTarget("go", 300);
        var layer = AddPanel(depth: 9).Node;
        var shade = AddTarget("shade", parent: layer);
        shade.Get<Widget>()!.Size = new Vector2(2000, 2000);
        Listener.Of(shade).Click = _ => shade.SetActive(false);

        Tap(-300);
        Tap(-300);
        Tap(300);

        Assert.Equal(["go"], Heard);
    }

    [Fact]
    public void AButtonDisabledWhileHeldIsReleasedButSwallowsTheRest()
    {
        AddTarget("beneath");
        var node = AddTarget("attack");
        var button = node.Add<Button>();
        Listener.Of(node).Press = (_, pressed) => Heard.Add(pressed ? "down" : "up");

        Press(0, 0);
        button.Interactable = false;
        Release();
        Tap();

        Assert.Equal(["down", "up"], Heard);
    }

    [Fact]
    public void AButtonThatOnlyLooksDisabledStillTakesItsClicks()
    {
        AddTarget("rewards").Add<Button>().LooksDisabled = true;

        Tap();

        Assert.Equal(["rewards"], Heard);
    }

    [Fact]
    public void AKeyPressesItsBoxBesideTheMouseUnlessSomethingCoversIt()
    {
        AddTarget("stick", -500);
        AddTarget("attack", 500).Get<HitBox>()!.Key = Key.J;

        Press(-500, 0);
        Stroke(Key.J);
        Release();
        AddTarget("lock", 500, parent: AddPanel(depth: 9).Node);
        Stroke(Key.J);

        Assert.Equal(["attack", "stick"], Heard);
    }

    [Fact]
    public void TabsExcludeEachOtherAndHandlersSeeTheNewState()
    {
        var (left, right) = (AddTarget("left", -200), AddTarget("right", 200));
        var first = left.Add<Toggle>(toggle => (toggle.Group, toggle.On) = (1, left.AddChild("mark")));
        var second = right.Add<Toggle>(toggle => toggle.Group = 1);
        first.Value = true;
        Listener.Of(right).Click = _ => Heard.Add($"{first.Value} {second.Value}");

        Tap(200);
        Tap(200);

        Assert.Equal(["False True", "False True"], Heard);
        Assert.False(first.On!.ActiveSelf);
    }

    [Fact]
    public void ASliderSnapsAndReportsOnlyRealChanges()
    {
        var bar = Add<Sprite>(width: 400);
        bar.Node.Add<HitBox>();
        var slider = bar.Node.Add<Slider>(slider => (slider.Foreground, slider.Steps) = (bar, 5));
        List<float> values = [];
        slider.Changed = () => values.Add(slider.Value);

        Press(-90, 0);
        Move(-110, 0);
        Move(10, 300);
        Release();
        slider.Value = 0.52f;
        slider.Value = float.NaN;

        Assert.Equal([0.25f, 0.5f, 0], values);
        Assert.Equal(0, bar.FillAmount);
    }
}
