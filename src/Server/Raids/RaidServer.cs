/*
 * Every message enters through Handle, which takes the lock, enforces the deadlines and passes
 * control to one handler by message id; a disconnect enters through OnLeft under the same lock.
 * The handlers share the room list and take no lock themselves, so they must be called with it
 * held. A room goes from Waiting to Loading in StartPlay, to Fighting in BeginFightOnceLoaded, and
 * back to Waiting in EndPlay or TimeOut. MakeRoom and Seat call Leave before they add a player, so
 * that RoomOf has one room at most to find for her.
 */
using Microsoft.Extensions.Logging;
using pn;

namespace Ironlark.Server;

/// <summary>
/// Raid rooms of up to four players and their plays. During a play it forwards each member's in-match packets
/// unchanged and in order to the other members; the room's master alone reports the end. A play takes one raid
/// ticket of each member once every member has loaded, and only a play that got so far is paid, once.
/// </summary>
public sealed partial class RaidServer(
    IRaidAccounts accounts,
    TimeProvider clock,
    ILogger log,
    TokenGuard? guard = null
) : SocketServer(clock, log, guard)
{
    /// <summary>
    /// Joinable compares with a strict less-than: a room of three still takes one more, a room of
    /// four takes nobody.
    /// </summary>
    public const int RoomSize = 4;

    /// <summary>
    /// Guards the rooms, their members, the room counter and the present players together, because
    /// one message often changes several of them.
    /// </summary>
    private readonly Lock _gate = new();
    private readonly List<Room> _rooms = [];
    /// <summary>
    /// MakeRoom raises it before use, so its numbers start at 1 and a removed room's number is not
    /// given to the next one.
    /// </summary>
    private int _lastRoom;

    /// <summary>The players logged in here, whom an invitation reaches directly.</summary>
    private readonly Dictionary<ulong, SocketPeer> _present = [];

    protected override bool MayConnect(ulong userIndex, int token) => accounts.HoldsSession(userIndex, token);

    protected override void Handle(SocketPeer peer, TMessage envelope)
    {
        lock (_gate)
        {
            // A sender who sits in no room has no activity to stamp and is still served below.
            if (RoomOf(peer)?.Find(peer) is { } acting)
                acting.ActiveAt = Clock.GetUtcNow();
            // Deadlines come before the message, so that a late one meets the state it should. A
            // loading report 60 seconds after the start finds its sender already dropped and is
            // ignored; an end report past the fight's limit finds the room waiting and pays
            // nobody.
            KeepTime();
            // An id without a case here is ignored without a reply.
            switch (envelope.msgID)
            {
                case MID.R_LOGIN_REQ:
                    LogIn(peer);
                    break;
                case MID.R_JOIN_QUICK_REQ:
                    JoinQuick(peer, envelope.Open<RJoinQuickReq>().stage_list);
                    break;
                case MID.R_ROOM_OPEN_REQ:
                    OpenRoom(peer);
                    break;
                case MID.R_ROOM_KICK_REQ:
                    Kick(peer, envelope.Open<RRoomKickReq>().user_idx);
                    break;
                case MID.R_ROOM_INVITE_REQ:
                    Invite(peer, envelope.Open<RRoomInviteReq>().nickname ?? "");
                    break;
                case MID.R_ROOM_INVITE_APPLY_REQ:
                    Apply(peer, envelope.Open<RRoomInviteApplyReq>().nickname ?? "");
                    break;
                case MID.R_ROOM_INVITE_REFUSE_REQ:
                    Refuse(peer, envelope.Open<RRoomInviteRefuseReq>().nickname ?? "");
                    break;
                case MID.R_JOIN_CHAT_REQ:
                    JoinByChat(peer, envelope.Open<RJoinChatReq>().room_index);
                    break;
                case MID.R_ROOM_CHAT_REQ:
                    Chat(peer, envelope.Open<RRoomChatReq>().message);
                    break;
                case MID.R_ROOM_MAKE_REQ:
                    MakeRoom(peer, envelope.Open<RRoomMakeReq>());
                    break;
                case MID.R_JOIN_REQ:
                    Join(peer, envelope.Open<RJoinReq>().stage_id);
                    break;
                case MID.R_ROOM_READY_REQ:
                    SetReady(peer, true);
                    break;
                case MID.R_ROOM_READY_CANCEL_REQ:
                    SetReady(peer, false);
                    break;
                case MID.R_ROOM_START_REQ:
                    StartPlay(peer);
                    break;
                case MID.R_ROOM_LEAVE_REQ:
                    LeaveAsked(peer);
                    break;
                case MID.R_ROOM_CHANGE_SETTING_REQ:
                    ChangeSetting(peer, envelope.Open<RRoomChangeSettingReq>());
                    break;
                case MID.R_PLAY_LOADING_DONE_REQ:
                    LoadingDone(peer);
                    break;
                case MID.R_PLAY_DATA:
                    Forward(peer, envelope.Open<RPlayData>());
                    break;
                case MID.R_PLAY_END_REQ:
                    EndPlay(peer, envelope.Open<RPlayEndReq>());
                    break;
            }
        }
    }

    protected override void OnLeft(SocketPeer peer)
    {
        lock (_gate)
        {
            Leave(peer);
            // The same user may have logged in again on a newer connection, which then holds the
            // entry. Only the connection that still owns it may remove it, or the newer one would
            // no longer be reached by invitations.
            if (_present.GetValueOrDefault(peer.UserIndex) == peer)
                _present.Remove(peer.UserIndex);
        }
    }

    // An account that has no pilot yet has nobody to bring into a room.
    private void LogIn(SocketPeer peer)
    {
        // A later login replaces the earlier connection of the same user. The entry is made even
        // when the reply says that there is no pilot.
        _present[peer.UserIndex] = peer;
        peer.Send(
            new RLoginRes
            {
                result = accounts.Member(peer.UserIndex) is null
                    ? RLoginRes.R_LOGIN_RES_RESULT.R_LOGIN_NONE
                    : RLoginRes.R_LOGIN_RES_RESULT.R_LOGIN_SUCCESS,
            }
        );
    }

    /// <summary>
    /// Opens a room with the sender as its only member and therefore its master. The ticket is only
    /// looked for here; it is spent when everyone has loaded.
    /// </summary>
    private void MakeRoom(SocketPeer peer, RRoomMakeReq request)
    {
        var info = accounts.Member(peer.UserIndex);
        // The first check that fails names the refusal, and nothing has changed by then, so a
        // refused player keeps the room she is in. A null result means that every check passed,
        // which is also what makes the info non-null further down.
        var refusal =
            !accounts.IsRaidStage(request.stage_id) ? RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_STAGE
            : info is null ? RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_RANK
            : !accounts.HasUnlocked(peer.UserIndex, request.stage_id)
                ? RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_STAGE
            : accounts.RaidTickets(peer.UserIndex) < 1 ? RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_TICKET
            : (RRoomMakeRes.R_ROOM_MAKE_RES_RESULT?)null;
        if (refusal is { } result)
        {
            peer.Send(new RRoomMakeRes { result = result });
            return;
        }
        // Done only after the checks and before the new room is listed. If she was alone in her
        // old room, that room is removed; otherwise its members are told.
        Leave(peer);
        var room = new Room(++_lastRoom, request.stage_id, request.open);
        room.Members.Add(new Member(peer, info!) { ActiveAt = Clock.GetUtcNow() });
        _rooms.Add(room);
        // The reply opens her room by itself: the room's information is for those who join it later.
        peer.Send(new RRoomMakeRes { result = RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_SUCCESS });
    }

    private void Join(SocketPeer peer, int stageId)
    {
        var info = accounts.Member(peer.UserIndex);
        // Rooms are added at the end of the list, so this picks the one listed longest among those
        // that fit. Her own room is not joinable, hence the Leave in Seat cannot remove the room
        // chosen here.
        var room = Joinable(peer).FirstOrDefault(room => room.StageId == stageId);
        // The reasons about the player come before the lack of a room: without a ticket she hears
        // of the ticket even when no room is open for the stage.
        var refusal =
            info is null || !accounts.HasUnlocked(peer.UserIndex, stageId)
                ? RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_RANK
            : accounts.RaidTickets(peer.UserIndex) < 1 ? RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_TICKET
            : room is null ? RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_NONE
            : (RJoinRes.R_JOIN_RES_RESULT?)null;
        if (refusal is { } result)
        {
            peer.Send(new RJoinRes { result = result });
            return;
        }
        Seat(peer, info!, room!);
    }

    /// <summary>A seat is the room's information; the others hear of the newcomer.</summary>
    private void Seat(SocketPeer peer, RaidUserInfo info, Room room)
    {
        Leave(peer);
        // However she came in, an invitation to this room is spent, so that it cannot bring her back after a kick.
        ForgetInvitations(peer.UserIndex, room.Index);
        var member = new Member(peer, info) { ActiveAt = Clock.GetUtcNow() };
        // The others are told before she is added, so the notice does not go to her as well.
        foreach (var other in room.Members)
            other.Peer.Send(new RRoomJoinNoti { user_info = member.Info });
        // She must go to the end: the first place is the master's, and the order of the list is
        // the order in which members succeed to it.
        room.Members.Add(member);
        peer.Send(room.Info(peer));
    }

    /// <summary>Rooms that a join may seat her in: open, waiting, not full, and not hers already.</summary>
    private IEnumerable<Room> Joinable(SocketPeer peer) =>
        _rooms.Where(room => room.Open && !room.Playing && room.Members.Count < RoomSize && room.Find(peer) is null);

    private void SetReady(SocketPeer peer, bool ready)
    {
        // Readiness means something only while the room waits; without a room, or during loading
        // and fighting, the request gets no reply.
        if (RoomOf(peer) is not { Playing: false } room)
            return;
        // This check does not reserve the ticket. StartPlay looks again, since the ticket may be
        // gone by then.
        if (ready && accounts.RaidTickets(peer.UserIndex) < 1)
        {
            peer.Send(new RRoomReadyRes { result = RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_FAILED_TICKET });
            return;
        }
        var member = room.Find(peer)!;
        // Cancelling fails when she was not ready, and the others hear nothing. Getting ready
        // twice is not refused: it is confirmed and announced again.
        if (!ready && !member.Info.ready)
        {
            peer.Send(
                new RRoomReadyCancelRes
                {
                    result = RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT.R_ROOM_READY_CANCEL_FAILED,
                }
            );
            return;
        }
        member.Info.ready = ready;
        if (ready)
        {
            peer.Send(new RRoomReadyRes { result = RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_SUCCESS });
            // The notice goes to the whole room, so she receives it after her own reply.
            room.Tell(new RRoomReadyNoti { user_idx = peer.UserIndex });
        }
        else
        {
            peer.Send(
                new RRoomReadyCancelRes
                {
                    result = RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT.R_ROOM_READY_CANCEL_SUCCESS,
                }
            );
            room.Tell(new RRoomReadyCancelNoti { user_idx = peer.UserIndex });
        }
    }

    /// <summary>A member places her drones anew; the others see her new drones.</summary>
    private void ChangeSetting(SocketPeer peer, RRoomChangeSettingReq request)
    {
        // The choice is stored with the account and answered first, whether or not she is in a
        // room. Only a waiting room is updated and told afterwards.
        if (!accounts.SetRaidDrones(peer.UserIndex, request.drone_list))
        {
            peer.Send(
                new RRoomChangeSettingRes
                {
                    result = RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT.R_ROOM_CHANGE_SETTING_FAILED_DRONE,
                }
            );
            return;
        }
        peer.Send(
            new RRoomChangeSettingRes
            {
                result = RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT.R_ROOM_CHANGE_SETTING_SUCCESS,
            }
        );
        if (RoomOf(peer) is not { Playing: false } room || accounts.Member(peer.UserIndex) is not { } fresh)
            return;
        var member = room.Find(peer)!;
        // The lists are refilled in place because the Info object is the one that later joiners
        // are sent. The fresh copy is not put in its stead, so the ready flag that the room keeps
        // in Info stays as it is.
        member.Info.drone_slot.Clear();
        member.Info.drone_slot.AddRange(fresh.drone_slot);
        member.Info.drone_list.Clear();
        member.Info.drone_list.AddRange(fresh.drone_list);
        var notice = new RRoomChangeSettingNoti { user_idx = peer.UserIndex };
        notice.drone_list.AddRange(
            fresh.drone_slot.Select(slot => new RaidDroneSetting { slot = slot.slot, drone_id = slot.drone_id })
        );
        notice.drone_detail_list.AddRange(fresh.drone_list);
        foreach (var other in room.Members.Where(other => other.Peer != peer))
            other.Peer.Send(notice);
    }

    // Only the master starts, with a ticket, and only once everyone else is ready and still holds one.
    private void StartPlay(SocketPeer peer)
    {
        var room = RoomOf(peer);
        // The order of the checks matters: the first one proves that the room exists for those
        // after it. Skip(1) leaves out the master, whose own ready flag is not asked for. In a
        // room of one nobody remains to be checked, so she may start alone.
        var refusal =
            room is not { Playing: false } || room.Master.Peer != peer
                ? RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_READY
            : accounts.RaidTickets(peer.UserIndex) < 1
                ? RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_TICKET
            : room.Members.Skip(1).Any(member => !member.Info.ready || accounts.RaidTickets(member.Peer.UserIndex) < 1)
                ? RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_READY
            : (RRoomStartResFailed.R_ROOM_START_RES_RESULT?)null;
        if (refusal is { } result)
        {
            peer.Send(new RRoomStartResFailed { result = result });
            return;
        }
        room!.Phase = PlayPhase.Loading;
        // The loading limit counts from here.
        room.PhaseSince = Now;
        // The flags of the last play must go before loading begins. With an old Loaded still set,
        // the first report could start the fight while others were loading, and an old Ticketed
        // would no longer tell who paid for this one.
        room.Members.ForEach(member => (member.Loaded, member.Ticketed) = (false, false));
        room.Tell(new RRoomStartNoti());
    }

    private void LoadingDone(SocketPeer peer)
    {
        // Outside loading the report is ignored, so a repeated one cannot start the fight or take
        // tickets twice.
        if (RoomOf(peer) is not { Phase: PlayPhase.Loading } room)
            return;
        room.Find(peer)!.Loaded = true;
        BeginFightOnceLoaded(room);
    }

    /// <summary>When the last member has loaded, each gives up the ticket that the fight costs her.</summary>
    private void BeginFightOnceLoaded(Room room)
    {
        // Leave calls this too, since the one who went may have been the last to be waited for.
        // The phase check lets it act once a play: after the change to Fighting, later departures
        // pass through without a second charge.
        if (room.Phase != PlayPhase.Loading || !room.Members.All(member => member.Loaded))
            return;
        // The answers are matched to the members by position, so they must come in the order of
        // the indexes handed over. The fight begins even for a member whose ticket was not spent;
        // she stays unticketed and Pay passes her over.
        var ticketed = accounts.SpendRaidTickets([.. room.Members.Select(member => member.Peer.UserIndex)]);
        foreach (var (member, spent) in room.Members.Zip(ticketed))
            member.Ticketed = spent;
        room.Phase = PlayPhase.Fighting;
        // The clock starts again, so loading time does not count against the fight: both its time
        // limit and the time bonus are measured from here.
        room.PhaseSince = Now;
        room.Tell(new RPlayLoadingDoneNoti());
    }

    /// <summary>
    /// Playing covers loading as well as fighting, so data is passed on in both phases. The payload
    /// goes into a new message for each of the others, and the sender gets no echo.
    /// </summary>
    private void Forward(SocketPeer peer, RPlayData data)
    {
        if (RoomOf(peer) is not { Playing: true } room)
            return;
        foreach (var other in room.Members.Where(member => member.Peer != peer))
            other.Peer.Send(new RPlayData { data = data.data });
    }

    /// <summary>
    /// Takes a player out of her room, whether she asked, lost her connection, loaded too slowly or
    /// moves to another room. Without a room it does nothing, so callers need not check first.
    /// </summary>
    private void Leave(SocketPeer peer)
    {
        if (RoomOf(peer) is not { } room)
            return;
        // Must be read before the removal, because the master is whoever stands first in the list.
        bool wasMaster = room.Master.Peer == peer;
        room.Members.RemoveAll(member => member.Peer == peer);
        // An empty room has no master to read, so it is removed before anything below asks for
        // one.
        if (room.Members.Count == 0)
        {
            _rooms.Remove(room);
            return;
        }
        if (room.Playing)
        {
            room.Tell(new RPlayLeaveNoti { user_idx = peer.UserIndex });
            if (wasMaster)
                room.Tell(new RPlayMasterChangeNoti { user_idx = room.Master.Peer.UserIndex });
            // The others need not wait for one who has gone.
            BeginFightOnceLoaded(room);
        }
        else
        {
            room.Tell(new RRoomLeaveNoti { user_idx = peer.UserIndex });
            if (!wasMaster)
                return;
            // A master starts rather than gets ready, as every member's client now shows her, and as those who join
            // later must see her too.
            room.Master.Info.ready = false;
            // Her idle time starts anew with her new role instead of running on from her last
            // action as a guest.
            room.Master.ActiveAt = Clock.GetUtcNow();
            room.Tell(new RRoomMasterChangeNoti { user_idx = room.Master.Peer.UserIndex });
        }
    }

    /// <summary>
    /// Null when the peer sits in no room, which the handlers use as their first check.
    /// </summary>
    private Room? RoomOf(SocketPeer peer) => _rooms.Find(room => room.Find(peer) is not null);

    private sealed class Room(int index, int stageId, bool open)
    {
        public int Index => index;
        public int StageId => stageId;
        public bool Open { get; set; } = open;
        /// <summary>
        /// A new room starts in Waiting, the enum's zero value.
        /// </summary>
        public PlayPhase Phase { get; set; }
        /// <summary>
        /// When loading or fighting began. It is not reset on the return to Waiting, where KeepTime
        /// does not read it.
        /// </summary>
        public DateTimeOffset PhaseSince { get; set; }
        /// <summary>
        /// True from the start of loading, not only in the fight, so nobody can join or change
        /// readiness while others load.
        /// </summary>
        public bool Playing => Phase != PlayPhase.Waiting;
        public List<Member> Members { get; } = [];

        /// <summary>The first member is the master; when she goes, the next one is.</summary>
        public Member Master => Members[0];

        public Member? Find(SocketPeer peer) => Members.Find(member => member.Peer == peer);

        /// <summary>
        /// Reaches every member, including the one whose action caused the message; handlers that
        /// must leave her out loop over the others themselves.
        /// </summary>
        public void Tell(SocketMessage message) => Members.ForEach(member => member.Peer.Send(message));

        /// <summary>The room as one member sees it: her master, and the other members.</summary>
        public RRoomInfoNoti Info(SocketPeer aViewer)
        {
            var info = new RRoomInfoNoti
            {
                stage_id = stageId,
                open = Open,
                user_idx = Master.Peer.UserIndex,
            };
            info.user_info_list.AddRange(Members.Where(member => member.Peer != aViewer).Select(member => member.Info));
            return info;
        }
    }

    private sealed class Member(SocketPeer peer, RaidUserInfo info)
    {
        public SocketPeer Peer => peer;
        /// <summary>
        /// One object for as long as she is seated: its ready flag and drone lists are changed in
        /// place.
        /// </summary>
        public RaidUserInfo Info => info;
        public bool Loaded { get; set; }

        /// <summary>Her last room action, from which her idle time counts.</summary>
        public DateTimeOffset ActiveAt { get; set; }

        /// <summary>She gave a ticket for the fight under way.</summary>
        public bool Ticketed { get; set; }
    }

    private enum PlayPhase
    {
        /// <summary>
        /// Must keep the value zero, since a new room relies on the default.
        /// </summary>
        Waiting,
        Loading,
        Fighting,
    }
}
