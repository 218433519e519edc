using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// What the raid windows tell the player when the server refuses a request. The sets of each part of the raid stand
/// in files of their own beside this one.
/// </summary>
internal static partial class RaidRefusals
{
    /// <summary>The raid page's lists, standing, rankings and reward list.</summary>
    public static readonly Refusals Page = Refused.Character;

    /// <summary>A raid mission's reward claimed on the raid page, told as any mission's claim, or one not open yet.</summary>
    public static readonly Refusals MissionClaim = MissionRefusals.ClaimOfOpenMission;

    /// <summary>A season reward that has gone, or was received already.</summary>
    public static readonly Refusals SeasonReward = Refused.Character + Refusals.Of(NONE_RIADREWARDINFO);

    /// <summary>The profile of a ranked player.</summary>
    public static readonly Refusals Profile = Refused.Character;

    /// <summary>The raid drones read before a room is made or joined: every refusal gets the general popup.</summary>
    public static readonly Refusals Drones = Refusals.None;

    /// <summary>The friends and clan members who can be invited: every refusal gets the general popup.</summary>
    public static readonly Refusals InviteList = Refusals.None;
}
