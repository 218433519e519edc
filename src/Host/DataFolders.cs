namespace Ironlark.Host;

/// <summary>Where everything that the game keeps lies.</summary>
public sealed record DataFolders
{
    // The accounts, the logs and the key that opens the sign-in secret lie here: nobody else may look in.
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private DataFolders(string root) => Root = root;

    /// <summary>Holds the preferences and the other folders.</summary>
    public string Root { get; }

    public string Cache => Path.Combine(Root, "cache");

    public string Logs => Path.Combine(Root, "logs");

    /// <summary>The local server's accounts.</summary>
    public string Server => Path.Combine(Root, "server");

    /// <summary>
    /// Makes the folders under a root, by default the user's own, closes them to other users and proves that they can
    /// be written.
    /// </summary>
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
                MakeOwnersAlone(folder);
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

    private static void MakeOwnersAlone(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        Directory.CreateDirectory(folder, OwnerOnly);
        // A folder made by an earlier version, or by the player, may be open to others.
        if (File.GetUnixFileMode(folder) != OwnerOnly)
            File.SetUnixFileMode(folder, OwnerOnly);
    }
}
