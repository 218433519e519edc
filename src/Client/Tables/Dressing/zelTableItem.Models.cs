namespace Ironlark.Client;

public sealed partial class zelTableItem
{
    /// <summary>Builds one item at once.</summary>
    public void SetEquipModel(ItemInfo aItemInfo)
    {
        if (Wearable(aItemInfo.EquipID) is not { } item)
            return;

        item.Load();
        if (item.GetModel() is not { } template)
        {
            ReportMissing(item, LogKind.Error);
            return;
        }

        // Built on the spot: the bones are looked for under the skeleton's parent, and no materials are switched.
        aItemInfo.m_OutKind = item.m_Kind;
        var parts = HasModel(item.m_Kind) ? MakeParts(item, template, aItemInfo.Bone, aAtOnce: true) : [];
        ModelAssembly.Deliver(parts, aItemInfo.OutEquipModelList, aHidden: false);
        StartRoutine(item.LoadEffect(aItemInfo.Bone, aItemInfo.m_EquipEffectList));
    }

    public Routine SetEquipModelCT(ItemInfo aItemInfo)
    {
        if (Wearable(aItemInfo.EquipID) is not { } item)
            yield break;

        var build = Build(
            item,
            aItemInfo.Bone,
            aItemInfo.OutEquipModelList,
            aItemInfo.m_EquipEffectList,
            aHidden: false,
            aTellsMissing: item.m_Kind != EquipKindType.Helmet
        );
        yield return Wait.For(build);
        if (item.GetModel() is not null)
            aItemInfo.m_OutKind = item.m_Kind;
    }

    /// <summary>Dresses a cut-scene pilot. Skinned parts gather under a parent; weapons stay in her hands.</summary>
    public Routine SetEquipModelCTByIDList(Node aBone, List<int> aIDList, Node aParent)
    {
        foreach (int id in aIDList)
        {
            var request = new ItemInfo { Bone = aBone, EquipID = id };
            yield return Wait.For(SetEquipModelCT(request));
            if (GetEquipItemByID(id)?.m_Skin_Type != Item_Resources_SkinType.Link)
                request.OutEquipModelList.ForEach(part => part.SetParent(aParent));
        }
    }

    /// <summary>Builds, hidden, every piece of an outfit that its wearer does not show yet.</summary>
    public Routine LoadEquipModel(zelActor.EquipParam? aEquipParam)
    {
        if (aEquipParam is null)
            yield break;

        foreach (var (kind, slot) in aEquipParam.m_Equip)
        {
            if (slot.EquipID != 0 && !slot.IsExist && HasModel(kind) && Wearable(slot.EquipID) is { } item)
            {
                // The helmet slot is the one that may stay bare, whatever the item in it.
                bool tells = kind != EquipKindType.Helmet;
                yield return Wait.For(Build(item, slot.Bone, slot.ModelList, slot.EffectList, true, tells));
            }
        }
        yield return Wait.Frame;
    }

    private static bool HasModel(EquipKindType aKind) => aKind is >= EquipKindType.Weapon and <= EquipKindType.Gloves;

    private Item? Wearable(int aEquipID) =>
        GetEquipItemByID(aEquipID) is { m_Item_resources: not "" } item ? item : null;

    private static Routine Build(
        Item aItem,
        Node aWearer,
        List<Node> aParts,
        List<Node> aEffects,
        bool aHidden,
        bool aTellsMissing
    )
    {
        yield return Wait.For(aItem.LoadCT());
        // A wearer destroyed while her model loaded has no bones left: the parts would hang on nothing and stay.
        if (!aWearer.IsAlive)
            yield break;

        if (aItem.GetModel() is not { } template)
        {
            // Many helmets leave the head bare. Built step by step, a missing model is a note for the developers.
            if (aTellsMissing)
                ReportMissing(aItem, LogKind.Developer);
            yield break;
        }

        var parts = HasModel(aItem.m_Kind) ? MakeParts(aItem, template, aWearer, aAtOnce: false) : [];
        ModelAssembly.Deliver(parts, aParts, aHidden);
        yield return Wait.For(aItem.LoadEffect(aWearer, aEffects));
    }

    private static List<Node> MakeParts(Item aItem, Node aTemplate, Node aWearer, bool aAtOnce)
    {
        switch (aItem.m_Skin_Type)
        {
            case Item_Resources_SkinType.Skin:
                return ModelAssembly.BindPlayerSkin(aTemplate, aWearer, aItem.m_Id, aAtOnce);
            case Item_Resources_SkinType.Link:
                return ModelAssembly.LinkWeapon(aTemplate, aWearer, aItem.m_Id, aAtOnce);
            default:
                Log.Error($"Skin 타입이 설정되지 않았음. id: {aItem.m_Id}");
                return [];
        }
    }

    private static void ReportMissing(Item aItem, LogKind aKind) =>
        DebugLog.Write(aKind, $"not find ModelRes id: {aItem.m_Id} name: {aItem.GetName()}");

    /// <summary>The request to build one item, and what was made. The caller owns the parts.</summary>
    public sealed class ItemInfo
    {
        public Node Bone;
        public int EquipID;
        public List<Node> OutEquipModelList = [];
        public List<Node> m_EquipEffectList = [];
        public EquipKindType m_OutKind;
    }
}
