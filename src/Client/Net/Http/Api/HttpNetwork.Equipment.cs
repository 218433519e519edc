/*
 * Reads a character's equipment and changes what is worn, locked or sold. Items are named by
 * string indexes, and reading is split up: one command asks for indexes, and others take a list of
 * them to ask for the items, awakening, options or sockets. A caller can therefore fetch only the
 * details it needs. Some methods also give Send a text of their arguments, which is separate from
 * the request object.
 */
namespace Ironlark.Client;

// Commands for owned equipment.
public sealed partial class HttpNetwork
{
    /// <summary>
    /// aCont goes into the request but not into the text, so character type 2 gives "Character_type
    /// : 2" whatever aCont is.
    /// </summary>
    public void Send_EquipmentListEquipindex(int aCharacter_type, int aCont, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.EquipmentListEquipindex { character_type = aCharacter_type, cont = aCont },
            aOnResponse,
            $"Character_type : {aCharacter_type}"
        );

    /// <summary>
    /// The text names only the character type, so the list is not read here.
    /// </summary>
    public void Send_EquipmentListEquipments(
        int aCharacter_type,
        List<string> aEquip_idx_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentListEquipments
            {
                character_type = aCharacter_type,
                equip_idx_list = aEquip_idx_list,
            },
            aOnResponse,
            $"\t Character_type: {aCharacter_type}"
        );

    public void Send_EquipmentListAwaken(
        int aCharacter_type,
        List<string> aEquip_idx_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentListAwaken { character_type = aCharacter_type, equip_idx_list = aEquip_idx_list },
            aOnResponse,
            $"\t Character_type: {aCharacter_type}"
        );

    /// <summary>
    /// The text also covers the item list through HttpLog.ListText, which runs before Send is
    /// entered; an exception there would keep the request from being sent.
    /// </summary>
    public void Send_EquipmentListOptions(
        int aCharacter_type,
        List<string> aEquip_idx_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentListOptions { character_type = aCharacter_type, equip_idx_list = aEquip_idx_list },
            aOnResponse,
            $"\t Character_type: {aCharacter_type}{HttpLog.ListText(aEquip_idx_list)}"
        );

    public void Send_EquipmentListSockets(
        int aCharacter_type,
        List<string> aEquip_idx_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentListSockets { character_type = aCharacter_type, equip_idx_list = aEquip_idx_list },
            aOnResponse
        );

    public void Send_EquipmentListSlots(int aCharacter_type, int aPlay_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.EquipmentListSlots { character_type = aCharacter_type, play_type = aPlay_type },
            aOnResponse,
            $"character_type : {aCharacter_type}\t play_type : {aPlay_type}"
        );

    /// <summary>
    /// Slot comes before play type here, but Send_EquipmentRelease takes play type before slot.
    /// Both are ints, so copying the argument order from one call to the other compiles and swaps
    /// the values.
    /// </summary>
    public void Send_EquipmentEquip(
        int aCharacter_type,
        int aSlot,
        int aPlay_type,
        string aEquip_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentEquip
            {
                character_type = aCharacter_type,
                slot = aSlot,
                play_type = aPlay_type,
                equip_idx = aEquip_idx,
            },
            aOnResponse
        );

    public void Send_EquipmentRelease(int aCharacter_type, int aPlay_type, int aSlot, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.EquipmentRelease
            {
                character_type = aCharacter_type,
                play_type = aPlay_type,
                slot = aSlot,
            },
            aOnResponse
        );

    public void Send_EquipmentSlot(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.EquipmentSlot { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// Locking and unlocking share this method, with the wanted state passed as an int.
    /// </summary>
    public void Send_EquipmentLock(int aCharacter_type, string aEquip_idx, int aLocked, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.EquipmentLock
            {
                character_type = aCharacter_type,
                equip_idx = aEquip_idx,
                locked = aLocked,
            },
            aOnResponse
        );

    /// <summary>
    /// Sells a whole list in one request. The list is not checked here for being empty or for
    /// duplicate or locked items.
    /// </summary>
    public void Send_EquipmentSell(int aCharacter_type, List<string> aEquip_list, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.EquipmentSell { character_type = aCharacter_type, equip_list = aEquip_list }, aOnResponse);
}
