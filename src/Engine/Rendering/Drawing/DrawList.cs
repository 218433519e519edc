using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>What a draw list holds of a camera's view.</summary>
public enum DrawnPart
{
    Everything,

    /// <summary>All but the sheets of quads.</summary>
    Scene,

    /// <summary>Only the sheets, drawn over the picture as it stands.</summary>
    Sheets,
}

/// <summary>Everything that one camera sees, in drawing order. It is refilled in place for each camera.</summary>
public sealed partial class DrawList
{
    private readonly List<DrawItem> _items = [];
    private readonly List<DrawKey> _keys = [];
    private readonly List<Matrix4x4> _bones = [];
    private readonly List<QuadVertex> _quadVertices = [];
    private readonly List<bool> _leftOut = [];

    public Camera Camera { get; private set; } = null!;

    /// <summary>Whether the draw starts afresh: it clears the depth, and the colour when there is one.</summary>
    public bool Clears { get; private set; }

    /// <summary>The colour to clear to, or null to draw over what is there.</summary>
    public Color? ClearColor { get; private set; }

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public Vector3 Eye { get; private set; }

    /// <summary>The camera's axes in world space.</summary>
    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    /// <summary>Whether the view is a reflection, which turns every triangle over.</summary>
    public bool IsMirrored { get; private set; }

    public Atmosphere? Atmosphere { get; private set; }

    /// <summary>The 3D picture whose depth hides what lies behind it, for a camera that is hidden by the scene.</summary>
    public RenderTexture? Scene { get; internal set; }

    public ReflectionProbe? Reflections { get; private set; }

    public Projector? Projector { get; private set; }

    public int Count => _keys.Count;

    public ReadOnlySpan<Matrix4x4> Bones => CollectionsMarshal.AsSpan(_bones);

    public ReadOnlySpan<QuadVertex> QuadVertices => CollectionsMarshal.AsSpan(_quadVertices);

    internal int QuadVertexCount => _quadVertices.Count;

    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(_items)[_keys[index].Index];

    /// <summary>
    /// Whether the draw at this place in the order is to be left out this time: the interface's kept picture takes
    /// some of a list's draws, and the screen the others.
    /// </summary>
    public bool IsLeftOut(int index) => index < _leftOut.Count && _leftOut[index];

    internal void LeaveOut(int index, bool leftOut)
    {
        while (_leftOut.Count <= index)
            _leftOut.Add(false);
        _leftOut[index] = leftOut;
    }

    /// <summary>Adds the quad that reaches from its centre by two half-edges.</summary>
    internal void AddQuad(Vector3 center, Vector3 right, Vector3 up, PackedColor color)
    {
        AddCorner(center - right - up, new Vector2(0, 1), color);
        AddCorner(center - right + up, new Vector2(0, 0), color);
        AddCorner(center + right + up, new Vector2(1, 0), color);
        AddCorner(center + right - up, new Vector2(1, 1), color);
    }

    internal void AddCorner(Vector3 position, Vector2 uv, PackedColor color) =>
        _quadVertices.Add(new QuadVertex(position, uv, color));

    /// <summary>Makes one draw of the world-space quads that were added from a vertex on.</summary>
    internal void AddQuadsFrom(int first, Renderer owner, Material material, in Bounds bounds)
    {
        if (first == QuadVertexCount)
            return;
        var item = new DrawItem
        {
            Material = material,
            Start = first,
            Count = QuadVertexCount - first,
            World = Matrix4x4.Identity,
        };
        Add(ref item, owner, bounds);
    }

    internal void AddMesh(
        Renderer owner,
        Mesh mesh,
        Material?[] materials,
        in Matrix4x4 world,
        in Bounds bounds,
        ReadOnlySpan<Matrix4x4> pose = default
    )
    {
        var item = new DrawItem
        {
            Mesh = mesh,
            World = world,
            BoneStart = _bones.Count,
            BoneCount = pose.Length,
        };
        _bones.AddRange(pose);
        for (int i = 0; i < materials.Length; i++)
        {
            if (materials[i] is not { } material)
                continue;
            // Materials beyond the last sub-mesh are further coats on it.
            SubMesh part = mesh.GetSubMesh(Math.Min(i, mesh.SubMeshCount - 1));
            (item.Material, item.Start, item.Count) = (material, part.Start, part.Count);
            Add(ref item, owner, bounds);
        }
    }

    private void Add(ref DrawItem item, Renderer owner, in Bounds bounds)
    {
        if (Camera.Replacement is { } replacement)
        {
            if (item.Material.Shader is { IsTransparent: true } or { CastsShadows: false })
                return;
            item.Material = replacement;
        }
        if (item.Material.Shader.IsLit)
            Illuminate(ref item, owner, bounds);

        // Solid things go near to far, so that hidden pixels are never shaded; blended ones must go far to near.
        int queue = item.Material.Queue;
        float distance = Vector3.Dot(bounds.Center - Eye, Forward);
        Append(item, owner.SortingOrder, queue, queue < RenderQueue.Sky ? distance : -distance);
    }

    private void Append(in DrawItem item, int order, int queue, float distance)
    {
        _keys.Add(new DrawKey(order, queue, distance, _items.Count));
        _items.Add(item);
    }
}
