/*
 * Describes the shaders that image effects pass to Graphics.Blit through a material. ImageShaders
 * returns them once, to be joined with the world shaders in the table that Shader.Find searches.
 * The constants are the keys of that table, so a material is made from a constant rather than from
 * a typed-out name.
 */
using static Ironlark.Engine.MaterialProperty;

namespace Ironlark.Engine;

// The shaders of image effects, which Graphics.Blit runs pass by pass.
public static partial class Shaders
{
    public const string Copy = "Hidden/Copy";

    /// <summary>Lays a picture of the screen's size over it, pixel for pixel, blending its premultiplied colour.</summary>
    public const string Overlay = "Hidden/Overlay";
    /// <summary>
    /// The text must match what materials have stored as their shader name; a material whose stored
    /// name is not in the table draws with Unlit.
    /// </summary>
    public const string FourTap = "Hidden/zelDoFTap";
    public const string FocusBlur = "Hidden/zelDepthofField";
    public const string FocusComposite = "Hidden/zelDoF";
    public const string Bloom = "Hidden/Bloom";
    public const string PostComposite = "Hidden/PostComposite";
    public const string EdgeSmoothing = "Hidden/EdgeSmoothing";

    /// <summary>
    /// FocusComposite and PostComposite run the same program. The second always defines TONE_CURVE
    /// and accepts more keywords, so a change to that program affects both. A keyword missing from
    /// a shader's list is ignored, even if a material has it on. No queue is given, so they all
    /// keep the solid default.
    /// </summary>
    private static Shader[] ImageShaders() =>
        [
            new() { Name = Copy, Program = "copy" },
            new() { Name = Overlay, Program = "overlay" },
            new() { Name = FourTap, Program = "four-tap" },
            new() { Name = EdgeSmoothing, Program = "edge-smoothing" },
            new()
            {
                Name = FocusBlur,
                Program = "focus-blur",
                Keywords = ["BLUR_RADIUS_3", "BLUR_RADIUS_10"],
                Properties = [Image("_COCTex")],
            },
            new()
            {
                Name = FocusComposite,
                Program = "post-composite",
                Keywords = ["DOF_ENABLED"],
                Properties = [Image("_DOFTex"), Image("_COCTex")],
            },
            new()
            {
                Name = Bloom,
                Program = "bloom",
                Properties = [Vector("_Parameter"), Tint("_BloomTint"), Image("_Bloom")],
            },
            new()
            {
                Name = PostComposite,
                Program = "post-composite",
                Symbol = "TONE_CURVE",
                Keywords =
                [
                    "DOF_ENABLED",
                    "BLOOM_ENABLED",
                    "LENS_DIRT_ON",
                    "CHROMATIC_ABERRATION_ON",
                    "FILM_GRAIN_ON",
                    "VIGNETTING_ON",
                    "HDR_ON",
                ],
                Properties = [Image("_FilmGrainTex")],
            },
        ];
}
