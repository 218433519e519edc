/*
 * Places, repeats, binds and mirrors a figure that has been modelled. Arrange runs these steps in
 * a fixed order, each on the result of the one before. Binding compares vertices with joints in
 * the mesh's space, so it comes after every move but the mirroring, which swaps the bound names
 * itself.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class Modeller
{
    /// <summary>The nearest node of that name, so that a template may hold several skeletons.</summary>
    public Node FindBone(string name, Place place)
    {
        // Each step outwards searches the whole subtree of that ancestor, so a bone below the
        // mesh's own node is found before one beside it.
        for (var scope = space; scope is not null; scope = scope.Parent)
        {
            if (scope.FindDeep(name) is { } bone)
                return bone;
        }
        throw place.Unknown("bone", name, space?.Root.SelfAndDescendants().Select(node => node.Name) ?? []);
    }

    /// <summary>From a bone's own space at rest to that of the mesh.</summary>
    public Matrix4x4 RestOf(Node bone) => bone.LocalToWorld * space!.WorldToLocal;

    /// <summary>
    /// Vectors multiply from the left, so scale acts first and translation last: with scale 2 and
    /// position 3, a point at 1 lands at 5.
    /// </summary>
    private static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    private Figure Arrange(Figure figure, Element element)
    {
        var placement = Placement(
            element.Get("position", Vector3.Zero),
            element.Get("rotation", Quaternion.Identity),
            element.Get("scale", Vector3.One)
        );
        figure = Repeat(placement.IsIdentity ? figure : figure.Transformed(placement), element);
        if (element["on"] is { } carrier)
            figure = figure.Transformed(RestOf(FindBone(carrier, element.Place)));
        // "on" both carries and binds; "bone" alone binds without moving, and beside "on" it
        // replaces the binding only.
        if ((element["bone"] ?? element["on"]) is { } bones)
            figure = Bind(figure, Values.Items(typeof(string), bones), element.Get("blend", 0.1f), element.Place);
        return Mirror(figure, element);
    }

    private static Figure Repeat(Figure figure, Element element)
    {
        int radial = element.Get("radial", 1);
        int copies = element.Get("copies", 1);
        var axis = Drawn.Along(element["about"] ?? "y", element.Place).Axis;
        var step = Placement(
            element.Get("step", Vector3.Zero),
            element.Get("turn", Quaternion.Identity),
            element.Get("grow", Vector3.One)
        );
        // The row of copies is made first and then turned as a whole: 3 copies and radial 4 give
        // 12 figures, the rows 90 degrees apart.
        return Series(Series(figure, copies, step), radial, Matrix4x4.CreateFromAxisAngle(axis, MathF.Tau / radial));
    }

    private static Figure Series(Figure figure, int count, Matrix4x4 step)
    {
        var all = new Figure().Add(figure);
        // Each copy is made from the one before, so steps compound: with step 1 and grow 0.5 along
        // an axis, a point at 0 goes to 1, then to 1.5. A count below 1 still leaves the figure
        // itself.
        for (int i = 1; i < count; i++)
            all.Add(figure = figure.Transformed(step));
        return all;
    }

    private static Figure Mirror(Figure figure, Element element)
    {
        // Each axis doubles what the earlier ones made, so "x z" gives four.
        foreach (string axis in Values.Words(element["mirror"] ?? ""))
        {
            var image = figure.Transformed(
                Matrix4x4.CreateScale(Vector3.One - 2 * Drawn.Along(axis, element.Place).Axis)
            );
            // Only across x do bones have a counterpart on the other side.
            if (axis == "x")
                image = image.Map(vertex => vertex with { Binding = Opposite(vertex.Binding) });
            figure = new Figure().Add(figure).Add(image);
        }
        return figure;
    }

    private static Binding Opposite(Binding binding) =>
        new(
            binding.First is null ? null : Sides.Other(binding.First),
            binding.Second is null ? null : Sides.Other(binding.Second),
            binding.Blend
        );

    /// <summary>Gives what is still unbound to a chain of bones; each takes over across a band around its joint.</summary>
    private Figure Bind(Figure figure, string[] names, float band, Place place)
    {
        var bones = Array.ConvertAll(names, name => FindBone(name, place));
        var joints = Array.ConvertAll(bones, bone => RestOf(bone).Translation);
        var headings = bones.Select((_, i) => i == 0 ? default : Heading(i)).ToArray();
        return figure.Map(vertex =>
            vertex.Binding.First is null ? vertex with { Binding = At(vertex.Position) } : vertex
        );

        // Towards the next joint; the last bone looks to its first child or, without one, carries
        // on from the joint before. The first bone needs no heading, as At starts with the second.
        Vector3 Heading(int i) =>
            (
                i + 1 < bones.Length ? joints[i + 1] - joints[i]
                : bones[i].ChildCount > 0 ? RestOf(bones[i].GetChild(0)).Translation - joints[i]
                : joints[i] - joints[i - 1]
            ).Normalized;

        Binding At(Vector3 point)
        {
            for (int i = 1; i < names.Length; i++)
            {
                // With a band of 0.1 the share is 0 from 0.05 before the joint, 0.5 at it and 1
                // from 0.05 past it. The first joint not fully passed decides, so a vertex has two
                // bones at most.
                float share = Maths.SmoothStep(0, 1, 0.5f + Vector3.Dot(point - joints[i], headings[i]) / band);
                if (share < 1)
                    return share > 0 ? new Binding(names[i - 1], names[i], share) : new Binding(names[i - 1]);
            }
            return new Binding(names[^1]);
        }
    }
}
