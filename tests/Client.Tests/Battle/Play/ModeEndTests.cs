using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The end of a supply base run or an outpost climb, won or lost, under the one overlay that it raises.</summary>
public sealed class ModeEndTests : StateStage
{
    public ModeEndTests()
        : base("hud")
    {
        ms_SupplyInfo = new() { drone = [], buff = [] };
        ms_WriteLog = true;
    }

    /// <summary>The run's ticket list sets the energy's next charge alone; the duel's and the arena's keep theirs.</summary>
    [Fact]
    public void AnEndIsBookedUnderItsOverlayAndItsTicketsTimeTheEnergyAlone()
    {
        var kept = Time.Now.AddDays(1);
        (ms_PvpRealVSNextChargeTime, ms_PvpDroneNextChargeTime) = (kept, kept);
        Answer("/play/supply/end", members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":0},\"drop\":[]},");
        Answer(
            "/ticket/list",
            members: "\"result\":[{\"type\":1,\"amount\":1,\"charge_time\":60},"
                + "{\"type\":3,\"amount\":1,\"charge_time\":60},{\"type\":4,\"amount\":1,\"charge_time\":60}],"
        );

        Flow.ShowInGameResult_Supply(InGameWinType.TimeOver).Run();
        Run();

        Assert.Equal(Time.Now.AddSeconds(60), ms_BatteryNextChargeTime, TimeSpan.FromSeconds(1));
        Assert.Equal((kept, kept), (ms_PvpRealVSNextChargeTime, ms_PvpDroneNextChargeTime));
        Assert.DoesNotContain("ShowLock.", Notes);
        Errors.Clear();
    }

    /// <summary>A level reached in the run raises the energy cap to the new level's, which the top menu shows.</summary>
    [Fact]
    public void ALevelReachedRaisesTheEnergyCap()
    {
        zelTableCharacterExp.Instance.m_CharacterExp =
        [
            new() { m_Level = 10, m_Max_battery = 60 },
            new()
            {
                m_Level = 11,
                m_Need_exp = 100,
                m_Max_battery = 80,
            },
        ];
        m_MaxBattery = 60;
        Answer("/play/supply/end", members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":130},\"drop\":[]},");

        Flow.ShowInGameResult_Supply(InGameWinType.Win).Run();
        Run();

        Assert.Equal((11, 80), (GetCharacterByType(Pilot)!.level, m_MaxBattery));
        Errors.Clear();
    }

    /// <summary>A death in the supply base or an outpost, once reported, opens the defeat window under no lock.</summary>
    [Theory]
    [InlineData("/play/supply/end")]
    [InlineData("/play/outpost/end")]
    public void AReportedDeathOpensTheDefeatWindowAndLiftsTheOverlay(string aPath)
    {
        Answer(aPath, members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":0},\"drop\":[]},");

        (aPath.Contains("supply") ? Flow.SetIngameDie_Supply() : Flow.SetIngameDie_Outpost()).Run();
        Run();

        Assert.Contains("FrmIngameDie", Shown);
        Assert.False(IsLocked);
        Assert.DoesNotContain("ShowLock.", Notes);
        Errors.Clear();
    }
}
