namespace Ironlark.Client;

// What slots ask of screens that do not exist yet. Each moves to its screen's family.
public sealed partial class zelGUILogic_ArenaDroneDetail : WindowLogic
{
    public void SetDroneAbility(zelGlobalData.DroneInfoOtherUser aDrone) => NotBuilt.Reach("ArenaDroneDetail");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("ArenaDroneDetail");
}

public sealed partial class zelGUILogic_ScenarioExplore_Popup : WindowLogic
{
    public sealed class SearchDrone
    {
        public HttpResponse.DroneList.Result m_DroneInfo;
        public int m_Array;
        public DateTime m_EndTime;
    }

    public bool GetDroneEquipByDroneID(int aDroneID)
    {
        NotBuilt.Reach("ScenarioExplore_Popup");
        return false;
    }

    public void RemoveDrone() => NotBuilt.Reach("ScenarioExplore_Popup");

    public void OffDroenSelect() => NotBuilt.Reach("ScenarioExplore_Popup");

    public void SetEquipDroneSlot(int aDroneID) => NotBuilt.Reach("ScenarioExplore_Popup");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("ScenarioExplore_Popup");
}

public sealed partial class zelGUILogic_ShipSetupPopup : WindowLogic
{
    public ShipPositionType m_ShipPositionType;

    public int m_ShipPositionSlot;

    public void Click_DroneListItem(int aDroneID) => NotBuilt.Reach("ShipSetupPopup");

    public void Click_ShipListItem(string aShipIndex) => NotBuilt.Reach("ShipSetupPopup");

    public void Click_ShipSlot(string aShipIndex) => NotBuilt.Reach("ShipSetupPopup");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("ShipSetupPopup");
}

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
