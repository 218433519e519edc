/*
 * Closes four stage types in the common table and checks that a play of each is refused with the
 * code its mode uses. The extra rows supply a stage for each type together with the closed
 * entries, and the theory data pairs requests with expected codes. Every case runs the same test
 * on a new player, so no refusal depends on an earlier one.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>A mode that the common table closes refuses its plays as its entry reports it, before anything is spent.</summary>
public class ClosedModeTests : ServerTest
{
    private const int Sector = 200001,
        Floor = 300001,
        Course = 100011,
        Sortie = 800011;

    /// <summary>
    /// The stages exist although their types are closed; with a missing stage, a refusal could come
    /// from the stage lookup instead of the closed entry.
    /// </summary>
    protected override IEnumerable<object> ExtraRows =>
        [
            new StageRow(Sector, StageType.Dungeon_Supply, 8, 1, 1, 1, 100, 10, 0, 0, 0, 0, 0),
            new StageRow(Floor, StageType.Dungeon_Outpost, 4, 1, 1, 1, 100, 10, 0, 0, 0, 0, 0),
            new StageRow(Course, StageType.Dungeon_Training, 6, 1, 1, 1, 100, 10, 0, 0, 0, 0, 0),
            new StageRow(Sortie, StageType.Scenario, 0, 1, 1, 1, 100, 10, 0, 0, 0, 0, 0),
            SmallTables.Common with
            {
                StageOpenStateList =
                [
                    new(StageType.Dungeon_Supply, false),
                    new(StageType.Dungeon_Outpost, false),
                    new(StageType.Dungeon_Training, false),
                    new(StageType.Scenario, false),
                ],
            },
        ];

    /// <summary>
    /// The outpost has two ways in, the start of a floor and the sweep, and both must give the same
    /// code. The scenario's code comes from another family of names than the other three.
    /// </summary>
    public static TheoryData<SessionRequest, Code> Starts =>
        new()
        {
            {
                new PlaySupplyStart { character_type = Player.Pilot, stage_idx = Sector },
                Code.OATOOL_PROHIBIT_SUPPLYPLAY
            },
            {
                new PlayOutpostStart { character_type = Player.Pilot, stage_idx = Floor },
                Code.OATOOL_PROHIBIT_OUTPOSTPLAY
            },
            {
                new PlayOutpostSweep { character_type = Player.Pilot },
                Code.OATOOL_PROHIBIT_OUTPOSTPLAY
            },
            {
                new PlayTrainingStart { character_type = Player.Pilot, stage_idx = Course },
                Code.OATOOL_PROHIBIT_TRAINING
            },
            {
                new PlayScenarioStart { character_type = Player.Pilot, stage_idx = Sortie },
                Code.FAIL_BYTOOLSETTING_SCENARIO
            },
        };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AClosedModeRefusesItsPlays(SessionRequest request, Code closed)
    {
        var player = NewPlayer();
        // Set for the sweep's sake, since that request carries no stage of its own; the other
        // cases run with it too.
        Arrange(player, pilot => pilot.Get<OutpostProgress>().HighestStage = Floor);
        AssertRefused(player, closed, request);
    }
}
