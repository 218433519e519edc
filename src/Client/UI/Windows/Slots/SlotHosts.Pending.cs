namespace Ironlark.Client;

// What slots ask of screens that do not exist yet. Each moves to its screen's family.
public sealed partial class zelGUILogic_ShipManagement : WindowLogic
{
    public void ClickShipSlotData(string aShipIndex) => NotBuilt.Reach("ShipManagement");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("ShipManagement");
}

public sealed partial class zelGUILogic_ShipRandomRankUpPopup : WindowLogic
{
    public void SetMaterialShip(string aShipIndex) => NotBuilt.Reach("ShipRandomRankUpPopup");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("ShipRandomRankUpPopup");
}
