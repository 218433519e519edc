namespace Ironlark.Client.Tests;

public sealed class ResultHandOffTests : LoggedWorld
{
    [Fact]
    public void AModeWithoutAResultLogsItsTypeAndOpensNothing()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(battle =>
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Drone }
        );
        battle.SetGameState(zelGameSystem.GameState.PlayResultWait);
        Step(30);
        Assert.Equal(["not find type"], ErrorLines);
        Assert.Equal(zelGameSystem.GameState.PlayResultWait, battle.m_GameState);
    }
}
