using System.Collections;

namespace Ironlark.ContentBuild;

/// <summary>Follows every reference between tables, and holds them to the counts and orders that the client relies on.</summary>
internal sealed partial class TableCheck(TableSet tables)
{
    private static readonly PCType[] Pilots = [PCType.Ghost, PCType.Rory, PCType.Samurai];

    private readonly List<ContentException> _errors = [];
    private Place _place;

    public static List<ContentException> Run(TableSet tables, Sheets sheets)
    {
        var check = new TableCheck(tables);
        check.CheckNothingIsEmpty();
        check.CheckCommon();
        check.CheckPilots();
        check.CheckSkills();
        check.CheckItems();
        check.CheckDrones();
        check.CheckShips();
        check.CheckStages();
        check.CheckMissions();
        check.CheckShops();
        check.CheckShopLinks();
        check.CheckLinksLeadSomewhere();
        check.CheckContests();
        check.CheckTutorials();
        check.CheckCarryover(sheets);
        return [.. check._errors.DistinctBy(error => error.Message)];
    }

    private void CheckNothingIsEmpty() =>
        Each(
            tables.ByName.Values.Where(table => table is not zelTableUI),
            table =>
            {
                foreach (
                    var list in Fields.Of(table.GetType()).Values.Where(field => TableReader.HoldsRows(field.Type))
                )
                    Must(list.Get(table) is IList { Count: > 0 }, $"{table.Node.Name}.{list.Name} has no rows");
            }
        );

    /// <summary>A table. What is found wrong next is reported at its first sheet.</summary>
    private T Open<T>()
        where T : zelTableObject
    {
        _place = tables.PlaceOf(tables.Get<T>());
        return tables.Get<T>();
    }

    /// <summary>Checks rows. What is found wrong is reported at the row's line.</summary>
    private void Each<T>(IEnumerable<T> rows, Action<T> check)
        where T : class
    {
        var outer = _place;
        foreach (var row in rows)
        {
            _place = tables.PlaceOf(row);
            check(row);
        }
        _place = outer;
    }

    private void Must(bool holds, string reason)
    {
        if (!holds)
            _errors.Add(_place.Error(reason));
    }

    private void Need(Keys keys, params IEnumerable<int> ids)
    {
        foreach (int id in ids)
            Must(keys.Ids.Contains(id), $"there is no {keys.Kind} {id}");
    }

    /// <summary>As <see cref="Need"/>, where 0 stands for none.</summary>
    private void May(Keys keys, params IEnumerable<int> ids) => Need(keys, ids.Where(id => id != 0));

    private void Unique<T>(IEnumerable<T> rows, Func<T, object> key)
        where T : class
    {
        HashSet<object> seen = [];
        Each(rows, row => Must(seen.Add(key(row)), $"{typeof(T).Name} {key(row)} is defined twice"));
    }

    /// <summary>The numbers must count up by one, from a first to at least a last.</summary>
    private void Counts(string what, IEnumerable<int> numbers, int first, int last)
    {
        int[] all = [.. numbers];
        Must(
            all.SequenceEqual(Enumerable.Range(first, all.Length)) && all.Length > last - first,
            $"{what} must run in order from {first} to {last}"
        );
    }

    /// <summary>An experience curve has a row per level from 1, its first level costs nothing and each costs more.</summary>
    private void Curve<T>(string what, IEnumerable<T> rows, Func<T, (int Level, int Need)> step, int cap)
    {
        int[] needs = [.. rows.Select(row => step(row).Need)];
        Counts($"the levels of {what}", rows.Select(row => step(row).Level), 1, cap);
        Must(needs.FirstOrDefault() == 0, $"level 1 of {what} must need no experience");
        Must(
            needs.Zip(needs.Skip(1)).All(pair => pair.First < pair.Second),
            $"the levels of {what} must cost more each"
        );
    }

    /// <summary>The ids by which a table's rows are named.</summary>
    private sealed record Keys(string Kind, HashSet<int> Ids)
    {
        public static Keys Of<T>(string kind, IEnumerable<T> rows, Func<T, int> id) => new(kind, [.. rows.Select(id)]);
    }
}
