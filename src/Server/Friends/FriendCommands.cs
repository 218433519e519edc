/*
 * Keeps each account's friends and open requests, and serves them as paged lists. The three list
 * commands take the same path: a list of user indexes from the FriendBook is cut to a page by the
 * session, and Describe turns that page into rows for the client. FriendBookings changes the books
 * and uses Describe for its recommendations.
 */
namespace Ironlark.Server;

/// <summary>An account's friends and open requests, as user indexes.</summary>
[Stored("friends")]
internal sealed class FriendBook
{
    /// <summary>
    /// A friendship stands in both players' books, so adding or removing one means changing both.
    /// </summary>
    public List<ulong> Friends { get; set; } = [];
    /// <summary>
    /// Mirrored by the other player's Received: an entry here needs the caller's index there, and
    /// both go when the request is answered or cancelled.
    /// </summary>
    public List<ulong> Sent { get; set; } = [];
    public List<ulong> Received { get; set; } = [];

    /// <summary>When each friend was last sent social points.</summary>
    public Dictionary<ulong, DateTime> Gifts { get; set; } = [];
}

/// <summary>The friend lists.</summary>
[Commands]
internal static class FriendCommands
{
    internal const int PageSize = 20;

    public static HttpResponse.FriendListNormal Friends(
        Session session,
        Account account,
        HttpRequest.FriendListNormal request
    )
    {
        var book = account.Get<FriendBook>();
        var (page, cont) = session.Page(request, request.cont, book.Friends, PageSize);
        var rows = Describe<HttpResponse.FriendListNormal.Result>(account, page);
        // The gift time is known only to the viewer's book, so it is filled in after Describe;
        // null means that no gift is recorded.
        foreach (var row in rows)
            row.gift_time = book.Gifts.TryGetValue(row.user_idx, out var time) ? time.ToWire() : null;
        return new() { result = rows, cont = cont };
    }

    public static HttpResponse.FriendListRequest Sent(
        Session session,
        Account account,
        HttpRequest.FriendListRequest request
    )
    {
        var (page, cont) = session.Page(request, request.cont, account.Get<FriendBook>().Sent, PageSize);
        return new() { result = Describe<HttpResponse.FriendPageReply.Result>(account, page), cont = cont };
    }

    public static HttpResponse.FriendListResponse Received(
        Session session,
        Account account,
        HttpRequest.FriendListResponse request
    )
    {
        var (page, cont) = session.Page(request, request.cont, account.Get<FriendBook>().Received, PageSize);
        return new() { result = Describe<HttpResponse.FriendPageReply.Result>(account, page), cont = cont };
    }

    /// <summary>
    /// Rows keep the order of the indexes. Each index must name an existing account with a pilot,
    /// as the lookup is used without a null check.
    /// </summary>
    internal static List<TRow> Describe<TRow>(Account viewer, List<ulong> players)
        where TRow : FriendRow, new() =>
        players
            .ConvertAll(userIdx => viewer.Transaction.Accounts.Find(userIdx)!.SelectedPilot)
            .ConvertAll(pilot => new TRow
            {
                user_idx = pilot.UserIdx,
                character_type = (int)pilot.Type,
                nickname = pilot.Account.Nickname,
                level = pilot.Level,
                clan_name = Clans.NameOf(pilot.Account),
                last_login_time = pilot.Account.Record.LastSignIn.ToWire(),
            });
}
