/*
 * Drives one actor through four moments and checks that each leaves its developer note among the
 * lines gathered by the base class. The constructor builds a small battle of disabled components,
 * so each case sets the state its moment needs and calls the actor's methods itself. The theory
 * picks the moment by its label, with the static log switch on only while that moment runs, and
 * looks for the note afterwards.
 */
using Microsoft.Extensions.Logging;

namespace Ironlark.Client.Tests;

/// <summary>The notes an actor leaves for developers, under the developer switch, at the moments they tell of.</summary>
public sealed class ActorNoteTests : LoggedWorld
{
    private readonly zelGameSystem _battle;
    private readonly zelActor _pilot;

    public ActorNoteTests()
        : base(LogLevel.Information)
    {
        new Node("Flow").Add<zelMainSystem>(flow =>
            (flow.Enabled, flow.m_GameState) = (false, GameState.Single_Ingame)
        );
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        // The table gets no rows here, which is why the "skill list" case can count on id 4242
        // being missing.
        new Node("Skills").Add<zelTableSkillCharacter>();
        _pilot = new Node("Pilot").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ActorPlayerType, actor.m_ActorState, actor.m_CurHP) = (
                false,
                ActorPlayerType.PC,
                zelActor.ActorState.Idle,
                100
            )
        );
        _battle.m_CenterPC = _pilot;
    }

    [Theory]
    [InlineData("skill end", "Pilot  CallbackMotion_MotionEndEvent>>  Attack_1")]
    [InlineData("skill list", "Pilot not find skill id: 4242")]
    [InlineData("relayed move", "network move dis: 0 run: True state: Idle")]
    // A finishing hit that cannot knock still meets the protection of the skill under way.
    [InlineData("protected hit", "<color=#FFFF00>DoDamage: Pilot skill id: 5  All</color>")]
    public void The_note_is_written(string moment, string note)
    {
        // The switch is static and outlives this test, so the finally block turns it off even when
        // a moment throws; otherwise later tests would run with it on.
        zelGlobalData.ms_WriteLog = true;
        try
        {
            switch (moment)
            {
                // The key set here is the one handed to the callback, and it reappears at the end
                // of the expected note.
                case "skill end":
                    (_pilot.m_ActorState, _pilot.m_SkillWaitFinishMotionKey) = (
                        zelActor.ActorState.SkillWaitFinish,
                        "Attack_1"
                    );
                    _pilot.CallbackMotion_MotionEndEvent("Attack_1");
                    break;
                case "skill list":
                    _pilot.m_ActorAI.InitActionSkill([4242]);
                    break;
                case "relayed move":
                    // The note echoes this setup: the target at zero gives distance 0, m_Run gives
                    // True, and Idle comes from the constructor.
                    _pilot.m_OrderList.Add(
                        new()
                        {
                            m_OrderType = zelActor.OrderType.NetworkMove,
                            m_Point = Vector3.Zero,
                            m_Run = true,
                        }
                    );
                    _pilot.ProcessOrder();
                    _pilot.UpdateOrder();
                    break;
                case "protected hit":
                    _pilot.m_Attribute.AddValue(OptionType.HP, 100);
                    (_pilot.m_ActorState, _pilot.m_ActiveOrder) = (
                        zelActor.ActorState.SkillWaitFinish,
                        new()
                        {
                            m_OrderType = zelActor.OrderType.Skill,
                            m_SkillData = new() { m_ID = 5, m_Invincible = Skill_InvincibleType.All },
                        }
                    );
                    var blow = new zelTableSkillBase.Skill { m_Kncok_type = Kncok_Immune_Type.None };
                    var hit = _pilot.DoDamage(
                        100,
                        blow,
                        null,
                        null,
                        default,
                        default,
                        default,
                        null,
                        "",
                        DamageType.Finish
                    );
                    // DoDamage hands back an enumerator, so the loop drains it by hand to the end,
                    // without waiting for frames between steps.
                    while (hit.MoveNext()) { }
                    break;
            }
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        // The switch has no default, so a mistyped moment does nothing and only fails here, for
        // want of its note.
        Assert.Contains(note, Lines);
    }
}
