/*
 * Builds the error for a name that is not among the known ones, and suggests the nearest known
 * name if it is close. Unknown returns the exception instead of throwing it, so callers write the
 * throw themselves.
 */
namespace Ironlark.ContentBuild;

/// <summary>Finds what an author probably meant.</summary>
internal static class Spelling
{
    public static ContentException Unknown(this Place place, string kind, string name, IEnumerable<string> known)
    {
        // Sorting first makes ties go to the same name whatever order the known names come in;
        // with none known, nearest is null.
        var nearest = known.Order(StringComparer.Ordinal).MinBy(other => Distance(name, other));
        // Two edits are allowed up to eight letters, then a third of the length: 4 for 12 letters.
        bool isClose = nearest is not null && Distance(name, nearest) <= Math.Max(2, name.Length / 3);
        return place.Error($"unknown {kind} '{name}'" + (isClose ? $"; did you mean '{nearest}'?" : ""));
    }

    private static int Distance(string a, string b)
    {
        // One row of the edit-distance table, reused for each letter of a: row[i] is the cost of
        // reaching the first i letters of b.
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (char letter in a)
        {
            int diagonal = row[0]++;
            for (int i = 1; i <= b.Length; i++)
            {
                int replace = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[i - 1]) ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(replace, Math.Min(row[i], row[i - 1]) + 1);
            }
        }
        return row[^1];
    }
}
