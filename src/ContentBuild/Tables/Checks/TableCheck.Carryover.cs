using System.Globalization;

namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    private const string CarryoverSheet = "Carryover";

    /// <summary>
    /// The server's carry-over sheet turns an id that accounts may hold into ids of today's content: each of those must
    /// have its row, or a player's goods would become something that no table knows.
    /// </summary>
    private void CheckCarryover(Sheets sheets)
    {
        var kinds = new Dictionary<string, Func<Keys>>
        {
            ["Equipment"] = () => Items,
            ["ItemGroup"] = () => ItemGroups,
            ["Material"] = () => Materials,
        };
        foreach (var file in sheets.Files.Where(IsCarryover))
        {
            List<Line> lines;
            try
            {
                lines = sheets.Read(file);
            }
            catch (ContentException)
            {
                // The server sheets' own step reports a sheet that cannot be read.
                continue;
            }
            foreach (var line in lines)
            {
                _place = line.Place;
                string kind = line.Cell("Kind");
                Must(Number(line.Cell("Id")) is not null, $"the id '{line.Cell("Id")}' is not a number");
                if (!kinds.TryGetValue(kind, out var keys))
                {
                    Must(false, $"unknown kind '{kind}'; a line carries {string.Join(", ", kinds.Keys)}");
                    continue;
                }
                string into = line.Cell("Into");
                Must(into != "", $"{kind} {line.Cell("Id")} names nothing to become");
                if (into == "")
                    continue;
                foreach (string id in into.Split('|'))
                {
                    if (Number(id) is { } next)
                        Need(keys(), next);
                    else
                        Must(false, $"'{id}' is not a number");
                }
            }
        }
    }

    private static bool IsCarryover(SourceFile file) =>
        ServerSheets.IsServerSheet(file) && Sheets.NameOf(file) is [CarryoverSheet];

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;
}
