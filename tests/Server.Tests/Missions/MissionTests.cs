/*
 * Checks how missions gather progress, become claimable, pay out and open the next step, for daily
 * missions, chains, the daily check and event exchanges. A test plays stages or moves the clock,
 * reports kills with MissionUpdate, and claims with MissionComplete. Progress is read back from
 * two lists, the missions still under way and those done but not claimed. A mission leaves the
 * first list for the second when it reaches its target, and leaves that one when claimed. The
 * mission ids and the rows behind them come from SmallTables.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

public class MissionTests : ServerTest
{
    [Fact]
    public void DailyMissionsPayOnceAndBeginAnewEachDay()
    {
        var player = NewPlayer();
        AssertRefused(player, Code.LACK_CONDITION_MISSION, Claim(DailyClear));
        // Cleared stages are counted by the server, so a client's report for such a mission is
        // refused, whatever its count.
        AssertRefused(player, Code.NOT_PROGRESS_MISSION, new MissionUpdate { mission_id = DailyClear, count = 1 });
        AssertRefused(player, Code.ERROR_PARAMETER, new MissionUpdate { mission_id = DailyKills, count = -1 });

        player.Clear(1);
        player.Do(new MissionUpdate { mission_id = DailyKills, count = 12 });
        // The cleared stage is missing here because it is already done. It counts towards the
        // mission for all dailies before it is claimed.
        Assert.Equal([(DailyKills, 12), (AllDailies, 1)], InProgress(player));
        player.Clear(1);
        // The second report brings the kills to 24, which completes that mission and with it the
        // one for all dailies.
        player.Do(new MissionUpdate { mission_id = DailyKills, count = 12 });
        player.Do(Claim(DailyClear));
        Assert.Equal([DailyKills, AllDailies, DayOne], Unrewarded(player));
        Assert.Equal(2_010, player.Minerals);
        AssertRefused(player, Code.ALREADY_COMPLETE_MISSION, Claim(DailyClear));

        // Setting the clock back a day must not open a claimed mission again. The two days skipped
        // next end one day after the start, where the dailies begin at zero.
        Skip(TimeSpan.FromDays(-1));
        AssertRefused(player, Code.ALREADY_COMPLETE_MISSION, Claim(DailyClear));
        Skip(TimeSpan.FromDays(2));
        Assert.Equal([(DailyClear, 0), (DailyKills, 0), (AllDailies, 0)], InProgress(player));
    }

    /// <summary>The landing drill is flown as an episode stage, yet it is no cleared stage of the story.</summary>
    [Fact]
    public void TheLandingDrillCountsAsNoClearedStage()
    {
        var player = NewPlayer();
        player.Clear(StageRow.TutorialIndex);
        Assert.Contains((DailyClear, 0), InProgress(player));
        player.Clear(1);
        Assert.Contains(DailyClear, Unrewarded(player));
    }

    /// <summary>A kill report counts the monsters of the last play whose end was accepted, once, and no more.</summary>
    [Fact]
    public void KillsCountOnlyWhatTheLastAcceptedPlayHeld()
    {
        var player = NewPlayer();
        // Far more than any play here holds, so what is counted shows the server's own limit.
        var report = new MissionUpdate { mission_id = DailyKills, count = 10_000 };
        // The report is accepted but adds nothing, before any play as well as during one that has
        // not ended.
        player.Do(report);
        player.Do(Player.Start(1));
        player.Do(report);
        Assert.Contains((DailyKills, 0), InProgress(player));
        AssertRefused(player, Code.LACK_CONDITION_MISSION, Claim(DailyKills));

        player.Win();
        player.Do(report);
        // The first report used up the 12 monsters of the play, so the repeat adds nothing.
        player.Do(report);
        Assert.Contains((DailyKills, 12), InProgress(player));

        player.Do(Player.Start(1));
        // A lost play leaves no kills to report, so the count stays at 12.
        player.Do(new PlayEpisodeEnd { star = 1, is_win = 0 });
        player.Do(report);
        Assert.Contains((DailyKills, 12), InProgress(player));

        player.Clear(1);
        // A report below the play's 12 monsters counts as it is: 12 + 5 = 17.
        player.Do(new MissionUpdate { mission_id = DailyKills, count = 5 });
        Assert.Contains((DailyKills, 17), InProgress(player));
    }

    /// <summary>
    /// A step cannot be claimed until the one before it has been, even if its condition were met.
    /// </summary>
    [Fact]
    public void AChainOpensStepByStepForEachPilot()
    {
        var player = NewPlayer();
        AssertRefused(player, Code.NOT_PROGRESS_MISSION, Claim(SecondLevel));
        player.Do(Claim(FirstLevel));
        // The second step opens at the level the pilot already has, 1, and not at 0. The pilot's
        // own number is needed to list this chain.
        Assert.Equal([(SecondLevel, 1)], InProgress(player, Player.Pilot));
        player.Clear(1);
        player.Clear(1);
        Assert.Equal([SecondLevel], Unrewarded(player, Player.Pilot));

        player.Do(
            new CharacterCreate
            {
                character_type = 3,
                hair_idx = 31,
                face_idx = 32,
            }
        );
        // The new pilot begins at the first step, although the other one has claimed it already.
        Assert.Equal([FirstLevel], Unrewarded(player, 3));
    }

    [Fact]
    public void TheDailyCheckGivesOneDayAtATimeAndStartsOver()
    {
        var player = NewPlayer();
        player.Do(Claim(DayOne));
        Assert.Contains((DayTwo, 0), InProgress(player));
        AssertRefused(player, Code.LACK_CONDITION_MISSION, Claim(DayTwo));

        // Nine days away open one step only, and none is lost: the second day is still the one to
        // claim. A day after that last step the first is due again.
        Skip(TimeSpan.FromDays(9));
        player.Do(Claim(DayTwo));
        Assert.Empty(Unrewarded(player));
        Skip(TimeSpan.FromDays(1));
        Assert.Equal([DayOne], Unrewarded(player));
    }

    [Fact]
    public void ADroneThatIsOwnedAtAnyGradeBecomesPieces()
    {
        var player = NewPlayer();
        player.Do(Claim(FirstLevel));
        var same = player.Ask<HttpResponse.MissionComplete>(Claim(DayOne)).result.Single();
        Skip(TimeSpan.FromDays(1));
        var better = player.Ask<HttpResponse.MissionComplete>(Claim(DayTwo)).result.Single();

        // The client converts the first itself, and would add the second as another drone.
        Assert.Equal(((int)UserAssetType.Drone, DroneGroup), (same.item_type, same.item_id));
        Assert.Equal(
            ((int)UserAssetType.DronePiece, DroneGroup, 30),
            (better.item_type, better.item_id, better.amount)
        );
        // The second claim states its 30 pieces, so the other 10 come from the first, which was
        // still answered as a drone.
        Assert.Equal(40, player.Held(Drone, UserAssetType.DronePiece));
        Assert.Single(player.Ask<HttpResponse.DroneList>(new DroneList { character_type = 2 }).result);
    }

    [Fact]
    public void AnExchangeNeedsItsEventAndTakesItsMaterials()
    {
        var player = NewPlayer();
        AssertRefused(player, Code.NOT_PROGRESS_MISSION, Claim(Exchange));
        // An event group can be started only from its first mission, which the day's check is not.
        AssertRefused(
            player,
            Code.NOT_FIRSTMISSION_BYGROUP,
            new MissionEventInit { group_id = 5, mission_id = DayOne }
        );
        player.Do(new MissionEventInit { group_id = 5, mission_id = Exchange });
        // Short of its materials, a step has not met its condition: the code that the exchange row tells.
        AssertRefused(player, Code.LACK_CONDITION_MISSION, Claim(Exchange));
        // The cleared stage brings in the scrap that was short, and the claim then takes it.
        player.Clear(1);
        player.Do(Claim(Exchange));
        Assert.Equal(0, player.Held(Scrap));
    }

    private static MissionComplete Claim(int mission) => new() { mission_id = mission };

    /// <summary>
    /// Pilot 0 asks for the missions that are not tied to one pilot, such as the dailies; the level
    /// chain is listed only under a pilot's number.
    /// </summary>
    private static List<int> Unrewarded(Player player, int pilot = 0) =>
        player
            .Ask<HttpResponse.MissionListCompleteUnrewared>(new MissionListCompleteUnrewared { character_type = pilot })
            .result;

    private static List<(int, int)> InProgress(Player player, int pilot = 0) =>
        player
            .Ask<HttpResponse.MissionListDoing>(new MissionListDoing { character_type = pilot })
            .result.ConvertAll(mission => (mission.id, mission.value));
}
