using System.Text;
using System.Text.Json.Nodes;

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

    /// <summary>
    /// The platform's word that the server is up asks for the content address, and the patch scene takes the answer;
    /// any other word asks for nothing.
    /// </summary>
    [Theory]
    [InlineData("1000", new[] { "http://content.test" })]
    [InlineData("2001", new string[0])]
    public void OnlyAHealthyServerIsAskedForTheContentAddressAndThePatchSceneTakesIt(string aHealth, string[] aPatches)
    {
        Managers.AddChild("Http").Add<HttpNetwork>().SetURL("http://game.test");
        Managers.AddChild("Patch").Add<zelPatchMain>();
        Files["/server/cdn"] = """{"result_code":0,"token":7,"result":"http://content.test"}"""u8.ToArray();

        new BrevoltSDKSampleListener().getHealthCheckServerSuccess($$"""{"result":"{{aHealth}}","error":"down"}""");
        Run(1);

        var asked = Posts.Where(post => post.Path == "/server/cdn");
        Assert.Equal(
            aPatches.Select(_ => "1"),
            asked.Select(post => JsonNode.Parse(post.Body)!["empty_value"]!.ToString())
        );
        Assert.Equal(aPatches, zelGlobalData.Instance.m_PatchURLList);
        // Past the address the start looks for a version file, which this stage has not.
        Errors.RemoveAll(line => line == "패치파일을 받을수 없음. FailDownload");
        Errors.RemoveAll(line => line.StartsWith("AudioSource Component is Null"));
    }

    /// <summary>A refused content address gets the general error popup; the start asks nothing of the server again.</summary>
    [Fact]
    public void ARefusedContentAddressEndsInTheGeneralErrorPopup()
    {
        var network = Managers.AddChild("Http").Add<HttpNetwork>();
        var patch = Managers.AddChild("Patch").Add<zelPatchMain>();

        patch.OnResponseEvent_PatchMain(
            network,
            HttpRequest.CommandType.ServerCdn,
            new HttpResponse.ServerCdn { result_code = 1 }
        );
        Run(1);

        Assert.Equal(zelGlobalData.Str(Text.RequestFailed), TextOf("FrmPopup", "Main_Label"));
        Assert.DoesNotContain("FrmPopupYesNo", Shown);
        Assert.Empty(Posts);
        Assert.Equal(1, Errors.RemoveAll(line => line.StartsWith("ServerCdn recv Error: ")));
        Assert.Equal(1, Errors.RemoveAll(line => line.StartsWith("AudioSource Component is Null")));
    }

    /// <summary>A lone listed server without an address is taken for no server at all.</summary>
    [Fact]
    public void ALoneServerWithoutAnAddressIsNoServer()
    {
        Managers.AddChild("Http").Add<HttpNetwork>();
        var patch = Managers.AddChild("Patch").Add<zelPatchMain>();
        zelGlobalData.Instance.m_LoginType = zelGlobalData.LoginType.Common;
        zelGlobalData.ms_ServerInfo.serverlist = [new() { id = "1", addr = null! }];

        patch.DoState_Patch();
        Run();

        Assert.Equal(zelGlobalData.Str(Text.NoServerListed), TextOf("FrmPopup", "Main_Label"));
        Assert.Equal(1, Errors.RemoveAll(line => line == "error"));
        Errors.RemoveAll(line => line.StartsWith("AudioSource Component is Null"));
    }

    /// <summary>A lone listed server is taken as the server to play on, with no word of a choice in the log.</summary>
    [Fact]
    public void ALoneServerIsTakenWithoutAWordOfAChoice()
    {
        Managers.AddChild("Http").Add<HttpNetwork>();
        var patch = Managers.AddChild("Patch").Add<zelPatchMain>();
        zelGlobalData.Instance.m_LoginType = zelGlobalData.LoginType.Common;
        zelGlobalData.ms_WriteLog = true;
        zelGlobalData.ms_ServerInfo.serverlist =
        [
            new()
            {
                id = "1",
                name = "Ironlark",
                addr = "game.test",
            },
        ];

        patch.DoState_Patch();
        Run();

        Assert.Equal(("1", "game.test"), (zelGlobalData.ms_ServerLastest.id, zelGlobalData.ms_server_Brevolt_URL));
        Assert.DoesNotContain(Notes, line => line.StartsWith("내가 선택한 서버!", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("AudioSource Component is Null"));
    }

    /// <summary>Without a chosen server the start stops with a line in the log; it does not fall over.</summary>
    [Fact]
    public void WithoutAChosenServerTheHealthCheckIsOnlyLogged()
    {
        Managers.AddChild("Http").Add<HttpNetwork>();
        var patch = Managers.AddChild("Patch").Add<zelPatchMain>();
        zelGlobalData.Instance.m_LoginType = zelGlobalData.LoginType.Common;
        zelGlobalData.ms_server_Brevolt_URL = "game.test";

        zelGlobalData.ms_ServerLastest = null!;
        patch.SelectServer();
        Run();

        Assert.Equal("http://game.test", zelGlobalData.ms_server_URL);
        Assert.Equal(1, Errors.RemoveAll(line => line == "ServerLastest is Null!!"));
        Assert.Empty(Shown);
        Errors.RemoveAll(line => line.StartsWith("AudioSource Component is Null"));
    }

    /// <summary>
    /// A question about the version that nobody answers counts as a stall: the version file is fetched again, and a
    /// file that has gone away by then ends the start.
    /// </summary>
    [Fact]
    public void AnUnansweredVersionQuestionFetchesTheVersionFileAgain()
    {
        var network = Managers.AddChild("Http").Add<HttpNetwork>();
        var patch = Managers.AddChild("Patch").Add<zelPatchMain>();
        string versionFile = $"/{zelGlobalData.Instance.m_ServerPathType}/info.xml";
        Files[versionFile] = "<info><version>2.3.5.0</version></info>"u8.ToArray();

        patch.OnResponseEvent_PatchMain(
            network,
            HttpRequest.CommandType.ServerCdn,
            new HttpResponse.ServerCdn { result = "http://content.test" }
        );
        Run(1);
        Assert.Equal(zelGlobalData.Str(Text.PatchOffered), TextOf("FrmPopupYesNo", "Main_Label"));

        Files.Remove(versionFile);
        Run(23);

        // This stage keeps its windows in the loader's cache, which the retry clears, so the end's popup cannot open.
        Assert.Equal(1, Errors.RemoveAll(line => line == "패치파일을 받을수 없음. FailDownload"));
        Assert.Equal(1, Errors.RemoveAll(line => line.StartsWith("not find resui_common")));
        Errors.RemoveAll(line => line.StartsWith("AudioSource Component is Null"));
    }

    /// <summary>
    /// The download question may wait as long as the player likes: a stall retry behind it would unload the bundles
    /// that the check has loaded from the cache, and a yes would then bring up the game without them.
    /// </summary>
    [Fact]
    public void AYesAfterALongPauseBringsUpTheCachedBundlesAsWellAsTheDownloadedOne()
    {
        var network = Managers.AddChild("Http").Add<HttpNetwork>();
        var patch = Managers.AddChild("Patch").Add<zelPatchMain>();
        // What the finish needs on its way to the title.
        NameTexts();
        AddScene(zelMainSystem.TitleScene);
        string content = $"/{zelGlobalData.Instance.m_ServerPathType}";
        string data = $"{content}/data/{zelGlobalData.GetClientVersion()}";
        Files[content + "/info.xml"] = Encoding.UTF8.GetBytes(
            $"<info><version>{zelGlobalData.GetClientVersion()}</version></info>"
        );
        Files[data + "/config.xml"] = "<config />"u8.ToArray();
        (string Name, string Url, byte[] Bytes)[] bundles =
        [
            ("resui_common", "common", File.ReadAllBytes(Path.Combine(BuiltContent.Data, "resui_common.bundle"))),
            ("resui_startup", "startup", File.ReadAllBytes(Path.Combine(BuiltContent.Data, "resui_startup.bundle"))),
            ("Extra_1", "extra", new BundleWriter().ToBytes()),
        ];
        foreach (var (_, url, bytes) in bundles)
            Files[$"{data}/{url}"] = bytes;
        Files[data + "/patch.xml"] = Encoding.UTF8.GetBytes(
            "<patch>"
                + string.Concat(
                    bundles.Select(bundle =>
                        $"<bundle name='{bundle.Name}' url='{bundle.Url}' version='1' size='{bundle.Bytes.Length}' />"
                    )
                )
                + "</patch>"
        );
        // The window families are in the cache from an earlier start; only the last bundle is new.
        Loader.m_RootPath = "http://content.test" + data;
        foreach (var (name, url, bytes) in bundles[..^1])
        {
            Loader
                .LoadCache(
                    new()
                    {
                        m_AssetbundleName = name,
                        m_AssetBundleURL = url,
                        m_Version = 1,
                        m_Size = bytes.Length,
                    }
                )
                .Run();
        }
        Run();

        patch.OnResponseEvent_PatchMain(
            network,
            HttpRequest.CommandType.ServerCdn,
            new HttpResponse.ServerCdn { result = "http://content.test" }
        );
        Run(2);
        Assert.Equal(
            zelGlobalData.Str(Text.DownloadQuestion, $"{bundles[^1].Bytes.Length} B"),
            TextOf("FrmPopupYesNo", "Main_Label")
        );

        Run(25);
        Tap("Okay_Btn");
        Run(1);

        Assert.All(Loader.m_DataList, bundle => Assert.NotNull(bundle.m_AssetBundle));
        // A first start sets the lowest quality, and says so among the errors.
        Assert.Equal(1, Errors.RemoveAll(line => line.StartsWith("QualityLevel    >>")));
        Errors.RemoveAll(line => line.StartsWith("AudioSource Component is Null"));
    }

    /// <summary>A popup that ends the start does not stop the watchdog: a stall behind it still clears the loader.</summary>
    [Fact]
    public void TheWatchdogCountsOnBehindAPopupThatEndsTheStart()
    {
        var network = Managers.AddChild("Http").Add<HttpNetwork>();
        var patch = Managers.AddChild("Patch").Add<zelPatchMain>();
        patch.OnResponseEvent_PatchMain(
            network,
            HttpRequest.CommandType.ServerCdn,
            new HttpResponse.ServerCdn { result = "http://content.test" }
        );
        Run(1);
        Assert.Equal(1, Errors.RemoveAll(line => line == "패치파일을 받을수 없음. FailDownload"));
        Assert.Contains("FrmPopup", Shown);
        Assert.NotEqual(zelAssetbundleLoader.LoadState.Error, Loader.m_LoadState);

        Run(21);
        Assert.Equal(zelAssetbundleLoader.LoadState.Error, Loader.m_LoadState);
        Errors.RemoveAll(line => line.StartsWith("AudioSource Component is Null"));
    }
}
