/*
 * Binds the window, holds the state that the pages, the tray and the requests share, and prepares
 * it at each showing. DoShow goes through DoBuild: the widgets are reset, the tray refilled, the
 * piece taken from ms_UpgradeIdx and the first row selected, which brings up its page. Bind must
 * have run before, since DoBuild uses the nodes it finds. m_MainEquipIdx and m_SelectOptionNumber
 * say which piece and row are being worked on, while the level, experience and price fields hold
 * the latest preview.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Grows the three transcend slots of a piece: each opens for alloy, crystal, blueprint and gold, then rises with
/// other pieces fed to it up to the top level; with all three at the top the piece becomes its next form.
/// </summary>
public sealed partial class zelGUILogic_EquipTranscendPopup
    : WindowLogic,
        IMaterialPicker,
        IMaterialTray,
        IMaterialList,
        IAutoTranscend
{
    /// <summary>
    /// Limits the tray and is also the number of nodes that Bind looks up, named 1 to 15.
    /// </summary>
    private const int Places = 15;

    /// <summary>The bar runs to its new place in half a second.</summary>
    private const float BarSpeed = 2;

    /// <summary>
    /// None is the state of a row before a record entry has given it another.
    /// </summary>
    public enum TranscendSlotState
    {
        None,
        NotOpen,
        TranscendOpen,
        Max,
    }

    /// <summary>
    /// OnClick_TranscendEnhance casts a plain number to this type, so the order of the values
    /// matters.
    /// </summary>
    public enum LimitState
    {
        None,
        LimitGrade,
        LimitLevel,
        LimitGradeAndLevel,
    }

    /// <summary>
    /// One row's widgets with its saved progress. m_Level and m_Exp are the base of each preview
    /// and aren't changed by it; the preview goes to m_ResultLevel and m_ResultExp.
    /// </summary>
    public sealed class TranscendOption
    {
        public Node m_Slot = null!;
        public Label m_Levellb = null!;
        public Label m_Typelb = null!;
        public ProgressBar m_ExpSlider = null!;
        public Node m_Lock = null!;
        public Label m_Locklb = null!;
        public Button m_Select = null!;
        public Node m_Check = null!;
        public TranscendSlotState m_TranscendSlotState;
        public int m_Level;
        public int m_Exp;
    }

    public sealed class MaterialOpen
    {
        public Node m_Slot = null!;
        public Node m_Icon = null!;
        public Label m_Numlb = null!;
        /// <summary>
        /// Stays 0 until a material is put here. Clicks and the list of spent materials skip such a
        /// place.
        /// </summary>
        public int m_ID;
        public int m_NeedAmount;
        public bool m_LackMat;
    }

    public sealed class TranscendMat : GrowthMatPlace;

    private Node m_BigItemSlot_Parent;
    private zelGUI_EquipItem? m_BigItemSlot;
    private readonly List<TranscendOption> m_TranscendOptionList = [];
    private Node m_NotOpen;
    private readonly List<MaterialOpen> m_MaterialOpenList = [];
    private Label m_OpenPricelb;
    private Node m_OpenFx;
    private Node m_Transcend;
    private readonly List<TranscendMat> m_TranscendMatList = [];
    private List<Node> m_TouchItem = [];
    private Label m_EnhanceCountlb;
    private Label m_EnhancePricelb;
    private Node m_Max;
    private Button m_TranscendBtn;

    public LimitState m_LimitState;
    public string m_MainEquipIdx = "";
    /// <summary>
    /// Counts rows from 0, while the record, the level table and the requests count slots from 1,
    /// as SelectedSlot does.
    /// </summary>
    public int m_SelectOptionNumber;
    public int m_OpenPrice;
    public int m_TotalEnhancePrice;
    /// <summary>
    /// Accumulated over all levels, unlike m_ResultExp, which counts within m_ResultLevel.
    /// </summary>
    public int m_TotalExp;
    public int m_ResultLevel;
    public int m_ResultExp;
    public bool m_IsLackMaterial;
    public bool m_IsLackGold;
    /// <summary>
    /// With m_UpdateLabExp, the point where the bar's run starts. It is set when an open slot's
    /// page loads and again when a run ends.
    /// </summary>
    public int m_UpdateLablLevel;
    public int m_UpdateLabExp;
    public bool m_IsExpBarUpdate;
    /// <summary>
    /// Share of the current run already covered, from 0 to 1.
    /// </summary>
    public float m_ExpProgressPer;

    private static int Top => zelTableCommon.Instance.m_BeyondMaxLevel;

    private int SelectedSlot => m_SelectOptionNumber + 1;

    protected override void Bind(WindowBinder window)
    {
        m_BigItemSlot_Parent = window.Find("Item_Slot_Big_Position");
        // Emptied first, as the other lists are below, so that binding again doesn't add a second
        // set.
        m_TranscendOptionList.Clear();
        for (int n = 1; n <= 3; n++)
            m_TranscendOptionList.Add(
                new()
                {
                    m_Slot = window.Find($"Option0{n}_Slot"),
                    m_Levellb = window.Label($"Option0{n}_Level"),
                    m_Typelb = window.Label($"Option0{n}_Data_Label"),
                    m_ExpSlider = window.Find<ProgressBar>($"Option0{n}_ExpBar"),
                    m_Lock = window.Find($"Option0{n}_Lock"),
                    m_Locklb = window.Label($"Option0{n}_LockLabel"),
                    m_Select = window.Button($"Option0{n}_Select", OnClick_TranscendOption),
                    m_Check = window.Find($"Option0{n}_Icon"),
                }
            );
        m_NotOpen = window.Find("Open");
        m_MaterialOpenList.Clear();
        // The value of n - 1 is worked out in each pass and handed over, so each handler keeps its
        // own index. A lambda over n itself would see the value that n has after the loop.
        for (int n = 1; n <= 3; n++)
            m_MaterialOpenList.Add(
                new()
                {
                    m_Slot = window.OnClick($"OpenMaterial0{n}", OnClick_MaterialOpen(n - 1)),
                    m_Icon = window.Find($"OpenMaterial0{n}_Icon"),
                    m_Numlb = window.Label($"OpenMaterial0{n}_NumLabel"),
                }
            );
        window.Button("OpenMaterial_Btn", OnClick_TranscendOpen);
        m_OpenPricelb = window.Label("OpenMaterialPrice_Label");
        m_OpenFx = window.Find("Open_Fx");
        m_Transcend = window.Find("Transcend");
        m_TranscendMatList.Clear();
        // The search is kept within the Transcend node, because names as plain as "1" could also
        // occur elsewhere in the window.
        for (int n = 1; n <= Places; n++)
            m_TranscendMatList.Add(new() { m_ItemParent = window.Within("Transcend").Find($"{n}") });
        m_TouchItem = window.Series("TouchItem{0}");
        foreach (var area in m_TouchItem)
            Listener.Of(area).Click = OnClick_TouchItem;
        m_EnhanceCountlb = window.Label("MaterialNum_Label");
        window.Button("Enchant_Btn", OnClick_TranscendEnhance);
        m_EnhancePricelb = window.Label("EnchantPrice_Label");
        window.Find("MaxLevel_Label");
        m_Max = window.Find("Max");
        m_TranscendBtn = window.Button("TranscendMax_Btn", OnClick_TranscendMax);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>
    /// The reset comes first, so a missing index or an unknown piece leaves a cleared window: the
    /// return skips both the piece and the rows.
    /// </summary>
    private void DoBuild()
    {
        DoInitUI();
        InitEquipItemList();
        m_MainEquipIdx = ms_UpgradeIdx;
        if (string.IsNullOrEmpty(m_MainEquipIdx) || !Main(out _, out _, out _))
            return;
        GrowthResult.ShowPiece(
            m_BigItemSlot_Parent,
            ref m_BigItemSlot,
            zelGUI_EquipItem.EquipItemState.TranscendResult,
            m_MainEquipIdx,
            SetParticleMaterial
        );
        SetEquipTranscendOption(0);
    }

    private void DoInitUI()
    {
        foreach (var row in m_TranscendOptionList)
        {
            row.m_Slot.SetActive(false);
            row.m_Lock.SetActive(false);
            row.m_Check.SetActive(false);
            row.m_Levellb.Text = "";
            row.m_ExpSlider.Value = 0;
        }
        m_MaterialOpenList.ForEach(material => material.m_Slot.SetActive(false));
        m_OpenPricelb.Text = m_EnhanceCountlb.Text = m_EnhancePricelb.Text = "";
        m_OpenFx.SetActive(false);
        m_NotOpen.SetActive(false);
        m_Transcend.SetActive(false);
        m_Max.SetActive(false);
        // Stops a bar run left over from the last showing.
        m_IsExpBarUpdate = false;
    }

    private void InitEquipItemList()
    {
        GrowthMatPlace.Refill(m_TranscendMatList, zelGUI_EquipItem.EquipItemState.SelectedTranscendMat);
    }

    /// <summary>
    /// Gathers the three records that the pages work from. The out values can be null in spite of
    /// their types, so they may be used only after a true result.
    /// </summary>
    private bool Main(
        out HttpResponse.EquipmentListEquipments.Result aOwned,
        out zelTableItem.Item aRow,
        out HttpResponse.EquipmentBeyondList.Result aBeyond
    )
    {
        aOwned = GetEquipInfoByIdx(m_MainEquipIdx)!;
        aRow = aOwned is null ? null! : zelTableItem.Instance.GetEquipItemByID(aOwned.equip_id)!;
        aBeyond = GetEquipmentBeyond(m_MainEquipIdx)!;
        return aOwned is not null && aRow is not null && aBeyond is not null;
    }

    /// <summary>
    /// Looked up at each use and not stored, so it belongs to the character selected at that
    /// moment.
    /// </summary>
    private static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    /// <summary>
    /// Experience of the step that leads into aLevel; callers ask for level + 1 to measure progress
    /// within a level.
    /// </summary>
    private static int Need(int aSlot, int aLevel) => zelTableItemLevel.Instance.GetNextLevelNeedExp(aSlot, aLevel);

    /// <summary>
    /// Turns a level and the experience within it into one running total. LevelOf goes the other
    /// way but gives the level alone; callers subtract Acc(slot, level, 0) from the total to get
    /// the experience within that level.
    /// </summary>
    private static int Acc(int aSlot, int aLevel, int aExp) =>
        zelTableItemLevel.Instance.GetAcculmulateExp(aSlot, aLevel, aExp);

    private static int LevelOf(int aSlot, int aTotal)
    {
        zelTableItemLevel.Instance.GetLevelExpAndPointByAccExp(aSlot, aTotal, out int level);
        return level;
    }
}
