using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// A sequence of requests, each sent when the reply before it has been stored. The steps are a lazy sequence, so an
/// iterator can decide the next request from what the last one stored. A refused step ends the chain: the player is
/// told why through its <see cref="Refusals"/>, or asked to try again where nothing works until all of it is loaded.
/// </summary>
public sealed class RequestChain
{
    private readonly IEnumerator<ChainStep> _steps;
    private Refusals _refusals = Refusals.None;
    private Action? _whenRefused;
    private Action _onFinished = () => { };
    private bool _retries;
    private bool _silent;
    private bool _holdsLock;
    private bool _liftsAtEveryReply;
    private bool _liftsWhoeverPutItUp;
    private bool _locksEveryStep;
    private HashSet<HttpRequest.CommandType> _liftedByGeneralPopup = [];
    private bool _liftsAgainAfterGeneralPopup;
    private int _generalPopupLifts;
    private bool _answering;
    private bool _finished;
    private Action? _onSessionLost;
    private LogKind _logKind = LogKind.Error;
    private bool _logsEveryRefusal;
    private bool _liftsLockWhenRefused;

    private RequestChain(IEnumerable<ChainStep> steps) => _steps = steps.GetEnumerator();

    public static RequestChain Of(IEnumerable<ChainStep> steps) => new(steps);

    public static RequestChain Of(params ChainStep[] steps) => new(steps);

    /// <summary>The popups for refusals; other codes get the general error popup.</summary>
    public RequestChain Explain(Refusals refusals)
    {
        _refusals += refusals;
        return this;
    }

    /// <summary>The kind of the chain's refusal lines: an error written always unless this says otherwise.</summary>
    public RequestChain LogsAs(LogKind kind)
    {
        _logKind = kind;
        return this;
    }

    /// <summary>
    /// Writes the chain's own line for every refused step, also for a code that the general error popup answers, which
    /// then logs the code by its name as well.
    /// </summary>
    public RequestChain LogsEveryRefusal()
    {
        _logsEveryRefusal = true;
        return this;
    }

    /// <summary>
    /// Runs when a step is refused, before its popup: to undo what the window showed ahead of the server. A lock that it
    /// shows stays up.
    /// </summary>
    public RequestChain WhenRefused(Action undo)
    {
        _whenRefused += undo;
        return this;
    }

    /// <summary>For work in the background: a refusal shows nothing, and still runs <see cref="WhenRefused"/>.</summary>
    public RequestChain Silent()
    {
        _silent = true;
        return this;
    }

    /// <summary>
    /// Lets the player try a refused step again, or quit. <paramref name="onSessionLost"/>, if given, replaces the
    /// repeat when the server no longer knows the session.
    /// </summary>
    public RequestChain RetryOnRefusal(Action? onSessionLost = null)
    {
        (_retries, _onSessionLost) = (true, onSessionLost);
        return this;
    }

    /// <summary>Locks the input from the first request to the last reply, so that nothing is pressed in between.</summary>
    public RequestChain Locked()
    {
        _holdsLock = true;
        return this;
    }

    /// <summary>
    /// As <see cref="Locked"/>, with the lock put up again as each request goes, for a chain whose every step asks for
    /// the lock.
    /// </summary>
    public RequestChain LockedAtEveryStep()
    {
        (_holdsLock, _locksEveryStep) = (true, true);
        return this;
    }

    /// <summary>
    /// Lifts whatever lock is up once a refused step has been answered by a popup of the chain's own, and leaves one
    /// that the general error popup answers to that popup's lift: for a chain whose caller shows the lock, and whose
    /// refusals lift it once.
    /// </summary>
    public RequestChain LiftsLockWhenRefused()
    {
        _liftsLockWhenRefused = true;
        return this;
    }

    /// <summary>
    /// Leaves a refusal of these commands that the general error popup answers to that popup, which lifts the lock
    /// itself: the chain lifts it only for the answers of its own.
    /// </summary>
    public RequestChain LiftedByGeneralPopup(params HttpRequest.CommandType[] commands)
    {
        _liftedByGeneralPopup = [.. commands];
        return this;
    }

    /// <summary>
    /// For a chain that lifts the lock at every reply: a refusal that the general error popup answers is lifted by the
    /// reply too, after the popup's own lift, as for the answers of its own.
    /// </summary>
    public RequestChain LiftsAgainAfterGeneralPopup()
    {
        _liftsAgainAfterGeneralPopup = true;
        return this;
    }

    /// <summary>
    /// Locks the input as the chain starts; every reply lifts the lock again, even with the next request on its way,
    /// unless what the reply led to has put up a lock of its own.
    /// </summary>
    public RequestChain LockedTillAnswered()
    {
        (_holdsLock, _liftsAtEveryReply) = (true, true);
        return this;
    }

    /// <summary>
    /// Lifts the input lock at every reply without putting one up as the chain starts: for a chain whose caller
    /// shows the lock itself where it wants one. With <paramref name="whoeverPutItUp"/> it is lifted even where what
    /// the reply led to has put it up again.
    /// </summary>
    public RequestChain LiftsLockAtEveryReply(bool whoeverPutItUp = false)
    {
        (_liftsAtEveryReply, _liftsWhoeverPutItUp) = (true, whoeverPutItUp);
        return this;
    }

    /// <summary>Sends the first step; <paramref name="onFinished"/> runs once every step has been stored.</summary>
    public void Start(Action? onFinished = null)
    {
        if (onFinished != null)
            _onFinished = onFinished;
        if (_holdsLock && !_locksEveryStep)
            zelMainSystem.ShowLock();
        Advance();
    }

    private void Advance()
    {
        if (_steps.MoveNext())
        {
            if (_locksEveryStep)
                zelMainSystem.ShowLock();
            SendCurrent();
        }
        else
            Finish();
    }

    private void Finish()
    {
        _finished = true;
        var mark = LockMark.Now;
        _onFinished();
        // A chain that lifts the lock at every reply lifts it once the last reply has been handled.
        if (_holdsLock && !(_liftsAtEveryReply && _answering) && mark.LeftToLift())
            zelMainSystem.HideLock();
    }

    private void SendCurrent() => _steps.Current.Send(Receive);

    private void Receive(HttpNetwork sender, HttpRequest.CommandType command, Response reply)
    {
        // A reply that comes again after the chain has ended, as a resent request's may, has no step left to answer.
        if (_finished)
            return;
        // Two chains that send the same command share its reply path, so one may hear the other's reply for a step
        // that waits for another command. It is not this step's answer, and reading it as one would throw.
        if (!_steps.Current.Expects.IsInstanceOfType(reply))
            return;
        var mark = LockMark.Now;
        _answering = true;
        _generalPopupLifts = 0;
        Handle(command, reply);
        _answering = false;
        if (_liftsAtEveryReply && mark.Besides(_generalPopupLifts).LeftToLift(_liftsWhoeverPutItUp))
            zelMainSystem.HideLock();
    }

    private void Handle(HttpRequest.CommandType command, Response reply)
    {
        var step = _steps.Current;
        if (step.Accepts(reply))
        {
            step.Store(reply);
            Advance();
        }
        else if (step.Optional)
            Advance();
        else if (_retries)
            AskToRetry(command, reply.GetResultCode());
        else
            Refuse(command, reply.GetResultCode());
    }

    private void Refuse(HttpRequest.CommandType command, ResultCodeType code)
    {
        var mark = LockMark.Now;
        _whenRefused?.Invoke();
        bool liftedByPopup =
            !_silent && _liftedByGeneralPopup.Contains(command) && _refusals.Find(command, code) is null;
        if (_holdsLock && !_liftsAtEveryReply && !liftedByPopup && mark.LeftToLift())
            zelMainSystem.HideLock();
        if (_silent)
        {
            if (_liftsLockWhenRefused)
                zelMainSystem.HideLock();
            return;
        }
        int lifted = zelMainSystem.LocksLifted;
        _refusals.Answer(command, code, kind: _logKind, logsEvery: _logsEveryRefusal);
        bool general = _refusals.Find(command, code) is null;
        if (_liftsAgainAfterGeneralPopup && general)
            _generalPopupLifts = zelMainSystem.LocksLifted - lifted;
        if (_liftsLockWhenRefused && !general)
            zelMainSystem.HideLock();
    }

    private void AskToRetry(HttpRequest.CommandType command, ResultCodeType code)
    {
        var retry = code == ResultCodeType.INVALID_TOKEN && _onSessionLost != null ? _onSessionLost : SendCurrent;
        var known = _refusals.Find(command, code);
        // Logged and worded as the answer in its place would be: an explained code by its number, unless it is told
        // without a line, under its own title; any other by its name, under the general error popup's title and text.
        if (known is null)
        {
            if (_logsEveryRefusal)
                RefusalLog.Write(command, code, kind: _logKind);
            RefusalLog.WriteNamed(command, code);
        }
        else if (known.Value.Logged)
            RefusalLog.Write(command, code, kind: known.Value.Kind ?? _logKind);
        HttpNetwork.AskToRetry(
            Str(known?.Title ?? Text.Error),
            Str(known?.Text ?? Text.RequestFailed),
            () =>
            {
                zelMainSystem.ShowLock();
                retry();
            }
        );
    }
}

/// <summary>One request of a chain, and where its reply goes.</summary>
public sealed record ChainStep(Action<HttpNetwork.OnResponseEvent> Send, Action<Response> Store)
{
    /// <summary>Whether a reply is stored and the chain goes on; a success that carries its result by default.</summary>
    public Func<Response, bool> Accepts { get; init; } = IsWhole;

    /// <summary>A step whose refusal is passed over: nothing is stored and the chain goes on.</summary>
    public bool Optional { get; init; }

    /// <summary>The reply record of the step's command.</summary>
    public Type Expects { get; init; } = typeof(Response);

    public static ChainStep Ask<T>(Action<HttpNetwork.OnResponseEvent> send, Action<T> store)
        where T : Response => new(send, reply => store((T)reply)) { Expects = typeof(T) };

    public static ChainStep Tell(Action<HttpNetwork.OnResponseEvent> send) => new(send, _ => { });

    /// <summary>A request whose answer is welcome but not needed.</summary>
    public static ChainStep Try<T>(Action<HttpNetwork.OnResponseEvent> send, Action<T> store)
        where T : Response => Ask(send, store) with { Optional = true };

    public static bool IsSuccess(Response reply) => reply.GetResultCode() == ResultCodeType.SUCCESS;

    /// <summary>A success that carries its result, if its command has one.</summary>
    public static bool IsWhole(Response reply) =>
        IsSuccess(reply) && !HttpJson.Members(reply).Any(member => member is ("result", null));
}
