/*
 * Checks that a failed save keeps the change for the next one, reading the result back through a
 * second store on the same temporary folder.
 */
namespace Ironlark.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ironlark-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AChangeWhoseWriteFailedIsWrittenAtTheNextSaveAndNoDraftIsLeft()
    {
        var file = Path.Combine(_folder, "preferences.json");
        var store = new PreferenceStore(_folder);
        store["volume"] = "0.7";

        // A folder in the file's place makes the swap fail.
        Directory.CreateDirectory(file);
        // Must neither throw nor mark the volume as written.
        store.Save();
        Directory.Delete(file);
        store.Save();

        Assert.Equal("0.7", new PreferenceStore(_folder)["volume"]);
        Assert.Equal([file], Directory.GetFileSystemEntries(_folder));
    }
}
