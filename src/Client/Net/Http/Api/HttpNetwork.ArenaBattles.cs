/*
 * Sends the ready, start and end commands of arena battles and of revenge battles, along with
 * those for drone positions and rewards. Each method fills a request and passes it to the shared
 * Send with the caller's optional callback. Nothing is remembered between calls: the caller must
 * name the opponent again at start, and must itself send the steps in order.
 */
namespace Ironlark.Client;

// Commands for the battles and rewards of the drone arena.
public sealed partial class HttpNetwork
{
    public void Send_PvpReady(
        int aCharacter_type,
        ulong aEnemy_user_idx,
        int aEnemy_character_type,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.PvpReady
            {
                character_type = aCharacter_type,
                enemy_user_idx = aEnemy_user_idx,
                enemy_character_type = aEnemy_character_type,
            },
            aOnResponse
        );

    public void Send_PvpStart(
        int aCharacter_type,
        ulong aEnemy_user_idx,
        int aEnemy_character_type,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.PvpStart
            {
                character_type = aCharacter_type,
                enemy_user_idx = aEnemy_user_idx,
                enemy_character_type = aEnemy_character_type,
            },
            aOnResponse
        );

    /// <summary>
    /// Names no opponent, only the character type and the result, which travels as an int and not a
    /// bool.
    /// </summary>
    public void Send_PvpEnd(int aCharacter_type, int aIs_win, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PvpEnd { character_type = aCharacter_type, is_win = aIs_win }, aOnResponse);

    /// <summary>
    /// A revenge opponent is given by the id of a history entry, where Send_PvpReady takes a user
    /// index and character type. The same id has to be passed again to Send_PvpRevengeStart.
    /// </summary>
    public void Send_PvpRevengeReady(int aCharacter_type, int aHistory_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PvpRevengeReady { character_type = aCharacter_type, history_id = aHistory_id },
            aOnResponse,
            $"\tHistory_id : {aHistory_id}"
        );

    public void Send_PvpRevengeStart(int aCharacter_type, int aHistory_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PvpRevengeStart { character_type = aCharacter_type, history_id = aHistory_id },
            aOnResponse
        );

    public void Send_PvpRevengeEnd(int aCharacter_type, int aIs_win, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PvpRevengeEnd { character_type = aCharacter_type, is_win = aIs_win }, aOnResponse);

    public void Send_PvpPositionInfo(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PvpPositionInfo(), aOnResponse);

    /// <summary>
    /// Sets one drone per call, so a line-up of several takes several calls. For drone 12 at
    /// position 3, the text given to Send is a tab and then "Drone_id : 12, Position : 3".
    /// </summary>
    public void Send_PvpPositionSet(int aDrone_id, int aPosition, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.PvpPositionSet { drone_id = aDrone_id, position = aPosition },
            aOnResponse,
            $"\tDrone_id : {aDrone_id}, Position : {aPosition}"
        );

    public void Send_PvpRewardList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.PvpRewardList { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// Claims a single reward, picked out by all four values together; Send_PvpRewardList needs
    /// only the character type.
    /// </summary>
    public void Send_PvpRewardRecv(
        int aCharacter_type,
        int aSeason_idx,
        int aLeague_type,
        int aReward_id,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.PvpRewardRecv
            {
                character_type = aCharacter_type,
                season_idx = aSeason_idx,
                league_type = aLeague_type,
                reward_id = aReward_id,
            },
            aOnResponse
        );
}
