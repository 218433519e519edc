namespace Ironlark.Client.Tests;

/// <summary>The ring at a fighter's feet, and its colour.</summary>
public sealed class AreaRingTests : LoggedWorld
{
    // Each wearer is given its colour as its ring shows: with none, the ring would stand with all three of its
    // colours hidden. Enemies wear red as the opponent's drones do, the pilot and her side green.
    [Theory]
    [InlineData(ActorPlayerType.Monster, GameTeamType.Blue, StageType.Dungeon_Episode, false, "AreaRing_R")]
    [InlineData(ActorPlayerType.PC, GameTeamType.Red, StageType.Dungeon_Episode, true, "AreaRing_G")]
    [InlineData(ActorPlayerType.PVPDrone, GameTeamType.Blue, StageType.PVP_Drone, false, "AreaRing_R")]
    [InlineData(ActorPlayerType.PVPDrone, GameTeamType.Red, StageType.PVP_Drone, true, "AreaRing_G")]
    public void A_ring_that_shows_shows_its_wearers_colour(
        ActorPlayerType aKind,
        GameTeamType aTeam,
        StageType aStage,
        bool aCentre,
        string aShown
    )
    {
        var battle = new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = aStage })
        );
        var fighter = new Node("Fighter").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ActorPlayerType, actor.m_GameTeamType, actor.m_MonsterType) = (
                false,
                aKind,
                aTeam,
                MonsterType.EliteMonster
            )
        );
        var ring = fighter.Node.AddChild("Ring");
        string[] colours = ["AreaRing_R", "AreaRing_B", "AreaRing_G"];
        foreach (var colour in colours)
            ring.AddChild(colour);
        fighter.m_AreaRing = ring.Add<zelActorRing>();
        if (aCentre)
            battle.m_CenterPC = fighter;

        fighter.SetVisibleAreaRing(true);

        Assert.True(ring.ActiveSelf);
        Assert.Equal([aShown], colours.Where(colour => ring.Find(colour)!.ActiveSelf));
    }
}
