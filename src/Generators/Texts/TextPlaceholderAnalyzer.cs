/*
 * Compares the placeholders of a text with the arguments given to it and reports an error where
 * the counts differ. At the start of a compilation the `.csv` additional files are read once into
 * a dictionary by id, which the later checks only read. Each invocation then goes through Check,
 * which recognises the two call shapes, to Compare, which looks up the constant id and reports any
 * mismatch. A call whose id or argument count can't be determined is passed over without a
 * diagnostic.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

/// <summary>
/// Fails the build where a text is filled with another number of arguments than it has placeholders: in
/// <c>Str(Text.X, a, b)</c> and in <c>string.Format(Str(Text.X), a, b)</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TextPlaceholderAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Mismatch = BuildRule.Error(
        "TEXT002",
        "Text arguments do not match its placeholders",
        "The text {0} has {1} placeholder(s) but is given {2} argument(s): \"{3}\"",
        "Content"
    );

    /// <summary>
    /// Group 1 is the index; alignment and format are optional, so `{0}`, `{1,-5}` and `{2:N0}`
    /// each match.
    /// </summary>
    private static readonly Regex Placeholder = new(@"(?<!\{)\{(\d+)(,-?\d+)?(:[^}]*)?\}");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Mismatch];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var texts = ReadTexts(start.Options.AdditionalFiles, start.CancellationToken);
            // Without any text rows no invocation is inspected at all.
            if (texts.Count > 0)
                start.RegisterOperationAction(check => Check(check, texts), OperationKind.Invocation);
        });
    }

    /// <summary>The number of placeholders of each text id, counted as one past the highest index used.</summary>
    public static int PlaceholdersOf(string text)
    {
        var count = 0;
        // Escaped `{{` pairs go first, so `{{0}}` leaves `0}}` and counts nothing. An index used
        // twice counts once, while a gap still counts: `{0} of {2}` gives 3, as formatting needs
        // an argument for index 2.
        foreach (Match match in Placeholder.Matches(text.Replace("{{", "")))
            count = Math.Max(count, int.Parse(match.Groups[1].Value) + 1);
        return count;
    }

    private static Dictionary<int, TextRow> ReadTexts(ImmutableArray<AdditionalText> files, CancellationToken cancel)
    {
        // Faulty rows are dropped silently here because the callback does nothing. One sheet takes
        // all the files, so an id or name repeated across files keeps its first row.
        var sheet = new TextSheet((_, _, _) => { });
        foreach (var file in files.Where(file => file.Path.EndsWith(".csv", StringComparison.Ordinal)))
            sheet.Read(file.Path, file.GetText(cancel)?.ToString() ?? "");
        // The sheet holds one row per id, so ToDictionary can't meet a duplicate key.
        return sheet.Rows.ToDictionary(row => row.Id);
    }

    private static void Check(OperationAnalysisContext context, Dictionary<int, TextRow> texts)
    {
        var call = (IInvocationOperation)context.Operation;
        var method = call.TargetMethod;
        // Two parameters mean the text id and the arguments that fill it.
        if (method.Name == "Str" && method.Parameters.Length == 2 && IsTextClass(method.ContainingType))
            Compare(context, texts, call.Arguments[0].Value, call.Arguments[1], call);
        else if (
            method is { Name: "Format", ContainingType.SpecialType: SpecialType.System_String }
            && call.Arguments.Length >= 2
            && call.Arguments[0].Value is IInvocationOperation { TargetMethod.Name: "Str" } inner
            && inner.Arguments.Length == 1
            && IsTextClass(inner.TargetMethod.ContainingType)
        )
            Compare(context, texts, inner.Arguments[0].Value, call.Arguments[1], call);
    }

    private static bool IsTextClass(INamedTypeSymbol? type) => type?.Name is "Localized" or "zelGlobalData";

    private static void Compare(
        OperationAnalysisContext context,
        Dictionary<int, TextRow> texts,
        IOperation id,
        IArgumentOperation rest,
        IOperation call
    )
    {
        // Only texts named by their constant are checked: an id held in a variable may be any text.
        if (
            id is not IFieldReferenceOperation { Field.ContainingType.Name: "Text" }
            || id.ConstantValue is not { HasValue: true, Value: int value }
        )
            return;
        // An id missing from the sheet, perhaps because its row was rejected, gives nothing to
        // compare with.
        if (!texts.TryGetValue(value, out var row) || ArgumentCount(rest, call) is not { } given)
            return;
        var expected = PlaceholdersOf(row.English);
        if (expected != given)
            context.ReportDiagnostic(
                Diagnostic.Create(Mismatch, call.Syntax.GetLocation(), row.Name, expected, given, row.English)
            );
    }

    /// <summary>The arguments after the text, as written, or null where they come as one array made elsewhere.</summary>
    private static int? ArgumentCount(IArgumentOperation first, IOperation call)
    {
        if (call.Syntax is not InvocationExpressionSyntax { ArgumentList.Arguments: var written })
            return null;
        // Counting the syntax rather than the bound arguments gives the same result whether the
        // overload takes separate parameters or a params array. The first one is the text itself:
        // `Str(Text.X, a, b)` has three written and gives 2.
        var given = written.Count - 1;
        var isArray =
            given == 1
            && first.ArgumentKind == ArgumentKind.ParamArray
            && call.SemanticModel?.GetTypeInfo(written[1].Expression).Type is IArrayTypeSymbol;
        return isArray ? null : given;
    }
}
