namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    /// <summary>One buff being shown: its icon, the seconds it has left and its skill.</summary>
    public sealed class BuffSkill
    {
        public Sprite? m_BuffSprite;
        public Label? m_BuffCoolTimeLabel;
        public SkillRow m_BuffSkillData;
        public float m_SkillCoolTime;

        public void DoInit(Label? aLabel, Sprite? aSprite)
        {
            m_BuffCoolTimeLabel = aLabel;
            m_BuffSprite = aSprite;
            m_BuffSprite?.SpriteName = m_BuffSkillData.m_Buff_icon;
        }

        /// <summary>A buff added without a time has no countdown and stays until it is taken off.</summary>
        public void Tick(float aDeltaTime)
        {
            if (m_SkillCoolTime <= 0)
                return;
            m_SkillCoolTime -= aDeltaTime;
            m_BuffCoolTimeLabel?.Text = ((int)MathF.Ceiling(m_SkillCoolTime)).ToString();
        }

        public bool Matches(int aSkillID, int aSkillLevel) =>
            m_BuffSkillData.m_ID == aSkillID && m_BuffSkillData.m_SkillLevel == aSkillLevel;
    }

    private List<Node> m_BuffIconList = [];
    private List<Sprite> m_BuffIconSpriteList = [];
    private List<Label> m_BuffCoolTimeLabelList = [];
    private List<Node> m_BossBuffIconList = [];
    private List<Sprite> m_BossBuffIconSpriteList = [];
    private List<Label> m_BossBuffCoolTimeLabelList = [];
    public readonly List<BuffSkill> m_BuffSkillList = [];
    public readonly List<BuffSkill> m_BossBuffSkillList = [];

    private Node m_BossHP_BG;
    private Node m_EliteBossHP_BG;
    public Label m_BossHPCount;
    public Label m_BossName;
    private Label m_BossNameLabel;

    private void BindBuffs(WindowBinder window)
    {
        var row = window.Within("Buff");
        m_BuffIconList = row.Series("Center_Buff_{0}");
        m_BuffCoolTimeLabelList = row.Series<Label>("Center_Buff_CoolTime_{0}");
        m_BuffIconSpriteList = row.Series<Sprite>("Center_Buff_Sprite_{0}");
        m_BossBuffIconList = window.Series("BossBuff_{0}_Icon");
        m_BossBuffCoolTimeLabelList = window.Series<Label>("BossBuff_CoolTime_{0}");
        m_BossBuffIconSpriteList = window.Series<Sprite>("BossBuff_Sprite_{0}");
    }

    private void BindBoss(WindowBinder window)
    {
        m_TopCenterBG = window.Find("TopCenter");
        m_BossHP_BG = window.Find("BossHP");
        m_EliteBossHP_BG = window.Find("EliteBossHP");
        ReConnectBossUI(MonsterType.BossMonster, window.Root);
    }

    /// <summary>A buff of the pilot's; in a duel it goes to the panel of the side that wears it.</summary>
    public void AddBuff(int aSkillID, int aSkillLevel, float aCoolTime, int aClientID)
    {
        if (zelGameSystem.GetCurrentStageType() == StageType.PVP_Single_1VS)
        {
            AddVersusBuff(aSkillID, aSkillLevel, aCoolTime, aClientID);
            return;
        }
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { } skill)
            return;
        if (skill.m_Buff_icon is "" or "0" || skill.m_Param1 == 0)
            return;
        Add(m_BuffSkillList, skill, aCoolTime);
        UpdateBuffUI();
    }

    public void RemoveBuff(int aSkillID, int aSkillLevel, int aClientID)
    {
        if (zelGameSystem.GetCurrentStageType() == StageType.PVP_Single_1VS)
        {
            RemoveVersusBuff(aSkillID, aSkillLevel, aClientID);
            return;
        }
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { m_Param1: not 0 })
            return;
        RemoveFirst(m_BuffSkillList, aSkillID, aSkillLevel);
        UpdateBuffUI();
    }

    public void AddBossBuff(int aSkillID, int aSkillLevel, float aCoolTime)
    {
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { m_Param1: not 0 } skill)
            return;
        Add(m_BossBuffSkillList, skill, aCoolTime);
        UpdateBossBuffUI();
    }

    public void RemoveBossBuff(int aSkillID, int aSkillLevel)
    {
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { m_Param1: not 0 })
            return;
        RemoveFirst(m_BossBuffSkillList, aSkillID, aSkillLevel);
        UpdateBossBuffUI();
    }

    /// <summary>
    /// A refreshed buff moves to the end of the row; one past the row's last place waits unseen until a place frees.
    /// </summary>
    private static void Add(List<BuffSkill> aShown, SkillRow aSkill, float aCoolTime)
    {
        RemoveFirst(aShown, aSkill.m_ID, aSkill.m_SkillLevel);
        aShown.Add(new BuffSkill { m_BuffSkillData = aSkill, m_SkillCoolTime = aCoolTime });
    }

    private static void RemoveFirst(List<BuffSkill> aShown, int aSkillID, int aSkillLevel)
    {
        int index = aShown.FindIndex(buff => buff.Matches(aSkillID, aSkillLevel));
        if (index >= 0)
            aShown.RemoveAt(index);
    }

    public void UpdateBuffUI() =>
        Redraw(m_BuffSkillList, m_BuffIconList, m_BuffCoolTimeLabelList, m_BuffIconSpriteList);

    public void UpdateBossBuffUI() =>
        Redraw(m_BossBuffSkillList, m_BossBuffIconList, m_BossBuffCoolTimeLabelList, m_BossBuffIconSpriteList);

    private static void Redraw(List<BuffSkill> aShown, List<Node> aIcons, List<Label> aLabels, List<Sprite> aSprites)
    {
        for (int i = 0; i < aIcons.Count; i++)
        {
            if (!aIcons[i].IsAlive)
                continue;
            if (i < aShown.Count)
            {
                aShown[i].DoInit(aLabels.ElementAtOrDefault(i), aSprites.ElementAtOrDefault(i));
                // A position's label still reads the time of the buff that held it before, and a buff without a
                // countdown never writes its own: it would show a time that is not its for good.
                aShown[i]
                    .m_BuffCoolTimeLabel
                    ?.Text =
                        aShown[i].m_SkillCoolTime > 0 ? ((int)MathF.Ceiling(aShown[i].m_SkillCoolTime)).ToString() : "";
            }
            aIcons[i].SetActive(i < aShown.Count);
        }
    }

    /// <summary>
    /// Counts every shown buff down, the pilot's row before the boss's. A buff whose time reaches zero in a frame
    /// goes in that frame: with fixed steps a timer can land on zero exactly, and it must not stay for good.
    /// </summary>
    private void ExpireBuffs()
    {
        int center = zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull()?.m_ClientID ?? 0;
        for (int i = m_BuffSkillList.Count - 1; i >= 0; i--)
        {
            var buff = m_BuffSkillList[i];
            if (RunsOut(buff, Time.DeltaTime))
                RemoveBuff(buff.m_BuffSkillData.m_ID, buff.m_BuffSkillData.m_SkillLevel, center);
        }
        for (int i = m_BossBuffSkillList.Count - 1; i >= 0; i--)
        {
            var buff = m_BossBuffSkillList[i];
            if (RunsOut(buff, Time.DeltaTime))
                RemoveBossBuff(buff.m_BuffSkillData.m_ID, buff.m_BuffSkillData.m_SkillLevel);
        }
    }

    /// <summary>Counts a buff down; true when a timed buff has no time left.</summary>
    public static bool RunsOut(BuffSkill aBuff, float aDeltaTime)
    {
        bool timed = aBuff.m_SkillCoolTime > 0;
        aBuff.Tick(aDeltaTime);
        return timed && aBuff.m_SkillCoolTime <= 0;
    }

    /// <summary>One bar serves the boss and the elite: it is bound to the panel that is to show.</summary>
    public void ReConnectBossUI(MonsterType aMonsterType) =>
        ReConnectBossUI(aMonsterType, m_Init ? m_Window.Node : null);

    private void ReConnectBossUI(MonsterType aMonsterType, Node? aRoot)
    {
        if (aRoot is null)
            return;
        string prefix = aMonsterType switch
        {
            MonsterType.EliteMonster => "Elite",
            MonsterType.BossMonster => "",
            _ => "-",
        };
        if (prefix == "-")
            return;
        var window = new WindowBinder(aRoot);
        m_BossHP.Init(
            window,
            prefix + "BossHP",
            prefix + "BossHP_Slider",
            "Decrease" + prefix + "BossHP_Slider",
            prefix + "Boss_HP_Bar",
            prefix + "BossHP_Hit_FX",
            prefix + "BossHPNum_Label",
            m_DecPower,
            m_BossHPPowerCurve
        );
        m_BossHPCount = window.Label(prefix + "BossHPNum_Label");
        m_BossName = window.Label(prefix + "BossName_Label");
    }

    public void SetVisibleBossHP(MonsterType aMonsterType, bool aVisible)
    {
        ReConnectBossUI(aMonsterType);
        switch (aMonsterType)
        {
            case MonsterType.EliteMonster:
                m_BossHP_BG.SetActive(false);
                m_EliteBossHP_BG.SetActive(aVisible);
                break;
            case MonsterType.BossMonster:
                m_BossHP_BG.SetActive(aVisible);
                m_EliteBossHP_BG.SetActive(false);
                break;
        }
    }

    /// <summary>Both bars go, and the boss's buff icons with them; the buffs themselves stay listed.</summary>
    public void HideBossHP()
    {
        m_BossHP_BG.SetActive(false);
        m_EliteBossHP_BG.SetActive(false);
        m_BossBuffIconList.ForEach(icon => icon.SetActive(false));
    }

    public void ShowBossTitle(int aBossID)
    {
        if (zelTableMonster.Instance.GetMonsterByID(aBossID) is { } monster)
            m_BossNameLabel.Text = monster.GetNameString();
    }
}
