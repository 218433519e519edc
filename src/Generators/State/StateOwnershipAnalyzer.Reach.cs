using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

// Whether the state, or a helper it calls, reaches a window or the game flow.
public sealed partial class StateOwnershipAnalyzer
{
    /// <summary>
    /// The window and the flow as the state reaches them: directly, through a method group, an extension, a member
    /// that a window or <c>zelMainSystem</c> inherits, and through a helper of the client outside the state that
    /// reaches them in turn. The reply path (<c>Reply</c>, <c>RequestChain</c>, the network facade) is how the
    /// state's requests tell of refusals and lift their locks, and is not followed.
    /// </summary>
    private sealed class Reach
    {
        private readonly ConcurrentDictionary<ISymbol, (DiagnosticDescriptor Rule, string Name)> m_Direct = new(
            SymbolEqualityComparer.Default
        );
        private readonly ConcurrentBag<(ISymbol From, ISymbol To)> m_Calls = [];
        private readonly ConcurrentBag<(ISymbol Helper, Location At)> m_FromState = [];

        public void Collect(OperationAnalysisContext context)
        {
            var operation = context.Operation;
            if (!InFolder(operation, "/Client/"))
                return;
            bool inState = InFolder(operation, "/Client/State/");
            if (Reached(operation) is { } found)
            {
                if (inState && !InMarkedMethod(context))
                    context.ReportDiagnostic(Diagnostic.Create(found.Rule, operation.Syntax.GetLocation(), found.Name));
                else if (!inState && context.ContainingSymbol is IMethodSymbol caller)
                    m_Direct.TryAdd(caller.OriginalDefinition, found);
                return;
            }
            if (Callee(operation) is not { } callee || !IsFollowedHelper(callee))
                return;
            if (inState && !InMarkedMethod(context))
                m_FromState.Add((callee.OriginalDefinition, operation.Syntax.GetLocation()));
            else if (!inState && context.ContainingSymbol is IMethodSymbol caller)
                m_Calls.Add((caller.OriginalDefinition, callee.OriginalDefinition));
        }

        public void Report(System.Action<Diagnostic> report)
        {
            var calls = m_Calls.ToLookup(call => call.From, call => call.To, SymbolEqualityComparer.Default);
            var found = new Dictionary<ISymbol, (DiagnosticDescriptor Rule, string Name)?>(
                SymbolEqualityComparer.Default
            );
            foreach (
                var (helper, at) in m_FromState
                    .OrderBy(each => each.At.SourceTree?.FilePath)
                    .ThenBy(each => each.At.SourceSpan.Start)
            )
            {
                if (Find(helper, calls, found, []) is { } reached)
                {
                    string through = $"{helper.ContainingType?.Name}.{helper.Name}";
                    report(Diagnostic.Create(reached.Rule, at, $"{reached.Name}, through {through}"));
                }
            }
        }

        private (DiagnosticDescriptor Rule, string Name)? Find(
            ISymbol helper,
            ILookup<ISymbol, ISymbol> calls,
            Dictionary<ISymbol, (DiagnosticDescriptor Rule, string Name)?> found,
            HashSet<ISymbol> visiting
        )
        {
            if (found.TryGetValue(helper, out var known))
                return known;
            if (m_Direct.TryGetValue(helper, out var direct))
                return found[helper] = direct;
            if (!visiting.Add(helper))
                return null;
            (DiagnosticDescriptor Rule, string Name)? result = null;
            foreach (var next in calls[helper])
            {
                if (Find(next, calls, found, visiting) is { } reached)
                {
                    result = reached;
                    break;
                }
            }
            visiting.Remove(helper);
            return found[helper] = result;
        }
    }

    /// <summary>The method that an operation calls or hands on, or the getter of a property it reads.</summary>
    private static IMethodSymbol? Callee(IOperation operation) =>
        operation switch
        {
            IInvocationOperation call => call.TargetMethod,
            IMethodReferenceOperation reference => reference.Method,
            IObjectCreationOperation creation => creation.Constructor,
            IPropertyReferenceOperation property => property.Property.GetMethod,
            _ => null,
        };

    /// <summary>A method of the client outside the state and outside the reply path, whose body the rule follows.</summary>
    private static bool IsFollowedHelper(IMethodSymbol method)
    {
        if (method.DeclaringSyntaxReferences.IsEmpty || IsReplyPath(method.ContainingType))
            return false;
        string path = method.DeclaringSyntaxReferences[0].SyntaxTree.FilePath.Replace('\\', '/');
        return path.Contains("/Client/") && !path.Contains("/Client/State/");
    }

    /// <summary>The reply path, through which the state's requests explain refusals and lift their input locks.</summary>
    private static bool IsReplyPath(INamedTypeSymbol? type)
    {
        for (var at = type; at is not null; at = at.ContainingType)
        {
            if (at.Name is "Reply" or "RequestChain" or "RequestQueue" or "ChainStep" or "HttpNetwork" or "TCPNetwork")
                return true;
        }
        return false;
    }

    private const string ResManagerClass = "zelGUIResManager";

    /// <summary>
    /// What the state may take from the interface's resource keeper: its pictures. Everything else it has loads, shows,
    /// hides or drops windows, or hands out their nodes.
    /// </summary>
    private static bool IsPicture(ISymbol member) =>
        member is IMethodSymbol { ReturnType.Name: "Texture" or "Atlas" }
        || member is IFieldSymbol or IPropertySymbol && member.Name is "Instance" or "InstanceOrNull";

    /// <summary>What an operation reaches directly: a window, the popups, a routine of the flow, a step of the flow.</summary>
    private static (DiagnosticDescriptor Rule, string Name)? Reached(IOperation operation)
    {
        var (method, receiver) = operation switch
        {
            IInvocationOperation call => (call.TargetMethod, ReceiverOf(call, call.TargetMethod, call.Instance)),
            IMethodReferenceOperation reference => (
                reference.Method,
                ReceiverOf(reference, reference.Method, reference.Instance)
            ),
            _ => ((IMethodSymbol?)null, (ITypeSymbol?)null),
        };
        ITypeSymbol? declaring = operation switch
        {
            IObjectCreationOperation creation => creation.Type,
            IMemberReferenceOperation member => member.Member.ContainingType,
            _ => method?.ContainingType,
        };
        receiver ??= operation is IMemberReferenceOperation { Instance: { } instance } ? instance.Type : null;
        if (method is not null && (IsFlow(declaring) || IsFlow(receiver)))
        {
            return method.ReturnType.Name == "Routine" ? (StateCallsWindow, FlowClass) : (StateCallsFlow, method.Name);
        }
        var usedMember = operation is IMemberReferenceOperation reached ? reached.Member : method;
        if (
            declaring is { Name: ResManagerClass, ContainingType: null }
            && usedMember is not null
            && !IsPicture(usedMember)
            // The keeper's own code, such as the body of a picture's getter, is no reach of the state.
            && !operation
                .Syntax.Ancestors()
                .OfType<TypeDeclarationSyntax>()
                .Any(type => type.Identifier.Text == ResManagerClass)
        )
            return (StateCallsWindow, $"{ResManagerClass}.{usedMember.Name}");
        var window =
            IsWindowSide(receiver) ? receiver
            : IsWindowSide(declaring) ? declaring
            : null;
        return window is null
            ? null
            : (StateCallsWindow, window.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat));
    }

    /// <summary>
    /// The type a member is reached through, where that may be a window or the flow inheriting it: the instance, an
    /// extension's first argument, or the type named before the dot.
    /// </summary>
    private static ITypeSymbol? ReceiverOf(IOperation operation, IMethodSymbol method, IOperation? instance)
    {
        if (instance is not null)
            return instance.Type;
        if (method.IsExtensionMethod && operation is IInvocationOperation { Arguments.Length: > 0 } call)
            return call.Arguments[0].Value.Type;
        var access = operation.Syntax switch
        {
            InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax member } => member,
            MemberAccessExpressionSyntax member => member,
            _ => null,
        };
        return
            access is not null && operation.SemanticModel?.GetSymbolInfo(access.Expression).Symbol is ITypeSymbol type
            ? type
            : null;
    }

    private static bool IsFlow(ITypeSymbol? type) => type is { Name: FlowClass, ContainingType: null };

    /// <summary>An operation of the state that tells the player itself, marked with the reason.</summary>
    private static bool InMarkedMethod(OperationAnalysisContext context) =>
        context.ContainingSymbol is IMethodSymbol method
        && (
            method.MethodKind == MethodKind.AnonymousFunction || method.MethodKind == MethodKind.LocalFunction
                ? method.ContainingSymbol
                : method
        )
            .GetAttributes()
            .Any(attribute => attribute.AttributeClass?.Name == TellsMarkName);

    /// <summary>The window registry, the popups, and every window's logic.</summary>
    private static bool IsWindowSide(ITypeSymbol? type)
    {
        if (type is null)
            return false;
        if (type.Name is "Windows" or "Popups" or "zelGUIWindow" && type.ContainingType is null)
            return true;
        for (var at = type; at is not null; at = at.BaseType)
        {
            if (at.Name == "WindowLogic")
                return true;
        }
        return false;
    }

    private static bool InFolder(IOperation operation, string folder) =>
        operation.Syntax.SyntaxTree.FilePath.Replace('\\', '/').Contains(folder);
}
