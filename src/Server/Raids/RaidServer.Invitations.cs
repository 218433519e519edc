using pn;
using static pn.RRoomInviteRes.R_ROOM_INVITE_RES_RESULT;

namespace Ironlark.Server;

// Who may enter a room besides a join: quick joins, invitations by either road, and the master's hand on the room.
public sealed partial class RaidServer
{
    private readonly List<Invitation> _invitations = [];

    /// <summary>
    /// Reaches a player through the chat server, for an invitee who is not logged in here: most players between rooms
    /// have no raid connection.
    /// </summary>
    public Action<ulong, SocketMessage>? SendByChat { get; set; }

    private void JoinQuick(SocketPeer peer, List<int> stages)
    {
        var info = accounts.Member(peer.UserIndex);
        var room = info is null
            ? null
            : Joinable(peer)
                .FirstOrDefault(room =>
                    stages.Contains(room.StageId) && accounts.HasUnlocked(peer.UserIndex, room.StageId)
                );
        var refusal =
            info is null ? RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_FAILED_RANK
            : accounts.RaidTickets(peer.UserIndex) < 1
                ? RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_FAILED_TICKET
            : room is null ? RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_FAILED_NONE
            : (RJoinQuickRes.R_JOIN_QUICK_RES_RESULT?)null;
        if (refusal is { } result)
        {
            peer.Send(new RJoinQuickRes { result = result });
            return;
        }
        Seat(peer, info!, room!);
    }

    /// <summary>A master may open her closed room to joins; it never closes again.</summary>
    private void OpenRoom(SocketPeer peer)
    {
        if (MasteredRoom(peer) is not { Open: false } room)
            return;
        room.Open = true;
        room.Tell(new RRoomOpenNoti());
    }

    /// <summary>Every member hears of the kick, the kicked one too, before she goes.</summary>
    private void Kick(SocketPeer peer, ulong userIndex)
    {
        if (MasteredRoom(peer) is not { } room || userIndex == peer.UserIndex)
            return;
        if (room.Members.Find(member => member.Peer.UserIndex == userIndex) is not { } kicked)
            return;
        room.Tell(new RRoomKickNoti { user_idx = userIndex });
        room.Members.Remove(kicked);
    }

    private void Invite(SocketPeer peer, string nickname)
    {
        var room = MasteredRoom(peer);
        ulong invitee = room is null ? 0 : accounts.SignedInByNickname(nickname);
        var refusal =
            room is null ? R_ROOM_INVITE_RES_FAILED_MASTER
            : room.Members.Count >= RoomSize ? R_ROOM_INVITE_RES_FAILED_FULL
            : invitee == 0 || room.Members.Any(member => member.Peer.UserIndex == invitee)
                ? R_ROOM_INVITE_RES_FAILED_NONE
            : accounts.RaidTickets(invitee) < 1 ? R_ROOM_INVITE_RES_FAILED_TICKET
            : (RRoomInviteRes.R_ROOM_INVITE_RES_RESULT?)null;
        if (refusal is { } result)
        {
            peer.Send(new RRoomInviteRes { nickname = nickname, result = result });
            return;
        }
        var inviter = room!.Find(peer)!.Info.nickname ?? "";
        _invitations.RemoveAll(invitation => invitation.Invitee == invitee && invitation.Room == room.Index);
        _invitations.Add(new Invitation(invitee, peer.UserIndex, inviter, room.Index));
        if (_present.TryGetValue(invitee, out var present))
            present.Send(new RRoomInviteNoti { nickname = inviter, stage_id = room.StageId });
        else
            SendByChat?.Invoke(
                invitee,
                new CRaidInviteNoti
                {
                    nickname = inviter,
                    stage_id = room.StageId,
                    ip = Address.Address.ToString(),
                    port = Address.Port,
                    room_index = (uint)room.Index,
                }
            );
    }

    /// <summary>An invitation is accepted by the nickname of the one who sent it.</summary>
    private void Apply(SocketPeer peer, string inviter)
    {
        var invitation = _invitations.Find(invitation =>
            invitation.Invitee == peer.UserIndex && string.Equals(invitation.Inviter, inviter, StringComparison.Ordinal)
        );
        if (!TrySeatInvited(peer, invitation))
            peer.Send(
                new RRoomInviteApplyRes
                {
                    result = RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_NONE,
                }
            );
    }

    /// <summary>An invitation of the chat road is accepted by its room's index.</summary>
    private void JoinByChat(SocketPeer peer, uint roomIndex)
    {
        var invitation = _invitations.Find(invitation =>
            invitation.Invitee == peer.UserIndex && invitation.Room == roomIndex
        );
        if (!TrySeatInvited(peer, invitation))
            peer.Send(new RJoinChatRes());
    }

    /// <summary>Seats an invitee in a room that still waits and has a place; a closed room admits her too.</summary>
    private bool TrySeatInvited(SocketPeer peer, Invitation? invitation)
    {
        if (invitation is null)
            return false;
        var room = _rooms.Find(room => room.Index == invitation.Room);
        if (
            room is not { Playing: false }
            || room.Members.Count >= RoomSize
            || room.Find(peer) is not null
            || accounts.Member(peer.UserIndex) is not { } info
        )
            return false;
        _invitations.Remove(invitation);
        Seat(peer, info, room);
        return true;
    }

    private void Refuse(SocketPeer peer, string inviter)
    {
        var invitation = _invitations.Find(invitation =>
            invitation.Invitee == peer.UserIndex && string.Equals(invitation.Inviter, inviter, StringComparison.Ordinal)
        );
        if (invitation is null)
            return;
        _invitations.Remove(invitation);
        if (_present.TryGetValue(invitation.InviterIndex, out var present))
            present.Send(new RRoomInviteRefuseNoti { nickname = accounts.Member(peer.UserIndex)?.nickname ?? "" });
    }

    /// <summary>The room that the peer is master of, while it waits.</summary>
    private Room? MasteredRoom(SocketPeer peer) =>
        RoomOf(peer) is { Playing: false } room && room.Master.Peer == peer ? room : null;

    /// <summary>A pending invitation: whom, by whom, into which room.</summary>
    private sealed record Invitation(ulong Invitee, ulong InviterIndex, string Inviter, int Room);
}
