using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the inventory's popups tell the player when the server refuses them.</summary>
internal static class InventoryRefusals
{
    /// <summary>Any request about a material of the player's tabs.</summary>
    private static readonly Refusals Material =
        Refused.Character + Refusals.Of(ERROR_INVENTORYTAB, NONE_MATERIALINFO, LACK_MATERIAL);

    /// <summary>Pieces combined into a material of the next grade.</summary>
    public static readonly Refusals Combine =
        Material + Refusals.Of(MAXIMUM_MATERIALGRADE, NOT_MATERIALPIECE, MAXIMUM_MATERIAL, LACK_GOLD);

    public static readonly Refusals MaterialSale = Material.Explain(MAXIMUM_GOLD, Text.SaleGoldIsFull);

    /// <summary>A gacha ticket or box opened.</summary>
    public static readonly Refusals Gacha = Refused
        .Character.Explain(NONE_GACHARESULT)
        .Explain(NONE_GACHAITEM)
        .Titled(LACK_MATERIAL, Text.Error);

    /// <summary>A ticket or box opened from the item use popup, which a run of them can fill the inventory with.</summary>
    public static readonly Refusals GachaRun = Gacha.Explain(MAXIMUM_INVENTORY);

    /// <summary>An outpost's all-clear, paid in Minerals after the first of the day.</summary>
    public static readonly Refusals OutpostSweep =
        Refused.Character
        + Refusals.Of(
            OATOOL_PROHIBIT_OUTPOSTPLAY,
            IMPOSSIBLE_SWEEP_TICKET,
            NOT_CLEAR_OUTPOST_IMPOS_SWTICK,
            LACK_CASH,
            MAXIMUM_CASH,
            MAXIMUM_GOLD
        );
}
