/*
 * Carries a lost episode play from its report to the server, through the defeat window, to a paid
 * revive. SetIngameDie sends the end, and its reply handler books the loss and opens the window
 * through DoShow_IngameDie, which the supply, outpost and scenario ends also call directly.
 * ContinueIngame asks for the revive, and its reply handler takes the price and resumes the
 * battle. Requests go out after ShowLoading, so a new way out of a reply has to call HideLock as
 * well.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    private const string EpisodeFailKey = "_EpisodeFail";

    public Routine ShowIngamePauseMenu() => Open<zelGUILogic_IngamePauseMenu>(menu => menu.DoShow());

    /// <summary>Reports a lost episode play; the reply opens the defeat window with its revive offer.</summary>
    public Routine SetIngameDie()
    {
        // A value in ms_AutoReplayCancel outranks the running one: with Repeat there and None in
        // ms_AutoReplay, the play still ends as a repeated one.
        var mode =
            zelGlobalData.ms_AutoReplayCancel != EpisodePlayRepeatType.None
                ? zelGlobalData.ms_AutoReplayCancel
                : zelGlobalData.ms_AutoReplay;
        if (mode is EpisodePlayRepeatType.None or EpisodePlayRepeatType.Sequential)
        {
            // With the flag already set, a single or sequential play sends nothing and leaves the
            // loading screen down.
            if (zelGlobalData.ms_IsSendEpisodeEnd)
                yield break;
            yield return Wait.For(ShowLoading());
            // The win path passes its star count and 1 in these places; a loss passes 1 and 0.
            HttpNetwork.Instance.Send_PlayEpisodeEnd(
                1,
                0,
                Reply.Unlocked<Response>(OnResponseEvent_IngameDie).WhenRefused(() => HideLock())
            );
        }
        else if (mode == EpisodePlayRepeatType.Repeat)
        {
            yield return Wait.For(ShowLoading());
            // A repeated play that the server will not end quits the game, without a word.
            HttpNetwork.Instance.Send_PlayEpisodeRepeatEnd(
                0,
                Reply
                    .Unlocked<Response>(OnResponseEvent_IngameDie)
                    .OnAnyOther(
                        _ =>
                        {
                            ms_ShutDown = true;
                            HideLock();
                        },
                        false
                    )
            );
        }
    }

    public void OnResponseEvent_IngameDie(Response aRecv)
    {
        // Both kinds of end share this handler, so the reply's type tells them apart: true for a
        // single or sequential play, false for a repeated one.
        zelGlobalData.BookEpisodeLost(aRecv is PlayEpisodeEnd);
        Preferences.SetInt(EpisodeFailKey, zelGlobalData.ms_EpisodeFailCount);
        Preferences.Save();
        // A lost play's counter and special skill count for nothing; its combo and the rest are reported now.
        zelGlobalData.Remove_MissionUpdateData(MissionType.Ingame_Reflection_Invoke);
        zelGlobalData.Remove_MissionUpdateData(MissionType.Ingame_SpecialSkill_Invoke);
        zelGlobalData.Save_MissionUpdateData(MissionType.Episode_Achievement_Combo, 0, zelGlobalData.ms_KillComboCount);
        zelGlobalData.Send_MissionUpdateData();
        DoShow_IngameDie(true, zelGameSystem.GetCurrentStageType()).Run();
        HideLock();
    }

    /// <summary>Opens the defeat window, in defeat or in give-up mode.</summary>
    public Routine DoShow_IngameDie(bool aDie, StageType aStageType)
    {
        // A lost raid opens no window here and leaves the music as it is.
        if (aStageType == StageType.Raid_Real)
            yield break;
        yield return Wait.For(Open<zelGUILogic_IngameDie>(window => window.DoShow(aDie, aStageType)));
        // Give-up mode passes false, so the battle music plays on.
        if (aDie)
            yield return Wait.For(zelSoundSystem.Instance.PlayBGSound(SoundGameState.Ingame_Dead));
    }

    /// <summary>Pays for a revive; the reply brings the pilot back.</summary>
    public Routine ContinueIngame()
    {
        zelSoundSystem.Instance.PlayBGSound(SoundGameState.Episode_Ingame).Run();
        yield return Wait.For(ShowLoading());
        var reply = Reply
            .Unlocked<Response>(OnResponseEvent_PlayEpisodeContinue)
            .WhenRefused(zelGlobalData.AwaitEpisodeEnd)
            .OncePopupShown(HideLock)
            .Explain(PlayRefusals.EpisodeContinue);
        if (zelGlobalData.ms_AutoReplayCancel == EpisodePlayRepeatType.Repeat)
            HttpNetwork.Instance.Send_PlayEpisodeRepeatContinue(reply);
        else if (zelGlobalData.ms_AutoReplayCancel is EpisodePlayRepeatType.None or EpisodePlayRepeatType.Sequential)
            HttpNetwork.Instance.Send_PlayEpisodeContinue(reply);
    }

    // Whatever the answer, the play counts as running again.
    private void OnResponseEvent_PlayEpisodeContinue(Response aReply)
    {
        zelGlobalData.AwaitEpisodeEnd();
        OnContinued();
    }

    private void OnContinued()
    {
        // The price leaves the local balance only here, after the server's reply, so a refused
        // revive costs nothing on this side.
        zelGlobalData.SpendUserAsset(UserAssetType.Mineral, 0, zelGUILogic_IngameDie.RevivePrice, true);
        zelGlobalData.BookEpisodeContinue();
        // The defeat window must still exist when the reply arrives, since its lookup is not
        // checked for null.
        Windows.Get<zelGUILogic_IngameDie>()!.DoHide();
        zelGameSystem.Instance.ReviveIngame();
        HideLock();
    }
}
