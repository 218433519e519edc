namespace Ironlark.Client;

/// <summary>The overall graphics quality.</summary>
public enum QualityLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
    Best = 3,
    None = 4,
}

/// <summary>The special-effects quality setting.</summary>
public enum Quality_Special_Effects
{
    Low = 0,
    Medium = 1,
    High = 2,
    Best = 3,
}

/// <summary>The shadow setting.</summary>
public enum Quality_Shadow
{
    Off = 0,
    On = 1,
}

/// <summary>The resolution setting.</summary>
public enum Quality_Resolution
{
    Low = 0,
    Medium = 1,
    High = 2,
    Best = 3,
    None = 10,
}

/// <summary>The frame-rate setting, which the player-state store turns into the target frame rate.</summary>
public enum Quality_ScreenPlaybackSpeed
{
    Low = 0,
    Medium = 1,
    High = 2,
}

/// <summary>The quality profiles.</summary>
public enum QaulityMode
{
    Fastest = 0,
    Low = 1,
    InGame = 2,
    InGameBest = 3,
}

/// <summary>The picture option.</summary>
public enum QualityOption
{
    HD = 0,
    Low = 1,
}

/// <summary>The model quality profile.</summary>
public enum QaulityModel
{
    Lobby = 0,
    Ingame = 1,
}

/// <summary>The switches of the manner mode in the options window.</summary>
public enum MannerModeOption
{
    AllModeON = 0,
    CostumeON = 1,
    GachaON = 2,
    LoadingTipON = 3,
    BloodON = 4,
}

/// <summary>The viewing mode of the VR viewing room.</summary>
public enum VRModeType
{
    None = 0,
    Mode1 = 1,
    Mode2 = 2,
}
