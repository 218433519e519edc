namespace Ironlark.Client;

/// <summary>How the current episode play was started.</summary>
public enum EpisodeStartType
{
    None = 0,
    Start = 1,
    AutoStart = 2,
    Retry = 3,
    NextStart = 4,
}

/// <summary>Repeat play or sequential play of episode stages.</summary>
public enum EpisodePlayRepeatType
{
    None = 0,
    Repeat = 1,
    Sequential = 2,
}

/// <summary>The stop conditions of repeat play.</summary>
public enum EpisodePlayRepeatOptionType
{
    None = 0,
    Finish_EpisodeDefeat = 1,
    Finish_FindSuperNovaKey = 2,
    Finish_LackOfEquip = 3,
    Finish_PopupMsg = 4,
}

/// <summary>The gear-score level of a stage.</summary>
public enum GearScoreLevel
{
    None = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,
}
