/*
 * Builds the meshes that the drawing tests place in front of the camera. Floor and Orb return
 * plain meshes, while Limb stretches an Orb, ties it to two bones and returns the renderer on a
 * new node.
 */
namespace Ironlark.Desktop.Tests;

/// <summary>Small meshes to draw.</summary>
internal static class Models
{
    private const int Rings = 20;
    private const int Segments = 24;

    /// <summary>A level unit square, with its coordinates running to the given number of plates.</summary>
    public static Mesh Floor(float plates = 1) =>
        new()
        {
            Name = "Floor",
            Positions = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)],
            Uvs = [new(0, plates), new(0, 0), new(plates, 0), new(plates, plates)],
            Indices = [0, 1, 2, 0, 2, 3],
        };

    /// <summary>A glossy unit sphere with a glowing cyan belt.</summary>
    public static Mesh Orb(Color color)
    {
        // Goes ring by ring, so the point of a ring and segment has the index ring * 25 + segment.
        // The extra segment repeats the first at 360 degrees, which closes the sphere without
        // wrapping indices: 21 * 25 = 525 points.
        var grid = (
            from ring in Enumerable.Range(0, Rings + 1)
            from segment in Enumerable.Range(0, Segments + 1)
            select (ring, segment)
        ).ToArray();
        // Turns the up vector by 9 degrees a ring, from the top pole to the bottom one, and by 15
        // a segment around it.
        Vector3[] points =
        [
            .. grid.Select(at =>
                Rotations.Euler(new Vector3(180f * at.ring / Rings, 360f * at.segment / Segments, 0)) * Vector3.UnitY
            ),
        ];
        // Two triangles for one cell, as offsets from its first point. Ring 1, segment 2 starts at
        // 27 and gives 27, 52, 53 and 27, 53, 28.
        int[] corners = [0, Segments + 1, Segments + 2, 0, Segments + 2, 1];
        return new Mesh
        {
            Name = "Orb",
            Positions = points,
            Normals = [.. points],
            Colors = [.. grid.Select(at => (PackedColor)(IsBelt(at.ring) ? Color.Cyan : color))],
            Finishes = [.. grid.Select(at => new Finish(glow: IsBelt(at.ring) ? 1 : 0, gloss: 0.7f))],
            Indices =
            [
                .. grid.Where(at => at is { ring: < Rings, segment: < Segments })
                    .SelectMany(at => corners.Select(corner => at.ring * (Segments + 1) + at.segment + corner)),
            ],
        };

        // Rings 13 and 14 lie 117 and 126 degrees from the top, so the belt sits a little below
        // the middle.
        static bool IsBelt(int ring) => ring is 13 or 14;
    }

    /// <summary>A limb two units tall, whose upper half follows an "Elbow" bone.</summary>
    public static SkinnedMeshRenderer Limb(Color color, Vector3 position)
    {
        Mesh mesh = Orb(color);
        mesh.Positions = [.. mesh.Positions.Select(point => point * new Vector3(0.35f, 1, 0.35f) + Vector3.UnitY)];
        // The elbow's share rises from 0 at height 0.8 through a half at 1 to 1 at 1.2, so the
        // bend is smooth. It is not clamped here: the foot passes -2 and the tip 3.
        mesh.BoneWeights = [.. mesh.Positions.Select(point => new BoneWeight(0, 1, (point.Y - 0.8f) / 0.4f))];
        // The elbow rests one unit up, so its bind pose takes that unit away again. The order must
        // match the bones below, root first.
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-Vector3.UnitY)];

        var root = new Node("Limb") { Position = position };
        Node elbow = root.AddChild("Elbow");
        elbow.LocalPosition = Vector3.UnitY;
        return root.Add<SkinnedMeshRenderer>(skin =>
            (skin.Mesh, skin.Bones, skin.SharedMaterial) = (mesh, [root, elbow], new Material(Shaders.Actor))
        );
    }
}
