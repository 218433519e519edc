namespace Ironlark.Client.Tests;

/// <summary>The HUD's action-key button and the monsters that offer a key, with the HUD on its real layout.</summary>
public sealed class HudActionKeyTests() : FlowStage("hud")
{
    // A monster that dies while the player stands in its mark's range takes the button with its mark.
    [Fact]
    public void A_monster_that_dies_with_its_key_on_offer_takes_the_button_away()
    {
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        zelGameSystem.ms_GUIIngame = shown;
        try
        {
            shown!.SetActive_ActionKey(true);
            var monster = new Node("Monster").Add<zelActor>(actor =>
                (actor.m_ActorPlayerType, actor.m_MonsterType, actor.m_ActorState, actor.m_ActionKeyID) = (
                    ActorPlayerType.Monster,
                    MonsterType.NormalMonster,
                    zelActor.ActorState.Idle,
                    4
                )
            );
            monster.m_ActionKeyMark = new Node("Mark").Add<zelActionKeyMark>();
            Assert.True(Windows.Get<zelGUILogic_Ingame>()!.m_Window.Node.FindDeep("SkillSpecial_Icon")!.ActiveSelf);

            monster.DoDead();
            Run();

            Assert.False(shown.m_Window.Node.FindDeep("SkillSpecial_Icon")!.ActiveSelf);
            Assert.Equal(0, monster.m_ActionKeyID);
        }
        finally
        {
            zelGameSystem.ms_GUIIngame = null;
        }
    }
}
