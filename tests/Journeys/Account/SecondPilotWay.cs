namespace Ironlark.Journeys;

/// <summary>The way from the lobby to a second pilot's own lobby, her lessons passed.</summary>
public static class SecondPilotWay
{
    /// <summary>Recruits the second pilot from the lobby's menu and answers the notice of the lessons passed for her.</summary>
    public static void RecruitASecondPilot(this Game game)
    {
        game.Tap("Menu_Btn");
        game.Tap("Character_Btn");
        game.WaitForState(GameState.CharacterSelect);
        game.Tap("Character02_Btn");
        game.Tap("Buy_Btn");
        game.WaitForState(GameState.Lobby, 60);
        game.WaitFor("FrmLobby");
        game.WaitFor("FrmRewardAlarmPopup/Background_Black");
        game.Wait(0.8f);
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
        game.Settle();
    }
}
