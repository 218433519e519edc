/*
 * Draws a figure in software, with nine samples to a pixel for smooth edges. Cover records, for
 * each sample, the nearest facet and the weights of its corners. Only then does Draw shade, so
 * hidden facets cost no shading, and average the samples into pixels. The sample buffer belongs to
 * the instance and is reset at the start of each Draw, so one instance cannot serve two draws at
 * once.
 */
namespace Ironlark.ContentBuild;

/// <summary>Draws facets without a graphics context, shaded as the actor shader does it.</summary>
internal sealed class Rasteriser(int width, int height)
{
    /// <summary>
    /// Samples along each side of a pixel, so the count for a pixel is its square.
    /// </summary>
    private const int Samples = 3;

    private static readonly Vector3 TowardsSun = Vector3.Normalize(new(-0.45f, 0.6f, -0.65f));
    private static readonly Vector3 Ambient = new(0.56f, 0.58f, 0.68f);
    private static readonly Vector3 Rim = new Vector3(0.55f, 0.8f, 1) * 0.45f;

    private readonly (int Facet, Vector3 Weights, float Depth)[] _samples = new (int, Vector3, float)[
        width * height * Samples * Samples
    ];

    private int Stride => width * Samples;

    /// <summary>
    /// Shows what lies within half a unit above and below the Z axis, on a clear ground, or in front of a round
    /// backdrop that shades from one colour at its top to another at its foot.
    /// </summary>
    public Raster Draw(Figure figure, (Color Top, Color Foot)? backdrop = null)
    {
        // Facet -1 marks a sample that nothing covers, and the greatest depth lets the first facet
        // win.
        Array.Fill(_samples, (-1, default, float.MaxValue));
        for (int i = 0; i < figure.Facets.Count; i++)
            Cover(figure.Facets[i], i);

        var sums = new Vector4[width * height];
        for (int i = 0; i < _samples.Length; i++)
        {
            // From sample index to pixel index. With a width of 4 the stride is 12: sample 41 is
            // row 3, column 5, which lies in pixel row 1, column 1, index 5.
            int pixel = i / Stride / Samples * width + i % Stride / Samples;
            if (_samples[i] is (>= 0 and var facet, var weights, _))
                sums[pixel] += new Vector4(Shade(figure.Facets[facet], weights), 1);
            else if (backdrop is var (top, foot) && Behind(i) is { } height)
                sums[pixel] += Color.Lerp(top, foot, height).ToVector() with { W = 1 };
        }
        // Uncovered samples add nothing but still count in the division: with 3 of 9 covered,
        // alpha is 1/3 and the colour is scaled by the same third.
        uint[] pixels = Array.ConvertAll(sums, sum => Color.FromVector(sum / (Samples * Samples)).Packed);
        return new Raster(width, height, [.. System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan())]);
    }

    private void Cover(Facet facet, int index)
    {
        var (a, b, c) = (OnScreen(facet.A), OnScreen(facet.B), OnScreen(facet.C));
        float area = Vector2.Cross(b - a, c - a);
        // Screen Y runs downwards, so a positive area means the corners run clockwise as seen.
        // Facets turned away or seen edge-on stop here, which also keeps the division below from
        // meeting zero.
        if (area <= 0)
            return;
        // Clamped to the picture, so the buffer index stays in range; a facet wholly outside
        // leaves an empty loop.
        var min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new Vector2(Stride - 1, height * Samples - 1));
        var depths = new Vector3(facet.A.Position.Z, facet.B.Position.Z, facet.C.Position.Z);
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Each weight is the share of the area opposite its corner. They add up to 1, and
                // all are at least 0 only inside the facet.
                var weights =
                    new Vector3(Vector2.Cross(b - p, c - p), Vector2.Cross(c - p, a - p), Vector2.Cross(a - p, b - p))
                    / area;
                float depth = Vector3.Dot(weights, depths);
                // The view runs along Z, so the smaller depth is nearer. On a tie the facet drawn
                // first stays.
                if (weights is { X: >= 0, Y: >= 0, Z: >= 0 } && depth < _samples[y * Stride + x].Depth)
                    _samples[y * Stride + x] = (index, weights, depth);
            }
        }
    }

    /// <summary>How far down the backdrop a sample lies, from 0 to 1; null outside its circle.</summary>
    private float? Behind(int sample)
    {
        var place = new Vector2(sample % Stride + 0.5f, sample / Stride + 0.5f) / Samples;
        float radius = Math.Min(width, height) / 2f;
        var fromCentre = place - new Vector2(width, height) / 2;
        return fromCentre.Length() <= radius ? (fromCentre.Y + radius) / (2 * radius) : null;
    }

    /// <summary>
    /// Both axes scale by height, so shapes keep their proportions in a wide picture. At 192 by
    /// 192, the position (0.25, 0.5) is pixel (144, 0) and sample (432, 0).
    /// </summary>
    private Vector2 OnScreen(Vertex vertex) =>
        new Vector2(width / 2f + vertex.Position.X * height, (0.5f - vertex.Position.Y) * height) * Samples;

    private static Vector3 Shade(Facet facet, Vector3 weights)
    {
        var (a, b, c) = facet;
        var normal = Vector3.Normalize(a.Normal * weights.X + b.Normal * weights.Y + c.Normal * weights.Z);
        var albedo = (a.Paint.Color * weights.X + b.Paint.Color * weights.Y + c.Paint.Color * weights.Z)
            .ToVector()
            .AsVector3();
        // Colour and normal blend across the facet, but these come from its first corner alone.
        var (_, glow, gloss, softness, _) = a.Paint;

        float facing = Vector3.Dot(normal, TowardsSun);
        float edge = 0.05f + 0.4f * softness;
        // Softness widens the border between light and shade: at 0 it runs from a facing of 0.05
        // to 0.15, at 1 from -0.65 to 0.25.
        float lit = Step(-edge, edge, facing - 0.1f + 0.3f * softness);
        var light =
            Ambient * (0.9f + 0.16f * normal.Y)
            + new Vector3(lit * (0.33f + 0.2f * facing))
            + new Vector3(0.24f, 0.12f, 0.04f) * softness * (1 - lit);
        // How closely the line of sight, mirrored by the surface, points at the sun.
        float aim = Maths.Clamp01(Vector3.Dot(Vector3.Reflect(Vector3.UnitZ, normal), TowardsSun));
        float shine = 0.35f * Step(0.93f, 0.96f, aim) + 0.1f * aim * aim * aim;
        // Glow leads from the lit colour to one that ignores the light.
        var color = Vector3.Lerp(albedo * light + new Vector3(shine * gloss), albedo * 1.1f + new Vector3(0.08f), glow);
        // A normal towards the viewer has Z near -1, so the rim starts at -0.35 and is full from
        // -0.14, near the outline.
        color += Rim * Step(0, 0.21f, 0.35f + normal.Z) * (0.65f + 0.35f * normal.Y) * (1 - 0.6f * softness);
        return Vector3.Clamp(color, Vector3.Zero, Vector3.One);
    }

    private static float Step(float from, float to, float value) =>
        Maths.SmoothStep(0, 1, (value - from) / (to - from));
}
