/*
 * Sends the requests of a client for episodes, passes, repeats and supernovas, and compares the
 * replies and the player's holdings with amounts worked out from the small tables. Each test makes
 * a new player, who opens with 50,000 gold, 2,000 minerals and 150 batteries, so the expected sums
 * count from there. A play runs from a start to an end, and a continue reopens a lost one; the
 * steps in a test keep that order because an end needs an open play, the supernova lesson
 * excepted. Arrange changes the pilot directly where playing up to a state would take too long.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

public class EpisodeTests : ServerTest
{
    [Fact]
    public void AWinPaysWhatTheStartPromisedAndOpensTheNextStage()
    {
        var player = NewPlayer();
        // Stage 2 stays shut until stage 1 is won; it is cleared further down, once that win is
        // in.
        AssertRefused(player, Code.DISABLE_EPISODE, Player.Start(2));
        var start = player.Ask<HttpResponse.PlayEpisodeStart>(Player.Start(1));
        // Without a bet the start carries no nova list, while a bet of 2 brings one.
        Assert.Null(start.nova);
        Assert.Equal([(2, 0, 40), (5, Scrap, 3), (8, Rifle, 1)], Lines(start.result));

        var end = player.Win(stars: 2);
        // The start fixes the drop, and the end must give the same lines in the same order.
        Assert.Equal(Lines(start.result), Lines(end.drop));
        Assert.InRange(end.drop[2].option.Single(option => option.position == 4).value, 10, 20);
        Assert.Equal([1, 2], end.drop[2].socket.Select(socket => socket.socket_idx));
        // Gold is 50,000 + 40 from the drop + 100 for the clear, and batteries are 150 - 5 for the
        // start.
        Assert.Equal(
            (50_140, 60, 145, 3),
            (player.Record.gold, player.Record.exp, player.Batteries.amount, player.Held(Scrap))
        );
        // The win closed the play, so one start cannot be paid twice.
        AssertRefused(player, Code.NONE_START_EPISODE, new PlayEpisodeEnd { star = 3, is_win = 1 });

        player.Clear(2);
        // Stage 1 had two stars and now gets one; the list must still say (1, 2), because a worse
        // result does not replace the best.
        player.Clear(1, stars: 1);
        var cleared = player.Ask<HttpResponse.PlayEpisodeList>(new PlayEpisodeList { character_type = 2 }).result;
        Assert.Equal([(1, 2), (2, 3)], cleared.Select(stage => (stage.episode_idx, stage.star)));
        // Experience counts within the level: the two wins of stage 1 alone bring 120, so the 30
        // here is what remains after reaching level 2.
        Assert.Equal(
            (2, 30, 5, 140),
            (player.Record.level, player.Record.exp, player.Record.skill_point_total, player.Batteries.amount)
        );
    }

    /// <summary>The list names the running hot times, and the first of the stage's difficulty lowers its price.</summary>
    [Fact]
    public void ARunningHotTimeOfTheDifficultyTakesItsBatteriesOffThePrice()
    {
        var player = NewPlayer();
        Arrange(
            player,
            pilot =>
                pilot
                    .Transaction.Documents.Get<HotTimePlan>()
                    .HotTimes.AddRange([
                        new(EventHotTime.Episode_BatteryDown_Normal, 4, pilot.Now, pilot.Now.AddHours(1)),
                        new(EventHotTime.Episode_BatteryDown_Easy, 2, pilot.Now, pilot.Now.AddHours(1)),
                        new(EventHotTime.Episode_BatteryDown_Easy, 3, pilot.Now, pilot.Now.AddHours(1)),
                        new(EventHotTime.Episode_BatteryDown_Easy, 1, pilot.Now.AddHours(2), pilot.Now.AddHours(3)),
                    ])
        );
        var listed = player.Ask<HttpResponse.EventHottimeList>(new EventHottimeList()).result;
        // The fourth hot time starts only in two hours, so three are listed, in the order in which
        // they were added.
        Assert.Equal([(5, 4), (4, 2), (4, 3)], listed.Select(hot => (hot.type, hot.rate)));

        player.Do(Player.Start(1, betting: 1));
        // Bet 1 doubles the price of 5 to 10, and then the first Easy rate comes off once: 150 - 8
        // = 142. Taking 2 off before doubling would leave 144, and taking off both Easy rates
        // would leave 145.
        Assert.Equal(150 - (5 * 2 - 2), player.Batteries.amount);
    }

    /// <summary>A pass costs what the briefing shows for a play, so a running hot time lowers each pass too.</summary>
    [Fact]
    public void ARunningHotTimeOfTheDifficultyLowersEachPass()
    {
        var player = NewPlayer();
        // Passes need a stage held with three stars, which Clear gives when no count is named.
        player.Clear(1);
        Arrange(
            player,
            pilot =>
            {
                // At the top level the passes bring no batteries of a new level.
                pilot.Record.Level = 3;
                pilot
                    .Transaction.Documents.Get<HotTimePlan>()
                    .HotTimes.Add(new(EventHotTime.Episode_BatteryDown_Easy, 2, pilot.Now, pilot.Now.AddHours(1)));
            }
        );
        // Read after the clear, so that its battery price is already out of the sum.
        int energy = player.Batteries.amount;
        player.Do(
            new PlayEpisodePass1
            {
                character_type = 2,
                episode_idx = 1,
                booster_list = [],
            }
        );
        Assert.Equal(energy - (5 - 2), player.Batteries.amount);
        player.Do(
            new PlayEpisodePass5
            {
                character_type = 2,
                episode_idx = 1,
                booster_list = [],
            }
        );
        // One pass and then five make six at 5 - 2 = 3 each, 18 batteries in all. A discount given
        // once per request would take 3 + 23 = 26.
        Assert.Equal(energy - 6 * (5 - 2), player.Batteries.amount);
    }

    [Fact]
    public void BadStartsAndEndsChangeNothing()
    {
        var player = NewPlayer();
        AssertRefused(player, Code.NONE_ACT_OR_EPISODEID, Player.Start(Supernova));
        // Bets run from 0 to 2. The largest int is among the cases because a price multiplied out
        // before the range check could overflow.
        foreach (var betting in new[] { -1, 3, int.MaxValue })
            AssertRefused(player, Code.ERROR_PARAMETER, Player.Start(1, betting));
        // A booster may be named only once, and PASS is not one that a start accepts, although it
        // belongs to the same enum.
        AssertRefused(player, Code.ERROR_BOOSTER, Player.Start(1, 0, BoosterType.Exp, BoosterType.Exp));
        AssertRefused(player, Code.ERROR_BOOSTER, Player.Start(1, 0, BoosterType.PASS));
        AssertRefused(player, Code.NONE_FAIL_EPISODE, new PlayEpisodeContinue());

        player.Do(Player.Start(1));
        AssertRefused(player, Code.STAR_COUNT_ERROR_EPISODE, new PlayEpisodeEnd { star = 4, is_win = 1 });
        // The amount comes before the id here: all five COIN boosters go. Exp is still held and
        // stands first in the request, so a start has to check the whole list and not only its
        // head.
        Arrange(player, pilot => pilot.Spend(UserAssetType.Material, 5, (int)BoosterType.COIN));
        AssertRefused(player, Code.LACK_BOOSTER, Player.Start(1, 0, BoosterType.Exp, BoosterType.COIN));
        // The one accepted start left 145 batteries; spending 141 leaves 4, one short of the price
        // of 5.
        Arrange(player, pilot => pilot.Spend(UserAssetType.Battery, 141));
        AssertRefused(player, Code.LACK_BATTERY, Player.Start(1));
    }

    /// <summary>
    /// A lost play can be revived but not ended again. The revives take 600 and then 1,200
    /// minerals, which leaves 1,400 and 200, while gold stays at 50,000 throughout.
    /// </summary>
    [Fact]
    public void ALostPlayPaysNothingAndEachReviveCostsMore()
    {
        var player = NewPlayer();
        player.Do(Player.Start(1));
        foreach (var left in new[] { 1_400, 200 })
        {
            player.Do(new PlayEpisodeEnd { star = 1, is_win = 0 });
            AssertRefused(player, Code.NONE_START_EPISODE, new PlayEpisodeEnd { star = 3, is_win = 1 });
            // This opens the play again; without it the end in the next round would be refused
            // like the one above.
            player.Do(new PlayEpisodeContinue());
            Assert.Equal((left, 50_000), (player.Minerals, player.Record.gold));
        }
        // After two revives the win still pays its full three lines.
        Assert.Equal(3, player.Win().drop.Count);

        player.Do(Player.Start(1));
        player.Do(new PlayEpisodeEnd { star = 1, is_win = 0 });
        // The 200 minerals left do not cover even a first revive at 600.
        AssertRefused(player, Code.LACK_CASH, new PlayEpisodeContinue());
        // A lost play that was not revived must not stand in the way of a new start.
        player.Clear(1);
    }

    [Fact]
    public void BoostersDoubleAndABetAddsItsShareOnTop()
    {
        var player = NewPlayer();
        player.Do(Player.Start(1, betting: 1, BoosterType.COIN, BoosterType.ITEM));
        var end = player.Win();
        // COIN doubles the clear's 100 gold, and the bet adds half of the plain amount: 200 + 50 =
        // 250. Multiplying the two together would give 300. No Exp booster is used, so experience
        // is 60 + 30 = 90.
        Assert.Equal((250, 90), (end.clear.gold, end.clear.exp));
        // Amounts double in place, 40 to 80 and 3 to 6, but a rifle is a single piece, so the
        // second one gets a line of its own.
        Assert.Equal([(2, 0, 80), (5, Scrap, 6), (8, Rifle, 1), (8, Rifle, 1)], Lines(end.drop));
        Assert.Equal(Lines(end.drop), Lines(end.nova_fail!));
        // With the bet the start costs 10 batteries. One COIN of five is used up, and Exp, which
        // the start did not name, stays at five.
        Assert.Equal(
            (140, 4, 5),
            (player.Batteries.amount, player.Held((int)BoosterType.COIN), player.Held((int)BoosterType.Exp))
        );

        // The higher bet brings a nova list of three with the start, and the minerals end 21 above
        // the opening 2,000.
        var nova = player.Ask<HttpResponse.PlayEpisodeStart>(Player.Start(1, betting: 2));
        Assert.Equal((3, null), (nova.nova!.Count, nova.nova_fail));
        player.Win();
        Assert.Equal(2_021, player.Minerals);
    }

    [Fact]
    public void TheTutorialIsFreeUntilItIsDoneAndIsNoProgress()
    {
        var player = NewPlayer();
        player.Clear(StageRow.TutorialIndex);
        // The tutorial stage takes no batteries, and winning it does not count as winning stage 1,
        // so stage 2 remains shut.
        Assert.Equal(150, player.Batteries.amount);
        AssertRefused(player, Code.DISABLE_EPISODE, Player.Start(2));
        // The second report is accepted like the first, so a client may repeat it. From then on
        // the tutorial stage cannot be started.
        player.Do(new TutorialDone { character_type = 2, tutorial_idx = 10 });
        player.Do(new TutorialDone { character_type = 2, tutorial_idx = 10 });
        AssertRefused(player, Code.DISABLE_EPISODE, Player.Start(StageRow.TutorialIndex));
    }

    [Fact]
    public void RepeatsNeedThreeStarsAndEachPaysTheAutomaticPlayFee()
    {
        var player = NewPlayer();
        var repeat = new PlayEpisodeRepeatStart
        {
            character_type = 2,
            episode_idx = 1,
            booster_list = [],
        };
        var five = new PlayEpisodePass5
        {
            character_type = 2,
            episode_idx = 1,
            booster_list = [(int)BoosterType.COIN],
        };
        // Two stars are too few for a repeat and for passes alike; the next clear raises the stage
        // to three.
        player.Clear(1, stars: 2);
        AssertRefused(player, Code.NONE_CLEAR_THREE_EPISODE, repeat);
        AssertRefused(player, Code.NONE_CLEAR_THREE_EPISODE, five);

        // The result window's repeat of the play just won pays as the briefing's and the defeat window's do.
        player.Clear(1);
        player.Do(repeat);
        player.Do(new PlayEpisodeRepeatEnd { is_win = 1 });
        // With this request in between, the second repeat does not directly follow an end. The
        // first and third follow a win, and the fourth a defeat.
        player.Do(new MissionListCompleteUnrewared { character_type = 2 });
        player.Do(repeat);
        player.Do(new PlayEpisodeRepeatEnd { is_win = 1 });
        player.Do(repeat);
        player.Do(new PlayEpisodeRepeatEnd { is_win = 0 });
        player.Do(repeat);
        player.Do(new PlayEpisodeRepeatEnd { is_win = 1 });
        // The two clears brought 280 gold. All four repeats cost 30, the lost one too, and only
        // the three won ones pay 140: 50,280 - 120 + 420 = 50,580.
        Assert.Equal(50_280 - 4 * 30 + 3 * 140, player.Record.gold);
        // The lost repeat must leave the three stars as they were.
        Assert.Equal(
            3,
            player.Ask<HttpResponse.PlayEpisodeList>(new PlayEpisodeList { character_type = 2 }).result[0].star
        );

        Assert.Equal(5, player.Ask<HttpResponse.PlayEpisodePass5>(five).result.Count);
        // COIN doubles the 140 gold of a win to 280 on each of the five passes, and one is used
        // per pass, so none remains. The fee of 30 does not come off here.
        Assert.Equal((50_580 + 5 * 280, 0), (player.Record.gold, player.Held((int)BoosterType.COIN)));
        player.Do(
            new PlayEpisodePass1
            {
                character_type = 2,
                episode_idx = 1,
                booster_list = [],
            }
        );
        // After six passes fewer than five are left. No COIN is left either, so this code shows
        // that passes are checked before boosters.
        AssertRefused(player, Code.LACK_PASS, five);
    }

    [Fact]
    public void AnEquippedDroneLearnsButNeverOutgrowsItsPilot()
    {
        var player = NewPlayer();
        Arrange(
            player,
            pilot =>
            {
                // The drone has to sit in the set for episode play to learn. The pilot is put at
                // level 3, the top one, so that the drone's limit stays the same through all three
                // wins.
                pilot.AddDrone(Drone);
                pilot.Record.Level = 3;
                pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode][EquipKindType.Panel_R] = $"{Drone}";
            }
        );
        // The first win takes the drone to level 2 with 10 over. The second brings it to the
        // pilot's level 3, where its experience is held at 0, and the third adds nothing.
        foreach (var expected in new[] { (2, 10), (3, 0), (3, 0) })
        {
            player.Clear(1);
            var drone = player.Ask<HttpResponse.DroneList>(new DroneList { character_type = 2 }).result.Single();
            Assert.Equal(expected, (drone.level, drone.exp));
        }
    }

    [Fact]
    public void StarAndPointRewardsArriveOnceByMail()
    {
        var player = NewPlayer();
        var stars = new PlayEpisodeStarReward
        {
            character_type = 2,
            act_id = 1,
            star = 3,
        };
        var points = new PlayEpisodePointReward { character_type = 2, reward_id = 1 };
        player.Clear(1, stars: 2);
        AssertRefused(player, Code.LACK_STAR_COUNT, stars);
        AssertRefused(player, Code.LACK_POINT, points);
        // Two stars and one more make exactly the 3 asked for, so a reward opens as soon as its
        // count is reached.
        player.Clear(2, stars: 1);
        player.Do(stars);
        player.Do(points);
        // The two claims close differently: the star reward is remembered as taken, while the
        // second point claim fails for lack of points.
        AssertRefused(player, Code.ALREADY_GET_REWARD, stars);
        AssertRefused(player, Code.LACK_POINT, points);

        var mail = player.Ask<HttpResponse.MailList>(new MailList { character_type = 2 }).result;
        // A claim only posts mail, and the holdings grow when the mail is received. One is taken
        // by its index, which works once, and the others by the request for a whole type.
        var take = new MailRecvOne { character_type = 2, mail_idx = mail[0].mail_idx };
        player.Do(take);
        AssertRefused(player, Code.NONE_MAIL, take);
        player.Do(new MailRecvAll { character_type = 2, mail_type = 3 });
        Assert.Equal((2_025, 50_740), (player.Minerals, player.Record.gold));
    }

    [Fact]
    public void AllKeysOfAnActOpenItsSupernovaOnceThatDay()
    {
        var player = NewPlayer();
        // With the lesson reported done, the supernova can be entered only by its keys.
        player.Do(new TutorialDone { character_type = 2, tutorial_idx = (int)TutorialGroupState.TU_F_SuperNova });
        var start = new PlayNovaStart { character_type = 2, episode_idx = Supernova };
        Assert.Equal(1, player.Clear(1).nova_ticket);
        // A key lasts for its day. The one from stage 1 is gone after the skip, so winning stage 2
        // alone does not complete the act.
        Skip(TimeSpan.FromDays(1));
        player.Clear(2);
        AssertRefused(player, Code.LACK_NOVATICKET, start);

        // This win adds today's key of stage 1 to that of stage 2. Its revive costs 600 minerals,
        // which count in the sum at the end.
        player.Do(Player.Start(1));
        player.Do(new PlayEpisodeEnd { star = 1, is_win = 0 });
        player.Do(new PlayEpisodeContinue());
        player.Win();
        // It pays its own sure rewards, the ones that its popup lists, whatever the grade.
        Assert.Equal([(2, 0, 40), (1, 0, 7)], Lines(player.Ask<HttpResponse.PlayNovaStart>(start).nova!));
        AssertRefused(player, Code.STAR_COUNT_ERROR_EPISODE, new PlayNovaEnd { rating = 5 });

        // The client goes on counting the revives of the episode play before.
        player.Do(new PlayNovaContinue());
        var end = player.Ask<HttpResponse.PlayNovaEnd>(new PlayNovaEnd { rating = (int)IngameRankGradeType.S }).result;
        // Grade S pays its own drops and the minerals of A and S, which kills reached; B, held from the start, nothing.
        Assert.Equal([(1, 0, 70), (5, Scrap, 3)], Lines(end.supernova!));
        Assert.Equal([(2, 0, 40), (1, 0, 7)], Lines(end.nova!));
        // The supernova's revive is priced as the second one, 1,200 and not 600, so 277 minerals
        // remain.
        Assert.Equal(2_000 - 600 - 1_200 + 70 + 7, player.Minerals);
        // The end closed the supernova and its start used up the keys, so neither can be had
        // again.
        AssertRefused(player, Code.NONE_START_EPISODE, new PlayNovaEnd());
        AssertRefused(player, Code.LACK_NOVATICKET, start);
    }

    [Fact]
    public void AfterFiveStagesTheSupernovaLessonIsPaidOnceWithoutAStartAndTakesNoKeys()
    {
        var player = NewPlayer();
        // One stage played is too few for the lesson, and the key just won does not make up for a
        // missing start.
        Assert.Equal(1, player.Clear(1).nova_ticket);
        AssertRefused(player, Code.NONE_START_EPISODE, new PlayNovaEnd { rating = (int)IngameRankGradeType.S });
        // The small tables have three stages; the lesson waits for five played.
        Arrange(
            player,
            pilot => Enumerable.Range(2, 4).ToList().ForEach(stage => pilot.Get<EpisodeProgress>().Stars[stage] = 1)
        );
        int minerals = player.Minerals;
        var end = player.Ask<HttpResponse.PlayNovaEnd>(new PlayNovaEnd { rating = (int)IngameRankGradeType.S }).result;
        Assert.Equal([(1, 0, 70), (5, Scrap, 3)], Lines(end.supernova!));
        Assert.Equal([(2, 0, 40), (1, 0, 7)], Lines(end.nova!));
        Assert.Empty(end.drop);
        // Both lists pay minerals, 70 + 7, and the second flight below must not add to them.
        Assert.Equal(minerals + 77, player.Minerals);
        // Flown again before the lesson was reported done (a restart at its result), it ends paying nothing, so that
        // the client can close the lesson; once done, an end without a start is refused.
        var again = player.Ask<HttpResponse.PlayNovaEnd>(new PlayNovaEnd { rating = (int)IngameRankGradeType.S });
        Assert.Equal((0, 0), (again.result.clear.gold, again.result.clear.exp));
        Assert.Empty(again.result.supernova!.Concat(again.result.nova!).Concat(again.result.drop));
        Assert.Equal(minerals + 77, player.Minerals);
        player.Do(new TutorialDone { character_type = 2, tutorial_idx = (int)TutorialGroupState.TU_F_SuperNova });
        AssertRefused(player, Code.NONE_START_EPISODE, new PlayNovaEnd { rating = (int)IngameRankGradeType.S });
        var gauges = player.Ask<HttpResponse.PlayEpisodeNova>(new PlayEpisodeNova { character_type = 2 });
        // The key won at the beginning is still there, whereas an ordinary supernova start would
        // have taken it.
        Assert.Equal(1, gauges.result.Single(stage => stage.episode_idx == 1).ticket);
    }

    [Fact]
    public void ASupernovaRatedByTheGradeHeldFromTheStartPaysOnlyWhatItsBriefingListed()
    {
        // Stages 1 to 5 are marked as played, which opens the lesson, so the end below needs no
        // start.
        var player = NewPlayer();
        Arrange(
            player,
            pilot => Enumerable.Range(1, 5).ToList().ForEach(stage => pilot.Get<EpisodeProgress>().Stars[stage] = 1)
        );
        int minerals = player.Minerals;
        var end = player.Ask<HttpResponse.PlayNovaEnd>(new PlayNovaEnd { rating = (int)IngameRankGradeType.B }).result;
        // Grade B adds no drops of its own, so the minerals rise by the 7 of the sure rewards and
        // not by 77.
        Assert.Empty(end.supernova!);
        Assert.Equal([(2, 0, 40), (1, 0, 7)], Lines(end.nova!));
        Assert.Equal(minerals + 7, player.Minerals);
    }

    /// <summary>
    /// Tuples compare by value, so whole lists can be matched, with order and repeated lines
    /// counting too.
    /// </summary>
    private static List<(int, int, int)> Lines(IEnumerable<AssetAmount> items) =>
        [.. items.Select(item => (item.item_type, item.item_id, item.amount))];
}
