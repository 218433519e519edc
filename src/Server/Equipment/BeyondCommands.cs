/*
 * Keeps the transcending state in the piece's own Beyond list, where null means not prepared. The
 * calls must come in order: BeyondReady creates the slots, BeyondSlot lifts one to level 1,
 * BeyondInc raises it by consuming pieces, and BeyondChange needs all slots at the top before it
 * swaps the item id and clears the list. Prepared finds the piece and slot for the two middle
 * steps.
 */
namespace Ironlark.Server;

/// <summary>
/// Transcending an SS piece that has broken its limit five times: three slots are prepared, opened for alloy,
/// crystal, blueprint and gold, raised with other pieces, and once all stand at the top the piece becomes its next
/// form. The replies carry no slot, so the server reaches the levels that the client previews.
/// </summary>
[Commands]
internal static class BeyondCommands
{
    public const int Slots = 3;

    public static void BeyondReady(Pilot pilot, HttpRequest.EquipmentBeyondReady request)
    {
        var main = pilot.Get<Armoury>().Item(request.equip_idx);
        var row = pilot.Tables.Item(main.Id);
        Require(row.Kind != EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        Require(main.Beyond == null, Code.ALREADY_BEYONDEQUIPMNET);
        Require(row.Grade == EquipGrade.SS, Code.NOTGRADE_BEYONDEQUIPMNET);
        // The level needed is the cap that the piece has with all its limit breaks, not the cap of
        // its present state.
        Require(main.Level >= pilot.Tables.Cap(row, GrowthCommands.MostLimitBreaks), Code.LACK_EQUIPMENTLEVEL);
        Require(main.LimitLevel >= GrowthCommands.MostLimitBreaks, Code.LACK_EQUIPMENTLIMITLEVEL);
        main.Beyond = [.. Enumerable.Range(1, Slots).Select(slot => new ItemBeyond { slot = slot })];
    }

    public static void BeyondSlot(Pilot pilot, HttpRequest.EquipmentBeyondSlot request)
    {
        var tables = pilot.Tables;
        var (main, row, slot) = Prepared(pilot, request.equip_idx, request.slot);
        // A slot opens once; a second request would charge again and reset its experience.
        Require(slot.level < 1, Code.ERROR_PARAMETER);
        var offer = tables.Offer(row);
        pilot.Spend(UserAssetType.Material, offer.BeyondEvolutionValue, tables.Alloy(row.Group));
        int crystal =
            tables.Find<GrowthMaterialRow>(material => material.Type == MaterialType.Transcend_Crystal)?.Id ?? 0;
        pilot.Spend(UserAssetType.Material, offer.BeyondCrystalValue, crystal);
        pilot.Spend(UserAssetType.Material, 1, tables.Growth(main.Id).BeyondBook(request.slot));
        pilot.Spend(UserAssetType.Gold, offer.BeyondPrice);
        (slot.level, slot.exp) = (1, 0);
    }

    public static void BeyondInc(Pilot pilot, HttpRequest.EquipmentBeyondInc request)
    {
        var tables = pilot.Tables;
        var armoury = pilot.Get<Armoury>();
        var (main, row, slot) = Prepared(pilot, request.equip_idx, request.slot);
        int top = tables.Common.BeyondMaxLevel;
        // Refuses a slot that is not yet opened, and one already at the top, where more pieces
        // would be wasted.
        Require(slot.level >= 1 && slot.level < top, Code.ERROR_PARAMETER);
        var materials = GrowthCommands.Materials(armoury, tables, main, row, request.sub_list);
        var offer = tables.Offer(row);
        pilot.Spend(
            UserAssetType.Gold,
            materials.Sum(item => (long)offer.PricePerMaterial(tables.Item(item.Id).Grade))
        );

        var steps = tables.Levels().Select(level => (level.ItemLevel, Need: level.BeyondStep(request.slot))).ToList();
        // The experience needed in all to stand at a level, its own step included.
        int Accumulated(int level) => steps.Where(step => step.ItemLevel <= level).Sum(step => step.Need);
        // Puts the slot's progress on one scale counted from the first step. With steps of 0, 100
        // and 200 for levels 1 to 3, a slot at level 1 with 30 that gains 120 has a total of 150.
        int total = slot.exp + Accumulated(slot.level) + materials.Sum(tables.MaterialExp);
        int left = total;
        // Pays off the steps in turn until one cannot be covered, so the rows must come in rising
        // level order. Of 150, the steps 0 and 100 are covered and 200 is not, which reaches level
        // 2. The lambda changes left, so the query must run only once, which ToList sees to.
        var covered = steps.Where(step => step.ItemLevel <= top).TakeWhile(step => (left -= step.Need) >= 0).ToList();
        int reached = covered.Count == 0 ? 1 : covered[^1].ItemLevel;
        // Below the top the remainder is kept, here 150 - 100 = 50. At the top the slot holds
        // exactly the last step's need, and any surplus is lost.
        slot.exp = reached < top ? total - Accumulated(reached) : steps.Find(step => step.ItemLevel == reached).Need;
        slot.level = reached;
        armoury.Items.RemoveAll(materials.Contains);
    }

    public static HttpResponse.EquipmentBeyondChange BeyondChange(
        Pilot pilot,
        HttpRequest.EquipmentBeyondChange request
    )
    {
        var tables = pilot.Tables;
        var main = pilot.Get<Armoury>().Item(request.equip_idx);
        int top = tables.Common.BeyondMaxLevel;
        Require(main.Beyond is { Count: Slots } slots && slots.All(slot => slot.level >= top), Code.ERROR_PARAMETER);
        // Read while the piece still has its old id, which is what names the next form. An id of 0
        // marks a form with none.
        int next = tables.Growth(main.Id).NextId;
        Require(next != 0, Code.NONE_EVOLUTION_EQUIPMENT);
        // The piece is changed in place and keeps its index, so a set that wears it still finds
        // it. Its growth starts over at level 1.
        main.Id = next;
        (main.Level, main.Exp, main.LimitLevel, main.Beyond) = (1, 0, 0, null);
        var grade = (int)tables.Item(next).Grade;
        pilot.AdvanceMissions(MissionType.Equipment_Obtain);
        pilot.AdvanceMissions(MissionType.Equipment_Obtain_CertainClasses, subType: grade);
        pilot.AdvanceMissions(MissionType.Equipment_RankUp);
        pilot.AdvanceMissions(MissionType.Equipment_RankUp_CertainClasses, subType: grade);
        return new() { result = new() { item_id = next } };
    }

    /// <summary>A prepared piece of this pilot and one of its slots, numbered 1 to 3.</summary>
    private static (OwnedItem Main, ItemRow Row, ItemBeyond Slot) Prepared(Pilot pilot, string index, int slot)
    {
        var main = pilot.Get<Armoury>().Item(index);
        Require(slot is >= 1 and <= Slots, Code.ERROR_PARAMETER);
        var found = main.Beyond?.Find(entry => entry.slot == slot);
        // Also refuses a piece that was never prepared, since its missing list yields no slot.
        Require(found != null, Code.ERROR_PARAMETER);
        return (main, pilot.Tables.Item(main.Id), found);
    }
}
