namespace Ironlark.Engine;

/// <summary>The capsule that an actor walks with. It slides along what it meets; nothing else ever moves it.</summary>
public sealed class CapsuleController : CapsuleCollider
{
    private const float Skin = 0.02f;
    private const int MostSlides = 4;

    // Steeper surfaces and other walkers count as upright, so that nobody climbs them.
    private const float LeastFloorNormal = 0.7f;

    /// <summary>Moves the node as far as it can go; returns whether anything was in the way.</summary>
    public bool Move(Vector3 displacement)
    {
        if (!IsRunning || displacement == Vector3.Zero)
            return false;
        var physics = World.Current.System<PhysicsSystem>();
        var solid = Solid;
        using var obstacles = new Rented<Collider>();
        physics.FindObstacles(this, solid.Bounds.Expanded(displacement.Length() + Skin), obstacles.List);

        var moved = Vector3.Zero;
        var blocked = false;
        var wanted = displacement;
        for (var slide = 0; slide < MostSlides && Vector3.Dot(displacement, wanted) > 1e-10f; slide++)
        {
            var (direction, length) = (displacement.Normalized, displacement.Length());
            var hit = PhysicsSystem.FirstHit(solid.Moved(moved), direction, length, obstacles.List, Skin);
            moved += direction * (hit?.Distance ?? length);
            if (hit is not { } contact)
                break;
            blocked = true;
            displacement = Vectors.ProjectOnPlane(direction * (length - contact.Distance), SlidingNormal(contact));
        }
        Node.Position += moved;
        physics.Refile(this);
        return blocked;
    }

    private static Vector3 SlidingNormal(Hit hit) =>
        hit.Collider is CapsuleController || MathF.Abs(hit.Normal.Y) < LeastFloorNormal ? hit.Normal.Flat : hit.Normal;
}
