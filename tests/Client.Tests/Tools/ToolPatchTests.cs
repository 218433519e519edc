using static Ironlark.Client.zelGlobalData.DownloadVersionFileResult;

namespace Ironlark.Client.Tests;

public sealed class ToolPatchTests : IDisposable
{
    private readonly World _world = new();
    private readonly bool _wasInEditor = ToolScenes.RunsInEditor;
    private readonly List<string> _shown = [];
    private readonly zelToolPatch _patch;
    private int _done;

    public ToolPatchTests()
    {
        var settings = new zelToolPatch.Settings
        {
            Unusable = "Error download !!!",
            Checking = "Check Update Files...",
            Progress = (count, index, percent, file) => $"{file}  -  {percent}%    ({index}/{count})",
        };
        _patch = new zelToolPatch(new Node("Tool").Add<Host>(), settings, _shown.Add, () => _done++);
    }

    public void Dispose()
    {
        _world.Dispose();
        ToolScenes.RunsInEditor = _wasInEditor;
    }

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
        _patch.OnDownloadingEvent(null!, 5, 1, 40, "resui  v 3");
        Assert.Equal(["resui  v 3  -  40%    (1/5)"], _shown);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_failed_bundle_lets_the_tool_go_on_only_where_a_developer_works(bool inEditor, int done)
    {
        ToolScenes.RunsInEditor = inEditor;
        _patch.OnDownloadErrorEvent(null!, "404");
        Assert.Equal(done, _done);
    }

    private sealed class Host : Component;
}
