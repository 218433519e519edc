namespace Ironlark.Client.Tests;

/// <summary>The restart that the publisher's platform asks for once an account is gone.</summary>
public sealed class SdkRestartTests : SocketStage
{
    [Fact]
    public void An_unregistration_tells_the_developer_in_its_own_words_and_starts_the_game_again()
    {
        var adapter = Managers.Add<zelMoblieBrevolt>();
        zelGlobalData.ms_WriteLog = true;
        try
        {
            adapter.CallBack_Unregister_Success();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(["CallBack_Unregister_Success  >>    ", "재시작    >>  "], Notes.Take(2));
        Assert.Equal(GameState.ReCI, Flow.m_GameState);
    }

    /// <summary>
    /// A restart forgets the requests of the player who is being forgotten: one that has not gone out yet is never
    /// sent, so that neither its reply nor its failure can ask anything of the next start.
    /// </summary>
    [Fact]
    public void A_restart_forgets_the_requests_of_the_player_who_is_being_forgotten()
    {
        AddScene(zelMainSystem.RestartScene);
        var net = Managers.AddChild("Http").Add<HttpNetwork>();
        net.SetURL("http://game.test");
        int heard = 0;
        net.Send_ServerTime((_, _, _) => heard++);

        Flow.Restart();
        Run(1);

        Assert.Equal((0, 0), (Asked.Count, heard));
    }
}
