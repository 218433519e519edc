/*
 * Tests when component hooks run, how nodes are destroyed, copied, reparented and carried across
 * scene loads, and how input and preferences behave over frames and restarts. Probe writes a line
 * for each of its hooks into a static list, which the constructor points at the current test's
 * Trace. Tests then step the world and compare the lines in order. AssertTrace also empties the
 * trace, so each call lists only what happened since the one before.
 */
namespace Ironlark.Engine.Tests;

public sealed class LifeCycleTests : WorldTest
{
    /// <summary>
    /// Static because the engine creates the probes, also when it copies a template, and so no test
    /// instance can be handed to them.
    /// </summary>
    private static List<string> s_trace = [];

    public LifeCycleTests() => s_trace = Trace;

    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForTheFrameEnd()
    {
        var node = new Node("a");
        var probe = node.Add<Probe>();
        AssertTrace("a create", "a enable");

        Step();
        AssertTrace("a start", "a update", "a late");

        // Destroying twice must run the closing hooks only once. The node still gets its update
        // and late update in this last frame before it is disabled and destroyed.
        node.Destroy();
        node.Destroy();
        Assert.True(probe.IsAlive);
        Step();
        AssertTrace("a update", "a late", "a disable", "a destroy");
        Assert.False(node.IsAlive || probe.IsAlive);
    }

    /// <summary>
    /// The callbacks run after the destroy hook, first the node's, then its component's, then the
    /// child's. The second step proves that they do not run again, and a callback registered on a
    /// node that has already ended runs at once.
    /// </summary>
    [Fact]
    public void WhatAnObjectHandedOutEndsOnceWithItAfterItsHooks()
    {
        var node = new Node("a");
        var probe = node.Add<Probe>();
        var child = node.AddChild("b");
        node.WhenDestroyed(() => Trace.Add("a ended"));
        probe.WhenDestroyed(() => Trace.Add("probe ended"));
        child.WhenDestroyed(() => Trace.Add("b ended"));
        AssertTrace("a create", "a enable");

        node.Destroy();
        Step();
        AssertTrace("a start", "a update", "a late", "a disable", "a destroy", "a ended", "probe ended", "b ended");
        Step();
        child.WhenDestroyed(() => Trace.Add("b ended late"));
        AssertTrace("b ended late");
    }

    [Fact]
    public void TemplatesAreInertAndInactiveCopiesWakeWhenFirstActivated()
    {
        var template = Node.CreateTemplate("t");
        var child = template.AddChild("c");
        // Friend points at the template's root. In a copy it has to point at the copy's root
        // instead, which is checked below.
        child.Add<Probe>().Friend = template;
        child.SetActive(false);
        template.Add<Probe>();
        Step();
        AssertTrace();

        var copy = template.Instantiate();
        // The inactive child's probe has not even been created yet, and neither it nor the
        // template's own probes are found by the search.
        AssertTrace("t(Clone) create", "t(Clone) enable");
        Assert.Single(Scenes.FindAll<Probe>());

        var copiedChild = copy.FindDeep("c")!;
        Assert.Same(copy, copiedChild.Require<Probe>().Friend);
        copiedChild.SetActive(true);
        AssertTrace("c create", "c enable");
    }

    [Fact]
    public void AnExceptionEndsOnlyItsHook()
    {
        new Node("a").Add<Probe>().Throws = true;
        new Node("b").Add<Probe>();
        Step();
        // The throwing update costs node a only that hook: its late update in the same frame still
        // runs, and so does the update of b.
        Assert.Contains("a late", Trace);
        Assert.Contains("b update", Trace);
        Assert.Contains("Probe on a", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void ASceneLoadKeepsOnlyKeptTreesAndStartsEarlyComponentsFirst()
    {
        var scene = Node.CreateTemplate("scene");
        // The plain probe is added first, so only the run order can put the early one ahead of it.
        scene.AddChild("plain").Add<Probe>();
        scene.AddChild("early").Add<EarlyProbe>();
        var writer = new BundleWriter();
        writer.Add("Next", new SceneAsset { Root = scene });
        World.Mount(Bundle.Open(writer.ToBytes()));
        // The variable kept holds the child, not the root. Keeping a child must keep its whole
        // tree, since the child would end together with a destroyed root.
        var (kept, lost) = (new Node("kept").AddChild("child"), new Node("lost"));
        kept.KeepAcrossScenes();

        var load = Scenes.Load("Next");
        Step();
        Assert.True(load.IsDone && kept.IsAlive && !lost.IsAlive);
        // Each component is created and enabled before the next one, and starting begins only when
        // both are through. The slice drops the updates that follow in the same frame.
        Assert.Equal(
            ["early create", "early enable", "plain create", "plain enable", "early start", "plain start"],
            Trace[..6]
        );

        // A failed load reports an error and leaves the current scene in place.
        var missing = Scenes.Load("Nowhere");
        Step();
        Assert.NotNull(missing.Error);
        Assert.Equal("Next", Scenes.CurrentName);
        Errors.Clear();
    }

    /// <summary>
    /// The child lies 4 units from the parent along X, which is the parent's forward after a 90
    /// degree yaw. Divided by the parent's scale of 2, that makes a local position of (0, 0, 2).
    /// Angles read back between 0 and 360, so -20 becomes 340. Moving the parent by -1 then carries
    /// the child from 5 to 4.
    /// </summary>
    [Fact]
    public void ReparentingKeepsTheWorldPlacementAndYawIsClockwise()
    {
        var parent = new Node("p")
        {
            Position = new(1, 0, 0),
            EulerAngles = new(0, 90, 0),
            LocalScale = new(2),
        };
        AssertNear(Vector3.Right, parent.Forward);

        var child = new Node("c") { Position = new(5, 0, 0), EulerAngles = new(-20, -30, 10) };
        child.SetParent(parent);
        AssertNear(new(0, 0, 2), child.LocalPosition);
        AssertNear(new(340, 330, 10), child.EulerAngles);
        AssertNear(Vector3.One, child.WorldScale);

        parent.Position = Vector3.Zero;
        AssertNear(new(4, 0, 0), child.Position);
    }

    /// <summary>
    /// One input frame holds the whole tap, and stepping with it repeatedly spreads the tap out:
    /// began, then ended, then nothing. Both touches report (3, 4), because the move to (9, 9) came
    /// after the release.
    /// </summary>
    [Fact]
    public void APressAndReleaseInOneFrameAreBothSeen()
    {
        var input = new InputFrame();
        input.MovePointer(new(3, 4));
        input.PressPointer();
        input.ReleasePointer();
        input.MovePointer(new(9, 9));

        World.Step(Frame, input);
        Assert.Equal(new Touch(TouchPhase.Began, new(3, 4), default), Input.FirstTouch);
        World.Step(Frame, input);
        Assert.Equal(new Touch(TouchPhase.Ended, new(3, 4), default), Input.FirstTouch);
        World.Step(Frame, input);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void PreferencesSurviveARestartAndADamagedFileIsSetAside()
    {
        Preferences.SetFloat("volume", 0.7f);
        Restart();
        Assert.Equal(0.7f, Preferences.GetFloat("volume"));

        var file = Path.Combine(Folder, "preferences.json");
        // The text breaks off after the colon, so it is not valid JSON. It is written during the
        // restart, before the preferences are read again.
        Restart(() => File.WriteAllText(file, "{\"volume\": "));
        Assert.False(Preferences.Has("volume"));
        Assert.True(File.Exists(file + ".damaged"));
    }

    private class Probe : Component
    {
        public Node? Friend;
        public bool Throws;

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        /// <summary>
        /// The throw happens while the argument is evaluated, before Note is entered, so a throwing
        /// probe leaves no "update" line.
        /// </summary>
        protected override void OnUpdate() => Note(Throws ? throw new InvalidOperationException() : "update");

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string hook) => s_trace.Add($"{Node.Name} {hook}");
    }

    /// <summary>
    /// Runs ahead of components that have no run order, such as a plain Probe.
    /// </summary>
    [RunOrder(-1)]
    private sealed class EarlyProbe : Probe;
}
