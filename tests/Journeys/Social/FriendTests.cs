/*
 * Plays friend requests, gifts of points and the ending of a friendship through the friend window,
 * checking labels, marks and request counts. One test runs two clients together; the others run
 * one client against generated players or against answers scripted on its network. The two clients
 * coordinate through a shared dictionary, where each side sets a key when its part is done and
 * waits for the other's, in the order bea, asked, accepted, gifted, deleted. Visits to the window
 * mostly go through OpenFriends and CloseFriends, which start from the lobby and return to it.
 */
using System.Collections.Concurrent;

namespace Ironlark.Journeys;

public class FriendTests
{
    /// <summary>
    /// Ada finds Bea and asks her; Bea sees the mark, accepts, and both are friends. Ada's points reach Bea as mail,
    /// and Bea ends the friendship only once she has said yes to it.
    /// </summary>
    [Fact]
    public void TwoPlayersBecomeFriendsAndSendPoints()
    {
        // Both journeys write and poll this while the other is running, hence the concurrent type.
        // Only the presence of a key counts; the value 1 is never read.
        var steps = new ConcurrentDictionary<string, int>();
        Journey.Together(new JourneyOptions(), game => Ada(game, steps), game => Bea(game, steps));
        // The five keys are bea, asked, accepted, gifted and deleted. A step added to the
        // handshake has to raise this number as well.
        Assert.Equal(5, steps.Count);
    }

    private static void Ada(Game game, ConcurrentDictionary<string, int> steps)
    {
        game.ReachLobby(nickname: "Ada");
        // Bea can be found by name only once she has signed in, so the search waits for her.
        game.WaitUntil(() => steps.ContainsKey("bea"), 60, "Bea has come");
        OpenFriends(game);
        game.Tap("FrmFriend/Tab02_Btn");
        // The search field is bare: the window words no hint of its own.
        Assert.Null(game.Find<TextInput>("FrmFriend/Search_Input").Hint);
        game.Type("FrmFriend/Search_Input", "Bea");
        game.Tap("FrmFriend/Search_Btn");
        game.WaitFor("FrmFriend/Request_Btn");
        Assert.Equal("Bea", game.TextOf("FrmFriend/Name_label"));
        game.Settle();
        game.Screenshot("Social/Friend-Search");
        game.Tap("FrmFriend/Request_Btn");
        game.Settle();
        // The request goes quietly to the requests sent.
        Assert.Equal(1, zelGlobalData.ms_FriendRequestCount);
        Assert.False(game.IsShown("FrmItemGetAlarm"), "no word follows the request");
        game.Screenshot("Social/Friend-RequestSent");
        game.Tap("FrmFriend/Tab03_Btn");
        game.WaitFor("FrmFriend/RequestCancel_Btn");
        Assert.Equal("1 / 30", game.TextOf("FrmFriend/AcceptCount_Label"));
        // Set only after the request is seen among those sent, because Bea goes looking for it as
        // soon as the key appears.
        steps["asked"] = 1;
        CloseFriends(game);

        game.WaitUntil(() => steps.ContainsKey("accepted"), 60, "Bea has accepted");
        // Bea accepted on her own client; Ada learns of it by opening the window again, without
        // leaving the lobby.
        OpenFriends(game);
        game.WaitFor("FrmFriend/Honor_Btn");
        Assert.Equal("1 / 50 friends", game.TextOf("FrmFriend/FriendCount_Label"));
        Assert.Equal("Bea", game.TextOf("FrmFriend/Name_label"));
        game.Tap("FrmFriend/Honor_Btn");
        game.Settle();
        Assert.False(game.Find<Button>("FrmFriend/Honor_Btn").Interactable, "one gift a day");
        // Send-to-all stays open although her only friend has already had today's gift: the client
        // does not work out for itself whether anybody is left to give to.
        Assert.True(
            game.Find<Button>("FrmFriend/All_Btn").Interactable,
            "the server sorts out who may be given points"
        );
        game.Screenshot("Social/Friend-Gifted");
        steps["gifted"] = 1;
        CloseFriends(game);

        // This wait spans the longest stretch of Bea's side: she returns to the lobby, collects
        // the mail, refuses the question once and only then ends the friendship.
        game.WaitUntil(() => steps.ContainsKey("deleted"), 90, "Bea has ended the friendship");
        OpenFriends(game);
        game.Settle();
        Assert.Equal("0 / 50 friends", game.TextOf("FrmFriend/FriendCount_Label"));
        Assert.Empty(game.FindAll("FrmFriend/Honor_Btn"));
        CloseFriends(game);
    }

    /// <summary>
    /// Bea's half of the handshake. Each key is set after the screen has shown the result and
    /// before the window is closed, so Ada may go on while Bea is still closing hers.
    /// </summary>
    private static void Bea(Game game, ConcurrentDictionary<string, int> steps)
    {
        game.ReachLobby(nickname: "Bea");
        steps["bea"] = 1;
        game.WaitUntil(() => steps.ContainsKey("asked"), 60, "Ada has asked");
        // Bea was in the lobby before the request was made, so she enters it afresh and waits for
        // the menu's mark to appear.
        game.LeaveAndReturnToTheLobby();
        game.WaitFor("Menu_NewIcon");
        OpenFriends(game);
        Assert.True(game.IsShown("FrmFriend/Tab04_NewIcon"), "the received requests are marked");
        game.Tap("FrmFriend/Tab04_Btn");
        game.WaitFor("FrmFriend/Accept_Btn");
        Assert.Equal("Ada", game.TextOf("FrmFriend/Name_label"));
        game.Settle();
        game.Screenshot("Social/Friend-Received");
        game.Tap("FrmFriend/Accept_Btn");
        game.Settle();
        Assert.False(game.IsShown("FrmFriend/Tab04_NewIcon"), "nothing more to answer");
        game.Tap("FrmFriend/Tab01_Btn");
        game.WaitFor("FrmFriend/Delete_Btn");
        Assert.Equal("1 / 50 friends", game.TextOf("FrmFriend/FriendCount_Label"));
        Assert.Equal("Ada", game.TextOf("FrmFriend/Name_label"));
        game.Screenshot("Social/Friend-List");
        steps["accepted"] = 1;
        CloseFriends(game);

        game.WaitUntil(() => steps.ContainsKey("gifted"), 60, "Ada has sent points");
        game.LeaveAndReturnToTheLobby();
        game.WaitFor("Mail_NewIcon");
        // Read before anything is collected, so that the later comparison measures this mail
        // alone.
        int points = zelGlobalData.ms_Userinfo.sns_point;
        game.Tap("Mail");
        game.WaitFor("FrmMail/Receive_Btn");
        Assert.Equal("Ada", game.TextOf("FrmMail/Message_Title"));
        game.Tap("FrmMail/TotalReceive_Btn");
        game.WaitFor("FrmRewardAlarmPopup");
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitForGone("FrmRewardAlarmPopup");
        // Ada's one gift is expected to be 10, written out here, whereas the journey with the
        // generated players reads the amount from the server's tables.
        Assert.Equal(points + 10, zelGlobalData.ms_Userinfo.sns_point);
        game.Tap("FrmMail/Close_Btn");
        game.WaitForGone("FrmMail");
        Assert.False(game.IsShown("Mail_NewIcon"), "no mail is left");

        OpenFriends(game);
        game.WaitFor("FrmFriend/Delete_Btn");
        game.Tap("FrmFriend/Delete_Btn");
        game.WaitFor("FrmPopupYesNo/Close_Btn");
        // The first question is closed without a yes, and the count must still read 1. The second
        // pass answers yes, and the count falls to 0.
        game.Tap("FrmPopupYesNo/Close_Btn");
        game.WaitForGone("FrmPopupYesNo");
        Assert.Equal("1 / 50 friends", game.TextOf("FrmFriend/FriendCount_Label"));
        game.Tap("FrmFriend/Delete_Btn");
        game.WaitFor("FrmPopupYesNo/Okay_Btn");
        game.Tap("FrmPopupYesNo/Okay_Btn");
        game.WaitForGone("FrmPopupYesNo");
        game.Settle();
        Assert.Equal("0 / 50 friends", game.TextOf("FrmFriend/FriendCount_Label"));
        game.Screenshot("Social/Friend-Empty");
        steps["deleted"] = 1;
        CloseFriends(game);
    }

    /// <summary>An opening refused half-way goes on from the list that the player refreshes.</summary>
    [Fact]
    public void ARefreshAfterAFailedOpeningLoadsTheListsThatWereMissed() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            // The scripted refusal serves one request, so the refresh later in this journey
            // reaches the real server. The lists sent and received come after this one in the
            // opening and are therefore never asked for.
            game.Network.Answer("/friend/list/recommend", """{"result_code":99}""");
            game.AllowError("recv Error");
            // Opened by hand instead of through OpenFriends, because the refusal's popup has to be
            // answered before the window can be used.
            game.Tap("Menu_Btn");
            game.WaitFor("Friends_Btn");
            game.Tap("Friends_Btn");
            game.WaitFor("FrmPopup/Okay_Btn");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            // Counted after the failed opening, so the one further request expected for each list
            // can come only from the refresh.
            int sent = game.Network.CountOf("/friend/list/request");
            int received = game.Network.CountOf("/friend/list/response");

            game.Tap("FrmFriend/Tab02_Btn");
            game.Tap("FrmFriend/Refresh_Btn");
            game.Settle();
            Assert.Equal(sent + 1, game.Network.CountOf("/friend/list/request"));
            Assert.Equal(received + 1, game.Network.CountOf("/friend/list/response"));
            // The finished state shows that the refresh completed the whole opening, not just the
            // list of the tab in view.
            Assert.Equal(zelGlobalData.NewCheckState.NewCheck_Click_Finish, zelGlobalData.m_NewCheckState_Friend);
            Assert.True(game.IsShown("FrmFriend/Search"));
            CloseFriends(game);
        });

    /// <summary>A page that lists nobody, its list left out, is an empty page: the opening goes on to the next list.</summary>
    [Fact]
    public void AnOpeningPageWithoutItsListGoesOnToTheNextList() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            // Taken before the window opens, so that requests made earlier by the lobby do not
            // count.
            int received = game.Network.CountOf("/friend/list/response");
            // The answer succeeds but carries no result field at all, which is a different case
            // from an empty list.
            game.Network.Answer("/friend/list/normal", """{"result_code":0,"cont":1}""");
            OpenFriends(game);
            Assert.False(game.IsShown("FrmPopup"), "no refusal is told");
            // One more request for the received list proves that the opening went past the page
            // without its list.
            Assert.Equal(received + 1, game.Network.CountOf("/friend/list/response"));
            Assert.Equal(zelGlobalData.NewCheckState.NewCheck_Click_Finish, zelGlobalData.m_NewCheckState_Friend);
            CloseFriends(game);
        });

    /// <summary>With no friend to give points to, send-to-all still asks the server, which gives nothing.</summary>
    [Fact]
    public void SendPointsToAllAsksTheServerWithNobodyToGiveTo() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            OpenFriends(game);
            // Makes sure of the test's premise: with a friend in the list, the press would no
            // longer show the case of nobody to give to.
            Assert.Empty(zelGlobalData.ms_FriendNormalList);
            game.Settle();
            // An empty list says nothing of its own.
            Assert.False(game.Reads("Nobody here yet."));
            game.Screenshot("Social/FriendsSendToNobody");
            game.Screenshot("Social/FriendsSendToNobody-1080", 1920, 1080);
            game.Tap("FrmFriend/All_Btn");
            game.Settle();
            // An exact count, with no earlier reading to subtract, because nothing before this
            // press sends points to all.
            Assert.Equal(1, game.Network.CountOf("/friend/point/sendall"));
            Assert.False(game.IsShown("FrmPopup"), "no popup follows");
            CloseFriends(game);
        });

    /// <summary>
    /// Petra, a generated player, takes a request once it has waited her two hours; Odette, her friend, then asks in
    /// her turn. Points go to Petra, and both send theirs, which wait in the mailbox to be taken.
    /// </summary>
    [Fact]
    public void GeneratedPlayersAcceptAskAndSendPoints() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            OpenFriends(game);
            game.Tap("FrmFriend/Tab02_Btn");
            game.Type("FrmFriend/Search_Input", "Petra");
            game.Tap("FrmFriend/Search_Btn");
            game.WaitFor("FrmFriend/Request_Btn");
            game.Tap("FrmFriend/Request_Btn");
            game.Settle();
            CloseFriends(game);

            OpenFriends(game);
            // This visit ends on the requests sent on purpose: the later check of the sort buttons
            // depends on the window having been left on this tab.
            game.Tap("FrmFriend/Tab03_Btn");
            game.WaitFor("FrmFriend/RequestCancel_Btn");
            Assert.Equal("Petra", game.TextOf("FrmFriend/Name_label"));
            CloseFriends(game);

            // Petra answers only a request that has waited two hours, so without this jump it
            // would still be pending when the window opens again.
            game.SkipTime(TimeSpan.FromHours(2));
            // Left on the requests sent, the window opens again with its sort buttons as that tab had them, until
            // the friends' list is built.
            game.Network.Delay("/friend/list/response", 30);
            // Settling here would wait until the delayed list had arrived, and the loading state
            // checked next would be gone.
            OpenFriends(game, settle: false);
            Assert.False(game.IsShown("FrmFriend/Array01_Btn"), "the lists are still loading");
            game.Settle();
            Assert.True(game.IsShown("FrmFriend/Array01_Btn"), "the friends' list is sorted by them");
            game.WaitFor("FrmFriend/Honor_Btn");
            Assert.Equal("1 / 50 friends", game.TextOf("FrmFriend/FriendCount_Label"));
            Assert.Equal("Petra", game.TextOf("FrmFriend/Name_label"));
            Assert.True(game.IsShown("FrmFriend/Tab04_NewIcon"), "her friend has asked in her turn");
            game.Screenshot("Social/Friend-GeneratedAccepted");
            game.Screenshot("Social/Friend-GeneratedAccepted-1080", 1920, 1080);
            // Sent while Petra is the only friend, so the button's path can mean her row alone;
            // once Odette is accepted there are two rows.
            game.Tap("FrmFriend/Honor_Btn");
            game.Settle();
            Assert.False(game.Find<Button>("FrmFriend/Honor_Btn").Interactable, "one gift a day");

            game.Tap("FrmFriend/Tab04_Btn");
            game.WaitFor("FrmFriend/Accept_Btn");
            Assert.Equal("Odette", game.TextOf("FrmFriend/Name_label"));
            game.Screenshot("Social/Friend-GeneratedAsks");
            game.Tap("FrmFriend/Accept_Btn");
            game.Settle();
            game.Tap("FrmFriend/Tab01_Btn");
            game.Settle();
            Assert.Equal("2 / 50 friends", game.TextOf("FrmFriend/FriendCount_Label"));
            CloseFriends(game);

            int points = zelGlobalData.ms_Userinfo.sns_point;
            game.Tap("Mail");
            game.WaitFor("FrmMail/Receive_Btn");
            game.Settle();
            var senders = game.FindAll("FrmMail/Message_Title").Select(title => Sight.Reading(title.Get<Label>()!));
            // Sorted by name before comparing, so the order in which the two letters arrived does
            // not matter.
            Assert.Equal(["Odette", "Petra"], senders.Order());
            game.Screenshot("Social/Mail-GeneratedPoints");
            game.Tap("FrmMail/TotalReceive_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            int each = game.Server.Realm.Tables.Common.FriendPointSend;
            // One gift from each of the two senders: with a table value of 10, the balance must
            // rise by 20.
            Assert.Equal(points + 2 * each, zelGlobalData.ms_Userinfo.sns_point);
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
        });

    /// <summary>
    /// Needs the lobby on screen with its menu closed. The refresh button shows that the window is
    /// up, not that its lists have loaded, so the method settles by default; pass false to look at
    /// the window while it is loading.
    /// </summary>
    private static void OpenFriends(Game game, bool settle = true)
    {
        game.Tap("Menu_Btn");
        game.WaitFor("Friends_Btn");
        game.Tap("Friends_Btn");
        game.WaitFor("FrmFriend/Refresh_Btn");
        if (settle)
            game.Settle();
    }

    private static void CloseFriends(Game game)
    {
        game.Tap("FrmFriend/Close_Btn");
        game.WaitForGone("FrmFriend");
        // The menu that led to the window may still be open behind it. Escape is pressed only in
        // that case, which leaves the plain lobby that the next OpenFriends starts from.
        if (game.IsShown("FrmLobbyMenuPopup"))
        {
            game.Key(Key.Escape);
            game.WaitForGone("FrmLobbyMenuPopup");
        }
    }
}
