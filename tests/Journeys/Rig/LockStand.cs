namespace Ironlark.Journeys;

/// <summary>
/// The input lock, followed frame by frame: since when it has stood, and the request under it. The game puts the
/// lock up as it sends a request, and its one channel to the API posts one request at a time, in order: the request
/// under the lock is the one in flight as the lock went up, or else the first posted after, and from then on each
/// that is posted while the lock stands, as a reply that asks for more leaves the lock up for it.
/// </summary>
internal sealed class LockStand
{
    private int _raised = zelMainSystem.LocksShown;
    private HashSet<WebRequest> _running = [];
    private WebRequest? _newest;

    /// <summary>The game's unscaled clock at the end of the frame in which the lock went up; null while it is down.</summary>
    public float? Since { get; private set; }

    /// <summary>The request under the lock, if any has been.</summary>
    public WebRequest? Request { get; private set; }

    /// <summary>The request's path, without the server's address.</summary>
    public string? RequestPath =>
        Request is null ? null
        : Channels().FirstOrDefault(http => Request.Url.StartsWith(http.m_URL)) is { } channel
            ? Request.Url[channel.m_URL.Length..]
        : Request.Url;

    /// <summary>
    /// Whether the game still waits for the reply to the request under the lock: it has not come in, or it has and the
    /// channel has yet to hand it over, later in the frame, or the channel holds the next request, which it posts in
    /// the next frame, as a reply that asks for more leaves one there under the same lock.
    /// </summary>
    public bool IsAwaited =>
        Request is { } request
        && (
            !request.IsDone
            || request == _newest && Channels().Any(http => http.m_SendLock)
            || Channels().Any(http => !http.IsIdle())
        );

    /// <summary>Whether the lock's window is up.</summary>
    public static bool IsUp => Scenes.Find<zelGUILogic_Loading>()?.m_Window is { IsShown: true };

    /// <summary>Looks at the lock and the API's requests as the frame ends.</summary>
    public void Follow()
    {
        List<WebRequest> running = [.. ApiRequests()];
        var posted = running.LastOrDefault(request => !_running.Contains(request));
        _newest = posted ?? _newest;
        _running = [.. running];

        bool raised = zelMainSystem.LocksShown != _raised;
        _raised = zelMainSystem.LocksShown;
        if (!raised && !IsUp)
        {
            (Since, Request) = (null, null);
            return;
        }
        Since ??= Time.Unscaled;
        if (posted is not null)
            Request = posted;
        else if (raised || Request is null)
            Request = running.FirstOrDefault(request => !request.IsDone) ?? Request;
    }

    private static IEnumerable<WebRequest> ApiRequests()
    {
        var servers = Channels().Select(http => http.m_URL).ToList();
        return World.Current.System<WebRequests>().Running.Where(request => servers.Any(request.Url.StartsWith));
    }

    /// <summary>The channels that carry the API's requests; the game has one.</summary>
    private static IEnumerable<HttpProtobuf> Channels() =>
        Scenes.FindAll<HttpProtobuf>().Where(http => http.m_URL.Length > 0);
}
