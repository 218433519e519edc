/*
 * Grows a piece of equipment by consuming others of the same pilot. Levelup turns the pieces
 * vetted by Materials into experience and a level, with the sums of GrowthRules, while Limit
 * consumes a copy of an SS piece to raise its cap by two levels. Both check first, then spend the
 * gold, and only then change the main piece and remove what was fed. They take turns at the top:
 * Levelup refuses a piece at its cap, and Limit refuses one below it.
 */
namespace Ironlark.Server;

/// <summary>
/// Feeding pieces into another and breaking its level limit. The replies carry no item, so each handler reaches the
/// very level, experience and gold that the client books from its own preview.
/// </summary>
[Commands]
internal static class GrowthCommands
{
    public const int MostMaterials = 15;
    /// <summary>
    /// At two levels a break, the cap can rise to ten above the offer's MaxLevel.
    /// </summary>
    public const int MostLimitBreaks = 5;

    public static void Levelup(Pilot pilot, HttpRequest.EquipmentLevelup request)
    {
        var armoury = pilot.Get<Armoury>();
        var tables = pilot.Tables;
        var main = armoury.Item(request.equip_idx);
        var row = tables.Item(main.Id);
        Require(row.Kind != EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        Require(main.Level < tables.Cap(row, main.LimitLevel), Code.FULL_EQUIPMENT_LEVEL);
        var materials = Materials(armoury, tables, main, row, request.sub_list);

        var offer = tables.Offer(row);
        // The main piece's group and grade choose the offer row, and each material's own grade
        // chooses the price in it.
        long price = materials.Sum(item => (long)offer.PricePerMaterial(tables.Item(item.Id).Grade));
        pilot.Spend(UserAssetType.Gold, price - HotTimes.EnchantDiscount(pilot.Transaction, price));

        int breaks = main.LimitLevel;
        // Exp holds only what lies beyond the start of the present level, except at level 1, where
        // it is the whole total. With steps of 0, 100, 200 and 400, level 2 with 50 stands for 150
        // in all.
        int held = main.Level == 1 ? main.Exp : main.Exp + tables.Accumulated(row, main.Level, breaks);
        int total = held + materials.Sum(tables.MaterialExp);
        int cap = tables.Accumulated(row, tables.Cap(row, breaks), breaks);
        int level = tables.LevelOf(row, total, breaks);
        // With those steps and a cap of 4, feeding 200 to that piece makes 350, which pays for
        // level 3 and leaves 350 - 300 = 50. A total of 700 or more reaches the cap and leaves 0,
        // so the surplus is lost.
        main.Exp =
            level == 1 ? total
            : total < cap ? total - tables.Accumulated(row, level, breaks)
            : 0;
        main.Level = level;

        armoury.Items.RemoveAll(materials.Contains);
        pilot.AdvanceMissions(MissionType.Equipment_Enhance, materials.Count);
        pilot.AdvanceMissions(MissionType.Equipment_Enhance_Particular, subType: (int)row.Grade);
    }

    public static void Limit(Pilot pilot, HttpRequest.EquipmentLimit request)
    {
        var armoury = pilot.Get<Armoury>();
        var tables = pilot.Tables;
        var main = armoury.Item(request.main_idx);
        var row = tables.Item(main.Id);
        var material = armoury.Item(request.sub_idx);
        Require(row.Grade == EquipGrade.SS, Code.ERROR_MAINEQUIP_GRADE);
        Require(tables.Item(material.Id).Grade == EquipGrade.SS, Code.ERROR_MATEQUIP_GRADE);
        Require(material.Id == main.Id, Code.DIFFERENT_MAINID_MATID);
        // A piece shares its own id, so without this check the main piece could be consumed as its
        // own copy.
        Require(material.Index != main.Index, Code.EQUAL_MAIN_MAT_INDEX);
        Require(!armoury.IsWorn(material.Index), Code.EQUIP_MATEQUIPMENT_LIMIT);
        Require(!material.Locked, Code.LOCKED_MATEQUIPMENT);
        Require(main.LimitLevel < MostLimitBreaks, Code.ALREADY_EQUIPMAXLIMIT);
        Require(main.Level >= tables.Offer(row).MaxLevel, Code.NOT_MAINEQUIP_MAXLEVEL);
        // With a MaxLevel of 40 and one break made, level 40 passes the check before and fails
        // this one, because the cap is 42.
        Require(main.Level >= tables.Cap(row, main.LimitLevel), Code.NOT_MAINEQUIP_LIMIMAXLEVEL);
        pilot.Spend(UserAssetType.Gold, tables.Offer(row).LevelLimitOpenPrice);
        main.LimitLevel++;
        armoury.Items.Remove(material);
    }

    /// <summary>
    /// The pieces named to feed the main one: one to fifteen, none twice, all of this pilot, not the main itself,
    /// worn nowhere, unlocked and of the main's group.
    /// </summary>
    internal static List<OwnedItem> Materials(
        Armoury armoury,
        GameTables tables,
        OwnedItem main,
        ItemRow row,
        List<string>? indexes
    )
    {
        indexes ??= [];
        Require(
            indexes.Count is >= 1 and <= MostMaterials && indexes.Distinct().Count() == indexes.Count,
            Code.ERROR_MATEQUIPMENT_LIST
        );
        Require(!indexes.Contains(main.Index), Code.MATEQUIP_MAINQUIP_SMAE);
        var items = armoury.Items.Where(item => indexes.Contains(item.Index)).ToList();
        // An index that this pilot does not own matches nothing, which leaves fewer pieces than
        // names.
        Require(items.Count == indexes.Count, Code.ERROR_MATEQUIPMENT_LIST);
        Require(!items.Any(item => armoury.IsWorn(item.Index)), Code.EQUIP_MATEQUIPMENT);
        Require(!items.Any(item => item.Locked), Code.LOCK_MATEQUIPMENT);
        Require(items.All(item => tables.Item(item.Id).Group == row.Group), Code.DIFFERENT_EQUIPMENT_GROUP);
        return items;
    }
}
