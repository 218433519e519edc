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

    /// <summary>For a request that the player does not wait for.</summary>
    public static Reply<T> Unlocked<T>(Action<T> onSuccess)
        where T : Response => new(onSuccess, holdsLock: false);
}

/// <summary>What to do with each outcome of a request. A result code that is not named gets the general error popup.</summary>
public sealed class Reply<T>(Action<T> onSuccess, bool holdsLock)
    where T : Response
{
    private readonly Dictionary<ResultCodeType, Action<T>> _outcomes = new() { [ResultCodeType.SUCCESS] = onSuccess };
    private Refusals _refusals = Refusals.None;
    private Action? _onRefused;
    private Action<ResultCodeType>? _onRefusedWith;
    private Action? _afterRefusal;

    public static implicit operator HttpNetwork.OnResponseEvent(Reply<T> reply) => reply.Receive;

    /// <summary>Answers a result code with an OK popup.</summary>
    public Reply<T> Explain(ResultCodeType code, int text, int title = Text.Notice) =>
        Explain(Refusals.None.Explain(code, text, title));

    /// <summary>Answers each code of a set with its popup; a later answer to the same code replaces an earlier.</summary>
    public Reply<T> Explain(Refusals refusals)
    {
        _refusals += refusals;
        return this;
    }

    /// <summary>Handles a result code in code of its own, ahead of any popup for it.</summary>
    public Reply<T> On(ResultCodeType code, Action<T> handler)
    {
        _outcomes[code] = handler;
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

    /// <summary>Runs when the popup of any refusal has been closed, as the way on from it.</summary>
    public Reply<T> AfterRefusal(Action then)
    {
        _afterRefusal += then;
        return this;
    }

    private void Receive(HttpNetwork sender, HttpRequest.CommandType command, Response response)
    {
        int locksBefore = zelMainSystem.LocksShown;
        var code = (ResultCodeType)response.result_code;
        try
        {
            if (code != ResultCodeType.SUCCESS)
            {
                _onRefused?.Invoke();
                _onRefusedWith?.Invoke(code);
            }
            if (_outcomes.TryGetValue(code, out var handler))
                handler((T)response);
            else
                _refusals.Answer(command, code, _afterRefusal);
        }
        finally
        {
            if (holdsLock && zelMainSystem.LocksShown == locksBefore)
                zelMainSystem.HideLock();
        }
    }
}
