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
        clan.PointDaily = Math.Min(clan.PointDaily + row.ClanDonate, LastStep(pilot.Tables));
        clan.ContributionWeek += row.ClanPoint;
        clan.ContributionTotal += row.ClanPoint;
        clan.PointTotal += row.ClanPoint;
        me.ContributionWeek += row.ClanPoint;
        me.ContributionTotal += row.ClanPoint;
        pilot.Add(UserAssetType.Clan_DonatePoint, row.ClanPoint);
        clan.Donations.Add(new ClanDonation(account.UserIdx, request.donate_id, pilot.Now));
        return new();
    }

    /// <summary>
    /// The day's points count only towards the reward steps, and the window reads them against the last: past it they
    /// would read "240/150" and reach nothing more, so they stop there.
    /// </summary>
    private static int LastStep(GameTables tables) =>
        tables.Rows<ClanDonateRewardRow>() is [_, ..] steps ? steps.Max(step => step.Point) : int.MaxValue;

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

    public static HttpResponse.ClanHistoryDonate History(Account account, HttpRequest.ClanHistoryDonate request)
    {
        var clan = ClanMemberCommands.OwnClanNamed(account, request.clan_idx);
        return new()
        {
            result = clan.Donations.ConvertAll(entry =>
            {
                var pilot = account.Transaction.Accounts.Find(entry.UserIdx)!.SelectedPilot;
                return new HttpResponse.ClanHistoryDonate.Result
                {
                    user_idx = entry.UserIdx,
                    character_type = (int)pilot.Type,
                    level = pilot.Level,
                    nickname = pilot.Account.Nickname,
                    donate_id = entry.DonateId,
                    reg_time = entry.Time.ToWire(),
                };
            }),
        };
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
