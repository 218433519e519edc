namespace Ironlark.Engine;

/// <summary>Loads a bundle from the cache, which ends at once, or else downloads and caches it.</summary>
public sealed class BundleRequest : WebRequest
{
    private readonly BundleListing _listing;

    public BundleRequest(string url, BundleListing listing)
        : base(url)
    {
        _listing = listing;
        if (BundleCache.Open(url, listing) is { } cached)
        {
            Take(cached);
            Finish();
        }
        else
        {
            Send(HttpMethod.Get);
        }
    }

    /// <summary>The loaded and mounted bundle, after success.</summary>
    public Bundle? Bundle { get; private set; }

    private protected override string? Accept(byte[] body)
    {
        try
        {
            var bundle = Bundle.Open(body);
            BundleCache.Store(Url, _listing, body);
            Take(bundle);
            return null;
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsFileError(exception))
        {
            return exception.Message;
        }
    }

    private void Take(Bundle bundle)
    {
        Bundle = bundle;
        World.Current.Mount(bundle);
    }
}
