/*
 * Turns each option or socket action on a piece of equipment into one typed request object and
 * hands it, with the caller's callback, to the shared Send. Values go into the request as
 * received, with no checks or stored state here. The methods return void, so a caller that wants
 * the outcome passes a callback; the signatures also accept null there.
 */
namespace Ironlark.Client;

// Commands for changes of options and sockets.
public sealed partial class HttpNetwork
{
    public void Send_EquipmentOptionChange(int aCharacter_type, string aEquip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.EquipmentOptionChange { character_type = aCharacter_type, equip_idx = aEquip_idx },
            aOnResponse
        );

    /// <summary>
    /// Has the same parameters as Send_EquipmentOptionChange and differs only in the request type,
    /// so calling the wrong one still compiles.
    /// </summary>
    public void Send_EquipmentOptionChangeMaterial(
        int aCharacter_type,
        string aEquip_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentOptionChangeMaterial { character_type = aCharacter_type, equip_idx = aEquip_idx },
            aOnResponse
        );

    /// <summary>
    /// Despite the One in the name, a single call can carry several positions, because they travel
    /// as a list; an empty list is forwarded too.
    /// </summary>
    public void Send_EquipmentOptionChangeOne(
        int aCharacter_type,
        string aEquip_idx,
        List<int> aPosition_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentOptionChangeOne
            {
                character_type = aCharacter_type,
                equip_idx = aEquip_idx,
                position_list = aPosition_list,
            },
            aOnResponse
        );

    /// <summary>
    /// Socket index and chip id are neighbouring ints, so swapping them compiles: 2 then 5 means
    /// socket_idx 2 and chip_id 5.
    /// </summary>
    public void Send_EquipmentSocketEquip(
        int aCharacter_type,
        string aEquip_idx,
        int aSocket_idx,
        int aChip_id,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentSocketEquip
            {
                character_type = aCharacter_type,
                equip_idx = aEquip_idx,
                socket_idx = aSocket_idx,
                chip_id = aChip_id,
            },
            aOnResponse
        );

    /// <summary>
    /// Names the socket but not the chip, so a caller does not need to know which chip sits there.
    /// </summary>
    public void Send_EquipmentSocketRelease(
        int aCharacter_type,
        string aEquip_idx,
        int aSocket_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentSocketRelease
            {
                character_type = aCharacter_type,
                equip_idx = aEquip_idx,
                socket_idx = aSocket_idx,
            },
            aOnResponse
        );

    /// <summary>
    /// Same shape as Send_EquipmentOptionChangeOne, but the list lands in socket_list instead of
    /// position_list.
    /// </summary>
    public void Send_EquipmentSocketChangeOne(
        int aCharacter_type,
        string aEquip_idx,
        List<int> aSocket_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentSocketChangeOne
            {
                character_type = aCharacter_type,
                equip_idx = aEquip_idx,
                socket_list = aSocket_list,
            },
            aOnResponse
        );

    public void Send_EquipmentSocketChangeAll(int aCharacter_type, string aEquip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.EquipmentSocketChangeAll { character_type = aCharacter_type, equip_idx = aEquip_idx },
            aOnResponse
        );

    public void Send_EquipmentSocketChangeMaterial(
        int aCharacter_type,
        string aEquip_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentSocketChangeMaterial { character_type = aCharacter_type, equip_idx = aEquip_idx },
            aOnResponse
        );
}
