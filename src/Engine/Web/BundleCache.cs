using System.Security.Cryptography;
using System.Text;

namespace Ironlark.Engine;

/// <summary>
/// Downloaded bundles on disk, one version of each address. Each file begins with the listing that it was stored
/// under, so that a file in the wrong place (another bundle's, or an older one's) is never taken for the bundle
/// asked for, however sound its own checksum.
/// </summary>
public static class BundleCache
{
    private const string Extension = ".bundle";
    private static readonly byte[] Signature = "LARKCACHE\x01"u8.ToArray();

    /// <summary>Beyond this many bytes, the bundles that were stored longest ago make room.</summary>
    public static long MaxBytes { get; set; } = long.MaxValue;

    private static string? Folder => World.Current.Options.CacheFolder;

    public static bool Has(string url, BundleListing listing)
    {
        if (PathOf(url, listing.Version) is not { } path || !File.Exists(path))
            return false;
        try
        {
            using var file = File.OpenRead(path);
            return ReadListing(file) == listing && file.Length - file.Position == listing.Size;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            return false;
        }
    }

    public static void Clear()
    {
        foreach (var file in Files("*"))
            file.Delete();
    }

    internal static Bundle? Open(string url, BundleListing listing)
    {
        if (PathOf(url, listing.Version) is not { } path || !File.Exists(path))
            return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var reader = new MemoryStream(bytes);
            if (ReadListing(reader) is var stored && stored != listing)
                throw new InvalidDataException($"It holds {stored}, not {listing}.");
            var body = bytes[(int)reader.Position..];
            if (body.Length != listing.Size)
                throw new InvalidDataException($"It holds {body.Length} bytes, not {listing.Size}.");
            return Bundle.Open(body);
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            SafeFile.SetAside(path, exception.Message);
            return null;
        }
    }

    internal static void Store(string url, BundleListing listing, byte[] bytes)
    {
        if (PathOf(url, listing.Version) is not { } path)
            return;
        foreach (var olderVersion in Files($"{KeyOf(url)}_*"))
            olderVersion.Delete();

        long used = bytes.Length;
        foreach (var file in Files("*").OrderByDescending(file => file.LastWriteTimeUtc))
        {
            if ((used += file.Length) > MaxBytes)
                file.Delete();
        }
        using var content = new MemoryStream();
        using (var writer = new BinaryWriter(content, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Signature);
            writer.Write(listing.Name);
            writer.Write(listing.Version);
            writer.Write(listing.Size);
        }
        content.Write(bytes);
        SafeFile.Replace(path, content.GetBuffer().AsSpan(0, (int)content.Length), durable: false);
    }

    /// <exception cref="InvalidDataException">The file was not stored by this cache.</exception>
    private static BundleListing ReadListing(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        if (!reader.ReadBytes(Signature.Length).AsSpan().SequenceEqual(Signature))
            throw new InvalidDataException("It was not stored by this version of the game.");
        return new BundleListing(reader.ReadString(), reader.ReadInt32(), reader.ReadInt64());
    }

    private static bool IsUnreadable(Exception exception) =>
        exception is InvalidDataException or FormatException || SafeFile.IsFileError(exception);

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
