namespace Ironlark.Engine;

/// <summary>One draw: a range of a mesh's indices or, without a mesh, of the draw list's quad vertices.</summary>
public struct DrawItem
{
    public Material Material;
    public int Pass;
    public Mesh? Mesh;
    public int Start;
    public int Count;
    public Matrix4x4 World;

    /// <summary>A range of the draw list's bone matrices, which take the place of the world matrix.</summary>
    public int BoneStart;

    public int BoneCount;
    public Illumination Light;
    public bool ReceivesShadow;

    /// <summary>For interface quads: the sheet that they belong to, and their texture.</summary>
    public QuadLayer? Sheet;

    public Texture? Texture;
}

/// <summary>Where a draw comes in its list.</summary>
internal readonly record struct DrawKey(int Order, int Queue, float Distance, int Index) : IComparable<DrawKey>
{
    public int CompareTo(DrawKey other) =>
        Order != other.Order ? Order.CompareTo(other.Order)
        : Queue != other.Queue ? Queue.CompareTo(other.Queue)
        : Distance != other.Distance ? Distance.CompareTo(other.Distance)
        : Index.CompareTo(other.Index);
}
