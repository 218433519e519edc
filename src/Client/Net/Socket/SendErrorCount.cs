namespace Ironlark.Client;

/// <summary>
/// The consecutive send failures of one transport. A failed request is sent again at once, up to four tries in all;
/// only a finished send starts the count afresh, so failures of one request count on into the next.
/// </summary>
internal sealed class SendErrorCount
{
    private int m_RequestErrorCount;

    /// <summary>Counts one failure: true where the request is to be sent again, false where it is given up.</summary>
    public bool Retry()
    {
        int count = Interlocked.Increment(ref m_RequestErrorCount);
        if (count >= TCPProtobuf.SendAttempts)
        {
            Interlocked.Exchange(ref m_RequestErrorCount, 0);
            return false;
        }
        SocketLog.Warning($"{count} 번째 Send 시도");
        return true;
    }

    public void Sent() => Interlocked.Exchange(ref m_RequestErrorCount, 0);
}
