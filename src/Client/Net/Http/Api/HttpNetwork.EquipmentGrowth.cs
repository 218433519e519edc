/*
 * Asks for equipment to be levelled, evolved, awakened or taken through the limit and beyond
 * steps. The item to improve is named by a string index, and other items that take part go in as a
 * sub index or a sub list. No cost or result is worked out here and no item is updated, so the
 * caller needs the response to learn the new state. The beyond commands are separate requests, and
 * no order among them is enforced here.
 */
namespace Ironlark.Client;

// Commands for the growth of equipment.
public sealed partial class HttpNetwork
{
    /// <summary>
    /// One call can carry several sub items. Nothing here checks that they are distinct or that the
    /// main item is not among them.
    /// </summary>
    public void Send_EquipmentLevelup(
        int aCharacter_type,
        string aEquip_idx,
        List<string> aSub_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentLevelup
            {
                character_type = aCharacter_type,
                equip_idx = aEquip_idx,
                sub_list = aSub_list,
            },
            aOnResponse
        );

    /// <summary>
    /// Main and sub are both strings, so only their order sets the roles; swapped arguments would
    /// compile and reverse them.
    /// </summary>
    public void Send_EquipmentEvolutionRandom(
        int aCharacter_type,
        string aMain_idx,
        string aSub_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentEvolutionRandom
            {
                character_type = aCharacter_type,
                main_idx = aMain_idx,
                sub_idx = aSub_idx,
            },
            aOnResponse
        );

    /// <summary>
    /// Takes a single item, whereas Send_EquipmentEvolutionRandom needs a main and a sub item.
    /// </summary>
    public void Send_EquipmentEvolution(int aCharacter_type, string aEquip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.EquipmentEvolution { character_type = aCharacter_type, equip_idx = aEquip_idx },
            aOnResponse
        );

    public void Send_EquipmentAwaken(int aCharacter_type, string aEquip_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.EquipmentAwaken { character_type = aCharacter_type, equip_idx = aEquip_idx }, aOnResponse);

    /// <summary>
    /// Has the same fields and argument order as Send_EquipmentEvolutionRandom, so the request type
    /// is the only difference.
    /// </summary>
    public void Send_EquipmentLimit(
        int aCharacter_type,
        string aMain_idx,
        string aSub_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentLimit
            {
                character_type = aCharacter_type,
                main_idx = aMain_idx,
                sub_idx = aSub_idx,
            },
            aOnResponse
        );

    /// <summary>
    /// Covers several items in one request, whereas the other beyond commands name one item each.
    /// </summary>
    public void Send_EquipmentBeyondList(
        int aCharacter_type,
        List<string> aEquip_idx_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentBeyondList { character_type = aCharacter_type, equip_idx_list = aEquip_idx_list },
            aOnResponse
        );

    public void Send_EquipmentBeyondReady(int aCharacter_type, string aEquip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.EquipmentBeyondReady { character_type = aCharacter_type, equip_idx = aEquip_idx },
            aOnResponse
        );

    public void Send_EquipmentBeyondSlot(
        int aCharacter_type,
        string aEquip_idx,
        int aSlot,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentBeyondSlot
            {
                character_type = aCharacter_type,
                equip_idx = aEquip_idx,
                slot = aSlot,
            },
            aOnResponse
        );

    /// <summary>
    /// Adds a list of sub items to the fields that Send_EquipmentBeyondSlot sends. It covers one
    /// slot of one item, so raising two slots takes two calls, each with its own sub list.
    /// </summary>
    public void Send_EquipmentBeyondInc(
        int aCharacter_type,
        string aEquip_idx,
        int aSlot,
        List<string> aSub_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.EquipmentBeyondInc
            {
                character_type = aCharacter_type,
                equip_idx = aEquip_idx,
                slot = aSlot,
                sub_list = aSub_list,
            },
            aOnResponse
        );

    /// <summary>
    /// Names the item but no slot, so a caller cannot pick a slot through this command.
    /// </summary>
    public void Send_EquipmentBeyondChange(int aCharacter_type, string aEquip_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.EquipmentBeyondChange { character_type = aCharacter_type, equip_idx = aEquip_idx },
            aOnResponse
        );
}
