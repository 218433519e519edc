using pn;

namespace Ironlark.Client;

// The messages that both servers share, and the dispatch.
public sealed partial class TCPNetwork
{
    public Action? OnRecv_HEARTBEAT_FAIL { get; set; }
    public Action? OnRecv_AUTH_RES { get; set; }
    public Action? OnRecv_AUTH_RES_FAILED { get; set; }
    public Action<AuthResFailedDup>? OnRecv_AUTH_RES_FAILED_DUP { get; set; }
    public Action? OnRecv_AUTH_RES_FAILED_MAX { get; set; }

    public bool Send_AUTH_REQ(
        ulong aUserIdx,
        Action? aOnAccepted,
        Action? aOnRefused,
        Action<AuthResFailedDup>? aOnDuplicate,
        Action? aOnFull
    )
    {
        if (aUserIdx == 0)
        {
            Log.Error("AUTH_REQ UserID == 0");
            return false;
        }

        // A number drawn at random would let anyone who knows a user index speak as that player: the game server's
        // session token shows the socket servers that this is the player who signed in.
        return Send(
            new AuthReq { user_idx = aUserIdx, token = HttpNetwork.ms_Token },
            () =>
            {
                OnRecv_AUTH_RES = aOnAccepted;
                OnRecv_AUTH_RES_FAILED = aOnRefused;
                OnRecv_AUTH_RES_FAILED_DUP = aOnDuplicate;
                OnRecv_AUTH_RES_FAILED_MAX = aOnFull;
            }
        );
    }

    public bool Send_HEARTBEAT(Action? aOnFail) => Send(new Heartbeat(), () => OnRecv_HEARTBEAT_FAIL = aOnFail);

    /// <summary>Hands a received message to the one handler in its slot. The envelope's id alone decides.</summary>
    public void MessageProcess(TCPProtobuf aSender, TMessage? aMsg)
    {
        if (aMsg == null)
            return;
        if (aMsg.data == null)
            throw new WireException($"{aMsg.msgID} came without data.");
        if (!DispatchSession(aMsg) && !DispatchChat(aMsg) && !DispatchRaid(aMsg))
            SocketLog.Write(string.Format(TCPRecvLog, "NONE", $"알수 없는 패킷 : {aMsg.msgID}"));
    }

    private bool DispatchSession(TMessage envelope) =>
        envelope.msgID switch
        {
            MID.HEARTBEAT => Raise<Heartbeat>(envelope, _ => Send_HEARTBEAT(CallBack_OnRecv_HEARTBEAT_FAIL)),
            MID.HEARTBEAT_FAIL => Raise<HeartbeatFail>(envelope, OnRecv_HEARTBEAT_FAIL),
            MID.AUTH_RES => Raise<AuthRes>(envelope, OnRecv_AUTH_RES),
            MID.AUTH_RES_FAILED => Raise<AuthResFailed>(envelope, OnRecv_AUTH_RES_FAILED),
            MID.AUTH_RES_FAILED_DUP => Raise(envelope, OnRecv_AUTH_RES_FAILED_DUP),
            MID.AUTH_RES_FAILED_MAX => Raise<AuthResFailedMax>(envelope, OnRecv_AUTH_RES_FAILED_MAX),
            _ => false,
        };

    private bool Raise<T>(TMessage envelope, Action<T>? handler)
        where T : SocketMessage
    {
        T message = envelope.Open<T>();
        LogReceived(message);
        handler?.Invoke(message);
        return true;
    }

    private bool Raise<T>(TMessage envelope, Action? handler)
        where T : SocketMessage => Raise<T>(envelope, _ => handler?.Invoke());

    private static void CallBack_OnRecv_HEARTBEAT_FAIL() => Log.Error("무응답으로 서버에서 접속 종료시킴");
}
