namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public Routine ShowGameSetupPopup() => Open<zelGUILogic_GameSetup>(setup => setup.DoShow());

    public Routine ShowLobbyMenuPopup() => Open<zelGUILogic_LobbyMenuPopup>(menu => menu.DoShow());

    public void OnLobbyBattleZoneNewMark(bool aIsNew) =>
        Windows.Bound<zelGUILogic_Lobby>()?.SetBattleZoneNewMark(aIsNew);

    public Routine ShowLanguagePopup() => Open<zelGUILogic_Language>(language => language.DoShow());

    public Routine ShowQuickLinkPopup(UserAssetType aUserAssetType, int aID) =>
        Open<zelGUILogic_QuickLinkPopup>(popup => popup.DoShow(aUserAssetType, aID));

    [Opens(GameState.Lobby)]
    private static Routine OpenLobby(StateChange change)
    {
        Instance.m_LobbyAlramSchedule.Reset();
        // A slowed battle moment or a paused screen never carries over into the lobby.
        Time.Scale = 1;
        // A pilot who has not flown the training sortie flies it first; its end brings her back here.
        if (!zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Ingame))
        {
            Instance.Send_TutorialEpisodeStart();
            Instance.m_GameStateLock = false;
            yield break;
        }
        Instance.Training_Event_Clear();
        StateChange.Projector(shadows => shadows.m_LobbyPos);
        zelGlobalData.UseModelQuality(QaulityModel.Lobby);
        // The pilot, her drones and the camera are built alongside the window; only the set is waited for.
        if (zelLobbyMain.InstanceOrNull is { } scene)
        {
            yield return change.LoadSet(LobbyCommonRes.Lobby);
            Instance.StartRoutine(scene.MakePC_Lobby_CenterPlayer());
            Instance.StartRoutine(scene.MakePC_LobbyEquipDrone());
            Instance.StartRoutine(scene.SetLobbyLookAtCamera((PCType)zelGlobalData.ms_LastSelect_CharacterID));
        }
        yield return Wait.Frame;
        zelLobbyMain.InstanceOrNull?.RemoveWindowModels();
        change.PrepareMenu();
        // Without its window the lobby cannot be shown, but whatever brought the player here still gets its say.
        if (Windows.Get<zelGUILogic_Lobby>()?.InitWindow() != true)
        {
            Log.Error("The lobby's window is not in the content.");
            yield break;
        }
        var lobby = change.Prepare<zelGUILogic_Lobby>();
        change.ExemptMenu();
        change.HideTheRest();
        HideLock();
        change.HideTip();
        yield return Wait.Frame;
        lobby.DoShow();
        change.MenuShown();
        change.MenuState();
        change.Menu?.ShowUserInfo();
        zelGlobalData.SetCheckCostumeMission();
        // The lotto's corner is shown only by the answer to this check, and nothing else asks for it: without it the
        // corner would stay hidden for good, and the lotto's window and its prizes could never be reached from here.
        lobby.CheckLottoAfterGreeting();
        yield return Wait.Seconds(0.5f);
        CheckLobbyNews();
    }
}
