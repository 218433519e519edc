namespace Ironlark.Engine;

/// <summary>
/// Triangles, whose front is the side that Cross(b - a, c - a) points to. Every array but the positions and the
/// indices may be left empty.
/// </summary>
public sealed class Mesh : Asset
{
    /// <summary>The most bones that one mesh can be bound to.</summary>
    public const int MaxBones = 64;

    public Vector3[] Positions = [];
    public Vector3[] Normals = [];
    public Vector2[] Uvs = [];
    public PackedColor[] Colors = [];
    public Finish[] Finishes = [];
    public BoneWeight[] BoneWeights = [];
    public int[] Indices = [];

    /// <summary>Ranges of the indices, one for each material. None stands for one range over all of them.</summary>
    public SubMesh[] SubMeshes = [];

    /// <summary>For each bone, the matrix from the mesh's space to that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses = [];

    private Bounds? _bounds;
    private float? _reach;

    /// <summary>Grows with each <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public int SubMeshCount => Math.Max(1, SubMeshes.Length);

    public Bounds Bounds => _bounds ??= Positions.Length == 0 ? default : Bounds.Around(Positions);

    /// <summary>How far any vertex lies from a bone that moves it, which bounds the mesh in every pose.</summary>
    internal float Reach => _reach ??= MeasureReach();

    /// <summary>A unit square about the origin in the XY plane, facing a camera that looks along Z.</summary>
    public static Mesh CreateQuad() =>
        new()
        {
            Name = "Quad",
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };

    public SubMesh GetSubMesh(int index) => SubMeshes.Length == 0 ? new SubMesh(0, Indices.Length) : SubMeshes[index];

    /// <summary>Call this after changing a mesh that has already been drawn.</summary>
    public void MarkChanged()
    {
        Version++;
        _bounds = null;
        _reach = null;
    }

    private float MeasureReach()
    {
        float reach = 0;
        for (int i = 0; i < BoneWeights.Length; i++)
        {
            BoneWeight weight = BoneWeights[i];
            reach = Math.Max(reach, Vector3.Transform(Positions[i], BindPoses[weight.First]).Length());
            if (weight.Blend > 0)
                reach = Math.Max(reach, Vector3.Transform(Positions[i], BindPoses[weight.Second]).Length());
        }
        return reach;
    }
}

/// <summary>A range of a mesh's indices.</summary>
public struct SubMesh(int start, int count)
{
    public int Start = start;
    public int Count = count;
}
