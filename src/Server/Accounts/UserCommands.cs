/*
 * Answers an account's request for its currencies and selected characters, and sets its nickname,
 * free the first time and for minerals afterwards. Both nickname commands first check whether a
 * name is already set, then share Rename, which validates the new name and writes it through the
 * account's transaction.
 */
namespace Ironlark.Server;

/// <summary>The account's record and its nickname.</summary>
[Commands]
internal static class UserCommands
{
    /// <summary>
    /// Lengths count UTF-16 units, so a character outside the basic plane, such as an emoji, takes
    /// two of the eight.
    /// </summary>
    private const int MinNicknameLength = 2;
    private const int MaxNicknameLength = 8;

    public static HttpResponse.UserInfo Info(Account account, HttpRequest.UserInfo _)
    {
        // A currency that the record has no entry for is reported as 0.
        var record = account.Record;
        return new()
        {
            result = new()
            {
                selected_character = (int)record.SelectedCharacter,
                vs1_character = (int)record.DuelCharacter,
                clan_idx = record.ClanIdx,
                cash = record.Currencies.GetValueOrDefault(UserAssetType.Mineral),
                clan_point = record.Currencies.GetValueOrDefault(UserAssetType.Clan_DonatePoint),
                sns_point = record.Currencies.GetValueOrDefault(UserAssetType.SocialPoint),
                pvp_point = record.Currencies.GetValueOrDefault(UserAssetType.Drone_PvpPoint),
                vs1_point = record.Currencies.GetValueOrDefault(UserAssetType.Single_PvpPoint),
            },
        };
    }

    public static void ChooseNickname(Account account, HttpRequest.UserNickname request)
    {
        // An empty nickname means none was chosen yet; as Rename refuses anything under two units,
        // the free choice cannot come round again.
        Require(account.Nickname == "", Code.ALREADY_CREATE_NICKNAME);
        Rename(account, request.nickname);
    }

    public static void ChangeNickname(Account account, HttpRequest.UserNickname_change request)
    {
        Require(account.Nickname != "", Code.EMPTY_CURRENT_NICKNAME);
        // The comparison is exact, so going from "Nova" to "nova" passes here.
        Require(account.Nickname != request.nickname, Code.EQUAL_CURRENT_NICKNAME);
        Rename(account, request.nickname);
        // Charged last, so a name that Rename refuses costs nothing.
        account.SelectedPilot.Spend(UserAssetType.Mineral, account.Tables.Common.ChangeNicknamePrice);
    }

    private static void Rename(Account account, string nickname)
    {
        // Which letters are allowed depends on the player's language, so only the client can say more than this.
        Require(nickname.Length is >= MinNicknameLength and <= MaxNicknameLength, Code.ERROR_PARAMETER);
        Require(!nickname.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || c is '[' or ']'), Code.ERROR_PARAMETER);
        var bearer = account.Transaction.Accounts.FindByNickname(nickname);
        // Finding the account itself as bearer is no duplicate; only another account's hold on the
        // name refuses it.
        Require(bearer == null || bearer.UserIdx == account.UserIdx, Code.DUPLICATE_NICKNAME);
        account.Transaction.Accounts.Rename(account, nickname);
    }
}
