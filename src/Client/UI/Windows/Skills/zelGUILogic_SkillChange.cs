/*
 * Exchanges skills between the numbered slots of one play type and a last row, which holds the
 * skill of a tab outside the slots. DoShow fills the rows from the stored slots through DoInit and
 * draws them through DoBuild; two clicks then exchange the skills of two rows, on screen only. OK
 * compares the rows with the slot list that DoBuild read, queues the differences and sends them
 * singly, each reply booking its change and starting the next. An empty queue closes the popup; a
 * refusal reloads the learned skills first.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// Chooses which three main skills stand in the slots of one play type: two rows are picked and exchanged, and the
/// confirmation sends one slot change after the other, for each slot whose skill changed.
/// </summary>
public sealed class zelGUILogic_SkillChange : WindowLogic
{
    public enum StateType
    {
        None = 0,
        SkillChange = 1,
    }

    /// <summary>
    /// Zero-based, so the fourth row. BindRow gives only this row the additional picture and name,
    /// and DoBuild calls ShowFittedModule only for it, so that method can rely on both being
    /// present.
    /// </summary>
    private const int FreeRow = 3;

    /// <summary>One row: a slot's skill, or that of the tab that no slot holds.</summary>
    public sealed class SkillChangeItem
    {
        public Node m_SkillBG;
        public Picture m_SkillIconTex;
        public Label m_SkillName;
        public Label m_SkillPoint;
        public Picture? m_EquipSkillTex;
        public Label? m_EquipSkillName;
        public Node m_ChangeFX;
        public Node m_Check;
        public Node m_SelectFX;
        /// <summary>
        /// Null where no description was found: the row then ignores clicks, is skipped by DoBuild
        /// and queues no change.
        /// </summary>
        public zelTableSkillDes.SkillDes? m_SkillDesData;
    }

    /// <summary>A slot change still to be sent.</summary>
    public sealed record ChangeSkillInfo(int m_Slot, int m_SkillID);

    public StateType m_StateType;
    /// <summary>
    /// The order carries meaning: index i stands for slot i + 1, and both DoInit and OnClick_OK
    /// count on it.
    /// </summary>
    private List<SkillChangeItem> m_EquipSkillList = [];
    /// <summary>
    /// A skill id, not a tab: the first pick. It counts only while m_StateType is SkillChange,
    /// since undoing the pick leaves the value in place.
    /// </summary>
    private int m_SelectTabSkillID_Before;
    private int m_SelectTabSkillID_After;
    private readonly List<ChangeSkillInfo> m_ChangeSkillInfoList = [];
    private SkillPlayType m_SkillPlayType;
    private List<HttpResponse.SkillList.Result> m_SkillList = [];
    /// <summary>
    /// The stored slots as DoBuild last read them. An exchange writes to the rows and not here, so
    /// OnClick_OK finds what changed by comparing the two.
    /// </summary>
    private HttpResponse.SkillSlotList.Result[] m_SkillSlotList = new HttpResponse.SkillSlotList.Result[3];

    private static int CharacterType => ms_LastSelect_CharacterID;

    protected override void Bind(WindowBinder window)
    {
        m_EquipSkillList = window.Series("Skill{0}_Btn").Select((node, i) => BindRow(window, node, i)).ToList();
        window.Button("Okay_Btn", OnClick_OK);
        window.Button("Close_Btn", OnClick_Cancel);
    }

    private SkillChangeItem BindRow(WindowBinder window, Node aButton, int aIndex)
    {
        int n = aIndex + 1;
        Listener.Of(aButton).Click = OnClick_SkillBG;
        return new SkillChangeItem
        {
            m_SkillBG = aButton,
            m_SkillIconTex = window.Find<Picture>($"MainSkill{n}_Icon"),
            m_SkillName = window.Label($"SkillTitle{n}_Label"),
            m_SkillPoint = window.Label($"SkillPoint{n}_Label"),
            m_EquipSkillTex = aIndex == FreeRow ? window.Find<Picture>($"MainSkill{n}_Add_Icon") : null,
            m_EquipSkillName = aIndex == FreeRow ? window.Label($"SkillAddTitle{n}_Label") : null,
            m_ChangeFX = window.Find($"Skill{n}_Change_FX"),
            m_Check = window.Find($"Skill{n}_Check"),
            m_SelectFX = window.Find($"Skill{n}_Select_FX"),
        };
    }

    public void DoShow(SkillPlayType aSkillPlayType)
    {
        m_SkillPlayType = aSkillPlayType;
        DoInit();
        DoBuild();
        m_Window.DoShow();
    }

    private void DoInit()
    {
        m_StateType = StateType.None;
        List<int> taken = [];
        for (int i = 0; i < m_EquipSkillList.Count; i++)
        {
            var row = m_EquipSkillList[i];
            if (
                GetSkillDataBySlot(i + 1, m_SkillPlayType) is { } slot
                && zelTableSkillDes.Instance.GetSkillDesBySkillID(slot.skill_id) is { } skill
            )
            {
                taken.Add(skill.m_Job_type);
                row.m_SkillDesData = skill;
            }
            Hide(row.m_ChangeFX, row.m_Check, row.m_SelectFX);
        }
        // The row count doubles as the number of tabs, and the loop must have gathered the slotted
        // ones first. With four rows and tabs 1, 2 and 4 taken the result is 3; with only 1 and 2
        // taken it is 4, and tab 3 gets no row.
        int free = FreeTab(taken, m_EquipSkillList.Count);
        if (m_EquipSkillList.Count > FreeRow)
            m_EquipSkillList[^1].m_SkillDesData = zelTableSkillDes.Instance.GetActiveSkillDesByJobType(
                CharacterType,
                free
            );
    }

    /// <summary>The highest tab that no slot holds, or 0.</summary>
    public static int FreeTab(IReadOnlyCollection<int> aTaken, int aTabs) =>
        Enumerable.Range(1, aTabs).Where(tab => !aTaken.Contains(tab)).DefaultIfEmpty(0).Max();

    private void DoBuild()
    {
        m_SkillList = GetSkillList(m_SkillPlayType);
        m_SkillSlotList = GetSkillSlotList(m_SkillPlayType);
        for (int i = 0; i < m_EquipSkillList.Count; i++)
        {
            var row = m_EquipSkillList[i];
            if (row.m_SkillDesData is not { } skill)
                continue;
            // An Ability at level 3 and a Passive at level 2 in the same tab give 2 + 2 = 4.
            // Skills below level 1 are left out, so an Ability at level 0 does not take a point
            // away.
            row.m_SkillPoint.Text = PointsIn(m_SkillList, skill.m_Job_type).ToString();
            row.m_SkillIconTex.Texture = skill.GetIconIngameImage();
            row.m_SkillName.Text = skill.GetSkill_name();
            if (i == FreeRow)
                ShowFittedModule(row, skill);
        }
    }

    /// <summary>The points spent in one tab: its tunings' levels, and its modules' levels above their base.</summary>
    public static int PointsIn(IEnumerable<HttpResponse.SkillList.Result> aLearned, int aTab) =>
        aLearned
            .Where(skill => skill.level >= 1)
            .Sum(skill =>
                zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.id) is { } row && row.m_Job_type == aTab
                    ? row.m_Skill_type switch
                    {
                        SkillDesType.Ability => skill.level - 1,
                        SkillDesType.Passive => skill.level,
                        _ => 0,
                    }
                    : 0
            );

    private void ShowFittedModule(SkillChangeItem aRow, zelTableSkillDes.SkillDes aSkill)
    {
        // Without a tab record the widgets are emptied, because they may still show the module of
        // the skill that stood here before an exchange.
        if (GetSkillTabInfoByTab(aSkill.m_Job_type, m_SkillPlayType) is not { } tab)
        {
            aRow.m_EquipSkillTex!.Enabled = false;
            aRow.m_EquipSkillName!.Text = "";
            return;
        }
        var module = zelTableSkillDes.Instance.GetSkillDesByTabAndSlotIDAndPCType(
            tab.skill_tab,
            tab.slot_id,
            CharacterType
        );
        if (module is null)
            return;
        aRow.m_EquipSkillTex!.Texture = module.GetIconImage();
        aRow.m_EquipSkillTex.Enabled = true;
        aRow.m_EquipSkillName!.Text = module.GetSkill_name();
    }

    private void OnClick_SkillBG(Node aButton)
    {
        int index = m_EquipSkillList.FindIndex(row => row.m_SkillBG == aButton);
        if (index < 0 || m_EquipSkillList[index].m_SkillDesData is not { } skill)
            return;
        var clicked = m_EquipSkillList[index];
        if (m_StateType == StateType.None)
        {
            m_SelectTabSkillID_Before = skill.m_Skill_id;
            clicked.m_Check.SetActive(true);
            SetSkillSelectFx(index, true);
            m_StateType = StateType.SkillChange;
        }
        else if (skill.m_Skill_id == m_SelectTabSkillID_Before)
        {
            clicked.m_Check.SetActive(false);
            SetSkillSelectFx(index, false);
            m_StateType = StateType.None;
        }
        else
        {
            m_SelectTabSkillID_After = skill.m_Skill_id;
            // The search must run before either row is written, because it knows the first pick by
            // the skill that row still holds. If the first row holds skill 11 and the fourth 14,
            // picking the first and clicking the fourth leaves 14 in the first and 11 in the
            // fourth.
            var picked = m_EquipSkillList.Find(row => row.m_SkillDesData?.m_Skill_id == m_SelectTabSkillID_Before)!;
            picked.m_Check.SetActive(false);
            picked.m_SkillDesData = skill;
            clicked.m_SkillDesData = zelTableSkillDes.Instance.GetSkillDesBySkillID(m_SelectTabSkillID_Before);
            // Must precede the reset of the two ids: the effect finds its rows by them, and with
            // zeros it would match the rows without a description, whose id counts as 0.
            ShowChangeEffect();
            (m_SelectTabSkillID_Before, m_SelectTabSkillID_After) = (0, 0);
            DoBuild();
            SetSkillSelectFx(index, false);
            m_StateType = StateType.None;
        }
    }

    /// <summary>
    /// Switching on lights each row except aNum, whose own effect is left as it is; switching off
    /// clears all rows and ignores aNum.
    /// </summary>
    private void SetSkillSelectFx(int aNum, bool aIsFx)
    {
        for (int i = 0; i < m_EquipSkillList.Count; i++)
        {
            if (!aIsFx)
                m_EquipSkillList[i].m_SelectFX.SetActive(false);
            else if (i != aNum)
                m_EquipSkillList[i].m_SelectFX.SetActive(true);
        }
    }

    private void ShowChangeEffect()
    {
        foreach (var row in m_EquipSkillList)
        {
            int id = row.m_SkillDesData?.m_Skill_id ?? 0;
            if (id != m_SelectTabSkillID_Before && id != m_SelectTabSkillID_After)
                continue;
            // Off first, so that a node still active from an earlier exchange changes state again
            // instead of simply staying on.
            row.m_ChangeFX.SetActive(false);
            row.m_ChangeFX.SetActive(true);
        }
    }

    private void OnClick_OK()
    {
        m_EquipSkillList.ForEach(row => row.m_ChangeFX.SetActive(false));
        // After a refusal the refused change and those behind it are still in the list, so a new
        // confirmation has to start from an empty one.
        m_ChangeSkillInfoList.Clear();
        foreach (var slot in m_SkillSlotList)
        {
            if (slot is null || slot.slot < 1 || slot.slot > m_EquipSkillList.Count)
                continue;
            // If slots 1 and 2 hold skills 11 and 12, exchanging them queues (1, 12) and (2, 11).
            // A skill moved to a row that has no stored slot queues nothing for that row.
            if (m_EquipSkillList[slot.slot - 1].m_SkillDesData is { } skill && skill.m_Skill_id != slot.skill_id)
                m_ChangeSkillInfoList.Add(new ChangeSkillInfo(slot.slot, skill.m_Skill_id));
        }
        Send_ChangeSkill();
    }

    /// <summary>Sends the first pending change, or ends: the skill window marks its slotted skills again.</summary>
    private void Send_ChangeSkill()
    {
        if (m_ChangeSkillInfoList.Count == 0)
        {
            Windows.Get<zelGUILogic_Skill>()!.ChangeSkillEquip();
            DoHide();
            return;
        }
        var change = m_ChangeSkillInfoList[0];
        // Locked from the first change to the last reply: an OK between two replies would build the pending changes
        // anew while one is still out, and that reply would then take another change off the list, or none at all.
        HttpNetwork.Instance.Send_SkillSlotEquip(
            CharacterType,
            (int)m_SkillPlayType,
            change.m_Slot,
            change.m_SkillID,
            Reply
                .Locked<HttpResponse.SkillSlotEquip>(_ => OnChanged(change))
                .Explain(SkillRefusals.Change, CallBack_ErrorSkillChange)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnChanged(ChangeSkillInfo aChange)
    {
        // Each change is booked as its reply arrives, so those accepted before a later refusal
        // stay booked. The first entry is the one to remove, because only one request is out at a
        // time and it carried that entry.
        BookSkillInSlot(aChange.m_Slot, aChange.m_SkillID, m_SkillPlayType);
        m_ChangeSkillInfoList.RemoveAt(0);
        Send_ChangeSkill();
    }

    /// <summary>After a refused change, the learned skills are read again as the popup closes.</summary>
    private void CallBack_ErrorSkillChange()
    {
        HttpNetwork.Instance.Send_SkillList(
            CharacterType,
            (int)m_SkillPlayType,
            Reply.LiftsLock<HttpResponse.SkillList>(OnReloaded)
        );
    }

    private void OnReloaded(HttpResponse.SkillList aReply)
    {
        StoreSkills(m_SkillPlayType, aReply);
        Windows.Get<zelGUILogic_Skill>()!.ChangeSkillEquip();
        DoHide();
    }

    /// <summary>
    /// Exchanges live only in the rows, so closing without sending drops them; the next DoShow
    /// reads the stored slots again.
    /// </summary>
    private void OnClick_Cancel()
    {
        m_EquipSkillList.ForEach(row => row.m_ChangeFX.SetActive(false));
        DoHide();
    }

    private static void Hide(params Node[] aNodes)
    {
        foreach (var node in aNodes)
            node.SetActive(false);
    }
}
