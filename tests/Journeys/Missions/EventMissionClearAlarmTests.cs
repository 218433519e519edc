/*
 * Drives one popup window through its three kinds of news: a cleared event mission in Part1, an
 * opened content in Part2 and finished drone missions in Part3. Each journey starts from a quiet
 * lobby, then shows the popup itself or puts the lobby's greeting on its open-stage step. Popup,
 * event window and lobby pass on what is pending through static fields, so the tests check those
 * fields beside the labels. A pending value has to be back at None once the player has followed it
 * or put it off.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Client.zelGUILogic_EventMissionClearAlarmPopup;

namespace Ironlark.Journeys;

public sealed class EventMissionClearAlarmTests
{
    /// <summary>
    /// The id after it, 6002, reads "30 Minutes on Deck"; both belong to the event titled "Time on
    /// Deck".
    /// </summary>
    private const int FirstTimeOnDeck = 6001;

    [Fact]
    public void AClearedEventMissionNamesItsEventAndClosingLetsTheLobbysGreetingGoOn() =>
        Journey.Play(game =>
        {
            ReachQuietLobby(game);
            var lobby = Client.Windows.Bound<zelGUILogic_Lobby>()!;
            zelMainSystem.Instance.ShowEventMissionClearAlarmPopup(PopupType.MissionAlarm, FirstTimeOnDeck + 1).Run();
            game.WaitFor("FrmEventMissionClearAlarmPopup");
            Assert.Equal(
                ("Time on Deck", "30 Minutes on Deck"),
                (game.TextOf("Part1/Title_Label"), game.TextOf("Part1/Main_Label"))
            );
            // Showing the popup is enough to set the checked mission, before any button is tapped.
            Assert.Equal(FirstTimeOnDeck + 1, ms_CheckEventMissionData?.m_Mission_id);
            game.Screenshot("Missions/EventMissionClearAlarm");
            // Set back to None by hand, so that the Finish asserted below can only come from
            // closing the popup.
            lobby.m_LobbyShowPopupState = zelGUILogic_Lobby.LobbyShowPopupState.None;
            game.Tap("Part1/Close_Btn");
            game.WaitForGone("FrmEventMissionClearAlarmPopup");
            Assert.Equal(zelGUILogic_Lobby.LobbyShowPopupState.Finish, lobby.m_LobbyShowPopupState);

            zelMainSystem.Instance.ShowEventMissionClearAlarmPopup(PopupType.MissionAlarm, FirstTimeOnDeck).Run();
            game.Tap("Part1/Okay_Btn");
            game.WaitForGone("FrmEventMissionClearAlarmPopup");
            // The event window opens on the cleared mission's event.
            game.WaitFor("FrmEvent/Page04");
            Assert.Equal("Time on Deck", game.TextOf("FrmEvent/Event_Title"));
            // Okay leaves this mark on while the event window is open, and closing that window
            // clears it.
            Assert.Equal(CheckEventMission.Checking_Move, ms_CheckEventMission);
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
            Assert.Equal(CheckEventMission.None, ms_CheckEventMission);
        });

    [Fact]
    public void AnOpenedContentPutOffIsForgotten() =>
        Journey.Play(game =>
        {
            ReachQuietLobby(game);
            // The popup gets 0 as its mission below, and its label follows this field instead.
            ms_ShowOpenStage = OpenContentsType.Clan;
            zelMainSystem.Instance.ShowEventMissionClearAlarmPopup(PopupType.OpenStage, 0).Run();
            game.WaitFor("FrmEventMissionClearAlarmPopup");
            Assert.Equal(GetStringByOpenContentsType(OpenContentsType.Clan), game.TextOf("Part2/Main_Label"));
            game.Screenshot("Missions/EventMissionClearAlarm-OpenStage");
            game.Tap("Part2/Close_Btn");
            game.WaitForText("You can find it in the lobby");
            // Close only brings up the notice; the content stays pending until the notice's own
            // Okay is tapped.
            Assert.Equal(OpenContentsType.Clan, ms_ShowOpenStage);
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            Assert.Equal(OpenContentsType.None, ms_ShowOpenStage);
        });

    [Fact]
    public void TheGreetingsWayToTheClanOpensTheListOrTheClansPage() =>
        Journey.Play(game =>
        {
            ReachQuietLobby(game);
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            ms_ShowOpenStage = OpenContentsType.Clan;
            // Entering the step by hand takes the greeting's way without the popup, and uses up
            // the pending content.
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.OpenStage);
            game.WaitFor("FrmClanList");
            Assert.Equal(OpenContentsType.None, ms_ShowOpenStage);
            game.Tap("FrmClanList/Close_Btn");
            game.WaitForGone("FrmClanList");

            // A member goes to her clan's page.
            int clan = game.GeneratedClan("Kestrels").ClanIdx;
            game.JoinClan(ms_UserIdx, clan);
            // The client's own copy of the clan is set beside the join, so that the same step now
            // leads to ClanMain and not to the list.
            ms_Userinfo.clan_idx = clan;
            ms_ShowOpenStage = OpenContentsType.Clan;
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.OpenStage);
            game.WaitForState(GameState.ClanMain);
            game.WaitFor("FrmClanMain/ClanName_Label");
            Assert.Equal(OpenContentsType.None, ms_ShowOpenStage);
        });

    [Fact]
    public void DroneMissionsPassOneByOneEachWithItsGearScore() =>
        Journey.Play(game =>
        {
            ReachQuietLobby(game);
            // The popup works on this very list and takes each mission out as it shows it: 101
            // leaves [102, 201], and the list is empty at the end.
            List<int> missions = [101, 102, 201];
            zelMainSystem.Instance.ShowEventMissionClearAlarmPopup(PopupType.DroneMissionAlarm, missions).Run();
            game.WaitFor("FrmEventMissionClearAlarmPopup");
            game.WaitFor("FrmGearScoreAlramPopup");
            // The bracket closes after the mission's name.
            Assert.Equal("[Seasoned Wing 1] Raise 2 drones to level 10.", game.TextOf("Part3/Main_Label"));
            Assert.Equal([102, 201], missions);
            game.Snapshot("Missions/EventMissionClearAlarm-Drones");
            // Nothing is tapped here: the popup moves on to the next mission by itself within this
            // wait.
            game.Wait(1.25f);
            Assert.Equal("[Seasoned Wing 2] Raise 3 drones to level 20.", game.TextOf("Part3/Main_Label"));
            game.WaitForGone("FrmEventMissionClearAlarmPopup", 3);
            Assert.Empty(missions);
        });

    /// <summary>The lobby, once its greeting has told what it cannot show yet.</summary>
    private static void ReachQuietLobby(Game game)
    {
        game.ReachLobby();
        game.WaitForGone("FrmItemGetAlarm");
    }
}
