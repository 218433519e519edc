namespace Ironlark.Server;

/// <summary>
/// One-versus-one matches against another player's duel pilot, who is not there: the match is played against her
/// build. The scores follow the rules that the client shows.
/// </summary>
[Commands]
internal static class DuelCommands
{
    /// <summary>How many of the pilots whose scores lie nearest to the player's the rival is drawn from.</summary>
    internal const int NearestRivals = 3;

    public static HttpResponse.Vs1Info Info(Account account, HttpRequest.Vs1Info _)
    {
        // Settling a season changes no record's season from none, so one without is refused before it.
        Require(account.Get<DuelRecord>().Season != 0, Code.EMPTY_PVPVSINFO);
        var record = DuelSeasons.Record(account);
        var (rank, percent) = Standing(account);
        return new()
        {
            result = new()
            {
                point = record.Point,
                win = record.Win,
                lose = record.Lose,
                streak = record.Streak,
                season = record.Season,
                rank = rank,
                rank_percent = percent,
                score = record.Score,
            },
        };
    }

    public static HttpResponse.Vs1Start Start(Pilot pilot, HttpRequest.Vs1Start _)
    {
        // The ticket first: a pilot without one reads nobody else.
        pilot.Spend(UserAssetType.Single_PvpTicket, 1);
        var record = DuelSeasons.Record(pilot.Account);
        if (record.Season == 0)
            record.Begin(DuelSeasons.Current(pilot.Transaction));
        var rival = Rival(pilot.Account, record.Score);
        (record.OpenRival, record.OpenSeason) = (rival.UserIdx, record.Season);
        pilot.AdvanceMissions(MissionType.Stage_Enter, subType: (int)StageType.PVP_Single_1VS);
        return new() { result = DuelLoadout.Describe(DuelPilot(rival)) };
    }

    public static HttpResponse.Vs1End End(Account account, HttpRequest.Vs1End request)
    {
        Require(request.is_win is 0 or 1, Code.ERROR_PARAMETER);
        var record = DuelSeasons.Record(account);
        Require(record.OpenRival != null, Code.NEVER_STARTED_PVPVS1);
        record.OpenRival = null;
        // A match that began in a season now ended counts in neither.
        Require(record.OpenSeason == record.Season, Code.CHANGESEASON_PVPVS1);
        bool won = request.is_win == 1;
        if (record.Bet is { IsPlaced: true } bet && bet.Outcomes.Count < DuelBetting.Slots)
            bet.Outcomes.Add(won);
        var common = account.Tables.Common;
        int honour;
        var pilot = account.Pilot((int)account.Record.SelectedCharacter);
        if (won)
        {
            record.Win++;
            record.Streak++;
            record.Score += common.PVPVS1WinScore + StreakBonus(record.Streak, common.PVPVS1WinScore);
            honour = common.PVPVS1WinPoint;
            pilot.AdvanceMissions(MissionType.Stage_Clear, subType: (int)StageType.PVP_Single_1VS);
        }
        else
        {
            record.Lose++;
            record.Streak = 0;
            record.Score += common.PVPVS1LoseScore;
            honour = common.PVPVS1LosePoint;
        }
        record.Point += honour;
        pilot.Add(UserAssetType.Single_PvpPoint, honour);
        var (rank, percent) = Standing(account);
        return new()
        {
            result = new() { rank = rank, rank_percent = percent },
        };
    }

    /// <summary>A tenth of a win's score for every win of the streak after the first, at most a win's score.</summary>
    internal static int StreakBonus(int streak, int winScore) =>
        streak < 1 ? 0 : Math.Min((int)((streak - 1) * 0.1f * winScore), winScore);

    /// <summary>The player's place in the running season; -1 and 0 before she has played in it.</summary>
    private static (int Rank, float Percent) Standing(Account account) =>
        DuelStanding.Of(account.Transaction).PlaceOf(account.UserIdx) ?? (-1, 0);

    /// <summary>
    /// One of the other pilots with a record of this season whose scores lie nearest to the player's, the earlier
    /// user first on a tie: the records of a season are read by the index of their scores, outwards from hers one
    /// score at a time, so the draw reads a few of them however many there are.
    /// </summary>
    private static Account Rival(Account account, int score)
    {
        var near = DuelRivals.Nearest(account.Transaction, account.UserIdx, score, NearestRivals);
        Require(near.Count > 0, Code.EMPTY_OPPOSITE);
        return account.Transaction.Accounts.Find(account.Dice.Pick(near))!;
    }

    internal static Pilot DuelPilot(Account account) =>
        account.Pilot(
            (int)(
                account.Record.Characters.Contains(account.Record.DuelCharacter)
                    ? account.Record.DuelCharacter
                    : account.Record.Characters[0]
            )
        );
}
