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

    // The pad's buttons call the pilot's presses themselves, past the HUD's buttons: a lesson that waits for a touch
    // of the button does not hear of them.
    [Theory]
    [InlineData(Key.PadA, LevelDataUICommand.Episode_AttackBtn_TutoEffect)]
    [InlineData(Key.PadX, LevelDataUICommand.Episode_SkillBtn_TutoEffect)]
    [InlineData(Key.PadLeftBumper, LevelDataUICommand.Episode_EvadeBtn_TutoEffetct)]
    [InlineData(Key.PadRightBumper, LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect)]
    public void APadButtonActsPastItsHudButton(Key aKey, LevelDataUICommand aLesson)
    {
        Battle(StageType.Dungeon_Episode);
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var root = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node;
        shown!.DoShow();
        foreach (string name in (string[])["BottomRight", "SkillSpecial_Btn"])
            root.FindDeep(name)!.SetActive(true);
        shown.WaitUITouch([aLesson]);
        Run(0.02f);

        PressKey(aKey);

        Assert.Equal([aLesson], shown.m_WaitUIList);
        // The first slot holds no skill here, which its press notes, whatever the switch says.
        Notes.RemoveAll(line => line == "not find skill table id: 0");
    }

    // A locked attack button takes no new press of A, but the release of a press it took still reaches the pilot:
    // dropped, the pilot would go on attacking with nothing held.
    [Fact]
    public void LettingGoOfAReachesThePilotWhileTheAttackButtonIsLocked()
    {
        Battle(StageType.Dungeon_Episode);
        var pilot = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        zelGameSystem.Instance.m_CenterPC = pilot;
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        shown!.DoShow();
        Run(0.02f);

        HoldKey(Key.PadA);
        Assert.True(pilot.m_InputAttackPress);
        shown.Reflection_SkillActive(false);
        Run(0.02f);
        LetGoKey(Key.PadA);

        Assert.False(pilot.m_InputAttackPress);
        HoldKey(Key.PadA);
        Assert.False(pilot.m_InputAttackPress);
    }

    private static void Battle(StageType aStage)
    {
        new Node("Stages").Add<zelTableStage>();
        new Node("Skills").Add<zelTableSkillCharacter>();
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage, battle.m_GameState) = (
                false,
                new() { m_Type = aStage },
                zelGameSystem.GameState.PlayIng
            )
        );
    }
}
