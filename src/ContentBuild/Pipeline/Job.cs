using System.IO.Compression;

namespace Ironlark.ContentBuild;

/// <summary>The making of one output. It notes all that is read through it, to know when to run again.</summary>
internal sealed partial class Job(Builder builder)
{
    private readonly HashSet<Job> _loaders = [];

    public Receipt Receipt { get; } = new();
    public List<ContentException> Errors { get; } = [];

    /// <summary>The sources, unwatched: for searching them before reading the one that matters.</summary>
    public ContentTree Content => builder.Content;

    public IReadOnlyList<SourceFile> Files(string folder, string pattern)
    {
        DependOn(Facts.Listing(folder, pattern));
        return Content.Files(folder, pattern);
    }

    public byte[] ReadBytes(SourceFile file) => Content.ReadBytes(Watch(file));

    public string ReadText(SourceFile file) => Content.ReadText(Watch(file));

    public Element ReadXml(SourceFile file) => Content.ReadXml(Watch(file)).Copy();

    public Place PlaceOf(SourceFile file, int line = 1) => Content.PlaceOf(file, line);

    /// <summary>Runs one piece of the job; a mistake in it fails the build but lets the other pieces report theirs.</summary>
    public void Try(Action piece)
    {
        try
        {
            piece();
        }
        catch (ContentException error)
        {
            Errors.Add(error);
        }
    }

    public void Publish(string list, string key, string value, Place place = default) =>
        Receipt.Published.Add(new Publication(list, key, value, place));

    public IReadOnlyDictionary<string, string> Published(string list)
    {
        DependOn(Facts.Published(list));
        return builder.Published[list];
    }

    /// <summary>What <paramref name="load"/> makes, once a build, for all the jobs that ask.</summary>
    public T Shared<T>(Func<Job, T> load)
        where T : class
    {
        var (value, loader) = builder.Share(load);
        if (_loaders.Add(loader))
        {
            foreach (var (key, fact) in loader.Receipt.Facts)
                Receipt.Facts[key] = fact;
        }
        return value;
    }

    /// <summary>Bytes that follow from the key and the code alone, kept between builds. Safe on any thread.</summary>
    public byte[] Cached(string key, Func<byte[]> make)
    {
        string code = builder.Facts[Facts.Code(make.Method.DeclaringType!)];
        string file = $"{OutputFolder.Cache}/{Hash.Of([code, key])}";
        lock (Receipt)
            Receipt.Files[file] = "";
        if (File.Exists(builder.Output.PathOf(file)))
            return Unpack(builder.Output.PathOf(file));
        byte[] bytes = make();
        builder.Output.Write(file, Pack(bytes));
        return bytes;
    }

    /// <summary>Writes a loose file into the folder that the content server serves.</summary>
    public void Serve(string path, byte[] bytes) => Write($"{BuiltContent.DeploymentFolder}/{path}", bytes);

    /// <summary>Writes a table where the server reads it.</summary>
    public void WriteServerTable(string name, byte[] json) => Write($"{BuiltContent.TablesFolder}/{name}.json", json);

    /// <summary>Runs the job again when the build's code around the type changes.</summary>
    public void DependOnCode(Type type) => DependOn(Facts.Code(type));

    private static byte[] Pack(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var packer = new BrotliStream(packed, CompressionLevel.Fastest))
            packer.Write(bytes);
        return packed.ToArray();
    }

    private static byte[] Unpack(string path)
    {
        using var unpacker = new BrotliStream(File.OpenRead(path), CompressionMode.Decompress);
        using var bytes = new MemoryStream();
        unpacker.CopyTo(bytes);
        return bytes.ToArray();
    }

    private void DependOn(string key) => Receipt.Facts[key] = builder.Facts[key];

    private SourceFile Watch(SourceFile file)
    {
        DependOn(Facts.File(file));
        return file;
    }

    private void Write(string file, byte[] bytes)
    {
        builder.Output.Write(file, bytes);
        Receipt.Files[file] = Hash.Of(bytes);
    }
}
