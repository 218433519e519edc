using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Ironlark.Journeys;

/// <summary>
/// Loads the client, this assembly and the one that holds the script a second time, and runs the script in that copy.
/// </summary>
internal sealed class Isolation(string scripts, string name) : AssemblyLoadContext(name, isCollectible: true)
{
    private static int s_started;

    private const BindingFlags Everything =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // The server and the protocol keep no state in statics; sharing them spares compiling them for every journey. The
    // assertions keep comparers and trackers for every type they have seen, for good: shared, they would keep each
    // copy whose types a script compared, with all of its content.
    private static readonly string[] Fresh =
    [
        "Ironlark.Engine",
        "Ironlark.Widgets",
        "Ironlark.Client",
        "Ironlark.Host",
        "Ironlark.Desktop",
        "Ironlark.Journeys",
        "xunit.assert",
    ];

    /// <summary>
    /// Plays the script in a copy of its own, on a thread of its own; the copy is unloaded once that thread has ended.
    /// </summary>
    /// <remarks>
    /// The runtime keeps a thread's thread statics of the copy's types (the engine has a few) until the thread ends. A
    /// thread that ends while its copy is being unloaded now and then brings the whole process down, in the runtime's
    /// own code: the test host used to die so, as the copy's thread unloaded the copy and ended at once. So the copy's
    /// thread has ended before anyone unloads the copy.
    /// </remarks>
    /// <returns>The copy, for seeing that nothing keeps it alive afterwards.</returns>
    public static Task<FinishedCopy> Start(Action<Game> script, Launch launch) =>
        Task.Factory.StartNew(
            () =>
            {
                // Named, so that a dump of the process tells the copies apart.
                string name = $"game copy {Interlocked.Increment(ref s_started)}";
                var copy = new Isolation(script.Method.DeclaringType!.Assembly.GetName().Name!, name);
                ExceptionDispatchInfo? failure = null;
                var player = new Thread(() =>
                {
                    try
                    {
                        copy.Run(script, launch);
                    }
                    catch (Exception thrown)
                    {
                        failure = ExceptionDispatchInfo.Capture(thrown);
                    }
                })
                {
                    Name = name,
                    IsBackground = true,
                };
                player.Start();
                player.Join();
                copy.Unload();
                failure?.Throw();
                return new FinishedCopy(name, new WeakReference(copy));
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

    protected override Assembly? Load(AssemblyName name) =>
        Fresh.Contains(name.Name) || name.Name == scripts
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;

    private bool IsFresh(Type type) =>
        Fresh.Contains(type.Assembly.GetName().Name)
        || type.Assembly.GetName().Name == scripts
        || type.GenericTypeArguments.Any(IsFresh);

    // The copy's code finds its own assemblies by itself, so the copy is not made the context for reflection: that
    // context flows with the execution context into every timer and task that a shared library starts while the copy
    // runs, and those outlive it.
    private void Run(Action<Game> script, Launch launch)
    {
        var method = (MethodInfo)Twin(script.Method.DeclaringType!).Module.ResolveMethod(script.Method.MetadataToken)!;
        object? captures = Mirror(script.Target);
        object launchTwin = Mirror(launch)!;
        var scriptTwin = method.CreateDelegate(Twin(typeof(Action<Game>)), captures);
        Twin(typeof(Game))
            .GetMethod(nameof(Game.Play), Everything)!
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [scriptTwin, launchTwin], null);
        CopyBack(captures, script.Target);
        CopyBack(launchTwin, launch);
    }

    private Type Twin(Type type) => Type.GetType(type.AssemblyQualifiedName!, LoadFromAssemblyName, null, true)!;

    /// <summary>The same value in the copy's terms. The compiler's cached delegates stay behind.</summary>
    private object? Mirror(object? value)
    {
        if (value is null || !IsFresh(value.GetType()))
            return value;
        if (value is Enum)
            return Enum.ToObject(Twin(value.GetType()), value);
        if (value is Delegate)
            return null;

        object twin = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
        foreach (var (from, to) in FieldPairs(value, twin))
            to.SetValue(twin, Mirror(from.GetValue(value)));
        return twin;
    }

    private void CopyBack(object? twin, object? original)
    {
        if (twin is null || original is null)
            return;
        foreach (var (from, to) in FieldPairs(twin, original))
        {
            if (!IsFresh(to.FieldType))
                to.SetValue(original, from.GetValue(twin));
            else if (to.FieldType.IsDefined(typeof(CompilerGeneratedAttribute)))
                CopyBack(from.GetValue(twin), to.GetValue(original));
        }
    }

    private static IEnumerable<(FieldInfo From, FieldInfo To)> FieldPairs(object from, object to) =>
        from.GetType()
            .GetFields(Everything & ~BindingFlags.Static)
            .Select(field => (field, to.GetType().GetField(field.Name, Everything)!));
}
