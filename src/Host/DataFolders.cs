namespace Ironlark.Host;

/// <summary>Where everything that the game keeps lies.</summary>
public sealed record DataFolders
{
    private DataFolders(string root) => Root = root;

    /// <summary>Holds the preferences and the other folders.</summary>
    public string Root { get; }

    public string Cache => Path.Combine(Root, "cache");

    public string Logs => Path.Combine(Root, "logs");

    /// <summary>The local server's accounts.</summary>
    public string Server => Path.Combine(Root, "server");

    /// <summary>Makes the folders under a root, by default the user's own, and proves that they can be written.</summary>
    public static DataFolders Prepare(string? root = null)
    {
        root ??= Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Ironlark"
        );
        try
        {
            var folders = new DataFolders(Path.GetFullPath(root));
            foreach (string folder in (string[])[folders.Root, folders.Cache, folders.Logs, folders.Server])
            {
                Directory.CreateDirectory(folder);
                File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            }
            return folders;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception) || exception is ArgumentException)
        {
            throw new StartupException(
                $"The data folder \"{root}\" cannot be written. Choose another with --data-dir.",
                exception
            );
        }
    }
}
