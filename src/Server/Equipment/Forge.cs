namespace Ironlark.Server;

/// <summary>One kind of equipment. Its added options name groups of <see cref="ItemOptionRow"/>.</summary>
[Table("Table_Item", "m_Item")]
internal sealed record ItemRow(
    int Id,
    EquipKindType Kind,
    EquipGroupType Group,
    EquipGrade Grade,
    int AddOption1,
    int AddOption2,
    int AddOption3
)
{
    /// <summary>The awakening rows that the item can grow by; 0 for an item that never awakens.</summary>
    public int AwakenId { get; init; }

    /// <summary>The one type of pilot who may wear it, or 0 for all.</summary>
    public int ItemLimitJob { get; init; }
}

/// <summary>One level of one element of an awakening.</summary>
[Table("Table_Item_Awaken", "m_ItemAwaken")]
internal sealed record ItemAwakenRow(int Id, AwakenType AwakenType, int Grade);

/// <summary>One option that an item can roll.</summary>
[Table("Table_Item_Option", "m_ItemOption")]
internal sealed record ItemOptionRow(int Index, int Group, int MinValue, int MaxValue);

/// <summary>Makes new equipment.</summary>
internal static class Forge
{
    private const int FirstAddedPosition = 4;
    private const int SocketTypes = 4;

    public static ItemRow Item(this GameTables tables, int id) =>
        tables.Find<ItemRow>(row => row.Id == id) ?? throw new InvalidDataException($"There is no item {id}.");

    /// <summary>Refuses to begin something that yields equipment while there is no room for any.</summary>
    public static void RequireEquipmentRoom(this Pilot pilot) =>
        Require(pilot.Get<Armoury>().Items.Count < pilot.Record.EquipmentRoom, Code.MAXIMUM_EQUIPMENT);

    public static OwnedItem AddEquipment(this Pilot pilot, int id)
    {
        var row = pilot.Tables.Item(id);
        var item = new OwnedItem
        {
            Index = pilot.Transaction.NextIndex(),
            Id = id,
            Options = [.. RollOptions(pilot, row)],
            Sockets = [.. Enumerable.Range(1, SocketCount(row)).Select(number => RollSocket(pilot.Dice, number))],
            AwakenType = RollElement(pilot, row),
        };
        pilot.Get<Armoury>().Items.Add(item);
        pilot.NoteEquipment(id, item.Index);
        pilot.AdvanceMissions(MissionType.Equipment_Obtain);
        pilot.AdvanceMissions(MissionType.Equipment_Obtain_CertainClasses, subType: (int)row.Grade);
        return item;
    }

    public static IEnumerable<ItemOption> RollOptions(Pilot pilot, ItemRow item)
    {
        foreach (var (place, group) in new[] { item.AddOption1, item.AddOption2, item.AddOption3 }.Index())
        {
            if (group == 0)
                continue;
            var option = pilot.Dice.Pick(pilot.Tables.Where<ItemOptionRow>(row => row.Group == group));
            yield return new()
            {
                position = FirstAddedPosition + place,
                index = option.Index,
                value = pilot.Dice.Next(option.MinValue, option.MaxValue + 1),
            };
        }
    }

    /// <summary>An item that can awaken is born with one of its elements, at level 0.</summary>
    public static AwakenType RollElement(Pilot pilot, ItemRow item)
    {
        if (item.AwakenId == 0)
            return AwakenType.None;
        List<AwakenType> elements =
        [
            .. pilot
                .Tables.Where<ItemAwakenRow>(row => row.Id == item.AwakenId)
                .Select(row => row.AwakenType)
                .Distinct(),
        ];
        return elements.Count == 0 ? AwakenType.None : pilot.Dice.Pick(elements);
    }

    public static ItemSocket RollSocket(Random dice, int number) =>
        new() { socket_idx = number, socket_type = dice.Next(1, SocketTypes + 1) };

    /// <summary>Weapons and armour have one socket at grade C, and one more with each grade above it.</summary>
    public static int SocketCount(ItemRow item) =>
        item is { Group: EquipGroupType.Weapon or EquipGroupType.Armor, Kind: not EquipKindType.Exp }
            ? Math.Max(0, item.Grade - EquipGrade.D)
            : 0;
}
