using static Ironlark.Protocol.HttpRequest.CommandType;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the Hall of Fame tells the player when the server refuses it.</summary>
internal static class RankRefusals
{
    /// <summary>
    /// The rankings' pages and the looks of their leaders: a wrong pilot for the pilots' and drones' requests, a clan
    /// that is gone for the clans'; the clans' ranking pages tell nothing of their own.
    /// </summary>
    public static readonly Refusals Pages =
        Refused.Character.For(
            HonorLikeMe,
            HonorRankCharacter,
            HonorRankDrone,
            Vs1Rank,
            Vs1Info,
            PvpRankAll,
            PvpInfo,
            PvpInfoEnemy,
            RaidInfo,
            RaidRankAll,
            HonorFirstCharacter
        ) + Refusals.Of(NONE_CLAN_INFO).For(ClanBasic, HonorFirstClan);

    /// <summary>A salute to a ranking's leader; one given already today is told by the window as its own check tells it.</summary>
    public static readonly Refusals Worship = Refusals.Of(MAXIMUM_GOLD);
}
