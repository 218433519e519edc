namespace Ironlark.Client;

/// <summary>Draws the particles and models below its node in the interface's order: just over the panel they lie in.</summary>
public sealed class zelUIParticle : Widget
{
    private int? _depth;

    protected override void OnLateUpdate()
    {
        if (Panel.Of(Node) is not { } panel || panel.Depth == _depth)
            return;
        _depth = panel.Depth;
        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder = panel.Depth + 1;
    }
}
