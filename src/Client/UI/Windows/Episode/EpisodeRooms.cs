namespace Ironlark.Client;

/// <summary>The checks of energy and inventory room that every way into an episode play makes, and their questions.</summary>
public static class EpisodeRooms
{
    private static HttpResponse.CharacterList.Result Pilot =>
        zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;

    /// <summary>The free equipment slots that one pass, or five, needs for the gear it may find.</summary>
    public static int PassRoom(int aTimes) => aTimes > 1 ? 15 : 3;

    /// <summary>The free equipment slots that one pass, or five, needs with the item booster, which finds more gear.</summary>
    public static int ItemBoosterRoom(int aTimes) => aTimes > 1 ? 30 : 6;

    /// <summary>Whether the equipment inventory has this many free slots.</summary>
    public static bool HasEquipmentRoom(int aRoom) => Pilot.slot >= zelGlobalData.ms_EquipmentList.Count + aRoom;

    public static bool HasBatteries(int aAmount) =>
        zelGlobalData.GetTicketByType(TicketType.Battery)!.amount >= aAmount;

    /// <summary>
    /// The question before a sortie whose gear may not fit: the free slots it needs, that the inventory is almost full,
    /// then whether to go on anyway, in the words of a raid's same question.
    /// </summary>
    public static string LaunchWithLittleRoom(int aRoom) => EquipmentRoom.AlmostFull(aRoom);

    /// <summary>Says how many free slots are needed, and offers the equipment window.</summary>
    public static void AskForEquipmentRoom(int aRoom) =>
        Popups.Ask(Str(Text.Notice), EquipmentRoom.Question(aRoom), zelMainSystem.Instance.GoEquipMain);

    /// <summary>The answer to a server that found the inventory full.</summary>
    public static void AskForEquipmentWindow() =>
        Popups.Ask(Str(Text.Notice), EquipmentRoom.Question(), zelMainSystem.Instance.GoEquipMain);

    public static void OfferBattery() =>
        Popups.Ask(
            Str(Text.NotEnoughEnergyTitle),
            Str(Text.NotEnoughEnergyQuestion),
            yes: () => zelMainSystem.Instance.GoShop(ShopTabType.Energy)
        );
}
