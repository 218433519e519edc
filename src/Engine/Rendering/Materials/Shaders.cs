/*
 * Builds the table of shaders that Shader.Find searches and through which materials turn a stored
 * name into a Shader. The table is filled once, when the class is initialised, from WorldShaders
 * and ImageShaders. An entry only describes a shader: the backend program, an optional symbol,
 * keywords and default properties. Scenery and effect shaders come from factory methods that take
 * just what differs within the family, so an edit there reaches the whole family.
 */
using static Ironlark.Engine.MaterialProperty;

namespace Ironlark.Engine;

/// <summary>Every shader there is. docs/rendering.md says what each one reads.</summary>
public static partial class Shaders
{
    /// <summary>
    /// These strings are saved inside materials. Changing one leaves materials saved under the old
    /// name without a match, and they then draw with Unlit.
    /// </summary>
    public const string Actor = "TARN_Actor";
    public const string Scenery = "Scenery";
    public const string Mirror = "Mirror";
    public const string Flow = "Flow";
    public const string Unlit = "Unlit";
    public const string Translucent = "Translucent";
    public const string Additive = "Additive";
    public const string ScreenTint = "ScreenTint";
    public const string Sky = "Sky";
    public const string ContactShadow = "ContactShadow";
    public const string ProjectedShadow = "ProjectedShadow";
    public const string Silhouette = "Silhouette";
    public const string Interface = "Interface";

    // Shapes that the translucent and additive shaders can draw without a texture.
    public const string Disc = "DISC";
    public const string Ring = "RING";
    public const string Beam = "BEAM";
    public const string Star = "STAR";
    public const string Puff = "PUFF";
    public const string Fresnel = "FRESNEL";

    /// <summary>
    /// Two shaders with the same name make ToDictionary throw, which fails the initialisation of
    /// the whole class. The methods called here rely on constants only; a static field that they
    /// read might not be set yet at this point.
    /// </summary>
    internal static readonly Dictionary<string, Shader> ByName = WorldShaders()
        .Concat(ImageShaders())
        .ToDictionary(shader => shader.Name);

    public static IEnumerable<Shader> All => ByName.Values;

    /// <summary>
    /// The queue also decides blending: from RenderQueue.Sky upwards a shader counts as
    /// transparent. ProjectedShadow and Silhouette name no queue, so they are solid, and they share
    /// one program. ScreenTint defaults to all zeros, unlike the other tints called _TintColor,
    /// which default to white.
    /// </summary>
    private static Shader[] WorldShaders() =>
        [
            ActorShader(),
            SceneryShader(Scenery, null),
            SceneryShader(Mirror, "MIRROR", Image("_ReflectionTex"), Number("_Reflectivity", 0.35f)),
            SceneryShader(Flow, "FLOW", Number("_PhaseLength", 0.5f), Vector("_FlowMapOffset"), Vector("_AddViewDir")),
            EffectShader(Unlit, "SOLID", RenderQueue.Solid),
            EffectShader(Translucent, null, RenderQueue.Transparent),
            EffectShader(Additive, "ADDITIVE", RenderQueue.Transparent),
            SkyShader(),
            new()
            {
                Name = ScreenTint,
                Program = "screen-tint",
                Queue = RenderQueue.Overlay,
                TestsDepth = false,
                Properties = [Tint("_TintColor", 0, 0, 0, 0)],
            },
            new()
            {
                Name = ContactShadow,
                Program = "contact-shadow",
                Queue = RenderQueue.Decal,
                Properties = [Tint("_Color", 0.01f, 0.02f, 0.05f, 0.6f)],
            },
            new()
            {
                Name = ProjectedShadow,
                Program = "silhouette",
                Properties = [Image("_ShadowTex"), Number("_LightMapPower", 1.5f)],
            },
            new() { Name = Silhouette, Program = "silhouette" },
            new()
            {
                Name = Interface,
                Program = "interface",
                Queue = RenderQueue.Transparent,
                Properties = [Tint("_Color"), Tint("_TintColor"), Number("_Alpha", 1), Number("_LightPower", 1)],
            },
        ];

    /// <summary>
    /// The only shader that sets CastsShadows, so a camera with a replacement material draws just
    /// what uses this one. Tint fills in an alpha of 1 where three numbers are given, as for
    /// _RimColor.
    /// </summary>
    private static Shader ActorShader() =>
        new()
        {
            Name = Actor,
            Program = "actor",
            IsLit = true,
            // Characters throw shadows; the places they stand in only receive them.
            CastsShadows = true,
            Properties =
            [
                Tint("_Color"),
                Tint("_SubColor1"),
                Tint("_SubColor2"),
                Number("_LightPower", 1),
                Number("_EmissionPower", 1),
                Tint("_RimColor", 0.55f, 0.8f, 1),
                Number("_RimSize", 0.35f),
                Number("_RimPower", 0.55f),
                Number("_DissolveValue", 1.1f),
                Number("_LineWidth", 0.08f),
                Tint("_LineColor", 1, 0.6f, 0.2f),
                Image("_MainTex"),
            ],
        };

    /// <summary>
    /// The extra properties follow the five common ones, so Mirror ends up with seven and Flow with
    /// eight. A lookup takes the first match, so an extra with the name of a common property would
    /// not override its default. A null symbol gives the plain variant.
    /// </summary>
    private static Shader SceneryShader(string name, string? symbol, params MaterialProperty[] extra) =>
        new()
        {
            Name = name,
            Program = "scenery",
            Symbol = symbol,
            IsLit = true,
            Keywords = ["PANELS"],
            Properties =
            [
                Tint("_Color"),
                Tint("_EndColor"),
                Number("_LightPower", 1),
                Number("_EmissionPower", 1),
                Image("_MainTex"),
                .. extra,
            ],
        };

    /// <summary>
    /// The queue passed in separates solid from blended: Unlit at 2000 lies below the sky's 2500
    /// and is opaque, while Translucent and Additive at 3000 blend. All three accept the same shape
    /// keywords, which a material turns on with SetKeyword. _Core starts at 0.
    /// </summary>
    private static Shader EffectShader(string name, string? symbol, int queue) =>
        new()
        {
            Name = name,
            Program = "effect",
            Symbol = symbol,
            Queue = queue,
            Keywords = [Disc, Ring, Beam, Star, Puff, Fresnel],
            Properties = [Tint("_Color"), Tint("_TintColor"), Number("_Core"), Image("_MainTex")],
        };

    /// <summary>
    /// The queue is exactly RenderQueue.Sky, which already counts as transparent, so the sky is
    /// blended, writes no depth and shows both sides of its triangles. That matters for a dome seen
    /// from within. These defaults apply until a material sets its own; the ring colour starts with
    /// an alpha of 0, while tints given three numbers get 1.
    /// </summary>
    private static Shader SkyShader() =>
        new()
        {
            Name = Sky,
            Program = "sky",
            Queue = RenderQueue.Sky,
            Properties =
            [
                Tint("_Tint"),
                Tint("_ZenithColor", 0.02f, 0.04f, 0.10f),
                Tint("_HorizonColor", 0.13f, 0.24f, 0.42f),
                Tint("_GroundColor", 0.04f, 0.07f, 0.13f),
                Tint("_CloudColor", 0.30f, 0.24f, 0.62f, 0.5f),
                Number("_Stars", 1),
                Vector("_SunDirection", -0.8f, 0.45f, 0.1f),
                Tint("_SunColor", 1, 0.85f, 0.65f, 0.5f),
                Vector("_PlanetDirection", 0.4f, 0.2f, 1),
                Number("_PlanetSize", 0.25f),
                Tint("_PlanetColor", 0.16f, 0.42f, 0.70f),
                Tint("_PlanetBandColor", 0.62f, 0.80f, 0.90f),
                Tint("_PlanetGlowColor", 0.31f, 0.85f, 1),
                Tint("_PlanetRingColor", 0.75f, 0.80f, 0.90f, 0),
            ],
        };
}
