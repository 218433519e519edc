using System.Security.Cryptography;
using System.Text;

namespace Ironlark.Engine;

/// <summary>Downloaded bundles on disk, one version of each address.</summary>
public static class BundleCache
{
    private const string Extension = ".bundle";

    /// <summary>Beyond this many bytes, the bundles that were stored longest ago make room.</summary>
    public static long MaxBytes { get; set; } = long.MaxValue;

    private static string? Folder => World.Current.Options.CacheFolder;

    public static bool Has(string url, int version) => File.Exists(PathOf(url, version));

    public static void Clear()
    {
        foreach (var file in Files("*"))
            file.Delete();
    }

    internal static Bundle? Open(string url, int version)
    {
        if (PathOf(url, version) is not { } path || !File.Exists(path))
            return null;
        try
        {
            return Bundle.Open(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsFileError(exception))
        {
            SafeFile.SetAside(path, exception.Message);
            return null;
        }
    }

    internal static void Store(string url, int version, byte[] bytes)
    {
        if (PathOf(url, version) is not { } path)
            return;
        foreach (var olderVersion in Files($"{KeyOf(url)}_*"))
            olderVersion.Delete();

        long used = bytes.Length;
        foreach (var file in Files("*").OrderByDescending(file => file.LastWriteTimeUtc))
        {
            if ((used += file.Length) > MaxBytes)
                file.Delete();
        }
        SafeFile.Replace(path, bytes, durable: false);
    }

    private static FileInfo[] Files(string pattern) =>
        Directory.Exists(Folder) ? new DirectoryInfo(Folder).GetFiles(pattern + Extension) : [];

    private static string? PathOf(string url, int version) =>
        Folder is null ? null : Path.Combine(Folder, $"{KeyOf(url)}_{(uint)version}{Extension}");

    // A hash, so that no address can name a file. The local server's port changes from run to run and is left out.
    private static string KeyOf(string url)
    {
        var key = WebRequest.TryParseAddress(url, out var address) && address.IsLoopback ? address.PathAndQuery : url;
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, 16);
    }
}
