namespace Ironlark.Server;

/// <summary>The arena's rankings, overall and in the player's league, and the awards of its closed seasons.</summary>
[Commands]
internal static class ArenaRankCommands
{
    /// <summary>The title of the mail that brings a season award.</summary>
    public const int SeasonRewardMailTitle = 99_011_141;

    public static HttpResponse.PvpRankAll All(Pilot pilot, HttpRequest.PvpRankAll request)
    {
        Arena.Enter(pilot.Account);
        return new() { result = Page(Arena.Ranked(pilot.Transaction), request.begin, request.end) };
    }

    public static HttpResponse.PvpRankLeague League(Pilot pilot, HttpRequest.PvpRankLeague request)
    {
        var record = Arena.Enter(pilot.Account);
        Require(Arena.Stands(pilot.Account), Code.EMPTY_LEAGUEINFO);
        int league = Arena.LeagueOf(pilot.Tables, record.Score);
        return new() { result = Page(Arena.RankedInLeague(pilot.Transaction, league), request.begin, request.end) };
    }

    public static HttpResponse.PvpRewardList Rewards(Pilot pilot, HttpRequest.PvpRewardList _) =>
        new()
        {
            result =
            [
                .. Arena
                    .Enter(pilot.Account)
                    .Rewards.Select(reward => new HttpResponse.PvpRewardList.Result
                    {
                        season_idx = reward.Season,
                        league_type = reward.League,
                        reward_id = reward.AwardId,
                        reward_date = reward.Date.ToWire(),
                    }),
            ],
        };

    /// <summary>Claims one waiting award: its lines go to the pilot's mail.</summary>
    public static HttpResponse.PvpRewardRecv Receive(Pilot pilot, HttpRequest.PvpRewardRecv request)
    {
        var record = Arena.Enter(pilot.Account);
        var reward = record.Rewards.Find(entry =>
            (entry.Season, entry.League, entry.AwardId) == (request.season_idx, request.league_type, request.reward_id)
        );
        Require(reward is not null, Code.NONE_PVP_REWARDINFO);
        record.Rewards.Remove(reward);
        record.Claimed.Add(reward);
        foreach (var line in pilot.Tables.Where<PvpRewardRow>(row => row.AwardId == reward.AwardId))
            pilot.SendMail(new Reward(line.ItemType, line.ItemTypeId, line.Amount), SeasonRewardMailTitle);
        return new();
    }

    /// <summary>The places from begin to end, both counted from 1, within the first hundred.</summary>
    private static List<HttpResponse.PvpRankReply.Result> Page(List<Account> ranking, int begin, int end)
    {
        // A range that begins past its end, such as the page after the hundredth place, holds no places. It is told
        // apart before the places are counted, since counting them from ends far apart overflowed and failed.
        Require(begin >= 1, Code.ERROR_PARAMETER);
        int last = Math.Min(Math.Min(end, Arena.RankCap), ranking.Count);
        if (begin > last)
            return [];
        return
        [
            .. Enumerable
                .Range(begin, last - begin + 1)
                .Select(rank =>
                {
                    var entry = ArenaListCommands.Describe<ArenaPlayer>(ranking[rank - 1]);
                    return new HttpResponse.PvpRankReply.Result
                    {
                        rank = rank,
                        user_idx = entry.user_idx,
                        character_type = entry.character_type,
                        nickname = entry.nickname,
                        level = entry.level,
                        score = entry.score,
                    };
                }),
        ];
    }
}
