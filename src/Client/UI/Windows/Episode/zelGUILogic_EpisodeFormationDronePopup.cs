/*
 * Edits a pair of drone slots, 6 and 7 for an episode or 1 and 2 in the supply base, on the
 * working list m_DronePosInfo. DoShow takes the game state, which decides both the slot pair and
 * where saved drones are read from, then fills the list, the grid and the slot pictures.
 * AddPosDrone changes only that list and redraws; nothing is sent until SaveFormation starts the
 * chain of requests. Each step of the chain compares the list with SavedDrone, so a reply must be
 * stored before the next step is worked out.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// Chooses the two drones that fly along in an episode, or in the supply base, and saves them slot by slot.
/// </summary>
public sealed partial class zelGUILogic_EpisodeFormationDronePopup : DroneFormationPopup
{
    private const int FirstEpisodeSlot = 6;
    private const int SecondEpisodeSlot = 7;
    private const int SlotsBeforeDrones = 5;

    /// <summary>
    /// A step's type outweighs its drone ID: after an UnEquip reply the slot is stored with 0,
    /// whatever drone the entry names.
    /// </summary>
    public enum SendType
    {
        None = 0,
        Equip = 1,
        UnEquip = 2,
    }

    /// <summary>One slot of the formation and its drone; 0 for none.</summary>
    public sealed class DronePosInfo
    {
        public int m_DroneID;
        public int m_Slot;
    }

    /// <summary>The one request of a save that is in flight.</summary>
    public sealed class SendDroneData
    {
        public DronePosInfo m_SendDronePosInfo = new();
        public SendType m_SendType;
    }

    private Label m_DroneCountInfoLabel;

    /// <summary>
    /// The reply handler reads this to know which slot and drone to store, so it is replaced only
    /// when the next step is chosen; null means the save has nothing left to send.
    /// </summary>
    public SendDroneData? m_SendDroneData;
    /// <summary>
    /// A copy of m_DronePosInfo that shrinks as steps are taken off it. It is null between saves,
    /// which makes NextStep copy the player's choice afresh.
    /// </summary>
    private List<DronePosInfo>? m_SavePlan;
    public GameState m_GameState;

    private bool IsSupply => m_GameState == GameState.Supply_Ready;

    /// <summary>
    /// SetData adds its entries in this order, and SetDroneSlot draws them into the holders by that
    /// order.
    /// </summary>
    private (int First, int Second) SlotPair => IsSupply ? (1, 2) : (FirstEpisodeSlot, SecondEpisodeSlot);

    protected override void Bind(WindowBinder window)
    {
        BindSlots(window, window.Series("Drone_Slot{0}"));
        m_Grid = window.Grid("Grid");
        window.Find("DroneNumber_Info");
        m_DroneCountInfoLabel = window.Label("Number_Label");
        window.Button("DroneShop_Btn", OnClick_DroneShopBtn);
        window.Button("Cancel_Btn", DoHide);
        window.Button("Okay_Btn", OnClick_OK);
    }

    public void DoShow(GameState aGameState)
    {
        TutorialCheck();
        DoBuild(aGameState);
        m_Window.DoShow();
    }

    private void DoBuild(GameState aGameState)
    {
        // Must come first: IsSupply, and through it SlotPair and SavedDrone, depend on this state,
        // so SetData would otherwise read the slots of the previous showing.
        m_GameState = aGameState;
        m_DroneSlotFxList.ForEach(effect => effect.SetActive(false));
        SetData();
        LoadDroneList();
        SetDroneSlot();
    }

    /// <summary>The saved drone of a slot, read afresh each time, so that every step of a save sees the one before.</summary>
    private int SavedDrone(int aSlot) =>
        IsSupply ? zelGlobalData.GetSupplyDroneInfoBySlot(aSlot)?.drone_id ?? 0
        : zelGlobalData.GetEquipmentListSlotBySlotID(aSlot, EquipmentPlayType.Episode) is { } record
            ? int.TryParse(record.equip_idx, out int id) ? id
                : 0
        : 0;

    public void SetData()
    {
        m_DroneCountInfoLabel.Text =
            $"{zelGlobalData.ms_DroneList.Count}/{zelTableDrone.Instance.GetDroneGroupListByPCType((PCType)zelGlobalData.ms_LastSelect_CharacterID).Count}";
        m_DronePosInfo.Clear();
        var (first, second) = SlotPair;
        foreach (int slot in (int[])[first, second])
        {
            // Supply slots both get an entry, with drone 0 when empty; an episode slot gets one
            // only if it has an equipment record.
            if (IsSupply || zelGlobalData.GetEquipmentListSlotBySlotID(slot, EquipmentPlayType.Episode) is not null)
                m_DronePosInfo.Add(new DronePosInfo { m_DroneID = SavedDrone(slot), m_Slot = slot });
        }
    }

    private void LoadDroneList()
    {
        zelGlobalData.SortDrones(zelGUILogic_FormationDronePopup.BestFirst);
        m_Grid.Show<zelGUI_DroneSlot, HttpResponse.DroneList.Result>(
            Slots.DroneRow,
            zelGlobalData.ms_DroneList,
            (slot, drone) => slot.SetData(zelGUI_DroneSlot.DroneIconState.EpisodeReadyFormationList, drone.drone_id)
        );
        Flow.HideLoading().Run();
    }

    public override void SetDroneSlot()
    {
        // Every holder is emptied and drawn again from the list, so this can be called after any
        // change, and also after a refused save.
        m_DroneSlotRootList.ForEach(holder => holder.Clear());
        foreach (var (i, entry) in m_DronePosInfo.Index())
        {
            // The holder is picked by the entry's place in the list, not by its slot number; an
            // empty entry leaves its holder clear.
            if (entry.m_DroneID == 0 || i >= m_DroneSlotRootList.Count)
                continue;
            // A drone missing from the table or from the player's own list is logged and not
            // drawn, but its entry stays in the list and still counts in a save.
            if (zelTableDrone.Instance.GetDroneDataByID(entry.m_DroneID) is null)
            {
                Log.Error("DroneTable is Null! : " + entry.m_DroneID);
                continue;
            }
            if (zelGlobalData.GetDroneInfo(entry.m_DroneID) is null)
            {
                Log.Error("DroneList is Null! : " + entry.m_DroneID);
                continue;
            }
            m_DroneSlotRootList[i]
                .Show<zelGUI_DroneSlot>(Slots.Drone)
                .SetData(zelGUI_DroneSlot.DroneIconState.EpisodeReadyFormationSlot, entry.m_DroneID);
        }
    }

    /// <summary>Puts a drone into the first free slot; the row numbers its mark by the slot.</summary>
    public override int AddPosDrone(int aDroneID)
    {
        int position = GetCurEmptySlot();
        m_DroneSlotFxList.ForEach(effect => effect.SetActive(false));
        // Slot numbers start at 1, so 0 can stand for a full formation; the caller gets the same 0
        // back and the list is unchanged.
        if (position == 0)
        {
            Popups.Alarm(Str(Text.FormationFull));
            return 0;
        }
        GetDronePosInfoByPos(position)!.m_DroneID = aDroneID;
        // Turns the slot into an index from 0: episode slots 6 and 7 and supply slots 1 and 2 both
        // give 0 and 1. An index without an effect is passed over.
        int effect = IsSupply ? position - 1 : position - FirstEpisodeSlot;
        if (effect >= 0 && effect < m_DroneSlotFxList.Count)
            m_DroneSlotFxList[effect].SetActive(true);
        SetDroneSlot();
        // The rows number their marks as the episode's slots 6 and 7 less five; supply slots 1 and 2 read alike.
        return IsSupply ? position + SlotsBeforeDrones : position;
    }

    protected override void SaveFormation()
    {
        // Both calls run the same chain; it is IsSupply, read again at each step, that picks the
        // kind of request.
        if (IsSupply)
            Send_SupplyPositionSet();
        else
            Send_PositionSet();
    }
}
