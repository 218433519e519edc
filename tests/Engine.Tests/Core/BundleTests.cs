/*
 * Tests packing objects into a bundle, reading them back, and keeping downloaded bundles in a
 * cache on disk. Pack builds the sample, which is either opened directly or served by
 * ContentServer, the handler that stands in for the network. Fetch requests a bundle described by
 * Listing, waits for the transfer and steps the world, after which a test can read the request's
 * Bundle or Error. The server's request count then tells whether a bundle came from the cache or
 * had to be downloaded.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Ironlark.Engine.Tests;

public sealed class BundleTests : WorldTest
{
    private readonly ContentServer _server = new();

    protected override HttpMessageHandler Network => _server;

    [Fact]
    public void TemplatesKeepTheirDataAndReferences()
    {
        // Equal bytes from separate calls matter beyond this test: Listing measures the size of
        // one Pack while the server sends another.
        Assert.Equal(Pack(), Pack());
        var bundle = Bundle.Open(Pack());
        // The name was stored as "root", so lookup disregards case. Asking for a component type
        // yields the one on the stored node.
        var holder = bundle.Load<Holder>("ROOT")!;

        Assert.Same(holder.Node, bundle.Load<Node>("alias"));
        Assert.Equal(new Vector3(1, 2, 3), holder.Node.Find("child")!.LocalPosition);
        // Pack sets Hidden but leaves Name alone, so Name has to come from the field initializer
        // in Row.
        Assert.Equal((7, "kept default"), (holder.Hidden, holder.Rows[0].Name));
        Assert.Equal([1.5f, 2], holder.Rows[0].Inner[0].Values!);
        Assert.Same(holder.Node.Find("child"), holder.Rows[0].Target);
        Assert.Same(bundle.Load<TextAsset>("note"), holder.Note);

        var copy = holder.Node.Instantiate().Require<Holder>();
        // References within the tree move to the copy's own nodes, and rows are copied along. The
        // text asset stays shared, which is why unloading the bundle below also ends the note that
        // the copy holds.
        Assert.Same(copy.Node.Find("child"), copy.Rows[0].Target);
        Assert.NotSame(holder.Rows[0], copy.Rows[0]);
        Assert.Same(holder.Note, copy.Note);

        bundle.Unload();
        Assert.False(holder.IsAlive || copy.Note.IsAlive);
    }

    /// <summary>
    /// Refused in turn are a core library type, an engine type that is no game component, a generic
    /// name with further type names nested in its brackets, and a type in an assembly that cannot
    /// be found.
    /// </summary>
    [Theory]
    [InlineData("System.Private.CoreLib:System.Text.StringBuilder")]
    [InlineData("Ironlark.Engine:Ironlark.Engine.HeadlessPlatform")]
    [InlineData("Ironlark.Engine:System.Lazy`1[[Evil, ../Evil]]")]
    [InlineData("Ironlark.Missing:Thing")]
    public void OnlyTheGamesComponentsCanBeNamed(string type) =>
        Assert.Throws<InvalidDataException>(() => Bundle.ResolveType<Component>(type));

    /// <summary>
    /// Each round overwrites one byte behind the header and accepts either no error or
    /// InvalidDataException. Success is allowed because the random byte may equal the old one or
    /// still form valid data. The fixed seed repeats the same 2000 rounds on every run.
    /// </summary>
    [Fact]
    public void AForgedBundleGivesOnlyTheDamageError()
    {
        var dice = new RandomStream(5);
        var start = Bundle.Signature.Length + SHA256.HashSizeInBytes;
        for (var round = 0; round < 2000; round++)
        {
            var bytes = Pack();
            bytes[dice.Range(start, bytes.Length)] = (byte)dice.Range(0, 256);
            // The signature is followed by a 32-byte hash of the rest. Writing a matching hash
            // gets the altered bytes past the checksum, so that the reader behind it is what gets
            // tested.
            SHA256.HashData(bytes.AsSpan(start), bytes.AsSpan(Bundle.Signature.Length));
            var error = Record.Exception(() => Bundle.Open(bytes).LoadAll<EngineObject>());
            Assert.True(error is null or InvalidDataException, error?.ToString());
        }
    }

    [Fact]
    public void TheCacheServesAVersionOnAnyLocalPortAndHealsItself()
    {
        Fetch("http://127.0.0.1:1/a", 1);
        Restart();
        Fetch("http://127.0.0.1:2/a", 1);
        Assert.Equal(1, _server.Requests);

        // A new version costs the second request and leaves one file, so it has replaced version
        // 1. Cutting off that file's last byte then forces the third request.
        Fetch("http://127.0.0.1:2/a", 2);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(Folder, "cache")));
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
        Assert.NotNull(Fetch("http://127.0.0.1:2/a", 2).Bundle);
        Assert.Equal(3, _server.Requests);
        Assert.True(File.Exists(file + ".damaged"));
    }

    [Fact]
    public void ACachedFileIsTakenOnlyForTheNameVersionAndSizeThatItWasStoredUnder()
    {
        var cache = Path.Combine(Folder, "cache");
        Fetch("http://127.0.0.1/a", 1);
        var a = Assert.Single(Directory.GetFiles(cache));
        Fetch("http://127.0.0.1/b", 1, name: "b");
        var b = Directory.GetFiles(cache).Single(file => file != a);
        Assert.True(BundleCache.Has("http://127.0.0.1/a", Listing("a", 1)));
        Assert.False(BundleCache.Has("http://127.0.0.1/a", Listing("a", 1) with { Size = Pack().Length + 1 }));

        // Another bundle's file, sound in itself, in this bundle's place.
        File.Copy(b, a, overwrite: true);
        // Both files hold the same Pack bytes at the same version and size, so the contents alone
        // cannot tell them apart.
        Assert.False(BundleCache.Has("http://127.0.0.1/a", Listing("a", 1)));
        Assert.NotNull(Fetch("http://127.0.0.1/a", 1).Bundle);
        Assert.Equal(3, _server.Requests);
        Assert.True(BundleCache.Has("http://127.0.0.1/a", Listing("a", 1)));
    }

    /// <summary>
    /// The "/missing" reply still carries a valid bundle, so its status alone must fail it. The
    /// server would answer the file address with a valid bundle too, so that refusal has to come
    /// before the request reaches it.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1/garbage")]
    [InlineData("http://127.0.0.1/missing")]
    [InlineData("file:///etc/hostname")]
    public void ABadDownloadFailsAndIsNotCached(string url)
    {
        Assert.NotNull(Fetch(url, 1).Error);
        Assert.False(BundleCache.Has(url, Listing("a", 1)));
    }

    [Fact]
    public void NoAddressCanPlaceAFileOutsideTheCache()
    {
        string cache = Path.Combine(Folder, "cache");
        string[] Outside() =>
            [.. Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).Where(file => !file.StartsWith(cache))];
        // Taken before the fetches, so that files already in the folder do not count as escapes.
        string[] before = Outside();

        foreach (string url in (string[])["http://127.0.0.1/%2E%2E%2F%2E%2E%2Fescape", "../../escape"])
            Fetch(url, 1);

        Assert.Equal(before, Outside());
        Assert.Single(Directory.GetFiles(cache));
    }

    /// <summary>
    /// The child is reachable both through the tree and through Target, and the root is stored
    /// under two names, so a load that duplicated shared objects would be noticed.
    /// </summary>
    private static byte[] Pack()
    {
        var note = new TextAsset { Text = "hello" };
        var root = Node.CreateTemplate("root");
        var child = root.AddChild("child");
        child.LocalPosition = new(1, 2, 3);
        var holder = root.Add<Holder>();
        holder.Hidden = 7;
        holder.Note = note;
        holder.Rows.Add(new Row { Target = child, Inner = [new Row { Values = [1.5f, 2] }] });

        var writer = new BundleWriter();
        writer.Add("root", root);
        writer.Add("alias", root);
        writer.Add("note", note);
        return writer.ToBytes();
    }

    private static BundleListing Listing(string name, int version) => new(name, version, Pack().Length);

    /// <summary>
    /// The transfer has to end before the step, which lets the world pass the outcome on to the
    /// request. A transfer still running after 30 seconds fails the test here.
    /// </summary>
    private BundleRequest Fetch(string url, int version, string name = "a")
    {
        var request = new BundleRequest(url, Listing(name, version));
        Assert.True(World.System<WebRequests>().WaitForTransfers(TimeSpan.FromSeconds(30)));
        Step();
        return request;
    }

    private sealed class Holder : Component
    {
        public List<Row> Rows = [];
        public TextAsset? Note;

        /// <summary>
        /// The public fields are stored without a mark, while this property is stored through its
        /// attribute.
        /// </summary>
        [Saved]
        public int Hidden { get; set; }
    }

    private sealed class Row
    {
        public string Name = "kept default";
        public float[]? Values;
        public Node? Target;
        public List<Row> Inner = [];
    }

    private sealed class ContentServer : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // Counted before the path is examined, so failed replies count as well.
            Requests++;
            var path = request.RequestUri!.AbsolutePath;
            var reply = new HttpResponseMessage(path == "/missing" ? HttpStatusCode.NotFound : HttpStatusCode.OK)
            {
                Content = new ByteArrayContent(path == "/garbage" ? Encoding.UTF8.GetBytes("<html>") : Pack()),
            };
            return Task.FromResult(reply);
        }
    }
}
