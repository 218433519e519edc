/*
 * Keeps the enchant popup's state: the main piece, the places for its materials and the numbers
 * that the preview and the request share. The chosen ids live in the global
 * ms_EquipEnchantMatIdxList, and the places are only a drawing of it. Each change to that list
 * therefore ends in SetItemEquipList, which redraws the places and calls UpdateData. DoShow must
 * make the slots before InitData picks the main piece and clears the list. Experience is handled
 * as a total over all levels and turned into a share of one level only for the bar.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Feeds other pieces into one, the main piece: fifteen material places beside the equipment screen's list, and a
/// preview of the experience, level, base options and gold price that the enchant gives.
/// </summary>
public sealed partial class zelGUILogic_EquipEnchantPopup
    : WindowLogic,
        IMaterialPicker,
        IMaterialTray,
        IMaterialList,
        IAutoEnhance
{
    public const int Places = 15;
    /// <summary>
    /// Fifteen places in rows of five make three rows; OnClick_TouchItem relies on this layout.
    /// </summary>
    private const int Columns = 5;

    /// <summary>
    /// Send_Enhance casts the warning's result to this type, so the order of the values matters.
    /// </summary>
    public enum LimitState
    {
        None,
        LimitGrade,
        LimitLevel,
        LimitGradeAndLevel,
    }

    public sealed class BaseOption
    {
        public Label m_lbName = null!;
        public Label m_lbBeforeValue = null!;
        public Label m_lbAfterValue = null!;
        /// <summary>
        /// Kept in the unit shown, whole for flat options and percent for rates, so the preview can
        /// subtract it directly.
        /// </summary>
        public float m_BeforeValue;
    }

    public sealed class EnhanceMatList : GrowthMatPlace;

    private readonly List<BaseOption> m_BaseOptionList = [];
    private ProgressBar m_ExpBar;
    private Label m_lbExpBar;
    private Label m_Level;
    private Label m_MaxLevel;
    private Label m_EquipName;
    private Label m_lbEnhanceCount;
    public readonly List<EnhanceMatList> m_EnhanceMatList = [];
    /// <summary>
    /// The index of an area in this list is its column number, starting at 0.
    /// </summary>
    private List<Node> m_TouchItem = [];
    private Label m_EnhancePrice;
    private Label m_EnchantOriginPrice;
    private Label m_EnchantSalePrice;
    private Node m_BigItemSlot_Parent;
    private zelGUI_EquipItem? m_BigItemSlot;

    public string m_MainEquipIdx = "";
    public int m_BeforeLevel;
    public int m_AfterLevel;
    /// <summary>
    /// The main piece's total experience with the chosen materials added; the bar runs towards it.
    /// </summary>
    public int m_ResultTotalExp;
    /// <summary>
    /// The total at which the bar's current run starts.
    /// </summary>
    public int m_BeforeResultTotalExp;
    public bool m_IsExpUpdate;

    // The piece the bar runs for: an enchant to the top level leaves the popup without a main piece while the bar
    // may still be running.
    private string m_BarEquipIdx = "";
    /// <summary>
    /// How far the bar's run has come, from 0 to 1.
    /// </summary>
    public float m_ProgressPer;
    public int m_TotalPrice;
    /// <summary>
    /// The main piece's experience without materials, counted from level 1 and not from its current
    /// level.
    /// </summary>
    public int m_CurEquipExp;
    public LimitState m_LimitState;

    protected override void Bind(WindowBinder window)
    {
        m_BaseOptionList.Clear();
        foreach (var n in new[] { "01", "02", "03" })
            m_BaseOptionList.Add(
                new()
                {
                    m_lbName = window.Label($"Option_{n}_Label"),
                    m_lbBeforeValue = window.Label($"Option_{n}_Before_Label"),
                    m_lbAfterValue = window.Label($"Option_{n}_After_Label"),
                }
            );
        m_ExpBar = window.Find<ProgressBar>("Progress Bar");
        m_lbExpBar = window.Label("EnchantEXP_Num_Label");
        m_Level = window.Label("Level_label");
        m_MaxLevel = window.Label("Level");
        m_EquipName = window.Label("Item_Name");
        m_lbEnhanceCount = window.Label("MaterialNum_Label");
        m_EnhanceMatList.Clear();
        // Places are named "01" to "15", while the list counts from 0, so place "06" is index 5.
        for (int place = 1; place <= Places; place++)
            m_EnhanceMatList.Add(new() { m_ItemParent = window.Find($"{place:00}") });
        m_TouchItem = window.Series("TouchItem{0}");
        foreach (var area in m_TouchItem)
            Listener.Of(area).Click = OnClick_TouchItem;
        window.Button("Enchant_Btn", OnClick_Enhance);
        m_EnhancePrice = window.Label("EnchantPrice_Label");
        m_EnchantOriginPrice = window.Label("Sale_Label");
        m_EnchantSalePrice = window.Label("BuySaleReal_Label");
        m_BigItemSlot_Parent = window.Find("Item_Slot_Big_Position");
    }

    public void DoShow(string aEquipIdx)
    {
        m_Window.DoShow();
        // The slots must exist before InitData, which leads to SetItemEquipList and fills them.
        SetEquipItem();
        InitData(aEquipIdx);
        zelMainSystem.HideLock();
    }

    /// <summary>Makes the fifteen places' slots afresh, each hidden.</summary>
    private void SetEquipItem()
    {
        GrowthMatPlace.Refill(m_EnhanceMatList, zelGUI_EquipItem.EquipItemState.SelectedEnhanceMat);
    }

    /// <summary>Makes a piece the main one and draws it with no materials.</summary>
    public void InitData(string aEquipIdx)
    {
        m_MainEquipIdx = aEquipIdx;
        if (string.IsNullOrEmpty(aEquipIdx))
            return;
        // Has to follow the new m_MainEquipIdx, because it ends in UpdateData, which reads that
        // piece. UpdateData still works with the last piece's experience at this point, so the
        // totals and levels are set again below.
        SetInitItemEquip();
        GrowthResult.MakePiece(
            m_BigItemSlot_Parent,
            ref m_BigItemSlot,
            zelGUI_EquipItem.EquipItemState.BigSlot,
            SetParticleMaterial
        );
        if (!Main(out var owned, out var row))
            return;
        m_EquipName.Text = row.GetName();
        m_EnhancePrice.Node.SetActive(true);
        m_EnhancePrice.Text = "0";
        m_EnchantOriginPrice.Node.SetActive(false);
        m_TotalPrice = 0;
        if (m_BigItemSlot is { } big)
        {
            big.DoInit();
            big.SetEquipItemByEquipIdx(m_MainEquipIdx);
        }
        m_BeforeLevel = m_AfterLevel = owned.level;
        m_Level.Text = $"{owned.level}";
        // The piece stores experience within its level, so what the level itself took is added: 50
        // at a level that starts at 200 gives 250. At level 1 the two are the same.
        m_CurEquipExp = owned.level == 1 ? owned.exp : owned.exp + Acc(owned, row, owned.level);
        // Start and target are equal, so the run that UpdateData has just begun stands still at
        // the current experience.
        m_ResultTotalExp = m_BeforeResultTotalExp = m_CurEquipExp;
        int need = Need(owned, row, owned.level + 1);
        // With no next level there is nothing to divide by; the bar is then drawn by OnUpdate,
        // since UpdateData has left m_IsExpUpdate set.
        if (need >= 1)
            ShowBar((float)owned.exp / need);
        m_lbEnhanceCount.Text = CountText;
        for (int slot = 1; slot <= m_BaseOptionList.Count; slot++)
        {
            if (GrowthOptions.ValueAt(owned, row, slot, owned.level) is not { } now)
                continue;
            var line = m_BaseOptionList[slot - 1];
            line.m_lbName.Text = GetStringIdxByOptionType(now.Type);
            line.m_lbBeforeValue.Text = GrowthOptions.Format(now.Type, now.Value);
            // 1250 is kept as 1250 for a flat option and as 12.5 for a rate, matching what the
            // preview compares it with.
            line.m_BeforeValue = GrowthOptions.IsFlat(now.Type) ? (int)now.Value : (int)now.Value / 100f;
            ShowUnchanged(line.m_lbAfterValue);
        }
    }

    /// <summary>Empties the materials, their check marks in the list and the places.</summary>
    private void SetInitItemEquip()
    {
        ms_EquipEnchantMatIdxList.Clear();
        // The equipment window has to be bound whenever the materials are emptied, as its result
        // is used without a test.
        Windows.Bound<zelGUILogic_EquipMain>()!.SetInitEquipItem();
        SetItemEquipList();
    }

    /// <summary>
    /// Returns true only if the piece went into the list, so the caller can tell a refusal from a
    /// pick.
    /// </summary>
    public bool AddItemEquip(string aEquipIdx)
    {
        if (ms_EquipEnchantMatIdxList.Count >= Places)
        {
            Popups.Alarm(Localized.Str(Text.EnchantPlacesFull));
            return false;
        }
        if (!Main(out var owned, out var row))
            return false;
        // Tests the total of the materials already chosen, not the new one. With a cap of 1000 and
        // a total of 900, a piece worth 300 is still taken, and the next is refused at 1200.
        if (CapExp(owned, row) < m_ResultTotalExp)
        {
            Popups.Alarm(Localized.Str(Text.EnchantPastTopLevel));
            return false;
        }
        ms_EquipEnchantMatIdxList.Add(aEquipIdx);
        SetItemEquipList();
        return true;
    }

    public bool RemoveItemEquip(string aEquipIdx)
    {
        // Removing an id that is not in the list gives false and changes nothing, though the
        // places are redrawn all the same.
        bool removed = ms_EquipEnchantMatIdxList.Remove(aEquipIdx);
        SetItemEquipList();
        return removed;
    }

    public bool IsContainMat(string aEquipIdx) => ms_EquipEnchantMatIdxList.Contains(aEquipIdx);

    /// <summary>Draws the places from the shared list, in its order, and the preview with them.</summary>
    public void SetItemEquipList()
    {
        // All places are hidden and then filled from the front, so after a removal the later
        // materials move up and leave no gap.
        SetActiveAllEquipItem(false);
        foreach (var (index, idx) in ms_EquipEnchantMatIdxList.Index().Take(m_EnhanceMatList.Count))
        {
            var place = m_EnhanceMatList[index];
            if (place.m_Item is { } slot)
            {
                slot.DoInit();
                slot.SetEquipItemByEquipIdx(idx);
            }
            // An active place is a filled one; OnClick_TouchItem depends on this.
            place.m_ItemParent.SetActive(true);
        }
        UpdateData();
    }

    public void OnClickMat(string aMatIdx)
    {
        if (!string.IsNullOrEmpty(aMatIdx))
            GiveBack(aMatIdx);
    }

    /// <summary>A touch on a column gives back its lowest material.</summary>
    private void OnClick_TouchItem(Node go)
    {
        int column = m_TouchItem.FindIndex(area => area == go);
        if (column < 0)
            return;
        // Tries the column from the bottom row up: column 1 means indexes 11, 6 and 1. With seven
        // materials index 11 is hidden, so index 6 is given back.
        foreach (int index in new[] { column + 2 * Columns, column + Columns, column })
        {
            var place = m_EnhanceMatList[index];
            if (place.m_ItemParent.ActiveSelf && place.m_Item is { m_EquipIdx: { Length: > 0 } idx })
            {
                GiveBack(idx);
                return;
            }
        }
    }

    private void GiveBack(string aIdx)
    {
        // The list's check mark and the material go together; removing just one would leave the
        // two out of step.
        Windows.Bound<zelGUILogic_EquipMain>()!.SetCheckOff_SelectedEquipItem(aIdx, false);
        RemoveItemEquip(aIdx);
    }

    private void SetActiveAllEquipItem(bool bActive) =>
        m_EnhanceMatList.ForEach(place => place.m_ItemParent.SetActive(bActive));

    private static string CountText => $"{ms_EquipEnchantMatIdxList.Count}/{Places}";

    /// <summary>
    /// Finds the main piece and its table row. On false either result may be null despite its type,
    /// so callers must test the answer or already know that the piece exists.
    /// </summary>
    private bool Main(out HttpResponse.EquipmentListEquipments.Result aOwned, out zelTableItem.Item aRow)
    {
        aOwned = GetEquipInfoByIdx(m_MainEquipIdx)!;
        aRow = aOwned is null ? null! : zelTableItem.Instance.GetEquipItemByID(aOwned.equip_id)!;
        return aOwned is not null && aRow is not null;
    }

    /// <summary>
    /// Each limit level raises the top level by two, so limit_level 3 adds 6. The same number is
    /// passed on to the level table's lookups.
    /// </summary>
    private static int Breaks(HttpResponse.EquipmentListEquipments.Result aOwned) => 2 * aOwned.limit_level;

    private static int CapLevel(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItem.Item aRow) =>
        zelTableItemOffer.Instance.GetMaxLevelByGradeAndGroup(aRow.m_Grade, aRow.m_Group) + Breaks(aOwned);

    /// <summary>
    /// The total experience at which the piece's top level is reached; from there the bar is full
    /// and further materials are refused once it is passed.
    /// </summary>
    private static int CapExp(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItem.Item aRow) =>
        Acc(aOwned, aRow, CapLevel(aOwned, aRow));

    private static int Acc(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItem.Item aRow, int aLevel) =>
        zelTableItemLevel.Instance.GetAccumulationExp(aRow.m_Group, aRow.m_Grade, aLevel, Breaks(aOwned));

    /// <summary>
    /// Callers pass the level to be reached, so the need at level 4 is asked for with 5.
    /// </summary>
    private static int Need(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItem.Item aRow, int aLevel) =>
        zelTableItemLevel.Instance.GetEquipExp(aRow.m_Grade, aLevel, Breaks(aOwned));

    /// <summary>
    /// Takes a share from 0 to 1, so 0.5 fills half the bar and reads "50.00%" in cultures with a
    /// decimal point.
    /// </summary>
    private void ShowBar(float aAmount)
    {
        m_ExpBar.Value = aAmount;
        m_lbExpBar.Text = $"{aAmount * 100:F2}%";
    }

    /// <summary>The bar of a piece whose materials reach its top level.</summary>
    private void ShowFullBar()
    {
        m_ExpBar.Value = 1;
        m_lbExpBar.Text = "100%";
    }

    private static void ShowUnchanged(Label aLabel)
    {
        aLabel.Color = GetLabelColorByColorType(ColorType.Gray);
        aLabel.Text = "(-)";
    }
}
