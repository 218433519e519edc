namespace Ironlark.Client.Tests;

/// <summary>At the end of the navy's opening every ship sails on its own to the place that its fleet gave it.</summary>
public sealed class NavyIntroFinishTests : LoggedWorld
{
    [Fact]
    public void Each_ship_sails_freely_to_its_own_place()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(system => system.Enabled = false);
        var ship = new Node("Ship").Add<zelActor>(actor =>
        {
            actor.Enabled = false;
            actor.m_SpwanPosition = new Vector3(12, 0, 30);
        });
        battle.m_ShipList = [ship];
        var intro = new Node("Intro").Add<zelBattleShipIntro>();

        intro.CallBack_IntroFinish();

        Assert.Equal(zelActor.ActorState.FreeMove, ship.m_ActorState);
        Assert.Empty(ship.m_OrderList);
    }
}
