using System.Collections;

namespace Ironlark.Engine;

/// <summary>
/// A routine that waits some scaled seconds, at least until the next frame, and then makes one call: what an iterator
/// that yields <see cref="Wait.Seconds"/> and then calls would do, for calls so frequent that making an iterator for
/// each would show. Each is used again once its routine has ended, so nothing may keep one.
/// </summary>
public sealed class DelayedCall<TState> : IEnumerator<Wait>
{
    [ThreadStatic]
    private static Stack<DelayedCall<TState>>? s_spare;

    private float _seconds;
    private TState _state = default!;
    private Action<TState>? _call;
    private bool _waited;
    private bool _rented;

    private DelayedCall() { }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <param name="call">Best a static lambda, which is made once; what it needs comes in the state.</param>
    public static Routine After(float seconds, TState state, Action<TState> call)
    {
        var routine = s_spare is { Count: > 0 } ? s_spare.Pop() : new DelayedCall<TState>();
        (routine._seconds, routine._state, routine._call) = (seconds, state, call);
        (routine._waited, routine._rented) = (false, true);
        return routine;
    }

    public bool MoveNext()
    {
        if (_call is null)
            return false;
        if (!_waited)
        {
            _waited = true;
            Current = Wait.Seconds(_seconds);
            return true;
        }
        var (call, state) = (_call, _state);
        _call = null;
        call(state);
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
        if (!_rented)
            return;
        (_state, _call, _rented, Current) = (default!, null, false, default);
        (s_spare ??= []).Push(this);
    }
}
