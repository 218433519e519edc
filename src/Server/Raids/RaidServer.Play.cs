using pn;

namespace Ironlark.Server;

// The time limits of a play, its end and its score.
public sealed partial class RaidServer
{
    /// <summary>How long the others wait for a member who has not loaded.</summary>
    internal static readonly TimeSpan LoadingAllowed = TimeSpan.FromSeconds(60);

    /// <summary>How long past the stage's time limit a fight may go before the master's end report is given up.</summary>
    internal static readonly TimeSpan EndReportAllowed = TimeSpan.FromSeconds(30);

    private DateTimeOffset Now => Clock.GetUtcNow();

    /// <summary>
    /// The limits are checked on every message and, for rooms where nobody speaks, on the idle check's tick: a manual
    /// clock may move far between two ticks, and the limits are deadlines, so a late check changes nothing.
    /// </summary>
    private void KeepTime()
    {
        DateTimeOffset now = Now;
        foreach (var room in _rooms.ToList())
        {
            if (room.Phase == PlayPhase.Loading && now - room.PhaseSince >= LoadingAllowed)
                DropTheUnloaded(room);
            else if (room.Phase == PlayPhase.Fighting && now - room.PhaseSince > FightAllowed(room))
                TimeOut(room);
        }
    }

    private TimeSpan FightAllowed(Room room) => accounts.PlayTime(room.StageId) + EndReportAllowed;

    // Those who have not loaded leave the play as if they had gone; the fight begins for the others.
    private void DropTheUnloaded(Room room)
    {
        foreach (var member in room.Members.Where(member => !member.Loaded).ToList())
            Leave(member.Peer);
    }

    // No end came: nobody is paid, and the room waits again.
    private void TimeOut(Room room)
    {
        room.Members.ForEach(member => (member.Info.ready, member.ActiveAt) = (false, Now));
        room.Phase = PlayPhase.Waiting;
        room.Tell(new RPlayEndNotiTimeout());
    }

    /// <summary>
    /// The master's report closes a fight for every member; a cleared raid pays each who gave a ticket by her share.
    /// A report before the fight began, a second one, another member's, or one whose shares add up to more than the
    /// whole, is ignored.
    /// </summary>
    private void EndPlay(SocketPeer peer, RPlayEndReq report)
    {
        if (RoomOf(peer) is not { Phase: PlayPhase.Fighting } room || room.Master.Peer != peer)
            return;
        var rates = room
            .Members.Select(member =>
                Math.Clamp(report.end_info.Find(entry => entry.user_idx == member.Peer.UserIndex)?.rate ?? 0, 0, 100)
            )
            .ToList();
        // The shares are of one total of damage: each is rounded on its own, so together they may pass 100 by no
        // more than half a point each. A report that hands out more is forged, and is ignored like any other.
        if (rates.Sum() > 100 + room.Members.Count / 2)
            return;
        int points = accounts.RaidPoint(room.StageId);
        TimeSpan limit = accounts.PlayTime(room.StageId);
        TimeSpan left = limit - (Now - room.PhaseSince);
        var notice = new RPlayEndNoti { clear = report.clear };
        foreach (var (member, rate) in room.Members.Zip(rates))
        {
            var line = report.end_info.Find(entry => entry.user_idx == member.Peer.UserIndex);
            int score = Score(points, rate);
            notice.end_info.Add(
                new RaidPlayEndNoti
                {
                    user_idx = member.Peer.UserIndex,
                    rate = rate,
                    damage = Math.Max(line?.damage ?? 0, 0),
                    score = score,
                    time_bonus = report.clear ? TimeBonus(score, left, limit) : 0,
                }
            );
        }
        // The best damage earns the bonus: equal best damages share it, as they share the first rank.
        int best = notice.end_info.Max(result => result.damage);
        foreach (var result in notice.end_info.Where(result => report.clear && best > 0 && result.damage == best))
            result.bonus = MvpBonus(points);
        if (report.clear)
            Pay(room, notice);
        foreach (var member in room.Members)
        {
            member.Info.ready = false;
            member.ActiveAt = Now;
        }
        room.Phase = PlayPhase.Waiting;
        room.Tell(notice);
    }

    /// <summary>Pays every member who gave a ticket for the fight, in one booking; each one's points with her bonuses.</summary>
    private void Pay(Room room, RPlayEndNoti notice)
    {
        var paid = room
            .Members.Zip(notice.end_info)
            .Where(pair => pair.First.Ticketed)
            .Select(pair => pair.Second)
            .ToList();
        var rewards = accounts.Reward(
            room.StageId,
            [.. paid.Select(result => (result.user_idx, result.score + result.time_bonus + result.bonus))]
        );
        foreach (var (result, items) in paid.Zip(rewards))
            result.item_list.AddRange(items);
    }

    /// <summary>A member's points: the stage's raid points by her share of the damage, cut to a whole number.</summary>
    internal static int Score(int stagePoints, int rate) => (int)((long)stagePoints * Math.Clamp(rate, 0, 100) / 100);

    /// <summary>
    /// A quick clear is worth more: the member's points again by the share of the stage's time still left, cut to a
    /// whole number; nothing at the limit or past it, or for a stage without one.
    /// </summary>
    internal static int TimeBonus(int score, TimeSpan left, TimeSpan limit) =>
        limit <= TimeSpan.Zero || left <= TimeSpan.Zero
            ? 0
            : (int)((long)score * Math.Min(left.Ticks, limit.Ticks) / limit.Ticks);

    /// <summary>The most valuable member's bonus: a tenth of the stage's points.</summary>
    internal static int MvpBonus(int stagePoints) => stagePoints / 10;
}
