namespace Ironlark.Journeys;

/// <summary>Where the lobby's models stand on the canvas, seen through the camera of the set behind the window.</summary>
internal static class ModelSight
{
    /// <summary>
    /// The canvas box around the model: the middle lines of its parts' boxes (a whole box's corners reach far past
    /// what it draws). A pilot's skinned parts reach out for every pose, so hers count by their joints.
    /// </summary>
    public static Box OnCanvas(Node model, bool pilot)
    {
        var camera = Scenes
            .FindAll<Camera>()
            .Single(camera => camera.Node.Name == "Showcase Camera" && camera.Node.ActiveInHierarchy);
        var points = model
            .GetAllInChildren<Renderer>()
            .Where(part => part is not ContactShadow)
            .SelectMany(part => Outline(part, pilot))
            .Select(point => Canvas.FromScreen(camera.WorldToScreen(point).AsVector2()))
            .ToList();
        Assert.NotEmpty(points);
        return new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static IEnumerable<Vector3> Outline(Renderer part, bool pilot)
    {
        if (pilot && part is SkinnedMeshRenderer skinned && skinned.Bones.Count(bone => bone.IsAlive) > 1)
            return skinned.Bones.Where(bone => bone.IsAlive).Select(bone => bone!.Position);
        var box = part.Bounds;
        var reach = box.Extents;
        return
        [
            box.Center,
            .. new[] { Vector3.UnitX * reach.X, Vector3.UnitY * reach.Y, Vector3.UnitZ * reach.Z }.SelectMany(step =>
                new[] { box.Center + step, box.Center - step }
            ),
        ];
    }

    /// <summary>Waits for the models, and fails when any of them stands behind one of the widgets.</summary>
    public static void AssertClearOf(
        Game game,
        Func<IReadOnlyCollection<Node?>> models,
        int count,
        bool pilots,
        params string[] widgets
    )
    {
        game.WaitUntil(() => models().Count(model => model.IsAlive) == count);
        foreach (string widget in widgets)
        {
            var box = OfWidget(game, widget);
            foreach (var model in models())
                Assert.False(
                    OnCanvas(model!, pilots).Overlaps(box),
                    $"{model!.Name} at {OnCanvas(model, pilots)} stands behind {widget} at {box}"
                );
        }
    }

    /// <summary>The canvas box of a window's widget and all below it.</summary>
    public static Box OfWidget(Game game, string path) =>
        game.Find(path).WidgetBounds(WidgetSystem.Current.Canvases[0].Node);
}
