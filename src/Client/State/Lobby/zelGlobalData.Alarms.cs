/*
 * Builds the list of hints in the shared ms_AlarmList from three sources: gear slots that can be
 * filled, finished missions with unclaimed rewards, and a mission under way for the equipped
 * costume. RefreshAlarmList empties the list and then calls SetAlarmList, which only appends, so
 * calling SetAlarmList twice on its own doubles the entries. The two events carry no data and
 * leave the list as it is; a listener has to refresh it to see changes.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>A hint in the top menu: a slot that can be filled, or a mission that wants attention.</summary>
    public sealed class Alarm
    {
        /// <summary>
        /// The number of an AlarmSort. Entries are appended without being sorted by it here.
        /// </summary>
        public int m_Sort;
        public string m_Title = "";
        public string m_Des = "";
        public AlarmQuickLinkType m_QuickLinkType;
        public string m_IconName = "";
        /// <summary>
        /// Stays 0 for a gear alarm, which sets m_QuickLinkType instead; a mission alarm leaves the
        /// link at its default.
        /// </summary>
        public int m_MissionID;
        public MissionViewType m_MissionViewType;
    }

    private enum AlarmSort
    {
        EpisodeGear = 1,
        RaidGear = 2,
        BattleGear = 3,
        Mission = 6,
        EventMission = 7,
        CostumeMission = 8,
    }

    public static List<Alarm> ms_AlarmList = [];

    /// <summary>Raised when the hints may have changed: the top menu lists them again.</summary>
    public static readonly StateEvent AlarmsChanged = new();

    /// <summary>Raised when the hints may have changed while they are not on show: the top menu marks its bell.</summary>
    public static readonly StateEvent AlarmMarkChanged = new();

    public static void CheckNew_Alarm() => AlarmsChanged.Raise();

    public static void CheckNew_Alarm_RedDot() => AlarmMarkChanged.Raise();

    /// <summary>Appends the alarms that apply now.</summary>
    public static void SetAlarmList()
    {
        AddGearAlarm(
            EquipmentPlayType.Episode,
            AlarmSort.EpisodeGear,
            Text.AlarmEpisodeGear,
            AlarmQuickLinkType.EquipMain_Episode
        );
        if (HasOpened(StageType.Raid_Real))
            AddGearAlarm(
                EquipmentPlayType.Raid,
                AlarmSort.RaidGear,
                Text.AlarmRaidGear,
                AlarmQuickLinkType.EquipMain_Raid
            );
        if (HasOpened(StageType.PVP_Single_1VS))
            AddGearAlarm(
                EquipmentPlayType.Battle,
                AlarmSort.BattleGear,
                Text.AlarmDuelGear,
                AlarmQuickLinkType.EquipMain_Pvp
            );

        // CheckNew_Mission fills these ids in two replies, the account's first and then the
        // character's, so a refresh between the two lists only the account's missions.
        ms_MissionListCompleteUnrewarded.ForEach(AddRewardAlarm);

        var costumeID = GetEquipCostumeID();
        // Without the test for 0, a mission row whose costume id is 0 would match when no costume
        // id is given. Only the first match is listed, under Mission, since CostumeMission marks
        // finished ones.
        if (
            costumeID != 0
            && MissionsUnderWay().FirstOrDefault(mission => mission.Row.m_Costume_id == costumeID).Row is { } row
        )
            AddMissionAlarm(row, AlarmSort.Mission);
    }

    /// <summary>The alarms that apply now, in place of those listed before.</summary>
    public static void RefreshAlarmList()
    {
        ms_AlarmList.Clear();
        SetAlarmList();
    }

    /// <summary>
    /// A mode counts as open once GetEpisode has an entry for the stage that the stage table names
    /// as its limit.
    /// </summary>
    private static bool HasOpened(StageType aMode)
    {
        zelTableStage.Instance.GetStageLimitByDungeon((int)aMode, out var stageIndex);
        return GetEpisode(stageIndex) is not null;
    }

    private static void AddGearAlarm(EquipmentPlayType aPlayType, AlarmSort aSort, int aTitle, AlarmQuickLinkType aLink)
    {
        // One slot that meets all three conditions is enough, so three empty slots still give a
        // single alarm for the play type.
        var canFillSlot = GetEquipmentSlots(aPlayType)
            .Any(slot =>
                !IsDroneSlot(slot.slot_id)
                && slot.equip_idx is "" or EmptySlot
                && GetEquipEmptySlotByEquip(slot.slot_id, aPlayType)
            );
        if (!canFillSlot)
            return;
        ms_AlarmList.Add(
            new Alarm
            {
                m_Sort = (int)aSort,
                m_Title = Str(aTitle),
                m_Des = Str(Text.AlarmEmptySlot),
                m_QuickLinkType = aLink,
                m_IconName = zelGameDefines.ICON_ALARM_EQUIP,
            }
        );
    }

    private static void AddRewardAlarm(int aMissionID)
    {
        // An unknown id is logged and skipped, and the remaining ids are still handled. A view
        // type that no case matches, or a mission of a stopped event, adds nothing. The first
        // range depends on the numeric order of MissionViewType.
        switch (zelTableMission.Instance.GetMissionByID(aMissionID))
        {
            case null:
                Log.Error($"MissionTable is Null! : {aMissionID}");
                break;
            case { m_View_type: >= MissionViewType.Daily and <= MissionViewType.Continuous } mission:
                AddMissionAlarm(mission, AlarmSort.Mission);
                break;
            case { m_View_type: MissionViewType.Event } mission when !BelongsToStoppedEvent(aMissionID):
                AddMissionAlarm(mission, AlarmSort.EventMission);
                break;
            case { m_View_type: MissionViewType.Costume } mission:
                AddMissionAlarm(mission, AlarmSort.CostumeMission);
                break;
        }
    }

    private static void AddMissionAlarm(zelTableMission.Mission aMission, AlarmSort aSort) =>
        ms_AlarmList.Add(
            new Alarm
            {
                m_Sort = (int)aSort,
                m_Title = aMission.Get_View_name(),
                m_Des = aMission.Get_View_des(),
                m_MissionID = aMission.m_Id,
                m_MissionViewType = aMission.m_View_type,
                m_IconName = zelGameDefines.ICON_ALARM_MISSION,
            }
        );
}
