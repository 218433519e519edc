using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the Hall of Fame tells the player when the server refuses it.</summary>
internal static class RankRefusals
{
    /// <summary>A salute to a ranking's leader; one given already today is told by the window as its own check tells it.</summary>
    public static readonly Refusals Worship = Refusals.Of(MAXIMUM_GOLD);
}
