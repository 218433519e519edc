namespace Ironlark.Client;

/// <summary>Receives the answers of the publisher's platform.</summary>
public partial class BrevoltSDKSampleListener
{
    /// <summary>The game servers that the publisher lists.</summary>
    public sealed class ServerList
    {
        public List<ServerListInfo>? serverlist;
    }

    /// <summary>One game server; its id is also the key of its health check.</summary>
    public sealed partial class ServerListInfo
    {
        public string id = "";
        public string name = "";
        public string addr = "";
    }
}
