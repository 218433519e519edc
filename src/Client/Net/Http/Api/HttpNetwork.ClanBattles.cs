/*
 * Covers clan battle line-ups and the course of a battle. The defence goes out as three drone ids
 * in one request, while the attack is set one slot at a time. The check, ready and start commands
 * carry the same three fields under different request types. No order among them is enforced here
 * and the target is not remembered, so the caller supplies it each time.
 */
namespace Ironlark.Client;

// Commands for the formations and attacks of clan battles.
public sealed partial class HttpNetwork
{
    public void Send_ClanBattleDefInfo(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleDefInfo(), aOnResponse);

    public void Send_ClanBattleDefSet(
        int aDrone_id_1,
        int aDrone_id_2,
        int aDrone_id_3,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ClanBattleDefSet
            {
                drone_id_1 = aDrone_id_1,
                drone_id_2 = aDrone_id_2,
                drone_id_3 = aDrone_id_3,
            },
            aOnResponse
        );

    public void Send_ClanBattleAtkInfo(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleAtkInfo(), aOnResponse);

    /// <summary>
    /// Sets one slot per call, so filling three slots takes three calls. Send also gets a text of
    /// the values: slot 2 with drone 15 gives "Slot : 2", a tab, then "Drone_id : 15".
    /// </summary>
    public void Send_ClanBattleAtkSet(int aSlot, int aDrone_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ClanBattleAtkSet { slot = aSlot, drone_id = aDrone_id },
            aOnResponse,
            $"Slot : {aSlot}\tDrone_id : {aDrone_id}"
        );

    public void Send_ClanBattleCheckFlag(
        int aClan_idx,
        ulong aTarget_user_idx,
        int aTarget_clan_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ClanBattleCheckFlag
            {
                clan_idx = aClan_idx,
                target_user_idx = aTarget_user_idx,
                target_clan_idx = aTarget_clan_idx,
            },
            aOnResponse
        );

    /// <summary>
    /// The ulong user index sits between two int clan indexes. Swapping it with either neighbour
    /// fails to compile, but swapping the two clan indexes does not.
    /// </summary>
    public void Send_ClanBattleReady(
        int aClan_idx,
        ulong aTarget_user_idx,
        int aTarget_clan_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ClanBattleReady
            {
                clan_idx = aClan_idx,
                target_user_idx = aTarget_user_idx,
                target_clan_idx = aTarget_clan_idx,
            },
            aOnResponse
        );

    public void Send_ClanBattleStart(
        int aClan_idx,
        ulong aTarget_user_idx,
        int aTarget_clan_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ClanBattleStart
            {
                clan_idx = aClan_idx,
                target_user_idx = aTarget_user_idx,
                target_clan_idx = aTarget_clan_idx,
            },
            aOnResponse
        );

    /// <summary>
    /// Names no clan or target, so the request's own fields do not say which battle has ended.
    /// </summary>
    public void Send_ClanBattleEnd(int aIs_win, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBattleEnd { is_win = aIs_win }, aOnResponse);
}
