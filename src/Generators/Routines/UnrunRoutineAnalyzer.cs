using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

/// <summary>
/// Fails the build on a routine that is made and dropped, such as <c>Flow.ShowMail();</c> without <c>.Run()</c>:
/// a routine does nothing until it is run or yielded.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class UnrunRoutineAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Dropped = BuildRule.Error(
        "ROUTINE001",
        "A routine is made and never run",
        "{0} makes a routine that nothing runs: add .Run(), or yield it from a routine",
        "Usage"
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Dropped];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Check, OperationKind.ExpressionStatement);
    }

    private static void Check(OperationAnalysisContext context)
    {
        var statement = (IExpressionStatementOperation)context.Operation;
        if (statement.Operation is IInvocationOperation call && IsRoutine(call.Type))
            context.ReportDiagnostic(
                Diagnostic.Create(Dropped, statement.Syntax.GetLocation(), call.TargetMethod.Name)
            );
    }

    /// <summary>A routine is an iterator of the engine's waits.</summary>
    private static bool IsRoutine(ITypeSymbol? type) =>
        type is INamedTypeSymbol { Name: "IEnumerator", TypeArguments.Length: 1 } named
        && named.TypeArguments[0] is { Name: "Wait" } wait
        && wait.ContainingNamespace?.ToDisplayString() == "Ironlark.Engine";
}
