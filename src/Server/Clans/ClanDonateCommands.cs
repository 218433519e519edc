namespace Ironlark.Server;

/// <summary>The day's three donations, the reward steps that the clan's daily points reach, and the donation history.</summary>
[Commands]
internal static class ClanDonateCommands
{
    internal const int DonationsPerDay = 3;

    public static HttpResponse.ClanMemberDonateCount Count(Account account, HttpRequest.ClanMemberDonateCount request)
    {
        Clans.Own(account);
        return new() { result = account.Get<ClanPlayer>().Today(account.Now).Donations };
    }

    public static HttpResponse.ClanMemberRewardList Claimed(Account account, HttpRequest.ClanMemberRewardList request)
    {
        Clans.Own(account);
        return new() { result = [.. account.Get<ClanPlayer>().Today(account.Now).Claimed] };
    }

    /// <summary>
    /// Takes the kind's price and books it: experience and level, the day's points, the clan's and the member's
    /// contributions, and the player's own clan points.
    /// </summary>
    public static HttpResponse.ClanMemberDonate Donate(Pilot pilot, HttpRequest.ClanMemberDonate request)
    {
        var account = pilot.Account;
        var (_, clan, me) = Clans.Own(account);
        var row = pilot.Tables.Find<ClanDonateRow>(row => row.Index == request.donate_id);
        Require(row != null, Code.ERROR_DONATE_INDEX);
        var player = account.Get<ClanPlayer>().Today(pilot.Now);
        Require(player.Donations < DonationsPerDay, Code.MAXIMUM_DONATE_COUNT);
        Require(row.PriceType is (int)UserAssetType.Mineral or (int)UserAssetType.Gold, Code.ERROR_DONATE_INDEX);
        pilot.Spend((UserAssetType)row.PriceType, row.Price);

        player.Donations++;
        clan.Exp += row.ClanExp;
        clan.Level = Clans.LevelOf(pilot.Tables, clan.Exp);
        clan.PointDaily += row.ClanDonate;
        clan.ContributionWeek += row.ClanPoint;
        clan.ContributionTotal += row.ClanPoint;
        clan.PointTotal += row.ClanPoint;
        me.ContributionWeek += row.ClanPoint;
        me.ContributionTotal += row.ClanPoint;
        pilot.Add(UserAssetType.Clan_DonatePoint, row.ClanPoint);
        clan.Record(ClanDonation.By(pilot, request.donate_id));
        return new();
    }

    /// <summary>Grants a step that the clan's points of the day reach, once a day; a gain past a cap is refused.</summary>
    public static HttpResponse.ClanMemberReward Claim(Pilot pilot, HttpRequest.ClanMemberReward request)
    {
        var account = pilot.Account;
        var (_, clan, _) = Clans.Own(account);
        var rows = pilot.Tables.Where<ClanDonateRewardRow>(row => row.Division == request.division);
        Require(rows.Count > 0, Code.ERROR_DONATE_REWARD_TYPE);
        var player = account.Get<ClanPlayer>().Today(pilot.Now);
        Require(!player.Claimed.Contains(request.division), Code.ALREADY_DONATE_REWARD);
        Require(clan.PointDaily >= rows.Max(row => row.Point), Code.LACK_CLAN_DONATE_POINT);
        foreach (var row in rows)
            RequireRoom(pilot, row);

        player.Claimed.Add(request.division);
        return new() { result = pilot.Grant(rows.Select(row => new Reward(row.RewardType, 0, row.Amount))) };
    }

    /// <summary>
    /// The kept donations, each with the donor as she gave it; only one that an older server kept looks its donor up,
    /// once for all her donations.
    /// </summary>
    public static HttpResponse.ClanHistoryDonate History(Account account, HttpRequest.ClanHistoryDonate request)
    {
        var clan = ClanMemberCommands.OwnClanNamed(account, request.clan_idx);
        clan.TrimDonations();
        var work = account.Transaction;
        var unnamed = clan
            .Donations.Where(entry => entry.Nickname is null)
            .Select(entry => entry.UserIdx)
            .Distinct()
            .Select(userIdx => work.Accounts.Find(userIdx))
            .OfType<Account>()
            .Where(other => other.Record.Characters.Count > 0)
            .ToDictionary(other => other.UserIdx, other => ClanDonation.By(other.SelectedPilot, 0));
        return new()
        {
            result =
            [
                .. clan
                    .Donations.Select(Named)
                    .OfType<ClanDonation>()
                    .Select(entry => new HttpResponse.ClanHistoryDonate.Result
                    {
                        user_idx = entry.UserIdx,
                        character_type = (int)entry.CharacterType,
                        level = entry.Level,
                        nickname = entry.Nickname!,
                        donate_id = entry.DonateId,
                        reg_time = entry.Time.ToWire(),
                    }),
            ],
        };

        // A donor of an older record whose account is gone has no line.
        ClanDonation? Named(ClanDonation entry) =>
            entry.Nickname is not null ? entry
            : unnamed.GetValueOrDefault(entry.UserIdx) is { } donor
                ? entry with
                {
                    Nickname = donor.Nickname,
                    CharacterType = donor.CharacterType,
                    Level = donor.Level,
                }
            : null;
    }

    private static void RequireRoom(Pilot pilot, ClanDonateRewardRow row)
    {
        if (row.RewardType == UserAssetType.Equipment)
        {
            pilot.RequireEquipmentRoom();
            return;
        }
        var full = row.RewardType switch
        {
            UserAssetType.Mineral => Code.MAXIMUM_CASH,
            UserAssetType.Gold => Code.MAXIMUM_GOLD,
            _ => Code.SUCCESS,
        };
        if (full != Code.SUCCESS)
            Require((long)pilot.Balance(row.RewardType) + row.Amount <= Balances.Cap, full);
    }
}
