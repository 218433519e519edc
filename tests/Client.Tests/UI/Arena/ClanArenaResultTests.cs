using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The clan battle's result on its real layout.</summary>
public sealed class ClanArenaResultTests() : StateStage("arena")
{
    /// <summary>The result takes the lock down once it is filled, whoever put it up.</summary>
    [Fact]
    public void TheFilledResultTakesTheLockDown()
    {
        ms_MyClanInfo = new() { name = "Nightjar" };
        ms_ClanPvpIsWin = InGameWinType.Lose;
        zelMainSystem.ShowLock();
        Run();
        Assert.True(IsLocked);

        Flow.Open<zelGUILogic_ArenaClanResult>(result => result.DoShow()).Run();
        Run(0.3f);

        Assert.Equal("(-)", TextOf("FrmArenaClanResult", "Result_AccrueBooty_Label"));
        Assert.False(IsLocked);
    }
}
