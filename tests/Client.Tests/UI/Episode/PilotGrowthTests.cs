using System.Text.Json;
using static Ironlark.Client.Tests.SmallArmoury;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>
/// A clear's experience as the server books it: pilot levels one at a time with their energy and reports, drones
/// after her, and five passes booked pass by pass.
/// </summary>
public sealed class PilotGrowthTests : StateStage
{
    private const int LastLevel = 13;
    private const int PilotNeed = 100;
    private const int DroneNeed = 60;
    private readonly PlayerReports _reports;

    public PilotGrowthTests()
    {
        Stock();
        // Reaching a level pays as much energy as the level's number, so the sums show which levels paid.
        zelTableCharacterExp.Instance.m_CharacterExp =
        [
            .. Enumerable
                .Range(1, LastLevel)
                .Select(level => new zelTableCharacterExp.CharacterExp
                {
                    m_Level = level,
                    m_Need_exp = level == 1 ? 0 : PilotNeed,
                    m_Reward_battery = level,
                    m_Max_battery = 50 + level,
                }),
        ];
        zelTableDroneExp.Instance.m_DroneExp =
        [
            .. Enumerable
                .Range(1, LastLevel)
                .Select(level => new zelTableDroneExp.DroneExp
                {
                    m_Level = level,
                    m_Need_exp = level == 1 ? 0 : DroneNeed,
                }),
        ];
        ms_TicketList = [new() { type = (int)TicketType.Battery, amount = 7 }];
        GetCharacterByType(Pilot)!.exp = 40;
        ms_DroneList =
        [
            new()
            {
                drone_id = Drone,
                level = 9,
                exp = 10,
            },
        ];
        ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = 6, equip_idx = $"{Drone}" },
            new() { slot_id = 7, equip_idx = "0" },
        ];
        zelGlobalData.Instance.m_LoginType = LoginType.Common;
        _reports = Managers.Add<PlayerReports>();
        Managers.Add<zelMoblieBrevolt>();
    }

    private static CharacterList.Result Ghost => GetCharacterByType(Pilot)!;

    private static int Energy => GetTicketByType(TicketType.Battery)!.amount;

    [Theory]
    // Level 10 with 40: 60 more reach level 11 exactly; 250 reach 12 and leave 90.
    [InlineData(59, 10, 99, new int[0])]
    [InlineData(60, 11, 0, new[] { 11 })]
    [InlineData(250, 12, 90, new[] { 11, 12 })]
    // The table ends at 13: what is left stays with the last level.
    [InlineData(1000, 13, 740, new[] { 11, 12, 13 })]
    public void EachLevelReachedIsReportedAtItsOwnLevelAndPaysItsEnergy(int gain, int level, int exp, int[] reported)
    {
        PilotGrowth.Climb(Ghost, gain);
        Run();

        Assert.Equal((level, exp), (Ghost.level, Ghost.exp));
        Assert.Equal(reported, _reports.Levels);
        Assert.Equal(7 + reported.Sum(), Energy);
    }

    [Theory]
    // Below the pilot: the gain climbs the drone's own table, and the snapshot keeps where it stood.
    [InlineData(9, 10, 20, 11, 9, 30, 9, 10)]
    [InlineData(9, 10, 70, 11, 10, 20, 9, 10)]
    // Climbing to the pilot's level stops there with nothing left.
    [InlineData(9, 10, 500, 11, 11, 0, 9, 10)]
    // At or above the pilot: brought to her level, the snapshot untouched.
    [InlineData(11, 30, 100, 11, 11, 0, 1, 2)]
    [InlineData(12, 30, 100, 11, 11, 0, 1, 2)]
    public void ADroneNeverOutgrowsItsPilot(
        int level,
        int exp,
        int gain,
        int pilotLevel,
        int newLevel,
        int newExp,
        int beforeLevel,
        int beforeExp
    )
    {
        var drone = new DroneList.Result
        {
            drone_id = Drone,
            level = level,
            exp = exp,
            before_level = 1,
            before_exp = 2,
        };

        PilotGrowth.TrainDrone(drone, 0, gain, pilotLevel);

        Assert.Equal(
            (newLevel, newExp, beforeLevel, beforeExp),
            (drone.level, drone.exp, drone.before_level, drone.before_exp)
        );
    }

    [Fact]
    public void FivePassesAreBookedPassByPassInOrder()
    {
        const int Grade = 2;
        ms_InventoryList =
        [
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = (int)BoosterType.PASS,
                amount = 5,
            },
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = (int)BoosterType.Exp,
                amount = 6,
            },
        ];
        ms_BoosterList_Pass = [(int)BoosterType.Exp];
        ms_PlayEpisodePointList = [];
        var stage = new zelTableStage.Stage
        {
            m_Index = 3,
            m_Type = StageType.Dungeon_Episode,
            m_Stage_grade = Grade,
        };
        (int Gold, int Exp, List<GrantedItem> Drops)[] passes =
        [
            (100, 70, [Gold(50), Gold(25)]),
            (110, 90, [Gold(10)]),
            (120, 250, []),
            (130, 0, []),
            (140, 30, []),
        ];

        EpisodePassBooking.Book(
            stage,
            passes.Length,
            [
                .. passes.Select(pass => new PlayReward
                {
                    clear = new() { gold = pass.Gold, exp = pass.Exp },
                    drop = pass.Drops,
                }),
            ]
        );
        Run();

        // 40 + 70 reaches 11; + 90 reaches 12; + 250 reaches the last level, 13, with 150; then 150 + 0 + 30.
        Assert.Equal((LastLevel, 180), (Ghost.level, Ghost.exp));
        Assert.Equal([11, 12, 13], _reports.Levels);
        // The energy of those levels comes with the ticket list that follows the passes.
        Assert.Equal(7, Energy);
        Assert.Equal(600 + 75 + 10, Ghost.gold);
        // The drone: 10 + 70 reaches 10 with 20; + 90 reaches 11 with 50; + 250 would pass the pilot's 13.
        var drone = ms_DroneList[0];
        Assert.Equal((LastLevel, 0), (drone.level, drone.exp));
        Assert.Equal((9, 10), (drone.before_level, drone.before_exp));

        Assert.Equal(
            passes.Select(pass => (pass.Gold, pass.Exp)),
            ms_EpisodePassDropList.Select(pass => (pass.m_ClearResult.m_Gold, pass.m_ClearResult.m_Exp))
        );
        Assert.Equal(
            [
                [75],
                [10],
                [],
                [],
                [],
            ],
            ms_EpisodePassDropList.Select(pass => pass.m_DropList.Select(line => line.m_Amount))
        );
        Assert.Null(GetInventoryInfo(UserAssetType.Material, (int)BoosterType.PASS));
        Assert.Equal(1, GetInventoryInfo(UserAssetType.Material, (int)BoosterType.Exp)!.amount);
        Assert.Equal([BoosterType.Exp], ms_PlayStageBoosterList);
        Assert.Equal(5, GetPlayEpisodePoint(Grade)!.clear_point);
    }

    [Fact]
    public void APassWithoutItsPilotLeavesTheDronesAlone()
    {
        ms_LastSelect_CharacterID = (int)PCType.None;

        EpisodePassBooking.Book(
            new zelTableStage.Stage { m_Index = 3, m_Stage_grade = 1 },
            1,
            [
                new PlayReward
                {
                    clear = new() { gold = 5, exp = 500 },
                    drop = [],
                },
            ]
        );

        ExpectError("CharInfo is Null!");
        Assert.Equal((9, 10), (ms_DroneList[0].level, ms_DroneList[0].exp));
    }

    private static GrantedItem Gold(int amount) => new() { item_type = (int)UserAssetType.Gold, amount = amount };

    /// <summary>Stands in for the publisher's plug-in, and keeps the level of each player report.</summary>
    private sealed class PlayerReports : Component, IPublisherPlugin
    {
        public List<int> Levels { get; } = [];

        public void Call(string method, object?[] arguments)
        {
            if (method == nameof(BrevoltSDK.Brevolt.playerInfo))
                Levels.Add(
                    int.Parse(JsonDocument.Parse((string)arguments[0]!).RootElement.GetProperty("level").GetString()!)
                );
        }
    }
}
