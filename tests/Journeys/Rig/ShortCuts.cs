namespace Ironlark.Journeys;

/// <summary>Ways to reach a screen without playing the way there.</summary>
public static class ShortCuts
{
    /// <summary>
    /// Loads every downloadable bundle from the build's output, as a finished patch would leave them.
    /// </summary>
    public static void InstallContent(this Game game)
    {
        game.WaitUntil(() => zelAssetbundleLoader.InstanceOrNull is not null);
        var loader = zelAssetbundleLoader.Instance!;
        loader.LoadFromXMLFile(Path.Combine(BuiltContent.Data, "patch.xml"));
        foreach (var data in loader.m_DataList)
        {
            data.m_AssetBundle = Bundle.Open(File.ReadAllBytes(Path.Combine(BuiltContent.Data, data.m_AssetBundleURL)));
            World.Current.Mount(data.m_AssetBundle);
        }
    }
}
