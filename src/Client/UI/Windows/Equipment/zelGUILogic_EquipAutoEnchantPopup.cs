/*
 * Runs the material chooser for enchanting, transcending and laboratory research. DoShow stores
 * the mode, resets the window and files the eligible pieces under their grade boxes; a click on a
 * box then goes to the mode's own grade method. The chosen ids live in static lists of
 * zelGlobalData that the calling windows share, and MatList picks the right one from m_EnterType,
 * so the mode must be set before anything else runs. OK makes the calling window read its list and
 * ticks the pieces there or in the equipment screen, while close clears the list.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Chooses the materials of a growth step by grade: ticking a grade adds its eligible pieces to the caller's list
/// until a cap is reached, unticking takes them out again. OK hands the list back to the caller, close empties it.
/// </summary>
public sealed partial class zelGUILogic_EquipAutoEnchantPopup : WindowLogic
{
    /// <summary>The enchant popup fixes its own places at fifteen, whatever the count shown says.</summary>
    private const int EnchantMatCap = 15;

    /// <summary>
    /// The order matters: a letter's position is its box index, and that index plus 1 is its
    /// EquipGrade, so E is 1 and SS is 7. The letters also build the node names that Bind looks up.
    /// </summary>
    private static readonly string[] GradeLetters = ["E", "D", "C", "B", "A", "S", "SS"];

    public enum EnterType
    {
        None = 0,
        Equipment = 1,
        Laboratory = 2,
        Transcend = 3,
    }

    /// <summary>One candidate material.</summary>
    public sealed class MatInfo
    {
        public string m_MatIdx = "";
        public EquipGrade m_EquipGrade;
        public int m_Level;
    }

    /// <summary>One grade's check box and its candidates.</summary>
    public sealed class SelectGrade
    {
        public Button m_GradeBtn = null!;
        public Node m_Check = null!;
        public Node m_BG = null!;
        /// <summary>
        /// Set by Tick and cleared by OnClick_Grade or ResetMode. TickedTotals and DisableUnticked
        /// rely on it.
        /// </summary>
        public bool m_IsSelect;
        /// <summary>
        /// What the grade can offer, not what was chosen: a limit may stop a tick halfway, and the
        /// chosen ids are in MatList.
        /// </summary>
        public List<MatInfo> m_SelectMatList = [];
    }

    private Label m_RegistCountLabel;
    private readonly List<SelectGrade> m_SelectGrade = [];
    private Label m_PriceLabel;
    private Button m_OK;
    private Node m_EquipTitle;
    private Node m_LabTitle;
    private Node m_EquipTip;
    private Node m_LabTip;

    public string m_MainEnhanceIdx = "";
    /// <summary>
    /// Plain sum of the unit prices of the listed pieces; the enchant mode converts it only for
    /// display.
    /// </summary>
    public int m_TotalPrice;
    /// <summary>
    /// True when the last enchant tick passed the main item's top experience. Each enchant click
    /// that finds the main item sets it back first.
    /// </summary>
    public bool m_IsMaxExp;
    public int m_ResultAddExp;
    public EnterType m_EnterType;
    /// <summary>
    /// Taken from the candidates in DoBuild_Laboratory. It selects the research record and the
    /// point tables for the laboratory clicks.
    /// </summary>
    public LabGroupType m_LabGroupType;

    protected override void Bind(WindowBinder window)
    {
        m_RegistCountLabel = window.Label("Main_Label");
        m_PriceLabel = window.Label("Price_Label");
        // Binding again would otherwise append a second set of seven boxes and break the link
        // between index and grade.
        m_SelectGrade.Clear();
        foreach (var letter in GradeLetters)
            m_SelectGrade.Add(
                new()
                {
                    m_GradeBtn = window.Button($"Grade_{letter}_Btn", OnClick_Grade),
                    m_Check = window.Find($"Grade_{letter}_Check_On"),
                    m_BG = window.Find($"Grade_{letter}"),
                }
            );
        m_OK = window.Button("Okay_Btn", OnClick_OK);
        window.Button("Close_Btn", OnClick_Cancel);
        m_EquipTitle = window.Find("EquipAutoEnchant_Label");
        m_LabTitle = window.Find("Laboratory_Title");
        m_EquipTip = window.Find("EquipTip");
        m_LabTip = window.Find("LabTip");
    }

    public void DoShow(string aMainEnhanceIdx, EnterType aEnterType)
    {
        // Comes first because the reset and MatList both read the mode; set later, they would
        // clear another mode's list. The laboratory has no main item, so it ignores
        // aMainEnhanceIdx.
        m_EnterType = aEnterType;
        switch (aEnterType)
        {
            case EnterType.Equipment:
                m_MainEnhanceIdx = aMainEnhanceIdx;
                InitData();
                SetData();
                break;
            case EnterType.Transcend:
                m_MainEnhanceIdx = aMainEnhanceIdx;
                DoBuild_Transcend();
                break;
            case EnterType.Laboratory:
                DoBuild_Laboratory();
                break;
        }
        m_Window.DoShow();
    }

    /// <summary>The shared list that the mode fills.</summary>
    private List<string> MatList =>
        m_EnterType switch
        {
            EnterType.Transcend => ms_EquipTranscendMatIdxList,
            EnterType.Laboratory => ms_LaboratoryMatIdxList,
            _ => ms_EquipEnchantMatIdxList,
        };

    /// <summary>
    /// The second number of the count label. For transcend and laboratory it is also the limit at
    /// which a tick stops.
    /// </summary>
    private int ShownMaximum =>
        m_EnterType switch
        {
            EnterType.Transcend => zelTableCommon.Instance.m_BeyondMaxMatCount,
            EnterType.Laboratory => zelTableCommon.Instance.m_MaxLabCount,
            _ => zelTableCommon.Instance.m_MaxEnhanceRegistCount,
        };

    public void InitData() => ResetMode();

    public void DoInit_Transcend() => ResetMode();

    public void DoInitUI() => ResetMode();

    /// <summary>
    /// Must run before candidates are filed, since it empties every grade's list. It also clears
    /// the shared list, so a selection made earlier in the calling window is dropped on opening.
    /// </summary>
    private void ResetMode()
    {
        bool lab = m_EnterType == EnterType.Laboratory;
        m_EquipTitle.SetActive(!lab);
        m_EquipTip.SetActive(!lab);
        m_LabTitle.SetActive(lab);
        m_LabTip.SetActive(lab);
        m_PriceLabel.Node.SetActive(!lab);
        m_TotalPrice = 0;
        if (!lab)
            ShowPrice(0, ColorType.Gold);
        MatList.Clear();
        foreach (var grade in m_SelectGrade)
        {
            grade.m_Check.SetActive(false);
            grade.m_IsSelect = false;
            grade.m_SelectMatList.Clear();
        }
        ShowCount();
        // Nothing is chosen yet; the grade methods enable OK once the list has entries.
        m_OK.Interactable = false;
    }

    /// <summary>Files the equipment screen's rows that may feed the main item.</summary>
    public void SetData() => BuildEquipmentCandidates();

    public void DoBuild_Transcend()
    {
        DoInit_Transcend();
        BuildEquipmentCandidates();
    }

    /// <summary>
    /// Used by both enchant and transcend. If the main item or its table row is missing, no piece
    /// is filed and every box ends up disabled.
    /// </summary>
    private void BuildEquipmentCandidates()
    {
        var main = MainRow();
        if (main is not null)
        {
            // The candidates are the rows the equipment screen holds, so that window must exist
            // when this one opens.
            foreach (var row in Windows.Get<zelGUILogic_EquipMain>()!.m_ScrollViewItemList)
            {
                if (row.m_EquipInfo is not { } owned || RowOf(owned) is not { } item)
                    continue;
                // Only pieces of the main item's group can feed it, and a piece worn in any
                // loadout is kept out.
                if (item.m_Group != main.m_Group || IsWornAnywhere(owned.equipment_idx))
                    continue;
                // Keeps the main item from feeding itself, and spares pieces that are locked or
                // already raised above level 1.
                if (owned.equipment_idx == m_MainEnhanceIdx || owned.locked == 1 || owned.level > 1)
                    continue;
                File(owned, item);
            }
        }
        EnableGradesWithCandidates();
    }

    public void DoBuild_Laboratory()
    {
        DoInitUI();
        if (LabHost() is { } lab)
        {
            foreach (var idx in lab.MaterialCandidates)
            {
                if (GetEquipInfoByIdx(idx) is not { } owned || RowOf(owned) is not { } item)
                    continue;
                if (owned.locked == 1 || owned.level > 1)
                    continue;
                // Each recognised piece sets the research group, so the last one decides. An
                // unknown group leaves the type as it was, and the piece is still filed.
                switch (item.m_Group)
                {
                    case EquipGroupType.Weapon:
                        m_LabGroupType = LabGroupType.Weapon;
                        break;
                    case EquipGroupType.Armor:
                        m_LabGroupType = LabGroupType.Armor;
                        break;
                    case EquipGroupType.Accessory:
                        m_LabGroupType = LabGroupType.Accessory;
                        break;
                    default:
                        if (ms_WriteLog)
                            Log.Error("equipdata.m_Group is Error!     >>  " + item.m_Group);
                        break;
                }
                File(owned, item);
            }
        }
        EnableGradesWithCandidates();
        // Must follow EnableGradesWithCandidates, which would switch the boxes on again. Research
        // at its top level can take no more material.
        if (
            GetResearchGroupByGroupID((int)m_LabGroupType) is { } research
            && research.level >= zelTableLapPoint.Instance.m_MaxLabLevel
        )
            m_SelectGrade.ForEach(grade => SetGradeEnabled(grade, false));
    }

    /// <summary>
    /// Puts a piece under box grade - 1: grade 1 goes to box 0 and grade 7 to box 6. A grade
    /// outside the seven boxes is dropped without a message.
    /// </summary>
    private void File(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItem.Item aRow)
    {
        int entry = (int)aRow.m_Grade - 1;
        if (entry < 0 || entry >= m_SelectGrade.Count)
            return;
        m_SelectGrade[entry]
            .m_SelectMatList.Add(
                new()
                {
                    m_MatIdx = aOwned.equipment_idx,
                    m_EquipGrade = aRow.m_Grade,
                    m_Level = aOwned.level,
                }
            );
    }

    /// <summary>
    /// All boxes share this handler, so the clicked one is found by node name. An untick clears the
    /// mark before the grade method runs, which keeps the grade out of the totals; a tick is marked
    /// by the grade method, after it has taken them.
    /// </summary>
    private void OnClick_Grade(Node go)
    {
        int entry = m_SelectGrade.FindIndex(grade => grade.m_GradeBtn.Node.Name == go.Name);
        var grade = m_SelectGrade[entry];
        bool select = !grade.m_IsSelect;
        if (!select)
        {
            grade.m_IsSelect = false;
            grade.m_Check.SetActive(false);
        }
        switch (m_EnterType)
        {
            case EnterType.Equipment:
                CheckGradeMat(entry, select);
                break;
            case EnterType.Laboratory:
                LaboratoryCheckGradeMat(entry, select);
                break;
            case EnterType.Transcend:
                TranscendCheckGradeMat(entry, select);
                break;
        }
    }

    private void OnClick_OK(Node go)
    {
        // With an empty list no guarded case matches, and OK only closes the window. In mode None
        // it does not even close.
        switch (m_EnterType)
        {
            case EnterType.Equipment when ms_EquipEnchantMatIdxList.Count > 0:
                Host<IMaterialList>(GrowthWindows.EnchantPopup)!.SetItemEquipList();
                TickInEquipmentScreen(ms_EquipEnchantMatIdxList);
                break;
            // Transcend also needs its calling window to be found; otherwise the list is left as
            // it is and the popup closes.
            case EnterType.Transcend
                when ms_EquipTranscendMatIdxList.Count > 0
                    && Host<IMaterialList>(GrowthWindows.TranscendPopup) is { } transcend:
                transcend.SetItemEquipList();
                TickInEquipmentScreen(ms_EquipTranscendMatIdxList);
                break;
            case EnterType.Laboratory when ms_LaboratoryMatIdxList.Count > 0 && LabHost() is { } lab:
                // The laboratory redraws its experience from the shared list, then gets a tick for
                // each chosen piece.
                lab.UpdateLaboratoryExp();
                foreach (var idx in ms_LaboratoryMatIdxList)
                    lab.CheckOff_SelectedEquipItem(idx, true);
                break;
            case EnterType.None:
                return;
        }
        DoHide();
    }

    private void OnClick_Cancel(Node go)
    {
        switch (m_EnterType)
        {
            case EnterType.None:
                return;
            case EnterType.Laboratory:
                // Cleared before the laboratory is told, so that its experience and material list
                // are refreshed from the empty list.
                ms_LaboratoryMatIdxList.Clear();
                if (LabHost() is { } lab)
                {
                    lab.UpdateLaboratoryExp();
                    lab.InitLabMatList();
                }
                break;
            default:
                // Enchant and transcend need only their list emptied; their calling windows are
                // not called here.
                MatList.Clear();
                break;
        }
        DoHide();
    }

    /// <summary>
    /// Marks the chosen pieces in the equipment screen, so that its ticks agree with the list
    /// handed back.
    /// </summary>
    private static void TickInEquipmentScreen(List<string> aList)
    {
        var screen = Windows.Bound<zelGUILogic_EquipMain>()!;
        foreach (var idx in aList)
            screen.SetCheckOff_SelectedEquipItem(idx, true);
    }

    /// <summary>
    /// Also lifts the locks set by DisableUnticked, which is why each untick ends with it. A grade
    /// without candidates stays disabled.
    /// </summary>
    private void EnableGradesWithCandidates()
    {
        foreach (var grade in m_SelectGrade)
            SetGradeEnabled(grade, grade.m_SelectMatList.Count > 0);
    }

    /// <summary>
    /// Called when a limit is reached. Ticked grades are left alone, because unticking one is the
    /// way to free places.
    /// </summary>
    private void DisableUnticked()
    {
        foreach (var grade in m_SelectGrade.Where(grade => !grade.m_IsSelect))
            SetGradeEnabled(grade, false);
    }

    /// <summary>
    /// Button and background switch together, so a box that cannot be clicked also looks that way.
    /// </summary>
    private static void SetGradeEnabled(SelectGrade aGrade, bool aEnabled)
    {
        aGrade.m_GradeBtn.Interactable = aEnabled;
        aGrade.m_BG.SetActive(aEnabled);
    }

    private void Tick(SelectGrade aGrade)
    {
        aGrade.m_IsSelect = true;
        aGrade.m_Check.SetActive(true);
    }

    /// <summary>The candidates and their count over the grades ticked before this click.</summary>
    private (int Exp, int Count) TickedTotals()
    {
        int exp = 0,
            count = 0;
        foreach (var mat in m_SelectGrade.Where(grade => grade.m_IsSelect).SelectMany(grade => grade.m_SelectMatList))
        {
            exp += zelTableItemLevel.Instance.GetEnhanceExpByGradeAndLevel(mat.m_EquipGrade, mat.m_Level);
            count++;
        }
        return (exp, count);
    }

    /// <summary>
    /// Reads the shared list, so it must be called after the list has changed.
    /// </summary>
    private void ShowCount() =>
        m_RegistCountLabel.Text = Localized.Str(Text.MaterialsChosen, MatList.Count, ShownMaximum);

    private void ShowPrice(int aPrice, ColorType aColor)
    {
        m_PriceLabel.Text = $"{aPrice:N0}";
        m_PriceLabel.Color = GetLabelColorByColorType(aColor);
    }

    /// <summary>Enables OK for a non-empty list the pilot can pay for; a price she cannot pay turns red.</summary>
    private void ShowPayable(int aShownPrice)
    {
        ShowPrice(aShownPrice, ColorType.Gold);
        m_OK.Interactable = MatList.Count > 0;
        // Compares with the gold of the character selected last. Gold equal to the price is
        // enough: 500 gold pays 500, while 499 disables OK and turns the label red. This runs
        // after the lines above because it overrides both of their settings.
        if (GetCharacterByType(ms_LastSelect_CharacterID)!.gold < aShownPrice)
        {
            m_OK.Interactable = false;
            m_PriceLabel.Color = GetLabelColorByColorType(ColorType.Red);
        }
    }

    private HttpResponse.EquipmentListEquipments.Result? MainInfo() => GetEquipInfoByIdx(m_MainEnhanceIdx);

    private zelTableItem.Item? MainRow() => MainInfo() is { } main ? RowOf(main) : null;

    private static zelTableItem.Item? RowOf(HttpResponse.EquipmentListEquipments.Result aOwned) =>
        zelTableItem.Instance.GetEquipItemByID(aOwned.equip_id);

    /// <summary>
    /// Null when the piece is not found among the owned ones or has no table row; callers must
    /// handle both alike.
    /// </summary>
    private static zelTableItem.Item? RowOfIdx(string aIdx) =>
        GetEquipInfoByIdx(aIdx) is { } owned ? RowOf(owned) : null;

    /// <summary>
    /// Episode, battle and raid each have their own loadout, and being worn in one is enough.
    /// </summary>
    private static bool IsWornAnywhere(string aIdx) =>
        GetEquipmentListSlot(aIdx, EquipmentPlayType.Episode) is not null
        || GetEquipmentListSlot(aIdx, EquipmentPlayType.Battle) is not null
        || GetEquipmentListSlot(aIdx, EquipmentPlayType.Raid) is not null;

    private static ILaboratoryMaterials? LabHost() => Host<ILaboratoryMaterials>(GrowthWindows.Laboratory);

    /// <summary>
    /// Null when the window is not found or does not implement T, because of the as cast; callers
    /// test for that or assert it with !.
    /// </summary>
    private static T? Host<T>(string aWindow)
        where T : class => zelGUISystem.Instance.FindGUILogic<WindowLogic>("GUILogic_" + aWindow) as T;
}
