namespace Ironlark.Client;

/// <summary>The one way to the game's API: sends the commands, keeps the session token and hands out the replies.</summary>
[WhenMissing("Failed to get HttpNetwork Instance", Error = true)]
public sealed partial class HttpNetwork : SceneSingleton<HttpNetwork>
{
    public delegate void OnResponseEvent(
        HttpNetwork aSender,
        HttpRequest.CommandType aCommand,
        HttpResponse.Response aRecv
    );

    private const string UnknownPacket = "알수없는 패킷.";

    public static int ms_Token;

    /// <summary>Listeners that take a path's next reply in place of its request's own callback.</summary>
    private readonly Dictionary<string, OnResponseEvent> m_OnResponseMap = [];

    // The retry popup locks the input, which a sender that had not locked it would never undo up to the title, where
    // the cover does not close on its own; past it the cover's own close time lifts it.
    private bool _unlockOnReply;

    public HttpProtobuf m_Http { get; private set; }

    public static void Free() => Existing?.Node.Destroy();

    /// <summary>Forgets the signed-in session, where the scenes hold a client that has one.</summary>
    public static void ForgetAnySession() => Existing?.ForgetSession();

    /// <summary>
    /// Ends the signed-in session's traffic: its requests and their callbacks are forgotten, so that a reply or a
    /// time-out of the player who is being forgotten can no longer ask anything of the next start.
    /// </summary>
    public void ForgetSession()
    {
        m_Http.Drop();
        m_OnResponseMap.Clear();
        _unlockOnReply = false;
    }

    public void SetURL(string aURL) => m_Http.m_URL = aURL;

    /// <summary>Names who gets the next reply on a path, in place of the callback that its request was sent with.</summary>
    public void AddOnResponseEvent(string aCommnad, OnResponseEvent aOnResponse) =>
        m_OnResponseMap[aCommnad] = aOnResponse;

    protected override void OnCreate()
    {
        if (Existing != this)
        {
            Node.Destroy();
            return;
        }

        Node.KeepAcrossScenes();
        m_Http = Node.Get<HttpProtobuf>() ?? Node.Add<HttpProtobuf>();
        m_Http.OnResponse = MessageProcess;
        m_Http.OnRequestError = OnRequestErrorEvent;
    }

    private void Send(HttpRequest.Request aRequest, OnResponseEvent? aOnResponse, string aLogDetail = "")
    {
        if (aRequest is HttpRequest.SessionRequest signed)
            (signed.token, signed.user_idx) = (ms_Token, zelGlobalData.ms_UserIdx);

        var command = HttpCommand.Of(aRequest.GetType());
        // The callback travels with its request, not in one place per path: there, a later request on the path would
        // take over the reply of an earlier one still on its way, whose caller would never hear of it and stay stuck
        // (a result window's check of event missions, overtaken by another, never starts its experience bar).
        m_Http.Send(new(command.Path, HttpJson.Write(aRequest), aOnResponse));
        HttpLog.Sent(command.Type, aLogDetail);
    }

    private bool MessageProcess(HttpProtobuf aSender, HttpProtobuf.RequestData aRequest, string aRecvData)
    {
        if (HttpCommand.Find(aRequest.m_HttpCommand) is not { } command)
        {
            Log.Error(UnknownPacket);
            return true;
        }
        // A reply that cannot be read is a failed request, which the player may send again: dropped, it would leave
        // its caller waiting for good under the lock, and the sign-in on its loading screen.
        if (Decode(command, aRecvData) is not { } reply)
            return false;

        HttpLog.Received(command.Type, reply);
        if (reply.token != 0)
            ms_Token = reply.token;
        else
            Log.Error("Token is 0!     >>");

        if (_unlockOnReply)
            zelMainSystem.HideLock();
        _unlockOnReply = false;
        // A listener is let go of with the reply it takes: kept on, it would take the replies of every later request
        // on its path from their callers, and hold what it holds of a screen long gone.
        var handler = m_OnResponseMap.Remove(command.Path, out var listener) ? listener : aRequest.m_OnResponse;
        handler?.Invoke(this, command.Type, reply);
        return true;
    }

    private static HttpResponse.Response? Decode(HttpCommand aCommand, string aRecvData)
    {
        try
        {
            return HttpJson.ReadResponse(aCommand, aRecvData);
        }
        catch (HttpDecodeException)
        {
            Log.Error(UnknownPacket);
            return null;
        }
    }

    private void OnRequestErrorEvent(HttpProtobuf aSender, HttpProtobuf.RequestData? aMsg)
    {
        // Without a request, its reply is in and on its way to its handler: there is nothing to send again.
        if (aMsg == null)
        {
            zelMainSystem.HideLock();
            return;
        }
        _unlockOnReply |=
            zelMainSystem.InstanceOrNull?.m_GameState <= GameState.Title
            && Windows.Bound<zelGUILogic_Loading>()?.IsShown != true;
        AskToRetry(Str(aSender.LastReplyUnreadable ? Text.ReplyUnreadable : Text.ConnectionLost), m_Http.ReSend);
    }

    /// <summary>Lets the player choose between trying again and quitting.</summary>
    internal static void AskToRetry(string aMessage, Action aRetry) => AskToRetry(Str(Text.Notice), aMessage, aRetry);

    /// <summary>The same, under a caption of its own.</summary>
    internal static void AskToRetry(string aTitle, string aMessage, Action aRetry)
    {
        Popups.Choose(aTitle, aMessage, Str(Text.QuitGame), Str(Text.TryAgain), Answer);
        zelMainSystem.HideLock();

        void Answer(bool aOK)
        {
            if (aOK)
                aRetry();
            else
                zelMainSystem.ms_ShutDown = true;
        }
    }
}
