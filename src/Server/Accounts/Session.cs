using System.Security.Cryptography;

namespace Ironlark.Server;

/// <summary>One sign-in. It is kept in memory only, so no token is ever stored.</summary>
internal sealed class Session
{
    /// <summary>What a reply carries outside a session, since clients take 0 for a fault. It opens nothing.</summary>
    public const int NoSessionToken = 1;

    /// <summary>
    /// How long a token that a command has replaced still opens a socket. A client connects with the last token
    /// that it was given, but its sign-in may be read only after a few more commands have renewed it.
    /// </summary>
    public static readonly TimeSpan ReplacedTokenLife = TimeSpan.FromSeconds(30);

    // The tokens kept, at most, so that no new token repeats a recent one.
    private const int RecentTokens = 32;

    private readonly TimeProvider _clock;

    // Where the last page of each kind of list ended: a position, or the key of its last row.
    private readonly Dictionary<Type, object> _cursors = [];
    private readonly Queue<(int Token, DateTimeOffset Replaced)> _replaced = new();

    public Session(ulong userIdx, TimeProvider clock)
    {
        (UserIdx, _clock) = (userIdx, clock);
        RenewToken();
    }

    public ulong UserIdx { get; }
    public int Token { get; private set; }
    public (string Message, string Reply)? LastExchange { get; set; }

    public int RenewToken()
    {
        var previous = Token;
        if (previous != 0)
            _replaced.Enqueue((previous, _clock.GetUtcNow()));
        if (_replaced.Count > RecentTokens)
            _replaced.Dequeue();
        while (Token == previous || _replaced.Any(entry => entry.Token == Token))
            Token = RandomNumberGenerator.GetInt32(NoSessionToken + 1, int.MaxValue);
        return Token;
    }

    /// <summary>
    /// Whether a socket may sign in with the token, as the client may hold it: the current one; the one before,
    /// which the client holds until the reply that replaced it reaches her, also one that is lost and sent again;
    /// or one that was replaced a moment ago, while her sign-in was on its way.
    /// </summary>
    public bool HasIssued(int token)
    {
        if (token <= NoSessionToken)
            return false;
        if (token == Token || (_replaced.Count > 0 && _replaced.Last().Token == token))
            return true;
        var now = _clock.GetUtcNow();
        return _replaced.Any(entry => entry.Token == token && now - entry.Replaced <= ReplacedTokenLife);
    }

    /// <summary>The first or the next page of the list that a request reads, and whether more follow.</summary>
    public (List<T> Rows, int Cont) Page<T>(HttpRequest.Request request, int cont, IReadOnlyList<T> all, int size) =>
        Page<T>(request, cont, (start, count) => [.. all.Skip(start).Take(count)], size);

    /// <summary>
    /// The first or the next page of a list that is read a page at a time, and whether more follow; <paramref
    /// name="read"/> gives at most so many rows from a place in the list on. The list is not read for a wrong
    /// <paramref name="cont"/>.
    /// </summary>
    public (List<T> Rows, int Cont) Page<T>(
        HttpRequest.Request request,
        int cont,
        Func<int, int, List<T>> read,
        int size
    ) =>
        Page<T, int>(
            request,
            cont,
            (after, count) =>
            {
                int start = after is { } last ? last + 1 : 0;
                return [.. read(start, count).Select((row, n) => (row, start + n))];
            },
            size
        );

    /// <summary>
    /// The first or the next page of a list that is read a page at a time by its order's key, and whether more
    /// follow; <paramref name="read"/> gives at most so many rows, each with its key, after the key of the last row
    /// given, or from the start for none, so that a deep page costs what the first does. The list is not read for a
    /// wrong <paramref name="cont"/>.
    /// </summary>
    public (List<T> Rows, int Cont) Page<T, TKey>(
        HttpRequest.Request request,
        int cont,
        Func<TKey?, int, List<(T Row, TKey Key)>> read,
        int size
    )
        where TKey : struct
    {
        Require(cont is Paging.First or Paging.Next, Code.ERROR_PARAMETER);
        var list = request.GetType();
        TKey? after = cont == Paging.Next && _cursors.TryGetValue(list, out var last) ? (TKey)last : null;
        // One row past the page tells whether more follow.
        var rows = read(after, size + 1);
        bool more = rows.Count > size;
        if (more)
            rows.RemoveRange(size, rows.Count - size);
        if (rows.Count > 0)
            _cursors[list] = rows[^1].Key;
        else if (cont == Paging.First)
            _cursors.Remove(list);
        return ([.. rows.Select(row => row.Row)], more ? Paging.More : Paging.Last);
    }
}

/// <summary>The open sessions, one for each account: a new sign-in ends the old one.</summary>
internal sealed class Sessions(TimeProvider clock)
{
    private readonly Dictionary<ulong, Session> _open = [];

    public Session Open(ulong userIdx) => _open[userIdx] = new Session(userIdx, clock);

    public Session? Find(ulong userIdx) => _open.GetValueOrDefault(userIdx);

    /// <summary>Whether the user is signed in and the token was issued to her in this session.</summary>
    public bool Admits(ulong userIdx, int token) => Find(userIdx)?.HasIssued(token) == true;
}
