namespace Ironlark.Protocol;

/// <summary>The play mode of a stage.</summary>
public enum StageType
{
    None = 0,
    Dungeon_Episode = 1,
    Dungeon_Training = 2,
    Dungeon_Supply = 3,
    Dungeon_Outpost = 4,
    PVP_Drone = 5,
    PVP_Single_1VS = 6,
    Raid_Real = 7,
    AUnit_Real = 8,
    ClanRaid_Desert = 9,
    ClanRaid_Lava = 10,
    ClanRaid_City = 11,
    Scenario = 21,
    Navy = 22,
    MOTOP = 23,
    Super_Nova = 24,
    ClanDronePvp = 25,
    Dungeon_Drone = 26,
    Laboratory = 103,
}

/// <summary>The difficulty level of an episode stage.</summary>
public enum StageLevelType
{
    None = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,
}

/// <summary>The source of an episode drop.</summary>
public enum EpisodeDropType
{
    None = 0,
    Episode = 1,
    Betting_NotNova = 2,
    Nova = 3,
    SuperNova = 4,
}

/// <summary>The kind of the episode stage being played.</summary>
public enum NovaStageType
{
    None = 0,
    Episode = 1,
    Nova = 2,
    SuperNova = 3,
}

/// <summary>The episode seasons.</summary>
public enum EpisodeSeason
{
    None = 0,
    S1 = 1,
    S2 = 2,
    S3 = 3,
}

/// <summary>The hot-time events.</summary>
public enum EventHotTime
{
    None = 0,
    Episode_GlodUp = 1,
    Episode_ExpUp = 2,
    Episode_EquipUp = 3,
    Episode_BatteryDown_Easy = 4,
    Episode_BatteryDown_Normal = 5,
    Episode_BatteryDown_Hard = 6,
    Episode_BatteryDown_Hell = 7,
    Supply_BatteryDown = 11,
    OutPost_BatteryDown = 21,
    EquipEnchant_PriceDown = 31,
}

/// <summary>The clear rating of a supernova or training play and the rating of their reward rows.</summary>
public enum IngameRankGradeType
{
    None = 0,
    B = 1,
    A = 2,
    S = 3,
    SS = 4,
}

/// <summary>The kinds of remains buffs.</summary>
public enum RemainsBuff_Type
{
    None = 0,
    Passive = 1,
    Invincibility = 2,
    Resurrection = 3,
    PotionMake = 4,
}

/// <summary>The play modes and features that the lobby alarm schedule and the battle-zone window track.</summary>
public enum ServerDungeon
{
    None = 0,
    DronePvp = 1,
    Supply = 2,
    Outpost = 3,
    Training = 4,
    SinglePvp = 5,
    Raid = 6,
    Clanpvp = 7,
    Scenario = 8,
    Lotto = 9,
    Vs1Betting = 10,
    BlackShop = 11,
}
