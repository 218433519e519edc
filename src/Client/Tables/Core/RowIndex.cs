namespace Ironlark.Client;

/// <summary>Finds rows by key; the first row of a key wins. It is built on first use, and again if rows were added.</summary>
internal sealed class RowIndex<TKey, TRow>
    where TKey : notnull
    where TRow : class
{
    private readonly Dictionary<TKey, TRow> _rows = [];
    private readonly Func<TRow, IEnumerable<TKey>> _keysOf;
    private int _indexed;

    public RowIndex(Func<TRow, TKey> keyOf) => _keysOf = row => [keyOf(row)];

    public RowIndex(Func<TRow, IEnumerable<TKey>> keysOf) => _keysOf = keysOf;

    public TRow? Find(List<TRow> rows, TKey key)
    {
        if (_indexed != rows.Count)
            Build(rows);
        return _rows.GetValueOrDefault(key);
    }

    public void Build(List<TRow> rows)
    {
        _rows.Clear();
        _indexed = rows.Count;
        foreach (var row in rows)
        {
            foreach (var key in _keysOf(row))
                _rows.TryAdd(key, row);
        }
    }
}
