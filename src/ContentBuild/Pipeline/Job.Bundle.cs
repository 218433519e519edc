namespace Ironlark.ContentBuild;

internal sealed partial class Job
{
    private readonly OrderedDictionary<(string Name, Type Type), EngineObject> _items = [];
    private readonly List<string> _names = [];

    /// <summary>Puts a template or an asset into the bundle. The same one may be added under several names.</summary>
    public void Add(string name, EngineObject item, Place place = default)
    {
        if (!_items.TryAdd((name.ToLowerInvariant(), item.GetType()), item))
            throw place.Error($"the bundle already holds '{name}'");
        _names.Add(name);
    }

    /// <summary>Everything added so far, under the names it was added with.</summary>
    public IEnumerable<(string Name, EngineObject Item)> Contents => _names.Zip(_items.Values);

    /// <summary>What this job has added under a name.</summary>
    public EngineObject? Find(string name, Type type) =>
        _items
            .FirstOrDefault(item => item.Key.Name == name.ToLowerInvariant() && item.Key.Type.IsAssignableTo(type))
            .Value;

    public void WriteBundle(Output output)
    {
        if (OutputFolder.FileOf(output) is not { } file)
            return;
        var writer = new BundleWriter();
        foreach (var (name, item) in _names.Zip(_items.Values))
        {
            if (item is Asset asset)
                writer.Add(name, asset);
            else
                writer.Add(name, (Node)item);
        }
        Write(file, writer.ToBytes());
        foreach (var type in writer.WrittenTypes)
            DependOn(Facts.Shape(type));
    }
}
