using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the costume windows tell the player when the server refuses a purchase or a change of dress.</summary>
internal static class CostumeRefusals
{
    private static readonly Refusals Costume = Refused.Character + Refusals.Of(NONE_COSTUME, COSTUME_NOT_CHARACTERTYPE);

    /// <summary>A costume bought for minerals in its own popup.</summary>
    public static readonly Refusals Buy = Costume + Refusals.Of(OVERLAP_PURCHASE, LACK_CASH);

    /// <summary>The costume just bought, put on.</summary>
    public static readonly Refusals WearBought = Costume.Titled(NONE_GET_COSTUME, Text.Error);

    /// <summary>A costume put on in the costume window.</summary>
    public static readonly Refusals Wear = Costume.Explain(NONE_GET_COSTUME);

    /// <summary>The one purchase of the catalogue, with a full equipment bag.</summary>
    public static readonly Refusals CatalogueBuy = ShopRefusals.Purchase.Explain(MAXIMUM_EQUIPMENT);
}
