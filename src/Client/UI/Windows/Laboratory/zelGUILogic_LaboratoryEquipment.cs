/*
 * Shows the research skills of one laboratory group and prices the next level of the chosen one.
 * DoShow takes the group from ms_MoveLabGroupType, so the caller sets that first; DoInit picks the
 * opening tab and DoBuild fills the page through SetDataByTab. Socket skills go through
 * SelectSocket and SetSocketInfo, listed skills through SetBaseAttributeInfo, and both paths meet
 * in ShowLevels, which writes the levels and returns the next level's row, or null when there is
 * none to buy. The chosen slot or skill is kept in fields that the level-up reads back.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// The research skills of one research group, by tab: a level costs research points and gold whether or not it
/// succeeds, and each level strengthens every piece of the group's kind.
/// </summary>
public sealed partial class zelGUILogic_LaboratoryEquipment : WindowLogic
{
    public const string m_BaseAttributeListItem = "PF_LaboratoryEquipment_ListItem";
    public const string m_TabListItem = "PF_Laboratory_Tab_ListItem";
    /// <summary>
    /// Waited twice in a row, once for the build-up and once for the outcome, so a level-up holds
    /// the page for 4 seconds.
    /// </summary>
    private const float EffectSeconds = 2;
    /// <summary>
    /// Compared with the success value of a level-up reply, so these two numbers must agree with
    /// what the server sends; other values are logged as an error.
    /// </summary>
    public const int Succeeded = 1;
    public const int Failed = 2;

    /// <summary>
    /// The numeric values matter: SetDataByTab casts a tab index to this type and compares the same
    /// index with m_Sub_group of the table rows. Socket is 1, BaseAttribute 2, AddOption 3 and
    /// Awaken 4, so reordering the names would open the wrong pages.
    /// </summary>
    public enum TabType
    {
        None,
        Socket,
        BaseAttribute,
        AddOption,
        Awaken,
    }

    /// <summary>
    /// The widgets are bound once, while m_LapDesData and m_Level are rewritten whenever the socket
    /// tab is filled. A null m_LapDesData marks an empty slot.
    /// </summary>
    public sealed class SocketSlot
    {
        public Button m_SelectBtn = null!;
        public Picture m_SocketIcon = null!;
        public Label m_LevelLabel = null!;
        public Node m_SelectFX = null!;
        public List<Node> m_LvFXList = [];
        public zelTableLapDes.LapDes? m_LapDesData;
        public int m_Level;
    }

    // A level-up is under way: until its effect ends, no tab or skill takes taps. The window's own guard, reset as it
    // opens.
    private bool m_ResearchLevelUpStart;

    /// <summary>Whether a level-up is under way, during which the tabs and the skills take no taps.</summary>
    public bool IsLevellingUp => m_ResearchLevelUpStart;

    private Label m_Title;
    private Label m_LabPointLabel;
    private RowGrid m_TabGrid;
    private Node m_SocketPage;
    public List<SocketSlot> m_EquipSocketSlot = [];
    private Picture m_SelSocketIcon;
    private List<Node> m_SelLvEffList = [];
    private Label m_SelSkillName;
    private Label m_BeforeLevelAttTitle;
    private Label m_AfterLevelAttTitle;
    private Label m_BeforeLevelAttDesc;
    private Label m_AfterLevelAttDesc;
    private Label m_UseLabPointLabel;
    private Label m_UseGoldLabel;
    private Label m_SuccessPerLabel;
    private Button m_LevelUpBtn;
    private Label m_LevelUpLabel;
    private Node m_LevelUp_Eff;
    private Node m_LevelUp_Success_Eff;
    private Node m_LevelUp_Fail_Eff;
    private Node m_BaseAttributePage;
    private RowGrid m_BaseGrid;

    public TabType m_TabType;
    public LabGroupType m_LabGroupType;
    /// <summary>
    /// Counts from 0 and may point past the slots when the layout has none, so readers compare it
    /// with the count first.
    /// </summary>
    public int m_SelSocketIdx;
    /// <summary>
    /// Shared by both list tabs and set by SetBaseAttributeInfo, so it names the row last shown in
    /// the details.
    /// </summary>
    public int m_SelectBaseSkillID;
    /// <summary>
    /// Checked by the tap handlers of the slots and the level-up button; the tabs and skill rows
    /// have IsLevellingUp to go by instead.
    /// </summary>
    private bool m_Listening;

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Title_Label");
        m_LabPointLabel = window.Label("LapPoint");
        m_TabGrid = window.Grid("Grid", scroll: "Main_Panel");
        m_SocketPage = window.Find("Page1");
        // The layout decides how many slots there are; the code below works with whatever number
        // it finds.
        m_EquipSocketSlot =
        [
            .. window
                .Series("Slot_0{0}_SocketBtn")
                .Select(
                    (_, k) =>
                    {
                        // Names in the layout count from 1 and indexes from 0: the first slot is
                        // Slot_01_SocketBtn, and its tap passes 0.
                        int n = k + 1;
                        return new SocketSlot
                        {
                            m_SelectBtn = window.Button($"Slot_0{n}_SocketBtn", () => OnClick_Socket(k)),
                            m_SocketIcon = window.Find<Picture>($"Slot_0{n}_SocketIcon"),
                            m_LevelLabel = window.Label($"Slot_0{n}_Data_Label"),
                            m_SelectFX = window.Find($"Slot_0{n}_FX_Select"),
                            m_LvFXList = window.Within($"Slot_0{n}_FX").Series("LabSlot_Lv{0}"),
                        };
                    }
                ),
        ];
        m_SelSocketIcon = window.Find<Picture>("MainSlot_SocketIcon");
        // ShowLevelEffects matches these nodes by name against the level rows, so renaming one in
        // the layout stops it from lighting up.
        m_SelLvEffList = window.Within("MainSlot_FX_Select").Series("LabSlot_Lv{0}");
        m_SelSkillName = window.Label("Laboratory_Name");
        m_BeforeLevelAttTitle = window.Label("Before");
        m_AfterLevelAttTitle = window.Label("After");
        m_BeforeLevelAttDesc = window.Label("Before_Label");
        m_AfterLevelAttDesc = window.Label("After_Label");
        m_UseLabPointLabel = window.Label("Money_LapPoint");
        m_UseGoldLabel = window.Label("Price_Label");
        m_SuccessPerLabel = window.Label("Success_Percent");
        m_LevelUpBtn = window.Button("LevelUp_Btn", OnClick_LevelUpBtn);
        m_LevelUpLabel = window.Label("LevelUp_Label");
        m_LevelUp_Eff = window.Find("LevelUp_Eff");
        m_LevelUp_Success_Eff = window.Find("LevelUp_Success_Eff");
        m_LevelUp_Fail_Eff = window.Find("LevelUp_Fail_Eff");
        m_BaseAttributePage = window.Find("Page2");
        m_BaseGrid = window.Grid("Page2_Grid", scroll: "Page2_Panel");
        // Taps are let in from the start, as m_Listening is false by default and would block the
        // slots and the level-up button.
        ConnectOnClickEvent();
    }

    public void DoShow()
    {
        // Has to be first, since the opening tab, the rows, the points and the title all depend on
        // the group.
        m_LabGroupType = ms_MoveLabGroupType;
        TutorialCheck();
        DoInit();
        DoBuild();
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }

    /// <summary>The slots and the level-up button take taps only outside a level-up's effect.</summary>
    public void ConnectOnClickEvent() => m_Listening = true;

    /// <summary>
    /// Changes the flag alone, so the buttons keep their look while their taps are ignored.
    /// </summary>
    public void DisconnectOnClickEvent() => m_Listening = false;

    /// <summary>
    /// Hides both pages and the effects, so that an effect cut short by closing the window does not
    /// show at the next opening.
    /// </summary>
    private void DoInit()
    {
        m_TabGrid.Clear();
        foreach (
            var node in new[]
            {
                m_LevelUp_Eff,
                m_LevelUp_Success_Eff,
                m_LevelUp_Fail_Eff,
                m_SocketPage,
                m_BaseAttributePage,
            }
        )
            node.SetActive(false);
        m_SelSocketIcon.Texture = null;
        m_ResearchLevelUpStart = false;
        // Accessories open on their attribute list, weapons and armour on the sockets. Another
        // group keeps the tab that was last open.
        m_TabType = m_LabGroupType switch
        {
            LabGroupType.Accessory => TabType.BaseAttribute,
            LabGroupType.Weapon or LabGroupType.Armor => TabType.Socket,
            _ => m_TabType,
        };
    }

    private void DoBuild()
    {
        m_TabGrid.Show<zelGUI_Laboratory_Tab_ListItem, zelTableLapDes.LapDes>(
            m_TabListItem,
            zelTableLapDes.Instance.GetSubGroupListByGroup(m_LabGroupType),
            (tab, row) => tab.DoBuild(row)
        );
        // Comes after the tabs are built, because it walks their rows to mark the selected one.
        SetDataByTab((int)m_TabType);
        m_Title.Text = m_LabGroupType switch
        {
            LabGroupType.Accessory => Localized.Str(Text.AccessoryLabTitle),
            LabGroupType.Armor => Localized.Str(Text.ArmourLabTitle),
            LabGroupType.Weapon => Localized.Str(Text.WeaponLabTitle),
            _ => m_Title.Text,
        };
        ShowPoints();
    }

    /// <summary>
    /// Read from the stored groups at each use, so points just spent show at the next redraw. A
    /// group without a record counts as 0 points.
    /// </summary>
    private int Points => GetResearchGroupByGroupID((int)m_LabGroupType)?.point ?? 0;

    private void ShowPoints() => m_LabPointLabel.Text = $"{Points:n0}";

    /// <summary>
    /// Expects the m_Sub_group of a tab's row, which doubles as the TabType value: 2 opens the
    /// BaseAttribute list. A number without a page falls to the default branch.
    /// </summary>
    public void SetDataByTab(int aTabIndex)
    {
        m_TabType = (TabType)aTabIndex;
        foreach (var tab in m_TabGrid.Rows<zelGUI_Laboratory_Tab_ListItem>())
            tab.SetActiveSelect(tab.m_TabLabData.m_Sub_group == aTabIndex);
        // Both pages go dark first, so the branch below has just its own to show, and a tab
        // without a page leaves neither.
        m_SocketPage.SetActive(false);
        m_BaseAttributePage.SetActive(false);
        switch (m_TabType)
        {
            case TabType.BaseAttribute or TabType.AddOption:
                SetBaseAttributeList();
                m_BaseAttributePage.SetActive(true);
                break;
            case TabType.Socket:
                SetSocketSlotListData();
                // Filling the slots has set the index back to 0, so this selects the first slot
                // whichever one was chosen before.
                SelectSocket(m_SelSocketIdx);
                m_SocketPage.SetActive(true);
                break;
            default:
                DebugLog.Write("Not Setting! >>  " + m_TabType);
                break;
        }
    }

    /// <summary>
    /// Shows the level effect of a skill's level: the one whose object the level row names, wherever it stands in
    /// the list.
    /// </summary>
    public static void ShowLevelEffects(List<Node> aEffects, int aSkillID, int aLevel)
    {
        // Cleared first, so that the effect of the previous level or skill does not stay lit
        // beside the new one.
        foreach (var effect in aEffects)
            effect.SetActive(false);
        // Level 0 has no effect, and a level without a row leaves the whole list dark.
        if (aLevel < 1 || zelTableLapSkill.Instance.GetLapSkillBySkillID(aSkillID, aLevel) is not { } row)
            return;
        aEffects.Find(effect => effect.Name == row.m_Skill_des_effect)?.SetActive(true);
    }

    /// <summary>
    /// A skill without a record counts as level 0. Where that difference matters, as in
    /// SetBaseAttributeInfo, the record itself is read.
    /// </summary>
    private int LevelOf(int aSkillID) => GetResearchSkillData(m_LabGroupType, aSkillID)?.level ?? 0;

    private void SetSocketSlotListData()
    {
        // Emptied before filling, because a tab with fewer skills than slots would otherwise keep
        // the skills of the tab before it in the rest, and they could be raised from there.
        foreach (var slot in m_EquipSocketSlot)
        {
            slot.m_LevelLabel.Text = "";
            (slot.m_Level, slot.m_LapDesData) = (0, null);
            slot.m_SelectFX.SetActive(false);
            foreach (var effect in slot.m_LvFXList)
                effect.SetActive(false);
        }
        m_SelSocketIdx = 0;
        var rows = zelTableLapDes.Instance.GetLapDesBySubGroup(m_LabGroupType, (int)m_TabType);
        foreach (var (i, slot) in m_EquipSocketSlot.Index())
        {
            // A tab may have fewer skills than the page has slots; the rest stay empty.
            if (i >= rows.Count)
            {
                DebugLog.Error($"no research of {m_LabGroupType}, {m_TabType} for slot {i}");
                continue;
            }
            slot.m_LapDesData = rows[i];
            // A copy, not a live view: OnLevelUp has to write the new level here as well as into
            // the stored research.
            slot.m_Level = LevelOf(rows[i].m_Skill_id);
            slot.m_LevelLabel.Text = $"Lv.{slot.m_Level}";
            ShowLevelEffects(slot.m_LvFXList, rows[i].m_Skill_id, slot.m_Level);
            slot.m_SocketIcon.Texture = rows[i].GetGroupIconImage();
        }
    }

    /// <summary>
    /// Marks one slot and then fills the details, which read the index set here, so the order
    /// matters.
    /// </summary>
    private void SelectSocket(int aSocketIndex)
    {
        m_SelSocketIdx = aSocketIndex;
        foreach (var (i, slot) in m_EquipSocketSlot.Index())
            slot.m_SelectFX.SetActive(i == aSocketIndex);
        SetSocketInfo();
    }

    private void OnClick_Socket(int aIndex)
    {
        if (m_Listening)
            SelectSocket(aIndex);
    }

    private void SetSocketInfo()
    {
        // Covers both an index past the last slot and a slot without a skill; the details are left
        // as they are.
        if (m_SelSocketIdx >= m_EquipSocketSlot.Count || m_EquipSocketSlot[m_SelSocketIdx].m_LapDesData is not { } des)
            return;
        var slot = m_EquipSocketSlot[m_SelSocketIdx];
        m_SelSocketIcon.Texture = null;
        m_SelSkillName.Text = des.GetSkillName();
        // Switched on ahead of the price check, so at the top level, where ShowLevels returns
        // null, the button still takes the tap and the player gets the alarm about the highest
        // level.
        m_LevelUpBtn.Interactable = true;
        m_LevelUpLabel.Text = Localized.Str(Text.ResearchLevelUp);
        if (ShowLevels(des, slot.m_Level, aStored: slot.m_Level > 0) is not { } next)
            return;
        // Having exactly the price is enough: 500 points against a cost of 500 leave the button
        // on. Without a character record it goes off.
        m_LevelUpBtn.Interactable =
            Points >= next.m_Need_point
            && GetCharacterByType(ms_LastSelect_CharacterID) is { } pilot
            && pilot.gold >= next.m_Need_gold;
    }

    /// <summary>The current and next level's effects and the next level's price; null at the top or without rows.</summary>
    /// <param name="aStored">Whether the level is one on record, which shows its own row, level 0 too; a skill with
    /// no record shows the level before the first.</param>
    private zelTableLapSkill.LapSkill? ShowLevels(zelTableLapDes.LapDes aDes, int aLevel, bool aStored)
    {
        ShowLevelEffects(m_SelLvEffList, aDes.m_Skill_id, aLevel);
        if (aStored)
        {
            if (zelTableLapSkill.Instance.GetLapSkillBySkillID(aDes.m_Skill_id, aLevel) is not { } current)
                return null;
            m_BeforeLevelAttTitle.Text = Localized.Str(
                Text.ResearchCurrentLevelOf,
                Localized.Str(Text.LevelOf, aLevel)
            );
            m_BeforeLevelAttDesc.Text = current.GetSkill_des();
            // Null tells the caller that there is nothing to buy, so the price check is skipped;
            // the dashes replace the cost of the level before.
            if (aLevel >= aDes.m_Max_level)
            {
                m_AfterLevelAttTitle.Text = Localized.Str(Text.ResearchNextLevelMax);
                m_AfterLevelAttDesc.Text = Localized.Str(Text.ResearchSkillComplete);
                m_UseLabPointLabel.Text = m_UseGoldLabel.Text = m_SuccessPerLabel.Text = "-";
                m_LevelUpLabel.Text = Localized.Str(Text.ResearchSkillMax);
                return null;
            }
        }
        else
        {
            m_BeforeLevelAttTitle.Text = Localized.Str(Text.ResearchCurrentLevelNone);
            m_BeforeLevelAttDesc.Text = Localized.Str(Text.SkillNotTrained);
        }
        // An untrained skill comes in as level 0, so its next level reads as 1.
        m_AfterLevelAttTitle.Text = Localized.Str(Text.ResearchNextLevelOf, Localized.Str(Text.LevelOf, aLevel + 1));
        // The table may end before the stated maximum; then there is no price to show, and the
        // caller gets null as at the top.
        if (zelTableLapSkill.Instance.GetLapSkillBySkillID(aDes.m_Skill_id, aLevel + 1) is not { } next)
            return null;
        m_AfterLevelAttDesc.Text = next.GetSkill_des();
        m_UseLabPointLabel.Text = $"{next.m_Need_point:n0}";
        m_UseGoldLabel.Text = $"{next.m_Need_gold:n0}";
        // The rate is kept in hundredths of a percent: 7500 shows as 75% and 2550 as 25.5%, since
        // the format drops trailing zeros.
        m_SuccessPerLabel.Text = $"{next.m_Rate / 100f:0.##}%";
        return next;
    }

    private void SetBaseAttributeList()
    {
        var rows = zelTableLapDes.Instance.GetLapDesBySubGroup(m_LabGroupType, (int)m_TabType);
        m_BaseGrid.Show<zelGUI_LaboratoryEquipment_ListItem, zelTableLapDes.LapDes>(
            m_BaseAttributeListItem,
            rows,
            (row, des) => row.DoBuild(des, m_LabGroupType)
        );
        // Opens the first row as the chosen one, so that the details and m_SelectBaseSkillID
        // belong to the tab just filled.
        if (rows.Count > 0)
            SetBaseAttributeInfo(rows[0], m_LabGroupType);
    }

    /// <summary>
    /// Makes the given skill the chosen one and shows its details. It stores the group before
    /// anything reads Points or the skill record, as both go by m_LabGroupType. A null row clears
    /// the level effects and changes nothing else.
    /// </summary>
    public void SetBaseAttributeInfo(zelTableLapDes.LapDes? aLapDes, LabGroupType aLabGroupType)
    {
        foreach (var effect in m_SelLvEffList)
            effect.SetActive(false);
        if (aLapDes is null)
            return;
        (m_LabGroupType, m_SelectBaseSkillID) = (aLabGroupType, aLapDes.m_Skill_id);
        foreach (var row in m_BaseGrid.Rows<zelGUI_LaboratoryEquipment_ListItem>())
            row.SetActiveSelect(row.m_LapDes.m_Skill_id == m_SelectBaseSkillID);
        m_SelSocketIcon.Texture = aLapDes.GetSkillIconImage();
        m_SelSkillName.Text = aLapDes.GetSkillName();
        m_LevelUpBtn.Interactable = true;
        // Starts grey and loses it at the end if the gold suffices. At the top level the method
        // returns before that, so the button stays grey but a tap still brings the alarm.
        m_LevelUpBtn.Node.Require<Widget>().Greyscale = true;
        m_LevelUpLabel.Text = Localized.Str(Text.ResearchLevelUp);
        // The record is kept apart from its level because a stored level 0 shows its own row,
        // while a missing record shows the skill as not trained.
        var record = GetResearchSkillData(m_LabGroupType, aLapDes.m_Skill_id);
        if (ShowLevels(aLapDes, record?.level ?? 0, aStored: record is not null) is not { } next)
            return;
        // Too few points switch the button off altogether, unlike too little gold, for which the
        // tap has an answer.
        if (Points < next.m_Need_point)
            m_LevelUpBtn.Interactable = false;
        // Short of gold the button stays grey but still takes the tap, which offers the gold shop.
        if (GetCharacterByType(ms_LastSelect_CharacterID) is { } pilot && pilot.gold >= next.m_Need_gold)
            m_LevelUpBtn.Node.Require<Widget>().Greyscale = false;
    }

    /// <summary>
    /// Runs on each opening until OnTutoCompleteEvent_TU_Lab_Equip has recorded the lesson as done.
    /// </summary>
    private void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Lab_Equip))
            Flow.TutorialCheck(TutorialGroupState.TU_Lab_Equip, OnTutoCompleteEvent_TU_Lab_Equip);
    }

    private void OnTutoCompleteEvent_TU_Lab_Equip(zelGUILogic_Tutorial aSender)
    {
        FinishConditionalLesson(TutorialGroupState.TU_Lab_Equip);
        Popups.LessonRewards();
    }
}
