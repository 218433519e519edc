using Microsoft.Extensions.Logging;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The developer dump of replies that carry nothing but their token.</summary>
public sealed class ReplyDumpTests : IDisposable, ILogger
{
    private readonly List<string> m_lines = [];
    private readonly World m_world;

    public ReplyDumpTests()
    {
        m_world = new World(new() { Logger = this });
        zelGlobalData.ms_WriteLog = true;
    }

    public void Dispose()
    {
        zelGlobalData.ms_WriteLog = false;
        m_world.Dispose();
    }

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
        new ChatInfoEquipment { token = 7 }.Print();

        Assert.Equal(["\t\t result.equip_id : 100101\t result.level : 12\t token : ***"], m_lines);
    }

    [Fact]
    public void The_address_clock_and_ship_list_are_told_in_their_own_words()
    {
        new ServerCdn { token = 7, result = "http://cdn" }.Print();
        new ServerTime { token = 7, result = "2026-12-30 10:00:00" }.Print();
        new ShipListIndex
        {
            token = 7,
            result = ["a1", "b2"],
            ship_piece = 40,
        }.Print();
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
                    ship_id = 3,
                    level = 4,
                    position_slot = 1,
                    skill_list = [8],
                    drone_list = [50003],
                },
            ],
        }.Print();
        new ShipAttackReady { token = 7, clan_name = "Larks" }.Print();
        new ShipEnemyDrone
        {
            token = 7,
            result =
            [
                new()
                {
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
        new ShipDefenceEnd { token = 7 }.Print();
        new PvpInfoEnemy
        {
            token = 7,
            result =
            [
                new()
                {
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
    public void Shop_purchases_tell_what_was_got_by_kind_id_amount_and_index_and_the_free_list_has_no_token()
    {
        GrantedItem Sword() =>
            new()
            {
                item_type = 8,
                item_id = 100101,
                amount = 1,
                item_idx = "77",
                awaken_type = 2,
                awaken_level = 1,
                option =
                [
                    new()
                    {
                        position = 1,
                        index = 3,
                        value = 40,
                    },
                ],
                socket = [],
            };
        new ShopNormalBuy
        {
            token = 7,
            result =
            [
                new()
                {
                    item_type = 23,
                    item_id = 4,
                    amount = 1,
                    item_idx = "90",
                    skill_list = [new() { slot = 1, skill_id = 9 }],
                },
            ],
            bonus = new()
            {
                item_type = 1,
                amount = 10,
                item_idx = "",
            },
        }.Print();
        new ShopNormalBuy
        {
            token = 7,
            bonus = new() { item_type = 1, amount = 10 },
        }.Print();
        new ShopFreeBuy { token = 7, result = [Sword()] }.Print();
        new ShopFreeList
        {
            token = 7,
            result =
            [
                new()
                {
                    shop_idx = 3,
                    shop_count = 2,
                    last_time = "2026-12-30 10:00:00",
                },
            ],
        }.Print();

        Assert.Equal(
            [
                "\t\t item_type : 23\t item_id : 4\t amount : 1\t item_idx : 90\t token : ***",
                "\t\t bonus item_type : 1\t bonus item_id : 0\t bonus amount : 10\t bonus item_idx : \t token : ***",
                "\t\t item_type : 8\t item_id : 100101\t amount : 1\t item_idx : 77\t token : ***",
                "\t\t shop_idx : 3\t shop_count : 2\t last_time : 2026-12-30 10:00:00",
            ],
            m_lines
        );
    }

    [Fact]
    public void The_special_shop_and_the_package_list_tell_their_inner_rows_in_brackets()
    {
        new ShopBlackList
        {
            token = 7,
            group_id = 3,
            refresh_count = 2,
            slot_list = [1, 6],
        }.Print();
        new ShopBlackList { token = 7, group_id = 3 }.Print();
        new ShopBlackRefresh
        {
            token = 7,
            group_id = 4,
            refresh_count = 1,
        }.Print();
        new ShopBlackBuy
        {
            token = 7,
            result = new()
            {
                item_type = 8,
                item_id = 100101,
                amount = 1,
                item_idx = "77",
                awaken_type = 2,
                option =
                [
                    new()
                    {
                        position = 1,
                        index = 3,
                        value = 40,
                    },
                ],
                socket = [new() { socket_idx = 1 }],
            },
        }.Print();
        new ShopPackageList
        {
            token = 7,
            result =
            [
                new()
                {
                    order = 1,
                    package_name = "Starter",
                    package_id = 5,
                    package_group = 1,
                    image_path = "p",
                    image_name = "n",
                    buy_count = 1,
                    start_time = "s",
                    end_time = "e",
                    detail_list =
                    [
                        new()
                        {
                            package_id = 6,
                            package_order = 1,
                            package_name = "Step",
                            image_path = "p2",
                            image_name = "n2",
                            buy_count = 1,
                            condition_type = 11,
                            condition_count = 3,
                        },
                    ],
                },
            ],
        }.Print();

        Assert.Equal(
            [
                "\t\t group_id : 3\t slot_list : [1, 6, ]\t token : ***",
                "\t\t group_id : 4\t token : ***",
                "\t\t item_type : 8\t item_id : 100101\t amount : 1\t item_idx : 77\t token : ***",
                "Option [position : 1\t index : 3\t value : 40]",
                "\t\t order : 1\t package_name : Starter\t package_id : 5\t image_path : p\t image_name : n"
                    + "\t buy_count : 1\t start_time : s\t end_time : e\t token : ***",
                "DetailList [package_id : 6\t package_order : 1\t package_name : Step\t image_path : p2"
                    + "\t image_name : n2\t buy_count : 1\t condition_type : 11\t condition_count : 3]",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_lotto_seasons_money_and_numbers_are_told_under_headings_and_a_purchase_ends_with_the_next_season()
    {
        new LottoHistoryPrev
        {
            token = 7,
            result = [new() { auto = 1, values = [3, 9] }],
            money = [new() { order = 1, money = 500 }],
            value_list = [3, 4],
        }.Print();
        new LottoHistoryHonor
        {
            token = 7,
            result =
            [
                new()
                {
                    order = 2,
                    nickname = "Vex",
                    count = 1,
                },
            ],
        }.Print();
        new LottoShopBuy
        {
            token = 7,
            next_season = 4,
            result =
            [
                new()
                {
                    item_type = 36,
                    item_id = 0,
                    amount = 1,
                },
            ],
        }.Print();
        new LottoShopBuy { token = 7, next_season = 4 }.Print();

        Assert.Equal(
            [
                "\t\t auto : 1\t values : [3, 9, ]\t token : ***",
                "Money    >>",
                "\t\t order : 1\t money : 500\t token : ***",
                "Value_List    >>",
                "[3, 4, ]",
                "\t\t order : 2\t nickname : Vex\t count : 1\t token : ***",
                "\t\t item_type : 36\t item_id : 0\t amount : 1\t token : ***",
                "\t\t next_season : 4\t token : ***",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_skill_list_tells_its_points_after_its_skills_and_says_when_it_has_none()
    {
        new SkillList
        {
            token = 7,
            skill_point = 4,
            result = [new() { id = 1001, level = 2 }],
        }.Print();
        new SkillList { token = 7, skill_point = 4 }.Print();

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
                    before_level = 3,
                    before_exp = 40,
                    drone_id = 50003,
                    level = 4,
                    exp = 5,
                    skill1 = 1,
                },
            ],
        }.Print();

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
                            slot = 1,
                            level = 2,
                            exp = 30,
                        },
                        new() { slot = 2 },
                    ],
                },
            ],
        }.Print();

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
                item_idx = "",
            },
        }.Print();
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
        new TargetEvery { token = 7 }.Print();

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
        new ShipEvolutionSpecific
        {
            token = 7,
            result = new() { ship_id = 13, skill = [new() { slot = 2, skill_id = 5 }] },
        }.Print();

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
        new Vs1Start { token = 7 }.Print();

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
        new ClanSearchList
        {
            token = 7,
            clan_offset = 20,
            result = [],
        }.Print();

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
                        drone_id = 50003,
                        level = 4,
                        rank_level = 1,
                        part1 = 2,
                        skill1 = 1,
                    },
                ],
            },
        }.Print();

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

        Assert.DoesNotContain("reg_date", Assert.Single(m_lines));
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_without_fields_writes_the_token_line_unless_it_keeps_quiet(Response reply, int lines)
    {
        reply.Print();
        Assert.Equal(lines, m_lines.Count);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => true;

    void ILogger.Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? error,
        Func<TState, Exception?, string> format
    ) => m_lines.Add(format(state, error));
}
