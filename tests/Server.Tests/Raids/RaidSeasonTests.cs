/*
 * Checks the raid season through the same requests a player sends, on top of the ServerTest
 * fixture. ExtraRows adds generated rivals and the award tables, Score puts points straight into a
 * pilot's season without playing a raid, and Skip moves the server's time. The tests then read the
 * standing, the rankings and the awards back as replies. Expected places depend on the rivals'
 * points as much as on the players', so a change to the rows shifts ranks and percentages
 * throughout.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

/// <summary>The raid standing, both rankings, the season awards and the invitation list.</summary>
public class RaidSeasonTests : ServerTest
{
    /// <summary>
    /// Champion is for rank 1, TopTen for ranks 2 to 10 and TopHalf for the best 1 to 50 percent,
    /// as the award rows below set out.
    /// </summary>
    private const int Champion = 1,
        TopTen = 3,
        TopHalf = 5;

    /// <summary>
    /// Petra and Quinn hold points and take places in the ranking. Ursa has no RaidScore and so is
    /// left out of it, and out of the total that percentages are taken from.
    /// </summary>
    protected override IEnumerable<object> ExtraRows =>
        [
            new RivalRow("Petra", PCType.Ghost, 30, EquipGrade.B, 1, 0, DroneGrade.D, 1, 5) { RaidScore = 900 },
            new RivalRow("Quinn", PCType.Ghost, 20, EquipGrade.B, 1, 0, DroneGrade.D, 1, 5) { RaidScore = 300 },
            new RivalRow("Ursa", PCType.Ghost, 10, EquipGrade.B, 1, 0, DroneGrade.D, 1, 5),
            new RaidAwardRow(Champion, AwardType.Ranking, 1, 1),
            new RaidAwardRow(TopTen, AwardType.Ranking, 2, 10),
            new RaidAwardRow(TopHalf, AwardType.Ratio, 1, 50),
            new RaidRewardRow(Champion, UserAssetType.Mineral, 1000),
            new RaidRewardRow(Champion, UserAssetType.Material, 6) { ItemTypeId = Scrap },
            new RaidRewardRow(TopTen, UserAssetType.Mineral, 500),
        ];

    /// <summary>
    /// Points add to what the pilot already has this season: 400 and then 100 make 500.
    /// </summary>
    private void Score(Player player, int points) => Arrange(player, pilot => RaidSeasons.Score(pilot, points));

    /// <summary>
    /// Both ends are ranks counted from 1 and both are included, so 3 to 4 returns two rows.
    /// </summary>
    private static List<HttpResponse.RaidRankReply.Result> All(Player player, int begin, int end) =>
        player
            .Ask<HttpResponse.RaidRankAll>(
                new RaidRankAll
                {
                    character_type = Player.Pilot,
                    begin = begin,
                    end = end,
                }
            )
            .result;

    private static HttpResponse.RaidInfo.Result Standing(Player player) =>
        player.Ask<HttpResponse.RaidInfo>(new RaidInfo { character_type = Player.Pilot }).result;

    private static List<HttpResponse.RaidRewardList.Result> Awards(Player player) =>
        player.Ask<HttpResponse.RaidRewardList>(new RaidRewardList { character_type = Player.Pilot }).result;

    [Fact]
    public void PlayersAndGeneratedPlayersAreRankedByPointsAndTiesGoToTheEarlierScore()
    {
        var ada = NewPlayer();
        var bea = NewPlayer("Bea");
        var cid = NewPlayer("Cid");
        // A player without points has no place yet: rank and score are 0 and the percentage is -1.
        Assert.Equal((0, 0, -1), (Standing(ada).rank, Standing(ada).score, Standing(ada).percent));

        Score(ada, 500);
        // Ada and Bea both end on 500. The minute between them makes Ada's the earlier score,
        // which decides the tie.
        Skip(TimeSpan.FromMinutes(1));
        Score(bea, 400);
        Score(bea, 100);
        Score(cid, 1200);

        var ranking = All(ada, 1, 100);
        Assert.Equal(
            ["Cid 1200", "Petra 900", "Ada 500", "Bea 500", "Quinn 300"],
            ranking.Select(row => $"{row.nickname} {row.score}")
        );
        Assert.Equal([1, 2, 3, 4, 5], ranking.Select(row => row.rank));
        Assert.Equal((30, Player.Pilot), (ranking[1].level, ranking[1].character_type));
        Assert.Equal(["Ada 500", "Bea 500"], All(ada, 3, 4).Select(row => $"{row.nickname} {row.score}"));
        // The page after a whole hundred begins past its end, and holds nobody.
        Assert.Empty(All(ada, 101, 100));
        // Third of the five ranked is 3 / 5, or 60 percent.
        Assert.Equal((3, 500, 60), (Standing(ada).rank, Standing(ada).score, Standing(ada).percent));
    }

    /// <summary>
    /// The first range begins below rank 1. The second is a short one but ends past 100, so its
    /// position is what gets it refused.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(91, 101)]
    public void ARangeOutsideTheFirstHundredIsRefused(int begin, int end)
    {
        var ada = NewPlayer();
        AssertRefused(
            ada,
            Code.ERROR_PARAMETER,
            new RaidRankAll
            {
                character_type = Player.Pilot,
                begin = begin,
                end = end,
            }
        );
        AssertRefused(ada, Code.ERROR_PARAMETER, new RaidRankFriend { begin = begin, end = end });
    }

    [Fact]
    public void TheFriendRankingPlacesTheCallerAndHerFriendsAmongThemselves()
    {
        var ada = NewPlayer();
        var bea = NewPlayer("Bea");
        var cid = NewPlayer("Cid");
        // It takes both the request and the acceptance to make them friends. Cid never asks, so
        // his 5000 points must show up in neither list.
        ada.Do(new FriendRequestApply { target_idx = bea.UserIdx });
        bea.Do(new FriendRequestAccept { target_idx = ada.UserIdx });
        Score(ada, 100);
        Score(bea, 200);
        Score(cid, 5000);

        var friends = ada.Ask<HttpResponse.RaidRankFriend>(new RaidRankFriend { begin = 1, end = 10 }).result;
        // Ranks are counted within the circle: Bea is first with 200, though Cid and both scoring
        // rivals have more.
        Assert.Equal(["1 Bea", "2 Ada"], friends.Select(row => $"{row.rank} {row.nickname}"));

        var invitable = ada.Ask<HttpResponse.RaidInviteList>(new RaidInviteList { character_type = Player.Pilot });
        // The invitation list holds the friend but not the caller herself.
        var row = Assert.Single(invitable.result);
        Assert.Equal(
            (1, bea.UserIdx, "Bea", 200, ""),
            (row.type, row.user_idx, row.nickname, row.score, row.clan_name)
        );
    }

    [Fact]
    public void TheWeekTurnedAwardsTheClosedSeasonOnceAndLeavesTheGeneratedPlayersOut()
    {
        var ada = NewPlayer();
        var bea = NewPlayer("Bea");
        Score(ada, 2000);
        Score(bea, 50);
        Assert.Empty(Awards(ada));
        // Read before the week turns, because afterwards the current season is the new one and the
        // claim needs the closed one.
        int season = Server.Realm.Transact(work => RaidSeasons.Current(work).Index);

        Skip(TimeSpan.FromDays(7));
        // The new season starts everyone afresh, so Ada's 2000 points no longer count.
        Assert.Equal((0, -1), (Standing(ada).rank, Standing(ada).percent));
        Assert.Equal(
            (season, Champion, "2026-06-17 10:00:00"),
            (Awards(ada)[0].season_idx, Awards(ada)[0].reward_id, Awards(ada)[0].reward_date)
        );
        // Bea is fourth, behind two generated players, who earn nothing.
        Assert.Equal([TopTen], Awards(bea).Select(award => award.reward_id));
        var generated = Server.Realm.Transact(work => work.Documents.Get<RaidSeason>().Awards.Count);
        // One award for Ada and one for Bea. Petra and Quinn came second and third, within TopTen,
        // and got none. Ada, first of four, also fits TopHalf at 25 percent, yet receives Champion
        // alone.
        Assert.Equal(2, generated);

        int minerals = ada.Minerals;
        var claim = new RaidRewardRecv
        {
            character_type = Player.Pilot,
            season_idx = season,
            reward_id = Champion,
        };
        var paid = ada.Ask<HttpResponse.RaidRewardRecv>(claim).result;
        // Champion has two reward rows and the claim pays both at once. Minerals carry item id 0,
        // as their row names no item.
        Assert.Equal(
            [((int)UserAssetType.Mineral, 0, 1000), ((int)UserAssetType.Material, Scrap, 6)],
            paid.Select(item => (item.item_type, item.item_id, item.amount))
        );
        Assert.Equal((minerals + 1000, 6), (ada.Minerals, ada.Held(Scrap)));
        Assert.Empty(Awards(ada));
        // A claim works once. Repeating it gives the same code as Bea's attempt at an award she
        // never earned.
        AssertRefused(ada, Code.NONE_RIADREWARDINFO, claim);
        AssertRefused(bea, Code.NONE_RIADREWARDINFO, claim);
    }
}
