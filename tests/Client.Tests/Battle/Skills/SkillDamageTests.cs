using Microsoft.Extensions.Logging;

namespace Ironlark.Client.Tests;

/// <summary>Damage areas and the charges that models carry, touched by hand.</summary>
public sealed class SkillDamageTests() : LoggedWorld(LogLevel.Warning)
{
    [Fact]
    public void AnAreaWithoutASkillWarnsWhoseItIsAndHitsNothing()
    {
        var attacker = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        var area = new Node("Blast").Add<zelSkillDamage>(area => area.m_Attacker = attacker);
        var enemy = new Node("Enemy").Add<zelActor>(actor => actor.Enabled = false);

        zelGlobalData.ms_WriteLog = true;
        try
        {
            area.OnTriggerEnter(enemy.Node.Add<SphereCollider>());
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(["Pilot    SkillData NULL name: Blast"], Lines);
    }

    // A trap's area has no caster whose side could choose its targets, so it takes whoever enters.
    [Fact]
    public void AWeakeningAreaWithoutACasterStillTakesWhoeverEnters()
    {
        var area = new Node("Mist").Add<zelSkillDamage>(area =>
            (area.m_SkillData, area.m_AutoTriggerDestroy) = (
                new() { m_Type = SkillType.Debuff_Damage, m_Param1 = 1 },
                true
            )
        );
        var enemy = new Node("Enemy").Add<zelActor>(actor => actor.Enabled = false);

        area.OnTriggerEnter(enemy.Node.Add<SphereCollider>());

        Assert.Equal((true, 0), (area.m_AutoDestroy, Lines.Count));
    }

    // The idle effect is a child of the charge, so it is placed at the charge itself; put at the charge's place in
    // the world as well, it would hang beside it, as far again from the origin.
    [Fact]
    public void AChargeThatIsLaunchedGlowsWhereItIs()
    {
        new Node("Skills").Add<zelTableSkillCharacter>();
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var glow = Node.CreateTemplate("Glow");
        var charge = new Node("Charge") { Position = new(4, 0, 2) }.Add<zelSkillStaticDamage>(charge =>
            (charge.m_IdleEffect.m_EffectModel, charge.m_Rigidbody) = (glow, charge.Node.Add<RigidBody>())
        );

        charge.StartRoutine(charge.DoActive());
        Step(2);

        var shown = Assert.Single(charge.Node.Children.ToArray());
        Assert.Equal((charge.Node.Position, battle.GetMonsterRoot()), (shown.Position, charge.Node.Parent));
    }

    // A trap charge has its caster queue the follow-up that its row names, also one that the table lacks: that order
    // is dropped, with its note, when it comes to be carried out.
    [Fact]
    public void ATrapChargeHasItsCasterQueueTheFollowUpItNames()
    {
        new Node("Skills").Add<zelTableSkillCharacter>(table =>
            table.m_SkillList = [
                new()
                {
                    m_ID = 5,
                    m_SkillLevel = 1,
                    m_Type = SkillType.Trigger_Buff,
                    m_Param1 = 9,
                },
            ]
        );
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var caster = new Node("Pilot").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_GameTeamType) = (false, GameTeamType.Red)
        );
        var charge = new Node("Charge").Add<zelSkillStaticDamage>(charge =>
            (charge.m_SkillID, charge.m_Attacker, charge.m_Rigidbody) = (5, caster, charge.Node.Add<RigidBody>())
        );
        charge.StartRoutine(charge.DoActive());
        Step(2);
        var enemy = new Node("Enemy").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_GameTeamType, actor.m_CurHP) = (false, GameTeamType.Blue, 100)
        );

        charge.OnTriggerEnter(enemy.Node.Add<SphereCollider>());

        var order = Assert.Single(caster.m_OrderList);
        Assert.Equal((enemy, null), (order.m_Target, order.m_SkillData));
    }
}
