namespace Ironlark.Client;

/// <summary>A model that stands in a window: drawn on the interface layer over its panel.</summary>
internal static class InterfaceModel
{
    /// <summary>Puts the model and all its parts on the interface layer, over the panel of its root.</summary>
    public static void DrawOver(Node aModel, Node aRoot)
    {
        aModel.SetLayerDeep(Layers.Find(zelGameDefines.LAYER_UI));
        int depth = (Panel.Of(aRoot)?.Depth ?? 0) + 1;
        foreach (var renderer in aModel.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder = depth;
    }
}
