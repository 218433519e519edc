using System.Collections.Concurrent;

namespace Ironlark.ContentBuild;

/// <summary>
/// Everything that a job can depend on, by key. A job records each fact it uses, and is up to date for as long as all
/// of them keep their value.
/// </summary>
internal sealed class Facts(ContentTree content, BuildCode code, PublishedLists published)
{
    public const string ClientCode = "client|";

    private readonly ConcurrentDictionary<string, string> _known = [];

    public static string File(SourceFile file) => $"file|{file.Path}";

    public static string Listing(string folder, string pattern) => $"listing|{folder}|{pattern}";

    public static string Published(string list) => $"published|{list}";

    public static string Code(Type type) => type.DeclaringType is { } outer ? Code(outer) : $"code|{type.Name}";

    public static string Shape(Type type) => $"shape|{type.FullName}, {type.Assembly.GetName().Name}";

    public string this[string key] => _known.GetOrAdd(key, Evaluate);

    private string Evaluate(string key) =>
        key.Split('|') switch
        {
            ["file", var path] => content.Exists(new(path)) ? Hash.Of(content.ReadBytes(new(path))) : "",
            ["listing", var folder, var pattern] => Hash.Of(content.Files(folder, pattern).Select(file => file.Path)),
            ["published", var list] => Hash.Of(published[list].Select(entry => $"{entry.Key}={entry.Value}")),
            ["code", var type] => code.Fingerprint(type),
            ["shape", var name] => Type.GetType(name) is { } type ? TypeShape.Of(type) : "",
            ["client", _] => typeof(Text).Module.ModuleVersionId.ToString(),
            _ => "",
        };
}
