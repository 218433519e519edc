namespace Ironlark.Client;

public sealed partial class zelPatchMain : SceneSingleton<zelPatchMain>
{
    public void DoState_Patch() => NotBuilt.Reach("Patch");
}
