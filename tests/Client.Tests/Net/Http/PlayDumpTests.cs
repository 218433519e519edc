using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The developer dump of the outpost, scenario and training replies.</summary>
public sealed class PlayDumpTests : DumpTest
{
    private static PlayReward Won() =>
        new()
        {
            drop =
            [
                new()
                {
                    item_type = 8,
                    item_id = 11,
                    amount = 1,
                    item_idx = "e1",
                    awaken_type = 2,
                    awaken_level = 3,
                    option =
                    [
                        new()
                        {
                            position = 1,
                            index = 4,
                            value = 5,
                        },
                    ],
                    socket =
                    [
                        new()
                        {
                            socket_idx = 1,
                            socket_type = 2,
                            chip_id = 0,
                        },
                    ],
                },
            ],
            clear = new() { gold = 40, exp = 12 },
        };

    public static TheoryData<Response> Ends =>
        new()
        {
            new PlayOutpostEnd { token = 7, result = Won() },
            new PlayOutpostSweep { token = 7, result = Won() },
            new PlayScenarioEnd { token = 7, result = Won() },
            new PlayTrainingEnd { token = 7, result = Won() },
        };

    [Theory]
    [MemberData(nameof(Ends))]
    public void An_end_tells_its_drops_by_kind_id_and_amount_then_its_gold_and_experience(Response reply)
    {
        reply.Print();

        Assert.Equal(
            [
                "\t\t drop.item_type : 8\t drop.item_id : 11\t drop.amount : 1\t token : ***",
                "\t\t clear.gold : 40\t clear.exp : 12\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_training_divisions_progress_tells_its_count_and_each_stages_grade()
    {
        new PlayTrainingList
        {
            token = 7,
            result = new()
            {
                division = 2,
                count = 3,
                list = [new() { stage_idx = 5, rating = 4 }],
            },
        }.Print();

        Assert.Equal(
            ["\t\t count : 3\t token : ***", "\t\t list.stage_idx : 5\t list.rating : 4\t token : ***"],
            m_lines
        );
    }
}
