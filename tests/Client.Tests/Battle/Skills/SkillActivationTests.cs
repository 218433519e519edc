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

    // A grid of 3 by 2 cells of 2 units around (10, 0, 10); five of its six cells get a bomb, each after a pause of 0
    // or 1 seconds. A bomb is dropped as its template stands, and its areas are told the bomber and its stats, but no
    // skill while the bomber has no order under way.
    [Fact]
    public void ABomberDropsOnDistinctCellsOfItsGridAndGivesTheBombsOnlyWhatItHas()
    {
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var bomb = new Node("Bomb");
        bomb.AddChild("Blast").Add<zelSkillDamage>();
        bomb.SetActive(false);
        var pilot = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        var bomber = new Node("Bomber") { Position = new(10, 0, 10) }.Add<zelSkillActivationBombing>(bomber =>
            bomber.m_BulletModel = bomb
        );

        var row = new zelTableSkillBase.Skill
        {
            m_Param1 = 2,
            m_Param2 = 5,
            m_Param3 = 3,
            m_Param4 = 2,
        };
        bomber.StartRoutine(bomber.DoFire(row, pilot));
        Step(30 * 6);

        var dropped = zelGameSystem.Instance.GetEffectRoot().Children.ToArray();
        Assert.Equal(5, dropped.Select(drop => drop.Position).Distinct().Count());
        Assert.All(dropped, drop => Assert.Contains(drop.Position.X, new[] { 8f, 10f, 12f }));
        Assert.All(dropped, drop => Assert.Contains(drop.Position.Z, new[] { 9f, 11f }));
        var areas = dropped.Select(drop => drop.GetInChildren<zelSkillDamage>(includeInactive: true)!).ToList();
        Assert.All(areas, area => Assert.Equal((pilot, null), (area.m_Attacker, area.m_SkillData)));
        Assert.All(dropped, drop => Assert.False(drop.ActiveSelf));
    }

    // A bomber that is to remove itself once its bombs are gone waits until it has dropped them: taken for gone
    // before its first bomb, it would drop none at all.
    [Fact]
    public void ABomberThatRemovesItselfDropsEveryBombFirst()
    {
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var bomb = new Node("Bomb");
        bomb.SetActive(false);
        var bomber = new Node("Bomber").Add<zelSkillActivationBombing>(bomber =>
            (bomber.m_BulletModel, bomber.m_AutoDestroy) = (bomb, true)
        );

        var row = new zelTableSkillBase.Skill
        {
            m_Param1 = 2,
            m_Param2 = 3,
            m_Param3 = 3,
            m_Param4 = 2,
        };
        bomber.StartRoutine(bomber.DoFire(row, null));
        Step(30 * 4);

        Assert.Equal(3, zelGameSystem.Instance.GetEffectRoot().Children.Length);
        Assert.True(bomber.Node.IsAlive, "its bombs are still there");
    }
}
