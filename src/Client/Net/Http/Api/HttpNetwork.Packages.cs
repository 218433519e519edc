/*
 * Sends list, refresh and purchase commands for the black shop, and read queries for packages,
 * through the shared Send. The black shop commands depend on the character type, but the package
 * queries do not. No price or stock is checked here.
 */
namespace Ironlark.Client;

// Commands for the special shop and the packages.
public sealed partial class HttpNetwork
{
    public void Send_ShopBlackList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopBlackList { character_type = aCharacter_type }, aOnResponse);

    public void Send_ShopBlackRefresh(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopBlackRefresh { character_type = aCharacter_type }, aOnResponse);

    /// <summary>
    /// An offer is named by group and slot together, for example group_id 2 with slot_id 4;
    /// swapping them compiles but names another offer.
    /// </summary>
    public void Send_ShopBlackBuy(int aCharacter_type, int aGroup_id, int aSlot_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ShopBlackBuy
            {
                character_type = aCharacter_type,
                group_id = aGroup_id,
                slot_id = aSlot_id,
            },
            aOnResponse
        );

    /// <summary>
    /// The int here is a package type, not the character type that Send_ShopBlackList takes in the
    /// same place.
    /// </summary>
    public void Send_ShopPackageList(int aPackage_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopPackageList { package_type = aPackage_type }, aOnResponse);

    public void Send_ShopPackagePurchased(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopPackagePurchased(), aOnResponse);

    public void Send_ShopPackageView(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopPackageView(), aOnResponse);

    public void Send_ShopPackageMonthly(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ShopPackageMonthly(), aOnResponse);
}
