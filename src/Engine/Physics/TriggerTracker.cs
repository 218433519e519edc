namespace Ironlark.Engine;

/// <summary>Finds what overlaps each trigger, and reports the differences from the last step.</summary>
internal sealed class TriggerTracker
{
    // A trigger that moved no further than this was flying, not placed, and also meets what it passed on the way.
    private const float LongestFlight = 6;

    private Pairs _current = new();
    private Pairs _previous = new();
    private readonly List<Collider> _forgotten = [];
    private readonly Predicate<(Collider Trigger, Collider Other)> _isForgotten;

    // Made once: a lambda that reads a field is a new delegate at every use.
    public TriggerTracker() => _isForgotten = IsForgotten;

    /// <summary>A collider that is switched off and on again enters anew.</summary>
    public void Forget(Collider collider) => _forgotten.Add(collider);

    public void Step(PhysicsSystem physics, ColliderGrid grid)
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        DropForgotten();
        foreach (var collider in grid.All)
        {
            if (collider.IsTrigger)
                FindOverlaps(collider, physics, grid);
        }

        foreach (var pair in _current.InOrder)
            Report(pair.Trigger, pair.Other, _previous.Contains(pair) ? ContactKind.Stay : ContactKind.Enter);
        foreach (var pair in _previous.InOrder)
        {
            if (!_current.Contains(pair))
                Report(pair.Trigger, pair.Other, ContactKind.Exit);
        }
    }

    private static bool IsMobile(Collider collider) => collider is CapsuleController || collider.Body is not null;

    private static void Report(Collider trigger, Collider other, ContactKind kind)
    {
        if (!trigger.IsRunning || !other.IsRunning)
            return;
        Tell(trigger, other, kind);
        Tell(other, trigger, kind);
    }

    private static void Tell(Collider own, Collider other, ContactKind kind)
    {
        var hit = new Hit(other, default, default, 0);
        Contacts.Tell(own.Node, kind, hit);
        if (own.Body is { } body && body.Node != own.Node)
            Contacts.Tell(body.Node, kind, hit);
    }

    private static bool Passed(in Solid solid, Vector3 flight, in Solid other) =>
        flight != Vector3.Zero
        && !Geometry.Overlap(solid.Moved(-flight), other)
        && Geometry.Sweep(solid.Rounded().Moved(-flight), flight.Normalized, flight.Length(), other, 0, out _) > 0;

    private void DropForgotten()
    {
        if (_forgotten.Count == 0)
            return;
        _previous.RemoveAll(_isForgotten);
        _forgotten.Clear();
    }

    private bool IsForgotten((Collider Trigger, Collider Other) pair) =>
        _forgotten.Contains(pair.Trigger) || _forgotten.Contains(pair.Other);

    private void FindOverlaps(Collider trigger, PhysicsSystem physics, ColliderGrid grid)
    {
        var solid = trigger.Solid;
        var flight = solid.Center - (trigger.LastCenter ?? solid.Center);
        if (flight.Length() > LongestFlight)
            flight = Vector3.Zero;
        trigger.LastCenter = solid.Center;

        using var near = new Rented<Collider>();
        using var met = new Rented<(float Along, Collider Other)>();
        grid.Find(solid.Bounds.Union(solid.Moved(-flight).Bounds), near.List);
        var mobile = IsMobile(trigger);
        foreach (var other in near.List)
        {
            if (!physics.Interact(trigger, other) || !(mobile || IsMobile(other)))
                continue;
            if (Geometry.Overlap(solid, other.Solid) || Passed(solid, flight, other.Solid))
                met.List.Add((Along(solid, flight, other.Solid), other));
        }
        // What a flight passed is met in the order of the way, so that a shot meets the wall before what stands
        // behind it.
        if (flight != Vector3.Zero && met.List.Count > 1)
            met.List.Sort(static (a, b) => a.Along.CompareTo(b.Along));
        foreach (var (_, other) in met.List)
        {
            // Two triggers find each other; the pair is always written with the older first.
            _current.Add(other.IsTrigger && other.Id < trigger.Id ? (other, trigger) : (trigger, other));
        }
    }

    /// <summary>How far along its flight a trigger came to another; 0 for one that it touched from the start.</summary>
    private static float Along(in Solid solid, Vector3 flight, in Solid other)
    {
        if (flight == Vector3.Zero || Geometry.Overlap(solid.Moved(-flight), other))
            return 0;
        var reach = flight.Length();
        return Geometry.Sweep(solid.Rounded().Moved(-flight), flight / reach, reach, other, 0, out _) ?? reach;
    }

    /// <summary>Overlapping pairs in the order in which they were found. (An ordered dictionary boxes such keys.)</summary>
    private sealed class Pairs
    {
        private readonly List<(Collider Trigger, Collider Other)> _order = new(64);
        private readonly HashSet<(Collider Trigger, Collider Other)> _members = new(64);

        public List<(Collider Trigger, Collider Other)> InOrder => _order;

        public bool Contains((Collider, Collider) pair) => _members.Contains(pair);

        public void Add((Collider, Collider) pair)
        {
            if (_members.Add(pair))
                _order.Add(pair);
        }

        public void Clear()
        {
            _order.Clear();
            _members.Clear();
        }

        public void RemoveAll(Predicate<(Collider Trigger, Collider Other)> doomed)
        {
            _order.RemoveAll(doomed);
            _members.RemoveWhere(doomed);
        }
    }
}
