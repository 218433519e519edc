namespace Ironlark.Engine;

/// <summary>
/// The mesh that the sky shader paints, one sub-mesh for each of its passes: the dome, the stars and the planet.
/// Geometry keeps the sky cheap: clouds are worked out per vertex, and only the planet per pixel.
/// </summary>
internal static class SkyDome
{
    private const int Segments = 64;
    private const int Rings = 32;
    private const int Stars = 1400;

    public static Mesh Create()
    {
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<PackedColor> colors = [];
        List<int> indices = [];

        for (int ring = 0; ring <= Rings; ring++)
        for (int segment = 0; segment <= Segments; segment++)
        {
            int here = positions.Count;
            positions.Add(Direction(-MathF.Cos(MathF.PI * ring / Rings), MathF.Tau * segment / Segments));
            uvs.Add(default);
            colors.Add(PackedColor.White);
            if (ring < Rings && segment < Segments)
                AddQuad(here, here + Segments + 1, here + Segments + 2, here + 1);
        }
        int domeEnd = indices.Count;

        var dice = new EffectDice(7);
        for (int i = 0; i < Stars; i++)
        {
            float warmth = dice.Next();
            var color = new Color(0.75f + 0.25f * warmth, 0.88f, 1 - 0.2f * warmth, MathF.Pow(dice.Next(), 3));
            AddSprite(Direction(dice.Between(-0.3f, 1), dice.Next() * MathF.Tau), color);
        }
        int starsEnd = indices.Count;
        AddSprite(Vector3.UnitZ, PackedColor.White);

        return new Mesh
        {
            Name = "Sky",
            Positions = [.. positions],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Indices = [.. indices],
            SubMeshes = [new(0, domeEnd), new(domeEnd, starsEnd - domeEnd), new(starsEnd, indices.Count - starsEnd)],
        };

        void AddQuad(int a, int b, int c, int d) => indices.AddRange(a, b, c, a, c, d);

        // The shader spreads a sprite's corners out from its direction.
        void AddSprite(Vector3 direction, PackedColor color)
        {
            int first = positions.Count;
            positions.AddRange(direction, direction, direction, direction);
            uvs.AddRange(new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, 1), new Vector2(1, -1));
            colors.AddRange(color, color, color, color);
            AddQuad(first, first + 1, first + 2, first + 3);
        }
    }

    private static Vector3 Direction(float height, float angle)
    {
        float radius = MathF.Sqrt(Math.Max(0, 1 - height * height));
        return new Vector3(radius * MathF.Sin(angle), height, radius * MathF.Cos(angle));
    }
}
