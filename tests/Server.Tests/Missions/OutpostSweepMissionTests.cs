/*
 * Plays the outpost's all-clear twice over a daily sweep mission with a goal of 2 and reads the
 * pilot's mission lists after each play. The first sweep must leave the mission in progress at 1,
 * and the second must move it to the completed missions whose reward is still unclaimed. No
 * mission report is sent in between, so the count has to come from the sweep itself.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The outpost's all-clear counts for its missions on the server as on the client, which reports none.</summary>
public class OutpostSweepMissionTests : ServerTest
{
    private const int Floor = 300001,
        Sweeps = 40;

    protected override IEnumerable<object> ExtraRows =>
        [
            new StageRow(Floor, StageType.Dungeon_Outpost, 4, 1, 1, 1, 100, 10, 0, 0, 0, 0, 0),
            new MissionRow(
                Sweeps,
                MissionViewType.Daily,
                0,
                EventMissionCompleteType.Normal,
                MissionType.OutPost_Sweep,
                0,
                2,
                0,
                0
            ),
        ];

    [Fact]
    public void EachAllClearAdvancesTheSweepMissions()
    {
        var player = NewPlayer();
        // The sweep request names no stage, so the pilot is first given a highest floor, the
        // outpost stage added above.
        Arrange(player, pilot => pilot.Get<OutpostProgress>().HighestStage = Floor);
        player.Do(new PlayOutpostSweep { character_type = Player.Pilot });
        Assert.Contains((Sweeps, 1), InProgress(player));
        player.Do(new PlayOutpostSweep { character_type = Player.Pilot });
        Assert.Contains(
            Sweeps,
            player.Ask<HttpResponse.MissionListCompleteUnrewared>(new MissionListCompleteUnrewared()).result
        );
    }

    private static List<(int, int)> InProgress(Player player) =>
        player
            .Ask<HttpResponse.MissionListDoing>(new MissionListDoing())
            .result.ConvertAll(mission => (mission.id, mission.value));
}
