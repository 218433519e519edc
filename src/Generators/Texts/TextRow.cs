namespace Ironlark.Generators;

/// <summary>One row of a text file, with the place where it was written.</summary>
internal sealed class TextRow(int id, string name, string english, string file, int line)
{
    private const int FirstDerivedId = 100_000_000;
    private const int DerivedIds = 2_000_000_000;

    public int Id { get; } = id;
    public string Name { get; } = name;
    public string English { get; } = english;
    public string File { get; } = file;
    public int Line { get; } = line;

    /// <summary>An id that follows from the key alone (FNV-1a) and lies above every id that is written out.</summary>
    public static int DeriveId(string key)
    {
        var hash = 2166136261u;
        foreach (var character in key)
            hash = unchecked((hash ^ character) * 16777619u);
        return FirstDerivedId + (int)(hash % DerivedIds);
    }
}
