namespace Ironlark.Client;

// The steps that every pilot model of the lobby goes through.
public sealed partial class zelLobbyMain
{
    private static readonly EquipKindType[] s_wornKinds =
    [
        EquipKindType.Weapon,
        EquipKindType.Helmet,
        EquipKindType.Suit,
        EquipKindType.Pants,
        EquipKindType.Gloves,
    ];

    /// <summary>Dresses a lobby model in items, a costume, hair and a face.</summary>
    public Routine SetupEquip(
        zelActorLobby aActLobby,
        Node aBone,
        List<int> aEquipList,
        int aCostumeID,
        int aHairID,
        int aFaceID,
        bool aForceCostumeView,
        bool aForceHideWeapon
    )
    {
        // Another player's record or a window may name no hair or face; she still gets her kind's own.
        if (aActLobby.m_PCType != PCType.None)
        {
            if (aHairID == 0)
                aHairID = zelTableItem.Instance.GetDefaultFaceAndHair(aActLobby.m_PCType, CustomizingType.Hair);
            if (aFaceID == 0)
                aFaceID = zelTableItem.Instance.GetDefaultFaceAndHair(aActLobby.m_PCType, CustomizingType.Face);
        }
        var look = new zelActor.EquipParam();
        // The costume comes first, so that an item of the costume's kind in the list takes its place.
        if (aCostumeID != 0)
            look.SetEquip(EquipKindType.Costume, aCostumeID);
        foreach (int id in aEquipList)
        {
            if (zelTableItem.Instance.GetEquipItemByID(id) is { } item)
                look.SetEquip(item.m_Kind, id);
            else
                DebugLog.Write("not find Equip Item id: " + id);
        }
        look.SetFaceAndHair(CustomizingType.Hair, aHairID);
        look.SetFaceAndHair(CustomizingType.Face, aFaceID);
        look.SetBone(aBone);
        // Run by the item table, the dressing goes on to its end even where the lobby stops its own routines.
        yield return zelTableItem.Instance.StartRoutine(
            aActLobby.UpdateEquipAll(look, aBone, aForceCostumeView, aForceHideWeapon)
        );
    }

    /// <summary>The items that the current pilot wears in episodes, or her defaults where a slot is empty.</summary>
    internal static List<int> WornItems(PCType aType) =>
        [
            .. zelGlobalData
                .ms_EquipmentListSlots_Episode.Where(slot =>
                    slot.slot_id is >= (int)EquipKindType.Weapon and <= (int)EquipKindType.Gloves
                )
                .Select(slot =>
                    zelGlobalData.GetEquipInfoByIdx(slot.equip_idx) is { equip_id: not 0 } item
                        ? item.equip_id
                        : zelTableItem.Instance.GetDefaultEquipLList(aType, (EquipKindType)slot.slot_id)
                ),
        ];

    /// <summary>What most builders log when the content has no model for a pilot.</summary>
    private static string NoPilotModel(zelTableCharacter.CharacterData aRow) =>
        "not find monster res Character " + aRow.m_Type;

    /// <summary>What the character select and its costume preview log for a pilot without a model.</summary>
    private static string NoTemplateOf(zelTableCharacter.CharacterData aRow) =>
        "not find monster res id: " + aRow.m_Type;

    /// <summary>Makes a pilot's model from her row, inactive, under a parent.</summary>
    /// <param name="aMissing">The builder's own error line for a pilot the content has no model for; none logs
    /// nothing.</param>
    /// <returns>Null when the content has no model for her.</returns>
    private static Node? MakeModel(
        zelTableCharacter.CharacterData aRow,
        Node aParent,
        out zelActorLobby? aActor,
        string? aMissing
    )
    {
        aActor = null;
        if (aRow.GetModel() is not { } template)
        {
            if (aMissing is not null)
                Log.Error(aMissing);
            return null;
        }

        var model = template.Instantiate(aParent);
        zelUtils.RemoveActorBoneMeshRenderer(model);
        model.SetActive(false);
        aActor = model.GetOrAdd<zelActorLobby>();
        aActor.m_PCType = aRow.m_Type;
        return model;
    }

    private static int CustomOf(CustomizingType aType) =>
        zelGlobalData.GetCharacterCustomByType(aType)?.custom_idx ?? 0;

    private static float TurnBy(float aAngle, float aDelta, float aSpeed) => aAngle - aSpeed * aDelta;
}
