using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the outpost tells the player when the server refuses a climb or its daily refresh.</summary>
internal static class OutpostRefusals
{
    /// <summary>A floor's start; a full inventory is answered by the window.</summary>
    public static readonly Refusals Start =
        Refused.Character
        + Refused.Energy
        + Refused.FullWallet
        + Refusals.Of(OATOOL_PROHIBIT_OUTPOSTPLAY, NONE_EXIST_OUTPOST, ALREADY_COMPLETE_OUTPOST, DISABLE_OUTPOST);

    public static readonly Refusals Refresh = Refused.Character;
}
