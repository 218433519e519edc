namespace Ironlark.Desktop;

/// <summary>The graphics card's copies of one kind of asset, made on first use and freed once they fall idle.</summary>
internal sealed class GlResources<TAsset, TCopy>(Func<TAsset, TCopy> create) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private const int IdleFrames = 1800;

    private readonly Dictionary<TAsset, (TCopy Copy, long LastUsed)> _copies = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public TCopy this[TAsset asset]
    {
        get
        {
            TCopy copy = _copies.TryGetValue(asset, out var known) ? known.Copy : create(asset);
            _copies[asset] = (copy, _frame);
            return copy;
        }
    }

    /// <summary>Whether the asset has a copy on the card, without making one.</summary>
    public bool Holds(TAsset asset) => _copies.ContainsKey(asset);

    public void EndFrame()
    {
        _frame++;
        foreach ((TAsset asset, (TCopy copy, long lastUsed)) in _copies)
        {
            if (asset.IsAlive && _frame - lastUsed < IdleFrames)
                continue;
            copy.Dispose();
            _copies.Remove(asset);
        }
    }

    public void Dispose()
    {
        foreach ((TCopy copy, _) in _copies.Values)
            copy.Dispose();
        _copies.Clear();
    }
}
