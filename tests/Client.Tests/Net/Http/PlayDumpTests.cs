/*
 * Fills play replies with sample values, calls Print on them and compares the text gathered in the
 * inherited m_lines with exact expected lines. Lines pile up over the Print calls of one test, so
 * the expected order follows the order of the calls, and a reply that must stay quiet shows only
 * by adding no line. The sample token 7 has to come out masked as ***.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The developer dump of the outpost, scenario and training replies.</summary>
public sealed class PlayDumpTests : DumpTest
{
    /// <summary>
    /// Fills item_idx, the awaken fields, option and socket although the expected lines have none
    /// of them: were the dump to start telling them, the exact comparison would fail.
    /// </summary>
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

    /// <summary>
    /// The four types take the same reward, so a single expected pair of lines, drop first and
    /// clear second, serves for the whole set.
    /// </summary>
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
    public void An_outposts_progress_tells_its_floor_and_sweeps_and_a_start_each_drop()
    {
        new PlayOutpostList
        {
            token = 7,
            result = new() { stage_idx = 3, sweep = 1 },
        }.Print();
        new PlayOutpostStart
        {
            token = 7,
            result =
            [
                new()
                {
                    item_type = 2,
                    item_id = 0,
                    amount = 5,
                },
                new()
                {
                    item_type = 5,
                    item_id = 9,
                    amount = 1,
                },
            ],
        }.Print();
        // With no result set, this start adds no line: the three replies give 1, 2 and 0 lines,
        // which makes the three expected below.
        new PlayOutpostStart { token = 7 }.Print();

        Assert.Equal(
            [
                "\t\t stage_idx : 3\t sweep : 1\t token : ***",
                "\t\t item_type : 2\t item_id : 0\t amount : 5\t token : ***",
                "\t\t item_type : 5\t item_id : 9\t amount : 1\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_training_divisions_progress_tells_its_count_and_each_stages_grade()
    {
        // division is set to 2 but has no place in the expected text; count gets a line of its
        // own, ahead of the line for the single list row.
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
