namespace Ironlark.Client;

/// <summary>Fetches the models and pictures that table rows name from the loaded bundles.</summary>
internal static class RowAssets
{
    /// <summary>The base name of the window system's bundles.</summary>
    public static string InterfaceBundles => zelGUIResManager.Instance.m_AssetbundleResourceName;

    /// <param name="aKind">The kind of the line that tells of a bundle not loaded: most callers write an error.</param>
    public static Bundle? Open(string aBaseName, string aVersion, LogKind aKind = LogKind.Error)
    {
        var bundle = zelAssetbundleLoader.Loaded(aBaseName, aVersion);
        if (bundle is null)
            DebugLog.Write(aKind, $"load failed assetbundle name: {aBaseName}_{aVersion}");
        return bundle;
    }

    /// <summary>As <see cref="Open"/>, but a bundle that the patch list does not name at all is reported as unknown.</summary>
    public static Bundle? OpenListed(string aBaseName, string aVersion, LogKind aKind = LogKind.Error)
    {
        string name = $"{aBaseName}_{aVersion}";
        if (zelAssetbundleLoader.Instance!.GetAssetbundle(name) is null)
        {
            DebugLog.Write(aKind, "not find Assetbundle name: " + name);
            return null;
        }
        return Open(aBaseName, aVersion, aKind);
    }

    /// <summary>The asset, or null. A row that names none loads nothing and reports nothing.</summary>
    public static T? Load<T>(
        string aBaseName,
        string aVersion,
        string aName,
        bool aTellsUnlisted = false,
        LogKind aKind = LogKind.Error
    )
        where T : EngineObject =>
        aName == ""
            ? null
            : (aTellsUnlisted ? OpenListed(aBaseName, aVersion, aKind) : Open(aBaseName, aVersion, aKind))?.Load<T>(
                aName
            );

    /// <summary>
    /// A row's cached asset while it lives, else loaded into the cache. The bundle is asked for first, so a row that
    /// names nothing still reports a bundle that is not loaded; a failed load is tried again on the next call.
    /// </summary>
    public static T? Cached<T>(
        ref T? aCache,
        string aBaseName,
        string aVersion,
        string aName,
        LogKind aKind = LogKind.Error
    )
        where T : EngineObject
    {
        if (aCache.IsAlive)
            return aCache;
        if (Open(aBaseName, aVersion, aKind) is { } bundle)
            aCache = bundle.Load<T>(aName);
        return aCache;
    }

    /// <summary>What loading a row's filled cache comes to: nothing, at once. One serves every caller.</summary>
    public static Routine Loaded { get; } = Enumerable.Empty<Wait>().GetEnumerator();

    /// <summary>Fills a row's empty cache. Unpacking a template takes time, so the frame then gives way to the next.</summary>
    /// <param name="aTellsUnlisted">Whether a bundle missing from the patch list is told apart from one not loaded.</param>
    /// <param name="aGivesWay">Whether a template unpacked gives the frame way; without, the routine ends at once.</param>
    /// <param name="aAsksWhateverItNames">Whether a row that names nothing still asks for, and reports, its bundle.</param>
    /// <param name="aKind">The kind of the line that tells of a bundle not listed or not loaded.</param>
    public static Routine Fill(
        Node? aCached,
        Action<Node?> aStore,
        string aBaseName,
        string aVersion,
        string aName,
        bool aTellsUnlisted = false,
        bool aGivesWay = true,
        bool aAsksWhateverItNames = false,
        LogKind aKind = LogKind.Error
    )
    {
        if (aCached.IsAlive)
            yield break;

        var template = aAsksWhateverItNames
            ? (aTellsUnlisted ? OpenListed(aBaseName, aVersion, aKind) : Open(aBaseName, aVersion, aKind))?.Load<Node>(
                aName
            )
            : Load<Node>(aBaseName, aVersion, aName, aTellsUnlisted, aKind);
        aStore(template);
        if (template is not null && aGivesWay)
            yield return Wait.Frame;
    }
}
