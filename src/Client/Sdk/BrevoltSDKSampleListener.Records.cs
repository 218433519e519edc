using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ironlark.Client;

public sealed partial class BrevoltSDKSampleListener
{
    /// <summary>A payload of the plug-in; null when it makes no sense.</summary>
    internal static T? Decode<T>(string text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(text, (JsonTypeInfo<T>)Payloads.Default.GetTypeInfo(typeof(T))!);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The account that has logged in.</summary>
    public sealed class LoginInfo
    {
        public string? userName;
        public string? privateKey;
    }

    /// <summary>The outcome of a health check.</summary>
    public sealed class SDKResult
    {
        public string? result;
        public string? error;
    }

    /// <summary>The game servers that the publisher lists.</summary>
    public sealed class ServerList
    {
        public List<ServerListInfo>? serverlist;
    }

    /// <summary>One game server; its id is also the key of its health check.</summary>
    public sealed class ServerListInfo
    {
        public string id = "";
        public string server = "";
        public string zoneid = "";
        public string name = "";
        public string addr = "";
        public string port = "";
        public string role = "";
        public string vers = "";
        public string md5 = "";
        public int status;
        public int best;
        public string info = "";
        public string userdata = "";
    }

    // Generated rather than reflected, so that the serializer's own caches never hold on to these types.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(LoginInfo))]
    [JsonSerializable(typeof(SDKResult))]
    [JsonSerializable(typeof(ServerList))]
    private sealed partial class Payloads : JsonSerializerContext;
}
