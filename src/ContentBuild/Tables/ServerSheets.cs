/*
 * Groups the CSV files whose path holds "/server/" by the first dotted part of their name and
 * writes one JSON object for each group. Write runs every group in its own job.Try, and Compile
 * merges the group's files, taking lines from Sheets.Read that are already unrolled and worked
 * out.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ironlark.ContentBuild;

/// <summary>
/// Sheets that only the server reads, in <c>tables/server/</c>. They fill no client table: <c>Name.csv</c> becomes
/// the rows and <c>Name.settings.csv</c> the own fields of the server's <c>Name.json</c>, every cell as text.
/// </summary>
internal static class ServerSheets
{
    public const string Folder = "/server/";
    public const string RowList = "Rows";

    public static bool IsServerSheet(SourceFile file) => file.Path.Contains(Folder);

    public static void Write(Job job, Sheets sheets)
    {
        var byName = sheets.Files.Where(IsServerSheet).GroupBy(file => Sheets.NameOf(file)[0]);
        foreach (var table in byName)
            job.Try(() =>
                job.WriteServerTable(table.Key, JsonSerializer.SerializeToUtf8Bytes(Compile(job, table, sheets)))
            );
    }

    private static JsonObject Compile(Job job, IEnumerable<SourceFile> files, Sheets sheets)
    {
        var table = new JsonObject();
        var rows = new JsonArray();
        foreach (var file in files)
        {
            string[] name = Sheets.NameOf(file);
            if (name.Length > 1 && name[1] != TableReader.Settings)
                throw job.PlaceOf(file).Error($"a server sheet is 'name.csv' or 'name.{TableReader.Settings}.csv'");
            foreach (var line in sheets.Read(file))
            {
                if (name.Length > 1)
                    table[line.Cell("field")] = line.Cell("value");
                else
                    rows.Add(Row(line));
            }
        }
        // Set after all files are read, so the list replaces a settings field that is also called
        // "Rows"; a group with nothing but settings still gets an empty list.
        table[RowList] = rows;
        return table;
    }

    /// <summary>
    /// Blank cells are left out rather than written as "", so a missing key means that the cell was
    /// empty once its formula had run.
    /// </summary>
    private static JsonObject Row(Line line) =>
        new(
            line.Cells.Where(cell => cell.Key[0] != Sheets.HelperMark && cell.Value != "")
                .Select(cell => KeyValuePair.Create(cell.Key, (JsonNode?)cell.Value))
        );
}
