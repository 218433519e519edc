using System.Runtime.InteropServices;
using Ironlark.Host;

namespace Ironlark.Desktop;

/// <summary>Runs the server alone until the process is told to stop.</summary>
internal static class ServerLoop
{
    public static void Serve(HostOptions options, int port)
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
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

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }
}
