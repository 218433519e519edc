using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

// What a write changes, followed back to the piece of the state it is rooted in.
public sealed partial class StateOwnershipAnalyzer
{
    /// <summary>The static methods of <c>System.Array</c> that change an array they are given.</summary>
    private static readonly ImmutableHashSet<string> ArrayMutators =
    [
        "Clear",
        "ConstrainedCopy",
        "Copy",
        "Fill",
        "Reverse",
        "Sort",
    ];

    /// <summary>
    /// What an operation writes: assignment targets, ref and out arguments, changed collections and arrays. A
    /// collection's contents change, so a local that holds one counts; a local that is itself assigned is no state.
    /// </summary>
    internal static IEnumerable<(IOperation Target, bool Contains)> Targets(IOperation operation)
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
            case IInvocationOperation
            {
                Instance: null,
                TargetMethod.ContainingType.SpecialType: SpecialType.System_Array
            } call when ArrayMutators.Contains(call.TargetMethod.Name):
                foreach (var argument in call.Arguments)
                {
                    if (argument.Parameter?.Name is "array" or "keys" or "items" or "destinationArray")
                        yield return (argument.Value, true);
                }
                break;
        }
    }

    private static IEnumerable<IOperation> Elements(IOperation target) =>
        target is ITupleOperation tuple ? tuple.Elements.SelectMany(Elements) : [target];

    /// <summary>What a written place is rooted in: a member of the state, and the aliases on the way to it.</summary>
    internal sealed class Root
    {
        public ISymbol? State { get; set; }

        public List<ISymbol> Aliases { get; } = [];

        public HashSet<ILocalSymbol> Seen { get; } = new(SymbolEqualityComparer.Default);
    }

    /// <summary>
    /// The state's field, property or lookup at the root of a written place: <c>ms_X = …</c>, <c>ms_X.y = …</c>,
    /// <c>ms_X[i].y = …</c>, <c>GetX(id)?.y = …</c>, either side of a condition or a <c>??</c>, and the same
    /// through a local that holds such a place, however it was given it. The parameters, fields, properties and
    /// helpers on the way are the aliases, for the hand-overs to decide.
    /// </summary>
    internal static Root StateRoot(IOperation? place, bool contains)
    {
        var root = new Root();
        if (!contains && place is ILocalReferenceOperation or IParameterReferenceOperation || !contains && IsOwn(place))
            return root;
        // Setting another object's field writes that object, not what the field held.
        if (
            !contains
            && place is IMemberReferenceOperation { Member: var member, Instance: var holder }
            && !IsState(member)
        )
            place = holder;
        Walk(place, root, 0);
        return root;
    }

    private static void Walk(IOperation? place, Root root, int depth)
    {
        for (; place is not null && root.State is null && depth < 64; depth++)
        {
            switch (place)
            {
                case ILocalReferenceOperation local:
                    if (!root.Seen.Add(local.Local))
                        return;
                    var sources = SourcesOf(local);
                    foreach (var other in sources.Skip(1))
                        Walk(other, root, depth + 1);
                    place = sources.FirstOrDefault();
                    continue;
                case IParameterReferenceOperation parameter:
                    root.Aliases.Add(parameter.Parameter);
                    return;
                case IConversionOperation conversion:
                    place = conversion.Operand;
                    continue;
                case IParenthesizedOperation parenthesized:
                    place = parenthesized.Operand;
                    continue;
                case IConditionalOperation choice:
                    Walk(choice.WhenTrue, root, depth + 1);
                    place = choice.WhenFalse;
                    continue;
                case ICoalesceOperation coalesce:
                    Walk(coalesce.Value, root, depth + 1);
                    place = coalesce.WhenNull;
                    continue;
                case ICoalesceAssignmentOperation coalesce:
                    Walk(coalesce.Target, root, depth + 1);
                    place = coalesce.Value;
                    continue;
                case ISimpleAssignmentOperation assignment:
                    place = assignment.Value;
                    continue;
                case IFieldReferenceOperation field when IsState(field.Field):
                    root.State = field.Field;
                    return;
                case IPropertyReferenceOperation property when IsState(property.Property):
                    root.State = property.Property;
                    return;
                case IFieldReferenceOperation field:
                    if (IsAlias(field.Field, field.Field.Type))
                        root.Aliases.Add(field.Field);
                    place = field.Instance;
                    continue;
                case IPropertyReferenceOperation { Property.IsIndexer: false } property:
                    if (IsAlias(property.Property, property.Property.Type))
                        root.Aliases.Add(property.Property);
                    place = property.Instance;
                    continue;
                case IMemberReferenceOperation member:
                    place = member.Instance;
                    continue;
                case IArrayElementReferenceOperation element:
                    place = element.ArrayReference;
                    continue;
                // A state object that an operation of the state hands out, or that a lookup finds in a state list.
                case IInvocationOperation call when IsState(call.TargetMethod):
                    root.State = call.TargetMethod;
                    return;
                case IInvocationOperation call:
                    place = Called(call, root, depth);
                    continue;
                case IConditionalAccessInstanceOperation instance:
                    place = AccessedBy(instance);
                    continue;
                default:
                    return;
            }
        }
    }

    /// <summary>A member of our own that can hold an object: a library's members are followed through, not held.</summary>
    private static bool IsAlias(ISymbol member, ITypeSymbol type) =>
        CanAlias(type) && !member.DeclaringSyntaxReferences.IsEmpty;

    /// <summary>
    /// What a call's result may be a piece of: the object it is called on (an extension's first argument), and an
    /// argument that holds what it returns, as with a helper of a library or of Protocol that picks from a list. A
    /// helper of our own is an alias as well, which its returns of the state feed.
    /// </summary>
    private static IOperation? Called(IInvocationOperation call, Root root, int depth)
    {
        var method = call.TargetMethod;
        if (!method.DeclaringSyntaxReferences.IsEmpty && CanAlias(method.ReturnType))
            root.Aliases.Add(method);
        var arguments = call.Arguments.AsEnumerable();
        IOperation? receiver = call.Instance;
        if (receiver is null && method.IsExtensionMethod && call.Arguments.Length > 0)
        {
            receiver = call.Arguments[0].Value;
            arguments = arguments.Skip(1);
        }
        if (CanAlias(method.ReturnType))
        {
            foreach (var argument in arguments)
            {
                if (argument.Value.Type is { } type && CanAlias(type) && IsOrHolds(type, method.ReturnType))
                    Walk(argument.Value, root, depth + 1);
            }
        }
        return receiver;
    }

    /// <summary>A field or auto-property of the class at hand (or a static one of another), not of the state.</summary>
    private static bool IsOwn(IOperation? place) =>
        place switch
        {
            IFieldReferenceOperation field => !IsState(field.Field)
                && (field.Instance is null or IInstanceReferenceOperation),
            IPropertyReferenceOperation { Property.IsIndexer: false } property => !IsState(property.Property)
                && (property.Instance is null or IInstanceReferenceOperation)
                && IsAutoProperty(property.Property),
            _ => false,
        };

    private static bool IsAutoProperty(IPropertySymbol property) =>
        property
            .ContainingType.GetMembers()
            .OfType<IFieldSymbol>()
            .Any(field => SymbolEqualityComparer.Default.Equals(field.AssociatedSymbol, property));

    /// <summary>
    /// What a local was made from: <c>var slot = x</c>, <c>x is { } slot</c>, <c>foreach (var slot in x)</c>,
    /// <c>d.TryGetValue(k, out var slot)</c>, and every later <c>slot = x</c> or <c>out slot</c> in its member.
    /// </summary>
    internal static List<IOperation> SourcesOf(ILocalReferenceOperation local)
    {
        var sources = new List<IOperation>();
        if (local.SemanticModel is not { } model)
            return sources;
        foreach (var declared in local.Local.DeclaringSyntaxReferences)
        {
            var syntax = declared.GetSyntax();
            if (syntax.SyntaxTree != model.SyntaxTree)
                continue;
            var source = syntax switch
            {
                VariableDeclaratorSyntax { Initializer.Value: { } value } => value,
                ForEachStatementSyntax loop => loop.Expression,
                SingleVariableDesignationSyntax designation => MatchedBy(designation) ?? CallOf(designation),
                _ => null,
            };
            if (source is not null && model.GetOperation(source) is { } made)
                sources.Add(made);
            var member = syntax.FirstAncestorOrSelf<MemberDeclarationSyntax>();
            foreach (var name in member?.DescendantNodes().OfType<IdentifierNameSyntax>() ?? [])
            {
                if (name.Identifier.ValueText != local.Local.Name || LaterSource(name) is not { } later)
                    continue;
                if (
                    SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(name).Symbol, local.Local)
                    && model.GetOperation(later) is { } given
                )
                    sources.Add(given);
            }
        }
        return sources;
    }

    /// <summary>The value given to a local by name after its declaration: <c>x = value</c>, <c>x ??= value</c>, <c>out x</c>.</summary>
    private static SyntaxNode? LaterSource(IdentifierNameSyntax name) =>
        name.Parent switch
        {
            AssignmentExpressionSyntax assignment
                when assignment.Left == name
                    && assignment.Kind()
                        is Microsoft.CodeAnalysis.CSharp.SyntaxKind.SimpleAssignmentExpression
                            or Microsoft.CodeAnalysis.CSharp.SyntaxKind.CoalesceAssignmentExpression =>
                assignment.Right,
            ArgumentSyntax { RefKindKeyword.ValueText: "out" } argument => argument.Parent?.Parent
                as InvocationExpressionSyntax,
            _ => null,
        };

    /// <summary>The call that an <c>out var</c> is declared in.</summary>
    private static InvocationExpressionSyntax? CallOf(SingleVariableDesignationSyntax designation) =>
        designation.Parent
            is DeclarationExpressionSyntax { Parent: ArgumentSyntax { Parent.Parent: InvocationExpressionSyntax call } }
            ? call
            : null;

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
}
