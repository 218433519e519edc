using System.Text;

namespace Ironlark.Journeys;

/// <summary>What a player can see of the interface.</summary>
internal static class Sight
{
    private const int MostItemsListed = 60;

    /// <summary>The active components of a kind below all canvases, in the order of their nodes.</summary>
    public static List<T> All<T>()
        where T : Component =>
        [
            .. WidgetSystem
                .Current.Canvases.SelectMany(c => c.Node.GetAllInChildren<T>())
                .Where(c => c.Enabled)
                .Distinct(),
        ];

    /// <summary>
    /// The nodes that a path names. Each step of "Shop/2/Buy_Btn" may lie any way below the one before.
    /// </summary>
    public static List<Node> Named(string path)
    {
        string[] steps = path.Split('/');
        var nodes = WidgetSystem.Current.Canvases.SelectMany(canvas => canvas.Node.SelfAndDescendants());
        return [.. nodes.Where(node => IsNamed(node, steps[^1]) && LiesBelow(node, steps.AsSpan()[..^1])).Distinct()];
    }

    /// <summary>Active, and not faded away.</summary>
    public static bool Shows(Node node) => node.ActiveInHierarchy && Lineage(node).All(IsOpaque);

    public static string Reading(Label label) => label.UsesMarkup ? Markup.Strip(label.Text) : label.Text;

    public static IEnumerable<Label> Labels() =>
        All<Label>().Where(label => label.Text.Length > 0 && Shows(label.Node));

    /// <summary>Whether a tween is still carrying the node to its place.</summary>
    public static bool IsArriving(Node node) => Lineage(node).Any(step => step.GetAll<Tween>().Any(IsUnderWay));

    public static bool IsUnderWay(Tween tween) => tween is { IsRunning: true, Style: TweenStyle.Once };

    public static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    /// <summary>The node's name after its window's.</summary>
    public static string Address(Node node) =>
        WindowOf(node) is var window && window != node ? $"{NameOf(window)}/{NameOf(node)}" : NameOf(node);

    /// <summary>Each shown window, topmost first, with its texts and what can be tapped in it.</summary>
    public static string Describe()
    {
        var map = HitMap.Survey();
        var open = map
            .Areas.Where(area => area.Owner is HitBox { Responds: true } box && map.BoxAt(area.Visible.Center) == box)
            .Reverse()
            .ToLookup(area => WindowOf(area.Owner.Node), area => NameOf(area.Owner.Node));
        var texts = Labels().ToLookup(label => WindowOf(label.Node), label => $"\"{Reading(label)}\"");

        var report = new StringBuilder($"On screen (scene \"{Scenes.CurrentName}\", {Time.Unscaled:0.0} s in):");
        var windows = All<Panel>().OrderByDescending(panel => panel.Depth).Select(panel => WindowOf(panel.Node));
        foreach (var window in windows.Distinct())
        {
            report.Append($"\n  {NameOf(window)}");
            List("reads", texts[window]);
            List("takes taps on", open[window]);
        }
        return report.ToString();

        void List(string heading, IEnumerable<string> items)
        {
            if (items.Any())
                report.Append($"\n    {heading} {string.Join(", ", items.Distinct().Take(MostItemsListed))}");
        }
    }

    private static Node WindowOf(Node node) => node.GetInParent<zelGUIWindow>()?.Node ?? Panel.Of(node)?.Node ?? node;

    private static string NameOf(Node node) => node.Name.Replace(Node.CopySuffix, "");

    private static bool IsNamed(Node node, string name) =>
        node.Name.StartsWith(name, StringComparison.Ordinal) && (node.Name == name || NameOf(node) == name);

    private static bool IsOpaque(Node node) =>
        node.Get<Widget>() is not { Alpha: <= 0 } && node.Get<Panel>() is not { Alpha: <= 0 };

    private static bool LiesBelow(Node node, ReadOnlySpan<string> steps)
    {
        for (var above = node.Parent; above is not null && steps.Length > 0; above = above.Parent)
            steps = IsNamed(above, steps[^1]) ? steps[..^1] : steps;
        return steps.Length == 0;
    }
}
