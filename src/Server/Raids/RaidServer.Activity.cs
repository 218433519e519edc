using System.Text.Json;
using pn;

namespace Ironlark.Server;

// The room's chat, leaving, and the idle members whom the room lets go.
public sealed partial class RaidServer
{
    public const int MaxChatBytes = 1000;

    /// <summary>A member who is not ready and does nothing for this long leaves the room.</summary>
    public static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(60);

    /// <summary>The clock may be a test's, which has no timers; its time is read on a short real-time tick.</summary>
    private static readonly TimeSpan IdleCheck = TimeSpan.FromMilliseconds(100);

    // The kind of chat line that players write; the others are the client's own.
    private const int NormalLine = 2;

    private RealTimeTick? _idleCheck;
    private int _idleChecks;

    /// <summary>How many times the idle members were looked for, each time by the clock read then.</summary>
    internal int IdleChecks => Volatile.Read(ref _idleChecks);

    protected override void OnStarted() => _idleCheck = new RealTimeTick(IdleCheck, LetIdleGo);

    protected override ValueTask OnStoppingAsync() => _idleCheck?.DisposeAsync() ?? ValueTask.CompletedTask;

    /// <summary>
    /// Relays a member's line to the others. Only a line of a player's kind that names its sender goes out, since the
    /// others place its bubble by the name that it carries.
    /// </summary>
    private void Chat(SocketPeer peer, string? message)
    {
        if (
            RoomOf(peer) is not { } room
            || message is null
            || System.Text.Encoding.UTF8.GetByteCount(message) > MaxChatBytes
            || !IsOwnLine(message, peer.UserIndex, room.Find(peer)!.Info.nickname ?? "")
        )
            return;
        foreach (var other in room.Members.Where(member => member.Peer != peer))
            other.Peer.Send(new RRoomChatNoti { user_idx = peer.UserIndex, message = message });
    }

    private static bool IsOwnLine(string message, ulong userIndex, string nickname)
    {
        try
        {
            using var line = JsonDocument.Parse(message);
            var root = line.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("m_RaidChattingType", out var kind)
                && kind.ValueKind == JsonValueKind.Number
                && kind.TryGetInt32(out int type)
                && type == NormalLine
                && root.TryGetProperty("m_UserIdx", out var sender)
                && sender.ValueKind == JsonValueKind.Number
                && sender.TryGetUInt64(out ulong index)
                && index == userIndex
                && root.TryGetProperty("m_UserNickname", out var name)
                && name.ValueKind == JsonValueKind.String
                && name.GetString() == nickname;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Nobody leaves a play under way by asking; the connection's end still takes her out.</summary>
    private void LeaveAsked(SocketPeer peer)
    {
        if (RoomOf(peer) is { Playing: true })
        {
            peer.Send(new RRoomLeaveRes { result = RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_FAILED });
            return;
        }
        Leave(peer);
        peer.Send(new RRoomLeaveRes { result = RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_SUCCESS });
    }

    private void LetIdleGo()
    {
        lock (_gate)
        {
            var now = Clock.GetUtcNow();
            var idle = _rooms
                .Where(room => !room.Playing)
                .SelectMany(room => room.Members)
                .Where(member => !member.Info.ready && now - member.ActiveAt >= IdleLimit)
                .ToList();
            foreach (var member in idle)
            {
                member.Peer.Send(new RRoomLeaveTimeNoti());
                Leave(member.Peer);
            }
            KeepTime();
            Interlocked.Increment(ref _idleChecks);
        }
    }
}
