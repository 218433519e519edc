/*
 * Puts the scene graph through a live world: searches by name, tag and type, messages sent by
 * method name, destruction, focus and pause hooks, and the seeded random draws. The tests hang
 * Listener components on nodes; their hooks and methods append a line to the running test's Trace.
 * AssertTrace compares that list with the expected lines and then empties it, so a later assertion
 * sees what came after. Destruction and resumed iterators need a Step before their effect can be
 * checked.
 */
namespace Ironlark.Engine.Tests;

public sealed class SceneGraphTests : WorldTest
{
    /// <summary>
    /// Static because the world creates the Listeners, which hold no reference to the test. The
    /// constructor points it at the new instance's list, and xUnit runs the tests of one class in
    /// turn, so two never share it.
    /// </summary>
    private static List<string> s_trace = [];

    public SceneGraphTests() => s_trace = Trace;

    [Fact]
    public void NameSearchesSeeInactiveNodesDepthFirstButTagAndTypeSearchesSeeOnlyActiveOnes()
    {
        var root = new Node("root");
        Node hidden = root.AddChild("a").AddChild("hidden");
        Node deep = hidden.AddChild("target");
        Node shallow = root.AddChild("target");
        // Switches off the parent alone: "target" below it keeps its own switch on, yet must count
        // as inactive.
        hidden.SetActive(false);
        (deep.Tag, shallow.Tag) = ("Marked", "Marked");
        deep.Add<Listener>();
        shallow.Add<Listener>();

        Assert.Same(root, root.FindDeep("root"));
        // Depth first goes root, a, hidden, target, and so meets the deep one before root's second
        // child. Breadth first would return the shallow one.
        Assert.Same(deep, root.FindDeep("target"));
        Assert.Same(shallow, Scenes.FindWithTag("Marked"));
        Assert.Equal([shallow], Scenes.FindAllWithTag("Marked"));
        Assert.Same(shallow, Scenes.FindNode("target"));
        Assert.Equal([shallow], Scenes.FindAll<Listener>().Select(found => found.Node));
        Assert.Equal([deep, shallow], Scenes.FindAll<Listener>(includeInactive: true).Select(found => found.Node));
        Assert.Same(shallow, Assert.Single(root.GetAllInChildren<Listener>()).Node);
    }

    [Fact]
    public void MessagesCallMethodsByNameOnActiveNodesAndStartTheIteratorsAmongThem()
    {
        var node = new Node("n");
        node.Add<Listener>();
        node.Add<Listener>();
        // Drops the two "n create" lines that adding the listeners left.
        Trace.Clear();

        Assert.True(node.SendMessage(nameof(Listener.Hear), "hi"));
        Assert.True(node.SendMessage(nameof(Listener.Ping)));
        Assert.True(node.SendMessage(nameof(Listener.Sing)));
        Assert.False(node.SendMessage("Unknown"));
        // Two listeners sit on the node, hence two of each line. "sing" is there before any step,
        // so sending the message ran the iterator up to its first yield; "sung" needs the step
        // that follows.
        AssertTrace("hear hi", "hear hi", "ping", "ping", "sing", "sing");
        Step();
        AssertTrace("sung", "sung");

        node.SetActive(false);
        Assert.False(node.SendMessage(nameof(Listener.Ping)));
        AssertTrace();
    }

    [Fact]
    public void DestroyingAParentEndsEveryComponentBelowItAndAllOfThemTestAbsent()
    {
        var parent = new Node("parent");
        Node child = parent.AddChild("child");
        // The listener is added below an inactive node, and by the time that node is switched on
        // there must be exactly one create line, neither missing nor doubled.
        child.SetActive(false);
        var listener = child.AddChild("grandchild").Add<Listener>();
        child.SetActive(true);
        AssertTrace("grandchild create");

        parent.Destroy();
        Step();

        AssertTrace("grandchild destroy");
        Assert.False(parent.IsAlive || child.IsAlive || listener.IsAlive || listener.Node.IsAlive);
        Assert.Empty(Scenes.FindAll<Listener>(includeInactive: true));
    }

    [Fact]
    public void AComponentDestroyedAloneRunsItsHookAndLeavesItsNode()
    {
        var node = new Node("n");
        var listener = node.Add<Listener>();
        listener.DestroyComponent();
        // Destruction is put off: the component still counts as alive until the step runs its
        // hook.
        Assert.True(listener.IsAlive);
        Step();
        AssertTrace("n create", "n destroy");
        Assert.True(node.IsAlive && !listener.IsAlive);
        Assert.Null(node.Get<Listener>());
    }

    [Fact]
    public void LosingFocusIsNoPauseAndOnlyRunningComponentsHear()
    {
        new Node("on").Add<Listener>();
        new Node("off").Add<Listener>().Enabled = false;
        Trace.Clear();

        World.NotifyFocus(false);
        World.NotifyPause(true);
        World.NotifyPause(false);
        World.NotifyFocus(true);

        AssertTrace("on focus False", "on pause True", "on pause False", "on focus True");
    }

    [Fact]
    public void TheDiceHaveAReadableSeedAndIntegerDrawsLeaveOutTheUpperBound()
    {
        Rng.Seed = 42;
        Assert.Equal(42, Rng.Seed);
        int[] draws = [.. Enumerable.Range(0, 1000).Select(_ => Rng.Range(0, 3))];
        Assert.Equal([0, 1, 2], draws.Distinct().Order());
        // An empty range gives its lower bound instead of throwing.
        Assert.Equal([5, 5], [Rng.Range(5, 5), Rng.Range(5, 5)]);

        Rng.Seed = 42;
        Assert.Equal(draws[..10], Enumerable.Range(0, 10).Select(_ => Rng.Range(0, 3)));
        // With even draws, a thousand of them miss the top 0.01 of a span of 2 less than once in a
        // hundred times, and the fixed seed makes the result repeat on each run.
        Assert.InRange(Enumerable.Range(0, 1000).Select(_ => Rng.Range(-1f, 1f)).Max(), 0.99f, 1);
    }

    private sealed class Listener : Component
    {
        public void Hear(string text) => s_trace.Add($"hear {text}");

        public void Ping() => s_trace.Add("ping");

        public Routine Sing()
        {
            s_trace.Add("sing");
            yield return Wait.Frame;
            s_trace.Add("sung");
        }

        protected override void OnCreate() => Note("create");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnFocus(bool focused) => Note($"focus {focused}");

        protected override void OnPause(bool paused) => Note($"pause {paused}");

        private void Note(string hook) => s_trace.Add($"{Node.Name} {hook}");
    }
}
