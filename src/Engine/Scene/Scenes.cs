using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>Loads scenes, and finds active objects in what is loaded.</summary>
public static class Scenes
{
    /// <summary>The name of the scene last loaded in place of another.</summary>
    public static string CurrentName => World.Current.Scenes.CurrentName;

    public static ReadOnlySpan<Node> Roots => CollectionsMarshal.AsSpan(World.Current.Roots);

    /// <summary>
    /// At the start of the next frame, destroys all that is not kept across scenes and brings in the named scene of a
    /// loaded bundle. An unknown name fails the operation and changes nothing.
    /// </summary>
    public static Operation Load(string name) => World.Current.Scenes.Request(name, additive: false);

    /// <summary>Like <see cref="Load"/>, but destroys nothing.</summary>
    public static Operation LoadAdditive(string name) => World.Current.Scenes.Request(name, additive: true);

    public static bool Exists(string name) => SceneLoader.FindScene(name) is not null;

    public static T? Find<T>()
        where T : class
    {
        foreach (var root in Roots)
        {
            if (root.ActiveSelf && root.GetInChildren<T>() is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots)
        {
            if (includeInactive || root.ActiveSelf)
                root.GetAllInChildren(found, includeInactive);
        }
        return found;
    }

    public static Node? FindNode(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    public static Node? FindWithTag(string tag) => ActiveNodes().FirstOrDefault(node => node.Tag == tag);

    public static List<Node> FindAllWithTag(string tag) => [.. ActiveNodes().Where(node => node.Tag == tag)];

    private static IEnumerable<Node> ActiveNodes() =>
        World.Current.Roots.SelectMany(root => root.SelfAndDescendants()).Where(node => node.ActiveInHierarchy);
}
