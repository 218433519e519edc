/*
 * Runs StateOwnershipAnalyzer over small pieces of client code and checks which lines it reports.
 * Each test gives source texts with their paths to Analyze, which compiles them together with
 * State, insists that they compile, and returns the analyzer's errors sorted by position. STATE001
 * is a write to the state from outside, STATE002 the state reaching the windows, STATE003 the
 * state calling the flow, and STATE004 a callback kept or called by the state. Expected lines are
 * either listed by number or marked in the text and read by MarkedLines; these and LineOf count
 * from 1, so they compare directly.
 */
using System.Collections.Immutable;
using Ironlark.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Ironlark.ContentBuild.Tests;

/// <summary>Windows read the player state and call its operations; the state raises events and calls no window.</summary>
public sealed partial class StateOwnershipTests
{
    /// <summary>
    /// Declarations that Analyze compiles in with each test's own files. Info links to another Info
    /// through next, so that a write can lie two steps away from the field. ms_ShownTab carries
    /// SetByWindows and may be written by a window, unlike the fields beside it. ChangeGold writes
    /// ms_Gold from inside the class, which passes. Expected line numbers count within a test's own
    /// text, so a line added here does not shift them.
    /// </summary>
    private const string State = """
        namespace Ironlark.Client;
        public sealed class SetByWindowsAttribute : System.Attribute;
        public sealed class Info { public int gold; public Info? next; }
        public abstract class WindowLogic { }
        public sealed class zelGUILogic_TopMenu : WindowLogic { public void Refresh() { } }
        public static class Windows { public static T? Bound<T>() where T : class => null; }
        public static class Popups { public static void Notice(int text) { } }
        public sealed class Routine { public void Run() { } }
        public sealed class zelGUIResManager
        {
            public static zelGUIResManager Instance = new();
            public object? m_GUIPopupRoot;
            public void HideWindow(string aWindowName) { }
            public Texture? GetUIEtcUITex(string aName) => null;
            public static void Free() { }
        }
        public sealed class Texture;
        public sealed class MakesUpPlayersAttribute : System.Attribute;
        public sealed class TellsThePlayerAttribute(string aReason) : System.Attribute;
        public abstract class SceneSingleton { public void StartFade() { } }
        public sealed class zelMainSystem : SceneSingleton
        {
            public static zelMainSystem Instance = new();
            public int m_GameState;
            public Routine ShowPackage(int id) => new();
            public static void ShowLock() { }
            public static void HideLock() { }
        }
        public sealed partial class zelGlobalData
        {
            public static int ms_Gold;
            public static Info ms_Info = new();
            public static int[] ms_Slots = new int[3];
            public static System.Collections.Generic.List<int> ms_List = [];
            public static System.Collections.Generic.Dictionary<int, int> ms_Map = [];
            public static System.Collections.Generic.List<Info> ms_Infos = [];
            public static System.Collections.Generic.Dictionary<int, System.Collections.Generic.List<int>> ms_Lists = [];
            [SetByWindows] public static int ms_ShownTab;
            public static Info? Find(int n) => null;
            public static void ChangeGold(int amount) => ms_Gold += amount;
        }
        """;

    /// <summary>
    /// Covers plain assignments, writes to an element or a member, writes through a ref argument or
    /// a method's result, and writes through locals that refer to the state. The end of Buy must
    /// pass: giving the local info a new object changes the local alone, own never was state,
    /// ms_ShownTab is marked, and ChangeGold is an operation of the state.
    /// </summary>
    [Fact]
    public void Every_way_a_window_writes_an_unmarked_field_fails_at_its_line()
    {
        var errors = Analyze(
            (
                "src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs",
                """
                namespace Ironlark.Client;
                sealed class Shop
                {
                    void Buy(int n)
                    {
                        zelGlobalData.ms_Gold = n;
                        zelGlobalData.ms_Gold += n;
                        zelGlobalData.ms_Gold++;
                        zelGlobalData.ms_Info.gold = n;
                        zelGlobalData.ms_Info.next!.gold = n;
                        zelGlobalData.ms_Slots[1] = n;
                        zelGlobalData.ms_List.Add(n);
                        zelGlobalData.ms_Map[n] = n;
                        (zelGlobalData.ms_Gold, n) = (n, 1);
                        Take(ref zelGlobalData.ms_Gold);
                        zelGlobalData.Find(n)!.gold = n;
                        zelGlobalData.ms_Infos.Find(info => info.gold == n)?.gold = n;
                        System.Linq.Enumerable.First(zelGlobalData.ms_Infos).next = null;
                        var info = zelGlobalData.ms_Info;
                        info.gold = n;
                        if (zelGlobalData.Find(n) is { } found)
                            found.gold = n;
                        foreach (var each in zelGlobalData.ms_Infos)
                            each.gold = n;
                        var list = zelGlobalData.ms_List;
                        list.Clear();
                        info = new();
                        var own = new Info();
                        own.gold = n;
                        zelGlobalData.ms_ShownTab = n;
                        zelGlobalData.ChangeGold(n);
                        n = zelGlobalData.ms_Gold + zelGlobalData.ms_List.Count;
                        zelGlobalData.ms_List.Contains(n);
                    }
                    static void Take(ref int value) => value = 0;
                }
                """
            )
        );

        Assert.All(errors, error => Assert.Equal("STATE001", error.Id));
        Assert.Equal(
            [6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 20, 22, 24, 26],
            errors.Select(LineOf).Distinct()
        );
        Assert.Contains("zelGlobalData.ms_Gold", errors[0].GetMessage());
    }

    /// <summary>
    /// The error belongs to the write and not to the hand-over. Show stores a state object in
    /// m_Held without an error, and Buy, another method, fails when it writes through that field.
    /// m_Own goes through the same steps with an object of the window's own and passes.
    /// </summary>
    [Fact]
    public void A_state_object_handed_on_to_a_field_a_parameter_or_a_lambda_is_still_the_state()
    {
        var errors = Analyze(
            (
                "src/Client/UI/Windows/Equipment/zelGUILogic_Equip.cs",
                """
                namespace Ironlark.Client;
                sealed class Equip
                {
                    Info m_Held = new();
                    Info m_Own = new();
                    void Show(int n)
                    {
                        m_Held = zelGlobalData.Find(n)!;
                        Book(zelGlobalData.ms_Info, n);
                        zelGlobalData.ms_Infos.ForEach(info => info.gold = n);
                        m_Own = new Info();
                        Book(m_Own, n);
                    }
                    void Buy(int n)
                    {
                        m_Held.gold += n;
                        m_Own.gold += n;
                        var held = m_Held;
                        held.next = null;
                    }
                    static void Book(Info aInfo, int n) => Pass(aInfo, n);
                    static void Pass(Info aInfo, int n) => aInfo.gold = n;
                    static void Own(Info aInfo) => aInfo = new();
                }
                """
            )
        );

        Assert.All(errors, error => Assert.Equal("STATE001", error.Id));
        Assert.Equal([10, 16, 19, 22], errors.Select(LineOf));
        Assert.Contains("zelGlobalData.Find", errors[1].GetMessage());
    }

    /// <summary>
    /// The rule is not limited to windows: a reply handler that assigns ms_Info fails, while one
    /// that calls ChangeGold passes. MakesUpPlayers exempts the class that bears it and not its
    /// file, as EditPlay and Viewer make the same write in one file and only Viewer fails.
    /// </summary>
    [Fact]
    public void Code_anywhere_outside_the_state_goes_through_its_operations_but_a_tool_that_makes_up_players()
    {
        var errors = Analyze(
            (
                "src/Client/Net/Http/SignIn/HttpObject.Account.cs",
                """
                namespace Ironlark.Client;
                sealed class SignIn
                {
                    void OnAccount(Info reply) => zelGlobalData.ms_Info = reply;
                    void OnGold(int n) => zelGlobalData.ChangeGold(n);
                }
                """
            ),
            (
                "src/Client/Tools/EditPlay/zelEditPlay.cs",
                """
                namespace Ironlark.Client;
                [MakesUpPlayers]
                sealed class EditPlay
                {
                    void MakeUp(int n) => zelGlobalData.ms_Gold = n;
                }
                sealed class Viewer
                {
                    void Look(int n) => zelGlobalData.ms_Gold = n;
                }
                """
            )
        );

        Assert.All(errors, error => Assert.Equal("STATE001", error.Id));
        // Analyze sorts by position within a file and ignores which file it is. This order holds
        // because the failing write in HttpObject.Account.cs stands nearer the top of its file
        // than the one in zelEditPlay.cs; lengthening the first text above that write could swap
        // the two.
        Assert.Equal(
            [("src/Client/Net/Http/SignIn/HttpObject.Account.cs", 4), ("src/Client/Tools/EditPlay/zelEditPlay.cs", 9)],
            errors.Select(error => (error.Location.SourceTree!.FilePath, LineOf(error)))
        );
        Assert.StartsWith("Code outside the state writes zelGlobalData.ms_Info", errors[0].GetMessage());
    }

    [Fact]
    public void The_state_may_write_itself_and_read_the_game_state_but_not_reach_a_window_or_call_the_flow()
    {
        var errors = Analyze(
            (
                "src/Client/State/Assets/zelGlobalData.Gold.cs",
                """
                namespace Ironlark.Client;
                public sealed partial class zelGlobalData
                {
                    static void Spend(int n)
                    {
                        ms_Gold -= n;
                        Windows.Bound<zelGUILogic_TopMenu>()?.Refresh();
                        Popups.Notice(n);
                        zelMainSystem.Instance.ShowPackage(n).Run();
                        if (zelMainSystem.Instance.m_GameState == n)
                            zelMainSystem.ShowLock();
                        System.Action lift = zelMainSystem.HideLock;
                        zelGUIResManager.Instance.HideWindow("FrmShop");
                        zelGUIResManager.Instance.GetUIEtcUITex("Gold");
                        zelGUIResManager.Free();
                        _ = zelGUIResManager.Instance.m_GUIPopupRoot;
                    }
                    [TellsThePlayer("the release is what the player meets")]
                    static void Release(int n) => Popups.Notice(n);
                }
                """
            )
        );

        Assert.Equal(
            [
                ("STATE002", 7),
                ("STATE002", 8),
                ("STATE002", 9),
                ("STATE003", 11),
                ("STATE003", 12),
                ("STATE002", 13),
                ("STATE002", 15),
                ("STATE002", 16),
            ],
            errors.Select(error => (error.Id, LineOf(error))).Distinct()
        );
        Assert.Contains("zelMainSystem.ShowLock", errors.First(error => error.Id == "STATE003").GetMessage());
    }

    /// <summary>
    /// The forms that a maintainer writes around a piece of the state, each marked where it must fail. The lines
    /// without a mark hold the same forms around the window's own objects, and pass.
    /// </summary>
    [Fact]
    public void A_piece_of_the_state_reached_by_a_condition_a_later_local_a_callback_or_a_helper_is_still_the_state()
    {
        // Where the mark stands depends on where the write is. A lambda or the method Reset writes
        // in this text, so its own line is marked; a call that writes inside Protocol or
        // ListExtensions is marked at the call. One use on the state is enough to fail a body:
        // Reset is also run over a new list, and still fails. The lambdas wipe and wipeOwn have
        // the same body, and only the one that is given ms_List fails.
        const string window = """
            namespace Ironlark.Client;
            using System.Collections.Generic;
            sealed class Shop
            {
                List<int>? m_Maybe;
                List<int> m_Own = [];
                List<int> m_Kept = zelGlobalData.ms_List;
                Holder m_Holder = new();
                void Clear(bool aMine, int n)
                {
                    var list = aMine ? m_Own : zelGlobalData.ms_List;
                    list.Clear(); // fails
                    var other = m_Maybe ?? zelGlobalData.ms_List;
                    other.Clear(); // fails
                    List<int> later;
                    later = zelGlobalData.ms_List;
                    later.Clear(); // fails
                    zelGlobalData.ms_Infos.ForEach(Reset);
                    System.Action<Info> local = info => info.gold = 0; // fails
                    zelGlobalData.ms_Infos.ForEach(local);
                    zelGlobalData.ms_Lists.TryGetValue(n, out var rows);
                    rows!.Clear(); // fails
                    m_Kept.Add(n); // fails
                    m_Holder.Held = zelGlobalData.ms_Info;
                    m_Holder.Held.gold = n; // fails
                    Helpers.Standing().gold = n; // fails
                    Ironlark.Protocol.Picks.First(zelGlobalData.ms_Infos).gold = n; // fails
                    zelGlobalData.ms_List.RemoveFirst(x => x == n); // fails
                    System.Array.Clear(zelGlobalData.ms_Slots); // fails
                    System.Action<List<int>> wipe = l => l.Clear(); // fails
                    wipe(zelGlobalData.ms_List);
                    Ironlark.Protocol.Lists.Wipe(zelGlobalData.ms_List); // fails
                    Ironlark.Protocol.Lists.WipeThrough(zelGlobalData.ms_List); // fails
                    Ironlark.Protocol.Lists.Count(zelGlobalData.ms_List);
                    System.Action<List<int>> wipeBy = Ironlark.Protocol.Lists.Wipe;
                    wipeBy(zelGlobalData.ms_List); // fails
                    System.Func<List<int>, System.Predicate<int>, bool> remove = ListExtensions.RemoveFirst;
                    remove(zelGlobalData.ms_List, x => x == n); // fails
                    System.Func<List<int>, int> count = Ironlark.Protocol.Lists.Count;
                    count(zelGlobalData.ms_List);
                    System.Action<List<int>> wipeOwn = l => l.Clear();
                    wipeOwn(m_Own);
                    Ironlark.Protocol.Lists.Wipe(m_Own);
                    var mine = aMine ? m_Own : new List<int>();
                    mine.Clear();
                    m_Own.RemoveFirst(x => x == n);
                    Helpers.Fresh().gold = n;
                    Ironlark.Protocol.Picks.First(new List<Info>()).gold = n;
                    System.Array.Clear(new int[2]);
                    new List<Info>().ForEach(Reset);
                }
                static void Reset(Info aInfo) => aInfo.gold = 0; // fails
            }
            sealed class Holder { public Info? Held; }
            """;
        // Helpers.Standing shows a state object returned by a method in another file, with Fresh
        // as its harmless twin. ListExtensions removes its item two calls deep, in TryRemoveAt,
        // and the error is still expected on the window's line that passed ms_List in.
        var errors = Analyze(
            [Protocol()],
            ("src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs", window),
            (
                "src/Client/Lobby/Helpers.cs",
                """
                namespace Ironlark.Client;
                static class Helpers
                {
                    public static Info Standing() => zelGlobalData.ms_Info;
                    public static Info Fresh() => new();
                }
                """
            ),
            (
                "src/Client/State/ListExtensions.cs",
                """
                namespace Ironlark.Client;
                using System.Collections.Generic;
                public static class ListExtensions
                {
                    public static bool RemoveFirst<T>(this List<T> list, System.Predicate<T> match) =>
                        list.TryRemoveAt(list.FindIndex(match));
                    private static bool TryRemoveAt<T>(this List<T> list, int index)
                    {
                        if (index >= 0)
                            list.RemoveAt(index);
                        return index >= 0;
                    }
                }
                """
            )
        );

        Assert.All(errors, error => Assert.Equal("STATE001", error.Id));
        // The count is fixed so that a mark lost in an edit cannot quietly shrink what the next
        // line expects. Adding a marked case means raising it.
        Assert.Equal(17, MarkedLines(window).Count());
        Assert.Equal(MarkedLines(window), errors.Select(LineOf).Distinct().Order());
        // Line numbers alone could match a line of Helpers or ListExtensions by chance, so the
        // file is checked as well.
        Assert.All(
            errors,
            error => Assert.Equal("src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs", error.Location.SourceTree!.FilePath)
        );
    }

    /// <summary>
    /// In each failing line something stands between the state and what it reaches: a helper's
    /// body, a delegate made from a method's name, an extension on a window, or StartFade, which
    /// zelMainSystem inherits from SceneSingleton.
    /// </summary>
    [Fact]
    public void The_state_reaches_no_window_or_flow_through_a_helper_an_extension_a_method_group_or_an_inherited_member()
    {
        // Two rules are broken in this one text, so a mark also carries the id expected on its
        // line. MarkedLines wants the mark to end the line and would find none here; the local
        // function at the end of the test reads them instead.
        const string state = """
            namespace Ironlark.Client;
            public sealed partial class zelGlobalData
            {
                static void Tell(int n, zelGUILogic_TopMenu aMenu)
                {
                    Notices.Show(n); // fails STATE002
                    System.Action<int> show = Popups.Notice; // fails STATE002
                    aMenu.Refreshed(); // fails STATE002
                    zelMainSystem.Instance.StartFade(); // fails STATE003
                    Locks.Lift(); // fails STATE003
                    System.Action lift = Locks.Lift; // fails STATE003
                    n = Notices.Count(n);
                    Reply.Locked(n);
                }
            }
            """;
        // A helper is judged by the method called and not by its class: Show and Count both belong
        // to Notices, and only Show, which raises a popup, makes its caller fail. Reply.Locked
        // ends in the same HideLock as Locks.Lift, but a call to it is expected to pass.
        var errors = Analyze(
            [],
            ("src/Client/State/Assets/zelGlobalData.Tell.cs", state),
            (
                "src/Client/UI/Framework/Notices.cs",
                """
                namespace Ironlark.Client;
                static class Notices
                {
                    public static void Show(int n) => Popups.Notice(n);
                    public static int Count(int n) => n;
                }
                static class MenuExtensions { public static void Refreshed(this zelGUILogic_TopMenu aMenu) { } }
                static class Reply { public static void Locked(int n) => zelMainSystem.HideLock(); }
                """
            ),
            (
                "src/Client/Flow/Locks.cs",
                "namespace Ironlark.Client; static class Locks { public static void Lift() => zelMainSystem.HideLock(); }"
            )
        );

        var expected = window(state).ToList();
        Assert.Equal(6, expected.Count);
        // Both sides are ordered as pairs, by id first and then by line, so that they can be
        // compared one to one.
        Assert.Equal(expected, errors.Select(error => (error.Id, LineOf(error))).Distinct().Order());
        Assert.Contains("Popups, through Notices.Show", errors[0].GetMessage());
        Assert.Contains(
            "zelMainSystem.HideLock, through Locks.Lift",
            errors.First(error => LineOf(error) == 10).GetMessage()
        );

        // Turns each marked line into its id and number. The 9 is the length of the mark with its
        // trailing space, so the rest of the line is the id: the call to Locks.Lift gives STATE003
        // and 10.
        static IEnumerable<(string, int)> window(string code) =>
            code.Split('\n')
                .Select((line, at) => (line, at))
                .Where(each => each.line.Contains("// fails "))
                .Select(each => (each.line[(each.line.IndexOf("// fails ") + 9)..].Trim(), each.at + 1))
                .Order();
    }

    /// <summary>
    /// A callback that the state keeps and calls later may be any window's method: each form of keeping or calling
    /// one fails; a callback called at once, handed to the reply path, or kept by an event, passes.
    /// </summary>
    [Fact]
    public void The_state_keeps_no_callback_of_its_own_to_call_later()
    {
        // Copying a kept callback into the local then, or into a loop variable, does not hide
        // where it came from, so calling it there fails too. Three unmarked lines pass by a narrow
        // margin: setting ms_Then to null keeps nothing, ms_Pick is readonly with its lambda in
        // its initializer, and building a Kept around aThen is allowed although calling OnDone
        // through ms_Kept later is not.
        const string state = """
            namespace Ironlark.Client;
            using System;
            using System.Collections.Generic;
            public sealed partial class zelGlobalData
            {
                static Action? ms_Then;
                static Action<bool>? ms_Told;
                static readonly List<Action> ms_Waiting = [];
                static readonly System.Collections.Concurrent.ConcurrentQueue<Action> ms_Queued = new();
                static readonly Func<int, bool> ms_Pick = n => n > 0;
                sealed record Kept(Action? OnDone);
                static Kept? ms_Kept;
                static void Skip(Action? aThen, Action aNow)
                {
                    ms_Then = aThen; // fails
                    ms_Told ??= _ => aNow(); // fails
                    ms_Then += aNow; // fails
                    ms_Waiting.Add(aNow); // fails
                    ms_Queued.Enqueue(aNow); // fails
                    aNow();
                    aThen?.Invoke();
                    Reply.Locked(aNow);
                    ms_Then = null;
                    ms_Kept = new Kept(aThen);
                    _ = ms_Pick(1);
                }
                static void Done()
                {
                    ms_Then?.Invoke(); // fails
                    var then = ms_Then;
                    then!(); // fails
                    foreach (var each in ms_Waiting)
                        each(); // fails
                    foreach (var queued in ms_Queued)
                        queued(); // fails
                    ms_Kept?.OnDone?.Invoke(); // fails
                    ms_Told?.Invoke(true); // fails
                }
            }
            """;
        var errors = Analyze(
            [],
            ("src/Client/State/Session/zelGlobalData.Skip.cs", state),
            (
                "src/Client/State/StateEvent.cs",
                """
                namespace Ironlark.Client;
                public sealed class StateEvent
                {
                    private readonly System.Collections.Generic.List<System.Action> m_Listeners = [];
                    public void Follow(System.Action aHandler) => m_Listeners.Add(aHandler);
                    public void Raise() => m_Listeners.ForEach(listener => listener());
                }
                """
            ),
            (
                "src/Client/Net/Http/Reply.cs",
                "namespace Ironlark.Client; static class Reply { public static void Locked(System.Action a) { } }"
            ),
            (
                "src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs",
                """
                namespace Ironlark.Client;
                sealed class Shop { System.Action? m_Then; void Hide() { m_Then = Hide; m_Then(); } }
                """
            )
        );

        Assert.All(errors, error => Assert.Equal("STATE004", error.Id));
        // Five of the lines keep a callback, by assignment or by adding it to a collection, and
        // six call one that was kept.
        Assert.Equal(11, MarkedLines(state).Count());
        Assert.Equal(MarkedLines(state), errors.Select(LineOf).Distinct().Order());
        Assert.Contains("keeps a callback in ms_Then", errors[0].GetMessage());
    }

    /// <summary>
    /// A C# event of the state keeps the handlers added to it as a field of callbacks would: adding one fails, from
    /// a window, the flow or the state itself; removing one, following a state event, and a window's own event pass.
    /// </summary>
    [Fact]
    public void A_handler_added_to_a_csharp_event_of_the_state_fails_where_it_is_added()
    {
        // GoldSpent is an event of zelGlobalData itself and Levelled one of Pilot, a separate
        // class in the state's file that ms_Pilot holds; both count as the state's. Raising them
        // passes. The one failing line is Watch, where the state adds a handler to its own event.
        const string state = """
            namespace Ironlark.Client;
            public sealed partial class zelGlobalData
            {
                public static event System.Action? GoldSpent;
                public static readonly StateEvent WalletChanged = new();
                public static Pilot ms_Pilot = new();
                static void Spend()
                {
                    GoldSpent?.Invoke();
                    WalletChanged.Raise();
                }
                static void Watch() => GoldSpent += Spend; // fails
            }
            public sealed class Pilot
            {
                public event System.Action<int>? Levelled;
                public void LevelUp() => Levelled?.Invoke(1);
            }
            """;
        // The local pilot shows that an event is recognised through an object taken from the
        // state, not just when zelGlobalData is named on the line. Shown and Library.Changed use
        // the same += on events declared by the window's own file, and pass.
        const string window = """
            namespace Ironlark.Client;
            sealed class TopMenu : WindowLogic
            {
                event System.Action? Shown;
                void Bind()
                {
                    zelGlobalData.GoldSpent += Refresh; // fails
                    zelGlobalData.GoldSpent += () => Refresh(); // fails
                    var pilot = zelGlobalData.ms_Pilot;
                    pilot.Levelled += _ => Refresh(); // fails
                    zelGlobalData.GoldSpent -= Refresh;
                    zelGlobalData.WalletChanged.Follow(Refresh);
                    Shown += Refresh;
                    new Library().Changed += Refresh;
                }
                void Refresh() { }
            }
            sealed class Library { public event System.Action? Changed; }
            """;
        var errors = Analyze(
            [],
            ("src/Client/State/Session/zelGlobalData.Spend.cs", state),
            (
                "src/Client/State/StateEvent.cs",
                """
                namespace Ironlark.Client;
                public sealed class StateEvent
                {
                    private event System.Action? Raised;
                    public void Follow(System.Action aHandler) => Raised += aHandler;
                    public void Raise() => Raised?.Invoke();
                }
                """
            ),
            ("src/Client/UI/Windows/Top/zelGUILogic_TopMenu.cs", window),
            (
                "src/Client/Flow/Watch.cs",
                "namespace Ironlark.Client; static class Watch { static void On() => zelGlobalData.GoldSpent += On; }"
            )
        );

        Assert.All(errors, error => Assert.Equal("STATE004", error.Id));
        // Errors from three files meet here, so they are ordered by path and then by line, and the
        // expected list is written in that order: Flow, State, UI. Without Distinct, each added
        // handler must give exactly one error.
        Assert.Equal(
            [
                ("src/Client/Flow/Watch.cs", 1),
                .. MarkedLines(state).Select(line => ("src/Client/State/Session/zelGlobalData.Spend.cs", line)),
                .. MarkedLines(window).Select(line => ("src/Client/UI/Windows/Top/zelGUILogic_TopMenu.cs", line)),
            ],
            errors.Select(error => (error.Location.SourceTree!.FilePath, LineOf(error))).Order()
        );
        Assert.All(errors, error => Assert.Contains("keeps a callback in ", error.GetMessage()));
        Assert.Contains("keeps a callback in GoldSpent", errors.First(error => LineOf(error) == 7).GetMessage());
        Assert.Contains("keeps a callback in Levelled", errors.First(error => LineOf(error) == 10).GetMessage());
    }

    /// <summary>The lines of a file that end in a mark that they must fail.</summary>
    private static IEnumerable<int> MarkedLines(string code) =>
        code.Split('\n')
            .Select((line, at) => (line, at))
            .Where(each => each.line.TrimEnd().EndsWith("// fails"))
            .Select(each => each.at + 1);

    /// <summary>Helpers of Protocol, which the client knows only as a built assembly.</summary>
    private static MetadataReference Protocol()
    {
        // A reference to a built assembly brings no syntax, so the analyzer cannot read the body
        // of Wipe to learn that it clears its list. WipeThrough clears its list only by calling
        // Wipe, and Count merely reads; the test that uses this assembly expects calls with state
        // to fail for the first two and to pass for Count.
        var protocol = CSharpCompilation.Create(
            "Protocol",
            [
                CSharpSyntaxTree.ParseText(
                    """
                    namespace Ironlark.Protocol;
                    using System.Collections.Generic;
                    public static class Picks { public static T First<T>(List<T> aList) => aList[0]; }
                    public static class Lists
                    {
                        public static void Wipe<T>(List<T> aList) => aList.Clear();
                        public static void WipeThrough<T>(List<T> aList) => Wipe(aList);
                        public static int Count<T>(List<T> aList) => aList.Count;
                    }
                    """,
                    Latest
                ),
            ],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location), .. References()],
            new CSharpCompilationOptions(Microsoft.CodeAnalysis.OutputKind.DynamicallyLinkedLibrary)
        );
        // Protocol is built with the generator that names what its helpers change, as the real one is.
        CSharpGeneratorDriver
            .Create([new ChangedArgumentsGenerator().AsSourceGenerator()], parseOptions: Latest)
            .RunGeneratorsAndUpdateCompilation(protocol, out var generated, out _);
        // The compilation emitted is generated and not protocol, because running the generators
        // leaves the input as it was and returns a new compilation with their output added. The
        // assembly is written to memory, and a failed emit stops the test here instead of giving a
        // broken reference to Analyze.
        using var image = new MemoryStream();
        Assert.True(generated.Emit(image).Success);
        return MetadataReference.CreateFromImage(image.ToArray());
    }

    /// <summary>
    /// Shared by the parsed texts and the generator driver, because Roslyn refuses a compilation
    /// whose trees differ in language version. Preview admits the newest forms that the tests use,
    /// such as an assignment through a null-conditional access.
    /// </summary>
    private static readonly CSharpParseOptions Latest = new(LanguageVersion.Preview);

    /// <summary>
    /// For client code that needs no assembly beyond those of the platform.
    /// </summary>
    private static ImmutableArray<Diagnostic> Analyze(params (string Path, string Code)[] files) => Analyze([], files);

    /// <summary>
    /// Compiles State and the given files as one assembly and returns what the analyzer reports, in
    /// order of position. The assemblies are added as references only, so the analyzer sees their
    /// members and attributes but no source.
    /// </summary>
    private static ImmutableArray<Diagnostic> Analyze(
        MetadataReference[] assemblies,
        params (string Path, string Code)[] files
    )
    {
        // The paths are labels on the trees and nothing is read from disk for them; errors carry
        // them back in their locations. Files declaring zelGlobalData merge with the one in State,
        // as the class is partial.
        var compilation = CSharpCompilation.Create(
            "State",
            [
                CSharpSyntaxTree.ParseText(State, Latest, path: "src/Client/State/zelGlobalData.cs"),
                .. files.Select(file => CSharpSyntaxTree.ParseText(file.Code, Latest, path: file.Path)),
            ],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location), .. References(), .. assemblies],
            new CSharpCompilationOptions(
                Microsoft.CodeAnalysis.OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable
            )
        );
        // Code that does not compile would leave names unbound, and a missing error could then
        // mean a typing slip and not an analyzer that let the line pass. Warnings are allowed.
        Assert.Empty(compilation.GetDiagnostics().Where(error => error.Severity == DiagnosticSeverity.Error));
        // Only the analyzer's own diagnostics are asked for, so compiler warnings do not mix in.
        // The sort gives tests a steady order to index and compare, since diagnostics need not
        // arrive in source order. It uses the offset within each file, so errors of several files
        // interleave, and a test that spans files may have to order by path itself.
        return
        [
            .. compilation
                .WithAnalyzers([new StateOwnershipAnalyzer()])
                .GetAnalyzerDiagnosticsAsync()
                .Result.OrderBy(error => error.Location.SourceSpan.Start),
        ];
    }

    /// <summary>
    /// The platform assemblies that the compiled texts need beside the core library, taken from the
    /// folder of the running runtime so that they match it.
    /// </summary>
    private static IEnumerable<MetadataReference> References()
    {
        string folder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        // System.Runtime.dll resolves the references that the other assemblies make to core types
        // by that name. PriorityQueue comes from System.Collections.dll, and ConcurrentDictionary
        // and ConcurrentBag from System.Collections.Concurrent.dll. The rows that use dynamic need
        // Microsoft.CSharp.dll and System.Linq.Expressions.dll. A test text that uses a type from
        // elsewhere fails the compile check in Analyze until its assembly is named here.
        foreach (
            string name in new[]
            {
                "System.Runtime.dll",
                "System.Collections.dll",
                "System.Collections.Concurrent.dll",
                "System.Linq.dll",
                "Microsoft.CSharp.dll",
                "System.Linq.Expressions.dll",
            }
        )
            yield return MetadataReference.CreateFromFile(Path.Combine(folder, name));
    }

    private static int LineOf(Diagnostic error) => error.Location.GetLineSpan().StartLinePosition.Line + 1;
}
