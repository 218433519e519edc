using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the player is told when the server refuses a request of the sign-in.</summary>
internal static class SignInRefusals
{
    /// <summary>A nickname that cannot be had is only told: the window stays for another try.</summary>
    private static readonly Refusals Nickname = Refusals
        .None.Explain(DUPLICATE_NICKNAME, Text.NicknameTaken)
        .Explain(ALREADY_CREATE_NICKNAME, Text.NicknameAlreadyChosen)
        .Unlogged();

    public static readonly Refusals All =
        Refused.Character
        + Nickname
        + Refusals
            .None.Explain(NONE_SERVER, Text.ServerUnavailable)
            .Explain(BLOCK_USER, Text.AccountBlocked)
            .Explain(NONE_USERINFO, Text.AccountNotFound, Text.Error)
            .Explain(ALREADY_CREATE_INITCHARACTER, Text.FirstPilotExists, Text.Error)
            .Explain(NONE_CHARACTER, Text.PilotNotOwned)
            .Explain(NONE_COSTOMIZINGINFO, Text.LookNotFound, Text.Error)
            .Explain(ERROR_COSTOMIZINGTYPE, Text.LookOfWrongKind, Text.Error)
            .Explain(DUPLICATE_COSTOMIZINGINDEX, Text.LookUnchanged, Text.Error)
            .Explain(LACK_CASH, Text.NotEnoughMinerals)
            .Explain(ERROR_GROUPTYPE, Text.UnknownResearchGroup, Text.Error)
            .Explain(ERROR_INVENTORYTAB, Text.UnknownInventoryTab, Text.Error)
            .Explain(EMPTY_SHIPINFO, Text.GatheringShipNotFound, Text.Error)
            .Explain(HttpRequest.CommandType.ShipListDetail, EMPTY_SHIPINFO, Text.ShipNotFound, Text.Error)
            .Explain(NOT_GATHER_STATE_SHIP, Text.ShipNotGathering, Text.Error)
            .Explain(NOT_PROGRESS_MISSION, Text.MissionNotUnderWay)
            .Explain(NOT_FIRSTMISSION_BYGROUP, Text.NotFirstEventMission)
            .Explain(ALREADY_REGISTER_MISSION, Text.EventAlreadyJoined)
            .Explain(NOT_OPEN_MISSION, Text.EventNotRunning);
}
