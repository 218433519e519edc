namespace Ironlark.Client;

public sealed partial class zelGUILogic_ShipIngame : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("ShipIngame");

    public void SetShipHP(int aClientID, float aCurHP, float aMaxHP) => NotBuilt.Reach("ShipIngame");

    public void SetDie(int aClientID) => NotBuilt.Reach("ShipIngame");
}
