namespace Ironlark.Client;

public sealed partial class zelLocalRealGameServer : SceneSingleton<zelLocalRealGameServer>
{
    private static int ms_NextClientID;

    public int m_CenterClientID;

    // The match host outlives the battle scenes, like the other managers.
    protected override void OnCreate() => Node.KeepAcrossScenes();

    /// <summary>A client id that no actor of this battle has yet.</summary>
    public static int CreateClientID() => ++ms_NextClientID;

    /// <summary>Keeps the counter past an id that another client has handed out.</summary>
    public static void TakeClientID(int aClientID) => ms_NextClientID = Math.Max(ms_NextClientID, aClientID);
}
