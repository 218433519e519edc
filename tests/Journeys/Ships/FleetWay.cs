using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The way to the fleet home and through its first lesson.</summary>
internal static class FleetWay
{
    // A grade E raider (a load of 300 to 500 gold every 1,200 s, a hold of two) and its grade D.
    public const int Harrier = 70011;

    /// <summary>The episode stage whose clear opens the fleet to the lobby's banner.</summary>
    public const int OpensTheFleet = 11;

    /// <summary>Places a ship on the fleet's first gathering position, its hold empty.</summary>
    public static void PlaceFirst(Pilot pilot, string ship)
    {
        var fleet = pilot.Get<Fleet>();
        fleet.Places.Add(
            new()
            {
                position_type = (int)ShipPositionType.Gather,
                position_slot = 1,
                ship_idx = ship,
            }
        );
        fleet.Loads[ship] = [];
    }

    /// <summary>
    /// Signs in with an empty fleet and what <paramref name="give"/> adds to the pilot, after clearing the stages that
    /// open the fleet, and returns her account.
    /// </summary>
    public static ulong Arrive(Game game, Action<Pilot> give, int clearStages = OpensTheFleet)
    {
        ulong account = 0;
        game.ReachLobby(prepare: api =>
        {
            account = api.UserIndex;
            if (clearStages > 0)
                api.ClearStages(clearStages);
            // Each journey builds the fleet it needs, without the two ships that a new pilot comes with, and no
            // generated player raids its gathering unasked. The fleet's positions and size follow the level, so she
            // stays at the first, whatever the stages played to open the fleet brought her.
            game.ChangePilot(
                account,
                pilot =>
                {
                    (pilot.Record.Level, pilot.Record.Exp) = (1, 0);
                    pilot.Get<Fleet>().Ships.Clear();
                    pilot.Get<RivalRaidMark>().Raided = true;
                    give(pilot);
                }
            );
        });
        game.WaitForGone("FrmItemGetAlarm");
        return account;
    }

    /// <summary>
    /// Opens the fleet home from the lobby, through the battle zone's fleet card, and, on the first visit, reads its
    /// lesson to the end.
    /// </summary>
    public static void OpenFleet(Game game)
    {
        game.Tap("BattleZone_Btn");
        game.WaitForState(GameState.BattleZone);
        game.Tap("BattleZone_09");
        game.WaitForState(GameState.Navy_Main);
        game.WaitFor("FrmShipMain");
        PassLesson(game);
        game.Settle();
    }

    /// <summary>
    /// Enters the fleet home from the lobby's third banner, which turns to the fleet's picture every other ten seconds.
    /// </summary>
    public static void ByBanner(Game game)
    {
        var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
        game.WaitUntil(
            () => lobby.m_BannerList[2].m_MoveType == (int)LobbyBannerMoveType.Navy,
            25,
            "the fleet's banner"
        );
        // The buttons slide away while the lobby is left alone; a touch brings them back.
        game.Tap("CharacterDragArea");
        game.Settle();
        game.Tap("Banner03_Btn");
        game.WaitForState(GameState.Navy_Main);
        game.WaitFor("FrmShipMain");
        PassLesson(game);
        game.Settle();
    }

    public static void PassLesson(Game game, TutorialGroupState lesson = TutorialGroupState.TU_Ship)
    {
        if (zelGlobalData.IsDoneTutorial(lesson))
            return;
        game.WaitFor("FrmTutorial");
        while (game.IsShown("FrmTutorial"))
        {
            game.WaitUntil(() =>
                !game.IsShown("FrmTutorial") || Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch
            );
            if (game.IsShown("FrmTutorial/BG_Black"))
                game.Tap("FrmTutorial/BG_Black");
            game.Settle();
        }
        // The lesson pays with the reward popup.
        if (game.IsShown("FrmRewardAlarmPopup"))
        {
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
        }
    }
}
