namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The deployments; each name is a folder on the content server.</summary>
    public enum ServerPath
    {
        qa_google_1,
        qa_apple_1,
        local_google_1,
        local_apple_1,
        real_google_1,
        real_apple_1,
        real_onestore_1,
        cbt_google_1,
        test_01,
        test_03,
        test_local_1,
        test_apple_1,
        test_veska_1,
        expo_google_1,
        expo_apple_1,
        sales_google_1,
        sales_apple_1,
        test_local_qo_1,
        g1_google_1,
    }

    public int m_PatchURLIndex;
    public List<string> m_PatchURLList = [];
    public ServerPath m_ServerPathType = ServerPath.local_google_1;

    /// <summary>The content server to fall back on while no patch address is known.</summary>
    public string m_DefaultContentHost = "http://127.0.0.1";

    public static string ms_server_URL = "";
    public static string ms_server_Name = "";
    public static string ms_server_Brevolt_URL = "";
    public static List<HttpResponse.ServerListChat.Result> ms_ServerListChat = [];
    public static List<HttpResponse.ServerListRaid.Result> ms_ServerListRaid = [];
    public static BrevoltSDKSampleListener.ServerList ms_ServerInfo = new();
    public static BrevoltSDKSampleListener.ServerListInfo ms_ServerLastest = new();

    public static string GetPatchURL()
    {
        var settings = Instance;
        if (UsesPublisherSdk)
            DebugLog.Write("GetPatchURL SDK      >>  ");
        var index = UsesPublisherSdk ? 0 : settings.m_PatchURLIndex;
        if (settings.m_PatchURLList.ElementAtOrDefault(index) is { } address)
            return address;

        Log.Error("패치 URL이 세팅되지 않았음. ");
        return settings.m_DefaultContentHost + "/local";
    }

    /// <summary>The address of a file of this deployment; the path starts with a slash.</summary>
    public static string GetContentURL(string aPath) => $"{GetPatchURL()}/{Instance.m_ServerPathType}{aPath}";

    /// <summary>Picks a raid server at random; without one the arguments keep their values.</summary>
    public static void GetRaidServerURL(ref string aIP, ref int aPort)
    {
        if (ms_ServerListRaid.RandomOrDefault().OrLog("Raid server ip가 없음.") is { } server)
            (aIP, aPort) = (server.ip, zelUtils.StrToInt(server.port));
    }

    public static void SetServerInfo(string aValue) => zelMoblieBrevolt.Instance?.Brevolt_SetServerInfo(aValue);

    private const string ChosenServerLine = "내가 선택한 서버! : ";

    /// <summary>The server the player picked in the list; the pick is a developer line, kept for the log switch.</summary>
    public static void ChooseServer(BrevoltSDKSampleListener.ServerListInfo aServer)
    {
        DebugLog.Write(ChosenServerLine + aServer.name);
        PreselectServer(aServer);
    }

    /// <summary>The server that the list offers first, for want of a last one: chosen without a word.</summary>
    public static void PreselectServer(BrevoltSDKSampleListener.ServerListInfo aServer) =>
        (ms_ServerLastest, ms_server_Brevolt_URL) = (aServer, aServer.addr);

    /// <summary>The server to play on is known: the flow starts the patch step.</summary>
    public static readonly StateEvent PatchStartAsked = new();

    public static void DoPatchStart()
    {
        DebugLog.Write("DoPatchStart    >>      ");
        PatchStartAsked.Raise();
    }

    public static void DoHealthCheckServer(string aServerID)
    {
        DebugLog.Write($"DoHealthCheckServer  >>  ServerID : {aServerID}");
        zelMoblieBrevolt.Instance?.Brevolt_HealthCheckServer(aServerID);
    }

    /// <summary>The server is healthy: the patch scene asks it for the content address.</summary>
    public static readonly StateEvent ServerCdnAsked = new();

    /// <summary>
    /// Opens the intro and has the content address asked for. Its answer lifts the server choice's lock and goes on
    /// with the patch, which is the patch scene's to do, so the scene sends the request and takes the answer.
    /// </summary>
    public static void GetServerCDNURL()
    {
        DebugLog.Write("Do_OpenIntro    >>      ");
        zelMoblieBrevolt.Instance?.Brevolt_OpenIntro();
        DebugLog.Write("GetServerCDNURL    >>      ");
        ServerCdnAsked.Raise();
    }

    private static void ClearServers()
    {
        ms_ServerListChat.Clear();
        ms_ServerListRaid.Clear();
        ms_ServerInfo = new();
        ms_ServerLastest = new();
    }

    public static void StoreServerListChat(HttpResponse.ServerListChat aReply) => ms_ServerListChat = aReply.result;

    public static void StoreServerListRaid(HttpResponse.ServerListRaid aReply) => ms_ServerListRaid = aReply.result;

    /// <summary>The server the player last played on, chosen again where the list still has it.</summary>
    public static void StoreLastConnectedServer(string aServerID)
    {
        // The id goes into a record of its own: written into the server chosen before, it would change that entry
        // of the list to another server's id.
        ms_ServerLastest = new() { id = aServerID };
        if (ms_ServerInfo.serverlist?.Find(server => server.id == aServerID) is { } last)
        {
            DebugLog.Write(ChosenServerLine + last.name);
            PreselectServer(last);
        }
    }

    public static void StoreServerInfo(BrevoltSDKSampleListener.ServerList aServers) => ms_ServerInfo = aServers;

    public static void StoreServerURL(string aAddress) => ms_server_URL = aAddress;

    public static void StoreServerCdn(HttpResponse.ServerCdn aReply) => Instance.m_PatchURLList = [aReply.result];
}
