using static Ironlark.Protocol.HttpRequest.CommandType;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// What the player is told when the server refuses a request of the sign-in. Each request answers only the codes it
/// names, or none, so that a code another step explains is, from it, a general failure.
/// </summary>
internal static class SignInRefusals
{
    /// <summary>A nickname that cannot be had is only told: the window stays for another try.</summary>
    private static readonly Refusals Nickname = Refusals
        .Of(DUPLICATE_NICKNAME, ALREADY_CREATE_NICKNAME)
        .Unlogged()
        .OnlyFor(UserNickname);

    /// <summary>A pilot's looks, read for the selected pilot and for each of the others.</summary>
    private static readonly Refusals Looks = Refusals
        .Of(ERROR_CHARACTERTYPE, NONE_COSTOMIZINGINFO, ERROR_COSTOMIZINGTYPE, DUPLICATE_COSTOMIZINGINDEX, LACK_CASH)
        .OnlyFor(CharacterCustomInfo);

    /// <summary>The account's own steps, and the first pilot's.</summary>
    private static readonly Refusals Account =
        Refusals.Of(NONE_SERVER, BLOCK_USER).OnlyFor(AuthLogin)
        + Refusals.Of(NONE_USERINFO).OnlyFor(UserInfo)
        + Refusals.Of(ALREADY_CREATE_INITCHARACTER, ERROR_CHARACTERTYPE).OnlyFor(CharacterInit)
        + AccountRefusals.Pilot.OnlyFor(CharacterVs1Set, CharacterChoice)
        + Looks
        + Refusals.None.OnlyFor(ServerTime, ServerListChat, ServerListRaid, CharacterList, ClanMembers);

    /// <summary>The research, equipment, lesson and costume steps of a pilot's loading.</summary>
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

    /// <summary>The shops, play lists, skills, holdings, ships, missions, packages and friends of a pilot's loading.</summary>
    private static readonly Refusals PilotPlay =
        Refusals
            .Of(ERROR_CHARACTERTYPE)
            .OnlyFor(
                TicketList,
                TarnShow,
                SkillSlotList,
                SkillTabList,
                DroneList,
                DroneMissionList,
                ResearchGroupList,
                ShipPropertyDroneList,
                ShipListIndex,
                MissionListCompleteRewarded,
                MissionListCompleteUnrewared,
                MissionListDoing
            )
        + Refusals.Of(ERROR_INVENTORYTAB, ERROR_CHARACTERTYPE).OnlyFor(InventoryList)
        + Refusals.Of(ERROR_CHARACTERTYPE).OnlyFor(ShipListDetail)
        + Refusals.None.Explain(ShipListDetail, EMPTY_SHIPINFO, Text.ShipNotFound, Text.Error)
        + Refusals.Of(EMPTY_SHIPINFO).OnlyFor(ShipGatheringRefresh)
        + Refusals.None.Explain(ShipGatheringRefresh, NOT_GATHER_STATE_SHIP, Text.ListedShipNotGathering, Text.Error)
        + Refusals
            .Of(NOT_PROGRESS_MISSION, NOT_FIRSTMISSION_BYGROUP, ALREADY_REGISTER_MISSION, NOT_OPEN_MISSION)
            .OnlyFor(MissionEventInit)
        + Refusals.None.OnlyFor(
            ShopNormalPurchased,
            ShopNormalIndex,
            ShopNormalList,
            ShopFreeList,
            LottoInfo,
            PlayEpisodeList,
            PlayEpisodeStarList,
            PlayEpisodePointList,
            PlayEpisodeNova,
            PlaySupplyList,
            PlayOutpostList,
            SkillList,
            EventMissionList,
            ShopPackageList,
            ShopPackageView,
            ShopPackagePurchased,
            ShopPackageMonthly,
            EventHottimeList,
            FriendListRequest,
            FriendListNormal
        );

    public static readonly Refusals All = Account + Nickname + PilotHoldings + PilotPlay;

    /// <summary>
    /// The downloads of the pilots who are not selected. They name their codes apart from the same requests for the
    /// selected pilot: a drone list of another pilot names none.
    /// </summary>
    public static readonly Refusals OtherPilots =
        Refusals
            .Of(ERROR_CHARACTERTYPE)
            .OnlyFor(
                EquipmentListSlots,
                EquipmentListEquipments,
                EquipmentListOptions,
                EquipmentListSockets,
                EquipmentListAwaken,
                EquipmentBeyondList,
                CostumeList,
                DroneMissionList
            )
        + Looks
        + Refusals.None.OnlyFor(SkillList, PlayOutpostList, PlaySupplyList, DroneList);
}
