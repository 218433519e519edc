using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

/// <summary>
/// Lists go one way: a window fills a grid or a list from a collection, and never copies a row's template in a loop
/// of its own. A template copied by <c>Windows.Spawn</c> or <c>TrySpawn</c> for each item of a collection in window
/// code fails the build: in a loop, in a lambda or method group handed to a call over a collection
/// (<c>ForEach</c>, LINQ, a query), directly or through a method of window code, in any of a class's partial files,
/// or of the framework, that copies one; the grids', lists' and holders' own methods are how a list copies its rows. An effect copied for each slot is no row, and a single slot that the layout places (a popup's big
/// item) is no list.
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
        context.RegisterCompilationStartAction(start =>
        {
            var calls = new ConcurrentBag<(ISymbol From, IMethodSymbol To)>();
            var repeated = new ConcurrentBag<(IMethodSymbol Method, Location At)>();
            start.RegisterOperationAction(
                operation => Collect(operation, calls, repeated),
                OperationKind.Invocation,
                OperationKind.MethodReference
            );
            start.RegisterCompilationEndAction(end => Report(calls, repeated, end.ReportDiagnostic));
        });
    }

    /// <summary>Notes every call that window code makes, and the calls that run once for each item.</summary>
    private static void Collect(
        OperationAnalysisContext context,
        ConcurrentBag<(ISymbol From, IMethodSymbol To)> calls,
        ConcurrentBag<(IMethodSymbol Method, Location At)> repeated
    )
    {
        var operation = context.Operation;
        bool window = IsWindowCode(operation.Syntax.SyntaxTree);
        if (!window && !IsFramework(operation.Syntax.SyntaxTree))
            return;
        var (method, each) = operation switch
        {
            IInvocationOperation call => (call.TargetMethod, InLoop(call)),
            IMethodReferenceOperation reference => (reference.Method, IsEachItem(reference)),
            _ => (null, false),
        };
        if (method is null)
            return;
        if (operation is IInvocationOperation && Caller(operation, context.ContainingSymbol) is { } caller)
            calls.Add((caller.OriginalDefinition, method));
        // The framework's own loops are the lists' fills; only window code's loops copy by hand.
        if (each && window)
            repeated.Add((method, operation.Syntax.GetLocation()));
    }

    /// <summary>The method or local function that a call is written in.</summary>
    private static ISymbol? Caller(IOperation operation, ISymbol within)
    {
        for (var at = operation.Parent; at is not null; at = at.Parent)
        {
            if (at is ILocalFunctionOperation local)
                return local.Symbol;
            if (at is IAnonymousFunctionOperation)
                return null;
        }
        return within as IMethodSymbol;
    }

    private static void Report(
        ConcurrentBag<(ISymbol From, IMethodSymbol To)> calls,
        ConcurrentBag<(IMethodSymbol Method, Location At)> repeated,
        System.Action<Diagnostic> report
    )
    {
        // The methods of window code and of the framework that copy a template, directly or through others of
        // either: a helper of the framework that spawns a row is a hand copy like one of the window's own. The
        // grids', lists' and holders' methods are the one way a list copies its rows, and copy nothing by hand.
        var copying = new HashSet<ISymbol>(
            calls
                .Where(call => Copies(call.To) && !(call.From is IMethodSymbol from && FillsARowList(from)))
                .Select(call => call.From),
            SymbolEqualityComparer.Default
        );
        var inner = calls
            .Where(call => (IsWindowCode(call.To) || IsFramework(call.To)) && !FillsARowList(call.To))
            .ToList();
        for (bool grew = true; grew; )
        {
            grew = false;
            foreach (var (from, to) in inner)
                grew |= copying.Contains(to.OriginalDefinition) && copying.Add(from);
        }
        foreach (
            var (method, at) in repeated
                .OrderBy(each => each.At.SourceTree?.FilePath)
                .ThenBy(each => each.At.SourceSpan.Start)
        )
        {
            string? how =
                Copies(method) ? method.Name
                : copying.Contains(method.OriginalDefinition) ? method.Name + ", which copies one"
                : null;
            if (how is not null)
                report(Diagnostic.Create(CopiedInLoop, at, how));
        }
    }

    private static bool IsWindowCode(SyntaxTree tree) =>
        tree.FilePath.Replace('\\', '/').Contains("/Client/UI/Windows/");

    private static bool IsWindowCode(IMethodSymbol method) =>
        method.DeclaringSyntaxReferences.Any(reference => IsWindowCode(reference.SyntaxTree));

    private static bool IsFramework(SyntaxTree tree) =>
        tree.FilePath.Replace('\\', '/').Contains("/Client/UI/Framework/");

    private static bool IsFramework(IMethodSymbol method) =>
        method.DeclaringSyntaxReferences.Any(reference => IsFramework(reference.SyntaxTree));

    /// <summary>The calls that copy a row's template: the window registry's spawns.</summary>
    private static bool Copies(IMethodSymbol method) =>
        method.Name is "Spawn" or "TrySpawn" && method.ContainingType is { Name: "Windows", ContainingType: null };

    /// <summary>
    /// Whether an operation runs once for each item: inside a loop, or inside a lambda handed to a call over a
    /// collection (<c>items.ForEach(item => ...)</c>, <c>items.Select(...)</c>, a query).
    /// </summary>
    private static bool InLoop(IOperation operation)
    {
        for (var at = operation.Parent; at is not null; at = at.Parent)
        {
            if (at is ILoopOperation)
                return true;
            // What a grid's, a list's or a holder's own fill adds is no hand copy, even for holders in a loop.
            if (at is IAnonymousFunctionOperation lambda)
                return HandedTo(lambda) is not { } call
                    ? InLoop(lambda) || HandedOverEachItem(lambda)
                    : !FillsARowList(call.TargetMethod) && (IsEachItem(lambda) || InLoop(lambda));
            if (at is ILocalFunctionOperation)
                return false;
        }
        return false;
    }

    /// <summary>
    /// A lambda kept in a local (<c>Action&lt;int&gt; copy = item =&gt; ...</c>, or given to it later) that the local hands
    /// to a call over a collection, or to a loop's body, in the same member.
    /// </summary>
    private static bool HandedOverEachItem(IAnonymousFunctionOperation lambda)
    {
        var at = lambda.Parent;
        while (at is IDelegateCreationOperation or IConversionOperation)
            at = at.Parent;
        var kept = at switch
        {
            IVariableInitializerOperation { Parent: IVariableDeclaratorOperation declarator } => declarator.Symbol,
            ISimpleAssignmentOperation { Target: ILocalReferenceOperation local } => local.Local,
            _ => null,
        };
        if (kept is null)
            return false;
        var body = lambda
            .Syntax.Ancestors()
            .FirstOrDefault(node => node is Microsoft.CodeAnalysis.CSharp.Syntax.MemberDeclarationSyntax);
        if (body is null || lambda.SemanticModel?.GetOperation(body) is not { } member)
            return false;
        return member
            .Descendants()
            .OfType<ILocalReferenceOperation>()
            .Where(use =>
                SymbolEqualityComparer.Default.Equals(use.Local, kept) && !lambda.Syntax.Span.Contains(use.Syntax.Span)
            )
            .Any(use =>
                HandedTo(use) is { } call
                    ? !FillsARowList(call.TargetMethod) && (IsEachItem(use) || InLoop(use))
                    : use.Parent is IInvocationOperation { TargetMethod.MethodKind: MethodKind.DelegateInvoke }
                        && InLoop(use)
            );
    }

    /// <summary>The call that a callback is handed to.</summary>
    private static IInvocationOperation? HandedTo(IOperation callback)
    {
        var at = callback.Parent;
        while (at is IDelegateCreationOperation or IConversionOperation)
            at = at.Parent;
        return at is IArgumentOperation { Parent: IInvocationOperation call } ? call : null;
    }

    /// <summary>A callback handed to a call that is given a collection, as its object or as another argument.</summary>
    private static bool IsEachItem(IOperation callback)
    {
        var at = callback.Parent;
        while (at is IDelegateCreationOperation or IConversionOperation)
            at = at.Parent;
        if (
            at is not IArgumentOperation { Parent: IInvocationOperation call } handed
            || FillsARowList(call.TargetMethod)
        )
            return false;
        if (call.Instance is { Type: { } type } && IsCollection(type))
            return true;
        return call.Arguments.Any(argument =>
            argument != handed && argument.Value.Type is { } each && IsCollection(each)
        );
    }

    /// <summary>
    /// A grid's, a list's or a holder's own fill (<c>grid.Show(items, (grid, item) => Slots.Add(...))</c>): the way
    /// that a window fills a list, which copies each row where the row names its template. Any other helper of the
    /// framework that runs a callback for each item is a loop like any other.
    /// </summary>
    private static bool FillsARowList(IMethodSymbol method) =>
        method.ContainingType?.Name is "RowGrid" or "ListView" or "CUIListView" or "SlotHolder" && IsFramework(method);

    private static bool IsCollection(ITypeSymbol type) =>
        type.SpecialType != SpecialType.System_String
        && (
            type is IArrayTypeSymbol
            || type.AllInterfaces.Prepend(type as INamedTypeSymbol)
                .Any(each => each is { Name: "IEnumerable", ContainingNamespace.Name: "Generic" or "Collections" })
        );
}
