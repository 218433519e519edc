using System.Text;

namespace Ironlark.Client;

/// <summary>Posts the API's requests one at a time, in order, and holds a failed one until it is sent again.</summary>
public sealed class HttpProtobuf : Component
{
    /// <summary>Takes a reply. False means that it made no sense, which counts as a failed request.</summary>
    public delegate bool OnReceiveEvent(HttpProtobuf aSender, RequestData aRequest, string aReply);

    /// <summary>Reports a failed or overdue request; null where the reply came in the frame it fell overdue.</summary>
    public delegate void OnRequestErrorEvent(HttpProtobuf aSender, RequestData? aMsg);

    // Before the title a request is timed out too, or a server that never answers would leave the start-up standing
    // for good; the tables, which hold the usual limit, may not be there yet.
    private const float StartUpCheckTime = 20;

    private readonly Queue<RequestData> m_RequestList = new();
    private RequestData? m_SendRequestData;
    private WebRequest? _post;
    private float m_SendBeginTime;

    public OnReceiveEvent? OnResponse { get; set; }
    public OnRequestErrorEvent? OnRequestError { get; set; }
    public string m_URL { get; set; } = "";

    /// <summary>Whether the last request failed for a reply that made no sense, rather than for no reply.</summary>
    public bool LastReplyUnreadable { get; private set; }

    /// <summary>A request has left the queue and its reply has not been delivered.</summary>
    public bool m_SendLock => m_SendRequestData != null;

    private static float CheckTime =>
        zelMainSystem.InstanceOrNull?.m_GameState > GameState.Title
            ? zelTableTip.Instance?.m_SendHttpCheckTime ?? zelTableTip.DefaultSendHttpCheckTime
            : StartUpCheckTime;

    public void Send(RequestData aRequest) => m_RequestList.Enqueue(aRequest);

    /// <summary>Posts the failed request again, unchanged, so that the server can tell it from a new one.</summary>
    public void ReSend()
    {
        if (m_SendRequestData != null && _post == null)
            Post(m_SendRequestData);
    }

    /// <summary>Forgets every request, the one in flight included, whose reply would now reach nobody.</summary>
    public void Drop()
    {
        m_RequestList.Clear();
        _post?.Dispose();
        (m_SendRequestData, _post) = (null, null);
    }

    /// <summary>Whether nothing waits in the queue. A request in flight does not count.</summary>
    public bool IsIdle() => m_RequestList.Count == 0;

    protected override void OnLateUpdate()
    {
        if (m_SendRequestData == null)
        {
            if (m_RequestList.TryDequeue(out var next))
                Post(m_SendRequestData = next.WithToken(HttpNetwork.ms_Token));
        }
        else if (_post is { IsDone: true, Error: var error } post)
        {
            if (error == null)
            {
                // The reply is in, so there is no request left to report: the report comes without one, and the
                // reply is delivered all the same.
                if (IsOverdue)
                    OnRequestError?.Invoke(this, null);
                Deliver(m_SendRequestData, post.Text);
            }
            else
            {
                Log.Error(error);
                DoRequestError(m_SendRequestData);
            }
        }
        else if (_post != null && IsOverdue)
        {
            DoRequestError(m_SendRequestData);
        }
    }

    private bool IsOverdue => (int)(Time.Unscaled - m_SendBeginTime) > CheckTime;

    protected override void OnDestroy() => _post?.Dispose();

    private void Post(RequestData request)
    {
        m_SendBeginTime = Time.Unscaled;
        _post = WebRequest.Post(m_URL + request.m_HttpCommand, Encoding.UTF8.GetBytes(request.m_Data));
    }

    private void Deliver(RequestData request, string reply)
    {
        // Freed first, so that a callback which throws cannot block every later request.
        (m_SendRequestData, _post) = (null, null);
        // The dispatcher has logged the reply that it could not read.
        if (OnResponse?.Invoke(this, request, reply) == false)
            DoRequestError(request, unreadable: true);
    }

    private void DoRequestError(RequestData request, bool unreadable = false)
    {
        LastReplyUnreadable = unreadable;
        _post?.Dispose();
        (m_SendRequestData, _post) = (request, null);
        OnRequestError?.Invoke(this, request);
    }

    /// <summary>One request: its path, its JSON body, and the callback that its reply goes to, if anyone waits.</summary>
    public sealed record RequestData(
        string m_HttpCommand,
        string m_Data,
        HttpNetwork.OnResponseEvent? m_OnResponse = null
    )
    {
        private const string TokenKey = "{\"token\":";

        /// <summary>The same request with the token that a reply has brought while it waited.</summary>
        public RequestData WithToken(int token) =>
            m_Data.StartsWith(TokenKey, StringComparison.Ordinal)
                ? this with
                {
                    m_Data = TokenKey + token + m_Data[m_Data.IndexOf(',')..],
                }
                : this;

        // The body holds the token or the sign-in key.
        public override string ToString() => m_HttpCommand;
    }
}
