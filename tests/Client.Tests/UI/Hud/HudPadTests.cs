namespace Ironlark.Client.Tests;

/// <summary>The gamepad on the battle HUD, on its real layout.</summary>
public sealed class HudPadTests() : FlowStage("hud")
{
    // A touch calls a drone out in an episode only; the thumbsticks call out whatever drone a slot holds ready.
    [Fact]
    public void AThumbstickCallsOutTheReadyDroneOfItsSlotInASupernovaStageToo()
    {
        Battle(StageType.Super_Nova);
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var right = shown!.m_SummonsDroneList[1];
        right.m_DroneID = 7;
        right.SetStateActive();

        PressKey(Key.PadRightStick);

        Assert.Equal(zelGUILogic_Ingame.EpisodeDrone.DroneState.Spawn, right.m_DroneState);
    }

    // The right bumper fires the special skill past its button: the lesson that waits for a touch of the button
    // does not hear of it.
    [Fact]
    public void TheRightBumperFiresTheSpecialSkillPastItsButton()
    {
        Battle(StageType.Dungeon_Episode);
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var root = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node;
        shown!.DoShow();
        foreach (string name in (string[])["BottomRight", "SkillSpecial_Btn"])
            root.FindDeep(name)!.SetActive(true);
        shown.WaitUITouch([LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect]);
        Run(0.02f);

        PressKey(Key.PadRightBumper);

        Assert.Equal([LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect], shown.m_WaitUIList);
    }

    private static void Battle(StageType aStage)
    {
        new Node("Stages").Add<zelTableStage>();
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage, battle.m_GameState) = (
                false,
                new() { m_Type = aStage },
                zelGameSystem.GameState.PlayIng
            )
        );
    }
}
