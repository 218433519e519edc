/*
 * Runs UpdateDamageView over a queue of two numbers, the first of which belongs to an actor
 * destroyed beforehand. Draws are counted by the error line each one leaves, and turns by what
 * remains in m_ParamDamageViewList.
 */
namespace Ironlark.Client.Tests;

/// <summary>The queue that turns damage into floating numbers, one at a time.</summary>
public sealed class DamageQueueTests : LoggedWorld
{
    public DamageQueueTests() => StillFlow();

    [Fact]
    public void A_number_whose_actor_has_gone_is_still_drawn_in_its_turn()
    {
        zelGlobalData.ms_WriteLog = true;
        // Without the number's template every draw says so, which shows that it was tried.
        new Node("Tables").Add<zelTableCommonRes>();
        var battle = new Node("Battle").Add<zelGameSystem>();
        var gone = new Node("Gone").Add<zelActor>(actor => actor.Enabled = false);
        var standing = new Node("Standing").Add<zelActor>(actor => actor.Enabled = false);
        battle.m_ParamDamageViewList.AddRange([Number(gone, 10), Number(standing, 20)]);
        gone.Node.Destroy();
        // Lets the destruction take effect before the routine starts, so the first number's actor
        // is really gone in its turn.
        Step();

        battle.StartRoutine(battle.UpdateDamageView());
        Step();
        Assert.Single(ErrorLines, "CommonRes not find : 12");
        Assert.Single(battle.m_ParamDamageViewList);
        // The second number waits for its turn, and six more steps are enough to reach it.
        Step(6);

        Assert.Equal(["CommonRes not find : 12", "CommonRes not find : 12"], ErrorLines);
        Assert.Empty(battle.m_ParamDamageViewList);
    }

    private static zelGameSystem.ParamDamageViewData Number(zelActor aSelf, int aDamage) =>
        new()
        {
            m_Self = aSelf,
            m_Damage = aDamage,
            m_Skill = new(),
        };
}
