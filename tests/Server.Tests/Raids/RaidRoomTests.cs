/*
 * Plays raid rooms over real loopback sockets against a running RaidServer, with faked accounts
 * and a clock the tests move by hand. The constructor wires the server to the shared fakes,
 * InitializeAsync starts it, and Enter signs a client in before a test uses it. Ask sends a
 * request and awaits its answer, while Expect awaits a message the server pushes. Several requests
 * get no answer when they succeed or are ignored, so the tests prove their effect, or their lack
 * of one, by what a later message shows. Expected notices are consumed in step with the actions
 * that cause them.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging.Abstractions;
using pn;
using static pn.RJoinQuickRes.R_JOIN_QUICK_RES_RESULT;
using static pn.RRoomInviteRes.R_ROOM_INVITE_RES_RESULT;

namespace Ironlark.Server.Tests;

/// <summary>Quick joins, invitations by both roads, the master's kick and open, the room's chat and its idle rule.</summary>
public sealed class RaidRoomTests : IAsyncLifetime
{
    /// <summary>
    /// These numbers also shape the nicknames and login tokens, so a changed value changes what
    /// Nickname and Enter produce.
    /// </summary>
    private const ulong Ada = 1,
        Bea = 2,
        Cleo = 3,
        Dora = 4,
        Emma = 5;
    private const int Raid = 60001;

    /// <summary>
    /// Shared with the server: a test changes tickets or locks here between requests, and the next
    /// request is judged by the new values.
    /// </summary>
    private readonly RaidServerTests.FakeRaidAccounts _accounts = new();
    private readonly StepClock _clock = new();
    /// <summary>
    /// Catches what the server would hand to the chat connection. The queue is concurrent because
    /// the server adds to it while the test runs on its own thread.
    /// </summary>
    private readonly ConcurrentQueue<(ulong User, SocketMessage Message)> _chatRoad = new();
    private readonly RaidServer _server;

    /// <summary>
    /// All five are listed as signed in before anyone connects, so an invitation can find a player
    /// by nickname even when she has no raid connection.
    /// </summary>
    public RaidRoomTests()
    {
        _server = new RaidServer(_accounts, _clock, NullLogger.Instance);
        _server.SendByChat = (user, message) => _chatRoad.Enqueue((user, message));
        foreach (ulong user in new[] { Ada, Bea, Cleo, Dora, Emma })
            _accounts.SignedIn[Nickname(user)] = user;
    }

    /// <summary>
    /// xUnit awaits this before the test body, so the server has started by the time Enter reads
    /// its address.
    /// </summary>
    public Task InitializeAsync() => Task.Run(_server.Start);

    public Task DisposeAsync() => _server.DisposeAsync().AsTask();

    /// <summary>
    /// Ada is "Pilot 1" and Bea "Pilot 2". The tests send "pilot 1" and "pilot 2" to show that a
    /// nickname differing by case alone matches nobody.
    /// </summary>
    private static string Nickname(ulong user) => $"Pilot {user}";

    /// <summary>
    /// Works through the refusals against one open room, changing one condition at a time and
    /// restoring it, so that each code has a single cause. The order matters: the early part needs
    /// Ada alone in her room, the later part needs it full, and the last needs it in play.
    /// </summary>
    [Fact]
    public async Task EachRefusalAnswersWithItsCodeAndSeatsNobody()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        using var cleo = await Enter(Cleo);
        // The lock stays for the whole test. The same cause gives three answers: a stage failure
        // when Cleo makes a room, a rank failure when she joins, and no room found when she joins
        // quickly.
        _accounts.Locked[Cleo] = Raid;
        Assert.Equal(
            RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_STAGE,
            (await cleo.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = true })).result
        );
        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = true });
        Assert.Equal(
            RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_RANK,
            (await cleo.Ask<RJoinRes>(new RJoinReq { stage_id = Raid })).result
        );
        Assert.Equal(R_JOIN_QUICK_RES_RESULT_FAILED_NONE, (await cleo.Ask<RJoinQuickRes>(Quick(Raid))).result);
        // A quick join that names no stage finds nothing, though Ada's open room is there to be
        // found.
        Assert.Equal(R_JOIN_QUICK_RES_RESULT_FAILED_NONE, (await bea.Ask<RJoinQuickRes>(Quick())).result);
        // Ada's room is open for this stage, so the missing ticket is what stops Bea. It is given
        // back because she has to join further down.
        _accounts.Tickets[Bea] = 0;
        Assert.Equal(R_JOIN_QUICK_RES_RESULT_FAILED_TICKET, (await bea.Ask<RJoinQuickRes>(Quick(Raid))).result);
        _accounts.Tickets[Bea] = 1;

        // Bea has no room and so is no master. The other four come from the master herself, and
        // fail on the name: empty, her own, in the wrong case, or of nobody signed in.
        foreach (
            var (inviter, nickname, refusal) in new (SocketClient, string, RRoomInviteRes.R_ROOM_INVITE_RES_RESULT)[]
            {
                (bea, Nickname(Cleo), R_ROOM_INVITE_RES_FAILED_MASTER),
                (ada, "", R_ROOM_INVITE_RES_FAILED_NONE),
                (ada, Nickname(Ada), R_ROOM_INVITE_RES_FAILED_NONE),
                (ada, "pilot 2", R_ROOM_INVITE_RES_FAILED_NONE),
                (ada, "Marlowe", R_ROOM_INVITE_RES_FAILED_NONE),
            }
        )
            Assert.Equal(
                refusal,
                (await inviter.Ask<RRoomInviteRes>(new RRoomInviteReq { nickname = nickname })).result
            );
        // Here the ticket that counts is the invitee's: Ada asks, but Bea is the one without.
        _accounts.Tickets[Bea] = 0;
        Assert.Equal(
            R_ROOM_INVITE_RES_FAILED_TICKET,
            (await ada.Ask<RRoomInviteRes>(new RRoomInviteReq { nickname = Nickname(Bea) })).result
        );
        _accounts.Tickets[Bea] = 1;

        // Nothing of the above seated anyone, and neither does a stranger's apply or a guessed room index.
        Assert.Equal(
            RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_NONE,
            (await bea.Ask<RRoomInviteApplyRes>(new RRoomInviteApplyReq { nickname = Nickname(Ada) })).result
        );
        // A join by room index that succeeds is answered with RRoomInfoNoti, so receiving
        // RJoinChatRes is itself the refusal.
        await bea.Ask<RJoinChatRes>(new RJoinChatReq { room_index = 1 });
        Assert.Equal(
            RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT.R_ROOM_READY_CANCEL_FAILED,
            (await ada.Ask<RRoomReadyCancelRes>(new RRoomReadyCancelReq())).result
        );

        // A member joins: she may neither kick nor open, and a full room invites nobody.
        await bea.Ask<RRoomInfoNoti>(Quick(Raid));
        await ada.Expect<RRoomJoinNoti>();
        // Neither request is answered. Had the kick worked, Ada would be out of the room and would
        // miss the join notices of Dora and Emma awaited below.
        bea.Send(new RRoomKickReq { user_idx = Ada });
        bea.Send(new RRoomOpenReq());
        using var dora = await Enter(Dora);
        await dora.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = Raid });
        using var emma = await Enter(Emma);
        await emma.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = Raid });
        // Dora's join was answered before Emma asked, so both members hear the two notices in that
        // order. Reading them here also clears the way for the replies awaited next.
        foreach (ulong joined in new[] { Dora, Emma })
        {
            Assert.Equal(joined, (await ada.Expect<RRoomJoinNoti>()).user_info!.user_idx);
            Assert.Equal(joined, (await bea.Expect<RRoomJoinNoti>()).user_info!.user_idx);
        }
        // Ada, Bea, Dora and Emma fill the four seats, so there is none left to invite Cleo to.
        Assert.Equal(
            R_ROOM_INVITE_RES_FAILED_FULL,
            (await ada.Ask<RRoomInviteRes>(new RRoomInviteReq { nickname = Nickname(Cleo) })).result
        );

        // Nobody leaves a play by asking.
        foreach (var member in new[] { bea, dora, emma })
            member.Send(new RRoomReadyReq());
        // The three requests travel on separate connections and may arrive in any order, so the
        // notices are counted, not matched to a player. All three must be in before the start,
        // which is refused while a guest is not ready.
        for (int ready = 0; ready < 3; ready++)
            await ada.Expect<RRoomReadyNoti>();
        await ada.Ask<RRoomStartNoti>(new RRoomStartReq());
        Assert.Equal(
            RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_FAILED,
            (await ada.Ask<RRoomLeaveRes>(new RRoomLeaveReq())).result
        );
    }

    /// <summary>
    /// Follows one closed room through invitation, application, kick and opening. Being closed
    /// matters: Bea can enter at first through the invitation alone, which shows what the kick
    /// takes from her.
    /// </summary>
    [Fact]
    public async Task AnInviteeLoggedInHereIsToldDirectlyAndAppliesByTheInvitersExactNickname()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = false });
        Assert.Equal(R_JOIN_QUICK_RES_RESULT_FAILED_NONE, (await bea.Ask<RJoinQuickRes>(Quick(Raid))).result);

        ada.Send(new RRoomInviteReq { nickname = Nickname(Bea) });
        var invitation = await bea.Expect<RRoomInviteNoti>();
        Assert.Equal((Nickname(Ada), Raid), (invitation.nickname, invitation.stage_id));
        // Bea has a raid connection, so the invitation went straight to her and nothing was passed
        // to the chat road.
        Assert.Empty(_chatRoad);
        // The wrong case is refused but does not use up the invitation, since the exact nickname
        // on the next line still gets her in.
        await bea.Ask<RRoomInviteApplyRes>(new RRoomInviteApplyReq { nickname = "pilot 1" });
        var room = await bea.Ask<RRoomInfoNoti>(new RRoomInviteApplyReq { nickname = Nickname(Ada) });
        Assert.Equal((Ada, false), (room.user_idx, room.open));
        Assert.Equal(Bea, (await ada.Expect<RRoomJoinNoti>()).user_info!.user_idx);

        // The master kicks her: both hear it, and she is out.
        ada.Send(new RRoomKickReq { user_idx = Bea });
        Assert.Equal(Bea, (await ada.Expect<RRoomKickNoti>()).user_idx);
        Assert.Equal(Bea, (await bea.Expect<RRoomKickNoti>()).user_idx);
        // The same nickname that let her in before now brings a refusal: the invitation does not
        // outlive its use and the kick.
        await bea.Ask<RRoomInviteApplyRes>(new RRoomInviteApplyReq { nickname = Nickname(Ada) });

        // Opened, the room takes her quick join.
        ada.Send(new RRoomOpenReq());
        await ada.Expect<RRoomOpenNoti>();
        // The list names 60002 and then 60001. No room exists for the first, so the match comes
        // from the second, and the earlier kick does not bar her from an open room.
        Assert.True((await bea.Ask<RRoomInfoNoti>(Quick(Raid + 1, Raid))).open);
    }

    /// <summary>
    /// Unlike the test above, Bea never applies with her invitation: she enters by stage and it is
    /// still unused when she is kicked. It must be void by then, or the kick could be undone at
    /// will.
    /// </summary>
    [Fact]
    public async Task AnInviteeWhoJoinedAnotherWayCannotComeBackByHerInvitationAfterAKick()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = true });
        ada.Send(new RRoomInviteReq { nickname = Nickname(Bea) });
        await bea.Expect<RRoomInviteNoti>();
        await bea.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = Raid });
        await ada.Expect<RRoomJoinNoti>();

        ada.Send(new RRoomKickReq { user_idx = Bea });
        await ada.Expect<RRoomKickNoti>();
        await bea.Expect<RRoomKickNoti>();
        Assert.Equal(
            RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_NONE,
            (await bea.Ask<RRoomInviteApplyRes>(new RRoomInviteApplyReq { nickname = Nickname(Ada) })).result
        );
    }

    /// <summary>
    /// Both invitations carry the same inviter's nickname, so applying by nickname has to lead to
    /// the newer room, 60002, and not to the one Ada left.
    /// </summary>
    [Fact]
    public async Task AnInvitationFromTheInvitersNewRoomReplacesTheOneFromTheRoomSheLeft()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = false });
        ada.Send(new RRoomInviteReq { nickname = Nickname(Bea) });
        await bea.Expect<RRoomInviteNoti>();
        // Waiting for the answer makes sure Ada is out of the first room before she asks for
        // another.
        await ada.Ask<RRoomLeaveRes>(new RRoomLeaveReq());

        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid + 1, open = false });
        ada.Send(new RRoomInviteReq { nickname = Nickname(Bea) });
        Assert.Equal(Raid + 1, (await bea.Expect<RRoomInviteNoti>()).stage_id);

        var room = await bea.Ask<RRoomInfoNoti>(new RRoomInviteApplyReq { nickname = Nickname(Ada) });
        Assert.Equal((Ada, Raid + 1), (room.user_idx, room.stage_id));
        Assert.Equal(Bea, (await ada.Expect<RRoomJoinNoti>()).user_info!.user_idx);
    }

    [Fact]
    public async Task AnInviteeWithoutARaidConnectionIsReachedByTheChatRoadAndJoinsByTheRoomIndex()
    {
        using var ada = await Enter(Ada);
        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = false });
        ada.Send(new RRoomInviteReq { nickname = Nickname(Bea) });
        ada.Send(new RRoomInviteReq { nickname = Nickname(Cleo) });
        // Invitations that go out by chat bring Ada no answer. This request follows them on the
        // same connection and does have one, so once it arrives both invitations have been handled
        // and the queue can be read.
        await ada.Ask<RRoomReadyCancelRes>(new RRoomReadyCancelReq());

        var sent = _chatRoad.ToArray();
        Assert.Equal([Bea, Cleo], sent.Select(entry => entry.User));
        var invitation = Assert.IsType<CRaidInviteNoti>(sent[0].Message);
        Assert.Equal(
            (Nickname(Ada), Raid, "127.0.0.1", _server.Address.Port),
            (invitation.nickname, invitation.stage_id, invitation.ip, invitation.port)
        );

        using var bea = await Enter(Bea);
        // The next index up is refused and leaves the invitation standing, as the right index on
        // the following line shows.
        await bea.Ask<RJoinChatRes>(new RJoinChatReq { room_index = invitation.room_index + 1 });
        var room = await bea.Ask<RRoomInfoNoti>(new RJoinChatReq { room_index = invitation.room_index });
        Assert.Equal(Ada, room.user_idx);
        await ada.Expect<RRoomJoinNoti>();

        using var cleo = await Enter(Cleo);
        cleo.Send(new RRoomInviteRefuseReq { nickname = Nickname(Ada) });
        Assert.Equal(Nickname(Cleo), (await ada.Expect<RRoomInviteRefuseNoti>()).nickname);
        // Refusing gave the invitation up: the index that admitted Bea no longer admits Cleo.
        await cleo.Ask<RJoinChatRes>(new RJoinChatReq { room_index = invitation.room_index });
    }

    [Fact]
    public async Task OnlyAMembersOwnPlayerLinesReachTheOthers()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = true });
        await bea.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = Raid });
        await ada.Expect<RRoomJoinNoti>();

        // Each line breaks one rule: not JSON, JSON but no object, a kind other than 2, another
        // player's number, another player's nickname, and too long. In the last, the text alone
        // fills MaxChatBytes, so the fields around it push the line over.
        string[] dropped =
        [
            "not json",
            "[2]",
            Line(1, Bea, Nickname(Bea)),
            Line(2, Ada, Nickname(Bea)),
            Line(2, Bea, Nickname(Ada)),
            Line(2, Bea, Nickname(Bea), new string('x', RaidServer.MaxChatBytes)),
        ];
        foreach (var message in dropped)
            bea.Send(new RRoomChatReq { message = message });
        string kept = Line(2, Bea, Nickname(Bea));
        bea.Send(new RRoomChatReq { message = kept });
        // The bad lines were sent first on the same connection, so any that got through would be
        // heard here in place of the kept one.
        var heard = await ada.Expect<RRoomChatNoti>();
        Assert.Equal((Bea, kept), (heard.user_idx, heard.message));

        // Never echoed to the sender.
        Assert.Equal(
            RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT.R_ROOM_READY_CANCEL_FAILED,
            (await bea.Ask<RRoomReadyCancelRes>(new RRoomReadyCancelReq())).result
        );
    }

    /// <summary>
    /// Bea is ready, so the idle rule falls on Ada alone. Ada refreshes at 50 seconds and is still
    /// there at 100, because that is 50 since the refresh. A further IdleLimit puts her out, and
    /// the room passes to Bea.
    /// </summary>
    [Fact]
    public async Task AMemberNotReadyLeavesAfterSixtyIdleSecondsAndARefreshRestartsHerClock()
    {
        using var ada = await Enter(Ada);
        using var bea = await Enter(Bea);
        await ada.Ask<RRoomMakeRes>(new RRoomMakeReq { stage_id = Raid, open = true });
        await bea.Ask<RRoomInfoNoti>(new RJoinReq { stage_id = Raid });
        await ada.Expect<RRoomJoinNoti>();
        await bea.Ask<RRoomReadyRes>(new RRoomReadyReq());
        await ada.Expect<RRoomReadyNoti>();
        await bea.Expect<RRoomReadyNoti>();

        _clock.Skip(TimeSpan.FromSeconds(50));
        ada.Send(new RRoomRefreshReq());
        // The refresh has no reply: let the room handle it before the clock moves on, or a loaded machine may look
        // at the idle members first and see her hundred seconds idle.
        await _clock.ReadAgain();
        _clock.Skip(TimeSpan.FromSeconds(50));
        await _clock.ReadAgain();
        // An answer here shows that Ada is still connected and served after a hundred seconds in
        // the room.
        await ada.Ask<RRoomReadyCancelRes>(new RRoomReadyCancelReq());

        _clock.Skip(RaidServer.IdleLimit);
        await ada.Expect<RRoomLeaveTimeNoti>();
        Assert.Equal(Ada, (await bea.Expect<RRoomLeaveNoti>()).user_idx);
        Assert.Equal(Bea, (await bea.Expect<RRoomMasterChangeNoti>()).user_idx);

        // A new master counts as not ready from then on.
        _clock.Skip(TimeSpan.FromSeconds(59));
        // Bea has been in the room far longer than the limit, so staying through these 59 seconds
        // shows that her time counts from becoming master and not from joining.
        await _clock.ReadAgain();
        await bea.Ask<RRoomReadyCancelRes>(new RRoomReadyCancelReq());
        _clock.Skip(RaidServer.IdleLimit);
        await bea.Expect<RRoomLeaveTimeNoti>();
    }

    /// <summary>
    /// Called without arguments it sends an empty stage list, which the refusal test relies on.
    /// </summary>
    private static RJoinQuickReq Quick(params int[] stages)
    {
        var request = new RJoinQuickReq();
        request.stage_list.AddRange(stages);
        return request;
    }

    /// <summary>
    /// Nickname and message are pasted in without JSON escaping, so a quote or backslash in either
    /// would break the line. Kind 2 is the one the room passes on.
    /// </summary>
    private static string Line(int kind, ulong user, string nickname, string message = "") =>
        $$"""{"m_RaidChattingType":{{kind}},"m_RaidChattingTextType":1,"m_UserIdx":{{user}},"m_CharacterType":1,"m_UserNickname":"{{nickname}}","m_Message":"{{message}}","m_RaidChattingTextTypeIdx":3}""";

    /// <summary>
    /// Authentication comes before the raid login, and both answers are awaited, so the returned
    /// client can send room requests at once. The caller owns it and disposes of it.
    /// </summary>
    private async Task<SocketClient> Enter(ulong user)
    {
        var client = new SocketClient(_server.Address);
        await client.Ask<AuthRes>(new AuthReq { user_idx = user, token = 7000 + (int)user });
        await client.Ask<RLoginRes>(new RLoginReq());
        return client;
    }

    /// <summary>
    /// Stands still until Skip is called, and counts its reads so that a test can tell when the
    /// server has looked at the new time.
    /// </summary>
    private sealed class StepClock : TimeProvider
    {
        private DateTimeOffset _now = new(2026, 6, 10, 10, 0, 0, TimeSpan.Zero);
        private int _reads;

        public void Skip(TimeSpan time) => _now += time;

        public override DateTimeOffset GetUtcNow()
        {
            // Counted atomically, because the server reads the clock from its own threads while a
            // test waits on the count.
            Interlocked.Increment(ref _reads);
            return _now;
        }

        /// <summary>
        /// Waits until the clock has been read three times more. The room reads it for the idle members on a short
        /// real-time tick, and at most once for a message still under way, so the idle check has looked at the room
        /// since, however long a loaded machine takes to run it.
        /// </summary>
        public async Task ReadAgain()
        {
            // With 12 reads seen, the wait ends at 15. Reads made before the call do not count, so
            // call this after the Skip or the request it is meant to cover.
            int seen = Volatile.Read(ref _reads);
            // Runs on real time, not on this clock: if the server stops reading, the delay is
            // cancelled and the test fails instead of hanging.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            while (Volatile.Read(ref _reads) < seen + 3)
                await Task.Delay(5, patience.Token);
        }
    }
}
