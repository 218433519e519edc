using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the player is told when the server refuses a request of the sign-in.</summary>
internal static class SignInRefusals
{
    /// <summary>The title and message text ids, or null for a code that gets the general error text.</summary>
    public static (int Title, int Message)? Find(HttpRequest.CommandType command, HttpResponse.ResultCodeType code) =>
        code switch
        {
            NONE_SERVER => (Text.Notice, Text.ServerUnavailable),
            BLOCK_USER => (Text.Notice, Text.AccountBlocked),
            DUPLICATE_NICKNAME => (Text.Notice, Text.NicknameTaken),
            ALREADY_CREATE_NICKNAME => (Text.Notice, Text.NicknameAlreadyChosen),
            NONE_USERINFO => (Text.Error, Text.AccountNotFound),
            ERROR_CHARACTERTYPE => (Text.Error, Text.InvalidCharacter),
            ALREADY_CREATE_INITCHARACTER => (Text.Error, Text.FirstPilotExists),
            NONE_CHARACTER => (Text.Notice, Text.PilotNotOwned),
            NONE_COSTOMIZINGINFO => (Text.Error, Text.LookNotFound),
            ERROR_COSTOMIZINGTYPE => (Text.Error, Text.LookOfWrongKind),
            DUPLICATE_COSTOMIZINGINDEX => (Text.Error, Text.LookUnchanged),
            LACK_CASH => (Text.Notice, Text.NotEnoughMinerals),
            ERROR_GROUPTYPE => (Text.Error, Text.UnknownResearchGroup),
            ERROR_INVENTORYTAB => (Text.Error, Text.UnknownInventoryTab),
            EMPTY_SHIPINFO when command == HttpRequest.CommandType.ShipListDetail => (Text.Error, Text.ShipNotFound),
            EMPTY_SHIPINFO => (Text.Error, Text.GatheringShipNotFound),
            NOT_GATHER_STATE_SHIP => (Text.Error, Text.ShipNotGathering),
            NOT_PROGRESS_MISSION => (Text.Notice, Text.MissionNotUnderWay),
            NOT_FIRSTMISSION_BYGROUP => (Text.Notice, Text.NotFirstEventMission),
            ALREADY_REGISTER_MISSION => (Text.Notice, Text.EventAlreadyJoined),
            NOT_OPEN_MISSION => (Text.Notice, Text.EventNotRunning),
            _ => null,
        };
}
