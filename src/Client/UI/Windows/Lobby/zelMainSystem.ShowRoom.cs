/*
 * Opens the show room: starts its music, prepares its window and, where the lobby scene exists,
 * waits for the set before it shows the window and starts building the pilot.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.RoomMain)]
    private static Routine OpenShowRoom(StateChange change)
    {
        if (zelSoundSystem.InstanceOrNull is { } sound)
            Instance.StartRoutine(sound.PlayBGSound(SoundGameState.ShowRoom));
        var room = change.Prepare<zelGUILogic_RoomMain>();
        change.HideTheRest();
        if (zelLobbyMain.InstanceOrNull is not { } lobby)
            yield break;
        yield return change.LoadSet(LobbyCommonRes.ShowRoom);
        room.DoShow();
        change.PrepareMenu();
        change.MenuHidden();
        // Runs on the scene and is not waited for; a mode without a case builds nothing.
        switch (zelGlobalData.ms_VRModeType)
        {
            case VRModeType.Mode1:
                lobby.StartRoutine(lobby.MakePC_ShowRoom_Mode1());
                break;
            case VRModeType.Mode2:
                lobby.StartRoutine(lobby.MakePC_ShowRoom_Mode2());
                break;
        }
    }
}
