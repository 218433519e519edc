/*
 * Follows friendships between a fresh player and three generated ones whose rows say when they
 * accept, whether they ask and whether they give. The tests send requests as Ada, move the clock
 * with Skip and then ask for lists, counts or mail, where the generated players' answers show.
 * Transactions on the realm serve to find ids and to fill a friend list directly.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Generated players as friends: who accepts, who asks and who gives, by the sheet and the usual limits.</summary>
public class RivalFriendTests : ServerTest
{
    /// <summary>
    /// Each row makes one case: Petra accepts after two hours and has Odette for a friend, Odette
    /// asks and gives, and Quinn would ask but shares no friend with Ada and has no hours set for
    /// accepting.
    /// </summary>
    private static readonly object[] Circle =
    [
        new RivalRow("Petra", PCType.Ghost, 3, EquipGrade.B, 1, 0, DroneGrade.D, 1, 5)
        {
            Friends = "Odette",
            AcceptsAfter = 2,
            Gives = 1,
        },
        new RivalRow("Odette", PCType.Ghost, 2, EquipGrade.B, 1, 0, DroneGrade.D, 1, 10) { Asks = 1, Gives = 1 },
        new RivalRow("Quinn", PCType.Ghost, 2, EquipGrade.B, 1, 0, DroneGrade.D, 1, 10) { Asks = 1 },
    ];

    protected override IEnumerable<object> ExtraRows => Circle;

    /// <summary>
    /// Asks the server anew at each call, so the numbers are those of the clock's present time.
    /// </summary>
    private static HttpResponse.FriendListCount.Result Counts(Player player) =>
        player.Ask<HttpResponse.FriendListCount>(new FriendListCount()).result;

    /// <summary>The friends, the requests sent and the requests received, by nickname.</summary>
    private static (string Friends, string Sent, string Received) Lists(Player player) =>
        (
            Names(player.Ask<HttpResponse.FriendListNormal>(new FriendListNormal { cont = 1 }).result),
            Names(player.Ask<HttpResponse.FriendListRequest>(new FriendListRequest { cont = 1 }).result),
            Names(player.Ask<HttpResponse.FriendListResponse>(new FriendListResponse { cont = 1 }).result)
        );

    /// <summary>
    /// A list with one name too many gives a text such as "Petra|Quinn", so comparing with a single
    /// name also rules out others.
    /// </summary>
    private static string Names(IEnumerable<FriendRow> rows) => string.Join("|", rows.Select(row => row.nickname));

    /// <summary>
    /// The nickname must exist, or the lookup fails on a null account.
    /// </summary>
    private ulong IdOf(string nickname)
    {
        ulong id = 0;
        Server.Realm.Transact(work => id = work.Accounts.FindByNickname(nickname)!.UserIdx);
        return id;
    }

    [Fact]
    public void ARequestIsTakenOnceItHasWaitedHerHoursAndAFriendOfHersAsksOnce()
    {
        var ada = NewPlayer();
        ada.Do(new FriendRequestApply { target_idx = IdOf("Petra") });
        ada.Do(new FriendRequestApply { target_idx = IdOf("Quinn") });

        Skip(TimeSpan.FromHours(2) - TimeSpan.FromMinutes(1));
        // At 119 minutes both requests still wait, which pins the limit to the full two hours
        // together with the next check.
        Assert.Equal((0, 2, 0), (Counts(ada).normal, Counts(ada).request, Counts(ada).response));

        // Two hours on, Petra has said yes, and Odette, her friend, asks in her turn; Quinn never answers.
        Skip(TimeSpan.FromMinutes(1));
        Assert.Equal((1, 1, 1), (Counts(ada).normal, Counts(ada).request, Counts(ada).response));
        Assert.Equal(("Petra", "Quinn", "Odette"), Lists(ada));

        // Refused, she does not ask again; Quinn, who is nobody's friend here, never asks.
        ada.Do(new FriendRequestRefuse { target_idx = IdOf("Odette") });
        Skip(TimeSpan.FromDays(30));
        // Odette's request is gone and does not return in thirty days, while the one sent to Quinn
        // still waits.
        Assert.Equal((1, 1, 0), (Counts(ada).normal, Counts(ada).request, Counts(ada).response));
    }

    [Fact]
    public void AGeneratedPlayerWithAFullListLeavesTheRequestWaiting()
    {
        var ada = NewPlayer();
        ulong petra = IdOf("Petra");
        ada.Do(new FriendRequestApply { target_idx = petra });
        Server.Realm.Transact(work =>
        {
            var friends = work.Accounts.Find(petra)!.Get<FriendBook>().Friends;
            // Petra may already hold friends from her row, so only the remaining places are
            // filled: with one friend, MaxFriends - 1 made-up ids bring her exactly to the limit.
            int room = FriendBookings.MaxFriends - friends.Count;
            friends.AddRange(Enumerable.Range(0, room).Select(n => 900_000UL + (ulong)n));
        });
        // Three hours is past the two she takes to accept, so the full list is all that holds the
        // request back.
        Skip(TimeSpan.FromHours(3));
        Assert.Equal((0, 1), (Counts(ada).normal, Counts(ada).request));

        // One made-up id less frees one place, and the waiting request is taken at the next count
        // without the clock moving.
        Server.Realm.Transact(work => work.Accounts.Find(petra)!.Get<FriendBook>().Friends.Remove(900_000UL));
        Assert.Equal((1, 0), (Counts(ada).normal, Counts(ada).request));
    }

    [Fact]
    public void GeneratedFriendsWhoGiveMailPointsOnceAServerDay()
    {
        var ada = NewPlayer();
        ada.Do(new FriendRequestApply { target_idx = IdOf("Petra") });
        Skip(TimeSpan.FromHours(2));
        // The numbers are not needed, but the request comes first so that Petra's yes and Odette's
        // own request are there before Ada accepts it.
        Counts(ada);
        ada.Do(new FriendRequestAccept { target_idx = IdOf("Odette") });

        // Duplicates are kept, so a second gift from the same friend on one day would show as a
        // repeated name.
        List<string> Senders() =>
            ada.Ask<HttpResponse.MailList>(new MailList { character_type = 0 })
                .result.Where(letter => letter.item_type == (int)UserAssetType.SocialPoint)
                .Select(letter => letter.nickname)
                .Order()
                .ToList();

        Assert.Equal(["Odette", "Petra"], Senders());
        // Asking again on the same day must not bring a second pair of letters.
        Assert.Equal(["Odette", "Petra"], Senders());
        int before = ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.sns_point;
        ada.Do(new MailRecvAll { mail_type = 1 });
        int points = Server.Realm.Tables.Common.FriendPointSend;
        // Two letters were waiting, one from each friend, and each is worth the table's
        // FriendPointSend.
        Assert.Equal(before + 2 * points, ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.sns_point);
        // Collecting the letters does not make room for new ones on the same day.
        Assert.Empty(Senders());

        // A gift to a generated friend counts on her day as any gift does.
        ada.Do(new FriendPointSend { target_idx = IdOf("Petra") });
        AssertRefused(ada, Code.ALREADY_FRIENDPOINT, new FriendPointSend { target_idx = IdOf("Petra") });

        Skip(TimeSpan.FromDays(1));
        // A day later both give again, though the earlier letters were collected.
        Assert.Equal(["Odette", "Petra"], Senders());
    }
}
