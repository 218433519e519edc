/*
 * Reads a bone and its nested bones into nodes, measuring their positions from the node that the
 * outermost bone stands in. A mirrored bone is copied before its attributes are taken, and the
 * copy is read last, as a second child of the same parent.
 */
namespace Ironlark.ContentBuild;

/// <summary>A node placed by where it lies in the model, not in its parent. It may bring its mirror image.</summary>
internal sealed class BoneElement : ITemplateElement
{
    public string Tag => "bone";

    public void Read(TemplateReader reader, Element element, Node? parent) =>
        Read(reader, element, parent ?? throw element.Place.Error("a bone stands in a node"), parent);

    private void Read(TemplateReader reader, Element element, Node parent, Node space)
    {
        var image = element.Take("mirror") is null ? null : Mirrored(element);
        var at = space.TransformPoint(Values.Parse<Vector3>(element.Take("at") ?? "0", element.Place));
        var bones = element.Children.FindAll(child => child.Tag == Tag);
        var others = element.Children.Except(bones).ToList();
        element.Children.Clear();

        var node = reader.ReadNode(element, parent);
        // Goes back into the parent's space: among unturned, unscaled nodes, a bone at 0 3 0
        // inside one at 0 2 0 lands at 0 1 0.
        node.LocalPosition = parent.InverseTransformPoint(at);
        // Bones come first, so that a mesh among the other children can find them by name.
        bones.ForEach(bone => Read(reader, bone, node, space));
        others.ForEach(other => reader.ReadChild(other, node));
        if (image is not null)
            Read(reader, image, parent, space);
    }

    private Element Mirrored(Element bone)
    {
        var image = bone.Copy();
        foreach (var element in image.SelfAndDescendants().Where(element => element.Tag == Tag))
        {
            var at = element.Get("at", Vector3.Zero) * Sides.Across;
            var turn = element.Get("rotation", Vector3.Zero) * -Sides.Across;
            element["name"] = element.Take("other") ?? Sides.Other(element.Require("name"));
            element.With(("at", $"{at.X} {at.Y} {at.Z}"), ("rotation", $"{turn.X} {turn.Y} {turn.Z}"));
        }
        // Only now, as the copy above needed "other" to name its own bones.
        foreach (var element in bone.SelfAndDescendants())
            element.Take("other");
        return image;
    }
}
