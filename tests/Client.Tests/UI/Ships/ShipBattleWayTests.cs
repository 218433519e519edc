using System.Text;
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The way from a raid row into a navy battle, against a web that answers the ready as a case asks.</summary>
public sealed class ShipBattleWayTests() : FlowStage("ships", "slots")
{
    /// <summary>
    /// A refused ready lifts the lock at the end of its answer whatever the code, so a refusal that the general popup
    /// answers is lifted by the popup and by the answer, and one worded by the fleet by the answer alone.
    /// </summary>
    [Theory]
    [InlineData(Code.LACK_GOLD, 2)]
    [InlineData(Code.EMPTY_USER_INATTACKLIST, 1)]
    public void ARefusedReadyLiftsTheLockAtTheEndOfItsAnswer(Code code, int lifts)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/ship/attack/ready"] = Encoding.UTF8.GetBytes($$"""{"result_code":{{(int)code}},"token":1}""");
        int lifted = zelMainSystem.LocksLifted;

        var (enemy, readyType) = (ms_CurShipEnemyData, ms_ShipPlayReadyType);
        ShipBattleWay.Ready(new ShipEnemyInfoData { m_EnemyIdx = 7 }, ShipPlayReadyType.Attack);
        Run(1);
        // The chosen opponent outlives the test in the player state; the screens of later tests must not meet her.
        (ms_CurShipEnemyData, ms_ShipPlayReadyType) = (enemy, readyType);

        Assert.Equal(lifts, zelMainSystem.LocksLifted - lifted);
        Assert.False(IsLocked);
        Assert.NotEqual(GameState.Navy_Ready, zelMainSystem.Instance.m_GameState);
        Errors.Clear();
    }
}
