/*
 * Runs the HUD's skill panel: seven controls in one list, each with its own cool-down and locks.
 * BindSkills builds the list once the attack and move buttons are bound, SetUserSkill fills the
 * first three slots from the pilot, and UpdateSkillButtons ticks them all. A touch goes through
 * OnClick_Skill to the pilot, who may refuse it; UsedSkill then lights the slot's circle, and
 * StartCoolTime puts it out and starts the count. Setters change only fields, and the next
 * UIUpdate carries them to the nodes.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    /// <summary>
    /// Indexes into m_SkillBtnList, with the action skills at 0 to 2 before them. They hold only
    /// while BindSkills adds the controls in this same order.
    /// </summary>
    private const int EvadeSlot = 3;
    private const int AttackSlot = 4;
    private const int MoveSlot = 5;
    private const int SpecialSlot = 6;
    private const int ActionSkillSlots = 3;

    /// <summary>One control of the skill panel: three skills, evade, attack, move and the special skill.</summary>
    public sealed class SkillBtn
    {
        /// <summary>
        /// The nodes are nullable because a control has only some of them: attack and move, for
        /// instance, have no timer, icon or lock.
        /// </summary>
        public Node? m_SkillBG;
        public Node? m_Skill_LockBG;
        public Label? m_Skill_LockLabel;
        public Node? m_Skill_ActiveBG;
        public Button? m_Skill_ActiveBtn;
        public Picture? m_Skill_Icon;
        public Node? m_SkillTouchEff;
        public Node? m_Skill_ActiveEff;
        public Node? m_Skill_UsedSkillCircle;
        public Node? m_Skill_Special_ActiveEff;
        public Node? m_Skill_TimerBG;
        public Label? m_Skill_TimerLabel;
        public ProgressBar? m_Skill_TimerSlider;
        public Picture? m_Skill_TimerSkillIcon;
        /// <summary>
        /// Worked out afresh by each UIUpdate from the cool-down and the locks, so a value written
        /// from elsewhere lasts only until then.
        /// </summary>
        public bool m_SkillEnable;
        public int m_SkillID;
        public int m_SkillLevel;
        public float m_CoolTime;
        public float m_LockTime;
        /// <summary>
        /// Set when the pilot's level is below the skill's opening level. It stops Tick altogether,
        /// so the slot keeps the look that FillSlot gave it.
        /// </summary>
        public bool m_LimitLevel;
        /// <summary>
        /// Three locks act together, this one, m_LockTime and m_FinalLock, and the button answers
        /// only when none of them holds.
        /// </summary>
        public bool m_Lock;
        public bool m_FinalLock;
        public bool m_UsedSkillCircle;

        /// <summary>Counts the cool-down down, unless an action skill holds every cool-down still.</summary>
        public void Tick(float aDeltaTime, bool aFrozen)
        {
            if (m_LimitLevel)
                return;
            if (!aFrozen)
                m_CoolTime -= aDeltaTime;
            // The timed lock runs on even while cool-downs are frozen. Both values may fall below
            // zero, since UIUpdate asks only whether they are greater than zero.
            m_LockTime -= aDeltaTime;
            UIUpdate();
        }

        /// <summary>
        /// Brings the nodes in line with the fields, calling SetActive only where the state
        /// differs, as this runs on every tick.
        /// </summary>
        public void UIUpdate()
        {
            m_SkillEnable = true;
            if (m_Skill_UsedSkillCircle is { } circle && circle.ActiveSelf != m_UsedSkillCircle)
                circle.SetActive(m_UsedSkillCircle);
            bool cooling = m_CoolTime > 0;
            // The timer and the active node take turns. For the skills and the special skill the
            // button is fetched from that active node, so hiding it takes the touch away during a
            // cool-down, while Interactable below follows the locks alone.
            SetShown(m_Skill_TimerBG, cooling);
            SetShown(m_Skill_ActiveBG, !cooling);
            if (cooling)
            {
                m_SkillEnable = false;
                // Rounded up, so 2.1 seconds left reads 3 and 0.2 reads 1; the label never shows 0
                // because the timer is hidden by then.
                m_Skill_TimerLabel?.Text = ((int)MathF.Ceiling(m_CoolTime)).ToString();
            }
            if (m_Skill_ActiveBtn is null)
                return;
            bool locked = m_Lock || m_LockTime > 0 || m_FinalLock;
            m_Skill_ActiveBtn.Interactable = !locked;
            SetShown(m_Skill_Special_ActiveEff, !locked);
            SetShown(m_Skill_ActiveEff, !locked);
            if (locked)
                m_SkillEnable = false;
        }

        private static void SetShown(Node? aNode, bool aShown)
        {
            if (aNode is not null && aNode.ActiveSelf != aShown)
                aNode.SetActive(aShown);
        }

        /// <summary>
        /// Empties the slot for a new pilot, 0 standing for no skill. The cool-down and the locks
        /// are left as they are.
        /// </summary>
        public void Reset() => (m_SkillID, m_LimitLevel) = (0, false);

        /// <summary>After a revive: no cool-down and no timed lock; the input and hard locks stay.</summary>
        public void StateReset()
        {
            (m_CoolTime, m_LockTime) = (0, 0);
            m_Skill_TimerBG?.SetActive(false);
            // Hidden only for the moment: the next Tick shows it again through UIUpdate. A slot
            // closed by level skips that and stays hidden behind its lock.
            m_Skill_ActiveBG?.SetActive(false);
            m_Skill_LockBG?.SetActive(m_LimitLevel);
            m_Skill_ActiveBtn?.Interactable = true;
        }

        public void SetCoolTime(float aCoolTime) => m_CoolTime = aCoolTime;

        public void SetLockTime(float aSkillLockTime) => m_LockTime = aSkillLockTime;

        public void SetLock(bool aLock) => m_Lock = aLock;

        public void SetFinalLock(bool aFinalLock) => m_FinalLock = aFinalLock;

        public void SetUsedSkillCircle(bool aActiveEff)
        {
            // Only noted here; the circle itself changes at the next UIUpdate, which a slot closed
            // by level does not reach.
            m_UsedSkillCircle = aActiveEff;
            DebugLog.Write($"<color=#87D2FF>UsedSkillCircle>> {m_SkillID}   {aActiveEff}</color>");
        }
    }

    /// <summary>
    /// The position in this list is the control's identity: the slot constants, the touch handler
    /// and the lock methods all count on it.
    /// </summary>
    public readonly List<SkillBtn> m_SkillBtnList = [];

    private Button m_Attack_Btn;
    private Picture m_Attack_Icon;
    private Node m_EvadeEffect;
    private Node m_SkillSpecialBtnBG;
    private Node m_SkillSpecialIcon;

    /// <summary>
    /// Needs m_Attack_Btn and m_Move_Btn to be bound already, since it reads their nodes and
    /// buttons.
    /// </summary>
    private void BindSkills(WindowBinder window)
    {
        // Without this a second bind would append another seven controls behind stale ones, and
        // the indexes would point at the old nodes.
        m_SkillBtnList.Clear();
        // Runs to 4, one past the action skills, because the evade button is named as a fourth
        // skill, Skill04, and lands at EvadeSlot.
        for (int n = 1; n <= ActionSkillSlots + 1; n++)
            m_SkillBtnList.Add(BindSkill(window, n));
        m_SkillBtnList.Add(new SkillBtn { m_Skill_ActiveBG = m_Attack_Btn.Node, m_Skill_ActiveBtn = m_Attack_Btn });
        m_SkillBtnList.Add(
            new SkillBtn { m_Skill_ActiveBG = m_Move_Btn, m_Skill_ActiveBtn = m_Move_Btn.Get<Button>() }
        );
        var special = window.Find("SkillSpecial_Active");
        m_SkillBtnList.Add(
            new SkillBtn
            {
                m_Skill_ActiveBG = special,
                m_Skill_ActiveBtn = special.Get<Button>(),
                m_Skill_Special_ActiveEff = window.TryFind("SkillSpecial_Active_Effect"),
                m_Skill_TimerBG = window.TryFind("SkillSpecial_Timer"),
                m_Skill_TimerLabel = window.TryFind("SkillSpecial_Time_Label")?.Get<Label>(),
            }
        );
        m_SkillSpecialBtnBG = window.Find("SkillSpecial_Btn");
        m_SkillSpecialIcon = window.Find("SkillSpecial_Icon");
        window.Button("ActionKey_Btn", OnClick_ActionKey);
    }

    private static SkillBtn BindSkill(WindowBinder window, int n)
    {
        // Missing nodes give null instead of failing, so slots with fewer parts can share this
        // code.
        var ready = window.TryFind($"Skill0{n}_Active");
        var button = new SkillBtn
        {
            m_SkillBG = window.TryFind($"Skill0{n}_Btn"),
            m_Skill_ActiveBG = ready,
            m_Skill_ActiveBtn = ready?.Get<Button>(),
            m_Skill_Icon = window.TryFind($"Skill0{n}_Icon")?.Get<Picture>(),
            m_Skill_ActiveEff = window.TryFind($"Skill0{n}_Active_Effect"),
            m_Skill_UsedSkillCircle = window.TryFind($"Skill0{n}_UseSkill_Circle"),
            m_Skill_TimerBG = window.TryFind($"Skill0{n}_Timer"),
            m_Skill_TimerLabel = window.TryFind($"Skill0{n}_Time_Label")?.Get<Label>(),
            m_Skill_TimerSlider = window.TryFind($"Skill0{n}_Time_Slider")?.Get<ProgressBar>(),
            m_Skill_TimerSkillIcon = window.TryFind($"Skill0{n}_Time_Icon")?.Get<Picture>(),
            m_Skill_LockBG = window.TryFind($"Skill0{n}_Lock"),
            m_Skill_LockLabel = window.TryFind($"Skill0{n}_Lock_Level_Label")?.Get<Label>(),
        };
        button.m_Skill_LockBG?.SetActive(false);
        return button;
    }

    /// <summary>
    /// Null outside a battle or without a pilot, so callers test it at each use instead of keeping
    /// it.
    /// </summary>
    private static zelActor? Center => zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull();

    /// <summary>Fills the skill slots from the pilot's action skills; a slot not open at her level is locked.</summary>
    public void SetUserSkill()
    {
        if (Center is { } pilot)
            m_Attack_Icon.Texture = pilot.GetAttackIconImage();
        else
            Log.Error("zelActor is Null!");
        // All slots are blanked before any is filled, so a pilot with fewer than three skills
        // leaves no skill of the last one behind.
        foreach (var button in m_SkillBtnList)
        {
            button.Reset();
            button.m_Skill_ActiveBG?.SetActive(false);
            button.m_Skill_LockBG?.SetActive(false);
            button.m_Skill_TimerBG?.SetActive(false);
        }
        if (Center is { } center)
        {
            // Skills past the third in the pilot's list have no slot and are passed over.
            foreach (var (i, skill) in center.m_ActorAI.m_ActionSkillList.Take(ActionSkillSlots).Index())
                FillSlot(m_SkillBtnList[i], i, skill.m_SkillID, skill.m_SkillLevel, center.m_Level);
        }
        else
            Log.Error("zelActor is Null!");
        m_SkillBtnList[EvadeSlot].m_Skill_ActiveBG?.SetActive(true);
    }

    private static void FillSlot(SkillBtn aButton, int aSlot, int aSkillID, int aSkillLevel, int aPilotLevel)
    {
        if (aSkillID == 0)
        {
            aButton.m_Skill_ActiveBG?.SetActive(false);
            return;
        }
        var description = zelTableSkillDes.Instance.GetSkillDesBySkillID(aSkillID);
        // The first slot is never closed by level. For the others, a skill that opens at level 10
        // stays locked for a pilot at 9, reading "Lv. 10", and opens at 10. The early return
        // leaves m_SkillID at 0, so GetSkillBtn does not find a locked skill.
        if (description is not null && aSlot > 0 && aPilotLevel < description.m_Skill_open_level)
        {
            aButton.m_LimitLevel = true;
            aButton.m_Skill_LockBG?.SetActive(true);
            aButton.m_Skill_LockLabel?.Text = $"Lv. {description.m_Skill_open_level}";
            return;
        }
        // A skill without a description is logged but still gets its slot, with the icon
        // unchanged.
        if (description is null)
            Log.Error("TableSkillDes not fount skillid : " + aSkillID);
        else if (
            zelTableSkillDes.Instance.GetActiveSkillDesByJobType(description.m_Bot_type, description.m_Job_type) is
            { } active
        )
        {
            var icon = active.GetIconIngameImage();
            aButton.m_Skill_Icon?.Texture = icon;
            aButton.m_Skill_TimerSkillIcon?.Texture = icon;
        }
        aButton.m_Skill_ActiveBG?.SetActive(true);
        (aButton.m_SkillID, aButton.m_SkillLevel) = (aSkillID, aSkillLevel);
    }

    /// <summary>An action skill being performed holds every cool-down still.</summary>
    private void UpdateSkillButtons()
    {
        // Both the state and the category must match: a skill of another category lets the
        // cool-downs run, and so does having no pilot.
        bool frozen =
            Center is { m_ActorState: zelActor.ActorState.Skill or zelActor.ActorState.SkillWaitFinish } center
            && center.m_ActiveOrder?.m_SkillData?.m_Category == SkillCategory.ActionSkill;
        foreach (var button in m_SkillBtnList)
            button.Tick(Time.DeltaTime, frozen);
    }

    /// <summary>A touch on a skill, the evade or the special skill button.</summary>
    public void OnClick_Skill(Node aSender)
    {
        if (Center is not { } center || center.IsDie())
            return;
        switch (aSender.Name)
        {
            case "Skill01_Active" or "Skill02_Active" or "Skill03_Active":
                // The digit at index 6 of the name gives the slot: in "Skill02_Active" it is '2',
                // and '2' - '1' is 1, the second entry.
                var slot = m_SkillBtnList[aSender.Name[6] - '1'];
                UsedSkill(slot.m_SkillID, slot.m_SkillLevel, true);
                break;
            case "Skill04_Active":
                Evade(center);
                break;
            case "SkillSpecial_Active":
                // The position counts from 0 and the mission from 1, so the first combo entry is
                // recorded as 1. A refused press gives null and records nothing.
                if (PressSpecialSkill(center) is { } position)
                    zelGlobalData.Save_MissionUpdateData(MissionType.Ingame_SpecialSkill_Invoke, position + 1, 1);
                break;
        }
    }

    private void Evade(zelActor aCenter)
    {
        // The cool-down starts only if the pilot took the press, so a refused evade costs nothing.
        if (zelGameSystem.InstanceOrNull is not null && aCenter.PressEvadeButton())
            m_SkillBtnList[EvadeSlot].SetCoolTime(zelTableCharacter.Instance.m_DashCoolTime);
    }

    /// <summary>Fires the special skill of the combo level reached; its place in the combo list, or null.</summary>
    private int? PressSpecialSkill(zelActor? aCenter)
    {
        if (aCenter is null || m_SpecialSkillComboData is not { } combo)
            return null;
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(combo.m_SkillID, 1) is not { } skill)
            return null;
        // Nothing is spent before this point: a refused press leaves both the combo and the
        // cool-down as they were.
        if (!aCenter.PressSkillButton(skill))
            return null;
        var list = zelTableSkillBase.GetSpecialSkillData((PCType)zelGlobalData.ms_LastSelect_CharacterID)!.m_ComboData;
        // Found by skill id, using the entry picked up at the start, before ResetKillCombo clears
        // the combo.
        int position = list.FindIndex(entry => entry.m_SkillID == combo.m_SkillID);
        m_SkillBtnList[SpecialSlot].SetCoolTime(zelTableSkillCharacter.Instance.m_SpecialSkillCoolTtime);
        ResetKillCombo();
        return position;
    }

    /// <summary>Holding the attack button keeps the pilot attacking.</summary>
    public void BoolDelegate_Attack(Node aSender, bool aState)
    {
        if (zelGameSystem.InstanceOrNull is not null)
            Center?.PressNormalAttackButton(aState);
    }

    /// <summary>
    /// Lights the slot's circle for a skill in use. With aInput true the pilot must first accept
    /// the press; with false the press is left out and only the circle is set. Under start types
    /// other than CI and ToolPlayOnly it does nothing.
    /// </summary>
    public void UsedSkill(int aSkillID, int aSkillLevel, bool aInput)
    {
        if (zelMainSystem.ms_StartType is not (zelMainSystem.StartType.CI or zelMainSystem.StartType.ToolPlayOnly))
            return;
        if (GetSkillBtn(aSkillID) is not { } button)
        {
            Log.Error("not find Skill Btn  id: " + aSkillID);
            return;
        }
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { } skill)
        {
            Log.Info("not find skill table id: " + aSkillID);
            return;
        }
        if (Center is not { } center || (aInput && !center.PressSkillButton(skill)))
            return;
        button.SetUsedSkillCircle(true);
    }

    /// <summary>
    /// Slots without a skill hold 0, so asking for 0 returns the first of those and not null.
    /// </summary>
    public SkillBtn? GetSkillBtn(int aSkillID) => m_SkillBtnList.Find(button => button.m_SkillID == aSkillID);

    public void StartCoolTime(int aSkillID, float aCoolTime)
    {
        // Zero is the id of unfilled slots, evade among them, so it is turned away before the
        // search can match one.
        if (aSkillID == 0)
            return;
        if (
            m_SkillBtnList.Find(button =>
                button.m_SkillID == aSkillID && zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, 1) is not null
            )
            is not { } match
        )
            return;
        // Ends what UsedSkill began: the circle goes out and the count starts. The input lock is
        // lifted too, even one that DoInputSkillLock has set.
        match.SetUsedSkillCircle(false);
        match.SetCoolTime(aCoolTime);
        match.m_Lock = false;
    }

    private void OnClick_ActionKey()
    {
        // Started on the battle system, which then runs the routine, not on this window.
        if (zelGameSystem.InstanceOrNull is { } battle)
            battle.StartRoutine(battle.DoPressControlActionKey());
    }

    /// <summary>Locks the controls against input, all but the move stick.</summary>
    public void DoInputSkillLock(bool aLock)
    {
        foreach (var (i, button) in m_SkillBtnList.Index())
        {
            if (i != MoveSlot)
                button.m_Lock = aLock;
        }
    }

    /// <summary>
    /// Writes the same flag as DoInputSkillLock, so for the three action skills the later call of
    /// the two wins.
    /// </summary>
    public void DoLockActionSkill(bool aLock) =>
        m_SkillBtnList.Take(ActionSkillSlots).ToList().ForEach(b => b.m_Lock = aLock);

    /// <summary>The counter's tutorial takes the skills and the attack away for good, whatever it asks.</summary>
    public void Reflection_SkillActive(bool bActive) =>
        m_SkillBtnList.Take(AttackSlot + 1).ToList().ForEach(button => button.m_FinalLock = true);

    /// <summary>
    /// Switches the SkillSpecial_Icon node; the ActionKey_Btn bound above is not touched.
    /// </summary>
    public void SetActive_ActionKey(bool aActive) => m_SkillSpecialIcon.SetActive(aActive);
}
