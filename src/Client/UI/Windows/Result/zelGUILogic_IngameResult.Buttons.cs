/*
 * Decides where each button of the result leads: out to a lobby scene, or straight into another
 * play. The ways out switch the battle off through LeaveBattle or load the lobby scene directly.
 * The starts of another play first disable the buttons, then send a request whose reply is built
 * by RetryReply: a refusal gives the buttons back, a success records the start and runs the game
 * again. Stage rows are looked up from zelGlobalData.ms_PlayStageIndex, the stage just played, so
 * that index must not move before a start has been accepted.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// Where the result's buttons lead.
public sealed partial class zelGUILogic_IngameResult
{
    /// <summary>
    /// Shared by the exits that leave the battle for good. The game system's node goes off first,
    /// then the lobby scene loads in the state asked for.
    /// </summary>
    private static void LeaveBattle(GameState aState)
    {
        zelGameSystem.Instance.Node.SetActive(false);
        zelMainSystem.Instance.GoLobbyScene(aState);
    }

    /// <summary>
    /// Also the exit of the forced lessons in the popup chain. It does not look at IsToolStart
    /// itself, so a caller that may run under a tool has to check first, as OnClick_GoLobby does.
    /// </summary>
    public static void Tuto_GoLobby(GameState aState = GameState.Lobby)
    {
        zelGlobalData.ForgetEpisodeAct();
        LeaveBattle(aState);
    }

    /// <summary>
    /// IsToolStart holds for every start type but CI, so under a tool the click does nothing.
    /// </summary>
    private void OnClick_GoLobby()
    {
        if (!IsToolStart)
            Tuto_GoLobby();
    }

    private void OnClick_GoEquipment()
    {
        if (!IsToolStart)
            LeaveBattle(GameState.EquipMain);
    }

    private void OnClick_GoEpisode()
    {
        if (!IsToolStart)
            LeaveBattle(GameState.EpisodeMain);
    }

    /// <summary>
    /// Goes by m_StageType, which FillStage set when the result was filled. For an outpost the same
    /// button carries the caption of the next stage and climbs a floor instead of repeating one.
    /// </summary>
    private void OnClick_GoRetry()
    {
        if (IsToolStart)
            return;
        switch (m_StageType)
        {
            case StageType.Dungeon_Episode:
                // An episode is not started from here: the stage just played is selected again and
                // marked as a retry, and the ready screen takes over.
                zelGlobalData.ms_EpisodeStartType = EpisodeStartType.Retry;
                zelGlobalData.ms_SelectStageIndex = zelGlobalData.ms_PlayStageIndex;
                LeaveBattle(GameState.Single_Ready);
                break;
            case StageType.Dungeon_Training:
                RetryTraining();
                break;
            case StageType.Dungeon_Outpost:
                AskOutpostRetry();
                break;
        }
    }

    /// <summary>The same training stage again; the buttons wait for the answer, the rest of the window does not.</summary>
    internal void RetryTraining()
    {
        // Disabled before the request goes out, so that a second tap cannot send a second start.
        // RetryReply enables them again if the server refuses.
        SetEnableBtns(false);
        HttpNetwork.Instance.Send_PlayTrainingStart(
            zelGlobalData.ms_LastSelect_CharacterID,
            zelGlobalData.ms_PlayStageIndex,
            RetryReply<HttpResponse.PlayTrainingStart>(OnResponseEvent_TrainingRetry)
                .Explain(ResultRefusals.TrainingAgain)
        );
    }

    /// <summary>A start from the result shows no lock of its own: only its buttons wait, and its answer lifts any lock.</summary>
    private Reply<T> RetryReply<T>(Action<T> aStarted)
        where T : HttpResponse.Response =>
        Reply
            .LiftsLock(aStarted)
            .LogsEveryRefusal()
            .Explain(Refused.Character)
            .ExplainFullWallet()
            .On(ResultCodeType.MAXIMUM_EQUIPMENT, _ => AskToMakeRoom(EquipmentRoom.Question()))
            .WhenRefused(() => SetEnableBtns(true));

    /// <summary>
    /// A repeat keeps ms_PlayStageIndex, since the stage is the same one. The drops and the reward
    /// list are stored before the game starts, and the lock is lifted last.
    /// </summary>
    private static void OnResponseEvent_TrainingRetry(HttpResponse.PlayTrainingStart aReply)
    {
        zelGlobalData.SendTracking_StartStage(zelGlobalData.ms_PlayStageIndex);
        zelGlobalData.StoreStartDrops(aReply.result);
        zelGlobalData.ListTrainingRewards(zelGlobalData.ms_PlayStageIndex);
        zelMainSystem.Instance.GameStart_EpisodeInGame().Run();
        zelMainSystem.HideLock();
    }

    /// <summary>
    /// The first of up to two questions. It shows the next floor's minimum beside the pilot's
    /// power, and hands that same power to the answer, so the decision rests on the figure the
    /// player saw.
    /// </summary>
    internal void AskOutpostRetry()
    {
        SetEnableBtns(false);
        // No match means that a stage row is missing, which OutpostRows has already logged; no
        // popup follows, so the buttons must be given back here.
        if (OutpostRows() is not var (_, next))
        {
            SetEnableBtns(true);
            return;
        }
        int power = zelGlobalData.GetCenterGearScore(EquipmentPlayType.Episode, zelGlobalData.GearScoreType.All);
        AskOnward(
            Str(Text.OutpostPowerCheck, next.m_Gear_point_min, GearScoreMarkup(power, next)),
            () => CallBack_OnPopupClickEvent_OutPostRetry(power)
        );
    }

    /// <summary>The way on to the next outpost is offered as "Continue"; the other choice gives the buttons back.</summary>
    private void AskOnward(string aQuestion, Action aOnward) =>
        Popups.Choose(
            Str(Text.Notice),
            aQuestion,
            Str(Text.No),
            Str(Text.ResultGoOn),
            onward =>
            {
                if (onward)
                    aOnward();
                else
                    SetEnableBtns(true);
            }
        );

    /// <summary>Yes to the next outpost: the floors are looked up again, and a weak pilot is asked again.</summary>
    private void CallBack_OnPopupClickEvent_OutPostRetry(int aPower)
    {
        // The power must be above the minimum, not equal to it: with a minimum of 5,000, a power
        // of 5,001 starts the floor and 5,000 brings the second question. GearScoreMarkup draws
        // the same line between its two lower colours.
        if (OutpostRows() is not var (_, next))
            SetEnableBtns(true);
        else if (aPower > next.m_Gear_point_min)
            StartNextOutpost(next.m_Index);
        else
            AskOnward(Str(Text.OutpostTooWeak), CallBack_OnPopupClickEvent_OutPostGearScore);
    }

    /// <summary>
    /// Yes to the second question starts the floor whatever the power. Only the current row is
    /// needed, as its m_Next_Index is what the request carries.
    /// </summary>
    private void CallBack_OnPopupClickEvent_OutPostGearScore()
    {
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is not { } current)
        {
            Log.Error("StageTable is Null! : " + zelGlobalData.ms_PlayStageIndex);
            SetEnableBtns(true);
            return;
        }
        StartNextOutpost(current.m_Next_Index);
    }

    /// <summary>
    /// The highest band is tested first and both limits are exclusive. With a minimum of 1,000 and
    /// a maximum of 2,000, a power of 2,001 takes the first colour, 2,000 the second and 1,000 the
    /// third.
    /// </summary>
    public static string GearScoreMarkup(int aPower, zelTableStage.Stage aNext)
    {
        string colour =
            aPower > aNext.m_Gear_point_max ? "05B7E7FF"
            : aPower > aNext.m_Gear_point_min ? "FFFF1EFF"
            : "FF0000FF";
        return $"[{colour}]{aPower:n0}[-]";
    }

    /// <summary>
    /// Gives both rows or null, never one alone, and logs the index that was not found. FillStage
    /// shows the outpost's retry button only when m_Next_Index is not 0, so the last floor does not
    /// lead here by a click.
    /// </summary>
    private static (zelTableStage.Stage Current, zelTableStage.Stage Next)? OutpostRows()
    {
        var stages = zelTableStage.Instance;
        if (stages.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is not { } current)
        {
            Log.Error("StageTable is Null! : " + zelGlobalData.ms_PlayStageIndex);
            return null;
        }
        if (stages.GetStageByIndex(current.m_Next_Index) is not { } next)
        {
            Log.Error("StageTable is Null! : " + current.m_Next_Index);
            return null;
        }
        return (current, next);
    }

    private void StartNextOutpost(int aNextIndex) =>
        HttpNetwork.Instance.Send_PlayOutpostStart(
            zelGlobalData.ms_LastSelect_CharacterID,
            aNextIndex,
            RetryReply<HttpResponse.PlayOutpostStart>(OnResponseEvent_PlayOutPostNextStage)
                .Explain(ResultRefusals.NextOutpost)
        );

    /// <summary>The climb is to the floor after the one played; without either row it stays where it was.</summary>
    internal static void OnResponseEvent_PlayOutPostNextStage(HttpResponse.PlayOutpostStart aReply)
    {
        // The next floor is worked out again from the stage just played, not taken from the reply.
        // Its m_Coin is what the climb costs in battery.
        var stages = zelTableStage.Instance;
        if (stages.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is not { } current)
            DebugLog.Write("StageTable is Null! Current : " + zelGlobalData.ms_PlayStageIndex);
        else if (stages.GetStageByIndex(current.m_Next_Index) is not { } next)
            DebugLog.Write("StageTable is Null! Next : " + current.m_Next_Index);
        else
        {
            zelGlobalData.PlayStage(next.m_Index);
            zelGlobalData.SpendUserAsset(UserAssetType.Battery, 0, next.m_Coin, true);
        }
        // Comes after the climb above, because it reads ms_PlayStageIndex.
        zelGlobalData.SendTracking_StartStage(zelGlobalData.ms_PlayStageIndex);
        zelGlobalData.StoreStartDrops(aReply.result);
        zelMainSystem.Instance.GameStart_EpisodeInGame().Run();
        zelMainSystem.HideLock();
    }

    internal void OnClick_GoNextStage()
    {
        // The play harness starts afresh; the other tools have nowhere to go.
        if (zelMainSystem.ms_StartType == zelMainSystem.StartType.ToolPlayOnly)
            zelMainSystem.ReLoadPlayOnly();
        // Also ends the click for the play harness, whose reload was started just above.
        if (IsToolStart)
            return;
        var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex);
        // Goes by the table row, not by m_StageType; with no row the type is null, no case matches
        // and the click does nothing.
        switch (stage?.m_Type)
        {
            case StageType.Dungeon_Episode or StageType.Super_Nova:
                GoNextEpisode(stage);
                break;
            // Has to stand before the plain supply case, which would otherwise take a running
            // series too. The pause flag is up while the question is open, and a "no" takes it
            // down again.
            case StageType.Dungeon_Supply when zelGlobalData.ms_IsSequentialSupply:
                m_IsSequentialSupplyPause = true;
                Popups.Ask(
                    Str(Text.StopSequentialPlay),
                    Str(Text.StopSequentialPlayQuestion),
                    CallBack_OnPopupClickEvent_SequentialSupplyQuit,
                    () => m_IsSequentialSupplyPause = false
                );
                break;
            case StageType.Dungeon_Training:
                zelMainSystem.Instance.GoLobbyScene(GameState.Training_Ready);
                break;
            case StageType.Dungeon_Supply:
                zelMainSystem.Instance.GoLobbyScene(GameState.Supply_Ready);
                break;
            case StageType.Dungeon_Outpost:
                zelMainSystem.Instance.GoLobbyScene(GameState.Outpost_Ready);
                break;
        }
    }

    /// <summary>
    /// The series is ended and its routine stopped before the scene changes, so that the routine
    /// cannot start another play on the way out.
    /// </summary>
    private void CallBack_OnPopupClickEvent_SequentialSupplyQuit()
    {
        zelGlobalData.StopSequentialSupply();
        StopRoutines(nameof(SequentialSupply));
        zelMainSystem.Instance.GoLobbyScene(GameState.Supply_Ready);
    }

    /// <summary>Yes to ending the series: back to the episode map.</summary>
    private static void CallBack_OnPopupClickEvent_Quit() => LeaveSeries(GameState.EpisodeMain);

    private void GoNextEpisode(zelTableStage.Stage aStage)
    {
        var series = zelGlobalData.ms_AutoReplay;
        if (series is EpisodePlayRepeatType.Sequential or EpisodePlayRepeatType.Repeat)
        {
            // Raised while the question is open and lowered by a "no". During a running series the
            // button only offers to end it, and the step to the next stage below is not reached.
            m_IsExitPopup = true;
            bool sequential = series == EpisodePlayRepeatType.Sequential;
            Popups.Ask(
                Str(sequential ? Text.StopSequentialPlay : Text.StopRepeatPlay),
                Str(sequential ? Text.StopSequentialPlayQuestion : Text.StopRepeatPlayQuestion),
                CallBack_OnPopupClickEvent_Quit,
                () => m_IsExitPopup = false
            );
            return;
        }
        // A stage without a following row leaves the player on the result.
        if (zelTableStage.Instance.GetStageByIndex(aStage.m_Next_Index) is not { } next)
            return;
        zelGlobalData.ms_SelectStageIndex = next.m_Index;
        zelGlobalData.ReturnToStage(next);
        zelMainSystem.Instance.GoLobbyScene(GameState.Single_Ready);
    }
}
