using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the costume windows tell the player when the server refuses a purchase or a change of dress.</summary>
internal static class CostumeRefusals
{
    private static readonly Refusals Costume = Refused
        .Character.Explain(NONE_COSTUME, Text.CostumeUnknown, Text.Error)
        .Explain(COSTUME_NOT_CHARACTERTYPE, Text.CostumeOfAnotherPilot);

    /// <summary>A costume bought for minerals in its own popup.</summary>
    public static readonly Refusals Buy = Costume
        .Explain(OVERLAP_PURCHASE, Text.CostumeOwnedAlready)
        .Explain(LACK_CASH, Text.NotEnoughMinerals);

    /// <summary>The costume just bought, put on.</summary>
    public static readonly Refusals WearBought = Costume.Explain(NONE_GET_COSTUME, Text.CostumeNotOwned, Text.Error);

    /// <summary>A costume put on in the costume window.</summary>
    public static readonly Refusals Wear = Costume.Explain(NONE_GET_COSTUME, Text.CostumeNotOwned);

    /// <summary>The one purchase of the catalogue, which the drone shop uses too.</summary>
    public static readonly Refusals CatalogueBuy = Refused
        .Character.Explain(EXIST_DRONE, Text.DroneOwnedAlready)
        .Explain(NONE_GOODSINFO, Text.GoodsNotOnSale, Text.Error)
        .Explain(ERROR_GOODSID, Text.GoodsNotSoldHere, Text.Error)
        .Explain(OVER_BUY_SHOP, Text.GoodsSoldOut)
        .Explain(DRONEBUY_STAGE_NOT_OPEN, Text.DroneNotOnSaleYet)
        .Explain(NONE_COSTUME, Text.CostumeUnknown, Text.Error)
        .Explain(COSTUME_NOT_CHARACTERTYPE, Text.CostumeOfAnotherPilot)
        .Explain(OVERLAP_PURCHASE, Text.CostumeOwnedAlready)
        .Explain(LACK_CASH, Text.NotEnoughMinerals)
        .Explain(LACK_GOLD, Text.NotEnoughGold)
        .Explain(LACK_SOCIALPOINT, Text.LackSocialPoints)
        .Explain(LACK_PVPPOINT, Text.LackBattlePoints)
        .Explain(LACK_PVPVS1TICKET, Text.LackBattlePoints)
        .Explain(LACK_CLANPOINT, Text.LackClanPoints)
        .Explain(MAXIMUM_CASH, Text.MineralsAreFull)
        .Explain(MAXIMUM_GOLD, Text.GoldIsFull)
        .Explain(MAXIMUM_EQUIPMENT, Text.InventoryFull)
        .Explain(MAXIMUM_BATTERY, Text.EnergyIsFull)
        .Explain(MAXIMUM_SHIP, Text.ShipsAreFull)
        .Explain(MAXIMUM_DRONEPVPTICKET, Text.ArenaTicketsAreFull)
        .Explain(MAXIMUM_SINGLEPVPTICKET, Text.DuelTicketsAreFull);
}
