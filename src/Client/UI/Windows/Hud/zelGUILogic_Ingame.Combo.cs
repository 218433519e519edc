namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    private const string GaugeSprite = "Img_IngameCombo_Gauge";
    private const float ComboEffectDelay = 0.2f;
    private const float EvadeEffectSeconds = 1.5f;
    private const float SupplyBuffSeconds = 4;
    private const int SpecialSkillChainTutorial = 19;
    private static readonly Color WhiteHits = new(1, 1, 1, 1);
    private static readonly Color OrangeHits = new(218 / 255f, 121 / 255f, 46 / 255f, 1);
    private static readonly Color RedHits = new(1, 0, 0, 1);

    // The gauge's picture is set again at each of the pilot's hits; its names are put together once.
    private static readonly string[] GaugeSprites = [.. Enumerable.Range(0, 10).Select(level => GaugeSprite + level)];

    public enum KillComboLevelState
    {
        None = 0,
        BuffComboGauge = 1,
    }

    public enum KillResetComboState
    {
        None = 0,
        ResetLock = 1,
        ResetUnLock = 2,
    }

    private Node m_KillNumRoot;
    private Node m_KillNumBG;
    private Node m_KillTween;
    private Label m_KillNumBig_Label;
    private Label m_KillHitIcon;
    private ProgressBar m_KillComboBar;
    private Sprite m_KillComboBar_Foreground;
    private Label m_KillComboLevel;
    private Node m_KillComboEff_Num;
    private List<Node> m_KillComboEff_Way = [];
    private Node m_KillComboEff_ActionKey;
    public zelTableSkillCharacter.SpecialSkillComboData? m_SpecialSkillComboData;

    // Filled again at each of the pilot's hits, which are many a second.
    private readonly List<int> m_ComboThresholds = [];
    public KillComboLevelState m_KillComboLevelState;
    private bool m_IsKillNumOn;
    public int m_KillComboCount;
    public KillResetComboState m_KillComboState;
    public bool m_KillComboAddLock;
    public bool m_ActionKeyEnable = true;

    private void BindCombo(WindowBinder window)
    {
        m_KillNumRoot = window.Find("KillNumBG");
        m_KillNumBG = window.Find("KillNum");
        m_KillTween = window.Find("KillNum_Tween");
        m_KillNumBig_Label = window.Label("Big_KillNum_Label");
        m_KillHitIcon = window.Label("HIT_Icon");
        m_KillComboBar = window.Find<ProgressBar>("Combo_Bar");
        m_KillComboBar_Foreground = window.Within("Combo_Bar").Sprite("Foreground");
        m_KillComboLevel = window.Label("ComboLevel_Label");
        var effect = window.Within("Combo_FX");
        m_KillComboEff_Num = effect.Find("glow2");
        m_KillComboEff_Way = effect.Series("After{0}");
        m_KillComboEff_ActionKey = effect.Find("After_hit");
    }

    /// <summary>Counts the pilot's hits: the stage's total, and the chain that grows the special skill.</summary>
    public void ShowKillCombo(int aAdd, int aForceLevel)
    {
        if (m_KillComboAddLock)
            return;
        if (!m_IsKillNumOn)
        {
            m_IsKillNumOn = true;
            m_KillNumBG.SetActive(true);
        }
        if (aAdd > 0)
            PunchHitNumber();
        if (aForceLevel < 1)
        {
            m_KillNumBig_Label.Text = zelGlobalData.ms_KillComboCount.ToString();
            m_KillComboCount += aAdd;
            zelGlobalData.AddKillCombo(aAdd);
        }
        if (zelTableSkillBase.GetSpecialSkillData((PCType)zelGlobalData.ms_LastSelect_CharacterID) is { } special)
            ShowComboLevel(special.m_ComboData, aForceLevel);
        if (
            zelGameSystem.InstanceOrNull is { m_CurrentLevelData.m_Type: LevelDataType.Tuto_SpecialSkillActive } battle
            && m_KillComboCount > SpecialSkillChainTutorial
        )
            battle.ClearCurrentLevel();
        ShowAddSkill(m_KillComboCount);
    }

    private void PunchHitNumber()
    {
        foreach (var component in m_KillTween.Components)
        {
            if (component is not Tween tween)
                continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        if (!m_KillTween.ActiveSelf)
        {
            m_KillTween.SetActive(true);
            m_KillHitIcon.Node.SetActive(true);
        }
        StopRoutines(nameof(ShowComboEff));
        StartRoutine(ShowComboEff());
    }

    private void ShowComboLevel(List<zelTableSkillCharacter.SpecialSkillComboData> aCombo, int aForceLevel)
    {
        m_KillComboLevel.Text = "";
        m_ComboThresholds.Clear();
        foreach (var entry in aCombo)
            m_ComboThresholds.Add(entry.m_MaxCount);
        var (level, gauge) = ComboLevel(m_ComboThresholds, ref m_KillComboCount, aForceLevel);
        int steps = aCombo.Count;
        if (level >= 1)
            m_SpecialSkillComboData = aCombo[level - 1];
        var special = m_SkillBtnList[SpecialSlot];
        if (level < 1)
        {
            m_KillComboBar_Foreground.SpriteName = GaugeSpriteOf(1);
            special.m_FinalLock = true;
        }
        else
        {
            special.m_FinalLock = false;
            m_KillComboLevel.Text = level < steps ? level.ToString() : "Max";
            m_KillComboBar_Foreground.SpriteName = GaugeSpriteOf(level);
        }
        if (m_KillComboLevel.Node.Get<TweenScale>() is { } pulse)
        {
            pulse.Enabled = level >= steps;
            if (level < steps)
                m_KillComboLevel.Node.LocalScale = Vector3.One;
        }
        m_KillComboBar.Value = gauge;
    }

    private static string GaugeSpriteOf(int aLevel) =>
        aLevel < GaugeSprites.Length ? GaugeSprites[aLevel] : GaugeSprite + aLevel;

    /// <summary>
    /// The combo level reached by a chain of hits, and how far the gauge stands toward the next. A forced level (a
    /// combo buff) adds whole levels and sets the chain to the threshold of the level reached.
    /// </summary>
    public static (int Level, float Gauge) ComboLevel(IReadOnlyList<int> aThresholds, ref int aChain, int aForceLevel)
    {
        int steps = aThresholds.Count;
        if (steps == 0)
            return (0, 0);
        int level = 0;
        for (int k = steps - 1; k >= 0; k--)
        {
            if (aChain >= aThresholds[k])
            {
                level = k + 1;
                break;
            }
        }
        if (aForceLevel >= 1)
        {
            level = Math.Min(level + aForceLevel, steps);
            aChain = aThresholds[level - 1];
        }
        if (level < 1)
            return (0, Math.Clamp((float)aChain / aThresholds[0], 0, 1));
        // A list of one entry has no band above its threshold: the gauge stands full.
        if (steps < 2)
            return (level, 1);
        int band = Math.Clamp(level, 1, steps - 1);
        float gauge = (float)(aChain - aThresholds[band - 1]) / (aThresholds[band] - aThresholds[band - 1]);
        return (level, Math.Clamp(gauge, 0, 1));
    }

    /// <summary>The hit number warms from white to orange to red as the chain grows.</summary>
    public void ShowAddSkill(int aComboCount)
    {
        var color =
            aComboCount < 20 ? WhiteHits
            : aComboCount < 40 ? OrangeHits
            : RedHits;
        m_KillNumBig_Label.GradientBottom = color;
        m_KillHitIcon.Color = color;
    }

    /// <summary>A combo buff raises the combo by whole levels.</summary>
    public void SetKillCombo(int aComboLevel)
    {
        m_KillComboLevelState = KillComboLevelState.BuffComboGauge;
        ShowKillCombo(0, aComboLevel);
    }

    /// <summary>
    /// Ends the chain; the gauge, its level and its picture stand until the next hit draws them again. A tutorial may
    /// hold the chain's number while the special skill locks again.
    /// </summary>
    public void ResetKillCombo()
    {
        m_IsKillNumOn = false;
        m_KillComboLevelState = KillComboLevelState.None;
        if (m_KillComboState is KillResetComboState.None or KillResetComboState.ResetUnLock)
        {
            foreach (var node in (Node[])[m_KillNumBG, m_KillTween, m_KillHitIcon.Node])
                node.SetActive(false);
            m_KillComboCount = 0;
        }
        if (m_ActionKeyEnable && m_SkillBtnList.Count > SpecialSlot)
            m_SkillBtnList[SpecialSlot].m_FinalLock = true;
        m_SpecialSkillComboData = null;
    }

    public void SetKillComboState(LevelDataType aLevelDataType)
    {
        if (aLevelDataType == LevelDataType.Tuto_SpecialSkillUnLock)
            m_KillComboState = KillResetComboState.ResetUnLock;
        else if (aLevelDataType == LevelDataType.Tuto_SpecialSkillLock)
            m_KillComboState = KillResetComboState.ResetLock;
    }

    public void SetActiveComboEff(bool aActive)
    {
        m_KillComboEff_Num.SetActive(aActive);
        m_KillComboEff_Way.ForEach(way => way.SetActive(aActive));
        m_KillComboEff_ActionKey.SetActive(aActive);
    }

    public Routine ShowComboEff()
    {
        SetActiveComboEff(false);
        m_KillComboEff_Num.SetActive(true);
        if (m_KillComboEff_Way.Count > 0)
            m_KillComboEff_Way[Rng.Range(0, m_KillComboEff_Way.Count)].SetActive(true);
        yield return Wait.Seconds(ComboEffectDelay);
        m_KillComboEff_ActionKey.SetActive(true);
    }

    public void ShowEvadeEffect()
    {
        StopRoutines(nameof(ShowEvadeEffect_CT));
        StartRoutine(ShowEvadeEffect_CT());
    }

    public Routine ShowEvadeEffect_CT()
    {
        m_EvadeEffect.SetActive(true);
        yield return Wait.Seconds(EvadeEffectSeconds);
        m_EvadeEffect.SetActive(false);
    }

    /// <summary>The pilot's portrait flinches when she is hit.</summary>
    public void ShowTweenUserIcon()
    {
        if (!m_UserIcon.IsAlive)
            return;
        foreach (var tween in m_UserIcon.Node.GetAll<Tween>())
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    public void OnFinished_UserIcon()
    {
        // Rewound and stopped: the swell ends in the same frame as the flash, and one rewound but left running
        // would play on to its end and keep the portrait swollen past its frame.
        foreach (var tween in m_UserIcon.Node.GetAll<Tween>())
        {
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
    }

    /// <summary>What the pilot's two drones grant together, told for a few seconds in a supply stage.</summary>
    public Routine ShowBuffInfo(zelTableRemainsBuff.RemainsBuff aRemainsBuff)
    {
        if (zelGameSystem.GetCurrentStageType() != StageType.Dungeon_Supply)
            yield break;
        m_SupplyBuffInfoLabel.Text = Str(aRemainsBuff.m_Buff_text_string);
        m_SupplyBuffInfoBG.SetActive(true);
        yield return Wait.Seconds(SupplyBuffSeconds);
        m_SupplyBuffInfoBG.SetActive(false);
    }
}
