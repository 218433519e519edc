/*
 * Turns a piece that has reached its level cap into a new one. Evolution rewrites the same object
 * as the item that NextId names, under a new index, and keeps its options and sockets.
 * EvolutionRandom removes two pieces and has Forge make one, drawn from the next grade of their
 * group. Both end by calling Replace, so that the sets that held the main piece hold the result.
 * GrowthItemRow reads the same table as ItemRow, but for other columns.
 */
namespace Ironlark.Server;

/// <summary>The item ids and transcend books that growth reads beside what the forge does.</summary>
[Table("Table_Item", "m_Item")]
internal sealed record GrowthItemRow(int Id, int NextId, int BeyondBook1, int BeyondBook2, int BeyondBook3)
{
    /// <summary>
    /// A slot outside 1 to 3 has no book and gives 0.
    /// </summary>
    public int BeyondBook(int slot) =>
        slot switch
        {
            1 => BeyondBook1,
            2 => BeyondBook2,
            3 => BeyondBook3,
            _ => 0,
        };
}

/// <summary>A stackable item: its kind, and for alloys the group that it serves.</summary>
[Table("Table_Item_Material", "m_ItemMaterial")]
internal sealed record GrowthMaterialRow(int Id, MaterialType Type, int SlotType);

/// <summary>Ranking a piece up: keeping its rolls for alloy and gold, or trading it and another for a new one.</summary>
[Commands]
internal static class RankUpCommands
{
    public static HttpResponse.EquipmentEvolution Evolution(Pilot pilot, HttpRequest.EquipmentEvolution request)
    {
        var armoury = pilot.Get<Armoury>();
        var tables = pilot.Tables;
        var main = armoury.Item(request.equip_idx);
        var row = tables.Item(main.Id);
        Require(row.Kind != EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        // The cap includes limit breaks: a piece with two of them must be four levels above the
        // offer's MaxLevel.
        Require(main.Level >= tables.Cap(row, main.LimitLevel), Code.NOTFULL_LEVELUP_EQUIPMENT);
        int next = tables.Growth(main.Id).NextId;
        Require(next != 0, Code.NONE_EVOLUTION_EQUIPMENT);
        // The piece is changed in place and the count does not grow, yet a full armoury is refused
        // here as it is for new equipment.
        pilot.RequireEquipmentRoom();
        // The row still describes the old id, so the price is that of the grade being left.
        var offer = tables.Offer(row);
        pilot.Spend(UserAssetType.Material, offer.MaterialValue, tables.Alloy(row.Group));
        pilot.Spend(UserAssetType.Gold, offer.EvolutionPrice);

        var nextRow = tables.Item(next);
        // Each group of the next item is rolled, and rolls for positions already filled are
        // dropped, so the held options survive. With position 4 held and groups for 4 and 5, only
        // the roll for 5 stays. The list must be complete before it is added to main.Options,
        // which the filter reads.
        List<ItemOption> added =
        [
            .. Forge
                .RollOptions(pilot, nextRow)
                .Where(option => !main.Options.Exists(held => held.position == option.position)),
        ];
        int sockets = main.Sockets.Count;
        // Numbers go on from the sockets held: with one held and two due, Range(2, 1) opens socket
        // 2. Max keeps the count from going negative, which Range would reject with an exception.
        List<ItemSocket> opened =
        [
            .. Enumerable
                .Range(sockets + 1, Math.Max(0, Forge.SocketCount(nextRow) - sockets))
                .Select(number => Forge.RollSocket(pilot.Dice, number)),
        ];
        // Kept because the sets still name the piece by this index after it changes, and Replace
        // has to find it there.
        string oldIndex = main.Index;
        main.Index = pilot.Transaction.NextIndex();
        // Level and experience start over with the new id, while the lock, limit breaks, awakening
        // and transcend slots stay as they are.
        main.Id = next;
        (main.Level, main.Exp) = (1, 0);
        main.Options.AddRange(added);
        main.Sockets.AddRange(opened);
        armoury.Replace(oldIndex, main.Index);
        // The piece does not pass through AddEquipment, so the missions for obtaining one are
        // advanced here.
        pilot.AdvanceMissions(MissionType.Equipment_Obtain);
        pilot.AdvanceMissions(MissionType.Equipment_Obtain_CertainClasses, subType: (int)nextRow.Grade);
        pilot.AdvanceMissions(MissionType.Equipment_RankUp);
        pilot.AdvanceMissions(MissionType.Equipment_RankUp_CertainClasses, subType: (int)nextRow.Grade);
        // Only the additions are sent, since the kept options and sockets have not changed.
        return new()
        {
            result = new()
            {
                new_equip_id = next,
                new_equip_idx = main.Index,
                add_option = added.ConvertAll(one => one.ToWire()),
                add_socket = opened.ConvertAll(one => one.ToWire()),
            },
        };
    }

    public static HttpResponse.EquipmentEvolutionRandom EvolutionRandom(
        Pilot pilot,
        HttpRequest.EquipmentEvolutionRandom request
    )
    {
        var armoury = pilot.Get<Armoury>();
        var tables = pilot.Tables;
        var main = armoury.Item(request.main_idx);
        var material = armoury.Item(request.sub_idx);
        // Without this check, one piece could serve as both halves of the trade.
        Require(main.Index != material.Index, Code.MATEQUIP_MAINQUIP_SMAE);
        var row = tables.Item(main.Id);
        var matRow = tables.Item(material.Id);
        Require(row.Kind != EquipKindType.Exp && matRow.Kind != EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        // Only the material must be unworn; the main piece may be worn, and the result takes over
        // its slots.
        Require(!armoury.IsWorn(material.Index), Code.EQUIP_MATEQUIPMENT);
        Require(!material.Locked, Code.LOCK_MATEQUIPMENT);
        Require(matRow.Group == row.Group, Code.DIFFERENT_EQUIPMENT_GROUP);
        Require(matRow.Grade == row.Grade, Code.DIFFERENT_EQUIPMENT_GRADE);
        // Each piece is measured against its own cap, with its own limit breaks.
        Require(
            main.Level >= tables.Cap(row, main.LimitLevel) && material.Level >= tables.Cap(matRow, material.LimitLevel),
            Code.NOTFULL_LEVELUP_EQUIPMENT
        );
        // NextId only tells whether the piece can rank up at all; the result is drawn from the
        // choices below.
        Require(tables.Growth(main.Id).NextId != 0, Code.NONE_EVOLUTION_EQUIPMENT);
        pilot.RequireEquipmentRoom();
        pilot.Spend(UserAssetType.Gold, tables.Offer(row).RandomEvolutionPrice);

        // The whole division leaves the leading part of the id as the owner: 300123 gives 3 and
        // suits only the pilot type numbered 3, while 900123 gives 9 and suits any type.
        var choices = tables.Where<ItemRow>(candidate =>
            candidate.Group == row.Group
            && candidate.Grade == row.Grade + 1
            && candidate.Kind != EquipKindType.Exp
            && candidate.Id / 100000 is var owner
            && (owner == (int)pilot.Type || owner == 9)
        );
        Require(choices.Count > 0, Code.NONE_EVOLUTION_EQUIPMENT);
        armoury.Items.Remove(material);
        armoury.Items.Remove(main);
        // AddEquipment rolls fresh options, sockets and element, so nothing of the two consumed
        // pieces carries over. It also advances the missions for obtaining equipment, which is why
        // only those for ranking up follow.
        var made = pilot.AddEquipment(pilot.Dice.Pick(choices).Id);
        // The main piece has left the armoury, but its object still holds the index that the sets
        // name.
        armoury.Replace(main.Index, made.Index);
        var madeRow = tables.Item(made.Id);
        pilot.AdvanceMissions(MissionType.Equipment_RankUp);
        pilot.AdvanceMissions(MissionType.Equipment_RankUp_CertainClasses, subType: (int)madeRow.Grade);
        return new()
        {
            result = new()
            {
                equip_idx = made.Index,
                equip_id = made.Id,
                awaken_type = (int)made.AwakenType,
                awaken_level = made.AwakenLevel,
                option = made.Options.ConvertAll(one => one.ToWire()),
                socket = made.Sockets.ConvertAll(one => one.ToWire()),
            },
        };
    }

    /// <summary>
    /// A missing row is an error in the tables and not the player's, so it throws
    /// InvalidDataException instead of a Refusal.
    /// </summary>
    internal static GrowthItemRow Growth(this GameTables tables, int id) =>
        tables.Find<GrowthItemRow>(row => row.Id == id) ?? throw new InvalidDataException($"There is no item {id}.");

    /// <summary>The alloy that ranks up and opens transcend slots of a group.</summary>
    internal static int Alloy(this GameTables tables, EquipGroupType group) =>
        tables.Find<GrowthMaterialRow>(row => row.Type == MaterialType.Equip_RankUp && row.SlotType == (int)group)?.Id
        ?? 0;

    /// <summary>Every set slot that held one piece takes another.</summary>
    internal static void Replace(this Armoury armoury, string oldIndex, string newIndex)
    {
        // The same piece may be worn in the sets of several play types, so all of them are
        // searched.
        foreach (var set in armoury.Sets.Values)
        {
            // Walks a copy, so that the loop does not write into the collection that it is
            // enumerating.
            foreach (var (slot, held) in set.ToList())
            {
                if (held == oldIndex)
                    set[slot] = newIndex;
            }
        }
    }
}
