namespace Ironlark.Client.Tests;

public sealed class PatchSceneTests() : FlowStage("startup")
{
    /// <summary>The server choice locks the input; the content's questions and its download then need it again.</summary>
    [Fact]
    public void TheLockOfTheServerChoiceIsLiftedOnceTheContentAddressIsKnown()
    {
        var network = Managers.AddChild("Http").Add<HttpNetwork>();
        var patch = Managers.AddChild("Patch").Add<zelPatchMain>();
        zelMainSystem.ShowLock();
        Run();
        Assert.True(IsLocked);

        patch.OnResponseEvent_PatchMain(
            network,
            HttpRequest.CommandType.ServerCdn,
            new HttpResponse.ServerCdn { result = "http://content.test" }
        );
        Run();

        Assert.False(IsLocked);
        // The scene's music player is not part of this stage.
        Assert.Equal(1, Errors.RemoveAll(line => line.StartsWith("AudioSource Component is Null")));
    }
}
