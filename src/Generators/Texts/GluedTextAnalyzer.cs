using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

/// <summary>
/// Fails the build where a shown text is glued to other text, as in <c>Str(Text.X) + " " + count</c> or
/// <c>$"{name} {Str(Text.X)}"</c>: the order and the spaces of the parts belong to the text, so they go in one named
/// text with a placeholder for each part, filled by <c>Str(Text.X, a, b)</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class GluedTextAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Glued = BuildRule.Error(
        "TEXT003",
        "A text is glued to other text",
        "A text from Str is joined to other text by {0}: write one text with placeholders and fill it with "
            + "Str(Text.X, a, b)",
        "Content"
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Glued];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(CheckJoin, OperationKind.Binary);
        context.RegisterOperationAction(CheckInterpolation, OperationKind.InterpolatedString);
        context.RegisterOperationAction(CheckConcat, OperationKind.Invocation);
    }

    /// <summary>One report for each chain of <c>+</c>, at its outermost join.</summary>
    private static void CheckJoin(OperationAnalysisContext context)
    {
        var join = (IBinaryOperation)context.Operation;
        if (!IsStringJoin(join) || IsStringJoin(Outer(join)))
            return;
        if (Parts(join).Any(IsText))
            context.ReportDiagnostic(Diagnostic.Create(Glued, join.Syntax.GetLocation(), "+"));
    }

    private static void CheckInterpolation(OperationAnalysisContext context)
    {
        var text = (IInterpolatedStringOperation)context.Operation;
        if (text.Parts.OfType<IInterpolationOperation>().Any(part => IsText(part.Expression)))
            context.ReportDiagnostic(Diagnostic.Create(Glued, text.Syntax.GetLocation(), "interpolation"));
    }

    private static void CheckConcat(OperationAnalysisContext context)
    {
        var call = (IInvocationOperation)context.Operation;
        if (
            call.TargetMethod is { Name: "Concat" or "Join", ContainingType.SpecialType: SpecialType.System_String }
            && call.Arguments.Any(argument => IsText(argument.Value))
        )
            context.ReportDiagnostic(
                Diagnostic.Create(Glued, call.Syntax.GetLocation(), "string." + call.TargetMethod.Name)
            );
    }

    private static bool IsStringJoin(IOperation? operation) =>
        operation
            is IBinaryOperation { OperatorKind: BinaryOperatorKind.Add, Type.SpecialType: SpecialType.System_String };

    private static IEnumerable<IOperation> Parts(IOperation operation)
    {
        operation = Unwrapped(operation)!;
        if (operation is IBinaryOperation join && IsStringJoin(join))
            return Parts(join.LeftOperand).Concat(Parts(join.RightOperand));
        return [operation];
    }

    private static IOperation? Outer(IOperation operation)
    {
        var outer = operation.Parent;
        while (outer is IConversionOperation or IParenthesizedOperation)
            outer = outer.Parent;
        return outer;
    }

    private static IOperation? Unwrapped(IOperation? operation)
    {
        while (operation is IConversionOperation or IParenthesizedOperation)
            operation = operation is IConversionOperation conversion
                ? conversion.Operand
                : ((IParenthesizedOperation)operation).Operand;
        return operation;
    }

    /// <summary>A call of <c>Str</c>, or a choice between texts of which one is such a call.</summary>
    private static bool IsText(IOperation operation) =>
        Unwrapped(operation) switch
        {
            IInvocationOperation call => call.TargetMethod.Name == "Str"
                && call.TargetMethod.ContainingType?.Name is "Localized" or "zelGlobalData",
            IConditionalOperation choice => IsText(choice.WhenTrue) || choice.WhenFalse is { } no && IsText(no),
            _ => false,
        };
}
