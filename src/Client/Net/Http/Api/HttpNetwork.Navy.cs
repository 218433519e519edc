/*
 * Provides two parallel sets of ship battle commands, one for attacks and one for defence, each
 * with list, ready, start and end requests for the shared Send. The target is given in the ready
 * request, while start and end carry only the character type and one more int. No battle state is
 * held here, so nothing in this code ties a start to an earlier ready or enforces their order.
 */
namespace Ironlark.Client;

// Commands for ship attacks and revenge.
public sealed partial class HttpNetwork
{
    public void Send_ShipAttackList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShipAttackList { character_type = aCharacter_type }, aOnResponse);

    public void Send_ShipAttackRefresh(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShipAttackRefresh { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// The target is a pair, a ulong index and an int type; aCharacter_type is a separate value,
    /// and swapping the two types does not compile-fail.
    /// </summary>
    public void Send_ShipAttackReady(
        int aCharacter_type,
        ulong aTarget_idx,
        int aTarget_type,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ShipAttackReady
            {
                character_type = aCharacter_type,
                target_idx = aTarget_idx,
                target_type = aTarget_type,
            },
            aOnResponse
        );

    /// <summary>
    /// The only command in this group without a character type: it names the target and the drones
    /// wanted, and an empty drone list is forwarded unchanged.
    /// </summary>
    public void Send_ShipEnemyDrone(
        ulong aTarget_idx,
        int aTarget_type,
        List<int> aDrone_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ShipEnemyDrone
            {
                target_idx = aTarget_idx,
                target_type = aTarget_type,
                drone_list = aDrone_list,
            },
            aOnResponse
        );

    public void Send_ShipAttackStart(int aCharacter_type, int aPosition_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShipAttackStart { character_type = aCharacter_type, position_type = aPosition_type },
            aOnResponse
        );

    /// <summary>
    /// The result is an int rather than a bool, so the compiler accepts values other than 0 and 1.
    /// </summary>
    public void Send_ShipAttackEnd(int aCharacter_type, int aWin, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShipAttackEnd { character_type = aCharacter_type, win = aWin }, aOnResponse);

    public void Send_ShipDefenceList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShipDefenceList { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// Mirrors Send_ShipAttackReady field by field but uses its own request type, so a field added
    /// to one is not added to the other.
    /// </summary>
    public void Send_ShipDefenceReady(
        int aCharacter_type,
        ulong aTarget_idx,
        int aTarget_type,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ShipDefenceReady
            {
                character_type = aCharacter_type,
                target_idx = aTarget_idx,
                target_type = aTarget_type,
            },
            aOnResponse
        );

    public void Send_ShipDefenceStart(int aCharacter_type, int aPosition_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShipDefenceStart { character_type = aCharacter_type, position_type = aPosition_type },
            aOnResponse
        );

    public void Send_ShipDefenceEnd(int aCharacter_type, int aWin, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShipDefenceEnd { character_type = aCharacter_type, win = aWin }, aOnResponse);
}
