namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static List<HttpResponse.DroneList.Result> ms_DroneList = [];

    public static List<HttpResponse.DroneList.Result> ms_Dungeon_DroneList = [];
    public static List<DroneMedic> ms_DroneMedicList = [];

    [SetByWindows]
    public static int ms_EnhanceDroneID;

    public static HttpResponse.DroneList.Result? GetDroneInfo(int aID) =>
        ms_DroneList.Find(drone => drone.drone_id == aID);

    /// <summary>The drone's record with whichever character owns it, the selected one first.</summary>
    public static HttpResponse.DroneList.Result? GetDroneInfoInAllDroneByID(int aDroneID) =>
        GetDroneInfo(aDroneID)
        ?? ms_SubCharList
            .Select(character => character.GetDroneInfo(aDroneID))
            .FirstOrDefault(drone => drone is not null);

    public static HttpResponse.DroneList.Result? GetDroneByGroupID(int aGroupID) =>
        ms_DroneList
            .TakeWhile(drone => RowOf(drone) is not null)
            .FirstOrDefault(drone => RowOf(drone)!.m_Group == aGroupID);

    public static HttpResponse.InventoryList.Result? GetDronePieceInfo(int aGroupID) =>
        GetInventoryInfo(UserAssetType.DronePiece, aGroupID);

    public static DroneMedic? GetDroneMedicByID(int aID) => ms_DroneMedicList.Find(medic => medic.id == aID);

    /// <summary>The held drones in the order that a formation lists them.</summary>
    public static void SortDrones(Comparison<HttpResponse.DroneList.Result> aOrder) => ms_DroneList.Sort(aOrder);

    /// <summary>Sets how many of an experience core the player has chosen to feed.</summary>
    public static void ChooseDroneMedic(int aID, int aCount)
    {
        if (GetDroneMedicByID(aID) is { } chosen)
            chosen.amount = aCount;
        else
            ms_DroneMedicList.Add(new() { id = aID, amount = aCount });
    }

    public static void ClearChosenDroneMedics() => ms_DroneMedicList.Clear();

    /// <summary>
    /// Books accepted feeding: the cores are spent and the drone takes the level the window showed. Its level before
    /// is kept only when it grew from below its pilot's level.
    /// </summary>
    public static void BookDroneFed(
        IEnumerable<DroneMedic> aCores,
        HttpResponse.DroneList.Result? aDrone,
        int aLevel,
        int aExp,
        int aPilotLevel
    )
    {
        foreach (var core in aCores)
            SpendUserAsset(UserAssetType.Material, core.id, core.amount, true);
        if (aDrone is null)
            return;
        if (aDrone.level < aPilotLevel)
            (aDrone.before_level, aDrone.before_exp) = (aDrone.level, aDrone.exp);
        (aDrone.level, aDrone.exp) = (aLevel, aExp);
    }

    /// <summary>Whether the player holds the materials to raise a part from that level.</summary>
    /// <param name="aLog">Where a missing part level is told; an error unless the caller writes it otherwise.</param>
    public static bool GetDronePartsNew(int aGrade, int aPartLevel, Action<string>? aLog = null)
    {
        if (zelTableDronePartLevel.Instance.GetDronePartLevelByGradeNlevel(aGrade, aPartLevel) is not { } cost)
        {
            (aLog ?? Log.Error)($"DronePartLevelTable is Null! : {aGrade}, {aPartLevel}");
            return false;
        }
        return Holds(cost.m_Material_id1, cost.m_Material_amount1)
            && Holds(cost.m_Material_id2, cost.m_Material_amount2)
            && Holds(cost.m_Material_id3, cost.m_Material_amount3);

        static bool Holds(int id, int amount) =>
            zelTableItemMaterial.Instance.GetItemMaterialByID(id) is null || GetRealMaterialCount(id) >= amount;
    }

    /// <summary>Whether the drone can grow right now: a part, its rank or a skill.</summary>
    /// <param name="aLog">Where a missing part level or a rank without its step is told; errors by default.</param>
    public static bool GetDroneNew(
        zelTableDrone.Drone aDroneData,
        HttpResponse.DroneList.Result aDroneInfo,
        Action<string>? aLog = null
    )
    {
        var drone = DroneGrowth.Of(aDroneInfo);
        var canRaisePart = drone
            .Parts(aDroneData)
            .Any(part =>
                part.Level < aDroneInfo.level
                && zelTableDronePart.Instance.GetDronePartByIndex(part.Index) is { } row
                && GetDronePartsNew(row.m_Grade, part.Level, aLog)
            );
        return canRaisePart
            || CanRankUp(aDroneData, aDroneInfo.rank_level, aLog ?? Log.Error)
            || drone.SkillLevels.Take((int)aDroneData.m_Grade).Any(level => level < aDroneInfo.level);
    }

    private static bool CanRankUp(zelTableDrone.Drone aDrone, int aRankLevel, Action<string> aLog)
    {
        if (aDrone.m_Grade == DroneGrade.S || GetDronePieceInfo(aDrone.m_Group) is not { } pieces)
            return false;
        if (zelTableDroneOffer.Instance.GetDroneOfferByGrade(aDrone.m_Grade) is not { } offer)
            return false;

        int[] needed =
        [
            offer.m_Rank_piece1,
            offer.m_Rank_piece2,
            offer.m_Rank_piece3,
            offer.m_Rank_piece4,
            offer.m_Rank_piece5,
        ];
        // A rank the table has no step for needs no pieces, but should not occur.
        if (aRankLevel < 0 || aRankLevel >= needed.Length)
        {
            aLog($"DroneRankLevel is Error! : {aRankLevel}");
            return pieces.amount >= 0;
        }
        return pieces.amount >= needed[aRankLevel];
    }

    /// <summary>A drone that the player already owns turns into pieces.</summary>
    private static void GrantDrone(int aID)
    {
        DebugLog.Write($"DroneID : {aID}");
        var owned = GetDroneInfo(aID) is not null;
        // A missing row skips only the booking: the developer log still tells which way the grant went.
        if (zelTableDrone.Instance.GetDroneDataByID(aID).OrLog($"DroneTable is Null! : {aID}") is { } row)
        {
            if (!owned)
                AddNewDrone(row);
            else if (
                zelTableDroneOffer
                    .Instance.GetDroneOfferByGrade(row.m_Grade)
                    .OrLog($"DroneOfferTable Grade is None! : {row.m_Grade}") is
                { } offer
            )
                AddUserAsset(UserAssetType.DronePiece, row.m_Group, offer.m_Return_piece, aGroupID: true);
        }
        if (owned)
            DebugLog.Write($"드론 보유!!! : {aID}");
        else
            DebugLog.Write($"드론 미보유!!! : {aID}, 갯수 : {ms_DroneList.Count}");
    }

    private static void AddNewDrone(zelTableDrone.Drone aRow)
    {
        ms_DroneList.Add(StartingDrone(aRow));
        // Stamped on the server's clock, as every action time is read, so that a device whose clock differs from the
        // server's still reads the drone's time back as now.
        PutAshore(new() { drone_id = aRow.m_Index, action_time = FormatServerTime(GetServerNowTime()) });
    }

    /// <summary>How a drone comes out of the shop or a reward, by the rule that the server keeps it by too.</summary>
    public static HttpResponse.DroneList.Result StartingDrone(zelTableDrone.Drone aRow) =>
        DroneBuilds.Starting<HttpResponse.DroneList.Result>(aRow.m_Index, aRow.m_Grade);

    private static zelTableDrone.Drone? RowOf(HttpResponse.DroneList.Result aDrone) =>
        zelTableDrone.Instance.GetDroneDataByID(aDrone.drone_id);

    private static void ClearDrones()
    {
        ms_DroneList.Clear();
        ms_EnhanceDroneID = 0;
    }

    public static void StoreDroneList(HttpResponse.DroneList aReply) => ms_DroneList = aReply.result;
}
