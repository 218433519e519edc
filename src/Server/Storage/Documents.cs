using System.Reflection;
using System.Text.Json;
using Microsoft.Data.Sqlite;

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
internal sealed class Documents(Database database, DocumentListings listings)
{
    private readonly Dictionary<(string Kind, long Owner, int Part), (object Value, string Json)> _loaded = [];

    /// <summary>What this transaction has written, which the listings read again if it is undone.</summary>
    private readonly HashSet<(string Kind, long Owner, int Part)> _written = [];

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

    /// <summary>
    /// The whole numbers, such as owners, that a statement gives in its first column, after what this transaction
    /// changed is written, so that a statement that walks an index of documents sees them as they stand now.
    /// </summary>
    public List<long> Numbers(string sql, params ReadOnlySpan<object> values)
    {
        Save();
        return database.Query(sql, row => row.GetInt64(0), values);
    }

    /// <summary>
    /// The rows that a statement gives, each made by <paramref name="read"/>, after what this transaction changed is
    /// written, as for <see cref="Numbers"/>.
    /// </summary>
    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        Save();
        return database.Query(sql, read, values);
    }

    /// <summary>
    /// Some members of every document of one kind, read by the database out of the stored text, so that a list of
    /// hundreds parses none of them here; what was read is kept, and only documents written since are read again.
    /// A member that is a list gives its length. What this transaction changed is written first.
    /// </summary>
    /// <param name="members">Top-level member names; one starting with '#' names a list, of which the count is read.</param>
    public List<(long Owner, int Part, object?[] Values)> Members<T>(params string[] members)
        where T : class, new()
    {
        var (listing, read) = Listing<T>(members);
        if (!listing.Complete)
        {
            listing.Rows.Clear();
            foreach (var (owner, part, values) in read(null))
                listing.Rows[(owner, part)] = values;
            listing.Complete = true;
            listing.Stale.Clear();
        }
        foreach (var key in listing.Stale)
            ReadOne(listing, key, read);
        listing.Stale.Clear();
        return [.. listing.Rows.Select(row => (row.Key.Owner, row.Key.Part, row.Value))];
    }

    /// <summary>
    /// Some members of one document, read and kept as <see cref="Members{T}"/> keeps them, so that asking again
    /// reads nothing until the document is written; null when there is no such document.
    /// </summary>
    public object?[]? MembersOf<T>(long owner, int part, params string[] members)
        where T : class, new()
    {
        var (listing, read) = Listing<T>(members);
        var key = (owner, part);
        if (listing.Stale.Remove(key) || !listing.Rows.ContainsKey(key))
            ReadOne(listing, key, read);
        return listing.Rows.GetValueOrDefault(key);
    }

    /// <summary>
    /// A follower of the kinds: what a reader of theirs keeps between transactions, with the documents written
    /// since it last looked, this transaction's first.
    /// </summary>
    public DocumentListings.Follower Follow(string name, params Type[] kinds)
    {
        Save();
        return listings.Follow(name, [.. kinds.Select(KindOf)]);
    }

    private static void ReadOne(
        DocumentListings.Listing listing,
        (long Owner, int Part) key,
        Func<(long, int)?, List<(long, int, object?[])>> read
    )
    {
        if (read(key) is [var (_, _, values)])
            listing.Rows[key] = values;
        else
            listing.Rows.Remove(key);
    }

    /// <summary>
    /// The kept listing of a kind and members, and how to read its rows from the database: all of them, or one.
    /// What this transaction changed is written first.
    /// </summary>
    private (DocumentListings.Listing, Func<(long Owner, int Part)?, List<(long, int, object?[])>>) Listing<T>(
        string[] members
    )
        where T : class, new()
    {
        Save();
        string kind = KindOf<T>();
        // The paths go in as parameters, so the statement is the same for any names.
        var columns = members.Select(
            (member, n) =>
                member.StartsWith('#') ? $"json_array_length(json, ${n + 1})" : $"json_extract(json, ${n + 1})"
        );
        string select = $"SELECT owner, part, {string.Join(", ", columns)} FROM documents WHERE kind = $0";
        object[] paths = [.. members.Select(member => "$." + member.TrimStart('#'))];
        var listing = listings.Find(kind, members) ?? listings.Add(kind, members);
        return (listing, Read);

        List<(long, int, object?[])> Read((long Owner, int Part)? one)
        {
            if (one is not { } key)
                return database.Query(select, Row, [kind, .. paths]);
            var sql = $"{select} AND owner = ${paths.Length + 1} AND part = ${paths.Length + 2}";
            return database.Query(sql, Row, [kind, .. paths, key.Owner, key.Part]);
        }

        (long, int, object?[]) Row(Microsoft.Data.Sqlite.SqliteDataReader row)
        {
            var values = new object?[members.Length];
            for (int n = 0; n < members.Length; n++)
                values[n] = row.IsDBNull(n + 2) ? null : row.GetValue(n + 2);
            return (row.GetInt64(0), row.GetInt32(1), values);
        }
    }

    /// <summary>
    /// Deletes every document of a kind whose date member is before a day, as the stored text compares them; gives
    /// how many went. What this transaction changed is written first, and the listings read the deleted ones anew.
    /// </summary>
    public int DeleteBefore<T>(string member, DateTime day)
        where T : class, new()
    {
        Save();
        string kind = KindOf<T>();
        const string sql =
            "DELETE FROM documents WHERE kind = $0 AND json_extract(json, $1) < $2 RETURNING owner, part";
        var stored = JsonSerializer.Serialize(day).Trim('"');
        var gone = database.Query(sql, row => (row.GetInt64(0), row.GetInt32(1)), kind, "$." + member, stored);
        foreach (var (owner, part) in gone)
        {
            _loaded.Remove((kind, owner, part));
            _written.Add((kind, owner, part));
            listings.Touch(kind, owner, part);
        }
        return gone.Count;
    }

    /// <summary>The transaction was undone: what it wrote is read afresh by the listings.</summary>
    public void Undo()
    {
        foreach (var (kind, owner, part) in _written)
            listings.Touch(kind, owner, part);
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
            _written.Add(key);
            listings.Touch(key.Kind, key.Owner, key.Part);
        }
    }

    private static string KindOf<T>() => KindOf(typeof(T));

    internal static string KindOf(Type type) =>
        type.GetCustomAttribute<StoredAttribute>()?.Kind
        ?? throw new InvalidOperationException($"{type.Name} is not marked as stored.");
}
