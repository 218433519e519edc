namespace Ironlark.Client;

public sealed partial class zelLocalRealGameServer : SceneSingleton<zelLocalRealGameServer>
{
    public int m_CenterClientID;

    public static int CreateClientID()
    {
        NotBuilt.Reach("MatchHost");
        return 0;
    }
}
