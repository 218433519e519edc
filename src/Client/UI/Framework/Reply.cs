using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>Makes the callback for a request.</summary>
public static class Reply
{
    /// <summary>Locks the input now, and lifts the lock after the reply unless its handler locked again.</summary>
    public static Reply<T> Locked<T>(Action<T> onSuccess)
        where T : Response
    {
        zelMainSystem.ShowLock();
        return new Reply<T>(onSuccess, holdsLock: true);
    }

    /// <summary>Shows no lock of its own, yet lifts whatever lock is up once the reply is handled.</summary>
    public static Reply<T> LiftsLock<T>(Action<T> onSuccess)
        where T : Response => new(onSuccess, holdsLock: true);

    /// <summary>For a request that the player does not wait for.</summary>
    public static Reply<T> Unlocked<T>(Action<T> onSuccess)
        where T : Response => new(onSuccess, holdsLock: false);
}

/// <summary>
/// What to do with each outcome of a request. A result code that is not named gets the general error popup. Every
/// refusal goes to the error log as "&lt;command&gt; recv Error: &lt;code&gt;", whether a set explains it, a handler of
/// <see cref="On"/> takes it or the general popup answers it, unless its set is unlogged or its handler is
/// <see cref="OnUnlogged"/>.
/// </summary>
public sealed class Reply<T>(Action<T> onSuccess, bool holdsLock)
    where T : Response
{
    private readonly Dictionary<ResultCodeType, Action<T>> _outcomes = new() { [ResultCodeType.SUCCESS] = onSuccess };
    private readonly HashSet<ResultCodeType> _branches = [ResultCodeType.SUCCESS];
    private readonly Dictionary<ResultCodeType, Action> _followUps = [];
    private readonly Dictionary<ResultCodeType, Func<string>> _details = [];
    private Refusals _refusals = Refusals.None;
    private Action? _onRefused;
    private Action<ResultCodeType>? _onRefusedWith;
    private Action? _afterRefusal;
    private Action? _oncePopupShown;
    private Action<T>? _otherwise;
    private bool _otherwiseLogged = true;
    private bool _liftsLockWhenRefused;
    private bool _liftedByGeneralPopup;
    private readonly HashSet<ResultCodeType> _keepLock = [];
    private Func<ResultCodeType, bool>? _liftsLockWhen;
    private bool _liftsWhoeverPutItUp;
    private LogKind _logKind = LogKind.Error;
    private bool _logsEveryRefusal;

    public static implicit operator HttpNetwork.OnResponseEvent(Reply<T> reply) => reply.Receive;

    /// <summary>Answers each code of a set with its popup; a later answer to the same code replaces an earlier.</summary>
    public Reply<T> Explain(Refusals refusals)
    {
        _refusals += refusals;
        return this;
    }

    /// <summary>Answers each code of a set with its popup, and runs <paramref name="then"/> once that popup is closed.</summary>
    public Reply<T> Explain(Refusals refusals, Action then)
    {
        foreach (var code in refusals.Codes)
            _followUps[code] = then;
        return Explain(refusals);
    }

    /// <summary>Handles a refusal in code of its own, ahead of any popup for it; the refusal is logged first.</summary>
    public Reply<T> On(ResultCodeType code, Action<T> handler)
    {
        _outcomes[code] = handler;
        _branches.Remove(code);
        return this;
    }

    /// <summary>
    /// Handles a result code without a log line: a code that is another way on rather than a refusal (a lotto season
    /// that is not running), or a refusal that the player is only told of, as an unlogged set's.
    /// </summary>
    public Reply<T> OnUnlogged(ResultCodeType code, Action<T> handler)
    {
        _outcomes[code] = handler;
        _branches.Add(code);
        return this;
    }

    /// <summary>
    /// Handles, after logging it (unless <paramref name="logged"/> is false), every refusal that neither a set nor
    /// <see cref="On"/> answers, in place of the general popup: for a request whose screen goes on the same way whatever
    /// the server said, or words every other code itself.
    /// </summary>
    public Reply<T> OnAnyOther(Action<T> handler, bool logged = true)
    {
        _otherwise = handler;
        _otherwiseLogged = logged;
        return this;
    }

    /// <summary>
    /// The kind of this request's refusal lines: an error written always unless this says otherwise, as a screen that
    /// keeps its refusals for the developers does (<see cref="LogKind.Developer"/>).
    /// </summary>
    public Reply<T> LogsAs(LogKind kind)
    {
        _logKind = kind;
        return this;
    }

    /// <summary>
    /// Writes the request's own line for every refusal, also for a code that the general error popup answers, which
    /// then logs the code by its name as well: for a screen that logs each refusal it meets, named or not.
    /// </summary>
    public Reply<T> LogsEveryRefusal()
    {
        _logsEveryRefusal = true;
        return this;
    }

    /// <summary>Lets the log line of one refused code go on with the words that <paramref name="detail"/> gives.</summary>
    public Reply<T> LogDetail(ResultCodeType code, Func<string> detail)
    {
        _details[code] = detail;
        return this;
    }

    /// <summary>Runs for every code but success, before that code's own answer.</summary>
    public Reply<T> WhenRefused(Action undo)
    {
        _onRefused += undo;
        return this;
    }

    /// <summary>Runs for every code but success, with the code, before that code's own answer.</summary>
    public Reply<T> WhenRefused(Action<ResultCodeType> undo)
    {
        _onRefusedWith += undo;
        return this;
    }

    /// <summary>
    /// Lifts whatever lock is up once a refusal has been answered, unless its handler locked again: for a request in
    /// the background whose refusal stops what the player waits for.
    /// </summary>
    public Reply<T> LiftsLockWhenRefused()
    {
        _liftsLockWhenRefused = true;
        return this;
    }

    /// <summary>
    /// Leaves a refusal that the general error popup answers to that popup's own lift, where this reply would lift the
    /// lock again after it: for a screen whose refusals lift the lock once, with their own popup or with the general.
    /// </summary>
    public Reply<T> LiftedByGeneralPopup()
    {
        _liftedByGeneralPopup = true;
        return this;
    }

    /// <summary>
    /// Leaves the lock as it is after a code that is another way on, for which <see cref="LiftsLockWhenRefused"/> does
    /// not lift it.
    /// </summary>
    public Reply<T> KeepsLockOn(ResultCodeType code)
    {
        _keepLock.Add(code);
        return this;
    }

    /// <summary>Lifts whatever lock is up after a reply whose code, on its arrival, meets the condition.</summary>
    public Reply<T> LiftsLockWhen(Func<ResultCodeType, bool> condition)
    {
        _liftsLockWhen = condition;
        return this;
    }

    /// <summary>
    /// Lifts the lock after the reply even where its handler put it up again, as a change of state that covers the
    /// screen does: for a screen whose answer takes the lock away right after starting the change.
    /// </summary>
    public Reply<T> LiftsLockWhoeverPutItUp()
    {
        _liftsWhoeverPutItUp = true;
        return this;
    }

    /// <summary>
    /// Runs for every refusal that a popup answers, right after that popup is shown: for a screen that lifts its lock,
    /// or opens what follows, only once the player has been told. A code handled in code of its own orders its own
    /// steps and does not run it.
    /// </summary>
    public Reply<T> OncePopupShown(Action then)
    {
        _oncePopupShown += then;
        return this;
    }

    /// <summary>Runs when the popup of any refusal has been closed, as the way on from it.</summary>
    public Reply<T> AfterRefusal(Action then)
    {
        _afterRefusal += then;
        return this;
    }

    private void Receive(HttpNetwork sender, HttpRequest.CommandType command, Response response)
    {
        var mark = LockMark.Now;
        var code = (ResultCodeType)response.result_code;
        bool liftsOnArrival = _liftsLockWhen?.Invoke(code) == true;
        bool liftedByPopup = false;
        try
        {
            if (code != ResultCodeType.SUCCESS)
            {
                _onRefused?.Invoke();
                _onRefusedWith?.Invoke(code);
            }
            string detail = _details.TryGetValue(code, out var words) ? words() : "";
            if (_outcomes.TryGetValue(code, out var handler))
            {
                if (!_branches.Contains(code))
                    RefusalLog.Write(command, code, detail, _logKind);
                handler((T)response);
            }
            else if (_otherwise is { } otherwise && _refusals.Find(command, code) is null)
            {
                if (_otherwiseLogged)
                    RefusalLog.Write(command, code, detail, _logKind);
                otherwise((T)response);
            }
            else
            {
                // The general error popup lifts the lock of its own accord, beside the lift that answers the
                // request, so its lift leaves the reply's own still to come.
                int liftedBefore = zelMainSystem.LocksLifted;
                _refusals.Answer(
                    command,
                    code,
                    _followUps.GetValueOrDefault(code) + _afterRefusal,
                    detail,
                    _logKind,
                    _logsEveryRefusal
                );
                mark = mark.Besides(zelMainSystem.LocksLifted - liftedBefore);
                liftedByPopup = _liftedByGeneralPopup && _refusals.Find(command, code) is null;
                _oncePopupShown?.Invoke();
            }
        }
        finally
        {
            bool lifts =
                holdsLock
                || liftsOnArrival
                || (_liftsLockWhenRefused && code != ResultCodeType.SUCCESS && !_keepLock.Contains(code));
            if (lifts && !liftedByPopup && mark.LeftToLift(_liftsWhoeverPutItUp))
                zelMainSystem.HideLock();
        }
    }
}
