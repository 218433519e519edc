namespace Ironlark.Engine;

/// <summary>The requests in flight.</summary>
public sealed class WebRequests : WorldSystem
{
    private readonly List<WebRequest> _running = [];

    public override FramePhase Phase => FramePhase.Input;

    public IReadOnlyList<WebRequest> Running => _running;

    internal HttpClient Client { get; } = CreateClient();

    /// <summary>
    /// Blocks until every transfer has ended, so that a manual clock does not race the network. False when the
    /// patience ran out first.
    /// </summary>
    public bool WaitForTransfers(TimeSpan patience)
    {
        var transfers = _running.Where(request => !request.IsDone).Select(request => (Task)request.Transfer!).ToList();
        return transfers.Count == 0 || Task.WaitAny([Task.WhenAll(transfers)], patience) == 0;
    }

    public override void Step()
    {
        foreach (var request in _running)
            request.Poll(World.Current.Clocks.Unscaled);
        _running.RemoveAll(static request => request.IsDone);
    }

    public override void Shutdown()
    {
        _running.ForEach(request => request.Dispose());
        Client.Dispose();
    }

    internal void Add(WebRequest request) => _running.Add(request);

    private static HttpClient CreateClient()
    {
        var given = World.Current.Options.HttpHandler;
        return new HttpClient(given ?? new SocketsHttpHandler { UseProxy = false }, disposeHandler: given is null)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }
}
