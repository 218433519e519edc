using System.Text.RegularExpressions;

namespace Ironlark.ContentBuild;

/// <summary>
/// Checks that every widget that a window's logic binds by a written name is in the window as the build makes it, so
/// that a misspelt name fails the build rather than the first journey that opens the window.
/// </summary>
internal static partial class BoundNames
{
    /// <summary>Where the logic of the windows lies, seen from the content folder.</summary>
    private const string LogicFolder = "../src/Client/UI/Windows";

    // The binder's calls that need their widget, with the written name; TryFind is for what may be missing.
    [GeneratedRegex(
        """window\.(?<call>Find|Label|Sprite|Button|OnClick|Row|Within|Series|Buttons|List|Grid)(<[^>()]*>)?\(\s*"(?<name>[^"]+)"(?<rest>[^;]*)"""
    )]
    private static partial Regex Bound();

    [GeneratedRegex("""scroll:\s*"(?<name>[^"]+)"|,\s*first:\s*(?<first>\d+)|,\s*(?<first>\d+)\s*\)""")]
    private static partial Regex Extra();

    public static void Check(Job job, string family, string screen, Element window)
    {
        var logic = job.Files($"{LogicFolder}/{family}", $"zelGUILogic_{screen}*.cs")
            .Where(file => file.Name == $"zelGUILogic_{screen}" || file.Name.StartsWith($"zelGUILogic_{screen}."))
            .ToList();
        if (logic.Count == 0)
            return;
        var names = new HashSet<string>(StringComparer.Ordinal);
        Collect(window, names);
        foreach (var file in logic)
        {
            string source = job.ReadText(file);
            foreach (Match call in Bound().Matches(source))
            {
                foreach (var name in Expected(call))
                {
                    if (!names.Contains(name))
                        throw job.PlaceOf(file, LineOf(source, call.Index))
                            .Error($"the logic binds \"{name}\", which the window Frm{screen} lacks");
                }
            }
        }
    }

    private static IEnumerable<string> Expected(Match call)
    {
        string name = call.Groups["name"].Value;
        string first = "1";
        foreach (Match extra in Extra().Matches(call.Groups["rest"].Value))
        {
            if (extra.Groups["name"].Success)
                yield return extra.Groups["name"].Value;
            else
                first = extra.Groups["first"].Value;
        }
        // A series needs its first member only.
        yield return call.Groups["call"].Value is "Series" or "Buttons" ? name.Replace("{0}", first) : name;
    }

    private static void Collect(Element element, HashSet<string> names)
    {
        if (element.Peek("name") is { } name)
            names.Add(name);
        foreach (var child in element.Children)
            Collect(child, names);
    }

    private static int LineOf(string source, int index) => source.AsSpan(0, index).Count('\n') + 1;
}
