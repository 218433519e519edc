namespace Ironlark.Client.Tests;

public sealed class SignInRepeatTests : StateStage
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
}
