/*
 * Drives the ship management window around one piece of state, m_SelShipIndex: the list highlight,
 * the information panel, the tip and the rank-up mark are drawn from the ship it names. DoShow
 * clears it, SetShipDataList rebuilds and sorts the list and picks the first ship, and SetTabType
 * then fills the panels. A tap on a row goes through ClickShipSlotData, which changes the choice
 * and runs SetTabType again. OnUpdate redraws the tip while a rearrangement is counting down. The
 * choice must therefore be set before SetTabType or a list refresh runs.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The player's ships, one of them chosen and standing in the hangar behind: its information, with lock, release and
/// break-down, and its rank-ups.
/// </summary>
public sealed partial class zelGUILogic_ShipManagement : WindowLogic
{
    public const string m_ShipListItem = "PF_Ship_List_Slot";

    /// <summary>The ship rows overlap by this much: their template keeps a margin above and below its card.</summary>
    private static readonly Vector2 ShipRowPadding = new(0, -25);

    /// <summary>
    /// The values double as positions in m_TabActive, so their order must match the order in which
    /// Bind adds the marks.
    /// </summary>
    public enum TabType
    {
        ShipInfo,
        ShipRank,
    }

    /// <summary>A ship of the list and its sort group.</summary>
    public sealed class ShipSetupData
    {
        public string m_Index = "";
        public HttpResponse.ShipListDetail.Result? m_ShipListDetail;
        public HttpResponse.ShipListPosition.Result? m_ShipListPosition;
        /// <summary>
        /// Filled in by SortShipData; a lower number stands higher in the list.
        /// </summary>
        public int m_SortID;
    }

    private TabType m_TabType;
    private readonly List<Node> m_TabActive = [];
    private readonly List<ShipSetupData> m_ShipDataList = [];
    private ListView<ShipSetupData> m_List;
    /// <summary>
    /// The list index of the chosen ship, not its table id; an empty string means that none is
    /// chosen.
    /// </summary>
    public string m_SelShipIndex { get; private set; } = "";
    private Label m_ShipCount;
    private Node m_LockActive;
    private Node m_TipBG;
    private Label m_TipLabel;
    private Node m_ShipInfoBG;
    private ShipSheet m_Sheet;
    private Button m_Decomposition;
    private Node m_ReleaseBtn;
    private Node m_ShipRankBG;
    private Node m_RankRedDot;
    /// <summary>
    /// The moment on the Time.Unscaled clock when the tip is due to be redrawn, or null while
    /// nothing counts down.
    /// </summary>
    private float? m_NextTip;

    private static int Pilot => ms_LastSelect_CharacterID;

    protected override void Bind(WindowBinder window)
    {
        m_ShipCount = window.Label("ShipCountLabel");
        // Tab 1 is ShipInfo and tab 2 is ShipRank. The tab variable is declared inside the loop,
        // so each button's handler captures its own value; n itself is shared and would read 3 by
        // the time of a press.
        for (int n = 1; n <= 2; n++)
        {
            var tab = n == 1 ? TabType.ShipInfo : TabType.ShipRank;
            window.Button($"Tab0{n}_Btn", () => SetTabType(tab));
            m_TabActive.Add(window.Find($"Tab0{n}_Active"));
        }
        m_List = window.List<zelGUI_Ship_List_Slot, ShipSetupData>(
            "List_Panel",
            m_ShipListItem,
            OnUpdateItem_ShipList,
            ShipRowPadding
        );
        window.Button("ShipLock_Btn_Normal", OnClick_LockBG);
        m_LockActive = window.Find("ShipLock_Btn_Active");
        m_TipBG = window.Find("Tip_Info");
        m_TipLabel = window.Label("Tip_Label");
        m_Sheet = new ShipSheet(window, "Collider", aCatcherWithTooltip: true);
        m_ShipInfoBG = window.Find("Ship_Info");
        m_Decomposition = window.Button("Dismantle_Btn", OnClick_Decomposition);
        m_ReleaseBtn = window.Button("Release_Btn", OnClick_ReleaseBtn).Node;
        // The sideways part of a drag turns the ship in the hangar; the vertical part is ignored.
        Listener.Of(window.Find("Ship Area")).Drag = (_, delta) => zelLobbyMain.Instance.RotateShipManagement(delta.X);
        m_ShipRankBG = window.Find("Rank");
        m_RankRedDot = window.Find("Tab02_NewIcon");
        BindRankUp(window.Within("Rank"));
    }

    /// <summary>
    /// The selection is emptied first so that a ship chosen on an earlier visit does not carry
    /// over. The list comes before the tab because it settles which ship the tab describes, and the
    /// window is shown once both are filled.
    /// </summary>
    public void DoShow()
    {
        m_Sheet.HideSkill();
        m_SelShipIndex = "";
        SetShipDataList("");
        SetTabType(TabType.ShipInfo);
        TutorialCheck();
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }

    private void TutorialCheck()
    {
        // The lesson is marked finished in the callback, before its rewards are shown, so a player
        // who has done it skips the whole step.
        if (!IsDoneTutorial(TutorialGroupState.TU_EquipmentShip))
            Flow.TutorialCheck(
                TutorialGroupState.TU_EquipmentShip,
                _ =>
                {
                    FinishConditionalLesson(TutorialGroupState.TU_EquipmentShip);
                    Popups.LessonRewards();
                }
            );
    }

    /// <summary>
    /// The chosen ship. A fleet whose every ship was broken down or fused away has none, and the window still opens on
    /// it; each step that reads the chosen ship then does nothing, rather than throw at the first press.
    /// </summary>
    private HttpResponse.ShipListDetail.Result? Selected => GetShipListDetailByIndex(m_SelShipIndex);

    /// <summary>
    /// Null when no ship is chosen. The lookup expects a table row for every ship the player owns.
    /// </summary>
    private zelTableShip.Ship? SelectedRow =>
        Selected is { } ship ? zelTableShip.Instance.GetShipDataByID(ship.ship_id)! : null;

    /// <summary>
    /// Rebuilds the list from the player's ship indices. An empty argument chooses the first ship
    /// after sorting, or none in an empty fleet; any other index is taken as it is, without a check
    /// that the list holds it.
    /// </summary>
    private void SetShipDataList(string aShipIndex)
    {
        m_ShipDataList.Clear();
        foreach (var index in ms_ShipListIndex.result)
            m_ShipDataList.Add(
                new()
                {
                    m_Index = index,
                    m_ShipListDetail = GetShipListDetailByIndex(index),
                    m_ShipListPosition = GetShipListPositionByIndex(index),
                }
            );
        // Sorting has to come before the default choice, which takes the first entry, and the
        // choice before Show, because the rows compare themselves with it for their highlight.
        SortShipData(m_ShipDataList);
        m_SelShipIndex = aShipIndex != "" ? aShipIndex : m_ShipDataList.FirstOrDefault()?.m_Index ?? "";
        m_List.Show(m_ShipDataList);
        SetRedDot();
        SetShipCount();
    }

    /// <summary>Free ships first, standing by before rearranging, then placed ones, then those out; stronger first.</summary>
    internal static void SortShipData(List<ShipSetupData> aShips)
    {
        foreach (var entry in aShips)
        {
            // The arms are tried from the top, so a placed ship gets 3 whatever its state. A ship
            // without a position entry skips the first arm: gathering gives 4, Rearrange 2 and
            // StandBy 1. When no arm fits, the entry keeps its number, which is 0 when newly
            // built.
            var state = (ShipState)entry.m_ShipListDetail!.ship_state;
            entry.m_SortID = entry.m_ShipListPosition switch
            {
                { position_type: not (int)ShipPositionType.UnEquip } => 3,
                _ when state is ShipState.GatherMoving or ShipState.Gathering && entry.m_ShipListPosition is null => 4,
                _ when state == ShipState.Rearrange => 2,
                _ when state == ShipState.StandBy => 1,
                _ => entry.m_SortID,
            };
        }
        aShips.Sort(
            (a, b) =>
            {
                if (a.m_SortID != b.m_SortID)
                    return a.m_SortID.CompareTo(b.m_SortID);
                // b is compared with a to put the higher score first: with 1200 for a and 900 for
                // b the result is negative, so a leads. Equal scores fall to the grade and then to
                // the level, both also highest first.
                int score = GetShipGearScore(b.m_Index).CompareTo(GetShipGearScore(a.m_Index));
                if (score != 0)
                    return score;
                int grade = GradeOf(b).CompareTo(GradeOf(a));
                return grade != 0 ? grade : b.m_ShipListDetail!.level.CompareTo(a.m_ShipListDetail!.level);
            }
        );
    }

    private static ShipGrade GradeOf(ShipSetupData aShip) =>
        zelTableShip.Instance.GetShipDataByID(aShip.m_ShipListDetail!.ship_id)!.m_Grade;

    private void OnUpdateItem_ShipList(zelGUI_Ship_List_Slot aRow, ShipSetupData aEntry)
    {
        if (aEntry.m_ShipListDetail is { ship_state: (int)ShipState.Rearrange } ship)
            _ = ship.m_RemainTime;
        aRow.SetData(
            zelGUI_Ship_List_Slot.SlotState.ShipManagement,
            aEntry.m_Index,
            aEntry.m_ShipListDetail,
            aEntry.m_ShipListPosition
        );
        // The highlight is set both ways, so a refresh after a new choice also clears it from the
        // row chosen before.
        aRow.SetActiveSelectBG(aEntry.m_Index == m_SelShipIndex);
    }

    /// <summary>
    /// Stores the choice first, since the steps after it read it. The open tab is kept, and the
    /// list is refreshed rather than rebuilt because its entries and order have not changed.
    /// </summary>
    public void ClickShipSlotData(string aIndex)
    {
        m_SelShipIndex = aIndex;
        SetTabType(m_TabType);
        m_List.Refresh(m_ShipDataList);
        SetRedDot();
    }

    public void SetTabType(TabType aTabType)
    {
        m_TabType = aTabType;
        m_ShipInfoBG.SetActive(false);
        m_ShipRankBG.SetActive(false);
        m_TabActive.ForEach(mark => mark.SetActive(false));
        // Runs for both tabs, because the hangar ship, the header and the lock mark belong to the
        // chosen ship and not to one tab.
        SetInfoBG();
        m_TabActive[(int)aTabType].SetActive(true);
        if (aTabType == TabType.ShipRank)
        {
            SetRankUpBG(RankUpType.RankUp);
            m_ShipRankBG.SetActive(true);
        }
        else
            m_ShipInfoBG.SetActive(true);
    }

    public void SetShipCount() =>
        m_ShipCount.Text = $"{ms_ShipListIndex.result.Count}/{GetShipLevelOfPilot()!.m_Ship_limit}";

    /// <summary>The rank-up tab is marked while the chosen ship is at the top level and a grade lies above it.</summary>
    private void SetRedDot() =>
        m_RankRedDot.SetActive(
            Selected is { level: >= zelGameDefines.SHIP_MAXLEVEL } && SelectedRow?.m_Grade < ShipGrade.S
        );

    /// <summary>
    /// Also called by the random rank-up popup after a success, to bring the header up to date.
    /// Does nothing when no ship is chosen.
    /// </summary>
    public void SetCommonTopInfoBG()
    {
        if (Selected is { } ship)
            m_Sheet.ShowHeader(ship, SelectedRow!, $"{GetShipGearScore(m_SelShipIndex):n0}");
    }

    private void SetInfoBG()
    {
        m_Sheet.HideSkill();
        // Hidden here and shown again by SetTipInfo for a placed ship, so this must come first.
        // Doing it before the check for a chosen ship also leaves no old tip or button behind in
        // an empty fleet.
        m_ReleaseBtn.SetActive(false);
        m_TipBG.SetActive(false);
        if (Selected is not { } ship)
            return;
        var row = SelectedRow!;
        zelLobbyMain.Instance.MakePC_ShipManagement(ship.ship_id).Run();
        SetTipInfo();
        m_LockActive.SetActive(ship.locked == 1);
        // A locked ship cannot be broken down until it is unlocked.
        m_Decomposition.Interactable = ship.locked != 1;
        SetCommonTopInfoBG();
        m_Sheet.Show(ship, row);
    }

    /// <summary>Where the chosen ship stands, or how long it is still rearranged; a rearrangement counts down.</summary>
    private void SetTipInfo()
    {
        m_TipBG.SetActive(false);
        // Stops the countdown; the rearranging case below sets it again, so it ends by itself once
        // the ship leaves that state.
        m_NextTip = null;
        if (Selected is not { } ship)
            return;
        var place = GetShipListPositionByIndex(m_SelShipIndex);
        // The cast to a nullable type turns a missing position into null, which the last case
        // takes together with UnEquip. A placed ship therefore shows its place even if its state
        // is Rearrange.
        switch ((ShipPositionType?)place?.position_type)
        {
            case >= ShipPositionType.Attack1 and <= ShipPositionType.Attack3:
                ShowTip(Localized.Str(Text.ShipOnAttack));
                m_ReleaseBtn.SetActive(true);
                break;
            case ShipPositionType.Gather:
                // A ship placed for gathering has two texts: one while it is moving or gathering,
                // the other while it merely holds the slot.
                ShowTip(
                    Localized.Str(
                        ship.ship_state is (int)ShipState.GatherMoving or (int)ShipState.Gathering
                            ? Text.ShipGatheringBadge
                            : Text.ShipOnGathering
                    )
                );
                m_ReleaseBtn.SetActive(true);
                break;
            case null or ShipPositionType.UnEquip when ship.ship_state == (int)ShipState.Rearrange:
                // Whole minutes, rounded down: 150 seconds read as 2 minutes, and anything under
                // 60 as 0.
                int minutes = ship.m_RemainTime / 60;
                ShowTip(
                    Localized.Str(
                        Text.ShipRefittingTip,
                        Localized.Str(Text.ShipRefitting),
                        Localized.Str(Text.MinutesLeft, minutes)
                    )
                );
                m_NextTip = Time.Unscaled + 1;
                break;
        }
    }

    private void ShowTip(string aText)
    {
        m_TipLabel.Text = aText;
        m_TipBG.SetActive(true);
    }

    /// <summary>While the chosen ship is rearranged, its tip counts down every second.</summary>
    protected override void OnUpdate()
    {
        // A null m_NextTip fails the pattern, so nothing runs without a countdown. SetTipInfo
        // moves the due time one second on, which keeps this from redrawing on each frame.
        if (m_NextTip is { } due && Time.Unscaled >= due && IsShown)
            SetTipInfo();
    }
}
