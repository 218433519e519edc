using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// What the player is told when the server refuses a step of a ship's release; the release ends there, and what was
/// taken off so far stays ashore.
/// </summary>
internal static class ShipRefusals
{
    /// <summary>A drone taken off the ship, which may be busy elsewhere.</summary>
    public static readonly Refusals DroneRelease = Refusals.Of(DISABLE_MANIPULATION_DRONE);

    /// <summary>The ship taken off its place.</summary>
    public static readonly Refusals PlaceRelease = Refusals.Of(DISABLE_RELEASESTATE);
}
