/*
 * Tests that Spawn reuses destroyed copies of a template and that a reused copy looks freshly
 * made. ShotTemplate sets up the values a copy has to start with, and Use alters a copy in many
 * ways before it is destroyed. Once enough frames have passed, the tests spawn again and compare
 * identity, state and the hooks traced by Shot.
 */
namespace Ironlark.Engine.Tests;

public sealed class PoolTests : WorldTest
{
    private static List<string> s_trace = [];

    public PoolTests() => s_trace = Trace;

    /// <summary>
    /// A copy destroyed one frame ago is not handed out yet, but two frames later it is. The handle
    /// in held stays empty even then, because the same node comes back with a higher Id and counts
    /// as another object.
    /// </summary>
    [Fact]
    public void ADestroyedCopyComesBackAfterAWholeFrameAsAFreshOne()
    {
        var template = ShotTemplate();
        var first = template.Spawn(new Vector3(1, 0, 0), Quaternion.Identity);
        var held = new Spawned(first);
        var shot = first.Require<Shot>();
        int firstId = first.Id;
        Use(first, shot);
        AssertTrace("create Shot(Clone)", "start");

        first.Destroy();
        Step();
        AssertTrace("destroy");
        Assert.Null(held.Node);
        Assert.NotSame(first, template.Spawn());
        Step(2);

        var again = template.Spawn(new Vector3(0, 2, 0), Quaternion.Identity);
        Step();
        Assert.Same(first, again);
        Assert.Null(held.Node);
        Assert.True(again.Id > firstId);
        AssertTrace("create Shot(Clone)", "start", "create Shot(Clone)", "start");
        Assert.Equal(("Shot(Clone)", new Vector3(0, 2, 0), true), (again.Name, again.Position, again.ActiveSelf));
        Assert.Equal((Vector3.One, 1, 0), (again.LocalScale, again.ChildCount, shot.Hits.Count));
        // Speed comes from the template, while Spent and Label return to their initial values.
        // Counted is 1, not higher, because the private counter was reset and one update has run
        // since.
        Assert.Equal((3f, 1, false, "bolt"), (shot.Speed, shot.Counted, shot.Spent, shot.Label));
        Assert.Equal(((Node?)null, 7, 2), (shot.Target, shot.Effect.Power, shot.Curve.Length));
        Assert.Equal(4.5f, shot.Curve[1]);
        Assert.Same(again.GetChild(0), shot.Trail);
        Assert.True(shot.Enabled);
        Assert.Equal(2, Scenes.FindAll<Shot>().Count);
    }

    [Fact]
    public void ACopyWhoseShapeChangedOrThatIsDueSomethingLaterIsNotReusedOrNotReached()
    {
        var template = ShotTemplate();
        var changed = template.Spawn();
        // The additional child makes the copy differ from its template, so it is not taken back
        // for reuse.
        changed.AddChild("extra");
        changed.Destroy();
        var late = template.Spawn();
        // The delayed destruction is still due when the copy ends early and is reused. Stepping
        // past the five seconds shows that it does not strike the node's next life.
        late.Destroy(5);
        late.Destroy();
        Step(3);

        var next = template.Spawn();
        Assert.NotSame(changed, next);
        Assert.Same(late, next);
        Step(60 * 6);
        Assert.True(next.IsAlive);
    }

    /// <summary>
    /// Unlike a child added by hand, a spawned one does not spoil the copy it sits under. It leaves
    /// for its own pool and comes back without a parent.
    /// </summary>
    [Fact]
    public void ACopySpawnedBelowAnotherGoesBackToItsOwnPoolAndLeavesTheOtherReusable()
    {
        var template = ShotTemplate();
        var mark = Node.CreateTemplate("Mark");
        var shot = template.Spawn();
        var added = mark.Spawn(shot.GetChild(0));
        shot.Destroy();
        Step(3);

        Assert.Same(shot, template.Spawn());
        Assert.Equal(0, shot.GetChild(0).ChildCount);
        var again = mark.Spawn();
        Assert.Same(added, again);
        Assert.Null(again.Parent);
    }

    /// <summary>
    /// Speed, Curve, Trail and Power get values other than the initializers in Shot, so a reset to
    /// the wrong source would show.
    /// </summary>
    private static Node ShotTemplate()
    {
        var template = Node.CreateTemplate("Shot");
        var shot = template.Add<Shot>();
        shot.Speed = 3;
        shot.Curve = [1, 4.5f];
        shot.Trail = template.AddChild("Trail");
        shot.Effect.Power = 7;
        return template;
    }

    /// <summary>
    /// The first step lets the shot start before it is disabled. The stray child is gone after the
    /// second step, so the shape matches the template again. Curve is altered in place, which would
    /// also reach the template if the copies shared its array.
    /// </summary>
    private void Use(Node copy, Shot shot)
    {
        Step();
        copy.LocalScale = new Vector3(2, 2, 2);
        copy.AddChild("stray").Destroy();
        (shot.Speed, shot.Spent, shot.Label, shot.Target) = (9, true, "used", copy);
        shot.Effect.Power = 1;
        shot.Curve[1] = 0;
        shot.Hits.Add(copy);
        shot.Enabled = false;
        copy.GetChild(0).SetActive(false);
        Step();
        copy.GetChild(0).SetActive(true);
    }

    /// <summary>
    /// Its members differ in kind on purpose: public, unsaved, read-only and private fields and a
    /// property all have to be restored on reuse.
    /// </summary>
    private sealed class Shot : Component
    {
        public float Speed;
        public float[] Curve = [];
        public Node? Trail;
        public Boost Effect = new();

        [Unsaved]
        public Node? Target;

        public readonly List<Node> Hits = [];
        public string Label = "bolt";
        private int _counted;

        public int Counted => _counted;
        public bool Spent { get; set; }

        protected override void OnCreate() => s_trace.Add($"create {Node.Name}");

        protected override void OnStart() => s_trace.Add("start");

        protected override void OnUpdate() => _counted++;

        protected override void OnDestroy() => s_trace.Add("destroy");
    }

    private sealed class Boost
    {
        public int Power;
    }
}
