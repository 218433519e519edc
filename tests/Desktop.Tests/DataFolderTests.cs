/*
 * Checks that preparing the data folders leaves them to their owner alone, both for a root that
 * does not exist yet and for one that stood open to others.
 */
using Ironlark.Host;

namespace Ironlark.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Mode 755: the owner may do everything, the group and others may read and enter.
    /// </summary>
    private const UnixFileMode Open = (UnixFileMode)0b111_101_101;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ironlark-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void OtherUsersCannotLookIntoTheDataFolderWhetherNewOrLeftOpenBefore()
    {
        // Unix file modes are not supported on Windows, where setting one throws.
        if (OperatingSystem.IsWindows())
            return;
        string earlier = Path.Combine(_folder.FullName, "earlier");
        Directory.CreateDirectory(Path.Combine(earlier, "server"));
        foreach (string folder in (string[])[earlier, Path.Combine(earlier, "server")])
            File.SetUnixFileMode(folder, Open);

        foreach (string root in (string[])[Path.Combine(_folder.FullName, "new", "data"), earlier])
        {
            DataFolders folders = DataFolders.Prepare(root);
            foreach (string folder in (string[])[folders.Root, folders.Cache, folders.Logs, folders.Server])
                Assert.Equal((folder, OwnerOnly), (folder, File.GetUnixFileMode(folder)));
        }
    }
}
