/*
 * Turns each shop call into one typed request, which the shared Send takes along with the caller's
 * optional callback; arguments are copied across with no range check here.
 */
namespace Ironlark.Client;

// Commands for the normal and the free shop.
public sealed partial class HttpNetwork
{
    public void Send_ShopNormalPurchased(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopNormalPurchased { character_type = aCharacter_type }, aOnResponse);

    public void Send_ShopNormalIndex(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopNormalIndex(), aOnResponse);

    /// <summary>
    /// The caller's list is assigned as it stands, with no copy, null or empty check made here.
    /// </summary>
    public void Send_ShopNormalList(List<int> aShop_idx_list, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopNormalList { shop_idx_list = aShop_idx_list }, aOnResponse);

    public void Send_ShopNormalDiscount(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopNormalDiscount(), aOnResponse);

    /// <summary>
    /// HttpLog writes no dump for the reply of the same name when its result is null.
    /// </summary>
    public void Send_ShopNormalBuy(int aCharacter_type, int aShop_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopNormalBuy { character_type = aCharacter_type, shop_idx = aShop_idx }, aOnResponse);

    public void Send_ShopFreeList(OnResponseEvent? aOnResponse) => Send(new HttpRequest.ShopFreeList(), aOnResponse);

    public void Send_ShopFreeBuy(int aCharacter_type, int aShop_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopFreeBuy { character_type = aCharacter_type, shop_idx = aShop_idx }, aOnResponse);
}
