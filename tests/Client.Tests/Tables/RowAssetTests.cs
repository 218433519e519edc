namespace Ironlark.Client.Tests;

/// <summary>How a row's model load reports a bundle that it cannot open.</summary>
public sealed class RowAssetTests : LoggedWorld
{
    [Theory]
    [InlineData(false, "not find Assetbundle name: stages_1.2.3")]
    [InlineData(true, "load failed assetbundle name: stages_1.2.3")]
    public void AStageTellsAnUnlistedBundleFromOneNotLoaded(bool listed, string line)
    {
        var tables = new Node("Tables");
        tables.Add<zelAssetbundleLoader>();
        if (listed)
            zelAssetbundleLoader.Instance.m_DataList.Add(new() { m_AssetbundleName = "stages_1.2.3" });
        tables.Add<zelTableStage>().m_AssetbundleResourceName = "stages";
        var stage = new zelTableStage.Stage { m_Version = "1.2.3", m_Stage_Model = "Stage_01" };

        Run(stage.Load());

        Assert.Equal([line], Lines);
    }

    private static void Run(Routine routine)
    {
        while (routine.MoveNext()) { }
    }
}
