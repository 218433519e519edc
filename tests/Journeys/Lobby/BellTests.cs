namespace Ironlark.Journeys;

/// <summary>The bell of the top menu and the hints it lists.</summary>
public class BellTests
{
    /// <summary>
    /// The bell opens its hints and a second press on it closes them, as a press anywhere beside them does. A list
    /// with nothing in it says so; one with hints shows them, and the bell's mark reads what the list holds.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheBellOpensAndClosesItsHintsAndSaysWhenNoneWait(int aCleared) =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(aCleared));
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            // Where the player aims at the bell, which the open list's click catcher then lies over.
            var bell = HitMap.Survey().AreaOf(game.Find("Alarm").Get<HitBox>()!)!.Value.Whole.Center;
            game.Tap("Alarm");
            game.WaitFor("Alarm_List");
            game.Settle();
            int hints = zelGlobalData.ms_AlarmList.Count;
            Assert.Equal(aCleared > 0, hints > 0);
            Assert.Equal(hints, game.FindAll("Alarm_Grid/PF_AlarmList_ListItem").Count);
            Assert.Equal(hints == 0, game.Reads("Nothing is waiting for you right now."));
            Assert.Equal(hints > 0, game.IsShown("Alarm_NewIcon"));
            game.Screenshot(hints == 0 ? "Lobby/BellNothingWaits" : "Lobby/BellHints");
            game.Wait(0.7f);
            game.TapAt(bell);
            game.WaitForGone("Alarm_List", 1);
            // Opened again, and closed beside the list.
            game.Wait(0.7f);
            game.Tap("Alarm");
            game.WaitFor("Alarm_List");
            game.Wait(0.7f);
            game.Tap("AlarmCol");
            game.WaitForGone("Alarm_List", 1);
        });
}
