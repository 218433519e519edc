namespace Ironlark.Server;

/// <summary>A band of the clan battle ranking, by place or by share.</summary>
[Table("Table_Pvp_Clan_Award", "m_PvpClanAward")]
internal sealed record PvpClanAwardRow(int AwardId, AwardType AwardType, int Min, int Max);

/// <summary>One line of what a clan battle award pays.</summary>
[Table("Table_Pvp_Clan_Reward", "m_PvpClanReward")]
internal sealed record PvpClanRewardRow(int AwardId, UserAssetType ItemType, int ItemTypeId, int Amount);

/// <summary>
/// The clan battle rewards: after a closed day, each of its battle members claims the award of her clan's band in
/// the ranking of the day's close, once; after a month, each of its battle members who is in the clan claims the
/// band of the month that ended, once. They go to the mail.
/// </summary>
[Commands]
internal static class ClanArenaRewards
{
    public const int DailyMailTitle = 99_011_274;
    public const int MonthlyMailTitle = 99_011_275;

    public static HttpResponse.ClanBattleRewardList List(Account account, HttpRequest.ClanBattleRewardList _)
    {
        var (index, _, me) = Clans.Own(account);
        var play = account.Get<ClanBattlePlay>();
        var day = ClaimableDay(account, index);
        var season = ClanArena.Season(account.Transaction, index);
        return new()
        {
            result = new()
            {
                season_daily = day is ({ } closed, _) && closed > play.DailyClaimed ? closed.Day : 0,
                season_monthly =
                    FoughtIn(season, me) && season.LastSeason > play.MonthlyClaimed ? season.LastSeason : 0,
            },
        };
    }

    public static HttpResponse.ClanBattleRewardDaily Daily(Pilot pilot, HttpRequest.ClanBattleRewardDaily request)
    {
        var account = pilot.Account;
        var (index, _, _) = Clans.Own(account);
        var claimable = ClaimableDay(account, index);
        Require(claimable is not null, Code.NONE_ENTER_CLANPVP);
        var (day, side) = claimable!.Value;
        var play = account.Get<ClanBattlePlay>();
        Require(day > play.DailyClaimed, Code.ALREADY_REWARD_CLANPVP_DAILY);
        Require(request.season_idx == day.Day, Code.NOT_REWARD_CLANPVP_DAILY);
        play.DailyClaimed = day;
        var (place, of) = (side.Place, side.Of);
        if (place == 0)
        {
            // A day that an older server closed kept no standing; the ranking as it stands is the nearest.
            var ranked = ClanArena.Ranked(account.Transaction);
            (place, of) = (ranked.FindIndex(entry => entry.Index == index) + 1, ranked.Count);
        }
        int award = Pay(pilot, place, of, DailyMailTitle);
        return new() { result = new() { award_id = award } };
    }

    public static HttpResponse.ClanBattleRewardMonthly Monthly(Pilot pilot, HttpRequest.ClanBattleRewardMonthly request)
    {
        var account = pilot.Account;
        var (index, _, me) = Clans.Own(account);
        var work = account.Transaction;
        var season = ClanArena.Season(work, index);
        var play = account.Get<ClanBattlePlay>();
        Require(FoughtIn(season, me) && request.season_idx == season.LastSeason, Code.NOT_REWARD_CLANPVP_MONTHLY);
        Require(season.LastSeason > play.MonthlyClaimed, Code.ALREADY_REWARD_CLANPVP_MONTHLY);
        play.MonthlyClaimed = season.LastSeason;
        var (place, of) = ClanArena.MonthPlace(work, index, season.LastSeason) ?? (0, 0);
        int award = Pay(pilot, place, of, MonthlyMailTitle);
        return new() { result = new() { award_id = award } };
    }

    /// <summary>
    /// Whether the member was a battle member of the clan in its last season, in any of its matches, whenever she
    /// joined; a season that began before they were kept goes by whether she joined before it ended.
    /// </summary>
    private static bool FoughtIn(ClanSeason season, ClanMember member) =>
        season.LastSeason != 0
        && (season.LastFighters?.Contains(member.UserIdx) ?? member.Joined < ClanArena.SeasonEnd(season.LastSeason));

    /// <summary>The last closed day on which the player was a battle member of her clan, if any, with its side.</summary>
    private static (DateTime Day, ClanSide Side)? ClaimableDay(Account account, int clanIdx)
    {
        var work = account.Transaction;
        ClanArena.Today(work, clanIdx);
        return ClanArena
            .MatchesOf(work, clanIdx)
            .Where(match => match.Closed)
            .Select(match => (match.Day, Side: match.SideOf(clanIdx)))
            .Where(entry => entry.Side?.Members.Exists(member => member.UserIdx == account.UserIdx) == true)
            .OrderByDescending(entry => entry.Day)
            .Select(entry => ((DateTime, ClanSide)?)(entry.Day, entry.Side!))
            .FirstOrDefault();
    }

    /// <summary>Mails the lines of the band that a place reaches: by place first, else by its share.</summary>
    private static int Pay(Pilot pilot, int rank, int count, int title)
    {
        var awards = pilot.Tables.Rows<PvpClanAwardRow>();
        int percent = count == 0 ? 100 : (int)Math.Ceiling(100.0 * rank / count);
        var award =
            awards.FirstOrDefault(row => row.AwardType == AwardType.Ranking && row.Min <= rank && rank <= row.Max)
            ?? awards.FirstOrDefault(row =>
                row.AwardType == AwardType.Ratio && row.Min <= percent && percent <= row.Max
            );
        if (award is null)
            return 0;
        foreach (var line in pilot.Tables.Where<PvpClanRewardRow>(row => row.AwardId == award.AwardId))
            pilot.SendMail(new Reward(line.ItemType, line.ItemTypeId, line.Amount), title);
        return award.AwardId;
    }
}
