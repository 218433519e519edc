namespace Ironlark.Engine;

/// <summary>Holds the colliders and, in each fixed step, moves the bodies and reports the triggers.</summary>
internal sealed class PhysicsSystem : WorldSystem
{
    private readonly ColliderGrid _grid = new();
    private readonly TriggerTracker _triggers = new();
    private int _filedInFrame = -1;

    public override FramePhase Phase => FramePhase.Physics;

    public List<RigidBody> Bodies { get; } = [];

    /// <summary>For each layer, the mask of the layers that it passes through.</summary>
    public int[] Ignored { get; } = new int[Layers.Count];

    /// <summary>The nearest of some colliders that a moving round shape runs into.</summary>
    public static Hit? FirstHit(in Solid round, Vector3 direction, float reach, List<Collider> colliders, float margin)
    {
        Hit? first = null;
        foreach (var collider in colliders)
        {
            var limit = first?.Distance ?? reach;
            if (Geometry.Sweep(round, direction, limit, collider.Solid, margin, out var gap) is { } distance)
                first = new Hit(collider, gap.Point, gap.Normal, distance);
        }
        return first;
    }

    public void Add(Collider collider)
    {
        collider.LastCenter = null;
        _grid.Add(collider);
    }

    public void Remove(Collider collider)
    {
        _grid.Remove(collider);
        _triggers.Forget(collider);
    }

    public void Refile(Collider collider) => _grid.Refile(collider);

    public bool Interact(Collider a, Collider b) =>
        a.Node != b.Node && !Layers.Contains(Ignored[a.Node.Layer], b.Node.Layer);

    /// <summary>Appends the colliders that may lie in a region right now.</summary>
    public void Find(Bounds region, List<Collider> found)
    {
        RefileAll();
        _grid.Find(region, found);
    }

    /// <summary>
    /// Appends what may block a mover in a region. Movers are many and refile themselves, so the rest is refiled only
    /// once a frame.
    /// </summary>
    public void FindObstacles(Collider mover, Bounds region, List<Collider> found)
    {
        if (_filedInFrame != Time.FrameCount)
            RefileAll();
        using var near = new Rented<Collider>();
        _grid.Find(region, near.List);
        foreach (var other in near.List)
        {
            if (!other.IsTrigger && Interact(mover, other) && !other.Node.IsUnder(mover.Node))
                found.Add(other);
        }
    }

    public override void Step()
    {
        for (var i = 0; i < Bodies.Count; i++)
            Bodies[i].Integrate(this, Time.FixedDeltaTime);
        RefileAll();
        _triggers.Step(this, _grid);
    }

    private void RefileAll()
    {
        _filedInFrame = Time.FrameCount;
        foreach (var collider in _grid.All)
            _grid.Refile(collider);
    }
}
