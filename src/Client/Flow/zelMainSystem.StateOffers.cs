/*
 * Connects the events that zelGlobalData raises to the popups and flow steps that answer them.
 * FollowState makes all the subscriptions in one go, with this object as their owner.
 */
namespace Ironlark.Client;

// What the player state offers or announces, opened here: the state raises, the flow shows.
public sealed partial class zelMainSystem
{
    /// <summary>
    /// The condition passed is true in every call, so nothing is filtered by state here; a handler
    /// that must stay quiet during play has to check that itself. Routines are started with Run
    /// because a handler cannot yield.
    /// </summary>
    private void FollowState()
    {
        zelGlobalData.BestEquipOffered.Follow(this, () => true, () => ShowSimpleEquipPopup().Run());
        zelGlobalData.PackageOffered.Follow(this, () => true, id => ShowPackage(id, PackageType.WebView).Run());
        zelGlobalData.ItemNoticeArrived.Follow(this, () => true, ShowItemNoticePopup);
        zelGlobalData.EventMissionDone.Follow(
            this,
            () => true,
            id =>
                ShowEventMissionClearAlarmPopup(zelGUILogic_EventMissionClearAlarmPopup.PopupType.MissionAlarm, id)
                    .Run()
        );
        zelGlobalData.PatchStartAsked.Follow(this, () => true, Call_PatchMain);
        zelGlobalData.ForcedTutorialsReported.Follow(this, () => true, OnForcedTutorialsReported);
        zelGlobalData.ForcedTutorialSkipRefused.Follow(this, () => true, () => m_ResumeLobbyAfterSkip = false);
        zelGlobalData.LobbyBannerPictureNamed.Follow(
            this,
            () => true,
            picture => Load_LobbyBannerImage(picture.Address, picture.Banner).Run()
        );
    }
}
