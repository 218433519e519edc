namespace Ironlark.Server;

/// <summary>One mission: what it counts, up to what, and where it stands in its chain.</summary>
[Table("Table_Mission", "m_Mission")]
internal sealed record MissionRow(
    int Id,
    MissionViewType ViewType,
    int Division,
    EventMissionCompleteType CompleteType,
    MissionType MissionType,
    int MissionSubType,
    int MissionValue,
    int PrevMission,
    int CostumeId
)
{
    public bool IsPerPilot => Division == 1 && ViewType != MissionViewType.Attendance;

    /// <summary>Whether an event has to carry this mission's sub type to count.</summary>
    public bool IsSubTyped =>
        MissionType
            is MissionType.Stage_Clear
                or MissionType.Stage_Particular_Clear
                or MissionType.Stage_Enter
                or MissionType.Kill_Monsters
                or MissionType.Kill_ParticularMonster
                or MissionType.Equipment_Enhance_Particular
                or MissionType.Equipment_Obtain_CertainClasses
                or MissionType.Equipment_RankUp_CertainClasses
                or MissionType.Shop_Purchase
                or MissionType.OutPost_Sweep
                or MissionType.OutPost_ParticularStage_Clear
                or MissionType.Ingame_SpecialSkill_Invoke
                or MissionType.Training_SelfHit
                or MissionType.Core_Compose_Particular
                or MissionType.Supply_ParticularStage_Clear
                or MissionType.Ship_RankUp_CertainClasses
                or MissionType.Ship_Obtain_CertainClasses;

    /// <summary>Whether only the client can see what this mission counts.</summary>
    public bool IsReportedByClient =>
        MissionType
            is MissionType.Kill_Monsters
                or MissionType.Kill_ParticularMonster
                or MissionType.LobbyCharacter_Touch
                or MissionType.Episode_Achievement_Combo
                or MissionType.Ingame_Reflection_Invoke
                or MissionType.Ingame_SpecialSkill_Invoke
                or MissionType.Training_SelfHit
                or MissionType.ShowRoom_Enter;

    /// <summary>The start of the period that holds <paramref name="time"/>. A mission begins anew in each.</summary>
    public DateTime PeriodOf(DateTime time) =>
        (ViewType, CompleteType) switch
        {
            (MissionViewType.Attendance, _) => DateTime.MinValue,
            (MissionViewType.Daily or MissionViewType.Accumulate, _)
            or (_, EventMissionCompleteType.DailyRotation or EventMissionCompleteType.EventDaily) => time.Date,
            (MissionViewType.Weekly, _) or (_, EventMissionCompleteType.WeeklyRotaion) => time.WeekStart,
            (MissionViewType.Monthly, _) or (_, EventMissionCompleteType.MonthlyRotaion) => time.MonthStart,
            _ => DateTime.MinValue,
        };
}

/// <summary>One line of a mission's reward.</summary>
[Table("Table_Mission_Reward", "m_MissionReward")]
internal sealed record MissionRewardRow(int MissionId, UserAssetType RewardType, int RewardId, int RewardValue);
