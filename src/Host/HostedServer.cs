using Ironlark.Server;

namespace Ironlark.Host;

/// <summary>The local server, running inside this process on the host's folder, clock, seed and log.</summary>
public sealed class HostedServer : IDisposable
{
    private readonly LocalServer _server;

    /// <param name="port">0 for any free one.</param>
    public HostedServer(HostOptions options, int port = 0)
    {
        var settings = new ServerOptions
        {
            DataDirectory = options.Folders.Server,
            Port = port,
            Clock = options.Clock,
            Seed = options.Seed,
            Log = options.Logs.CreateLogger("Server"),
        };
        try
        {
            // On the thread pool, so that waiting here cannot block a context that the server needs.
            _server = Task.Run(() => LocalServer.StartAsync(settings)).GetAwaiter().GetResult();
        }
        catch (ServerStartException exception)
        {
            throw new StartupException(exception.Message, exception);
        }
    }

    public string Address => _server.Address;

    public void Dispose() => Task.Run(() => _server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
