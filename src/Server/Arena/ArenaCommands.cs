namespace Ironlark.Server;

/// <summary>
/// The asynchronous drone arena's battles: the player readies an opponent from her list (or an attacker of her
/// defence, to avenge), starts, and reports the outcome, which moves her score by the gap between the two scores.
/// Every start costs a ticket. A lost defence is avenged once, won or lost, and a revenge is not avenged in turn.
/// </summary>
[Commands]
internal static class ArenaCommands
{
    public static HttpResponse.PvpReady Ready(Pilot pilot, HttpRequest.PvpReady request)
    {
        var record = Arena.Enter(pilot.Account);
        Require(Arena.Stands(pilot.Account), Code.NOT_SETTING_DRONEDEFPOSITION);
        Require(request.enemy_user_idx != pilot.UserIdx, Code.SAME_MY_CHARACTER);
        var offer = record.Offers.Find(entry => entry.Rival == request.enemy_user_idx);
        var rival = offer is null ? null : pilot.Transaction.Accounts.Find(offer.Rival);
        Require(rival is not null && Arena.Stands(rival), Code.NONE_ENEMY_CHARACTER);
        Require(!offer!.Beaten, Code.ALREADY_PVP_VICTORY);
        record.Ready = new ArenaMatch(rival.UserIdx, Revenge: false, HistoryId: 0) { Season = record.Season };
        return new() { result = new() { rank = RankOf(rival) } };
    }

    public static HttpResponse.PvpStart Start(Pilot pilot, HttpRequest.PvpStart request)
    {
        var record = Arena.Enter(pilot.Account);
        Require(record.Ready is { Revenge: false }, Code.NOT_READY_PVP);
        Require(record.Ready!.Rival == request.enemy_user_idx, Code.DIFFERENT_ENEMY_READYINFO);
        // An opponent readied before the season turned is one of a season that is over.
        Require(record.Ready.Season == record.Season, Code.CHANGE_SEASON_DRONEPVP);
        // A ready made before the last battle against her was won does not start another one.
        Require(
            !record.Offers.Exists(offer => offer.Rival == record.Ready.Rival && offer.Beaten),
            Code.ALREADY_PVP_VICTORY
        );
        pilot.Spend(UserAssetType.Drone_PvpTicket, 1);
        (record.Open, record.Ready) = (record.Ready, null);
        pilot.AdvanceMissions(MissionType.Stage_Enter, subType: (int)StageType.PVP_Drone);
        return new();
    }

    public static HttpResponse.PvpEnd End(Pilot pilot, HttpRequest.PvpEnd request) =>
        new() { result = Finish(pilot, request.is_win, revenge: false) };

    public static HttpResponse.PvpRevengeReady RevengeReady(Pilot pilot, HttpRequest.PvpRevengeReady request)
    {
        var record = Arena.Enter(pilot.Account);
        var attack = record.History.Find(entry => entry.Id == request.history_id && !entry.Defended && !entry.Revenge);
        var rival = attack is null ? null : pilot.Transaction.Accounts.Find(attack.Attacker);
        Require(rival is not null, Code.NONE_ENEMY_CHARACTER);
        Require(!attack!.Avenged && !attack.Fought, Code.ALREADY_PVP_VICTORY);
        record.Ready = new ArenaMatch(rival.UserIdx, Revenge: true, attack.Id) { Season = record.Season };
        return new() { result = new() { rank = RankOf(rival) } };
    }

    public static HttpResponse.PvpRevengeStart RevengeStart(Pilot pilot, HttpRequest.PvpRevengeStart request)
    {
        var record = Arena.Enter(pilot.Account);
        Require(record.Ready is { Revenge: true }, Code.NOT_READY_PVP);
        Require(record.Ready!.HistoryId == request.history_id, Code.DIFFERENT_ENEMY_READYINFO);
        Require(record.Ready.Season == record.Season, Code.CHANGE_SEASON_DRONEPVP);
        // Nor does a ready made before the revenge for the attack was fought.
        Require(
            !record.History.Exists(attack => attack.Id == request.history_id && (attack.Avenged || attack.Fought)),
            Code.ALREADY_PVP_VICTORY
        );
        pilot.Spend(UserAssetType.Drone_PvpTicket, 1);
        (record.Open, record.Ready) = (record.Ready, null);
        pilot.AdvanceMissions(MissionType.Stage_Enter, subType: (int)StageType.PVP_Drone);
        return new();
    }

    public static HttpResponse.PvpRevengeEnd RevengeEnd(Pilot pilot, HttpRequest.PvpRevengeEnd request) =>
        new() { result = Finish(pilot, request.is_win, revenge: true) };

    /// <summary>What a battle moves, by the rival's score less the player's: the score up or down, honour if won.</summary>
    internal static (int Change, int Honour) Outcome(GameTables tables, int own, int rival, bool won)
    {
        int gap = rival - own;
        var row = tables.Find<PvpPointRow>(entry => entry.GappointMin <= gap && gap <= entry.GappointMax);
        if (row is null)
            return (0, 0);
        return won ? (row.Winpoint, row.Honorpoint) : (-Math.Min(row.Losepoint, Math.Max(own, 0)), 0);
    }

    private static HttpResponse.PvpEndReply.Result Finish(Pilot pilot, int isWin, bool revenge)
    {
        Require(isWin is 0 or 1, Code.ERROR_PARAMETER);
        var record = pilot.Account.Get<ArenaRecord>();
        Require(record.Open is { } open && open.Revenge == revenge, Code.NOT_START_PVP);
        var match = record.Open!;
        // A battle that outlives its season would move the score of a season whose awards are due, or of one it
        // was not fought in.
        int season = Arena.SeasonOf(pilot.Account.Now, pilot.Tables.Common.PVPDroneDay);
        Require(match.Season == season, Code.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP);
        record.Open = null;
        bool won = isWin == 1;
        var rival = pilot.Transaction.Accounts.Find(match.Rival);
        int rivalScore = rival?.Get<ArenaRecord>().Score ?? record.Score;
        var (change, honour) = Outcome(pilot.Tables, record.Score, rivalScore, won);
        record.Score += change;
        pilot.Add(UserAssetType.Drone_PvpPoint, honour);
        if (won)
        {
            pilot.AdvanceMissions(MissionType.Stage_Clear, subType: (int)StageType.PVP_Drone);
            int at = record.Offers.FindIndex(offer => offer.Rival == match.Rival);
            if (!revenge && at >= 0)
                record.Offers[at] = record.Offers[at] with { Beaten = true };
        }
        int attack = record.History.FindIndex(entry => entry.Id == match.HistoryId);
        if (revenge && attack >= 0)
            record.History[attack] = record.History[attack] with { Avenged = won, Fought = true };
        if (rival is not null)
            LogDefence(rival, pilot.UserIdx, defended: !won, revenge);
        int league = Arena.LeagueOf(pilot.Tables, record.Score);
        var (rank, percent) = Arena.Place(Arena.RankedInLeague(pilot.Transaction, league), pilot.Account);
        return new()
        {
            score = change,
            point = honour,
            rank_league = rank,
            rank_league_percent = percent,
        };
    }

    /// <summary>
    /// Every attack on a defence is logged, held or lost, so that its owner sees it and may avenge it, unless it was
    /// a revenge itself.
    /// </summary>
    internal static void LogDefence(Account defender, ulong attacker, bool defended, bool revenge)
    {
        var history = defender.Get<ArenaRecord>();
        history.History.Add(
            new ArenaAttack(++history.LastHistoryId, attacker, Avenged: false)
            {
                Defended = defended,
                Revenge = revenge,
                Time = defender.Now,
            }
        );
    }

    private static int RankOf(Account account) => Arena.Place(Arena.Ranked(account.Transaction), account).Rank;
}
