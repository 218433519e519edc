using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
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
        if (Parts(join).Any(IsText) && !IsLogged(join))
            context.ReportDiagnostic(Diagnostic.Create(Glued, join.Syntax.GetLocation(), "+"));
    }

    private static void CheckInterpolation(OperationAnalysisContext context)
    {
        var text = (IInterpolatedStringOperation)context.Operation;
        if (text.Parts.OfType<IInterpolationOperation>().Any(part => IsText(part.Expression)) && !IsLogged(text))
            context.ReportDiagnostic(Diagnostic.Create(Glued, text.Syntax.GetLocation(), "interpolation"));
    }

    /// <summary><c>string.Concat</c>, <c>Join</c> and <c>Format</c>, and a <c>StringBuilder</c> given a text.</summary>
    private static void CheckConcat(OperationAnalysisContext context)
    {
        var call = (IInvocationOperation)context.Operation;
        string? how = call.TargetMethod switch
        {
            { Name: "Concat" or "Join" or "Format", ContainingType.SpecialType: SpecialType.System_String } => "string."
                + call.TargetMethod.Name,
            { Name: "Append" or "AppendLine" or "AppendFormat" or "Insert", ContainingType: var type }
                when IsStringBuilder(type) => "a StringBuilder",
            _ => null,
        };
        if (
            how is not null
            && call.Arguments.Any(argument => IsText(argument.Value))
            && !IsLogged(call)
            && !InStr(context)
        )
            context.ReportDiagnostic(Diagnostic.Create(Glued, call.Syntax.GetLocation(), how));
    }

    /// <summary>A developer log line keeps its own words: it is no shown text.</summary>
    private static bool IsLogged(IOperation operation)
    {
        for (var at = operation.Parent; at is not null; at = at.Parent)
        {
            if (at is IInvocationOperation { TargetMethod.ContainingType.Name: "Log" or "DebugLog" })
                return true;
            if (
                at
                is not (
                    IArgumentOperation
                    or IConversionOperation
                    or IParenthesizedOperation
                    or IBinaryOperation
                    or IInterpolationOperation
                    or IInterpolatedStringOperation
                )
            )
                return false;
        }
        return false;
    }

    /// <summary><c>Str</c> itself fills its text's placeholders.</summary>
    private static bool InStr(OperationAnalysisContext context) =>
        context.ContainingSymbol is IMethodSymbol { Name: "Str" } method
        && method.ContainingType?.Name is "Localized" or "zelGlobalData";

    private static bool IsStringBuilder(ITypeSymbol? type) =>
        type is { Name: "StringBuilder", ContainingNamespace: { Name: "Text", ContainingNamespace.Name: "System" } };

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

    /// <summary>
    /// A call of <c>Str</c>, a choice between texts of which one is such a call, or a local that was made from one.
    /// </summary>
    private static bool IsText(IOperation operation) => IsText(operation, 0);

    private static bool IsText(IOperation operation, int depth) =>
        Unwrapped(operation) switch
        {
            ILocalReferenceOperation local => depth < 8 && MadeFrom(local) is { } source && IsText(source, depth + 1),
            IArgumentOperation argument => IsText(argument.Value, depth),
            IArrayCreationOperation { Initializer: { } items } => items.ElementValues.Any(item => IsText(item, depth)),
            IInvocationOperation call => call.TargetMethod.Name == "Str"
                && call.TargetMethod.ContainingType?.Name is "Localized" or "zelGlobalData",
            IConditionalOperation choice => IsText(choice.WhenTrue, depth)
                || choice.WhenFalse is { } no && IsText(no, depth),
            _ => false,
        };

    /// <summary>The value that a local was declared with.</summary>
    private static IOperation? MadeFrom(ILocalReferenceOperation local)
    {
        if (local.SemanticModel is not { } model)
            return null;
        foreach (var declared in local.Local.DeclaringSyntaxReferences)
        {
            if (
                declared.GetSyntax() is VariableDeclaratorSyntax { Initializer.Value: { } value }
                && value.SyntaxTree == model.SyntaxTree
            )
                return model.GetOperation(value);
        }
        return null;
    }
}
