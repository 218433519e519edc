using static Ironlark.Protocol.HttpRequest.CommandType;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the lobby's windows tell the player when the server refuses one of their requests.</summary>
internal static class LobbyRefusals
{
    /// <summary>
    /// The refusals that the change of pilot explains, each for the steps of the download that name it; every other
    /// code, and any code of the skill list, gets the general error popup.
    /// </summary>
    public static readonly Refusals OtherPilotsDownload =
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
            .OnlyFor(CharacterCustomInfo);
}
