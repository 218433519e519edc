/*
 * Runs LoadDieBuff_Effect twice for the same passive and model, stepping the world after each
 * start so that the routine can finish, then checks which copy the model still holds.
 */
namespace Ironlark.Client.Tests;

/// <summary>A death passive shows its look on the fighter, once.</summary>
public sealed class DieBuffLookTests : LoggedWorld
{
    [Fact]
    public void A_death_passive_hangs_one_copy_of_its_look_on_the_model_and_a_second_registration_replaces_it()
    {
        var battle = new Node("Battle").Add<zelGameSystem>();
        // An offset of 2 and a scale of 3 differ from a plain node's, so a copy that lost its
        // placement would show.
        var look = new Node("Spark") { LocalPosition = new(0, 2, 0), LocalScale = new(3) };
        var skill = new zelTableSkillBase.Skill
        {
            m_Type = SkillType.Die_Buff,
            m_ActionPrefeb = "Spark",
            m_CacheSkillModel = look,
        };
        var model = new Node("Model");
        var passive = new zelActor.PassiveBuffData { m_Skill = skill };

        battle.StartRoutine(battle.LoadDieBuff_Effect(passive, model));
        Step(2);
        // Kept now, because the second run puts its own copy into m_Effect.
        var first = passive.m_Effect;
        battle.StartRoutine(battle.LoadDieBuff_Effect(passive, model));
        Step(2);

        Assert.NotNull(first);
        Assert.False(first.IsAlive);
        var shown = Assert.Single(model.Children.ToArray());
        Assert.Same(passive.m_Effect, shown);
        Assert.Equal((new Vector3(0, 2, 0), new Vector3(3)), (shown.LocalPosition, shown.LocalScale));
    }
}
