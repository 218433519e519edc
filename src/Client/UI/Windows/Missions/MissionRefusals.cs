using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What a mission's claim tells the player when the server refuses it, wherever the claim is made.</summary>
internal static class MissionRefusals
{
    /// <summary>
    /// A mission's reward claimed in the costume window, which logs each refusal as well. The mission window, the
    /// scenario's quests, the event pages and the daily check only tell the player.
    /// </summary>
    public static readonly Refusals Claim =
        Refused.Character + Refusals.Of(NOT_PROGRESS_MISSION, LACK_CONDITION_MISSION, ALREADY_COMPLETE_MISSION);

    /// <summary>
    /// A claim of a mission that may not be open yet, such as a raid's or a package level's, which logs each refusal
    /// as well.
    /// </summary>
    public static readonly Refusals ClaimOfOpenMission = Claim.Explain(
        NOT_OPEN_MISSION,
        Text.MissionNotOpen,
        Text.Error
    );

    /// <summary>A claim of a mission that belongs to an event or the daily check, which may have closed.</summary>
    public static readonly Refusals EventClaim = ClaimOfOpenMission.Unlogged();

    /// <summary>A claim in the mission window or among the scenario's quests, which only tell the player.</summary>
    public static readonly Refusals WindowClaim = Claim.Unlogged();

    /// <summary>A report of what the player did towards a mission, or of the monsters killed for one.</summary>
    public static readonly Refusals Report = Refused.Character + Refusals.Of(NOT_PROGRESS_MISSION);

    /// <summary>The mission and event lists, which only tell of a wrong pilot.</summary>
    public static readonly Refusals Lists = Refused.Character.Unlogged();

    /// <summary>A step of an exchange handed in on the event page, told as an event mission's claim.</summary>
    public static readonly Refusals Trade = EventClaim;

    /// <summary>A reward of an event's points, claimed from the star popup.</summary>
    public static readonly Refusals EventPointClaim = Refusals
        .None.Titled(NOT_OPEN_MISSION, Text.Error)
        .Explain(NONE_EVENTREWARD_INFO)
        .Explain(OVERLAP_EVENTREWARD)
        .Explain(LACK_EVENTPOINT);
}
