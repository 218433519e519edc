namespace Ironlark.Client;

/// <summary>
/// The question put where the equipment inventory lacks room: that it is full, how many free slots the action needs
/// where it counts them, and the offer of the equipment window, each a text of its own and joined in that order.
/// </summary>
public static class EquipmentRoom
{
    /// <summary>The inventory is full; open the equipment window?</summary>
    public static string Question() =>
        Str(Text.InventoryFullQuestion, Str(Text.InventoryFull), Str(Text.InventoryMakeRoom));

    /// <summary>The inventory is full, the action needs this many free slots; open the equipment window?</summary>
    public static string Question(int aNeeded) =>
        Str(
            Text.InventoryRoomQuestion,
            Str(Text.InventoryFull),
            Str(Text.InventoryNeedsRoom, aNeeded),
            Str(Text.InventoryMakeRoom)
        );

    /// <summary>
    /// The inventory is almost full: how many free slots the play needs, then whether to go on. The three texts
    /// follow one another directly; the space and the break between them are their own.
    /// </summary>
    public static string AlmostFull(int aNeeded) =>
        Str(
            Text.RaidRoomQuestion,
            Str(Text.FreeSlotsNeeded, aNeeded),
            Str(Text.RaidInventoryAlmostFull),
            Str(Text.RaidGoOnQuestion)
        );
}
