/*
 * Runs GluedTextAnalyzer over small C# sources and checks that it reports TEXT003 where a text
 * from Localized.Str is joined to other text, and stays silent elsewhere. Each source goes to
 * Analyze, which compiles it together with the stubs in Texts and returns the analyzer's findings
 * in the order of the source. LineOf turns a finding into a line number, which is held against a
 * written list or against the lines marked "fails" in the source. One test reads the shipped text
 * files instead.
 */
using System.Collections.Immutable;
using Ironlark.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Ironlark.ContentBuild.Tests;

/// <summary>A shown text is one named text with placeholders, never a text glued to other text.</summary>
public sealed class GluedTextTests
{
    /// <summary>
    /// Stands in for the client's own classes, so that the sources compile. The bodies are not run:
    /// what counts is the names and signatures, and that Table.Name hands on a localized text from
    /// another class.
    /// </summary>
    private const string Texts = """
        namespace Ironlark.Client;
        public static class Text { public const int Notice = 1; public const int Count = 2; }
        public static class Localized
        {
            public static string Str(int id) => "";
            public static string Str(int id, params object?[] args) => "";
        }
        public static class Markup { public static string Coloured(string colour, string text) => text; }
        public static class Log { public static void Error(string line) { } }
        public static class Table { public static string Name() => Localized.Str(Text.Notice); }
        """;

    [Fact]
    public void Every_way_of_gluing_a_text_fails_at_its_line_and_whole_texts_pass()
    {
        var errors = Analyze(
            """
            namespace Ironlark.Client;
            sealed class Row
            {
                string Show(int n, string name, bool on)
                {
                    _ = Localized.Str(Text.Notice) + n;
                    _ = name + " " + Localized.Str(Text.Notice);
                    _ = (on ? Localized.Str(Text.Notice) : "") + name;
                    _ = $"{name} {Localized.Str(Text.Count, n)}";
                    _ = string.Concat(name, Localized.Str(Text.Notice));
                    _ = Localized.Str(Text.Notice).ToUpperInvariant() + name;
                    _ = Localized.Str(Text.Notice) is var told ? told + name : "";
                    string later = name;
                    later = Localized.Str(Text.Notice);
                    _ = later + n;
                    _ = "[i]" + name + n;
                    _ = name.Trim() + n;
                    _ = Localized.Str(Text.Count, n, name);
                    _ = Localized.Str(Text.Count, Markup.Coloured("ffffff", name));
                    _ = $"{n:n0}";
                    return Localized.Str(Text.Notice);
                }
            }
            """
        );

        Assert.All(errors, error => Assert.Equal("TEXT003", error.Id));
        // The list is compared in order and in length, so a line reported twice fails as well as
        // one that is missed.
        Assert.Equal([6, 7, 8, 9, 10, 11, 12, 15], errors.Select(LineOf));
        Assert.Contains("interpolation", errors[3].GetMessage());
    }

    [Fact]
    public void A_text_glued_through_a_local_a_format_or_a_builder_fails_and_a_log_line_passes()
    {
        var errors = Analyze(
            """
            namespace Ironlark.Client;
            sealed class Row
            {
                void Show(int n, string error)
                {
                    string told = Localized.Str(Text.Notice);
                    _ = told + " " + n;
                    _ = string.Format("{0} [{1}]", Localized.Str(Text.Notice), error);
                    _ = string.Format(Localized.Str(Text.Count), n);
                    var line = new System.Text.StringBuilder();
                    line.Append(Localized.Str(Text.Notice)).Append(n);
                    Log.Error("no label for " + told);
                    _ = string.Format("{0:n0}", n) + error;
                    string deep = Localized.Str(Text.Notice).Trim().Trim().Trim().Trim().Trim().Trim().Trim().Trim().Trim();
                    var a1 = deep; var a2 = a1; var a3 = a2; var a4 = a3; var a5 = a4; var a6 = a5; var a7 = a6; var a8 = a7;
                    _ = a8 + n;
                    string round = error, trip = round;
                    round = trip;
                    _ = round + n;
                }
            }
            """
        );

        Assert.All(errors, error => Assert.Equal("TEXT003", error.Id));
        Assert.Equal([7, 8, 9, 11, 16], errors.Select(LineOf));
        Assert.Contains("a StringBuilder", errors[3].GetMessage());
    }

    /// <summary>Each line marked "fails" glues a text that reached it through a field, a parameter or a helper.</summary>
    [Fact]
    public void A_text_handed_on_through_a_field_a_parameter_a_helper_or_appended_with_plus_equals_fails()
    {
        // Framed is marked at its own body and not at its call, since the gluing happens inside
        // it. One caller hands it a localized text and another a plain one, and the first is
        // enough. The fields m_Told and m_Plain differ only in what Show assigns to them, so the
        // assignments decide and not the type.
        const string code = """
            namespace Ironlark.Client;
            sealed class Row
            {
                string m_Told = "";
                string m_Plain = "";
                string m_Kept = Localized.Str(Text.Notice);
                void Show(int n, string name)
                {
                    m_Told = Localized.Str(Text.Notice);
                    m_Plain = name;
                    _ = m_Told + n; // fails
                    _ = $"{m_Kept} {n}"; // fails
                    _ = Framed(Localized.Str(Text.Notice));
                    _ = Told() + " " + name; // fails
                    string line = name;
                    line += Localized.Str(Text.Notice); // fails
                    string told = Told();
                    told += n; // fails
                    _ = string.Concat(told, name); // fails
                    _ = m_Plain + n;
                    _ = Framed(name);
                    _ = Plain() + n;
                    _ = Table.Name() + n; // fails
                }
                static string Framed(string aText) => "(" + aText + ")"; // fails
                static string Told() => Localized.Str(Text.Count, 1);
                static string Plain() => "x";
            }
            """;
        // The path puts the source among the client's windows. It matters to the analyzer: the
        // same kind of code under the developer tools is passed over.
        var errors = Analyze(code, "src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs");

        // Split counts from 0, so 1 is added to match LineOf. The mark has to be the very end of
        // its line.
        var marked = code.Split('\n')
            .Select((line, at) => (line, at + 1))
            .Where(each => each.line.EndsWith("// fails"));
        // If the marks were not found, the test would expect no errors at all, so their number is
        // checked first. A new marked line needs this count raised.
        Assert.Equal(8, marked.Count());
        Assert.All(errors, error => Assert.Equal("TEXT003", error.Id));
        // One line can hold several findings, so each line is taken once before the comparison.
        Assert.Equal(marked.Select(each => each.Item2), errors.Select(LineOf).Distinct().Order());
        Assert.Contains("+=", errors.First(error => LineOf(error) == 16).GetMessage());
    }

    /// <summary>
    /// Each line marked "fails" glues a text that a getter of a table or of the state handed out; a getter of a plain
    /// value, a log line and a developer tool's row pass.
    /// </summary>
    [Fact]
    public void A_text_from_a_table_or_a_state_getter_fails_where_it_is_glued()
    {
        // The text is followed through what a getter returns: GetFullName reaches it by way of
        // GetName, GetKind through a local, OptionName through a switch over the id, and Bonus
        // through a local function. The field m_Name_string passes despite its name, because no
        // localized text is assigned to it here.
        const string code = """
            namespace Ironlark.Client;
            sealed class DroneRow
            {
                public string m_Name_string = "";
                public string m_Prefab = "";
                public string GetName() => Localized.Str(Text.Notice);
                public string GetPrefab() => m_Prefab;
                public string Title => Localized.Str(Text.Count, 1);
                public string GetFullName() => GetName();
                public string GetKind() { string kind = Localized.Str(Text.Notice); return kind; }
            }
            static class State
            {
                public static string OptionName(int aType) => Localized.Str(aType switch { 1 => Text.Notice, _ => Text.Count });
            }
            sealed class Sheet
            {
                void Show(DroneRow row, int n)
                {
                    _ = row.GetName() + " " + n; // fails
                    _ = $"{State.OptionName(1)} {n}"; // fails
                    _ = row.Title + n; // fails
                    _ = string.Concat(row.GetFullName(), "!"); // fails
                    _ = $"{row.GetKind()} {row.GetName()}"; // fails
                    string Bonus(int type) => State.OptionName(type);
                    _ = string.Join(", ", Bonus(1), Bonus(2)); // fails
                    _ = row.GetPrefab() + n;
                    _ = row.m_Name_string + n;
                    _ = Localized.Str(Text.Count, row.GetName(), n);
                    Log.Error("no model for " + row.GetName());
                }
            }
            """;
        var errors = Analyze(code, "src/Client/UI/Windows/Drones/zelGUILogic_Drone.cs");

        var marked = code.Split('\n')
            .Select((line, at) => (line, at + 1))
            .Where(each => each.line.EndsWith("// fails"))
            .Select(each => each.Item2);
        Assert.Equal(6, marked.Count());
        Assert.All(errors, error => Assert.Equal("TEXT003", error.Id));
        // Distinct is needed here, as the marked line with GetKind and GetName glues two texts at
        // once.
        Assert.Equal(marked, errors.Select(LineOf).Distinct().Order());
        // The same source under the developer tools' folder gives nothing, so the path alone makes
        // the difference.
        Assert.Empty(Analyze(code, "src/Client/Tools/Viewers/zelToolDroneView.cs"));
    }

    /// <summary>A piece cut from a text (a slice, a letter, a span) glued to other text is still the text glued.</summary>
    [Fact]
    public void A_text_cut_into_pieces_fails_where_a_piece_is_glued()
    {
        // The pieces differ in type: a range gives a string, an index a single character, and
        // AsSpan a span, and each still counts as the text. The using line is there for AsSpan. A
        // slice of a plain name passes, and so does a slice of a text that fills a placeholder of
        // Localized.Str.
        const string code = """
            namespace Ironlark.Client;
            using System;
            sealed class Row
            {
                string m_Told = "";
                void Show(int n, string name)
                {
                    m_Told = Localized.Str(Text.Notice);
                    _ = Localized.Str(Text.Notice)[..3] + name; // fails
                    _ = $"{Localized.Str(Text.Notice)[1..^1]} {n}"; // fails
                    _ = Localized.Str(Text.Notice)[0] + name; // fails
                    _ = string.Concat(Localized.Str(Text.Notice).AsSpan(2), name); // fails
                    _ = new string(Localized.Str(Text.Notice).AsSpan(0, 2)) + name; // fails
                    string cut = Localized.Str(Text.Notice)[2..];
                    _ = cut + n; // fails
                    _ = m_Told[..2] + n; // fails
                    _ = m_Told.Trim() + n; // fails
                    _ = name[..2] + n;
                    _ = Localized.Str(Text.Count, Localized.Str(Text.Notice)[..3]);
                }
            }
            """;
        var errors = Analyze(code, "src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs");

        var marked = code.Split('\n')
            .Select((line, at) => (line, at + 1))
            .Where(each => each.line.EndsWith("// fails"))
            .Select(each => each.Item2);
        Assert.Equal(8, marked.Count());
        Assert.All(errors, error => Assert.Equal("TEXT003", error.Id));
        Assert.Equal(marked, errors.Select(LineOf).Distinct().Order());
    }

    /// <summary>
    /// A text carried in a tuple fails where it is glued: in a tuple written out in place, through its deconstruction
    /// or its elements, and in a tuple that a helper returns or a field holds, read by a pattern or an element. The
    /// other elements of a tuple written out in place pass.
    /// </summary>
    [Fact]
    public void A_text_carried_in_a_tuple_fails_where_it_is_glued()
    {
        // The elements of a tuple written in place are followed one by one: title is localized and
        // fails, while mark, from the same tuple, is a plain text and passes. In the nested tuple
        // only deep is localized, so plain and told may be joined. For m_Plain the value comes out
        // of a deconstruction whose first element is itself a tuple of plain values, and it
        // passes.
        const string code = """
            namespace Ironlark.Client;
            sealed class Row
            {
                (string Title, string Mark) m_Titles;
                (string, int) m_Plain;
                (string, int) m_Set;
                string m_Told = "";
                string Show(int n, string name)
                {
                    var (title, mark) = (Localized.Str(Text.Notice), " !");
                    _ = title + mark; // fails
                    _ = mark + n;
                    var pair = (Localized.Str(Text.Notice), name);
                    _ = pair.Item1 + n; // fails
                    _ = pair.Item2 + n;
                    (string told, (string deep, string plain)) nested = (name, (Localized.Str(Text.Notice), name));
                    _ = nested.Item2.deep + n; // fails
                    _ = nested.Item2.plain + nested.told;
                    var (first, second) = Titles();
                    _ = $"{first} {n}"; // fails
                    if (Titles() is (var a, var b))
                        _ = a + " " + b; // fails
                    if (Titles() is var (c, _))
                        _ = string.Concat(c, name); // fails
                    _ = Titles().Item2 + n; // fails
                    m_Titles = Titles();
                    _ = m_Titles.Mark + n; // fails
                    m_Set.Item1 = Localized.Str(Text.Notice);
                    _ = m_Set.Item1 + n; // fails
                    (m_Told, n) = (Localized.Str(Text.Notice), 1);
                    _ = m_Told + n; // fails
                    (m_Plain, n) = ((name, n), 1);
                    _ = m_Plain.Item1 + n;
                    var (own, count) = Plain();
                    _ = own + count;
                    _ = Localized.Str(Text.Count, first, second);
                    return title;
                }
                static (string, string) Titles() => (Localized.Str(Text.Notice), Localized.Str(Text.Count, 1));
                static (string, int) Plain() => ("x", 1);
            }
            """;
        var errors = Analyze(code, "src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs");

        var marked = code.Split('\n')
            .Select((line, at) => (line, at + 1))
            .Where(each => each.line.EndsWith("// fails"))
            .Select(each => each.Item2);
        // Ten marks, one for each way in which a text leaves its tuple and is glued.
        Assert.Equal(10, marked.Count());
        Assert.All(errors, error => Assert.Equal("TEXT003", error.Id));
        Assert.Equal(marked, errors.Select(LineOf).Distinct().Order());
    }

    /// <summary>A text that opens with a line break was a piece for gluing; a whole text breaks its own lines.</summary>
    [Fact]
    public void No_shipped_text_opens_with_a_line_break()
    {
        var pieces =
            from file in Directory.GetFiles(Workshop.ShippedPath("texts"), "*.csv")
            from line in File.ReadLines(file)
            let cells = line.Split(',', 3)
            where cells.Length == 3 && cells[2].TrimStart('"').StartsWith(@"\n", StringComparison.Ordinal)
            select cells[1];
        // The query yields the second cell of each line found, so a failure names the entries to
        // change.
        Assert.Empty(pieces);
    }

    /// <summary>
    /// Compiles a source with the stubs and returns the analyzer's findings, sorted by where they
    /// start. The path is what the analyzer sees as the source's file; left empty, the source
    /// belongs to no folder.
    /// </summary>
    private static ImmutableArray<Diagnostic> Analyze(string code, string path = "")
    {
        // Shared by both sources, since a compilation refuses syntax trees of different language
        // versions.
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        // Built as a library, because the sources have no entry point.
        var compilation = CSharpCompilation.Create(
            "Texts",
            [CSharpSyntaxTree.ParseText(Texts, options), CSharpSyntaxTree.ParseText(code, options, path)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location), .. References()],
            new CSharpCompilationOptions(Microsoft.CodeAnalysis.OutputKind.DynamicallyLinkedLibrary)
        );
        // A call that does not compile has no method for the analyzer to recognise, so a mistake
        // in a source could pass for a text that is not glued. Warnings are let through.
        Assert.Empty(compilation.GetDiagnostics().Where(error => error.Severity == DiagnosticSeverity.Error));
        // Analyzers may run side by side and report in no fixed order; the tests that pick a
        // finding by its index or compare lists of lines rely on this sorting. Only the analyzer's
        // findings are returned, without the compiler's own.
        return
        [
            .. compilation
                .WithAnalyzers([new GluedTextAnalyzer()])
                .GetAnalyzerDiagnosticsAsync()
                .Result.OrderBy(error => error.Location.SourceSpan.Start),
        ];
    }

    /// <summary>
    /// The assembly that holds object is not enough to compile the sources: collections, Linq,
    /// StringBuilder and spans are reached through further assemblies. A source that uses a type
    /// from elsewhere needs its assembly added here, or the check for compile errors in Analyze
    /// fails.
    /// </summary>
    private static IEnumerable<MetadataReference> References()
    {
        // Taken from the runtime that the tests run on, so that the references match its core
        // library.
        string folder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        foreach (
            string name in new[]
            {
                "System.Runtime.dll",
                "System.Collections.dll",
                "System.Linq.dll",
                "System.Text.Encoding.Extensions.dll",
                "System.Memory.dll",
            }
        )
            yield return MetadataReference.CreateFromFile(Path.Combine(folder, name));
    }

    /// <summary>
    /// Roslyn counts lines from 0, and the expected numbers count from 1.
    /// </summary>
    private static int LineOf(Diagnostic error) => error.Location.GetLineSpan().StartLinePosition.Line + 1;
}
