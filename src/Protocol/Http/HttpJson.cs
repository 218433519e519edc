using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ironlark.Protocol;

/// <summary>Turns the API's records into JSON bodies and back, for the client and the server alike.</summary>
public static class HttpJson
{
    public const int MaxRequestBytes = 64 * 1024;
    public const int MaxResponseBytes = 4 * 1024 * 1024;
    private const int MaxDepth = 16;

    // A request always has every key; a reply leaves out what is absent.
    private static readonly JsonSerializerOptions Requests = CreateOptions(JsonIgnoreCondition.Never);
    private static readonly JsonSerializerOptions Responses = CreateOptions(JsonIgnoreCondition.WhenWritingNull);

    public static string Write(HttpRequest.Request request) =>
        JsonSerializer.Serialize(request, request.GetType(), Requests);

    public static string Write(HttpResponse.Response response) =>
        JsonSerializer.Serialize(response, response.GetType(), Responses);

    /// <exception cref="HttpDecodeException">The body is oversized, malformed or mistyped.</exception>
    public static HttpRequest.Request ReadRequest(HttpCommand command, string body) =>
        (HttpRequest.Request)Read(body, command.Request, MaxRequestBytes, Requests);

    /// <exception cref="HttpDecodeException">The body is oversized, malformed or mistyped.</exception>
    public static HttpResponse.Response ReadResponse(HttpCommand command, string body) =>
        (HttpResponse.Response)Read(body, command.Response, MaxResponseBytes, Responses);

    /// <summary>The keys of a record with their values, in the order in which they travel.</summary>
    public static IEnumerable<(string Key, object? Value)> Members(object record) =>
        Responses
            .GetTypeInfo(record.GetType())
            .Properties.OrderBy(member => member.Order)
            .Select(member => (member.Name, member.Get!(record)));

    private static object Read(string body, Type record, int maxBytes, JsonSerializerOptions options)
    {
        if (Encoding.UTF8.GetByteCount(body) > maxBytes)
            throw new HttpDecodeException($"The body of {record.Name} is longer than {maxBytes} bytes.");
        try
        {
            return JsonSerializer.Deserialize(Encoding.UTF8.GetBytes(body), record, options)
                ?? throw new HttpDecodeException($"The body of {record.Name} is null.");
        }
        catch (JsonException error)
        {
            // The reader's own message may quote the body, which can hold a secret.
            var place = $"{error.Path} (byte {error.BytePositionInLine})";
            throw new HttpDecodeException($"The body of {record.Name} is malformed or mistyped at {place}.", error);
        }
    }

    private static JsonSerializerOptions CreateOptions(JsonIgnoreCondition ignore) =>
        new()
        {
            MaxDepth = MaxDepth,
            DefaultIgnoreCondition = ignore,
            Converters = { new UserIndexConverter() },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { InheritedKeysFirst, RefuseNullRows } },
        };

    private static void InheritedKeysFirst(JsonTypeInfo record)
    {
        foreach (var member in record.Properties)
        {
            for (var owner = member.DeclaringType.BaseType; owner != null; owner = owner.BaseType)
                member.Order++;
        }
    }

    private static void RefuseNullRows(JsonTypeInfo list)
    {
        if (list is not { Kind: JsonTypeInfoKind.Enumerable, ElementType.IsValueType: false })
            return;
        list.OnDeserialized = rows =>
        {
            if (((IList)rows).Contains(null))
                throw new JsonException();
        };
    }
}
