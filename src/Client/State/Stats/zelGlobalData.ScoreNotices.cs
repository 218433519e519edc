namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public enum GearScoreAlarmType
    {
        None,
        Character,
        Drone,
    }

    /// <summary>A change of gear score that waits to be shown.</summary>
    public sealed class GearScoreAlarmData
    {
        public EquipmentPlayType m_PlayType;
        public bool m_ShowPopup;
        public int m_GearScore_Before;
        public int m_GearScore_After;
        public bool m_SupplyBase;

        public void Reset()
        {
            m_PlayType = EquipmentPlayType.None;
            m_ShowPopup = m_SupplyBase = false;
            m_GearScore_Before = m_GearScore_After = 0;
        }

        /// <summary>Starts a notice of the pilot's score, named after the play type whose set changes.</summary>
        public void Start(EquipmentPlayType aPlayType, bool aNamesPlayType = true)
        {
            Reset();
            if (aNamesPlayType)
                m_PlayType = aPlayType;
            Before(aPlayType);
        }

        /// <summary>Names the play type whose set the notice speaks of.</summary>
        public void Name(EquipmentPlayType aPlayType) => m_PlayType = aPlayType;

        /// <summary>Starts a notice of a drone's own score from the score before its change.</summary>
        public void StartWith(int aScoreBefore)
        {
            Reset();
            m_GearScore_Before = aScoreBefore;
        }

        /// <summary>A notice, shown, of a change between two scores that the caller has worked out.</summary>
        public void Between(int aScoreBefore, int aScoreAfter)
        {
            StartWith(aScoreBefore);
            EndWith(aScoreAfter);
        }

        /// <summary>Ends a drone's notice with its score after the change, and has it shown.</summary>
        public void EndWith(int aScoreAfter)
        {
            m_GearScore_After = aScoreAfter;
            m_ShowPopup = true;
        }

        /// <summary>Notes the pilot's score before a change, as the given play counts it.</summary>
        public void Before(EquipmentPlayType aPlayType) =>
            m_GearScore_Before = GetCenterGearScore(aPlayType, GearScoreType.All);

        /// <summary>Notes the pilot's score after the change, and has the notice shown.</summary>
        public void After(EquipmentPlayType aPlayType) => After(aPlayType, aShow: true);

        /// <summary>Notes the pilot's score after the change; the notice is shown only when asked.</summary>
        public void After(EquipmentPlayType aPlayType, bool aShow)
        {
            m_GearScore_After = GetCenterGearScore(aPlayType, GearScoreType.All);
            m_ShowPopup = aShow;
        }
    }

    public static GearScoreAlarmData ms_GearScoreAlarmData = new();
    public static GearScoreAlarmData ms_DroneGearScoreAlarmData = new();

    /// <summary>Both notices have been shown: neither waits any longer.</summary>
    public static void ConsumeGearScoreNotices() =>
        ms_GearScoreAlarmData.m_ShowPopup = ms_DroneGearScoreAlarmData.m_ShowPopup = false;

    /// <summary>How hard the stage being played is for this player, which scales its monsters.</summary>
    public static GearScoreLevel ms_StageGearLevel;

    public static void SetGearScoreLevelByStage(zelTableStage.Stage aStageData)
    {
        var raise = EpisodeBet(aStageData.m_Type) is { } bet
            ? (int)(aStageData.m_Gear_point_min * (bet.m_Gear_point / Rates.Whole))
            : 0;
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All) - raise;
        ms_StageGearLevel =
            score < aStageData.m_Gear_point_min ? GearScoreLevel.Hard
            : score > aStageData.m_Gear_point_max ? GearScoreLevel.Easy
            : GearScoreLevel.Normal;
    }

    /// <summary>The betting step that the player has chosen; only episodes take bets. Each caller words its own
    /// complaint about a missing row, and says whether only developers are told of it.</summary>
    internal static zelTableStageBetting.StageBetting? EpisodeBet(
        StageType aStageType,
        string aComplaint = "StageBettingTable is Null! : ",
        bool aForDevelopers = false
    )
    {
        if (aStageType != StageType.Dungeon_Episode || ms_NovaBetting == 0)
            return null;
        var row = zelTableStageBetting.Instance.GetStageBettingByBetting(ms_NovaBetting);
        return aForDevelopers && !ms_WriteLog ? row : row.OrLog(aComplaint + ms_NovaBetting);
    }

    private static void ClearScoreNotices()
    {
        ms_StageGearLevel = GearScoreLevel.None;
    }
}
