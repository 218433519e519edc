namespace Ironlark.Protocol;

/// <summary>Where the content build leaves its output, for the game, the server and the tests.</summary>
public static class BuiltContent
{
    public const string BundleExtension = ".bundle";
    public const string BuiltInFolder = "builtin";
    public const string ServedFolder = "cdn";

    /// <summary>Where the local server serves that folder, below its base address.</summary>
    public const string ServedPath = "/content";
    public const string TablesFolder = "tables";
    public const string DeploymentName = "local_google_1";
    public const string DeploymentFolder = $"{ServedFolder}/{DeploymentName}";
    public const string DataFolder = $"{DeploymentFolder}/data/2.3.0.0";

    private const string RootName = "bundles";

    /// <summary>The nearest "bundles" folder beside or above the running program.</summary>
    public static string Root => field ??= Locate();

    /// <summary>The bundles that ship with the game: start scenes, atlases and typefaces.</summary>
    public static string BuiltIn => Path.Combine(Root, BuiltInFolder);

    /// <summary>The folder that the content server serves at its base address.</summary>
    public static string Served => Path.Combine(Root, ServedFolder);

    /// <summary>The patch list and the downloadable bundles.</summary>
    public static string Data => Path.Combine(Root, DataFolder);

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string root = Path.Combine(folder.FullName, RootName);
            if (Directory.Exists(Path.Combine(root, BuiltInFolder)))
                return root;
        }
        throw new DirectoryNotFoundException("The game's content has not been built. Run 'dotnet build'.");
    }
}
