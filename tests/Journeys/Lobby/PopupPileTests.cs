namespace Ironlark.Journeys;

/// <summary>The popups that greet a return to the lobby come one at a time, in the greeting's order, each once.</summary>
public class PopupPileTests
{
    [Fact]
    public void TheMonthsSupplyRewardWaitsForTheOffersAndComesOnceAShowing() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            // Five won episodes today meet the realm's condition offer, and the supply base has a month's prize, which
            // the server paid when its list announced it.
            game.ChangePilot(zelGlobalData.ms_UserIdx, pilot => pilot.Record.Gold += 1000);
            zelGlobalData.ms_EpisodeSuccessCount = 5;
            zelGlobalData.KeepSupplyMonthlyReward(
                new HttpResponse.PlaySupplyList.MonthlyReward { item_type = (int)UserAssetType.Gold, amount = 1000 }
            );
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.None);
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.False(game.IsShown("FrmSupplyBaseRewardPopup"), "the prize waits for the offer");
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");
            game.WaitFor("FrmSupplyBaseRewardPopup/Close_Btn");
            game.Settle();
            game.Screenshot("Lobby/SupplyRewardAfterOffer");
            game.Tap("FrmSupplyBaseRewardPopup/Close_Btn");
            game.WaitForGone("FrmSupplyBaseRewardPopup");
            Assert.Equal(zelGUILogic_Lobby.LobbyShowPopupState.Finish, lobby.m_LobbyShowPopupState);

            // A popup closed later resumes the greeting at the offers, which have had their turn, and the prize.
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.ConditionPackage);
            game.Settle();
            Assert.False(game.IsShown("FrmPackage") || game.IsShown("FrmSupplyBaseRewardPopup"));
        });
}
