using System.Reflection;
using System.Text.Json;

namespace Ironlark.Server;

/// <summary>Marks a class that is kept as JSON, and gives the name that it has in the database for good.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class StoredAttribute(string kind) : Attribute
{
    public string Kind => kind;
}

/// <summary>
/// The stored objects that one transaction has touched. Handlers edit them in place, and those that changed are
/// written back at the end. A document that was never written reads as a new instance.
/// </summary>
internal sealed class Documents(Database database)
{
    private readonly Dictionary<(string Kind, long Owner, int Part), (object Value, string Json)> _loaded = [];

    /// <param name="owner">A user index, a clan index, or 0 for what belongs to the whole realm.</param>
    /// <param name="part">A character type, or 0 for what belongs to the owner as a whole.</param>
    public T Get<T>(long owner = 0, int part = 0)
        where T : class, new()
    {
        var key = (Kind: KindOf<T>(), owner, part);
        if (_loaded.TryGetValue(key, out var known))
            return (T)known.Value;

        const string sql = "SELECT json FROM documents WHERE kind = $0 AND owner = $1 AND part = $2";
        var json = database.Query(sql, row => row.GetString(0), key.Kind, owner, part).SingleOrDefault();
        var value = json == null ? new T() : JsonSerializer.Deserialize<T>(json)!;
        _loaded[key] = (value, json ?? JsonSerializer.Serialize(value));
        return value;
    }

    /// <summary>Every document of one kind, as rankings and searches need them.</summary>
    public List<(long Owner, int Part, T Value)> All<T>()
        where T : class, new()
    {
        Save();
        const string sql = "SELECT owner, part FROM documents WHERE kind = $0 ORDER BY owner, part";
        var keys = database.Query(sql, row => (Owner: row.GetInt64(0), Part: row.GetInt32(1)), KindOf<T>());
        return [.. keys.Select(key => (key.Owner, key.Part, Get<T>(key.Owner, key.Part)))];
    }

    public void Save()
    {
        foreach (var (key, (value, before)) in _loaded.ToArray())
        {
            var json = JsonSerializer.Serialize(value, value.GetType());
            if (json == before)
                continue;
            database.Execute("REPLACE INTO documents VALUES ($0, $1, $2, $3)", key.Kind, key.Owner, key.Part, json);
            _loaded[key] = (value, json);
        }
    }

    private static string KindOf<T>() =>
        typeof(T).GetCustomAttribute<StoredAttribute>()?.Kind
        ?? throw new InvalidOperationException($"{typeof(T).Name} is not marked as stored.");
}
