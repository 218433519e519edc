namespace Ironlark.Client.Tests;

/// <summary>How the manager finds its tables in the bundles, and what it tells the developers when it cannot.</summary>
public sealed class TableManagerTests : LoggedWorld
{
    private readonly zelTableManager _manager;

    public TableManagerTests()
    {
        var managers = new Node("Managers");
        managers.Add<zelAssetbundleLoader>();
        managers.Add<zelGlobalData>();
        _manager = managers.Add<zelTableManager>(manager =>
        {
            manager.m_AssetbundleResourceName = "tables";
            manager.m_TableList.Add(new() { m_AssetBundleName = zelTableTip.ms_TableName });
        });
    }

    /// <summary>A template without its table gives no table, and leaves no object behind however often it is asked.</summary>
    [Fact]
    public void ATemplateWithoutItsTableGivesNoneAndLeavesNothingBehind()
    {
        TestBundles.Offer(
            $"tables{zelGlobalData.Instance.m_GlobalTableType}_1.1.1",
            Node.CreateTemplate(zelTableTip.ms_TableName)
        );

        Assert.Null(zelTableTip.InstanceOrNull);
        Assert.Null(zelTableTip.InstanceOrNull);
        Step();

        Assert.Equal(0, _manager.Node.Children.Length);
        Assert.Empty(Lines);
    }

    /// <summary>A table dropped with a scene goes from memory, though nothing has asked for the table since.</summary>
    [Fact]
    public void ATableDroppedBetweenScenesIsLetGo()
    {
        var template = Node.CreateTemplate(zelTableTip.ms_TableName);
        template.Add<zelTableTip>();
        TestBundles.Offer($"tables{zelGlobalData.Instance.m_GlobalTableType}_1.1.1", template);
        var table = Watch(() => zelTableTip.InstanceOrNull);

        _manager.ClearRes();
        // The frame's lists of components let go of it as the next frame runs.
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(table.IsAlive);
    }

    /// <summary>Once the tables are let go for a patch, the very next lookup reads the patched bundle.</summary>
    [Fact]
    public void ALookupInTheFrameOfThePatchReadsThePatchedTable()
    {
        var bundle = $"tables{zelGlobalData.Instance.m_GlobalTableType}_";
        foreach (var version in new[] { "1.1.1", "1.1.2" })
        {
            var template = Node.CreateTemplate(zelTableTip.ms_TableName);
            template.Add<zelTableTip>();
            TestBundles.Offer(bundle + version, template);
        }
        var before = zelTableTip.InstanceOrNull;
        Assert.NotNull(before);

        _manager.m_TableList[0].m_Version = "1.1.2";
        _manager.ClearRes();

        Assert.NotSame(before, zelTableTip.InstanceOrNull);
        Assert.False(before.IsAlive);
    }

    // Not inlined, so that no frame of the test holds the table.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Watch(Func<object?> aFind) =>
        new(aFind() ?? throw new InvalidOperationException("There is nothing to watch."));

    [Fact]
    public void WithoutTheManagerItsCallersAreWarnedOf()
    {
        _manager.DestroyComponentNow();
        zelGlobalData.ms_WriteLog = true;
        try
        {
            Assert.Null(zelTableTip.InstanceOrNull);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        Assert.Equal(["Failed to get zelTableManager Instance"], Lines);
    }
}
