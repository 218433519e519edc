namespace Ironlark.Client;

/// <summary>The shared 3D set that the lobby scene loads behind a screen.</summary>
public enum LobbyCommonRes
{
    None = 0,
    ShowRoom = 101,
    Lobby = 102,
    Drone = 103,
    PVPVS1 = 104,
    PVPDrone = 105,
    PVPDroneInfo = 106,
    EpisodeReady = 107,
    RaidReady = 108,
    Equip = 109,
    Costume = 110,
    OthreUser = 111,
    Raid = 112,
    CharacterSelsct = 113,
    BookEquip = 114,
    DroneShop = 115,
    ShipManagement = 116,
    TatalRank = 117,
    ClanPvp = 118,
    SingleDroneDetail = 119,
    AunitMain = 120,
}

/// <summary>Named label colours of the windows.</summary>
public enum ColorType
{
    None = 0,
    Gray = 1,
    Green = 2,
    Red = 3,
    Yellow = 4,
    Blue = 5,
    Default = 6,
    Active = 7,
    Gold = 8,
    UserName = 9,
}

/// <summary>The situation for which the sound system plays a music track or an interface sound.</summary>
public enum SoundGameState
{
    None = 0,
    Episode_Ingame = 1,
    Outpost_Ingame = 2,
    Training_Ingame = 3,
    PvpSingleVs_Ingame = 4,
    PvpDrone_Ingame = 5,
    Raid_Ingame = 6,
    SuperNova_Ingame = 7,
    Navy_Ingame = 8,
    Ingame_Clear = 9,
    Ingame_Dead = 10,
    Ingame_Win = 11,
    Ingame_Fail = 12,
    Title = 13,
    Lobby = 14,
    ShowRoom = 15,
    RandomBox_Start = 16,
    RandomBox_End = 17,
    Gacha_Silver = 18,
    Gacha_Gold = 19,
    Gacha_Dia = 20,
    Popup = 21,
    PopupError = 22,
    LevelUp_Character = 23,
    LevelUp_DroneAndSkill = 24,
    Result_Star = 25,
    Equipment_Equip = 26,
    Equipment_Release = 27,
    Equipment_LevelUp_Start = 28,
    Equipment_LevelUp_End = 29,
    Equipment_LevelUp_Success = 30,
    Equipment_RankUp_Start = 31,
    Equipment_RankUp_End = 32,
    Equipment_RankUp_Choice = 33,
    Equipment_Change = 34,
    Equipment_Awaken_Start = 35,
    Equipment_Awaken_End = 36,
    Drone_RankUp = 37,
    RandomBox_MannerStart = 38,
    RandomBox_MannerEnd = 39,
    Navy_Skill_UI = 40,
    Laboratory_GetExp = 41,
    Laboratory_GetPoint = 42,
    Laboratory_LevelUp_Success = 43,
    Laboratory_LevelUp_Fail = 44,
    Laboratory_IngExp = 45,
}

/// <summary>The motion icons of the costume windows, by body region.</summary>
public enum CostumeMotionType
{
    None = 0,
    Head = 1,
    Body = 2,
    Hip = 3,
    Special = 4,
}
