namespace Ironlark.Client.Tests;

/// <summary>A coin or item thrown out where a monster fell: at most sixteen at a time, each kind from its own template.</summary>
public sealed class DropSpawnTests : LoggedWorld
{
    private readonly zelGameSystem _battle;
    private readonly Node _coin;

    public DropSpawnTests()
    {
        new Node("Flow").Add<zelMainSystem>();
        _coin = Node.CreateTemplate("Drop_Coin");
        _coin.Add<zelDropObject>();
        new Node("Tables").Add<zelTableCommonRes>(table =>
            table.m_CommonResList.Add(new() { m_ID = 3, m_CacheCommonResModel = _coin })
        );
        _battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
    }

    // The copy stands as its template does: a template kept switched off gives a drop that is switched off too.
    [Theory]
    [InlineData(Drop_Res_Type.Coin, 0, true, 1)]
    [InlineData(Drop_Res_Type.Coin, 15, true, 1)]
    [InlineData(Drop_Res_Type.Coin, 16, true, 0)]
    [InlineData(Drop_Res_Type.Coin, 0, false, 1)]
    [InlineData(Drop_Res_Type.ItemN, 0, true, 0)]
    [InlineData((Drop_Res_Type)5, 0, true, 0)]
    public void A_drop_comes_from_its_kind_while_fewer_than_sixteen_lie_about(
        Drop_Res_Type aKind,
        int aAlive,
        bool aTemplateActive,
        int aMade
    )
    {
        _coin.SetActive(aTemplateActive);
        _battle.m_DropCoinTotalCount = aAlive;

        var drop = _battle.DoCreateDrop(aKind, new Vector3(2, 0, 2));
        drop.MoveNext();

        var made = _battle.GetEffectRoot().GetAllInChildren<zelDropObject>(includeInactive: true);
        Assert.Equal((aMade, aAlive + aMade), (made.Count, _battle.m_DropCoinTotalCount));
        Assert.All(made, copy => Assert.Equal(aTemplateActive, copy.Node.ActiveSelf));
    }
}
