using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

// The locals, parameters and callbacks that come to hold a piece of the state.
public sealed partial class StateOwnershipAnalyzer
{
    /// <summary>
    /// A state object handed on: a field or property of any class, a parameter, the parameter of a lambda, a method
    /// group or a local delegate given to a call on state objects, or what a helper returns, that is given a piece of
    /// the state somewhere in the compilation. A write through one is a write of the state, found once every
    /// hand-over is known.
    /// </summary>
    private sealed class Aliases(IEnumerable<IParameterSymbol> changedElsewhere)
    {
        private readonly ConcurrentDictionary<ISymbol, string> m_Fed = new(SymbolEqualityComparer.Default);
        private readonly ConcurrentBag<(ISymbol From, ISymbol To)> m_Edges = [];
        private readonly ConcurrentBag<(ISymbol Alias, Location At, string Writer)> m_Writes = [];
        private readonly ConcurrentDictionary<ISymbol, byte> m_WrittenByState = new(SymbolEqualityComparer.Default);

        // Protocol's helpers that change what they are given, which its build names.
        private readonly HashSet<ISymbol> m_ChangedByProtocol = new(
            changedElsewhere.Select(parameter => parameter.OriginalDefinition),
            SymbolEqualityComparer.Default
        );
        private readonly ConcurrentBag<(ISymbol Parameter, Root Given, Location At, string Writer)> m_Given = [];

        public void Written(ISymbol alias, Location at, string writer) =>
            m_Writes.Add((alias.OriginalDefinition, at, writer));

        public void WrittenByState(IParameterSymbol parameter) =>
            m_WrittenByState.TryAdd(parameter.OriginalDefinition, 0);

        /// <summary>Notes a value handed to a field, a property, a parameter, a callback's parameters or a return.</summary>
        public void Follow(IOperation operation, ISymbol? within)
        {
            // The state may keep its pieces in fields of its own objects (a pilot's lists in a SubCharList); what it
            // hands out is followed from where it is handed out.
            if (
                operation is IAssignmentOperation or ISymbolInitializerOperation
                && InFolder(operation, "/Client/State/")
            )
                return;
            switch (operation)
            {
                // A field or property set to a value, or to one element of a tuple that is deconstructed.
                case ISimpleAssignmentOperation or IDeconstructionAssignmentOperation:
                    var assignment = (IAssignmentOperation)operation;
                    foreach (var (target, path) in Pieces(assignment.Target, []))
                    {
                        if (
                            target is IMemberReferenceOperation { Member: IFieldSymbol or IPropertySymbol } member
                            && !IsState(member.Member)
                            && member.Type is { } type
                            && CanAlias(type)
                        )
                            Feed(member.Member, assignment.Value, path: path);
                        // A helper hands a piece out through an `out` parameter as it would through its result.
                        else if (target is IParameterReferenceOperation { Parameter.RefKind: RefKind.Out } given)
                            Feed(given.Parameter, assignment.Value, path: path);
                    }
                    break;
                case IFieldInitializerOperation initializer:
                    foreach (var field in initializer.InitializedFields.Where(each => !IsState(each)))
                        if (CanAlias(field.Type))
                            Feed(field, initializer.Value);
                    break;
                case IPropertyInitializerOperation initializer:
                    foreach (var property in initializer.InitializedProperties.Where(each => !IsState(each)))
                        if (CanAlias(property.Type))
                            Feed(property, initializer.Value);
                    break;
                // What a helper hands out of its own parameters is followed at each call, not through the helper.
                case IReturnOperation { ReturnedValue: { } value } when Returner(operation, within) is { } helper:
                    Feed(helper, value, throughParameters: false);
                    break;
                case IArgumentOperation { Parameter: { } parameter } argument
                    when parameter.RefKind == RefKind.None && CanAlias(parameter.Type):
                    Feed(parameter, argument.Value);
                    // A local delegate called with a piece of the state (wipe(ms_List)) hands it to its lambda, or
                    // to the method that it was made from (a helper of the state or of Protocol).
                    if (
                        argument.Parent
                            is IInvocationOperation
                            {
                                TargetMethod.MethodKind: MethodKind.DelegateInvoke,
                                Instance: { } called
                            }
                        && CallbackOf(called, anyMethod: true) is { } invoked
                        && parameter.Ordinal < invoked.Length
                    )
                    {
                        Feed(invoked[parameter.Ordinal], argument.Value);
                        GivenToHelper(invoked[parameter.Ordinal], argument);
                    }
                    GivenToHelper(parameter, argument);
                    break;
                case IArgumentOperation argument when CallbackOf(argument.Value) is { } parameters:
                    FeedCallback(parameters, argument);
                    break;
            }
        }

        /// <summary>A piece of the state given to a helper of the state or of Protocol that changes what it is given.</summary>
        private void GivenToHelper(IParameterSymbol parameter, IArgumentOperation argument)
        {
            if (
                Writer(argument) is { } writer
                && (
                    IsStateHelper(parameter.ContainingSymbol)
                    || m_ChangedByProtocol.Contains(parameter.OriginalDefinition)
                )
            )
                m_Given.Add(
                    (
                        parameter.OriginalDefinition,
                        StateRoot(argument.Value, contains: true),
                        (argument.Parent ?? argument).Syntax.GetLocation(),
                        writer
                    )
                );
        }

        private void Feed(ISymbol target, IOperation value, bool throughParameters = true, int[]? path = null)
        {
            // An array made of pieces, such as a `params` array, hands each of them on: a write through one of
            // its items writes the state. (A list spread into it is a copy, followed no further than a LINQ copy.)
            if ((path is null || path.Length == 0) && IsMadeOfPieces(Unwrapped(value)))
            {
                foreach (var item in ItemsOf(Unwrapped(value)!))
                    Feed(target, item, throughParameters);
                return;
            }
            var root = StateRoot(value, contains: true, path);
            if (root.State is { } member && !IsMarked(member))
                m_Fed.TryAdd(target.OriginalDefinition, member.Name);
            foreach (var alias in root.Aliases)
            {
                if (throughParameters || alias is not IParameterSymbol)
                    m_Edges.Add((alias.OriginalDefinition, target.OriginalDefinition));
            }
        }

        /// <summary>
        /// A callback given to a call on state objects (<c>ms_List.ForEach(x => ...)</c>, <c>ForEach(Reset)</c>, a
        /// local delegate, <c>Show(items, (row, x) => ...)</c>) gets them through its parameters of their type.
        /// </summary>
        private void FeedCallback(ImmutableArray<IParameterSymbol> parameters, IArgumentOperation handed)
        {
            var arguments = handed.Parent switch
            {
                IInvocationOperation call => call.Arguments,
                IObjectCreationOperation creation => creation.Arguments,
                _ => ImmutableArray<IArgumentOperation>.Empty,
            };
            var given = arguments.Where(argument => argument != handed).Select(argument => argument.Value);
            if (handed.Parent is IInvocationOperation { Instance: { } instance })
                given = given.Prepend(instance);
            foreach (var value in given)
            {
                if (value.Type is null)
                    continue;
                foreach (var parameter in parameters)
                {
                    if (CanAlias(parameter.Type) && Holds(value.Type, parameter.Type))
                        Feed(parameter, value);
                }
            }
        }

        public void Report(System.Action<Diagnostic> report)
        {
            var fed = new Dictionary<ISymbol, string>(m_Fed, SymbolEqualityComparer.Default);
            var edges = m_Edges.ToLookup(edge => edge.From, edge => edge.To, SymbolEqualityComparer.Default);
            var waiting = new Queue<ISymbol>(fed.Keys);
            while (waiting.Count > 0)
            {
                var from = waiting.Dequeue();
                foreach (var to in edges[from])
                {
                    if (!fed.ContainsKey(to))
                    {
                        fed[to] = fed[from];
                        waiting.Enqueue(to);
                    }
                }
            }
            var reported = new HashSet<Location>();
            foreach (
                var write in m_Writes
                    .OrderBy(write => write.At.SourceTree?.FilePath)
                    .ThenBy(write => write.At.SourceSpan.Start)
            )
            {
                if (fed.TryGetValue(write.Alias, out string? member) && reported.Add(write.At))
                    report(Diagnostic.Create(WindowWrite, write.At, member, write.Writer));
            }
            ReportGiven(fed, reported, report);
        }

        /// <summary>A piece of the state given to a helper of the state that changes what it is given.</summary>
        private void ReportGiven(
            Dictionary<ISymbol, string> fed,
            HashSet<Location> reported,
            System.Action<Diagnostic> report
        )
        {
            var written = new HashSet<ISymbol>(
                m_WrittenByState.Keys.Concat(m_ChangedByProtocol),
                SymbolEqualityComparer.Default
            );
            var handedOn = m_Edges.Where(edge => edge.From is IParameterSymbol).ToList();
            for (bool grew = true; grew; )
            {
                grew = false;
                foreach (var (from, to) in handedOn)
                    grew |= written.Contains(to) && written.Add(from);
            }
            foreach (
                var given in m_Given
                    .OrderBy(each => each.At.SourceTree?.FilePath)
                    .ThenBy(each => each.At.SourceSpan.Start)
            )
            {
                if (!written.Contains(given.Parameter))
                    continue;
                string? member =
                    given.Given.State is { } state && !IsMarked(state)
                        ? state.Name
                        : given
                            .Given.Aliases.Select(alias =>
                                fed.TryGetValue(alias.OriginalDefinition, out string? name) ? name : null
                            )
                            .FirstOrDefault(name => name is not null);
                if (member is not null && reported.Add(given.At))
                    report(Diagnostic.Create(WindowWrite, given.At, member, given.Writer));
            }
        }
    }

    private static IOperation? Unwrapped(IOperation? value)
    {
        while (value is IConversionOperation conversion)
            value = conversion.Operand;
        return value;
    }

    /// <summary>The items written out in an array or a collection made in place, not those spread into it.</summary>
    private static IEnumerable<IOperation> ItemsOf(IOperation made) =>
        made switch
        {
            IArrayCreationOperation { Initializer: { } items } => items.ElementValues,
            ICollectionExpressionOperation collection => collection.Elements.Where(item =>
                item is not ISpreadOperation
            ),
            IObjectCreationOperation creation => PiecesOf(creation)
                .Skip(creation.Arguments.Length)
                .OfType<IOperation>(),
            _ => [],
        };

    private static bool IsMadeOfPieces(IOperation? made) =>
        made is IArrayCreationOperation or ICollectionExpressionOperation
        || made is IObjectCreationOperation { Initializer: not null, Type: { } type } && IsCollectionType(type);

    /// <summary>A method of the state's folder other than the state's own operations: a helper such as an extension.</summary>
    private static bool IsStateHelper(ISymbol method) =>
        !IsState(method)
        && method.DeclaringSyntaxReferences.Any(reference =>
            reference.SyntaxTree.FilePath.Replace('\\', '/').Contains("/Client/State/")
        );

    /// <summary>The method, or the property of a getter, whose value a return hands out; a lambda's is its own.</summary>
    private static ISymbol? Returner(IOperation operation, ISymbol? within)
    {
        for (var at = operation.Parent; at is not null; at = at.Parent)
        {
            if (at is IAnonymousFunctionOperation or ILocalFunctionOperation)
                return null;
        }
        return within switch
        {
            IMethodSymbol { MethodKind: MethodKind.PropertyGet, AssociatedSymbol: IPropertySymbol property }
                when CanAlias(property.Type) || property.RefKind == RefKind.Ref => property,
            IMethodSymbol { MethodKind: MethodKind.Ordinary } method
                when CanAlias(method.ReturnType) || method.RefKind == RefKind.Ref => method,
            _ => null,
        };
    }

    /// <summary>
    /// The parameters of a callback: a lambda, a method group of source (or, for a delegate that is called, of any
    /// library, such as Protocol), or a local that holds one, however many locals it was handed through (each read
    /// once).
    /// </summary>
    private static ImmutableArray<IParameterSymbol>? CallbackOf(
        IOperation value,
        bool anyMethod = false,
        HashSet<ILocalSymbol>? seen = null
    )
    {
        while (value is IConversionOperation conversion)
            value = conversion.Operand;
        switch (value)
        {
            case IDelegateCreationOperation creation:
                return CallbackOf(creation.Target, anyMethod, seen);
            case IAnonymousFunctionOperation lambda:
                return lambda.Symbol.Parameters;
            case IMethodReferenceOperation reference
                when anyMethod || !reference.Method.DeclaringSyntaxReferences.IsEmpty:
                return reference.Method.Parameters;
            case ILocalReferenceOperation local when (seen ??= new(SymbolEqualityComparer.Default)).Add(local.Local):
                foreach (var source in SourcesOf(local))
                {
                    if (CallbackOf(source, anyMethod, seen) is { } parameters)
                        return parameters;
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Whether a value of this type is a place that others can write through: an object (not a text), a span over
    /// one's items, or a tuple that holds such a place.
    /// </summary>
    private static bool CanAlias(ITypeSymbol type) =>
        type.IsReferenceType && type.SpecialType != SpecialType.System_String && type.TypeKind != TypeKind.Delegate
        || ViewOf(type) is not null
        || type is INamedTypeSymbol { IsTupleType: true } tuple && tuple.TupleElements.Any(each => CanAlias(each.Type));

    /// <summary>The items that a span or memory lets one write in place, in the collection it was made over.</summary>
    private static ITypeSymbol? ViewOf(ITypeSymbol type) =>
        type
            is INamedTypeSymbol
            {
                Name: "Span" or "ReadOnlySpan" or "Memory" or "ReadOnlyMemory",
                ContainingNamespace.Name: "System",
                TypeArguments.Length: 1,
            } view
            ? view.TypeArguments[0]
            : null;

    /// <summary>Whether a value of one type is, or holds, values of the other.</summary>
    private static bool Holds(ITypeSymbol value, ITypeSymbol item)
    {
        if (SymbolEqualityComparer.Default.Equals(value, item))
            return true;
        if (value is IArrayTypeSymbol array)
            return SymbolEqualityComparer.Default.Equals(array.ElementType, item);
        return value
            .AllInterfaces.Prepend(value as INamedTypeSymbol)
            .Any(each =>
                each is { Name: "IEnumerable", TypeArguments.Length: 1 }
                && SymbolEqualityComparer.Default.Equals(each.TypeArguments[0], item)
            );
    }

    /// <summary>Whether a value of one type is the other, derives from it, or holds its values.</summary>
    private static bool IsOrHolds(ITypeSymbol value, ITypeSymbol result)
    {
        if (Holds(value, result) || value.AllInterfaces.Contains(result, SymbolEqualityComparer.Default))
            return true;
        for (var at = value.BaseType; at is not null; at = at.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(at, result))
                return true;
        }
        return false;
    }
}
