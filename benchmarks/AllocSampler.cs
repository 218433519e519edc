/*
 * Tallies, by type name, the runtime's allocation tick events raised on one thread, and prints the
 * most frequent types. Start picks the calling thread and opens the gate, the event callback
 * counts until Stop closes it, and Print ranks the counts, which carry over from one Start to the
 * next.
 */
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Ironlark.Benchmarks;

internal sealed class AllocSampler : EventListener
{
    [DllImport("libc")]
    private static extern int gettid();

    private readonly Dictionary<string, long> _bytes = [];
    private readonly Dictionary<string, int> _count = [];
    private long _thread;
    private bool _on;

    public void Start()
    {
        // Events carry the operating system's thread id, not the managed one, so Start has to run
        // on the thread to be sampled.
        _thread = gettid();
        _on = true;
    }

    public void Stop() => _on = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick"))
            return;
        if (e.OSThreadId != _thread)
            return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string name = (string)e.Payload![i]!;
        lock (_bytes)
        {
            _count[name] = _count.GetValueOrDefault(name) + 1;
        }
    }

    public void Print()
    {
        lock (_bytes)
        {
            int total = _count.Values.Sum();
            Console.WriteLine($"samples {total}");
            // Shares are of the whole total, not of the rows printed: 3 samples of 12 show as
            // 25.0%.
            foreach (var (k, v) in _count.OrderByDescending(p => p.Value).Take(60))
                Console.WriteLine($"{v, 6} {100.0 * v / total, 5:0.0}% {k}");
        }
    }
}
