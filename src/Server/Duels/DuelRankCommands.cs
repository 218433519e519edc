/*
 * Serves the duel rankings and the awards that wait to be claimed. Both rankings check the range,
 * settle any ended season and then turn pairs of user and rank into wire rows through Rows and
 * Row. They differ in where the ranks come from: the standing of the whole season, or
 * DuelSeasons.Standings run over a small circle. Awards and Claim work on the list in the player's
 * own record, which settling fills.
 */
namespace Ironlark.Server;

/// <summary>The season's ranking of all duel pilots and of a player's friends, and the awards of past seasons.</summary>
[Commands]
internal static class DuelRankCommands
{
    /// <summary>No ranking reaches below this place.</summary>
    internal const int Deepest = 100;

    public static HttpResponse.Vs1Rank All(Account account, HttpRequest.Vs1Rank request)
    {
        var range = Range(request.begin, request.end);
        // Settled before the standing is read, since the first duel request after a season's end
        // is what resets the records.
        DuelSeasons.Settle(account.Transaction);
        var places = DuelStanding.Of(account.Transaction).Between(range.Begin, range.End);
        return new() { result = Rows(account.Transaction, places) };
    }

    /// <summary>The player and her friends, ranked among themselves.</summary>
    public static HttpResponse.Vs1RankFriend Friends(Account account, HttpRequest.Vs1RankFriend request)
    {
        var range = Range(request.begin, request.end);
        DuelSeasons.Settle(account.Transaction);
        int season = DuelSeasons.Current(account.Transaction);
        // Distinct matters because Standings builds a dictionary by user, which throws on a
        // repeated key. Accounts that are not found are dropped, as are records of no season.
        var circle = account
            .Get<FriendBook>()
            .Friends.Prepend(account.UserIdx)
            .Distinct()
            .Select(user => account.Transaction.Accounts.Find(user))
            .OfType<Account>()
            .Select(member => (member.UserIdx, Record: member.Get<DuelRecord>()))
            .Where(member => member.Record.Season == season);
        // Ranks are counted within the circle before the range cuts it, so asking for 3 to 5 shows
        // places 3 to 5 and not a new count from 1. The dictionary promises no order, hence the
        // sort.
        var places = DuelSeasons
            .Standings(circle)
            .Where(entry => entry.Value.Rank >= range.Begin && entry.Value.Rank <= range.End)
            .OrderBy(entry => entry.Value.Rank)
            .Select(entry => (entry.Key, entry.Value.Rank));
        return new() { result = Rows(account.Transaction, places) };
    }

    /// <summary>
    /// Record settles first, so the award of a season that has just ended is already in the list.
    /// </summary>
    public static HttpResponse.Vs1RewardList Awards(Account account, HttpRequest.Vs1RewardList _) =>
        new()
        {
            result =
            [
                .. DuelSeasons
                    .Record(account)
                    .Awards.Select(award => new HttpResponse.Vs1RewardList.Result
                    {
                        season_idx = award.Season,
                        reward_id = award.AwardId,
                        reward_date = award.Date.ToWire(),
                    }),
            ],
        };

    /// <summary>Sends what one waiting award pays to the mail, and forgets the award.</summary>
    public static HttpResponse.Vs1RewardRecv Claim(Account account, HttpRequest.Vs1RewardRecv request)
    {
        var record = DuelSeasons.Record(account);
        var award = record.Awards.Find(award =>
            award.Season == request.season_idx && award.AwardId == request.reward_id
        );
        Require(award != null, Code.ERROR_PARAMETER);
        // Once it is removed, a repeated request finds no such award and is refused above.
        record.Awards.Remove(award!);
        var title = account.Tables.Find<DuelAwardRow>(row => row.AwardId == award!.AwardId)?.AwardNameString ?? 0;
        var pilot = account.SelectedPilot;
        // The record keeps only the award's id, so what is paid follows the tables at the time of
        // the claim, one mail for each reward row.
        foreach (var reward in account.Tables.Where<DuelRewardRow>(row => row.AwardId == award!.AwardId))
            pilot.SendMail(new Reward(reward.ItemType, reward.ItemTypeId, reward.Amount), title);
        return new();
    }

    /// <summary>
    /// The places asked for, cut at the deepest place; a range that starts below 1 is refused, and one that ends
    /// before it begins is empty.
    /// </summary>
    internal static (int Begin, int End) Range(int begin, int end)
    {
        Require(begin >= 1, Code.ERROR_PARAMETER);
        // For example, 95 to 200 becomes 95 to 100, while 120 to 130 becomes 120 to 100, which no
        // rank satisfies.
        return (begin, Math.Min(end, Deepest));
    }

    private static List<HttpResponse.Vs1RankReply.Result> Rows(
        Transaction transaction,
        IEnumerable<(ulong User, int Rank)> places
    ) => [.. places.Select(place => Row(transaction, place.User, place.Rank))];

    private static HttpResponse.Vs1RankReply.Result Row(Transaction transaction, ulong user, int rank)
    {
        var account = transaction.Accounts.Find(user)!;
        // The row shows the character who duels for her, which need not be the selected one.
        var pilot = DuelCommands.DuelPilot(account);
        return new()
        {
            rank = rank,
            user_idx = user,
            vs1_character = (int)pilot.Type,
            nickname = account.Nickname,
            level = pilot.Level,
            score = account.Get<DuelRecord>().Score,
            clan_name = Clans.NameOf(account),
        };
    }
}
