/*
 * Checks the download of the training event list, of the pictures it names and of the lobby
 * banners. Files holds the answers by path, Asked the addresses requested and Errors the lines
 * logged. A list must be downloaded before its events can be looked up by stage division, and
 * their pictures load only when a widget asks.
 */
using System.Text;
using SkiaSharp;
using static Ironlark.Client.zelMainSystem;

namespace Ironlark.Client.Tests;

public sealed class TrainingEventTests : FlowStage
{
    private const string OneEvent = """
        <events version="3">
          <!-- The spring event -->
          <event StageDivisionID="2"><BG><img>good.png</img><img>bad.png</img></BG><InGame><img>x.png</img></InGame></event>
        </events>
        """;

    public TrainingEventTests() => zelGlobalData.Instance.m_PatchURLList = ["http://content.test"];

    /// <summary>
    /// Only the path of the root address, because Files is keyed without the host.
    /// </summary>
    private string Folder => new Uri(Flow.GetTraining_Event_URL_Root()).AbsolutePath;

    /// <summary>
    /// An event without a StageDivisionID or pictures is dropped silently, while an unreadable
    /// version or text that is not XML logs one error. The callback runs in all four cases.
    /// </summary>
    [Theory]
    [InlineData(OneEvent, 1, 0)]
    [InlineData("<events><event /></events>", 0, 0)]
    [InlineData("<events version='x' />", 0, 1)]
    [InlineData("not a list", 0, 1)]
    public void TheCallbackRunsWhateverComesOfTheList(string list, int events, int errors)
    {
        Assert.True(Download(list));
        Assert.Equal(events, Flow.ms_Training_EventDataList.Count);
        Assert.Equal(errors, Errors.RemoveAll(line => line.StartsWith("Training_EventLoadXML")));
    }

    [Fact]
    public void AWidgetShowsItsPictureOnlyOnceThatHasArrivedWhole()
    {
        using var bitmap = new SKBitmap(8, 2);
        Files[Folder + "/good.png"] = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        Files[Folder + "/bad.png"] = [1, 2, 3];
        Download(OneEvent);
        // Single also proves that the InGame block of the same event adds no set to this list.
        var set = Assert.Single(Flow.GetTraining_EventDataByStageDivisionID(2)!.m_ImageDataList);
        Assert.Equal(Training_EventData_ImageType.BG, set.m_Type);

        var widgets = set.m_TextureList.ConvertAll(picture =>
        {
            var widget = Managers.AddChild("Picture").Add<Picture>();
            picture.Load(widget);
            return widget;
        });
        // Load hides the widget at once, before any frame has run.
        Assert.Equal([false, false], widgets.Select(widget => widget.Node.ActiveSelf));
        // Asked for again on its way, a picture is downloaded again, for the widget named last.
        var again = Managers.AddChild("Again").Add<Picture>();
        set.m_TextureList[1].Load(again);
        var twice = Managers.AddChild("Twice").Add<Picture>();
        set.m_TextureList[0].Load(twice);
        Run();
        // The first widgets stay hidden because the later Load calls took over their pictures.
        // Each picture was requested twice: good.png ends up in the last widget alone, and bad.png
        // fails both times, which gives the two errors.
        Assert.Equal([false, false], widgets.Select(widget => widget.Node.ActiveSelf));
        Assert.Equal((false, true), (again.Node.ActiveSelf, twice.Node.ActiveSelf));
        Assert.Equal(8, twice.Texture!.Width);
        Assert.Equal(2, Asked.Count(address => address.EndsWith("/good.png", StringComparison.Ordinal)));
        Assert.Equal(2, Errors.RemoveAll(line => line.StartsWith("Failed Load ")));

        // Shown again, a picture that has come is not downloaded again, and one that failed stays hidden.
        set.m_TextureList[0].Load(widgets[0]);
        set.m_TextureList[1].Load(widgets[1]);
        Run();
        Assert.Equal([true, false], widgets.Select(widget => widget.Node.ActiveSelf));
        Assert.Equal(2, Asked.Count(address => address.EndsWith("/good.png", StringComparison.Ordinal)));
        // Still two, so a picture that failed is not requested again either.
        Assert.Equal(2, Asked.Count(address => address.EndsWith("/bad.png", StringComparison.Ordinal)));
    }

    [Fact]
    public void ABannerHoldsItsPlaceholderFromTheStartAndKeepsItSilentlyWhenThePictureFails()
    {
        using var bitmap = new SKBitmap(8, 2);
        Files["/banners/good.png"] = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var (good, bad) = (new zelGlobalData.BannerData(), new zelGlobalData.BannerData());
        Flow.Load_LobbyBannerImage("http://content.test/banners/good.png", good).Run();
        // No file is stored under this path, so this download fails.
        Flow.Load_LobbyBannerImage("http://content.test/banners/missing.png", bad).Run();
        // Set before the download ends, so that the banner is not asked for twice.
        Assert.Equal((4, 4), (good.m_Tex!.Width, bad.m_Tex!.Width));
        var shown = good.m_Tex;
        Run();
        // The picture comes into the placeholder itself, so that a slot already showing it shows the picture.
        Assert.Same(shown, good.m_Tex);
        // The width going from 4 to 8 on the same object shows that the picture replaced the
        // placeholder's content.
        Assert.Equal((8, "Lobby_Banner_", true), (good.m_Tex.Width, good.m_Tex.Name, good.m_Tex.PointFiltered));
        Assert.Equal(4, bad.m_Tex.Width);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Stores the list, runs its download and returns whether the callback came. It also checks on
    /// each use that the routine outlives its callback by one frame.
    /// </summary>
    private bool Download(string list)
    {
        bool called = false;
        Files[Folder + "/Training_Event_Info.xml"] = Encoding.UTF8.GetBytes(list);
        var download = Flow.Training_Event_LoadXML(() => called = true).Run();
        // Stops at the callback, at most 50 steps of 0.02 on, because a longer fixed run would
        // pass the moment when the routine is not yet done.
        for (int frame = 0; frame < 50 && !called; frame++)
            Run(0.02f);
        // The download ends a frame after its callback, whatever came of the list.
        Assert.False(download.IsDone);
        Run(0.02f);
        Assert.True(download.IsDone);
        return called;
    }
}
