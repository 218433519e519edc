using System.Collections;
using System.Text.RegularExpressions;

namespace Ironlark.ContentBuild;

/// <summary>Turns the lines of sheets into the rows and fields of tables.</summary>
internal sealed partial class TableReader(Job job, TableSet tables)
{
    /// <summary>The label of a sheet whose lines are a table's own fields and their values.</summary>
    public const string Settings = "settings";

    /// <summary>The cells that made each row, to recognise a line that only adds to the row's lists.</summary>
    private readonly Dictionary<object, List<Cell>> _ownCells = new(ReferenceEqualityComparer.Instance);

    public void Read(string[] name, List<Line> lines, Place place)
    {
        var table =
            tables.ByName.GetValueOrDefault(name[0]) ?? throw place.Unknown("table", name[0], tables.ByName.Keys);
        tables.Remember(table, place);
        if (name.Contains(Settings))
        {
            lines.ForEach(line => Set(table, new Cell(line.Cell("field"), line.Cell("value")), line.Place));
            return;
        }

        string[] path = [.. name.Where(Sheets.IsField).DefaultIfEmpty("")];
        var rows = path is [""]
            ? MainList(table, name[0], place)
            : path.Aggregate((object)table, (owner, field) => Member(owner, field, place));
        foreach (var line in lines)
        {
            var cells = line.Cells.Where(cell => cell.Key[0] != Sheets.HelperMark && cell.Value != "");
            Add(
                rows as IList ?? throw place.Error($"{path[^1]} is not a list"),
                [.. cells.Select(cell => new Cell(cell.Key, cell.Value))],
                line.Place
            );
        }
    }

    private static object MainList(zelTableObject table, string name, Place place)
    {
        var lists = Fields.Of(table.GetType()).Values.Where(field => HoldsRows(field.Type)).ToList();
        var main = lists.Find(list => list.Name == $"m_{name}") ?? (lists is [var only] ? only : null);
        return main?.Get(table)
            ?? throw place.Error($"name one of the lists: {string.Join(", ", lists.Select(list => list.Name))}");
    }

    public static bool HoldsRows(Type type) =>
        Values.ElementTypeOf(type) is { IsClass: true } row
        && row != typeof(string)
        && !row.IsAssignableTo(typeof(Asset));

    /// <summary>The record, list or component in a field. A component is made on the owner's node.</summary>
    private static object Member(object owner, string name, Place place)
    {
        var field = Fields.Find(owner.GetType(), name, place);
        if (field.Get(owner) is null && owner is Component component)
            field.Set(owner, component.Node.Add(field.Type));
        return field.Get(owner)!;
    }

    /// <summary>Adds a row. A line whose own cells are empty, or as in the row above, only adds to that row's lists.</summary>
    private void Add(IList rows, List<Cell> cells, Place place)
    {
        var type = Values.ElementTypeOf(rows.GetType())!;
        var isNested = cells.ToLookup(cell => HoldsRows(Fields.Find(type, cell.Field, place).Type));
        List<Cell> own = [.. isNested[false]];

        var row = rows.Count > 0 && isNested[true].Any() ? rows[^1] : null;
        if (row is null || (own.Count > 0 && !own.SequenceEqual(_ownCells[row])))
        {
            rows.Add(row = Activator.CreateInstance(type)!);
            _ownCells[row] = own;
            tables.Remember(row, place);
            own.ForEach(cell => Set(row, cell, place));
        }

        foreach (var list in isNested[true].GroupBy(cell => cell.Field))
            Add((IList)Member(row, list.Key, place), [.. list.Select(cell => cell.Inner)], place);
    }

    private void Set(object target, Cell cell, Place place)
    {
        if (cell.Path.Contains('.'))
            Set(Member(target, cell.Field, place), cell.Inner, place);
        else if (TextSuffix().IsMatch(cell.Field))
            SetText(target, cell, place);
        else
            Fields.Set(target, cell.Field, cell.Text, place);
    }

    /// <summary>Gives English an id, and also writes it into the plain field that stands beside the id, if any.</summary>
    private void SetText(object target, Cell cell, Place place)
    {
        var field = Fields.Find(target.GetType(), cell.Field, place);
        var plain = Fields.Of(target.GetType()).GetValueOrDefault(TextSuffix().Replace(cell.Field, ""));
        if (field.Type == typeof(int))
        {
            field.Set(target, job.TextId(cell.Text, place));
            if (plain?.Type == typeof(string))
                plain.Set(target, job.English(cell.Text, place));
            return;
        }

        string[] texts = cell.Text.Split('|');
        field.Set(target, texts.Select(text => job.TextId(text, place)).ToList());
        plain?.Set(target, texts.Select(text => job.English(text, place)).ToList());
    }

    [GeneratedRegex("_?strt?ing(id|idx|index)?$", RegexOptions.IgnoreCase)]
    private static partial Regex TextSuffix();

    /// <summary>A value, and the dotted path of the field that it is for.</summary>
    private readonly record struct Cell(string Path, string Text)
    {
        public string Field => Path.Split('.')[0];

        public Cell Inner => this with { Path = Path[(Path.IndexOf('.') + 1)..] };
    }
}
