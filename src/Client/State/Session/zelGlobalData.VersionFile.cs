/*
 * Fetches the XML info file, keeps its addresses and server list in static fields, and turns its
 * live version into a result for the caller. DownloadVersionFile runs as a routine and hands the
 * text to ReadVersionFile, which stores the values through TryReadXml and LoadGameInfo before it
 * compares versions. That order matters, as the comparison reads the ms_server_version just
 * stored. A client ahead of the live version is pointed at the server listed for its own version.
 */
using System.Globalization;
using System.Xml;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public enum DownloadVersionFileResult
    {
        None,
        NotFindNetwork,
        ForceUpdate,
        ChoiceUpdate,
        ChoicePatch,
        Accpet,
        ErrorVersionFile,
        FailDownload,
    }

    public delegate void OnDownloadVersionFileCompleteEvent(DownloadVersionFileResult aResult);

    /// <summary>The game server for clients that are ahead of the live version.</summary>
    public sealed class ServerURL
    {
        public string m_Version = "";
        public string m_SzName = "";
        public string m_Url = "";
    }

    private const float DownloadDelay = 0.2f;
    private static readonly Version ClientVersion = new(2, 3, 0, 0);

    /// <summary>
    /// Shown to players and logged only; the version check goes by ClientVersion.
    /// </summary>
    public static string ms_ViewVersion = "1.2.3";
    public static string ms_server_version = "";
    public static string ms_market_URL = "";
    public static string ms_clientpatch_URL = "";
    public static string ms_cafe_URL = "";
    public static string ms_terms_URL = "";
    public static string ms_agreement_URL = "";
    public static string ms_csmail = "";
    public static List<ServerURL> ms_ServerURLList = [];

    public static string GetClientVersion() => ClientVersion.ToString();

    /// <summary>The version that players see.</summary>
    public static string GetVersion() => ms_ViewVersion;

    public static ServerURL? GetServerURLByVersion(string aVersion) =>
        ms_ServerURLList.Find(server => server.m_Version == aVersion);

    /// <summary>Fetches "/info.xml" and tells whether this client may go on.</summary>
    public Routine DownloadVersionFile(string aURL, OnDownloadVersionFileCompleteEvent aOnDownloadVersionFileComplete)
    {
        DebugLog.Write($"Download Info File: {aURL}");
        yield return Wait.Seconds(DownloadDelay);
        if (!Device.IsNetworkReachable)
        {
            aOnDownloadVersionFileComplete(DownloadVersionFileResult.NotFindNetwork);
            yield break;
        }

        // The request is disposed only when the routine ends, after the callback has returned.
        using var request = WebRequest.Get(aURL);
        yield return request;
        aOnDownloadVersionFileComplete(
            request.Error is null ? ReadVersionFile(request.Text) : DownloadVersionFileResult.FailDownload
        );
    }

    /// <summary>
    /// Overwrites every value it reads, so an element missing from the file leaves "" rather than
    /// the earlier value. ReadVersionFile relies on this to notice a file without a version.
    /// </summary>
    public static void LoadGameInfo(XmlElement aRoot)
    {
        ms_server_version = Value("version");
        ms_server_URL = Value("server-url");
        ms_server_Brevolt_URL = "";
        ms_market_URL = Value("market-url");
        ms_csmail = Value("csmail");
        ms_terms_URL = Value("terms-url");
        ms_clientpatch_URL = Value("clientpatch-url");
        ms_agreement_URL = Value("agreement-url");
        ms_cafe_URL = Value("cafe-url");
        ms_ServerURLList =
        [
            .. Elements(aRoot, "serverurl/serverurldata")
                .Select(server => new ServerURL
                {
                    m_Version = server.GetAttribute("version"),
                    m_SzName = server.GetAttribute("name"),
                    m_Url = server.InnerText,
                }),
        ];

        // Where a name occurs more than once, the last element wins.
        string Value(string name) => Elements(aRoot, name).LastOrDefault()?.InnerText ?? "";
    }

    /// <summary>
    /// The stored values stay in place whatever the result, so a file whose version is rejected has
    /// still replaced the addresses.
    /// </summary>
    internal static DownloadVersionFileResult ReadVersionFile(string aText)
    {
        DebugLog.Write($"DownloadVersionFile file:\n{aText}");
        if (!TryReadXml(aText, LoadGameInfo))
            return DownloadVersionFileResult.ErrorVersionFile;
        DebugLog.Write($"서버 패치 버전: {ms_server_version} 현재 패치 버전: {GetVersion()}");
        if (ms_server_version == "")
            return DownloadVersionFileResult.ErrorVersionFile;

        if (ms_server_version.Split('.') is not [var major, var minor, var patch, _])
            return DownloadVersionFileResult.ForceUpdate;
        if (!(Part(major, out int liveMajor) & Part(minor, out int liveMinor) & Part(patch, out int livePatch)))
            return DownloadVersionFileResult.ErrorVersionFile;

        // Any part of the client's version above the live one, each taken on its own, sends it to its own server:
        // a live 3.0 is no server for a 2.3 client either.
        if (ClientVersion.Major > liveMajor || ClientVersion.Minor > liveMinor || ClientVersion.Build > livePatch)
            UseServerOfClientVersion();
        // The live numbers are still those of the file, even if ms_server_version now holds the
        // client's own version.
        if (liveMajor != ClientVersion.Major || liveMinor > ClientVersion.Minor)
            return DownloadVersionFileResult.Accpet;
        if (livePatch > ClientVersion.Build)
        {
            DebugLog.Write("02 선택 패치");
            return DownloadVersionFileResult.ChoicePatch;
        }
        DebugLog.Write("05 버전 문제 없음.");
        return DownloadVersionFileResult.Accpet;
    }

    private static bool Part(string aText, out int aNumber) =>
        int.TryParse(aText, NumberStyles.Integer, CultureInfo.InvariantCulture, out aNumber);

    /// <summary>
    /// The version is replaced even when no server is listed for it; the address then stays the
    /// file's own server-url.
    /// </summary>
    private static void UseServerOfClientVersion()
    {
        ms_server_version = GetClientVersion();
        if (GetServerURLByVersion(ms_server_version) is { } server)
            (ms_server_URL, ms_server_Name) = (server.m_Url, server.m_SzName);
    }

    /// <summary>
    /// Returns false only for errors that RemoteXml counts as malformed text; any other exception,
    /// from the parser or from aRead, reaches the caller.
    /// </summary>
    private static bool TryReadXml(string aText, Action<XmlElement> aRead)
    {
        try
        {
            aRead(RemoteXml.Parse(aText).DocumentElement!);
            return true;
        }
        catch (Exception error) when (RemoteXml.IsMalformed(error))
        {
            Log.Error($"A file from the content server is malformed: {error.Message}");
            return false;
        }
    }

    private static IEnumerable<XmlElement> Elements(XmlElement aParent, string aPath) =>
        aParent.SelectNodes(aPath)!.OfType<XmlElement>();

    /// <summary>Without a version from the server, the client's own stands for it.</summary>
    public static void KeepClientVersion() => ms_server_version = GetClientVersion();
}
