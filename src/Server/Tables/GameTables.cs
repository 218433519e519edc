using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Ironlark.Server;

/// <summary>Marks a record that is read from a compiled table: from one of its row lists, or from its own fields.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class TableAttribute(string asset, string? rows = null) : Attribute
{
    public string Asset => asset;
    public string? Rows => rows;
}

/// <summary>
/// The compiled tables, read on first use into records that name only the fields they need. Names match without
/// regard to <c>m_</c>, underscores and case, so <c>RewardGold</c> reads <c>m_Reward_gold</c>.
/// </summary>
internal sealed class GameTables(string folder)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectRequiredConstructorParameters = true,
        // The server's own sheets are written as text.
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly ConcurrentDictionary<Type, object> _read = [];

    public CommonTable Common => Fields<CommonTable>();

    public IReadOnlyList<T> Rows<T>() => Read<T, List<T>>();

    public T? Find<T>(Func<T, bool> match)
        where T : class => Rows<T>().FirstOrDefault(match);

    public List<T> Where<T>(Func<T, bool> match) => [.. Rows<T>().Where(match)];

    /// <summary>A record of a table's own fields.</summary>
    public T Fields<T>() => Read<T, T>();

    private TResult Read<TRecord, TResult>() =>
        (TResult)
            _read.GetOrAdd(
                typeof(TRecord),
                record => Load(record.GetCustomAttribute<TableAttribute>()!).Deserialize<TResult>(Options)!
            );

    /// <summary>Whether a record holds a table's own fields, to be read by <see cref="Fields{T}"/>, and not its rows.</summary>
    public bool HoldsFields(Type record) => Load(record.GetCustomAttribute<TableAttribute>()!) is JsonObject;

    private JsonNode? Load(TableAttribute table)
    {
        var root = JsonNode.Parse(File.ReadAllBytes(Path.Combine(folder, table.Asset + ".json")))!;
        var source = table.Rows == null ? root : root[table.Rows];
        return WithPlainNames(source ?? throw new InvalidDataException($"{table.Asset} has no {table.Rows}."));
    }

    private static JsonNode? WithPlainNames(JsonNode? node) =>
        node switch
        {
            JsonArray rows => new JsonArray([.. rows.Select(WithPlainNames)]),
            JsonObject row => new JsonObject(
                row.Select(f => KeyValuePair.Create(Plain(f.Key), WithPlainNames(f.Value)))
            ),
            _ => node?.DeepClone(),
        };

    private static string Plain(string field) => (field.StartsWith("m_") ? field[2..] : field).Replace("_", "");
}
