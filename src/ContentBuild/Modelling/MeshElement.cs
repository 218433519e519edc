/*
 * Models the shapes inside a mesh element, shades them as one figure and welds the result. Without
 * a parent node the mesh is added to the job under its name; with one, it goes to a renderer on a
 * new child node, which is then handed its material. Whether that renderer is skinned depends on
 * the bindings that the vertices carry.
 */
namespace Ironlark.ContentBuild;

/// <summary>A node that draws the shapes written in it, in one draw: skinned when they name bones.</summary>
internal sealed class MeshElement : ITemplateElement
{
    private const float Shade = 0.5f;
    private const float ReachPerSize = 0.12f;

    public string Tag => "mesh";

    public void Read(TemplateReader reader, Element element, Node? parent)
    {
        string name = element["name"] ?? "Body";
        var node = parent?.AddChild(name);
        var modeller = new Modeller(reader.Job, node);
        var brush = modeller.NewBrush().For(element);
        var shapes = element.Children.FindAll(Modeller.IsShape);
        // The shapes are taken out so that Configure does not get them as children. They are
        // modelled after it, because bones are sought around the node and measured against it as
        // it then stands.
        element.Children.RemoveAll(Modeller.IsShape);
        float shade = element.Get("shade", Shade);
        float? reach = element.Get<float?>("reach", null);
        var material = node is null ? null : MaterialOf(reader, element);
        if (node is not null)
            reader.Configure(node, element);

        var figure = shapes.Aggregate(new Figure(), (all, shape) => all.Add(modeller.Model(shape, brush)));
        // Shading the joined figure lets one shape darken another. A box with a diagonal of 5
        // gives a default reach of 0.6.
        if (shade > 0)
            figure = figure.Shaded(shade, reach ?? figure.Bounds.Size.Length() * ReachPerSize);
        if (node is null)
            reader.Job.Add(name, figure.ToMesh(name), element.Place);
        else
            material!(Attach(figure, node, modeller, element.Place));
    }

    private static Renderer Attach(Figure figure, Node node, Modeller modeller, Place place)
    {
        // The order of the names is the order of the bones: weights in the mesh are positions in
        // this list, and the bones and bind poses below must follow it.
        var names = figure
            .Vertices.SelectMany(vertex => (string?[])[vertex.Binding.First, vertex.Binding.Second])
            .OfType<string>()
            .Distinct()
            .ToList();
        if (names.Count == 0)
            return node.Add<MeshRenderer>(renderer => renderer.Mesh = figure.ToMesh(node.Name));
        if (names.Count > Mesh.MaxBones)
            throw place.Error($"a mesh follows {Mesh.MaxBones} bones at most");
        if (figure.Vertices.Any(vertex => vertex.Binding.First is null))
            throw place.Error("once one shape of a mesh has a bone, all need one");

        var bones = names.ConvertAll(name => modeller.FindBone(name, place));
        var mesh = figure.ToMesh(node.Name, names);
        // From the mesh's space through the world into the bone's, so the bones' present placement
        // becomes the rest pose.
        mesh.BindPoses = [.. bones.Select(bone => node.LocalToWorld * bone.WorldToLocal)];
        return node.Add<SkinnedMeshRenderer>(renderer =>
            (renderer.Mesh, renderer.Bones, renderer.RootBone) = (mesh, [.. bones], bones[0])
        );
    }

    /// <summary>A named material, or one of the mesh's own from "shader" and the attributes that are its properties.</summary>
    private static Action<Renderer> MaterialOf(TemplateReader reader, Element element)
    {
        // The renderer does not exist yet, so both branches return what is to be done to it. A
        // named material is filled in later still, through a stand-alone element that holds only
        // that field.
        if (element["material"] is { } name)
        {
            var fields = new Element(nameof(Renderer), element.Place).With(("Materials", name));
            return renderer => reader.FillLater(renderer, fields, renderer.Node);
        }

        string shader = element["shader"] ?? Shaders.Actor;
        if (Shader.Find(shader) is null)
            throw element.Place.Unknown("shader", shader, Shaders.All.Select(known => known.Name));
        var material = new Material(shader) { Name = shader };
        foreach (string keyword in Values.Words(element["keywords"] ?? ""))
            material.SetKeyword(keyword, true);
        // An attribute such as _Name="#ff0000" is read as a colour, any other text as a vector.
        foreach (string property in element.Attributes.Keys.Where(key => key.StartsWith('_')))
        {
            string text = element[property]!;
            if (!material.HasProperty(property))
                throw element.Place.Error($"the shader {shader} has no '{property}'");
            material.SetVector(
                property,
                text.StartsWith('#')
                    ? Values.Parse<Color>(text, element.Place).ToVector()
                    : Values.Parse<Vector4>(text, element.Place)
            );
        }
        return renderer => renderer.SharedMaterial = material;
    }
}
