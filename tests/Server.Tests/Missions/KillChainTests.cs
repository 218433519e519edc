using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>A career chain of kill missions, each step a larger number of enemies destroyed.</summary>
public class KillChainTests : ServerTest
{
    private const int FewKills = 40,
        MoreKills = 41,
        MostKills = 42;

    protected override IEnumerable<object> ExtraRows =>
        [Step(FewKills, 20, 0), Step(MoreKills, 50, FewKills), Step(MostKills, 100, MoreKills)];

    /// <summary>
    /// A later step opens with all that the chain has counted since it began, as a chain of levels opens at the level
    /// reached: after 24 of 20 enemies, "destroy 50" reads 24, not 0.
    /// </summary>
    [Fact]
    public void ALaterStepOpensWithTheKillsCountedBeforeIt()
    {
        var player = NewPlayer();
        for (int play = 0; play < 2; play++)
        {
            player.Clear(1);
            player.Do(new MissionUpdate { mission_id = FewKills, count = 12 });
        }
        Assert.DoesNotContain(InProgress(player), mission => mission.Item1 is MoreKills or MostKills);

        player.Do(new MissionComplete { mission_id = FewKills });
        Assert.Contains((MoreKills, 24), InProgress(player));
        player.Clear(1);
        player.Do(new MissionUpdate { mission_id = MoreKills, count = 12 });
        Assert.Contains((MoreKills, 36), InProgress(player));
        player.Do(new MissionUpdate { mission_id = MoreKills, count = 12 });
        Assert.Contains((MoreKills, 36), InProgress(player));

        for (int play = 0; play < 2; play++)
        {
            player.Clear(1);
            player.Do(new MissionUpdate { mission_id = MoreKills, count = 12 });
        }
        player.Do(new MissionComplete { mission_id = MoreKills });
        Assert.Contains((MostKills, 60), InProgress(player));
    }

    private static MissionRow Step(int id, int target, int previous) =>
        new(
            id,
            MissionViewType.Continuous,
            0,
            EventMissionCompleteType.Normal,
            MissionType.Kill_Monsters,
            1,
            target,
            previous,
            0
        );

    private static List<(int, int)> InProgress(Player player) =>
        player
            .Ask<HttpResponse.MissionListDoing>(new MissionListDoing { character_type = 0 })
            .result.ConvertAll(mission => (mission.id, mission.value));
}
