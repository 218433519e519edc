using System.Collections.Frozen;

namespace Ironlark.Protocol;

/// <summary>One row of the command table: a path and the two records that are named after its command.</summary>
public sealed record HttpCommand(HttpRequest.CommandType Type, string Path, Type Request, Type Response)
{
    public static IReadOnlyList<HttpCommand> All { get; } =
    [.. Enum.GetValues<HttpRequest.CommandType>().Where(t => t >= HttpRequest.CommandType.ServerCdn).Select(Describe)];

    private static readonly FrozenDictionary<string, HttpCommand> ByPath = All.ToFrozenDictionary(c => c.Path);
    private static readonly FrozenDictionary<Type, HttpCommand> ByRequest = All.ToFrozenDictionary(c => c.Request);

    public static HttpCommand? Find(string path) => ByPath.GetValueOrDefault(path);

    public static HttpCommand Of(Type request) => ByRequest[request];

    private static HttpCommand Describe(HttpRequest.CommandType type)
    {
        var request = typeof(HttpRequest).GetNestedType(type.ToString())!;
        var path = (string)request.GetField(nameof(HttpRequest.AuthLogin.command))!.GetRawConstantValue()!;
        return new HttpCommand(type, path, request, typeof(HttpResponse).GetNestedType(type.ToString())!);
    }
}
