namespace Ironlark.Client.Tests;

public sealed class AUnitMonsterTests
{
    [Fact]
    public void AFlyerTakesShotsUntilItIsDownAndAShotAfterThatChangesNothing()
    {
        using var world = new World();
        var model = new Node("Flyer");
        new Node("B_Sperm_Head").SetParent(model);
        var flyer = model.Add<zelAUnitMonster>();
        flyer.DoInit(new zelTableMonster.Monster { m_HP = 150, m_AttackPower = 7.4f });

        Assert.Equal((150, 7), (flyer.m_CurHP, model.FindDeep("B_Sperm_Head")!.Get<zelAUnitMonsterColl>()!.m_Damage));
        flyer.DoDamage(100, Vector3.Zero);
        Assert.Equal((50, zelAUnitMonster.State.Fly), (flyer.m_CurHP, flyer.m_State));
        flyer.DoDamage(0, Vector3.Zero);
        Assert.Equal(50, flyer.m_CurHP);

        // The second shot brings it down; one more that lands in the same frame is not another kill.
        flyer.DoDamage(100, Vector3.Zero);
        Assert.Equal((-50, zelAUnitMonster.State.Delete, true), (flyer.m_CurHP, flyer.m_State, flyer.m_AutoDestroy));
        flyer.m_State = zelAUnitMonster.State.Fly;
        flyer.DoDamage(100, Vector3.Zero);
        Assert.Equal((-50, zelAUnitMonster.State.Fly), (flyer.m_CurHP, flyer.m_State));
    }
}
