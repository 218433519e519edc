namespace Ironlark.Client;

/// <summary>The outcome of a battle.</summary>
public enum InGameWinType
{
    None = 0,
    Win = 1,
    Lose = 2,
    TimeOver = 3,
}

/// <summary>How a supernova or A-unit play ended.</summary>
public enum SuperNovaResultType
{
    None = 0,
    EmptyBullet = 1,
    TimeOver = 2,
    SSRankClear = 3,
}

/// <summary>What a stage object does to a wall.</summary>
public enum WallAction
{
    Open = 0,
    Close = 1,
    Destroy = 2,
}

/// <summary>The kind of a dropped object that the battle creates.</summary>
public enum Drop_Res_Type
{
    Coin = 0,
    ItemN = 1,
    ItemR = 2,
    MatN = 3,
    MatR = 4,
}

/// <summary>Which kind of scenario battle runs.</summary>
public enum ScenarioMode
{
    None = 0,
    Scenario_InGame = 1,
    Scenario_AUnit = 2,
}

/// <summary>The chosen difficulty of the A-unit mode.</summary>
public enum AunitLevelType
{
    None = 0,
    Normal = 90001,
    Difficult = 90002,
    Hard = 90003,
}

/// <summary>The kind of a drop in the A-unit mode.</summary>
public enum AunitRewardType
{
    Gold = 0,
    Ettel = 1,
    Cube = 2,
    Skill = 3,
}
