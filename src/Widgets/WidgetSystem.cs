namespace Ironlark.Widgets;

/// <summary>Knows the active canvases and panels, and redraws what changed once everything else has moved.</summary>
public sealed class WidgetSystem : WorldSystem
{
    public static WidgetSystem Current => World.Current.System<WidgetSystem>();

    public override FramePhase Phase => FramePhase.Layout;

    /// <summary>Off where nothing shows the picture: widgets still measure, move and take input.</summary>
    public bool Paints { get; set; } = true;

    /// <summary>The active canvases, in the order in which they appeared.</summary>
    public IReadOnlyList<Canvas> Canvases => ActiveCanvases;

    internal List<Canvas> ActiveCanvases { get; } = [];
    internal List<Panel> Panels { get; } = [];
    internal GlyphSheet Glyphs => field ??= new GlyphSheet();

    public WidgetSystem() => _ = PointerSystem.Current;

    public override void Step()
    {
        if (Paints)
            Paint();
        else
            FitCameras();
    }

    /// <summary>Brings every panel's quads up to date, ready to be drawn.</summary>
    public void Paint()
    {
        FitCameras();

        // Running out of room for glyphs starts the sheet afresh, which spoils the panels painted before.
        int generation = Glyphs.Generation;
        PaintPanels();
        if (Glyphs.Generation != generation)
            PaintPanels();
    }

    private void FitCameras() => ActiveCanvases.ForEach(static canvas => canvas.FitCamera());

    private void PaintPanels()
    {
        for (int i = 0; i < Panels.Count; i++)
            (Panels[i].Sheet ??= new PanelSheet(Panels[i])).Refresh(Glyphs);
    }
}
