using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What a mission's claim tells the player when the server refuses it, wherever the claim is made.</summary>
internal static class MissionRefusals
{
    /// <summary>A mission's reward claimed in the mission window or the costume window.</summary>
    public static readonly Refusals Claim =
        Refused.Character
        + Refusals
            .None.Explain(NOT_PROGRESS_MISSION, Text.MissionNotUnderWay)
            .Explain(LACK_CONDITION_MISSION, Text.MissionConditionNotMet)
            .Explain(ALREADY_COMPLETE_MISSION, Text.MissionAlreadyRewarded);

    /// <summary>A claim of a mission that belongs to an event, a package or the daily check, which may have closed.</summary>
    public static readonly Refusals EventClaim = Claim.Explain(NOT_OPEN_MISSION, Text.MissionNotOpen, Text.Error);

    /// <summary>A reward of an event's points, claimed from the star popup.</summary>
    public static readonly Refusals EventPointClaim = Refusals
        .None.Explain(NOT_OPEN_MISSION, Text.EventNotRunning, Text.Error)
        .Explain(NONE_EVENTREWARD_INFO, Text.EventRewardMissing, Text.Error)
        .Explain(OVERLAP_EVENTREWARD, Text.EventRewardTaken, Text.Error)
        .Explain(LACK_EVENTPOINT, Text.EventPointsShort, Text.Error);
}
