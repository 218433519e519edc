namespace Ironlark.Client;

public sealed partial class zelTableCostume
{
    /// <summary>Builds, hidden, an outfit's costume, unless its wearer shows it already.</summary>
    public Routine LoadCostumeModel(zelActor.EquipParam aEquipParam)
    {
        // A costume the wearer shows already is not swapped in again: built anyway, it would stay hidden under her.
        if (aEquipParam.m_Equip.TryGetValue(EquipKindType.Costume, out var slot) && !slot.IsExist)
            yield return Wait.For(Build(slot.EquipID, slot.Bone, slot.ModelList, aForRequest: false));
    }

    /// <summary>Builds a costume, shown, for one request.</summary>
    public Routine SetCostumeModel(ItemInfo aItemInfo) =>
        Build(aItemInfo.CostumeID, aItemInfo.Bone, aItemInfo.OutCostumeModelList, aForRequest: true);

    private Routine Build(int aCostumeID, Node aWearer, List<Node> aParts, bool aForRequest)
    {
        if (GetCostumeByID(aCostumeID) is not { } costume)
            yield break;

        yield return Wait.For(costume.LoadModel());
        if (costume.GetModel() is not { } template)
            ModelAssembly.ReportMissing(aCostumeID, aForRequest ? LogKind.Developer : LogKind.Error);
        // A wearer destroyed while her costume loaded has no bones left: the parts would hang on nothing and stay.
        else if (aWearer.IsAlive)
            ModelAssembly.Deliver(ModelAssembly.BindCostume(template, aWearer, aForRequest), aParts, !aForRequest);
    }

    /// <summary>The request to build a costume, and what was made. The caller owns the parts.</summary>
    public sealed class ItemInfo
    {
        public Node Bone;
        public int CostumeID;
        public List<Node> OutCostumeModelList = [];
    }
}
