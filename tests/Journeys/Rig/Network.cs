using System.Diagnostics;
using System.Net;
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>
/// The line between the client and its server. It records every request, and spoils one when told to.
/// </summary>
public sealed class Network() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<(string Path, Fault Fault)> _faults = [];
    private readonly List<string> _paths = [];
    private readonly Lock _lock = new();
    private int _silenced;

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

    /// <summary>The next request to the path fails at once, as if the server were down.</summary>
    public void Disconnect(string path) => Plan(path, (_, _) => throw new HttpRequestException("Connection refused."));

    /// <summary>The next request to the path gets this reply instead of reaching the server.</summary>
    public void Answer(string path, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        Plan(path, (_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) }));

    /// <summary>
    /// Holds the clock until every request has its answer, so that each takes exactly one frame however busy the
    /// machine is. Silenced ones are not waited for: they time out in game time.
    /// </summary>
    internal void AwaitAnswers()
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
        foreach (var transport in TCPObject.InstanceOrNull?.Node.GetAllInChildren<TCPProtobuf>() ?? [])
        {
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
        }
        return fault is null ? base.SendAsync(request, cancel) : fault(() => base.SendAsync(request, cancel), cancel);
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
