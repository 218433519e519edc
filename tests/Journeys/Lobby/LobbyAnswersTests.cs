using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>
/// A player who has looked away from the lobby for a while clicks where its buttons stood, with the mouse alone: the
/// lobby, which had slid its buttons away, answers that very click.
/// </summary>
public class LobbyAnswersTests
{
    /// <summary>Longer than the lobby waits before it slides its buttons away.</summary>
    private const float AWhile = 12;

    private const int FirstSortie = 80011;
    private const int Pip = 50003;
    private const int Glint = 50102;

    [Fact]
    public void AfterAScenarioResultAndTwoBacksEpisodesOpensWithAClick() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(15);
                game.GiveAdmission(api.UserIndex, FirstSortie);
            });
            game.Settle();
            game.Tap("BattleZone_Btn");
            game.WaitForState(GameState.BattleZone);
            game.Tap("BattleZone_05");
            game.WaitForState(GameState.Scenario_Main);
            game.WaitFor("FrmScenarioMain");
            game.Settle();
            game.Tap("Start_Btn");
            game.ClearTheStage(GameState.Scenario_Ingame);
            game.WaitFor("FrmScenarioResult");
            game.Wait(2.5f);
            for (int page = 0; page < 10 && game.IsShown("FrmLevelup"); page++)
            {
                game.Wait(2);
                game.Tap("FrmLevelup/BGSprite");
                game.Settle();
            }
            game.Tap("Okey_Btn");
            game.WaitForState(GameState.Scenario_Main);
            game.Settle();
            game.Tap("Back_Btn");
            game.WaitForState(GameState.BattleZone);
            game.Settle();
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            game.Settle();

            var episodes = RestingPlace(game, "FrmLobby/Episode_Btn");
            game.Wait(AWhile);
            Assert.False(game.CanTap("FrmLobby/Episode_Btn"), "the idle lobby has slid its buttons away");
            game.TapAt(episodes);
            game.WaitForState(GameState.EpisodeMain, 5);
        });

    [Fact]
    public void AfterCollectingAllMailTheMenuAndTheShopOpenWithAClick() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.Server.Realm.Transact(work =>
                    work.Accounts.Find(api.UserIndex)!
                        .SendMail(new Reward(UserAssetType.SocialPoint, 0, 10), title: 0, sender: "Bea")
                )
            );
            game.Settle();
            game.Tap("Mail");
            game.WaitFor("FrmMail/TotalReceive_Btn");
            game.Settle();
            game.Tap("FrmMail/TotalReceive_Btn");
            game.WaitForText(Localized.Str(Text.MailRewardTitle));
            game.Wait(1.2f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
            game.Settle();

            var menu = RestingPlace(game, "FrmLobby/Menu_Btn");
            var shop = RestingPlace(game, "FrmLobby/Shop_Btn");
            game.Wait(AWhile);
            game.TapAt(menu);
            game.WaitFor("FrmLobbyMenuPopup", 5);
            game.Tap("FrmLobbyMenuPopup/Close_Btn");
            game.WaitForGone("FrmLobbyMenuPopup");
            game.Wait(AWhile);
            game.TapAt(shop);
            game.WaitForState(GameState.Shop, 5);
        });

    /// <summary>After a restart the first click on Episodes opens the map, also once the lobby has slid away.</summary>
    [Fact]
    public void AfterARestartTheFirstClickOnEpisodesOpensTheMap() =>
        Journey.Play(
            game => game.ReachLobby(prepare: api => api.ClearStages(12)),
            game =>
            {
                game.ReachTitle();
                game.SignIn();
                game.Tap("Select_Btn");
                game.WaitFor("FrmLobby");
                game.Settle();
                var episodes = RestingPlace(game, "FrmLobby/Episode_Btn");
                game.Wait(AWhile);
                game.TapAt(episodes);
                game.WaitForState(GameState.EpisodeMain, 5);
                Assert.False(game.IsShown("FrmLotto"), "the click went where it was aimed");
            }
        );

    /// <summary>
    /// The lotto card's ticket button takes its click with a bought drone on show beside the pilot: the button in
    /// front answers, also on the idle lobby, rather than the drone behind it.
    /// </summary>
    [Fact]
    public void WithADroneOnShowTheLottoCardsTicketsButtonOpensTheTicketShop() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.EquipDrones(api.UserIndex, Pip, Glint));
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            var lobby = zelLobbyMain.Instance;
            game.WaitUntil(() => lobby.m_LobbyEquipDrone.All(drone => drone.IsAlive));
            var tickets = RestingPlace(game, "FrmLobby/Buy_Btn");
            game.Screenshot("Lobby/TicketsBesideADrone");
            game.TapAt(tickets);
            game.WaitForState(GameState.LottoShop, 5);
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.Settle();

            game.Wait(AWhile);
            Assert.False(game.CanTap("FrmLobby/Buy_Btn"), "the idle lobby has slid its buttons away");
            game.TapAt(tickets);
            game.WaitForState(GameState.LottoShop, 5);
            Assert.False(lobby.m_LobbyEquipDrone_TouchLock_Left, "the drone behind the card took no touch");
        });

    /// <summary>Where the player sees the button at rest, and where her mouse stays while she looks away.</summary>
    private static Vector2 RestingPlace(Game game, string path)
    {
        var box = game.Find(path).Get<HitBox>()!;
        return HitMap.Survey().AreaOf(box)!.Value.Visible.Center;
    }
}
