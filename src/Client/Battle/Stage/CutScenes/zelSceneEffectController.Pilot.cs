/*
 * Shows and dresses the pilot's skeleton in a cut-scene to match the player's actor. HidePCBone
 * hides the pilots' skeletons as the cut-scene is created; SetupPC then has DressAs read what the
 * actor wears and choose SetupPCCostume or SetupPCEquip. Both turn the skeleton on with
 * ShowSkeleton, stop there if the cut-scene has none for that pilot, and otherwise put the items
 * on through Dress.
 */
namespace Ironlark.Client;

public sealed partial class zelSceneEffectController
{
    /// <summary>In place of a hair or a face that a costume covers. An id of 0 asks for the default.</summary>
    private const int Covered = -1;

    public bool IsPlayer() => m_ActorList.Exists(IsPilot);

    public Data? GetPC(PCType aPCType) => SkeletonsOf(aPCType).FirstOrDefault();

    public void HidePCBone() => m_ActorList.FindAll(IsPilot).ForEach(entry => entry.m_BoneRoot.SetActive(false));

    /// <summary>Dresses the cut-scene's pilot as an actor is dressed.</summary>
    public Routine SetupPC(zelActor aTarget)
    {
        yield return Wait.For(DressAs(aTarget));
        yield return Wait.Frame;
    }

    public Routine SetupPCCostume(PCType aPCType, int aHair, int aFace, int aWeapon, int aCostume)
    {
        if (ShowSkeleton(aPCType) is not { } skeleton)
            yield break;
        // The weapon alone goes in as equipment, so Dress adds no default suit or gloves beneath
        // the costume that is set next.
        yield return Wait.For(Dress(skeleton, aPCType, aHair, aFace, [aWeapon]));
        var costume = new zelTableCostume.ItemInfo { Bone = skeleton, CostumeID = aCostume };
        yield return Wait.For(zelTableCostume.Instance.SetCostumeModel(costume));
        yield return Wait.Frame;
    }

    public Routine SetupPCEquip(
        PCType aPCType,
        int aHair,
        int aFace,
        int aWeapon,
        int aHelmet,
        int aSuit,
        int aPants,
        int aGloves
    )
    {
        if (ShowSkeleton(aPCType) is not { } skeleton)
            yield break;
        yield return Wait.For(Dress(skeleton, aPCType, aHair, aFace, [aWeapon, aHelmet, aSuit, aPants, aGloves]));
        yield return Wait.Frame;
    }

    /// <summary>Her costume, with the hair and face that it shows, or else her equipment.</summary>
    private Routine DressAs(zelActor aTarget)
    {
        // An empty slot gives 0. Dress later turns that into the pilot's default item, while for
        // the costume it means that none is worn.
        int Worn(EquipKindType aKind) => aTarget.m_EquipModelMap.GetValueOrDefault(aKind)?.m_ItemID ?? 0;
        int Own(CustomizingType aPart) => aTarget.m_FaceOrHairModelMap.GetValueOrDefault(aPart)?.m_ItemID ?? 0;

        int costume = Worn(EquipKindType.Costume);
        if (costume == 0)
        {
            return SetupPCEquip(
                aTarget.m_PCType,
                Own(CustomizingType.Hair),
                Own(CustomizingType.Face),
                Worn(EquipKindType.Weapon),
                Worn(EquipKindType.Helmet),
                Worn(EquipKindType.Suit),
                Worn(EquipKindType.Pants),
                Worn(EquipKindType.Gloves)
            );
        }

        var row = zelGlobalData.ms_IsEquipCostume ? zelTableCostume.Instance.GetCostumeByID(costume) : null;
        // A part shows only if the costume's row lists it. With ms_IsEquipCostume false, or no row
        // for the id, hair and face are both Covered and Dress puts on no head part.
        int Shown(CustomizingType aPart) => row?.m_Customizing_type.Contains(aPart) == true ? Own(aPart) : Covered;
        return SetupPCCostume(
            aTarget.m_PCType,
            Shown(CustomizingType.Hair),
            Shown(CustomizingType.Face),
            Worn(EquipKindType.Weapon),
            costume
        );
    }

    private static bool IsPilot(Data aEntry) => aEntry.m_ActorType is ActorType.Rush or ActorType.Nea or ActorType.Kai;

    private IEnumerable<Data> SkeletonsOf(PCType aPCType) =>
        m_ActorList.Where(entry =>
            (aPCType, entry.m_ActorType)
                is
                    (PCType.Ghost, ActorType.Rush)
                    or
                    (PCType.Rory, ActorType.Nea)
                    or
                    (PCType.Samurai, ActorType.Kai)
        );

    /// <summary>
    /// Turns on every matching entry but returns the last, so that is the one dressed if the list
    /// holds several; GetPC gives the first.
    /// </summary>
    private Node? ShowSkeleton(PCType aPCType)
    {
        Node? last = null;
        foreach (var entry in SkeletonsOf(aPCType))
        {
            last = entry.m_BoneRoot;
            last.SetActive(true);
        }
        return last;
    }

    /// <param name="aEquipment">In the order of <see cref="EquipKindType"/>, from the weapon on.</param>
    private Routine Dress(Node aSkeleton, PCType aPCType, int aHair, int aFace, int[] aEquipment)
    {
        var items = zelTableItem.Instance;
        List<int> head =
        [
            aHair != 0 ? aHair : items.GetDefaultFaceAndHair(aPCType, CustomizingType.Hair),
            aFace != 0 ? aFace : items.GetDefaultFaceAndHair(aPCType, CustomizingType.Face),
        ];
        // Covered is not 0, so it passes the default lookup above unchanged and must be taken out
        // before the ids are used. Hair 0 with face -1 leaves just the default hair.
        head.RemoveAll(id => id == Covered);
        yield return Wait.For(zelTableCharacterCustomizing.Instance.SetEquipModelByIDList(aSkeleton, head, Node));

        // The position in the array picks the slot whose default replaces a 0: position 0 asks for
        // Weapon, position 2 for Weapon + 2. An id moved within the array would get another slot's
        // default.
        var gear = aEquipment.Select(
            (id, slot) => id != 0 ? id : items.GetDefaultEquipLList(aPCType, EquipKindType.Weapon + slot)
        );
        yield return Wait.For(items.SetEquipModelCTByIDList(aSkeleton, [.. gear], Node));
    }
}
