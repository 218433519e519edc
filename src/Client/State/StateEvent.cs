namespace Ironlark.Client;

/// <summary>
/// A change of the player state that screens follow. The state raises it where it books the change, at once and
/// without knowing who listens; each listener is called while it says it listens, and dropped when its owner is
/// destroyed.
/// </summary>
public sealed class StateEvent<T>
{
    private sealed record Listener(EngineObject Owner, Func<bool> Listening, Action<T> Handler);

    private readonly List<Listener> m_Listeners = [];

    /// <summary>Calls the handler on each change while it listens; replaces what the owner followed here before.</summary>
    public void Follow(EngineObject aOwner, Func<bool> aListening, Action<T> aHandler)
    {
        // Dropped with its owner, not at the next change: a change that is seldom raised (the manner mode) would
        // otherwise keep every scene that followed it, whole, until then.
        if (Forget(aOwner) == 0)
            aOwner.WhenDestroyed(() => Forget(aOwner));
        if (aOwner.IsAlive)
            m_Listeners.Add(new Listener(aOwner, aListening, aHandler));
    }

    /// <returns>How many listeners the owner had here.</returns>
    public int Forget(EngineObject aOwner) => m_Listeners.RemoveAll(listener => listener.Owner == aOwner);

    /// <summary>Calls the listeners in the order they started to follow.</summary>
    public void Raise(T aChange)
    {
        foreach (var listener in m_Listeners.ToArray())
        {
            if (listener.Listening())
                listener.Handler(aChange);
        }
    }
}

/// <summary>A change that carries nothing: the listener reads the state.</summary>
public sealed class StateEvent
{
    private readonly StateEvent<bool> m_Change = new();

    public void Follow(EngineObject aOwner, Func<bool> aListening, Action aHandler) =>
        m_Change.Follow(aOwner, aListening, _ => aHandler());

    public int Forget(EngineObject aOwner) => m_Change.Forget(aOwner);

    public void Raise() => m_Change.Raise(true);
}
