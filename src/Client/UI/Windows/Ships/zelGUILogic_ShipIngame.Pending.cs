/*
 * Passes the window's name to NotBuilt from binding, hit-point and death calls alike, ignoring
 * their arguments and keeping no state.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_ShipIngame : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.ReachQuietly("ShipIngame");

    public void SetShipHP(int aClientID, float aCurHP, float aMaxHP) => NotBuilt.ReachQuietly("ShipIngame");

    public void SetDie(int aClientID) => NotBuilt.ReachQuietly("ShipIngame");
}
