using Microsoft.Extensions.Logging.Abstractions;
using pn;

namespace Ironlark.Server.Tests;

/// <summary>The limits of a play in time, the points of its end and the room's chat, over real loopback.</summary>
public sealed class RaidPlayTests : IAsyncLifetime
{
    private const ulong Ada = 1;
    private const ulong Bea = 2;
    private const ulong Cleo = 3;
    private const int Raid = 60001;

    /// <summary>The fake's limit of every raid.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    private readonly RaidServerTests.FakeRaidAccounts _accounts = new();
    private readonly PlayClock _clock = new();
    private readonly RaidServer _server;

    public RaidPlayTests() => _server = new RaidServer(_accounts, _clock, NullLogger.Instance);

    public Task InitializeAsync() => Task.Run(_server.Start);

    public Task DisposeAsync() => _server.DisposeAsync().AsTask();

    [Theory]
    [InlineData(1200, 75, 900)]
    [InlineData(1200, 33, 396)]
    [InlineData(999, 33, 329)]
    [InlineData(1200, 140, 1200)]
    [InlineData(1200, -5, 0)]
    public void APointsShareIsTheStagesPointsByTheRateCutToAWholeNumber(int points, int rate, int score) =>
        Assert.Equal(score, RaidServer.Score(points, rate));

    [Theory]
    [InlineData(900, 150, 450)]
    [InlineData(900, 300, 900)]
    [InlineData(900, 400, 900)]
    [InlineData(901, 100, 300)]
    [InlineData(900, 0, 0)]
    [InlineData(900, -20, 0)]
    public void ATimeBonusIsThePointsByTheShareOfTheLimitLeft(int score, int secondsLeft, int bonus) =>
        Assert.Equal(bonus, RaidServer.TimeBonus(score, TimeSpan.FromSeconds(secondsLeft), Limit));

    [Fact]
    public void AStageWithoutATimeLimitGivesNoTimeBonus() =>
        Assert.Equal(0, RaidServer.TimeBonus(900, TimeSpan.FromSeconds(10), TimeSpan.Zero));

    [Fact]
    public async Task TheEndNoticeCarriesEachMembersPointsByTheWrittenRule()
    {
        var (ada, bea) = await Fighting();
        using (ada)
        using (bea)
        {
            // Half the limit is left: each takes half her points again; Ada's best damage takes a tenth of 1200.
            _clock.Now += Limit / 2;
            var report = new RPlayEndReq { clear = true };
            report.end_info.Add(
                new RaidPlayEndReq
                {
                    user_idx = Ada,
                    damage = 300,
                    rate = 75,
                }
            );
            report.end_info.Add(
                new RaidPlayEndReq
                {
                    user_idx = Bea,
                    damage = 100,
                    rate = 25,
                }
            );
            ada.Send(report);
            var end = await bea.Expect<RPlayEndNoti>();
            Assert.Equal(
                [(Ada, 900, 120, 450), (Bea, 300, 0, 150)],
                end.end_info.Select(entry => (entry.user_idx, entry.score, entry.bonus, entry.time_bonus))
            );
            Assert.Equal((1470, 450), (_accounts.Scored[Ada], _accounts.Scored[Bea]));
        }
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(60, 45)]
    [InlineData(90, 12)]
    public async Task AReportWhoseSharesPassTheWholeIsIgnoredAndTheFightGoesOn(int adaRate, int beaRate)
    {
        var (ada, bea) = await Fighting();
        using (ada)
        using (bea)
        {
            ada.Send(Report((Ada, adaRate), (Bea, beaRate)));
            // Two shares rounded on their own may pass 100 by one: that report still stands.
            ada.Send(Report((Ada, 51), (Bea, 50)));
            var end = await bea.Expect<RPlayEndNoti>();
            Assert.Equal([51, 50], end.end_info.Select(entry => entry.rate));
            // The whole limit is left, so each takes her points twice over.
            Assert.Equal((1224, 1200), (_accounts.Scored[Ada], _accounts.Scored[Bea]));
        }
    }

    /// <summary>
    /// A share sent wider than its field is read by its low 32 bits, as the raid's records read every 32-bit number,
    /// and its report is held to the whole as any other: four gigabytes and a hundred are a hundred.
    /// </summary>
    [Fact]
    public async Task ASharesHighBitsAreDroppedAndItsReportIsStillHeldToTheWhole()
    {
        var (ada, bea) = await Fighting();
        using (ada)
        using (bea)
        {
            const ulong Wide = 1UL << 32;
            ada.Send(WideReport((Ada, Wide + 100), (Bea, Wide + 100)));
            ada.Send(WideReport((Ada, Wide + 60), (Bea, (Wide << 1) + 40)));
            var end = await bea.Expect<RPlayEndNoti>();
            Assert.Equal([60, 40], end.end_info.Select(entry => entry.rate));
        }
    }

    /// <summary>A cleared report whose shares are written as varints of any width.</summary>
    private static byte[] WideReport(params (ulong User, ulong Rate)[] shares)
    {
        var body = new List<byte>(pn_serializer.ToBytes(new RPlayEndReq { msgID = MID.R_PLAY_END_REQ, clear = true }));
        foreach (var (user, rate) in shares)
        {
            byte[] entry = [0x08, .. Varint(user), 0x10, .. Varint(rate)];
            body.AddRange([0x1A, (byte)entry.Length, .. entry]);
        }
        return TCPUtils.ToFrame(pn_serializer.ToBytes(new TMessage { msgID = MID.R_PLAY_END_REQ, data = [.. body] }));
    }

    private static IEnumerable<byte> Varint(ulong value)
    {
        for (; value >= 0x80; value >>= 7)
            yield return (byte)(value | 0x80);
        yield return (byte)value;
    }

    private static RPlayEndReq Report(params (ulong User, int Rate)[] shares)
    {
        var report = new RPlayEndReq { clear = true };
        foreach (var (user, rate) in shares)
            report.end_info.Add(new RaidPlayEndReq { user_idx = user, rate = rate });
        return report;
    }

    [Fact]
    public async Task AMemberWhoHasNotLoadedAMinuteAfterTheStartLeavesThePlayAndTheOthersFight()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        await Start(ada, bea);
        ada.Send(new RPlayLoadingDoneReq());
        _clock.Now += RaidServer.LoadingAllowed - TimeSpan.FromSeconds(1);
        ada.Send(new RPlayData { data = [1] });
        Assert.Equal([1], (await bea.Expect<RPlayData>()).data!);

        _clock.Now += TimeSpan.FromSeconds(1);
        ada.Send(new RPlayData { data = [2] });
        Assert.Equal(Bea, (await ada.Expect<RPlayLeaveNoti>()).user_idx);
        await ada.Expect<RPlayLoadingDoneNoti>();
        Assert.Equal((0, 1), (_accounts.RaidTickets(Ada), _accounts.RaidTickets(Bea)));
    }

    [Fact]
    public async Task AFightWithoutAnEndPastTheLimitAndItsGraceTimesOutForAllAndPaysNobody()
    {
        var (ada, bea) = await Fighting();
        using (ada)
        using (bea)
        {
            _clock.Now += Limit + RaidServer.EndReportAllowed;
            ada.Send(new RPlayData { data = [1] });
            Assert.Equal([1], (await bea.Expect<RPlayData>()).data!);

            // Nobody speaks now: the server's own tick notices the time.
            _clock.Now += TimeSpan.FromSeconds(1);
            await ada.Expect<RPlayEndNotiTimeout>();
            await bea.Expect<RPlayEndNotiTimeout>();

            var late = new RPlayEndReq { clear = true };
            late.end_info.Add(new RaidPlayEndReq { user_idx = Ada, rate = 100 });
            ada.Send(late);
            // The room waits again: with fresh tickets, a new start is refused until the guest is ready once more.
            (_accounts.Tickets[Ada], _accounts.Tickets[Bea]) = (1, 1);
            Assert.Equal(
                RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_READY,
                (await ada.Ask<RRoomStartResFailed>(new RRoomStartReq())).result
            );
            Assert.Empty(_accounts.Rewarded);
        }
    }

    [Fact]
    public async Task ALineReachesTheOtherMembersInTheRoomWhileLoadingAndInTheFight()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        using var cleo = await Enter(Cleo);
        cleo.Send(new RRoomChatReq { message = Line(Cleo, "nobody hears this") });
        await ada.Ask<RRoomMakeRes>(OpenRaid());
        await bea.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = Raid });
        await ada.Expect<RRoomJoinNoti>();
        await Say(bea, Bea, ada, "room");
        await bea.Ask<RRoomReadyRes>(new RRoomReadyReq());
        await ada.Expect<RRoomReadyNoti>();
        await bea.Expect<RRoomReadyNoti>();
        await ada.Ask<RRoomStartNoti>(new RRoomStartReq());
        await bea.Expect<RRoomStartNoti>();
        await Say(ada, Ada, bea, "loading");
        ada.Send(new RPlayLoadingDoneReq());
        bea.Send(new RPlayLoadingDoneReq());
        await ada.Expect<RPlayLoadingDoneNoti>();
        await bea.Expect<RPlayLoadingDoneNoti>();
        await Say(bea, Bea, ada, "fight");
    }

    // The speaker hears nothing back: her next message is the answer to a ready that she is refused or granted.
    private static async Task Say(SocketClient speaker, ulong from, SocketClient hearer, string text)
    {
        speaker.Send(new RRoomChatReq { message = Line(from, text) });
        var line = await hearer.Expect<RRoomChatNoti>();
        Assert.Equal((from, Line(from, text)), (line.user_idx, line.message));
    }

    /// <summary>A line as a player writes it: of the players' kind, naming its sender as the fake names her.</summary>
    private static string Line(ulong from, string text) =>
        $$"""{"m_RaidChattingType":2,"m_RaidChattingTextType":1,"m_UserIdx":{{from}},"m_UserNickname":"Pilot {{from}}","m_Message":"{{text}}"}""";

    private async Task<(SocketClient Ada, SocketClient Bea)> Fighting()
    {
        var ada = await Enter(Ada);
        var bea = await Enter(Bea);
        await Start(ada, bea);
        ada.Send(new RPlayLoadingDoneReq());
        bea.Send(new RPlayLoadingDoneReq());
        await ada.Expect<RPlayLoadingDoneNoti>();
        await bea.Expect<RPlayLoadingDoneNoti>();
        return (ada, bea);
    }

    private static async Task Start(SocketClient ada, SocketClient bea)
    {
        await ada.Ask<RRoomMakeRes>(OpenRaid());
        await bea.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = Raid });
        await ada.Expect<RRoomJoinNoti>();
        await bea.Ask<RRoomReadyRes>(new RRoomReadyReq());
        await ada.Expect<RRoomReadyNoti>();
        await bea.Expect<RRoomReadyNoti>();
        await ada.Ask<RRoomStartNoti>(new RRoomStartReq());
        await bea.Expect<RRoomStartNoti>();
    }

    private static RRoomMakeReq OpenRaid() => new() { stage_id = Raid, open = true };

    private async Task<SocketClient> Enter(ulong user)
    {
        var client = new SocketClient(_server.Address);
        await client.Ask<AuthRes>(new AuthReq { user_idx = user, token = 7000 + (int)user });
        await client.Ask<RLoginRes>(new RLoginReq());
        return client;
    }

    /// <summary>A clock that moves only when a test moves it; the server reads it on its own tick.</summary>
    private sealed class PlayClock : TimeProvider
    {
        private long _now = new DateTimeOffset(2026, 6, 10, 10, 0, 0, TimeSpan.Zero).UtcTicks;

        public DateTimeOffset Now
        {
            get => new(Interlocked.Read(ref _now), TimeSpan.Zero);
            set => Interlocked.Exchange(ref _now, value.UtcTicks);
        }

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
