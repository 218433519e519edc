namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    private static readonly string[] EquipDetailWindows = ["FrmEquipPopup", "FrmEquipPopupSub"];

    /// <summary>Shows a tutorial group, provided that its screen is the current one.</summary>
    public void TutorialCheck(
        TutorialGroupState aGroupIndex,
        zelGUILogic_Tutorial.CallBackEvent_Tutorial? aCallBack_TutorialComplete,
        float aIntervalTime = 0
    )
    {
        if (TutorialScreens.Admits(m_GameState, aGroupIndex))
        {
            ShowTutorial(aGroupIndex, aCallBack_TutorialComplete, aIntervalTime).Run();
            return;
        }
        Log.Error($" 잘못된 튜토리얼 진입. {aGroupIndex} GameState: {m_GameState}");
        HideLock();
    }

    /// <summary>Replays the tutorial of the current screen, without reporting it again.</summary>
    public void ShowHelpTutorial()
    {
        var group = TutorialScreens.HelpOf(m_GameState);
        if (group == TutorialGroupState.None)
        {
            HideLock();
            return;
        }
        // The equipment screen's lesson points at the screen beneath its item details.
        if (m_GameState == GameState.EquipMain)
        {
            foreach (var popup in EquipDetailWindows.Select(zelGUIResManager.Instance.GetGUIWindowGUISystem))
            {
                if (popup is { IsShown: true })
                    popup.DoHide();
            }
        }
        TutorialCheck(group, HelpCompletion(m_GameState));
    }

    /// <summary>The three screens that put themselves back in order after their replayed lesson.</summary>
    private static zelGUILogic_Tutorial.CallBackEvent_Tutorial? HelpCompletion(GameState aState) =>
        aState switch
        {
            GameState.PVPDrone_Main => Windows.Get<zelGUILogic_ArenaMain>() is { } arena
                ? arena.OnTutoCompleteEvent_Help_TU_PVPDrone
                : null,
            GameState.PVPRealVS_Main => Windows.Get<zelGUILogic_ArenaVSMain>() is { } duels
                ? duels.OnTutoCompleteEvent_Help_TU_PVPVS
                : null,
            GameState.Navy_Main => Windows.Get<zelGUILogic_ShipMain>() is { } ships
                ? ships.OnTutoCompleteEvent_Help_TU_Ship
                : null,
            _ => null,
        };

    /// <summary>Gives the tutorial window the actions that go with the picture pages of a step.</summary>
    public void ConnectTutorialPageEvent(
        TutorialGroupState aTutorialGroupState,
        zelTableTutorial.TutorialItem aTutorialData,
        out List<zelGUILogic_Tutorial.PageEvent_Tutorial> aPageEvent_TutorialList
    )
    {
        bool hasPages = aTutorialData.m_TutorialTalkList.Exists(talk =>
            talk.m_TutorialType == TutorialOut_ViewType.Page
        );
        aPageEvent_TutorialList = hasPages
            ? [.. TutorialScreens.ScreenOf(aTutorialGroupState)?.TutorialPages ?? []]
            : [];
    }

    private static bool IsDone(TutorialGroupState aGroup) => zelGlobalData.IsDoneTutorial(aGroup);
}
