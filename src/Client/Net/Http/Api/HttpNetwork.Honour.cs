/*
 * Builds the requests for likes, value refreshes and rank queries, and passes them to the shared
 * Send with the caller's callback. The ranking and first-place commands take no character type of
 * the caller, while the refresh commands do. Results are neither sorted nor cached here.
 */
namespace Ironlark.Client;

// Commands for the honour rankings.
public sealed partial class HttpNetwork
{
    public void Send_HonorLikeMe(OnResponseEvent? aOnResponse) => Send(new HttpRequest.HonorLikeMe(), aOnResponse);

    /// <summary>
    /// The two leading ints have the same type, so 1 then 3 means character_type 1 and honor_type
    /// 3, and a swap goes unnoticed by the compiler.
    /// </summary>
    public void Send_HonorLikeOther(
        int aCharacter_type,
        int aHonor_type,
        ulong aOther_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.HonorLikeOther
            {
                character_type = aCharacter_type,
                honor_type = aHonor_type,
                other_idx = aOther_idx,
            },
            aOnResponse
        );

    public void Send_HonorRefreshCharacter(int aCharacter_type, int aRefresh_value, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.HonorRefreshCharacter { character_type = aCharacter_type, refresh_value = aRefresh_value },
            aOnResponse
        );

    /// <summary>
    /// Adds the drone id between the character type and the value, so the refresh value is third
    /// here but second in Send_HonorRefreshCharacter.
    /// </summary>
    public void Send_HonorRefreshDrone(
        int aCharacter_type,
        int aDrone_id,
        int aRefresh_value,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.HonorRefreshDrone
            {
                character_type = aCharacter_type,
                drone_id = aDrone_id,
                refresh_value = aRefresh_value,
            },
            aOnResponse
        );

    /// <summary>
    /// The bounds are forwarded as given, for example begin 1 and end 50; a reversed pair is not
    /// reordered.
    /// </summary>
    public void Send_HonorRankCharacter(int aBegin, int aEnd, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.HonorRankCharacter { begin = aBegin, end = aEnd }, aOnResponse);

    public void Send_HonorRankDrone(int aBegin, int aEnd, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.HonorRankDrone { begin = aBegin, end = aEnd }, aOnResponse);

    public void Send_HonorFirstClan(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.HonorFirstClan { clan_idx = aClan_idx }, aOnResponse);

    /// <summary>
    /// The player index comes first here, but last in Send_HonorLikeOther.
    /// </summary>
    public void Send_HonorFirstCharacter(
        ulong aOther_idx,
        int aOther_type,
        int aPlay_type,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.HonorFirstCharacter
            {
                other_idx = aOther_idx,
                other_type = aOther_type,
                play_type = aPlay_type,
            },
            aOnResponse
        );
}
