namespace Ironlark.Server;

/// <summary>
/// How the generated players answer a player as friends, as a realm's own players would between her visits. The
/// sheet alone decides, without a roll, so no roll made before moves:
/// <list type="bullet">
/// <item>one who accepts (AcceptsAfter, in hours) takes a player's request once it has waited that long;</item>
/// <item>one who asks sends a request, once, to a player who has become the friend of one of her friends;</item>
/// <item>one who gives sends each player who is her friend points once a server day, as any friend may.</item>
/// </list>
/// They act when the player next looks: the answers and the requests when she opens her friend window, the points
/// when she looks in her mailbox, so that what she is shown is what the server booked. They keep every limit that
/// binds a player: a full friend or request list waits, and a gift is mailed at most once a day.
/// </summary>
internal static class RivalFriends
{
    /// <summary>Remembers when a player asked a generated player, who answers after her own hours.</summary>
    public static void Asked(Account player, Account target)
    {
        if (IsGenerated(player.Transaction, target.UserIdx))
            player.Get<RivalAcquaintances>().Asked[target.UserIdx] = player.Now;
    }

    /// <summary>The generated players' answers to the player's requests, and their own requests to her.</summary>
    public static void Answer(Account player)
    {
        if (IsGenerated(player.Transaction, player.UserIdx))
            return;
        var book = player.Get<FriendBook>();
        var known = player.Get<RivalAcquaintances>();
        var generated = Generated(player).ToList();
        foreach (var (rival, row) in generated.Where(pair => book.Sent.Contains(pair.Rival.UserIdx)))
        {
            // A request made before anyone kept its time is taken as made now.
            if (!known.Asked.TryGetValue(rival.UserIdx, out var asked))
                known.Asked[rival.UserIdx] = asked = player.Now;
            if (row.AcceptsAfter > 0 && player.Now - asked >= TimeSpan.FromHours(row.AcceptsAfter))
                Befriend(player, rival);
        }
        foreach (var (rival, _) in generated.Where(pair => pair.Row.Asks != 0))
        {
            if (known.AskedBy.Contains(rival.UserIdx) || !IsFriendOfAFriend(player, rival))
                continue;
            if (AskPlayer(player, rival))
                known.AskedBy.Add(rival.UserIdx);
        }
    }

    /// <summary>The day's points from each generated friend who gives them.</summary>
    public static void Give(Account player)
    {
        if (IsGenerated(player.Transaction, player.UserIdx))
            return;
        var book = player.Get<FriendBook>();
        foreach (var (rival, _) in Generated(player).Where(pair => pair.Row.Gives != 0))
            if (book.Friends.Contains(rival.UserIdx) && rival.Get<FriendBook>().Friends.Contains(player.UserIdx))
                FriendBookings.GiveOncePerDay(rival, player);
    }

    private static void Befriend(Account player, Account rival)
    {
        var (mine, theirs) = (player.Get<FriendBook>(), rival.Get<FriendBook>());
        if (mine.Friends.Count >= FriendBookings.MaxFriends || theirs.Friends.Count >= FriendBookings.MaxFriends)
            return;
        mine.Sent.Remove(rival.UserIdx);
        theirs.Received.Remove(player.UserIdx);
        mine.Friends.Add(rival.UserIdx);
        theirs.Friends.Add(player.UserIdx);
    }

    /// <summary>Sends the player a request, as the request command would; false when a limit or a link stands in the way.</summary>
    private static bool AskPlayer(Account player, Account rival)
    {
        var (mine, theirs) = (player.Get<FriendBook>(), rival.Get<FriendBook>());
        var (me, her) = (player.UserIdx, rival.UserIdx);
        if (mine.Friends.Contains(her) || mine.Sent.Contains(her) || mine.Received.Contains(her))
            return false;
        if (
            theirs.Sent.Count >= FriendBookings.MaxRequests
            || mine.Received.Count >= FriendBookings.MaxRequests
            || theirs.Friends.Count >= FriendBookings.MaxFriends
            || mine.Friends.Count >= FriendBookings.MaxFriends
        )
            return false;
        theirs.Sent.Add(me);
        mine.Received.Add(her);
        return true;
    }

    private static bool IsFriendOfAFriend(Account player, Account rival) =>
        player.Get<FriendBook>().Friends.Intersect(rival.Get<FriendBook>().Friends).Any();

    /// <summary>The generated players in the sheet's order, each with her line.</summary>
    private static IEnumerable<(Account Rival, RivalRow Row)> Generated(Account player)
    {
        var roster = player.Transaction.Documents.Get<RivalRoster>();
        foreach (var row in player.Tables.Rows<RivalRow>())
        {
            if (
                player.Transaction.Accounts.FindByNickname(row.Nickname) is { } rival
                && roster.Members.Contains(rival.UserIdx)
            )
                yield return (rival, row);
        }
    }

    private static bool IsGenerated(Transaction work, ulong userIdx) =>
        work.Documents.Get<RivalRoster>().Members.Contains(userIdx);
}

/// <summary>What a player has to do with the generated players as friends.</summary>
[Stored("rivalfriends")]
internal sealed class RivalAcquaintances
{
    /// <summary>When the player last asked each generated player to be her friend.</summary>
    public Dictionary<ulong, DateTime> Asked { get; set; } = [];

    /// <summary>The generated players who have asked her once; whatever her answer, they do not ask again.</summary>
    public List<ulong> AskedBy { get; set; } = [];
}
