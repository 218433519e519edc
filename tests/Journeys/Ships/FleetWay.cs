using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The way to the fleet home and through its first lesson.</summary>
internal static class FleetWay
{
    // A grade E raider (a load of 300 to 500 gold every 1,200 s, a hold of two) and its grade D.
    public const int Harrier = 70011;

    /// <summary>Signs in with what <paramref name="give"/> adds to the pilot, and returns her account.</summary>
    public static ulong Arrive(Game game, Action<Pilot> give)
    {
        ulong account = 0;
        game.ReachLobby(prepare: api =>
        {
            account = api.UserIndex;
            game.ChangePilot(account, give);
        });
        game.WaitForGone("FrmItemGetAlarm");
        return account;
    }

    /// <summary>Opens the fleet home and, on the first visit, reads its lesson to the end.</summary>
    public static void OpenFleet(Game game)
    {
        zelMainSystem.SetGameState(GameState.Navy_Main, aShowLoading: true);
        game.WaitForState(GameState.Navy_Main);
        game.WaitFor("FrmShipMain");
        PassLesson(game);
        game.Settle();
    }

    public static void PassLesson(Game game)
    {
        if (zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Ship))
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
