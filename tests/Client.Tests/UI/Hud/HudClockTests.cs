namespace Ironlark.Client.Tests;

/// <summary>The stage clock as the battle HUD shows it in each kind of stage, on its real layout.</summary>
public sealed class HudClockTests() : FlowStage("hud")
{
    // The stage kind; the minutes and seconds the HUD's clock reads after a frame of play at 61.5 seconds. A raid
    // plays under a HUD of its own, so this one's clock is left as it was.
    [Theory]
    [InlineData(StageType.Dungeon_Episode, "01", "01")]
    [InlineData(StageType.PVP_Single_1VS, "01", "01")]
    [InlineData(StageType.Raid_Real, "--", "--")]
    [InlineData(StageType.Navy, "--", "--")]
    public void EachStageKindWritesTheClockItKeeps(StageType stage, string minutes, string seconds)
    {
        new Node("Stages").Add<zelTableStage>();
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage, battle.m_GameState) = (
                false,
                new() { m_Type = stage },
                zelGameSystem.GameState.PlayIng
            )
        );
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node);
        window.Label("MinuteLabel").Text = "--";
        window.Label("SecondLabel").Text = "--";
        zelGlobalData.SetPlayClock(61.5f);
        zelGlobalData.RunPlayClock(false);

        Run(0.02f);

        Assert.Equal(minutes, TextOf("FrmIngame", "MinuteLabel"));
        Assert.Equal(seconds, TextOf("FrmIngame", "SecondLabel"));
    }
}
