namespace Ironlark.Client;

/// <summary>List steps that the player state repeats.</summary>
public static class ListExtensions
{
    /// <summary>Removes the first match and tells whether there was one.</summary>
    public static bool RemoveFirst<T>(this List<T> list, Predicate<T> match) => list.TryRemoveAt(list.FindIndex(match));

    /// <summary>Removes the last match and tells whether there was one.</summary>
    public static bool RemoveLast<T>(this List<T> list, Predicate<T> match) =>
        list.TryRemoveAt(list.FindLastIndex(match));

    private static bool TryRemoveAt<T>(this List<T> list, int index)
    {
        if (index >= 0)
            list.RemoveAt(index);
        return index >= 0;
    }
}
