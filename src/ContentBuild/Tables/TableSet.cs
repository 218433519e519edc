using System.Reflection;

namespace Ironlark.ContentBuild;

/// <summary>Every table as a template, filled from the sheets.</summary>
internal sealed class TableSet
{
    private const string ClassPrefix = "zelTable";

    private readonly Dictionary<object, Place> _places = new(ReferenceEqualityComparer.Instance);

    public TableSet()
    {
        foreach (
            var type in typeof(zelTableObject).Assembly.GetTypes().OrderBy(type => type.Name, StringComparer.Ordinal)
        )
        {
            if (type.GetCustomAttribute<TableAttribute>() is { } table)
                ByName[type.Name[ClassPrefix.Length..]] = (zelTableObject)Node.CreateTemplate(table.Name).Add(type);
        }
    }

    /// <summary>The tables by the names that their sheets bear: "Item" for <see cref="zelTableItem"/>.</summary>
    public OrderedDictionary<string, zelTableObject> ByName { get; } = [];

    public static TableSet Load(Job job)
    {
        var tables = new TableSet();
        var sheets = new Sheets(job);
        var reader = new TableReader(job, tables);
        foreach (
            var file in sheets.Files.Where(file =>
                !file.Path.Contains("/rosters/") && !ServerSheets.IsServerSheet(file)
            )
        )
            job.Try(() => reader.Read(Sheets.NameOf(file), sheets.Read(file), job.PlaceOf(file)));
        return tables;
    }

    public T Get<T>()
        where T : zelTableObject => (T)ByName[typeof(T).Name[ClassPrefix.Length..]];

    /// <summary>Where a row, or a table's first sheet, was written.</summary>
    public Place PlaceOf(object row) => _places.GetValueOrDefault(row, new Place("content/tables", 1));

    public void Remember(object row, Place place) => _places.TryAdd(row, place);
}
