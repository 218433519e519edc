namespace Ironlark.ContentBuild;

/// <summary>
/// Checks that every widget that the client binds by name is in the layouts it binds: window logic against its window,
/// rows and helpers against the layouts they name or are handed, numbered names against the names the layout has.
/// A misspelt name fails the build rather than the first journey that opens the window.
/// </summary>
internal sealed class BoundNames : IContentStep
{
    /// <summary>The names in each window and item, by its name, one a line.</summary>
    public const string Names = "layoutnames";

    /// <summary>The window of each logic class.</summary>
    public const string Logics = "logicwindows";

    /// <summary>Where the client code lies, seen from the content folder.</summary>
    private const string ClientFolder = "../src/Client";

    public IEnumerable<JobPlan> Plan(ContentTree content) => [new(Output.None("boundnames"), Check, Stage.Checks)];

    /// <summary>Hands on the names that a compiled window or item has, for the check.</summary>
    public static void Publish(Job job, Element layout, Element? logic)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        Collect(layout, names);
        string name = layout.Require("name");
        job.Publish(Names, name, string.Join('\n', names), layout.Place);
        if (logic?.Children.FirstOrDefault() is { } fields)
            job.Publish(Logics, fields.Tag, name, layout.Place);
    }

    private static void Collect(Element element, SortedSet<string> names)
    {
        if (element.Peek("name") is { } name)
            names.Add(name);
        foreach (var child in element.Children)
            Collect(child, names);
    }

    private static void Check(Job job)
    {
        var files = job.Files(ClientFolder, "*.cs");
        if (files.Count == 0)
            return;
        var layouts = job.Published(Names)
            .ToDictionary(
                entry => entry.Key,
                entry => new HashSet<string>(entry.Value.Split('\n'), StringComparer.Ordinal),
                StringComparer.Ordinal
            );
        var source = new BinderSource(
            files.Select(file => (job.PlaceOf(file).File, job.ReadText(file))),
            job.Published(Logics)
        );
        foreach (var (place, how) in source.Unbound())
            job.Try(() =>
                throw place.Error(
                    $"{how} looks a widget up past the check of layout names: find it through a WindowBinder"
                )
            );
        foreach (var (place, row, template, named) in source.Copies())
        {
            if (named.Count > 0 && !named.Contains(template))
                job.Try(() =>
                    throw place.Error($"{row} is copied from \"{template}\" here, which its [BindsIn] does not name")
                );
        }
        var uses = source.Uses().ToList();
        foreach (
            var unknown in uses.SelectMany(use =>
                    use.Layouts.Where(layout => !layouts.ContainsKey(layout)).Select(layout => (use, layout))
                )
                .DistinctBy(pair => (pair.use.Class, pair.layout))
        )
            job.Try(() =>
                throw unknown.use.Place.Error(
                    $"{unknown.use.Class} binds in \"{unknown.layout}\", which is no window or item"
                )
            );
        foreach (
            var call in uses.Where(use => use.Layouts.All(layouts.ContainsKey)).GroupBy(use => (use.Place, use.Call))
        )
            job.Try(() => Check([.. call], layouts));
    }

    private static void Check(List<BoundUse> uses, Dictionary<string, HashSet<string>> layouts)
    {
        if (uses.Find(use => use.Problem is not null) is { } unreadable)
            throw unreadable.Place.Error(unreadable.Problem!);
        var checkable = uses.Where(use => !use.Name.FromData && !use.Name.IsFound).ToList();
        // A row that no layout copies yet ([BindsIn] with no names) may only look for what may be missing.
        if (checkable.Find(use => use.Layouts.Count == 0 && !use.MayBeMissing) is { } unplaced)
            throw unplaced.Place.Error($"{unplaced.Class} binds \"{unplaced.Name}\" but names no layout that has it");
        checkable.RemoveAll(use => use.Layouts.Count == 0);
        if (checkable.Count == 0)
            return;
        if (checkable.Find(use => use.InSome && !use.MayBeMissing) is { } needed)
            throw needed.Place.Error(
                $"{needed.Class} marks a name that it needs LayoutName.InSome: only TryFind may lack it"
            );
        if (checkable.Any(use => use.MayBeMissing))
        {
            CheckOptional(checkable, layouts);
            return;
        }
        foreach (var use in checkable)
        {
            var reached = Reached(use, layouts);
            if (reached.Count == 0)
                continue;
            var lacking = reached.Except(Having(use, layouts)).ToList();
            if (lacking.Count == 0 && !use.MayBeMissing)
                continue;
            string which = string.Join(", ", use.MayBeMissing ? reached : lacking);
            throw use.Place.Error(
                use.Name.IsExact
                    ? $"{use.Class} binds \"{use.Name}\", which {which} lacks"
                    : $"{use.Class} binds \"{use.Name}\", which matches no name of {which}"
            );
        }
    }

    /// <summary>
    /// A widget that may be missing: each name that a way of reaching the call gives must be in one of the layouts
    /// of that way, so that a caller's misspelling fails even where another caller's name is right. A helper whose
    /// widget only some of its callers' layouts have marks the name <c>LayoutName.InSome</c>: then one way that finds
    /// it is enough, and a mark that every way finds is one too many.
    /// </summary>
    private static void CheckOptional(List<BoundUse> uses, Dictionary<string, HashSet<string>> layouts)
    {
        var names = uses.Where(use => Reached(use, layouts).Count > 0).GroupBy(use => use.Name.ToString()).ToList();
        var missing = names
            .Where(name => !name.Any(use => Having(use, layouts).Any()))
            .Select(name => name.First())
            .ToList();
        if (uses.Find(use => use.InSome) is { } marked)
        {
            if (missing.Count == 0)
                throw marked.Place.Error(
                    $"{marked.Class} marks \"{marked.Name}\" LayoutName.InSome, yet every layout that reaches it has "
                        + "it: drop the mark"
                );
            if (missing.Count < names.Count)
                return;
        }
        if (missing.FirstOrDefault() is not { } use)
            return;
        string which = string.Join(", ", Reached(use, layouts));
        string hint =
            missing.Count < names.Count
                ? "; if only some of the layouts that reach it have it, name it LayoutName.InSome(...)"
                : "";
        throw use.Place.Error(
            use.Name.IsExact
                ? $"{use.Class} binds \"{use.Name}\", which {which} lacks{hint}"
                : $"{use.Class} binds \"{use.Name}\", which matches no name of {which}{hint}"
        );
    }

    private static List<string> Reached(BoundUse use, Dictionary<string, HashSet<string>> layouts) =>
        [.. use.Layouts.Where(layout => use.Present.All(layouts[layout].Contains))];

    private static IEnumerable<string> Having(BoundUse use, Dictionary<string, HashSet<string>> layouts) =>
        use.Layouts.Where(layout => use.Name.IsIn(layouts[layout]));
}
