using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// What the fleet's replies book: places, crews, gatherings and the raid lists.
public sealed partial class zelGlobalData
{
    // A load that raiders left aboard; the rest were taken.
    private const int LoadAcquired = 1;

    /// <summary>The open gathering positions, and so the slots of each attack position, at the pilot's level.</summary>
    public static zelTableShipLevel.ShipLevel? GetShipLevelOfPilot() =>
        zelTableShipLevel.Instance.GetShipLevelByLevel(GetCharacterByType(ms_LastSelect_CharacterID)!.level);

    public static void StoreShipListPosition(ShipListPosition aReply) => ms_ShipListPosition = aReply.result;

    /// <summary>The raid list, in the order of the players' indexes.</summary>
    public static void StoreShipAttackList(ShipTargetsReply aReply)
    {
        ms_ShipAttackList = new() { attack_time = aReply.attack_time, result = [.. aReply.result] };
        ms_ShipAttackList.result.Sort((a, b) => a.user_idx.CompareTo(b.user_idx));
    }

    /// <summary>A raid list bought anew, for the table's Minerals.</summary>
    public static void StoreShipAttackRefresh(ShipAttackRefresh aReply)
    {
        SpendUserAsset(UserAssetType.Mineral, 0, zelTableCommon.Instance.m_ShipAttackListRefreshPrice, true);
        StoreShipAttackList(aReply);
    }

    public static void StoreShipDefenceList(ShipDefenceList aReply)
    {
        ms_ShipDefenceList = [.. aReply.result];
        ms_ShipDefenceList.Sort((a, b) => a.user_idx.CompareTo(b.user_idx));
    }

    /// <summary>A ship on a position's slot, in place of the one that stood there.</summary>
    public static void StoreShipPlaceSet(ShipPositionType aPosition, int aSlot, string aShipIdx)
    {
        if (GetShipListPositionByTypeAndSlot(aPosition, aSlot) is { } place)
            place.ship_idx = aShipIdx;
        else
            ms_ShipListPosition.Add(
                new()
                {
                    position_slot = aSlot,
                    position_type = (int)aPosition,
                    ship_idx = aShipIdx,
                }
            );
    }

    /// <summary>A drone taken off a ship of a position goes ashore with its state and time.</summary>
    public static void StoreShipPropertyDroneRelease(ShipPositionType aPosition, int aDroneID)
    {
        var aboard = GetShipPropertyDroneList(aPosition)?.m_ShipPropertyDroneList;
        if (aboard?.FindLast(drone => drone.drone_id == aDroneID) is not { } released)
            return;
        aboard.Remove(released);
        PutAshore(released);
    }

    /// <summary>A drone aboard a slot, keeping the state and time it had ashore; one never ashore stands by.</summary>
    public static void StoreShipPropertyDroneSet(ShipPositionType aPosition, int aSlot, int aDroneID)
    {
        var ashore = GetShipPropertyDroneList(ShipPositionType.UnEquip)?.m_ShipPropertyDroneList;
        if (ashore is null && ms_WriteLog)
            Log.Error("배치 안된 드론이 아님!!");
        var kept = ashore?.FindLast(drone => drone.drone_id == aDroneID);
        if (kept is not null)
            ashore!.Remove(kept);
        var drone = new ShipPropertyDroneList.Result
        {
            drone_id = aDroneID,
            position_slot = aSlot,
            m_PositionType = (int)aPosition,
            action_time = kept?.action_time ?? "",
            drone_state = kept?.drone_state ?? (int)ShipState.StandBy,
        };
        _ = drone.m_RemainTime;
        if (GetShipPropertyDroneList(aPosition) is { } crew)
            crew.m_ShipPropertyDroneList.Add(drone);
        else
            ms_ShipPropertyDroneListDataList.Add(
                new() { m_PositionType = aPosition, m_ShipPropertyDroneList = [drone] }
            );
    }

    /// <summary>A ship sent out from its gathering position, on its way from now.</summary>
    public static void BookShipGatheringStart(string aShipIdx)
    {
        if (GetShipListDetailByIndex(aShipIdx) is not { } ship)
            return;
        (ship.ship_state, ship.action_time) = ((int)ShipState.GatherMoving, FormatServerTime(GetServerNowTime()));
    }

    /// <summary>The loads a ship called back has so far; the client counts on from the last one's moment.</summary>
    /// <returns>How many loads the ship has.</returns>
    public static int StoreShipGatheringRefresh(string aShipIdx, ShipGatheringRefresh aReply)
    {
        var ship = GetShipListDetailByIndex(aShipIdx)!;
        if (!string.IsNullOrEmpty(aReply.action_time))
            ship.action_time = aReply.action_time;
        ship.m_GatherCount = aReply.result.Count;
        ms_ShipGatheringRefresh.AddRange(aReply.result);
        return aReply.result.Count;
    }

    /// <summary>The loads of the ships about to be called back are asked afresh.</summary>
    public static void ForgetShipGatheringRefresh() => ms_ShipGatheringRefresh.Clear();

    /// <summary>
    /// A ship home: the loads that raiders left are booked and listed for the reward popup, every load counts for its
    /// experience, and the ship and the drones of its slot stand by from now.
    /// </summary>
    public static void StoreShipGatheringReturn(
        string aShipIdx,
        ShipPositionType aPosition,
        int aSlot,
        ShipGatheringReturn aReply
    )
    {
        // A raided load comes back with another state and is not paid, as the server pays it not.
        var paid = aReply.result.Where(load => load.item_state == LoadAcquired).ToList();
        foreach (var load in paid)
            AddUserAsset((UserAssetType)load.item_type, load.item_id, load.item_amount, true);
        AddRewards(
            paid.Select(load => new AssetAmount
            {
                item_type = load.item_type,
                item_id = load.item_id,
                amount = load.item_amount,
            })
        );

        var now = FormatServerTime(GetServerNowTime());
        if (GetShipListDetailByIndex(aShipIdx) is { } ship)
        {
            (ship.ship_state, ship.action_time, ship.m_GatherCount) = ((int)ShipState.StandBy, now, 0);
            var row = zelTableShip.Instance.GetShipDataByID(ship.ship_id)!;
            var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)!;
            int exp = ship.exp + offer.m_Gather_exp * aReply.result.Count;
            zelTableShipExp.Instance.GetLevelAndExpByLevelUp(row.m_Grade, ship.level, exp, out var level, out exp);
            (ship.level, ship.exp) = (level, exp);
        }
        foreach (var drone in GetShipPropertyDroneList(aPosition)?.GetShipPropertyDroneListByPositionSlot(aSlot) ?? [])
            (drone.drone_state, drone.action_time) = ((int)ShipState.StandBy, now);
        // Every return counts once, loads or none, whichever window called the ship home; the server counts alike.
        SetMissionDoingValueByViewType(MissionType.Ship_Obtain_ItemByGather, 0, 1);
    }

    public static void BookShipLocked(string aShipIdx, bool aLocked) =>
        GetShipListDetailByIndex(aShipIdx)!.locked = aLocked ? 1 : 0;

    /// <summary>The pieces that a ship broken down brings, by its offer row; the ship goes when its popup closes.</summary>
    public static int BookShipDestroyPieces(string aShipIdx)
    {
        var ship = GetShipListDetailByIndex(aShipIdx)!;
        var row = zelTableShip
            .Instance.GetShipDataByID(ship.ship_id)
            .OrLog($"TableShipData is null!!!!  ShipID : {ship.ship_id}");
        var offer = row is null
            ? null
            : zelTableShipOffer
                .Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)
                .OrLog($"TableShipOfferData is null!!!!  Grade : {row.m_Grade}");
        if (offer is null)
        {
            SetRewards([]);
            return 0;
        }
        ChangePoints(UserAssetType.ShipPiece, offer.m_Sell_price);
        SetRewards([new AssetAmount { item_type = (int)UserAssetType.ShipPiece, amount = offer.m_Sell_price }]);
        return offer.m_Sell_price;
    }

    /// <summary>
    /// A fixed rank-up: the pieces of the old grade's offer, then the next grade at level 1, with the skills that the
    /// reply lists after those the ship had.
    /// </summary>
    /// <returns>The ship as it was, for the success popup.</returns>
    public static ShipListDetail.Result StoreShipEvolutionSpecific(string aShipIdx, ShipEvolutionSpecific aReply)
    {
        var ship = GetShipListDetailByIndex(aShipIdx)!;
        var before = new ShipListDetail.Result
        {
            ship_id = ship.ship_id,
            level = ship.level,
            skill = ship.skill,
        };
        var row = zelTableShip.Instance.GetShipDataByID(ship.ship_id)!;
        var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)!;
        ChangePoints(UserAssetType.ShipPiece, -offer.m_Evolution_pirce_value);
        (ship.ship_id, ship.level, ship.exp) = (aReply.result.ship_id, 1, 0);
        if (aReply.result.skill is { } gained)
            ship.skill = [.. ship.skill, .. SkillsOf(gained)];
        return before;
    }

    /// <summary>
    /// Two ships fused: the main ship becomes the new one in its own place of the list, under the new index, and the
    /// material goes.
    /// </summary>
    /// <returns>The main ship as it was, for the success popup.</returns>
    public static ShipListDetail.Result StoreShipEvolutionRandom(
        string aShipIdx,
        string aMaterialIdx,
        ShipEvolutionRandom aReply
    )
    {
        var ship = GetShipListDetailByIndex(aShipIdx)!;
        var before = new ShipListDetail.Result
        {
            ship_id = ship.ship_id,
            level = ship.level,
            skill = ship.skill,
        };
        var made = aReply.result;
        (ship.m_Index, ship.ship_id, ship.level, ship.exp, ship.locked) = (made.ship_idx, made.ship_id, 1, 0, 0);
        (ship.ship_state, ship.action_time) = ((int)ShipState.StandBy, FormatServerTime(GetServerNowTime()));
        ship.skill = SkillsOf(made.skill);
        ms_ShipListIndex.result[ms_ShipListIndex.result.IndexOf(aShipIdx)] = made.ship_idx;
        if (GetShipListPositionByIndex(aShipIdx) is { } place)
            place.ship_idx = made.ship_idx;
        RemoveShip(aMaterialIdx);
        return before;
    }

    /// <summary>The ship broken down leaves the fleet, once its pieces have been shown.</summary>
    public static void BookShipDestroyed(string aShipIdx) => RemoveShip(aShipIdx);

    /// <summary>A shipyard purchase: its price and missions, and each ship that it brought, listed for the popup.</summary>
    public static void BookShipPurchase(zelTableShopPaid.ShopPaid aOffer, ShopNormalBuy aReply)
    {
        CountTowardsShopMissions(aOffer);
        SpendUserAsset(aOffer.m_Price_type, 0, aOffer.m_Price_kor, true);
        BookShopPurchase(aOffer.m_Shop_id);
        SetRewards(aReply.result);
        // The reply's lines share their record with every shop: a line of another kind made into a ship would leave a
        // ship in the fleet that the server never gave.
        foreach (var line in aReply.result.Where(line => line.item_type == (int)UserAssetType.Ship))
            AddShip(line.item_idx, line.item_id, SkillsOf(line.skill_list));
    }

    private static List<ShipListDetail.Skill> SkillsOf(List<ShipSkill>? aSkills) =>
        (aSkills ?? []).ConvertAll(skill => new ShipListDetail.Skill { slot = skill.slot, id = skill.skill_id });
}
