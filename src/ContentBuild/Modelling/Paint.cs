/*
 * Holds a surface's colour and finish as one value, so that stains can blend it and shading can
 * darken it.
 */
namespace Ironlark.ContentBuild;

/// <summary>The colour of a surface and how it answers light.</summary>
internal readonly record struct Paint(Color Color, float Glow, float Gloss, float Softness, TintChannel Tint)
{
    public static Paint White => new(Color.White, 0, 0, 0, TintChannel.Main);

    public Finish Finish => new(Glow, Gloss, Tint, Softness);

    /// <summary>
    /// A tint channel cannot be mixed, so it switches over at 0.5.
    /// </summary>
    public static Paint Lerp(Paint from, Paint to, float t) =>
        new(
            Color.Lerp(from.Color, to.Color, t),
            Maths.Lerp(from.Glow, to.Glow, t),
            Maths.Lerp(from.Gloss, to.Gloss, t),
            Maths.Lerp(from.Softness, to.Softness, t),
            t < 0.5f ? from.Tint : to.Tint
        );

    /// <summary>
    /// Alpha is kept, so darkening does not change transparency.
    /// </summary>
    public Paint Lit(float factor) => this with { Color = (Color * factor) with { A = Color.A } };
}
