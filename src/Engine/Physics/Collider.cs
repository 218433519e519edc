namespace Ironlark.Engine;

/// <summary>A shape that blocks movement and is found by casts, or, as a trigger, only reports what enters it.</summary>
public abstract class Collider : Component
{
    public Vector3 Center;
    public bool IsTrigger;

    /// <summary>The body that carries this collider: on its node or above.</summary>
    public RigidBody? Body => Node.GetInParent<RigidBody>();

    public Bounds Bounds => Solid.Bounds;

    internal abstract Solid Solid { get; }

    /// <summary>Where the broad phase last filed this collider.</summary>
    internal Bounds FiledBounds { get; set; }

    internal CellRange? FiledCells { get; set; }
    internal int LastQuery { get; set; }

    /// <summary>Where its centre was in the last physics step.</summary>
    internal Vector3? LastCenter { get; set; }

    private protected Vector3 WorldCenter => Node.TransformPoint(Center);

    /// <summary>The nearest point of the shape; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Geometry.GapBetween(Solid.Sphere(point, 0), Solid) is { Distance: > 0 } gap ? gap.Point : point;

    protected override void OnEnable() => World.Current.System<PhysicsSystem>().Add(this);

    protected override void OnDisable() => World.Current.System<PhysicsSystem>().Remove(this);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override Solid Solid => Solid.Box(WorldCenter, Vector3.Abs(Size * Node.WorldScale) / 2, Node.Rotation);
}

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override Solid Solid
    {
        get
        {
            var scale = Vector3.Abs(Node.WorldScale);
            return Solid.Sphere(WorldCenter, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}

public class CapsuleCollider : Collider
{
    public float Radius = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height = 2;

    /// <summary>The node's axis along which it lies: 0 for X, 1 for Y, 2 for Z.</summary>
    public int Axis = 1;

    internal override Solid Solid
    {
        get
        {
            var scale = Vector3.Abs(Node.WorldScale);
            var radius = Radius * MathF.Max(scale[(Axis + 1) % 3], scale[(Axis + 2) % 3]);
            var half = Node.Rotation * Vector3.Zero.WithElement(Axis, MathF.Max(Height * scale[Axis] / 2 - radius, 0));
            return Solid.Capsule(WorldCenter - half, WorldCenter + half, radius);
        }
    }
}
