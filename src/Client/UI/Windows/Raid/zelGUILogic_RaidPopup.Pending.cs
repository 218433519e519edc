/*
 * Routes window binding and drone slot loading to NotBuilt as "RaidPopup".
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_RaidPopup : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("RaidPopup");

    public void LoadDroneSlot() => NotBuilt.ReachQuietly("RaidPopup");
}
