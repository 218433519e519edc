namespace Ironlark.Client;

public sealed partial class zelTableCharacterCustomizing
{
    /// <summary>Builds, hidden, the hair and face that the wearer does not show yet. She applies the dye herself.</summary>
    public Routine LoadCustomizingModel(zelActor.EquipParam? aEquipParam)
    {
        foreach (var slot in aEquipParam?.m_HairAndFace.Values.ToList() ?? [])
        {
            // What the wearer shows already is not swapped in again: built anyway, it would stay hidden under her.
            if (slot.IsExist || !HasWearer(slot.Bone))
                continue;
            if (GetCharacterCustomizingByIndex(slot.EquipID) is not { } row)
                yield break;

            yield return Wait.For(row.Load());
            if (!TryBuild(row, slot.Bone, slot.ModelList, aHidden: true, LogKind.Error))
                yield break;

            if (DyeOf(row) is { } dye)
                (slot.m_HairColor, slot.m_HairColor_2, slot.m_HairColor_3) = (
                    dye.m_Color,
                    dye.m_Color_2,
                    dye.m_Color_3
                );
        }
    }

    /// <summary>Builds one face, or one hair style in its colour.</summary>
    public Routine SetEquipModel(ItemInfo? aItemInfo)
    {
        if (aItemInfo is null)
        {
            Log.Error("SetEquipModel aItemInfo NULL");
            yield break;
        }
        if (!HasWearer(aItemInfo.Bone) || GetCharacterCustomizingByIndex(aItemInfo.EquipID) is not { } row)
            yield break;

        yield return Wait.For(row.Load());
        if (!TryBuild(row, aItemInfo.Bone, aItemInfo.OutEquipModelList, aHidden: false, LogKind.Developer))
            yield break;

        aItemInfo.m_OutKind = row.m_Customizing_type;
        if (DyeOf(row) is { } dye)
            Dye(aItemInfo.OutEquipModelList, dye);
    }

    /// <summary>Gives a cut-scene pilot her hair and face, gathered under a parent.</summary>
    public Routine SetEquipModelByIDList(Node aBone, List<int> aList, Node aParent)
    {
        foreach (int id in aList)
        {
            var request = new ItemInfo { Bone = aBone, EquipID = id };
            yield return Wait.For(SetEquipModel(request));
            request.OutEquipModelList.ForEach(part => part.SetParent(aParent));
        }
        yield return Wait.Frame;
    }

    public static void Dye(IEnumerable<Node> aParts, DyeColor aDye)
    {
        foreach (var material in aParts.SelectMany(part => part.Require<Renderer>().SharedMaterials))
        {
            material?.SetColor("_Color", aDye.m_Color);
            material?.SetColor("_SubColor1", aDye.m_Color_2);
            material?.SetColor("_SubColor2", aDye.m_Color_3);
        }
    }

    private DyeColor? DyeOf(CharacterCustomizing aRow) =>
        aRow.m_Customizing_type == CustomizingType.Hair ? GetColorByIndex(aRow.m_Color_index) : null;

    private static bool HasWearer(Node? aBone)
    {
        if (aBone is null)
            Log.Error("SetEquipModel aItemInfo Bone NULL");
        return aBone.IsAlive;
    }

    private static bool TryBuild(
        CharacterCustomizing aRow,
        Node aWearer,
        List<Node> aParts,
        bool aHidden,
        LogKind aMissing
    )
    {
        var template = aRow.GetModel();
        if (template is null)
            ModelAssembly.ReportMissing(aRow.m_Index, aMissing);
        // A wearer destroyed while her part loaded has no bones left: the part would hang on nothing and stay.
        if (template is null || !aWearer.IsAlive)
            return false;

        bool hasModel = aRow.m_Customizing_type is CustomizingType.Hair or CustomizingType.Face;
        ModelAssembly.Deliver(
            hasModel ? ModelAssembly.BindPlayerSkin(template, aWearer, aRow.m_Index, aAtOnce: false) : [],
            aParts,
            aHidden
        );
        return true;
    }

    /// <summary>The request to build a face or hair, and what was made. The caller owns the parts.</summary>
    public sealed class ItemInfo
    {
        public Node Bone;
        public int EquipID;
        public List<Node> OutEquipModelList = [];
        public CustomizingType m_OutKind;
    }
}
