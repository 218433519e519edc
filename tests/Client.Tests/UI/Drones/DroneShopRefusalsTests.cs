/*
 * Holds the refusal tables of the drone shop and the costume shop to one shared list of result
 * codes. Both tables must cover exactly that list, so a new refusal has to be entered here and in
 * both of them.
 */
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The drone shop and the costume shop word every refusal of the catalogue, a lack of duel tickets too.</summary>
public sealed class DroneShopRefusalsTests
{
    private static readonly Code[] Catalogue =
    [
        Code.ERROR_CHARACTERTYPE,
        Code.EXIST_DRONE,
        Code.NONE_GOODSINFO,
        Code.ERROR_GOODSID,
        Code.OVER_BUY_SHOP,
        Code.DRONEBUY_STAGE_NOT_OPEN,
        Code.NONE_COSTUME,
        Code.COSTUME_NOT_CHARACTERTYPE,
        Code.OVERLAP_PURCHASE,
        Code.LACK_CASH,
        Code.LACK_GOLD,
        Code.LACK_SOCIALPOINT,
        Code.LACK_PVPPOINT,
        Code.LACK_PVPVS1TICKET,
        Code.LACK_CLANPOINT,
        Code.MAXIMUM_CASH,
        Code.MAXIMUM_GOLD,
        Code.MAXIMUM_EQUIPMENT,
        Code.MAXIMUM_BATTERY,
        Code.MAXIMUM_SHIP,
        Code.MAXIMUM_DRONEPVPTICKET,
        Code.MAXIMUM_SINGLEPVPTICKET,
    ];

    [Fact]
    public void BothShopsWordTheCataloguesRefusals()
    {
        // Both sides are sorted first, so the order of entry is free while a missing or an extra
        // code fails.
        Assert.Equal(Catalogue.Order(), DroneRefusals.ShopBuy.Codes.Order());
        Assert.Equal(Catalogue.Order(), CostumeRefusals.CatalogueBuy.Codes.Order());
    }
}
