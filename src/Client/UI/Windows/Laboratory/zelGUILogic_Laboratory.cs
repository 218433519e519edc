using static Ironlark.Client.zelGlobalData;
using static Ironlark.Engine.Color;

namespace Ironlark.Client;

/// <summary>
/// The laboratory: the research groups, the chosen group's level as a tank of liquid, and spare equipment of the
/// group's kind fed to it as research material. Levels earn research points, which the research skills spend.
/// </summary>
public sealed partial class zelGUILogic_Laboratory : WindowLogic, IMaterialPicker, ILaboratoryMaterials
{
    public const string m_Laboratory_ListItem = "PF_Laboratory_ListItem";
    public const string m_ListEquipItem = "PF_Equip_Item_Slot_Pack";
    public const int MostPicks = 10;

    // The tank's liquid by research level, inside and outside.
    private static readonly Color[] m_ExpChangeColor =
    [
        .. Enumerable.Range(0, 11).Select(level => Lerp(FromBytes(79, 216, 255), FromBytes(255, 182, 56), level / 10f)),
    ];
    private static readonly Color[] m_ExpChangeOutColor =
    [
        .. Enumerable.Range(0, 11).Select(level => Lerp(FromBytes(38, 116, 208), FromBytes(208, 96, 40), level / 10f)),
    ];
    private const float m_ChangeTime = 0.6f;

    public enum LabState
    {
        None,
        LabList,
        ItemList,
    }

    public enum LimitState
    {
        None,
        LimitGrade,
        LimitLevel,
        LimitGradeAndLevel,
    }

    public sealed class ScrollViewItem
    {
        public string m_EquipIdx = "";
    }

    private Node m_Page;
    private RowGrid m_Grid;
    private Node m_InfoObj;
    private Label m_Titlelb;
    private ProgressBar m_TankSlider;
    private Label m_TankExplb;
    private Node m_Tank_ExpIngFx;
    private Node m_Tank_ExpFullFx;
    private Node m_TankAddFx;
    private Node m_TankGetFx;
    private Node m_TankExpFx;
    private Label m_LabPointlb;
    private Label m_Effectlb;
    private Button m_ArrowBtn;
    private Button m_GetBtn;
    private Sprite m_GetBG;
    private Button m_SelectBtn;
    private Node m_SelectFx;
    private Button m_SkillBtn;
    private Node m_ItemListObj;
    private Node m_ItemListFx;
    private Label m_TabNamelb;
    private RowGrid m_ItemPanel;
    private Node m_PanelColl;
    private Button m_AutoBtn;
    private Picture m_Water_In;
    private Picture m_Water_Out;

    public List<ScrollViewItem> m_ScrollViewItemList = [];
    public LabState m_LabState;
    public zelTableLapDes.LapDes? m_Laboratory;
    public EquipGroupType m_EquipGroupType;
    public int m_ResultTotalExp;
    public int m_TotalExp;
    public int m_ResultLevel;
    public int m_LabLevel;
    public int m_LabExp;
    public int m_UpdateLablLevel;
    public int m_UpdateLabExp;
    public bool m_IsExpBarUpdate;
    public LimitState m_LimitState;
    private float m_ExpProgressPer;
    private RoutineHandle m_TintChange;

    private LabGroupType Group => m_Laboratory?.m_Group ?? LabGroupType.None;

    private static int Max => zelTableLapPoint.Instance.m_MaxLabLevel;

    protected override void Bind(WindowBinder window)
    {
        m_Page = window.Find("MainPage");
        m_Grid = window.Grid("Main_Grid", scroll: "Main_Panel");
        m_InfoObj = window.Find("Item_InfoPop");
        m_Titlelb = window.Label("Title_Label");
        m_TankSlider = window.Find<ProgressBar>("Tank");
        m_TankExplb = window.Label("Tank_Exp");
        m_Tank_ExpIngFx = window.Find("TankFx_Ing");
        m_Tank_ExpFullFx = window.Find("TankFx_Max");
        m_TankAddFx = window.Find("Fx_Tank_Levle_Up");
        m_TankGetFx = window.Find("Fx_Tank_Dead");
        m_TankExpFx = window.Find("Fx_Tank_ExpLevelUp");
        m_LabPointlb = window.Label("ResearchPoint_Label");
        m_Effectlb = window.Label("Effect_Label");
        m_ArrowBtn = window.Button("Arrow_Btn", OnClick_Arrow);
        m_GetBtn = window.Button("Get_Btn", OnClick_GetLabPoint);
        m_GetBG = window.Sprite("Get_Background");
        m_SelectBtn = window.Button("Select_Btn", OnClick_Select);
        m_SelectFx = window.Find("Fx_Btn_Select");
        m_SkillBtn = window.Button("Skill_Btn", OnClick_Skill);
        m_ItemListObj = window.Find("ItemList");
        m_ItemListFx = window.Find("ItemList_Fx");
        m_TabNamelb = window.Label("Tab_Label");
        m_ItemPanel = window.Grid("Item_Grid", scroll: "Item_Panel");
        m_PanelColl = window.Find("PanelBG_Collider");
        m_AutoBtn = window.Button("AutoEnchant_Btn", OnClick_Auto);
        m_Water_In = window.Find<Picture>("SubImg");
        m_Water_Out = window.Find<Picture>("MainImg");
    }

    public void DoShow()
    {
        TutorialCheck();
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        DoInitUI();
        ms_LaboratoryMatIdxList.Clear();
        HttpNetwork.Instance.Send_ResearchGroupList(
            ms_LastSelect_CharacterID,
            Reply
                .Locked<HttpResponse.ResearchGroupList>(reply =>
                {
                    StoreResearchGroups(reply);
                    LoadLaboratory();
                })
                .Explain(Refused.Character)
        );
    }

    private void DoInitUI()
    {
        m_LabState = LabState.LabList;
        m_ArrowBtn.Node.SetActive(false);
        foreach (
            var fx in new[]
            {
                m_Tank_ExpIngFx,
                m_Tank_ExpFullFx,
                m_TankAddFx,
                m_TankGetFx,
                m_TankExpFx,
                m_SelectFx,
                m_ItemListFx,
                m_PanelColl,
            }
        )
            fx.SetActive(false);
        ShowPage();
        m_Titlelb.Text = m_LabPointlb.Text = m_TabNamelb.Text = m_Effectlb.Text = "";
        m_TankSlider.Value = 0;
        m_TankExplb.Text = "0";
        m_Water_In.Color = m_Water_Out.Color = White;
        m_GetBtn.Interactable = m_SelectBtn.Interactable = m_SkillBtn.Interactable = true;
        m_IsExpBarUpdate = false;
    }

    /// <summary>The group page or the material page, by the state.</summary>
    private void ShowPage()
    {
        m_Page.SetActive(m_LabState != LabState.ItemList);
        m_ItemListObj.SetActive(m_LabState == LabState.ItemList);
    }

    private void LoadLaboratory()
    {
        var groups = zelTableLapDes.Instance.GetLabDesList();
        m_Grid.Show<zelGUI_Laboratory_ListItem, zelTableLapDes.LapDes>(
            m_Laboratory_ListItem,
            groups,
            (row, lab) => row.SetLaboratory(lab, groups.Count > 0 ? groups[0].m_Group : LabGroupType.None)
        );
        if (groups.Count == 0)
        {
            Log.Error("LapDesTable is Error        >>     ");
            zelMainSystem.HideLock();
            return;
        }
        SetLaboratoryInfo(groups[0]);
    }

    /// <summary>Selects a group: its tank, its points and the pieces that may be fed to it.</summary>
    public void SetLaboratoryInfo(zelTableLapDes.LapDes aLab)
    {
        m_Laboratory = aLab;
        m_Titlelb.Text = aLab.GetGroupDes();
        if (GetResearchGroupByGroupID((int)aLab.m_Group) is { } record)
        {
            (m_LabLevel, m_LabExp, m_ResultLevel) = (record.level, record.exp, record.level);
            m_LabPointlb.Text = $"{record.point:n0}";
            SetTint(record.level - 1, at: true);
            m_TankExplb.Text = $"{record.level - 1:n0}";
            int need = zelTableLapPoint.Instance.GetNextLevelNeedExp(Group, record.level + 1);
            ShowBar(need < 1 ? 1 : (float)record.exp / need);
            bool claimable = record.level > 1;
            m_GetBG.SpriteName = claimable ? "img_Btn_type006" : "img_Btn_type005";
            m_GetBtn.Interactable = claimable;
        }
        else
        {
            (m_LabLevel, m_LabExp, m_ResultLevel) = (1, 0, 1);
            m_LabPointlb.Text = m_TankExplb.Text = "0";
            ShowBar(0);
            m_GetBG.SpriteName = "img_Btn_type005";
            m_GetBtn.Interactable = false;
        }
        (m_UpdateLablLevel, m_UpdateLabExp) = (m_LabLevel, m_LabExp);
        SetEffectLabel(m_LabLevel);
        LoadEquipmentList();
    }

    private void ShowBar(float aFill)
    {
        m_TankSlider.Value = Math.Clamp(aFill, 0, 1);
        m_Tank_ExpIngFx.SetActive(aFill < 1);
        m_Tank_ExpFullFx.SetActive(aFill >= 1);
    }

    private void SetEffectLabel(int aLevel)
    {
        if (zelTableLapPoint.Instance.GetLapPointByLevel(Group, aLevel) is not { } row)
            m_Effectlb.Text = "";
        else if (row.m_Bouns_rate < 1)
            m_Effectlb.Text = Localized.Str(
                Text.ResearchPointLimit,
                zelTableLapPoint.Instance.GetLimitPointByGroup(Group)
            );
        else
            m_Effectlb.Text = Localized.Str(Text.ResearchBonusChance, row.m_Bouns_rate / 100);
    }

    /// <summary>Spare pieces of the group's kind: none worn, none locked. The equipment list itself is sorted.</summary>
    private void LoadEquipmentList()
    {
        m_ScrollViewItemList.Clear();
        if (Group is LabGroupType.Weapon or LabGroupType.Armor or LabGroupType.Accessory)
            m_EquipGroupType = (EquipGroupType)(int)Group;
        else
            Log.Error("GroupType is Not Setting    >>   " + Group);
        m_TabNamelb.Text = m_Laboratory?.GetGroupName() ?? "";
        SortEquipment(CompareCandidates);
        foreach (var owned in ms_EquipmentList)
        {
            if (
                zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } row
                || row.m_Group != m_EquipGroupType
            )
                continue;
            if (GetEquipState(owned.equipment_idx, EquipmentPlayType.None) || owned.locked == 1)
                continue;
            m_ScrollViewItemList.Add(new() { m_EquipIdx = owned.equipment_idx });
        }
        m_ItemPanel.Show<zelGUI_EquipItem, ScrollViewItem>(
            m_ListEquipItem,
            m_ScrollViewItemList,
            (slot, item) =>
            {
                slot.DoInit();
                slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.LaboratoryEquipList;
                slot.SetLabEquipmentByEquipIdx(item.m_EquipIdx);
                slot.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Small);
                slot.SetCheck(IsContainMat(item.m_EquipIdx));
            }
        );
        zelMainSystem.HideLock();
    }

    /// <summary>Awakened first, kits last, then higher grades, lower kinds, higher levels, and by index.</summary>
    private static int CompareCandidates(
        HttpResponse.EquipmentListEquipments.Result a,
        HttpResponse.EquipmentListEquipments.Result b
    )
    {
        var rowA = zelTableItem.Instance.GetEquipItemByID(a.equip_id);
        var rowB = zelTableItem.Instance.GetEquipItemByID(b.equip_id);
        if (rowA is null || rowB is null)
            return (rowA is null).CompareTo(rowB is null);
        int order = (GetEquipmentAwakenByIdx(b.equipment_idx)?.awaken_level ?? 0).CompareTo(
            GetEquipmentAwakenByIdx(a.equipment_idx)?.awaken_level ?? 0
        );
        if (order == 0)
            order = (rowA.m_Kind == EquipKindType.Exp).CompareTo(rowB.m_Kind == EquipKindType.Exp);
        if (order == 0)
            order = rowB.m_Grade.CompareTo(rowA.m_Grade);
        if (order == 0)
            order = rowA.m_Kind.CompareTo(rowB.m_Kind);
        if (order == 0)
            order = b.level.CompareTo(a.level);
        return order != 0 ? order : string.CompareOrdinal(a.equipment_idx, b.equipment_idx);
    }

    public IEnumerable<string> MaterialCandidates => m_ScrollViewItemList.Select(item => item.m_EquipIdx);

    public void OffSelectAll()
    {
        foreach (var row in m_Grid.Rows<zelGUI_Laboratory_ListItem>())
            row.SetActiveSelectEff(false);
    }

    public bool IsContainMat(string aEquipIdx) => ms_LaboratoryMatIdxList.Contains(aEquipIdx);

    public bool AddItemEquip(string aEquipIdx)
    {
        if (ms_LaboratoryMatIdxList.Count >= MostPicks)
        {
            Popups.Alarm(Localized.Str(Text.ResearchPickLimit));
            return false;
        }
        if (GetEquipInfoByIdx(aEquipIdx) is not { } owned)
        {
            Log.Error("EquipmentList is Null!      >>      " + aEquipIdx);
            return false;
        }
        if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is null)
        {
            Log.Error("ItemTable is Null!      >>      " + owned.equip_id);
            return false;
        }
        if (m_ResultLevel >= Max)
        {
            Popups.Alarm(Localized.Str(Text.ResearchReachesTop));
            return false;
        }
        ms_LaboratoryMatIdxList.Add(aEquipIdx);
        UpdateLaboratoryExp();
        return true;
    }

    public bool RemoveItemEquip(string aEquipIdx)
    {
        bool removed = ms_LaboratoryMatIdxList.Remove(aEquipIdx);
        UpdateLaboratoryExp();
        return removed;
    }

    public void InitLabMatList()
    {
        foreach (var slot in m_ItemPanel.Rows<zelGUI_EquipItem>())
            if (slot.m_EquipIdx != "")
                slot.SetCheck(false);
        ms_LaboratoryMatIdxList.Clear();
    }

    public void CheckOff_SelectedEquipItem(string aEquipIdx, bool aIsCheck) =>
        m_ItemPanel.Rows<zelGUI_EquipItem>().FirstOrDefault(slot => slot.m_EquipIdx == aEquipIdx)?.SetCheck(aIsCheck);

    /// <summary>The level and experience that the picked pieces would reach, on the tank and its bar.</summary>
    public void UpdateLaboratoryExp()
    {
        var points = zelTableLapPoint.Instance;
        int level = m_LabLevel;
        int exp = m_LabExp;
        m_ResultTotalExp = 0;
        bool any = ms_LaboratoryMatIdxList.Count > 0;
        m_SelectBtn.Interactable = any;
        m_SelectFx.SetActive(any);
        m_ItemListFx.SetActive(any);
        if (!any)
            m_TotalExp = points.GetAcculmulateExp(Group, level, exp);
        else
        {
            foreach (var idx in ms_LaboratoryMatIdxList)
                if (
                    GetEquipInfoByIdx(idx) is { } owned
                    && zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is { } row
                )
                    m_ResultTotalExp += zelTableLapPointLevel.Instance.GetExpByGroupAndGrade(
                        Group,
                        row.m_Grade,
                        row.m_Grade_type
                    );
            m_TotalExp = points.GetAcculmulateExp(Group, level, exp) + m_ResultTotalExp;
            points.GetLevelExpAndPointByAccExp(Group, m_TotalExp, out level);
            exp =
                level < Max
                    ? m_TotalExp - points.GetAcculmulateExp(Group, level, 0)
                    : points.GetNextLevelNeedExp(Group, level);
        }
        m_ResultLevel = level;
        if (level >= Max)
            ShowBar(1);
        else
        {
            int need = points.GetNextLevelNeedExp(Group, level + 1);
            ShowBar(need < 1 ? 0 : (float)exp / need);
        }
        SetTint(level - 1, at: false);
        m_TankExplb.Text = $"{level - 1:n0}";
        SetEffectLabel(level);
        m_TankExpFx.SetActive(false);
        m_ExpProgressPer = 0;
        m_IsExpBarUpdate = true;
    }

    /// <summary>Moves the bar towards the previewed experience over half a second.</summary>
    protected override void OnLateUpdate()
    {
        if (!m_IsExpBarUpdate || m_Laboratory is null)
            return;
        var points = zelTableLapPoint.Instance;
        m_ExpProgressPer = Math.Min(1, m_ExpProgressPer + 2 * Time.DeltaTime);
        float from = points.GetAcculmulateExp(Group, m_UpdateLablLevel, m_UpdateLabExp);
        int gathered = (int)(from + (m_TotalExp - from) * m_ExpProgressPer);
        points.GetLevelExpAndPointByAccExp(Group, gathered, out int level);
        int inside =
            level < Max
                ? gathered - points.GetAcculmulateExp(Group, level, 0)
                : points.GetNextLevelNeedExp(Group, level);
        int need = points.GetNextLevelNeedExp(Group, level + 1);
        m_TankSlider.Value = need < 1 ? 1 : Math.Clamp((float)inside / need, 0, 1);
        if (level > m_UpdateLablLevel)
            m_TankExpFx.SetActive(true);
        if (m_ExpProgressPer >= 1)
        {
            m_IsExpBarUpdate = false;
            (m_UpdateLablLevel, m_UpdateLabExp, m_ExpProgressPer) = (level, inside, 0);
        }
    }

    /// <summary>Tints the liquid for a level, at once or in steps.</summary>
    private void SetTint(int aIndex, bool at)
    {
        if (aIndex < 0 || aIndex >= m_ExpChangeColor.Length)
            return;
        if (at)
        {
            m_Water_In.Color = m_ExpChangeColor[aIndex];
            m_Water_Out.Color = m_ExpChangeOutColor[aIndex];
        }
        m_TintChange.Stop();
        m_TintChange = StartRoutine(ChanageExpColor(aIndex));
    }

    private Routine ChanageExpColor(int aIndex)
    {
        var (startIn, startOut) = (m_Water_In.Color, m_Water_Out.Color);
        int steps = m_ExpChangeColor.Length;
        for (int i = 0; i < steps; i++)
        {
            float t = (i + 1f) / steps;
            m_Water_In.Color = Lerp(startIn, m_ExpChangeColor[aIndex], t) with { A = 0.5f };
            m_Water_Out.Color = Lerp(startOut, m_ExpChangeOutColor[aIndex], t) with { A = 0.5f };
            yield return Wait.Seconds(m_ChangeTime / steps);
        }
    }

    public void SetButtonEnable(bool aIsEnable) =>
        m_ArrowBtn.Interactable =
            m_GetBtn.Interactable =
            m_SelectBtn.Interactable =
            m_SkillBtn.Interactable =
            m_AutoBtn.Interactable =
                aIsEnable;

    private void OnClick_Arrow()
    {
        m_LabState = LabState.LabList;
        InitLabMatList();
        UpdateLaboratoryExp();
        m_ArrowBtn.Node.SetActive(false);
        m_SelectBtn.Interactable = true;
        ShowPage();
    }

    private void OnClick_Auto()
    {
        if (m_ResultLevel >= Max)
        {
            Popups.Alarm(Localized.Str(Text.ResearchReachesTop));
            return;
        }
        InitLabMatList();
        Flow.ShowEquipAutoEnchantPopup("", zelGUILogic_EquipAutoEnchantPopup.EnterType.Laboratory).Run();
    }

    private void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Lab))
            Flow.TutorialCheck(TutorialGroupState.TU_Lab, OnTutoCompleteEvent_TU_Lab);
    }

    private void OnTutoCompleteEvent_TU_Lab(zelGUILogic_Tutorial aSender)
    {
        FinishConditionalLesson(TutorialGroupState.TU_Lab);
        Popups.LessonRewards();
    }
}
