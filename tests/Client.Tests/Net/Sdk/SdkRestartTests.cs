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
}
