/*
 * Checks that the analyzer still recognises the player state after ordinary C# has carried it
 * elsewhere, through tuples, refs, spans, lambdas, copies, dynamic and collections. Each row of
 * the theory is the body of one method, which the test sets into a window class and hands to
 * Analyze together with MoreState. The marks in a row are its expected result: the marked lines
 * must be exactly the lines reported, so an unmarked line is as much a check as a marked one. Rows
 * do not affect each other, as each is compiled by itself.
 */
namespace Ironlark.ContentBuild.Tests;

// The state rule follows a value through every form of the language that carries it.
public sealed partial class StateOwnershipTests
{
    /// <summary>
    /// Adds to the zelGlobalData of State, through partial, the fields whose shapes the rows need:
    /// nested lists, a record, a ulong to take a ref to, concurrent collections and a priority
    /// queue. ms_Picked and ms_Chosen carry SetByWindows, so a window may change them; a value that
    /// can be either of those two passes, while one that can be ms_Picked or ms_History fails.
    /// Standing mixes a number with a list and an array, because a with expression copies Gold but
    /// shares Rows and Marks: copy.Gold = n passes and copy.Rows.Add(n) fails.
    /// </summary>
    private const string MoreState = """
        namespace Ironlark.Client;
        using System.Collections.Generic;
        using System.Collections.Concurrent;
        public sealed record Standing(List<int> Rows, int[] Marks) { public int Gold { get; set; } }
        public sealed partial class zelGlobalData
        {
            public static List<int> ms_History = [];
            public static List<int> ms_Ranks = [];
            public static Dictionary<int, List<int>> ms_Offers = [];
            public static ulong ms_EnemyIdx;
            public static HashSet<int> ms_Seen = [];
            public static Standing ms_Standing = new([], []);
            [SetByWindows] public static List<int> ms_Picked = [];
            [SetByWindows] public static List<int> ms_Chosen = [];
            public static ConcurrentDictionary<int, int> ms_Pending = new();
            public static ConcurrentQueue<int> ms_Queue = new();
            public static ConcurrentBag<Info> ms_Found = [];
            public static PriorityQueue<int, int> ms_Due = new();
        }
        """;

    /// <summary>
    /// The value is followed, not the syntax: each form carries a piece of the state into a place of its own and
    /// writes it there (marked to fail), beside the same form around the window's own objects or reading only.
    /// </summary>
    [Theory]
    [InlineData(
        "deconstruction",
        """
                    var (history, ranks) = (ms_History, ms_Ranks);
                    history.Clear(); // fails
                    n = ranks.Count;
                    var (mine, (theirs, also)) = (m_Own, (ms_History, new List<int>()));
                    theirs.Add(n); // fails
                    mine.Add(n);
                    also.Add(n);
                    var pair = (m_Own, ms_Ranks);
                    pair.Item2.Clear(); // fails
                    pair.Item1.Clear();
                    (m_Kept, m_Other) = (ms_History, new List<int>());
                    m_Kept.Clear(); // fails
                    m_Other.Clear();
            """
    )]
    [InlineData(
        "deconstructing foreach",
        """
                    foreach (var (tab, offers) in ms_Offers)
                        offers.Clear(); // fails
                    foreach (var (tab, offers) in ms_Offers)
                        n += tab + offers.Count;
                    foreach (var (tab, offers) in new Dictionary<int, List<int>>())
                        offers.Clear();
            """
    )]
    [InlineData(
        "tuple returned by a helper",
        """
                    var (kept, _) = Pair();
                    kept.Clear(); // fails
                    Pair().Item1.Add(n); // fails
                    var (own, state) = Pair();
                    n += own.Count + state.Count;
                    var (fresh, other) = Fresh();
                    fresh.Clear();
            """
    )]
    [InlineData(
        "ref local",
        """
                    ref ulong idx = ref ms_EnemyIdx;
                    idx = 5; // fails
                    ref var list = ref ms_History;
                    list = []; // fails
                    ref ulong mine = ref m_OwnIdx;
                    mine = 5;
                    ref readonly ulong seen = ref ms_EnemyIdx;
                    n = (int)seen;
            """
    )]
    [InlineData(
        "switch expression",
        """
                    var list = n switch { 0 => m_Own, 1 => ms_Picked, _ => ms_History };
                    list.Clear(); // fails
                    Either.Clear(); // fails
                    var either = n > 0 ? ms_Picked : ms_History;
                    either.Clear(); // fails
                    var picked = n switch { 0 => ms_Picked, _ => ms_Chosen };
                    picked.Clear();
                    Picked.Clear();
                    var read = n switch { 0 => ms_History, _ => ms_Ranks };
                    n = read.Count;
            """
    )]
    [InlineData(
        "span",
        """
                    var span = CollectionsMarshal.AsSpan(ms_History);
                    span[0] = n; // fails
                    foreach (ref int each in CollectionsMarshal.AsSpan(ms_Ranks))
                        each = 0; // fails
                    ref int first = ref CollectionsMarshal.AsSpan(ms_Ranks)[0];
                    first = n; // fails
                    CollectionsMarshal.AsSpan(ms_Ranks).Fill(0); // fails
                    foreach (int each in CollectionsMarshal.AsSpan(ms_Ranks))
                        n += each + span[1];
                    CollectionsMarshal.AsSpan(m_Own)[0] = n;
                    ms_Standing.Marks.AsSpan().Clear(); // fails
                    Span<int> marks = ms_Standing.Marks;
                    marks[0] = n; // fails
                    foreach (ref var mark in ms_Standing.Marks.AsSpan())
                        mark = 0; // fails
            """
    )]
    [InlineData(
        "with",
        """
                    var copy = ms_Standing with { Gold = 1 };
                    copy.Rows.Add(n); // fails
                    copy.Marks[0] = n; // fails
                    copy.Gold = n;
                    n += copy.Rows.Count + copy.Marks[0];
            """
    )]
    [InlineData(
        "ref handed out by a library or a helper",
        """
                    CollectionsMarshal.GetValueRefOrAddDefault(ms_Offers, 1, out _) = []; // fails
                    ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(ms_Offers, 1);
                    slot = []; // fails
                    MemoryMarshal.GetArrayDataReference(ms_Standing.Marks) = n; // fails
                    Interlocked.Increment(ref ms_EnemyIdx); // fails
                    var mine = new Dictionary<int, List<int>>();
                    CollectionsMarshal.GetValueRefOrAddDefault(mine, 1, out _) = [];
                    n = CollectionsMarshal.GetValueRefOrNullRef(ms_Offers, 1).Count;
                    Enemy() = 5; // fails
                    FirstMark = n; // fails
                    OwnIdx() = 5;
                    n = (int)Enemy() + FirstMark;
            """
    )]
    [InlineData(
        "lambda, local function, indexer or out parameter",
        """
                    Func<List<int>> get = () => ms_History;
                    get().Clear(); // fails
                    List<int> Pick() => n > 0 ? m_Own : ms_Ranks;
                    Pick().Add(n); // fails
                    Func<List<int>> own = () => m_Own;
                    own().Clear();
                    List<int> Made() => new();
                    Made().Clear();
                    n = get().Count + Pick().Count;
                    List<int> Again() => n > 9 ? Again() : ms_Ranks;
                    Again().Clear(); // fails
                    this[0].Clear(); // fails
                    this["own"].Clear();
                    if (TryPick(out var picked))
                        picked.Clear(); // fails
                    Mine(out var mine);
                    mine.Clear();
                    foreach (var list in Yielded())
                        list.Clear(); // fails
                    var shown = new { Rows = ms_Ranks, Tab = n };
                    shown.Rows.Add(n); // fails
                    var made = new { Rows = m_Own };
                    made.Rows.Add(n);
                    Action<List<int>> wipe = list => list.Clear(); // fails
                    var one = wipe;
                    var two = one;
                    var three = two;
                    var four = three;
                    four(ms_History);
            """
    )]
    [InlineData(
        "set and copy",
        """
                    ms_Seen.UnionWith([n]); // fails
                    ms_Seen.RemoveWhere(each => each > n); // fails
                    m_Own.CopyTo(ms_Standing.Marks); // fails
                    new int[2].CopyTo(ms_Standing.Marks, 0); // fails
                    m_Own.ToArray().AsSpan().CopyTo(ms_Standing.Marks); // fails
                    ms_Standing.Marks.CopyTo(new int[4], 0);
                    ms_History.CopyTo(new int[4]);
                    var seen = new HashSet<int>(ms_Seen);
                    seen.UnionWith([n]);
            """
    )]
    [InlineData(
        "copy made by LINQ",
        """
                    foreach (var (tab, offers) in ms_Offers.ToList())
                        offers.Clear(); // fails
                    ms_Offers.Values.ToList()[0].Add(n); // fails
                    var sorted = ms_History.ToList();
                    sorted.Sort();
                    ms_History.ToArray()[0] = n;
                    ms_Offers.ToDictionary(pair => pair.Key, pair => pair.Value).Clear();
            """
    )]
    [InlineData(
        "array or list made of pieces",
        """
                    foreach (var list in new[] { m_Own, ms_History })
                        list.Clear(); // fails
                    foreach (var list in new[] { m_Own, ms_Ranks }.Where(list => list.Count > n))
                        list.Add(n); // fails
                    List<int>[] lists = [m_Own, ms_History];
                    lists[1].Clear(); // fails
                    lists[1] = [];
                    List<Info> copy = [.. ms_Infos];
                    copy[0].gold = n; // fails
                    copy.Clear();
                    copy.Sort((a, b) => a.gold - b.gold);
                    Info[] infos = [.. ms_Infos, new Info()];
                    infos[0].next = null; // fails
                    infos[1] = new Info();
                    foreach (var info in (Info[])[ms_Info])
                        info.gold = n; // fails
                    foreach (var list in new[] { m_Own, m_Kept })
                        list.Clear();
                    List<Info> mine = [.. new List<Info>()];
                    mine[0].gold = n;
                    var made = new List<Info> { new Info(), ms_Info };
                    made[1].gold = n; // fails
                    made.Clear();
                    new List<Info>(ms_Infos)[0].gold = n; // fails
                    new List<Info>(ms_Infos).Clear();
                    var keyed = new Dictionary<int, List<int>> { [1] = ms_History };
                    keyed[1].Add(n); // fails
                    new Dictionary<int, List<int>> { [1] = m_Own }[1].Add(n);
                    m_Lists = new List<List<int>> { m_Own, ms_History };
                    m_Lists[1].Clear(); // fails
            """
    )]
    [InlineData(
        "params array",
        """
                    void Wipe(params List<int>[] aLists)
                    {
                        foreach (var list in aLists)
                            list.Clear(); // fails
                    }
                    void WipeOwn(params List<int>[] aLists) => aLists[0].Clear();
                    void Gild(params Info[] aInfos) => aInfos[0].gold = n; // fails
                    Wipe(m_Own, ms_History);
                    WipeOwn(m_Own, m_Kept);
                    Gild(ms_Info);
            """
    )]
    [InlineData(
        "span or memory made over an array",
        """
                    new Span<int>(ms_Standing.Marks)[0] = n; // fails
                    var marks = new Span<int>(ms_Standing.Marks, 0, 1);
                    marks.Clear(); // fails
                    new Memory<int>(ms_Standing.Marks).Span.Fill(n); // fails
                    new Span<int>(new int[2])[0] = n;
                    n = new ReadOnlySpan<int>(ms_Standing.Marks)[0];
            """
    )]
    [InlineData(
        "reinterpreted, resized or set by a library",
        """
                    Unsafe.As<List<int>>(ms_History).Clear(); // fails
                    Unsafe.As<Info>((object)ms_Info).gold = n; // fails
                    Unsafe.As<List<int>, List<int>>(ref ms_Ranks).Add(n); // fails
                    Unsafe.As<List<int>>(m_Own).Clear();
                    CollectionsMarshal.SetCount(ms_History, 0); // fails
                    CollectionsMarshal.SetCount(m_Own, 0);
                    ms_Standing.Marks.SetValue(n, 0); // fails
                    ((Array)ms_Standing.Marks).SetValue(n, 0); // fails
                    new int[2].SetValue(n, 0);
                    n = (int)ms_Standing.Marks.GetValue(0)!;
            """
    )]
    [InlineData(
        "dynamic",
        """
                    dynamic standing = ms_Standing;
                    standing.Gold = n; // fails
                    standing.Gold += n; // fails
                    standing.Rows.Add(n); // fails
                    ((dynamic)ms_History).Clear(); // fails
                    dynamic rows = ms_Ranks;
                    rows[0] = n; // fails
                    dynamic own = m_Own;
                    own.Clear();
                    own[0] = n;
                    n = standing.Gold + rows.Count;
            """
    )]
    [InlineData(
        "concurrent collection",
        """
                    ms_Pending.TryRemove(n, out _); // fails
                    ms_Pending.AddOrUpdate(n, 1, (key, old) => old + 1); // fails
                    ms_Pending.GetOrAdd(n, 0); // fails
                    ms_Pending.TryUpdate(n, 2, 1); // fails
                    ms_Pending[n] = 0; // fails
                    var pending = ms_Pending;
                    pending.TryAdd(n, n); // fails
                    ms_Queue.Enqueue(n); // fails
                    ms_Queue.TryDequeue(out _); // fails
                    ms_Queue.Clear(); // fails
                    ms_Found.TryTake(out _); // fails
                    foreach (var info in ms_Found)
                        info.gold = n; // fails
                    ms_Found.ToArray()[0].gold = n; // fails
                    n = ms_Pending.Count + ms_Queue.Count + ms_Pending.GetValueOrDefault(n);
                    ms_Pending.TryGetValue(n, out n);
                    ms_Queue.TryPeek(out n);
                    var mine = new ConcurrentDictionary<int, int>(ms_Pending);
                    mine.TryRemove(n, out _);
                    mine.AddOrUpdate(n, 1, (key, old) => old + 1);
                    new ConcurrentQueue<int>(ms_Queue).Enqueue(n);
                    ms_Found.ToArray()[0] = new Info();
                    new ConcurrentBag<Info>(ms_Found).TryTake(out _);
                    new ConcurrentBag<Info>(ms_Found).First().gold = n; // fails
            """
    )]
    [InlineData(
        "priority queue",
        """
                    ms_Due.Enqueue(n, n); // fails
                    ms_Due.EnqueueRange([n], n); // fails
                    ms_Due.EnqueueDequeue(n, n); // fails
                    ms_Due.DequeueEnqueue(n, n); // fails
                    ms_Due.TryDequeue(out n, out _); // fails
                    n = ms_Due.Count + ms_Due.Peek();
                    var mine = new PriorityQueue<int, int>();
                    mine.EnqueueRange([n], n);
            """
    )]
    public void A_piece_of_the_state_carried_by_any_form_of_the_language_is_still_the_state(string form, string body)
    {
        string window = $$"""
            namespace Ironlark.Client;
            using System.Collections.Generic;
            using System.Collections.Concurrent;
            using System.Runtime.InteropServices;
            using System;
            using System.Linq;
            using System.Threading;
            using System.Runtime.CompilerServices;
            using static Ironlark.Client.zelGlobalData;
            sealed class Shop
            {
                List<int> m_Own = [];
                List<int> m_Kept = [];
                List<int> m_Other = [];
                List<List<int>> m_Lists = [];
                ulong m_OwnIdx;
                int m_Tab;
                List<int> Picked => m_Tab switch { 0 => ms_Picked, _ => ms_Chosen };
                List<int> Either => m_Tab switch { 0 => ms_Picked, _ => ms_History };
                static (List<int>, List<int>) Pair() => (ms_History, ms_Ranks);
                static (List<int>, List<int>) Fresh() => ([], new List<int>());
                static ref ulong Enemy() => ref ms_EnemyIdx;
                List<int> this[int i] => ms_History;
                List<int> this[string key] => m_Own;
                static IEnumerable<List<int>> Yielded() { yield return ms_History; }
                static bool TryPick(out List<int> aList) { aList = ms_History; return true; }
                void Mine(out List<int> aList) => aList = m_Own;
                static ref int FirstMark => ref ms_Standing.Marks[0];
                ref ulong OwnIdx() => ref m_OwnIdx;
                void Show(int n)
                {
            {{body}}
                }
            }
            """;
        // The compilation is new for each row, so a field that one row fills with state is still
        // the window's own in another: m_Kept holds ms_History in the deconstruction row, and is
        // cleared without an error in the row about arrays. Analyze also asserts that the text
        // compiles, so a row with a slip in its C# stops here and cannot pass for want of errors.
        var errors = Analyze(
            [],
            ("src/Client/State/zelGlobalData.More.cs", MoreState),
            ("src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs", window)
        );

        // A write from outside the state is the one rule that these rows may break. The check also
        // catches an analyzer that throws, which Roslyn reports as a diagnostic with an id of its
        // own. Assert.All accepts an empty collection, so a row without errors gets past this line
        // and is left to the comparison of lines below.
        Assert.All(errors, error => Assert.Equal("STATE001", error.Id));
        // A row that lost its marks, or has a word after each of them, would expect no lines and
        // so pass as soon as the analyzer reported nothing. This keeps such a row from counting as
        // a success.
        Assert.NotEmpty(MarkedLines(window));
        Assert.True(
            MarkedLines(window).SequenceEqual(errors.Select(LineOf).Distinct().Order()),
            $"{form}: expected lines {string.Join(", ", MarkedLines(window))}, got {string.Join(", ", errors.Select(LineOf))}"
        );
    }
}
