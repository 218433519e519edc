/*
 * Drives the patch step of the developer tools and checks which messages it shows and whether it
 * lets the tool go on. The constructor hands zelToolPatch a host for its routines, a callback that
 * fills _shown and one that raises _done. Some tests call the event handlers directly and read
 * both at once, while others start DoDownloadCheck on the host and step the world until it has
 * run. Requests made through the world are answered with 404.
 */
using static Ironlark.Client.zelGlobalData.DownloadVersionFileResult;

namespace Ironlark.Client.Tests;

public sealed class ToolPatchTests : IDisposable
{
    private readonly ToolLog _log = new();
    private readonly World _world;
    private readonly Host _host;
    /// <summary>
    /// Read by the field initialiser, before a test can change the static flag, so Dispose can put
    /// back the value found.
    /// </summary>
    private readonly bool _wasInEditor = ToolScenes.RunsInEditor;
    private readonly List<string> _shown = [];
    private readonly zelToolPatch _patch;
    /// <summary>
    /// Counts how often the patch step has let the tool go on.
    /// </summary>
    private int _done;

    public ToolPatchTests()
    {
        _world = new World(new() { Logger = _log, HttpHandler = new NothingServed() });
        _host = new Node("Tool").Add<Host>();
        var settings = new zelToolPatch.Settings
        {
            Unusable = "Error download !!!",
            Checking = "Check Update Files...",
            Progress = (count, index, percent, file) => $"{file}  -  {percent}%    ({index}/{count})",
        };
        _patch = new zelToolPatch(_host, settings, _shown.Add, () => _done++);
    }

    public void Dispose()
    {
        // The world goes first, and then the static values that tests change are put back, since
        // they would outlast this instance.
        _world.Dispose();
        ToolScenes.RunsInEditor = _wasInEditor;
        (zelGlobalData.ms_clientpatch_URL, zelGlobalData.ms_server_version) = ("", "");
        zelGlobalData.ms_WriteLog = false;
    }

    /// <summary>
    /// Three results lead to the check and show its message at once, without a frame being stepped.
    /// ChoicePatch is refused along with the plain failures. In no case has the tool gone on yet.
    /// </summary>
    [Theory]
    [InlineData(ForceUpdate, "Check Update Files...")]
    [InlineData(ChoiceUpdate, "Check Update Files...")]
    [InlineData(Accpet, "Check Update Files...")]
    [InlineData(ChoicePatch, "Error download !!!")]
    [InlineData(ErrorVersionFile, "Error download !!!")]
    [InlineData(FailDownload, "Error download !!!")]
    [InlineData(NotFindNetwork, "Error download !!!")]
    public void Only_a_version_file_that_allows_this_client_goes_on_to_the_content_check(
        zelGlobalData.DownloadVersionFileResult result,
        string shown
    )
    {
        _patch.OnDownloadVersionFileCompleteEvent(result);
        Assert.Equal([shown], _shown);
        Assert.Equal(0, _done);
    }

    [Fact]
    public void Progress_names_the_file_the_percent_and_the_index_from_zero()
    {
        // The count is 5 and the index 1, which is the second file when counting from zero, yet
        // the text reads 1/5 because nothing is added. The loader is null since the handler needs
        // only the other arguments.
        _patch.OnDownloadingEvent(null!, 5, 1, 40, "resui  v 3");
        Assert.Equal(["resui  v 3  -  40%    (1/5)"], _shown);
    }

    [Theory]
    [InlineData(true, new[] { "5  1  40  resui  v 3" })]
    [InlineData(false, new string[0])]
    public void A_tool_that_shows_no_progress_logs_it_while_the_debug_log_is_on(bool writeLog, string[] logged)
    {
        // These settings have no Progress function, so the step has no text to show and falls back
        // to the log, where the parts stand in the order they were passed.
        var silent = new zelToolPatch(_host, new zelToolPatch.Settings(), _shown.Add, () => _done++);
        zelGlobalData.ms_WriteLog = writeLog;
        silent.OnDownloadingEvent(null!, 5, 1, 40, "resui  v 3");
        Assert.Equal(logged, _log.Notes);
        Assert.Empty(_shown);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_failed_bundle_lets_the_tool_go_on_only_where_a_developer_works(bool inEditor, int done)
    {
        // Set on every run, so the result does not depend on where the tests themselves are run.
        ToolScenes.RunsInEditor = inEditor;
        _patch.OnDownloadErrorEvent(null!, "404");
        Assert.Equal(done, _done);
    }

    /// <summary>Without a wait of its own the tool goes on in the frame of the last message, which it clears.</summary>
    [Fact]
    public void The_last_message_gives_way_in_its_own_frame()
    {
        var loader = new Node("Loader").Add<zelAssetbundleLoader>();
        var settings = new zelToolPatch.Settings
        {
            CheckDelay = 0,
            NothingToFetch = "No files to download.",
            Complete = "Complete download",
        };
        var patch = new zelToolPatch(_host, settings, _shown.Add, () => _done++);

        // Called outside any routine and with no frame stepped, so the callback must come within
        // this very call. It brings _done to 1, and the check below brings it to 2.
        patch.OnDownloadCompleteEvent(loader);
        Assert.Equal(["Complete download"], _shown);
        Assert.Equal(1, _done);

        // Set by hand so that the check finds a loader that has finished starting; its lists are
        // left as they are, with nothing added to fetch.
        loader.m_LoadState = zelAssetbundleLoader.LoadState.InitComplete;
        _host.StartRoutine(patch.DoDownloadCheck());
        // Stops at the first frame that shows the message, so the count read afterwards also
        // proves that the tool went on in that same frame. Ten frames are the limit if it never
        // comes.
        for (int frame = 0; frame < 10 && !_shown.Contains("No files to download."); frame++)
            _world.Step(0.02f);
        Assert.Contains("No files to download.", _shown);
        Assert.Equal(2, _done);
    }

    [Fact]
    public void A_patch_list_that_cannot_be_had_stops_the_step_as_an_unusable_version_file_does()
    {
        var loader = new Node("Loader").Add<zelAssetbundleLoader>();
        // A list from before, which the step must not go on to check against this version.
        loader.m_DataList =
        [
            new()
            {
                m_AssetbundleName = "resui_common",
                m_AssetBundleURL = "resui_common",
                m_Version = 1,
            },
        ];
        (zelGlobalData.ms_clientpatch_URL, zelGlobalData.ms_server_version) = ("http://dev/content", "2.3.0.0");

        _host.StartRoutine(_patch.DoDownloadCheck());
        for (int frame = 0; frame < 100; frame++)
        {
            // Waiting for the transfer before each step makes the reply ready by frame count
            // rather than by real time. A hundred frames of 0.02 seconds give the routine two
            // seconds of game time.
            _world.System<WebRequests>().WaitForTransfers(TimeSpan.FromSeconds(10));
            _world.Step(0.02f);
        }

        Assert.Equal(["Check Update Files...", "Error download !!!"], _shown);
        Assert.Equal(0, _done);
        Assert.True(_log.Holds("download fail url: http://dev/content/2.3.0.0/patch.xml"));
        Assert.True(_log.Holds("패치파일을 받을수 없음."));
        // An empty download list shows that the old entry was never compared with the new version.
        Assert.Empty(loader.m_DownList);
    }

    /// <summary>
    /// Adds nothing to Component: it only gives the patch step something to run its routines on.
    /// </summary>
    private sealed class Host : Component;

    private sealed class NothingServed : HttpMessageHandler
    {
        /// <summary>
        /// Returns a finished task, so no test reaches a network.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.NotFound));
    }
}
