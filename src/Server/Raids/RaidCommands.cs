/*
 * Answers a player's requests about the weekly raid season: her standing, the rankings, awards to
 * claim and whom to invite. Each command works in the caller's own transaction and reads the
 * season through RaidSeasons, which closes an ended week first, so even a plain query can hand out
 * awards. Both ranking commands check the range and then cut their page in Rows. RewardList shows
 * the season and reward id that RewardRecv must be given to pay an award.
 */
namespace Ironlark.Server;

/// <summary>The raid standing, rankings, season rewards and the players who can be invited into a room.</summary>
[Commands]
internal static class RaidCommands
{
    /// <summary>The rankings are read no deeper than this.</summary>
    public const int RankDepth = 100;

    /// <summary>
    /// Marks a caller without a place; Percent gives a ranked player at least 1, so the two cannot
    /// be confused.
    /// </summary>
    private const int NoPercent = -1;
    private const int FriendList = 1;
    private const int ClanList = 2;

    public static HttpResponse.RaidInfo Info(Pilot pilot, HttpRequest.RaidInfo _)
    {
        var ranking = RaidSeasons.Ranking(pilot.Transaction);
        // Only points above 0 earn a place, so own is null for a player who has not scored this
        // week. For the others, rank 3 of 40 is 7.5 percent and is sent as 8.
        var own = ranking.Find(place => place.UserIdx == pilot.UserIdx);
        return new()
        {
            result = own is null
                ? new() { percent = NoPercent }
                : new()
                {
                    rank = own.Rank,
                    score = own.Points,
                    percent = RaidSeasons.Percent(own.Rank, ranking.Count),
                },
        };
    }

    public static HttpResponse.RaidRankAll RankAll(Pilot pilot, HttpRequest.RaidRankAll request)
    {
        CheckRange(request.begin, request.end);
        var ranking = RaidSeasons.Ranking(pilot.Transaction);
        return new() { result = Rows(pilot.Transaction, ranking, request.begin, request.end) };
    }

    /// <summary>The caller and her friends, placed among themselves.</summary>
    public static HttpResponse.RaidRankFriend RankFriend(Account account, HttpRequest.RaidRankFriend request)
    {
        CheckRange(request.begin, request.end);
        var circle = account.Get<FriendBook>().Friends.Append(account.UserIdx).ToHashSet();
        // Where keeps the order of the full ranking, so position alone gives the new rank: places
        // 4, 17 and 30 become 1, 2 and 3. The requested range applies to these new ranks.
        var ranking = RaidSeasons
            .Ranking(account.Transaction)
            .Where(place => circle.Contains(place.UserIdx))
            .Select((place, at) => place with { Rank = at + 1 })
            .ToList();
        return new() { result = Rows(account.Transaction, ranking, request.begin, request.end) };
    }

    public static HttpResponse.RaidRewardList RewardList(Pilot pilot, HttpRequest.RaidRewardList _)
    {
        // Going through Current makes sure that the awards of a week just ended exist before the
        // list is filtered.
        var awards = RaidSeasons.Current(pilot.Transaction).Awards.Where(award => award.UserIdx == pilot.UserIdx);
        return new()
        {
            result =
            [
                .. awards.Select(award => new HttpResponse.RaidRewardList.Result
                {
                    season_idx = award.Season,
                    reward_id = award.RewardId,
                    reward_date = award.Date.ToWire(),
                }),
            ],
        };
    }

    /// <summary>Pays a waiting award's rows once, and says what they paid.</summary>
    public static HttpResponse.RaidRewardRecv RewardRecv(Pilot pilot, HttpRequest.RaidRewardRecv request)
    {
        var awards = RaidSeasons.Current(pilot.Transaction).Awards;
        // The user index is part of the match, so a player can claim only her own award. One that
        // is already claimed gives -1.
        int at = awards.FindIndex(award =>
            award.UserIdx == pilot.UserIdx && award.Season == request.season_idx && award.RewardId == request.reward_id
        );
        Require(at >= 0, Code.NONE_RIADREWARDINFO);
        // Must follow Require, since RemoveAt throws on -1. Taking the award out of the stored
        // list is what makes a second claim find nothing.
        awards.RemoveAt(at);
        var rows = pilot.Tables.Where<RaidRewardRow>(row => row.AwardId == request.reward_id);
        // The reply is built from what Grant returns, not from the table rows.
        var granted = pilot.Grant(rows.Select(row => new Reward(row.ItemType, row.ItemTypeId, row.Amount)));
        return new()
        {
            result =
            [
                .. granted.Select(item => new AssetAmount
                {
                    item_type = item.item_type,
                    item_id = item.item_id,
                    amount = item.amount,
                }),
            ],
        };
    }

    /// <summary>Her friends, then the other members of her clan, each with the season's points.</summary>
    public static HttpResponse.RaidInviteList InviteList(Pilot pilot, HttpRequest.RaidInviteList _)
    {
        var work = pilot.Transaction;
        var points = RaidSeasons.Ranking(work).ToDictionary(place => place.UserIdx, place => place.Points);
        // The clan index in the record is not enough: the clan must also list the caller as a
        // member, or no clan rows are given.
        var clan =
            Clans.Find(work, pilot.Account.Record.ClanIdx) is { } own && own.Member(pilot.UserIdx) != null
                ? own.Members.Select(member => member.UserIdx).Where(userIdx => userIdx != pilot.UserIdx)
                : [];
        // A friend who is also in the clan is listed twice, once under each type.
        var listed = pilot
            .Account.Get<FriendBook>()
            .Friends.Select(userIdx => (Type: FriendList, UserIdx: userIdx))
            .Concat(clan.Select(userIdx => (Type: ClanList, UserIdx: userIdx)));
        List<HttpResponse.RaidInviteList.Result> rows = [];
        foreach (var (type, userIdx) in listed)
        {
            // SelectedPilot is read below, so players without a character are passed over. Whether
            // a player is signed in is not asked here; RaidServer.Invite checks that.
            if (work.Accounts.Find(userIdx) is not { Record.Characters.Count: > 0 } player)
                continue;
            var shown = player.SelectedPilot;
            rows.Add(
                new()
                {
                    type = type,
                    user_idx = userIdx,
                    nickname = player.Nickname,
                    character_type = (int)shown.Type,
                    level = shown.Level,
                    score = points.GetValueOrDefault(userIdx),
                    clan_name = Clans.NameOf(work, userIdx),
                }
            );
        }
        return new() { result = rows };
    }

    // A range that begins past its end, such as the page after the hundredth place, holds no places.
    private static void CheckRange(int begin, int end) => Require(begin >= 1 && end <= RankDepth, Code.ERROR_PARAMETER);

    /// <summary>
    /// Filters by Rank, not list position, with both ends included: 11 to 20 gives at most ten
    /// rows, and fewer where the ranking ends sooner.
    /// </summary>
    private static List<HttpResponse.RaidRankReply.Result> Rows(
        Transaction work,
        List<RaidPlace> ranking,
        int begin,
        int end
    ) =>
        [
            .. ranking
                .Where(place => place.Rank >= begin && place.Rank <= end)
                .Select(place =>
                {
                    var account = work.Accounts.Find(place.UserIdx)!;
                    // Shows the pilot who last scored, even if another is selected now; if the
                    // account does not hold that pilot, the selected one stands in.
                    var shown = account.Record.Characters.Contains(place.Pilot)
                        ? account.Pilot((int)place.Pilot)
                        : account.SelectedPilot;
                    return new HttpResponse.RaidRankReply.Result
                    {
                        rank = place.Rank,
                        user_idx = place.UserIdx,
                        character_type = (int)shown.Type,
                        nickname = account.Nickname,
                        level = shown.Level,
                        score = place.Points,
                        clan_name = Clans.NameOf(work, place.UserIdx),
                    };
                }),
        ];
}
