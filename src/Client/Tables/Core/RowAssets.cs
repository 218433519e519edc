namespace Ironlark.Client;

/// <summary>Fetches the models and pictures that table rows name from the loaded bundles.</summary>
internal static class RowAssets
{
    /// <summary>The base name of the window system's bundles.</summary>
    public static string InterfaceBundles => zelGUIResManager.Instance.m_AssetbundleResourceName;

    public static Bundle? Open(string aBaseName, string aVersion)
    {
        var bundle = zelAssetbundleLoader.Loaded(aBaseName, aVersion);
        if (bundle is null)
            Log.Error($"load failed assetbundle name: {aBaseName}_{aVersion}");
        return bundle;
    }

    /// <summary>The asset, or null. A row that names none loads nothing and reports nothing.</summary>
    public static T? Load<T>(string aBaseName, string aVersion, string aName)
        where T : EngineObject => aName == "" ? null : Open(aBaseName, aVersion)?.Load<T>(aName);

    /// <summary>What loading a row's filled cache comes to: nothing, at once. One serves every caller.</summary>
    public static Routine Loaded { get; } = Enumerable.Empty<Wait>().GetEnumerator();

    /// <summary>Fills a row's empty cache. Unpacking a template takes time, so the frame then gives way to the next.</summary>
    public static Routine Fill(Node? aCached, Action<Node?> aStore, string aBaseName, string aVersion, string aName)
    {
        if (aCached.IsAlive)
            yield break;

        var template = Load<Node>(aBaseName, aVersion, aName);
        aStore(template);
        if (template is not null)
            yield return Wait.Frame;
    }
}
