/*
 * Builds replies by hand, prints them and compares the text gathered in m_lines with the expected
 * lines. A test makes its Print calls first and checks m_lines once at the end, so calls and
 * expected lines must stand in the same order, and a reply that prints nothing shows up just as a
 * line that is missing. The comparison is exact: a changed tab, field name or field order in a
 * dump breaks it. Fields are told as pairs of name and value, and the token of 7 that each reply
 * carries comes out masked as ***.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The developer dump of the mail, mission, event and friend replies, and of a play's end.</summary>
public sealed class SocialDumpTests : DumpTest
{
    /// <summary>
    /// Five replies give three lines: the list, the single receipt and the receipt of all tell
    /// their one entry each, while the empty list and the receipt without a result add nothing.
    /// </summary>
    [Fact]
    public void Mail_replies_tell_each_mail_and_what_it_gave()
    {
        new MailList
        {
            token = 7,
            result =
            [
                new()
                {
                    mail_idx = "m1",
                    item_type = 2,
                    item_id = 0,
                    amount = 500,
                    str_idx = 30110,
                    nickname = "Vex",
                    reg_time = "2026-12-30 10:00:00",
                },
            ],
        }.Print();
        // With no mail in the list there is no row to carry the token, so the reply leaves no
        // trace in m_lines.
        new MailList { token = 7, result = [] }.Print();
        new MailRecvOne
        {
            token = 7,
            result = new()
            {
                item_type = 8,
                item_id = 100101,
                amount = 1,
                item_idx = "e1",
                // The options of a mailed item are not told.
                option =
                [
                    new()
                    {
                        position = 4,
                        index = 2,
                        value = 30,
                    },
                ],
            },
        }.Print();
        // The result is left unset, and the dump must pass over it without failing: an exception
        // in Print would end the test before its assertion.
        new MailRecvOne { token = 7 }.Print();
        new MailRecvAll
        {
            token = 7,
            result =
            [
                new()
                {
                    // In a receipt of all, the line names the mail that the entry came from, m2
                    // here; the single receipt above names the item instead, e1.
                    mail_idx = "m2",
                    item_type = 3,
                    item_id = 0,
                    amount = 5,
                },
            ],
        }.Print();

        Assert.Equal(
            [
                "\t\t mail_idx : m1\t item_type : 2\t item_id : 0\t amount : 500\t str_idx : 30110\t nickname : Vex"
                    + "\t reg_time : 2026-12-30 10:00:00\t token : ***",
                "\t\t item_type : 8\t item_id : 100101\t amount : 1\t item_idx : e1\t token : ***",
                "\t\t mail_idx : m2\t item_type : 3\t item_id : 0\t amount : 5\t token : ***",
            ],
            m_lines
        );
    }

    /// <summary>
    /// An id list is written on one line with a separator after each id, the last one too, so [3,
    /// 4] becomes "[3, 4, ]". Replies with objects in their result use the row form, which starts
    /// with two tabs instead of one.
    /// </summary>
    [Fact]
    public void Mission_replies_tell_their_ids_as_a_list_and_their_rows_one_to_a_line()
    {
        new MissionListCompleteRewarded { token = 7, result = [3, 4] }.Print();
        // An empty id list still prints its brackets and the token, unlike the empty mail list,
        // which prints nothing.
        new MissionListCompleteUnrewared { token = 7, result = [] }.Print();
        // A list left unset is told apart from an empty one: it adds no line, which is why seven
        // replies make six lines.
        new MissionListCompleteRewarded { token = 7 }.Print();
        new MissionListDoing { token = 7, result = [new() { id = 5, value = 2 }] }.Print();
        new MissionComplete
        {
            token = 7,
            result =
            [
                new()
                {
                    item_type = 2,
                    item_id = 0,
                    amount = 100,
                },
            ],
        }.Print();
        // This reply and the next carry no result, and their dump is the token alone after two
        // tabs. The expected text holds that line twice, once for each.
        new MissionUpdate { token = 7 }.Print();
        new MissionEventInit { token = 7 }.Print();

        Assert.Equal(
            [
                "\t[3, 4, ]\t token : ***",
                "\t[]\t token : ***",
                "\t\t id : 5\t value : 2\t token : ***",
                "\t\t item_type : 2\t item_id : 0\t amount : 100\t token : ***",
                "\t\t token : ***",
                "\t\t token : ***",
            ],
            m_lines
        );
    }

    /// <summary>
    /// Five replies give five lines here. Rows name their own fields, whereas a bare number or a
    /// list of numbers has no field names to show and needs the label.
    /// </summary>
    [Fact]
    public void Event_replies_tell_their_rows_and_the_point_steps_under_result()
    {
        new EventMissionList
        {
            token = 7,
            result =
            [
                new()
                {
                    group_id = 9,
                    name = "Winter",
                    order = 1,
                    start_time = "2026-12-01",
                    end_time = "2026-12-31",
                },
            ],
        }.Print();
        new EventHottimeList
        {
            token = 7,
            result =
            [
                new()
                {
                    type = 1,
                    rate = 200,
                    start = "s",
                    end = "e",
                },
            ],
        }.Print();
        new EventMissionPoint { token = 7, result = 40 }.Print();
        // The separator trails here as in the mission id lists, but two tabs and the result label
        // stand in front, so the two list forms are not interchangeable in an expected text.
        new EventMissionPointList { token = 7, result = [1, 2] }.Print();
        new EventMissionPointReward { token = 7 }.Print();

        Assert.Equal(
            [
                "\t\t group_id : 9\t name : Winter\t order : 1\t start_time : 2026-12-01\t end_time : 2026-12-31"
                    + "\t token : ***",
                "\t\t type : 1\t rate : 200\t start : s\t end : e\t token : ***",
                "\t\t result : 40\t token : ***",
                "\t\t result : [1, 2, ]\t token : ***",
                "\t\t token : ***",
            ],
            m_lines
        );
    }

    /// <summary>
    /// Five replies give five lines, though not one each: the first list gives two and the second
    /// none.
    /// </summary>
    [Fact]
    public void Friend_lists_tell_their_page_mark_then_each_row_and_a_shared_drone_tells_its_whole_make()
    {
        // The page mark cont is told once, ahead of the rows and without the token, which comes
        // with the row.
        new FriendListNormal
        {
            token = 7,
            cont = 2,
            result =
            [
                new()
                {
                    user_idx = 5,
                    character_type = 2,
                    nickname = "Vex",
                    level = 9,
                    clan_name = "Larks",
                    last_login_time = "t",
                    gift_time = "g",
                },
            ],
        }.Print();
        // Without a result the page mark is held back too: cont is 1 here, and no line tells it.
        new FriendListNormal { token = 7, cont = 1 }.Print();
        new FriendListCount
        {
            token = 7,
            result = new()
            {
                normal = 1,
                request = 2,
                response = 3,
            },
        }.Print();
        new FriendPointSendAll { token = 7 }.Print();
        // Two fields are set, and the others are still told, as 0: rank_level, the three parts and
        // the six skills. A dump that skipped zeros would break this line.
        new ChatInfoDrone { token = 7, result = [new() { drone_id = 50003, level = 2 }] }.Print();

        Assert.Equal(
            [
                "\t cont : 2",
                "\t\t user_idx : 5\t character_type : 2\t nickname : Vex\t level : 9\t clan_name : Larks"
                    + "\t last_login_time : t\t gift_time : g\t token : ***",
                "\t\t normal : 1\t request : 2\t response : 3\t token : ***",
                "\t\t token : ***",
                "\t\t drone_id : 50003\t level : 2\t rank_level : 0\t part1 : 0\t part2 : 0\t part3 : 0\t skill1 : 0"
                    + "\t skill2 : 0\t skill3 : 0\t skill4 : 0\t skill5 : 0\t skill6 : 0\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_won_play_tells_its_items_then_nova_progress_gold_and_experience_on_one_line()
    {
        new PlayEpisodeEnd
        {
            token = 7,
            result = new()
            {
                drop =
                [
                    new()
                    {
                        // item_idx and the awaken fields are not set: the unset text is told as
                        // nothing after its colon and the unset numbers as 0, so a label is there
                        // even when its value is not.
                        item_type = 5,
                        item_id = 1001,
                        amount = 2,
                    },
                ],
                nova_ticket = 1,
                nova_rate = 30,
                clear = new() { gold = 100, exp = 50 },
            },
        }.Print();
        // Without a result there is neither a drop nor a clear to tell, so both expected lines
        // come from the reply above.
        new PlayEpisodeRepeatEnd { token = 7 }.Print();

        Assert.Equal(
            [
                "\t\t drop.item_type : 5\t drop.item_id : 1001\t drop.amount : 2\t drop.item_idx : \t drop.awaken_type : 0"
                    + "\t drop.awaken_level : 0\t token : ***",
                "\t\t nova_ticket : 1\t nova_rate : 30\t clear.gold : 100\t clear.exp : 50\t token : ***",
            ],
            m_lines
        );
    }

    /// <summary>
    /// Unlike the episode end, this dump leaves out item_idx and the awaken fields of a drop, and
    /// does not join the clear to other values.
    /// </summary>
    [Fact]
    public void A_supernova_end_tells_each_item_by_kind_id_and_amount_and_its_clear_on_a_line_of_its_own()
    {
        new PlayNovaEnd
        {
            token = 7,
            result = new()
            {
                drop =
                [
                    new()
                    {
                        // item_idx has a value, so its absence from the expected line shows that
                        // the dump skips it on purpose of form, not because it is empty. The empty
                        // option and socket lists add nothing either.
                        item_type = 8,
                        item_id = 100101,
                        amount = 1,
                        item_idx = "e1",
                        option = [],
                        socket = [],
                    },
                ],
                supernova =
                [
                    new()
                    {
                        // These items follow the drops in the same three-field form but under
                        // their own prefix, which tells a reader of the dump which list an item
                        // came from.
                        item_type = 5,
                        item_id = 1001,
                        amount = 3,
                    },
                ],
                clear = new() { gold = 100, exp = 50 },
            },
        }.Print();

        Assert.Equal(
            [
                "\t\t drop.item_type : 8\t drop.item_id : 100101\t drop.amount : 1\t token : ***",
                "\t\t supernova.item_type : 5\t supernova.item_id : 1001\t supernova.amount : 3\t token : ***",
                "\t\t clear.gold : 100\t clear.exp : 50\t token : ***",
            ],
            m_lines
        );
    }

    /// <summary>
    /// The result is a list of passes, told one after the other, so the clear of the first pass
    /// comes before anything of the second. Two passes are enough for the check, as the dump tells
    /// as many as the list holds.
    /// </summary>
    [Fact]
    public void A_five_fold_pass_tells_each_passs_drops_and_then_its_clear()
    {
        new PlayEpisodePass5
        {
            token = 7,
            result =
            [
                new()
                {
                    // This pass gives two lines, its drop and its clear. The next has an empty
                    // drop list and gives one, the clear with gold 90 and exp 4: a pass without
                    // drops is not skipped.
                    drop =
                    [
                        new()
                        {
                            item_type = 2,
                            item_id = 0,
                            amount = 10,
                        },
                    ],
                    clear = new() { gold = 100, exp = 5 },
                },
                new()
                {
                    drop = [],
                    clear = new() { gold = 90, exp = 4 },
                },
            ],
        }.Print();
        // Neither this reply nor the next has a result, and together they add one line, the token
        // alone, where the two mission replies without a result add one each.
        new PlayEpisodeStarReward { token = 7 }.Print();
        new PlayEpisodePointReward { token = 7 }.Print();

        Assert.Equal(
            [
                "\t\t drop.item_type : 2\t drop.item_id : 0\t drop.amount : 10\t drop.item_idx : \t drop.awaken_type : 0"
                    + "\t drop.awaken_level : 0\t token : ***",
                "\t\t clear.gold : 100\t clear.exp : 5\t token : ***",
                "\t\t clear.gold : 90\t clear.exp : 4\t token : ***",
                "\t\t token : ***",
            ],
            m_lines
        );
    }
}
