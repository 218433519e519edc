namespace Ironlark.Client;

/// <summary>How the character select screen was reached.</summary>
public enum EnterCharacterType
{
    None = 0,
    New_Login = 1,
    Login = 2,
    Lobby = 3,
}

/// <summary>A feature that has just been unlocked; play modes share the numbers of StageType.</summary>
public enum OpenContentsType
{
    None = 0,
    Dungeon_Training = 2,
    Dungeon_Supply = 3,
    Dungeon_Outpost = 4,
    PVP_Drone = 5,
    PVP_Single_1VS = 6,
    Raid_Real = 7,
    ClanRaid_Desert = 9,
    ClanRaid_Lava = 10,
    ClanRaid_City = 11,
    Scenario = 21,
    Navy = 22,
    MOTOP = 23,
    SuperNova = 24,
    Shop = 25,
    PvpZone = 101,
    Clan = 102,
    Laboratory = 103,
}

/// <summary>Where a quick link leads.</summary>
public enum QuickLinkType
{
    None = 0,
    Episode = 1,
    Training = 2,
    Supply = 3,
    OutPost = 4,
    Arena_Drone = 5,
    Arena_Pvp = 6,
    Raid_Real = 7,
    Aunit_Real = 8,
    ClanRaid_Desert = 9,
    ClanRaid_Lava = 10,
    ClanRaid_City = 11,
    ClanPvp = 12,
    Scenario_Mode = 21,
    Navy = 31,
    PvpZone = 101,
    Clan = 102,
    Shop_Package = 1001,
    Shop_Mineral = 1002,
    Shop_Gold = 1003,
    Shop_Equip = 1004,
    Shop_Drone = 1005,
    Shop_SingleHonor = 1006,
    Shop_DroneHonor = 1007,
    Shop_Energy = 1008,
    Shop_Clan = 1009,
    EquipMain = 2001,
    Friend = 2002,
    Inventory = 2003,
    MainLobby = 2004,
    Character_Skill = 2005,
    Laboratory = 2006,
    Drone_PartsUp = 3001,
    Drone_GradeUp = 3002,
    Drone_SkillUp = 3003,
    Shop_Special = 4001,
    Ship_Main = 5001,
    Ship_Shop = 5002,
}

/// <summary>The destination of an alarm row's link.</summary>
public enum AlarmQuickLinkType
{
    None = 0,
    EquipMain_Episode = 1,
    EquipMain_Raid = 2,
    EquipMain_Pvp = 3,
    RaidMain = 4,
}

/// <summary>The destination of a lobby banner.</summary>
public enum LobbyBannerMoveType
{
    None = 0,
    Episode = 1,
    Training = 2,
    Supply = 3,
    OutPost = 4,
    Arena_Drone = 5,
    Arena_Pvp = 6,
    Raid_Real = 7,
    Aunit_Real = 8,
    ClanRaid_Desert = 9,
    ClanRaid_Lava = 10,
    ClanRaid_City = 11,
    Scenario_Mode = 21,
    Navy = 22,
    SuperNova = 24,
    Event_Popup = 101,
    ClienNote = 102,
}

/// <summary>Where in the raid screens the player is.</summary>
public enum Raid_WhereInType
{
    None = 0,
    RaidPopup = 1,
    RaidUserRoom = 2,
}
