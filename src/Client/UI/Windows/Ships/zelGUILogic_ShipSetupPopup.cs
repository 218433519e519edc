using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The ship and the crew of up to three drones of one position. Nothing is sent while the player chooses; Save sends
/// what differs from what the position holds, and Explore then sends the ship out.
/// </summary>
public sealed partial class zelGUILogic_ShipSetupPopup : WindowLogic
{
    public const string m_ShipListItem = "PF_Ship_List_Slot";

    /// <summary>The ship rows overlap by this much: their template keeps a margin above and below its card.</summary>
    private static readonly Vector2 ShipRowPadding = new(0, -25);
    public const string m_DroneListItem = "PF_DroneMain_List_Slot";

    /// <summary>The drone rows overlap by this much: their template keeps a margin above and below its card.</summary>
    private const float DroneRowPadding = -25;
    public const string m_DroneSlotItem = "PF_Drone_List_Slot";

    private const int CrewSize = 3;

    /// <summary>Who opened the popup, and so whom the save refreshes.</summary>
    public enum EnterState
    {
        None,
        ShipMain,
        ShipBattle,
    }

    /// <summary>A ship of the list, with its sort group.</summary>
    public sealed class ShipSetupData
    {
        public string m_Index = "";
        public HttpResponse.ShipListDetail.Result? m_ShipListDetail;
        public HttpResponse.ShipListPosition.Result? m_ShipListPosition;
        public int m_SortID;
    }

    /// <summary>A drone of the list: its ship record, if it has one, whether it can be chosen, and its sort group.</summary>
    public sealed class DroneSetupData
    {
        public int m_DroneID;
        public HttpResponse.ShipPropertyDroneList.Result? m_DroneInfo;
        public bool m_TouchLock;
        public int m_SortIndex;
    }

    private EnterState m_EnterState;
    private Label m_Title;
    private ListView<ShipSetupData> m_ShipList;
    private ListView<DroneSetupData> m_DroneList;
    public readonly List<ShipSetupData> m_ShipDataList = [];
    public readonly List<DroneSetupData> m_DroneSetupDataList = [];
    private SlotHolder m_EquipShipPos;
    private Node m_EquipShipAssertion;
    private readonly List<SlotHolder> m_EqiupDronePosList = [];
    private readonly List<Node> m_EqiupDroneAssertionList = [];
    private Button m_Explore;

    public ShipPositionType m_ShipPositionType;
    public int m_ShipPositionSlot;
    private string m_RealEquipShipIndex = "";
    private string m_SettingEquipShipIndex = "";
    private readonly List<int> m_RealDroneIDList = [];
    private readonly List<int> m_SettingDroneIDList = [];
    private bool m_ClickExplore;

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Title_Label");
        m_ShipList = window.List<zelGUI_Ship_List_Slot, ShipSetupData>(
            "Ship_List_Panel",
            m_ShipListItem,
            OnUpdateItem_ShipList,
            ShipRowPadding
        );
        m_DroneList = window.List<zelGUI_DroneSlot, DroneSetupData>(
            "Drone_List_Panel",
            m_DroneListItem,
            OnUpdateItem_DroneList,
            gap: DroneRowPadding
        );
        m_EquipShipPos = window.Holder("EquipShip_Postion");
        m_EquipShipAssertion = window.Find("Ship_AssertionBG");
        for (int n = 1; n <= CrewSize; n++)
        {
            m_EqiupDronePosList.Add(window.Holder($"EquipDrone_Postion0{n}"));
            m_EqiupDroneAssertionList.Add(window.Find($"DroneAssertionBG_0{n}"));
        }
        BindPreview(window);
        window.Button("Cancel_Btn", DoHide);
        window.Button("Save_Btn", OnClick_SaveBtn);
        m_Explore = window.Button("Explore_Btn", OnClick_Explore);
    }

    public void DoShow(EnterState aEnterState, ShipPositionType aShipPositionType, int aPositoinSlot)
    {
        (m_RealEquipShipIndex, m_SettingEquipShipIndex, m_ClickExplore) = ("", "", false);
        m_RealDroneIDList.Clear();
        m_SettingDroneIDList.Clear();
        m_Explore.Node.SetActive(false);
        (m_EnterState, m_ShipPositionType, m_ShipPositionSlot) = (aEnterState, aShipPositionType, aPositoinSlot);

        SetTitle();
        SetShipPositionSlotData();
        SetShipDataList();
        SetDroneDataList();
        ShowShipPositionSlotShip();
        ShowDroneListSlot();
        SetAbility();
        m_Window.DoShow();
    }

    private void SetTitle()
    {
        if (m_ShipPositionType is >= ShipPositionType.Attack1 and <= ShipPositionType.Attack3)
            m_Title.Text = Localized.Str(Text.ShipSetupAttackTitle);
        else if (m_ShipPositionType == ShipPositionType.Gather)
        {
            m_Title.Text = Localized.Str(Text.ShipSetupGatherTitle);
            m_Explore.Node.SetActive(true);
        }
    }

    /// <summary>What the position holds now: the choice starts from it, and the save compares with it.</summary>
    private void SetShipPositionSlotData()
    {
        m_RealEquipShipIndex = m_SettingEquipShipIndex =
            GetShipListPositionByTypeAndSlot(m_ShipPositionType, m_ShipPositionSlot)?.ship_idx ?? "";
        m_RealDroneIDList.Clear();
        m_SettingDroneIDList.Clear();
        if (GetShipPropertyDroneList(m_ShipPositionType) is not { } crew)
            return;
        foreach (var drone in crew.GetShipPropertyDroneListByPositionSlot(m_ShipPositionSlot))
        {
            m_RealDroneIDList.Add(drone.drone_id);
            m_SettingDroneIDList.Add(drone.drone_id);
        }
    }

    public ShipSetupData? GetShipSetupDataByIndex(string aIndex) => m_ShipDataList.Find(ship => ship.m_Index == aIndex);

    private bool IsThisPosition(int aPositionType, int aSlot) =>
        aPositionType == (int)m_ShipPositionType && aSlot == m_ShipPositionSlot;

    private void OnUpdateItem_ShipList(zelGUI_Ship_List_Slot aRow, ShipSetupData aEntry)
    {
        aRow.m_ShipSetupEquip = false;
        aRow.SetData(
            zelGUI_Ship_List_Slot.SlotState.ShipSetupList,
            aEntry.m_Index,
            aEntry.m_ShipListDetail,
            aEntry.m_ShipListPosition
        );
        bool chosen = aEntry.m_Index == m_SettingEquipShipIndex;
        aRow.SetActiveSelectBG(chosen);
        aRow.m_ShipSetupEquip = chosen;
        aRow.SetState();
    }

    private void OnUpdateItem_DroneList(zelGUI_DroneSlot aRow, DroneSetupData aEntry)
    {
        aRow.m_DroneIconState = zelGUI_DroneSlot.DroneIconState.ShipSetup;
        aRow.SetDroneShipSetupList(aEntry.m_DroneID);
        UpdateDroneSlot(aRow);
        ShowCrewMatch(aRow, aEntry.m_DroneID);
    }

    /// <summary>The chosen ship on the position, warned while it is rearranging.</summary>
    private void ShowShipPositionSlotShip()
    {
        m_EquipShipAssertion.SetActive(false);
        m_EquipShipPos.Clear();
        if (GetShipSetupDataByIndex(m_SettingEquipShipIndex) is not { } entry)
            return;
        var slot = m_EquipShipPos.Show<zelGUI_Ship_List_Slot>(m_ShipListItem);
        slot.SetData(
            zelGUI_Ship_List_Slot.SlotState.ShipSetupSlot,
            m_SettingEquipShipIndex,
            entry.m_ShipListDetail,
            entry.m_ShipListPosition
        );
        if (entry.m_ShipListDetail!.ship_state == (int)ShipState.Rearrange)
            m_EquipShipAssertion.SetActive(true);
    }

    /// <summary>The chosen drones on the crew positions, each warned while it is rearranging.</summary>
    private void ShowDroneListSlot()
    {
        for (int k = 0; k < m_EqiupDronePosList.Count; k++)
        {
            m_EqiupDronePosList[k].Clear();
            m_EqiupDroneAssertionList[k].SetActive(false);
        }
        for (int k = 0; k < m_SettingDroneIDList.Count && k < m_EqiupDronePosList.Count; k++)
        {
            int id = m_SettingDroneIDList[k];
            var icon = m_EqiupDronePosList[k].Show<zelGUI_DroneSlot>(m_DroneSlotItem);
            icon.SetData(zelGUI_DroneSlot.DroneIconState.ShipSetupSlot, id);
            ShowCrewMatch(icon, id);
            if (GetShipPropertyDroneInfoByDroneID(id) is { drone_state: (int)ShipState.Rearrange })
                m_EqiupDroneAssertionList[k].SetActive(true);
        }
    }

    public void Click_ShipListItem(string aIndex)
    {
        if (m_SettingEquipShipIndex != "" && m_SettingEquipShipIndex != aIndex)
        {
            Popups.Alarm(Localized.Str(Text.FormationFull));
            return;
        }
        m_SettingEquipShipIndex = m_SettingEquipShipIndex == aIndex ? "" : aIndex;
        OnShipChosen();
    }

    /// <summary>The chosen ship touched on its position is taken off; the drones stay chosen.</summary>
    public void Click_ShipSlot(string aShipIndex)
    {
        m_SettingEquipShipIndex = "";
        OnShipChosen();
    }

    /// <summary>A ship chosen or put back marks the drone rows that suit it; the crew icons stay as they stand.</summary>
    private void OnShipChosen()
    {
        m_ShipList.Refresh(m_ShipDataList);
        foreach (var item in m_DroneList.GetList())
        {
            if (item.m_GameObject.ActiveSelf && item.m_GameObject.Get<zelGUI_DroneSlot>() is { } row)
                ShowCrewMatch(row, row.m_DroneID);
        }
        ShowShipPositionSlotShip();
        SetAbility();
    }

    public void Click_DroneListItem(int aDroneID)
    {
        if (m_DroneSetupDataList.Find(drone => drone.m_DroneID == aDroneID) is { m_TouchLock: true })
            return;
        if (!m_SettingDroneIDList.Remove(aDroneID))
        {
            if (m_SettingDroneIDList.Count >= CrewSize)
            {
                Popups.Alarm(Localized.Str(Text.FormationFull));
                return;
            }
            m_SettingDroneIDList.Add(aDroneID);
        }
        m_DroneList.Refresh(m_DroneSetupDataList);
        ShowDroneListSlot();
        SetAbility();
    }
}
