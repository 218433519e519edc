using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using pn;

namespace Ironlark.Server;

/// <summary>
/// What every socket server does: it listens on loopback, authenticates, keeps one connection for each user and
/// sends heartbeats. The messages of one peer are handled in order, those of different peers side by side.
/// </summary>
/// <param name="guard">What counts wrong tokens, shared with everything else that takes the same tokens.</param>
public abstract class SocketServer(TimeProvider clock, ILogger log, TokenGuard? guard = null) : IAsyncDisposable
{
    private readonly TokenGuard _guard = guard ?? new TokenGuard(clock);

    // Generous, since a client that is loading a stage answers late.
    internal const int SilentBeatsAllowed = 6;
    internal static readonly TimeSpan BeatInterval = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The heartbeat goes by the server's clock, as a client's silence is judged by the time that it plays in; the
    /// clock may be a test's, which has no timers, so it is read on a short real-time tick.
    /// </summary>
    private static readonly TimeSpan BeatCheck = TimeSpan.FromMilliseconds(100);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<SocketPeer, Task> _peers = new();
    private readonly Dictionary<ulong, SocketPeer> _users = [];
    private readonly CancellationTokenSource _stop = new();
    private Task _accepting = Task.CompletedTask;
    private RealTimeTick? _heartbeat;
    private DateTimeOffset _nextBeat;

    /// <summary>The server's clock, a test's where a test runs it.</summary>
    protected TimeProvider Clock => clock;

    public IPEndPoint Address => (IPEndPoint)_listener.LocalEndpoint;

    public IEnumerable<SocketTraffic> Traffic => _peers.Keys.Select(peer => peer.Traffic);

    public void Start()
    {
        _listener.Start();
        _accepting = Task.Run(AcceptAsync);
        _nextBeat = clock.GetUtcNow() + BeatInterval;
        _heartbeat = new RealTimeTick(BeatCheck, BeatWhenDue);
        OnStarted();
    }

    public async ValueTask DisposeAsync()
    {
        if (_heartbeat is not null)
            await _heartbeat.DisposeAsync();
        await OnStoppingAsync();
        await _stop.CancelAsync();
        await _accepting;
        _listener.Dispose();
        foreach (SocketPeer peer in _peers.Keys)
            peer.Dispose();
        await Task.WhenAll(_peers.Values);
    }

    /// <summary>Whether the user may connect with the token that her request carries.</summary>
    protected abstract bool MayConnect(ulong userIndex, int token);

    /// <summary>A message of an authenticated peer.</summary>
    protected abstract void Handle(SocketPeer peer, TMessage envelope);

    protected abstract void OnLeft(SocketPeer peer);

    /// <summary>Once it listens, for a server that keeps timers of its own.</summary>
    protected virtual void OnStarted() { }

    /// <summary>As it stops, before its connections close.</summary>
    protected virtual ValueTask OnStoppingAsync() => ValueTask.CompletedTask;

    /// <summary>One beat when its time has come; a clock that leapt ahead counts as one beat, not as many.</summary>
    private void BeatWhenDue()
    {
        DateTimeOffset now = clock.GetUtcNow();
        lock (_peers)
        {
            if (now < _nextBeat)
                return;
            _nextBeat = now + BeatInterval;
        }
        Beat();
    }

    internal void Beat()
    {
        foreach (SocketPeer peer in _peers.Keys)
        {
            if (peer.CountSilentBeat() <= SilentBeatsAllowed)
                peer.Send(new Heartbeat());
            else
                Dismiss(peer, new HeartbeatFail());
        }
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                var peer = new SocketPeer(await _listener.AcceptSocketAsync(_stop.Token));
                Task serving = _peers[peer] = Task.Run(() => ServeAsync(peer));
                _ = serving.ContinueWith(_ => _peers.TryRemove(peer, out Task? _));
            }
            catch (Exception error) when (SocketPeer.IsHangUp(error))
            {
                log.LogDebug("No connection accepted: {Reason}", error.Message);
            }
        }
    }

    private async Task ServeAsync(SocketPeer peer)
    {
        Task writing = peer.WriteAsync();
        await Guard(
            peer,
            async () =>
            {
                await foreach (TMessage envelope in peer.ReceiveAsync())
                    await ReceiveAsync(peer, envelope);
            }
        );

        peer.Close();
        lock (_users)
            if (_users.GetValueOrDefault(peer.UserIndex) == peer)
                _users.Remove(peer.UserIndex);
        await Guard(peer, () => Task.Run(() => OnLeft(peer)));
        await writing;
        peer.Dispose();
    }

    private async Task Guard(SocketPeer peer, Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (WireException error)
        {
            log.LogWarning("Dropped user {User} for a malformed message: {Reason}", peer.UserIndex, error.Message);
        }
        catch (Exception error) when (SocketPeer.IsHangUp(error))
        {
            log.LogDebug("User {User} left: {Reason}", peer.UserIndex, error.Message);
        }
        catch (Exception error)
        {
            log.LogError(error, "Could not serve user {User}", peer.UserIndex);
        }
    }

    private async Task ReceiveAsync(SocketPeer peer, TMessage envelope)
    {
        // The client answers every heartbeat, so answering back would never end.
        if (envelope.msgID == MID.HEARTBEAT)
            return;

        if (peer.UserIndex != 0)
            Handle(peer, envelope);
        else if (envelope.msgID == MID.AUTH_REQ && !peer.WasRefused)
            await AuthenticateAsync(peer, envelope.Open<AuthReq>());
        else
            Dismiss(peer, new AuthResFailed());
    }

    // The request carries the session token of the game server, so that no other program can pass for the player.
    private async Task AuthenticateAsync(SocketPeer peer, AuthReq request)
    {
        ulong userIndex = request.user_idx;
        if (userIndex == 0 || !MayConnect(userIndex, request.token))
        {
            // The client keeps a refused connection open; were it closed, the client would connect again at once
            // and be refused again, for ever. It gets no second try, so guessing tokens costs a connection each.
            peer.WasRefused = true;
            TimeSpan pause = _guard.Failed(userIndex);
            if (pause > TimeSpan.Zero)
            {
                log.LogDebug("Socket sign-ins for user {User} keep failing; their refusals wait", userIndex);
                await _guard.HoldAsync(pause, _stop.Token);
            }
            peer.Send(new AuthResFailed());
            return;
        }

        peer.UserIndex = userIndex;
        lock (_users)
        {
            // Usually the remains of a broken connection. A client that is still there must be told why it has to
            // go, or it would reconnect and the two would displace each other for ever.
            if (_users.TryGetValue(userIndex, out SocketPeer? earlier))
                Dismiss(earlier, new AuthResFailedDup());
            _users[userIndex] = peer;
        }
        peer.Send(new AuthRes());
    }

    private static void Dismiss(SocketPeer peer, SocketMessage reason)
    {
        peer.Send(reason);
        peer.Close();
    }
}
