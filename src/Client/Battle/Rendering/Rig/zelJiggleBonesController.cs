namespace Ironlark.Client;

/// <summary>
/// A spring that makes a bone lag behind its rest direction, sag under its weight and stretch as it swings, worked
/// out each frame without the physics.
/// </summary>
public sealed class zelJiggleBonesController : Component
{
    public Vector3 boneAxis = Vector3.UnitZ;
    public float targetDistance = 2;
    public float bStiffness = 0.1f;
    public float bMass = 0.9f;
    public float bDamping = 0.75f;
    public float bGravity = 0.75f;
    public bool SquashAndStretch = true;
    public float sideStretch = 0.15f;
    public float frontStretch = 0.2f;

    [Unsaved]
    public Vector3 targetPos;

    [Unsaved]
    public Vector3 dynamicPos;

    [Unsaved]
    public Vector3 force;

    [Unsaved]
    public Vector3 acc;

    [Unsaved]
    public Vector3 vel;

    protected override void OnCreate() => dynamicPos = Node.Position + Node.Rotation * (boneAxis * targetDistance);

    // Steps are per frame, as the spring's values were tuned.
    protected override void OnLateUpdate()
    {
        Node.Rotation = Quaternion.Identity;
        var forward = Node.Rotation * (boneAxis * targetDistance);
        var up = Node.Rotation * Vector3.UnitY;
        targetPos = Node.Position + forward;

        force = (targetPos - dynamicPos) * bStiffness;
        force.Y -= bGravity / 10;
        acc = force / bMass;
        vel += acc * (1 - bDamping);
        dynamicPos += vel + force;
        Node.LookAt(dynamicPos, up);

        if (!SquashAndStretch)
            return;
        float stretch = Vector3.Distance(dynamicPos, targetPos);
        Node.LocalScale = new Vector3(Scale(boneAxis.X), Scale(boneAxis.Y), Scale(boneAxis.Z));

        float Scale(float aAxis) => aAxis != 0 ? 1 + stretch * frontStretch : 1 - stretch * sideStretch;
    }
}
