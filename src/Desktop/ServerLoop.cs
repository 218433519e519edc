using Ironlark.Host;

namespace Ironlark.Desktop;

/// <summary>Runs the server alone until the process is told to stop.</summary>
internal static class ServerLoop
{
    public static void Serve(HostOptions options, int port)
    {
        using var stop = new StopSignals();
        using var server = new HostedServer(
            options with
            {
                Clock = TimeProvider.System,
                Seed = Random.Shared.Next(),
            },
            port
        );
        Console.WriteLine(server.Address);
        stop.Wait();
    }
}
