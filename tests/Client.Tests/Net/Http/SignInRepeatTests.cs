namespace Ironlark.Client.Tests;

public sealed class SignInRepeatTests() : StateStage("startup")
{
    /// <summary>
    /// A sign-in that the server keeps answering with "already signed in" is sent again a few times only: sent again
    /// at every answer, it would go back and forth for good, under a lock that nothing lifts.
    /// </summary>
    [Fact]
    public void ASignInAnsweredAsAlreadySignedInIsSentAgainAFewTimesThenRefused()
    {
        Answer("/auth/login", (int)HttpResponse.ResultCodeType.DUPLICATE_USERIDX);
        var chain = Managers.Add<HttpObject>();
        zelMainSystem.ShowLock();

        HttpNetwork.Instance.Send_AuthLogin("pilot", "key", chain.OnResponseEvent_AuthLogin);
        Run(3);

        Assert.Equal(4, Posts.Count(post => post.Path == "/auth/login"));
        Assert.Contains("FrmPopup", Shown);
        Assert.False(IsLocked);
        ExpectError("AuthLogin recv Error: DUPLICATE_USERIDX");
    }

    /// <summary>
    /// A refused sign-in lifts the lock once, as its answer is shown: after the popup that tells it, by the general
    /// error popup itself, and after the last of the repeated sign-ins only.
    /// </summary>
    [Theory]
    [InlineData(HttpResponse.ResultCodeType.FAIL, "AuthLogin recv Error: 1")]
    [InlineData(HttpResponse.ResultCodeType.BLOCK_USER, "AuthLogin recv Error: 14")]
    [InlineData(HttpResponse.ResultCodeType.LACK_GOLD, "AuthLogin recv Error: LACK_GOLD")]
    [InlineData(HttpResponse.ResultCodeType.DUPLICATE_USERIDX, "AuthLogin recv Error: DUPLICATE_USERIDX")]
    public void ARefusedSignInLiftsTheLockOnce(HttpResponse.ResultCodeType code, string line)
    {
        Answer("/auth/login", (int)code);
        var chain = Managers.Add<HttpObject>();
        zelMainSystem.ShowLock();
        Run();

        zelGlobalData.ms_WriteLog = true;
        try
        {
            HttpNetwork.Instance.Send_AuthLogin("pilot", "key", chain.OnResponseEvent_AuthLogin);
            Run(3);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(1, Notes.Count(note => note == "HideLock."));
        Assert.False(IsLocked);
        Assert.Contains("FrmPopup", Shown);
        ExpectError(line);
    }
}
