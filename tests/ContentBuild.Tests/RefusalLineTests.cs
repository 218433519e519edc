/*
 * Compiles a small program in memory, runs RefusalLineAnalyzer over it and compares the lines it
 * reports with those marked "// fails" in the program's own text. The marks are the expected
 * result, so a new case needs its code, a mark and a higher count.
 */
using Ironlark.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Ironlark.ContentBuild.Tests;

/// <summary>A refusal's log line is the reply path's: every way of writing it by hand fails at its line.</summary>
public sealed class RefusalLineTests
{
    [Fact]
    public async Task A_refusal_line_written_by_hand_fails_and_the_reply_paths_own_passes()
    {
        // The marked lines reach the same words by interpolation, by joining, by joining split
        // pieces and through a constant, whose declaration fails as well. RefusalLog.Write holds
        // the words too but passes, as does a line that says something else.
        const string code = """
            namespace Ironlark.Client;
            static class Log { public static void Info(string line) { } }
            static class RefusalLog
            {
                public static void Write(int command, int code) => Log.Info($"{command} recv Error: {code}");
            }
            sealed class Window
            {
                const string Mark = "recv Error"; // fails
                void Refused(int command, int code)
                {
                    Log.Info($"{command} recv Error: {code}"); // fails
                    Log.Info(command + " recv Error: " + code); // fails
                    Log.Info(command + " recv " + "Error: " + code); // fails
                    Log.Info(string.Format("{0} " + Mark + ": {1}", command, code)); // fails
                    RefusalLog.Write(command, code);
                    Log.Info($"{command} answered: {code}");
                }
            }
            """;
        var compilation = CSharpCompilation.Create(
            "Client",
            [CSharpSyntaxTree.ParseText(code, path: "src/Client/UI/Windows/Shop/zelGUILogic_Shop.cs")],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(Microsoft.CodeAnalysis.OutputKind.DynamicallyLinkedLibrary)
        );
        // Code that does not compile could leave the analyzer without the symbols or constants it
        // needs, so errors stop the test here; warnings are let through.
        Assert.Empty(compilation.GetDiagnostics().Where(error => error.Severity == DiagnosticSeverity.Error));

        var found = await compilation.WithAnalyzers([new RefusalLineAnalyzer()]).GetAnalyzerDiagnosticsAsync();
        var errors = found.OrderBy(error => error.Location.SourceSpan.Start).ToList();

        // Select counts from 0 and lines are counted from 1. TrimEnd lets the marks be found when
        // the source is saved with carriage returns.
        var marked = code.Split('\n')
            .Select((line, at) => (line, at + 1))
            .Where(each => each.line.TrimEnd().EndsWith("// fails"))
            .Select(each => each.Item2);
        // The fixed count keeps the comparison from passing on an empty or shortened list if a
        // mark is mistyped.
        Assert.Equal(5, marked.Count());
        Assert.All(errors, error => Assert.Equal("REFUSAL007", error.Id));
        // One line may be reported more than once, so repeats are removed. The errors were sorted
        // by position, which gives them the order of the marks.
        Assert.Equal(
            marked,
            errors.Select(error => error.Location.GetLineSpan().StartLinePosition.Line + 1).Distinct()
        );
    }
}
