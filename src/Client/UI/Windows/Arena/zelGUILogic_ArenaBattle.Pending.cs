/*
 * Passes the window's name to NotBuilt when it is bound or reloaded.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_ArenaBattle : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("ArenaBattle");

    public void LoadMyInfo() => NotBuilt.ReachQuietly("ArenaBattle");
}
