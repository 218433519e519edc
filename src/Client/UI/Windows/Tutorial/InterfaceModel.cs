namespace Ironlark.Client;

/// <summary>A model that stands in a window: drawn on the interface layer over its panel, and sized to a box.</summary>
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

    /// <summary>Scales and moves a model so that it fills a box of this size around its root, whatever its own size.</summary>
    public static void Fit(Node aModel, Node aRoot, float aSize)
    {
        var renderers = aModel.GetAllInChildren<Renderer>();
        if (renderers.Count == 0)
            return;
        Vector3 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (var renderer in renderers)
        {
            var bounds = renderer.Bounds;
            foreach (var corner in (ReadOnlySpan<Vector3>)[bounds.Min, bounds.Max])
            {
                var local = aRoot.InverseTransformPoint(corner);
                (min, max) = (Vector3.Min(min, local), Vector3.Max(max, local));
            }
        }
        float size = MathF.Max(max.X - min.X, max.Y - min.Y);
        if (size <= 0)
            return;
        float grow = aSize / size;
        var centre = (min + max) / 2;
        var origin = aModel.LocalPosition;
        aModel.LocalScale *= grow;
        var placed = origin + (centre - origin) * grow;
        aModel.LocalPosition = origin - new Vector3(placed.X, placed.Y, 0);
    }
}
