/*
 * Drives the bundle loader through its stages (reading the patch list, InitData, cache load,
 * download) against files held in memory by path. ReadList and Patch start the stages in order and
 * run the world between them, while the loader's callbacks write short words into _heard. The
 * tests then compare those words, the loader's state and the log lines, and take the error lines
 * they provoke out of Errors by count.
 */
using System.Text;
using System.Text.RegularExpressions;
using static Ironlark.Client.zelAssetbundleLoader;

namespace Ironlark.Client.Tests;

public sealed class BundleLoaderTests : FlowStage
{
    private const string Root = "http://content.test";
    private static readonly byte[] Small = new BundleWriter().ToBytes();
    private static readonly byte[] Large = Holding(new string('x', 900));

    // The list gives each bundle's real size, which the cache compares.
    private static readonly string TwoBundles = $"""
        <patch>
          <bundle name="Large_1" url="large" version="1" size="{Large.Length}" />
          <!-- Neither this nor the text below is a bundle. -->
          stray
          <bundle name="Small_1" url="small" version="1" size="{Small.Length}" />
        </patch>
        """;

    private readonly List<string> _heard = [];

    public BundleLoaderTests()
    {
        (Files["/large"], Files["/small"]) = (Large, Small);
        Loader.m_RootPath = Root;
        Loader.OnLoadFromWebError = (_, _) => _heard.Add("bad list");
        Loader.OnDownloadError = (_, _) => _heard.Add("failed");
        Loader.OnDownloadComplete = _ => _heard.Add("complete");
        // Progress is kept only at 100 percent, as "index/count", so the first of two finished
        // bundles reads "0/2" whatever number of steps it took.
        Loader.OnDownloading = (_, count, index, percent, _) =>
            _heard.AddRange(percent == 100 ? [$"{index}/{count}"] : []);
    }

    [Fact]
    public void ABrokenDownloadResumesWithWhatIsStillMissing()
    {
        byte[] whole = Files["/large"];
        // One byte short, the large bundle no longer has the size that the list gives for it, so
        // it fails while the small one is still fetched and cached.
        Files["/large"] = whole[..^1];
        Patch(TwoBundles);
        // The small bundle's "1/2" is filtered out, so its place among the other words is left
        // open.
        Assert.Equal(["0/2", "failed"], _heard.Distinct().Where(line => line != "1/2"));
        Assert.Equal(1, Errors.RemoveAll(line => line.StartsWith("WWW download:")));

        _heard.Clear();
        Files["/large"] = whole;
        // With its file gone, the small bundle can come only from the cache. The count therefore
        // falls from two to one, and "0/1" is the large bundle alone.
        Files.Remove("/small");
        Patch(TwoBundles);
        Assert.Equal(["0/1", "complete"], _heard.Distinct());
        // The bundle is listed as "Small_1"; the name is found here in other letter case.
        Assert.NotNull(Loaded("SMALL", "1"));
        Assert.False(Loader.IsDownload());
    }

    /// <summary>
    /// In turn: XML cut short, a version that is no number, a size above the 32-bit limit of
    /// 2147483647, and a document type declaration.
    /// </summary>
    [Theory]
    [InlineData("<patch><bundle")]
    [InlineData("<patch><bundle version='one' /></patch>")]
    [InlineData("<patch><bundle size='99999999999' /></patch>")]
    [InlineData("<!DOCTYPE patch [<!ENTITY a 'a'>]><patch />")]
    public void AnUnreadableListIsReportedAndTheOldOneKept(string list)
    {
        // A copy, because comparing the loader's list with itself would pass even after a change.
        var before = Loader.m_DataList.ToList();
        ReadList(list);
        Assert.Equal(["bad list"], _heard);
        Assert.Equal(LoadState.Error, Loader.m_LoadState);
        Assert.Equal(before, Loader.m_DataList);
        Assert.Equal(1, Errors.RemoveAll(line => line.StartsWith("download fail url: ")));
    }

    [Fact]
    public void ABundleInFlightLogsItsFractionAndBytesForTheDevelopers()
    {
        zelGlobalData.ms_WriteLog = true;
        Patch(TwoBundles);
        Assert.Contains(Notes, line => Regex.IsMatch(line, @"^[0-9.]+   [0-9]+$"));
    }

    /// <summary>
    /// With the loader's own log on, a bundle to download is written twice in the same words, and every fraction in
    /// flight is written with its bytes and then once more alone.
    /// </summary>
    [Fact]
    public void TheLoadersOwnLogRepeatsEachQueuedBundleAndEachFractionAsItStands()
    {
        zelGlobalData.ms_WriteLog = true;
        Loader.m_WriteLog = true;
        Patch(TwoBundles);

        string queued = $"Small_1 {Root}/small 1";
        Assert.Equal(2, Notes.Count(line => line == queued));
        var fractions = Notes
            .Select((line, at) => (Match: Regex.Match(line, @"^([0-9.]+)   [0-9]+$"), At: at))
            .Where(line => line.Match.Success)
            .ToList();
        Assert.NotEmpty(fractions);
        // Each match needs a later line that is exactly its number: "0.5   450" would need a "0.5"
        // somewhere after it, not necessarily next.
        Assert.All(fractions, line => Assert.Contains(line.Match.Groups[1].Value, Notes.Skip(line.At + 1)));
    }

    [Fact]
    public void AStalledRunEndsWithoutAnotherWord()
    {
        // These are the stages of Patch by hand, with a single cache load in place of DownLoad.
        // LoadDelayError follows before any further frame runs, and the entry must then still
        // count as not downloaded.
        ReadList(TwoBundles);
        Loader.InitData(0).Run();
        Run();
        Loader.LoadCache(Loader.m_DownList[0]).Run();
        Loader.LoadDelayError();
        Run();
        Assert.Empty(_heard);
        Assert.Equal(DataState.NotDown, Loader.m_DownList[0].m_DataState);
    }

    [Fact]
    public void WithoutTheLoaderItsCallersAreWarnedOf()
    {
        // Removed at once, as the lookup follows with no frame in between.
        Loader.DestroyComponentNow();
        zelGlobalData.ms_WriteLog = true;
        Assert.Null(zelAssetbundleLoader.Instance);
        Assert.Contains("Failed to get zelAssetbundleLoader Instance", Notes);
    }

    private void ReadList(string list)
    {
        Files["/patch.xml"] = Encoding.UTF8.GetBytes(list);
        Loader.LoadFromWeb(Root + "/patch.xml").Run();
        Run();
    }

    private void Patch(string list)
    {
        ReadList(list);
        Loader.InitData(0).Run();
        Run();
        // The download gets a longer run than the stages before it, which must have ended by now
        // because it works on the list they prepared.
        Loader.DownLoad().Run();
        Run(0.5f);
    }

    private static byte[] Holding(string text)
    {
        var writer = new BundleWriter();
        writer.Add("note", new TextAsset { Text = text });
        return writer.ToBytes();
    }
}
