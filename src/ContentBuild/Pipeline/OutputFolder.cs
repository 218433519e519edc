/*
 * Maps outputs to paths below one root and does the writing and clearing there. A caller holds
 * Lock for the whole build, writes files by relative path, and at the end passes DeleteAllBut the
 * full list of what to keep.
 */
namespace Ironlark.ContentBuild;

/// <summary>Where the build writes. Files are replaced whole, and only when their bytes change.</summary>
internal sealed class OutputFolder(string root)
{
    public const string Receipts = "receipts";
    public const string Cache = "cache";

    public string PathOf(string file) => Path.Combine(root, file);

    /// <summary>
    /// Null for an output that has no bundle, which tells the caller to write none.
    /// </summary>
    public static string? FileOf(Output output) =>
        output.Kind switch
        {
            OutputKind.Bundle => $"{BuiltContent.DataFolder}/{output.Name}{BuiltContent.BundleExtension}",
            OutputKind.BuiltIn => $"{BuiltContent.BuiltInFolder}/{output.Name}{BuiltContent.BundleExtension}",
            _ => null,
        };

    public void Write(string file, byte[] bytes)
    {
        string path = PathOf(file);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The draft lies beside its target, so the move is a rename within one folder and readers
        // do not meet a half-written file. The thread's number keeps parallel writers of one file
        // from sharing a draft.
        string draft = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    public void DeleteAllBut(IEnumerable<string> files)
    {
        var kept = files.Select(file => Path.GetFullPath(PathOf(file))).ToHashSet();
        // Only subfolders are searched, so files directly in the root stay, the held lock file
        // among them.
        foreach (string folder in Directory.GetDirectories(root))
        {
            foreach (string path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            {
                if (!kept.Contains(Path.GetFullPath(path)))
                    File.Delete(path);
            }
        }
    }

    /// <summary>Waits until no other build writes here.</summary>
    public IDisposable Lock()
    {
        Directory.CreateDirectory(root);
        var giveUp = DateTime.UtcNow.AddMinutes(10);
        while (true)
        {
            try
            {
                // The open handle is the lock, and disposing it lets the next build in. After ten
                // minutes of retries the IOException reaches the caller.
                return File.Open(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < giveUp)
            {
                Thread.Sleep(100);
            }
        }
    }
}
