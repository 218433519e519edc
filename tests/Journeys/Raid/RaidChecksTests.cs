using Ironlark.Server;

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
            string needs = Localized.Str(Text.FreeSlotsNeeded, RaidChecks.FreeRoomNeeded);
            // The drone and gear questions come first where they apply; each goes on.
            string goOn = Localized.Str(Text.Launch);
            string asWorn = Localized.Str(Text.No);
            for (int asked = 0; asked < 2 && !game.Reads(needs); asked++)
            {
                game.WaitUntil(() => game.Reads(needs) || game.IsShown("FrmPopupOKCancel"), 30, "a question");
                if (!game.Reads(needs))
                    game.TapText(game.TextOf("FrmPopupOKCancel/Cancel_Label") == asWorn ? asWorn : goOn);
                game.Settle();
            }
            game.WaitForText(needs);
            // The three texts follow one another directly: the space and the break are their own.
            string question = game.TextOf("FrmPopupOKCancel/Main_Label");
            Assert.Equal("You need 3 free equipment slots. Your inventory is almost full.\nGo on anyway?", question);
            Assert.Equal(
                needs + Localized.Str(Text.RaidInventoryAlmostFull) + Localized.Str(Text.RaidGoOnQuestion),
                question
            );
            game.Screenshot("Raid/NeedsRoom");
            game.TapText(Localized.Str(Text.Launch));
            game.GoOnPastRaidChecks();
            game.WaitForState(GameState.RaidReal_UserRoom);
        });

    /// <summary>
    /// The drone question and the gear question keep the briefing's own order of answers: the drone question's
    /// amber answer goes on, the gear question's puts the best gear on, and each other answer is the other way.
    /// </summary>
    [Fact]
    public void TheDroneAndGearQuestionsOfferTheirAnswersInTheBriefingsOrder() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                game.OpenRaids(api.UserIndex);
                game.ChangePilot(api.UserIndex, pilot => pilot.AddDrone(50003));
                game.Give(api.UserIndex, (EquipKindType.Weapon, EquipGrade.C));
            });
            game.ReachRaidPage();
            game.Tap("FrmRaidMain/Enter_Btn");
            game.WaitFor("FrmRaidPopup");
            game.Settle();
            Assert.True(RaidChecks.DronesLeftOut(), "a drone left out");
            Assert.True(RaidChecks.GearLeftOut(), "gear left out");
            game.Tap("FrmRaidPopup/Creat_Btn");
            game.WaitForText(Localized.Str(Text.DroneSlotsLeftEmpty));
            Assert.Equal(
                (Localized.Str(Text.EquipDrones), Localized.Str(Text.Launch)),
                (game.TextOf("FrmPopupOKCancel/Cancel_Label"), game.TextOf("FrmPopupOKCancel/Okay_Label"))
            );
            game.Screenshot("Raid/DronesQuestion");
            float shortCaption = game.Find<Label>("FrmPopupOKCancel/Okay_Label").PrintedSize.Y;
            game.Tap("FrmPopupOKCancel/Okay_Btn");
            game.WaitForText(Localized.Str(Text.EmptyGearSlotQuestion));
            game.Settle();
            // The longer caption keeps the buttons' size of type, beside its key, as the short one does.
            Assert.Equal(shortCaption, game.Find<Label>("FrmPopupOKCancel/Okay_Label").PrintedSize.Y);
            Assert.Equal(
                (Localized.Str(Text.No), Localized.Str(Text.WearBest)),
                (game.TextOf("FrmPopupOKCancel/Cancel_Label"), game.TextOf("FrmPopupOKCancel/Okay_Label"))
            );
            game.Screenshot("Raid/GearQuestion");
            game.Tap("FrmPopupOKCancel/Okay_Btn");
            game.WaitFor("FrmEquipAutoPopup");
        });

    /// <summary>The briefing takes touches as soon as it shows, while its raid drones are still on their way.</summary>
    [Fact]
    public void TheBriefingTakesTouchesWhileItsDronesAreOnTheirWay() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.OpenRaids(api.UserIndex));
            game.ReachRaidPage();
            game.Network.Delay("/raid/drone/info", 300);
            game.Tap("FrmRaidMain/Enter_Btn");
            game.WaitFor("FrmRaidPopup");
            // Two seconds, where the drones' reply takes ten.
            game.WaitUntil(() => !LockWatch.IsLocked, 2, "the briefing is open to touches");
            game.Tap("FrmRaidPopup/NonCheck_Btn");
            Assert.True(game.IsShown("FrmRaidPopup/UnCheck"));
            game.Settle();

            // Its close only puts it away; the top menu's way back leads to the raid page.
            game.Tap("FrmRaidPopup/Close_Btn");
            game.WaitForGone("FrmRaidPopup");
            Assert.Equal(GameState.RaidReal_Popup, zelMainSystem.Instance.m_GameState);
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.RaidReal_Main);
        });
}
