/*
 * Builds the raid queries for info, ranks, rewards and invitations, plus the reward claim, and
 * gives each to the shared Send with the callback. Almost all are made for one character type, and
 * no season or rank is kept between calls.
 */
namespace Ironlark.Client;

// Commands for raid standings, rewards and invitations.
public sealed partial class HttpNetwork
{
    public void Send_RaidInfo(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.RaidInfo { character_type = aCharacter_type }, aOnResponse);

    public void Send_RaidDroneInfo(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.RaidDroneInfo { character_type = aCharacter_type }, aOnResponse);

    public void Send_RaidRankAll(int aCharacter_type, int aBegin, int aEnd, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.RaidRankAll
            {
                character_type = aCharacter_type,
                begin = aBegin,
                end = aEnd,
            },
            aOnResponse
        );

    /// <summary>
    /// Has no character type, so its first int is begin; in Send_RaidRankAll that place holds the
    /// character type and the range follows.
    /// </summary>
    public void Send_RaidRankFriend(int aBegin, int aEnd, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.RaidRankFriend { begin = aBegin, end = aEnd }, aOnResponse);

    public void Send_RaidRewardList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.RaidRewardList { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// A claim needs both season and reward: 4 then 9 gives season_idx 4 and reward_id 9, and the
    /// two cannot be told apart by type.
    /// </summary>
    public void Send_RaidRewardRecv(
        int aCharacter_type,
        int aSeason_idx,
        int aReward_id,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.RaidRewardRecv
            {
                character_type = aCharacter_type,
                season_idx = aSeason_idx,
                reward_id = aReward_id,
            },
            aOnResponse
        );

    public void Send_RaidInviteList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.RaidInviteList { character_type = aCharacter_type }, aOnResponse);
}
