namespace Ironlark.Client;

public sealed partial class zelMoblieBrevolt : SceneSingleton<zelMoblieBrevolt>
{
    public void Brevolt_Initialize() => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_Login() => NotBuilt.Reach("PublisherSdk");

    public void Brevolt_onBackPressed() => NotBuilt.Reach("PublisherSdk");
}
