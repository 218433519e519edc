/*
 * Pins the exact text that Print writes to the log for ship, duel, honour and clan replies. Each
 * test fills replies by hand, prints them one after another and compares the whole of m_lines,
 * which DumpTest collects, so an extra, missing or reordered line fails it. Fields are often
 * filled only to show that the dump leaves them out. The token is 7 in each reply and must come
 * out as ***.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The developer dump of the ship, duel, honour and clan replies.</summary>
public sealed class BattleDumpTests : DumpTest
{
    [Fact]
    public void An_evolved_ships_skills_are_told_by_slot_and_id()
    {
        new ShipEvolutionRandom
        {
            token = 7,
            result = new()
            {
                ship_idx = "s2",
                ship_id = 12,
                skill = [new() { slot = 1, skill_id = 4 }],
            },
        }.Print();
        // This reply sets no ship_idx, and its line is expected to start at ship_id.
        new ShipEvolutionSpecific
        {
            token = 7,
            result = new() { ship_id = 13, skill = [new() { slot = 2, skill_id = 5 }] },
        }.Print();

        // Each reply gives two log entries, the ship first and then its skill, and the masked
        // token closes both.
        Assert.Equal(
            [
                "\t\t ship_idx : s2\t ship_id : 12\t token : ***",
                "\t\t skill.slot : 1\t skill.id : 4\t token : ***",
                "\t\t ship_id : 13\t token : ***",
                "\t\t skill.slot : 2\t skill.id : 5\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_leaders_look_is_told_without_its_items_and_choices()
    {
        // The item and the custom choice are filled in so that their absence from the expected
        // line means something: only costume_id 5 may appear.
        new HonorFirstCharacter
        {
            token = 7,
            result = new()
            {
                equip_list = [new() { slot_id = 1, item_id = 100101 }],
                custom = [new() { custom_type = 1, custom_idx = 3 }],
                costume_id = 5,
            },
        }.Print();
        // The clan's reply also tells character_type, ahead of the costume. Its costume_id of 0 is
        // still printed, so zero does not count as absent.
        new HonorFirstClan
        {
            token = 7,
            result = new()
            {
                character_type = 2,
                equip_list = [new() { slot_id = 1, item_id = 100101 }],
                custom = [],
                costume_id = 0,
            },
        }.Print();

        Assert.Equal(
            ["\t\t costume_id : 5\t token : ***", "\t\t character_type : 2\t costume_id : 0\t token : ***"],
            m_lines
        );
    }

    [Fact]
    public void A_duels_opponent_is_told_by_its_items_costumes_looks_and_skills()
    {
        new Vs1Start
        {
            token = 7,
            result = new()
            {
                user_idx = 5,
                nickname = "Vex",
                vs1_character = 2,
                level = 9,
                costume_id = 3,
                costume_mission_list = [11],
                custom = [new() { custom_type = 1, custom_idx = 4 }],
                equip_list =
                [
                    new()
                    {
                        // The option at position 4 must not show in the dump, while limit_level
                        // and the awaken fields, left unset here, are printed as 0.
                        slot_id = 1,
                        equip_idx = "77",
                        equip_id = 100101,
                        level = 3,
                        option = [new() { position = 4 }],
                    },
                ],
                skill_list =
                [
                    new()
                    {
                        slot = 1,
                        skill_id = 1001,
                        level = 2,
                    },
                ],
                score = 1200,
                every_costume_list = [3],
                every_drone_list = [new() { drone_id = 50003 }],
                every_skill_list = [],
                research_skill_list = [new() { skill_id = 5, level = 1 }],
            },
        }.Print();
        // A reply without a result must add no line and must not throw; the seven lines expected
        // below all come from the reply before it.
        new Vs1Start { token = 7 }.Print();

        // One reply is spread over seven entries in a fixed order: the opponent, the equipped
        // item, the two costume lists, the custom look, the skill in use and the researched skill.
        // The drone list is filled but has no line, and the empty every_skill_list adds none
        // either. The researched skill uses the same form as a skill in use, so its slot, which
        // the reply does not set, reads 0.
        Assert.Equal(
            [
                "\t\t user_idx : 5\t nickname : Vex\t vs1_character : 2\t level : 9\t score : 1200\t costume_id : 3\t token : ***",
                "\t\t slot_id : 1\t equip_idx : 77\t equip_id : 100101\t level : 3\t limit_level : 0\t awaken_type : 0"
                    + "\t awaken_level : 0\t token : ***",
                "\t\t costume_mission_list : 11\t token : ***",
                "\t\t every_costume_list : 3\t token : ***",
                "\t\t custom_type : 1\t custom_idx : 4\t token : ***",
                "\t\t level : 2\t skill_id : 1001\t slot : 1\t token : ***",
                "\t\t level : 1\t skill_id : 5\t slot : 0\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_clan_raids_end_tells_each_reward_by_kind_id_amount_and_index_and_a_clan_search_no_offset()
    {
        new ClanRaidEnd
        {
            token = 7,
            result =
            [
                new()
                {
                    score = 900,
                    clan_point = 12,
                    reward =
                    [
                        new()
                        {
                            // Type, id, amount and index are the part of a reward that is told;
                            // awaken_type 1 and the option are set here to show that they are left
                            // out.
                            item_type = 8,
                            item_id = 100101,
                            amount = 1,
                            item_idx = "77",
                            awaken_type = 1,
                            option = [new() { position = 4 }],
                        },
                    ],
                },
            ],
        }.Print();
        // With an empty result the search prints nothing at all, so its clan_offset of 20 appears
        // nowhere in the expected lines.
        new ClanSearchList
        {
            token = 7,
            clan_offset = 20,
            result = [],
        }.Print();

        // The raid's totals come first and its reward follows as an entry of its own, with each
        // field prefixed by "reward.".
        Assert.Equal(
            [
                "\t\t score : 900\t clan_point : 12\t token : ***",
                "\t\t reward.item_type : 8\t reward.item_id : 100101\t reward.amount : 1\t reward.item_idx : 77\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_clan_donation_reward_and_a_clan_battle_target_are_told_without_item_make_and_drone_build()
    {
        new ClanMemberReward
        {
            token = 7,
            result =
            [
                new()
                {
                    // The awakening and the socket are set only to prove that the donation line
                    // stops at item_idx.
                    item_type = 8,
                    item_id = 100101,
                    amount = 1,
                    item_idx = "77",
                    awaken_type = 1,
                    socket = [new() { socket_idx = 1 }],
                },
            ],
        }.Print();
        new ClanBattleReady
        {
            token = 7,
            result = new()
            {
                flag = 2,
                drone_list =
                [
                    new()
                    {
                        // Level and rank_level are told, but part1 and skill1 must stay out
                        // although they are not zero.
                        drone_id = 50003,
                        level = 4,
                        rank_level = 1,
                        part1 = 2,
                        skill1 = 1,
                    },
                ],
            },
        }.Print();

        // The donation gives one line. The battle target gives two, its flag and then its drone,
        // whose fields carry the "drone_list." prefix.
        Assert.Equal(
            [
                "\t\t item_type : 8\t item_id : 100101\t amount : 1\t item_idx : 77\t token : ***",
                "\t\t flag : 2\t token : ***",
                "\t\t drone_list.drone_id : 50003\t drone_list.level : 4\t drone_list.rank_level : 1\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_clan_battle_pairing_tells_its_opponent_within_its_line_and_an_opponent_member_its_level_first()
    {
        new ClanBattleMatchList
        {
            token = 7,
            result =
            [
                new()
                {
                    // The four numbers differ from one another, so a dump that swapped the flags
                    // or scores of the two sides would fail.
                    flag = 1,
                    score = 2,
                    clan_flag = 3,
                    clan_score = 4,
                    vs_clan = new()
                    {
                        clan_idx = 9,
                        name = "Larks",
                        level = 2,
                    },
                },
            ],
        }.Print();
        new ClanBattleMatchMembers
        {
            token = 7,
            result =
            [
                new()
                {
                    user_idx = 5,
                    nickname = "Vex",
                    character_type = 2,
                    level = 9,
                    position = 1,
                    flag_base = 3,
                    flag_now = 2,
                },
            ],
        }.Print();

        // The pairing is a single log entry although it contains a line break: the opponent
        // follows after \n, and the token is written once, at the very end. The strings joined
        // with + are one element, so the list holds two entries. Opponent fields that were not
        // set, from skin to rank, are printed as 0. The member line puts level 9 before
        // character_type 2, and its unset win is told as 0.
        Assert.Equal(
            [
                "\t\t flag : 1\t score : 2\t clan_flag : 3\t clan_score : 4\n vs_clan.clan_idx : 9\t vs_clan.name : Larks"
                    + "\t vs_clan.level : 2\t vs_clan.skin : 0\t vs_clan.symbol : 0\t vs_clan.flag : 0\t vs_clan.score : 0"
                    + "\t vs_clan.win : 0\t vs_clan.draw : 0\t vs_clan.lose : 0\t vs_clan.rank : 0\t token : ***",
                "\t\t user_idx : 5\t nickname : Vex\t level : 9\t character_type : 2\t position : 1\t flag_base : 3"
                    + "\t flag_now : 2\t win : 0\t token : ***",
            ],
            m_lines
        );
    }
}
