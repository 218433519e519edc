/*
 * Opening the window selects the first buff tab, copies the saved supply slots into
 * m_DronePosInfo, then fills the drone list and draws the slots. Placing a drone changes only
 * m_DronePosInfo; nothing reaches the server until SaveFormation runs. Saving then goes one
 * request at a time: SendNextStep sends a step, its reply stores the slot and calls SendNextStep
 * again, and when no step is left the supply base is redrawn and the popup closes. The buff marks
 * depend on m_CurTab, so it has to be set before the list and the slots are drawn.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Client.zelGUI_DroneSlot.DroneIconState;
using EpisodeFormation = Ironlark.Client.zelGUILogic_EpisodeFormationDronePopup;

namespace Ironlark.Client;

/// <summary>
/// Chooses the two drones of the supply base's runs. Buff tabs show which pairs of drones grant a buff down there,
/// and every drone that counts for the chosen tab's pairs is marked.
/// </summary>
public sealed class zelGUILogic_SupplyBaseFormationDronePopup : DroneFormationPopup
{
    /// <summary>
    /// Used for the rows of the list and for the drones of the buff pairs; placed drones use
    /// m_SlotDroneItem.
    /// </summary>
    public const string m_ListDroneItem = "PF_Drone_List_Slot";
    public const string m_SlotDroneItem = "PF_Drone_Item_Slot";

    /// <summary>A buff tab: its name in both looks, its button and its selected look.</summary>
    public sealed class BuffTab
    {
        public Label m_TabName;
        public Label m_TabNameActive;
        public Button m_BuffTabBtn;
        public Node m_BuffTabActive;
    }

    /// <summary>
    /// Counts from 1, so entry 0 of m_BuffTabList is tab 1. It is 0 until SetBuff first runs, and
    /// no drone qualifies for a buff until then.
    /// </summary>
    public int m_CurTab;
    /// <summary>
    /// The step that SendNextStep worked out last, or null when it found none. The reply gets its
    /// step as an argument and does not read this field.
    /// </summary>
    public EpisodeFormation.SendDroneData? m_SendDroneData;
    /// <summary>
    /// The formation as it was when the save began; null again after the last step or a refusal.
    /// </summary>
    private List<EpisodeFormation.DronePosInfo>? m_SavePlan;
    private Label m_DroneCountInfoLabel;
    private Label m_BuffNameLow;
    private Label m_BuffInfoLow;
    private Label m_BuffNameHigh;
    private Label m_BuffInfoHigh;
    /// <summary>
    /// Filled in the same loop as m_DroneHighRoot, so the same index in both lists is the same
    /// place within a pair.
    /// </summary>
    private readonly List<SlotHolder> m_DroneLowRoot = [];
    private readonly List<SlotHolder> m_DroneHighRoot = [];
    public readonly List<BuffTab> m_BuffTabList = [];

    protected override void Bind(WindowBinder window)
    {
        m_Grid = window.Grid("Grid");
        BindSlots(window, window.Series("Drone_Slot{0}"));
        window.Find("DroneNumber_Info");
        m_DroneCountInfoLabel = window.Label("Number_Label");
        m_BuffNameLow = window.Label("Group01_Name");
        m_BuffInfoLow = window.Label("Group01_Explain");
        m_BuffNameHigh = window.Label("Group02_Name");
        m_BuffInfoHigh = window.Label("Group02_Explain");
        foreach (var (i, low) in window.Series("Group01_Drone0{0}").Index())
        {
            m_DroneLowRoot.Add(new SlotHolder(low));
            m_DroneHighRoot.Add(window.Holder($"Group02_Drone0{i + 1}"));
        }
        foreach (var (i, button) in window.Series("Tab0{0}_Btn").Index())
        {
            int tab = i + 1;
            m_BuffTabList.Add(
                new()
                {
                    m_TabName = window.Label($"Tab0{tab}_Label"),
                    m_TabNameActive = window.Label($"SelectTab0{tab}_Label"),
                    m_BuffTabBtn = window.Button($"Tab0{tab}_Btn", OnClick_BuffTab),
                    m_BuffTabActive = window.Find($"Btn_Select{tab}"),
                }
            );
        }
        window.Button("DroneShop_Btn", OnClick_DroneShopBtn);
        window.Button("Cancel_Btn", DoHide);
        window.Button("Okay_Btn", OnClick_OK);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        m_DroneSlotFxList.ForEach(effect => effect.SetActive(false));
        // Choosing the tab comes first because the list and the slots below ask Qualifies, which
        // reads m_CurTab.
        if (m_BuffTabList.Count > 0)
            OnClick_BuffTab(m_BuffTabList[0].m_BuffTabBtn.Node);
        foreach (var (i, tab) in m_BuffTabList.Index())
        {
            // A tab without a row in the buff table keeps the name it has.
            if (zelTableRemainsBuff.Instance.GetRemainsByTab(i + 1) is [var first, ..])
                tab.m_TabName.Text = tab.m_TabNameActive.Text = Localized.Str(first.m_Tab_name_string);
        }
        SetData();
        LoadDroneList();
        SetDroneSlot();
        Flow.HideLoading().Run();
    }

    /// <summary>
    /// 0 when nothing is saved for the slot. The store is read at each call, so a save in progress
    /// sees the slots that its earlier steps have filled or emptied.
    /// </summary>
    private static int SavedDrone(int aSlot) => GetSupplyDroneInfoBySlot(aSlot)?.drone_id ?? 0;

    public void SetData()
    {
        m_DroneCountInfoLabel.Text =
            $"{ms_DroneList.Count}/{zelTableDrone.Instance.GetDroneGroupListByPCType((PCType)ms_LastSelect_CharacterID).Count}";
        m_DronePosInfo.Clear();
        // One entry for each slot widget, in order: entry 0 is slot 1. SetDroneSlot relies on this
        // when it pairs entries and widgets by index.
        for (int slot = 1; slot <= m_DroneSlotRootList.Count; slot++)
            m_DronePosInfo.Add(new() { m_DroneID = SavedDrone(slot), m_Slot = slot });
    }

    private bool Qualifies(int aDroneID) =>
        m_CurTab != 0 && zelTableRemainsBuff.Instance.CheckRemainsBuffByDroneIdAndTabId(m_CurTab, aDroneID);

    private void LoadDroneList()
    {
        SortDrones(zelGUILogic_FormationDronePopup.BestFirst);
        m_Grid.Show<zelGUI_DroneSlot, HttpResponse.DroneList.Result>(
            m_ListDroneItem,
            ms_DroneList,
            (row, drone) =>
            {
                row.SetData(SupplyReadyFormationList, drone.drone_id);
                // The rows are filled after the tab was chosen, so they are marked here;
                // UpdateDroneBuffState marks them again when the tab changes.
                row.m_UpLabel.Node.SetActive(Qualifies(drone.drone_id));
            }
        );
    }

    /// <summary>
    /// Redraws all slots from m_DronePosInfo. A drone that is missing from the table or from the
    /// player's drones is logged and not drawn, but its entry keeps the id.
    /// </summary>
    public override void SetDroneSlot()
    {
        m_DroneSlotRootList.ForEach(holder => holder.Clear());
        foreach (var (i, entry) in m_DronePosInfo.Index())
        {
            if (entry.m_DroneID == 0 || i >= m_DroneSlotRootList.Count)
                continue;
            if (zelTableDrone.Instance.GetDroneDataByID(entry.m_DroneID) is null)
            {
                Log.Error("DroneTable is Null! : " + entry.m_DroneID);
                continue;
            }
            if (GetDroneInfo(entry.m_DroneID) is null)
            {
                Log.Error("DroneList is Null! : " + entry.m_DroneID);
                continue;
            }
            var icon = m_DroneSlotRootList[i].Show<zelGUI_DroneSlot>(m_SlotDroneItem);
            icon.SetData(SupplyReadyFormationSlot, entry.m_DroneID);
            icon.m_UpLabel.Node.SetActive(Qualifies(entry.m_DroneID));
        }
    }

    private void OnClick_BuffTab(Node aButton)
    {
        foreach (var (i, tab) in m_BuffTabList.Index())
        {
            if (tab.m_BuffTabBtn.Node != aButton)
            {
                tab.m_BuffTabActive.SetActive(false);
                continue;
            }
            // The tab that is already chosen is not built again. With tab 1 chosen, a click on the
            // third button turns the first two looks off, and i = 2 then selects tab 3.
            if (i + 1 == m_CurTab)
                continue;
            // SetBuff has to come first: it sets the m_CurTab by which the marks are then worked
            // out.
            SetBuff(i + 1);
            UpdateDroneBuffState();
            tab.m_BuffTabActive.SetActive(true);
        }
    }

    /// <summary>The tab's two pairs: each with its name, what it does, and its two drones.</summary>
    public void SetBuff(int aTab)
    {
        m_CurTab = aTab;
        foreach (var holder in m_DroneLowRoot.Concat(m_DroneHighRoot))
            holder.Clear();
        // The first row fills the low group and the second the high one; further rows are not
        // shown. With fewer than two, the tab is still the chosen one, but its pairs stay empty.
        if (zelTableRemainsBuff.Instance.GetRemainsByTab(aTab) is not [var low, var high, ..])
            return;
        (m_BuffNameLow.Text, m_BuffInfoLow.Text) = (
            Localized.Str(low.m_Buff_name_string),
            Localized.Str(low.m_Buff_text_string)
        );
        (m_BuffNameHigh.Text, m_BuffInfoHigh.Text) = (
            Localized.Str(high.m_Buff_name_string),
            Localized.Str(high.m_Buff_text_string)
        );
        ShowPair(low, m_DroneLowRoot);
        ShowPair(high, m_DroneHighRoot);
    }

    private static void ShowPair(zelTableRemainsBuff.RemainsBuff aBuff, List<SlotHolder> aHolders)
    {
        int[] drones = [aBuff.m_Drone1, aBuff.m_Drone2];
        for (int i = 0; i < aHolders.Count && i < drones.Length; i++)
        {
            // The buff row holds no drone ids, only indexes that the item group turns into an id
            // for the last selected character. An id of 0 leaves the holder empty.
            int id = zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, drones[i]);
            if (id != 0)
                aHolders[i].Show<zelGUI_DroneSlot>(m_ListDroneItem).SetData(Default, id);
        }
    }

    /// <summary>Marks every listed and placed drone that counts towards a pair of the chosen tab.</summary>
    public void UpdateDroneBuffState()
    {
        // Marks the icons in place, from the drone id each one holds, so that a change of tab
        // needs no new rows. OfType also drops any null that Get returns.
        var icons = m_Grid
            .Node.Children.ToArray()
            .Concat(m_DroneSlotRootList.SelectMany(holder => holder.Node.Children.ToArray()))
            .Where(child => child.ActiveInHierarchy)
            .Select(child => child.Get<zelGUI_DroneSlot>())
            .OfType<zelGUI_DroneSlot>();
        foreach (var icon in icons)
            icon.m_UpLabel.Node.SetActive(Qualifies(icon.m_DroneID));
    }

    /// <summary>
    /// Returns the position filled, counted from 1, or 0 when the formation is full. Position 2
    /// lights effect 1, after all the effects were put out.
    /// </summary>
    public override int AddPosDrone(int aDroneID)
    {
        int position = GetCurEmptySlot();
        m_DroneSlotFxList.ForEach(effect => effect.SetActive(false));
        if (position == 0)
        {
            Popups.Alarm(Localized.Str(Text.FormationFull));
            return 0;
        }
        GetDronePosInfoByPos(position)!.m_DroneID = aDroneID;
        if (position - 1 < m_DroneSlotFxList.Count)
            m_DroneSlotFxList[position - 1].SetActive(true);
        SetDroneSlot();
        return position;
    }

    protected override void SaveFormation() => Send_SupplyPositionSet();

    /// <summary>Saves the two slots step by step, from a copy, so that a refusal leaves the choice as it is shown.</summary>
    public void Send_SupplyPositionSet()
    {
        m_SavePlan = m_DronePosInfo.ConvertAll(entry => new EpisodeFormation.DronePosInfo
        {
            m_DroneID = entry.m_DroneID,
            m_Slot = entry.m_Slot,
        });
        SendNextStep();
    }

    private void SendNextStep()
    {
        // Each step is worked out anew from the plan and the saved slots. If the first call finds
        // none, the popup closes without a request.
        m_SendDroneData = m_SavePlan is null ? null : EpisodeFormation.NextStepOf(m_SavePlan, 1, 2, SavedDrone);
        if (m_SendDroneData is not { } step)
        {
            m_SavePlan = null;
            RefreshSupplyPopup();
            return;
        }
        bool equip = step.m_SendType == EpisodeFormation.SendType.Equip;
        HttpNetwork.Instance.Send_PlaySupplyDrone(
            ms_LastSelect_CharacterID,
            step.m_SendDronePosInfo.m_Slot,
            equip ? step.m_SendDronePosInfo.m_DroneID : 0,
            Reply
                .Locked<HttpResponse.PlaySupplyDrone>(_ => OnResponseEvent_SupplyDrone(step, equip))
                .Explain(DroneRefusals.SupplyDrone)
                .WhenRefused(() =>
                {
                    // The popup stays open. Steps accepted before the refusal remain stored, and
                    // the next save makes a new plan and continues from them.
                    m_SavePlan = null;
                    SetDroneSlot();
                })
        );
    }

    private void OnResponseEvent_SupplyDrone(EpisodeFormation.SendDroneData aStep, bool aEquip)
    {
        int slot = aStep.m_SendDronePosInfo.m_Slot;
        int drone = aEquip ? aStep.m_SendDronePosInfo.m_DroneID : 0;
        // Has to come before SendNextStep, which would otherwise choose the next step from the
        // slots as they were before this reply.
        StoreSupplyDrone(slot, drone);
        // The next step's lock stays up until its reply: lifted in between, a second OK would start a second save
        // whose steps, read from the same saved slots, place a drone twice.
        SendNextStep();
    }

    private void RefreshSupplyPopup()
    {
        // Redrawn after the last step was stored, so the supply base shows the new drones; skipped
        // when that window is not bound.
        Windows.Bound<zelGUILogic_SupplyBase>()?.SetDroneSlot();
        DoHide();
    }
}
