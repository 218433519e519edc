/*
 * Asks about another user's equipment or drone by building a request around the target's ulong
 * user index and passing it to Send with the callback.
 */
namespace Ironlark.Client;

// Commands for what a chat line links to.
public sealed partial class HttpNetwork
{
    /// <summary>
    /// aEquip_idx may be null, and a null goes into the request as it stands.
    /// </summary>
    public void Send_ChatInfoEquipment(ulong aTarget_user_idx, string? aEquip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ChatInfoEquipment { target_user_idx = aTarget_user_idx, equip_idx = aEquip_idx },
            aOnResponse
        );

    public void Send_ChatInfoDrone(
        ulong aTarget_user_idx,
        int aTarget_character_type,
        int aDrone_id,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ChatInfoDrone
            {
                target_user_idx = aTarget_user_idx,
                target_character_type = aTarget_character_type,
                drone_id = aDrone_id,
            },
            aOnResponse
        );
}
