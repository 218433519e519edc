namespace Ironlark.Widgets;

/// <summary>Knows the active canvases and panels, and redraws what changed once everything else has moved.</summary>
public sealed class WidgetSystem : WorldSystem
{
    public static WidgetSystem Current => World.Current.System<WidgetSystem>();

    public override FramePhase Phase => FramePhase.Layout;

    /// <summary>Off where nothing shows the picture: widgets still measure, move and take input.</summary>
    public bool Paints { get; set; } = true;

    internal List<Canvas> Canvases { get; } = [];
    internal List<Panel> Panels { get; } = [];
    internal GlyphSheet Glyphs => field ??= new GlyphSheet();

    public WidgetSystem() => _ = PointerSystem.Current;

    public override void Step()
    {
        foreach (var canvas in Canvases)
            canvas.FitCamera();
        if (!Paints)
            return;

        // Running out of room for glyphs starts the sheet afresh, which spoils the panels painted before.
        int generation = Glyphs.Generation;
        PaintPanels();
        if (Glyphs.Generation != generation)
            PaintPanels();
    }

    private void PaintPanels()
    {
        for (int i = 0; i < Panels.Count; i++)
            (Panels[i].Sheet ??= new PanelSheet(Panels[i])).Refresh(Glyphs);
    }
}
