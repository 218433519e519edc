/*
 * Fills the result window from the finished play and times what follows. SetData hides everything,
 * lets FillStage show what the mode needs, then works out level, experience bar and gains. The
 * order matters: FillStage sets the stage type and the betting shares that the later steps read,
 * and FillLevel gives FillExpBar the level before the play. The event mission check answers
 * through EventMission_Callback, which starts ExpAnimation; that routine starts the count-up,
 * opens the popup chain, enables the buttons and carries on a repeat or sequential series.
 */
using System.Globalization;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelGUILogic_IngameResult
{
    /// <summary>
    /// The channels are divided by 255f because a division of whole numbers would give 0.
    /// </summary>
    private static readonly Color DangerZone = new(183 / 255f, 10 / 255f, 10 / 255f, 1);
    private static readonly Color QuietZone = new(229 / 255f, 214 / 255f, 189 / 255f, 1);

    private void SetData()
    {
        // The buttons stay off until ExpAnimation enables them, three seconds after it starts.
        SetEnableBtns(false);
        // 0 means that no level was gained, and the popup chain then passes over its level-up and
        // package steps. FillLevel puts the first level gained here.
        m_ShowLevelUp = 0;
        var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex);
        HideAll();
        m_StageExp = zelGlobalData.ms_StageResult?.m_Exp ?? 0;
        // The shares are set only for an episode played with a bet, and FillGains subtracts them
        // every time, so those of an earlier result must not remain.
        m_BetExp = 0;
        m_BetGold = 0;
        m_IsExitPopup = false;
        if (stage is null)
            DebugLog.Write("not find stage id: " + zelGlobalData.ms_PlayStageIndex);
        else
            FillStage(stage);

        float clock = zelGlobalData.ms_StagePlayTimeSec;
        // Without a stage row neither mode nor limit is known, so the clock is shown as it stands.
        m_ClearTime.Text = ClearTimeText(stage is null ? clock : TimeTaken(stage.m_Type, stage.m_Limit_Time, clock));
        int levelBefore = FillLevel();
        FillExpBar(levelBefore);
        // The count-up starts from this callback and not from SetData, because the answer also
        // decides whether a running series goes on.
        zelGlobalData.CheckEventMissionClear(EventMission_Callback, false);
        if (IsSuperNovaTutorialDue)
            zelGlobalData.PassOverLessonGains();
        FillGains();
        m_HotTime_Exp.SetActive(zelGlobalData.GetEventHotTimeByType(EventHotTime.Episode_ExpUp) is not null);
        m_HotTime_Gold.SetActive(zelGlobalData.GetEventHotTimeByType(EventHotTime.Episode_GlodUp) is not null);
        m_HotTime_Item.SetActive(zelGlobalData.GetEventHotTimeByType(EventHotTime.Episode_EquipUp) is not null);
        BuildRewardGrid();
        m_IsSetData = true;
    }

    /// <summary>A player with five cleared episodes learns supernova stages before any further gain is shown.</summary>
    private static bool IsSuperNovaTutorialDue => zelGlobalData.IsSuperNovaLessonDue;

    /// <summary>
    /// Switches off what any mode may show, so that FillStage only has to switch things on. A node
    /// that FillStage shows for one mode must be listed here, or it would still be seen in the next
    /// result of another mode.
    /// </summary>
    private void HideAll()
    {
        Node[] hidden =
        [
            m_StarBG,
            .. m_Star,
            m_HotTime_Exp,
            m_HotTime_Gold,
            m_HotTime_Item,
            m_GoLobby.Node,
            m_GoEquipment.Node,
            m_GoEpisode.Node,
            m_GoRetry.Node,
            m_GoNextStage.Node,
            m_SuperNovaEpisode.Node,
            m_ExpBonus.Node,
            m_GoldBonus.Node,
            m_ItemBonus,
            m_TimeTip,
            m_ClearTimeBox,
            m_RewardInfo.Backdrop,
            m_RewardInfo.Box,
            m_TrainingRank,
            m_KillObj,
            m_StarFx,
            m_BettingExp,
            m_BettingGold,
            m_Supply_ZoneInfo.Node,
            m_Supply_StageName.Node,
            .. m_DroneSlotList.Select(slot => slot.m_BG),
        ];
        foreach (var node in hidden)
            node.SetActive(false);
        // The one name that most modes share; the supply mode hides it again in favour of its own
        // label.
        m_StageName.Node.SetActive(true);
    }

    private void FillStage(zelTableStage.Stage aStage)
    {
        // Kept for the retry button, FillLevel, FillGains and ExpAnimation, which all choose by
        // it.
        m_StageType = aStage.m_Type;
        string subtitle = aStage.GetSubtitle();
        // Episode and supernova names need both sides of the slash and are set only when there are
        // two parts; the other modes show the subtitle whole.
        string[] parts = subtitle.Split('/');
        switch (aStage.m_Type)
        {
            case StageType.Dungeon_Episode:
                Show(m_GoLobby, m_GoEquipment, m_GoEpisode, m_GoRetry, m_GoNextStage);
                m_StarBG.SetActive(true);
                m_TimeTip.SetActive(true);
                m_ClearTimeBox.SetActive(true);
                if (parts.Length >= 2)
                    m_StageName.Text = Str(Text.ResultStageName, parts[0], aStage.m_Stage_id, parts[1]);
                m_TimeTip_Label.Text = ThreeStarTip(aStage.m_Grade_time.FirstOrDefault());
                FillStarsAndTail(aStage, episode: true);
                break;
            case StageType.Super_Nova:
                Show(m_GoLobby, m_GoEquipment, m_SuperNovaEpisode);
                m_TrainingRank.SetActive(true);
                m_KillObj.SetActive(true);
                if (parts.Length >= 2)
                    m_StageName.Text = parts[0] + " " + parts[1];
                // Has to run before the rank grade and the kill count are read below.
                if (IsSuperNovaTutorialDue)
                    zelGlobalData.GradeSuperNovaPlay();
                zelGlobalData.SetTrainingRankGradeIcon(m_TrainingRankGrade, zelGlobalData.ms_SuperNovaRankGrade);
                m_KillCount.Text = zelGlobalData.ms_SuperNovaKillCount.ToString(CultureInfo.InvariantCulture);
                FillStarsAndTail(aStage, episode: false);
                break;
            case StageType.Dungeon_Training:
                ShowNextCaption(Text.ResultGoOn);
                m_TrainingRank.SetActive(true);
                m_StageName.Text = subtitle;
                zelGlobalData.SetTrainingRankGradeIcon(m_TrainingRankGrade, zelGlobalData.ms_TrainingRankGrade);
                // Another try is offered only while plays remain: with a coin_max of 3 the button
                // shows after two plays and not after three. Without a training entry it stays
                // hidden, as HideAll left it.
                if (zelGlobalData.GetPlayTrainingByDivision(aStage.m_Division) is { } training)
                    m_GoRetry.Node.SetActive(zelGlobalData.GetTrainingPlayCount(aStage.m_Division) < training.coin_max);
                break;
            case StageType.Dungeon_Supply:
                ShowNextCaption(Text.ResultGoOn);
                m_ClearTimeBox.SetActive(true);
                m_Supply_StageName.Node.SetActive(true);
                m_Supply_ZoneInfo.Node.SetActive(true);
                m_StageName.Node.SetActive(false);
                m_Supply_StageName.Text = subtitle;
                m_Supply_ZoneInfo.Text = aStage.GetDes();
                if (zelTableRemains.Instance.GetRemainsByIndex(aStage.m_Index) is { } remains)
                    m_Supply_ZoneInfo.Color = remains.m_Location_information == 1 ? DangerZone : QuietZone;
                SetSupplyEquipDroneInfo();
                break;
            case StageType.Dungeon_Outpost:
                ShowNextCaption(Text.ResultGoOn);
                m_ClearTimeBox.SetActive(true);
                m_StageName.Text = subtitle;
                // A next index of 0 marks the top floor, where the button stays hidden. On the
                // others it takes the caption of the next stage, since OnClick_GoRetry climbs from
                // here.
                if (aStage.m_Next_Index != 0)
                {
                    m_GoRetry.Node.SetActive(true);
                    m_GoRetryLabel.Text = Str(Text.ResultNextStage);
                }
                break;
        }
    }

    private static void Show(params Button[] aButtons)
    {
        foreach (var button in aButtons)
            button.Node.SetActive(true);
    }

    /// <summary>
    /// For the modes whose next button leads back to their own ready screen and not to a following
    /// stage, hence the caption passed in.
    /// </summary>
    private void ShowNextCaption(int aText)
    {
        m_GoNextStage.Node.SetActive(true);
        m_goNextStageLabel.Text = Str(aText);
    }

    /// <summary>
    /// The common end of episode and supernova results; the bet and the drone panels after the
    /// early return belong to episodes alone.
    /// </summary>
    private void FillStarsAndTail(zelTableStage.Stage aStage, bool episode)
    {
        // The smaller number is the limit, so a star count above the number of star nodes cannot
        // run past the list.
        for (int i = 0; i < Math.Min(zelGlobalData.ms_StageStarCount, m_Star.Count); i++)
            m_Star[i].SetActive(true);
        // A cancelled series is ended here, before ExpAnimation looks at ms_AutoReplay to start
        // the next play.
        if (zelGlobalData.ms_AutoReplayCancel != EpisodePlayRepeatType.None)
            zelGlobalData.EndAutoReplay();
        m_goNextStageLabel.Text = Str(Text.ResultNextStage);
        if (zelGlobalData.ms_NovaStageType == NovaStageType.Nova)
            m_StarFx.SetActive(true);
        if (!episode)
            return;
        // 0 means that no bet was placed. If the bet has no table row, both shares stay 0 and the
        // labels read "+0".
        if (zelGlobalData.ms_NovaBetting != 0)
        {
            if (zelTableStageBetting.Instance.GetStageBettingByBetting(zelGlobalData.ms_NovaBetting) is { } betting)
                (m_BetExp, m_BetGold) = BettingShares(aStage.m_Reward_exp, aStage.m_Reward_gold, betting);
            else
                Log.Error("StageBettingTable is Null! : " + zelGlobalData.ms_NovaBetting);
            m_BettingExp.SetActive(true);
            m_BettingGold.SetActive(true);
            m_AddBettingExp.Text = $"+{m_BetExp:n0}";
            m_AddBettingGold.Text = $"+{m_BetGold:n0}";
        }
        SetEquipDroneInfo();
    }

    /// <summary>
    /// The rates are parts of ten thousand: 1,200 experience at a rate of 2,500 gives 300. The
    /// division is done in float, as whole numbers would give 0 for any rate below 10,000, and the
    /// cast drops the fraction.
    /// </summary>
    public static (int Exp, int Gold) BettingShares(
        int aStageExp,
        int aStageGold,
        zelTableStageBetting.StageBetting aBet
    ) => ((int)(aStageExp * (aBet.m_Exp_per / 10000f)), (int)(aStageGold * (aBet.m_Gold_per / 10000f)));

    /// <summary>The three-star limit: minutes and seconds, or whole minutes alone.</summary>
    public static string ThreeStarTip(int aSeconds) =>
        aSeconds % 60 != 0
            ? Str(Text.MinutesSeconds, aSeconds / 60, aSeconds % 60)
            : Str(Text.SpanMinutes, aSeconds / 60);

    /// <summary>Minutes, seconds and hundredths, each of at least two digits: 75.456 seconds read "01:15:45".</summary>
    public static string ClearTimeText(float aSeconds) =>
        string.Format(
            "{0}:{1}:{2}",
            $"{(int)(aSeconds / 60):D2}",
            $"{(int)(aSeconds % 60):D2}",
            $"{(int)(aSeconds * 100) % 100:D2}"
        );

    /// <summary>
    /// The time the play took. The play clock of a mode that counts down holds the time left, so a clear time read
    /// from it alone would show a quick clear as a slow one; the time taken is what the limit lost.
    /// </summary>
    public static float TimeTaken(StageType aType, float aLimitSeconds, float aClock) =>
        aType.CountsDown && aLimitSeconds > 0 ? Math.Clamp(aLimitSeconds - aClock, 0, aLimitSeconds) : aClock;

    // Names the level the play left the pilot at; returns the level she stood at before it.
    private int FillLevel()
    {
        var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
        int level = pilot.level;
        m_Nickname.Text = zelGlobalData.ms_Nickname;
        var table = zelTableCharacterExp.Instance;
        // The pilot's record already includes the play, so the state before it is worked back from
        // the total. If her level begins at 1,000 and she is 50 into it after gaining 200, the
        // totals are 1,050 now and 850 before, which lies in a lower level.
        m_ResultTotalExp = table.GetAccumulateExpByLevel(level) + pilot.exp;
        int maxLevel = zelTableCommon.Instance.m_CharacterMaxLevel;
        m_IsMaxLevel = level >= maxLevel;
        // At the cap both totals are the same, so there is nothing to count up.
        m_BeforeResultTotalExp = m_IsMaxLevel ? m_ResultTotalExp : m_ResultTotalExp - m_StageExp;
        int levelBefore = LevelBefore(table, level, maxLevel, m_BeforeResultTotalExp);
        m_CharLevel.Text = LevelText(level);
        // Advances the mission once for each level gained: from 4 to 6 it runs twice, and not at
        // all when the level stayed.
        for (int gained = levelBefore; gained < level; gained++)
            zelGlobalData.SetMissionDoingValueByViewType(MissionType.Character_Achieve_Level_Belong, 0, 1);
        if (levelBefore < level)
        {
            // The first new level, 5 for a rise from 4 to 6; the level-up window starts from it.
            m_ShowLevelUp = levelBefore + 1;
            // Cleared before the options are looked at, since StopOnOption may set it again below.
            m_PauseReplayGame = false;
            if (m_StageType == StageType.Dungeon_Supply)
                zelGlobalData.StopSequentialSupply();
            else if (m_StageType == StageType.Dungeon_Episode)
                StopOnOption(EpisodePlayRepeatOptionType.Finish_PopupMsg);
        }
        // Stands outside the level-up branch because a key can be found without a new level, and
        // after it so that the pause it sets is not cleared again.
        if (zelGlobalData.ms_IsNovaTicketGet)
            StopOnOption(EpisodePlayRepeatOptionType.Finish_FindSuperNovaKey);
        return levelBefore;
    }

    /// <summary>The level that the experience before the play made; at the cap the play counts as gaining no level.</summary>
    public static int LevelBefore(zelTableCharacterExp aTable, int aLevel, int aMaxLevel, int aTotalBefore)
    {
        if (aLevel >= aMaxLevel)
            return aMaxLevel;
        int before = aTable.GetBeforeLevelByExp(aTotalBefore);
        // Experience past the whole table counts as the level reached: the table's 0 there would count every level
        // from the first as gained, advance the level mission for each and announce a level-up that never happened.
        if (before == 0)
            before = aTotalBefore > 0 ? aLevel : 1;
        return before;
    }

    /// <summary>Stops repeat or sequential play after this result when the player chose so for this event.</summary>
    private void StopOnOption(EpisodePlayRepeatOptionType aOption)
    {
        if (RepeatOption(aOption))
        {
            m_PauseReplayGame = true;
            zelGlobalData.EndAutoReplay();
        }
    }

    /// <summary>
    /// Each kind of series has its own set of options. With no series running, or with no such
    /// option in the set, the answer is false.
    /// </summary>
    private static bool RepeatOption(EpisodePlayRepeatOptionType aOption)
    {
        var options = zelGlobalData.ms_AutoReplay switch
        {
            EpisodePlayRepeatType.Sequential => zelGlobalData.ms_EpisodePlaySequential,
            EpisodePlayRepeatType.Repeat => zelGlobalData.ms_EpisodePlayRepeat,
            _ => null,
        };
        return options?.GetEpisodePlayRepeatOptionByType(aOption)?.m_Value == true;
    }

    private void FillExpBar(int aLevelBefore)
    {
        // At the cap there is no next level to measure against, so the bar is empty and reads 0%.
        if (m_IsMaxLevel)
        {
            (m_ExpBar.Value, m_ExpBar_Back.Value) = (0, 0);
            m_Exp.Text = $"{0f:F2}%";
            return;
        }
        var table = zelTableCharacterExp.Instance;
        if (table.GetCharacterExpDataByLevel(aLevelBefore + 1) is not { } next)
        {
            Log.Error("CharacterExpTable is Null! : " + (aLevelBefore + 1));
            return;
        }
        // The share of the step to the next level that was done before the play. If the old level
        // begins at 1,000, the total before was 1,150 and the next level needs 600, the ratio is
        // 0.25 and the label reads 25%.
        float ratio = (float)(m_BeforeResultTotalExp - table.GetAccumulateExpByLevel(aLevelBefore)) / next.m_Need_exp;
        (m_ExpBar.Value, m_ExpBar_Back.Value) = (ratio, ratio);
        m_ExpBar_Back.Node.SetActive(true);
        m_Exp.Text = $"{ratio * 100:F2}%";
    }

    private void FillGains()
    {
        m_ProgressPer = 0;
        m_AddExp.Text = "0";
        m_AddGold.Text = "0";
        if (zelGlobalData.ms_StageResult is not { } result)
            return;
        // The result's sums include the bet's shares, which have labels of their own, so they are
        // taken off: 1,300 with a share of 300 shows 1,000.
        int exp = result.m_Exp - m_BetExp;
        int gold = result.m_Gold - m_BetGold;
        m_AddExp.Text = $"{exp:n0}";
        m_AddGold.Text = $"{gold:n0}";
        if (m_StageType != StageType.Dungeon_Episode)
            return;
        // With an experience or gold booster the sum is shown in halves, one as the gain and one
        // as the bonus: 1,000 becomes 500 and "+500". The item booster only shows its mark.
        foreach (var booster in zelGlobalData.ms_PlayStageBoosterList)
        {
            switch (booster)
            {
                case BoosterType.Exp:
                    m_ExpBonus.Node.SetActive(true);
                    m_AddExp.Text = $"{exp / 2:n0}";
                    m_ExpBonus.Text = $"+{exp / 2:n0}";
                    break;
                case BoosterType.COIN:
                    m_IsBooster_Gold = true;
                    m_GoldBonus.Node.SetActive(true);
                    m_AddGold.Text = $"{gold / 2:n0}";
                    m_GoldBonus.Text = $"+{gold / 2:n0}";
                    break;
                case BoosterType.ITEM:
                    m_IsBooster_Item = true;
                    m_ItemBonus.SetActive(true);
                    break;
            }
        }
    }

    private void EventMission_Callback(bool aShow)
    {
        // Kept for the popup chain, which shows the alarm at its event step and lets it affect how
        // a found key is announced.
        m_EventMissionAlarm = aShow;
        if (aShow)
        {
            if (m_StageType == StageType.Dungeon_Supply)
                zelGlobalData.StopSequentialSupply();
            else if (m_StageType == StageType.Dungeon_Episode)
                StopOnOption(EpisodePlayRepeatOptionType.Finish_PopupMsg);
        }
        // Runs whatever the check found, since the chain and the buttons depend on this routine.
        StartRoutine(ExpAnimation());
    }

    /// <summary>
    /// The count-up is released after 1 second, the popup chain starts at 2.5 and the buttons are
    /// enabled at 3, just before a series may go on.
    /// </summary>
    private Routine ExpAnimation()
    {
        yield return Wait.Seconds(1);
        m_IsExpUpdate = true;
        zelMainSystem.ShowMissionComplete();
        yield return Wait.Seconds(1.5f);
        // Only a CI start goes through the popups; a tool start goes straight to the last step,
        // which connects the buttons.
        SetPopupCheckState(
            zelMainSystem.ms_StartType == zelMainSystem.StartType.CI ? PopupCheckState.LevelUp : PopupCheckState.Finish
        );
        yield return Wait.Seconds(0.5f);
        SetEnableBtns(true);
        var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex);
        var current = m_StageType;
        if (current == StageType.Dungeon_Episode)
        {
            // Read only now, after the first steps of the popup chain have had the chance to end
            // the series.
            if (zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Sequential)
            {
                // The last stage has nothing to go on to, so the next button is greyed and the
                // replay paused before AutoPlay starts. A missing row does not match this pattern.
                if (stage is { m_Next_Index: 0 })
                {
                    m_GoNextStage.Interactable = false;
                    m_PauseReplayGame = true;
                }
                StartRoutine(AutoPlay());
            }
            else if (zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Repeat)
                StartRoutine(AutoPlay());
        }
        else if (current == StageType.Dungeon_Supply && zelGlobalData.ms_IsSequentialSupply)
        {
            // The series is ended at the last supply stage, but its routine is started all the
            // same.
            if (stage is { m_Next_Index: 0 })
                zelGlobalData.StopSequentialSupply();
            StartRoutine(SequentialSupply());
        }
    }
}
