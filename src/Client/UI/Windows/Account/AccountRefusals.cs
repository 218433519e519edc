using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the nickname and pilot windows tell the player when the server refuses them.</summary>
internal static class AccountRefusals
{
    /// <summary>Of a nickname change, only a lack of Minerals goes to the log as well.</summary>
    public static readonly Refusals NicknameChange = Refusals
        .Of(DUPLICATE_NICKNAME, ALREADY_CREATE_NICKNAME, EMPTY_CURRENT_NICKNAME, EQUAL_CURRENT_NICKNAME)
        .Unlogged()
        .Explain(LACK_CASH);

    /// <summary>A pilot of the account's chosen, dressed or looked at; one it does not hold is told as a notice.</summary>
    public static readonly Refusals Pilot = Refused.Character + Refusals.None.Titled(NONE_CHARACTER, Text.Notice);

    /// <summary>A new pilot recruited; a price the pilot cannot pay is only told, not logged.</summary>
    public static readonly Refusals Recruit =
        Refused.Character
        + Refusals.Of(ALREADY_CREATE_CHARACTER, NONE_NEWADD_CHARACTER)
        + Refusals.Of(LACK_CASH, LACK_GOLD).Unlogged();
}
