namespace Ironlark.Engine;

/// <summary>One running engine: its nodes, clocks and services. The static facades all read the current one.</summary>
public sealed partial class World : IDisposable
{
    private static World? s_current;

    private readonly Dictionary<Type, WorldSystem> _systemsByType = [];
    private readonly List<WorldSystem> _systems = [];
    private readonly List<Bundle> _bundles = [];

    /// <summary>Makes an empty world, which becomes the current one.</summary>
    public World(WorldOptions? options = null)
    {
        s_current = this;
        Options = options ?? new WorldOptions();
        Clocks = new FrameClocks(Options.Clock);
        Dice = new RandomStream(Options.Seed);
        Preferences = new PreferenceStore(Options.DataFolder);
        // Before anything is drawn, the render size that an earlier run kept.
        Screen = new ScreenState(Preferences);
    }

    public static World Current => s_current ?? throw new InvalidOperationException("No world is running.");

    /// <summary>The current world, or null in a program that only handles templates.</summary>
    public static World? CurrentOrNull => s_current;

    /// <summary>Makes this world the one that the static facades read, for a program that runs two by turns.</summary>
    public void MakeCurrent() => s_current = this;

    /// <summary>Raised when a bundle's content becomes available by name.</summary>
    public event Action<Bundle>? BundleMounted;

    public WorldOptions Options { get; }

    /// <summary>The content that ships with the program and is there before any download.</summary>
    public Bundle? BuiltIn
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                Mount(value);
        }
    }

    /// <summary>The loaded bundles, oldest first.</summary>
    public IReadOnlyList<Bundle> Bundles => _bundles;

    /// <summary>Set by the game when it wants to end; the host closes the window.</summary>
    public bool QuitRequested { get; set; }

    internal List<Node> Roots { get; } = [];
    internal FrameClocks Clocks { get; }
    internal RandomStream Dice { get; set; }
    internal PreferenceStore Preferences { get; }
    internal InputState Input { get; } = new();
    internal ScreenState Screen { get; }
    internal RoutineScheduler Routines { get; } = new();
    internal TimedCalls TimedCalls { get; } = new();
    internal SceneLoader Scenes { get; } = new();
    internal TemplatePool Pool { get; } = new();

    public T System<T>()
        where T : WorldSystem, new()
    {
        if (!_systemsByType.TryGetValue(typeof(T), out var system))
        {
            system = new T();
            _systemsByType[typeof(T)] = system;
            _systems.Add(system);
        }
        return (T)system;
    }

    /// <summary>Makes a bundle's scenes and shared assets available by name.</summary>
    public void Mount(Bundle bundle)
    {
        _bundles.Add(bundle);
        BundleMounted?.Invoke(bundle);
    }

    internal void Unmount(Bundle bundle) => _bundles.Remove(bundle);

    public void NotifyFocus(bool focused) => Broadcast(focused ? Hook.FocusGained : Hook.FocusLost);

    /// <summary>Tells the game that it is suspended or resumed. Losing focus is not a pause.</summary>
    public void NotifyPause(bool paused) => Broadcast(paused ? Hook.Paused : Hook.Resumed);

    /// <summary>Runs the quit hooks, destroys every node and saves the preferences.</summary>
    public void Dispose()
    {
        if (s_current != this)
            return;
        Broadcast(Hook.Quit);
        foreach (var root in Roots.ToArray())
            root.DestroyNow();
        foreach (var system in _systems.ToArray())
            system.Shutdown();
        Preferences.Save();
        s_current = null;
    }

    private static void Broadcast(Hook hook)
    {
        foreach (var component in Engine.Scenes.FindAll<Component>())
        {
            if (component.IsRunning)
                component.Call(hook);
        }
    }
}
