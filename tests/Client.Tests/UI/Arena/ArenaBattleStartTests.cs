using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Client.Tests;

/// <summary>The drone arena's battle preparation, with the server's replies written out.</summary>
public sealed class ArenaBattleStartTests : StateStage
{
    public ArenaBattleStartTests()
        : base("arena")
    {
        // The screen stands in the lobby scene, whose controller builds its models.
        GiveTheLobby();
        ms_DronePvpEnemyUserIdx = 5;
        for (int position = 1; position <= 6; position++)
            ms_DronePvp_PositionInfo[position - 1] = new() { position = position, drone_id = 0 };
    }

    /// <summary>
    /// A refused opponent still leaves the player's formation counted: with no attack drone placed the start is told
    /// so and not sent, as it is when the opponent came.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AStartWithoutAttackDronesIsNotSentWhateverTheOpponentsAnswer(int code)
    {
        Answer(PvpInfoDrone.command, code, code == 0 ? "\"result\":[]," : "");
        Flow.Open<zelGUILogic_ArenaBattle>(page => page.DoShow()).Run();
        Run(0.5f);
        if (code != 0)
            ExpectError("PvpInfoDrone");

        Tap("Battle_Btn");
        Run(0.5f);

        Assert.DoesNotContain(Posts, post => post.Path == PvpStart.command);
        Assert.Equal(3, Client.Windows.Get<zelGUILogic_ArenaBattle>()!.m_DronePosInfo.Count);
    }

    /// <summary>
    /// The opponent's drone builds are asked afresh at each showing: a refused answer leaves none, not those of the
    /// opponent shown before, whose drones would otherwise take the field.
    /// </summary>
    [Fact]
    public void ARefusedOpponentLeavesNoDronesOfTheOneBefore()
    {
        ms_DronePvpEnemyList = [new DronePvpEnemy { m_Drone_id = 50101, m_Position = 4 }];
        Answer(PvpInfoDrone.command, 1);
        Flow.Open<zelGUILogic_ArenaBattle>(page => page.DoShow()).Run();
        Run(0.5f);

        ExpectError("PvpInfoDrone");
        Assert.Empty(ms_DronePvpEnemyList);
    }

    /// <summary>
    /// A defence drone that the drone table lacks is noted and passed over: its build keeps no position and stays out
    /// of the battle, while the builds of the drones shown take their positions.
    /// </summary>
    [Fact]
    public void ADefenceDroneTheTableLacksKeepsItsBuildOutOfTheBattle()
    {
        zelTableDrone.Instance.m_Drone = [new() { m_Index = 50101, m_Group = 501 }];
        ms_DronePvpInfoEnemyList =
        [
            new()
            {
                user_idx = 5,
                drone_list = [new() { position = 4, drone_id = 99999 }, new() { position = 5, drone_id = 50101 }],
            },
        ];
        Answer(
            PvpInfoDrone.command,
            0,
            "\"result\":[{\"drone_id\":99999,\"level\":1},{\"drone_id\":50101,\"level\":1}],"
        );
        Flow.Open<zelGUILogic_ArenaBattle>(page => page.DoShow()).Run();
        Run(0.5f);

        Assert.Equal(
            [(99999, 0), (50101, 5)],
            ms_DronePvpEnemyList.Select(build => (build.m_Drone_id, build.m_Position))
        );
    }
}
