using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the supply base tells the player when the server refuses a run or a digging buff.</summary>
internal static class SupplyBaseRefusals
{
    /// <summary>A run's start; a closed base, a turned month and a full inventory are answered by the window.</summary>
    public static readonly Refusals Start =
        Refused.Character
        + Refused.Energy
        + Refused.FullWallet
        + Refusals.Of(
            NONE_EXIST_SUPPLYSTAGE,
            ALREADY_COMPLETE_SUPPLYSTAGE,
            DISABLE_SUPPLYSTAGE,
            LACK_CHARACTERLEVEL_SUPPLYSTAGE
        );

    /// <summary>A digging buff bought; the buy passes over any other refusal in silence.</summary>
    public static readonly Refusals Buff = Refused.Character + Refusals.Of(OVER_BUY_SHOP_SUPPLY, LACK_CASH);

    /// <summary>
    /// A base that the server has closed, told in the words it sends with the refusal, or as the catalogue tells any
    /// closed mode where it sends none: the same for a start from the base and for the next sector of a series.
    /// </summary>
    public static Reply<HttpResponse.PlaySupplyStart> TellsClosedBase(
        this Reply<HttpResponse.PlaySupplyStart> aReply
    ) =>
        aReply.On(
            OATOOL_PROHIBIT_SUPPLYPLAY,
            closed => RefusalCatalogue.Tell(OATOOL_PROHIBIT_SUPPLYPLAY, closed.result_msg)
        );
}
