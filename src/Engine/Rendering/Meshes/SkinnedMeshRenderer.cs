namespace Ironlark.Engine;

/// <summary>Draws a mesh that follows bones, which may be swapped for another skeleton's at any time.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>In the order of the mesh's bind poses. What a missing bone would move stays at rest.</summary>
    public Node?[] Bones = [];

    public Node? RootBone;

    public override Bounds Bounds
    {
        get
        {
            Span<Vector3> joints = stackalloc Vector3[Mesh.MaxBones];
            int count = 0;
            float scale = 0;
            for (int i = 0; i < BoneCount; i++)
            {
                if (LiveBone(i) is not { } bone)
                    continue;
                Matrix4x4 world = bone.LocalToWorld;
                joints[count++] = world.Translation;
                scale = Math.Max(scale, world.LargestScale);
            }
            return count == 0
                ? (Mesh?.Bounds ?? default).Transformed(Node.LocalToWorld)
                : Bounds.Around(joints[..count]).Expanded(Mesh!.Reach * scale);
        }
    }

    private int BoneCount => Math.Min(Mesh?.BindPoses.Length ?? 0, Mesh.MaxBones);

    internal override void AddTo(DrawList list, in Bounds bounds)
    {
        if (Mesh is null)
            return;
        Span<Matrix4x4> pose = stackalloc Matrix4x4[BoneCount];
        for (int i = 0; i < pose.Length; i++)
            pose[i] = LiveBone(i) is { } bone ? Mesh.BindPoses[i] * bone.LocalToWorld : Node.LocalToWorld;
        list.AddMesh(this, Mesh, SharedMaterials, Node.LocalToWorld, bounds, pose);
    }

    private Node? LiveBone(int index) => index < Bones.Length && Bones[index].IsAlive ? Bones[index] : null;
}
