/*
 * Builds the content bundles and hands out models from them for the preview. Build runs the
 * content build first and returns a Wardrobe only if there were no errors; the bundles are then
 * opened on first use and shared by the lookups. Expand turns a pattern into names, Place loads a
 * scene or template as it is, and Dress joins several templates into one dyed model through Find
 * and PutOn. Measure works on a given node and needs no bundles.
 */
using Ironlark.Client;
using Ironlark.Protocol;

namespace Ironlark.Preview;

/// <summary>The built models, put together without any of the game's logic.</summary>
internal sealed class Wardrobe
{
    private const int WeaponPieces = 3;

    /// <summary>
    /// Expand leaves out names with these endings; Place and Dress still accept them when given in
    /// full.
    /// </summary>
    private static readonly string[] Qualities = ["_Lobby", "_HD", "_Low"];
    /// <summary>
    /// Paired by position with Dye, so entry n of one must fit entry n of the other.
    /// </summary>
    private static readonly string[] Tints = ["_Color", "_SubColor1", "_SubColor2"];
    private static readonly string[] Dye = ["#B9824F", "#6E4229", "#F3CF96"];

    private List<Bundle> Bundles =>
        field ??= [
            .. Directory
                .GetFiles(BuiltContent.Data)
                .Where(file => Path.GetFileName(file).StartsWith("res"))
                .Select(file => Bundle.Open(File.ReadAllBytes(file))),
        ];

    /// <summary>Brings the content up to date first.</summary>
    public static Wardrobe Build()
    {
        var builder = new Builder(
            Path.Combine(Easel.Repository, "content"),
            Path.Combine(Easel.Repository, "src/ContentBuild"),
            BuiltContent.Root
        );
        var errors = builder.Run(Plugins<IContentStep>.All).Errors;
        foreach (var error in errors.Skip(1))
            Console.Error.WriteLine(error.Message);
        return errors is [var first, ..] ? throw first : new Wardrobe();
    }

    /// <summary>The box around a model as it stands now, its skins following their bones.</summary>
    public static Bounds Measure(Node model) =>
        model
            .GetAllInChildren<Renderer>()
            .Where(renderer => renderer is SkinnedMeshRenderer or MeshRenderer)
            .Select(renderer => renderer is SkinnedMeshRenderer skin ? Posed(skin) : renderer.Bounds)
            .DefaultIfEmpty(new Bounds(model.Position, Vector3.One))
            .Aggregate((all, one) => all.Union(one));

    /// <summary>The box around a skin's vertices where its bones hold them; a bone that is missing leaves them at rest.</summary>
    private static Bounds Posed(SkinnedMeshRenderer skin)
    {
        var mesh = skin.Mesh!;
        // Without one weight per vertex and at least one bind pose the skin can't be posed, so the
        // mesh's own box is used.
        if (mesh.BoneWeights.Length != mesh.Positions.Length || mesh.BindPoses.Length == 0)
            return mesh.Bounds.Transformed(skin.Node.LocalToWorld);
        var poses = new Matrix4x4[mesh.BindPoses.Length];
        for (int i = 0; i < poses.Length; i++)
        {
            // The bind pose applies first, taking a vertex from mesh to bone space, then the bone
            // takes it to the world.
            poses[i] =
                i < skin.Bones.Length && skin.Bones[i].IsAlive
                    ? mesh.BindPoses[i] * skin.Bones[i]!.LocalToWorld
                    : skin.Node.LocalToWorld;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (position, weight) in mesh.Positions.Zip(mesh.BoneWeights))
        {
            // An index past the last pose uses the last one: with 20 poses, 25 becomes 19.
            var first = Vector3.Transform(position, poses[Math.Min(weight.First, poses.Length - 1)]);
            var second = Vector3.Transform(position, poses[Math.Min(weight.Second, poses.Length - 1)]);
            // Blend is the second bone's share of 65535: 0 keeps the first bone's point, 13107
            // moves a fifth of the way to the second's.
            var point = Vector3.Lerp(first, second, weight.Blend / (float)ushort.MaxValue);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Only a trailing star searches; any other pattern comes back unchecked, so an unknown name
    /// fails later in Place or Dress.
    /// </summary>
    public IEnumerable<string> Expand(string pattern) =>
        pattern.EndsWith('*')
            ? Bundles
                .SelectMany(bundle => bundle.NamesOf<Node>().Concat(bundle.NamesOf<Texture>()))
                .Where(name =>
                    name.StartsWith(pattern[..^1], StringComparison.OrdinalIgnoreCase)
                    && !Qualities.Any(quality => name.EndsWith(quality, StringComparison.OrdinalIgnoreCase))
                )
                .Distinct()
            : [pattern];

    /// <summary>A scene's root, or a template such as a set piece, with all of its components.</summary>
    public Node Place(string name)
    {
        var bundle =
            Bundles.Find(bundle => bundle.Contains(name))
            ?? throw new Place(name, 1).Unknown("scene", name, Bundles.SelectMany(bundle => bundle.Names));
        return bundle.Load<SceneAsset>(name)?.Root ?? bundle.Load<Node>(name)!;
    }

    public Node Dress(string names)
    {
        // ToList finds every template before the first is instantiated, so an unknown name throws
        // without leaving half a model.
        var templates = names.Split('+').Select(Find).ToList();
        var model = templates[0].Instantiate();
        foreach (var template in templates.Skip(1))
            PutOn(template, model);
        foreach (
            var skin in model
                .GetAllInChildren<SkinnedMeshRenderer>()
                .Where(skin =>
                    skin.Node.Name.StartsWith("Hair", StringComparison.Ordinal)
                    || skin.Mesh!.Finishes.Any(finish => finish.Tint > 0)
                )
        )
        {
            foreach (var (tint, color) in Tints.Zip(Dye))
                skin.Material!.SetColor(tint, Color.Parse(color));
        }
        return model;
    }

    private static void PutOn(Node template, Node model)
    {
        // Weapon_2 hangs under Bip001 Prop2; a template without that piece is passed over.
        for (int i = 1; i <= WeaponPieces; i++)
            template.FindDeep($"Weapon_{i}")?.Instantiate(model.FindDeep($"Bip001 Prop{i}"));
        foreach (var source in template.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            var skin = source.Node.Instantiate(model.FindDeep("Ani") ?? model).Require<SkinnedMeshRenderer>();
            // Keeps the bone order, since weights and bind poses refer to bones by index, but
            // swaps in the model's bones of the same name.
            skin.Bones = [.. source.Bones.Select(bone => model.FindDeep(bone!.Name))];
        }
    }

    private static Node Framed(Texture texture)
    {
        var card = Node.CreateTemplate(texture.Name);
        card.LocalRotation = Rotations.Euler(0, 180, 0);
        // The card keeps height 1 and takes the texture's aspect as its width: 1024 by 512 gives
        // 2. The cast avoids whole-number division.
        card.LocalScale = new Vector3((float)texture.Width / texture.Height, 1, 1);
        var renderer = card.Add<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (
            Mesh.CreateQuad(),
            new Material(Shaders.Translucent) { MainTexture = texture }
        );
        return card;
    }

    private Node Find(string name)
    {
        var bundle =
            Bundles.Find(bundle => bundle.Contains(name))
            ?? throw new Place(name, 1).Unknown("model", name, Bundles.SelectMany(bundle => bundle.Names));
        // Components are destroyed below, so a model is copied first; a name without a node is
        // taken as a texture.
        var template = bundle.Load<Node>(name)?.CopyAsTemplate() ?? Framed(bundle.Load<Texture>(name)!);
        foreach (var component in template.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly == typeof(Text).Assembly || component is NavAgent or Camera)
                component.DestroyComponentNow();
        }
        return template;
    }
}
