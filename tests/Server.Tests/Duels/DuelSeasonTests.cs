/*
 * Tests the weekly duel seasons, from the rule that numbers them to the ranking, the awards and
 * the draw of a rival. Most tests play one won duel, which creates the player's record, then set
 * her score directly to place her among the ten generated pilots. The season's end is reached by
 * moving the server's clock forward; the next requests then show the closed season's award and an
 * empty new record.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The duels' weekly seasons, their ranking among the generated players, and the awards they leave.</summary>
public class DuelSeasonTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    // Season 1 began on Monday 1 January 2024; 10 June 2026 is 891 days later.
    [Theory]
    [InlineData("2024-01-01 00:00", DayOfWeek.Monday, 1)]
    [InlineData("2024-01-07 23:59", DayOfWeek.Monday, 1)]
    [InlineData("2024-01-08 00:00", DayOfWeek.Monday, 2)]
    [InlineData("2026-06-10 10:00", DayOfWeek.Monday, 128)]
    [InlineData("2026-06-14 23:59", DayOfWeek.Monday, 128)]
    [InlineData("2026-06-15 00:00", DayOfWeek.Monday, 129)]
    [InlineData("2026-06-09 23:59", DayOfWeek.Wednesday, 127)]
    [InlineData("2026-06-10 00:00", DayOfWeek.Wednesday, 128)]
    public void ASeasonEndsAtTheMidnightThatStartsTheSeasonDay(string time, DayOfWeek day, int season) =>
        Assert.Equal(season, DuelSeasons.SeasonAt(DateTime.Parse(time), day));

    [Fact]
    public void TheFirstDuelStartsTheRecordAndRanksHerAmongTheGeneratedPilots()
    {
        var ada = NewPlayerWithLooks();
        // There is no record before the first duel, and the request is refused rather than
        // answered with zeros.
        AssertRefused(ada, Code.EMPTY_PVPVSINFO, new Vs1Info());
        ada.Do(new Vs1Start { character_type = Player.Pilot });
        ada.Do(new Vs1End { is_win = 1 });
        var info = ada.Ask<HttpResponse.Vs1Info>(new Vs1Info()).result;
        // Twenty points ties her with the last generated pilot, who came first: the eleventh of eleven.
        Assert.Equal((128, 20, 30, 1, 0, 1, 11, 100f), Tuple(info));

        // A score of 400 lifts her to fourth. The percentage is the rank over the number ranked, 4
        // of 11 or about 36.4, so a lower one is better and the last place has 100.
        Arrange(ada, pilot => pilot.Account.Get<DuelRecord>().Score = 400);
        info = ada.Ask<HttpResponse.Vs1Info>(new Vs1Info()).result;
        Assert.Equal((4, 100f * 4 / 11), (info.rank, info.rank_percent));

        var top = ada.Ask<HttpResponse.Vs1Rank>(new Vs1Rank { begin = 1, end = 10 }).result;
        Assert.Equal(["Marlowe", "Juniper", "Petra", "Ada", "Quinn"], top.Take(5).Select(row => row.nickname));
        Assert.Equal(Enumerable.Range(1, 10), top.Select(row => row.rank));
        // Ranks are counted over the whole ranking and do not restart on a page: the second page
        // holds only the eleventh.
        Assert.Equal(
            [11],
            ada.Ask<HttpResponse.Vs1Rank>(new Vs1Rank { begin = 11, end = 20 }).result.Select(r => r.rank)
        );
    }

    /// <summary>
    /// Eleven are ranked, the ten generated pilots and the player. The page 1 to 10 is full, 5 to 3
    /// is empty without being refused, 11 to 200 finds only the last place, and 101 to 110 finds
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 10)]
    [InlineData(5, 3, 0)]
    [InlineData(11, 200, 1)]
    [InlineData(101, 110, 0)]
    public void PagesEndAtAHundredAndAreEmptyWhenTheyEndBeforeTheyBegin(int begin, int end, int rows)
    {
        var ada = NewPlayerWithLooks();
        ada.Do(new Vs1Start { character_type = Player.Pilot });
        ada.Do(new Vs1End { is_win = 1 });
        Assert.Equal(rows, ada.Ask<HttpResponse.Vs1Rank>(new Vs1Rank { begin = begin, end = end }).result.Count);
        // Without friends she is alone in the other ranking, at the first place.
        Assert.Equal(
            begin == 1 && end >= 1 ? 1 : 0,
            ada.Ask<HttpResponse.Vs1RankFriend>(new Vs1RankFriend { begin = begin, end = end }).result.Count
        );
    }

    /// <summary>
    /// Places count from 1. A lower beginning is refused, unlike a page that ends before it begins,
    /// and the refusal comes even to a player without a duel.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void APageThatBeginsBelowTheFirstPlaceIsRefused(int begin) =>
        AssertRefused(NewPlayerWithLooks(), Code.ERROR_PARAMETER, new Vs1Rank { begin = begin, end = 10 });

    [Fact]
    public void TheFriendRankingRanksHerAmongHerFriendsOnly()
    {
        var ada = NewPlayerWithLooks();
        // The friend is written straight into Ada's book by her index, without a request and an
        // acceptance. The places are then counted among the two alone, so Ada is second here
        // though eleventh in the full ranking.
        var marlowe = Server.Realm.Transact(work => work.Accounts.FindByNickname("Marlowe")!.UserIdx);
        Arrange(ada, pilot => pilot.Account.Get<FriendBook>().Friends.AddRange([marlowe]));
        ada.Do(new Vs1Start { character_type = Player.Pilot });
        ada.Do(new Vs1End { is_win = 1 });
        var rows = ada.Ask<HttpResponse.Vs1RankFriend>(new Vs1RankFriend { begin = 1, end = 10 }).result;
        Assert.Equal([(1, "Marlowe"), (2, "Ada")], rows.Select(row => (row.rank, row.nickname)));
    }

    [Fact]
    public void TheSeasonEndLeavesTheAwardOfHerBandAndItsClaimMailsItsRewards()
    {
        var ada = NewPlayerWithLooks();
        ada.Do(new Vs1Start { character_type = Player.Pilot });
        ada.Do(new Vs1End { is_win = 1 });
        // Puts her fourth before the season closes, as the award follows from the final rank.
        // While the season runs, the award list stays empty.
        Arrange(ada, pilot => pilot.Account.Get<DuelRecord>().Score = 400);
        Assert.Empty(ada.Ask<HttpResponse.Vs1RewardList>(new Vs1RewardList()).result);

        // A match that began before the season's end counts in neither season.
        ada.Do(new Vs1Start { character_type = Player.Pilot });
        // These 110 hours run from Wednesday 10 June 10:00 to Monday 15 June 00:00, the first
        // moment of season 129. The match begun above is therefore ended in another season than
        // its own.
        Skip(TimeSpan.FromHours(4 * 24 + 14));
        AssertRefused(ada, Code.CHANGESEASON_PVPVS1, new Vs1End { is_win = 1 });

        // Fourth of eleven is in the top ten; the new season starts from nothing, and the generated pilots at their sheet.
        var awards = ada.Ask<HttpResponse.Vs1RewardList>(new Vs1RewardList()).result;
        Assert.Equal([(128, 3)], awards.Select(award => (award.season_idx, award.reward_id)));
        var info = ada.Ask<HttpResponse.Vs1Info>(new Vs1Info()).result;
        // In the new season she has no place until she plays: the rank is -1 and the percentage 0.
        // The refused match has left no win behind.
        Assert.Equal((129, 0, 0, 0, 0, 0, -1, 0f), Tuple(info));
        Assert.Equal(640, ada.Ask<HttpResponse.Vs1Rank>(new Vs1Rank { begin = 1, end = 1 }).result[0].score);

        // A claim must name both the season and the award that she holds; the right award under
        // season 127 is refused.
        AssertRefused(ada, Code.ERROR_PARAMETER, new Vs1RewardRecv { season_idx = 127, reward_id = 3 });
        ada.Do(new Vs1RewardRecv { season_idx = 128, reward_id = 3 });
        var mail = ada.Ask<HttpResponse.MailList>(new MailList { character_type = Player.Pilot }).result;
        // The mail is sorted before it is compared, so the test does not depend on the order in
        // which the two rewards were sent.
        Assert.Equal(
            [((int)UserAssetType.Mineral, 500), ((int)UserAssetType.Single_PvpPoint, 500)],
            mail.Select(letter => (letter.item_type, letter.amount)).Order()
        );
        Assert.Empty(ada.Ask<HttpResponse.Vs1RewardList>(new Vs1RewardList()).result);
        // The claim has taken the award from the list, so a second one is refused and cannot mail
        // the rewards again.
        AssertRefused(ada, Code.ERROR_PARAMETER, new Vs1RewardRecv { season_idx = 128, reward_id = 3 });
    }

    [Fact]
    public void TheRivalIsDrawnFromThePilotsNearestToHerScoreAndWearsHerWholeBuild()
    {
        var ada = NewPlayerWithLooks();
        // The test starts thirteen duels, more than a newcomer's ten tickets are meant to carry.
        Arrange(ada, pilot => pilot.Ticket(TicketType.PvpVS).Amount = 30);
        ada.Do(new Vs1Start { character_type = Player.Pilot });
        ada.Do(new Vs1End { is_win = 1 });
        Arrange(ada, pilot => pilot.Account.Get<DuelRecord>().Score = 600);
        // Collects the names met in twelve draws. They are compared as a subset, because twelve
        // draws need not bring up all three of the nearest pilots.
        HashSet<string> met = [];
        for (int n = 0; n < 12; n++)
        {
            var rival = ada.Ask<HttpResponse.Vs1Start>(new Vs1Start { character_type = Player.Pilot }).result;
            met.Add(rival.nickname);
            Assert.All(rival.equip_list, item => Assert.NotNull(item.beyond));
            // The whole build is looked at only when Marlowe is drawn; a run that never meets her
            // passes without these checks.
            if (rival.nickname == "Marlowe")
            {
                Assert.NotEqual(0, rival.costume_id);
                Assert.Contains(rival.costume_id, rival.every_costume_list!);
                Assert.Equal(4, rival.every_drone_list!.Count);
                Assert.NotNull(rival.every_drone_mission_list);
            }
            // The lost duel can change her score, so it is set back to 600 to keep the same pilots
            // nearest at each draw.
            ada.Do(new Vs1End { is_win = 0 });
            Arrange(ada, pilot => pilot.Account.Get<DuelRecord>().Score = 600);
        }
        // 640, 515 and 450 lie nearest to 600.
        Assert.Subset(new HashSet<string> { "Juniper", "Petra", "Marlowe" }, met);
    }

    /// <summary>
    /// Puts the fields into one tuple so that a whole record is compared at once. The order is
    /// season, score, point, win, lose, streak, rank, percentage.
    /// </summary>
    private static (int, int, int, int, int, int, int, float) Tuple(HttpResponse.Vs1Info.Result info) =>
        (info.season, info.score, info.point, info.win, info.lose, info.streak, info.rank, info.rank_percent);
}
