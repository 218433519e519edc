namespace Ironlark.Client;

/// <summary>
/// A labelled drop-down of text choices for the developer panels. Each table keeps its state for the whole process,
/// found again by its label and its count of choices per row.
/// </summary>
public static class GUIEx
{
    private const float Gap = 1.1f;

    private static readonly Dictionary<string, TableData> s_tables = [];

    public sealed class TableData
    {
        public string[] textArray = [];
        public int selectedIndex;
        public string name = "";
        public bool editing;
        public int countPerRow;
        public bool clicked;
    }

    /// <summary>
    /// Draws the label, the button with the selected choice and, while it is open, the choices in rows below. The
    /// first call with a label and count makes the table; later ones keep its choices and selection.
    /// </summary>
    public static TableData Table(Rect rect, string name, string[] textArray, int selectedIndex, int countPerRow)
    {
        string key = name + countPerRow.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!s_tables.TryGetValue(key, out var table))
        {
            table = new TableData
            {
                textArray = textArray,
                selectedIndex = selectedIndex,
                name = name,
                countPerRow = countPerRow,
            };
            s_tables[key] = table;
        }

        Gui.Label(rect, table.name);
        table.clicked = false;
        if (
            Gui.Button(
                new Rect(rect.X + rect.Width, rect.Y, rect.Width, rect.Height),
                table.textArray[table.selectedIndex]
            )
        )
            table.editing = !table.editing;
        if (!table.editing)
            return table;

        int across = (int)(rect.Width * Gap);
        for (int i = 0; i < table.textArray.Length; i++)
        {
            var choice = new Rect(
                rect.X + i % table.countPerRow * across,
                rect.Y + rect.Height + (int)(rect.Height * Gap * (i / table.countPerRow)),
                rect.Width,
                rect.Height
            );
            if (!Gui.Button(choice, table.textArray[i]))
                continue;
            (table.selectedIndex, table.editing, table.clicked) = (i, false, true);
            break;
        }
        return table;
    }
}
