using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the nickname and pilot windows tell the player when the server refuses them.</summary>
internal static class AccountRefusals
{
    /// <summary>Of a nickname change, only a lack of Minerals goes to the log as well.</summary>
    public static readonly Refusals NicknameChange = Refusals
        .None.Explain(DUPLICATE_NICKNAME, Text.NicknameTaken)
        .Explain(ALREADY_CREATE_NICKNAME, Text.NicknameAlreadyChosen)
        .Explain(EMPTY_CURRENT_NICKNAME, Text.NoNicknameToChange)
        .Explain(EQUAL_CURRENT_NICKNAME, Text.NicknameUnchanged)
        .Unlogged()
        .Explain(LACK_CASH, Text.NotEnoughMinerals);

    /// <summary>A pilot of the account's chosen, dressed or looked at; one it does not hold is told as a notice.</summary>
    public static readonly Refusals Pilot =
        Refused.Character + Refusals.None.Explain(NONE_CHARACTER, Text.PilotNotOwned);

    /// <summary>A new pilot recruited.</summary>
    public static readonly Refusals Recruit = Refusals
        .None.Explain(ALREADY_CREATE_CHARACTER, Text.PilotAlreadyRecruited)
        .Explain(NONE_NEWADD_CHARACTER, Text.NoMorePilots)
        .Explain(LACK_CASH, Text.NotEnoughMinerals)
        .Explain(LACK_GOLD, Text.NotEnoughGold);
}
