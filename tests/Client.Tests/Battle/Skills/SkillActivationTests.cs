namespace Ironlark.Client.Tests;

public sealed class SkillActivationTests : LoggedWorld
{
    // A mine is laid where it was dropped, not at the middle of the map; and one that is to remove itself waits
    // until it has been laid, then goes when its charge has gone.
    [Fact]
    public void AMineIsLaidWhereItStandsAndRemovesItselfOnlyAfterItsChargeIsGone()
    {
        var template = new Node("Charge");
        template.SetActive(false);
        var mine = new Node("Mine") { Position = new(5, 0, 5) }.Add<zelSkillActivationTimeAttackMine>(layer =>
            (layer.m_MineEffectModel, layer.m_AutoDestroy) = (template, true)
        );

        mine.StartRoutine(mine.DoFire(new zelTableSkillBase.Skill(), null));
        Step(3);

        var charge = Assert.Single(mine.Node.Children.ToArray());
        Assert.Equal((new Vector3(5, 0, 5), true), (charge.Position, charge.ActiveSelf));
        charge.Destroy();
        Step(2);
        Assert.False(mine.Node.IsAlive);
    }
}
