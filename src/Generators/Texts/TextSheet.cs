/*
 * Turns the lines of one or more text files into rows that are unique by id and by name. Read
 * checks the header and hands each remaining line that is neither blank nor a `#` comment to
 * ReadRow, which validates it and either stores it or reports it through the `fail` callback. Both
 * dictionaries persist between Read calls, so duplicates are found across files and the first row
 * wins.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Ironlark.Generators;

/// <summary>Reads the `id,name,english` files, for the constants generator and the content build alike.</summary>
internal sealed class TextSheet(Action<string, int, string> fail)
{
    private const string Header = "id,name,english";
    private static readonly Regex Identifier = new("^[A-Z][A-Za-z0-9_]*$");

    private readonly Dictionary<int, TextRow> _byId = [];
    private readonly Dictionary<string, TextRow> _byName = [];

    public IEnumerable<TextRow> Rows => _byId.Values.OrderBy(row => row.Id);

    public void Read(string file, string source)
    {
        var lines = source.Replace("\r", "").Split('\n');
        if (lines[0].Trim() != Header)
        {
            fail(file, 1, $"the first line must be '{Header}'");
            return;
        }

        for (var index = 1; index < lines.Length; index++)
        {
            if (lines[index].Trim().Length > 0 && lines[index][0] != '#')
                ReadRow(file, index + 1, lines[index]);
        }
    }

    private void ReadRow(string file, int line, string source)
    {
        // The limit of three keeps further commas in the text: `7,Greeting,Hello, you` ends with
        // the cell `Hello, you`.
        var cells = source.Split([','], 3);
        if (cells.Length < 3)
        {
            fail(file, line, $"a row has three cells: {Header}");
            return;
        }

        var (written, name) = (cells[0].Trim(), cells[1].Trim());
        var id = TextRow.DeriveId(name);
        // An empty id cell keeps the id derived from the name; otherwise the parse overwrites it.
        // NumberStyles.None admits digits only, so `-5` fails, as does a number too large for an
        // int.
        if (written.Length > 0 && !int.TryParse(written, NumberStyles.None, CultureInfo.InvariantCulture, out id))
            fail(file, line, $"the id '{written}' is not a number");
        else if (name.Length == 0 ? written.Length == 0 : !Identifier.IsMatch(name))
            fail(file, line, $"'{name}' is not a name in PascalCase");
        else if (_byName.TryGetValue(name, out var first))
            fail(file, line, $"the name {name} is already defined at {Place(first)}");
        else if (_byId.TryGetValue(id, out first))
            fail(file, line, $"the id {id} is already defined at {Place(first)}, as {first.Name}");
        else
            Add(new TextRow(id, name, Unquote(cells[2]), file, line));
    }

    private void Add(TextRow row)
    {
        _byId[row.Id] = row;
        if (row.Name.Length > 0)
            _byName[row.Name] = row;
    }

    private static string Place(TextRow row) => $"{Path.GetFileName(row.File)}:{row.Line}";

    private static string Unquote(string cell)
    {
        var text = new StringBuilder(cell);
        // The outer quotes must go before doubled ones are halved: `"say ""hi"""` becomes `say
        // "hi"`.
        if (cell.Length >= 2 && cell[0] == '"' && cell[cell.Length - 1] == '"')
            text.Remove(cell.Length - 1, 1).Remove(0, 1).Replace("\"\"", "\"");
        // Rows are single lines, so a line break inside a text is written as a backslash and `n`.
        return text.Replace("\\n", "\n").ToString();
    }
}
