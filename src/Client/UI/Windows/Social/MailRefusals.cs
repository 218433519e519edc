using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the mailbox tells the player when the server refuses to hand over a mail's contents.</summary>
public static class MailRefusals
{
    /// <summary>A holding that the contents would take over its limit.</summary>
    public static readonly Refusals Receive =
        Refused.FullWallet + Refusals.Of(Code.MAXIMUM_BATTERY, Code.MAXIMUM_SOCIALPOINT, Code.MAXIMUM_INVENTORY);

    /// <summary>One mail taken, which may have gone meanwhile.</summary>
    public static readonly Refusals ReceiveOne = Receive.Explain(Code.NONE_MAIL);
}
