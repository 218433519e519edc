namespace Ironlark.Journeys;

/// <summary>The inventory's tabs as a new player presses them round the skip of its first lesson.</summary>
public sealed class InventoryLessonPressTests
{
    private static zelGUILogic_Inventory Window => Client.Windows.Get<zelGUILogic_Inventory>()!;

    [Fact]
    public void TheTicketsTabTakesItsFirstPressSoonAfterTheLessonsSkip() =>
        Journey.Play(game =>
        {
            game.ReachLobby(
                prepare: api => InventoryTests.Stock(game, api.UserIndex),
                tutorialsLeft: group => group == TutorialGroupState.TU_Inventory
            );
            Assert.True(game.PressAsPlayer("FrmLobby/Material_Btn").Answered);
            game.WaitForText("Your materials and tickets");
            var skip = game.PressAsPlayer("FrmTutorial/Skip_Btn");
            Assert.True(skip.Answered, skip.ToString());

            // The lesson's note dims the screen until she taps it away; a second and a half after the skip she goes
            // for the tickets, and the tab she sees takes that first press.
            var note = game.PressAsPlayer("FrmRewardAlarmPopup/Background_Black");
            Assert.True(note.Answered, note.ToString());
            game.Wait(Math.Max(0, skip.At + 1.5f - Game.Reaction - Time.Unscaled));
            var tickets = game.PressAsPlayer("FrmInventory/Tab06_Btn");
            Assert.True(tickets.Answered, tickets.ToString());
            Assert.InRange(tickets.At - skip.At, 1.4f, 2.5f);
            Assert.Equal(zelGUILogic_Inventory.InventoryType.Gacha, Window.m_InventoryType);
            Assert.True(game.IsShown("FrmInventory/Item_InfoPop"));
        });
}
