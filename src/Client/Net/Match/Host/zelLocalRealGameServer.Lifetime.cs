namespace Ironlark.Client;

public sealed partial class zelLocalRealGameServer
{
    // The match host lives with the managers, so that it is there before the battle scene loads and after it goes.
    protected override void OnCreate() => Node.KeepAcrossScenes();
}
