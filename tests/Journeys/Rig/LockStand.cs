namespace Ironlark.Journeys;

/// <summary>
/// The input lock, followed frame by frame: since when it has stood, and the request under it. The game puts the
/// lock up as it sends a request, and its one channel to the API posts one request at a time, in order: the request
/// under the lock is the one in flight as the lock went up, or else the one posted as it went up or in the frame
/// after, and from then on each follow-up that a reply asks for, which the channel posts within a frame of handing
/// that reply over, under the same lock. A request posted later, while a lock stands that its reply left up, is
/// something else asking the server, not what the lock waits for.
/// </summary>
internal sealed class LockStand
{
    /// <summary>How many frames after the lock goes up, or a reply is handed over, its request may be posted.</summary>
    private const int FramesToPost = 1;

    private int _raised = zelMainSystem.LocksShown;
    private HashSet<WebRequest> _running = [];
    private WebRequest? _newest;
    private int _raisedAt;
    private int? _handedOverAt;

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
    /// channel has yet to hand it over, later in the frame, or it was handed over a frame ago and the channel holds the
    /// next request, its follow-up, which it posts in the next frame under the same lock.
    /// </summary>
    public bool IsAwaited =>
        Request is { } request
        && (
            !IsHandedOver(request)
            || Time.FrameCount - _handedOverAt <= FramesToPost && Channels().Any(http => !http.IsIdle())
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
            (Since, Request, _handedOverAt) = (null, null, null);
            return;
        }
        int frame = Time.FrameCount;
        if (raised || Since is null)
            _raisedAt = frame;
        Since ??= Time.Unscaled;
        // A reply handed over in this very frame may have had its follow-up posted at once.
        if (Request is { } under && _handedOverAt is null && IsHandedOver(under))
            _handedOverAt = frame;
        if (posted is not null && IsUnderTheLock(frame))
            (Request, _handedOverAt) = (posted, null);
        else if (raised)
            (Request, _handedOverAt) = (running.FirstOrDefault(request => !request.IsDone) ?? Request, null);
        if (Request is { } request && _handedOverAt is null && IsHandedOver(request))
            _handedOverAt = frame;
    }

    /// <summary>
    /// Whether a request posted in this frame is the lock's: posted as the lock went up or just after, or as the
    /// follow-up of the reply to the request under it.
    /// </summary>
    private bool IsUnderTheLock(int frame) =>
        Request is null
            ? frame - _raisedAt <= FramesToPost
            : _handedOverAt is { } handedOver && frame - handedOver <= FramesToPost;

    /// <summary>Whether the channel has handed the request's reply over to the game.</summary>
    private bool IsHandedOver(WebRequest request) =>
        request.IsDone && !(request == _newest && Channels().Any(http => http.m_SendLock));

    private static IEnumerable<WebRequest> ApiRequests()
    {
        var servers = Channels().Select(http => http.m_URL).ToList();
        return World.Current.System<WebRequests>().Running.Where(request => servers.Any(request.Url.StartsWith));
    }

    /// <summary>The channels that carry the API's requests; the game has one.</summary>
    private static IEnumerable<HttpProtobuf> Channels() =>
        Scenes.FindAll<HttpProtobuf>().Where(http => http.m_URL.Length > 0);
}
