using Microsoft.Extensions.Logging;
using pn;

namespace Ironlark.Server;

/// <summary>
/// Raid rooms of up to four players and their plays. During a play it forwards each member's in-match packets
/// unchanged and in order to the other members; the room's master alone reports the end.
/// </summary>
public sealed class RaidServer(IRaidAccounts accounts, ILogger log) : SocketServer(log)
{
    public const int RoomSize = 4;

    private readonly Lock _gate = new();
    private readonly List<Room> _rooms = [];
    private int _lastRoom;

    protected override bool MayConnect(ulong userIndex, int token) => accounts.HoldsSession(userIndex, token);

    protected override void Handle(SocketPeer peer, TMessage envelope)
    {
        lock (_gate)
        {
            switch (envelope.msgID)
            {
                case MID.R_LOGIN_REQ:
                    peer.Send(new RLoginRes { result = RLoginRes.R_LOGIN_RES_RESULT.R_LOGIN_SUCCESS });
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
                    Leave(peer);
                    peer.Send(
                        new RRoomLeaveRes { result = RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_SUCCESS }
                    );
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
            Leave(peer);
    }

    private void MakeRoom(SocketPeer peer, RRoomMakeReq request)
    {
        if (!accounts.IsRaidStage(request.stage_id))
        {
            peer.Send(new RRoomMakeRes { result = RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_STAGE });
            return;
        }
        Leave(peer);
        var room = new Room(++_lastRoom, request.stage_id, request.open);
        room.Members.Add(new Member(peer, accounts.Member(peer.UserIndex)));
        _rooms.Add(room);
        peer.Send(new RRoomMakeRes { result = RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_SUCCESS });
        peer.Send(room.Info(peer));
    }

    private void Join(SocketPeer peer, int stageId)
    {
        Leave(peer);
        var room = _rooms.Find(room =>
            room.StageId == stageId && room.Open && !room.Playing && room.Members.Count < RoomSize
        );
        if (room is null)
        {
            peer.Send(new RJoinRes { result = RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_NONE });
            return;
        }
        var member = new Member(peer, accounts.Member(peer.UserIndex));
        foreach (var other in room.Members)
            other.Peer.Send(new RRoomJoinNoti { user_info = member.Info });
        room.Members.Add(member);
        peer.Send(room.Info(peer));
    }

    private void SetReady(SocketPeer peer, bool ready)
    {
        if (RoomOf(peer) is not { Playing: false } room)
            return;
        room.Find(peer)!.Info.ready = ready;
        if (ready)
        {
            peer.Send(new RRoomReadyRes { result = RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_SUCCESS });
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
        if (RoomOf(peer) is not { Playing: false } room)
            return;
        var member = room.Find(peer)!;
        var fresh = accounts.Member(peer.UserIndex);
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

    // Only the master starts, and only once everyone else is ready.
    private void StartPlay(SocketPeer peer)
    {
        if (
            RoomOf(peer) is not { Playing: false } room
            || room.Master.Peer != peer
            || room.Members.Skip(1).Any(member => !member.Info.ready)
        )
        {
            peer.Send(
                new RRoomStartResFailed
                {
                    result = RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_READY,
                }
            );
            return;
        }
        room.Playing = true;
        room.Members.ForEach(member => member.Loaded = false);
        room.Tell(new RRoomStartNoti());
    }

    private void LoadingDone(SocketPeer peer)
    {
        if (RoomOf(peer) is not { Playing: true } room)
            return;
        room.Find(peer)!.Loaded = true;
        if (room.Members.All(member => member.Loaded))
            room.Tell(new RPlayLoadingDoneNoti());
    }

    private void Forward(SocketPeer peer, RPlayData data)
    {
        if (RoomOf(peer) is not { Playing: true } room)
            return;
        foreach (var other in room.Members.Where(member => member.Peer != peer))
            other.Peer.Send(new RPlayData { data = data.data });
    }

    /// <summary>The master's report closes the play for every member; a cleared raid pays each by her share.</summary>
    private void EndPlay(SocketPeer peer, RPlayEndReq report)
    {
        if (RoomOf(peer) is not { Playing: true } room || room.Master.Peer != peer)
            return;
        var notice = new RPlayEndNoti { clear = report.clear };
        foreach (var member in room.Members)
        {
            var line = report.end_info.Find(entry => entry.user_idx == member.Peer.UserIndex);
            int rate = Math.Clamp(line?.rate ?? 0, 0, 100);
            var result = new RaidPlayEndNoti
            {
                user_idx = member.Peer.UserIndex,
                rate = rate,
                damage = Math.Max(line?.damage ?? 0, 0),
                score = Math.Max(line?.damage ?? 0, 0),
            };
            if (report.clear)
                result.item_list.AddRange(accounts.Reward(member.Peer.UserIndex, room.StageId, rate));
            notice.end_info.Add(result);
            member.Info.ready = false;
        }
        room.Playing = false;
        room.Tell(notice);
    }

    private void Leave(SocketPeer peer)
    {
        if (RoomOf(peer) is not { } room)
            return;
        bool wasMaster = room.Master.Peer == peer;
        room.Members.RemoveAll(member => member.Peer == peer);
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
        }
        else
        {
            room.Tell(new RRoomLeaveNoti { user_idx = peer.UserIndex });
            if (wasMaster)
                room.Tell(new RRoomMasterChangeNoti { user_idx = room.Master.Peer.UserIndex });
        }
    }

    private Room? RoomOf(SocketPeer peer) => _rooms.Find(room => room.Find(peer) is not null);

    private sealed class Room(int index, int stageId, bool open)
    {
        public int Index => index;
        public int StageId => stageId;
        public bool Open => open;
        public bool Playing { get; set; }
        public List<Member> Members { get; } = [];

        /// <summary>The first member is the master; when she goes, the next one is.</summary>
        public Member Master => Members[0];

        public Member? Find(SocketPeer peer) => Members.Find(member => member.Peer == peer);

        public void Tell(SocketMessage message) => Members.ForEach(member => member.Peer.Send(message));

        /// <summary>The room as one member sees it: her master, and the other members.</summary>
        public RRoomInfoNoti Info(SocketPeer aViewer)
        {
            var info = new RRoomInfoNoti
            {
                stage_id = stageId,
                open = open,
                user_idx = Master.Peer.UserIndex,
            };
            info.user_info_list.AddRange(Members.Where(member => member.Peer != aViewer).Select(member => member.Info));
            return info;
        }
    }

    private sealed class Member(SocketPeer peer, RaidUserInfo info)
    {
        public SocketPeer Peer => peer;
        public RaidUserInfo Info => info;
        public bool Loaded { get; set; }
    }
}
