using static Ironlark.Protocol.HttpRequest.CommandType;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the player is told when the server refuses a request of the sign-in.</summary>
internal static class SignInRefusals
{
    /// <summary>A nickname that cannot be had is only told: the window stays for another try.</summary>
    private static readonly Refusals Nickname = Refusals.Of(DUPLICATE_NICKNAME, ALREADY_CREATE_NICKNAME).Unlogged();

    /// <summary>
    /// The research, equipment, lesson and costume steps of a pilot's loading each answer only the codes they name,
    /// so that a code the account's steps explain is, from these, a general failure.
    /// </summary>
    private static readonly Refusals PilotHoldings =
        Refusals.Of(ERROR_GROUPTYPE, ERROR_CHARACTERTYPE).OnlyFor(ResearchSkillList)
        + Refusals
            .Of(ERROR_CHARACTERTYPE)
            .OnlyFor(
                EquipmentListEquipments,
                EquipmentListAwaken,
                EquipmentListOptions,
                EquipmentListSockets,
                EquipmentBeyondList,
                EquipmentListSlots,
                CostumeList
            )
        + Refusals.None.OnlyFor(EquipmentListEquipindex, TutorialList, TutorialDone);

    public static readonly Refusals All =
        AccountRefusals.Pilot
        + Nickname
        + PilotHoldings
        + Refusals
            .Of(
                NONE_SERVER,
                BLOCK_USER,
                NONE_USERINFO,
                ALREADY_CREATE_INITCHARACTER,
                NONE_COSTOMIZINGINFO,
                ERROR_COSTOMIZINGTYPE,
                DUPLICATE_COSTOMIZINGINDEX,
                LACK_CASH,
                ERROR_INVENTORYTAB,
                EMPTY_SHIPINFO
            )
            .Explain(HttpRequest.CommandType.ShipListDetail, EMPTY_SHIPINFO, Text.ShipNotFound, Text.Error)
            .Explain(NOT_GATHER_STATE_SHIP)
            .Explain(NOT_PROGRESS_MISSION)
            .Explain(NOT_FIRSTMISSION_BYGROUP)
            .Explain(ALREADY_REGISTER_MISSION)
            .Explain(NOT_OPEN_MISSION);
}
