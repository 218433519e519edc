/*
 * Names the states, goals, completion kinds and window tabs of missions as fixed numbers. The four
 * enums are numbered independently, so the same name can carry different values and a cast from
 * one to another can give a different kind; convert by name.
 */
namespace Ironlark.Protocol;

/// <summary>The state of a mission row in the mission windows.</summary>
public enum MissionState
{
    /// <summary>
    /// Zero is also what an unset field of this type holds.
    /// </summary>
    None = 0,
    /// <summary>
    /// The numbers don't follow a mission's course: an ascending sort puts unrewarded rows first,
    /// then those under way, and rewarded ones last.
    /// </summary>
    MissionUnrewarded = 1,
    MissionDoing = 2,
    MissionNotDoing = 3,
    MissionRewarded = 4,
}

/// <summary>The goal kind of a mission, grouped by hundreds.</summary>
public enum MissionType
{
    None = 0,
    /// <summary>
    /// Dividing by 100 gives the group: 501 and 502 both give 5, the two Equipment_Obtain goals.
    /// </summary>
    Stage_Clear = 101,
    Stage_Particular_Clear = 102,
    Stage_Enter = 103,
    Kill_Monsters = 301,
    Kill_ParticularMonster = 302,
    Equipment_Enhance = 401,
    Equipment_Enhance_Particular = 402,
    Equipment_Obtain = 501,
    Equipment_Obtain_CertainClasses = 502,
    Equipment_RankUp = 601,
    Equipment_RankUp_CertainClasses = 602,
    Equipment_Awaken = 701,
    Character_Achieve_Level_Belong = 801,
    Character_Achieve_Level = 802,
    Drone_PartsEnhance = 901,
    Drone_SkillEnhance = 902,
    Drone_RankUp = 903,
    /// <summary>
    /// Group 10 holds two unrelated goals, so the group alone doesn't tell this drone goal from the
    /// skill goal.
    /// </summary>
    Drone_TotalCount = 1001,
    Skill_Achieve_Level = 1002,
    Gold_Obtain = 1101,
    Shop_Purchase = 1201,
    SocialPoint_Present = 1301,
    Mission_AllClear = 1401,
    Attendance = 1501,
    Change = 1601,
    Accumulate = 1701,
    OutPost_Sweep = 1801,
    OutPost_ParticularStage_Clear = 1802,
    LobbyCharacter_Touch = 1901,
    Episode_Achievement_Combo = 2001,
    Ingame_Reflection_Invoke = 2101,
    Ingame_SpecialSkill_Invoke = 2102,
    Training_SelfHit = 2201,
    ShowRoom_Enter = 2301,
    BlackMarket_Purchase = 2401,
    Core_Compose = 2501,
    Core_Compose_Particular = 2502,
    Ship_Obtain_ItemByGather = 2601,
    Ship_Plunder = 2602,
    SuperNovaKey_Obtain = 2701,
    Skill_Equip_LinkSkill = 2801,
    Core_Equip = 2901,
    Clan_CreateOrJoin = 3001,
    Batting_Stage_Clear = 3101,
    Costume_Possess = 3201,
    Supply_ParticularStage_Clear = 3301,
    Ship_RankUp = 3401,
    Ship_RankUp_CertainClasses = 3402,
    Ship_Obtain = 3501,
    Ship_Obtain_CertainClasses = 3502,
    Research_Enhance = 3601,
    Research_Use_Material = 3602,
}

/// <summary>The completion kind of an event mission.</summary>
public enum EventMissionCompleteType
{
    None = 0,
    Normal = 1,
    DailyRotation = 2,
    WeeklyRotaion = 3,
    MonthlyRotaion = 4,
    All_Clear = 5,
    Attendance = 6,
    /// <summary>
    /// Accumulate is 7 here, 6 in MissionViewType and 1701 in MissionType.
    /// </summary>
    Accumulate = 7,
    ReturnUser = 8,
    Link = 11,
    Change = 12,
    EventDaily = 14,
    Package_LevelUp = 15,
    Costume = 16,
}

/// <summary>The tab of the mission window that shows a mission.</summary>
public enum MissionViewType
{
    None = 0,
    Daily = 1,
    Weekly = 2,
    Monthly = 3,
    Continuous = 4,
    Attendance = 5,
    Accumulate = 6,
    Raid = 7,
    ReturnUserReward = 8,
    Event = 11,
    ScenarioMode = 12,
    Costume = 13,
}
