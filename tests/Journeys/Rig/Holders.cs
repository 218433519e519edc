using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Runtime;

namespace Ironlark.Journeys;

/// <summary>
/// Says what keeps finished copies of the game alive, from a dump of this very process: the threads that are still
/// running a copy's code, and a path from a root of the collector to an object of each copy.
/// </summary>
internal static class Holders
{
    /// <summary>What the runtime tells of the copies that stay.</summary>
    /// <param name="WorkUnderWay">
    /// Whether all that holds them is work that the thread pool runs or has queued, which ends by itself: the copies go
    /// once it has run. Anything else, a static, a handle, a timer or a thread of its own, keeps them for good.
    /// </param>
    public sealed record Report(string Text, bool WorkUnderWay);

    private const int PathsShown = 3;
    private const int LinksShown = 16;
    private const int FramesShown = 8;

    public static Report Describe(IReadOnlyCollection<string> copies)
    {
        string dump = Path.Combine(
            Path.GetTempPath(),
            $"ironlark-holders-{Environment.ProcessId}-{Guid.NewGuid():N}.dmp"
        );
        try
        {
            new DiagnosticsClient(Environment.ProcessId).WriteDump(DumpType.WithHeap, dump, logDumpGeneration: false);
            using var target = DataTarget.LoadDump(dump);
            // The runtime's own reader lies beside it; its build number need not be the one that the dump names.
            string dac = Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), DacFile);
            using var runtime = target.ClrVersions[0].CreateRuntime(dac, ignoreMismatch: true);
            return Describe(runtime, copies);
        }
        catch (Exception failure)
        {
            return new(
                $"\nWhat holds them could not be read from a dump of the test process: {failure.Message}",
                false
            );
        }
        finally
        {
            File.Delete(dump);
        }
    }

    private static string DacFile =>
        OperatingSystem.IsWindows() ? "mscordaccore.dll"
        : OperatingSystem.IsMacOS() ? "libmscordaccore.dylib"
        : "libmscordaccore.so";

    private static Report Describe(ClrRuntime runtime, IReadOnlyCollection<string> copies)
    {
        var heap = runtime.Heap;
        var contexts = heap.EnumerateObjects()
            .Where(item => item.Type?.Name == typeof(Isolation).FullName)
            .Select(item => (item.Address, Name: item.ReadStringField("_name")))
            .Where(context => context.Name is not null && copies.Contains(context.Name))
            .ToDictionary(context => context.Address, context => context.Name!);
        if (contexts.Count == 0)
            return new("\nThe dump holds none of them: they went while it was written.", true);

        var text = new StringBuilder();
        bool underWay = true;
        foreach (var thread in runtime.Threads.Where(thread => thread.IsAlive))
        {
            var frames = thread.EnumerateStackTrace().Take(64).ToList();
            if (frames.FirstOrDefault(frame => CopyOf(frame.Method?.Type, contexts) is not null) is not { } inCopy)
                continue;
            bool pooled = IsPooled(frames);
            underWay &= pooled;
            text.Append(
                $"\n{(pooled ? "A pool thread" : "Thread")} {thread.ManagedThreadId} runs the code of "
                    + $"{CopyOf(inCopy.Method!.Type, contexts)}:"
            );
            foreach (var frame in frames.Where(frame => frame.Method is not null).Take(FramesShown))
                text.Append($"\n    at {frame.Method!.Signature}");
        }

        var held = heap.EnumerateObjects()
            .Where(item =>
                item.Type is { IsCollectible: true } type && contexts.ContainsKey(type.AssemblyLoadContextAddress)
            )
            .Select(item => item.Address)
            .ToHashSet();
        var own = KeptByLoaders(runtime, held);
        var shown = new HashSet<string>();
        foreach (var (root, path) in new GCRoot(heap, held).EnumerateRootPaths())
        {
            // What a copy's loader keeps, its statics and its types, lives as long as the copy: no cause of it. A path
            // from anything else is one, even where it runs through the loader, as a type or a method of the copy's
            // that is kept outside it holds the copy by its loader.
            if (own.Contains(root.Object.Address))
                continue;
            var links = Links(heap, path).ToList();
            string copy = CopyOf(links[^1].Type, contexts) ?? "a copy";
            underWay &= IsWorkUnderWay(root, links);
            if (!shown.Add(copy + Describe(root)))
                continue;
            text.Append($"\n{copy} is held by {Describe(root)}:");
            for (int link = 0; link < links.Count && link < LinksShown; link++)
                text.Append($"\n    {links[link].Type?.Name ?? "?"}{FieldTo(links, link + 1)}");
            if (shown.Count == PathsShown * contexts.Count)
                break;
        }
        return text.Length > 0
            ? new(text.ToString(), underWay)
            : new("\nNo root holds them any longer: the collector has yet to take them.", true);
    }

    /// <summary>Whether a thread is one of the pool's, running a work item.</summary>
    private static bool IsPooled(IEnumerable<ClrStackFrame> frames) =>
        frames.Any(frame => frame.Method?.Type?.Name?.StartsWith("System.Threading.PortableThreadPool") == true);

    /// <summary>Whether the path runs through the pool's queues, or the stack of a pool thread at work.</summary>
    private static bool IsWorkUnderWay(ClrRoot root, List<ClrObject> links) =>
        root is ClrStackRoot { StackFrame.Thread: { } thread }
            ? IsPooled(thread.EnumerateStackTrace())
            : links.Any(link => link.Type?.Name?.StartsWith("System.Threading.ThreadPoolWorkQueue") == true);

    /// <summary>
    /// What the copies' loaders keep in their slots, which the runtime counts as roots: the arrays of the copies'
    /// statics, and the objects that stand for the copies' types.
    /// </summary>
    private static HashSet<ulong> KeptByLoaders(ClrRuntime runtime, HashSet<ulong> held)
    {
        var heap = runtime.Heap;
        var loaders = held.Select(address => heap.GetObjectType(address))
            .Where(type => type is not null)
            .DistinctBy(type => type!.MethodTable)
            .Select(type => runtime.DataTarget.DataReader.ReadPointer(type!.LoaderAllocatorHandle))
            .ToHashSet();
        var kept = new HashSet<ulong>();
        foreach (ulong loader in loaders)
        {
            // Each array of slots ends with the next one.
            var slots = heap.GetObject(loader).ReadObjectField("m_slots");
            while (slots is { IsValid: true, IsNull: false, IsArray: true } && kept.Add(slots.Address))
            {
                var array = slots.AsArray();
                for (int slot = 0; slot < array.Length; slot++)
                    if (array.GetObjectValue(slot) is { IsNull: false } item)
                        kept.Add(item.Address);
                slots = array.Length > 0 ? array.GetObjectValue(array.Length - 1) : default;
            }
        }
        return kept;
    }

    /// <summary>The field through which a link of the path holds the next one, where it is a named field.</summary>
    private static string FieldTo(List<ClrObject> links, int next) =>
        next < links.Count
        && links[next - 1]
            .EnumerateReferencesWithFields(carefully: false, considerDependantHandles: true)
            .FirstOrDefault(reference => reference.Object.Address == links[next].Address)
            .Field
            is { Name: { } field }
            ? $" .{field}"
            : "";

    private static IEnumerable<ClrObject> Links(ClrHeap heap, GCRoot.ChainLink? path)
    {
        for (var link = path; link is not null; link = link.Next)
            yield return heap.GetObject(link.Object);
    }

    private static string Describe(ClrRoot root) =>
        root is ClrStackRoot { StackFrame: { } frame }
            ? $"the stack of thread {frame.Thread?.ManagedThreadId}, in {frame.Method?.Signature ?? frame.FrameName}"
            : $"a {root.RootKind} root, {root.Object.Type?.Name}";

    private static string? CopyOf(ClrType? type, Dictionary<ulong, string> contexts) =>
        type is { IsCollectible: true } && contexts.TryGetValue(type.AssemblyLoadContextAddress, out var name)
            ? name
            : null;
}
