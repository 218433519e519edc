/*
 * Reads CSV files into lines whose loops are unrolled and whose formulas are worked out. Read is
 * the way in: Parse splits a file into raw lines, Expand makes one line for each combination of
 * loop values, and Fill works out the cells. A loop can run over another sheet, so Named calls
 * back into Read while the first file is still in progress. Both dictionaries keep results for the
 * life of the instance, and _files also serves to detect cycles.
 */
using nietras.SeparatedValues;

namespace Ironlark.ContentBuild;

/// <summary>One line of a sheet, with its loops unrolled and its formulas worked out.</summary>
internal sealed record Line(OrderedDictionary<string, string> Cells, Place Place)
{
    /// <summary>
    /// Asking for "field" also finds "$field". An empty cell is returned as it is; only a missing
    /// column throws.
    /// </summary>
    public string Cell(string column) =>
        Cells.GetValueOrDefault(column)
        ?? Cells.GetValueOrDefault(Sheets.HelperMark + column)
        ?? throw new FormatException($"{Place} has no column '{column}'");
}

/// <summary>The CSV files of content/tables. Each is read once, when it is first needed.</summary>
internal sealed class Sheets(Job job)
{
    /// <summary>Starts the name of a column that only formulas read.</summary>
    public const char HelperMark = '$';

    private const string LoopColumn = "each";

    /// <summary>
    /// A null value marks a file whose reading has begun but not ended; Read reports a cycle when
    /// it meets one.
    /// </summary>
    private readonly Dictionary<SourceFile, List<Line>?> _files = [];
    private readonly Dictionary<string, List<Line>> _named = [];

    public IReadOnlyList<SourceFile> Files { get; } = job.Files("tables", "*.csv");

    /// <summary>The dotted parts of a file's name: a table or roster, perhaps fields, perhaps a label.</summary>
    public static string[] NameOf(SourceFile file) => Path.GetFileNameWithoutExtension(file.Path).Split('.');

    public static bool IsField(string part) => part.StartsWith("m_");

    public List<Line> Read(SourceFile file)
    {
        if (!_files.TryAdd(file, null))
            return _files[file] ?? throw job.PlaceOf(file).Error("the sheet depends on itself");

        try
        {
            return _files[file] = [.. Parse(file).SelectMany(Expand)];
        }
        catch (ContentException)
        {
            // Left in place, the null mark would make the next read of this file report a cycle
            // instead of the real error.
            _files.Remove(file);
            throw;
        }
    }

    /// <summary>The lines of a roster, or of a table's main list, from all its files.</summary>
    private List<Line> Named(string name)
    {
        if (_named.TryGetValue(name, out var lines))
            return lines;

        // Sheets of single fields or of settings don't add to the main list: for "Item", the files
        // Item.csv and Item.extra.csv count, but Item.m_List.csv and Item.settings.csv do not.
        var files = Files
            .Where(file =>
                NameOf(file) is var parts
                && parts[0] == name
                && !parts.Any(part => IsField(part) || part == TableReader.Settings)
            )
            .ToList();
        return _named[name] =
            files.Count > 0 ? [.. files.SelectMany(Read)] : throw new FormatException($"nothing is named '{name}'");
    }

    private List<Line> Parse(SourceFile file)
    {
        // Lines that start with '#' are blanked, not dropped, so that the reader's line numbers
        // still match the file.
        var uncommented = job.ReadText(file).Split('\n').Select(line => line.StartsWith('#') ? "" : line);
        // The reader's own column check is off because a row may be shorter than the header: its
        // missing cells become "". Longer rows are refused below, with their place.
        using var reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromText(string.Join('\n', uncommented));

        string[]? header = null;
        List<Line> lines = [];
        foreach (var row in reader)
        {
            if (row.Span.IsWhiteSpace())
                continue;

            string[] cells = row[..].ToStringsArray();
            var place = job.PlaceOf(file, row.LineNumberFrom);
            if (header is null)
                header =
                    cells.Distinct().Count() == cells.Length ? cells : throw place.Error("a column is named twice");
            else if (cells.Length > header.Length)
                throw place.Error(
                    $"{cells.Length} cells stand under {header.Length} columns; quote a text with commas"
                );
            else
                lines.Add(
                    new Line(
                        new(header.Select((name, i) => KeyValuePair.Create(name, cells.ElementAtOrDefault(i) ?? ""))),
                        place
                    )
                );
        }
        return lines;
    }

    private List<Line> Expand(Line line)
    {
        // Taken out so that Fill neither evaluates the loop column nor passes it on as a cell.
        line.Cells.Remove(LoopColumn, out string? loops);
        try
        {
            // One starting scope means that a line without clauses yields one line. Clauses
            // multiply: "x=1..2 y=A|B" yields four lines, with y changing fastest. A later clause
            // can use the names of earlier ones.
            IEnumerable<Scope> scopes = [new Scope(Named)];
            foreach (string clause in (loops ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
                scopes = scopes.SelectMany(scope => Unroll(clause, scope));
            // The scopes are lazy, so the clauses run only while this list is built; building it
            // inside the try gives their errors a place.
            return [.. scopes.Select(scope => Fill(line, scope))];
        }
        catch (FormatException error)
        {
            throw line.Place.Error(error.Message);
        }
    }

    /// <summary>One clause of the loop column: <c>?test</c>, <c>x:sheet</c>, <c>x=from..to</c> or <c>x=A|B|C</c>.</summary>
    private IEnumerable<Scope> Unroll(string clause, Scope scope)
    {
        double Number(string formula) => Formula.Number(Formula.Evaluate(formula, scope));

        if (clause[0] == '?')
            return Number(clause[1..]) != 0 ? [scope] : [];

        int split = clause.IndexOfAny([':', '=']);
        if (split < 1)
            throw new FormatException($"'{clause}' is not a loop");

        string source = clause[(split + 1)..];
        // A range includes both ends: "2..4" counts 4 - 2 + 1 = 3 numbers, while "3..1" counts -1,
        // which is raised to 0 and yields no lines.
        IEnumerable<object> values = (clause[split], source.Split("..")) switch
        {
            (':', _) => Named(source),
            (_, [var from, var to]) => Enumerable
                .Range((int)Number(from), Math.Max(0, (int)(Number(to) - Number(from)) + 1))
                .Select(number => (object)(double)number),
            _ => source.Split('|'),
        };
        return values.Select(value => scope.With(clause[..split], value));
    }

    private static Line Fill(Line line, Scope loops)
    {
        OrderedDictionary<string, string> cells = [];
        // Cells are filled from left to right, so a formula sees only the columns before its own;
        // any other name goes on to the loop variables.
        var scope = new Scope(name =>
            cells.GetValueOrDefault(name) ?? cells.GetValueOrDefault(HelperMark + name) ?? loops.Find(name)
        );
        foreach (var (column, cell) in line.Cells)
            cells[column] = Formula.Fill(cell, scope);
        return line with { Cells = cells };
    }
}
