namespace Ironlark.Journeys;

/// <summary>
/// A new account after the first twelve stages, about an hour of play: every mode that the lobby has opened to her by
/// then is entered through its own door, and each door leads to its screen.
/// </summary>
public class FirstHourTests
{
    /// <summary>The stages that open the modes of the first hour, up to the clan raids.</summary>
    private const int FirstHourStages = 12;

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
