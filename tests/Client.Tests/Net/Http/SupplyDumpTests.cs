/*
 * Checks the text that supply replies leave in m_lines. Each test prints its replies in turn and
 * then compares m_lines as a whole, so the expected lines follow the order of the Print calls and,
 * within a reply, the order in which its dump walks the parts. Nested fields carry their path as a
 * prefix, such as reward.buff.index, and each line ends with the masked token.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The developer dump of the supply stage's start and end replies.</summary>
public sealed class SupplyDumpTests : DumpTest
{
    /// <summary>
    /// The start gives four lines and the end two. A buff gets a line apart from the stage_idx and
    /// buy_count of the same reward.
    /// </summary>
    [Fact]
    public void A_start_tells_its_items_then_its_message_then_its_reset_and_an_end_its_drops_by_kind_id_and_amount()
    {
        new PlaySupplyStart
        {
            token = 7,
            result =
            [
                new()
                {
                    item_type = 5,
                    item_id = 9,
                    amount = 2,
                },
            ],
            result_msg = "closed",
            reward = new()
            {
                stage_idx = 3,
                buy_count = 1,
                buff = [new() { index = 4, count = 2 }],
            },
        }.Print();
        new PlaySupplyEnd
        {
            token = 7,
            result = new()
            {
                drop =
                [
                    new()
                    {
                        // item_idx, awaken_type and awaken_level are set and still expected
                        // nowhere: a supply drop is told in the short form of a supernova end, not
                        // in the long form of an episode end.
                        item_type = 8,
                        item_id = 11,
                        amount = 1,
                        item_idx = "e1",
                        awaken_type = 2,
                        awaken_level = 3,
                    },
                ],
                clear = new() { gold = 40, exp = 12 },
            },
        }.Print();

        Assert.Equal(
            [
                "\t\t item_type : 5\t item_id : 9\t amount : 2\t token : ***",
                "\t\t result_msg : closed\t token : ***",
                "\t\t reward.stage_idx : 3\t reward.buy_count : 1\t token : ***",
                "\t\t reward.buff.index : 4\t reward.buff.count : 2\t token : ***",
                "\t\t drop.item_type : 8\t drop.item_id : 11\t drop.amount : 1\t token : ***",
                "\t\t clear.gold : 40\t clear.exp : 12\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_bases_state_tells_its_stage_and_buys_its_monthly_reward_each_buff_and_each_slot_and_a_buy_its_count()
    {
        // Five lines come from this reply, one of them for the slot whose drone_id is 0: a zero id
        // does not hide a slot. The buff prefix is shorter than in a start, as the buffs lie
        // directly in the result.
        new PlaySupplyList
        {
            token = 7,
            result = new()
            {
                stage_idx = 3,
                buy_count = 2,
                monthly_reward = new()
                {
                    item_type = 1,
                    item_id = 0,
                    amount = 50,
                },
                buff = [new() { index = 4, count = 2 }],
                drone = [new() { slot = 1, drone_id = 9 }, new() { slot = 2, drone_id = 0 }],
            },
        }.Print();
        // Without a result the token alone is told; the bare number of the next reply goes under
        // the name result.
        new PlaySupplyDrone { token = 7 }.Print();
        new PlaySupplyBuff { token = 7, result = 3 }.Print();

        Assert.Equal(
            [
                "\t\t stage_idx : 3\t buy_count : 2\t token : ***",
                "\t\t monthly_reward.item_type : 1\t monthly_reward.item_id : 0\t monthly_reward.amount : 50\t token : ***",
                "\t\t buff.index : 4\t buff.count : 2\t token : ***",
                "\t\t drone.slot : 1\t drone.drone_id : 9\t token : ***",
                "\t\t drone.slot : 2\t drone.drone_id : 0\t token : ***",
                "\t\t token : ***",
                "\t\t result : 3\t token : ***",
            ],
            m_lines
        );
    }
}
