using System.Net.Sockets;
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

/// <summary>
/// The clients connected to the LAN test relay. Accepts and receives change it on socket threads, the main thread
/// reads it; every access holds one lock, and no socket is closed while it is held.
/// </summary>
public sealed class zelServerConnections : Component
{
    private readonly object _lock = new();
    private readonly List<ConnectionData> m_ConnectionList = [];
    private readonly Dictionary<Socket, ConnectionData> m_ConnectionSocketMap = [];
    private readonly Dictionary<ulong, ConnectionData> m_ConnectionIDMap = [];

    /// <summary>One accepted client.</summary>
    public sealed class ConnectionData(Socket socket)
    {
        public Socket m_Socket { get; } = socket;

        /// <summary>From the client's login; 0 until then.</summary>
        public ulong m_UserID;

        /// <summary>A match waits to start until no connection has this set.</summary>
        public bool m_Waiting;

        /// <summary>The pilot sent at login, none when the login had none; an empty one before.</summary>
        public PlayerInfo? m_PlayerInfo = new();
    }

    public int Count
    {
        get
        {
            lock (_lock)
                return m_ConnectionList.Count;
        }
    }

    /// <summary>A copy in order of registration, for iterating while other threads register and remove.</summary>
    public List<ConnectionData> Snapshot()
    {
        lock (_lock)
            return [.. m_ConnectionList];
    }

    public ConnectionData? CreateConnection(Socket? socket)
    {
        if (socket is null)
            return null;
        lock (_lock)
        {
            if (m_ConnectionSocketMap.TryGetValue(socket, out ConnectionData? known))
                return known;
            var data = new ConnectionData(socket);
            AddConnection(data);
            return data;
        }
    }

    public void AddConnection(ConnectionData data)
    {
        lock (_lock)
        {
            if (!m_ConnectionList.Contains(data))
                m_ConnectionList.Add(data);
            UpdateMap(data);
        }
    }

    public void UpdateMap(ConnectionData data)
    {
        lock (_lock)
        {
            if (data.m_UserID != 0)
                m_ConnectionIDMap[data.m_UserID] = data;
            m_ConnectionSocketMap[data.m_Socket] = data;
        }
    }

    public void DeleteConnection(Socket socket)
    {
        lock (_lock)
        {
            if (m_ConnectionSocketMap.Remove(socket, out ConnectionData? data))
            {
                m_ConnectionIDMap.Remove(data.m_UserID);
                m_ConnectionList.Remove(data);
            }
            else if (m_ConnectionList.FindIndex(entry => entry.m_Socket == socket) is >= 0 and int index)
                m_ConnectionList.RemoveAt(index);
        }
    }

    public ConnectionData? GetDataBySocket(Socket socket)
    {
        lock (_lock)
            return m_ConnectionSocketMap.GetValueOrDefault(socket);
    }

    public ConnectionData? GetDataByUserID(ulong aUserID)
    {
        lock (_lock)
            return m_ConnectionIDMap.GetValueOrDefault(aUserID);
    }

    public ConnectionData? UpdateUserID(Socket socket, ulong aUserID)
    {
        lock (_lock)
        {
            if (!m_ConnectionSocketMap.TryGetValue(socket, out ConnectionData? data))
                return null;
            data.m_UserID = aUserID;
            UpdateMap(data);
            return data;
        }
    }

    public void AllWaiting(bool waiting)
    {
        lock (_lock)
            foreach (ConnectionData data in m_ConnectionList)
                data.m_Waiting = waiting;
    }

    public bool GetAllWaiting()
    {
        lock (_lock)
            return !m_ConnectionList.Exists(data => data.m_Waiting);
    }

    public void ClearAndSocketClose()
    {
        List<ConnectionData> closing;
        lock (_lock)
        {
            closing = [.. m_ConnectionList];
            m_ConnectionList.Clear();
            m_ConnectionSocketMap.Clear();
            m_ConnectionIDMap.Clear();
        }
        foreach (ConnectionData data in closing)
            data.m_Socket.Dispose();
    }
}
