/*
 * Turns templates into a picture. Draw copies the models, poses them if a motion is named, gathers
 * their visible triangles into one Figure, has Frame turn and scale it, and hands it to the
 * Rasteriser. Posing has to come before AddPosed, which reads the world matrices of the nodes. The
 * settings come from the portrait's element, and mistakes in them are reported at its place.
 */
namespace Ironlark.ContentBuild;

/// <summary>Poses and frames models for a picture.</summary>
internal static class Portrait
{
    private const float Margin = 1.1f;

    /// <summary>Parts follow the bones of the same names in the first model that has a player.</summary>
    public static Raster Draw(Element element, IEnumerable<Node> templates)
    {
        // Pose writes to the nodes, so it works on copies and leaves the templates as they were.
        // The list also keeps the copies from being made anew at each pass.
        var models = templates.Select(template => template.CopyAsTemplate()).ToList();
        var player = models
            .Select(model => model.GetInChildren<AnimationPlayer>(true))
            .FirstOrDefault(found => found is not null);
        if (element["motion"] is { } motion)
            Pose(player, motion, element.Get("time", 0f), element.Place);

        // The figure takes triangles from all models, so they are framed together and can hide one
        // another.
        var figure = new Figure();
        string[] hidden = Values.Words(element["hide"] ?? "");
        Color[]? dye = element.Get<Color[]?>("dye", null);
        foreach (
            var renderer in models.SelectMany(model => Shown(model, hidden)).SelectMany(node => node.GetAll<Renderer>())
        )
            AddPosed(figure, renderer, player?.Node, dye);
        // An empty figure would give Frame no extent to scale by.
        if (figure.Facets.Count == 0)
            throw element.Place.Error("the portrait shows nothing");

        var size = element.Get("size", new Vector2(192));
        // Exactly two colours make a backdrop; with any other count it stays null and the ground
        // clear.
        var backdrop = element.Get<Color[]?>("backdrop", null) is [var top, var foot]
            ? (top, foot)
            : ((Color, Color)?)null;
        return new Rasteriser((int)size.X, (int)size.Y).Draw(Frame(figure, element, size.X / size.Y), backdrop);
    }

    /// <summary>Turns the figure to the viewer, who looks along Z, and scales what is to be seen to a height of one.</summary>
    private static Figure Frame(Figure figure, Element element, float aspect)
    {
        // Angles in degrees about X, Y and Z; the added 180 turns the front of the model towards
        // the viewer.
        var angles = element.Get("view", new Vector3(12, 28, 0));
        var view = Matrix4x4.CreateFromQuaternion(Rotations.Euler(angles.X, 180 + angles.Y, angles.Z).Inverted);
        figure = figure.Transformed(view);
        // Measured after the turn, since width and height depend on the view. A focus is given in
        // model space, so it goes through the same turn.
        var bounds = figure.Bounds;
        var center = element.Get<Vector3?>("focus", null) is { } focus ? Vector3.Transform(focus, view) : bounds.Center;
        // The larger of height and width over aspect decides. A figure 2 wide and 1 tall in a
        // square picture gets a span of 2 * 1.1 = 2.2, and so fills 1 / 1.1 of the width. A span
        // given in the element is used as it is, without the margin.
        float span = element.Get("span", Math.Max(bounds.Size.X / aspect, bounds.Size.Y) * Margin);
        return figure.Transformed(Matrix4x4.CreateTranslation(-center) * Matrix4x4.CreateScale(1 / span));
    }

    /// <summary>
    /// A node that is inactive or named in hidden takes its whole subtree with it.
    /// </summary>
    private static IEnumerable<Node> Shown(Node node, string[] hidden) =>
        node.ActiveSelf && !hidden.Contains(node.Name)
            ? node.Children.ToArray().SelectMany(child => Shown(child, hidden)).Prepend(node)
            : [];

    private static void Pose(AnimationPlayer? player, string motion, float time, Place place)
    {
        // With no player there are no clips, so a named motion ends in the unknown-motion error;
        // past that point player cannot be null.
        var clips = player?.Clips ?? [];
        var clip =
            clips.Find(known => known.Name == motion)
            ?? throw place.Unknown("motion", motion, clips.Select(known => known.Name));
        foreach (var track in clip.Poses)
        {
            // A track whose target is not found moves the player's own node.
            var node = player!.Node.FindDeep(track.Target) ?? player.Node;
            // Around gives the two keys about the time and the blend between them. A channel the
            // track lacks leaves the node's own value, here and for scale and rotation.
            node.LocalPosition = track.Position?.Around(time) is var (a, b, t)
                ? Vector3.Lerp(a, b, t)
                : node.LocalPosition;
            node.LocalScale = track.Scale?.Around(time) is var (c, d, u) ? Vector3.Lerp(c, d, u) : node.LocalScale;
            node.LocalRotation = track.Rotation?.Around(time) is var (e, f, v)
                ? Quaternion.Lerp(e, f, v)
                : node.LocalRotation;
        }
    }

    /// <summary>
    /// Adds a renderer's triangles in world space, with bones already posed. Renderers without a
    /// mesh and those in the transparent queue are left out; one without a material is drawn, in
    /// white.
    /// </summary>
    private static void AddPosed(Figure figure, Renderer renderer, Node? skeleton, Color[]? dye)
    {
        var skinned = renderer as SkinnedMeshRenderer;
        var material = renderer.SharedMaterial;
        if (
            (skinned?.Mesh ?? (renderer as MeshRenderer)?.Mesh) is not { } mesh
            || material?.Queue >= RenderQueue.Transparent
        )
            return;
        // A rigid mesh has one matrix, its node's. A skinned mesh has one for each bone, from bind
        // pose to world; the skeleton's bone of the same name is preferred, which lets clothes
        // from another model follow the pose.
        Matrix4x4[] pose = skinned is null
            ? [renderer.Node.LocalToWorld]
            :
            [
                .. skinned.Bones.Select(
                    (bone, i) => mesh.BindPoses[i] * (skeleton?.FindDeep(bone!.Name) ?? bone!).LocalToWorld
                ),
            ];
        // The order matters: finish.Tint is an index into this list. A dye replaces the whole
        // list, so it needs an entry for each index the mesh uses.
        Color[] tints =
        [
            .. ((string[])["_Color", "_SubColor1", "_SubColor2"]).Select(name =>
                material?.GetColor(name) ?? Color.White
            ),
        ];
        // Only what is made to be dyed uses the further tints.
        if (dye is not null && mesh.Finishes.Any(finish => finish.Tint > 0))
            tints = dye;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            figure.Add(Posed(mesh.Indices[i]), Posed(mesh.Indices[i + 1]), Posed(mesh.Indices[i + 2]));

        Vertex Posed(int i)
        {
            var weight = mesh.BoneWeights.ElementAtOrDefault(i);
            // A vertex follows at most two bones: a blend of 0 is all the first, 65535 all the
            // second, 16384 about a quarter of the way. A vertex without a weight gets the default
            // one, which uses pose[0] alone.
            var matrix = Matrix4x4.Lerp(pose[weight.First], pose[weight.Second], weight.Blend / (float)ushort.MaxValue);
            var finish = mesh.Finishes[i];
            var paint = new Paint(
                mesh.Colors[i].ToColor() * tints[finish.Tint],
                finish.Glow / 255f,
                finish.Gloss / 255f,
                finish.Softness / 255f,
                default
            );
            // The normal may come out at any length here; the Rasteriser normalises it when
            // shading.
            return new Vertex(
                Vector3.Transform(mesh.Positions[i], matrix),
                paint,
                Vector3.TransformNormal(mesh.Normals[i], matrix)
            );
        }
    }
}
