using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

/// <summary>
/// Fails the build where the client writes a refusal's log line ("&lt;command&gt; recv Error: &lt;code&gt;") by hand:
/// the reply path writes it, at the level that its set gives, through <c>RefusalLog</c>, so that a journey announces
/// one line of one form and the level never differs from the set's.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class RefusalLineAnalyzer : DiagnosticAnalyzer
{
    private const string LineMark = "recv Error";

    public static readonly DiagnosticDescriptor HandWritten = BuildRule.Error(
        "REFUSAL007",
        "A refusal's log line is written by hand",
        "A refusal's log line is written by hand: let the reply path write it (a Reply or RequestChain, or "
            + "RefusalLog.Write where no Reply can answer)",
        "Design"
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [HandWritten];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(
            Check,
            OperationKind.Literal,
            OperationKind.Binary,
            OperationKind.InterpolatedString
        );
    }

    private static void Check(OperationAnalysisContext context)
    {
        var operation = context.Operation;
        if (!operation.Syntax.SyntaxTree.FilePath.Replace('\\', '/').Contains("/Client/") || InRefusalLog(context))
            return;
        bool written = operation switch
        {
            ILiteralOperation literal => !IsJoin(literal.Parent)
                && literal.Parent is not IInterpolatedStringTextOperation
                && literal.ConstantValue.Value is string text
                && text.Contains(LineMark),
            // The outermost join, with its constant pieces side by side, so that " recv " + "Error: " is the line too.
            IBinaryOperation join when IsJoin(join) && !IsJoin(join.Parent) => Joined(join).Contains(LineMark),
            IInterpolatedStringOperation interpolated => string.Concat(
                    interpolated.Parts.Select(part =>
                        part is IInterpolatedStringTextOperation { Text.ConstantValue.Value: string text } ? text : Hole
                    )
                )
                .Contains(LineMark),
            _ => false,
        };
        if (written)
            context.ReportDiagnostic(Diagnostic.Create(HandWritten, operation.Syntax.GetLocation()));
    }

    private const string Hole = "\0";

    private static bool IsJoin(IOperation? operation) =>
        operation
            is IBinaryOperation { OperatorKind: BinaryOperatorKind.Add, Type.SpecialType: SpecialType.System_String };

    /// <summary>The text of a join, each piece that is not a constant standing as a hole.</summary>
    private static string Joined(IOperation part)
    {
        while (part is IConversionOperation conversion)
            part = conversion.Operand;
        if (part.ConstantValue is { HasValue: true, Value: string text })
            return text;
        return part is IBinaryOperation join && IsJoin(join)
            ? Joined(join.LeftOperand) + Joined(join.RightOperand)
            : Hole;
    }

    private static bool InRefusalLog(OperationAnalysisContext context)
    {
        for (var type = context.ContainingSymbol.ContainingType; type is not null; type = type.ContainingType)
        {
            if (type.Name == "RefusalLog")
                return true;
        }
        return false;
    }
}
