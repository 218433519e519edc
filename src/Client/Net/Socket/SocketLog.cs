namespace Ironlark.Client;

/// <summary>
/// The socket layer's information and warning lines, written while its own switch
/// <see cref="TCPProtobuf.ms_WriteLog"/> is on. Its error lines are written always.
/// </summary>
internal static class SocketLog
{
    public static void Write(string line)
    {
        if (TCPProtobuf.ms_WriteLog)
            Log.Info(line);
    }

    public static void Warning(string line)
    {
        if (TCPProtobuf.ms_WriteLog)
            Log.Warning(line);
    }
}
