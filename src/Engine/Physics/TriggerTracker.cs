namespace Ironlark.Engine;

/// <summary>Finds what overlaps each trigger, and reports the differences from the last step.</summary>
internal sealed class TriggerTracker
{
    // A trigger that moved no further than this was flying, not placed, and also meets what it passed on the way.
    private const float LongestFlight = 6;

    private OrderedDictionary<(Collider Trigger, Collider Other), bool> _current = new(64);
    private OrderedDictionary<(Collider Trigger, Collider Other), bool> _previous = new(64);
    private readonly List<Collider> _forgotten = [];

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

        foreach (var (pair, _) in _current)
            Report(pair.Trigger, pair.Other, _previous.ContainsKey(pair) ? ContactKind.Stay : ContactKind.Enter);
        foreach (var (pair, _) in _previous)
        {
            if (!_current.ContainsKey(pair))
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
        for (var i = _previous.Count - 1; i >= 0 && _forgotten.Count > 0; i--)
        {
            var (trigger, other) = _previous.GetAt(i).Key;
            if (_forgotten.Contains(trigger) || _forgotten.Contains(other))
                _previous.RemoveAt(i);
        }
        _forgotten.Clear();
    }

    private void FindOverlaps(Collider trigger, PhysicsSystem physics, ColliderGrid grid)
    {
        var solid = trigger.Solid;
        var flight = solid.Center - (trigger.LastCenter ?? solid.Center);
        if (flight.Length() > LongestFlight)
            flight = Vector3.Zero;
        trigger.LastCenter = solid.Center;

        using var near = new Rented<Collider>();
        grid.Find(solid.Bounds.Union(solid.Moved(-flight).Bounds), near.List);
        var mobile = IsMobile(trigger);
        foreach (var other in near.List)
        {
            if (!physics.Interact(trigger, other) || !(mobile || IsMobile(other)))
                continue;
            // Two triggers find each other; the pair is always written with the older first.
            var pair = other.IsTrigger && other.Id < trigger.Id ? (other, trigger) : (trigger, other);
            if (Geometry.Overlap(solid, other.Solid) || Passed(solid, flight, other.Solid))
                _current.TryAdd(pair, true);
        }
    }
}
