using System.Collections.Concurrent;
using System.Text;

namespace Ironlark.ContentBuild;

/// <summary>A file under the content folder, by its path from there with forward slashes.</summary>
internal readonly record struct SourceFile(string Path)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
    public string Folder => Path[..Math.Max(0, Path.LastIndexOf('/'))];

    public override string ToString() => Path;
}

/// <summary>The source files. Each is read once a build, so every job sees the same bytes.</summary>
internal sealed class ContentTree(string root)
{
    private readonly ConcurrentDictionary<SourceFile, byte[]> _bytes = [];
    private readonly ConcurrentDictionary<SourceFile, Element> _documents = [];

    /// <summary>The files in and below a folder, in a fixed order.</summary>
    public IReadOnlyList<SourceFile> Files(string folder, string pattern)
    {
        string path = Path.Combine(root, folder);
        if (!Directory.Exists(path))
            return [];
        return
        [
            .. Directory
                .EnumerateFiles(path, pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
                .Select(file => new SourceFile(file)),
        ];
    }

    public Place PlaceOf(SourceFile file, int line = 1) => new(Path.GetFullPath(Path.Combine(root, file.Path)), line);

    public bool Exists(SourceFile file) => File.Exists(PlaceOf(file).File);

    public byte[] ReadBytes(SourceFile file) =>
        _bytes.GetOrAdd(
            file,
            _ => Exists(file) ? File.ReadAllBytes(PlaceOf(file).File) : throw PlaceOf(file).Error("the file is missing")
        );

    public string ReadText(SourceFile file) => Encoding.UTF8.GetString(ReadBytes(file)).TrimStart('\uFEFF');

    /// <summary>The document's root, shared by all readers: copy what you change.</summary>
    public Element ReadXml(SourceFile file) =>
        _documents.GetOrAdd(file, _ => Element.Parse(ReadText(file), PlaceOf(file).File));
}
