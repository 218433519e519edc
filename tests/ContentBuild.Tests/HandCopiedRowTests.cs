/*
 * Runs HandCopiedRowAnalyzer over small C# sources held in strings and checks which of their lines
 * it reports. Each test parses the stub client framework together with a window class, compiles
 * them in memory, first makes sure that the sources have no compile errors, and then compares the
 * reported lines with the expected ones. The first test states its line numbers outright, while
 * the second reads them from markers in the window source itself. None of the sources is ever run,
 * so only their shape and their calls matter.
 */
using Ironlark.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Ironlark.ContentBuild.Tests;

/// <summary>A window fills its lists through a grid or a list, never by copying row templates in a loop.</summary>
public sealed class HandCopiedRowTests
{
    private const string Framework = """
        namespace Ironlark.Client;
        public sealed class Node { }
        public class ListRow { }
        public sealed class Row : ListRow { }
        public static class Windows
        {
            public static T Spawn<T>(string template, Node parent) where T : ListRow, new() => new();
            public static T? TrySpawn<T>(string template, Node parent) where T : ListRow, new() => new();
        }
        public sealed class RowGrid
        {
            public Node Node { get; } = new();
            public void Show<T>(string template, int[] items, System.Action<T, int> fill) { }
            public void Show(int[] items, System.Action<RowGrid, int> add) { }
            public Row Add(string template) => Windows.Spawn<Row>(template, Node);
        }
        public static class Each { public static void Over(int[] items, System.Action<int> act) { } }
        public static class Rows
        {
            public static Row Make(string template, Node parent) => Windows.Spawn<Row>(template, parent);
            public static Row MakeThrough(string template, Node parent) => Make(template, parent);
        }
        """;

    [Fact]
    public async Task A_loop_that_copies_templates_fails_at_its_line_and_a_grid_or_a_single_slot_passes()
    {
        const string window = """
            namespace Ironlark.Client;
            sealed class Shop
            {
                void Show(int[] items, Node parent, RowGrid grid)
                {
                    foreach (int item in items)
                        Windows.Spawn<Row>("PF_Shop_ListItem", parent);
                    for (int i = 0; i < items.Length; i++)
                        Copy(parent);
                    Windows.TrySpawn<Row>("PF_BigSlot", parent);
                    grid.Show<Row>("PF_Shop_ListItem", items, (row, item) => { });
                }
                Row? Copy(Node parent) => Windows.TrySpawn<Row>("PF_Shop_ListItem", parent);
            }
            """;
        // The core library is reference enough here, because the window uses only arrays, loops
        // and Action.
        var compilation = CSharpCompilation.Create(
            "Lists",
            [
                CSharpSyntaxTree.ParseText(Framework, path: "src/Client/UI/Framework/Windows.cs"),
                CSharpSyntaxTree.ParseText(window, path: "src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs"),
            ],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(Microsoft.CodeAnalysis.OutputKind.DynamicallyLinkedLibrary)
        );
        // A source that does not compile could leave calls unresolved and make the analyzer's
        // silence meaningless, so errors stop the test here. Warnings are let through, such as the
        // one for writing T? where nullable annotations are not enabled.
        Assert.Empty(compilation.GetDiagnostics().Where(error => error.Severity == DiagnosticSeverity.Error));

        var found = await compilation.WithAnalyzers([new HandCopiedRowAnalyzer()]).GetAnalyzerDiagnosticsAsync();
        // Analyzer results come in no promised order. Both expected errors lie in the window, so
        // sorting by position puts the direct copy first and the one through Copy second.
        var errors = found.OrderBy(error => error.Location.SourceSpan.Start).ToList();

        // An analyzer that throws is reported by Roslyn as a diagnostic with another id, which
        // this check turns into a failure.
        Assert.All(errors, error => Assert.Equal("LIST001", error.Id));
        Assert.Equal([7, 9], errors.Select(error => error.Location.GetLineSpan().StartLinePosition.Line + 1));
        // The indirect error has to name the helper, as the line it points at shows no Spawn call.
        Assert.Contains("Copy, which copies one", errors[1].GetMessage());
    }

    /// <summary>Each line marked "fails" copies rows one by one; the grid's own fill and a single copy pass.</summary>
    [Fact]
    public async Task A_template_copied_in_a_lambda_a_query_a_method_group_or_a_helper_of_another_part_or_the_framework_fails()
    {
        // The marker must end its line, as the expected lines are found by it. The delegates copy
        // and once differ only in their use: copy is handed to Each.Over and is reported where its
        // lambda is written, while once is called a single time and passes. The lambda given to
        // grid.Show passes although it calls Spawn for every item, because the grid does the
        // filling.
        const string window = """
            namespace Ironlark.Client;
            using System.Linq;
            sealed partial class Shop
            {
                void Show(int[] items, Node parent, RowGrid grid)
                {
                    items.ToList().ForEach(item => Windows.Spawn<Row>("PF_Shop_ListItem", parent)); // fails
                    _ = items.Select(item => Windows.TrySpawn<Row>("PF_Shop_ListItem", parent)).ToList(); // fails
                    _ = (from item in items select CopyElsewhere(parent)).ToList(); // fails
                    System.Array.ForEach(items, CopyOne); // fails
                    Each.Over(items, item => Windows.Spawn<Row>("PF_Shop_ListItem", parent)); // fails
                    foreach (int item in items)
                        CopyElsewhere(parent); // fails
                    grid.Show(items, (into, item) => Windows.Spawn<Row>("PF_Shop_ListItem", into.Node));
                    System.Action<int> copy = item => Windows.Spawn<Row>("PF_Shop_ListItem", parent); // fails
                    Each.Over(items, copy);
                    System.Action<int> once = item => Windows.Spawn<Row>("PF_Shop_ListItem", parent);
                    once(0);
                    _ = items.Select(item => item + 1).ToList();
                    CopyElsewhere(parent);
                    foreach (int item in items)
                        Rows.Make("PF_Shop_ListItem", parent); // fails
                    items.ToList().ForEach(item => Rows.MakeThrough("PF_Shop_ListItem", parent)); // fails
                    foreach (int item in items)
                        grid.Add("PF_Shop_ListItem");
                    Rows.Make("PF_BigSlot", parent);
                }
                void CopyOne(int item) => Windows.Spawn<Row>("PF_Shop_ListItem", new Node());
            }
            """;
        // The other half of Shop, in a syntax tree of its own. CopyElsewhere reaches Spawn only
        // through a second method, so the analyzer has to follow calls across trees and over more
        // than one step; the error is still expected at the looping call, not here.
        const string part = """
            namespace Ironlark.Client;
            sealed partial class Shop
            {
                Row CopyElsewhere(Node parent) => Through(parent);
                static Row Through(Node parent) => Windows.Spawn<Row>("PF_Shop_ListItem", parent);
            }
            """;
        // This window uses LINQ and List, so three more assemblies are taken from the folder of
        // the core library. System.Linq refers to basic types and collections through the other
        // two.
        var compilation = CSharpCompilation.Create(
            "Lists",
            [
                CSharpSyntaxTree.ParseText(Framework, path: "src/Client/UI/Framework/Windows.cs"),
                CSharpSyntaxTree.ParseText(window, path: "src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs"),
                CSharpSyntaxTree.ParseText(part, path: "src/Client/UI/Windows/Shop/zelGUILogic_Shop.Rows.cs"),
            ],
            [
                MetadataReference.CreateFromFile(typeof(object).Assembly.Location),
                .. new[] { "System.Runtime.dll", "System.Collections.dll", "System.Linq.dll" }.Select(name =>
                    MetadataReference.CreateFromFile(
                        Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, name)
                    )
                ),
            ],
            new CSharpCompilationOptions(Microsoft.CodeAnalysis.OutputKind.DynamicallyLinkedLibrary)
        );
        Assert.Empty(compilation.GetDiagnostics().Where(error => error.Severity == DiagnosticSeverity.Error));

        var found = await compilation.WithAnalyzers([new HandCopiedRowAnalyzer()]).GetAnalyzerDiagnosticsAsync();

        // Pairs each line with its number counted from one, to match the reported positions after
        // their own shift.
        var marked = window
            .Split('\n')
            .Select((line, at) => (line, at + 1))
            .Where(each => each.line.EndsWith("// fails"));
        // Guards the markers: were one mistyped or dropped, the expected list would shrink without
        // notice. A new failing case has to raise this count.
        Assert.Equal(9, marked.Count());
        Assert.All(found, error => Assert.Equal("LIST001", error.Id));
        // Compares sets of lines in ascending order, so several errors on one line count once. An
        // unmarked line that is reported fails the test just as a marked one that is not.
        Assert.Equal(
            marked.Select(each => each.Item2),
            found.Select(error => error.Location.GetLineSpan().StartLinePosition.Line + 1).Distinct().Order()
        );
    }
}
