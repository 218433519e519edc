using System.Diagnostics.CodeAnalysis;

namespace Ironlark.Widgets;

/// <summary>
/// Shows a named image from the loaded atlases, nine-sliced if it has a border. No name shows nothing.
/// </summary>
public sealed class Sprite : Graphic
{
    [Saved]
    [AllowNull]
    public string SpriteName
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    /// <summary>Repeats the image at its own size instead of stretching it.</summary>
    [Saved]
    public bool Tiled
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the sprite names an image that no loaded atlas has.</summary>
    public bool IsMissing => SpriteName.Length > 0 && !Atlas.HasSprite(SpriteName);

    /// <summary>What a button shows for its state, leaving the sprite's own name alone.</summary>
    internal string StandIn
    {
        get;
        set => Change(ref field, value);
    } = "";

    internal override void Paint(Painter painter)
    {
        if (Atlas.Find(StandIn.Length > 0 ? StandIn : SpriteName) is not ({ Texture: { } texture } atlas, var frame))
            return;

        var texel = new Vector2(1f / texture.Width, 1f / texture.Height);
        var uv = new Box(
            new Vector2(frame.X, frame.Y + frame.Height) * texel,
            new Vector2(frame.X + frame.Width, frame.Y) * texel
        );
        var natural = new Vector2(frame.Width, frame.Height) / atlas.Density;
        var area = painter.Snap(AreaFor(natural));
        if (Tiled)
            PaintTiles(painter, texture, area, uv, natural);
        else if (frame.Left + frame.Top + frame.Right + frame.Bottom > 0 && Fill != Fill.Radial)
            PaintSlices(painter, atlas, frame, area, uv);
        else
            PaintPiece(painter, texture, area, area, uv);
    }

    private void PaintTiles(Painter painter, Texture texture, Box area, Box uv, Vector2 tile)
    {
        for (float y = area.Min.Y; y < area.Max.Y; y += tile.Y)
        for (float x = area.Min.X; x < area.Max.X; x += tile.X)
        {
            var piece = new Box(x, y, x + tile.X, y + tile.Y).Intersect(area);
            PaintPiece(painter, texture, area, piece, uv with { Max = uv.At(piece.Size / tile) });
        }
    }

    private void PaintSlices(Painter painter, Atlas atlas, SpriteFrame frame, Box area, Box uv)
    {
        var low = new Vector2(frame.Left, frame.Bottom);
        var high = new Vector2(frame.Right, frame.Top);
        var texels = new Vector2(frame.Width, frame.Height);

        // In a rectangle too small for its borders, the borders give way.
        var scale = Vector2.Min(new Vector2(1 / atlas.Density), area.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> cuts =
        [
            area.Min,
            painter.Snap(area.Min + low * scale),
            painter.Snap(area.Max - high * scale),
            area.Max,
        ];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.At(low / texels), uv.At(Vector2.One - high / texels), uv.Max];
        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 3; column++)
            PaintPiece(painter, atlas.Texture, area, Cell(cuts, column, row), Cell(uvCuts, column, row));
    }

    private static Box Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);
}
