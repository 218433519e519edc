/*
 * Holds the lists that a frame is drawn from, and the materials that draws share. Renderers join
 * and leave through Add and Remove as they are enabled and disabled, sheets as they are shown and
 * hidden. Step advances the renderers, and Draw orders the cameras afresh for each frame.
 */
namespace Ironlark.Engine;

/// <summary>Keeps track of everything that can be seen, and draws it when a window asks.</summary>
public sealed partial class RenderSystem : WorldSystem
{
    private uint _effectsSeeded;

    public static RenderSystem Current => World.Current.System<RenderSystem>();

    public override FramePhase Phase => FramePhase.Effects;

    /// <summary>The interface sheets that are shown.</summary>
    public IReadOnlyList<QuadLayer> ShownSheets => Sheets;

    /// <summary>Every enabled renderer, in no particular order.</summary>
    public IReadOnlyList<Renderer> EnabledRenderers => Renderers;

    internal List<Renderer> Renderers { get; } = [];

    internal List<QuadLayer> Sheets { get; } = [];

    internal List<Camera> Cameras { get; } = [];

    internal List<Light> Lights { get; } = [];

    internal List<Projector> Projectors { get; } = [];

    internal List<ReflectionProbe> ReflectionProbes { get; } = [];

    internal List<Atmosphere> Atmospheres { get; } = [];

    /// <summary>
    /// The last in the list wins; when it is removed, the one before it takes over.
    /// </summary>
    internal Atmosphere? Atmosphere => Atmospheres is [.., var newest] ? newest : null;

    internal int LampLimit { get; set; } = 2;

    internal Material Globals { get; } = new(Shaders.Silhouette);

    internal Material InterfaceMaterial { get; } = new(Shaders.Interface);

    internal Material ContactShadowMaterial { get; } = new(Shaders.ContactShadow);

    internal Material ParticleMaterial => field ??= Glowing(Shaders.Disc);

    internal Material RibbonMaterial => field ??= Glowing(Shaders.Beam);

    internal Mesh SkyMesh => field ??= SkyDome.Create();

    public override void Step()
    {
        // Advance must not enable or disable a renderer, because changing the list here makes the
        // loop throw.
        foreach (Renderer renderer in Renderers)
            renderer.Advance();
    }

    /// <summary>Seeds effects, so that they never draw on the game's own random numbers.</summary>
    internal uint NextEffectSeed() => ++_effectsSeeded;

    internal void Add(Renderer renderer)
    {
        renderer.Slot = Renderers.Count;
        Renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.Slot < 0)
            return;
        // The last renderer moves into the gap, so nothing is searched or shifted, but order is
        // lost: taking B from A, B, C, D leaves A, D, C. The removed slot becomes -1 only
        // afterwards, as it is the index until then.
        Renderer last = Renderers[^1];
        Renderers[last.Slot = renderer.Slot] = last;
        Renderers.RemoveAt(Renderers.Count - 1);
        renderer.Slot = -1;
    }

    internal void Add(QuadLayer sheet)
    {
        // Showing a sheet twice must not draw it twice.
        if (!Sheets.Contains(sheet))
            Sheets.Add(sheet);
    }

    internal void Remove(QuadLayer sheet) => Sheets.Remove(sheet);

    private static Material Glowing(string shape)
    {
        var material = new Material(Shaders.Additive);
        material.SetKeyword(shape, true);
        return material;
    }
}
