using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

/// <summary>
/// Keeps the player state in the hands of the state: a window reads <c>zelGlobalData</c> and calls its operations,
/// and writes only the few fields marked <c>[SetByWindows]</c> (screen and navigation choices, which the flow and the
/// battle set as well where they open a screen). The state in turn raises events and never reaches into a window.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class StateOwnershipAnalyzer : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor WindowWrite = BuildRule.Error(
        "STATE001",
        "Code outside the state writes the player state",
        "{1} writes zelGlobalData.{0}: call (or add) the state operation that books it, "
            + "or mark the field [SetByWindows] if it is a screen or navigation choice",
        "Design"
    );

    public static readonly DiagnosticDescriptor StateCallsWindow = BuildRule.Error(
        "STATE002",
        "The player state reaches a window",
        "The player state uses {0}: raise an event of the state that the window follows instead",
        "Design"
    );

    public static readonly DiagnosticDescriptor StateCallsFlow = BuildRule.Error(
        "STATE003",
        "The player state calls the flow",
        "The player state calls zelMainSystem.{0}: raise an event of the state that the flow follows, and leave the "
            + "input lock to the request's Reply or RequestChain",
        "Design"
    );

    private const string StateClass = "zelGlobalData";
    private const string FlowClass = "zelMainSystem";
    private const string MarkName = "SetByWindowsAttribute";
    private const string ToolMarkName = "MakesUpPlayersAttribute";
    private const string TellsMarkName = "TellsThePlayerAttribute";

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

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics =>
        [WindowWrite, StateCallsWindow, StateCallsFlow];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var aliases = new Aliases();
            start.RegisterOperationAction(
                operation => CheckWrite(operation, aliases),
                OperationKind.SimpleAssignment,
                OperationKind.CompoundAssignment,
                OperationKind.CoalesceAssignment,
                OperationKind.Increment,
                OperationKind.Decrement,
                OperationKind.DeconstructionAssignment,
                OperationKind.Argument,
                OperationKind.Invocation
            );
            start.RegisterOperationAction(
                operation => aliases.Follow(operation.Operation, operation.ContainingSymbol),
                OperationKind.SimpleAssignment,
                OperationKind.Argument,
                OperationKind.FieldInitializer,
                OperationKind.PropertyInitializer,
                OperationKind.Return,
                OperationKind.YieldReturn
            );
            start.RegisterCompilationEndAction(end => aliases.Report(end.ReportDiagnostic));

            var reach = new Reach();
            start.RegisterOperationAction(
                operation => reach.Collect(operation),
                OperationKind.Invocation,
                OperationKind.ObjectCreation,
                OperationKind.PropertyReference,
                OperationKind.FieldReference,
                OperationKind.MethodReference
            );
            start.RegisterCompilationEndAction(end => reach.Report(end.ReportDiagnostic));
        });
    }

    private static void CheckWrite(OperationAnalysisContext context, Aliases aliases)
    {
        if (Writer(context.Operation) is not { } writer)
        {
            // A helper of the state (an extension such as RemoveFirst) that changes what it is given changes the
            // state for a caller outside it that gives it a piece of the state.
            if (InFolder(context.Operation, "/Client/State/"))
                foreach (var target in Targets(context.Operation))
                foreach (var alias in StateRoot(target.Target, target.Contains).Aliases)
                    if (alias is IParameterSymbol parameter)
                        aliases.WrittenByState(parameter);
            return;
        }
        foreach (var target in Targets(context.Operation))
        {
            var root = StateRoot(target.Target, target.Contains);
            if (root.State is { } member && !IsMarked(member))
                context.ReportDiagnostic(
                    Diagnostic.Create(WindowWrite, context.Operation.Syntax.GetLocation(), member.Name, writer)
                );
            else
                foreach (var alias in root.Aliases)
                    aliases.Written(alias, context.Operation.Syntax.GetLocation(), writer);
        }
    }

    /// <summary>
    /// Who a write is reported against: a window, or any other code of the client outside the state. The developer
    /// tools write the made-up players that they exist for, in classes marked <c>[MakesUpPlayers]</c>.
    /// </summary>
    private static string? Writer(IOperation operation)
    {
        string path = operation.Syntax.SyntaxTree.FilePath.Replace('\\', '/');
        if (path.Contains("/Client/State/") || !path.Contains("/Client/"))
            return null;
        if (path.Contains("/Client/Tools/") && InMarkedClass(operation))
            return null;
        return path.Contains("/Client/UI/") ? "A window" : "Code outside the state";
    }

    private static bool InMarkedClass(IOperation operation)
    {
        var model = operation.SemanticModel;
        for (var at = operation.Syntax.Parent; at is not null && model is not null; at = at.Parent)
        {
            if (
                at is TypeDeclarationSyntax declaration
                && model.GetDeclaredSymbol(declaration) is { } type
                && type.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == ToolMarkName)
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// A state object handed on: a field or property of any class, a parameter, the parameter of a lambda, a method
    /// group or a local delegate given to a call on state objects, or what a helper returns, that is given a piece of
    /// the state somewhere in the compilation. A write through one is a write of the state, found once every
    /// hand-over is known.
    /// </summary>
    private sealed class Aliases
    {
        private readonly ConcurrentDictionary<ISymbol, string> m_Fed = new(SymbolEqualityComparer.Default);
        private readonly ConcurrentBag<(ISymbol From, ISymbol To)> m_Edges = [];
        private readonly ConcurrentBag<(ISymbol Alias, Location At, string Writer)> m_Writes = [];
        private readonly ConcurrentDictionary<ISymbol, byte> m_WrittenByState = new(SymbolEqualityComparer.Default);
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
                operation is ISimpleAssignmentOperation or IFieldInitializerOperation or IPropertyInitializerOperation
                && InFolder(operation, "/Client/State/")
            )
                return;
            switch (operation)
            {
                case ISimpleAssignmentOperation { Target: IFieldReferenceOperation field } assignment
                    when !IsState(field.Field) && CanAlias(field.Field.Type):
                    Feed(field.Field, assignment.Value);
                    break;
                case ISimpleAssignmentOperation { Target: IPropertyReferenceOperation property } assignment
                    when !IsState(property.Property) && CanAlias(property.Property.Type):
                    Feed(property.Property, assignment.Value);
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
                    when parameter.RefKind == RefKind.None && !parameter.IsParams && CanAlias(parameter.Type):
                    Feed(parameter, argument.Value);
                    if (Writer(argument) is { } writer && IsStateHelper(parameter.ContainingSymbol))
                        m_Given.Add(
                            (
                                parameter.OriginalDefinition,
                                StateRoot(argument.Value, contains: true),
                                (argument.Parent ?? argument).Syntax.GetLocation(),
                                writer
                            )
                        );
                    break;
                case IArgumentOperation argument when CallbackOf(argument.Value, 0) is { } parameters:
                    FeedCallback(parameters, argument);
                    break;
            }
        }

        private void Feed(ISymbol target, IOperation value, bool throughParameters = true)
        {
            var root = StateRoot(value, contains: true);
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
            var written = new HashSet<ISymbol>(m_WrittenByState.Keys, SymbolEqualityComparer.Default);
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
                when CanAlias(property.Type) => property,
            IMethodSymbol { MethodKind: MethodKind.Ordinary } method when CanAlias(method.ReturnType) => method,
            _ => null,
        };
    }

    /// <summary>The parameters of a callback: a lambda, a method group, or a local that holds one.</summary>
    private static ImmutableArray<IParameterSymbol>? CallbackOf(IOperation value, int depth)
    {
        while (value is IConversionOperation conversion)
            value = conversion.Operand;
        switch (value)
        {
            case IDelegateCreationOperation creation:
                return CallbackOf(creation.Target, depth);
            case IAnonymousFunctionOperation lambda:
                return lambda.Symbol.Parameters;
            case IMethodReferenceOperation reference when !reference.Method.DeclaringSyntaxReferences.IsEmpty:
                return reference.Method.Parameters;
            case ILocalReferenceOperation local when depth < 4:
                foreach (var source in SourcesOf(local))
                {
                    if (CallbackOf(source, depth + 1) is { } parameters)
                        return parameters;
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>Whether a value of this type is a place that others can write through: an object, not a text.</summary>
    private static bool CanAlias(ITypeSymbol type) =>
        type.IsReferenceType && type.SpecialType != SpecialType.System_String && type.TypeKind != TypeKind.Delegate;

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
    private sealed class Root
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
    private static Root StateRoot(IOperation? place, bool contains)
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
    private static List<IOperation> SourcesOf(ILocalReferenceOperation local)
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
            if (at.Name is "Reply" or "RequestChain" or "ChainStep" or "HttpNetwork" or "TCPNetwork")
                return true;
        }
        return false;
    }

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
        if (type.Name is "Windows" or "Popups" && type.ContainingType is null)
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
