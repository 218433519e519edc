/*
 * Plays clan battles through a player's requests, with Nightjar as her clan and generated clans
 * against it. The clock starts at ten in the morning of 10 June 2026, and Skip carries it through
 * the day: defence until noon, attacks from a minute past, the close at ten in the evening, awards
 * afterwards. A player has to join before the day's first clan battle request, because a member
 * who comes after the pairing cannot fight that day. Several tests hold an open battle across a
 * close, a new day or a change of clan, and compare season totals, the match and the log, which do
 * not change together.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>A day of clan battles between generated clans and a player's: pairing, time rules, flags and rewards.</summary>
public class ClanArenaTests : ClanArenaTest
{
    /// <summary>
    /// Runs through a whole day in order, each part building on the clock and on the battles before
    /// it. Moving a skip or an attack shifts the later times and totals.
    /// </summary>
    [Fact]
    public void ADayPairsTheClanAttacksInTheAfternoonAndClosesAtTenWithItsLogAndRewards()
    {
        var ada = NewPlayerWithLooks();
        AssertRefused(ada, Code.NONE_CLAN_REGISTER, new ClanBattleInfo());
        Join(ada, "Nightjar");
        int own = ClanNamed("Nightjar"),
            skylarks = ClanNamed("Skylarks"),
            ironclad = ClanNamed("Ironclad");

        // Level 3 is paired with the generated clans nearest in level: 1 and 6, not 10.
        var pairings = ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList()).result;
        // The names are sorted because the order of the pairings is not part of the rule.
        Assert.Equal(["Kestrels", "Skylarks"], pairings.Select(pairing => pairing.vs_clan.name).Order());
        var info = ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo()).result;
        // Season 18 is June 2026. She has her five attacks of the day and her clan has no flag
        // yet.
        Assert.Equal((18, 5, 0), (info.season, info.battle_count, info.clan_flag));

        // The defence is set in the morning; the attacks begin a minute past noon, by the server's clock.
        ada.Do(new ClanBattleDefSet());
        // It is now noon exactly, the first minute in which the defence is closed.
        Skip(TimeSpan.FromHours(2));
        AssertRefused(ada, Code.NOT_SETTING_TIME, new ClanBattleDefSet());
        var quinn = Member("Quinn");
        var ready = new ClanBattleReady
        {
            clan_idx = own,
            target_user_idx = quinn,
            target_clan_idx = skylarks,
        };
        // At 12:00:59 the attacks are still shut, so for a minute neither the defence nor an
        // attack is open.
        Skip(TimeSpan.FromSeconds(59));
        AssertRefused(ada, Code.IMPOSSIBLE_ATK_TIME, ready);
        Skip(TimeSpan.FromMinutes(30));
        Assert.NotEmpty(ada.Ask<HttpResponse.ClanBattleReady>(ready).result.drone_list);
        // Ironclad exists but is not paired with Nightjar today, so its members are no targets.
        AssertRefused(
            ada,
            Code.NONE_ENEMY_INFO,
            new ClanBattleReady
            {
                clan_idx = own,
                target_user_idx = Member("Juniper"),
                target_clan_idx = ironclad,
            }
        );
        // Nor can a target be chosen from her own clan, here herself.
        AssertRefused(
            ada,
            Code.NONE_ENEMY_INFO,
            new ClanBattleReady
            {
                clan_idx = own,
                target_user_idx = ada.UserIdx,
                target_clan_idx = own,
            }
        );

        // A won attack on an Elite: a flag of hers, and one flag and five points for the clan.
        var attack = new ClanBattleStart
        {
            clan_idx = own,
            target_user_idx = quinn,
            target_clan_idx = skylarks,
        };
        // The ready above started nothing; only a start opens a battle that can be ended.
        AssertRefused(ada, Code.NOT_START_CLANPVP, new ClanBattleEnd { is_win = 1 });
        ada.Do(attack);
        ada.Do(new ClanBattleEnd { is_win = 1 });
        AssertRefused(ada, Code.NOT_START_CLANPVP, new ClanBattleEnd { is_win = 1 });
        info = ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo()).result;
        // Her own flag and score come first, then the clan's, which are equal as hers is the only
        // win so far. The start has used one of the five attacks.
        Assert.Equal((1, 5, 1, 5, 4), (info.flag, info.score, info.clan_flag, info.clan_score, info.battle_count));
        var beaten = ada.Ask<HttpResponse.ClanBattleMatchMembers>(
                new ClanBattleMatchMembers { clan_idx = own, vs_clan_idx = skylarks }
            )
            .result.Single(member => member.user_idx == quinn);
        Assert.Equal((1, beaten.flag_base - 1), (beaten.win, beaten.flag_now));
        Assert.Equal(50, ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.clan_point);
        // Taken after the win, so that the check below measures the four lost battles alone.
        int week = Server.Realm.Transact(work => Clans.Find(work, own)!.ContributionWeek);

        // Five attacks a day; a member who joined after the pairing is no battle member.
        foreach (var _ in Enumerable.Range(0, 4))
        {
            // The same target may be attacked again after she was beaten, and a lost battle uses
            // up an attack as well.
            ada.Do(attack);
            ada.Do(new ClanBattleEnd { is_win = 0 });
        }
        AssertRefused(ada, Code.LACK_CLANPVP_COUNT, attack);
        // A lost battle still adds 10 to the clan's contribution of the week, so four of them add
        // 40.
        Assert.Equal(week + 4 * 10, Server.Realm.Transact(work => Clans.Find(work, own)!.ContributionWeek));
        var bea = NewPlayerWithLooksNamed("Bea");
        Join(bea, "Nightjar");
        AssertRefused(bea, Code.NONE_MYCLANPVP_INFO, attack);

        // Another clan's lists are not hers to read.
        AssertRefused(ada, Code.NONE_CLAN_INFO, new ClanBattleContribution { clan_idx = skylarks });
        AssertRefused(ada, Code.NONE_CLAN_INFO, new ClanBattleHistory { clan_idx = skylarks });
        var shares = ada.Ask<HttpResponse.ClanBattleContribution>(new ClanBattleContribution { clan_idx = own }).result;
        // The four losses add nothing to her share: it remains at the one flag and five points of
        // her win.
        Assert.Equal((ada.UserIdx, 1, 5), (shares[0].user_idx, shares[0].flag, shares[0].score));

        // No reward before the day closes; after ten the log holds both matches, and the reward waits for her.
        AssertRefused(
            ada,
            Code.NONE_ENTER_CLANPVP,
            new ClanBattleRewardDaily { character_type = Player.Pilot, season_idx = 10 }
        );
        // From 12:30:59 to 22:30:59, half an hour past the close.
        Skip(TimeSpan.FromHours(10));
        var history = ada.Ask<HttpResponse.ClanBattleHistory>(new ClanBattleHistory { clan_idx = own }).result;
        Assert.Equal(2, history.history_list.Count);
        // The index of a log entry is the day of the month, and so is the season_idx of a daily
        // reward.
        Assert.All(history.history_list, entry => Assert.Equal(10, entry.index));
        // Her win stands among the flags that the generated members of both sides took.
        var skylarksDay = history.history_list.Single(entry => entry.name == "Skylarks");
        Assert.True(skylarksDay.my_flag >= 1);
        // The result is 1 for more flags than the other clan, 2 for as many and 3 for fewer. It is
        // worked out from the logged flags because those of the generated members are not known
        // beforehand.
        Assert.Equal(
            skylarksDay.my_flag > skylarksDay.vs_flag ? 1
                : skylarksDay.my_flag == skylarksDay.vs_flag ? 2
                : 3,
            skylarksDay.result
        );
        // On to the next morning, when the award of the tenth is still waiting to be claimed.
        Skip(TimeSpan.FromHours(10));
        Assert.Equal(10, ada.Ask<HttpResponse.ClanBattleRewardList>(new ClanBattleRewardList()).result.season_daily);
        // She fought in no match on the ninth, so that day has no award for her.
        AssertRefused(
            ada,
            Code.NOT_REWARD_CLANPVP_DAILY,
            new ClanBattleRewardDaily { character_type = Player.Pilot, season_idx = 9 }
        );
        var award = ada.Ask<HttpResponse.ClanBattleRewardDaily>(
            new ClanBattleRewardDaily { character_type = Player.Pilot, season_idx = 10 }
        ).result;
        Assert.NotEqual(0, award.award_id);
        AssertRefused(
            ada,
            Code.ALREADY_REWARD_CLANPVP_DAILY,
            new ClanBattleRewardDaily { character_type = Player.Pilot, season_idx = 10 }
        );
        var mail = ada.Ask<HttpResponse.MailList>(new MailList { character_type = Player.Pilot }).result;
        Assert.Contains(mail, letter => letter.str_idx == ClanArenaRewards.DailyMailTitle);
        // June is still running, and a month's award can be claimed only after it has ended.
        AssertRefused(
            ada,
            Code.NOT_REWARD_CLANPVP_MONTHLY,
            new ClanBattleRewardMonthly { character_type = Player.Pilot, season_idx = 18 }
        );
    }

    /// <summary>
    /// A battle started one afternoon is ended the next, when the same two clans meet again. The
    /// win must not be booked on the new match merely because clans and target are the same.
    /// </summary>
    [Fact]
    public void AnEndHeldBackToTheNextDayWinsForTheSeasonAndLeavesThatDaysMatch()
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        int own = ClanNamed("Nightjar"),
            skylarks = ClanNamed("Skylarks");
        var quinn = Member("Quinn");
        // Sent for its effect: the day's pairing must exist, with Ada in it, before the clock
        // moves to the hours of attack.
        ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList());
        Skip(TimeSpan.FromHours(3));
        var attack = new ClanBattleStart
        {
            clan_idx = own,
            target_user_idx = quinn,
            target_clan_idx = skylarks,
        };
        ada.Do(attack);

        // The next afternoon the same clans are paired again, and her attacks of the day are five afresh.
        Skip(TimeSpan.FromDays(1));
        var pairings = ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList()).result;
        Assert.Contains(pairings, pairing => pairing.vs_clan.clan_idx == skylarks);
        ada.Do(new ClanBattleEnd { is_win = 1 });
        // The win over an Elite is hers and her clan's season's: a flag and five points.
        var info = ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo()).result;
        // All five attacks are left, so the late end is not charged to the new day.
        Assert.Equal((1, 5, 5), (info.flag, info.score, info.battle_count));
        var target = ada.Ask<HttpResponse.ClanBattleMatchMembers>(
                new ClanBattleMatchMembers { clan_idx = own, vs_clan_idx = skylarks }
            )
            .result.Single(member => member.user_idx == quinn);
        // In today's match Quinn is unbeaten and holds all her flags.
        Assert.Equal((0, target.flag_base), (target.win, target.flag_now));
        // What any ended battle adds to the clan stands.
        Assert.Equal(50, ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.clan_point);
    }

    /// <summary>
    /// The battle begins at 21:58, two minutes before the close, and its win is reported at 22:30.
    /// Ada's share and her clan's season still gain by it, while the log, the other clan's season
    /// and the closed match must stay as they were.
    /// </summary>
    [Fact]
    public void AWinEndedAfterTheDayClosedWinsForTheSeasonAndLeavesTheLoggedResult()
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        int own = ClanNamed("Nightjar"),
            skylarks = ClanNamed("Skylarks");
        var quinn = Member("Quinn");
        ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList());
        Skip(new TimeSpan(11, 58, 0));
        ada.Do(
            new ClanBattleStart
            {
                clan_idx = own,
                target_user_idx = quinn,
                target_clan_idx = skylarks,
            }
        );

        // At half past ten the day is closed and logged; the win reported then goes to her clan's season and to her
        // share alone, and changes none of the logged day.
        Skip(TimeSpan.FromMinutes(32));
        // Read after the close, as the generated members' flags also go into the clan's totals;
        // from here on the win alone can move them.
        var closed = ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo()).result;
        var logged = Log(ada, own);
        // The other clan's season is read straight from its record. The match is looked up below
        // by both of its sides, because Nightjar has two matches that day.
        var skylarksSeason = Server.Realm.Transact(work => ClanArena.Season(work, skylarks).Flag);
        (bool, int) QuinnsFlags() =>
            Server.Realm.Transact(work =>
                ClanArena
                    .MatchesOf(work, own)
                    .Single(match => match.SideOf(own) != null && match.SideOf(skylarks) != null)
                    .SideOf(skylarks)!
                    .Members.Single(member => member.UserIdx == quinn)
                    is var member
                    ? (member.Beaten, member.FlagNow)
                    : default
            );
        // The tuple holds copies of the values, so it does not change with the stored member.
        var quinnBefore = QuinnsFlags();
        ada.Do(new ClanBattleEnd { is_win = 1 });
        var after = ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo()).result;
        Assert.Equal(
            (closed.flag + 1, closed.score + 5, closed.clan_flag + 1, closed.clan_score + 5),
            (after.flag, after.score, after.clan_flag, after.clan_score)
        );
        // Log gives lists of tuples, so this compares each entry of the day value by value.
        Assert.Equal(logged, Log(ada, own));
        Assert.Equal(skylarksSeason, Server.Realm.Transact(work => ClanArena.Season(work, skylarks).Flag));
        Assert.Equal(quinnBefore, QuinnsFlags());
        // What any ended battle adds to the clan stands.
        Assert.Equal(50, ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.clan_point);
    }

    /// <summary>
    /// Passes a week of mornings without claiming anything, so yesterday's award is on offer each
    /// time. The number of stored matches must not grow with the days.
    /// </summary>
    [Fact]
    public void OnlyTodaysAndYesterdaysMatchesAreKeptAsTheDaysClose()
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        int Kept() => Server.Realm.Transact(work => work.Documents.All<ClanMatch>().Count);

        // Two matches a day for a week; each morning yesterday's still pay their award.
        ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList());
        // The clock stands at ten in the morning of the day in the loop, before that day's attacks
        // and after the close of the day before.
        for (int day = 11; day <= 17; day++)
        {
            Skip(TimeSpan.FromDays(1));
            Assert.Equal(
                day - 1,
                ada.Ask<HttpResponse.ClanBattleRewardList>(new ClanBattleRewardList()).result.season_daily
            );
            Assert.Equal(2, ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList()).result.Count);
            // Today's two matches and up to two of yesterday. If none were removed, the morning of
            // the twelfth would already find six.
            Assert.InRange(Kept(), 2, 4);
        }
    }

    /// <summary>
    /// Separates what a win earns from what the beaten member loses: five wins earn five flags
    /// although the target has only three to give.
    /// </summary>
    [Fact]
    public void WinsOverAMemberWithNoFlagLeftStillWinAFlagWithoutTakingOneOfHers()
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        int own = ClanNamed("Nightjar"),
            skylarks = ClanNamed("Skylarks");
        var quinn = Member("Quinn");
        ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList());
        Skip(TimeSpan.FromHours(3));
        var attack = new ClanBattleStart
        {
            clan_idx = own,
            target_user_idx = quinn,
            target_clan_idx = skylarks,
        };
        // Uses up the whole day's attacks, each one a win over the same member.
        foreach (var _ in Enumerable.Range(0, ClanBattleCommands.AttacksPerDay))
        {
            ada.Do(attack);
            ada.Do(new ClanBattleEnd { is_win = 1 });
        }

        // An Elite holds three flags: the two wins after the last of them still win a flag and score, and leave her
        // with none.
        var target = ada.Ask<HttpResponse.ClanBattleMatchMembers>(
                new ClanBattleMatchMembers { clan_idx = own, vs_clan_idx = skylarks }
            )
            .result.Single(member => member.user_idx == quinn);
        // Her flags stop at zero and do not go to -2 after the fifth win.
        Assert.Equal(((int)ClanPositionType.Elite, 3, 0), (target.position, target.flag_base, target.flag_now));
        var info = ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo()).result;
        // Five points for each of the five wins, 25 in all, with no less for the two that took no
        // flag.
        Assert.Equal((5, 5 * 5, 5), (info.flag, info.score, info.clan_flag));
        var pairing = ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList())
            .result.Single(entry => entry.vs_clan.clan_idx == skylarks);
        Assert.Equal(5, pairing.clan_flag);
    }

    /// <summary>
    /// Places two matches in the shared ClanArenaRealm record before any clan battle request is
    /// sent, since that request would otherwise pair the clans itself. From there on they must
    /// behave like matches kept in records of their own.
    /// </summary>
    [Fact]
    public void TheMatchesThatAnOlderServerKeptInOneRecordGoOnAsTheirClansOwn()
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        int own = ClanNamed("Nightjar"),
            skylarks = ClanNamed("Skylarks"),
            ironclad = ClanNamed("Ironclad");
        Server.Realm.Transact(work =>
        {
            ClanMatch Match(int other, DateTime day, bool closed) =>
                new()
                {
                    Day = day,
                    Closed = closed,
                    Sides =
                    [
                        ClanArena.SideOf(own, Clans.Find(work, own)!),
                        ClanArena.SideOf(other, Clans.Find(work, other)!),
                    ],
                };
            // Closed already, so it only has an award left to pay and must not be logged again.
            var yesterday = Match(ironclad, work.Now.Date.AddDays(-1), closed: true);
            // The side's standing at the close, first of four; the own clan is the first side, as
            // Match lists it first.
            yesterday.Sides[0].Place = 1;
            yesterday.Sides[0].Of = 4;
            work.Documents.Get<ClanArenaRealm>().Matches = [yesterday, Match(skylarks, work.Now.Date, closed: false)];
        });

        // Today's kept match stands in for a pairing; yesterday's pays its award; today's closes at ten.
        var pairings = ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList()).result;
        // Skylarks alone: no second opponent is paired on a day that already has a kept match.
        Assert.Equal(["Skylarks"], pairings.Select(pairing => pairing.vs_clan.name));
        Assert.Equal(9, ada.Ask<HttpResponse.ClanBattleRewardList>(new ClanBattleRewardList()).result.season_daily);
        Skip(new TimeSpan(12, 30, 0));
        // One entry only, from the close at ten. Item2 is the name of the other clan.
        Assert.Equal(["Skylarks"], Log(ada, own).Select(entry => entry.Item2));
        // The shared record must end up empty, so that its matches are not held in two places.
        Assert.Empty(Server.Realm.Transact(work => work.Documents.Get<ClanArenaRealm>().Matches));
    }

    /// <summary>
    /// Turns the entries into tuples of day, name, both flag counts and result, which compare by
    /// value, so two readings of the log can be checked for equality.
    /// </summary>
    private static List<(int, string, int, int, int)> Log(Player player, int clan) =>
        player
            .Ask<HttpResponse.ClanBattleHistory>(new ClanBattleHistory { clan_idx = clan })
            .result.history_list.ConvertAll(entry =>
                (entry.index, entry.name, entry.my_flag, entry.vs_flag, entry.result)
            );

    /// <summary>
    /// Ada starts a battle for Nightjar, is kicked, and ends it as a member of Kestrels. The end is
    /// refused as if no battle were open, so the new clan gains nothing from a fight begun for the
    /// old one.
    /// </summary>
    [Fact]
    public void OneWhoChangedClansSinceTheStartBooksTheBattleForNeither()
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        int own = ClanNamed("Nightjar"),
            skylarks = ClanNamed("Skylarks"),
            kestrels = ClanNamed("Kestrels");
        ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList());
        Skip(TimeSpan.FromHours(3));
        ada.Do(
            new ClanBattleStart
            {
                clan_idx = own,
                target_user_idx = Member("Quinn"),
                target_clan_idx = skylarks,
            }
        );

        // Removed from her clan, she may join another at once.
        Server.Realm.Transact(work =>
        {
            var clan = Clans.Find(work, own)!;
            Clans.Remove(work, own, clan, clan.Member(ada.UserIdx)!, ClanActions.Kick);
        });
        Join(ada, "Kestrels");
        // Read after she has joined, so that joining itself cannot account for a difference.
        int week = Server.Realm.Transact(work => Clans.Find(work, kestrels)!.ContributionWeek);
        AssertRefused(ada, Code.NOT_START_CLANPVP, new ClanBattleEnd { is_win = 1 });
        Assert.Equal(week, Server.Realm.Transact(work => Clans.Find(work, kestrels)!.ContributionWeek));
    }

    /// <summary>
    /// Noon is the edge: 11:59 is open, 12:00 is not, and it stays closed through the evening until
    /// midnight opens it again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(11, 59, true)]
    [InlineData(12, 0, false)]
    [InlineData(23, 30, false)]
    public void TheDefenceIsSetFromMidnightToAMinuteBeforeNoon(int hour, int minute, bool open) =>
        Assert.Equal(open, ClanFormationCommands.IsDefenceTime(new DateTime(2026, 6, 10, hour, minute, 0)));

    /// <summary>
    /// Claims June's award on the first of July and checks that it is paid once, and only to one
    /// who belonged to the clan's battles in June.
    /// </summary>
    [Fact]
    public void AMonthsAwardIsClaimedOnceInTheNextMonth()
    {
        var ada = NewPlayerWithLooks();
        Join(ada, "Nightjar");
        // Brings Ada into a match while June is running; the month's award depends on having been
        // a battle member.
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());
        AssertRefused(
            ada,
            Code.NOT_REWARD_CLANPVP_MONTHLY,
            new ClanBattleRewardMonthly { character_type = Player.Pilot, season_idx = 18 }
        );
        // Twenty-one days on from 10 June is 1 July, so season 18 is now the month before.
        Skip(TimeSpan.FromDays(21));
        Assert.Equal(18, ada.Ask<HttpResponse.ClanBattleRewardList>(new ClanBattleRewardList()).result.season_monthly);
        ada.Do(new ClanBattleRewardMonthly { character_type = Player.Pilot, season_idx = 18 });
        AssertRefused(
            ada,
            Code.ALREADY_REWARD_CLANPVP_MONTHLY,
            new ClanBattleRewardMonthly { character_type = Player.Pilot, season_idx = 18 }
        );
        // A zero means that no month's award is waiting.
        Assert.Equal(0, ada.Ask<HttpResponse.ClanBattleRewardList>(new ClanBattleRewardList()).result.season_monthly);

        // One who joins after the month turned was no member in it, and its award is not hers.
        var bea = NewPlayerWithLooksNamed("Bea");
        Join(bea, "Nightjar");
        Assert.Equal(0, bea.Ask<HttpResponse.ClanBattleRewardList>(new ClanBattleRewardList()).result.season_monthly);
        // The refusal says that the award is not hers, unlike the code Ada gets for one she has
        // already claimed.
        AssertRefused(
            bea,
            Code.NOT_REWARD_CLANPVP_MONTHLY,
            new ClanBattleRewardMonthly { character_type = Player.Pilot, season_idx = 18 }
        );
    }
}
