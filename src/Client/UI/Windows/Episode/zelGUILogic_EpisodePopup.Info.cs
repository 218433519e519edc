/*
 * Draws the briefing of one stage from the stage tables, the player's records and the current
 * betting step. ShowEpisodePopup is the entry: it stores the stage in m_CurrStage, and most of the
 * other methods read it from there without a null check, so they must not run earlier. What
 * depends only on the stage is drawn once, while SetStageInfoByBetting can be called again
 * whenever the step in zelGlobalData.ms_NovaBetting changes. That method also adds drop rows to
 * the reward list, so each call changes the list as well as the labels.
 */
namespace Ironlark.Client;

// What the briefing shows of its stage: the boss, the difficulty, the power asked, the gains and the bet's effect.
public sealed partial class zelGUILogic_EpisodePopup
{
    /// <summary>Builds every display for one stage.</summary>
    public void ShowEpisodePopup(int aStageID)
    {
        // An unknown id leaves the popup and m_CurrStage as they were.
        if (zelTableStage.Instance.GetStageByIndex(aStageID) is not { } stage)
        {
            Log.Error("StageID is None: " + aStageID);
            return;
        }
        // A missing boss is only logged; the rest of the briefing is still built.
        if (zelTableMonster.Instance.GetMonsterByID(stage.m_Boss_ID) is { } boss)
            m_MonsterName.Text = boss.GetNameString();
        else
            Log.Error("Moster is null MosterID: " + stage.m_Boss_ID);
        m_CurrStage = stage;
        SetEquipDroneInfo();
        OnClick_RewardCol();
        m_RewardReplayName.Text = zelTableStageRewardClear
            .Instance.GetStageRewardByType(stage.m_Stage_grade)!
            .GetShop_name();
        // The old choice is dropped before SetBooster draws the boosters.
        zelGlobalData.ClearBoosterChoice();
        SetBooster();
        SetStageInfo();
        SetStageInfoByBetting();
        SetReplayCount();
        Flow.HideLoading().Run();
    }

    private void SetStageInfo()
    {
        var stage = m_CurrStage!;
        m_TitleEvent.Text = "";
        m_MissionTitleLabel.Text = stage.GetEvent_name() is { Length: > 0 } name
            ? Localized.Str(
                Text.EventStageTitle,
                Markup.Coloured("0077ffFF", Localized.Str(Text.EventStageTag, name)),
                stage.GetIntitle()
            )
            : stage.GetIntitle();
        m_Star.ForEach(star => star.SetActive(false));
        m_ReplayStoryBtn.Node.SetActive(false);
        // Without a record for the stage, the stars and the story button stay hidden as set above.
        if (zelGlobalData.GetEpisode(stage.m_Index) is not { } record)
            return;
        // Take stops at the end of the list, so a record with more stars than icons does no harm.
        foreach (var star in m_Star.Take(record.star))
            star.SetActive(true);
        if (zelTableStageStory.Instance.GetStageStoryByStageID(stage.m_Index) is not null)
        {
            m_ReplayStoryBtn.Node.SetActive(true);
            m_ReplayStoryCheckIcon.SetActive(zelGlobalData.m_ReplayStory);
        }
    }

    /// <summary>Redraws whatever the betting step changes: cost, gauge, power, extras and drop rows.</summary>
    public void SetStageInfoByBetting()
    {
        var stage = m_CurrStage!;
        int step = zelGlobalData.ms_NovaBetting;
        m_BettingLabel.Text = $"X{step}";
        m_StartBettingFx.SetActive(step != 0);
        m_Pass_1_Lock.SetActive(step != 0);
        m_Pass_5_Lock.SetActive(step != 0);
        // Sets the price first, because the label below reads it back from ms_UseBattery.
        zelGlobalData.PriceStageStart(EpisodeCosts.Battery(stage, step));
        m_StartBattery.Text = $"-{zelGlobalData.ms_UseBattery}";
        int level = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level;
        m_BettingMaxCount = zelTableStageBetting.Instance.GetMaxBettingByLevel(level);
        SetNovaGauge(step);
        SetStageLevelInfo();
        SetStageRewardExpGlod();
        // A retry rebuilds the whole list: at step 3 it adds the stage's rewards and then the
        // drops of steps 0, 1, 2 and 3. Otherwise the earlier steps' rows are taken as listed, and
        // only the current step's drop is added.
        if (zelGlobalData.ms_EpisodeStartType == EpisodeStartType.Retry)
        {
            SetReward();
            for (int s = 0; s <= step; s++)
                SetStageAddDropItem(s);
            // Cleared so that the next change of step adds one row instead of rebuilding the list.
            zelGlobalData.ms_EpisodeStartType = EpisodeStartType.None;
        }
        else
        {
            // Step 0 starts the list afresh; higher steps add to it.
            if (step == 0)
                SetReward();
            SetStageAddDropItem(step);
        }
    }

    private void SetNovaGauge(int aStep)
    {
        // Step 0, or a step without a betting row, adds nothing to the gauge.
        float rate = aStep == 0 ? 0 : EpisodeCosts.Betting(aStep)?.m_Nova_rate ?? 0;
        // Zeroed first, so a stage without a nova record shows an empty gauge.
        m_NovaGauge.Value = 0;
        if (zelGlobalData.GetNovaByStageIdx(zelGlobalData.ms_SelectStageIndex) is not { } nova)
            return;
        // Both rates are percentages: 20 from the bet and 30 from the record pass 0.5 on to
        // NovaGauge.
        float gauge = EpisodeCosts.NovaGauge((rate + nova.rate) / 100f);
        m_NovaGauge.Value = gauge;
        if (gauge >= 1)
            m_NovaGaugeMax.SetActive(true);
    }

    private void SetStageLevelInfo()
    {
        var stage = m_CurrStage!;
        // The bet's bonus raises the power shown as required and also enters the difficulty worked
        // out below.
        int bonus = EpisodeCosts.GearBonus(stage, zelGlobalData.ms_NovaBetting);
        m_ReqGearScore.Text = $"{stage.m_Gear_point_max + bonus:n0}";
        int gear = zelGlobalData.GetCenterGearScore(EquipmentPlayType.Episode, zelGlobalData.GearScoreType.All);
        m_UserGearScore.Text = $"{gear:n0}";
        var level = EpisodeCosts.LevelOf(stage, gear, bonus);
        StageDifficulty.Show(level, m_StageLevel, m_ReqGearScore, m_EasyIcon, m_NormalIcon, m_HardIcon);
    }

    private void SetStageRewardExpGlod()
    {
        var stage = m_CurrStage!;
        int step = zelGlobalData.ms_NovaBetting;
        m_AddExp.Node.SetActive(step != 0);
        m_AddGold.Node.SetActive(step != 0);
        if (step != 0)
        {
            var (exp, gold) = EpisodeCosts.BettingExtras(stage, step);
            m_AddExp.Text = $"{exp:n0} +";
            m_AddGold.Text = $"{gold:n0} +";
        }
        m_Exp.Text = $"{stage.m_Reward_exp:n0}";
        m_Gold.Text = $"{stage.m_Reward_gold:n0}";
    }

    public void SetReplayCount()
    {
        // Stays at 0 when no stage is set yet or its grade has no points, so this method can be
        // called before ShowEpisodePopup.
        m_ReplayCount.Text = "0";
        if (m_CurrStage is { } stage && zelGlobalData.GetPlayEpisodePoint(stage.m_Stage_grade) is { } points)
            m_ReplayCount.Text = points.clear_point.ToString();
    }
}
