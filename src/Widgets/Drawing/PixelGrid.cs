namespace Ironlark.Widgets;

/// <summary>
/// Where the window's pixels fall in a panel's space, so that edges and letters can sit exactly on them.
/// </summary>
internal readonly record struct PixelGrid(float Scale, Vector2 Phase, bool Snaps)
{
    /// <summary>
    /// Text in the world has no one size on screen; this stays sharp a little beyond its nominal size.
    /// </summary>
    private static readonly PixelGrid InWorld = new(1.5f, Vector2.Zero, false);

    public static PixelGrid Of(Panel panel)
    {
        if (Canvas.Of(panel.Node) is not { } canvas)
            return InWorld;
        var matrix = panel.Node.MatrixTo(canvas.Node);
        if (!IsUnscaled(matrix))
            return new PixelGrid(Canvas.PixelScale, Vector2.Zero, false);

        var origin = Canvas.ToScreen(matrix.Translation.AsVector2());
        return new PixelGrid(Canvas.PixelScale, origin - Vector2.Round(origin), true);
    }

    public static bool IsUnscaled(in Matrix4x4 matrix) =>
        Math.Abs(matrix.M11 - 1) + Math.Abs(matrix.M22 - 1) + Math.Abs(matrix.M12) + Math.Abs(matrix.M21) < 0.001f;

    public Vector2 Snap(Vector2 point)
    {
        // Halves are common in centred layouts; the nudge keeps rounding error from sending them either way.
        var pixel = Vector2.Round(point * Scale + Phase + new Vector2(0.01f));
        return (pixel - Phase) / Scale;
    }
}
