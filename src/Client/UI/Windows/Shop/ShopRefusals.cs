using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the shops' requests may be refused for, and what the player is told.</summary>
public static class ShopRefusals
{
    /// <summary>Refusals that every purchase of the catalogue shares.</summary>
    private static readonly Refusals Goods = Refused.Character + Refusals.Of(Code.NONE_GOODSINFO, Code.ERROR_GOODSID);

    /// <summary>A purchase of the catalogue, but for the duel tickets that the drone shop does not word.</summary>
    public static readonly Refusals PurchaseButDuelTickets =
        Goods
        + Refusals.Of(
            Code.EXIST_DRONE,
            Code.OVER_BUY_SHOP,
            Code.DRONEBUY_STAGE_NOT_OPEN,
            Code.NONE_COSTUME,
            Code.COSTUME_NOT_CHARACTERTYPE,
            Code.OVERLAP_PURCHASE,
            Code.LACK_CASH,
            Code.LACK_GOLD,
            Code.LACK_SOCIALPOINT,
            Code.LACK_PVPPOINT,
            Code.LACK_CLANPOINT,
            Code.MAXIMUM_CASH,
            Code.MAXIMUM_GOLD,
            Code.MAXIMUM_BATTERY,
            Code.MAXIMUM_SHIP,
            Code.MAXIMUM_DRONEPVPTICKET,
            Code.MAXIMUM_SINGLEPVPTICKET
        );

    public static readonly Refusals Purchase = PurchaseButDuelTickets + Refusals.Of(Code.LACK_PVPVS1TICKET);

    public static readonly Refusals FreeDraw = Goods + Refusals.Of(Code.LIMIT_COUNT_SHOPFREE, Code.NOTTIME_SHOPFREE);

    /// <summary>The lobby's way into the special shop, which only tells that it is closed.</summary>
    public static readonly Refusals BlackShopOpen = Refusals.Of(Code.FAIL_BYTOOLSETTTING_BLACKSHOP).Unlogged();

    /// <summary>The special shop's refresh, whose refusals are only told.</summary>
    public static readonly Refusals SpecialRefresh = Refusals.Of(Code.LACK_CASH).Unlogged();

    /// <summary>A special shop's row bought; its refusals are only told.</summary>
    public static readonly Refusals SpecialBuy = Refusals
        .Of(
            Code.TIMEOUT_SHOPDARK,
            Code.ALREADY_BUYGOODS,
            Code.NONE_GOODS,
            Code.LACK_CASH,
            Code.LACK_GOLD,
            Code.MAXIMUM_INVENTORY
        )
        .Unlogged();

    /// <summary>Skill points bought for Minerals; the refusals are only told.</summary>
    public static readonly Refusals SkillPointBuy = (
        Refused.Character + Refusals.Of(Code.LACK_CASH, Code.MAXIMUM_SKILLPOINT)
    ).Unlogged();

    /// <summary>Lotto tickets bought in the shop; the refusals are only told.</summary>
    public static readonly Refusals LottoTicketBuy = Refusals
        .Of(Code.NONE_GOODSINFO, Code.OVER_BUY_SHOP, Code.LACK_CASH)
        .Unlogged();

    /// <summary>A piece chosen from a select-gacha ticket; a wrong pilot gets the general popup.</summary>
    public static readonly Refusals SelectGacha = Refusals.Of(
        Code.NOT_SELECTGACHA,
        Code.NONE_SELECTITEM,
        Code.LACK_MATERIAL
    );
}
