using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;
using Path = System.Collections.Immutable.ImmutableStack<int>;

namespace Ironlark.Generators;

/// <summary>
/// Fails the build where a shown text is glued to other text, as in <c>Str(Text.X) + " " + count</c> or
/// <c>$"{name} {Str(Text.X)}"</c>: the order and the spaces of the parts belong to the text, so they go in one named
/// text with a placeholder for each part, filled by <c>Str(Text.X, a, b)</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class GluedTextAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Glued = BuildRule.Error(
        "TEXT003",
        "A text is glued to other text",
        "A text from Str is joined to other text by {0}: write one text with placeholders and fill it with "
            + "Str(Text.X, a, b)",
        "Content"
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Glued];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var carriers = new Carriers();
            start.RegisterOperationAction(
                operation => CheckJoin(operation, carriers),
                OperationKind.Binary,
                OperationKind.CompoundAssignment
            );
            start.RegisterOperationAction(
                operation => CheckInterpolation(operation, carriers),
                OperationKind.InterpolatedString
            );
            start.RegisterOperationAction(operation => CheckConcat(operation, carriers), OperationKind.Invocation);
            start.RegisterOperationAction(
                operation => carriers.Follow(operation.Operation, operation.ContainingSymbol),
                OperationKind.SimpleAssignment,
                OperationKind.DeconstructionAssignment,
                OperationKind.FieldInitializer,
                OperationKind.PropertyInitializer,
                OperationKind.Argument,
                OperationKind.Return
            );
            start.RegisterCompilationEndAction(end => carriers.Report(end.ReportDiagnostic));
        });
    }

    /// <summary>
    /// The fields, properties, parameters and helpers of our own that hold a text from <c>Str</c>: a field set to
    /// one, a parameter that some caller gives one, a method that returns one, and whatever is handed one of those.
    /// A join of one of them is reported once all are known.
    /// </summary>
    private sealed class Carriers
    {
        private readonly ConcurrentDictionary<ISymbol, byte> m_Texts = new(SymbolEqualityComparer.Default);
        private readonly ConcurrentBag<(ISymbol From, ISymbol To)> m_Edges = [];
        private readonly ConcurrentBag<(ImmutableArray<ISymbol> Parts, Location At, string How)> m_Joins = [];

        public void Joined(IEnumerable<IOperation> parts, Location at, string how)
        {
            var symbols = parts.SelectMany(part => Held(part)).ToImmutableArray();
            if (!symbols.IsEmpty)
                m_Joins.Add((symbols, at, how));
        }

        public void Follow(IOperation operation, ISymbol? within)
        {
            switch (operation)
            {
                // An element of a tuple that a field holds is set in the field, which carries the whole tuple.
                case ISimpleAssignmentOperation { Target: var target } assignment
                    when WholeOf(target) is IMemberReferenceOperation { Member: var member } && IsCarrier(member):
                    Feed(member, assignment.Value);
                    break;
                // A field or property set by a deconstruction takes its element of the value.
                case IDeconstructionAssignmentOperation deconstruction:
                    foreach (var (target, path) in StateOwnershipAnalyzer.Pieces(deconstruction.Target, []))
                    {
                        if (target is IMemberReferenceOperation { Member: var piece } && IsCarrier(piece))
                            Feed(piece, deconstruction.Value, Taking(Path.Empty, path));
                    }
                    break;
                case IFieldInitializerOperation initializer:
                    foreach (var field in initializer.InitializedFields.Where(IsCarrier))
                        Feed(field, initializer.Value);
                    break;
                case IPropertyInitializerOperation initializer:
                    foreach (var property in initializer.InitializedProperties.Where(IsCarrier))
                        Feed(property, initializer.Value);
                    break;
                case IArgumentOperation { Parameter: { IsParams: false } parameter } argument
                    when IsCarrier(parameter) && !IsStr(parameter.ContainingSymbol):
                    Feed(parameter, argument.Value);
                    break;
                case IReturnOperation { ReturnedValue: { } value }
                    when within is IMethodSymbol method && Returner(operation, method) is { } helper:
                    Feed(helper, value);
                    break;
            }
        }

        private void Feed(ISymbol target, IOperation value, Path? pending = null)
        {
            pending ??= Path.Empty;
            if (IsText(value, new(SymbolEqualityComparer.Default), pending))
                m_Texts.TryAdd(target.OriginalDefinition, 0);
            else
                foreach (var from in Held(value, pending, new(SymbolEqualityComparer.Default)))
                    m_Edges.Add((from, target.OriginalDefinition));
        }

        public void Report(System.Action<Diagnostic> report)
        {
            var texts = new HashSet<ISymbol>(m_Texts.Keys, SymbolEqualityComparer.Default);
            var edges = m_Edges.ToLookup(edge => edge.From, edge => edge.To, SymbolEqualityComparer.Default);
            var waiting = new Queue<ISymbol>(texts);
            while (waiting.Count > 0)
            {
                foreach (var to in edges[waiting.Dequeue()])
                {
                    if (texts.Add(to))
                        waiting.Enqueue(to);
                }
            }
            foreach (
                var join in m_Joins
                    .OrderBy(each => each.At.SourceTree?.FilePath)
                    .ThenBy(each => each.At.SourceSpan.Start)
            )
            {
                if (join.Parts.Any(texts.Contains))
                    report(Diagnostic.Create(Glued, join.At, join.How));
            }
        }
    }

    /// <summary>
    /// A member or parameter of our own code that can be handed a text: one of text, or of a tuple with a text in it.
    /// A tuple is one carrier: a join of any of its elements counts where any element is a text.
    /// </summary>
    private static bool IsCarrier(ISymbol symbol) =>
        !symbol.DeclaringSyntaxReferences.IsEmpty
        && symbol switch
        {
            IFieldSymbol field => CanHoldText(field.Type) && field.CorrespondingTupleField is null,
            IPropertySymbol property => CanHoldText(property.Type),
            IParameterSymbol parameter => CanHoldText(parameter.Type) && parameter.RefKind == RefKind.None,
            IMethodSymbol method => CanHoldText(method.ReturnType),
            _ => false,
        };

    /// <summary>The place whose tuple an element such as <c>m_Titles.Item1</c> is of, or the place itself.</summary>
    private static IOperation WholeOf(IOperation place)
    {
        while (place is IFieldReferenceOperation { Instance: { } tuple } field && ElementOf(field) is not null)
            place = tuple;
        return place;
    }

    private static bool CanHoldText(ITypeSymbol type) =>
        type.SpecialType == SpecialType.System_String
        || type is INamedTypeSymbol { IsTupleType: true } tuple
            && tuple.TupleElements.Any(element => CanHoldText(element.Type));

    /// <summary>
    /// The method, local function or property of a getter whose text a return hands out; a lambda's is its own.
    /// </summary>
    private static ISymbol? Returner(IOperation operation, IMethodSymbol within)
    {
        for (var at = operation.Parent; at is not null; at = at.Parent)
        {
            if (at is IAnonymousFunctionOperation)
                return null;
            if (at is ILocalFunctionOperation { Symbol: var local })
                return IsCarrier(local) ? local : null;
        }
        ISymbol owner = within is { MethodKind: MethodKind.PropertyGet, AssociatedSymbol: { } property }
            ? property
            : within;
        return IsCarrier(owner) && !IsStr(owner) ? owner : null;
    }

    /// <summary>
    /// The fields, properties, parameters and helpers of our own that a value may be read from. A helper is any
    /// method of this code, the getters of the tables and of the state among them (a row's <c>GetName()</c>,
    /// <c>GetStringIdxByOptionType</c>): it carries a text once some return of it hands out one. A tuple written out
    /// in place is followed to the element that <paramref name="pending"/> names (the next one on top).
    /// </summary>
    private static IEnumerable<ISymbol> Held(IOperation operation) =>
        Held(operation, Path.Empty, new(SymbolEqualityComparer.Default));

    private static IEnumerable<ISymbol> Held(IOperation operation, Path pending, HashSet<ILocalSymbol> read) =>
        Unwrapped(operation) switch
        {
            IFieldReferenceOperation { Instance: { } tuple } field when ElementOf(field) is { } at => Held(
                tuple,
                pending.Push(at),
                read
            ),
            IFieldReferenceOperation field when IsCarrier(field.Field) => [field.Field.OriginalDefinition],
            IPropertyReferenceOperation property when IsCarrier(property.Property) =>
            [
                property.Property.OriginalDefinition,
            ],
            IParameterReferenceOperation parameter when IsCarrier(parameter.Parameter) =>
            [
                parameter.Parameter.OriginalDefinition,
            ],
            IInvocationOperation call when IsCarrier(call.TargetMethod) => [call.TargetMethod.OriginalDefinition],
            // However the local was given it: at its declaration, later, by a deconstruction, in a pattern or a loop.
            ILocalReferenceOperation local => read.Add(local.Local)
                ? StateOwnershipAnalyzer
                    .ElementSourcesOf(local)
                    .SelectMany(source => Held(source.Value, Taking(pending, source.Path), read))
                : [],
            ITupleOperation tuple => Taken(tuple, pending)
                .SelectMany(element => Held(element.Value, element.Then, read)),
            IConditionalOperation choice => Held(choice.WhenTrue, pending, read)
                .Concat(choice.WhenFalse is { } no ? Held(no, pending, read) : []),
            ICoalesceOperation coalesce => Held(coalesce.Value, pending, read)
                .Concat(Held(coalesce.WhenNull, pending, read)),
            var piece when CutFrom(piece) is { } whole => whole.SelectMany(part => Held(part, Path.Empty, read)),
            _ => [],
        };

    /// <summary>The elements of a tuple that a value takes: the one the path names, or all for the whole.</summary>
    private static IEnumerable<(IOperation Value, Path Then)> Taken(ITupleOperation tuple, Path pending) =>
        pending.IsEmpty ? tuple.Elements.Select(element => (element, pending))
        : tuple.Elements.ElementAtOrDefault(pending.Peek()) is { } taken ? [(taken, pending.Pop())]
        : [];

    /// <summary>The element of a tuple that a field such as <c>Item2</c> or a named element reads, from 0.</summary>
    private static int? ElementOf(IFieldReferenceOperation field) =>
        field.Field.CorrespondingTupleField?.Name is { } name
        && name.StartsWith("Item", StringComparison.Ordinal)
        && int.TryParse(name.Substring(4), out int at)
            ? at - 1
            : null;

    /// <summary>The tuple elements to take, outermost first, before those still pending.</summary>
    private static Path Taking(Path pending, int[] path) =>
        Enumerable.Reverse(path).Aggregate(pending, (on, at) => on.Push(at));

    /// <summary>
    /// What a piece of text is cut or changed from by a library: a slice (<c>[..3]</c>), a letter, a span over it, a
    /// copy (<c>Trim()</c>, <c>new string(...)</c>): its object and its arguments.
    /// </summary>
    private static IEnumerable<IOperation>? CutFrom(IOperation? operation) =>
        operation switch
        {
            IImplicitIndexerReferenceOperation slice when IsPiece(slice.Type) => [slice.Instance],
            IPropertyReferenceOperation { Property.IsIndexer: true, Instance: { } whole } letter
                when IsPiece(letter.Type) && IsPiece(whole.Type) => [whole],
            IInvocationOperation { TargetMethod.DeclaringSyntaxReferences.IsEmpty: true } call
                when IsPiece(call.Type) && !IsStr(call.TargetMethod) => call.Instance is { } instance
                ? call.Arguments.Select(argument => argument.Value).Prepend(instance)
                : call.Arguments.Select(argument => argument.Value),
            IObjectCreationOperation creation when IsPiece(creation.Type) => creation.Arguments.Select(argument =>
                argument.Value
            ),
            _ => null,
        };

    /// <summary>A text, or a piece that text is made of: a letter, letters, a span over them.</summary>
    private static bool IsPiece(ITypeSymbol? type) =>
        type switch
        {
            { SpecialType: SpecialType.System_String or SpecialType.System_Char } => true,
            IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Char } => true,
            INamedTypeSymbol
            {
                Name: "Span" or "ReadOnlySpan" or "Memory" or "ReadOnlyMemory",
                ContainingNamespace.Name: "System",
                TypeArguments.Length: 1,
            } view => view.TypeArguments[0].SpecialType == SpecialType.System_Char,
            _ => false,
        };

    private static bool IsStr(ISymbol method) =>
        method is IMethodSymbol { Name: "Str" } str && str.ContainingType?.Name is "Localized" or "zelGlobalData";

    /// <summary>One report for each chain of <c>+</c>, at its outermost join, and for each <c>+=</c> of a text.</summary>
    private static void CheckJoin(OperationAnalysisContext context, Carriers carriers)
    {
        IOperation[] parts;
        switch (context.Operation)
        {
            case IBinaryOperation join when IsStringJoin(join) && !IsStringJoin(Outer(join)):
                parts = [.. Parts(join)];
                break;
            case ICompoundAssignmentOperation
            {
                OperatorKind: BinaryOperatorKind.Add,
                Type.SpecialType: SpecialType.System_String,
            } append:
                parts = [append.Target, .. Parts(append.Value)];
                break;
            default:
                return;
        }
        if (IsDeveloperLine(context.Operation) || InStr(context))
            return;
        string how = context.Operation is ICompoundAssignmentOperation ? "+=" : "+";
        if (parts.Any(IsText))
            context.ReportDiagnostic(Diagnostic.Create(Glued, context.Operation.Syntax.GetLocation(), how));
        else
            carriers.Joined(parts, context.Operation.Syntax.GetLocation(), how);
    }

    private static void CheckInterpolation(OperationAnalysisContext context, Carriers carriers)
    {
        var text = (IInterpolatedStringOperation)context.Operation;
        if (IsDeveloperLine(text))
            return;
        var parts = text.Parts.OfType<IInterpolationOperation>().Select(part => part.Expression).ToList();
        if (parts.Any(IsText))
            context.ReportDiagnostic(Diagnostic.Create(Glued, text.Syntax.GetLocation(), "interpolation"));
        else
            carriers.Joined(parts, text.Syntax.GetLocation(), "interpolation");
    }

    /// <summary><c>string.Concat</c>, <c>Join</c> and <c>Format</c>, and a <c>StringBuilder</c> given a text.</summary>
    private static void CheckConcat(OperationAnalysisContext context, Carriers carriers)
    {
        var call = (IInvocationOperation)context.Operation;
        string? how = call.TargetMethod switch
        {
            { Name: "Concat" or "Join" or "Format", ContainingType.SpecialType: SpecialType.System_String } => "string."
                + call.TargetMethod.Name,
            { Name: "Append" or "AppendLine" or "AppendFormat" or "Insert", ContainingType: var type }
                when IsStringBuilder(type) => "a StringBuilder",
            _ => null,
        };
        if (how is null || IsDeveloperLine(call) || InStr(context))
            return;
        var parts = call.Arguments.Select(argument => argument.Value).ToList();
        if (parts.Any(IsText))
            context.ReportDiagnostic(Diagnostic.Create(Glued, call.Syntax.GetLocation(), how));
        else
            carriers.Joined(parts.SelectMany(Elements), call.Syntax.GetLocation(), how);
    }

    /// <summary>The items of a <c>params</c> array or span, as <c>string.Join(", ", a, b)</c> hands them.</summary>
    private static IEnumerable<IOperation> Elements(IOperation value) =>
        Unwrapped(value) switch
        {
            IArrayCreationOperation { Initializer: { } items } => items.ElementValues,
            ICollectionExpressionOperation collection => collection.Elements,
            _ => [value],
        };

    /// <summary>
    /// A developer's line keeps its own words: a log line, and the rows and captions of the developer tools, which
    /// show a table's name beside its ids and files for the one who builds the content.
    /// </summary>
    private static bool IsDeveloperLine(IOperation operation) =>
        operation.Syntax.SyntaxTree.FilePath.Replace('\\', '/').Contains("/Client/Tools/") || IsLogged(operation);

    private static bool IsLogged(IOperation operation)
    {
        for (var at = operation.Parent; at is not null; at = at.Parent)
        {
            if (at is IInvocationOperation { TargetMethod.ContainingType.Name: "Log" or "DebugLog" })
                return true;
            if (
                at
                is not (
                    IArgumentOperation
                    or IConversionOperation
                    or IParenthesizedOperation
                    or IBinaryOperation
                    or IInterpolationOperation
                    or IInterpolatedStringOperation
                )
            )
                return false;
        }
        return false;
    }

    /// <summary><c>Str</c> itself fills its text's placeholders.</summary>
    private static bool InStr(OperationAnalysisContext context) =>
        context.ContainingSymbol is IMethodSymbol { Name: "Str" } method
        && method.ContainingType?.Name is "Localized" or "zelGlobalData";

    private static bool IsStringBuilder(ITypeSymbol? type) =>
        type is { Name: "StringBuilder", ContainingNamespace: { Name: "Text", ContainingNamespace.Name: "System" } };

    private static bool IsStringJoin(IOperation? operation) =>
        operation
            is IBinaryOperation { OperatorKind: BinaryOperatorKind.Add, Type.SpecialType: SpecialType.System_String };

    private static IEnumerable<IOperation> Parts(IOperation operation)
    {
        operation = Unwrapped(operation)!;
        if (operation is IBinaryOperation join && IsStringJoin(join))
            return Parts(join.LeftOperand).Concat(Parts(join.RightOperand));
        return [operation];
    }

    private static IOperation? Outer(IOperation operation)
    {
        var outer = operation.Parent;
        while (outer is IConversionOperation or IParenthesizedOperation)
            outer = outer.Parent;
        return outer;
    }

    private static IOperation? Unwrapped(IOperation? operation)
    {
        while (operation is IConversionOperation or IParenthesizedOperation)
            operation = operation is IConversionOperation conversion
                ? conversion.Operand
                : ((IParenthesizedOperation)operation).Operand;
        return operation;
    }

    /// <summary>
    /// A call of <c>Str</c>, a choice between texts of which one is such a call, or a local that was made from one,
    /// however many locals and library calls it passed through; each local is read once, which ends a round of locals
    /// given to each other.
    /// </summary>
    private static bool IsText(IOperation operation) =>
        IsText(operation, new(SymbolEqualityComparer.Default), Path.Empty);

    /// <summary>
    /// <paramref name="pending"/> holds the tuple elements still to be taken of the value (the next one on top): a
    /// tuple written out in place is followed to its element, through the locals and the <c>ItemN</c> that read it.
    /// </summary>
    private static bool IsText(IOperation operation, HashSet<ILocalSymbol> read, Path pending) =>
        Unwrapped(operation) switch
        {
            // However the local was given it: at its declaration, later, by a deconstruction, in a pattern or a loop.
            ILocalReferenceOperation local => read.Add(local.Local)
                && StateOwnershipAnalyzer
                    .ElementSourcesOf(local)
                    .Any(source => IsText(source.Value, read, Taking(pending, source.Path))),
            IArgumentOperation argument => IsText(argument.Value, read, pending),
            IArrayCreationOperation { Initializer: { } items } => items.ElementValues.Any(item =>
                IsText(item, read, pending)
            ),
            ICollectionExpressionOperation collection => collection.Elements.Any(item => IsText(item, read, pending)),
            IInvocationOperation call when IsStr(call.TargetMethod) => true,
            ITupleOperation tuple => Taken(tuple, pending).Any(element => IsText(element.Value, read, element.Then)),
            IFieldReferenceOperation { Instance: { } tuple } field when ElementOf(field) is { } at => IsText(
                tuple,
                read,
                pending.Push(at)
            ),
            // A library's change of a text (Str(Text.X).ToUpperInvariant(), .Trim()), and a piece cut from it (a
            // slice, a letter, a span), is still that text.
            var piece when CutFrom(piece) is { } whole => whole.Any(part => IsText(part, read, Path.Empty)),
            IConditionalOperation choice => IsText(choice.WhenTrue, read, pending)
                || choice.WhenFalse is { } no && IsText(no, read, pending),
            _ => false,
        };
}
