using System.Globalization;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The drones aboard the ships of one position, or with <c>UnEquip</c> those ashore.</summary>
    public sealed class ShipPropertyDroneListData
    {
        public ShipPositionType m_PositionType = ShipPositionType.UnEquip;
        public List<HttpResponse.ShipPropertyDroneList.Result> m_ShipPropertyDroneList = [];

        public List<HttpResponse.ShipPropertyDroneList.Result> GetShipPropertyDroneListByPositionSlot(
            int aPositionSlot
        ) => m_ShipPropertyDroneList.FindAll(drone => drone.position_slot == aPositionSlot);
    }

    public static HttpResponse.ShipListIndex ms_ShipListIndex = new();
    public static List<HttpResponse.ShipListDetail.Result> ms_ShipListDetail = [];
    public static List<HttpResponse.ShipListPosition.Result> ms_ShipListPosition = [];
    public static List<HttpResponse.ShipGatheringRefresh.Result> ms_ShipGatheringRefresh = [];
    public static List<ShipPropertyDroneListData> ms_ShipPropertyDroneListDataList = [];
    public static int ms_ShipSummonsTicket;

    public static HttpResponse.ShipListDetail.Result? GetShipListDetailByIndex(string aShipIndex) =>
        ms_ShipListDetail.Find(ship => ship.m_Index == aShipIndex);

    public static HttpResponse.ShipListPosition.Result? GetShipListPositionByIndex(string aShipIndex) =>
        ms_ShipListPosition.Find(place => place.ship_idx == aShipIndex);

    public static HttpResponse.ShipListPosition.Result? GetShipListPositionByTypeAndSlot(
        ShipPositionType aShipPositionType,
        int aShipPositionSlot
    ) =>
        GetShipListPositionListByPositionType(aShipPositionType)
            .Find(place => place.position_slot == aShipPositionSlot);

    public static List<HttpResponse.ShipListPosition.Result> GetShipListPositionListByPositionType(
        ShipPositionType aShipPositionType
    ) => ms_ShipListPosition.FindAll(place => place.position_type == (int)aShipPositionType);

    public static ShipPropertyDroneListData? GetShipPropertyDroneList(ShipPositionType aPositionType) =>
        ms_ShipPropertyDroneListDataList.Find(crew => crew.m_PositionType == aPositionType);

    public static HttpResponse.ShipPropertyDroneList.Result? GetShipPropertyDroneInfoByDroneID(int aDroneID) =>
        FindShipDrone(ms_ShipPropertyDroneListDataList, aDroneID);

    public static string GetStringShipLevel(int aShipLevel) =>
        aShipLevel == zelGameDefines.SHIP_MAXLEVEL ? "Max" : $"{aShipLevel}";

    /// <summary>
    /// A ship bought: it stands by, stamped with the device's own clock as the device writes it. Nothing reads the time
    /// of a ship that stands by; the next state that it takes brings its own.
    /// </summary>
    public static void AddShip(string aShipIdx, int aShipID, List<HttpResponse.ShipListDetail.Skill> aSkillList)
    {
        ms_ShipListIndex.result.Add(aShipIdx);
        ms_ShipListDetail.Add(
            new()
            {
                m_Index = aShipIdx,
                ship_id = aShipID,
                level = 1,
                action_time = Time.Now.ToString(CultureInfo.CurrentCulture),
                skill = aSkillList,
            }
        );
    }

    public static void RemoveShip(string aShipIdx)
    {
        ms_ShipListIndex.result.Remove(aShipIdx);
        ms_ShipListDetail.RemoveFirst(ship => ship.m_Index == aShipIdx);
    }

    private static HttpResponse.ShipPropertyDroneList.Result? FindShipDrone(
        List<ShipPropertyDroneListData> aCrews,
        int aDroneID
    ) => aCrews.SelectMany(crew => crew.m_ShipPropertyDroneList).FirstOrDefault(drone => drone.drone_id == aDroneID);

    private static void PutAshore(HttpResponse.ShipPropertyDroneList.Result aDrone)
    {
        const int NoSlot = -1;
        (aDrone.m_PositionType, aDrone.position_slot) = ((int)ShipPositionType.UnEquip, NoSlot);
        if (GetShipPropertyDroneList(ShipPositionType.UnEquip) is not { } ashore)
            ms_ShipPropertyDroneListDataList.Add(ashore = new());
        ashore.m_ShipPropertyDroneList.Add(aDrone);
    }

    /// <summary>Forgets the drones aboard, before each position's are read again.</summary>
    public static void ClearShipCrews() => ms_ShipPropertyDroneListDataList.Clear();

    /// <summary>The drones aboard the ships of one position, each marked with it.</summary>
    public static void StoreShipPropertyDroneList(ShipPositionType aPosition, HttpResponse.ShipPropertyDroneList aReply)
    {
        foreach (var drone in aReply.result)
        {
            _ = drone.m_RemainTime;
            drone.m_PositionType = (int)aPosition;
        }
        ms_ShipPropertyDroneListDataList.Add(
            new() { m_PositionType = aPosition, m_ShipPropertyDroneList = aReply.result }
        );
    }

    /// <summary>The ships owned; their details are read one by one after.</summary>
    public static void StoreShipListIndex(HttpResponse.ShipListIndex aReply)
    {
        ms_ShipListIndex = aReply;
        ms_ShipListDetail.Clear();
    }

    /// <summary>A ship's details, under its index.</summary>
    public static void StoreShipListDetail(string aShipIdx, HttpResponse.ShipListDetail aReply)
    {
        var ship = aReply.result;
        ship.m_Index = aShipIdx;
        ms_ShipListDetail.Add(ship);
        // Reading the time that remains moves a ship whose wait is over on to its next state.
        _ = ship.m_RemainTime;
    }

    /// <summary>A gathering ship's moment and loads, as the sign-in reads them.</summary>
    public static void StoreShipGatheringTime(string aShipIdx, HttpResponse.ShipGatheringRefresh aReply)
    {
        if (GetShipListDetailByIndex(aShipIdx) is { } ship)
            (ship.action_time, ship.m_GatherCount) = (aReply.action_time, aReply.result.Count);
    }
}
