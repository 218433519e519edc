using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

// Some forced lessons start in the lobby and go on in a screen of their own, which reports them as finished. While
// that screen cannot be opened yet, the lesson would lead to a dead end on every visit to the lobby, so the lobby
// reports that screen's lessons itself, one after another as the screen would, and looks for the next lesson.
public sealed partial class zelGUILogic_Lobby
{
    private static readonly (TutorialGroupState[] Groups, Func<bool> CanRun)[] LessonScreens =
    [
        ([TU_F_Skill, TU_F_Skill_LevelUp, TU_F_Skill_Equip], () => CanOpen(GameState.Skill)),
        ([TU_F_EquipmentDrone, TU_F_EquipmentDrone_Shop], () => CanOpen(GameState.DroneShop)),
        ([TU_F_EquipmentDrone_LobbyFirst], () => CanOpen(GameState.Drone)),
        // These take along the drone bought in the shop's lesson; without the shop and without a drone, there is
        // none to take, and the lessons would frame an empty formation.
        (
            [TU_F_EquipmentDrone_LobbySecond, TU_F_EquipmentDrone_Equip, TU_F_EquipmentDrone_EpisodePlay],
            () => CanOpen(GameState.DroneShop) || ms_DroneList.Count > 0
        ),
        ([TU_F_Mission_Lobby], () => CanOpen(GameState.Mission)),
        ([TU_F_Event_Mission], () => zelGUILogic_Event.CanOpen),
    ];

    private static bool CanOpen(GameState aState) => OpensAttribute.StepsOf(aState) is not null;

    /// <summary>Whether the lesson goes on in a screen that cannot be opened yet, so that the lobby reports it.</summary>
    public static bool GoesOnInAClosedScreen(TutorialGroupState aGroup) =>
        LessonScreens.Any(screen => screen.Groups.Contains(aGroup) && !screen.CanRun());

    /// <summary>The lessons still to be reported for the screen of the next forced lesson, if they cannot run.</summary>
    private static TutorialGroupState[] LessonsOfAClosedScreen()
    {
        var next = Enum.GetValues<TutorialGroupState>()
            .FirstOrDefault(group => group is >= TU_F_Episode and < TU_F_SuperNova && !IsDoneTutorial(group));
        foreach (var (groups, canRun) in LessonScreens)
        {
            if (groups.Contains(next) && !canRun())
                return [.. groups.Where(group => !IsDoneTutorial(group))];
        }
        return [];
    }

    /// <summary>Reports the lessons in turn, then goes on to the next; a refusal leaves them for the next visit.</summary>
    private void ReportLessons(IReadOnlyList<TutorialGroupState> aGroups, int aNext = 0)
    {
        if (aNext == aGroups.Count)
        {
            ShowForceTutorial();
            return;
        }
        Flow.Send_TutorialDone(
            aGroups[aNext],
            () => ReportLessons(aGroups, aNext + 1),
            () => SetLobbyPopupState(LobbyShowPopupState.Finish)
        );
    }
}
