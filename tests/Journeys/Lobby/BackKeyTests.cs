using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>Where Escape takes a player from the screens that she reaches in her first hour.</summary>
public class BackKeyTests
{
    [Fact]
    public void EscapeLeavesTheBlackMarketsQuestionOpen() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("BlackShop_Btn");
            game.WaitForState(GameState.ShopSpecial);
            game.Tap("NewOpen_Btn");
            game.WaitFor("FrmPopupYesNo");
            int minerals = zelGlobalData.ms_Userinfo.cash;
            // The question takes no back key: it stays unanswered, over the same screen.
            game.Key(Key.Escape);
            game.Settle();
            Assert.True(game.IsShown("FrmPopupYesNo"));
            Assert.Equal(GameState.ShopSpecial, zelMainSystem.Instance.m_GameState);
            Assert.Equal(minerals, zelGlobalData.ms_Userinfo.cash);
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
        });

    [Fact]
    public void EscapeFromAFriendsProfileGoesBackToTheLobby() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.MakeFriends(api.UserIndex, game.EnlistRival("Bea")));
            game.Tap("Menu_Btn");
            game.Tap("Friends_Btn");
            game.WaitFor("FrmFriend/Detail_Btn");
            game.Tap("FrmFriend/Detail_Btn");
            game.WaitForState(GameState.OtherUserMain);
            game.Settle();
            // The friend list was hidden with the lobby's other windows as the profile opened, and stays so.
            game.Key(Key.Escape);
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            game.Settle();
            Assert.False(game.IsShown("FrmFriend"));
        });

    /// <summary>
    /// Over another screen, Escape closes the options and the chat, as their X does, and the screen stays; in the
    /// lobby it asks to quit over them, and they stay until their X closes them.
    /// </summary>
    [Fact]
    public void EscapeClosesTheOptionsAndTheChatOverAScreenAndAsksToQuitOverThemInTheLobby() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Skill_Btn");
            game.WaitForState(GameState.Skill);
            foreach (var (button, window) in ((string, string)[])[("Option", "FrmGameSetup"), ("Chat", "FrmChat")])
            {
                game.Tap("FrmTopMenu/" + button);
                game.WaitFor(window);
                game.Settle();
                game.Key(Key.Escape);
                game.WaitForGone(window);
                Assert.Equal(GameState.Skill, zelMainSystem.Instance.m_GameState);
            }

            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            game.Tap("FrmTopMenu/Option");
            game.WaitFor("FrmGameSetup");
            game.Settle();
            game.Key(Key.Escape);
            game.WaitFor("FrmPopupYesNo");
            Assert.True(game.IsShown("FrmGameSetup"), "the key closes nothing in the lobby");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            game.Tap("FrmGameSetup/Close_Btn");
            game.WaitForGone("FrmGameSetup");
        });

    /// <summary>
    /// The events take the key by their window's own rule, not as their X: over another screen it hides them and the
    /// screen stays; in the lobby it asks to quit over them, and they stay until their X closes them.
    /// </summary>
    [Fact]
    public void EscapeHidesTheEventsOverAScreenAndAsksToQuitOverThemInTheLobby() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Skill_Btn");
            game.WaitForState(GameState.Skill);
            zelMainSystem.Instance.ShowEvent().Run();
            game.WaitFor("FrmEvent/Close_Btn");
            game.Settle();
            game.Key(Key.Escape);
            game.WaitForGone("FrmEvent");
            Assert.Equal(GameState.Skill, zelMainSystem.Instance.m_GameState);

            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            game.Settle();
            zelMainSystem.Instance.ShowEvent().Run();
            game.WaitFor("FrmEvent/Close_Btn");
            game.Settle();
            game.Key(Key.Escape);
            game.WaitFor("FrmPopupYesNo");
            Assert.True(game.IsShown("FrmEvent"), "the key closes nothing in the lobby");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
        });

    [Fact]
    public void InTheLobbyEscapeAsksToQuitOverTheMailAndItsRewards() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.Server.Realm.Transact(work =>
                    work.Accounts.Find(api.UserIndex)!
                        .SendMail(new Reward(UserAssetType.SocialPoint, 0, 10), title: 0, sender: "Bea")
                )
            );
            game.OpenMailbox();
            game.WaitFor("FrmMail/TotalReceive_Btn");
            game.Settle();
            game.Tap("FrmMail/TotalReceive_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            // The mail box is a popup over the lobby, where the key asks to quit and closes nothing.
            game.Key(Key.Escape);
            game.WaitFor("FrmPopupYesNo");
            Assert.True(game.IsShown("FrmRewardAlarmPopup") && game.IsShown("FrmMail"), "the key closes nothing");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            game.Wait(1.2f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
        });
}
