namespace Ironlark.Client;

/// <summary>The outpost's map and all-clear rules, read from its floors and the common table.</summary>
public static class OutpostRules
{
    public const int RowLength = 5;

    /// <summary>
    /// The map's rows, top row first: the highest floors lead, each row holds five with its lowest floor in slot 0, and
    /// the first row takes what is left over. A climb of fewer than five floors has no map.
    /// </summary>
    public static List<List<T>> Rows<T>(IReadOnlyList<T> aFloors)
    {
        List<List<T>> rows = [];
        if (aFloors.Count < RowLength)
            return rows;
        int top = aFloors.Count - 1;
        int first = aFloors.Count % RowLength is 0 ? RowLength : aFloors.Count % RowLength;
        while (top >= 0)
        {
            int count = rows.Count == 0 ? first : Math.Min(RowLength, top + 1);
            rows.Add([.. Enumerable.Range(top - count + 1, count).Select(at => aFloors[at])]);
            top -= count;
        }
        return rows;
    }

    /// <summary>
    /// The time to the day's reset: hours and minutes, then minutes, and a dash from a minute past the reset on.
    /// </summary>
    public static string ResetCountdown(TimeSpan aLeft) =>
        aLeft.Hours >= 1 ? Localized.Str(Text.HoursAndMinutes, aLeft.Hours, aLeft.Minutes)
        : aLeft.Minutes < 0 ? "-"
        : Localized.Str(Text.MinutesShort, aLeft.Minutes);

    /// <summary>A floor's state against the number of floors cleared.</summary>
    public static zelGUI_Outpost_ListItem.StageState StateOf(int aStageNumber, int aCleared) =>
        aCleared >= aStageNumber ? zelGUI_Outpost_ListItem.StageState.Clear
        : aStageNumber == aCleared + 1 ? zelGUI_Outpost_ListItem.StageState.Open
        : zelGUI_Outpost_ListItem.StageState.Lock;

    /// <summary>The free all-clears left, the paid ones left, and the price of the next paid one (0 while free).</summary>
    public static (int Free, int Paid, int Price) AllClears(int aUsed, int aFree, int aPaid, IReadOnlyList<int> aPrices)
    {
        if (aUsed < aFree)
            return (aFree - aUsed, aPaid, 0);
        if (aUsed < aFree + aPaid)
            return (0, aFree + aPaid - aUsed, aPrices[aUsed - 1]);
        return (0, 0, 0);
    }
}
