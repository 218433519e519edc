namespace Ironlark.Client;

// What slots ask of screens that do not exist yet. Each moves to its screen's family.
public sealed partial class zelGUILogic_EquipRankupPopup : WindowLogic
{
    public enum RankUpType
    {
        None,
        Random,
        Lock,
        LimitBreak,
    }

    /// <summary>Which rank-up the popup opens for; the detail popups choose it.</summary>
    public RankUpType m_RankUpType;

    public IMaterialPicker? RankUpMaterial { get; set; }

    public IMaterialPicker? LimitBreakMaterial { get; set; }

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("EquipRankupPopup");
}

public sealed partial class zelGUILogic_BookEquip : WindowLogic
{
    public void ClickEquipItem(int aEquipID) => NotBuilt.Reach("BookEquip");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("BookEquip");
}

public sealed partial class zelGUILogic_Inventory : WindowLogic
{
    public void SetSelectOffInIventory() => NotBuilt.Reach("Inventory");

    public void SetItemInfo(HttpResponse.InventoryList.Result aItem) => NotBuilt.Reach("Inventory");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("Inventory");
}

public sealed partial class zelGUILogic_SelectGachaPopup : WindowLogic
{
    public void ListItemSelect(int aID, bool aIsEquip) => NotBuilt.Reach("SelectGachaPopup");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("SelectGachaPopup");
}

public sealed partial class zelGUILogic_Drone : WindowLogic
{
    public void SetSelOffDroneList() => NotBuilt.Reach("Drone");

    /// <summary>Also refreshes the open tab, and what is shown of a drone that the player lacks.</summary>
    public void SetSelDroneData(int aDroneID) => NotBuilt.Reach("Drone");

    public Routine ShowDroneModel(int aDroneID) => NotBuilt.ReachWhenRun("Drone");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("Drone");
}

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

public sealed partial class zelGUILogic_SupplyBase : WindowLogic
{
    public void SetDroneSlot() => NotBuilt.Reach("SupplyBase");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("SupplyBase");
}
