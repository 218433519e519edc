/*
 * Sends match, ranking, season reward and betting requests, each built afresh and passed to Send
 * with the callback. A match goes from a start that names the character to an end that carries
 * only the result, and nothing here ties the two together. Betting has its own check, bet and stop
 * commands, which carry the character type.
 */
namespace Ironlark.Client;

// Commands for one-versus-one matches and betting.
public sealed partial class HttpNetwork
{
    public void Send_Vs1Info(OnResponseEvent? aOnResponse) => Send(new HttpRequest.Vs1Info(), aOnResponse);

    public void Send_Vs1Start(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.Vs1Start { character_type = aCharacter_type }, aOnResponse);

    public void Send_Vs1End(int aIs_win, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.Vs1End { is_win = aIs_win }, aOnResponse);

    public void Send_Vs1RewardList(OnResponseEvent? aOnResponse) => Send(new HttpRequest.Vs1RewardList(), aOnResponse);

    public void Send_Vs1RewardRecv(int aSeason_idx, int aReward_id, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.Vs1RewardRecv { season_idx = aSeason_idx, reward_id = aReward_id }, aOnResponse);

    public void Send_Vs1Rank(int aBegin, int aEnd, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.Vs1Rank { begin = aBegin, end = aEnd }, aOnResponse);

    /// <summary>
    /// Takes the same range as Send_Vs1Rank; the request type alone limits the ranking to friends.
    /// </summary>
    public void Send_Vs1RankFriend(int aBegin, int aEnd, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.Vs1RankFriend { begin = aBegin, end = aEnd }, aOnResponse);

    public void Send_Vs1GambleCheck(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.Vs1GambleCheck { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// The entries are of a type nested in the request class, so callers build them in request
    /// form. This method neither copies the list nor checks that it has entries.
    /// </summary>
    public void Send_Vs1GambleBetting(
        int aCharacter_type,
        int aBetting_Type,
        List<HttpRequest.Vs1GambleBetting.Vs1BettingValue> aBetting_Value,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.Vs1GambleBetting
            {
                character_type = aCharacter_type,
                betting_type = aBetting_Type,
                betting_value = aBetting_Value,
            },
            aOnResponse
        );

    public void Send_Vs1GambleStop(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.Vs1GambleStop { character_type = aCharacter_type }, aOnResponse);
}
