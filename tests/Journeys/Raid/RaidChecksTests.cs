namespace Ironlark.Journeys;

/// <summary>The questions the raid briefing asks before a room is made.</summary>
public class RaidChecksTests
{
    /// <summary>
    /// With too few free slots for a raid's drops the briefing says how many it needs, that the inventory is almost
    /// full, and asks whether to go on; going on makes the room.
    /// </summary>
    [Fact]
    public void ANearlyFullInventoryIsToldWhatTheRaidNeedsAndMayGoOn() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                game.OpenRaids(api.UserIndex);
                game.FillEquipment(api.UserIndex, freeSlots: 1);
            });
            game.ReachRaidPage();
            game.Tap("FrmRaidMain/Enter_Btn");
            game.WaitFor("FrmRaidPopup");
            game.Settle();
            game.Tap("FrmRaidPopup/Creat_Btn");
            string needs = Localized.Str(Text.RaidNeedsRoom, RaidChecks.FreeRoomNeeded);
            // The drone and gear questions come first where they apply; each goes on.
            for (int asked = 0; asked < 2 && !game.Reads(needs); asked++)
            {
                game.WaitUntil(() => game.Reads(Localized.Str(Text.RaidGoOn)), 30, "a question");
                if (!game.Reads(needs))
                    game.TapText(Localized.Str(Text.RaidGoOn));
                game.Settle();
            }
            game.WaitForText(needs);
            Assert.True(game.Reads("A raid needs 3 free equipment slots. Your inventory is almost full."));
            Assert.True(game.Reads("Go on anyway?"));
            game.Screenshot("Raid/NeedsRoom");
            game.TapText(Localized.Str(Text.RaidGoOn));
            game.GoOnPastRaidChecks();
            game.WaitForState(GameState.RaidReal_UserRoom);
        });
}
