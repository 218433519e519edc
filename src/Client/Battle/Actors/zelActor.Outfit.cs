/*
 * Hands requests about the actor's equipment, costume, face and hair to a single Outfit object and
 * reads the results back from it. The Outfit is made on first use and then kept, so the maps, IDs
 * and changes all concern the same look.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    public OrderedDictionary<EquipKindType, EquipModel> m_EquipModelMap => Outfit.Equipment;
    public OrderedDictionary<CustomizingType, EquipModel> m_FaceOrHairModelMap => Outfit.FaceAndHair;

    private Outfit Outfit => field ??= new Outfit(DoMaterialSwitching, BuildRenderMaterial, missingIsAnError: true);

    /// <summary>The node under which the bones are looked for.</summary>
    public Node GetBone() => Node;

    public Routine UpdateEquipAll(EquipParam aEquipParam, Node aBone, bool aForceShowCostume, bool aForceHideWeapon) =>
        Outfit.ChangeInto(aEquipParam, aBone, aForceShowCostume, aForceHideWeapon);

    public Routine UpdateEquipCT(Node aBone, int aItemID) => Outfit.PutOn(aBone, aItemID);

    public void UpdateEquip(Node aBone, int aItemID) => Outfit.PutOnAtOnce(aBone, aItemID);

    public Routine UpdateCostume(Node aBone, int aCostumeID) => Outfit.PutOnCostume(aBone, aCostumeID);

    public Routine UpdateFaceOrHair(Node aBone, int aItemID) => Outfit.PutOnFaceOrHair(aBone, aItemID);

    /// <summary>Gives another actor this one's look.</summary>
    public Routine CopyEquip(zelActor? aTargetActor)
    {
        // The test runs when the routine is started, not when CopyEquip is called; a target gone
        // by then is skipped.
        if (aTargetActor.IsAlive)
            yield return Wait.For(aTargetActor.Outfit.CopyFrom(Outfit, aTargetActor.Node));
    }

    public void DeleteEquip(EquipKindType aEquipKindType) => Outfit.TakeOff(aEquipKindType);

    /// <summary>
    /// Adds to the caller's list without clearing it.
    /// </summary>
    public void GetEquipList(List<int> aOutEquipList) => aOutEquipList.AddRange(Outfit.EquipmentIDs);

    public int GetCostumeEquip() => Outfit.CostumeID;
}
