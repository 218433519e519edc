namespace Ironlark.Client;

/// <summary>The banner pictures of packages, which lie on the content server under a path that the server names.</summary>
public static class PackageBanner
{
    private const string LanguageFolder = "/kr/";

    /// <summary>
    /// The banner's address below the content address, or null when the server's path or name could lead anywhere
    /// else: a parent folder, a scheme, a backslash, a query or a fragment.
    /// </summary>
    public static string? AddressOf(string? aImagePath, string? aImageName)
    {
        string path = aImagePath ?? "";
        string name = aImageName ?? "";
        if (name.Length == 0 || !IsPlain(path) || !IsPlain(name) || name.Contains('/'))
            return null;
        return zelGlobalData.GetContentURL(path + LanguageFolder + name);
    }

    private static bool IsPlain(string aPart) =>
        aPart.IndexOfAny(['\\', '?', '#', ':']) < 0 && !aPart.Split('/').Contains("..");

    /// <summary>Hands on the picture, or null when the download failed or brought no picture; the caller logs it.</summary>
    public static Routine Download(string aAddress, Action<Texture?> aOnDone)
    {
        using var request = WebRequest.Get(aAddress);
        yield return request;
        aOnDone(request.Error is null ? Images.Decode(request.Bytes) : null);
    }
}
