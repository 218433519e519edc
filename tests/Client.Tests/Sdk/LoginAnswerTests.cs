namespace Ironlark.Client.Tests;

/// <summary>What the platform's login answer leaves in the player state.</summary>
public sealed class LoginAnswerTests : FlowStage
{
    [Theory]
    [InlineData("""{"userName":"kestrel","privateKey":"key"}""", "kestrel", "key")]
    [InlineData("""{"userName":"","privateKey":"key"}""", "", "key")]
    [InlineData("not a login", null, null)]
    public void TheAccountIsKeptAsItCameAndAnUnreadableAnswerKeepsNothing(string answer, string? account, string? key)
    {
        zelGlobalData.StoreSignInKeys(null!, null!);
        new BrevoltSDKSampleListener().onLoginSuccess(answer);
        Assert.Equal((account, key), (zelGlobalData.ms_AuthID, zelGlobalData.ms_PrivateKey));
    }

    /// <summary>
    /// Where the platform's kit answers with no adapter of the game's, as on its sample screens, the answers meant for
    /// the adapter go nowhere, without a fault.
    /// </summary>
    [Fact]
    public void TheAnswersForTheGamesAdapterPassWithoutOne()
    {
        var listener = new BrevoltSDKSampleListener();
        listener.onInitializeSuccess("");
        listener.onLoginFailure();
        listener.getServerListFailure("down");
        listener.onUnregisterSuccess("");
        Assert.Null(zelMoblieBrevolt.Instance);
    }

    /// <summary>An id that matches no server leaves the servers' own ids as they were, also the one chosen before.</summary>
    [Fact]
    public void AnUnlistedLastServerLeavesTheChosenServersIdAlone()
    {
        var first = new BrevoltSDKSampleListener.ServerListInfo { id = "1", addr = "first" };
        zelGlobalData.StoreServerInfo(new() { serverlist = [first, new() { id = "2", addr = "second" }] });
        zelGlobalData.ChooseServer(first);
        zelGlobalData.StoreLastConnectedServer("9");
        Assert.Equal(["1", "2"], zelGlobalData.ms_ServerInfo.serverlist!.Select(server => server.id));
        Assert.Equal("9", zelGlobalData.ms_ServerLastest.id);
    }
}
