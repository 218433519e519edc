/*
 * Walks through five growth screens in one sign-in and reads the lesson that each brings on its
 * first visit. OpenDetail reaches the buttons of a weapon's details, and Read taps a lesson to its
 * end, closes the reward and waits until the lesson is booked. The path is one chain in which each
 * step starts on the screen where the one before ended, so steps cannot be moved on their own.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The first visit of each growth screen brings its lesson, which is booked once it is read.</summary>
public sealed class GrowthLessonTests
{
    /// <summary>
    /// Serves twice: as the filter for the tutorials left open at sign-in, and as the list checked
    /// at the end. A lesson added here therefore needs a visit in the test as well.
    /// </summary>
    private static readonly TutorialGroupState[] Lessons =
    [
        TutorialGroupState.TU_Equipment_OptionChange,
        TutorialGroupState.TU_Equipment_Awaken,
        TutorialGroupState.TU_Equipment_SocketChange,
        TutorialGroupState.TU_Lab,
        TutorialGroupState.TU_Lab_Equip,
    ];

    /// <summary>Reads the lesson's pages to its end, and closes its reward.</summary>
    private static void Read(Game game, TutorialGroupState aLesson)
    {
        game.WaitFor("FrmTutorial/BG_Black");
        game.Screenshot($"Tutorial/{aLesson}");
        // The number of pages is not assumed; tapping goes on until the black background is gone.
        while (game.IsShown("FrmTutorial/BG_Black"))
        {
            // Waits until the tutorial accepts touches. The first condition ends the wait if the
            // lesson closes meanwhile, and keeps the tutorial window from being read in that case.
            game.WaitUntil(() =>
                !game.IsShown("FrmTutorial/BG_Black")
                || Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch
            );
            // Checked again, because the wait may have ended with the lesson closing, which leaves
            // nothing to tap.
            if (game.IsShown("FrmTutorial/BG_Black"))
                game.Tap("FrmTutorial/BG_Black");
            game.Settle();
        }
        game.WaitFor("FrmRewardAlarmPopup/Background_Black");
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
        // The booking is waited for, not asserted at once, as it may come after the reward has
        // closed.
        game.WaitUntil(() => IsDoneTutorial(aLesson));
        game.Settle();
    }

    private static void OpenDetail(Game game, string piece)
    {
        // Going back from the awakening screen already ends in EquipMain, which has only the row
        // left to tap; from the lobby the screen must be opened first.
        if (zelMainSystem.Instance.m_GameState != GameState.EquipMain)
            game.OpenEquipment();
        game.Settle();
        game.Tap(game.Rows().First(row => row.m_EquipIdx == piece).Node);
        game.WaitFor("FrmEquipPopup/Socket_Btn");
    }

    [Fact]
    public void TheOptionAwakenSocketAndLaboratoryLessonsRunOnTheirFirstVisit() =>
        Journey.Play(game =>
        {
            string rifle = "";
            game.ReachLobby(
                prepare: api =>
                {
                    // Normal 1-3 opens the laboratory.
                    api.ClearStages(13);
                    game.ChangePilot(
                        api.UserIndex,
                        pilot =>
                        {
                            var item = pilot.AddEquipment(pilot.ItemOf(EquipKindType.Weapon, EquipGrade.B));
                            item.AwakenType = AwakenType.Fire;
                            rifle = item.Index;
                        }
                    );
                },
                tutorialsLeft: Lessons.Contains
            );
            OpenDetail(game, rifle);
            game.Tap("FrmEquipPopup/ChangeOption_Btn");
            Read(game, TutorialGroupState.TU_Equipment_OptionChange);
            game.Tap("FrmEquipOptionChange/Close_Btn");
            game.WaitForGone("FrmEquipOptionChange/Close_Btn");

            // The details are still open after the option popup closes, so its next button can be
            // tapped directly. Leaving for the awakening screen changes the game state, and the
            // details have to be opened again after it.
            game.Tap("FrmEquipPopup/WakeUp_Btn");
            game.WaitForState(GameState.EquipAwaken);
            Read(game, TutorialGroupState.TU_Equipment_Awaken);
            game.Tap("Back_Btn");
            game.WaitForState(GameState.EquipMain);

            OpenDetail(game, rifle);
            game.Tap("FrmEquipPopup/Socket_Btn");
            game.WaitForState(GameState.EquipSocket);
            Read(game, TutorialGroupState.TU_Equipment_SocketChange);
            game.Tap("Back_Btn");
            game.WaitForState(GameState.EquipMain);
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Lobby);

            game.Tap("Laboratory_Btn");
            game.WaitForState(GameState.Laboratory);
            Read(game, TutorialGroupState.TU_Lab);
            // The button named Skill is the one that leads to the laboratory's equipment state.
            game.Tap("FrmLaboratory/Skill_Btn");
            game.WaitForState(GameState.LaboratoryEquipment);
            Read(game, TutorialGroupState.TU_Lab_Equip);
            Assert.All(Lessons, lesson => Assert.True(IsDoneTutorial(lesson), $"{lesson}"));
        });
}
