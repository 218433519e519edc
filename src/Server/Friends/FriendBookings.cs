using Microsoft.Data.Sqlite;

namespace Ironlark.Server;

/// <summary>Requests, friendships and gifts. Each change is booked on both players' books at once.</summary>
[Commands]
internal static class FriendBookings
{
    public const int MaxFriends = 50;
    public const int MaxRequests = 30;

    public static HttpResponse.FriendListCount Count(Account account, HttpRequest.FriendListCount _)
    {
        // The friend window opens with the counts: what the generated players have done since is booked first.
        RivalFriends.Answer(account);
        var book = account.Get<FriendBook>();
        return new()
        {
            result = new()
            {
                normal = book.Friends.Count,
                request = book.Sent.Count,
                response = book.Received.Count,
            },
        };
    }

    /// <summary>
    /// Players with a pilot who are not yet linked to the caller, the most recently seen first, read a page at a time
    /// by the index of when players were seen.
    /// </summary>
    public static HttpResponse.FriendListRecommend Recommend(
        Session session,
        Account account,
        HttpRequest.FriendListRecommend request
    )
    {
        var (page, cont) = session.Page<ulong, (string Seen, long Owner)>(
            request,
            request.cont,
            (after, count) => Strangers(account, after, count),
            FriendCommands.PageSize
        );
        return new()
        {
            result = FriendCommands.Describe<HttpResponse.FriendPageReply.Result>(account, page),
            cont = cont,
        };
    }

    // A page is read on from the last row of the page before, by its place in the index. Read by OFFSET, a deep page
    // walked every page before it again (30 ms among 30,000 accounts, against 3.5 ms for the first), and a player
    // asked to be a friend or seen anew since the page before shifted the next one, which left a player out or
    // showed one twice.
    private const string StrangersSeen = """
        SELECT owner, json_extract(json, '$.LastSignIn') FROM documents INDEXED BY documents_seen
        WHERE kind = 'account' AND json_array_length(json, '$.Characters') > 0
            AND owner <> $0 AND owner NOT IN (SELECT value FROM json_each($1))
        """;

    private const string StrangersFirst =
        StrangersSeen
        + """

            ORDER BY json_extract(json, '$.LastSignIn') DESC, owner
            LIMIT $2
            """;

    private const string StrangersAfter =
        StrangersSeen
        + """

                AND json_extract(json, '$.LastSignIn') <= $3
                AND (json_extract(json, '$.LastSignIn') < $3 OR owner > $4)
            ORDER BY json_extract(json, '$.LastSignIn') DESC, owner
            LIMIT $2
            """;

    /// <summary>So many of the players to recommend after the one last read, the most recently seen first.</summary>
    private static List<(ulong, (string, long))> Strangers(Account account, (string Seen, long Owner)? after, int count)
    {
        var book = account.Get<FriendBook>();
        var linked = $"[{string.Join(',', book.Friends.Concat(book.Sent).Concat(book.Received))}]";
        var documents = account.Transaction.Documents;
        static (ulong, (string, long)) Read(SqliteDataReader row) =>
            ((ulong)row.GetInt64(0), (row.GetString(1), row.GetInt64(0)));
        return after is { } last
            ? documents.Rows(StrangersAfter, Read, (long)account.UserIdx, linked, count, last.Seen, last.Owner)
            : documents.Rows(StrangersFirst, Read, (long)account.UserIdx, linked, count);
    }

    /// <summary>Finds one player by her exact nickname; the reply leaves the nickname out, as the caller typed it.</summary>
    public static HttpResponse.FriendSearch Search(Account account, HttpRequest.FriendSearch request)
    {
        var found = account.Transaction.Accounts.FindByNickname(request.nickname);
        Require(
            found is { Record.Characters.Count: > 0 } && found.UserIdx != account.UserIdx,
            Code.NONE_FRIENDUSERINFO
        );
        var pilot = found.SelectedPilot;
        return new()
        {
            result = new()
            {
                user_idx = found.UserIdx,
                character_type = (int)pilot.Type,
                level = pilot.Level,
                clan_name = Clans.NameOf(account.Transaction, found.UserIdx),
                last_login_time = found.Record.LastSignIn.ToWire(),
            },
        };
    }

    public static HttpResponse.FriendRequestApply Apply(Account account, HttpRequest.FriendRequestApply request)
    {
        var (mine, target) = (account.Get<FriendBook>(), Other(account, request.target_idx));
        var theirs = target.Get<FriendBook>();
        Require(!mine.Friends.Contains(target.UserIdx), Code.ALREADY_FRIEND);
        Require(!mine.Sent.Contains(target.UserIdx), Code.REQUESTING_FRIEND);
        Require(!mine.Received.Contains(target.UserIdx), Code.RESPONSEWAITING_FRIEND);
        Require(mine.Friends.Count < MaxFriends, Code.MAXIMUM_NORMALFRIEND);
        Require(mine.Sent.Count < MaxRequests, Code.MAXIMUM_REQUESTFRIEND);
        Require(theirs.Received.Count < MaxRequests, Code.MAXIMUM_OPPONENT_RESPONSEFRIEND);
        Require(theirs.Friends.Count < MaxFriends, Code.MAXIMUM_OPPONENT_NORMALFRIEND);
        mine.Sent.Add(target.UserIdx);
        theirs.Received.Add(account.UserIdx);
        RivalFriends.Asked(account, target);
        // The client counts every request it makes towards this mission, as the server does here.
        account.SelectedPilot.AdvanceMissions(MissionType.SocialPoint_Present);
        return new();
    }

    public static HttpResponse.FriendRequestCancel Cancel(Account account, HttpRequest.FriendRequestCancel request)
    {
        var target = Other(account, request.target_idx);
        Require(account.Get<FriendBook>().Sent.Remove(target.UserIdx), Code.NONE_RESPONSEFRIEND);
        target.Get<FriendBook>().Received.Remove(account.UserIdx);
        return new();
    }

    public static HttpResponse.FriendRequestAccept Accept(Account account, HttpRequest.FriendRequestAccept request)
    {
        var (mine, target) = (account.Get<FriendBook>(), Other(account, request.target_idx));
        var theirs = target.Get<FriendBook>();
        Require(mine.Received.Remove(target.UserIdx), Code.NONE_RESPONSEFRIEND);
        Require(mine.Friends.Count < MaxFriends, Code.MAXIMUM_NORMALFRIEND);
        Require(theirs.Friends.Count < MaxFriends, Code.MAXIMUM_OPPONENT_NORMALFRIEND);
        theirs.Sent.Remove(account.UserIdx);
        mine.Friends.Add(target.UserIdx);
        theirs.Friends.Add(account.UserIdx);
        return new();
    }

    public static HttpResponse.FriendRequestRefuse Refuse(Account account, HttpRequest.FriendRequestRefuse request)
    {
        var target = Other(account, request.target_idx);
        Require(account.Get<FriendBook>().Received.Remove(target.UserIdx), Code.NONE_RESPONSEFRIEND);
        target.Get<FriendBook>().Sent.Remove(account.UserIdx);
        return new();
    }

    public static HttpResponse.FriendDelete Delete(Account account, HttpRequest.FriendDelete request)
    {
        var (mine, target) = (account.Get<FriendBook>(), Other(account, request.target_idx));
        var theirs = target.Get<FriendBook>();
        Require(mine.Friends.Remove(target.UserIdx), Code.NOT_FRIEND);
        theirs.Friends.Remove(account.UserIdx);
        // The day of the last gift outlives the friendship, or remaking it would allow another gift the same day.
        return new();
    }

    /// <summary>Mails the friend social points, once per friend and server day.</summary>
    public static HttpResponse.FriendPointSend Gift(Account account, HttpRequest.FriendPointSend request)
    {
        var target = Other(account, request.target_idx);
        var book = account.Get<FriendBook>();
        Require(book.Friends.Contains(target.UserIdx), Code.NOT_FRIEND);
        Require(!GiftedToday(account, book, target.UserIdx), Code.ALREADY_FRIENDPOINT);
        Give(account, book, target);
        return new();
    }

    /// <summary>Gifts every friend who has had nothing today; nobody left is no fault.</summary>
    public static HttpResponse.FriendPointSendAll GiftAll(Account account, HttpRequest.FriendPointSendAll _)
    {
        var book = account.Get<FriendBook>();
        foreach (var friend in book.Friends.Where(friend => !GiftedToday(account, book, friend)).ToList())
            if (account.Transaction.Accounts.Find(friend) is { } target)
                Give(account, book, target);
        return new();
    }

    /// <summary>Gifts the friend unless she has had points from the giver today.</summary>
    internal static void GiveOncePerDay(Account giver, Account friend)
    {
        var book = giver.Get<FriendBook>();
        if (!GiftedToday(giver, book, friend.UserIdx))
            Give(giver, book, friend);
    }

    private static bool GiftedToday(Account account, FriendBook book, ulong friend) =>
        book.Gifts.TryGetValue(friend, out var time) && time.Date == account.Now.Date;

    private static void Give(Account account, FriendBook book, Account target)
    {
        int points = account.Tables.Common.FriendPointSend;
        target.SendMail(new Reward(UserAssetType.SocialPoint, 0, points), title: 0, sender: account.Nickname);
        book.Gifts[target.UserIdx] = account.Now;
        // A gift to someone who is no longer a friend only matters on its own day.
        foreach (var (former, _) in book.Gifts.Where(gift => IsStale(account, book, gift.Key)).ToList())
            book.Gifts.Remove(former);
    }

    private static bool IsStale(Account account, FriendBook book, ulong player) =>
        !book.Friends.Contains(player) && !GiftedToday(account, book, player);

    /// <summary>Another player who exists and has a pilot.</summary>
    private static Account Other(Account account, ulong userIdx)
    {
        var other = userIdx == account.UserIdx ? null : account.Transaction.Accounts.Find(userIdx);
        Require(other is { Record.Characters.Count: > 0 }, Code.NONE_FRIENDUSERINFO);
        return other;
    }
}
