namespace Ironlark.Client;

// What a play of a stage books as it starts, runs and ends: the stage played, its clock, stars and counts, and the
// repeated or sequential series that it may belong to. The start windows, the HUD, the defeat window and the result
// window call these at the step where each change happens.
public sealed partial class zelGlobalData
{
    private static bool IsAutoReplaying =>
        ms_AutoReplay is EpisodePlayRepeatType.Repeat or EpisodePlayRepeatType.Sequential;

    /// <summary>The stage given is the one being played from now on.</summary>
    public static void PlayStage(int aIndex) => ms_PlayStageIndex = aIndex;

    /// <summary>The tutorial's episode starts with no boosters, revives or replays.</summary>
    public static void StartTutorialEpisodePlay()
    {
        ms_PlayStageBoosterList.Clear();
        ms_ContinueGameCount = 0;
        ms_AutoReplayCount = 0;
        ms_AutoReplayCancel = EpisodePlayRepeatType.None;
    }

    /// <summary>
    /// A play of the stage chosen starts with the boosters ticked: no continue used yet, and a series chosen counts
    /// this as its first play.
    /// </summary>
    public static void StartEpisodePlay()
    {
        ms_PlayStageBoosterList = [.. ms_BoosterList_Pass.Cast<BoosterType>()];
        ms_ContinueGameCount = 0;
        PlayStage(ms_SelectStageIndex);
        ms_AutoReplayCount = IsAutoReplaying ? 1 : 0;
        ms_AutoReplayCancel = EpisodePlayRepeatType.None;
    }

    /// <summary>The stage lost starts again: no continue used yet, and a series running counts from its first play.</summary>
    public static void RestartEpisodePlay()
    {
        ms_ContinueGameCount = 0;
        ms_AutoReplayCount = IsAutoReplaying ? 1 : 0;
        ms_AutoReplayCancel = EpisodePlayRepeatType.None;
    }

    /// <summary>The series' next play starts: no continue used yet, and the series counts one play more.</summary>
    public static void StartNextSeriesPlay()
    {
        ms_ContinueGameCount = 0;
        if (IsAutoReplaying)
            ms_AutoReplayCount++;
        ms_AutoReplayCancel = EpisodePlayRepeatType.None;
    }

    /// <summary>A play that the server started as a new one (not a repeat) has still to report its end.</summary>
    public static void AwaitEpisodeEnd() => ms_IsSendEpisodeEnd = false;

    /// <summary>A booster that the inventory no longer holds is not sent with the next start.</summary>
    public static void DropUsedUpBoosters() =>
        ms_PlayStageBoosterList.RemoveAll(booster =>
            GetInventoryInfo(UserAssetType.Material, (int)booster) is not { amount: >= 1 }
        );

    /// <summary>The player chose a series of plays: repeated, sequential, or none.</summary>
    public static void ChooseAutoReplay(EpisodePlayRepeatType aType) => ms_AutoReplay = aType;

    /// <summary>The series ends: refused, left or given up. The next start is a plain one.</summary>
    public static void EndAutoReplay() => ms_AutoReplay = EpisodePlayRepeatType.None;

    /// <summary>The player called the series off during a play, which remembers the series it was.</summary>
    public static void CancelAutoReplay()
    {
        ms_AutoReplayCancel = ms_AutoReplay;
        EndAutoReplay();
    }

    /// <summary>
    /// A way out of a lost play calls the series off; a series already called off in this play stays the one
    /// remembered.
    /// </summary>
    public static void CallOffAutoReplay()
    {
        if (ms_AutoReplayCancel == EpisodePlayRepeatType.None)
            ms_AutoReplayCancel = ms_AutoReplay;
        EndAutoReplay();
    }

    /// <summary>The supply base's series of stages stops after the play under way.</summary>
    public static void StopSequentialSupply() => ms_IsSequentialSupply = false;

    /// <summary>The play's clock starts from the time given: 0 for a clock that counts up, the limit otherwise.</summary>
    public static void SetPlayClock(float aSeconds) => ms_StagePlayTimeSec = aSeconds;

    /// <summary>Time that the play ran, or bonus time that it won.</summary>
    public static void AddPlayTime(float aSeconds) => ms_StagePlayTimeSec += aSeconds;

    /// <summary>A clock that counts down runs for the time of a frame.</summary>
    public static void RunPlayClock(float aSeconds) => ms_StagePlayTimeSec -= aSeconds;

    /// <summary>Whether the clock that counts up runs: it stops while the play waits.</summary>
    public static void RunPlayClock(bool aRuns) => ms_StagePlayTimeAccept = aRuns;

    /// <summary>The stars that the play's time earns so far.</summary>
    public static void RecordStageStars(int aStars) => ms_StageStarCount = aStars;

    /// <summary>The kill combo starts again.</summary>
    public static void ResetKillCombo() => ms_KillComboCount = 0;

    /// <summary>More kills in the combo under way.</summary>
    public static void AddKillCombo(int aKills) => ms_KillComboCount += aKills;

    /// <summary>The kills of the supernova play so far, on which its grade rests.</summary>
    public static void RecordSuperNovaKills(int aKills) => ms_SuperNovaKillCount = aKills;

    /// <summary>The grade that the training play's kills have reached so far.</summary>
    public static void RecordTrainingGrade(IngameRankGradeType aGrade) => ms_TrainingRankGrade = aGrade;

    /// <summary>The player left a lost episode: the next screen of growth offers the defeat's package.</summary>
    public static void LeaveLostEpisode() => ms_EpisodeIngameDie = true;

    /// <summary>The defeat's package is no longer offered.</summary>
    public static void ForgetLostEpisode() => ms_EpisodeIngameDie = false;

    /// <summary>The player stopped a series for want of energy, which decides the offer that the next screen shows.</summary>
    public static void NoteLackOfEnergy() => ms_LackEnergy = true;

    /// <summary>The automatic play that the player switched to, which the next battle of the kind starts with.</summary>
    public static void KeepAutoPlayMode(AutoPlayMode aMode) => ms_PVPVSAutoPlay = aMode;

    /// <summary>The supernova play's grade, from the kills made in the stage chosen.</summary>
    public static void GradeSuperNovaPlay() =>
        ms_SuperNovaRankGrade = zelTableStageRewardSupernova.Instance.GetSuperNovaRatingByStageIDAndKillMonster(
            ms_SelectStageIndex,
            ms_SuperNovaKillCount
        );

    /// <summary>
    /// While the supernova lesson is due, a result shows nothing gained and no drops: the play's gains stay booked.
    /// </summary>
    public static void PassOverLessonGains()
    {
        ms_StageResult = null;
        ms_IngameResultDrop = [];
    }

    /// <summary>The nova ticket that the play found has been told of, or is passed over.</summary>
    public static void DismissNovaTicket() => ms_IsNovaTicketGet = false;

    /// <summary>The weekly rewards of the training stage being played, which its result lists.</summary>
    public static void ListTrainingRewards(int aStage) =>
        ms_TrainingRewardList = zelTableStageRewardWeekly.Instance.GetStageRewardByStageID(aStage);

    /// <summary>No booster is ticked for the next start or pass.</summary>
    public static void ClearBoosterChoice() => ms_BoosterList_Pass.Clear();

    /// <summary>The player ticked a booster for the next start or pass.</summary>
    public static void TickBooster(int aID) => ms_BoosterList_Pass.Add(aID);

    /// <summary>The player unticked a booster, or it is no longer held.</summary>
    public static void UntickBooster(int aID) => ms_BoosterList_Pass.Remove(aID);

    /// <summary>The player raised the betting of the next start by a step.</summary>
    public static void RaiseNovaBetting() => ms_NovaBetting++;

    /// <summary>The raise went past the most allowed and the player kept the betting as it was.</summary>
    public static void LowerNovaBetting() => ms_NovaBetting--;

    /// <summary>The next start bets nothing.</summary>
    public static void ResetNovaBetting() => ms_NovaBetting = 0;

    /// <summary>The energy that the next start of the stage costs, with its betting.</summary>
    public static void PriceStageStart(int aBattery) => ms_UseBattery = aBattery;

    /// <summary>The player chose whether a stage already cleared tells its story again.</summary>
    public static void ToggleReplayStory() => m_ReplayStory = !m_ReplayStory;

    /// <summary>The act shown has no open supernova engine until all its keys are found.</summary>
    public static void CloseSupernovaEngine() => ms_IsSuperNova = false;

    /// <summary>Every stage of the act shown holds its key: its supernova may be flown.</summary>
    public static void OpenSupernovaEngine() => ms_IsSuperNova = true;

    /// <summary>The act whose supernova is offered, and whose keys a supernova play spends.</summary>
    public static void OfferSupernovaOf(int aAct) => ms_SuperNovaAct = aAct;

    /// <summary>The reward for a number of stars in an act, taken: it is not offered again.</summary>
    public static void BookStarReward(int aAct, int aStars) =>
        ms_PlayEpisodeStarList.Add(new HttpResponse.PlayEpisodeStarList.Result { act_id = aAct, star = aStars });

    /// <summary>The act bonus taken spends the clear points of its difficulty that it asked for.</summary>
    public static void SpendClearPoints(int aType, int aPoints)
    {
        if (GetPlayEpisodePoint(aType) is { } points)
            points.clear_point -= aPoints;
    }
}
