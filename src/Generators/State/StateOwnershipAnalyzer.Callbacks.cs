using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

// The state hands control back by events, by returning, or through the reply path: it keeps no callback of its own.
public sealed partial class StateOwnershipAnalyzer
{
    public static readonly DiagnosticDescriptor StateKeepsCallback = BuildRule.Error(
        "STATE004",
        "The player state keeps a callback",
        "The player state keeps a callback in {0}: raise an event of the state that the caller follows, or hand the "
            + "callback to the request's Reply, RequestChain or RequestQueue",
        "Design"
    );

    /// <summary>
    /// A callback that the state keeps in a field or property of its own and calls later can be any window's method
    /// (a popup's <c>DoHide</c>), which STATE002 cannot see. So the state sets no such member to a callback, puts none
    /// in a list of its own, and calls none that one holds, also through a local. Its events keep their listeners in
    /// <c>StateEvent</c>, and a request's continuation waits with the request in the reply path.
    /// </summary>
    private static void CheckKeptCallback(OperationAnalysisContext context)
    {
        var operation = context.Operation;
        if (!InFolder(operation, "/Client/State/") || InEventType(context.ContainingSymbol))
            return;
        var kept = operation switch
        {
            IInvocationOperation
            {
                TargetMethod: { MethodKind: MethodKind.DelegateInvoke, ReturnsVoid: true },
                Instance: { } called
            } => HolderOf(called, new(SymbolEqualityComparer.Default)),
            IAssignmentOperation { Target: IMemberReferenceOperation target, Value: var value }
                when IsCallback(target.Type) && !IsNothing(value) && IsStateMember(target.Member) => target.Member,
            IInvocationOperation { Instance: { } list } call
                when Mutators.Contains(call.TargetMethod.Name)
                    && IsStandardCollection(call.TargetMethod)
                    && IsCallback(list.Type)
                    && call.Arguments.Any(argument => IsCallback(argument.Value.Type)) => HolderOf(
                list,
                new(SymbolEqualityComparer.Default)
            ),
            _ => null,
        };
        if (kept is not null)
            context.ReportDiagnostic(Diagnostic.Create(StateKeepsCallback, operation.Syntax.GetLocation(), kept.Name));
    }

    /// <summary>
    /// A C# event of the state keeps whatever is added to it and calls it when the state raises it, as a field of
    /// callbacks would: so a handler added to one, by a window or by any other code of the client, the state's own
    /// included, fails where it is added. The state's events are <c>StateEvent</c>s, which drop a window's handler
    /// once the window is gone; removing a handler hands the state nothing.
    /// </summary>
    private static void CheckHandedCallback(OperationAnalysisContext context)
    {
        if (
            context.Operation
                is IEventAssignmentOperation
                {
                    Adds: true,
                    EventReference: IEventReferenceOperation { Event: var handedTo }
                }
            && InFolder(context.Operation, "/Client/")
            && IsStateMember(handedTo)
            && !InEventType(handedTo)
        )
            context.ReportDiagnostic(
                Diagnostic.Create(StateKeepsCallback, context.Operation.Syntax.GetLocation(), handedTo.Name)
            );
    }

    /// <summary>The field or property of the state's own that a value is read from, through locals and <c>?.</c>.</summary>
    private static ISymbol? HolderOf(IOperation? value, HashSet<ILocalSymbol> seen)
    {
        while (value is IConversionOperation or IParenthesizedOperation)
            value = value is IConversionOperation conversion
                ? conversion.Operand
                : ((IParenthesizedOperation)value).Operand;
        switch (value)
        {
            case IConditionalAccessInstanceOperation instance:
                return HolderOf(AccessedBy(instance), seen);
            case IMemberReferenceOperation { Member: IFieldSymbol or IPropertySymbol } member
                when IsStateMember(member.Member):
                return member.Member;
            case IMemberReferenceOperation member:
                return HolderOf(member.Instance, seen);
            case IArrayElementReferenceOperation slot:
                return HolderOf(slot.ArrayReference, seen);
            case IInvocationOperation call
                when call.Instance is { } instance && IsStandardCollection(call.TargetMethod):
                return HolderOf(instance, seen);
            case ILocalReferenceOperation local when seen.Add(local.Local):
                foreach (var source in SourcesOf(local))
                {
                    if (HolderOf(source, seen) is { } holder)
                        return holder;
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// A delegate that returns nothing, called for what it does, or a collection or array of them. A function that
    /// answers a question (a lookup that a record of the state is made with) is no callback.
    /// </summary>
    private static bool IsCallback(ITypeSymbol? type) =>
        type is not null
        && (
            type is INamedTypeSymbol { TypeKind: TypeKind.Delegate, DelegateInvokeMethod.ReturnsVoid: true }
            || type is IArrayTypeSymbol array && IsCallback(array.ElementType)
            || type is INamedTypeSymbol { IsGenericType: true } generic
                && generic.ContainingNamespace?.ToDisplayString()
                    is "System.Collections.Generic"
                        or "System.Collections.Concurrent"
                && generic.TypeArguments.Any(IsCallback)
        );

    private static bool IsNothing(IOperation value) =>
        value.ConstantValue is { HasValue: true, Value: null } || value is IDefaultValueOperation;

    /// <summary>A member that the state's folder declares: of <c>zelGlobalData</c> or of a type of the state's own.</summary>
    private static bool IsStateMember(ISymbol member) =>
        member.DeclaringSyntaxReferences.Any(reference =>
            reference.SyntaxTree.FilePath.Replace('\\', '/').Contains("/Client/State/")
        );

    /// <summary>The state's events keep their listeners: that is what they are for.</summary>
    private static bool InEventType(ISymbol? symbol)
    {
        for (var type = symbol?.ContainingType; type is not null; type = type.ContainingType)
        {
            if (type.Name == "StateEvent")
                return true;
        }
        return false;
    }
}
