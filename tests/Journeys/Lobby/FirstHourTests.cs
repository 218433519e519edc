using System.Globalization;

namespace Ironlark.Journeys;

/// <summary>
/// A new account after the first fourteen stages, about an hour of play: every mode that the lobby has opened to her by
/// then is entered through its own door, and each door leads to its screen.
/// </summary>
public class FirstHourTests
{
    /// <summary>The stages that open the modes of the first hour, up to the scenario.</summary>
    private const int FirstHourStages = 14;

    [Fact]
    public void EveryModeThatTheFirstHourOpensIsEnteredThroughItsDoor() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(FirstHourStages));
            game.Settle();

            (string Tile, GameState Screen, string Picture)[] zones =
            [
                ("BattleZone_01", GameState.Outpost_Ready, "Outpost"),
                ("BattleZone_02", GameState.Training_Ready, "Training"),
                ("BattleZone_06", GameState.Supply_Ready, "Supply"),
                ("BattleZone_05", GameState.Scenario_Main, "Scenario"),
                ("BattleZone_04", GameState.RaidReal_Main, "Raid"),
                ("BattleZone_09", GameState.Navy_Main, "Fleet"),
            ];
            foreach (var (tile, screen, picture) in zones)
            {
                EnterBattleZone(game);
                game.Tap(tile);
                game.WaitForState(screen, 60);
                game.Settle();
                game.Screenshot($"FirstHour/{picture}");
                // No floor climbed yet: no all-clear, and no empty panel where it would stand.
                if (screen == GameState.Outpost_Ready)
                    Assert.False(game.IsShown("FreeClear"));
                if (screen == GameState.Navy_Main)
                    SailWhileGathering(game);
                BackToLobby(game);
            }

            (string Tile, GameState Screen, string Picture)[] versus =
            [
                ("PvpZone_01", GameState.PVPRealVS_Main, "Duel"),
                ("PvpZone_02", GameState.PVPDrone_Main, "DroneArena"),
            ];
            // Before her first duel the server has no duel record of hers, and the duel page says so in its log.
            game.AllowError("Vs1Info recv Error: 271");
            foreach (var (tile, screen, picture) in versus)
            {
                EnterBattleZone(game);
                game.Tap("BattleZone_03");
                game.WaitForState(GameState.PvpZone);
                game.WaitFor("FrmPvpZone");
                game.Settle();
                game.Tap(tile);
                game.WaitForState(screen, 60);
                game.Settle();
                game.Screenshot($"FirstHour/{picture}");
                if (screen == GameState.PVPRealVS_Main)
                {
                    // Betting opens before her first duel, with the tickets she holds.
                    game.Tap("Expectation_Btn");
                    game.WaitFor("FrmArenaVSBetting");
                    game.Settle();
                    game.Screenshot("FirstHour/DuelBetting");
                    game.Tap("FrmArenaVSBetting/Close_Btn");
                    game.WaitForGone("FrmArenaVSBetting");
                }
                BackToLobby(game);
            }

            // The clan's door opens the clan list to one who has none; the laboratory's its own screen.
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList");
            game.Settle();
            game.Screenshot("FirstHour/Clans");
            game.Tap("FrmClanList/Close_Btn");
            game.WaitForGone("FrmClanList");
            game.Settle();
            game.Tap("Laboratory_Btn");
            game.WaitForState(GameState.Laboratory, 60);
            game.Settle();
            game.Screenshot("FirstHour/Laboratory");
            BackToLobby(game);
        });

    // The two ships that a new pilot comes with: a harvester and a raider.
    private const int Pelican = 70051,
        Harrier = 70011;

    /// <summary>
    /// Her harvester goes out gathering, and her raider then sails in a fleet battle against a player of the raid
    /// list, to its result; the raid on her gathering that follows is open for revenge.
    /// </summary>
    private static void SailWhileGathering(Game game)
    {
        FleetWay.PassLesson(game);
        game.Settle();
        game.Tap("Ship01");
        game.WaitFor("FrmShipSetupPopup");
        game.Settle();
        game.Tap(ShipRow(Pelican).Node);
        game.Tap("Explore_Btn");
        game.WaitForGone("FrmShipSetupPopup");
        game.Settle();
        Assert.Equal("Setting out", game.TextOf("Ship01_Progress/Main_Label"));

        // The least seasoned player of the raid list is the one to raid.
        var weakest = game.FindAll("Page_01_Panel/Level_label")
            .MinBy(label => int.Parse(label.Get<Label>()!.Text[3..], CultureInfo.InvariantCulture))!;
        game.Tap(weakest.GetInParent<zelGUI_ShipMainAttack_ListItem>()!.Node.FindDeep("PlunderBtn")!);
        game.WaitForState(GameState.Navy_Ready, 60);
        game.WaitFor("FrmShipBattle");
        game.Settle();
        game.Tap("User01_Ship01");
        game.WaitFor("FrmShipSetupPopup");
        game.Settle();
        game.Tap(ShipRow(Harrier).Node);
        game.Tap("Save_Btn");
        game.WaitForGone("FrmShipSetupPopup");
        game.Settle();
        Assert.True(game.IsShown("User01_Ship01/ActiveBG"));
        game.Screenshot("FirstHour/FleetTarget");

        game.Tap("BattleStart");
        game.WaitForState(GameState.Navy_Ingame, 60);
        game.WaitFor("FrmShipIngame", 60);
        game.Wait(3f);
        game.Screenshot("FirstHour/FleetBattle");
        game.WaitFor("FrmShipResultPopup", 240);
        game.Settle();
        game.Screenshot("FirstHour/FleetResult");
        game.Tap("FrmShipResultPopup/Okay_Btn");
        game.WaitForState(GameState.Navy_Main, 60);
        game.WaitFor("FrmShipMain");
        game.Settle();

        // Once her harvester's first load has come in, a generated player raids it, and her revenge list has a row.
        game.SkipTime(TimeSpan.FromMinutes(25));
        BackToLobby(game);
        zelMainSystem.SetGameState(GameState.Navy_Main, aShowLoading: true);
        game.WaitForState(GameState.Navy_Main);
        game.WaitFor("FrmShipMain");
        game.Settle();
        Assert.Single(zelGlobalData.ms_ShipDefenceList);
        game.Screenshot("FirstHour/FleetRaided");
        game.Tap("Page_02_Panel/RevengeBtn");
        game.WaitForState(GameState.Navy_Ready, 60);
        game.WaitFor("FrmShipBattle");
        game.Settle();
        Assert.Equal(ShipPlayReadyType.Defence, zelGlobalData.ms_ShipPlayReadyType);
        game.Screenshot("FirstHour/FleetRevenge");
    }

    private static zelGUI_Ship_List_Slot ShipRow(int shipId) =>
        Scenes
            .FindAll<zelGUI_Ship_List_Slot>()
            .First(slot =>
                slot.Node.GetInParent<ScrollView>() is not null
                && zelGlobalData.GetShipListDetailByIndex(slot.m_ShipIndex)?.ship_id == shipId
            );

    private static void EnterBattleZone(Game game)
    {
        game.Tap("BattleZone_Btn");
        game.WaitForState(GameState.BattleZone);
        game.WaitFor("FrmBattleZone");
        game.Settle();
    }

    private static void BackToLobby(Game game)
    {
        zelMainSystem.SetGameState(GameState.Lobby, aShowLoading: true);
        game.WaitForState(GameState.Lobby);
        game.WaitFor("FrmLobby");
        game.Settle();
    }
}
