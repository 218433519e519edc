/*
 * Restarts a lost stage while a repeat or sequential series runs. SetRepeatPlay_Die is started
 * when an episode defeat is shown; after its wait it calls ReStartGame, which checks the battery
 * and the series' options and sends one of two start requests. Both replies end in
 * OnResponseEvent_PlayEpisodeReStart, which stores the new start, spends its costs and runs the
 * stage through ReStartEpisode. The series, the stage and the boosters live in zelGlobalData and
 * are read after the wait, not when the defeat appears.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// In a repeat or sequential series a lost stage starts again by itself, unless the player answers the defeat first.
public sealed partial class zelGUILogic_IngameDie
{
    private const float RestartDelay = 5;

    private Routine SetRepeatPlay_Die()
    {
        if (zelGlobalData.ms_AutoReplay is not (EpisodePlayRepeatType.Repeat or EpisodePlayRepeatType.Sequential))
            yield break;
        yield return Wait.Seconds(RestartDelay);
        ReStartGame();
    }

    internal void ReStartGame()
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("Battery      >>      " + zelGlobalData.ms_UseBattery);
        // A missing battery ticket counts as -1, so it fails even at a price of 0. Holding exactly
        // the price is enough: 5 held against a price of 5 goes on.
        if ((zelGlobalData.GetTicketByType(TicketType.Battery)?.amount ?? -1) < zelGlobalData.ms_UseBattery)
            return;
        // The series type is looked at again after the wait; if it is no longer Sequential or
        // Repeat, the options are null and nothing is sent.
        var options = zelGlobalData.ms_AutoReplay switch
        {
            EpisodePlayRepeatType.Sequential => zelGlobalData.ms_EpisodePlaySequential,
            EpisodePlayRepeatType.Repeat => zelGlobalData.ms_EpisodePlayRepeat,
            _ => null,
        };
        if (options is null || Stops(options))
            return;
        // Must run before the list is copied, so that the request carries the boosters as they
        // stand afterwards.
        zelGlobalData.DropUsedUpBoosters();
        List<int> boosters = [.. zelGlobalData.ms_PlayStageBoosterList.Select(booster => (int)booster)];
        var (character, stage, betting) = (
            zelGlobalData.ms_LastSelect_CharacterID,
            zelGlobalData.ms_PlayStageIndex,
            zelGlobalData.ms_NovaBetting
        );
        // The two requests take the same values but differ in their reply type, which later
        // decides whether the gold fee is paid.
        if (zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Sequential)
            HttpNetwork.Instance.Send_PlayEpisodeStart(
                character,
                stage,
                boosters,
                betting,
                RestartReply<PlayEpisodeStart>(OnResponseEvent_PlayEpisodeReStart).Explain(EpisodeStartRefusals.Locked)
            );
        else
            HttpNetwork.Instance.Send_PlayEpisodeRepeatStart(
                character,
                stage,
                boosters,
                betting,
                RestartReply<PlayEpisodeRepeatStart>(OnResponseEvent_PlayEpisodeReStart)
                    .Explain(EpisodeStartRefusals.Repeat)
            );
    }

    /// <summary>Whether the series' own options end it at a defeat, or when the inventory is nearly full.</summary>
    private static bool Stops(zelGlobalData.EpisodePlayRepeat aOptions)
    {
        // An option that is missing counts as switched off.
        bool On(EpisodePlayRepeatOptionType aType) => aOptions.GetEpisodePlayRepeatOptionByType(aType)?.m_Value == true;
        // The last selected pilot must exist, as her slots are read whatever the options say.
        int slots = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.slot;
        // The margin is three places: with 50 slots, 47 items stop the series (47 + 3 = 50) and 46
        // let it go on.
        return On(EpisodePlayRepeatOptionType.Finish_EpisodeDefeat)
            || (
                On(EpisodePlayRepeatOptionType.Finish_LackOfEquip) && zelGlobalData.ms_EquipmentList.Count + 3 >= slots
            );
    }

    /// <summary>The restart runs behind the defeat window without a lock of its own; its answer lifts any lock left up.</summary>
    private static Reply<T> RestartReply<T>(Action<T> aStarted)
        where T : Response => Reply.LiftsLock(aStarted).ExplainStartRefusals();

    private void OnResponseEvent_PlayEpisodeReStart(EpisodeStartReply aReply)
    {
        zelGlobalData.SendTracking_StartStage(zelGlobalData.ms_PlayStageIndex);
        bool repeat = aReply is PlayEpisodeRepeatStart;
        if (!repeat)
            zelGlobalData.AwaitEpisodeEnd();
        zelGlobalData.StoreEpisodeStart(aReply);
        zelGlobalData.SpendPlayStageBoosters();
        // A repeat after a defeat pays the automatic-play fee again.
        if (repeat && zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_SelectStageIndex) is { } stage)
            zelGlobalData.SpendUserAsset(UserAssetType.Gold, 0, stage.m_Auto_gold, true);
        ReStartEpisode();
    }

    /// <summary>
    /// Reached only from the start reply, so the battery is not spent here for a restart that was
    /// never accepted.
    /// </summary>
    private static void ReStartEpisode()
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("Battery      >>      " + zelGlobalData.ms_UseBattery);
        zelGlobalData.SpendUserAsset(UserAssetType.Battery, 0, zelGlobalData.ms_UseBattery, true);
        zelGlobalData.RestartEpisodePlay();
        zelMainSystem.Instance.GameStart_EpisodeInGame().Run();
    }
}
