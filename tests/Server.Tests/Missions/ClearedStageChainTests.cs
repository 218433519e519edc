using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>
/// A chain whose steps each ask for one stage, as Flight School's do, beside a weekly order that counts the clears of
/// its week.
/// </summary>
public class ClearedStageChainTests : ServerTest
{
    private const int Gate = 50,
        Boss = 51,
        WeeklyBoss = 52;

    protected override IEnumerable<object> ExtraRows =>
        [
            Step(Gate, MissionViewType.Continuous, stage: 1, target: 1, previous: 0),
            Step(Boss, MissionViewType.Continuous, stage: 2, target: 1, previous: Gate),
            Step(WeeklyBoss, MissionViewType.Weekly, stage: 2, target: 2, previous: 0),
        ];

    /// <summary>
    /// A step that opens after its stage was cleared is done at once, as a step of a level already reached is: counted
    /// only from its opening, "defeat the boss of stage 2" read 0/1 for a pilot who had beaten it. An order of a week
    /// counts only that week's clears.
    /// </summary>
    [Fact]
    public void AStepOpensDoneWhenItsStageWasClearedBefore()
    {
        var player = NewPlayer();
        player.Clear(1);
        player.Clear(2);
        Assert.Equal([Gate], Unrewarded(player));
        Assert.Equal([(WeeklyBoss, 1)], InProgress(player));

        player.Do(new MissionComplete { mission_id = Gate });
        Assert.Equal([Boss], Unrewarded(player));
        player.Do(new MissionComplete { mission_id = Boss });
        AssertRefused(player, Code.ALREADY_COMPLETE_MISSION, new MissionComplete { mission_id = Boss });

        Skip(TimeSpan.FromDays(7));
        Assert.Equal([(WeeklyBoss, 0)], InProgress(player));
    }

    private static MissionRow Step(int id, MissionViewType view, int stage, int target, int previous) =>
        new(
            id,
            view,
            0,
            EventMissionCompleteType.Normal,
            MissionType.Stage_Particular_Clear,
            stage,
            target,
            previous,
            0
        );

    private static List<int> Unrewarded(Player player) =>
        [
            .. player
                .Ask<HttpResponse.MissionListCompleteUnrewared>(new MissionListCompleteUnrewared { character_type = 0 })
                .result.Where(id => id is Gate or Boss or WeeklyBoss),
        ];

    private static List<(int, int)> InProgress(Player player) =>
        [
            .. player
                .Ask<HttpResponse.MissionListDoing>(new MissionListDoing { character_type = 0 })
                .result.Where(mission => mission.id is Gate or Boss or WeeklyBoss)
                .Select(mission => (mission.id, mission.value)),
        ];
}
