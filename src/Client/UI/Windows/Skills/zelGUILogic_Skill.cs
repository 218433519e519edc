using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The selected pilot's skills for one play type at a time: the main skills with their tunings and fitted modules,
/// and the passives that all pilots share. Points are spent here one level at a time.
/// </summary>
public sealed partial class zelGUILogic_Skill : WindowLogic, ITutorialScreen
{
    public enum TabType
    {
        None = 0,
        Skill = 1,
        Passive = 2,
    }

    public enum SkillType
    {
        None = 0,
        MainSkill = 1,
        SubSkill = 2,
        Passive = 3,
    }

    private const int CommonPassiveTab = 5;

    /// <summary>A main skill of the skill page.</summary>
    public sealed class MainSkill
    {
        public Node m_BG;
        public Picture m_Icon;
        public Label m_Level;
        public Node m_Lock;
        public Label m_LockLevel;
        public Node m_Equip;
        public Node m_Select;
        public zelTableSkillDes.SkillDes? m_SkillDesData;
        public List<zelTableSkillDes.SkillDes> m_SubSkillList = [];
        public List<zelTableSkillDes.SkillDes> m_PassiveList = [];
    }

    /// <summary>A module fitted in a tab, or a common passive.</summary>
    public sealed class SubSkill
    {
        public Node m_BG;
        public Node? m_Slot;
        public Picture m_Icon;
        public Label m_Level;
        public Node? m_Lock;
        public Label? m_LockLevel;
        public Node? m_Equip;
        public Node m_Select;
        public zelTableSkillDes.SkillDes? m_SkillDesData;
    }

    /// <summary>A large slot, a module of the selected main skill or one of its tunings.</summary>
    public sealed class SkillSlot
    {
        public Node m_BG;
        public Picture m_Icon;
        public Label m_Level;
        public Node? m_Lock;
        public Label? m_LockLevel;
        public Node? m_Equip;
        public Node? m_Select;
        public Node? m_Fx;
        public zelTableSkillDes.SkillDes? m_SkillDesData;
        public Button? m_EquipBtn;
        public Node? m_EquipActive;
        public bool m_IsEquip;
    }

    private readonly List<Node> m_ModeBtn = [];
    private readonly List<Node> m_ModeNewIcon = [];
    private readonly List<Node> m_ModeActive = [];
    private readonly List<Node> m_ModeIcon = [];
    private readonly List<Node> m_ModeLock = [];
    private readonly List<Node> m_CategoryBtn = [];
    private readonly List<Node> m_CategoryActive = [];
    private Node m_SkillPage;
    private List<MainSkill> m_MainSkill = [];
    private List<SubSkill> m_SubSkill = [];
    private Node m_PassivePage;
    private List<SubSkill> m_PassiveSkill = [];
    private Node m_MainSlotPage;
    private Node m_SubSlotPage;
    private Node m_PassiveSlotPage;
    private SkillSlot m_MainSlot;
    private List<SkillSlot> m_SubSlot = [];
    private SkillSlot m_PassiveSlot;
    private Label m_SkillName;
    private Label m_SkillDes;
    private Label m_SkillCoolTime;
    private Node m_SkillInfoPage;
    private Label m_SkillPrevGrade;
    private Label m_SkillPrevGradeDes;
    private Label m_SkillNextGrade;
    private Label m_SkillNextGradeDes;
    private Node m_MainSKillPassivePage;
    private List<SkillSlot> m_MainSkillPassiveSlot = [];
    private Label m_MainSkilPassiveName;
    private Label m_MainSkillPassiveDes;
    private Button m_SkillResetBtn;
    private Button m_SkillPointBtn;
    private Label m_SkillPointNum;
    private Button m_SkillChangeBtn;
    private Button m_SkillLevelUpBtn;
    private Button m_SkillMax;

    public TabType m_TabType;
    public SkillType m_SkillType;
    public SkillPlayType m_SkillPlayType;
    public int m_MainSkillNum;
    public int m_MainPassiveNum;
    public int m_MainSubNum;
    public int m_PassiveNum;
    public bool m_IsSubSkillClick;
    public int m_CurSkillID;
    public int m_SendEquipSkillID;
    public int m_SkillPoint;
    private List<HttpResponse.SkillList.Result> m_SkillList = [];
    private HttpResponse.SkillSlotList.Result[] m_SkillSlotList = new HttpResponse.SkillSlotList.Result[3];
    private List<HttpResponse.SkillTabList.Result> m_SkillTabList = [];

    private static int CharacterType => ms_LastSelect_CharacterID;
    private static int CharacterLevel => GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;

    protected override void Bind(WindowBinder window)
    {
        BindModes(window);
        m_SkillPage = window.Find("Skill_Page");
        m_PassivePage = window.Find("Passive_Page");
        m_MainSkill = window.Series("MainSkill{0}").ConvertAll(node => BindMainSkill(window, node.Name));
        m_SubSkill = window.Series("SubSkill{0}").ConvertAll(node => BindSubSkill(window, node.Name, node.Name));
        m_PassiveSkill = window
            .Series("Passive_Skill{0}")
            .Select((node, i) => BindSubSkill(window, node.Name, $"PassiveSkill{i + 1}"))
            .ToList();
        m_MainSlotPage = window.Find("Main_Slot");
        m_SubSlotPage = window.Find("Sub_Slot");
        m_PassiveSlotPage = window.Find("Passive_Slot");
        m_MainSlot = BindSlot(window, "Main_Slot", "MainSlot", fx: null);
        m_SubSlot = window
            .Series("SubSlot_Skill{0}")
            .Select((node, i) => BindSubSlot(window, node.Name, i + 1))
            .ToList();
        m_PassiveSlot = BindSlot(window, "Passive_Slot", "PassiveSlot", "PassiveSlot_Levelup_FX");
        m_SkillName = window.Label("Info_SkillName");
        m_SkillDes = window.Label("Info_SkillExplain");
        m_SkillCoolTime = window.Label("Info_SkilCoolDownTime");
        m_SkillInfoPage = window.Find("Part1");
        m_SkillPrevGrade = window.Label("Present_Grade");
        m_SkillPrevGradeDes = window.Label("Present_Damage");
        m_SkillNextGrade = window.Label("Next_Grade");
        m_SkillNextGradeDes = window.Label("Next_Damage");
        m_MainSKillPassivePage = window.Find("Part2");
        m_MainSkillPassiveSlot = window
            .Series("MainSkill_Passive{0}")
            .ConvertAll(node => BindSlot(window, node.Name, node.Name, node.Name + "_Levelup_FX"));
        m_MainSkilPassiveName = window.Label("MainSkill_Passive_Name");
        m_MainSkillPassiveDes = window.Label("MainSkill_Passive_Info");
        m_SkillResetBtn = window.Find<Button>("SkillReset_Btn");
        m_SkillPointBtn = window.Find<Button>("SkillPointBuy_Btn");
        m_SkillPointNum = window.Label("Skill_Point_Number");
        m_SkillChangeBtn = window.Find<Button>("Info_SkillChange_Btn");
        m_SkillLevelUpBtn = window.Find<Button>("Info_SkillLevelUP_Btn");
        m_SkillMax = window.Find<Button>("LevelMAX");
        WireEntries();
    }

    private void BindModes(WindowBinder window)
    {
        foreach (var (index, button) in window.Series("Mode{0}_Btn").Index())
        {
            int number = index + 1;
            m_ModeBtn.Add(button);
            m_ModeActive.Add(window.Find($"Mode{number}_Active"));
            m_ModeNewIcon.Add(window.Find($"Mode{number}_NewIcon"));
            if (number < 2)
                continue;
            m_ModeIcon.Add(window.Find($"Mode{number}_Icon"));
            m_ModeLock.Add(window.Find($"Mode{number}_Lock"));
        }
        foreach (var (index, button) in window.Series("Category{0}_Btn").Index())
        {
            m_CategoryBtn.Add(button);
            m_CategoryActive.Add(window.Find($"Category{index + 1}_Active"));
        }
    }

    private static MainSkill BindMainSkill(WindowBinder window, string aName) =>
        new()
        {
            m_BG = window.Find(aName),
            m_Icon = window.Find<Picture>(aName + "_Icon"),
            m_Level = window.Label(aName + "_LevelNumber"),
            m_Lock = window.Find(aName + "_Lock"),
            m_LockLevel = window.Label(aName + "_LimitLabel"),
            m_Equip = window.Find(aName + "_EquipIcon"),
            m_Select = window.Find(aName + "_SelectLine"),
        };

    private static SubSkill BindSubSkill(WindowBinder window, string aTarget, string aName) =>
        new()
        {
            m_BG = window.Find(aTarget),
            m_Slot = window.TryFind(aName + "_Slot"),
            m_Icon = window.Find<Picture>(aName + "_Icon"),
            m_Level = window.Label(aName + "_LevelNumber"),
            m_Lock = window.TryFind(aName + "_Lock"),
            m_LockLevel = window.TryFind(aName + "_LimitLabel")?.Get<Label>(),
            m_Equip = window.TryFind(aName + "_EquipIcon"),
            m_Select = window.Find(aName + "_SelectLine"),
        };

    private static SkillSlot BindSlot(WindowBinder window, string aTarget, string aName, string? fx) =>
        new()
        {
            m_BG = window.Find(aTarget),
            m_Icon = window.Find<Picture>(aName + "_Icon"),
            m_Level = window.Label(aName + "_LevelNumber"),
            m_Lock = window.TryFind(aName + "_Lock"),
            m_LockLevel = window.TryFind(aName + "_LimitLabel")?.Get<Label>(),
            m_Equip = window.TryFind(aName + "_EquipIcon"),
            m_Select = window.TryFind(aName + "_Select") ?? window.TryFind(aName + "_SelectLine"),
            m_Fx = fx is null ? null : window.Find(fx),
        };

    private static SkillSlot BindSubSlot(WindowBinder window, string aName, int aNumber)
    {
        var slot = BindSlot(window, aName, aName, aName + "_Levelup_FX");
        slot.m_EquipBtn = window.Find<Button>($"Skill{aNumber}Equip_Btn");
        slot.m_EquipActive = window.Find($"Skill{aNumber}Active_Label");
        return slot;
    }

    private void WireEntries()
    {
        m_ModeBtn.ForEach(button => Listener.Of(button).Click = OnClick_Mode);
        m_CategoryBtn.ForEach(button => Listener.Of(button).Click = OnClick_Category);
        m_MainSkill.ForEach(entry => Listener.Of(entry.m_BG).Click = OnClick_MainSkill);
        m_SubSkill.ForEach(entry => Listener.Of(entry.m_BG).Click = OnClick_SubSkill);
        m_PassiveSkill.ForEach(entry => Listener.Of(entry.m_BG).Click = OnClick_PassiveSkill);
        m_SubSlot.ForEach(slot => Listener.Of(slot.m_BG).Click = OnClick_SubSlot);
        m_MainSkillPassiveSlot.ForEach(slot => Listener.Of(slot.m_BG).Click = OnClick_MainSkillPassiveSlot);
    }

    public void ConnectOnClickEvent()
    {
        Listener.Of(m_SkillResetBtn.Node).Click = OnClick_SkillReset;
        Listener.Of(m_SkillPointBtn.Node).Click = OnClick_SkillPoint;
        m_SubSlot.ForEach(slot => Listener.Of(slot.m_EquipBtn!.Node).Click = OnClick_SkillEquip);
        Listener.Of(m_SkillChangeBtn.Node).Click = OnClick_SkillChange;
        Listener.Of(m_SkillLevelUpBtn.Node).Click = OnClick_SkillLevelUp;
        Listener.Of(m_SkillMax.Node).Click = OnClick_SkillMax;
    }

    public void DisconnectOnClickEvent()
    {
        List<Button> buttons =
        [
            m_SkillResetBtn,
            m_SkillPointBtn,
            m_SkillChangeBtn,
            m_SkillLevelUpBtn,
            m_SkillMax,
            .. m_SubSlot.Select(slot => slot.m_EquipBtn!),
        ];
        buttons.ForEach(button => Listener.Of(button.Node).Click = null);
    }

    public void DoShow()
    {
        DisconnectOnClickEvent();
        if (!TutorialCheck())
        {
            ConnectOnClickEvent();
            ShowDefeatPackage();
        }
        m_Window.DoShow();
        DoBuild();
    }

    public void DoBuild()
    {
        InitUI();
        CheckSkillChange();
        LoadSkillListByPlayType();
        SetSkillSlotInfo();
        SetSkillPoint();
    }

    private void InitUI()
    {
        (m_TabType, m_SkillType, m_SkillPlayType) = (TabType.Skill, SkillType.MainSkill, SkillPlayType.Episode);
        (m_MainSkillNum, m_MainPassiveNum, m_MainSubNum, m_PassiveNum) = (0, 0, 0, 4);
        m_IsSubSkillClick = false;
        m_ModeActive.ForEach(node => node.SetActive(false));
        m_ModeNewIcon.ForEach(node => node.SetActive(false));
        SetModeOpen(0, StageType.PVP_Single_1VS);
        SetModeOpen(1, StageType.Raid_Real);
        m_CategoryActive.ForEach(node => node.SetActive(false));
        foreach (var entry in m_MainSkill)
            Hide(entry.m_Equip, entry.m_Select, entry.m_Lock);
        foreach (var entry in m_SubSkill)
            Hide(entry.m_Icon.Node, entry.m_Level.Node, entry.m_Equip, entry.m_Select);
        m_PassiveSkill.ForEach(entry => entry.m_Select.SetActive(false));
        Hide(m_MainSlot.m_Equip, m_MainSlot.m_Lock);
        foreach (var slot in m_SubSlot)
            Hide(slot.m_Equip, slot.m_Select, slot.m_Lock, slot.m_Fx, slot.m_EquipBtn!.Node);
        m_PassiveSlot.m_Fx?.SetActive(false);
        m_MainSkillPassiveSlot.ForEach(slot => Hide(slot.m_Select, slot.m_Fx));
        ShowLevelUp(true);
    }

    private void SetModeOpen(int aIndex, StageType aStage)
    {
        if (aIndex >= m_ModeIcon.Count)
            return;
        zelTableStage.Instance.GetStageLimitByDungeon((int)aStage, out int stage);
        bool isOpen = GetEpisode(stage) is not null;
        m_ModeIcon[aIndex].SetActive(isOpen);
        m_ModeLock[aIndex].SetActive(!isOpen);
    }

    private bool IsModeLocked(int aIndex) => aIndex < m_ModeLock.Count && m_ModeLock[aIndex].ActiveSelf;

    /// <summary>Main skills are exchanged only once all of them are open.</summary>
    private void CheckSkillChange()
    {
        bool anyLocked = Enumerable
            .Range(1, Math.Min(m_MainSkill.Count, 4))
            .Select(job => zelTableSkillDes.Instance.GetActiveSkillDesByJobType(CharacterType, job))
            .Any(row => row is not null && IsLocked(row));
        m_SkillChangeBtn.Node.SetActive(!anyLocked);
    }

    private void LoadSkillListByPlayType()
    {
        if (m_SkillPlayType == SkillPlayType.None)
            return;
        m_ModeActive[(int)m_SkillPlayType - 1].SetActive(true);
        m_SkillList = GetSkillList(m_SkillPlayType);
        m_SkillSlotList = GetSkillSlotList(m_SkillPlayType);
        m_SkillTabList = GetSkillTabList(m_SkillPlayType);
        LoadSkillListByTabType();
    }

    private void LoadSkillListByTabType()
    {
        if (m_TabType == TabType.None)
            return;
        bool isPassive = m_TabType == TabType.Passive;
        m_CategoryActive[isPassive ? 1 : 0].SetActive(true);
        m_SkillPage.SetActive(!isPassive);
        m_PassivePage.SetActive(isPassive);
        if (isPassive)
            SetPassiveSlotList();
        else
            SetSkillSlotList();
    }

    private void SetSkillSlotList()
    {
        for (int i = 0; i < m_MainSkill.Count; i++)
        {
            if (zelTableSkillDes.Instance.GetActiveSkillDesByJobType(CharacterType, i + 1) is not { } active)
                continue;
            var entry = m_MainSkill[i];
            entry.m_SkillDesData = active;
            entry.m_Icon.Texture = active.GetIconIngameImage();
            entry.m_Select.SetActive(false);
            entry.m_Equip.SetActive(IsSlotted(active));
            entry.m_PassiveList.Clear();
            entry.m_SubSkillList.Clear();
            foreach (var row in zelTableSkillDes.Instance.GetSkillDesListByJobType(CharacterType, active.m_Job_type))
            {
                if (row.m_Skill_type == SkillDesType.Passive)
                    entry.m_PassiveList.Add(row);
                else if (row.m_Skill_type == SkillDesType.Ability)
                    entry.m_SubSkillList.Add(row);
            }
            if (i < m_SubSkill.Count)
                SetMainSkillEntry(entry, m_SubSkill[i], active);
        }
    }

    private void SetMainSkillEntry(MainSkill aEntry, SubSkill aSub, zelTableSkillDes.SkillDes aActive)
    {
        aSub.m_Select.SetActive(false);
        bool isLocked = IsLocked(aActive);
        aEntry.m_Lock.SetActive(isLocked);
        aSub.m_Lock?.SetActive(isLocked);
        aEntry.m_Level.Node.SetActive(!isLocked);
        if (isLocked)
        {
            aEntry.m_Equip.SetActive(false);
            aEntry.m_LockLevel.Text = LockText(aActive);
            aSub.m_Level.Node.SetActive(false);
            if (aSub.m_LockLevel is { } subLock)
                subLock.Text = LockText(aActive);
        }
        else
        {
            aEntry.m_Level.Text = string.Format(LevelFormat, PassiveSum(aEntry));
            aEntry.m_Level.Color = GetLabelColorByColorType(ColorType.Active);
        }

        if (GetSkillTabInfoByTab(aActive.m_Job_type, m_SkillPlayType) is not { } tab)
        {
            Hide(aSub.m_Icon.Node, aSub.m_Level.Node, aSub.m_Equip);
            return;
        }
        if (zelTableSkillDes.Instance.GetSkillDesByTabAndSlotID(tab.skill_tab, tab.slot_id) is not { } fitted)
            return;
        aSub.m_Icon.Texture = fitted.GetIconImage();
        aSub.m_Icon.Node.SetActive(true);
        aSub.m_Equip?.SetActive(true);
        aSub.m_Level.Node.SetActive(true);
        aSub.m_Level.Text = SubSkillLevelText(StoredLevel(fitted.m_Skill_id));
    }

    private void SetPassiveSlotList()
    {
        var rows = zelTableSkillDes.Instance.GetSkillDesListByJobType(CharacterType, CommonPassiveTab);
        for (int i = 0; i < m_PassiveSkill.Count; i++)
        {
            if (rows.Find(row => row.m_Slot_id == i + 1) is not { } row)
                continue;
            var entry = m_PassiveSkill[i];
            entry.m_SkillDesData = row;
            entry.m_Icon.Texture = row.GetIconImage();
            entry.m_Select.SetActive(false);
            SetPassiveLevel(entry.m_Level, row);
        }
    }

    public void SetSkillPoint()
    {
        m_SkillPoint = m_SkillPlayType switch
        {
            SkillPlayType.Episode => ms_SkillPoint_Episode,
            SkillPlayType.Pvp => ms_SkillPoint_Pvp,
            SkillPlayType.Raid => ms_SkillPoint_Raid,
            _ => m_SkillPoint,
        };
        m_SkillPointNum.Text = m_SkillPoint.ToString();
        SetSkillModeNewMark();
    }

    private void SetSkillModeNewMark()
    {
        m_ModeNewIcon[0].SetActive(ms_SkillPoint_Episode > 0);
        if (m_ModeNewIcon.Count > 1)
            m_ModeNewIcon[1].SetActive(ms_SkillPoint_Pvp > 0 && !IsModeLocked(0));
        if (m_ModeNewIcon.Count > 2)
            m_ModeNewIcon[2].SetActive(ms_SkillPoint_Raid > 0 && !IsModeLocked(1));
    }

    /// <summary>Marks again the main skills that stand in a slot, after the change popup.</summary>
    public void ChangeSkillEquip()
    {
        m_SkillSlotList = GetSkillSlotList(m_SkillPlayType);
        foreach (var entry in m_MainSkill)
        {
            if (entry.m_SkillDesData is { } active)
                entry.m_Equip.SetActive(IsSlotted(active));
        }
    }

    private void OnClick_Mode(Node aButton)
    {
        OffSkillIncFx();
        switch (m_ModeBtn.IndexOf(aButton))
        {
            case 0:
                m_SkillPlayType = SkillPlayType.Episode;
                break;
            case 1 when IsModeLocked(0):
                Popups.Alarm(Localized.Str(Text.BattleSetLocked));
                return;
            case 1:
                m_SkillPlayType = SkillPlayType.Pvp;
                break;
            case 2 when IsModeLocked(1):
                Popups.Alarm(Localized.Str(Text.RaidSetLocked));
                return;
            case 2:
                m_SkillPlayType = SkillPlayType.Raid;
                break;
        }
        m_ModeActive.ForEach(node => node.SetActive(false));
        LoadSkillListByPlayType();
        SetSkillSlotInfo();
        SetSkillPoint();
    }

    private void OnClick_Category(Node aButton)
    {
        OffSkillIncFx();
        m_CategoryActive.ForEach(node => node.SetActive(false));
        if (m_CategoryBtn.IndexOf(aButton) == 0)
        {
            (m_TabType, m_SkillType) = (TabType.Skill, SkillType.MainSkill);
            (m_MainSkillNum, m_MainPassiveNum, m_MainSubNum) = (0, 0, 0);
        }
        else
        {
            (m_PassiveNum, m_TabType, m_SkillType) = (4, TabType.Passive, SkillType.Passive);
        }
        LoadSkillListByTabType();
        SetSkillSlotInfo();
    }

    private static void Hide(params Node?[] aNodes)
    {
        foreach (var node in aNodes)
            node?.SetActive(false);
    }
}
