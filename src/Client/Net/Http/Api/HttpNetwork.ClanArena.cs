/*
 * Builds the requests that read clan battle matches, rankings and history and that claim rewards,
 * then passes each to Send with the caller's callback. Some commands set no fields at all, while
 * others name a clan, a pair of clans, a rank range or a season. Nothing is kept between calls, so
 * a clan or season index learned from one response has to be passed back in by the caller.
 */
namespace Ironlark.Client;

// Commands for the standings and rewards of clan battles.
public sealed partial class HttpNetwork
{
    public void Send_ClanBattleInfo(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleInfo(), aOnResponse);

    public void Send_ClanBattleMatchList(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleMatchList(), aOnResponse);

    /// <summary>
    /// Both clan indexes are ints, so only their order tells the two sides apart.
    /// </summary>
    public void Send_ClanBattleMatchMembers(int aClan_idx, int aVs_Clan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleMatchMembers { clan_idx = aClan_idx, vs_clan_idx = aVs_Clan_idx }, aOnResponse);

    public void Send_ClanBattleMembers(int aClan_idx, int aVs_Clan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleMembers { clan_idx = aClan_idx, vs_clan_idx = aVs_Clan_idx }, aOnResponse);

    /// <summary>
    /// Both bounds pass through as given; begin is not compared with end here.
    /// </summary>
    public void Send_ClanBattleRank(int aBegin, int aEnd, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleRank { begin = aBegin, end = aEnd }, aOnResponse);

    public void Send_ClanBattleHistory(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleHistory { clan_idx = aClan_idx }, aOnResponse);

    public void Send_ClanBattleContribution(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleContribution { clan_idx = aClan_idx }, aOnResponse);

    public void Send_ClanBattleRewardList(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleRewardList(), aOnResponse);

    /// <summary>
    /// Takes the same arguments as Send_ClanBattleRewardMonthly; the request type alone separates
    /// the two claims.
    /// </summary>
    public void Send_ClanBattleRewardDaily(int aCharacter_type, int aSeason_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ClanBattleRewardDaily { character_type = aCharacter_type, season_idx = aSeason_idx },
            aOnResponse
        );

    public void Send_ClanBattleRewardMonthly(int aCharacter_type, int aSeason_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ClanBattleRewardMonthly { character_type = aCharacter_type, season_idx = aSeason_idx },
            aOnResponse
        );
}
