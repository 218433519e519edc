namespace Ironlark.Protocol;

/// <summary>The leagues of the drone arena.</summary>
public enum PvpLeagueType
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Platinum = 4,
    Dia = 5,
}

/// <summary>How an award row of the competition award tables is earned.</summary>
public enum AwardType
{
    None = 0,
    Ranking = 1,
    Ratio = 2,
    Class = 3,
    Point = 4,
}

/// <summary>The outcome of a one-versus-one betting.</summary>
public enum Vs1BettingResultState
{
    None = 0,
    Success = 1,
    Fail = 2,
    SeasonEnd = 3,
    ToolEnd = 4,
}

/// <summary>The position of a clan member.</summary>
public enum ClanPositionType
{
    None = 0,
    Boss = 1,
    Manager = 2,
    Elite = 3,
    Normal = 4,
}

/// <summary>The parts of a clan mark.</summary>
public enum ClanMarkType
{
    None = 0,
    Skin = 1,
    Symbol = 2,
}

/// <summary>The raid mission reward groups.</summary>
public enum RaidMissionRewardType
{
    None = 0,
    RaidDesert = 201,
    RaidLava = 202,
    RaidCity = 203,
    ClanRaidDesert = 121,
    ClanRaidLava = 122,
    ClanRaidCity = 123,
}
