namespace Ironlark.Client.Tests;

public sealed class RosterTests : LoggedWorld
{
    private readonly zelLocalRealGameServer _host;
    private readonly List<HttpResponse.DroneList.Result> _owned = zelGlobalData.ms_DroneList;
    private readonly List<zelGlobalData.DronePvpEnemy> _enemies = zelGlobalData.ms_DronePvpEnemyList;
    private readonly HttpResponse.PvpPositionInfo.Result?[] _lineUp = zelGlobalData.ms_DronePvp_PositionInfo;
    private readonly HttpResponse.ClanBattleReady.Result _defence = zelGlobalData.ms_ClanPvpMatchDrone;

    public RosterTests()
    {
        _host = new Node("Match").Add<zelLocalRealGameServer>();
        new Node("Drones").Add<zelTableDrone>(table =>
            table.m_Drone = [.. Enumerable.Range(11, 6).Select(id => new zelTableDrone.Drone { m_Index = id })]
        );
        zelGlobalData.ms_DroneList =
        [
            .. Enumerable.Range(11, 3).Select(id => new HttpResponse.DroneList.Result { drone_id = id }),
        ];
    }

    public override void Dispose()
    {
        (zelGlobalData.ms_DroneList, zelGlobalData.ms_DronePvpEnemyList) = (_owned, _enemies);
        (zelGlobalData.ms_DronePvp_PositionInfo, zelGlobalData.ms_ClanPvpMatchDrone) = (_lineUp, _defence);
        base.Dispose();
    }

    [Fact]
    public void A_drone_battle_puts_each_side_on_its_own_points_with_ids_red_first()
    {
        zelGlobalData.ms_DronePvp_PositionInfo =
        [
            new() { position = 1, drone_id = 11 },
            new() { position = 2, drone_id = 0 },
            new() { position = 3, drone_id = 13 },
            new() { position = 4, drone_id = 12 },
            new() { position = 2, drone_id = 99 },
            new() { position = 7, drone_id = 14 },
        ];
        zelGlobalData.ms_DronePvpEnemyList =
        [
            .. Enumerable
                .Range(1, 6)
                .Select(position => new zelGlobalData.DronePvpEnemy
                {
                    m_Position = position,
                    m_Drone_id = 10 + position,
                }),
        ];

        _host.DronePVP_InitRed();
        _host.DronePVP_InitBlue();

        var (red, blue) = (_host.m_UserList[0], _host.m_UserList[1]);
        Assert.Equal([(1, 11), (3, 13)], red.m_DroneList.Select(drone => (drone.m_Position, drone.m_Drone_id)));
        Assert.Equal([4, 5, 6], blue.m_DroneList.Select(drone => drone.m_Position));
        Assert.Equal((true, false), (red.m_Real, blue.m_Real));
        Assert.All(
            blue.m_DroneList,
            drone =>
                Assert.Equal(
                    (GameTeamType.Blue, blue.m_PlayerInfo!.m_ClientID),
                    (drone.m_GameTeamType, drone.m_OwnerClientID)
                )
        );
        var ids = _host.RosterClientIDs.ToList();
        Assert.Equal(ids.Order(), ids);
        // Every position outside 1 to 3 is logged and left out, the defence's 4 among them.
        Assert.Contains("잘못된 포지션 position: 4", Lines);
        Assert.Contains("잘못된 포지션 position: 7", Lines);
        Assert.Contains("DroneList is Null! : 99", Lines);
    }

    [Fact]
    public void A_clan_defence_of_four_leaves_out_the_fourth_and_stands_on_the_first_blue_points()
    {
        zelGlobalData.ms_ClanPvpMatchDrone = new()
        {
            drone_list =
            [
                .. new[] { 14, 0, 15, 16 }.Select(id => new HttpResponse.ClanBattleReady.DroneList
                {
                    drone_id = id,
                    level = 7,
                }),
            ],
        };
        _host.ClanPvp_InitBlue();

        var defence = _host.m_UserList.Single();
        Assert.Equal(
            [(1, 14, 7), (3, 15, 7)],
            defence.m_DroneList.Select(drone => (drone.m_Position, drone.m_Drone_id, drone.m_Level))
        );
        Assert.Contains("잘못된 포지션 position: 4", Lines);
    }
}
