/*
 * Covers listing a tab of items, spending or selling materials and feeding them to a drone, each
 * as one request given to the shared Send. Every command names the character type first. Amounts
 * and ids are not compared with what is owned, and no local stock is adjusted after a call.
 */
namespace Ironlark.Client;

// Commands for the inventory.
public sealed partial class HttpNetwork
{
    public void Send_InventoryList(int aCharacter_type, int aItem_tab, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.InventoryList { character_type = aCharacter_type, item_tab = aItem_tab }, aOnResponse);

    /// <summary>
    /// Takes the same three ints as Send_InventoryMaterialSell, so only the method name separates
    /// the two actions; zero or negative amounts are forwarded as well.
    /// </summary>
    public void Send_InventoryMaterialUpgrade(
        int aCharacter_type,
        int aMaterial_id,
        int aAmount,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.InventoryMaterialUpgrade
            {
                character_type = aCharacter_type,
                material_id = aMaterial_id,
                amount = aAmount,
            },
            aOnResponse
        );

    public void Send_InventoryMaterialSell(
        int aCharacter_type,
        int aMaterial_id,
        int aAmount,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.InventoryMaterialSell
            {
                character_type = aCharacter_type,
                material_id = aMaterial_id,
                amount = aAmount,
            },
            aOnResponse
        );

    public void Send_InventoryGacha(int aCharacter_type, int aMaterial_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.InventoryGacha { character_type = aCharacter_type, material_id = aMaterial_id },
            aOnResponse
        );

    /// <summary>
    /// Materials go as a list of DroneMedic entries rather than one id and amount, so several can
    /// be spent on one drone in a single request.
    /// </summary>
    public void Send_InventoryDrone_exp(
        int aCharacter_type,
        int aDrone_id,
        List<DroneMedic> aMaterial_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.InventoryDrone_exp
            {
                character_type = aCharacter_type,
                drone_id = aDrone_id,
                material_list = aMaterial_list,
            },
            aOnResponse
        );

    /// <summary>
    /// Needs two ids in this order: the material first, then the item. For example 40 then 7 gives
    /// material_id 40 and item_id 7.
    /// </summary>
    public void Send_InventorySelect(
        int aCharacter_type,
        int aMaterial_id,
        int aItem_id,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.InventorySelect
            {
                character_type = aCharacter_type,
                material_id = aMaterial_id,
                item_id = aItem_id,
            },
            aOnResponse
        );
}
