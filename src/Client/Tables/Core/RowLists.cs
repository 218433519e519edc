namespace Ironlark.Client;

/// <summary>Ways to pick from rows that several tables need.</summary>
internal static class RowLists
{
    public static T? RandomOrDefault<T>(this List<T> rows) =>
        rows.Count == 0 ? default : rows[Rng.Range(0, rows.Count)];

    /// <summary>Each row whose key differs from that of the row before it.</summary>
    public static IEnumerable<T> FirstOfEachRun<T>(this IEnumerable<T> rows, Func<T, int> keyOf)
    {
        int? previous = null;
        foreach (var row in rows)
        {
            if (keyOf(row) != previous)
                yield return row;
            previous = keyOf(row);
        }
    }
}
