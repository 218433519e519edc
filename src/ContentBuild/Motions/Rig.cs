/*
 * Captures a node tree as it stands and reads the rigging elements that name its limbs and
 * springs. The constructor records the rest pose, then resolves each named bone with Find and
 * files it through Add. Rest writes the recorded stances back to the nodes, undoing whatever
 * posing has moved them.
 */
namespace Ironlark.ContentBuild;

/// <summary>The nodes below an animation player, with their rest pose, limbs and springs.</summary>
internal sealed class Rig
{
    private readonly Dictionary<Node, Limb> _limbs = [];

    public Rig(Node root, IEnumerable<Element> rigging)
    {
        Root = root;
        // Taken before the loop, because Find lists these node names when a bone is unknown.
        RestPose = [.. root.SelfAndDescendants().Select(Stance.Of)];
        foreach (var element in rigging)
        {
            // Presence alone decides: whatever the attribute holds, each named bone is added again
            // for its other side.
            bool hasTwin = element["mirror"] is not null;
            foreach (string name in Values.Words(element.Require(element.Tag == "limb" ? "end" : "bone")))
            {
                Add(element, Find(name, element.Place), Vector3.One);
                if (hasTwin)
                    Add(element, Find(Sides.Other(name), element.Place), Sides.Across);
            }
            element.RejectUnread();
        }
    }

    public Node Root { get; }
    public Stance[] RestPose { get; }
    public List<Dangler> Springs { get; } = [];

    /// <summary>An underscore also finds a blank, which the name of an attribute cannot hold.</summary>
    public Node Find(string name, Place place) =>
        Root.FindDeep(name)
        ?? Root.FindDeep(name.Replace('_', ' '))
        ?? throw place.Unknown("node", name, RestPose.Select(stance => stance.Node.Name));

    /// <summary>
    /// Null for a node that ends no limb.
    /// </summary>
    public Limb? LimbOf(Node end) => _limbs.GetValueOrDefault(end);

    public void Rest()
    {
        foreach (var (node, position, rotation, scale) in RestPose)
            (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, rotation, scale);
    }

    /// <summary>
    /// A limb's end needs three ancestors, so a grandchild of a parentless node is refused. Naming
    /// an end twice keeps the later limb, whereas springs accumulate.
    /// </summary>
    private void Add(Element element, Node node, Vector3 side)
    {
        if (element.Tag == "spring")
            Springs.Add(new Dangler(node, element, side));
        else if (node.Parent?.Parent?.Parent is null)
            throw element.Place.Error("the end of a limb needs two bones above it");
        else
            _limbs[node] = new Limb(node, element, side);
    }
}

/// <summary>Where a node stands in its parent.</summary>
internal readonly record struct Stance(Node Node, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Stance Of(Node node) => new(node, node.LocalPosition, node.LocalRotation, node.LocalScale);
}
