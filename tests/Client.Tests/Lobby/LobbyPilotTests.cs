namespace Ironlark.Client.Tests;

public sealed class LobbyPilotTests : LoggedWorld
{
    private readonly zelLobbyMain _lobby;

    public LobbyPilotTests()
    {
        new Node("Characters").Add<zelTableCharacter>(table =>
            table.m_CharacterList = [
                new()
                {
                    m_Index = 4001,
                    m_Type = PCType.Samurai,
                    m_Level = 1,
                },
            ]
        );
        zelGlobalData.ms_CharacterList = [new() { character_type = (int)PCType.Samurai, level = 1 }];
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Samurai;
        _lobby = new Node("Lobby").Add<zelLobbyMain>(lobby => lobby.Enabled = false);
    }

    public override void Dispose()
    {
        zelGlobalData.ms_CharacterList = [];
        zelGlobalData.ms_LastSelect_CharacterID = 0;
        base.Dispose();
    }

    [Fact]
    public void ANewPilotWithoutAModelLeavesTheLobbyEmptyAndTellsWhichKindIsMissing()
    {
        var ghost = new Node("Center-Ghost").Add<zelActorLobby>(actor => actor.m_PCType = PCType.Ghost);
        _lobby.m_Lobby_CenterPlayer = ghost;

        _lobby.StartRoutine(_lobby.MakePC_Lobby_CenterPlayer());
        Step(3);

        Assert.True(ghost.m_AutoDestroy || !ghost.IsAlive, "the pilot who stood there leaves");
        Assert.Null(_lobby.m_Lobby_CenterPlayer);
        Assert.Contains("not find monster res Character Samurai", ErrorLines);
    }
}
