using System.Reflection;

namespace Ironlark.Client;

/// <summary>A controller of which the loaded scenes hold one. It is found on first use, and again once destroyed.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    private static readonly WhenMissingAttribute? s_whenMissing = typeof(T).GetCustomAttribute<WhenMissingAttribute>();

    private static T? s_instance;

    /// <summary>The controller, for code that uses it at once.</summary>
    /// <remarks>
    /// Where the scenes hold none, the controller's own line is written first and then this throws: such a caller
    /// would fail on the null one step later anyway, and the throw says which controller was missing.
    /// </remarks>
    public static T Instance =>
        InstanceOrNull ?? throw new InvalidOperationException($"{typeof(T).Name} is missing from the scenes");

    /// <summary>The controller, or null where the scenes hold none, which writes the controller's own line.</summary>
    public static T? InstanceOrNull
    {
        get
        {
            if (s_instance.IsAlive)
                return s_instance;
            if (Remember(Scenes.Find<T>()) is null)
                s_whenMissing?.Write();
            return s_instance;
        }
    }

    /// <summary>The controller if the scenes hold one, without a word where they do not.</summary>
    protected static T? Existing => s_instance.IsAlive ? s_instance : Remember(Scenes.Find<T>());

    // Let go of with its scene: the last stage's battle, say, would otherwise stay whole until the next one is asked for.
    private static T? Remember(T? aFound)
    {
        s_instance = aFound;
        if (aFound is not null)
            LetGoWith(aFound);
        return aFound;
    }

    // A method of its own, so that a search that finds none makes no closure: some scenes lack a controller that
    // is asked for at every frame.
    private static void LetGoWith(T aFound) =>
        aFound.WhenDestroyed(() =>
        {
            if (s_instance == aFound)
                s_instance = null;
        });
}

/// <summary>The line a scene controller writes when it is asked for and the scenes hold none.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WhenMissingAttribute(string line) : Attribute
{
    /// <summary>Written as an error every time; otherwise as a warning, and only with the developer log on.</summary>
    public bool Error { get; init; }

    internal void Write()
    {
        if (Error)
            Log.Error(line);
        else if (zelGlobalData.ms_WriteLog)
            Log.Warning(line);
    }
}
