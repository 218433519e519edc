namespace Ironlark.Server;

/// <summary>A player's drone arena record, the match under way, and who has beaten her drones.</summary>
[Stored("arena")]
internal sealed class ArenaRecord
{
    public int Score { get; set; }
    public ArenaMatch? Open { get; set; }
    public List<ArenaAttack> History { get; set; } = [];
    public int LastHistoryId { get; set; }
}

/// <summary>A match under way: against whom, and whether it is a revenge.</summary>
internal sealed record ArenaMatch(ulong Rival, bool Revenge, int HistoryId);

/// <summary>An arena win of another player against this one, which can be taken revenge for once.</summary>
internal sealed record ArenaAttack(int Id, ulong Attacker, bool Avenged);

/// <summary>
/// The asynchronous drone arena: the player's drones against another player's line-up, which its owner does not
/// steer. A win raises the score and earns more arena points than a loss.
/// </summary>
[Commands]
internal static class ArenaCommands
{
    private const int WinScore = 20;
    private const int LoseScore = -10;
    private const int WinPoints = 30;
    private const int LosePoints = 10;

    public static HttpResponse.PvpReady Ready(Pilot pilot, HttpRequest.PvpReady request) =>
        new() { result = new() { rank = Standing(Rival(pilot, request.enemy_user_idx)).Rank } };

    public static HttpResponse.PvpStart Start(Pilot pilot, HttpRequest.PvpStart request)
    {
        var rival = Rival(pilot, request.enemy_user_idx);
        pilot.Spend(UserAssetType.Drone_PvpTicket, 1);
        pilot.Account.Get<ArenaRecord>().Open = new ArenaMatch(rival.UserIdx, Revenge: false, HistoryId: 0);
        pilot.AdvanceMissions(MissionType.Stage_Enter, subType: (int)StageType.PVP_Drone);
        return new();
    }

    public static HttpResponse.PvpEnd End(Pilot pilot, HttpRequest.PvpEnd request) =>
        new() { result = Finish(pilot, request.is_win, revenge: false) };

    public static HttpResponse.PvpRevengeReady RevengeReady(Pilot pilot, HttpRequest.PvpRevengeReady request) =>
        new() { result = new() { rank = Standing(Avenger(pilot, request.history_id)).Rank } };

    public static HttpResponse.PvpRevengeStart RevengeStart(Pilot pilot, HttpRequest.PvpRevengeStart request)
    {
        var rival = Avenger(pilot, request.history_id);
        pilot.Spend(UserAssetType.Drone_PvpTicket, 1);
        pilot.Account.Get<ArenaRecord>().Open = new ArenaMatch(rival.UserIdx, Revenge: true, request.history_id);
        return new();
    }

    public static HttpResponse.PvpRevengeEnd RevengeEnd(Pilot pilot, HttpRequest.PvpRevengeEnd request) =>
        new() { result = Finish(pilot, request.is_win, revenge: true) };

    private static HttpResponse.PvpEndReply.Result Finish(Pilot pilot, int isWin, bool revenge)
    {
        Require(isWin is 0 or 1, Code.ERROR_PARAMETER);
        var record = pilot.Account.Get<ArenaRecord>();
        Require(record.Open is { } open && open.Revenge == revenge, Code.NOT_START_PVP);
        var match = record.Open!;
        record.Open = null;
        bool won = isWin == 1;
        int change = won ? WinScore : Math.Max(LoseScore, -record.Score);
        record.Score += change;
        int points = won ? WinPoints : LosePoints;
        pilot.Add(UserAssetType.Drone_PvpPoint, points);
        if (won)
        {
            pilot.AdvanceMissions(MissionType.Stage_Clear, subType: (int)StageType.PVP_Drone);
            if (pilot.Transaction.Accounts.Find(match.Rival) is { } beaten)
            {
                var history = beaten.Get<ArenaRecord>();
                history.History.Add(new ArenaAttack(++history.LastHistoryId, pilot.UserIdx, Avenged: false));
            }
            if (revenge)
            {
                int at = record.History.FindIndex(attack => attack.Id == match.HistoryId);
                if (at >= 0)
                    record.History[at] = record.History[at] with { Avenged = true };
            }
        }
        var (rank, percent) = Standing(pilot.Account);
        return new()
        {
            score = change,
            point = points,
            rank_league = rank,
            rank_league_percent = percent,
        };
    }

    private static Account Rival(Pilot pilot, ulong userIdx)
    {
        var rival = userIdx == pilot.UserIdx ? null : pilot.Transaction.Accounts.Find(userIdx);
        Require(rival is { Record.Characters.Count: > 0 }, Code.EMPTY_PVPINFO);
        return rival;
    }

    private static Account Avenger(Pilot pilot, int historyId)
    {
        var attack = pilot.Account.Get<ArenaRecord>().History.Find(entry => entry.Id == historyId && !entry.Avenged);
        Require(attack is not null, Code.EMPTY_PVPINFO);
        return Rival(pilot, attack.Attacker);
    }

    /// <summary>A player's place among everyone who has an arena record, and its share in whole percent.</summary>
    private static (int Rank, int Percent) Standing(Account account)
    {
        var scores = account.Transaction.Documents.All<ArenaRecord>().ConvertAll(entry => entry.Value.Score);
        int own = account.Get<ArenaRecord>().Score;
        int rank = 1 + scores.Count(score => score > own);
        return (rank, 100 * rank / Math.Max(scores.Count, rank));
    }
}
