using System.Collections.Concurrent;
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
                operation => aliases.Follow(operation.Operation),
                OperationKind.SimpleAssignment,
                OperationKind.Argument,
                OperationKind.AnonymousFunction
            );
            start.RegisterCompilationEndAction(end => aliases.Report(end.ReportDiagnostic));
        });
        context.RegisterOperationAction(
            CheckStateReach,
            OperationKind.Invocation,
            OperationKind.ObjectCreation,
            OperationKind.PropertyReference,
            OperationKind.FieldReference
        );
        context.RegisterOperationAction(CheckFlowCall, OperationKind.Invocation, OperationKind.MethodReference);
    }

    private static void CheckWrite(OperationAnalysisContext context, Aliases aliases)
    {
        if (Writer(context.Operation) is not { } writer)
            return;
        foreach (var target in Targets(context.Operation))
        {
            var root = StateRoot(target.Target, target.Contains);
            if (root.State is { } member && !IsMarked(member))
                context.ReportDiagnostic(
                    Diagnostic.Create(WindowWrite, context.Operation.Syntax.GetLocation(), member.Name, writer)
                );
            else if (root.Alias is { } alias)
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
    /// A state object handed on: a field of another class, a parameter or a lambda's parameter that is given a piece
    /// of the state somewhere in the compilation. A write through one is a write of the state, found once every
    /// hand-over is known.
    /// </summary>
    private sealed class Aliases
    {
        private readonly ConcurrentDictionary<ISymbol, string> m_Fed = new(SymbolEqualityComparer.Default);
        private readonly ConcurrentBag<(ISymbol From, ISymbol To)> m_Edges = [];
        private readonly ConcurrentBag<(ISymbol Alias, Location At, string Writer)> m_Writes = [];

        public void Written(ISymbol alias, Location at, string writer) =>
            m_Writes.Add((alias.OriginalDefinition, at, writer));

        /// <summary>Notes a value handed to a field or parameter, and the state objects that a lambda is given.</summary>
        public void Follow(IOperation operation)
        {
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
                case IArgumentOperation { Parameter: { } parameter } argument
                    when parameter.RefKind == RefKind.None && !parameter.IsParams && CanAlias(parameter.Type):
                    Feed(parameter, argument.Value);
                    break;
                case IAnonymousFunctionOperation lambda:
                    FeedLambda(lambda);
                    break;
            }
        }

        private void Feed(ISymbol target, IOperation value)
        {
            var root = StateRoot(value, contains: true);
            if (root.State is { } member && !IsMarked(member))
                m_Fed.TryAdd(target.OriginalDefinition, member.Name);
            else if (root.Alias is { } alias)
                m_Edges.Add((alias.OriginalDefinition, target.OriginalDefinition));
        }

        /// <summary>
        /// A lambda given to a call on state objects (<c>ms_List.ForEach(x => ...)</c>, <c>Show(items, (row, x) =>
        /// ...)</c>) gets them through its parameters of their type.
        /// </summary>
        private void FeedLambda(IAnonymousFunctionOperation lambda)
        {
            IOperation at = lambda;
            while (at.Parent is IDelegateCreationOperation or IConversionOperation)
                at = at.Parent;
            if (at.Parent is not IArgumentOperation { Parent: IInvocationOperation call } handed)
                return;
            var given = call.Arguments.Where(argument => argument != handed).Select(argument => argument.Value);
            if (call.Instance is { } instance)
                given = given.Prepend(instance);
            foreach (var value in given)
            {
                if (value.Type is null)
                    continue;
                foreach (var parameter in lambda.Symbol.Parameters)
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
            foreach (
                var write in m_Writes
                    .OrderBy(write => write.At.SourceTree?.FilePath)
                    .ThenBy(write => write.At.SourceSpan.Start)
            )
            {
                if (fed.TryGetValue(write.Alias, out string? member))
                    report(Diagnostic.Create(WindowWrite, write.At, member, write.Writer));
            }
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
    /// <c>ms_X[i].y = …</c>, <c>GetX(id)?.y = …</c>, and the same through a local that holds such a place. A place
    /// rooted in a parameter or in a field of another class gives that alias instead, for the hand-overs to decide.
    /// </summary>
    private static (ISymbol? State, ISymbol? Alias) StateRoot(IOperation? place, bool contains)
    {
        if (!contains && place is ILocalReferenceOperation or IParameterReferenceOperation || !contains && IsOwn(place))
            return default;
        for (int step = 0; place is not null && step < 64; step++)
        {
            switch (place)
            {
                case ILocalReferenceOperation local:
                    place = SourceOf(local);
                    continue;
                case IParameterReferenceOperation parameter:
                    return (null, parameter.Parameter);
                case IConversionOperation conversion:
                    place = conversion.Operand;
                    continue;
                case IFieldReferenceOperation field when IsState(field.Field):
                    return (field.Field, null);
                case IPropertyReferenceOperation property when IsState(property.Property):
                    return (property.Property, null);
                case IFieldReferenceOperation field when IsOwn(field):
                    return (null, field.Field);
                case IPropertyReferenceOperation property when IsOwn(property):
                    return (null, property.Property);
                case IMemberReferenceOperation member:
                    place = member.Instance;
                    continue;
                case IArrayElementReferenceOperation element:
                    place = element.ArrayReference;
                    continue;
                // A state object that an operation of the state hands out, or that a lookup finds in a state list.
                case IInvocationOperation call when IsState(call.TargetMethod):
                    return (call.TargetMethod, null);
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
                    return default;
            }
        }
        return default;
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
        bool opens = context.Operation is IInvocationOperation { TargetMethod: var method } && IsFlowOpening(method);
        if (reached is not null && (opens || IsWindowSide(reached)) && !InMarkedMethod(context))
            context.ReportDiagnostic(
                Diagnostic.Create(
                    StateCallsWindow,
                    context.Operation.Syntax.GetLocation(),
                    reached.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat)
                )
            );
    }

    /// <summary>
    /// A call of the flow from the state, or a method of it handed on: the state may read the game state, but what
    /// the flow does (locks, scenes, reports of its own) it does where it follows the state's events. Its routines,
    /// which open screens, are the window rule's.
    /// </summary>
    private static void CheckFlowCall(OperationAnalysisContext context)
    {
        var method = context.Operation switch
        {
            IInvocationOperation call => call.TargetMethod,
            IMethodReferenceOperation reference => reference.Method,
            _ => null,
        };
        if (
            method is { ContainingType: { Name: FlowClass, ContainingType: null } }
            && !IsFlowOpening(method)
            && InFolder(context.Operation, "/Client/State/")
        )
            context.ReportDiagnostic(
                Diagnostic.Create(StateCallsFlow, context.Operation.Syntax.GetLocation(), method.Name)
            );
    }

    /// <summary>A routine of the flow, which opens a screen or a popup.</summary>
    private static bool IsFlowOpening(IMethodSymbol method) =>
        method.ContainingType is { Name: FlowClass, ContainingType: null } && method.ReturnType.Name == "Routine";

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
    private static bool IsWindowSide(ITypeSymbol type)
    {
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
