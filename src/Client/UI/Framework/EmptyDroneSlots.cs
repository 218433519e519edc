namespace Ironlark.Client;

/// <summary>
/// The question put before a play where drone slots stand empty while drones wait unplaced: that slots are empty,
/// then whether to go on, each a text of its own, on a line of its own.
/// </summary>
public static class EmptyDroneSlots
{
    public static string Question() =>
        Str(Text.DroneSlotsQuestion, Str(Text.DroneSlotsLeftEmpty), Str(Text.RaidGoOnQuestion));
}
