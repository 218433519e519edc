using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the equipment windows tell the player when the server refuses one of their requests.</summary>
internal static class EquipmentRefusals
{
    /// <summary>A piece that the pilot does not hold, or an experience item, which takes no growth.</summary>
    private static readonly Refusals Piece = Refused.Character + Refusals.Of(NONE_EQUIPMENT, NOT_EQUIP_EXPEQUIPMENT);

    /// <summary>The enchant and the socket windows tell of a missing piece as a notice.</summary>
    private static readonly Refusals PieceAsNotice = Refused.Character.Titled(NONE_EQUIPMENT, Text.Notice);

    /// <summary>A lock change, which names no pilot.</summary>
    public static readonly Refusals Lock = Refusals.Of(NONE_EQUIPMENT, NOT_EQUIP_EXPEQUIPMENT);

    /// <summary>A piece taken off its slot.</summary>
    public static readonly Refusals Release = Refused.Pilot + Refusals.Of(ERROR_SLOT);

    /// <summary>A piece put on from the detail popup or the comparison popup.</summary>
    public static readonly Refusals Equip =
        Release + Lock + Refused.Drone + Refusals.Of(ALREADY_EQUIP_EQUIPEMNT, EQUIPMENT_PLAYTYPE);

    /// <summary>The pieces put on at once by the automatic equip.</summary>
    public static readonly Refusals AutoEquip = Equip;

    /// <summary>One piece sold, or many in the total sale.</summary>
    public static readonly Refusals Sale =
        Refused.Character + Refusals.Of(NONE_EQUIPMENT, ALREADY_EQUIP_EQUIPEMNT, MAXIMUM_GOLD);

    /// <summary>The three transcend slots of a piece prepared.</summary>
    public static readonly Refusals TranscendReady =
        Piece + Refusals.Of(NOTGRADE_BEYONDEQUIPMNET, LACK_EQUIPMENTLEVEL, LACK_EQUIPMENTLIMITLEVEL);

    /// <summary>An option given to a transcend slot, taken back or chosen.</summary>
    public static readonly Refusals Transcend = Refused.Character;

    public static readonly Refusals Awaken =
        Piece + Refusals.Of(MAXIMUM_EQUIP_AWAKENLEVEL, NONE_EQUIP_AWAKEN_INFO, LACK_GOLD, LACK_MATERIAL);

    public static readonly Refusals Enchant =
        PieceAsNotice
        + Refusals.Of(
            ERROR_MATEQUIPMENT_LIST,
            FULL_EQUIPMENT_LEVEL,
            EQUIP_MATEQUIPMENT,
            LOCK_MATEQUIPMENT,
            DIFFERENT_EQUIPMENT_GROUP,
            MATEQUIP_MAINQUIP_SMAE,
            NOT_EQUIP_EXPEQUIPMENT,
            LACK_GOLD
        );

    /// <summary>More equipment slots bought for Minerals.</summary>
    public static readonly Refusals SlotPurchase = Refused.Pilot + Refusals.Of(EQUIPMENT_SOLT_MAX, LACK_CASH);

    private static readonly Refusals OptionChange = Piece.Explain(NONE_EQUIPMENT_CHANGEOPTION);

    /// <summary>An option changed for a tuning ticket, which the player may lack.</summary>
    public static readonly Refusals TicketOptionChange = OptionChange.Explain(
        LACK_MATERIAL,
        Text.NotEnoughTuningTickets
    );

    public static readonly Refusals MineralOptionChange = OptionChange.Explain(LACK_CASH);

    /// <summary>What every rank-up request shares.</summary>
    private static readonly Refusals Growth = Piece.Explain(LACK_GOLD);

    /// <summary>A limit broken with a second piece of the same kind.</summary>
    public static readonly Refusals LimitBreak =
        Growth
        + Refusals.Of(
            ERROR_MAINEQUIP_GRADE,
            ERROR_MATEQUIP_GRADE,
            ALREADY_EQUIPMAXLIMIT,
            EQUIP_MATEQUIPMENT_LIMIT,
            LOCKED_MATEQUIPMENT,
            EQUAL_MAIN_MAT_INDEX,
            NOT_MAINEQUIP_MAXLEVEL,
            NOT_MAINEQUIP_LIMIMAXLEVEL,
            DIFFERENT_MAINID_MATID
        );

    /// <summary>A rank-up by materials.</summary>
    public static readonly Refusals MaterialRankUp =
        Growth + Refusals.Of(NOTFULL_LEVELUP_EQUIPMENT, NONE_EVOLUTION_EQUIPMENT, LACK_MATERIAL, MAXIMUM_EQUIPMENT);

    /// <summary>
    /// A rank-up by a random piece, which tells of a locked one as an error; a material that is the main piece itself
    /// is not worded here and gets the general popup.
    /// </summary>
    public static readonly Refusals RandomRankUp =
        Growth
        + Refusals
            .Of(
                EQUIP_MATEQUIPMENT,
                DIFFERENT_EQUIPMENT_GROUP,
                DIFFERENT_EQUIPMENT_GRADE,
                NOTFULL_LEVELUP_EQUIPMENT,
                NONE_EVOLUTION_EQUIPMENT,
                MAXIMUM_EQUIPMENT
            )
            .Titled(LOCK_MATEQUIPMENT, Text.Error);

    /// <summary>A chip put into a socket.</summary>
    public static readonly Refusals SocketEquip =
        PieceAsNotice
        + Refusals.Of(
            ERROR_SOCKETSLOT,
            NONE_SOCKET_SLOTTYPE_INFO,
            NONE_RUNE_INFO,
            LIMIT_EQUIP_SOCKET,
            NOT_SOCKETTYPE,
            NOT_EQUIP_EXPEQUIPMENT,
            LACK_MATERIAL
        );

    /// <summary>A chip taken out of its socket for Minerals.</summary>
    public static readonly Refusals SocketRelease =
        Refused.Character + Refusals.Of(NONE_EQUIPMENT, ERROR_SOCKETSLOT, NONE_EQUIP_CHIP, LACK_CASH);

    /// <summary>One socket's kind changed for materials.</summary>
    public static readonly Refusals SocketChange = Piece + Refusals.Of(ERROR_SOCKETSLOT, LACK_MATERIAL);

    /// <summary>Every socket's kind changed for Minerals.</summary>
    public static readonly Refusals SocketChangeAll = Piece.Explain(LACK_CASH);

    /// <summary>Every socket's kind changed for full-socket tickets.</summary>
    public static readonly Refusals SocketChangeByTicket = Piece.Explain(
        LACK_MATERIAL,
        Text.NotEnoughFullSocketTickets
    );
}
