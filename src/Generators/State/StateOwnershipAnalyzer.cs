/*
 * Reports at build time where client code outside the state writes the player state, and where the
 * state reaches out to a window or the flow. Initialize creates one Aliases and one Reach for each
 * compilation, and its operation actions feed them while the code is walked. A direct write to an
 * unmarked member is reported at once by CheckWrite. A write through an alias is only recorded,
 * because what the alias stands for is settled when the walk is over. The compilation end actions
 * then report from the collected facts.
 */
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
public sealed partial class StateOwnershipAnalyzer : DiagnosticAnalyzer
{
    /// <summary>
    /// CheckWrite passes the member's name as {0} and the text from Writer as {1}, so the message
    /// opens with the second argument: "A window writes zelGlobalData.X".
    /// </summary>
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
    /// <summary>
    /// Compared with the attribute class's simple name, so it needs the "Attribute" suffix that the
    /// source may drop, and the namespace plays no part.
    /// </summary>
    private const string ToolMarkName = "MakesUpPlayersAttribute";
    private const string TellsMarkName = "TellsThePlayerAttribute";

    /// <summary>The methods of the standard and the concurrent collections that change their contents.</summary>
    private static readonly ImmutableHashSet<string> Mutators =
    [
        "Add",
        "AddAfter",
        "AddBefore",
        "AddFirst",
        "AddLast",
        "AddOrUpdate",
        "AddRange",
        "Clear",
        "CompleteAdding",
        "Dequeue",
        "DequeueEnqueue",
        "Enqueue",
        "EnqueueDequeue",
        "EnqueueRange",
        "ExceptWith",
        "Fill",
        "GetOrAdd",
        "Insert",
        "InsertRange",
        "IntersectWith",
        "Pop",
        "Push",
        "PushRange",
        "Remove",
        "RemoveAll",
        "RemoveAt",
        "RemoveFirst",
        "RemoveLast",
        "RemoveRange",
        "RemoveWhere",
        "Reverse",
        "Sort",
        "SymmetricExceptWith",
        "Take",
        "TryAdd",
        "TryDequeue",
        "TryPop",
        "TryPopRange",
        "TryRemove",
        "TryTake",
        "TryUpdate",
        "UnionWith",
    ];

    /// <summary>
    /// Roslyn rejects a diagnostic whose descriptor is not listed here, so a new rule has to be
    /// added to this array as well as declared.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics =>
        [WindowWrite, StateCallsWindow, StateCallsFlow, StateKeepsCallback];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // The actions below may run in parallel, so whatever they share, here aliases and reach,
        // has to accept calls from several threads.
        context.EnableConcurrentExecution();
        // The collected facts live in this closure and not in fields, since one analyzer instance
        // can serve several compilations and would mix their symbols.
        context.RegisterCompilationStartAction(start =>
        {
            // Seeded before the walk: the bodies of a referenced assembly's methods raise no
            // operation actions, so their changes to arguments can't be found on the way.
            var aliases = new Aliases(ChangedByProtocol(start.Compilation));
            start.RegisterOperationAction(
                operation => CheckWrite(operation, aliases),
                OperationKind.SimpleAssignment,
                OperationKind.CompoundAssignment,
                OperationKind.CoalesceAssignment,
                OperationKind.Increment,
                OperationKind.Decrement,
                OperationKind.DeconstructionAssignment,
                OperationKind.Argument,
                OperationKind.Invocation,
                OperationKind.DynamicInvocation
            );
            // Some kinds are registered for CheckWrite too, and the two actions have no set order,
            // so neither may rely on the other having run. The containing symbol goes along
            // because a return operation does not name the method it leaves.
            start.RegisterOperationAction(
                operation => aliases.Follow(operation.Operation, operation.ContainingSymbol),
                OperationKind.SimpleAssignment,
                OperationKind.DeconstructionAssignment,
                OperationKind.Argument,
                OperationKind.FieldInitializer,
                OperationKind.PropertyInitializer,
                OperationKind.Return,
                OperationKind.YieldReturn
            );
            // An end action runs after the operation actions are done, so this is the first point
            // where the writes and the links between aliases are complete.
            start.RegisterCompilationEndAction(end => aliases.Report(end.ReportDiagnostic));
            start.RegisterOperationAction(CheckHandedCallback, OperationKind.EventAssignment);
            start.RegisterOperationAction(
                CheckKeptCallback,
                OperationKind.Invocation,
                OperationKind.SimpleAssignment,
                OperationKind.CompoundAssignment,
                OperationKind.CoalesceAssignment
            );

            var reach = new Reach();
            // MethodReference catches a method that is handed on as a delegate without being
            // called there.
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
        // Null stands for three cases: state code, code outside the client, and a marked developer
        // tool. The folder test below picks out the first, and the other two are left alone.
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
            // A marked member does not end the matter: it goes to the else branch with the roots
            // that have no member, and their aliases are recorded there.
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
    /// The parameters of Protocol's methods that change what they are given, which Protocol's build names in its
    /// assembly (<see cref="ChangedArgumentsGenerator"/>): the client sees those methods only as a built assembly.
    /// </summary>
    private static IEnumerable<IParameterSymbol> ChangedByProtocol(Compilation compilation)
    {
        // The references are not filtered by assembly name; the metadata key alone decides which
        // entries count.
        foreach (var reference in compilation.References)
        {
            if (compilation.GetAssemblyOrModuleSymbol(reference) is not IAssemblySymbol assembly)
                continue;
            foreach (var attribute in assembly.GetAttributes())
            {
                var given = attribute.ConstructorArguments;
                if (
                    attribute.AttributeClass?.Name != "AssemblyMetadataAttribute"
                    || given.Length != 2
                    || given[0].Value is not ChangedArgumentsGenerator.Key
                    || given[1].Value is not string name
                )
                    continue;
                // The value is a declaration id, '#', and the parameter's ordinal. The last '#' is
                // the separator because a constructor's id has one of its own:
                // "M:A.B.#ctor(System.Int32)#0" splits into "M:A.B.#ctor(System.Int32)" and 0.
                int at = name.LastIndexOf('#');
                // An entry is skipped silently if its id finds no method in this compilation or
                // its ordinal is too high, such as 2 for a method with two parameters.
                if (
                    DocumentationCommentId.GetFirstSymbolForDeclarationId(name.Substring(0, at), compilation)
                        is IMethodSymbol method
                    && int.TryParse(name.Substring(at + 1), out int ordinal)
                    && ordinal < method.Parameters.Length
                )
                    yield return method.Parameters[ordinal];
            }
        }
    }

    /// <summary>
    /// Who a write is reported against: a window, or any other code of the client outside the state. The developer
    /// tools write the made-up players that they exist for, in classes marked <c>[MakesUpPlayers]</c>.
    /// </summary>
    private static string? Writer(IOperation operation)
    {
        // Backslashes become slashes so that the folder tests also match Windows paths.
        string path = operation.Syntax.SyntaxTree.FilePath.Replace('\\', '/');
        // The state's folder lies inside the client's, so it has to be excluded by its own test.
        if (path.Contains("/Client/State/") || !path.Contains("/Client/"))
            return null;
        // Both conditions are needed: an unmarked class among the tools is reported like other
        // code, and the mark has no effect in another folder.
        if (path.Contains("/Client/Tools/") && InMarkedClass(operation))
            return null;
        return path.Contains("/Client/UI/") ? "A window" : "Code outside the state";
    }

    private static bool InMarkedClass(IOperation operation)
    {
        var model = operation.SemanticModel;
        // Climbs through all enclosing types, so a mark on an outer class covers the types nested
        // in it.
        for (var at = operation.Syntax.Parent; at is not null && model is not null; at = at.Parent)
        {
            // The attributes are read from the symbol, not the syntax, so a mark on one part of a
            // partial class holds for its other parts.
            if (
                at is TypeDeclarationSyntax declaration
                && model.GetDeclaredSymbol(declaration) is { } type
                && type.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == ToolMarkName)
            )
                return true;
        }
        return false;
    }
}
