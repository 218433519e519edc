using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;
using Path = System.Collections.Immutable.ImmutableStack<int>;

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
                foreach (var (element, _) in Pieces(deconstruction.Target, []))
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
            case IInvocationOperation { Instance: null, TargetMethod.IsExtensionMethod: true } call
                when Mutators.Contains(call.TargetMethod.Name) && IsStandardCollection(call.TargetMethod):
                yield return (call.Arguments[0].Value, true);
                break;
            // A collection, an array or a span copied into another writes that other.
            case IInvocationOperation { TargetMethod.Name: "CopyTo" } call
                when IsStandardCollection(call.TargetMethod)
                    || call.TargetMethod.ContainingType.SpecialType == SpecialType.System_Array:
                foreach (var argument in call.Arguments)
                {
                    if (argument.Parameter?.Name is "array" or "destination")
                        yield return (argument.Value, true);
                }
                break;
            // A list's count set from outside drops or adds its items; an array's slot set through Array.
            case IInvocationOperation
            {
                TargetMethod: { Name: "SetCount", ContainingType.Name: "CollectionsMarshal" }
            } call:
                yield return (call.Arguments[0].Value, true);
                break;
            case IInvocationOperation
            {
                Instance: { } instance,
                TargetMethod: { Name: "SetValue", ContainingType.SpecialType: SpecialType.System_Array }
            }:
                yield return (instance, true);
                break;
            // A call through `dynamic` may change what it is called on, whatever its name.
            case IDynamicInvocationOperation { Operation: IDynamicMemberReferenceOperation { Instance: { } instance } }:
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

    /// <summary>What a written place is rooted in: a member of the state, and the aliases on the way to it.</summary>
    internal sealed class Root
    {
        private ISymbol? m_State;

        /// <summary>The state's member found; a marked one gives way to an unmarked one found on another branch.</summary>
        public ISymbol? State
        {
            get => m_State;
            set => m_State = m_State is null || IsMarked(m_State) ? value : m_State;
        }

        public List<ISymbol> Aliases { get; } = [];

        public HashSet<ISymbol> Seen { get; } = new(SymbolEqualityComparer.Default);
    }

    /// <summary>
    /// The state's field, property or lookup at the root of a written place. The value is followed back through the
    /// operation tree, whatever the syntax that carries it: a local (however it is given its value, a <c>ref</c>
    /// local included), a tuple and its elements, a condition, a <c>??</c>, a <c>switch</c>, a member, an element, a
    /// call on a piece of it or a span over it, and the shared members of a <c>with</c> copy. The parameters,
    /// fields, properties and helpers on the way are the aliases, for the hand-overs to decide.
    /// </summary>
    internal static Root StateRoot(IOperation? place, bool contains, int[]? path = null)
    {
        var root = new Root();
        if (
            !contains
            && (
                place is ILocalReferenceOperation { Local.IsRef: false } or IParameterReferenceOperation || IsOwn(place)
            )
        )
            return root;
        // Setting another object's field, or an array's slot, writes that object, not what the field held; a `ref`
        // property writes what it refers to.
        if (!contains)
            place = place switch
            {
                IMemberReferenceOperation { Member: var member, Instance: var holder }
                    when !IsState(member) && member is not IPropertySymbol { RefKind: RefKind.Ref } => holder,
                IArrayElementReferenceOperation slot => slot.ArrayReference,
                IDynamicMemberReferenceOperation member => member.Instance,
                IDynamicIndexerAccessOperation slot => slot.Operation,
                _ => place,
            };
        Walk(place, root, Taking(Path.Empty, path ?? []), itself: true);
        return root;
    }

    /// <summary>
    /// Follows a value to where it came from. <paramref name="pending"/> holds the tuple elements still to be taken
    /// (the next one on top); <paramref name="itself"/> says that the value is the written object itself rather than
    /// an object it holds, which a fresh copy (<c>with</c>) does not share with the state. Each step goes into a part
    /// of the value, or through a local or a local function not followed yet, so the walk ends without a depth limit.
    /// </summary>
    private static void Walk(IOperation? place, Root root, Path pending, bool itself)
    {
        if (place is null || root.State is { } found && !IsMarked(found))
            return;
        // What the value is, or may be: either side of a condition or a `??`, the arms of a switch, a whole tuple.
        var same = place switch
        {
            IConversionOperation conversion => [conversion.Operand],
            ISimpleAssignmentOperation assignment => [assignment.Value],
            IConditionalOperation choice => [choice.WhenTrue, choice.WhenFalse],
            ICoalesceOperation coalesce => [coalesce.Value, coalesce.WhenNull],
            ICoalesceAssignmentOperation coalesce => [coalesce.Target, coalesce.Value],
            ISwitchExpressionOperation choice => choice.Arms.Select(arm => arm.Value),
            IConditionalAccessInstanceOperation instance => [AccessedBy(instance)],
            ITupleOperation tuple when pending.IsEmpty => tuple.Elements,
            // A copy made by `with` is an object of its own; the lists and arrays it holds are the state's.
            IWithOperation copy when !itself => [copy.Operand],
            // A delegate's result is what its lambda returns.
            IDelegateCreationOperation creation => [creation.Target],
            IAnonymousFunctionOperation lambda => Returned(lambda),
            // An array or a list made of pieces (`new[] { ... }`, `[a, .. list]`) is the window's own; the pieces in
            // it, and the items of a list spread into it, are the state's.
            IArrayCreationOperation { Initializer: { } items } when !itself => items.ElementValues,
            ICollectionExpressionOperation collection when !itself => collection.Elements,
            ISpreadOperation spread => [spread.Operand],
            // So is a collection made of pieces, or copied from them: `new List<Info> { ms_Info }`, `new(ms_Infos)`.
            IObjectCreationOperation { Type: { } made } creation when !itself && IsCollectionType(made) => PiecesOf(
                creation
            ),
            // A span or a memory made over an array writes that array; so does whatever `dynamic` reaches.
            IObjectCreationOperation creation when creation.Type is { } view && ViewOf(view) is not null =>
                creation.Arguments.Select(argument => argument.Value),
            IDynamicMemberReferenceOperation member => [member.Instance],
            IDynamicIndexerAccessOperation slot => [slot.Operation],
            IDynamicInvocationOperation call => [call.Operation],
            _ => Enumerable.Empty<IOperation?>(),
        };
        foreach (var each in same)
            Walk(each, root, pending, itself);
        switch (place)
        {
            case ILocalReferenceOperation local when root.Seen.Add(local.Local):
                foreach (var (value, path, held) in Given(local))
                    Walk(value, root, Taking(pending, path), itself && !held);
                break;
            case IParameterReferenceOperation parameter:
                root.Aliases.Add(parameter.Parameter);
                break;
            // What an `out` argument is given: what a helper of our own sets it to, or a piece of what the call is on.
            case IArgumentOperation { Parameter: { } given } argument:
                if (!given.DeclaringSyntaxReferences.IsEmpty)
                    root.Aliases.Add(given);
                Walk(argument.Parent, root, pending, itself: false);
                break;
            case ITupleOperation tuple when !pending.IsEmpty:
                Walk(tuple.Elements.ElementAtOrDefault(pending.Peek()), root, pending.Pop(), itself);
                break;
            // A state object that an operation of the state hands out, or that a lookup finds in a state list.
            case IMemberReferenceOperation { Member: IFieldSymbol or IPropertySymbol } member
                when IsState(member.Member):
                root.State = member.Member;
                break;
            case IInvocationOperation call when IsState(call.TargetMethod):
                root.State = call.TargetMethod;
                break;
            // The element of a tuple, named or not, is its field ItemN.
            case IFieldReferenceOperation { Field.CorrespondingTupleField.Name: { } item } field:
                var element = int.TryParse(item.Substring(4), out int at) ? pending.Push(at - 1) : pending;
                Walk(field.Instance, root, element, itself);
                break;
            case IMemberReferenceOperation member:
                if (
                    member is { Member: IFieldSymbol or IPropertySymbol, Type: { } type }
                    && IsAlias(member.Member, type)
                )
                    root.Aliases.Add(member.Member);
                Walk(member.Instance, root, pending, itself: false);
                break;
            case IArrayElementReferenceOperation slot:
                Walk(slot.ArrayReference, root, pending, itself: false);
                break;
            // A copy that LINQ or a collection makes is the window's own; the objects in it are the state's.
            case IInvocationOperation call when itself && IsCopy(call.TargetMethod):
                break;
            case IInvocationOperation call:
                if (call.TargetMethod.MethodKind == MethodKind.LocalFunction && root.Seen.Add(call.TargetMethod))
                    foreach (var value in Returned(FunctionOf(call)))
                        Walk(value, root, pending, itself);
                Walk(Called(call, root), root, pending, itself: false);
                break;
        }
    }

    /// <summary>The tuple elements to take, outermost first, before those still pending.</summary>
    private static Path Taking(Path pending, int[] path) =>
        Enumerable.Reverse(path).Aggregate(pending, (on, at) => on.Push(at));

    /// <summary>A member of our own that can hold an object: a library's members are followed through, not held.</summary>
    private static bool IsAlias(ISymbol member, ITypeSymbol type) =>
        (CanAlias(type) || member is IPropertySymbol { RefKind: RefKind.Ref })
        && !member.DeclaringSyntaxReferences.IsEmpty;

    /// <summary>
    /// What a call's result may be a piece of: the object it is called on (an extension's first argument), and an
    /// argument that holds what it returns, as with a helper of a library or of Protocol that picks from a list. A
    /// helper of our own is an alias as well, which its returns of the state feed.
    /// </summary>
    private static IOperation? Called(IInvocationOperation call, Root root)
    {
        var method = call.TargetMethod;
        // A `ref` that a method hands out may point into any object that it is given, or into the state itself.
        bool byRef = method.RefKind is RefKind.Ref or RefKind.RefReadOnly;
        if (!method.DeclaringSyntaxReferences.IsEmpty && (CanAlias(method.ReturnType) || byRef))
            root.Aliases.Add(method);
        var arguments = call.Arguments.AsEnumerable();
        IOperation? receiver = call.Instance;
        if (receiver is null && method.IsExtensionMethod && call.Arguments.Length > 0)
        {
            receiver = call.Arguments[0].Value;
            arguments = arguments.Skip(1);
        }
        // Unsafe hands back what it is given, as another type.
        bool reinterprets = method.ContainingType is { Name: "Unsafe", ContainingNamespace.Name: "CompilerServices" };
        if (CanAlias(method.ReturnType) || byRef)
        {
            foreach (var argument in arguments)
            {
                if (reinterprets)
                    Walk(argument.Value, root, Path.Empty, itself: false);
                else if (
                    argument.Value.Type is { } type
                    && CanAlias(type)
                    && (
                        byRef
                        || IsOrHolds(type, method.ReturnType)
                        || ViewOf(method.ReturnType) is { } item && Holds(type, item)
                    )
                )
                    Walk(argument.Value, root, Path.Empty, itself: false);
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
    /// What a local is given, anywhere in the member that declares it: its initializer, an assignment, a
    /// deconstruction, a <c>foreach</c>, the call that sets it as an <c>out</c> argument, or the value that a pattern
    /// declaring it is matched against.
    /// </summary>
    internal static IEnumerable<IOperation> SourcesOf(ILocalReferenceOperation local) =>
        ElementSourcesOf(local).Select(each => each.Value);

    /// <summary>
    /// What a local is given, as <see cref="SourcesOf"/>, with the tuple elements that it takes of each value
    /// (outermost first): <c>var (title, mark) = (a, b)</c> gives <c>mark</c> the element 1 of the tuple.
    /// </summary>
    internal static IEnumerable<(IOperation Value, int[] Path)> ElementSourcesOf(ILocalReferenceOperation local) =>
        Given(local)
            .Select(each => (each.Value is IArgumentOperation { Parent: { } call } ? call : each.Value, each.Path));

    /// <summary>
    /// What a local is given, with the tuple elements it takes of that value (outermost first), and whether it holds
    /// an item of the value (a loop's) rather than the value itself.
    /// </summary>
    private static List<(IOperation Value, int[] Path, bool Held)> Given(ILocalReferenceOperation local)
    {
        var given = new List<(IOperation Value, int[] Path, bool Held)>();
        foreach (var operation in BodyOf(local).DescendantsAndSelf())
        {
            var (target, value) = operation switch
            {
                IVariableDeclaratorOperation declarator => (declarator, declarator.GetVariableInitializer()?.Value),
                IAssignmentOperation set and not ICompoundAssignmentOperation => (set.Target, set.Value),
                // The loop's element, or the pieces it is deconstructed into, come from the collection.
                IForEachLoopOperation loop => (loop.LoopControlVariable, loop.Collection),
                IArgumentOperation { Parameter.RefKind: RefKind.Out } argument => (argument.Value, argument),
                IPatternOperation pattern => (pattern, MatchedBy(pattern)),
                _ => ((IOperation?)null, (IOperation?)null),
            };
            foreach (var (each, path) in Pieces(target, []))
            {
                if (value is not null && SymbolEqualityComparer.Default.Equals(Declared(each), local.Local))
                    given.Add((value, path, operation is IForEachLoopOperation));
            }
        }
        return given;
    }

    /// <summary>The whole body of the member that an operation is in.</summary>
    private static IOperation BodyOf(IOperation operation)
    {
        while (operation.Parent is { } up)
            operation = up;
        return operation;
    }

    /// <summary>The local function that a call calls, in the member that calls it.</summary>
    private static IOperation? FunctionOf(IInvocationOperation call) =>
        BodyOf(call)
            .DescendantsAndSelf()
            .OfType<ILocalFunctionOperation>()
            .FirstOrDefault(function =>
                SymbolEqualityComparer.Default.Equals(function.Symbol, call.TargetMethod.OriginalDefinition)
            );

    /// <summary>The values that a lambda or a local function returns itself, not those of the functions within.</summary>
    private static IEnumerable<IOperation?> Returned(IOperation? function) =>
        function is null
            ? []
            : function
                .Descendants()
                .OfType<IReturnOperation>()
                .Where(each => Enclosing(each) == function)
                .Select(each => each.ReturnedValue);

    private static IOperation? Enclosing(IOperation operation)
    {
        for (var at = operation.Parent; at is not null; at = at.Parent)
            if (at is IAnonymousFunctionOperation or ILocalFunctionOperation)
                return at;
        return null;
    }

    /// <summary>The places that a target writes, within its tuples, each with the tuple elements that lead to it.</summary>
    internal static IEnumerable<(IOperation, int[])> Pieces(IOperation? target, int[] path) =>
        target switch
        {
            null => [],
            IDeclarationExpressionOperation declaration => Pieces(declaration.Expression, path),
            ITupleOperation tuple => tuple.Elements.SelectMany(
                (element, at) => Pieces(element, path.Append(at).ToArray())
            ),
            _ => [(target, path)],
        };

    /// <summary>The local that a written place or a declaration is.</summary>
    private static ISymbol? Declared(IOperation place) =>
        place switch
        {
            ILocalReferenceOperation local => local.Local,
            IVariableDeclaratorOperation declarator => declarator.Symbol,
            IDeclarationPatternOperation pattern => pattern.DeclaredSymbol,
            IRecursivePatternOperation pattern => pattern.DeclaredSymbol,
            IListPatternOperation pattern => pattern.DeclaredSymbol,
            _ => null,
        };

    /// <summary>The value that a pattern is matched against: of an <c>is</c>, a <c>switch</c> or its expression.</summary>
    private static IOperation? MatchedBy(IPatternOperation pattern)
    {
        var at = pattern.Parent;
        while (at is IPatternOperation or IPropertySubpatternOperation)
            at = at.Parent;
        return at switch
        {
            IIsPatternOperation test => test.Value,
            ISwitchExpressionArmOperation { Parent: ISwitchExpressionOperation choice } => choice.Value,
            IPatternCaseClauseOperation { Parent.Parent: ISwitchOperation choice } => choice.Value,
            _ => null,
        };
    }

    /// <summary>What <c>x</c> stands for in <c>x?.y = …</c>.</summary>
    private static IOperation? AccessedBy(IConditionalAccessInstanceOperation instance)
    {
        IOperation from = instance;
        for (var at = instance.Parent; at is not null; from = at, at = at.Parent)
            if (at is IConditionalAccessOperation access && access.WhenNotNull == from)
                return access.Operation;
        return null;
    }

    private static bool IsState(ISymbol member) => member.ContainingType?.Name == StateClass;

    private static bool IsMarked(ISymbol member) =>
        member.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == MarkName);

    private static bool IsCopy(IMethodSymbol method) =>
        method.Name is "ToList" or "ToArray" or "ToHashSet" or "ToDictionary" or "ToLookup"
        && (
            method.ContainingType is { Name: "Enumerable", ContainingNamespace.Name: "Linq" }
            || IsStandardCollection(method)
        );

    private static bool IsCollectionType(ITypeSymbol type) =>
        type.ContainingNamespace?.ToDisplayString()
            is "System.Collections.Generic"
                or "System.Collections"
                or "System.Collections.Concurrent";

    /// <summary>What a collection is made with: what it copies, and what its initialiser adds or sets.</summary>
    private static IEnumerable<IOperation?> PiecesOf(IObjectCreationOperation creation) =>
        creation
            .Arguments.Select(argument => (IOperation?)argument.Value)
            .Concat(
                creation.Initializer?.Initializers.SelectMany(each =>
                    each switch
                    {
                        IInvocationOperation add => add.Arguments.Select(argument => (IOperation?)argument.Value),
                        IAssignmentOperation set => [set.Value],
                        _ => [],
                    }
                )
                    ?? []
            );

    private static bool IsStandardCollection(IMethodSymbol method) =>
        method.ContainingNamespace?.ToDisplayString()
            is "System.Collections.Generic"
                or "System.Collections"
                or "System.Collections.Concurrent"
        || method.ContainingType is { Name: "Span" or "MemoryExtensions", ContainingNamespace.Name: "System" };
}
