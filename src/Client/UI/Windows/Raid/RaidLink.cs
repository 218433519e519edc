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
    public static void Send(Action send, bool locked = true)
    {
        if (TCPObject.IsAliveRaid())
        {
            if (locked)
                zelMainSystem.ShowLock();
            send();
            return;
        }
        var sockets = TCPObject.Instance;
        Connect(sockets.m_LastRaidIP, sockets.m_LastRaidPort, locked, send);
    }

    /// <summary>Connects to a raid server, and on success does what waited for the connection.</summary>
    public static void Connect(string aIP, int aPort, bool locked, Action then) =>
        zelMainSystem.Instance.DoConnectRaidServer(
            aIP,
            aPort,
            (_, result, error) =>
            {
                switch (result)
                {
                    case TCPObject.ResultConnectRaidServer.Success:
                        if (locked)
                            zelMainSystem.ShowLock();
                        then();
                        break;
                    case TCPObject.ResultConnectRaidServer.Fail:
                        Failed(error);
                        break;
                }
            }
        );

    /// <summary>Connects to a raid server of the list, as the raid page's starts do.</summary>
    public static void ConnectToListed(Action then)
    {
        (string ip, int port) = ("", 0);
        zelGlobalData.GetRaidServerURL(ref ip, ref port);
        Connect(ip, port, locked: false, then);
    }

    public static void Failed(string aError) =>
        zelMainSystem.Instance.ShowRaidConnectFail(
            string.Format("{0} [{1}]", Localized.Str(Text.RaidServerUnreachable), aError)
        );

    /// <summary>The raid connection, for a send that only matters while it is up.</summary>
    public static TCPNetwork Raid => TCPObject.GetTCPRaid();
}
