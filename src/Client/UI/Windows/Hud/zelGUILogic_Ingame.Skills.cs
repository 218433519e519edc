namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    private const int EvadeSlot = 3;
    private const int AttackSlot = 4;
    private const int MoveSlot = 5;
    private const int SpecialSlot = 6;
    private const int ActionSkillSlots = 3;

    /// <summary>One control of the skill panel: three skills, evade, attack, move and the special skill.</summary>
    public sealed class SkillBtn
    {
        public Node? m_Ready;
        public Button? m_Button;
        public Node? m_CoolTimeBG;
        public Sprite? m_TimerSlider;
        public Label? m_TimerLabel;
        public Node? m_LockBG;
        public Label? m_LockLabel;
        public Node? m_ActiveEff;
        public Picture? m_Icon;
        public int m_SkillID;
        public int m_SkillLevel;
        public float m_CoolTime;
        public float m_CoolTimeMax;
        public float m_LockTime;
        public bool m_Lock;
        public bool m_FinalLock;
        public bool m_LimitLevel;
        public bool m_UsedSkillCircle;

        public bool IsLocked => m_Lock || m_LockTime > 0 || m_FinalLock;

        /// <summary>Counts the cool-down down and shows the state: a cooling slot hides its ready face.</summary>
        public void Tick(float aDeltaTime, bool aFrozen)
        {
            if (m_LimitLevel)
                return;
            if (!aFrozen)
                m_CoolTime -= aDeltaTime;
            m_LockTime -= aDeltaTime;
            UIUpdate();
        }

        public void UIUpdate()
        {
            bool cooling = m_CoolTime > 0;
            m_CoolTimeBG?.SetActive(cooling);
            if (m_Ready is not null && m_Ready.ActiveSelf == cooling)
                m_Ready.SetActive(!cooling);
            if (cooling)
            {
                m_TimerLabel?.Text = ((int)MathF.Ceiling(m_CoolTime)).ToString();
                m_TimerSlider?.FillAmount = m_CoolTimeMax > 0 ? m_CoolTime / m_CoolTimeMax : 0;
            }
            m_Button?.Interactable = !IsLocked;
            m_ActiveEff?.SetActive(!IsLocked && !cooling);
        }

        public void StateReset()
        {
            (m_CoolTime, m_LockTime) = (0, 0);
            m_CoolTimeBG?.SetActive(false);
            m_LockBG?.SetActive(m_LimitLevel);
            m_Button?.Interactable = true;
        }
    }

    public readonly List<SkillBtn> m_SkillBtnList = [];

    private void BindSkills(WindowBinder window)
    {
        m_SkillBtnList.Clear();
        foreach (string n in (string[])["01", "02", "03", "04"])
            m_SkillBtnList.Add(BindSkill(window, n));
        m_SkillBtnList.Add(new SkillBtn { m_Button = window.Find<Button>("Attack_Btn") });
        m_SkillBtnList.Add(new SkillBtn { m_Ready = m_MoveBtn });
        m_SkillBtnList.Add(BindSkill(window, "Special"));
        foreach (var (i, name) in ((string[])["Skill01_Active", "Skill02_Active", "Skill03_Active"]).Index())
            window.Button(name, () => UsedSkill(m_SkillBtnList[i].m_SkillID, m_SkillBtnList[i].m_SkillLevel, true));
        window.Button("Skill04_Active", OnClick_Evade);
        window.Button("SkillSpecial_Active", OnClick_Special);
        Listener.Of(window.Find("Attack_Btn")).Press = (_, pressed) => BoolDelegate_Attack(pressed);
        window.Button("ActionKey_Btn", OnClick_ActionKey);
    }

    private SkillBtn BindSkill(WindowBinder window, string n)
    {
        var ready = window.Find($"Skill{n}_Active");
        return new SkillBtn
        {
            m_Ready = ready,
            m_Button = ready.Get<Button>(),
            m_CoolTimeBG = window.TryFind($"Skill{n}_CoolTime"),
            m_TimerSlider = window.TryFind($"Skill{n}_TimerSlider")?.Get<Sprite>(),
            m_TimerLabel = window.TryFind($"Skill{n}_TimerLabel")?.Get<Label>(),
            m_LockBG = window.TryFind($"Skill{n}_Lock"),
            m_LockLabel = window.TryFind($"Skill{n}_LockLabel")?.Get<Label>(),
            m_ActiveEff = window.TryFind($"Skill{n}_ActiveEff"),
            m_Icon = window.TryFind($"Skill{n}_Icon")?.Get<Picture>(),
        };
    }

    private static zelActor? Center => zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull();

    /// <summary>Fills the skill slots from the pilot's action skills; a slot not open at her level is locked.</summary>
    public void SetUserSkill()
    {
        foreach (var button in m_SkillBtnList)
        {
            (button.m_SkillID, button.m_LimitLevel) = (0, false);
            button.m_LockBG?.SetActive(false);
            button.m_CoolTimeBG?.SetActive(false);
        }
        if (Center is not { } center)
            return;
        foreach (var (i, skill) in center.m_ActorAI.m_ActionSkillList.Take(ActionSkillSlots).Index())
        {
            var button = m_SkillBtnList[i];
            var description = zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.m_SkillID);
            if (description is not null && i > 0 && center.m_Level < description.m_Skill_open_level)
            {
                button.m_LimitLevel = true;
                button.m_LockBG?.SetActive(true);
                button.m_LockLabel?.Text = $"Lv. {description.m_Skill_open_level}";
                button.m_Ready?.SetActive(false);
                continue;
            }
            if (
                description is not null
                && zelTableSkillDes.Instance.GetActiveSkillDesByJobType(description.m_Bot_type, description.m_Job_type)
                    is { } active
            )
                button.m_Icon?.Texture = active.GetIconIngameImage();
            (button.m_SkillID, button.m_SkillLevel) = (skill.m_SkillID, skill.m_SkillLevel);
            button.m_Ready?.SetActive(true);
        }
        m_SkillBtnList[EvadeSlot].m_Ready?.SetActive(true);
    }

    private void UpdateSkillButtons()
    {
        bool frozen =
            Center is { m_ActorState: zelActor.ActorState.Skill or zelActor.ActorState.SkillWaitFinish } center
            && center.m_ActiveOrder?.m_SkillData?.m_Category == SkillCategory.ActionSkill;
        foreach (var (i, button) in m_SkillBtnList.Index())
        {
            if (i is AttackSlot or MoveSlot)
                continue;
            button.Tick(Time.DeltaTime, frozen);
        }
    }

    public void UsedSkill(int aSkillID, int aSkillLevel, bool aInput)
    {
        if (m_SkillBtnList.Find(button => button.m_SkillID == aSkillID && aSkillID != 0) is not { } button)
        {
            Log.Warning("not find Skill Btn  id: " + aSkillID);
            return;
        }
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { } skill)
        {
            Log.Warning("not find skill table id: " + aSkillID);
            return;
        }
        if (Center is not { } center || (aInput && !center.PressSkillButton(skill)))
            return;
        button.m_UsedSkillCircle = true;
    }

    public void StartCoolTime(int aSkillID, float aCoolTime)
    {
        if (aSkillID == 0)
            return;
        if (
            m_SkillBtnList.Find(button =>
                button.m_SkillID == aSkillID && zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, 1) is not null
            )
            is not { } match
        )
            return;
        match.m_UsedSkillCircle = false;
        (match.m_CoolTime, match.m_CoolTimeMax) = (aCoolTime, aCoolTime);
        match.m_Lock = false;
    }

    /// <summary>Holding the attack button keeps the pilot attacking.</summary>
    public void BoolDelegate_Attack(bool aPressed) => Center?.PressNormalAttackButton(aPressed);

    private void OnClick_Evade()
    {
        if (Center is not { } center || center.IsDie())
            return;
        if (center.PressEvadeButton())
        {
            var evade = m_SkillBtnList[EvadeSlot];
            (evade.m_CoolTime, evade.m_CoolTimeMax) = (
                zelTableCharacter.Instance.m_DashCoolTime,
                zelTableCharacter.Instance.m_DashCoolTime
            );
        }
    }

    private void OnClick_Special() => NotBuilt.Reach("SpecialSkill");

    private void OnClick_ActionKey() => zelGameSystem.InstanceOrNull?.DoPressControlActionKey();

    /// <summary>Locks the skill slots, all but the move button, against input.</summary>
    public void DoInputSkillLock(bool aLock)
    {
        foreach (var (i, button) in m_SkillBtnList.Index())
        {
            if (i != MoveSlot)
                button.m_Lock = aLock;
        }
    }

    public void SetActive_ActionKey(bool aActive) => m_Window.Node.FindDeep("ActionKey_Btn")?.SetActive(aActive);
}
