using System.Collections.Concurrent;

namespace Ironlark.Server.Tests;

/// <summary>
/// The order in which commands waiting for the realm get their turns: a quick command that comes while long ones
/// wait goes before them, unless they came more than their patience before it; commands alike go as they came.
/// </summary>
public class CommandTurnsTests
{
    private const long Long = 100;
    private const long Quick = 1;

    public static TheoryData<(string Label, string Command, long After)[], string[]> Orders =>
        new()
        {
            { [("long 1", "long", 0), ("long 2", "long", 10), ("quick", "quick", 10)], ["quick", "long 1", "long 2"] },
            {
                [("quick 1", "quick", 0), ("quick 2", "quick", 1), ("quick 3", "quick", 1)],
                ["quick 1", "quick 2", "quick 3"]
            },
            // The long one has waited longer than its patience: nothing that comes now passes it.
            { [("long", "long", 0), ("quick", "quick", CommandTurns.Patience * Long + 1)], ["long", "quick"] },
        };

    [Theory]
    [MemberData(nameof(Orders))]
    public void TheTurnUnderWayPassesToTheEarliestDue(
        (string Label, string Command, long After)[] waiters,
        string[] order
    )
    {
        var clock = new StepClock();
        var turns = new CommandTurns(clock);
        foreach (var (command, length) in new[] { ("long", Long), ("quick", Quick) })
            using (turns.Take(command))
                clock.Ticks += length;

        var went = new ConcurrentQueue<string>();
        var underWay = turns.Take("other");
        var threads = new List<Thread>();
        foreach (var (label, command, after) in waiters)
        {
            clock.Ticks += after;
            var thread = new Thread(() =>
            {
                using (turns.Take(command))
                    went.Enqueue(label);
            });
            thread.Start();
            threads.Add(thread);
            Assert.True(SpinWait.SpinUntil(() => turns.Waiting == threads.Count, 30_000));
        }
        underWay.Dispose();
        threads.ForEach(thread => thread.Join());

        Assert.Equal(order, went);
    }

    private sealed class StepClock : TimeProvider
    {
        public long Ticks { get; set; }

        public override long GetTimestamp() => Ticks;
    }
}
