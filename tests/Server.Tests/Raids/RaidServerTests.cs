/*
 * Runs a RaidServer and drives it through real sockets, with a fake account store and a stopped
 * clock behind it. The server is started before each test body and disposed of after it. Enter
 * gives a test an authenticated, logged-in client; the test then sends requests and awaits the
 * replies and notices in the order the server owes them. FakeRaidAccounts works both ways: the
 * server asks it about tickets, stages, drones and rewards, while a test sets its state beforehand
 * and reads back what was spent, placed or paid.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging.Abstractions;
using pn;
using static pn.RRoomMakeRes.R_ROOM_MAKE_RES_RESULT;
using static pn.RRoomStartResFailed.R_ROOM_START_RES_RESULT;

namespace Ironlark.Server.Tests;

/// <summary>The raid server's rooms and plays, over real loopback.</summary>
public sealed class RaidServerTests : IAsyncLifetime
{
    /// <summary>
    /// The fake derives a member's credentials and property from her user index: Ada's token is
    /// 7001 and her drone ids are those whose tens give 1, so a further member needs only a new
    /// number.
    /// </summary>
    private const ulong Ada = 1;
    private const ulong Bea = 2;
    private const ulong Cleo = 3;
    /// <summary>
    /// The fake accepts this stage and the next, 60002, as raids. Raid + 1 is thus a proper raid
    /// stage for which no test makes a room, while stage 1 is no raid at all.
    /// </summary>
    private const int Raid = 60001;
    private const int Gold = 500;

    /// <summary>
    /// xUnit builds a new instance of the class for each test method, so tickets, placings and
    /// rewards do not leak from one test to the next.
    /// </summary>
    private readonly FakeRaidAccounts _accounts = new();
    private readonly RaidServer _server;

    // The clock stands still, so that no limit of the server's (idle members, loading, the play's time, the
    // heartbeats) runs out while a loaded machine takes its time: these tests are about the order of messages alone.
    public RaidServerTests() => _server = new RaidServer(_accounts, new StillClock(), NullLogger.Instance);

    /// <summary>
    /// xUnit awaits this before the test body, so Enter can rely on a started server when it reads
    /// the address. A failure in Start surfaces through the task.
    /// </summary>
    public Task InitializeAsync() => Task.Run(_server.Start);

    public Task DisposeAsync() => _server.DisposeAsync().AsTask();

    [Fact]
    public async Task PlayDataReachesTheOtherMembersInOrderAndOnlyTheMasterEndsThePlay()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        // The fake does not know stage 1 as a raid. The refusal must leave Ada without a room, as
        // she makes one with her next request.
        Assert.Equal(R_ROOM_MAKE_FAILED_STAGE, (await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = 1 })).result);
        Assert.Equal(
            R_ROOM_MAKE_SUCCESS,
            (await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = true })).result
        );

        bea.Send(new RJoinReq { stage_id = Raid });
        var joined = await bea.Expect<RRoomInfoNoti>();
        // The joiner is shown the room as it stood before her, with Ada alone in it; Ada learns of
        // Bea from the separate join notice.
        Assert.Equal([Ada], joined.user_info_list.Select(member => member.user_idx));
        Assert.Equal(Bea, (await ada.Expect<RRoomJoinNoti>()).user_info!.user_idx);

        // Bea has joined but is not ready, so even the master's start is refused.
        ada.Send(new RRoomStartReq());
        await ada.Expect<RRoomStartResFailed>();
        bea.Send(new RRoomReadyReq());
        await bea.Expect<RRoomReadyRes>();
        await ada.Expect<RRoomReadyNoti>();
        // Bea gets the notice of her own readiness as well, after the reply to her request.
        await bea.Expect<RRoomReadyNoti>();
        // Everyone who must be ready is ready now, so this refusal can only come from Bea not
        // being the master: the same request from Ada succeeds next.
        bea.Send(new RRoomStartReq());
        await bea.Expect<RRoomStartResFailed>();
        ada.Send(new RRoomStartReq());
        await ada.Expect<RRoomStartNoti>();
        await bea.Expect<RRoomStartNoti>();

        // Both report before either notice is awaited, since the play waits for all its members
        // and the stopped clock lets no loading limit stand in for a missing report.
        ada.Send(new RPlayLoadingDoneReq());
        bea.Send(new RPlayLoadingDoneReq());
        await ada.Expect<RPlayLoadingDoneNoti>();
        await bea.Expect<RPlayLoadingDoneNoti>();

        // Never echoed to the sender, which applies its own packets itself.
        foreach (byte n in (byte[])[1, 2, 3])
            ada.Send(new RPlayData { data = [n] });
        bea.Send(new RPlayData { data = [9] });
        // The packets must arrive as 1, 2, 3: each is compared as it comes, so a swapped or lost
        // one fails at its own place.
        foreach (byte n in (byte[])[1, 2, 3])
            Assert.Equal([n], (await bea.Expect<RPlayData>()).data!);
        // Had Ada's own packets come back to her, the first one read here would be [1] and not
        // [9].
        Assert.Equal([9], (await ada.Expect<RPlayData>()).data!);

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
        // Bea is not the master, so her report must not end the play. The two reports travel on
        // different connections, and the server may take them in either order.
        bea.Send(report);
        ada.Send(report);
        foreach (var member in new[] { ada, bea })
        {
            var end = await member.Expect<RPlayEndNoti>();
            Assert.True(end.clear);
            Assert.Equal([75, 25], end.end_info.Select(entry => entry.rate));
            // Single also fails on an empty or longer list, so each entry must carry exactly the
            // one item that the fake's Reward hands out per member.
            Assert.All(end.end_info, entry => Assert.Equal(Gold, entry.item_list.Single().amount));
        }
        // Reward appends at every call, so a second payout for the other report would show here as
        // more than two entries.
        Assert.Equal([Ada, Bea], _accounts.Rewarded);
    }

    /// <summary>
    /// The making's reply opens the maker's room by itself. The whole room goes to each who joins it later; those
    /// already in it hear only of the newcomer.
    /// </summary>
    [Fact]
    public async Task OnlyThoseWhoJoinARoomAreToldTheWholeOfIt()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        using var cleo = await Enter(Cleo);
        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = false });
        // What she hears next answers what she asks next, not a room that she has already.
        await ada.Ask<RRoomOpenNoti>(new RRoomOpenReq());

        bea.Send(new RJoinReq { stage_id = Raid });
        var room = await bea.Expect<RRoomInfoNoti>();
        // The room was made closed, so the true here comes from the open request. The room's own
        // user_idx names its master.
        Assert.Equal((Raid, true, Ada), (room.stage_id, room.open, room.user_idx));
        Assert.Equal([Ada], room.user_info_list.Select(member => member.user_idx));
        Assert.Equal(Bea, (await ada.Expect<RRoomJoinNoti>()).user_info!.user_idx);

        cleo.Send(new RJoinReq { stage_id = Raid });
        room = await cleo.Expect<RRoomInfoNoti>();
        Assert.Equal([Ada, Bea], room.user_info_list.Select(member => member.user_idx));
        foreach (var member in new[] { ada, bea })
        {
            Assert.Equal(Cleo, (await member.Expect<RRoomJoinNoti>()).user_info!.user_idx);
            // Nobody is ready, and the request serves only to draw a reply. Anything else the join
            // had sent to this member would reach her before that reply.
            await member.Ask<RRoomReadyCancelRes>(new RRoomReadyCancelReq());
        }
    }

    [Fact]
    public async Task AMasterWhoLeavesAPlayHandsItToTheNextMember()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        using var cleo = await Enter(Cleo);
        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = true });
        // 60002 passes as a raid stage, so what the join lacks is a room to enter.
        Assert.Equal(
            RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_NONE,
            (await cleo.Ask<RJoinRes>(new RJoinReq { stage_id = Raid + 1 })).result
        );
        bea.Send(new RJoinReq { stage_id = Raid });
        await bea.Expect<RRoomInfoNoti>();
        await ada.Expect<RRoomJoinNoti>();
        bea.Send(new RRoomReadyReq());
        await bea.Expect<RRoomReadyRes>();
        await ada.Expect<RRoomReadyNoti>();
        await bea.Expect<RRoomReadyNoti>();
        ada.Send(new RRoomStartReq());
        await ada.Expect<RRoomStartNoti>();
        await bea.Expect<RRoomStartNoti>();
        ada.Send(new RPlayLoadingDoneReq());
        bea.Send(new RPlayLoadingDoneReq());
        await bea.Expect<RPlayLoadingDoneNoti>();

        // Closing the connection is how a member leaves here. The using declaration disposes of
        // the client again at the end, so SocketClient must bear a second Dispose.
        ada.Dispose();
        // The order is fixed: first who left, then who is master now.
        Assert.Equal(Ada, (await bea.Expect<RPlayLeaveNoti>()).user_idx);
        Assert.Equal(Bea, (await bea.Expect<RPlayMasterChangeNoti>()).user_idx);
        var report = new RPlayEndReq { clear = false };
        // Bea's report ends the play only because the mastership has passed to her. It says the
        // raid was not cleared, so nobody is paid and Rewarded stays empty.
        bea.Send(report);
        Assert.False((await bea.Expect<RPlayEndNoti>()).clear);
        Assert.Empty(_accounts.Rewarded);
    }

    [Fact]
    public async Task AReadyMemberWhoBecomesMasterIsNoLongerReadyForThoseWhoJoinLater()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        using var cleo = await Enter(Cleo);
        await ada.Ask<RRoomMakeRes>(OpenRaid());
        bea.Send(new RJoinReq { stage_id = Raid });
        await bea.Expect<RRoomInfoNoti>();
        await bea.Ask<RRoomReadyRes>(new RRoomReadyReq());
        await bea.Expect<RRoomReadyNoti>();

        // Before the start, a departure is told with the room's notices, RRoomLeaveNoti and
        // RRoomMasterChangeNoti, and not with the play's.
        ada.Dispose();
        await bea.Expect<RRoomLeaveNoti>();
        Assert.Equal(Bea, (await bea.Expect<RRoomMasterChangeNoti>()).user_idx);
        cleo.Send(new RJoinReq { stage_id = Raid });
        var room = await cleo.Expect<RRoomInfoNoti>();
        Assert.Equal(Bea, room.user_idx);
        // Bea was ready when she took over. The newcomer must see her as the master and with that
        // mark gone.
        Assert.Equal([(Bea, false)], room.user_info_list.Select(member => (member.user_idx, member.ready)));
    }

    [Fact]
    public async Task AMemberWhoLeavesWhileTheOthersLoadNeitherHoldsThemUpNorPaysOrIsPaid()
    {
        using var ada = await Enter(Ada);
        var bea = await Enter(Bea);
        await ada.Ask<RRoomMakeRes>(OpenRaid());
        await bea.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = Raid });
        await ada.Expect<RRoomJoinNoti>();
        await bea.Ask<RRoomReadyRes>(new RRoomReadyReq());
        await ada.Expect<RRoomReadyNoti>();
        await ada.Ask<RRoomStartNoti>(new RRoomStartReq());
        ada.Send(new RPlayLoadingDoneReq());

        // Ada has reported and Bea has not. With the clock stopped, only Bea's departure can
        // complete the loading and release the notice that Ada awaits below.
        bea.Dispose();
        Assert.Equal(Bea, (await ada.Expect<RPlayLeaveNoti>()).user_idx);
        await ada.Expect<RPlayLoadingDoneNoti>();
        var report = new RPlayEndReq { clear = true };
        report.end_info.Add(new RaidPlayEndReq { user_idx = Ada, rate = 100 });
        ada.Send(report);
        Assert.Equal(Ada, (await ada.Expect<RPlayEndNoti>()).end_info.Single().user_idx);
        Assert.Equal([Ada], _accounts.Rewarded);
        // Ada's default ticket is spent, 1 - 1 = 0. Bea still reads 1; had she been charged at any
        // point, she would read 0 as well.
        Assert.Equal((0, 1), (_accounts.RaidTickets(Ada), _accounts.RaidTickets(Bea)));
    }

    [Fact]
    public async Task WithoutARaidTicketNobodyMakesJoinsGetsReadyOrStarts()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        using var cleo = await Enter(Cleo);
        // An entry overrides the default of one ticket. The fake looks it up at every call, so a
        // test may change it in the middle of a room's life.
        _accounts.Tickets[Cleo] = 0;
        Assert.Equal(R_ROOM_MAKE_FAILED_TICKET, (await cleo.Ask<RRoomMakeRes>(OpenRaid())).result);
        await ada.Ask<RRoomMakeRes>(OpenRaid());
        Assert.Equal(
            RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_TICKET,
            (await cleo.Ask<RJoinRes>(new RJoinReq { stage_id = Raid })).result
        );
        bea.Send(new RJoinReq { stage_id = Raid });
        await bea.Expect<RRoomInfoNoti>();
        await ada.Expect<RRoomJoinNoti>();

        // Having joined does not settle the matter: the ticket is looked at again when she gets
        // ready. Giving it back lets the same request through.
        _accounts.Tickets[Bea] = 0;
        Assert.Equal(
            RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_FAILED_TICKET,
            (await bea.Ask<RRoomReadyRes>(new RRoomReadyReq())).result
        );
        _accounts.Tickets[Bea] = 1;
        await bea.Ask<RRoomReadyRes>(new RRoomReadyReq());
        await ada.Expect<RRoomReadyNoti>();
        await bea.Expect<RRoomReadyNoti>();

        // A ready member whose ticket has gone since holds the start back as one who is not ready.
        foreach (
            var (master, member, refusal) in (ValueTuple<int, int, RRoomStartResFailed.R_ROOM_START_RES_RESULT>[])
                [(0, 1, R_ROOM_START_FAILED_TICKET), (1, 0, R_ROOM_START_FAILED_READY)]
        )
        {
            (_accounts.Tickets[Ada], _accounts.Tickets[Bea]) = (master, member);
            // With (0, 1) the master herself has no ticket, which is the ticket refusal; with (1,
            // 0) it is Bea, which reads as not ready. The first refusal must leave the room
            // standing for the second start.
            Assert.Equal(refusal, (await ada.Ask<RRoomStartResFailed>(new RRoomStartReq())).result);
        }
    }

    [Fact]
    public async Task AMembersNewDronesAreKeptAndShownToTheOthersWhileADroneNotHersIsRefused()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = true });
        bea.Send(new RJoinReq { stage_id = Raid });
        await bea.Expect<RRoomInfoNoti>();
        await ada.Expect<RRoomJoinNoti>();

        // 21 / 10 is 2, so the fake takes the drone for Bea's and refuses the whole placing.
        var stolen = new RRoomChangeSettingReq();
        stolen.drone_list.Add(new RaidDroneSetting { slot = 1, drone_id = 21 });
        Assert.Equal(
            RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT.R_ROOM_CHANGE_SETTING_FAILED_DRONE,
            (await ada.Ask<RRoomChangeSettingRes>(stolen)).result
        );
        Assert.False(_accounts.Placings.ContainsKey(Ada));

        // 12 and 11 both give 1 when divided by ten and so are Ada's; drone 0 leaves its slot
        // empty and needs no owner.
        var own = new RRoomChangeSettingReq();
        own.drone_list.AddRange([
            new RaidDroneSetting { slot = 1, drone_id = 12 },
            new RaidDroneSetting { slot = 2, drone_id = 0 },
            new RaidDroneSetting { slot = 3, drone_id = 11 },
        ]);
        Assert.Equal(
            RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT.R_ROOM_CHANGE_SETTING_SUCCESS,
            (await ada.Ask<RRoomChangeSettingRes>(own)).result
        );
        var seen = await bea.Expect<RRoomChangeSettingNoti>();
        Assert.Equal(Ada, seen.user_idx);
        // This is the first setting notice Bea reads, so one sent for the refused change would
        // show up here with drone 21. The slots keep the order in which they were sent.
        Assert.Equal([12, 0, 11], seen.drone_list.Select(setting => setting.drone_id));
    }

    private static RRoomMakeReq OpenRaid() => new() { stage_id = Raid, open = true };

    /// <summary>
    /// Authenticates and then logs in, each step waiting for its reply, with the token that
    /// HoldsSession expects. The caller owns the client and must dispose of it, which the server
    /// sees as the member leaving.
    /// </summary>
    private async Task<SocketClient> Enter(ulong user)
    {
        var client = new SocketClient(_server.Address);
        await client.Ask<AuthRes>(new AuthReq { user_idx = user, token = 7000 + (int)user });
        await client.Ask<RLoginRes>(new RLoginReq());
        return client;
    }

    /// <summary>
    /// Keeps everything in memory and answers for players it was told nothing about: one ticket, no
    /// locked stage, no drones placed. A test therefore arranges only the exceptions.
    /// </summary>
    internal sealed class FakeRaidAccounts : IRaidAccounts
    {
        /// <summary>
        /// User indexes in the order of payment, one entry per payment, so a member paid twice
        /// appears twice.
        /// </summary>
        public List<ulong> Rewarded { get; } = [];

        /// <summary>One raid ticket each, unless a test says otherwise.</summary>
        public ConcurrentDictionary<ulong, int> Tickets { get; } = new();

        public bool HoldsSession(ulong userIndex, int token) => token == 7000 + (int)userIndex;

        public bool IsRaidStage(int stageId) => stageId == Raid || stageId == Raid + 1;

        /// <summary>The stages that each player has not opened yet.</summary>
        public ConcurrentDictionary<ulong, int> Locked { get; } = new();

        /// <summary>
        /// Holds at most one locked stage per player: with 60001 stored, 60002 is still open, and
        /// storing a second stage replaces the first. A missing entry reads as 0, which locks no
        /// raid stage.
        /// </summary>
        public bool HasUnlocked(ulong userIndex, int stageId) => Locked.GetValueOrDefault(userIndex) != stageId;

        /// <summary>Who is signed in, by nickname; the fake's members are "Pilot 1", "Pilot 2" and so on.</summary>
        public ConcurrentDictionary<string, ulong> SignedIn { get; } = new();

        /// <summary>
        /// An unknown nickname gives 0, which is no member's index, as the tests count theirs from
        /// 1.
        /// </summary>
        public ulong SignedInByNickname(string nickname) => SignedIn.GetValueOrDefault(nickname);

        /// <summary>The drones that each player owns: her user index times ten, plus one to three.</summary>
        public Dictionary<ulong, List<RaidDroneSetting>> Placings { get; } = [];

        /// <summary>
        /// Builds a new object at each call from the placing stored last, so a change shows the
        /// next time a member is asked for. A player without a placing gets an empty slot list.
        /// </summary>
        public RaidUserInfo Member(ulong userIndex)
        {
            var info = new RaidUserInfo { user_idx = userIndex, nickname = $"Pilot {userIndex}" };
            // A plain Dictionary does not bear reading during a write, so this takes the lock that
            // SetRaidDrones takes. The lazy query is run by AddRange, still inside it.
            lock (Placings)
                info.drone_slot.AddRange(
                    Placings
                        .GetValueOrDefault(userIndex, [])
                        .Select(setting => new RaidDroneSlot { slot = setting.slot, drone_id = setting.drone_id })
                );
            return info;
        }

        public bool SetRaidDrones(ulong userIndex, IReadOnlyList<RaidDroneSetting> placing)
        {
            // All or nothing: one foreign drone refuses the whole list before anything is stored,
            // and an earlier placing stays as it was.
            if (placing.Any(setting => setting.drone_id != 0 && setting.drone_id / 10 != (int)userIndex))
                return false;
            // Replaces the player's earlier placing as a whole, with a copy, so that later changes
            // to the caller's list do not reach it.
            lock (Placings)
                Placings[userIndex] = [.. placing];
            return true;
        }

        public int RaidTickets(ulong userIndex) => Tickets.GetValueOrDefault(userIndex, 1);

        /// <summary>
        /// The spread runs the query at once, so the tickets are gone when this returns. Answers
        /// match the indexes by position: one ticket gives true and leaves 0, none gives false and
        /// stays at 0.
        /// </summary>
        public IReadOnlyList<bool> SpendRaidTickets(IReadOnlyList<ulong> userIndexes) =>
            [
                .. userIndexes.Select(userIndex =>
                {
                    int held = RaidTickets(userIndex);
                    Tickets[userIndex] = Math.Max(held - 1, 0);
                    return held > 0;
                }),
            ];

        /// <summary>Every raid is worth the same, and lasts as long.</summary>
        public int RaidPoint(int stageId) => 1200;

        public TimeSpan PlayTime(int stageId) => TimeSpan.FromSeconds(300);

        /// <summary>The season points that each paid member was booked.</summary>
        public ConcurrentDictionary<ulong, int> Scored { get; } = new();

        /// <summary>
        /// Returns one list per paid member, in the order given, each a separate object. An empty
        /// list of members pays nobody and gives an empty result.
        /// </summary>
        public IReadOnlyList<List<RaidPlayEndItemInfo>> Reward(
            int stageId,
            IReadOnlyList<(ulong UserIndex, int Score)> paid
        )
        {
            foreach (var (userIndex, score) in paid)
            {
                // A later score replaces the earlier one, whereas Rewarded below grows with each
                // payment.
                Scored[userIndex] = score;
                lock (Rewarded)
                    Rewarded.Add(userIndex);
            }
            return
            [
                .. paid.Select(_ => new List<RaidPlayEndItemInfo>
                {
                    new() { item_type = (int)UserAssetType.Gold, amount = Gold },
                }),
            ];
        }
    }

    /// <summary>
    /// Only GetUtcNow stands still. Timers and timestamps are still the base class's and go on
    /// running, so a limit is frozen only if it is reckoned from GetUtcNow.
    /// </summary>
    private sealed class StillClock : TimeProvider
    {
        private static readonly DateTimeOffset Now = new(2026, 6, 10, 10, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
