using Ironlark.Protocol;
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

    /// <summary>A closed base, as a run's start tells it, logged by the handler that takes it.</summary>
    private static readonly Refusals Closed = Refusals
        .None.Explain(OATOOL_PROHIBIT_SUPPLYPLAY, Text.SupplyClosed)
        .Unlogged();

    /// <summary>
    /// A run refused for a closed base, from the base or from a result's replay: the server's own words where its
    /// reply has some, the set's otherwise. Either way the series of runs stops.
    /// </summary>
    public static void TellClosed(HttpResponse.PlaySupplyStart aReply)
    {
        if (aReply.result_msg is { Length: > 0 } words)
            Popups.Ok(Localized.Str(Text.Notice), words);
        else
            Closed.Answer(HttpRequest.CommandType.PlaySupplyStart, OATOOL_PROHIBIT_SUPPLYPLAY);
    }

    /// <summary>
    /// A digging buff bought. A refusal that is none of these gets the general popup rather than passing in silence:
    /// the player asked to pay, and should hear that nothing was bought.
    /// </summary>
    public static readonly Refusals Buff = Refused.Character + Refusals.Of(OVER_BUY_SHOP_SUPPLY, LACK_CASH);
}
