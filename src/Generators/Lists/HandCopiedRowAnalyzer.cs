using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

/// <summary>
/// Lists go one way: a window fills a grid or a list from a collection, and never copies a row's template in a loop
/// of its own. A template copied by <c>Windows.Spawn</c> or <c>TrySpawn</c> inside a loop of window
/// code, directly or through a method of the same class that copies one, fails the build. An effect copied for each
/// slot is no row, and a single slot that the layout places (a popup's big item) is no list.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class HandCopiedRowAnalyzer : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor CopiedInLoop = BuildRule.Error(
        "LIST001",
        "A loop copies a list's template by hand",
        "A loop copies the template of a row by {0}: fill a grid or a list instead (window.Grid(name, scroll).Show, "
            + "window.List), whose rows name their templates with [BindsIn]",
        "Design"
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [CopiedInLoop];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Check, OperationKind.Invocation);
    }

    private static void Check(OperationAnalysisContext context)
    {
        var call = (IInvocationOperation)context.Operation;
        string path = call.Syntax.SyntaxTree.FilePath.Replace('\\', '/');
        if (!path.Contains("/Client/UI/Windows/") || !InLoop(call))
            return;
        string? how =
            Copies(call.TargetMethod) ? call.TargetMethod.Name
            : CopiesThrough(call.TargetMethod, context) ? call.TargetMethod.Name + ", which copies one"
            : null;
        if (how is not null)
            context.ReportDiagnostic(Diagnostic.Create(CopiedInLoop, call.Syntax.GetLocation(), how));
    }

    /// <summary>The calls that copy a row's template: the window registry's spawns.</summary>
    private static bool Copies(IMethodSymbol method) =>
        method.Name is "Spawn" or "TrySpawn" && method.ContainingType is { Name: "Windows", ContainingType: null };

    /// <summary>A method of the same window written to copy a template, called in place of the copy itself.</summary>
    private static bool CopiesThrough(IMethodSymbol method, OperationAnalysisContext context)
    {
        if (method.MethodKind != MethodKind.Ordinary || method.DeclaringSyntaxReferences.Length == 0)
            return false;
        var model = context.Operation.SemanticModel;
        foreach (var reference in method.DeclaringSyntaxReferences)
        {
            var body = reference.GetSyntax(context.CancellationToken);
            if (model is null || body.SyntaxTree != model.SyntaxTree)
                continue;
            foreach (var node in body.DescendantNodes())
            {
                if (
                    node is Microsoft.CodeAnalysis.CSharp.Syntax.InvocationExpressionSyntax invocation
                    && model.GetSymbolInfo(invocation, context.CancellationToken).Symbol is IMethodSymbol inner
                    && Copies(inner)
                )
                    return true;
            }
        }
        return false;
    }

    private static bool InLoop(IOperation operation)
    {
        for (var at = operation.Parent; at is not null; at = at.Parent)
        {
            if (at is ILoopOperation)
                return true;
            if (at is IAnonymousFunctionOperation or ILocalFunctionOperation)
                return false;
        }
        return false;
    }
}
