namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>One line of a reward, as the server gave it.</summary>
    public sealed class RewardData : AssetAmount;

    private static readonly TimeSpan ArenaTicketChargeTime = TimeSpan.FromHours(1);

    /// <summary>What the next reward popup lists.</summary>
    public static List<RewardData> ms_RewardDataList = [];

    /// <summary>What the next reward popup lists, in place of what the last one listed.</summary>
    public static void SetRewards(IEnumerable<AssetAmount> aRewards)
    {
        ms_RewardDataList.Clear();
        AddRewards(aRewards);
    }

    /// <summary>What the next reward popup lists, after what it lists already: for rewards that come in several replies.</summary>
    public static void AddRewards(IEnumerable<AssetAmount> aRewards)
    {
        foreach (var reward in aRewards)
            ms_RewardDataList.Add(
                new RewardData
                {
                    item_type = reward.item_type,
                    item_id = reward.item_id,
                    amount = reward.amount,
                }
            );
    }

    /// <summary>Books each reward, drones and pieces named by their item group, and lists them for the next popup.</summary>
    public static void BookRewards(List<AssetAmount> aRewards)
    {
        foreach (var reward in aRewards)
            AddUserAsset((UserAssetType)reward.item_type, reward.item_id, reward.amount, true);
        SetRewards(aRewards);
    }

    /// <summary>
    /// Books a gain. With <paramref name="aGroupID"/>, a drone, piece or costume is named by its item group.
    /// </summary>
    public static void AddUserAsset(UserAssetType aAssetType, int aID, int aAmount, bool aGroupID)
    {
        switch (aAssetType)
        {
            case UserAssetType.Mineral:
                ChangeMinerals(aAmount, aReport: true);
                break;
            case UserAssetType.Gold:
                SetMissionDoingValueByViewType(MissionType.Gold_Obtain, 0, aAmount);
                ChangeGold(ms_LastSelect_CharacterID, aAmount);
                break;
            case UserAssetType.Battery:
                ChangeTickets(TicketType.Battery, aAmount);
                break;
            case UserAssetType.Drone_PvpTicket:
                ChangeTickets(TicketType.Pvp, aAmount);
                break;
            case UserAssetType.Single_PvpTicket:
                if (GetTicketByType(TicketType.PvpVS) is { } duelTickets)
                {
                    duelTickets.amount += aAmount;
                    CatchUpRefillsPastCap(TicketType.PvpVS, duelTickets.amount - aAmount, duelTickets.amount);
                }
                break;
            case UserAssetType.JobPoint:
                ms_SkillPoint_Episode += aAmount;
                ms_SkillPoint_Pvp += aAmount;
                ms_SkillPoint_Raid += aAmount;
                break;
            case UserAssetType.Material:
            case var _ when IsGachaTicket(aAssetType):
                AddToInventory(aAssetType, aID, aAmount);
                break;
            case UserAssetType.DronePiece:
                AddToInventory(aAssetType, LoggedPieceID(aID, aGroupID), aAmount);
                break;
            case UserAssetType.Drone:
                GrantDrone(ResolveID(aID, aGroupID));
                break;
            case UserAssetType.Costume:
                ms_CostumeList.Add(new() { costume_id = ResolveID(aID, aGroupID) });
                break;
            case UserAssetType.Event_MissionPoint:
                ms_EventMissionPoint += aAmount;
                break;
            case UserAssetType.ResearchPoint or UserAssetType.Ship:
                // The laboratory and the ship windows book these themselves, from replies that say more.
                break;
            default:
                ChangePoints(aAssetType, aAmount);
                break;
        }
    }

    /// <summary>
    /// Books a cost. For gold, <paramref name="aID"/> is the character who pays, 0 being the current one.
    /// </summary>
    public static void SpendUserAsset(UserAssetType aAssetType, int aID, int aAmount, bool aGroupID)
    {
        switch (aAssetType)
        {
            case UserAssetType.Mineral:
                ChangeMinerals(-aAmount, aReport: aID == 0);
                break;
            case UserAssetType.Gold:
                ChangeGold(aID != 0 ? aID : ms_LastSelect_CharacterID, -aAmount);
                break;
            case UserAssetType.Battery:
                SpendEnergy(aAmount);
                break;
            case UserAssetType.Drone_PvpTicket:
                SpendArenaTickets(TicketType.Pvp, aAmount, ref ms_PvpDroneNextChargeTime);
                break;
            case UserAssetType.Single_PvpTicket:
                SpendArenaTickets(TicketType.PvpVS, aAmount, ref ms_PvpRealVSNextChargeTime);
                break;
            case UserAssetType.Material:
            case var _ when IsGachaTicket(aAssetType):
                TakeFromInventory(aAssetType, aID, aAmount);
                break;
            case UserAssetType.DronePiece:
                TakeFromInventory(aAssetType, LoggedPieceID(aID, aGroupID), aAmount);
                break;
            case UserAssetType.ResearchPoint:
                if (GetResearchGroupByGroupID(aID) is { } group)
                    group.point -= aAmount;
                else if (ms_WriteLog)
                    Log.Error($"연구소 포인트가 없음. Group : {(LabGroupType)aID}");
                break;
            case UserAssetType.Ship:
                Log.Error("Not Setting     >>      ");
                break;
            default:
                ChangePoints(aAssetType, -aAmount);
                break;
        }
    }

    /// <summary>The current character's own id within an item group, or 0.</summary>
    private static int ResolveItemGroup(int aGroupIndex) =>
        zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, aGroupIndex);

    private static int ResolveID(int aID, bool aIsGroup) => aIsGroup ? ResolveItemGroup(aID) : aID;

    private static int LoggedPieceID(int aID, bool aIsGroup)
    {
        var id = ResolveID(aID, aIsGroup);
        DebugLog.Write($"DroneID : {id}");
        return id;
    }

    /// <summary>Raised when the minerals or a pilot's gold change.</summary>
    public static readonly StateEvent WalletChanged = new();

    private static void ChangeMinerals(int aChange, bool aReport)
    {
        ms_Userinfo.cash += aChange;
        WalletChanged.Raise();
        if (aReport)
            PublisherSdk?.Brevolt_PlayerInfo();
    }

    private static void ChangeGold(int aCharacterType, int aChange)
    {
        // A pilot the player does not hold has no purse: her gold change goes nowhere.
        GetCharacterByType(aCharacterType)?.gold += aChange;
        WalletChanged.Raise();
    }

    private static void ChangeTickets(TicketType aType, int aChange)
    {
        if (GetTicketByType(aType) is not { } tickets)
            return;
        tickets.amount += aChange;
        TicketsChanged.Raise();
        CatchUpRefillsPastCap(aType, tickets.amount - aChange, tickets.amount);
    }

    /// <summary>
    /// The top bar counts refills in by itself, one per interval from the frame the last one came and not at all
    /// during a battle, so it may be a ticket or more behind the server, which charges by the clock. Below the cap it
    /// catches up later; but a gain that lifts the count to the cap or past it ends the countdown, and the tickets
    /// the server charged meanwhile would never be shown. Taking the server's list then books what it holds.
    /// </summary>
    private static void CatchUpRefillsPastCap(TicketType aType, int aBefore, int aAfter)
    {
        int cap = aType == TicketType.Battery ? m_MaxBattery : zelGameDefines.PVP_TICKET_MAX_COUNT;
        if (aBefore < cap && aAfter >= cap && ms_LastSelect_CharacterID != 0)
            HttpNetwork.Instance.Send_TicketList(
                ms_LastSelect_CharacterID,
                Reply.Unlocked<HttpResponse.TicketList>(OnResponseEvent_TicketList)
            );
    }

    /// <summary>
    /// Energy refills only below its cap, and the server starts its clock when a spend takes it there, as the arena
    /// tickets do. The clock kept from before, often long past, brought a point at once that the server never booked.
    /// </summary>
    private static void SpendEnergy(int aAmount)
    {
        if (
            GetTicketByType(TicketType.Battery) is { } energy
            && energy.amount >= m_MaxBattery
            && energy.amount - aAmount < m_MaxBattery
        )
            ms_BatteryNextChargeTime = Time.Now + TimeSpan.FromMinutes(zelGameDefines.BATTERY_PER_CHARGETIME);
        ChangeTickets(TicketType.Battery, -aAmount);
    }

    /// <summary>Tickets only recharge below the maximum, so taking from a full stock starts the clock.</summary>
    private static void SpendArenaTickets(TicketType aType, int aAmount, ref DateTime aNextCharge)
    {
        if (GetTicketByType(aType)?.amount == zelGameDefines.PVP_TICKET_MAX_COUNT)
            aNextCharge = Time.Now + ArenaTicketChargeTime;
        ChangeTickets(aType, -aAmount);
    }

    private static void ChangePoints(UserAssetType aType, int aChange)
    {
        switch (aType)
        {
            case UserAssetType.SocialPoint:
                ms_Userinfo.sns_point += aChange;
                break;
            case UserAssetType.Drone_PvpPoint:
                ms_Userinfo.pvp_point += aChange;
                break;
            case UserAssetType.Single_PvpPoint:
                ms_Userinfo.vs1_point += aChange;
                break;
            case UserAssetType.Clan_DonatePoint when ms_Userinfo.clan_idx == 0:
                Log.Error("클랜가입X   >>  ");
                break;
            case UserAssetType.Clan_DonatePoint:
                ms_Userinfo.clan_point += aChange;
                break;
            case UserAssetType.ShipPiece:
                ms_ShipListIndex.ship_piece += aChange;
                break;
            // The lotto shop sells its tickets as reward lines, which the server books; left out, the count on screen
            // would stay behind the server's and each purchase would log an error.
            case UserAssetType.LottoTicket:
                ms_LottoTicket += aChange;
                break;
            default:
                Log.Error($"UserAssetType is None!! AssetType: {aType}");
                break;
        }
    }

    private static void ClearAssets()
    {
        ms_RewardDataList = [];
    }
}
