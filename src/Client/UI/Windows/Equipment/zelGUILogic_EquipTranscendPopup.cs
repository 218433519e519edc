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
    private const int Places = 15;
    private const string BigSlot = "PF_Big_Equip_Item_Slot";

    /// <summary>The bar runs to its new place in half a second.</summary>
    private const float BarSpeed = 2;

    public enum TranscendSlotState
    {
        None,
        NotOpen,
        TranscendOpen,
        Max,
    }

    public enum LimitState
    {
        None,
        LimitGrade,
        LimitLevel,
        LimitGradeAndLevel,
    }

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
    public int m_SelectOptionNumber;
    public int m_OpenPrice;
    public int m_TotalEnhancePrice;
    public int m_TotalExp;
    public int m_ResultLevel;
    public int m_ResultExp;
    public bool m_IsLackMaterial;
    public bool m_IsLackGold;
    public int m_UpdateLablLevel;
    public int m_UpdateLabExp;
    public bool m_IsExpBarUpdate;
    public float m_ExpProgressPer;

    private static int Top => zelTableCommon.Instance.m_BeyondMaxLevel;

    private int SelectedSlot => m_SelectOptionNumber + 1;

    protected override void Bind(WindowBinder window)
    {
        m_BigItemSlot_Parent = window.Find("Item_Slot_Big_Position");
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

    private void DoBuild()
    {
        DoInitUI();
        InitEquipItemList();
        m_MainEquipIdx = ms_UpgradeIdx;
        if (string.IsNullOrEmpty(m_MainEquipIdx) || !Main(out _, out _, out _))
            return;
        if (m_BigItemSlot is null && m_BigItemSlot_Parent.ChildCount == 0)
        {
            m_BigItemSlot = Windows.TrySpawn<zelGUI_EquipItem>(BigSlot, m_BigItemSlot_Parent);
            m_BigItemSlot?.m_EquipItemState = zelGUI_EquipItem.EquipItemState.TranscendResult;
        }
        if (m_BigItemSlot is { } big)
        {
            big.DoInit();
            big.SetEquipItemByEquipIdx(m_MainEquipIdx);
        }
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
        m_IsExpBarUpdate = false;
    }

    private void InitEquipItemList()
    {
        GrowthMatPlace.Refill(m_TranscendMatList, zelGUI_EquipItem.EquipItemState.SelectedTranscendMat);
    }

    /// <summary>Draws the slot rows from the transcend record and selects one.</summary>
    public void SetEquipTranscendOption(int aNumber)
    {
        if (!Main(out var owned, out var row, out var beyond))
            return;
        foreach (var (index, line) in m_TranscendOptionList.Index())
        {
            line.m_Slot.SetActive(false);
            line.m_Lock.SetActive(false);
            var entry = beyond.beyond.Find(slot => slot.slot == index + 1);
            if (entry is not null)
                line.m_TranscendSlotState =
                    entry.level < 1 ? TranscendSlotState.NotOpen
                    : entry.level < Top ? TranscendSlotState.TranscendOpen
                    : TranscendSlotState.Max;
            if (TranscendValues.Option(owned, row, index + 1, 0) is not { } plain)
                continue;
            switch (line.m_TranscendSlotState)
            {
                case TranscendSlotState.TranscendOpen or TranscendSlotState.Max:
                    (line.m_Level, line.m_Exp) = (entry?.level ?? 0, entry?.exp ?? 0);
                    ShowOption(line, owned, row, index + 1, line.m_Level);
                    if (line.m_TranscendSlotState == TranscendSlotState.Max || line.m_Level >= Top)
                        ShowFull(line);
                    else
                    {
                        line.m_Levellb.Text = $"Lv.{line.m_Level}";
                        int need = Need(index + 1, line.m_Level + 1);
                        line.m_ExpSlider.Value = need == 0 ? 0 : (float)line.m_Exp / need;
                    }
                    line.m_Slot.SetActive(true);
                    break;
                case TranscendSlotState.NotOpen:
                    line.m_Locklb.Text = Localized.Str(Text.SlotNotOpen, plain.Name);
                    line.m_Lock.SetActive(true);
                    break;
            }
        }
        if (aNumber >= 0 && aNumber < m_TranscendOptionList.Count)
            SetEquipmentTranscendPage(m_TranscendOptionList[aNumber].m_TranscendSlotState, aNumber);
    }

    private static void ShowFull(TranscendOption aLine)
    {
        aLine.m_Levellb.Text = "Lv.Max";
        aLine.m_ExpSlider.Value = 1;
    }

    private static void ShowOption(
        TranscendOption aLine,
        HttpResponse.EquipmentListEquipments.Result aOwned,
        zelTableItem.Item aRow,
        int aSlot,
        int aBeyondLevel
    )
    {
        aLine.m_Typelb.Text = "";
        if (TranscendValues.Option(aOwned, aRow, aSlot, aBeyondLevel) is { } value)
            aLine.m_Typelb.Text = $"{value.Name} {value.Text}";
    }

    private void SetEquipmentTranscendPage(TranscendSlotState aState, int aNumber)
    {
        m_TranscendOptionList[aNumber].m_Check.SetActive(true);
        m_SelectOptionNumber = aNumber;
        m_NotOpen.SetActive(false);
        m_Transcend.SetActive(false);
        m_Max.SetActive(false);
        var screen = Windows.Bound<zelGUILogic_EquipMain>();
        switch (aState)
        {
            case TranscendSlotState.Max:
                m_Max.SetActive(true);
                screen?.OnOffTranscendLock(true, true);
                LoadMaxTranscend();
                break;
            case TranscendSlotState.TranscendOpen:
                m_Transcend.SetActive(true);
                screen?.OnOffTranscendLock(false, false);
                LoadOpenTranscend();
                SetInitItemEquip_Transcend();
                break;
            case TranscendSlotState.NotOpen:
                m_NotOpen.SetActive(true);
                screen?.OnOffTranscendLock(true, false);
                LoadNotOpenTranscend(aNumber);
                break;
        }
    }

    private void LoadNotOpenTranscend(int aNumber)
    {
        if (!Main(out _, out var row, out _))
            return;
        var offer = zelTableItemOffer.Instance.GetItemOfferByGroupAndGrade(row.m_Group, row.m_Grade);
        var materials = zelTableItemMaterial.Instance;
        (zelTableItemMaterial.ItemMaterial? Row, int Need)[] needs =
        [
            (
                materials.GetItemMaterialByTypeAndSlotType(MaterialType.Equip_RankUp, (int)row.m_Group),
                offer?.m_Beyond_evolution_value ?? 0
            ),
            (materials.GetItemMaterialByType(MaterialType.Transcend_Crystal), offer?.m_Beyond_crystal_value ?? 0),
            (materials.GetItemMaterialByID(BookOf(row, aNumber)), 1),
        ];
        foreach (var (index, (material, need)) in needs.Index().Take(m_MaterialOpenList.Count))
        {
            if (material is null)
                continue;
            var place = m_MaterialOpenList[index];
            SetIconSpriteName(place.m_Icon, UserAssetType.Material, material.m_Id, true);
            int owned = GetInventoryInfo(UserAssetType.Material, material.m_Id)?.amount ?? 0;
            place.m_LackMat = owned < need;
            place.m_Numlb.Text = $"{owned}/{need}";
            place.m_Numlb.Color = GetLabelColorByColorType(place.m_LackMat ? ColorType.Default : ColorType.Active);
            (place.m_ID, place.m_NeedAmount) = (material.m_Id, need);
            place.m_Slot.SetActive(true);
        }
        m_IsLackMaterial = m_MaterialOpenList.Exists(place => place.m_LackMat);
        m_IsLackGold = false;
        m_OpenPricelb.Color = GetLabelColorByColorType(ColorType.Gold);
        if (offer is null)
            return;
        if (Gold < offer.m_Beyond_price)
        {
            m_IsLackGold = true;
            m_OpenPricelb.Color = GetLabelColorByColorType(ColorType.Red);
        }
        m_OpenPrice = offer.m_Beyond_price;
        m_OpenPricelb.Text = $"{m_OpenPrice:n0}";
    }

    private static int BookOf(zelTableItem.Item aRow, int aNumber) =>
        aNumber switch
        {
            0 => aRow.m_Beyond_book_1,
            1 => aRow.m_Beyond_book_2,
            _ => aRow.m_Beyond_book_3,
        };

    private void LoadOpenTranscend()
    {
        var line = m_TranscendOptionList[m_SelectOptionNumber];
        (m_UpdateLablLevel, m_UpdateLabExp) = (line.m_Level, line.m_Exp);
    }

    private void SetInitItemEquip_Transcend()
    {
        ms_EquipTranscendMatIdxList.Clear();
        m_EnhanceCountlb.Text = $"0/{zelTableCommon.Instance.m_BeyondMaxMatCount}";
        Windows.Bound<zelGUILogic_EquipMain>()?.SetInitEquipItem();
        SetItemEquipList();
    }

    private void LoadMaxTranscend()
    {
        ShowFull(m_TranscendOptionList[m_SelectOptionNumber]);
        int topped = Main(out _, out _, out var beyond) ? beyond.beyond.Count(slot => slot.level >= Top) : 0;
        m_TranscendBtn.Node.SetActive(topped >= m_TranscendOptionList.Count);
    }

    private void OnClick_TranscendOption(Node go)
    {
        m_TranscendOptionList.ForEach(line => line.m_Check.SetActive(false));
        int row = go.Name switch
        {
            "Option01_Select" => 0,
            "Option02_Select" => 1,
            "Option03_Select" => 2,
            _ => -1,
        };
        if (row >= 0 && row < m_TranscendOptionList.Count)
            SetEquipmentTranscendPage(m_TranscendOptionList[row].m_TranscendSlotState, row);
    }

    private Action OnClick_MaterialOpen(int aIndex) =>
        () =>
        {
            if (aIndex < m_MaterialOpenList.Count && m_MaterialOpenList[aIndex].m_ID > 0)
                Flow.ShowQuickLinkPopup(UserAssetType.Material, m_MaterialOpenList[aIndex].m_ID).Run();
        };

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

    private static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0;

    private static int Need(int aSlot, int aLevel) => zelTableItemLevel.Instance.GetNextLevelNeedExp(aSlot, aLevel);

    private static int Acc(int aSlot, int aLevel, int aExp) =>
        zelTableItemLevel.Instance.GetAcculmulateExp(aSlot, aLevel, aExp);

    private static int LevelOf(int aSlot, int aTotal)
    {
        zelTableItemLevel.Instance.GetLevelExpAndPointByAccExp(aSlot, aTotal, out int level);
        return level;
    }

    protected override void OnUpdate()
    {
        if (!m_Init || !m_IsExpBarUpdate || m_SelectOptionNumber >= m_TranscendOptionList.Count)
            return;
        var line = m_TranscendOptionList[m_SelectOptionNumber];
        if (line.m_TranscendSlotState != TranscendSlotState.TranscendOpen)
            return;
        m_ExpProgressPer = MathF.Min(1, m_ExpProgressPer + BarSpeed * Time.DeltaTime);
        int start = Acc(SelectedSlot, m_UpdateLablLevel, m_UpdateLabExp);
        int shown = (int)(start + (m_TotalExp - start) * m_ExpProgressPer);
        int level = LevelOf(SelectedSlot, shown);
        int exp = level < Top ? shown - Acc(SelectedSlot, level, 0) : Need(SelectedSlot, level);
        int need = Need(SelectedSlot, level + 1);
        line.m_ExpSlider.Value = need == 0 ? 1 : (float)exp / need;
        if (m_ExpProgressPer < 1)
            return;
        m_IsExpBarUpdate = false;
        (m_UpdateLablLevel, m_UpdateLabExp, m_ExpProgressPer) = (level, exp, 0);
    }
}
