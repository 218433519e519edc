using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;
using System.Text.RegularExpressions;

namespace Ironlark.Engine;

// A bundle is downloaded, so the types that it names are checked: only the game's components and assets are made.
// Plain data is never named at all; its type is the one that the receiving member declares.
public sealed partial class Bundle
{
    private static readonly ConcurrentDictionary<string, Type?> s_types = new();
    private static readonly ConcurrentDictionary<Type, string> s_typeNames = new();

    [GeneratedRegex(@"^(?<assembly>[\w.]+):(?<type>[\w.+]+)$")]
    private static partial Regex TypeName { get; }

    internal static string TypeNameOf(Type type) =>
        s_typeNames.GetOrAdd(type, static type => $"{type.Assembly.GetName().Name}:{type.FullName}");

    internal static Type ResolveType<TBase>(string name) =>
        s_types.GetOrAdd(name, FindType) is { IsAbstract: false } type && type.IsSubclassOf(typeof(TBase))
            ? type
            : throw new InvalidDataException(
                $"The bundle names {name}, which is no {typeof(TBase).Name} of this game."
            );

    private static Type? FindType(string name)
    {
        var parts = TypeName.Match(name).Groups;
        if (!Shape.IsOurs(parts["assembly"].Value))
            return null;
        try
        {
            var context = AssemblyLoadContext.GetLoadContext(typeof(Bundle).Assembly)!;
            return context.LoadFromAssemblyName(new AssemblyName(parts["assembly"].Value)).GetType(parts["type"].Value);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
