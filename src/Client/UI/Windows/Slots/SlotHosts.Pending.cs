namespace Ironlark.Client;

// What slots ask of screens that do not exist yet. Each moves to its screen's family.
public sealed partial class zelGUILogic_BookEquip : WindowLogic
{
    public void ClickEquipItem(int aEquipID) => NotBuilt.Reach("BookEquip");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("BookEquip");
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

public sealed partial class zelGUILogic_SupplyBase : WindowLogic
{
    public void SetDroneSlot() => NotBuilt.Reach("SupplyBase");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("SupplyBase");
}
