namespace Ironlark.Journeys;

/// <summary>The way from the lobby through the battle zone to one of its modes.</summary>
public static class BattleZoneWay
{
    /// <summary>Opens the battle zone from the lobby, taps one of its tiles and waits for that mode's screen.</summary>
    public static void TapToTile(this Game game, string tile, GameState state, string window)
    {
        game.Settle();
        game.Tap("BattleZone_Btn");
        game.WaitForState(GameState.BattleZone);
        game.WaitFor("FrmBattleZone");
        game.Settle();
        game.Tap(tile);
        game.WaitForState(state);
        game.WaitFor(window);
        game.Settle();
    }
}
