/*
 * Builds replies by hand, prints them and checks what reached the inherited m_lines. Most tests
 * print several replies in a row and compare the gathered lines as one list, so the order of the
 * Print calls matters and a quiet reply is proved by the absence of a line. Fields that the dump
 * must leave out are given real values, since an exact comparison then fails as soon as one of
 * them is told. The replies without fields are checked by their number of lines only.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The developer dump of replies: those that carry nothing but their token, and those told in words of their own.</summary>
public sealed class ReplyDumpTests : DumpTest
{
    /// <summary>
    /// The number beside a reply is the count of lines its Print must write. Fifteen replies expect
    /// 0 and stay quiet; ShipPlaceSet and SkillInc expect 1. A reply type that begins or ceases to
    /// write a line needs its number changed here.
    /// </summary>
    public static TheoryData<Response, int> Replies =>
        new()
        {
            {
                new PvpStart { token = 7 },
                0
            },
            {
                new PvpRevengeStart { token = 7 },
                0
            },
            {
                new PvpPositionSet { token = 7 },
                0
            },
            {
                new PvpRewardRecv { token = 7 },
                0
            },
            {
                new Vs1RewardRecv { token = 7 },
                0
            },
            {
                new SkillSlotEquip { token = 7 },
                0
            },
            {
                new HonorLikeOther { token = 7 },
                0
            },
            {
                new HonorRefreshCharacter { token = 7 },
                0
            },
            {
                new HonorRefreshDrone { token = 7 },
                0
            },
            {
                new PlayEpisodePointReward { token = 7 },
                0
            },
            {
                new CostumeBuy { token = 7 },
                0
            },
            {
                new CostumeEquip { token = 7 },
                0
            },
            {
                new DroneRankup { token = 7 },
                0
            },
            {
                new DroneSkillInc { token = 7 },
                0
            },
            {
                new DronePartInc { token = 7 },
                0
            },
            {
                new ShipPlaceSet { token = 7 },
                1
            },
            {
                new SkillInc { token = 7 },
                1
            },
        };

    [Fact]
    public void A_shared_item_is_dumped_by_its_id_and_level_alone()
    {
        // awaken_type, option and socket are set as well, yet the one expected line stops after
        // equip_id and level.
        new ChatInfoEquipment
        {
            token = 7,
            result = new()
            {
                equip_id = 100101,
                level = 12,
                awaken_type = 1,
                option = [],
                socket = [],
            },
        }.Print();
        // A reply without its result must be skipped quietly: two prints, one expected line.
        new ChatInfoEquipment { token = 7 }.Print();

        Assert.Equal(["\t\t result.equip_id : 100101\t result.level : 12\t token : ***"], m_lines);
    }

    [Fact]
    public void The_tutorial_ticket_and_showcase_replies_tell_their_rows_and_a_granted_item_by_kind_id_and_amount()
    {
        new TutorialList { token = 7, result = [10, 101] }.Print();
        // An empty list is not the same as a missing one: it still writes a line, with bare
        // brackets and the masked token. In a filled list each entry is followed by a comma and a
        // space, the last included, so 10 and 101 give [10, 101, ].
        new TutorialList { token = 7, result = [] }.Print();
        new TutorialDone
        {
            token = 7,
            result =
            [
                new()
                {
                    // The granted item carries an index, awaken values and empty option and socket
                    // lists, of which the expected line tells nothing; it ends at the amount.
                    item_type = 8,
                    item_id = 100101,
                    amount = 1,
                    item_idx = "e1",
                    awaken_type = 1,
                    awaken_level = 2,
                    option = [],
                    socket = [],
                },
            ],
        }.Print();
        new TicketList
        {
            token = 7,
            result =
            [
                new()
                {
                    type = 1,
                    amount = 10,
                    charge_time = 0,
                },
            ],
        }.Print();
        new TarnShow { token = 7, result = [new() { shop_idx = 3, remain_count = 2 }] }.Print();

        Assert.Equal(
            [
                "\t[10, 101, ]\t token : ***",
                "\t[]\t token : ***",
                "\t\t item_type : 8\t item_id : 100101\t amount : 1\t token : ***",
                "\t\t type : 1\t amount : 10\t charge_time : 0\t token : ***",
                "\t\t shop_idx : 3\t remain_count : 2\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void The_address_clock_and_ship_list_are_told_in_their_own_words()
    {
        new ServerCdn { token = 7, result = "http://cdn" }.Print();
        new ServerTime { token = 7, result = "2026-12-30 10:00:00" }.Print();
        // The expected text joins the label and the number as ship_piece40, without the usual
        // colon. The comparison is exact, so the spacing is part of what this test holds in place.
        new ShipListIndex
        {
            token = 7,
            result = ["a1", "b2"],
            ship_piece = 40,
        }.Print();
        // Without a result the reply writes nothing, not even its ship_piece.
        new ShipListIndex { token = 7 }.Print();

        Assert.Equal(
            [
                "\t\t CDN URL : http://cdn\t token : ***",
                "\t\t servertime : 2026-12-30 10:00:00\t token : ***",
                "\t[a1, b2, ]\t ship_piece40\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void The_fleet_battle_replies_leave_out_the_lists_of_their_rows_and_tell_the_rows_first()
    {
        // The first reply has a row and an attack_time, the next an attack_time alone. Between
        // them the expected list holds one row line followed by one attack_time line, so a second
        // attack_time line would fail the test.
        new ShipAttackList
        {
            token = 7,
            attack_time = "2026-12-30 10:00:00",
            result =
            [
                new()
                {
                    user_idx = 5,
                    character_type = 2,
                    nickname = "Vex",
                    level = 9,
                    item_state = 0,
                    item_type_list = [1, 2],
                },
            ],
        }.Print();
        new ShipAttackRefresh { token = 7, attack_time = "2026-12-30 10:00:00" }.Print();
        new ShipDefenceReady
        {
            token = 7,
            clan_name = "Larks",
            result =
            [
                new()
                {
                    // skill_list and drone_list are filled but must not show; the row ends at
                    // position_slot.
                    ship_id = 3,
                    level = 4,
                    position_slot = 1,
                    skill_list = [8],
                    drone_list = [50003],
                },
            ],
        }.Print();
        // This reply has no rows and still tells its clan_name, which is why the same clan_name
        // line is expected twice in a row.
        new ShipAttackReady { token = 7, clan_name = "Larks" }.Print();
        new ShipEnemyDrone
        {
            token = 7,
            result =
            [
                new()
                {
                    // rank_level is set to 1 and is missing from the expected line. skill2 to
                    // skill6 are left unset and are told as 0, so unset numbers are written out
                    // rather than skipped.
                    drone_id = 50003,
                    level = 2,
                    rank_level = 1,
                    part1 = 1,
                    part2 = 1,
                    part3 = 1,
                    skill1 = 1,
                },
            ],
        }.Print();

        Assert.Equal(
            [
                "\t\t user_idx : 5\t character_type : 2\t nickname : Vex\t level : 9\t item_state : 0\t token : ***",
                "\t\t attack_time : 2026-12-30 10:00:00\t token : ***",
                "\t\t ship_id : 3\t level : 4\t position_slot : 1\t token : ***",
                "\t\t clan_name : Larks\t token : ***",
                "\t\t clan_name : Larks\t token : ***",
                "\t\t drone_id : 50003\t level : 2\t part1 : 1\t part2 : 1\t part3 : 1\t skill1 : 1\t skill2 : 0"
                    + "\t skill3 : 0\t skill4 : 0\t skill5 : 0\t skill6 : 0\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_fleet_battles_plunder_and_the_arena_defenders_are_told_under_their_own_labels()
    {
        new ShipAttackEnd
        {
            token = 7,
            result = new()
            {
                item_type = 2,
                item_id = 0,
                amount = 500,
                multiple = 1,
            },
        }.Print();
        // The defence reply has no result and adds no line; the plunder line below comes from the
        // attack reply alone.
        new ShipDefenceEnd { token = 7 }.Print();
        new PvpInfoEnemy
        {
            token = 7,
            result =
            [
                new()
                {
                    // One enemy gives two lines: first its own fields, then its drone, whose
                    // labels carry the prefix drone. to tell them from those of the enemy.
                    user_idx = 5,
                    clan_name = "Larks",
                    drone_list =
                    [
                        new()
                        {
                            position = 4,
                            drone_id = 50003,
                            level = 2,
                        },
                    ],
                },
            ],
        }.Print();

        Assert.Equal(
            [
                "\t\t item_type : 2\t item_id : 0\t amount : 500\t multiple : 1\t token : ***",
                "\t\t user_idx : 5\t clan_name : Larks\t token : ***",
                "\t\t drone.position : 4\t drone.drone_id : 50003\t drone.level : 2\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void An_arena_log_row_leaves_out_its_date()
    {
        new PvpHistory
        {
            token = 7,
            result =
            [
                new()
                {
                    history_id = 1,
                    user_idx = 5,
                    character_type = 2,
                    nickname = "Vex",
                    level = 9,
                    score = 10,
                    defence = 1,
                    revenge = 0,
                    reg_date = "2026-12-30 10:00:00",
                },
            ],
        }.Print();

        // Assert.Single fails unless exactly one line was written, and hands that line on. Only
        // the missing reg_date is checked, so the other fields of the row may change their wording
        // without breaking this test.
        Assert.DoesNotContain("reg_date", Assert.Single(m_lines));
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_without_fields_writes_the_token_line_unless_it_keeps_quiet(Response reply, int lines)
    {
        reply.Print();
        // Only the count is compared; the wording of the single line written by ShipPlaceSet and
        // SkillInc is not checked here.
        Assert.Equal(lines, m_lines.Count);
    }
}
