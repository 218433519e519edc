/*
 * Hands both binding and LoadMyInfo to NotBuilt, setting no label, slot or list.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_ArenaClanBattle : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("ArenaClanBattle");

    public void LoadMyInfo() => NotBuilt.ReachQuietly("ArenaClanBattle");
}
