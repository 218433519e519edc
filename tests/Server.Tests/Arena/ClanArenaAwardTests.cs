using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The day's and the month's clan battle awards: the standing they pay, and to whom.</summary>
public class ClanArenaAwardTests : ClanArenaTest
{
    private const int Champion = 1,
        Podium = 2,
        TopTen = 3;

    private void SetFlags(string clan, int flags)
    {
        int index = ClanNamed(clan);
        Server.Realm.Transact(work => ClanArena.Season(work, index).Flag = flags);
    }

    private static int ClaimDay(Player player, int day) =>
        player
            .Ask<HttpResponse.ClanBattleRewardDaily>(
                new ClanBattleRewardDaily { character_type = Player.Pilot, season_idx = day }
            )
            .result.award_id;

    [Fact]
    public void ADaysAwardPaysTheStandingAtItsCloseHoweverLateItIsClaimed()
    {
        var ada = NewPlayerWithLooks();
        var bea = NewPlayerWithLooksNamed("Bea");
        Join(ada, "Nightjar");
        Join(bea, "Nightjar");
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());
        SetFlags("Nightjar", 50);

        // Nightjar leads at ten; at half past, and the next morning after another clan has overtaken it, both
        // members are paid the lead.
        Skip(new TimeSpan(12, 30, 0));
        Assert.Equal(Champion, ClaimDay(ada, 10));
        Skip(new TimeSpan(10, 30, 0));
        SetFlags("Skylarks", 100);
        Assert.Equal(2, ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo()).result.rank);
        Assert.Equal(Champion, ClaimDay(bea, 10));

        // On the last day of the month it falls to the last of four places, and is paid as the last once the month
        // has turned and every season stands at nothing.
        Skip(new TimeSpan(19, 1, 0, 0));
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());
        foreach (var clan in new[] { "Ironclad", "Skylarks", "Kestrels" })
            SetFlags(clan, 900);
        Skip(TimeSpan.FromHours(23));
        Assert.Equal(30, bea.Ask<HttpResponse.ClanBattleRewardList>(new ClanBattleRewardList()).result.season_daily);
        Assert.Equal(TopTen, ClaimDay(bea, 30));
        Assert.Equal(TopTen, ClaimDay(ada, 30));
    }

    [Fact]
    public void ADaysAwardClaimedAfterTheNextDaysCloseLeavesOutTheGeneratedClansBattlesOfThatDay()
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());
        int nightjar = ClanNamed("Nightjar"),
            ironclad = ClanNamed("Ironclad");
        // Nightjar's opponents have no flags left to take, and Ironclad, paired with nobody today, is a flag short.
        SetFlags("Nightjar", 500);
        SetFlags("Ironclad", 499);
        Server.Realm.Transact(work =>
        {
            foreach (var match in ClanArena.MatchesOf(work, nightjar))
                match.Opposing(nightjar)!.Members.ForEach(member => member.FlagNow = 0);
        });

        // The first command after the close comes after the next day's close too, when Ironclad has fought among the
        // generated clans and passed Nightjar; the day still pays the lead that Nightjar held at its close.
        Skip(new TimeSpan(1, 12, 30, 0));
        Assert.Equal(Champion, ClaimDay(ada, 10));
        var (ours, theirs) = Server.Realm.Transact(work =>
            (ClanArena.Season(work, nightjar).Flag, ClanArena.Season(work, ironclad).Flag)
        );
        Assert.True(theirs > ours, $"Ironclad has {theirs} flags to Nightjar's {ours}");
    }

    [Fact]
    public void AMonthsAwardGoesToThoseWhoWereBattleMembersInItsBattles()
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());

        // Cara joins after the last day's close; Ada, a member all month, is kicked and taken back the next morning.
        Skip(new TimeSpan(20, 13, 30, 0));
        var cara = NewPlayerWithLooksNamed("Cara");
        Join(cara, "Nightjar");
        Skip(new TimeSpan(9, 30, 0));
        Kick(ada);
        Join(ada, "Nightjar");

        var monthly = new ClanBattleRewardMonthly { character_type = Player.Pilot, season_idx = 18 };
        Assert.Equal(0, cara.Ask<HttpResponse.ClanBattleRewardList>(new ClanBattleRewardList()).result.season_monthly);
        AssertRefused(cara, Code.NOT_REWARD_CLANPVP_MONTHLY, monthly);
        Assert.Equal(18, ada.Ask<HttpResponse.ClanBattleRewardList>(new ClanBattleRewardList()).result.season_monthly);
        Assert.NotEqual(0, ada.Ask<HttpResponse.ClanBattleRewardMonthly>(monthly).result.award_id);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(52)] // no clan battle command in all of July
    public void AMonthsAwardPaysTheStandingAtItsCloseWhateverClosesLater(int days)
    {
        var ada = NewPlayerWithLooks();
        var bea = NewPlayerWithLooksNamed("Bea");
        Join(ada, "Nightjar");
        Join(bea, "Nightjar");
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());
        SetFlags("Nightjar", 50);
        SetFlags("Skylarks", 100);

        // June closes with Nightjar second. Ada claims; then Skylarks, which led, closes; Bea is paid the same place.
        Skip(TimeSpan.FromDays(days));
        var monthly = new ClanBattleRewardMonthly { character_type = Player.Pilot, season_idx = 18 };
        Assert.Equal(Podium, ada.Ask<HttpResponse.ClanBattleRewardMonthly>(monthly).result.award_id);
        int skylarks = ClanNamed("Skylarks");
        Server.Realm.Transact(work => Clans.Find(work, skylarks)!.Closed = true);
        Assert.Equal(Podium, bea.Ask<HttpResponse.ClanBattleRewardMonthly>(monthly).result.award_id);
    }

    [Theory]
    [InlineData(false)] // the day closes at ten; Skylarks' members leave at half past
    [InlineData(true)] // June closes; they leave on the first of July at eight
    public void AClanThatClosesAfterTheCloseStillStandsInTheRankingItsAwardPays(bool month)
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());
        SetFlags("Nightjar", 50);
        SetFlags("Skylarks", 100);

        // Skylarks leads at the close and Nightjar is second; every member of Skylarks leaves before any clan battle
        // command, the last closing it, and Nightjar's claim an hour later is still paid the second place.
        Skip(month ? new TimeSpan(20, 22, 0, 0) : new TimeSpan(12, 30, 0));
        int skylarks = ClanNamed("Skylarks");
        Server.Realm.Transact(work =>
        {
            var clan = Clans.Find(work, skylarks)!;
            while (clan.Members.Count > 0)
                Clans.Remove(work, skylarks, clan, clan.Members[^1], ClanActions.Leave);
        });
        Skip(TimeSpan.FromHours(1));
        var monthly = new ClanBattleRewardMonthly { character_type = Player.Pilot, season_idx = 18 };
        int award = month ? ada.Ask<HttpResponse.ClanBattleRewardMonthly>(monthly).result.award_id : ClaimDay(ada, 10);
        Assert.Equal(Podium, award);
    }

    [Fact]
    public void MonthsThatPassedUnreadArePlayedOutByTheGeneratedClansAndFixedOneByOne()
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());
        int kestrels = ClanNamed("Kestrels");
        SetFlags("Kestrels", 1_000);

        // No clan battle command from the tenth of June to the first of August: the generated clans play out June's
        // last days and all of July, and June's ranking is fixed before July's days turn their seasons on. Nightjar
        // meets Kestrels on the first of August, so its season stands in August, July's kept as the last.
        Skip(TimeSpan.FromDays(52));
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());
        var (season, june) = Server.Realm.Transact(work =>
            (work.Documents.Get<ClanSeason>(kestrels), work.Documents.Get<ClanMonthStanding>(18).Clans)
        );
        Assert.Equal(19, season.LastSeason);
        Assert.True(season.LastFlag > 0, "July was not played");
        Assert.Equal(kestrels, june[0]);
    }

    [Fact]
    public void AMonthThatAnOlderServerClosedIsPaidByTheStandingAsItStands()
    {
        var ada = NewPlayerWithLooks();
        var bea = NewPlayerWithLooksNamed("Bea");
        Join(ada, "Nightjar");
        Join(bea, "Nightjar");
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());
        SetFlags("Nightjar", 50);
        SetFlags("Skylarks", 100);
        Skip(TimeSpan.FromDays(21));

        // An older server kept no ranking of the month: the seasons' own last flags rank it at the first claim,
        // which fixes it for the claims after, whichever clans close between.
        int nightjar = ClanNamed("Nightjar");
        Server.Realm.Transact(work =>
        {
            ClanArena.Season(work, nightjar);
            work.Documents.Get<ClanMonthStanding>(18).Clans = [];
        });
        var monthly = new ClanBattleRewardMonthly { character_type = Player.Pilot, season_idx = 18 };
        Assert.Equal(Podium, ada.Ask<HttpResponse.ClanBattleRewardMonthly>(monthly).result.award_id);
        int skylarks = ClanNamed("Skylarks");
        Server.Realm.Transact(work => Clans.Find(work, skylarks)!.Closed = true);
        Assert.Equal(Podium, bea.Ask<HttpResponse.ClanBattleRewardMonthly>(monthly).result.award_id);
    }
}
