namespace Ironlark.Client;

/// <summary>A controller of which the loaded scenes hold one. It is found on first use, and again once destroyed.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    private static T? s_instance;

    /// <summary>The controller, for code that cannot run without it.</summary>
    public static T Instance =>
        InstanceOrNull ?? throw new InvalidOperationException($"Failed to get {typeof(T).Name} Instance");

    /// <summary>The controller, or null where the scene has none.</summary>
    public static T? InstanceOrNull => s_instance.IsAlive ? s_instance : s_instance = Scenes.Find<T>();

    /// <summary>Like <see cref="InstanceOrNull"/>, for a controller whose absence the developers want to hear of.</summary>
    protected static T? InstanceOrWarning()
    {
        var found = InstanceOrNull;
        if (found is null && zelGlobalData.ms_WriteLog)
            Log.Warning($"Failed to get {typeof(T).Name} Instance");
        return found;
    }
}
