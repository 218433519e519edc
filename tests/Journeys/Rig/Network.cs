using System.Diagnostics;
using System.Net;
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>
/// The line between the client and its server. It records every request, and spoils one when told to.
/// </summary>
public sealed partial class Network() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<(string Path, Fault Fault)> _faults = [];
    private readonly List<string> _paths = [];
    private readonly Lock _lock = new();
    private int _silenced;
    private int _frames;
    private Random? _spoiler;
    private int _spoilEvery;

    private delegate Task<HttpResponseMessage> Fault(Func<Task<HttpResponseMessage>> forward, CancellationToken cancel);

    /// <summary>The paths requested so far, in order.</summary>
    public IReadOnlyList<string> Paths
    {
        get
        {
            lock (_lock)
                return [.. _paths];
        }
    }

    public int CountOf(string path) => Paths.Count(sent => sent.EndsWith(path));

    /// <summary>The next request to the path is never answered and never reaches the server.</summary>
    public void Silence(string path) => Plan(path, (_, cancel) => Hang(cancel));

    /// <summary>The server carries out the next request to the path, but its reply never arrives.</summary>
    public void LoseReply(string path) =>
        Plan(
            path,
            async (forward, cancel) =>
            {
                (await forward()).Dispose();
                return await Hang(cancel);
            }
        );

    /// <summary>The server carries out the next request to the path at once; its reply arrives some frames later.</summary>
    public void Delay(string path, int frames) => Plan(path, (forward, cancel) => Late(forward, frames, cancel));

    /// <summary>The next request to the path fails at once, as if the server were down.</summary>
    public void Disconnect(string path) => Plan(path, (_, _) => throw new HttpRequestException("Connection refused."));

    /// <summary>
    /// The next request to the path gets this reply instead of reaching the server. A reply that names no token
    /// carries the one the request was sent with, as the server's every reply carries one: the client logs a reply
    /// without one as a fault.
    /// </summary>
    public void Answer(string path, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        Plan(
            path,
            async (_, _) =>
                new HttpResponseMessage(status) { Content = new StringContent(await Signed(body, _asked.Value)) }
        );

    private static async Task<string> Signed(string body, HttpRequestMessage? request)
    {
        if (!body.StartsWith('{') || body.Contains("\"token\"") || request?.Content is not { } content)
            return body;
        var sent = SentToken().Match(await content.ReadAsStringAsync());
        // Without a session (before sign-in, or a request that carries none) the server answers with the token that
        // says so.
        int token =
            sent.Success && int.Parse(sent.Groups[1].Value) is not 0 and var held ? held : Session.NoSessionToken;
        string rest = body[1..].TrimStart();
        return $"{{\"token\":{token}{(rest.StartsWith('}') ? "" : ",")}{rest}";
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^\{""token"":(-?\d+)")]
    private static partial System.Text.RegularExpressions.Regex SentToken();

    /// <summary>The request that a planned fault is answering.</summary>
    private readonly AsyncLocal<HttpRequestMessage?> _asked = new();

    /// <summary>What was spoiled at random, request by request.</summary>
    public List<string> Spoiled { get; } = [];

    /// <summary>
    /// From now on, about one request in <paramref name="every"/>, chosen from the seed, is dropped, loses its reply,
    /// is refused, has its reply garbled or arrives some frames late. Zero stops it.
    /// </summary>
    public void SpoilAtRandom(int seed, int every)
    {
        lock (_lock)
            (_spoiler, _spoilEvery) = (every > 0 ? new Random(seed) : null, every);
    }

    /// <summary>
    /// Holds the clock until every request has its answer, so that each takes exactly one frame however busy the
    /// machine is. Silenced ones are not waited for: they time out in game time.
    /// </summary>
    internal void AwaitAnswers()
    {
        // The frame is counted on only once every request sent in the last one has its answer or is held back, so a
        // delayed reply is due at the same frame whether its thread came back before the game got here or after.
        AwaitTransfers();
        HandOverLateReplies(Interlocked.Increment(ref _frames));
        AwaitTransfers();
    }

    private void AwaitTransfers()
    {
        var web = World.Current.System<WebRequests>();
        var waited = Stopwatch.StartNew();
        while (!web.WaitForTransfers(TimeSpan.FromMilliseconds(Volatile.Read(ref _silenced) > 0 ? 0 : 5)))
        {
            if (web.Running.Count(request => request.IsTransferring) <= Volatile.Read(ref _silenced))
                return;
            if (waited.Elapsed > Patience)
                throw new JourneyFailure($"The server has not answered {web.Running[0].Url} for a real minute.");
            Thread.Yield();
        }
    }

    /// <summary>
    /// Holds the clock until the server has handled every socket message, and its answers have arrived.
    /// </summary>
    internal static void AwaitMessages(LocalServer server)
    {
        // A LAN test relay, in this world or another player's, is no part of the server, and answers on its own.
        var addresses = server.Realm.Addresses;
        var ports = addresses.Chat.Concat(addresses.Raid).Select(address => address.Port).ToHashSet();
        foreach (var transport in TCPObject.InstanceOrNull?.Node.GetAllInChildren<TCPProtobuf>() ?? [])
        {
            if (!ports.Contains(transport.m_Port))
                continue;
            if (!SpinWait.SpinUntil(() => transport.Traffic is not { } mine || server.Traffic.Contains(mine), Patience))
                throw new JourneyFailure(
                    $"The server has not caught up with port {transport.m_Port} for a real minute."
                );
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        string path = request.RequestUri!.AbsolutePath;
        Fault? fault = null;
        lock (_lock)
        {
            _paths.Add(path);
            if (_faults.FindIndex(planned => path.EndsWith(planned.Path)) is >= 0 and var index)
            {
                fault = _faults[index].Fault;
                _faults.RemoveAt(index);
            }
            else if (_spoiler is { } dice && dice.Next(_spoilEvery) == 0)
            {
                (string kind, fault) = SpoilerOf(dice.Next(5), dice.Next(2, 60));
                Spoiled.Add($"{kind} {path}");
            }
        }
        if (fault is null)
            return base.SendAsync(request, cancel);
        _asked.Value = request;
        return fault(() => base.SendAsync(request, cancel), cancel);
    }

    private (string Kind, Fault Fault) SpoilerOf(int kind, int frames) =>
        kind switch
        {
            0 => ("dropped", (_, cancel) => Hang(cancel)),
            1 => (
                "reply lost",
                async (forward, cancel) =>
                {
                    (await forward()).Dispose();
                    return await Hang(cancel);
                }
            ),
            2 => ("refused", (_, _) => throw new HttpRequestException("Connection refused.")),
            3 => (
                "garbled",
                async (forward, _) =>
                {
                    using var reply = await forward();
                    byte[] body = await reply.Content.ReadAsByteArrayAsync();
                    return new HttpResponseMessage(reply.StatusCode)
                    {
                        Content = new ByteArrayContent([.. body.Take(body.Length / 2), .. "\u0000\"}"u8]),
                    };
                }
            ),
            _ => ($"{frames} frames late", (forward, cancel) => Late(forward, frames, cancel)),
        };

    /// <summary>Carries the request out at once, and hands the reply over after some frames of the game.</summary>
    private async Task<HttpResponseMessage> Late(
        Func<Task<HttpResponseMessage>> forward,
        int frames,
        CancellationToken cancel
    )
    {
        var reply = await forward();
        // The clock does not count on until the reply has been held back, so the count read here is still that of
        // the frame the request was sent in, however quickly or slowly this thread got here; an answer on time would
        // have come in the next one. The frame that reaches it hands it over itself, and waits for it as for any
        // answer: a reply that woke up on its own when its thread next ran would come as many frames late as the
        // machine is busy.
        var due = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_lock)
        {
            _late.Add((Volatile.Read(ref _frames) + 1 + frames, due));
            Interlocked.Increment(ref _silenced);
        }
        using (cancel.Register(() => due.TrySetCanceled(cancel)))
        {
            try
            {
                await due.Task;
            }
            catch (OperationCanceledException)
            {
                lock (_lock)
                    if (_late.RemoveAll(held => held.Due == due) > 0)
                        Interlocked.Decrement(ref _silenced);
                reply.Dispose();
                throw;
            }
        }
        return reply;
    }

    /// <summary>The delayed replies held back, with the frame each is due at.</summary>
    private readonly List<(int Frame, TaskCompletionSource Due)> _late = [];

    /// <summary>How many delayed replies are held back now.</summary>
    internal int HeldBack
    {
        get
        {
            lock (_lock)
                return _late.Count;
        }
    }

    private void HandOverLateReplies(int frame)
    {
        lock (_lock)
        {
            foreach (var held in _late.Where(held => held.Frame <= frame))
            {
                Interlocked.Decrement(ref _silenced);
                held.Due.TrySetResult();
            }
            _late.RemoveAll(held => held.Frame <= frame);
        }
    }

    private void Plan(string path, Fault fault)
    {
        lock (_lock)
            _faults.Add((path, fault));
    }

    private Task<HttpResponseMessage> Hang(CancellationToken cancel)
    {
        var never = new TaskCompletionSource<HttpResponseMessage>(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Increment(ref _silenced);
        cancel.Register(() =>
        {
            Interlocked.Decrement(ref _silenced);
            never.SetCanceled(cancel);
        });
        return never.Task;
    }
}
