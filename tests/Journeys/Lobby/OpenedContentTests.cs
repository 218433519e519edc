namespace Ironlark.Journeys;

/// <summary>The door that a first clear opens, announced on its card and its result, and gone to from there.</summary>
public class OpenedContentTests
{
    // Act 2's second stage opens the clan: its card and its notice name it.
    private const int ClanStage = 7;

    [Fact]
    public void TheClanIsAnnouncedAndGoNowLeadsToTheClanListWhoseLobbyAnswersAfterIt() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(api => api.ClearStages(ClanStage - 1));
            Assert.Equal("Clan\n OPEN", game.TextOf("Stage_2/Stage2_ContentsOpen"));
            game.Screenshot("Episode/CardOpensTheClan");
            game.Launch("Stage_2");
            WinTheStage(game);
            game.WaitFor("FrmIngameResult");
            game.WaitUntil(() =>
            {
                if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                return game.CanTap("FrmEventMissionClearAlarmPopup/Okay_Btn");
            });
            game.Settle();
            Assert.Equal("Clan", game.TextOf("FrmEventMissionClearAlarmPopup/Part2/Main_Label"));
            game.Screenshot("Result/ClanUnlocked");
            game.Tap("FrmEventMissionClearAlarmPopup/Okay_Btn");

            // GO NOW ends on the clan list, before the lobby's offers.
            game.WaitForState(GameState.Lobby, 60);
            game.WaitFor("FrmClanList", 60);
            game.Settle();
            Assert.False(game.IsShown("FrmSimpleEquipPopup") || game.IsShown("FrmPackage"));
            game.Screenshot("Lobby/ClanOpenedGoNow");
            game.Tap("FrmClanList/Close_Btn");
            game.WaitForGone("FrmClanList");
            game.Settle();
            game.Tap("BattleZone_Btn");
            game.WaitForState(GameState.BattleZone);
            game.WaitFor("FrmBattleZone");
            zelMainSystem.SetGameState(GameState.Lobby, aShowLoading: true);
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            game.Settle();
            // The better gear that the stage brought waits for this showing of the lobby.
            game.Tap("FrmSimpleEquipPopup/Close_Btn");
            game.WaitForGone("FrmSimpleEquipPopup");
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList");
        });

    private static void WinTheStage(Game game)
    {
        for (int round = 0; round < 60 && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame; round++)
        {
            game.DefeatTheEnemies();
            if (!game.FollowTheRoute())
                game.Wait(1);
        }
    }
}
