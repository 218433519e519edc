using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

/// <summary>
/// Keeps the player state in the hands of the state: a window reads <c>zelGlobalData</c> and calls its operations,
/// and writes only the few fields marked <c>[SetByWindows]</c> (screen and navigation choices). The state in turn
/// raises events and never reaches into a window.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class StateOwnershipAnalyzer : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor WindowWrite = BuildRule.Error(
        "STATE001",
        "A window writes the player state",
        "A window writes zelGlobalData.{0}: call (or add) the state operation that books it, "
            + "or mark the field [SetByWindows] if it is a screen or navigation choice",
        "Design"
    );

    public static readonly DiagnosticDescriptor StateCallsWindow = BuildRule.Error(
        "STATE002",
        "The player state reaches a window",
        "The player state uses {0}: raise an event of the state that the window follows instead",
        "Design"
    );

    private const string StateClass = "zelGlobalData";
    private const string MarkName = "SetByWindowsAttribute";

    /// <summary>The methods of the standard collections that change their contents.</summary>
    private static readonly ImmutableHashSet<string> Mutators =
    [
        "Add",
        "AddRange",
        "Clear",
        "Dequeue",
        "Enqueue",
        "Insert",
        "InsertRange",
        "Pop",
        "Push",
        "Remove",
        "RemoveAll",
        "RemoveAt",
        "RemoveRange",
        "Reverse",
        "Sort",
        "TryAdd",
        "TryDequeue",
        "TryPop",
    ];

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [WindowWrite, StateCallsWindow];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(
            CheckWrite,
            OperationKind.SimpleAssignment,
            OperationKind.CompoundAssignment,
            OperationKind.CoalesceAssignment,
            OperationKind.Increment,
            OperationKind.Decrement,
            OperationKind.DeconstructionAssignment,
            OperationKind.Argument,
            OperationKind.Invocation
        );
        context.RegisterOperationAction(
            CheckStateReach,
            OperationKind.Invocation,
            OperationKind.ObjectCreation,
            OperationKind.PropertyReference,
            OperationKind.FieldReference
        );
    }

    private static void CheckWrite(OperationAnalysisContext context)
    {
        if (!InFolder(context.Operation, "/Client/UI/"))
            return;
        foreach (var target in Targets(context.Operation))
        {
            if (StateRoot(target.Target, target.Contains) is { } member && !IsMarked(member))
                context.ReportDiagnostic(
                    Diagnostic.Create(WindowWrite, context.Operation.Syntax.GetLocation(), member.Name)
                );
        }
    }

    /// <summary>
    /// What an operation writes: assignment targets, ref and out arguments, changed collections. A collection's
    /// contents change, so a local that holds one counts; a local that is itself assigned is no state.
    /// </summary>
    private static IEnumerable<(IOperation Target, bool Contains)> Targets(IOperation operation)
    {
        switch (operation)
        {
            case IDeconstructionAssignmentOperation deconstruction:
                foreach (var element in Elements(deconstruction.Target))
                    yield return (element, false);
                break;
            case IAssignmentOperation assignment:
                yield return (assignment.Target, false);
                break;
            case IIncrementOrDecrementOperation step:
                yield return (step.Target, false);
                break;
            case IArgumentOperation { Parameter.RefKind: RefKind.Ref or RefKind.Out } argument:
                yield return (argument.Value, false);
                break;
            case IInvocationOperation { Instance: { } instance } call
                when Mutators.Contains(call.TargetMethod.Name) && IsStandardCollection(call.TargetMethod):
                yield return (instance, true);
                break;
        }
    }

    private static IEnumerable<IOperation> Elements(IOperation target) =>
        target is ITupleOperation tuple ? tuple.Elements.SelectMany(Elements) : [target];

    /// <summary>
    /// The state's field, property or lookup at the root of a written place: <c>ms_X = …</c>, <c>ms_X.y = …</c>,
    /// <c>ms_X[i].y = …</c>, <c>GetX(id)?.y = …</c>, and the same through a local that holds such a place.
    /// </summary>
    private static ISymbol? StateRoot(IOperation? place, bool contains)
    {
        if (place is ILocalReferenceOperation && !contains)
            return null;
        for (int step = 0; place is not null && step < 64; step++)
        {
            switch (place)
            {
                case ILocalReferenceOperation local:
                    place = SourceOf(local);
                    continue;
                case IConversionOperation conversion:
                    place = conversion.Operand;
                    continue;
                case IFieldReferenceOperation field when IsState(field.Field):
                    return field.Field;
                case IPropertyReferenceOperation property when IsState(property.Property):
                    return property.Property;
                case IMemberReferenceOperation member:
                    place = member.Instance;
                    continue;
                case IArrayElementReferenceOperation element:
                    place = element.ArrayReference;
                    continue;
                // A state object that an operation of the state hands out, or that a lookup finds in a state list.
                case IInvocationOperation call when IsState(call.TargetMethod):
                    return call.TargetMethod;
                case IInvocationOperation { TargetMethod.IsExtensionMethod: true } call:
                    place = call.Arguments.Length > 0 ? call.Arguments[0].Value : null;
                    continue;
                case IInvocationOperation call:
                    place = call.Instance;
                    continue;
                case IConditionalAccessInstanceOperation instance:
                    place = AccessedBy(instance);
                    continue;
                default:
                    return null;
            }
        }
        return null;
    }

    /// <summary>
    /// What a local was made from: <c>var slot = x</c>, <c>x is { } slot</c>, <c>foreach (var slot in x)</c>.
    /// </summary>
    private static IOperation? SourceOf(ILocalReferenceOperation local)
    {
        if (local.SemanticModel is not { } model)
            return null;
        foreach (var declared in local.Local.DeclaringSyntaxReferences)
        {
            var syntax = declared.GetSyntax();
            var source = syntax switch
            {
                VariableDeclaratorSyntax { Initializer.Value: { } value } => value,
                ForEachStatementSyntax loop => loop.Expression,
                SingleVariableDesignationSyntax designation => MatchedBy(designation),
                _ => null,
            };
            if (source is not null && source.SyntaxTree == model.SyntaxTree)
                return model.GetOperation(source);
        }
        return null;
    }

    /// <summary>The value that a pattern declaring this variable is matched against.</summary>
    private static ExpressionSyntax? MatchedBy(SingleVariableDesignationSyntax designation)
    {
        for (SyntaxNode? at = designation.Parent; at is not null; at = at.Parent)
        {
            switch (at)
            {
                case IsPatternExpressionSyntax test:
                    return test.Expression;
                case PatternSyntax or SubpatternSyntax or PropertyPatternClauseSyntax or PositionalPatternClauseSyntax:
                    continue;
                default:
                    return null;
            }
        }
        return null;
    }

    /// <summary>What <c>x</c> stands for in <c>x?.y = …</c>.</summary>
    private static IOperation? AccessedBy(IConditionalAccessInstanceOperation instance)
    {
        IOperation from = instance;
        for (var at = instance.Parent; at is not null; from = at, at = at.Parent)
        {
            if (at is IConditionalAccessOperation access && access.WhenNotNull == from)
                return access.Operation;
        }
        return null;
    }

    private static bool IsState(ISymbol member) => member.ContainingType?.Name == StateClass;

    private static bool IsMarked(ISymbol member) =>
        member.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == MarkName);

    private static bool IsStandardCollection(IMethodSymbol method) =>
        method.ContainingNamespace?.ToDisplayString() is "System.Collections.Generic" or "System.Collections";

    private static void CheckStateReach(OperationAnalysisContext context)
    {
        if (!InFolder(context.Operation, "/Client/State/"))
            return;
        ITypeSymbol? reached = context.Operation switch
        {
            IInvocationOperation call => call.TargetMethod.ContainingType,
            IObjectCreationOperation creation => creation.Type,
            IMemberReferenceOperation member => member.Member.ContainingType,
            _ => null,
        };
        if (reached is not null && IsWindowSide(reached))
            context.ReportDiagnostic(
                Diagnostic.Create(
                    StateCallsWindow,
                    context.Operation.Syntax.GetLocation(),
                    reached.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat)
                )
            );
    }

    /// <summary>The window registry, and every window's logic.</summary>
    private static bool IsWindowSide(ITypeSymbol type)
    {
        if (type.Name == "Windows" && type.ContainingType is null)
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
