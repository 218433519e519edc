/*
 * Drives the HUD's wait for the stick from both sides: a release has to leave the wait list and
 * the battle's level data as they are, while a press empties the first, clears the second and
 * hands the stick over to its own joystick component.
 */
namespace Ironlark.Client.Tests;

/// <summary>The training sortie's wait for the first touch of a control, on the real HUD.</summary>
public sealed class TutorialWaitTests() : FlowStage("hud")
{
    [Fact]
    public void TheStickWaitsForAPressAndThenWorksOnItsOwn()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(system =>
            (system.Enabled, system.m_CurrentLevelData) = (false, new(new() { m_Type = LevelDataType.WaitUITouth }))
        );
        zelGUILogic_Ingame? hud = null;
        Flow.Open<zelGUILogic_Ingame>(shown => hud = shown).Run();
        Run();
        var stick = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node.FindDeep("Move_Btn")!;
        IPointerTarget button = Listener.Of(stick);

        hud!.WaitUITouch([LevelDataUICommand.Episode_JoyStick_TutoEffect]);
        // The release goes through the same listener as the press below, so an unchanged list here
        // shows that the wait ends on the press alone.
        button.OnPress(false);
        Assert.Equal([LevelDataUICommand.Episode_JoyStick_TutoEffect], hud.m_WaitUIList);
        Assert.NotNull(battle.m_CurrentLevelData);

        button.OnPress(true);
        var joystick = stick.Get<zelUIJoyStick>()!;
        Assert.Empty(hud.m_WaitUIList);
        // The wait takes its own press handler off again; left on, it would answer later touches
        // of the stick too.
        Assert.Null(Listener.Of(stick).Press);
        Assert.True(joystick.Enabled);
        Assert.Null(battle.m_CurrentLevelData);
    }
}
