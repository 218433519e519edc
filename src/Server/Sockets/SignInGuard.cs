using System.Net;

namespace Ironlark.Server;

/// <summary>
/// Keeps socket sign-ins from being guessed: once the sign-ins from an address have failed
/// <see cref="FailuresAllowed"/> times within <see cref="Window"/>, its next ones are refused unheard until the
/// oldest of those failures has aged out. A player's client fails a sign-in only when its session has ended, once a
/// connection. Every loopback address is this machine, so they count as one; the chat and the raid server share one
/// guard, as they take the same tokens.
/// </summary>
public sealed class SignInGuard(TimeProvider clock)
{
    public const int FailuresAllowed = 10;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Dictionary<IPAddress, Queue<DateTimeOffset>> _failures = [];

    /// <summary>Whether a sign-in from the address is to be checked at all.</summary>
    public bool Hears(IPAddress address)
    {
        lock (_failures)
        {
            var key = KeyOf(address);
            if (!_failures.TryGetValue(key, out var failed))
                return true;
            Forget(failed);
            if (failed.Count == 0)
                _failures.Remove(key);
            return failed.Count < FailuresAllowed;
        }
    }

    /// <summary>Counts a refused sign-in; says whether the address has now used up its failures.</summary>
    public bool Failed(IPAddress address)
    {
        lock (_failures)
        {
            var key = KeyOf(address);
            if (!_failures.TryGetValue(key, out var failed))
                _failures[key] = failed = new Queue<DateTimeOffset>();
            Forget(failed);
            failed.Enqueue(clock.GetUtcNow());
            return failed.Count >= FailuresAllowed;
        }
    }

    private void Forget(Queue<DateTimeOffset> failed)
    {
        var now = clock.GetUtcNow();
        while (failed.Count > 0 && now - failed.Peek() >= Window)
            failed.Dequeue();
    }

    private static IPAddress KeyOf(IPAddress address) =>
        IPAddress.IsLoopback(address) ? IPAddress.Loopback
        : address.IsIPv4MappedToIPv6 ? address.MapToIPv4()
        : address;
}
