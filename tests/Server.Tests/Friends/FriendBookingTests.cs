/*
 * Follows friendships between test players from request to deletion, with the daily gift and the
 * paged recommendations. A link is kept on both players' books, so a test acts as one player and
 * reads the counts, lists or mail of the other as well. Calls build on the state left by earlier
 * ones: a request must be pending before it can be accepted, refused or cancelled, and a gift
 * needs a friendship.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

public class FriendBookingTests : ServerTest
{
    /// <summary>
    /// Asks the server anew at each call, so the counts are those of that moment: friends, requests
    /// sent and requests received.
    /// </summary>
    private static HttpResponse.FriendListCount.Result Counts(Player player) =>
        player.Ask<HttpResponse.FriendListCount>(new FriendListCount()).result;

    [Fact]
    public void ARequestBecomesAFriendshipOnBothBooks()
    {
        var ada = NewPlayer();
        var bea = NewPlayer("Bea");

        var found = ada.Ask<HttpResponse.FriendSearch>(new FriendSearch { nickname = "Bea" }).result;
        Assert.Equal(bea.UserIdx, found.user_idx);
        ada.Do(new FriendRequestApply { target_idx = bea.UserIdx });
        // The same request counts as sent on Ada's book and as received on Bea's.
        Assert.Equal((0, 1, 0), (Counts(ada).normal, Counts(ada).request, Counts(ada).response));
        Assert.Equal((0, 0, 1), (Counts(bea).normal, Counts(bea).request, Counts(bea).response));
        // Bea is the only other player, and a pending request is enough to leave her out.
        Assert.Empty(ada.Ask<HttpResponse.FriendListRecommend>(new FriendListRecommend { cont = 1 }).result);

        bea.Do(new FriendRequestAccept { target_idx = ada.UserIdx });
        // Acceptance must clear the pending request on both sides, not just add the friend.
        foreach (var (player, other) in new[] { (ada, bea), (bea, ada) })
        {
            Assert.Equal((1, 0, 0), (Counts(player).normal, Counts(player).request, Counts(player).response));
            var friends = player.Ask<HttpResponse.FriendListNormal>(new FriendListNormal { cont = 1 }).result;
            Assert.Equal(other.UserIdx, Assert.Single(friends).user_idx);
        }
    }

    [Fact]
    public void EachRefusalNamesItsReasonAndBooksNothing()
    {
        var ada = NewPlayer();
        var bea = NewPlayer("Bea");
        var cid = NewPlayer("Cid");
        // A player's own name and number are answered as if no such player existed.
        AssertRefused(ada, Code.NONE_FRIENDUSERINFO, new FriendSearch { nickname = "Ada" });
        AssertRefused(ada, Code.NONE_FRIENDUSERINFO, new FriendRequestApply { target_idx = ada.UserIdx });
        AssertRefused(ada, Code.NONE_FRIENDUSERINFO, new FriendRequestApply { target_idx = 9999 });

        // While this request is pending, a second one is refused, a request the other way is
        // refused rather than taken as acceptance, and the sender cannot accept it herself.
        // Deleting and gifts still need a real friendship.
        ada.Do(new FriendRequestApply { target_idx = bea.UserIdx });
        AssertRefused(ada, Code.REQUESTING_FRIEND, new FriendRequestApply { target_idx = bea.UserIdx });
        AssertRefused(bea, Code.RESPONSEWAITING_FRIEND, new FriendRequestApply { target_idx = ada.UserIdx });
        AssertRefused(ada, Code.NONE_RESPONSEFRIEND, new FriendRequestAccept { target_idx = bea.UserIdx });
        AssertRefused(cid, Code.NONE_RESPONSEFRIEND, new FriendRequestRefuse { target_idx = ada.UserIdx });
        AssertRefused(ada, Code.NOT_FRIEND, new FriendDelete { target_idx = bea.UserIdx });
        AssertRefused(ada, Code.NOT_FRIEND, new FriendPointSend { target_idx = bea.UserIdx });

        bea.Do(new FriendRequestAccept { target_idx = ada.UserIdx });
        AssertRefused(ada, Code.ALREADY_FRIEND, new FriendRequestApply { target_idx = bea.UserIdx });
        // Acceptance used up the request, so it cannot be accepted twice.
        AssertRefused(bea, Code.NONE_RESPONSEFRIEND, new FriendRequestAccept { target_idx = ada.UserIdx });

        cid.Do(new FriendRequestApply { target_idx = ada.UserIdx });
        // Refusing clears the sender's book too and leaves her free to ask again, as the next
        // request does.
        ada.Do(new FriendRequestRefuse { target_idx = cid.UserIdx });
        Assert.Equal(0, Counts(cid).request);
        cid.Do(new FriendRequestApply { target_idx = ada.UserIdx });
        // Cancelling is the mirror case: the sender ends it and the receiver's count drops.
        cid.Do(new FriendRequestCancel { target_idx = ada.UserIdx });
        Assert.Equal(0, Counts(ada).response);
    }

    [Fact]
    public void AGiftIsMailedOncePerServerDay()
    {
        var ada = NewPlayer();
        var bea = NewPlayer("Bea");
        ada.Do(new FriendRequestApply { target_idx = bea.UserIdx });
        bea.Do(new FriendRequestAccept { target_idx = ada.UserIdx });

        ada.Do(new FriendPointSend { target_idx = bea.UserIdx });
        AssertRefused(ada, Code.ALREADY_FRIENDPOINT, new FriendPointSend { target_idx = bea.UserIdx });
        // Sending to everyone goes through even though Bea has had her gift; the single mail below
        // shows that she is passed over.
        ada.Do(new FriendPointSendAll());
        var mail = bea.Ask<HttpResponse.MailList>(new MailList { character_type = 0 }).result;
        var gift = Assert.Single(mail);
        Assert.Equal(((int)UserAssetType.SocialPoint, "Ada", 0), (gift.item_type, gift.nickname, gift.str_idx));
        var friend = ada.Ask<HttpResponse.FriendListNormal>(new FriendListNormal { cont = 1 }).result[0];
        Assert.Equal("2026-06-10 10:00:00", friend.gift_time);

        // The test clock stands at 10:00, so 14 hours lead exactly to midnight. A new server day
        // is enough for the next gift; a full 24 hours need not pass.
        Skip(TimeSpan.FromHours(14));
        ada.Do(new FriendPointSendAll());
        Assert.Equal(2, bea.Ask<HttpResponse.MailList>(new MailList { character_type = 0 }).result.Count);

        // One side's deletion removes the friendship from both books.
        ada.Do(new FriendDelete { target_idx = bea.UserIdx });
        Assert.Equal((0, 0), (Counts(ada).normal, Counts(bea).normal));
        Assert.Null(bea.Ask<HttpResponse.FriendListNormal>(new FriendListNormal { cont = 1 }).result.FirstOrDefault());
    }

    [Fact]
    public void ARemadeFriendshipGetsNoSecondGiftTheSameDay()
    {
        var ada = NewPlayer();
        var bea = NewPlayer("Bea");
        // Can be called again after a deletion, since neither player is then linked to the other.
        void Befriend()
        {
            ada.Do(new FriendRequestApply { target_idx = bea.UserIdx });
            bea.Do(new FriendRequestAccept { target_idx = ada.UserIdx });
        }
        Befriend();
        ada.Do(new FriendPointSend { target_idx = bea.UserIdx });
        bea.Do(new FriendPointSend { target_idx = ada.UserIdx });

        // The deletion comes after both gifts, so a gift time kept only with the friendship would
        // be lost here and a second gift allowed.
        bea.Do(new FriendDelete { target_idx = ada.UserIdx });
        Befriend();
        AssertRefused(ada, Code.ALREADY_FRIENDPOINT, new FriendPointSend { target_idx = bea.UserIdx });
        AssertRefused(bea, Code.ALREADY_FRIENDPOINT, new FriendPointSend { target_idx = ada.UserIdx });
        ada.Do(new FriendPointSendAll());
        var friend = ada.Ask<HttpResponse.FriendListNormal>(new FriendListNormal { cont = 1 }).result[0];
        // The new friendship shows the time of the gift sent under the old one.
        Assert.Equal("2026-06-10 10:00:00", friend.gift_time);
        Assert.Single(bea.Ask<HttpResponse.MailList>(new MailList { character_type = 0 }).result);

        Skip(TimeSpan.FromHours(14));
        // Remaking the friendship on the next day does not block that day's gift.
        ada.Do(new FriendDelete { target_idx = bea.UserIdx });
        Befriend();
        ada.Do(new FriendPointSend { target_idx = bea.UserIdx });
        Assert.Equal(2, bea.Ask<HttpResponse.MailList>(new MailList { character_type = 0 }).result.Count);
    }

    [Fact]
    public void RecommendationsLeaveOutTheCallerAndTheLinked()
    {
        var ada = NewPlayer();
        var bea = NewPlayer("Bea");
        var cid = NewPlayer("Cid");
        var listed = ada.Ask<HttpResponse.FriendListRecommend>(new FriendListRecommend { cont = 1 }).result;
        // Sorted before comparing, so this checks who is listed and not in which order. Cid was
        // made after Bea and has the higher number.
        Assert.Equal([cid.UserIdx, bea.UserIdx], listed.ConvertAll(row => row.user_idx).OrderByDescending(i => i));
        ada.Do(new FriendRequestApply { target_idx = cid.UserIdx });
        listed = ada.Ask<HttpResponse.FriendListRecommend>(new FriendListRecommend { cont = 1 }).result;
        Assert.Equal(bea.UserIdx, Assert.Single(listed).user_idx);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextPageOfRecommendationsGoesOnFromTheLastPlayerShown(bool seenAnew)
    {
        var ada = NewPlayer();
        // Five more than a page holds, so the second page is the last and holds five.
        var others = Enumerable.Range(0, FriendCommands.PageSize + 5).Select(n => NewPlayer($"P{n}")).ToList();
        (List<ulong> Players, int Cont) Page(int cont)
        {
            var page = ada.Ask<HttpResponse.FriendListRecommend>(new FriendListRecommend { cont = cont });
            return (page.result.ConvertAll(row => row.user_idx), page.cont);
        }
        // The whole order is read first, page after page until an empty one, as the yardstick for
        // the pages read after the change.
        List<ulong> all = [.. Page(Paging.First).Players];
        for (var next = Page(Paging.Next); next.Players.Count > 0; next = Page(Paging.Next))
            all.AddRange(next.Players);

        // Between the pages, a player of the first is asked to be a friend, or one of the next signs in anew and comes
        // before the first page: the next page leaves out only her, and shows nobody twice.
        Assert.Equal(all.Take(FriendCommands.PageSize), Page(Paging.First).Players);
        // Counted from zero, this is the third player of the second page. Without a new sign-in it
        // stays null.
        var moved = seenAnew ? others.Single(player => player.UserIdx == all[FriendCommands.PageSize + 2]) : null;
        // The clock moves on so that her new sign-in is later than those of the others.
        Skip(TimeSpan.FromMinutes(1));
        if (moved != null)
            Assert.Equal(Code.SUCCESS, moved.SignIn());
        else
            ada.Do(new FriendRequestApply { target_idx = all[0] });
        var (players, cont) = Page(Paging.Next);
        // With moved null the comparison is true for everyone and all five remain; otherwise she
        // is left out and four remain.
        Assert.Equal(all.Skip(FriendCommands.PageSize).Where(player => player != moved?.UserIdx), players);
        Assert.Equal(Paging.Last, cont);
    }
}
