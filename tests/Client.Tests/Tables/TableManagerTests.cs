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
