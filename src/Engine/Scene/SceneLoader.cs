/*
 * Requests queue up until LoadRequested takes them in order, finds each scene by name and brings
 * its root's children to life as top-level nodes. A load that isn't additive first destroys the
 * nodes not kept across scenes. The outcome reaches the caller through the Operation that Request
 * returned.
 */
namespace Ironlark.Engine;

/// <summary>Carries out requested scene loads between frames, when no hook or routine is running.</summary>
internal sealed class SceneLoader
{
    private readonly Queue<SceneLoad> _requests = [];

    public string CurrentName { get; private set; } = "";

    public double LoadedAt { get; private set; }

    /// <summary>
    /// The last bundle with a live scene of that name wins.
    /// </summary>
    public static SceneAsset? FindScene(string name) =>
        World.Current.Bundles.Select(bundle => bundle.Load<SceneAsset>(name)).LastOrDefault(scene => scene.IsAlive);

    public Operation Request(string name, bool additive)
    {
        var load = new SceneLoad(name, additive);
        _requests.Enqueue(load);
        return load;
    }

    public void LoadRequested()
    {
        // The count is read once, so requests that hooks make during these loads wait for the next
        // call.
        for (var waiting = _requests.Count; waiting > 0; waiting--)
        {
            var load = _requests.Dequeue();
            try
            {
                Load(load);
                load.End(null);
            }
            catch (InvalidDataException exception)
            {
                Log.Error(exception.Message);
                load.End(exception.Message);
            }
        }
    }

    private void Load(SceneLoad load)
    {
        // The lookup comes before any destruction, so an unknown name leaves the current scene
        // standing.
        var scene = FindScene(load.Name) ?? throw new InvalidDataException($"There is no scene named {load.Name}.");
        if (!load.Additive)
        {
            // Destruction hooks may leave new top-level nodes behind; those go too.
            while (World.Current.Roots.Find(root => !root.OutlivesScenes) is { } root)
                root.DestroyNow();
            CurrentName = load.Name;
            LoadedAt = World.Current.Clocks.Scaled;
        }
        scene.Root.InstantiateChildren();
    }

    private sealed class SceneLoad(string name, bool additive) : Operation
    {
        public string Name => name;
        public bool Additive => additive;

        public void End(string? error) => Finish(error);
    }
}
