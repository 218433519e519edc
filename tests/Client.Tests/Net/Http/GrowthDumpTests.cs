/*
 * Pins the exact text that Print writes to the log for replies about skills, drones, equipment,
 * tickets and other players. As in the other dump tests, replies are built by hand and printed in
 * turn, and the whole of m_lines is compared, so the number and order of entries count as much as
 * their wording. Many fields are set only to prove that they are left out. Where an entry carries
 * the token, its value 7 must read ***.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The developer dump of the replies about a pilot's growth and other players' make.</summary>
public sealed class GrowthDumpTests : DumpTest
{
    [Fact]
    public void A_skill_list_tells_its_points_after_its_skills_and_says_when_it_has_none()
    {
        new SkillList
        {
            token = 7,
            skill_point = 4,
            result = [new() { id = 1001, level = 2 }],
        }.Print();
        // No result is set here, which is a different case from an empty list: the dump answers it
        // with a "result : null" line, where several other replies in these tests print nothing.
        new SkillList { token = 7, skill_point = 4 }.Print();

        // Both replies carry 4 points, yet the points line may appear only once among the three
        // entries.
        Assert.Equal(
            ["\t\t id : 1001\t level : 2\t token : ***", "\t\t skill_point : 4\t token : ***", "\t\t result : null "],
            m_lines
        );
    }

    [Fact]
    public void A_drone_is_told_without_what_it_had_before_its_last_play()
    {
        new DroneList
        {
            token = 7,
            result =
            [
                new()
                {
                    // The two before_ values differ from level 4 and exp 5, so the expected line
                    // would change if the dump told the earlier state or mixed the two.
                    before_level = 3,
                    before_exp = 40,
                    drone_id = 50003,
                    level = 4,
                    exp = 5,
                    skill1 = 1,
                },
            ],
        }.Print();

        // Parts and skills are listed in full even when unset: only skill1 was given, and the rest
        // read 0.
        Assert.Equal(
            [
                "\t\t drone_id : 50003\t level : 4\t exp : 5\t rank_level : 0\t part1 : 0\t part2 : 0\t part3 : 0"
                    + "\t skill1 : 1\t skill2 : 0\t skill3 : 0\t skill4 : 0\t skill5 : 0\t skill6 : 0\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void Owned_equipment_is_told_by_its_equip_idx_with_options_and_sockets_on_its_own_line()
    {
        // The indexes go on one line in brackets with a separator after each one, the last
        // included, which gives "[a, b, ]".
        new EquipmentListEquipindex
        {
            token = 7,
            cont = 2,
            result = ["a", "b"],
        }.Print();
        new EquipmentListEquipments
        {
            token = 7,
            result =
            [
                new()
                {
                    // The reply's field is equipment_idx, but the dump labels it equip_idx, as it
                    // does for the awakening reply below. A limit_level of 2 is set and must not
                    // be told.
                    equipment_idx = "77",
                    equip_id = 100101,
                    level = 3,
                    exp = 10,
                    locked = 1,
                    limit_level = 2,
                },
            ],
        }.Print();
        new EquipmentListAwaken
        {
            token = 7,
            result =
            [
                new()
                {
                    equipment_idx = "77",
                    awaken_type = 1,
                    awaken_level = 2,
                },
            ],
        }.Print();
        // Two options on one piece stay within one entry, each in its own pair of brackets and in
        // the order of the list. A search of the log for the piece's index thus finds its options
        // on the same line.
        new EquipmentListOptions
        {
            token = 7,
            result =
            [
                new()
                {
                    equip_idx = "77",
                    option =
                    [
                        new()
                        {
                            position = 4,
                            index = 3,
                            value = 40,
                        },
                        new()
                        {
                            position = 5,
                            index = 9,
                            value = 12,
                        },
                    ],
                },
            ],
        }.Print();
        new EquipmentListSockets
        {
            token = 7,
            result = [new() { equip_idx = "77", socket = [new() { socket_idx = 1, socket_type = 2 }] }],
        }.Print();
        new EquipmentBeyondList
        {
            token = 7,
            result =
            [
                new()
                {
                    equip_idx = "77",
                    beyond =
                    [
                        new()
                        {
                            // The first slot has all its values and the second only its number, so
                            // the dump shows both a full entry and one filled up with zeros.
                            slot = 1,
                            level = 2,
                            exp = 30,
                        },
                        new() { slot = 2 },
                    ],
                },
            ],
        }.Print();

        // Six replies give six entries, in the order in which they were printed. The Beyond part
        // closes each slot with a comma and a space, the last one too, so the text before the
        // token ends in "], ". Changing how the lists are joined would break this line and the
        // "[a, b, ]" above.
        Assert.Equal(
            [
                "\t\t cont : 2\t result : [a, b, ]\t token : ***",
                "\t\t equip_idx : 77\t equip_id : 100101\t level : 3\t exp : 10\t locked : 1\t token : ***",
                "\t\t equip_idx : 77\t awaken_type : 1\t awaken_level : 2\t token : ***",
                "\t\t equip_idx : 77\t option : [position : 4\t index : 3\t value : 40]"
                    + "[position : 5\t index : 9\t value : 12]\t token : ***",
                "\t\t equip_idx : 77\t chip_id : [socket_idx : 1socket_type : 2\t chip_id : 0]\t token : ***",
                "\t\t equip_idx : 77\t Beyond : [slot : 1, level : 2, exp : 30], [slot : 2, level : 0, exp : 0], "
                    + "\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void An_evolved_item_is_told_without_its_options_and_sockets()
    {
        // The added option and socket are filled in, but only the new id and the new index may
        // reach the log.
        new EquipmentEvolution
        {
            token = 7,
            result = new()
            {
                new_equip_id = 100201,
                add_option = [new() { position = 5 }],
                add_socket = [new() { socket_idx = 2 }],
                new_equip_idx = "78",
            },
        }.Print();
        // The random evolution names its fields without the new_ prefix and also tells the
        // awakening; its option at position 4 is left out.
        new EquipmentEvolutionRandom
        {
            token = 7,
            result = new()
            {
                equip_idx = "79",
                equip_id = 100301,
                awaken_type = 1,
                awaken_level = 1,
                option = [new() { position = 4 }],
                socket = [],
            },
        }.Print();
        // Without a result nothing is logged and nothing may throw, so the two lines expected
        // below belong to the replies above.
        new EquipmentEvolution { token = 7 }.Print();

        Assert.Equal(
            [
                "\t\t new_equip_id : 100201\t new_equip_idx : 78\t token : ***",
                "\t\t equip_idx : 79\t equip_id : 100301\t awaken_type : 1\t awaken_level : 1\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_ticket_tells_its_draws_and_bonus_alike_and_a_choice_its_options_and_sockets_first()
    {
        // The draw carries an option that must not show. The bonus is a single object, not a list,
        // and sets no item_idx.
        new InventoryGacha
        {
            token = 7,
            result =
            [
                new()
                {
                    item_type = 8,
                    item_id = 100101,
                    amount = 1,
                    item_idx = "77",
                    option = [new() { position = 4 }],
                    socket = [],
                },
            ],
            bonus = new()
            {
                item_type = 5,
                item_id = 21101,
                amount = 2,
            },
        }.Print();
        // Unlike the draw, a chosen item has its options and sockets told, so their values are
        // filled in to be checked.
        new InventorySelect
        {
            token = 7,
            result =
            [
                new()
                {
                    item_type = 8,
                    item_id = 100101,
                    amount = 1,
                    item_idx = "78",
                    option =
                    [
                        new()
                        {
                            position = 4,
                            index = 3,
                            value = 40,
                        },
                    ],
                    socket = [new() { socket_idx = 1, socket_type = 2 }],
                    awaken_type = 1,
                    awaken_level = 2,
                },
            ],
        }.Print();

        // The first two entries are the draw and its bonus in the same form, the bonus with
        // nothing after "item_idx :". The next three belong to the chosen item: its option, then
        // its socket with an unset chip_id of 0, then the item itself with its awakening. The
        // option and socket entries carry neither an item index nor a token, so only their place
        // before the item line ties them to it.
        Assert.Equal(
            [
                "\t\t item_type : 8\t item_id : 100101\t amount : 1\t item_idx : 77\t token : ***",
                "\t\t item_type : 5\t item_id : 21101\t amount : 2\t item_idx : \t token : ***",
                "\t\t position : 4\t index : 3\t value : 40",
                "\t\t socket_idx : 1\t socket_type : 2\t chip_id : 0",
                "\t\t item_type : 8\t item_id : 100101\t amount : 1\t item_idx : 78\t awaken_type : 1\t awaken_level : 2"
                    + "\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void Another_players_drones_items_and_make_are_told_in_their_own_forms()
    {
        // The result is a plain list of ids, and each id gets an entry of its own instead of
        // sharing one bracketed list.
        new TargetDroneList { token = 7, result = [50003, 50104] }.Print();
        new TargetEquipmentList
        {
            token = 7,
            result =
            [
                new()
                {
                    slot_id = 1,
                    equip_idx = "77",
                    equip_id = 100101,
                    level = 3,
                    limit_level = 1,
                    awaken_type = 2,
                    awaken_level = 1,
                    option = [new() { position = 4 }],
                    socket = [],
                    beyond = [new() { slot = 1, level = 1 }],
                },
            ],
        }.Print();
        // Awaken_type is 2 here as in the list reply above, but this form stops at limit_level, so
        // the two replies must not be given one shared line format.
        new TargetEquipmentInfo
        {
            token = 7,
            result = new()
            {
                equip_id = 100101,
                level = 3,
                limit_level = 1,
                awaken_type = 2,
                option = [new() { position = 4 }],
                beyond = [],
            },
        }.Print();
        new TargetEvery
        {
            token = 7,
            result = new()
            {
                every_costume_list = [3],
                costume_mission_list = [],
                every_drone_list =
                [
                    new()
                    {
                        // The three parts have different values, so a swapped pair would show in
                        // the expected text.
                        drone_id = 50003,
                        part1 = 1,
                        part2 = 2,
                        part3 = 3,
                    },
                ],
                every_drone_mission_list = [9],
                every_skill_list = [new() { skill_id = 1001, level = 2 }],
                research_skill_list = [new() { skill_id = 5, level = 1 }],
            },
        }.Print();
        // This reply has no result and must add no entry.
        new TargetEvery { token = 7 }.Print();

        // Five entries are expected: two drone ids, one listed item, one item's details and one
        // full make. The make is a single entry broken up by \n, with the token only on its last
        // line. Its lists of numbers put a comma and a space after each value, as in "[3, ]", its
        // lists of objects end each element with a slash between tabs, and the empty mission list
        // is still told, as "[]". Researched skills are labelled researchskill_id to set them
        // apart from the skills in the line's first half.
        Assert.Equal(
            [
                "\t\t drone_id : 50003\t token : ***",
                "\t\t drone_id : 50104\t token : ***",
                "\t\t slot_id : 1\t equip_idx : 77\t equip_id : 100101\t level : 3\t limit_level : 1\t awaken_type : 2"
                    + "\t awaken_level : 1\t token : ***",
                "\t\t equip_id : 100101\t level : 3\t limit_level : 1\t token : ***",
                "\t\t Costume : [3, ]\t CostumeMission : []"
                    + "\n DroneList : [ drone_id : 50003, part1 : 1, part2 : 2, part3 : 3\t/\t]\n DroneMission : [9, ]"
                    + "\n SkillList : [ skill_id : 1001, level : 2\t/\t]\n ResearchList : [ researchskill_id : 5, level : 1\t/\t]"
                    + "\n token : ***",
            ],
            m_lines
        );
    }
}
