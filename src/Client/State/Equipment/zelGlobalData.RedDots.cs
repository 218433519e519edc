/*
 * Decides whether an owned piece could be upgraded right now, reading the booked item, awakening,
 * socket and inventory lists together with the item tables, and changing none of them. The level,
 * rank and limit break checks draw their fodder from SpareItems, which leaves out the piece itself
 * and whatever is locked or worn in some play type. LevelCap splits the first two: below the cap a
 * piece can ask for levels, and from the cap on for a rank-up. An index that is not booked, or an
 * item without a table row, gives false wherever the piece itself is looked up.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    private const int LevelsPerLimitBreak = 2;

    /// <summary>Whether the item can gain levels and there is another to feed to it.</summary>
    public static bool IsRedDot_EquipLevelUp(string aEquipIdx) =>
        GetEquipInfoByIdx(aEquipIdx) is { } item
        && RowOf(item) is { } row
        && item.level < LevelCap(item, row)
        && SpareItems(aEquipIdx, row.m_Group).Any();

    public static bool IsRedDot_EquipRankUp(string aEquipIdx)
    {
        if (GetEquipInfoByIdx(aEquipIdx) is not { } item || RowOf(item) is not { } row)
            return false;
        var cap = LevelCap(item, row);
        if (item.level < cap)
            return false;
        // A spare is measured against this piece's cap, not its own: with a cap of 34 here, a
        // spare at level 30 does not count even if 30 is as far as it can go.
        if (SpareItems(aEquipIdx, row.m_Group).Any(spare => spare.level >= cap && RowOf(spare)?.m_Grade == row.m_Grade))
            return true;

        // Without a fitting spare, one rank-up material for the piece's group is enough.
        var material = zelTableItemMaterial.Instance.GetItemMaterialByTypeAndSlotType(
            MaterialType.Equip_RankUp,
            (int)row.m_Group
        );
        return material is not null && GetRealMaterialCount(material.m_Id) > 0;
    }

    /// <summary>
    /// Needs a spare copy of the same item id; the caller supplies id, group and grade, and the
    /// index only keeps the piece from counting as its own copy.
    /// </summary>
    public static bool IsRedDot_EquipLimitBreak(
        string aEquipIdx,
        int aEquipID,
        EquipGroupType aGroupType,
        EquipGrade aGrade
    ) => SpareItems(aEquipIdx, aGroupType).Any(spare => spare.equip_id == aEquipID && RowOf(spare)?.m_Grade == aGrade);

    /// <summary>Transcending is never advertised.</summary>
    public static bool IsRedDot_EquipTranscend() => false;

    public static bool IsRedDot_EquipAwaken(string aEquipIdx)
    {
        if (GetEquipInfoByIdx(aEquipIdx) is not { } item || RowOf(item) is not { } row)
            return false;
        // With no awakening record the type is still open, so one affordable first level of any
        // type suffices.
        if (GetEquipmentAwakenByIdx(aEquipIdx) is not { } awaken)
            return Enum.GetValues<AwakenType>()
                .Any(element => element != AwakenType.None && CanAffordAwakening(row, element, 1));

        var type = (AwakenType)awaken.awaken_type;
        // A recorded type is kept, so only its next level counts: at level 2 the cost of level 3
        // is checked.
        return awaken.awaken_level < zelTableItemAwaken.Instance.GetMaxLevelByType(row.m_Awaken_id, type)
            && CanAffordAwakening(row, type, awaken.awaken_level + 1);
    }

    /// <summary>Whether the player has a rune that fits one of the item's empty sockets.</summary>
    public static bool IsRedDot_EquipSocket(string aEquipIdx, EquipKindType aEquipKindType)
    {
        // A piece without a socket record yields an empty set, so no rune can match.
        var emptyTypes =
            GetEquipmentSockets(aEquipIdx)
                ?.socket.Where(socket => socket.chip_id == 0)
                .Select(socket => socket.socket_type)
                .ToHashSet()
            ?? [];
        // Every kind but the weapon takes armor runes, jewelry included.
        var part =
            aEquipKindType == EquipKindType.Weapon
                ? EquipSocketMat_PartType.WeaponMat
                : EquipSocketMat_PartType.ArmorMat;
        return ms_InventoryList.Exists(held =>
            held.m_UserAssetType == UserAssetType.Material
            && zelTableItemMaterial.Instance.GetItemMaterialByID(held.id)
                is { m_Type: MaterialType.EquipSocketMat } rune
            && rune.m_Part_type == part
            && emptyTypes.Contains(rune.m_Slot_type)
        );
    }

    /// <summary>
    /// With a grade maximum of 30 and 2 limit breaks, the cap is 30 + 2 * 2 = 34.
    /// </summary>
    private static int LevelCap(HttpResponse.EquipmentListEquipments.Result aItem, zelTableItem.Item aRow) =>
        zelTableItemLevel.Instance.GetMaxLevelByGrade(aRow.m_Grade) + aItem.limit_level * LevelsPerLimitBreak;

    /// <summary>The other items of a group that are neither locked nor worn, and so may be used up.</summary>
    private static IEnumerable<HttpResponse.EquipmentListEquipments.Result> SpareItems(
        string aExceptIdx,
        EquipGroupType aGroup
    ) =>
        ms_EquipmentList.Where(item =>
            item.equipment_idx != aExceptIdx
            && item.locked != 1
            && RowOf(item)?.m_Group == aGroup
            && !GetEquipState(item.equipment_idx, EquipmentPlayType.None)
        );

    /// <summary>
    /// A level that the awakening table lacks counts as not affordable.
    /// </summary>
    private static bool CanAffordAwakening(zelTableItem.Item aRow, AwakenType aType, int aLevel) =>
        zelTableItemAwaken.Instance.GetItemAwakenDataByID(aRow.m_Awaken_id, aType, aLevel) is { } step
        && HoldsMaterial(step.m_Need_book, step.m_Need_book_value)
        && HoldsMaterial(step.m_Need_stone, step.m_Need_stone_value)
        && HoldsMaterial(step.m_Need_rune1, step.m_Need_rune1_value)
        && HoldsMaterial(step.m_Need_rune2, step.m_Need_rune2_value)
        && HoldsMaterial(step.m_Need_rune3, step.m_Need_rune3_value);
}
