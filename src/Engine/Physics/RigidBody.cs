namespace Ironlark.Engine;

/// <summary>
/// Lets forces move a node, and lets its triggers notice colliders that stand still. It bounces and tumbles well
/// enough for debris; it pushes nothing.
/// </summary>
public sealed class RigidBody : Component
{
    private const float Skin = 0.01f;
    private const float TumblePerSpeed = 1.5f;

    public float Mass = 1;
    public float Drag;
    public float Bounciness = 0.3f;

    /// <summary>The share of its speed along a surface that it loses at each contact.</summary>
    public float Friction = 0.2f;
    public bool UseGravity = true;

    /// <summary>Moved only by code or animation.</summary>
    public bool IsKinematic;

    private Vector3 _force;
    private Collider? _restingOn;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A force that acts for the next physics step.</summary>
    public void AddForce(Vector3 force) => _force += force;

    internal void Integrate(PhysicsSystem physics, float seconds)
    {
        var acceleration = _force / Mass + (UseGravity ? Physics.Gravity : Vector3.Zero);
        _force = Vector3.Zero;
        if (IsKinematic)
            return;
        Velocity = (Velocity + acceleration * seconds) / (1 + Drag * seconds);
        var spin = AngularVelocity.Length() * seconds * Maths.RadiansToDegrees;
        Node.Rotation = Rotations.AngleAxis(spin, AngularVelocity) * Node.Rotation;

        var step = Velocity * seconds;
        if (Node.GetInChildren<Collider>() is { IsRunning: true, IsTrigger: false } shape)
            MoveAndBounce(physics, shape, step);
        else
            Node.Position += step;
    }

    protected override void OnEnable() => World.Current.System<PhysicsSystem>().Bodies.Add(this);

    protected override void OnDisable() => World.Current.System<PhysicsSystem>().Bodies.Remove(this);

    private void MoveAndBounce(PhysicsSystem physics, Collider shape, Vector3 step)
    {
        var solid = shape.Solid.Rounded();
        using var obstacles = new Rented<Collider>();
        physics.FindObstacles(shape, solid.Bounds.Expanded(step.Length() + Skin), obstacles.List);
        obstacles.List.RemoveAll(static other => other is CapsuleController || other.Body is { IsKinematic: false });
        if (PhysicsSystem.FirstHit(solid, step.Normalized, step.Length(), obstacles.List, Skin) is not { } hit)
        {
            Node.Position += step;
            _restingOn = null;
            return;
        }

        var travelled = step.Normalized * hit.Distance;
        Node.Position += travelled + Vectors.ProjectOnPlane(step - travelled, hit.Normal);
        var along = Vectors.ProjectOnPlane(Velocity, hit.Normal);
        var rebound = (along - Velocity) * Bounciness;
        Velocity = along * (1 - Friction) + (rebound.Length() > 0.3f ? rebound : Vector3.Zero);
        AngularVelocity = Vector3.Cross(hit.Normal, along) * TumblePerSpeed;
        if (_restingOn != hit.Collider)
        {
            Contacts.Tell(Node, ContactKind.Collision, hit);
            Contacts.Tell(hit.Node, ContactKind.Collision, hit with { Collider = shape, Normal = -hit.Normal });
        }
        _restingOn = hit.Collider;
    }
}
