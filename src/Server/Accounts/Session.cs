using System.Security.Cryptography;

namespace Ironlark.Server;

/// <summary>One sign-in. It is kept in memory only, so no token is ever stored.</summary>
internal sealed class Session
{
    /// <summary>What a reply carries outside a session, since clients take 0 for a fault. It opens nothing.</summary>
    public const int NoSessionToken = 1;

    // A socket's request may be read only after a few more commands have renewed the token that it carries, so the
    // tokens of the session's last commands count as well.
    private const int RecentTokens = 32;

    private readonly Dictionary<Type, int> _cursors = [];
    private readonly Queue<int> _recent = new();

    public Session(ulong userIdx)
    {
        UserIdx = userIdx;
        RenewToken();
    }

    public ulong UserIdx { get; }
    public int Token { get; private set; }
    public (string Message, string Reply)? LastExchange { get; set; }

    public int RenewToken()
    {
        var previous = Token;
        while (Token == previous || _recent.Contains(Token))
            Token = RandomNumberGenerator.GetInt32(NoSessionToken + 1, int.MaxValue);
        _recent.Enqueue(Token);
        if (_recent.Count > RecentTokens)
            _recent.Dequeue();
        return Token;
    }

    /// <summary>Whether the token is this session's, as the client may hold it: the current one or a recent one.</summary>
    public bool HasIssued(int token) => token > NoSessionToken && _recent.Contains(token);

    /// <summary>The first or the next page of the list that a request reads, and whether more follow.</summary>
    public (List<T> Rows, int Cont) Page<T>(HttpRequest.Request request, int cont, IReadOnlyList<T> all, int size)
    {
        Require(cont is Paging.First or Paging.Next, Code.ERROR_PARAMETER);
        var start = cont == Paging.First ? 0 : _cursors.GetValueOrDefault(request.GetType());
        List<T> rows = [.. all.Skip(start).Take(size)];
        var end = _cursors[request.GetType()] = start + rows.Count;
        return (rows, end < all.Count ? Paging.More : Paging.Last);
    }
}

/// <summary>The open sessions, one for each account: a new sign-in ends the old one.</summary>
internal sealed class Sessions
{
    private readonly Dictionary<ulong, Session> _open = [];

    public Session Open(ulong userIdx) => _open[userIdx] = new Session(userIdx);

    public Session? Find(ulong userIdx) => _open.GetValueOrDefault(userIdx);

    /// <summary>Whether the user is signed in and the token was issued to her in this session.</summary>
    public bool Admits(ulong userIdx, int token) => Find(userIdx)?.HasIssued(token) == true;
}
