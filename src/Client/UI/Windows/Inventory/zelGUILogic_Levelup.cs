namespace Ironlark.Client;

/// <summary>
/// Presents, one page a level, the levels that the selected pilot gained in a play, and pays each level's skill
/// points as its page is shown.
/// </summary>
public sealed class zelGUILogic_Levelup : WindowLogic
{
    // A page stays put this long, so that a tap meant for the result screen does not skip it unread.
    private const float SecondsBlocked = 1.2f;
    private const float SecondsBetweenPages = 0.1f;

    private Label m_GearScore_Before;
    private Label m_MaxBattery_Before;
    private Label m_Level;
    private Label m_GearScore_After;
    private Label m_GearScore_Differ;
    private Label m_MaxBattery_After;
    private Label m_SkillPoint;
    private Label m_Battery;
    private Node m_BG;
    private int m_ShowLevel;
    private bool m_BlockTouch;

    protected override void Bind(WindowBinder window)
    {
        m_GearScore_Before = window.Label("GearScore_Before_Label");
        m_MaxBattery_Before = window.Label("Battery_Before_Label");
        m_Level = window.Label("Lavel_Data");
        m_GearScore_After = window.Label("GearScore_After_Label");
        m_GearScore_Differ = window.Label("GearScore_Differ_Label");
        m_MaxBattery_After = window.Label("Battery_After_Label");
        m_SkillPoint = window.Label("SkillPoint_Label");
        m_Battery = window.Label("Battery_Bonus_Label");
        m_BG = window.Find("LevelUpBg");
        window.OnClick("BGSprite", OnClick_BGCol);
    }

    /// <param name="aLevel">The first level gained.</param>
    public void DoShow(int aLevel)
    {
        m_ShowLevel = aLevel;
        zelGlobalData.NoteLevelUpFrom(aLevel);
        m_BlockTouch = false;
        m_Window.DoShow();
        PlaySound();
        Setdata();
    }

    private static PCType Pilot => (PCType)zelGlobalData.ms_LastSelect_CharacterID;

    /// <summary>Fills the page of <see cref="m_ShowLevel"/> and pays its bonuses.</summary>
    public void Setdata()
    {
        StopRoutines(nameof(BlockTouch));
        StartRoutine(BlockTouch());

        int level = m_ShowLevel;
        if (Rows(level) is not var (character, expBefore, expAfter))
            return;

        m_MaxBattery_Before.Text = expBefore.m_Max_battery.ToString();
        int before = zelGlobalData.ms_LevelupBeforeGearScore;
        m_GearScore_Before.Text = $"{before:n0}";
        m_Level.Text = $"{character.m_Level}";
        int after = zelGlobalData.GetCenterGearScore(EquipmentPlayType.Episode, zelGlobalData.GearScoreType.All);
        m_GearScore_After.Text = $"{after:n0}";
        ShowDifference(after - before);
        m_MaxBattery_After.Text = expAfter.m_Max_battery.ToString();

        m_SkillPoint.Text = $"+{expAfter.m_Reward_jp}";
        zelGlobalData.AddUserAsset(UserAssetType.JobPoint, 0, expAfter.m_Reward_jp, true);
        // The energy is shown but not credited here, before the stage popup's passes neither: the clear that reached
        // the level booked it as the server granted it, and after a pass the ticket list read before this page holds
        // it too, so crediting it again would show and book more energy than the server has.
        m_Battery.Text = $"+{expAfter.m_Reward_battery}";
    }

    /// <summary>The pilot's row at the level, and the experience rows of the level before and of the level.</summary>
    private static (
        zelTableCharacter.CharacterData,
        zelTableCharacterExp.CharacterExp,
        zelTableCharacterExp.CharacterExp
    )? Rows(int aLevel)
    {
        var characters = zelTableCharacter.Instance;
        var exp = zelTableCharacterExp.Instance;
        if (characters.GetDataByCharType(Pilot, aLevel - 1) is null)
            return Missing("chardata", aLevel - 1);
        if (characters.GetDataByCharType(Pilot, aLevel) is not { } character)
            return Missing("chardata", aLevel);
        if (exp.GetCharacterExpDataByLevel(aLevel - 1) is not { } expBefore)
            return Missing("charexpdata", aLevel - 1);
        if (exp.GetCharacterExpDataByLevel(aLevel) is not { } expAfter)
            return Missing("charexpdata", aLevel);
        return (character, expBefore, expAfter);
    }

    private static (
        zelTableCharacter.CharacterData,
        zelTableCharacterExp.CharacterExp,
        zelTableCharacterExp.CharacterExp
    )? Missing(string aWhat, int aLevel)
    {
        DebugLog.Write($"{aWhat} is null    PCType :{Pilot}\tlevel : {aLevel}");
        return null;
    }

    private void ShowDifference(int aDiffer)
    {
        (var color, m_GearScore_Differ.Text) = aDiffer switch
        {
            >= 1 => (ColorType.Green, $"(▲{aDiffer:n0})"),
            0 => (ColorType.Gray, "( - )"),
            _ => (ColorType.Red, $"(▼{-(long)aDiffer:n0})"),
        };
        m_GearScore_Differ.Color = zelGlobalData.GetLabelColorByColorType(color);
    }

    private void OnClick_BGCol()
    {
        if (m_BlockTouch)
            return;
        if (m_ShowLevel < zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level)
        {
            m_ShowLevel++;
            StartRoutine(ShowNextLevel());
            return;
        }

        switch (Flow.m_GameState)
        {
            case GameState.Single_Ready:
                zelGlobalData.CheckEventMissionClear(ShowMissionClear, true);
                break;
            case GameState.Single_IngameResult:
                Windows
                    .Bound<zelGUILogic_IngameResult>()
                    ?.SetPopupCheckState(zelGUILogic_IngameResult.PopupCheckState.ForceTutorial);
                break;
        }
        DoHide();
    }

    private Routine ShowNextLevel()
    {
        m_BlockTouch = true;
        m_BG.SetActive(false);
        yield return Wait.Seconds(SecondsBetweenPages);
        PlaySound();
        m_BlockTouch = false;
        Setdata();
        m_BG.SetActive(true);
    }

    private Routine BlockTouch()
    {
        m_BlockTouch = true;
        yield return Wait.Seconds(SecondsBlocked);
        m_BlockTouch = false;
    }

    private static void PlaySound() =>
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.LevelUp_Character);

    /// <param name="aShow">Whether an event mission's popup was shown, which then leads on by itself.</param>
    public void ShowMissionClear(bool aShow)
    {
        if (!aShow)
            zelGlobalData.SetDroneMissionValueByViewType([DroneMissionViewType.Level], CallBackEvent_DroneMission);
    }

    public void CallBackEvent_DroneMission() => Windows.Get<zelGUILogic_EpisodePass>()!.CheckShowWebViewByLevel();
}
