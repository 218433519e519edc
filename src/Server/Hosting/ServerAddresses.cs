using System.Net;

namespace Ironlark.Server;

/// <summary>Where the server's listeners can be reached, as the client is told at sign-in.</summary>
internal sealed class ServerAddresses
{
    public string Content { get; set; } = "";
    public List<IPEndPoint> Chat { get; } = [];
    public List<IPEndPoint> Raid { get; } = [];
}
