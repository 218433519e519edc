using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the shops' requests may be refused for, and what the player is told.</summary>
public static class ShopRefusals
{
    /// <summary>Refusals that every purchase of the catalogue shares.</summary>
    private static readonly Refusals Goods = Refused
        .Character.Explain(Code.NONE_GOODSINFO, Text.GoodsNotOnSale, Text.Error)
        .Explain(Code.ERROR_GOODSID, Text.GoodsNotSoldHere, Text.Error);

    public static readonly Refusals Purchase = Goods
        .Explain(Code.EXIST_DRONE, Text.DroneOwnedAlready)
        .Explain(Code.OVER_BUY_SHOP, Text.GoodsSoldOut)
        .Explain(Code.DRONEBUY_STAGE_NOT_OPEN, Text.DroneNotOnSaleYet)
        .Explain(Code.NONE_COSTUME, Text.CostumeUnknown, Text.Error)
        .Explain(Code.COSTUME_NOT_CHARACTERTYPE, Text.CostumeOfAnotherPilot)
        .Explain(Code.OVERLAP_PURCHASE, Text.CostumeOwnedAlready)
        .Explain(Code.LACK_CASH, Text.NotEnoughMinerals)
        .Explain(Code.LACK_GOLD, Text.NotEnoughGold)
        .Explain(Code.LACK_SOCIALPOINT, Text.LackSocialPoints)
        .Explain(Code.LACK_PVPPOINT, Text.LackBattlePoints)
        .Explain(Code.LACK_PVPVS1TICKET, Text.LackBattlePoints)
        .Explain(Code.LACK_CLANPOINT, Text.LackClanPoints)
        .Explain(Code.MAXIMUM_CASH, Text.MineralsAreFull)
        .Explain(Code.MAXIMUM_GOLD, Text.GoldIsFull)
        .Explain(Code.MAXIMUM_BATTERY, Text.EnergyIsFull)
        .Explain(Code.MAXIMUM_SHIP, Text.ShipsAreFull)
        .Explain(Code.MAXIMUM_DRONEPVPTICKET, Text.ArenaTicketsAreFull)
        .Explain(Code.MAXIMUM_SINGLEPVPTICKET, Text.DuelTicketsAreFull);

    public static readonly Refusals FreeDraw = Goods
        .Explain(Code.LIMIT_COUNT_SHOPFREE, Text.ShopFreeDrawsUsedUp)
        .Explain(Code.NOTTIME_SHOPFREE, Text.ShopFreeDrawNotYet);
}
