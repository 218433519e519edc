namespace Ironlark.Client.Tests;

public sealed class LobbyDroneTests : LoggedWorld
{
    [Theory]
    [InlineData(2160, 1080, 0.37f)]
    [InlineData(1920, 1080, 0)]
    [InlineData(1600, 1200, 0)]
    [InlineData(2400, 1080, 0.666f)]
    public void OnScreensWiderThanSixteenByNineTheDronesMoveApart(int width, int height, float widening)
    {
        Screen.Resize(width, height);
        Assert.Equal(widening, zelLobbyMain.WideScreenWidening(), 3);
    }
}

public sealed class LobbySetPieceTests : LoggedWorld
{
    [Fact]
    public void The_view_of_a_stages_boss_goes_with_the_lobby()
    {
        var lobby = new Node("Lobby").Add<zelLobbyMain>();
        var view = lobby.m_ReadyView = new RenderTexture(960, 540);

        lobby.Node.Destroy();
        Step();

        Assert.False(view.IsAlive);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_set_piece_that_the_table_lacks_is_told_only_to_the_developers(bool developer, int lines)
    {
        zelGlobalData.ms_WriteLog = developer;
        try
        {
            new Node("Tables").Add<zelTableCommonRes>();
            var lobby = new Node("Lobby").Add<zelLobbyMain>();
            lobby.StartRoutine(lobby.CommonRes_RootLoad(LobbyCommonRes.Drone));
            Step();
            Assert.Equal(lines, Lines.Count(line => line == "CommonRes not find id: 103"));
            Assert.Null(lobby.m_CommonresRoot);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
    }
}
