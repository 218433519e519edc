using static Ironlark.Protocol.HttpRequest.CommandType;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the lobby's windows tell the player when the server refuses one of their requests.</summary>
internal static class LobbyRefusals
{
    /// <summary>
    /// The refusals that the change of pilot explains, each for the steps of the download that name it; every other
    /// code, and any code of the skill list, gets the general error popup. The lobby's windows keep their lines for
    /// the developers, errors and information alike, so these are written only while the developer log is on.
    /// </summary>
    public static readonly Refusals OtherPilotsDownload = (
        Refused.Character.OnlyFor(
            EquipmentListSlots,
            EquipmentListEquipments,
            EquipmentListOptions,
            EquipmentListSockets,
            EquipmentListAwaken,
            EquipmentBeyondList,
            CostumeList,
            CharacterCustomInfo
        )
        + Refusals
            .Of(NONE_COSTOMIZINGINFO, ERROR_COSTOMIZINGTYPE, DUPLICATE_COSTOMIZINGINDEX, LACK_CASH)
            .OnlyFor(CharacterCustomInfo)
    ).LoggedAs(LogKind.DeveloperError);

    /// <summary>The lobby menu's way into the Hall of Fame: a pilot of another kind, a developer's line too.</summary>
    public static readonly Refusals HallOfFame = Refused.Character.LoggedAs(LogKind.DeveloperError);
}
