using System.Collections.Immutable;
using Ironlark.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Ironlark.ContentBuild.Tests;

/// <summary>Windows read the player state and call its operations; the state raises events and calls no window.</summary>
public sealed class StateOwnershipTests
{
    private const string State = """
        namespace Ironlark.Client;
        public sealed class SetByWindowsAttribute : System.Attribute;
        public sealed class Info { public int gold; public Info? next; }
        public abstract class WindowLogic { }
        public sealed class zelGUILogic_TopMenu : WindowLogic { public void Refresh() { } }
        public static class Windows { public static T? Bound<T>() where T : class => null; }
        public static class Popups { public static void Notice(int text) { } }
        public sealed class Routine { public void Run() { } }
        public sealed class MakesUpPlayersAttribute : System.Attribute;
        public sealed class TellsThePlayerAttribute(string aReason) : System.Attribute;
        public sealed class zelMainSystem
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
            [SetByWindows] public static int ms_ShownTab;
            public static Info? Find(int n) => null;
            public static void ChangeGold(int amount) => ms_Gold += amount;
        }
        """;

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
                    }
                    [TellsThePlayer("the release is what the player meets")]
                    static void Release(int n) => Popups.Notice(n);
                }
                """
            )
        );

        Assert.Equal(
            [("STATE002", 7), ("STATE002", 8), ("STATE002", 9), ("STATE003", 11), ("STATE003", 12)],
            errors.Select(error => (error.Id, LineOf(error))).Distinct()
        );
        Assert.Contains("zelMainSystem.ShowLock", errors.First(error => error.Id == "STATE003").GetMessage());
    }

    private static readonly CSharpParseOptions Latest = new(LanguageVersion.Preview);

    private static ImmutableArray<Diagnostic> Analyze(params (string Path, string Code)[] files)
    {
        var compilation = CSharpCompilation.Create(
            "State",
            [
                CSharpSyntaxTree.ParseText(State, Latest, path: "src/Client/State/zelGlobalData.cs"),
                .. files.Select(file => CSharpSyntaxTree.ParseText(file.Code, Latest, path: file.Path)),
            ],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location), .. References()],
            new CSharpCompilationOptions(
                Microsoft.CodeAnalysis.OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable
            )
        );
        Assert.Empty(compilation.GetDiagnostics().Where(error => error.Severity == DiagnosticSeverity.Error));
        return
        [
            .. compilation
                .WithAnalyzers([new StateOwnershipAnalyzer()])
                .GetAnalyzerDiagnosticsAsync()
                .Result.OrderBy(error => error.Location.SourceSpan.Start),
        ];
    }

    private static IEnumerable<MetadataReference> References()
    {
        string folder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        foreach (string name in new[] { "System.Runtime.dll", "System.Collections.dll", "System.Linq.dll" })
            yield return MetadataReference.CreateFromFile(Path.Combine(folder, name));
    }

    private static int LineOf(Diagnostic error) => error.Location.GetLineSpan().StartLinePosition.Line + 1;
}
