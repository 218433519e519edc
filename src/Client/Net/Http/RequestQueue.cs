namespace Ironlark.Client;

/// <summary>
/// Requests on one path, sent one at a time: each waits its turn and is sent once the one before it has been answered;
/// then its caller goes on, and the next is sent.
/// The queue keeps each caller's continuation until its request is answered, as a <see cref="Reply"/> keeps its
/// handler.
/// </summary>
public sealed class RequestQueue<T>
{
    private sealed record Waiting(T Request, Func<T, RequestChain> Chain, Action? OnDone, Action? OnRefused);

    private readonly Queue<Waiting> m_Waiting = [];
    private bool m_Sending;

    /// <summary>The requests that wait behind the one under way, in the order they will be sent.</summary>
    public IEnumerable<T> Behind => m_Waiting.Skip(1).Select(waiting => waiting.Request);

    /// <summary>
    /// Sends the request through the chain that <paramref name="chain"/> makes of it once those before it have been
    /// answered; <paramref name="onDone"/> runs when the chain finishes, and <paramref name="onRefused"/> ahead of the
    /// error popup when it is refused.
    /// </summary>
    public void Send(T request, Func<T, RequestChain> chain, Action? onDone, Action? onRefused = null)
    {
        m_Waiting.Enqueue(new(request, chain, onDone, onRefused));
        if (!m_Sending)
            SendNext();
    }

    public void Clear()
    {
        m_Waiting.Clear();
        m_Sending = false;
    }

    private void SendNext()
    {
        if (!m_Waiting.TryPeek(out var next))
            return;
        m_Sending = true;
        next.Chain(next.Request).WhenRefused(() => GoOnAfter(next.OnRefused)).Start(() => GoOnAfter(next.OnDone));
    }

    /// <summary>The request at the head has been answered: its caller goes on, and then the next request is sent.</summary>
    private void GoOnAfter(Action? aCallerGoesOn)
    {
        m_Waiting.Dequeue();
        m_Sending = false;
        aCallerGoesOn?.Invoke();
        if (!m_Sending)
            SendNext();
    }
}
