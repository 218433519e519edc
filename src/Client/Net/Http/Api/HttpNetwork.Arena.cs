/*
 * Asks for arena opponents, history and rankings by filling one request object per command and
 * passing it to the shared Send with the caller's callback. Arguments go into the request
 * unchanged, and no result is kept here, so a caller that needs the standings must take them from
 * its callback.
 */
namespace Ironlark.Client;

// Commands for the standings of the drone arena.
public sealed partial class HttpNetwork
{
    public void Send_PvpList(OnResponseEvent? aOnResponse) => Send(new HttpRequest.PvpList(), aOnResponse);

    public void Send_PvpListRefresh(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PvpListRefresh(), aOnResponse);

    public void Send_PvpInfo(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PvpInfo { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// The request gets the caller's own list, with no copy made here, so leave the list alone
    /// after the call.
    /// </summary>
    public void Send_PvpInfoEnemy(List<ulong> aUser_idx_list, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PvpInfoEnemy { user_idx_list = aUser_idx_list }, aOnResponse);

    public void Send_PvpInfoDrone(ulong aTarget_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PvpInfoDrone { target_idx = aTarget_idx }, aOnResponse);

    public void Send_PvpHistory(OnResponseEvent? aOnResponse) => Send(new HttpRequest.PvpHistory(), aOnResponse);

    public void Send_PvpRankAll(int aCharacter_type, int aBegin, int aEnd, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PvpRankAll
            {
                character_type = aCharacter_type,
                begin = aBegin,
                end = aEnd,
            },
            aOnResponse
        );

    /// <summary>
    /// Takes the same character type and bounds as Send_PvpRankAll; the request type alone selects
    /// the league ranking. Neither method checks or reorders begin and end.
    /// </summary>
    public void Send_PvpRankLeague(int aCharacter_type, int aBegin, int aEnd, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PvpRankLeague
            {
                character_type = aCharacter_type,
                begin = aBegin,
                end = aEnd,
            },
            aOnResponse
        );
}
