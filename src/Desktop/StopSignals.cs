using System.Runtime.InteropServices;

namespace Ironlark.Desktop;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly stop. A second signal ends the process at once.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly ManualResetEventSlim _received = new();
    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;

    public StopSignals()
    {
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive);
    }

    public bool Received => _received.IsSet;

    public void Wait() => _received.Wait();

    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate.Dispose();
    }

    private void Receive(PosixSignalContext signal)
    {
        signal.Cancel = !Received;
        _received.Set();
    }
}
