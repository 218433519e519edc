/*
 * Works out which source a build step can reach, by text search and not by compiling. The
 * constructor joins the source of each folder directly under the root, indexes the names declared
 * there, then records which folders each one mentions. Fingerprint walks those mentions from a
 * type's folder and hashes all the source it reaches, so the three tables must be filled in that
 * order.
 */
using System.Text.RegularExpressions;

namespace Ironlark.ContentBuild;

/// <summary>
/// Fingerprints the build's own source by folder, so that editing one step does not rerun the others. A folder depends
/// on every folder whose types or extension methods it mentions.
/// </summary>
internal sealed partial class BuildCode
{
    private readonly Dictionary<string, string> _sources;
    private readonly ILookup<string, string> _foldersByName;
    private readonly Dictionary<string, string[]> _mentioned;

    public BuildCode(string root)
    {
        _sources = Directory.GetDirectories(root).ToDictionary(folder => Path.GetFileName(folder), ReadFolder);
        _foldersByName = _sources
            .SelectMany(folder => Declaration().Matches(folder.Value).Select(found => (found, folder.Key)))
            .ToLookup(pair => pair.found.Groups["name"].Value, pair => pair.Key);
        _mentioned = _sources.ToDictionary(folder => folder.Key, folder => FoldersMentionedIn(folder.Value));
    }

    /// <summary>Changes with the code that the named type can reach, the engine included.</summary>
    public string Fingerprint(string typeName)
    {
        // Sorted, so the hash does not depend on the order of the walk.
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        // A name declared in several folders starts from all of them; an unknown name starts from
        // none and leaves just the engine's module version in the hash.
        var pending = new Queue<string>(_foldersByName[typeName]);
        while (pending.TryDequeue(out var folder))
        {
            // Folders may mention each other in a circle. Queuing mentions only on the first visit
            // ends the walk.
            if (reached.Add(folder))
                Array.ForEach(_mentioned[folder], pending.Enqueue);
        }
        return Hash.Of([typeof(Node).Module.ModuleVersionId.ToString(), .. reached.Select(name => _sources[name])]);
    }

    private static string ReadFolder(string folder) =>
        string.Concat(
            Directory
                .GetFiles(folder, "*.cs", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(File.ReadAllText)
        );

    /// <summary>
    /// Words in comments and strings count too, which can only add dependencies. A folder usually
    /// mentions itself, which Fingerprint tolerates.
    /// </summary>
    private string[] FoldersMentionedIn(string source)
    {
        var words = new HashSet<string>();
        foreach (var word in CapitalisedWord().EnumerateMatches(source))
            words.Add(source.Substring(word.Index, word.Length));
        return [.. words.SelectMany(word => _foldersByName[word]).Distinct()];
    }

    /// <summary>
    /// The first alternative needs a modifier at the very start of a line, so indented nested types
    /// are not indexed. The second finds extension methods by their "this" parameter, with or
    /// without one type argument.
    /// </summary>
    [GeneratedRegex(
        @"^\w[\w ]* (?:class|record|struct|enum|interface) (?<name>[A-Z]\w*)|\b(?<name>[A-Z]\w*)(?:<\w+>)?\(\s*this \w",
        RegexOptions.Multiline
    )]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b[A-Z]\w+")]
    private static partial Regex CapitalisedWord();
}
