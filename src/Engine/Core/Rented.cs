namespace Ironlark.Engine;

/// <summary>A scratch list, borrowed for a <c>using</c> block so that re-entrant code need not allocate.</summary>
public readonly struct Rented<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? s_free;

    public Rented() => List = s_free is { Count: > 0 } ? s_free.Pop() : [];

    public List<T> List { get; }

    public void Dispose()
    {
        List.Clear();
        (s_free ??= []).Push(List);
    }
}
