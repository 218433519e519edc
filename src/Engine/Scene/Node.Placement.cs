namespace Ironlark.Engine;

// Y is up, Z forward and X right. Matrices act on row vectors, as everywhere in System.Numerics.
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;
    private bool _placementStale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>Pitch, yaw and roll in degrees; they read back between 0 and 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            UpdatePlacement();
            return _worldRotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverted * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales down to this node; exact unless a turned ancestor is stretched.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? _localScale : _localScale * Parent.WorldScale;
        set
        {
            var inherited = Parent?.WorldScale ?? Vector3.One;
            if (inherited.X * inherited.Y * inherited.Z != 0)
                LocalScale = value / inherited;
        }
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;
    public Vector3 Up => Rotation * Vector3.UnitY;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            UpdatePlacement();
            return _localToWorld;
        }
    }

    /// <summary>The identity when the node is scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Puts the node on its parent's origin, unturned and unscaled.</summary>
    public void ResetPlacement()
    {
        LocalPosition = Vector3.Zero;
        LocalRotation = Quaternion.Identity;
        LocalScale = Vector3.One;
    }

    /// <summary>Moves along the node's own axes.</summary>
    public void Translate(Vector3 offset) => Position += TransformDirection(offset);

    /// <summary>Turns about the node's own axes, in degrees.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(angles));

    /// <summary>Faces a point; a point on the node itself changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        var direction = point - Position;
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Rotations.Look(direction, up);
    }

    private void Change<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidatePlacement();
    }

    // Below a stale node all are stale already, so the walk can stop there.
    private void InvalidatePlacement()
    {
        if (_placementStale)
            return;
        _placementStale = true;
        foreach (var child in Children)
            child.InvalidatePlacement();
    }

    private void UpdatePlacement()
    {
        if (!_placementStale)
            return;
        _localToWorld = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _localToWorld.Translation = _localPosition;
        _worldRotation = _localRotation;
        if (Parent is not null)
        {
            _localToWorld *= Parent.LocalToWorld;
            _worldRotation = Parent._worldRotation * _localRotation;
        }
        _placementStale = false;
    }
}
