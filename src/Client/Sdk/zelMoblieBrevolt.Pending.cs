/*
 * Gives eleven of the adapter's entry points one and the same body: a call to NotBuilt.Reach with
 * the name "PublisherSdk". None of them calls the plug-in, reads its arguments or touches state,
 * so a caller gets no server list, login or tracking from them, only whatever NotBuilt.Reach does.
 */
namespace Ironlark.Client;

public sealed partial class zelMoblieBrevolt : SceneSingleton<zelMoblieBrevolt>
{
    public void Brevolt_Initialize() => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_Login() => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_onBackPressed() => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_GetPushStatus() => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_PlayerInfo() => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_OpenIntro() => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_SetServerInfo(string aValue) => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_HealthCheckServer(string aServerID) => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_SendTracking(string aTracking) => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_UnlockAchievement(string aKey) => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_LeaderboardSubmitScore(string aLeaderboardID, int aScore) => NotBuilt.Reach("PublisherSdk");
}
