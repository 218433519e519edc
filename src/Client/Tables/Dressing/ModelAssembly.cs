namespace Ironlark.Client;

/// <summary>Puts copies of part templates onto a pilot's skeleton.</summary>
internal static class ModelAssembly
{
    private const int PropBones = 3;

    private static int PlayerLayer => Layers.Find("TARN_PLAYER");

    /// <summary>
    /// Makes one part of every skinned mesh in a template, bound to the wearer's bones of the same names. A part built
    /// at once looks for its bones under the skeleton's parent only and keeps the materials it was made with.
    /// </summary>
    public static List<Node> BindSkin(Node aTemplate, Node aWearer, bool aAtOnce = false)
    {
        var rootBone = aWearer.FindDeep("Bip001");
        var parent = aWearer.FindDeep("Ani");
        var bones = aAtOnce ? parent : aWearer;
        return Bind(aTemplate, parent, bones, rootBone, switchesMaterials: !aAtOnce, MissingBone);
    }

    /// <summary>
    /// Makes the parts of a costume, bound to the bones under the skeleton's parent "Ani", with the materials they
    /// were made with. Without that parent a costume for a request hangs on the root bone and looks there; an
    /// outfit's costume gets no parent at all, and so none of its bones.
    /// </summary>
    public static List<Node> BindCostume(Node aTemplate, Node aWearer, bool aOnRootBoneWithoutParent)
    {
        var rootBone = aWearer.FindDeep("Bip001");
        var parent = aWearer.FindDeep("Ani") ?? (aOnRootBoneWithoutParent ? rootBone : null);
        return Bind(aTemplate, parent, parent, rootBone, switchesMaterials: false, MissingCostumeBone);
    }

    private static List<Node> Bind(
        Node aTemplate,
        Node? aParent,
        Node? aBones,
        Node? aRootBone,
        bool switchesMaterials,
        Action<string, Node> aMissingBone
    )
    {
        return aTemplate
            .GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true)
            .ConvertAll(source =>
            {
                var part = source.Node.Instantiate(aParent);
                part.ResetPlacement();
                if (switchesMaterials)
                    zelGameSystem.BuildMaterialSwitchingController(part);

                var skin = part.Require<SkinnedMeshRenderer>();
                skin.SharedMaterials = [.. source.SharedMaterials.Select(material => material?.Copy())];
                skin.RootBone = aRootBone;
                skin.CastsShadows = false;

                // A missing bone keeps its place in the list: the mesh refers to bones by position.
                skin.Bones = [.. source.Bones.Select(bone => FindBone(aBones, bone!.Name, source.Node, aMissingBone))];
                return part;
            });
    }

    /// <summary>As <see cref="BindSkin"/>, for parts that belong to a table row: they are named after it.</summary>
    public static List<Node> BindPlayerSkin(Node aTemplate, Node aWearer, int aID, bool aAtOnce)
    {
        var parts = BindSkin(aTemplate, aWearer, aAtOnce);
        parts.ForEach(part => Adopt(part, $"{aTemplate.Name} {aID}{Node.CopySuffix}"));
        return parts;
    }

    /// <summary>Hangs each numbered piece of a weapon on the prop bone of the same number.</summary>
    public static List<Node> LinkWeapon(Node aTemplate, Node aWearer, int aID, bool aAtOnce)
    {
        var parts = new List<Node>();
        for (int number = 1; number <= PropBones; number++)
        {
            if (aTemplate.FindDeep($"Weapon_{number}") is not { } piece)
                continue;

            var part = Hang(piece, aWearer.FindDeep($"Bip001 Prop{number}"));
            Adopt(part, $"{aTemplate.Name} {piece.Name} {aID}");
            if (!aAtOnce)
                zelGameSystem.BuildMaterialSwitchingController(part);
            parts.Add(part);
        }
        return parts;
    }

    /// <summary>A copy under a bone, placed as the template is under its own parent.</summary>
    public static Node Hang(Node aTemplate, Node? aBone)
    {
        var copy = aTemplate.Instantiate(aBone);
        copy.LocalPosition = aTemplate.LocalPosition;
        copy.LocalRotation = aTemplate.LocalRotation;
        copy.LocalScale = aTemplate.LocalScale;
        return copy;
    }

    /// <summary>Hands parts to the caller's list. A whole outfit is built hidden, so that it can be swapped in at once.</summary>
    public static void Deliver(List<Node> aParts, List<Node> aList, bool aHidden)
    {
        aList.Clear();
        aList.AddRange(aParts);
        if (aHidden)
            aParts.ForEach(part => part.SetActive(false));
    }

    /// <summary>Names a model that its bundle lacks: an error while building an outfit, a developer line for a
    /// single request.</summary>
    public static void ReportMissing(int aID, LogKind aKind) => DebugLog.Write(aKind, $"not find ModelRes id: {aID}");

    private static void Adopt(Node aPart, string aName)
    {
        aPart.Name = aName;
        aPart.Layer = PlayerLayer;
    }

    private static Node? FindBone(Node? aUnder, string aName, Node aMesh, Action<string, Node> aMissing)
    {
        var bone = aUnder?.FindDeep(aName);
        if (bone is null)
            aMissing(aName, aMesh);
        return bone;
    }

    private static void MissingBone(string aName, Node aMesh) =>
        Log.Error($"Not Find Bone name: {aName},   smr.gameObject.name: {aMesh.Name}");

    private static void MissingCostumeBone(string aName, Node aMesh) =>
        Log.Error($"Not Find Bone name: {aName} smr.gameObject.name: {aMesh.Name}");
}
