namespace Ironlark.Engine;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    /// <summary>Higher is drawn later, whatever the queue. It places models and effects between interface panels.</summary>
    public int SortingOrder;

    /// <summary>
    /// Whether shadows that the engine worked out by itself would fall from it. It works out none: a camera with a
    /// replacement material draws whatever its layers hold with a shader that casts shadows, and a projector throws
    /// that picture onto the scenery.
    /// </summary>
    public bool CastsShadows = true;

    [Saved]
    private Material?[] _materials = [];

    private bool _ownsMaterials;

    /// <summary>Raised for each camera that sees the renderer, before that camera draws anything.</summary>
    public event Action<Camera>? WillDraw;

    /// <summary>The materials as they are, one for each sub-mesh; other renderers may be using them too.</summary>
    public Material?[] SharedMaterials
    {
        get => _materials;
        set
        {
            _materials = [.. value];
            _ownsMaterials = false;
        }
    }

    public Material? SharedMaterial
    {
        get => _materials.Length == 0 ? null : _materials[0];
        set => SharedMaterials = [value, .. _materials.Skip(1)];
    }

    /// <summary>Materials of this renderer alone: the first use replaces the shared ones with copies.</summary>
    public Material?[] Materials
    {
        get
        {
            if (!_ownsMaterials)
                Materials = Array.ConvertAll(_materials, material => material?.Copy());
            return _materials;
        }
        set
        {
            _materials = [.. value];
            _ownsMaterials = true;
        }
    }

    public Material? Material
    {
        get => _materials.Length == 0 ? null : Materials[0];
        set => Materials = [value, .. Materials.Skip(1)];
    }

    /// <summary>A box in world space around everything that it draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Its place in the render system's list, for removal without a search.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Runs once a frame, when everything has been moved.</summary>
    internal virtual void Advance() { }

    internal abstract void AddTo(DrawList list, in Bounds bounds);

    internal void AnnounceDraw(Camera camera) => WillDraw?.Invoke(camera);

    protected override void OnEnable() => RenderSystem.Current.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Remove(this);
}
