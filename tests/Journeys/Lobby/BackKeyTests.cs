using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>Where Escape takes a player from the screens that she reaches in her first hour.</summary>
public class BackKeyTests
{
    [Fact]
    public void EscapeAnswersNoToTheBlackMarketsQuestion() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("BlackShop_Btn");
            game.WaitForState(GameState.ShopSpecial);
            game.Tap("NewOpen_Btn");
            game.WaitFor("FrmPopupYesNo");
            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.Key(Key.Escape);
            game.WaitForGone("FrmPopupYesNo");
            game.Settle();
            Assert.Equal(GameState.ShopSpecial, zelMainSystem.Instance.m_GameState);
            Assert.Equal(minerals, zelGlobalData.ms_Userinfo.cash);
        });

    [Fact]
    public void EscapeFromAFriendsProfileGoesBackToTheFriendList() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.MakeFriends(api.UserIndex, game.EnlistRival("Bea")));
            game.Tap("Menu_Btn");
            game.Tap("Friends_Btn");
            game.WaitFor("FrmFriend/Detail_Btn");
            game.Tap("FrmFriend/Detail_Btn");
            game.WaitForState(GameState.OtherUserMain);
            game.Settle();
            game.Key(Key.Escape);
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmFriend/Detail_Btn");
            game.Settle();
            game.Screenshot("Social/Friends-AfterProfile");
        });

    [Fact]
    public void OneEscapeAfterCollectingAllMailClosesOnlyWhatIsOnTop() =>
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
            // Before they can be read, the key leaves the rewards and the box beneath them as they are.
            game.Key(Key.Escape);
            game.Settle();
            Assert.True(game.IsShown("FrmRewardAlarmPopup") && game.IsShown("FrmMail"), "an early key closes nothing");
            // Read, the rewards go with the key as with a click; the box stays for the next key.
            game.Wait(1.2f);
            game.Key(Key.Escape);
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.True(game.IsShown("FrmMail"), "the box stays open");
            game.Key(Key.Escape);
            game.WaitForGone("FrmMail");
        });
}
