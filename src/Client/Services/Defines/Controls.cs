namespace Ironlark.Client;

/// <summary>A movement direction; the order indexes the direction tables.</summary>
public enum PlayerControlDir
{
    Left = 0,
    Right = 1,
    Down = 2,
    Up = 3,
    LeftUp = 4,
    LeftDown = 5,
    RightUp = 6,
    RightDown = 7,
    Max = 8,
    None = 9,
}

/// <summary>The four view directions of the game camera.</summary>
public enum GameCameraViewDir
{
    ViewUp = 0,
    ViewRight = 1,
    ViewLeft = 2,
    ViewDown = 3,
}

/// <summary>The camera mode of single-player battles.</summary>
public enum SingleInGameCameraType
{
    Normal = 0,
    Action = 1,
    None = 2,
}

/// <summary>The auto-play setting of a player's actor.</summary>
public enum AutoPlayMode
{
    Off = 0,
    NormalOnly = 1,
    NormalAndSkill = 2,
    Guard = 3,
}
