/*
 * Declares part of the HTTP client's surface without a transport: its static and sending methods
 * only pass "Http" to NotBuilt.Reach.
 */
namespace Ironlark.Client;

public sealed partial class HttpNetwork : SceneSingleton<HttpNetwork>
{
    public delegate void OnResponseEvent(
        HttpNetwork aSender,
        HttpRequest.CommandType aCommand,
        HttpResponse.Response aRecv
    );

    public HttpProtobuf m_Http;

    public static void Free() => NotBuilt.Reach("Http");

    /// <summary>
    /// The ids and aCallBack go unused, so a caller must not rely on the callback to continue.
    /// </summary>
    public void Send_TutorialDone(int aCharacter_type, int aTutorial_id, OnResponseEvent? aCallBack) =>
        NotBuilt.Reach("Http");

    public void Send_MissionListCompleteRewarded(int aCharacter_type, OnResponseEvent? aCallBack) =>
        NotBuilt.Reach("Http");
}

public sealed partial class HttpProtobuf : Component
{
    public bool m_SendLock;
}
