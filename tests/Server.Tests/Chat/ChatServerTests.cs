/*
 * Drives a chat server over real sockets, with one fake object standing in for both its clock and
 * its player accounts. Each test signs its players in through Join, then sends messages and checks
 * the next one that arrives on each connection, so a line that reached the wrong player shows up
 * as an unexpected message. Time passes for the server when a test moves the fake's Now, which
 * drives the heartbeats and the booking of online time.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging.Abstractions;
using pn;
using static pn.CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON;

namespace Ironlark.Server.Tests;

public sealed class ChatServerTests : IAsyncLifetime
{
    private const ulong Ada = 1;
    private const ulong Bea = 2;
    /// <summary>
    /// Lies beyond 32 bits, so an index cut to an int on its way through the server would not come
    /// back equal. SessionOf keeps only the low bits, all zero here, which makes her token 7000.
    /// </summary>
    private const ulong Cleo = 1UL << 40;
    private const ulong Stranger = 99;

    private readonly FakeAccounts _accounts = new();
    private readonly ChatServer _server;

    public ChatServerTests() => _server = new ChatServer(_accounts, _accounts, NullLogger.Instance);

    /// <summary>
    /// xUnit awaits this before the test and builds a new instance for each case, so every case has
    /// its own running server.
    /// </summary>
    public Task InitializeAsync() => Task.Run(_server.Start);

    public Task DisposeAsync() => _server.DisposeAsync().AsTask();

    [Fact]
    public async Task Lines_reach_the_channel_or_the_clan_and_nobody_else()
    {
        using SocketClient ada = await Join(Ada),
            bea = await Join(Bea),
            cleo = await Join(Cleo, channel: 2);

        // One character too long. It goes out first, so the listeners below, whose next message
        // must be "hello", would trip over it if it were passed on.
        ada.Send(new CChatNormalReq { msg = new string('x', ChatServer.MaxLineLength + 1) });
        ada.Send(new CChatNormalReq { msg = "hello" });
        foreach (SocketClient listener in new[] { ada, bea })
        {
            var line = await listener.Expect<CChatNormalMsg>();
            Assert.Equal((Ada, "Pilot 1", "hello"), (line.user_idx, line.nickname, line.msg));
        }

        // Cleo sits in channel 2. That the clan line is the first thing she reads shows that
        // "hello" stayed in channel 1.
        Assert.Equal("rally", (await cleo.Ask<CChatClanMsg>(new CChatClanReq { msg = "rally" })).msg);
        Assert.Equal(Cleo, (await ada.Expect<CChatClanMsg>()).user_idx);

        _server.SendTo(Ada, new CRaidInviteNoti());
        _server.Announce(new CChatNormalNotice());
        await ada.Expect<CRaidInviteNoti>();
        // Bea has no clan and got no invitation, so the notice must be her next message; the clan
        // line or the invitation would fail here.
        foreach (SocketClient listener in new[] { ada, bea, cleo })
            await listener.Expect<CChatNormalNotice>();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(ChatServer.ChannelCount + 1)]
    public async Task A_channel_that_does_not_exist_is_refused_and_the_old_one_kept(int channel)
    {
        using SocketClient ada = await Join(Ada),
            bea = await Join(Bea);

        var answer = await ada.Ask<CChannelChoiceRes>(new CChannelChoiceReq { channel = channel });

        Assert.Equal(CHAT_CAHNNEL_CHOICE_FAILED_NONE, answer.result);
        bea.Send(new CChatNormalReq { msg = "still here?" });
        // Ada hears Bea, who is in channel 1, so the refused choice did not take her out of it.
        await ada.Expect<CChatNormalMsg>();
    }

    [Fact]
    public async Task Only_signed_in_players_with_their_session_token_get_past_authentication()
    {
        // The second request carries the token SessionOf computes for Stranger, 7099, and is
        // refused for the user alone; the third names a known user whose token is 7001.
        foreach (
            AuthReq refused in (AuthReq[])
                [
                    new AuthReq(),
                    new AuthReq { user_idx = Stranger, token = SessionOf(Stranger) },
                    new AuthReq { user_idx = Ada, token = 1_500_000 },
                ]
        )
        {
            // A client keeps a refused connection; closing it would only make the client connect and ask again. The
            // connection takes no second guess, though: even the right token is refused on it, and it is closed.
            using var client = new SocketClient(_server.Address);
            await client.Ask<AuthResFailed>(refused);
            await client.Ask<AuthResFailed>(new AuthReq { user_idx = Ada, token = SessionOf(Ada) });
            await client.ExpectHangUp();
        }

        using var early = new SocketClient(_server.Address);
        await early.Ask<AuthResFailed>(new CLoginReq());
        await early.ExpectHangUp();
    }

    [Fact]
    public async Task A_second_connection_displaces_the_first()
    {
        using SocketClient first = await Join(Ada),
            second = await Join(Ada);

        await first.Expect<AuthResFailedDup>();
        await first.ExpectHangUp();
        // A sender hears her own line, so the reply proves that the newer connection still works
        // after the older one was closed.
        await second.Ask<CChatNormalMsg>(new CChatNormalReq { msg = "back again" });
    }

    [Theory]
    [InlineData("7FFFFFFF")] // two gigabytes announced
    [InlineData("00000006 0800")] // no such message id
    [InlineData("00000008 08C5EA01")] // an envelope without data
    [InlineData("0000000C 08C5EA01 1202 1205")] // a line cut short
    public async Task Malformed_input_costs_only_its_own_connection(string hex)
    {
        using SocketClient ada = await Join(Ada),
            bea = await Join(Bea);

        // Goes out as raw bytes, past the framing that Send does for messages. The spaces only
        // group the digits and must go, as FromHexString rejects them.
        ada.Send(Convert.FromHexString(hex.Replace(" ", "")));

        await ada.ExpectHangUp();
        await bea.Ask<CChatNormalMsg>(new CChatNormalReq { msg = "fine" });
    }

    [Fact]
    public async Task Answered_heartbeats_keep_a_client_and_silence_drops_it()
    {
        using SocketClient ada = await Join(Ada),
            bea = await Join(Bea);

        // The beats follow the server's clock: each move of it by a beat's interval is one beat, and a leap of an
        // hour is one beat too, not many.
        for (int beat = 0; beat <= SocketServer.SilentBeatsAllowed; beat++)
        {
            _accounts.Now += beat == 0 ? TimeSpan.FromHours(1) : SocketServer.BeatInterval;
            await ada.Expect<Heartbeat>();
            ada.Send(new Heartbeat());
            // The reply shows that the server has read the heartbeat sent just before on this
            // connection, so the next move of the clock cannot overtake Ada's answer.
            await ada.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
            if (beat < SocketServer.SilentBeatsAllowed)
                await bea.Expect<Heartbeat>();
        }

        // Bea got a heartbeat on each earlier beat and answered none, so the last move of the
        // clock drops her, while Ada still got her heartbeat on it.
        await bea.Expect<HeartbeatFail>();
        await bea.ExpectHangUp();
    }

    [Fact]
    public async Task Time_online_is_booked_once_on_request_and_on_leaving()
    {
        using SocketClient ada = await Join(Ada);

        _accounts.Now += TimeSpan.FromMinutes(5);
        await ada.Ask<CMissionConnectionRefreshRes>(new CMissionConnectionRefresh());
        Assert.Equal([(Ada, 5)], _accounts.MinutesBooked);

        _accounts.Now += TimeSpan.FromMinutes(2);
        // Booked are the 2 minutes since the last request, not 7. The test class disposes the
        // server again afterwards, so a second disposal must do no harm.
        await _server.DisposeAsync();
        Assert.Equal([(Ada, 5), (Ada, 2)], _accounts.MinutesBooked);
    }

    /// <summary>
    /// Returns a client that is signed in and in a channel. The order matters: a login request
    /// before the sign-in is refused and the connection closed.
    /// </summary>
    private async Task<SocketClient> Join(ulong user, int channel = 1)
    {
        var client = new SocketClient(_server.Address);
        await client.Ask<AuthRes>(new AuthReq { user_idx = user, token = SessionOf(user) });
        Assert.InRange(channel, 1, (await client.Ask<CLoginRes>(new CLoginReq())).channel_limit);
        var choice = await client.Ask<CChannelChoiceRes>(new CChannelChoiceReq { channel = channel });
        Assert.Equal(CHAT_CAHNNEL_CHOICE_SUCCESS, choice.result);
        return client;
    }

    /// <summary>The token that the game server gave each player.</summary>
    private static int SessionOf(ulong user) => 7000 + (int)user;

    /// <summary>
    /// Overrides only GetUtcNow, so timers and timestamps made through this provider still run on
    /// real time.
    /// </summary>
    private sealed class FakeAccounts : TimeProvider, IChatAccounts
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;
        /// <summary>
        /// Filled from the server's side while the test reads it, hence a concurrent collection;
        /// its order is part of what the test compares.
        /// </summary>
        public ConcurrentQueue<(ulong, double)> MinutesBooked { get; } = new();

        public override DateTimeOffset GetUtcNow() => Now;

        /// <summary>
        /// Stranger needs the separate check, because SessionOf computes a matching token for any
        /// index.
        /// </summary>
        public bool HoldsSession(ulong userIndex, int token) => userIndex != Stranger && token == SessionOf(userIndex);

        public string NicknameOf(ulong userIndex) => $"Pilot {userIndex}";

        /// <summary>
        /// The members include the asking player herself; an empty list means no clan.
        /// </summary>
        public IReadOnlyCollection<ulong> ClanOf(ulong userIndex) => userIndex == Bea ? [] : [Ada, Cleo];

        public void AddOnlineTime(ulong userIndex, TimeSpan time) =>
            MinutesBooked.Enqueue((userIndex, time.TotalMinutes));
    }
}
