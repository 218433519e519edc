using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// How the raid windows reach the raid server: at once on a live connection, otherwise by connecting first, to the
/// last raid server unless an address is given. A connection that cannot be made is told, logged in the chat, and
/// its OK leads back to the raid page.
/// </summary>
internal static class RaidLink
{
    /// <param name="locked">Whether the input is locked from the send until the reply.</param>
    /// <param name="stayOnFailure">
    /// Whether a connection that cannot be made leaves the player where she is: her question only closes.
    /// </param>
    /// <param name="holdWhileConnecting">
    /// Whether the input is locked as well while the connection is made again, from the press on.
    /// </param>
    public static void Send(
        Action send,
        bool locked = true,
        bool stayOnFailure = false,
        bool holdWhileConnecting = false
    )
    {
        if (TCPObject.IsAliveRaid())
        {
            if (locked)
                zelMainSystem.ShowLock();
            send();
            return;
        }
        if (holdWhileConnecting)
            zelMainSystem.ShowLock();
        var sockets = TCPObject.Instance;
        Connect(sockets.m_LastRaidIP, sockets.m_LastRaidPort, locked, send, stayOnFailure, holdWhileConnecting);
    }

    /// <summary>Connects to a raid server, and on success does what waited for the connection.</summary>
    /// <param name="held">Whether the input was locked for the connection, which a failure then lifts.</param>
    public static void Connect(
        string? aIP,
        int aPort,
        bool locked,
        Action then,
        bool stayOnFailure = false,
        bool held = false
    )
    {
        TCPObject.OnDoConnectRaidServerEvent answer = (_, result, error) =>
        {
            // The lock lies over every popup, so a failure lifts the lock it was made under before it tells.
            if (held && result == TCPObject.ResultConnectRaidServer.Fail)
                zelMainSystem.HideLock();
            switch (result)
            {
                case TCPObject.ResultConnectRaidServer.Success when locked:
                    zelMainSystem.ShowLock();
                    then();
                    break;
                // A lock held for the connection is the caller's to lift.
                case TCPObject.ResultConnectRaidServer.Success:
                    then();
                    break;
                case TCPObject.ResultConnectRaidServer.Fail when stayOnFailure:
                    FailedInRoom(error);
                    break;
                case TCPObject.ResultConnectRaidServer.Fail:
                    Failed(error);
                    break;
            }
        };
        zelMainSystem.Instance.DoConnectRaidServer(aIP, aPort, answer);
        // What waits for the connection is a screen's, or a row's, where it is one of their own handlers.
        if (then.Target is EngineObject asker)
            TCPObject.Instance.AnswerWhileAlive(asker, answer);
    }

    /// <summary>Connects to a raid server of the list, as the raid page's starts do.</summary>
    public static void ConnectToListed(Action then)
    {
        (string ip, int port) = ("", 0);
        zelGlobalData.GetRaidServerURL(ref ip, ref port);
        Connect(ip, port, locked: false, then);
    }

    public static void Failed(string aError) => zelMainSystem.Instance.ShowRaidConnectFail(Unreachable(aError));

    /// <summary>
    /// Told and logged in the chat like <see cref="Failed"/>, but asked as a question whose two answers only close it:
    /// a ready cancel that could not be sent keeps the player in her room, ready as she was.
    /// </summary>
    public static void FailedInRoom(string aError)
    {
        string message = Unreachable(aError);
        TCPObject.Instance.AddLocalSystemChattingData(message);
        Popups.Ask(Localized.Str(Text.Error), message, () => { });
    }

    // The general words of a lost raid server, then why in brackets: every raid screen tells it alike.
    private static string Unreachable(string aError) =>
        Localized.Str(Text.RaidServerLostWhy, Localized.Str(Text.RaidServerLost), aError);

    /// <summary>The raid connection, for a send that only matters while it is up.</summary>
    public static TCPNetwork Raid => TCPObject.GetTCPRaid();
}
