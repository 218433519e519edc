using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the outpost tells the player when the server refuses a climb or its daily refresh.</summary>
internal static class OutpostRefusals
{
    /// <summary>A floor climbed, from the outpost or from a result; a closed outpost is told as an error.</summary>
    public static readonly Refusals Climb =
        Refused.Energy
        + Refusals
            .Of(NONE_EXIST_OUTPOST, ALREADY_COMPLETE_OUTPOST, DISABLE_OUTPOST)
            .Titled(OATOOL_PROHIBIT_OUTPOSTPLAY, Text.Error);

    /// <summary>A floor's start from the outpost; a full inventory is answered by the window.</summary>
    public static readonly Refusals Start = Refused.Character + Refused.FullWallet + Climb;

    public static readonly Refusals Refresh = Refused.Character;
}
