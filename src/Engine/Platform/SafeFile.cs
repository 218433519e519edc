namespace Ironlark.Engine;

/// <summary>File changes that a crash cannot leave half done.</summary>
public static class SafeFile
{
    /// <summary>
    /// Writes beside the file and then swaps, so that a reader sees the old bytes or the new. What can be had again
    /// (a download, a picture) may skip waiting for the disk.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false, bool durable = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            // On disk before the swap, or a crash soon after could leave the new name on empty bytes.
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Moves an unreadable file out of the way, keeping it for whoever wants to look.</summary>
    public static void SetAside(string path, string reason)
    {
        Log.Warning($"{path} is damaged and was set aside: {reason}");
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Warning($"{path} could not be moved: {exception.Message}");
        }
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
