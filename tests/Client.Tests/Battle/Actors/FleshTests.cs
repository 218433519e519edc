namespace Ironlark.Client.Tests;

/// <summary>The loose pieces of a monster's hull as the monster goes.</summary>
public sealed class FleshTests : LoggedWorld
{
    // A loose piece goes with its monster and leaves its puff behind while the battle stands; as the whole battle
    // goes, a puff made then would outlive it in the next scene, so none is made.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_loose_piece_leaves_a_puff_only_while_the_battle_stands(bool aBattle, int aPuffs)
    {
        if (aBattle)
            new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var puff = new Node("Puff");
        puff.Add<Puff>();
        puff.SetActive(false);
        var monster = new Node("Monster");
        var loose = monster.AddChild("Plate");
        loose.SetActive(false);
        var flesh = monster.Add<zelActorFlesh>(flesh =>
            flesh.m_DataList = [
                new()
                {
                    m_Name = "Plate",
                    m_TargetBone = monster.AddChild("Hull"),
                    m_ActiveObject = loose,
                    m_DestroyEffectModel = puff,
                },
            ]
        );
        flesh.DoFireFleshByName("plate");
        Assert.True(loose.ActiveSelf);

        monster.DestroyNow();
        Step();

        Assert.False(loose.IsAlive);
        Assert.Equal(aPuffs, Scenes.FindAll<Puff>().Count);
    }

    private sealed class Puff : Component;
}
