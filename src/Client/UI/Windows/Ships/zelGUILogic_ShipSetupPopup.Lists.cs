/*
 * Builds, sorts and marks the two lists of the setup popup. Each entry gets a group number from
 * its place and state, and the comparers order by that number before strength. The groups depend
 * on m_ShipPositionType and m_ShipPositionSlot, so DoShow sets those before it calls
 * SetShipDataList and SetDroneDataList. Later choices do not rebuild or sort the lists: the rows
 * are redrawn through UpdateDroneSlot and ShowCrewMatch, which read the current choice.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The lists to choose from: every ship of the pilot and every drone of the account, in their sort groups.
public sealed partial class zelGUILogic_ShipSetupPopup
{
    /// <summary>
    /// Ship groups sort upwards. The states of free ships use 0 and 2 to 4, and PlacedElsewhere is
    /// a base to which the position type is added, so type 2 gives 7 and ships placed elsewhere are
    /// ordered by type.
    /// </summary>
    private const int PlacedHere = 1;
    private const int PlacedElsewhere = 5;

    private void SetShipDataList()
    {
        m_ShipDataList.Clear();
        foreach (var index in ms_ShipListIndex.result)
        {
            // Each listed index must have a detail, as ShipGroup and CompareShips read it
            // unchecked; the position may be null for a ship with no place.
            var ship = GetShipListDetailByIndex(index)!;
            var place = GetShipListPositionByIndex(index);
            m_ShipDataList.Add(
                new()
                {
                    m_Index = index,
                    m_ShipListDetail = ship,
                    m_ShipListPosition = place,
                    m_SortID = ShipGroup(ship, place),
                }
            );
        }
        m_ShipDataList.Sort(CompareShips);
        m_ShipList.Show(m_ShipDataList);
    }

    /// <summary>The ship on this slot first, then those free by state, and those placed elsewhere last.</summary>
    private int ShipGroup(HttpResponse.ShipListDetail.Result aShip, HttpResponse.ShipListPosition.Result? aPlace)
    {
        // A ship with no position record and one recorded as UnEquip are treated alike: both go on
        // to be grouped by state.
        if (aPlace is { } place && place.position_type != (int)ShipPositionType.UnEquip)
            return IsThisPosition(place.position_type, place.position_slot)
                ? PlacedHere
                : PlacedElsewhere + place.position_type;
        // A free ship in a state not named here gets 0, which sorts even before the ship placed on
        // this slot.
        return (ShipState)aShip.ship_state switch
        {
            ShipState.StandBy => 2,
            ShipState.Rearrange => 3,
            ShipState.GatherMoving or ShipState.Gathering => 4,
            _ => 0,
        };
    }

    /// <summary>By group, then the stronger first: gear score, then the better grade, or the higher level.</summary>
    internal static int CompareShips(ShipSetupData a, ShipSetupData b)
    {
        if (a.m_SortID != b.m_SortID)
            return a.m_SortID.CompareTo(b.m_SortID);
        // Comparing b with a puts the higher score first: for a at 900 and b at 700, 700 compared
        // with 900 is negative, so a comes first.
        int score = GetShipGearScore(b.m_Index).CompareTo(GetShipGearScore(a.m_Index));
        if (score != 0)
            return score;
        // Reached only on equal scores; the level decides only when the grades are equal too.
        var gradeA = GradeOf(a.m_ShipListDetail!);
        var gradeB = GradeOf(b.m_ShipListDetail!);
        return gradeA != gradeB
            ? gradeB.CompareTo(gradeA)
            : b.m_ShipListDetail!.level.CompareTo(a.m_ShipListDetail!.level);
    }

    private static ShipGrade GradeOf(HttpResponse.ShipListDetail.Result aShip) =>
        zelTableShip.Instance.GetShipDataByID(aShip.ship_id)!.m_Grade;

    private void SetDroneDataList()
    {
        m_DroneSetupDataList.Clear();
        // The drones of the other pilots in ms_SubCharList are offered together with those in
        // ms_DroneList.
        var drones = ms_DroneList.Concat(ms_SubCharList.SelectMany(pilot => pilot.m_DroneList));
        foreach (var drone in drones)
        {
            var record = GetShipPropertyDroneInfoByDroneID(drone.drone_id);
            var (locked, group) = DroneGroup(record);
            m_DroneSetupDataList.Add(
                new()
                {
                    m_DroneID = drone.drone_id,
                    m_DroneInfo = record,
                    m_TouchLock = locked,
                    m_SortIndex = group,
                }
            );
        }
        m_DroneSetupDataList.Sort(CompareDrones);
        m_DroneList.Show(m_DroneSetupDataList);
    }

    /// <summary>Whether a drone can be chosen, and its group: this crew first, then the free, the busy and the placed.</summary>
    private (bool Locked, int Group) DroneGroup(HttpResponse.ShipPropertyDroneList.Result? aRecord)
    {
        // A drone without a ship record crews nothing, so it is open to choice and shares group 1
        // with the ordinary free drones.
        if (aRecord is null)
            return (false, 1);
        bool ashore = aRecord.m_PositionType == (int)ShipPositionType.UnEquip;
        bool here = IsThisPosition(aRecord.m_PositionType, aRecord.position_slot);
        // A place on another position locks the drone whatever its state, so the states below
        // concern only drones that are free or crew this position.
        if (!ashore && !here)
            return (true, 4);
        // Being on this position gives the top group only in StandBy. A crew member that is
        // rearranging falls to group 2 but can still be chosen or taken off, while one out
        // gathering is locked.
        return (ShipState)aRecord.drone_state switch
        {
            ShipState.GatherMoving or ShipState.Gathering => (true, 3),
            ShipState.Rearrange => (false, 2),
            ShipState.StandBy when here => (false, 0),
            _ => (false, 1),
        };
    }

    /// <summary>
    /// Follows the order of CompareShips: group, then score, grade and level, each from high to
    /// low. Both drones must be found among all drones, as the results are not checked.
    /// </summary>
    internal static int CompareDrones(DroneSetupData a, DroneSetupData b)
    {
        if (a.m_SortIndex != b.m_SortIndex)
            return a.m_SortIndex.CompareTo(b.m_SortIndex);
        var ownA = GetDroneInfoInAllDroneByID(a.m_DroneID)!;
        var ownB = GetDroneInfoInAllDroneByID(b.m_DroneID)!;
        int score = ScoreOf(ownB).CompareTo(ScoreOf(ownA));
        if (score != 0)
            return score;
        var gradeA = zelTableDrone.Instance.GetDroneDataByID(a.m_DroneID)!.m_Grade;
        var gradeB = zelTableDrone.Instance.GetDroneDataByID(b.m_DroneID)!.m_Grade;
        return gradeA != gradeB ? gradeB.CompareTo(gradeA) : ownB.level.CompareTo(ownA.level);
    }

    private static int ScoreOf(HttpResponse.DroneList.Result aDrone) =>
        GetDroneGearScore(aDrone.drone_id, aDrone.level, aDrone.rank_level);

    /// <summary>The marks of a drone row: chosen, rearranging, or crewing another ship.</summary>
    private void UpdateDroneSlot(zelGUI_DroneSlot aRow)
    {
        // A row with id 0 has no drone to look up, so its marks are left untouched.
        if (aRow.m_DroneID == 0)
            return;
        var entry = m_DroneSetupDataList.Find(drone => drone.m_DroneID == aRow.m_DroneID);
        // Rows are redrawn for other drones, so the labels of the last one are cleared here.
        // m_LockBG needs no reset, because each branch below sets it.
        aRow.m_LockLabel.Node.SetActive(false);
        aRow.m_LockSubLabel.Node.SetActive(false);
        aRow.m_ShipStateLabel.Node.SetActive(false);
        bool chosen = m_SettingDroneIDList.Contains(aRow.m_DroneID);
        aRow.SetVisibleSelBG(chosen);
        // With no ship record there is no place or refit to report, so only the choice is marked.
        if (entry!.m_DroneInfo is not { } record)
        {
            ShowChosen(aRow, chosen);
            aRow.m_LockBG.SetActive(chosen);
            return;
        }
        bool ashore = record.m_PositionType == (int)ShipPositionType.UnEquip;
        // Comes before the refit check, so a drone on another position shows where it serves even
        // while it is rearranging.
        if (!ashore && !IsThisPosition(record.m_PositionType, record.position_slot))
        {
            aRow.m_LockLabel.Text = Localized.Str(
                record.m_PositionType == (int)ShipPositionType.Gather ? Text.ShipOnGathering : Text.ShipOnAttack
            );
            aRow.m_LockLabel.Node.SetActive(true);
            aRow.m_LockBG.SetActive(true);
            return;
        }
        // The lock background appears here even on a drone that can be chosen, with the label
        // telling whether it is. The remaining time is divided by 60 for minutes, so 180 shows 3.
        if (record.drone_state == (int)ShipState.Rearrange)
        {
            aRow.m_LockLabel.Text = chosen
                ? Markup.Italic(Localized.Str(Text.ShipChosenRefitting))
                : Localized.Str(Text.DroneRefitting);
            aRow.m_LockSubLabel.Text = Localized.Str(Text.DroneMinutesLeft, record.m_RemainTime / 60);
            aRow.m_LockLabel.Node.SetActive(true);
            aRow.m_LockSubLabel.Node.SetActive(true);
            aRow.m_LockBG.SetActive(true);
            return;
        }
        ShowChosen(aRow, chosen);
        aRow.m_LockBG.SetActive(chosen);
    }

    /// <summary>
    /// Does nothing for a drone not chosen, because UpdateDroneSlot has already hidden the label.
    /// </summary>
    private static void ShowChosen(zelGUI_DroneSlot aRow, bool aChosen)
    {
        if (!aChosen)
            return;
        aRow.m_ShipStateLabel.Text = Markup.Italic(Localized.Str(Text.ShipChosen));
        aRow.m_ShipStateLabel.Node.SetActive(true);
    }

    /// <summary>Marks a drone whose role the chosen ship's ability asks for.</summary>
    private void ShowCrewMatch(zelGUI_DroneSlot aIcon, int aDroneID)
    {
        // Hidden first, so that each early return below, such as when no ship is chosen, leaves
        // the icon unmarked.
        aIcon.m_UpLabel.Node.SetActive(false);
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } drone)
            return;
        if (GetShipSetupDataByIndex(m_SettingEquipShipIndex)?.m_ShipListDetail is not { } ship)
            return;
        if (zelTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } table)
            return;
        if (zelTableShipPassive.Instance.GetShipPassiveByID(table.m_Att_ability) is not { } passive)
            return;
        // A need only has to be above 0 and match the drone's own job. Its size is not compared
        // with the crew already chosen, so a need of 2 marks the same drones as a need of 1.
        bool asked =
            (passive.m_Need_drone_att > 0 && drone.m_Job_type == JobType.Attacker)
            || (passive.m_Need_drone_def > 0 && drone.m_Job_type == JobType.Defender)
            || (passive.m_Need_drone_sport > 0 && drone.m_Job_type == JobType.Buffer);
        aIcon.m_UpLabel.Node.SetActive(asked);
    }
}
