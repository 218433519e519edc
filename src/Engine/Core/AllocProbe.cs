/*
 * Adds up, per key and tag, the bytes allocated between Begin and End on the current thread,
 * leaving out what nested pairs allocated.
 */
namespace Ironlark.Engine;

public static class AllocProbe
{
    public static bool On;
    public static readonly Dictionary<(object, int), (long Bytes, long Count)> Totals = [];
    private static readonly Stack<((object, int) Key, long Start, long Child)> s_open = new(64);

    public static void Begin(object key, int tag)
    {
        if (On)
            s_open.Push(((key, tag), GC.GetAllocatedBytesForCurrentThread(), 0));
    }

    public static void End()
    {
        if (!On || s_open.Count == 0)
            return;
        var (key, start, child) = s_open.Pop();
        long total = GC.GetAllocatedBytesForCurrentThread() - start;
        var t = Totals.GetValueOrDefault(key);
        Totals[key] = (t.Bytes + total - child, t.Count + 1);
        if (s_open.Count > 0)
        {
            // The tuple on the stack is a copy, so the outer entry is replaced: 100 bytes around
            // an inner 30 count as 70.
            var p = s_open.Pop();
            s_open.Push((p.Key, p.Start, p.Child + total));
        }
    }
}
