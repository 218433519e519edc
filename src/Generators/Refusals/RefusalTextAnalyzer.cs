using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Ironlark.Generators;

/// <summary>
/// Holds the refusal texts to one place each. Every result code has its text and title in the catalogue
/// (<c>RefusalCatalogue</c>); a set of <c>Refusals</c> names codes and writes a text of its own only where its request
/// words a code otherwise, in a family's <c>…Refusals.cs</c>. The build fails on a text written where the catalogue or
/// another set already has it, on a code that the catalogue lacks, and on a set written anywhere else.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class RefusalTextAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor IsDefault = BuildRule.Error(
        "REFUSAL001",
        "A refusal's text is the catalogue's own",
        "{0} already has this text in the refusal catalogue ({1}): name the code alone, {2}",
        "Usage"
    );

    private static readonly DiagnosticDescriptor WrittenTwice = BuildRule.Error(
        "REFUSAL002",
        "A refusal's text is written twice",
        "{0} is already answered this way at {1}: {2}",
        "Usage"
    );

    private static readonly DiagnosticDescriptor NotInCatalogue = BuildRule.Error(
        "REFUSAL003",
        "A refused code has no text",
        "{0} has no text in the refusal catalogue: add its row to content/refusals.csv",
        "Usage"
    );

    private static readonly DiagnosticDescriptor OutOfPlace = BuildRule.Error(
        "REFUSAL004",
        "A refusal set is written outside a refusals file",
        "Refusal sets are written in a family's <Family>Refusals.cs with constant codes and texts: move this one there",
        "Usage"
    );

    private static readonly DiagnosticDescriptor ToldByHand = BuildRule.Error(
        "REFUSAL006",
        "A refusal's handler words the refusal itself",
        "{0} tells the player of a refusal in words of its own: name the code in the request's refusal set (its text "
            + "is the catalogue's, or .Explain(code, text, title) in the family's refusals file), or call "
            + "RefusalCatalogue.Tell, and keep to the handler what it does beyond telling",
        "Usage"
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics =>
        [IsDefault, WrittenTwice, NotInCatalogue, OutOfPlace, ToldByHand];

    public override void Initialize(AnalysisContext context)
    {
        // The catalogue's rows are made from content/refusals.csv.
        context.ConfigureGeneratedCodeAnalysis(
            GeneratedCodeAnalysisFlags.Analyze | GeneratedCodeAnalysisFlags.ReportDiagnostics
        );
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var writes = new ConcurrentBag<Write>();
            start.RegisterOperationAction(
                operation => Collect((IInvocationOperation)operation.Operation, writes, operation.ReportDiagnostic),
                OperationKind.Invocation
            );
            var handlers = new Handlers();
            start.RegisterOperationAction(
                operation => handlers.Collect(operation, operation.ReportDiagnostic),
                OperationKind.Invocation
            );
            start.RegisterCompilationEndAction(end => handlers.Report(end.ReportDiagnostic));
            var wordings = Wordings(start.Options.AdditionalFiles, start.CancellationToken);
            start.RegisterCompilationEndAction(end =>
            {
                Check(writes, end.ReportDiagnostic);
                CheckWordings(writes, wordings, end.ReportDiagnostic);
            });
        });
    }

    /// <summary>What one call writes: a code, and the text or title it gives the code, if any.</summary>
    private sealed class Write(Kind kind, object code, string codeName, object? answer, string? answerName, Location at)
    {
        public Kind Kind { get; } = kind;
        public object Code { get; } = code;
        public string CodeName { get; } = codeName;
        public object? Answer { get; } = answer;
        public string? AnswerName { get; } = answerName;
        public Location At { get; } = at;
        public object? Title { get; set; }
    }

    private enum Kind
    {
        /// <summary>A line of the catalogue: code, text and title.</summary>
        Default,

        /// <summary>A code named with the catalogue's answer.</summary>
        Named,

        /// <summary>A code with a text of the set's own.</summary>
        Text,

        /// <summary>A code with the catalogue's text under a title of the set's own.</summary>
        Title,
    }

    private static void Collect(
        IInvocationOperation call,
        ConcurrentBag<Write> writes,
        System.Action<Diagnostic> report
    )
    {
        var method = call.TargetMethod;
        string? owner = method.ContainingType?.Name;
        if (method.ContainingType?.ContainingNamespace?.ToDisplayString() != "Ironlark.Client")
            return;
        var codes = call.Arguments.Where(argument => IsResultCode(argument.Parameter?.Type)).ToList();
        if (codes.Count == 0)
            return;
        if (owner == "RefusalCatalogue" && method.Name == "Default")
        {
            var write = Read(call, Kind.Default, codes[0], "text");
            if (write is not null)
            {
                write.Title = Constant(call, "title");
                writes.Add(write);
            }
            return;
        }
        if (owner == "RefusalCatalogue")
        {
            // A handler that shows the catalogue's answer itself names a code that the sheet must have.
            if (Read(call, Kind.Named, codes[0], null) is { } shown)
                writes.Add(shown);
            return;
        }
        if (owner is not ("Refusals" or "Reply") || method.Name is not ("Explain" or "Of" or "Titled"))
            return;
        string path = call.Syntax.SyntaxTree.FilePath;
        bool inPlace = System.IO.Path.GetFileName(path).EndsWith("Refusals.cs", System.StringComparison.Ordinal);
        var read = method.Name switch
        {
            "Of" => codes.SelectMany(Elements).Select(code => Read(call, Kind.Named, code, null)).ToList(),
            "Titled" => [Read(call, Kind.Title, codes[0], "title")],
            _ when method.Parameters.Any(parameter => parameter.Name == "text") =>
            [
                Read(call, Kind.Text, codes[0], "text"),
            ],
            _ => [Read(call, Kind.Named, codes[0], null)],
        };
        if (!inPlace || read.Any(write => write is null))
        {
            report(Diagnostic.Create(OutOfPlace, call.Syntax.GetLocation()));
            return;
        }
        foreach (var write in read)
        {
            if (write!.Kind == Kind.Text)
                write.Title = Constant(call, "title");
            writes.Add(write);
        }
    }

    /// <summary>The codes of a <c>params</c> argument, or the one code of a plain one.</summary>
    private static IEnumerable<IOperation> Elements(IArgumentOperation argument) =>
        argument.Value is IArrayCreationOperation { Initializer: { } initializer }
            ? initializer.ElementValues
            : [argument.Value];

    private static Write? Read(IInvocationOperation call, Kind kind, IOperation code, string? answerParameter)
    {
        var value = code is IArgumentOperation argument ? argument.Value : code;
        if (!value.ConstantValue.HasValue || value.ConstantValue.Value is null)
            return null;
        object? answer = null;
        string? answerName = null;
        if (answerParameter is not null)
        {
            var given = call.Arguments.FirstOrDefault(each => each.Parameter?.Name == answerParameter);
            if (given is null || !given.Value.ConstantValue.HasValue)
                return null;
            answer = given.Value.ConstantValue.Value;
            answerName = NameOf(given.Value);
        }
        return new Write(kind, value.ConstantValue.Value, NameOf(value), answer, answerName, call.Syntax.GetLocation());
    }

    private static object? Constant(IInvocationOperation call, string parameter) =>
        call.Arguments.FirstOrDefault(each => each.Parameter?.Name == parameter)?.Value.ConstantValue
            is { HasValue: true } constant
            ? constant.Value
            : null;

    private static string NameOf(IOperation value) =>
        value is IFieldReferenceOperation field ? field.Field.Name
        : value is IConversionOperation conversion ? NameOf(conversion.Operand)
        : value.Syntax.ToString();

    private static bool IsResultCode(ITypeSymbol? type) =>
        type is IArrayTypeSymbol array
            ? IsResultCode(array.ElementType)
            : type is { Name: "ResultCodeType", TypeKind: TypeKind.Enum };

    private static void Check(ConcurrentBag<Write> writes, System.Action<Diagnostic> report)
    {
        var ordered = writes.OrderBy(write => write.At.SourceTree?.FilePath).ThenBy(write => write.At.SourceSpan.Start);
        var catalogue = new Dictionary<object, Write>();
        var seen = new Dictionary<(Kind, object, object?), Write>();
        foreach (var write in ordered.Where(write => write.Kind == Kind.Default))
        {
            if (catalogue.TryGetValue(write.Code, out var first))
                report(Diagnostic.Create(WrittenTwice, write.At, write.CodeName, Where(first), "keep one row"));
            else
                catalogue[write.Code] = write;
        }
        foreach (var write in ordered.Where(write => write.Kind != Kind.Default))
        {
            if (!catalogue.TryGetValue(write.Code, out var fallback))
            {
                report(Diagnostic.Create(NotInCatalogue, write.At, write.CodeName));
                continue;
            }
            bool sameAsCatalogue = write.Kind switch
            {
                Kind.Text => Equals(write.Answer, fallback.Answer),
                Kind.Title => Equals(write.Answer, fallback.Title),
                _ => false,
            };
            if (sameAsCatalogue)
            {
                string instead =
                    write.Kind == Kind.Text && !Equals(write.Title, fallback.Title)
                        ? $"Titled({write.CodeName}, title)"
                        : $"Explain({write.CodeName})";
                report(Diagnostic.Create(IsDefault, write.At, write.CodeName, Where(fallback), instead));
                continue;
            }
            if (write.Kind == Kind.Named)
                continue;
            var key = (write.Kind, write.Code, write.Answer);
            if (seen.TryGetValue(key, out var earlier))
                report(
                    Diagnostic.Create(
                        WrittenTwice,
                        write.At,
                        $"{write.CodeName} with {write.AnswerName}",
                        Where(earlier),
                        "use that set, or make the answer the sheet's or one of Refused"
                    )
                );
            else
                seen[key] = write;
        }
    }

    /// <summary>The English of every text id, from the text files handed to the build.</summary>
    private static Dictionary<int, string> Wordings(
        ImmutableArray<AdditionalText> files,
        System.Threading.CancellationToken cancel
    )
    {
        var sheet = new TextSheet((_, _, _) => { });
        foreach (var file in files)
        {
            string folder = System.IO.Path.GetFileName(System.IO.Path.GetDirectoryName(file.Path));
            if (folder == "texts" && file.Path.EndsWith(".csv", System.StringComparison.Ordinal))
                sheet.Read(file.Path, file.GetText(cancel)?.ToString() ?? "");
        }
        return sheet.Rows.ToDictionary(row => row.Id, row => row.English);
    }

    /// <summary>
    /// One wording is one text: a refusal's text under a second id with the same words is the wording written twice.
    /// </summary>
    private static void CheckWordings(
        ConcurrentBag<Write> writes,
        Dictionary<int, string> wordings,
        System.Action<Diagnostic> report
    )
    {
        var first = new Dictionary<string, Write>();
        var ordered = writes
            .Where(write => write.Kind is Kind.Default or Kind.Text)
            .OrderBy(write => write.Kind)
            .ThenBy(write => write.At.SourceTree?.FilePath)
            .ThenBy(write => write.At.SourceSpan.Start);
        foreach (var write in ordered)
        {
            if (write.Answer is not int id || !wordings.TryGetValue(id, out string? words))
                continue;
            if (!first.TryGetValue(words, out var earlier))
                first[words] = write;
            else if (!Equals(earlier.Answer, write.Answer))
                report(
                    Diagnostic.Create(
                        WrittenTwice,
                        write.At,
                        $"{write.CodeName} with {write.AnswerName}",
                        Where(earlier),
                        $"{earlier.AnswerName} has the same words: keep that one text and name it here"
                    )
                );
        }
    }

    /// <summary>
    /// The handlers of a refusal (<c>.On(code, handler)</c>, <c>.WhenRefused(handler)</c>): a lambda, a method group,
    /// or a method that such a lambda calls. A popup in one that only tells (<c>Popups.Ok</c>, <c>Notice</c>,
    /// <c>Error</c>, <c>Alarm</c>) with a text from <c>Str</c> words the refusal by hand. Words that the reply itself
    /// carries, and a popup that asks, are no such wording.
    /// </summary>
    private sealed class Handlers
    {
        private readonly ConcurrentDictionary<ISymbol, byte> m_Handlers = new(SymbolEqualityComparer.Default);
        private readonly ConcurrentBag<(ISymbol Within, Location At, string Popup)> m_Tells = [];

        // The lambdas kept in a local and handed over by it, and the popups told in lambdas that are not handed over
        // themselves, by where the lambda is written.
        private readonly ConcurrentDictionary<Location, byte> m_HandlerLambdas = new();
        private readonly ConcurrentBag<(Location Lambda, Location At, string Popup)> m_LambdaTells = [];

        public void Collect(OperationAnalysisContext context, System.Action<Diagnostic> report)
        {
            var call = (IInvocationOperation)context.Operation;
            if (IsHandlerTaker(call.TargetMethod))
            {
                foreach (var argument in call.Arguments)
                    Handed(Unwrapped(argument.Value), 0);
                return;
            }
            // The catalogue's own answers are what a handler is told to call.
            if (!TellsByHand(call) || context.ContainingSymbol.ContainingType?.Name == "RefusalCatalogue")
                return;
            string popup = "Popups." + call.TargetMethod.Name;
            if (InHandlerLambda(call))
                report(Diagnostic.Create(ToldByHand, call.Syntax.GetLocation(), popup));
            else if (Within(call, context.ContainingSymbol) is { } within)
                m_Tells.Add((within.OriginalDefinition, call.Syntax.GetLocation(), popup));
            else
                foreach (var lambda in call.Syntax.Ancestors().OfType<LambdaExpressionSyntax>())
                    m_LambdaTells.Add((lambda.GetLocation(), call.Syntax.GetLocation(), popup));
        }

        /// <summary>
        /// A handler handed over: a method group, a lambda and what it calls, a choice of them, or a local that holds one.
        /// <paramref name="depth"/> counts the choices and locals on the way (a lambda reached through one is told of
        /// where it is written); each local is read once, which ends a round of locals given to each other.
        /// </summary>
        private void Handed(IOperation value, int depth, HashSet<ILocalSymbol>? read = null)
        {
            switch (value)
            {
                case IMethodReferenceOperation reference:
                    m_Handlers.TryAdd(reference.Method.OriginalDefinition, 0);
                    break;
                case IAnonymousFunctionOperation lambda:
                    if (depth > 0)
                        m_HandlerLambdas.TryAdd(lambda.Syntax.GetLocation(), 0);
                    foreach (var inner in lambda.Body.Descendants().OfType<IInvocationOperation>())
                        // A popup that the lambda calls is told of at the lambda; its own body is no handler.
                        if (!inner.TargetMethod.DeclaringSyntaxReferences.IsEmpty && !IsPopup(inner.TargetMethod))
                            m_Handlers.TryAdd(inner.TargetMethod.OriginalDefinition, 0);
                    break;
                case IConditionalOperation choice:
                    Handed(Unwrapped(choice.WhenTrue), depth + 1, read);
                    if (choice.WhenFalse is { } otherwise)
                        Handed(Unwrapped(otherwise), depth + 1, read);
                    break;
                // Given at its declaration or later (told = _ => ...), as the ownership rule reads a local.
                case ILocalReferenceOperation local
                    when (read ??= new(SymbolEqualityComparer.Default)).Add(local.Local):
                    foreach (var given in StateOwnershipAnalyzer.SourcesOf(local))
                        Handed(Unwrapped(given), depth + 1, read);
                    break;
            }
        }

        public void Report(System.Action<Diagnostic> report)
        {
            var told = m_Tells
                .Where(tell => m_Handlers.ContainsKey(tell.Within))
                .Select(tell => (tell.At, tell.Popup))
                .Concat(
                    m_LambdaTells
                        .Where(tell => m_HandlerLambdas.ContainsKey(tell.Lambda))
                        .Select(tell => (tell.At, tell.Popup))
                )
                .Distinct()
                .OrderBy(each => each.At.SourceTree?.FilePath)
                .ThenBy(each => each.At.SourceSpan.Start);
            foreach (var (at, popup) in told)
                report(Diagnostic.Create(ToldByHand, at, popup));
        }
    }

    private static bool IsHandlerTaker(IMethodSymbol method) =>
        method.Name is "On" or "OnUnlogged" or "OnAnyOther" or "WhenRefused"
        && method.ContainingType is { Name: "Reply" }
        && method.ContainingType.ContainingNamespace?.ToDisplayString() == "Ironlark.Client";

    private static bool IsPopup(IMethodSymbol method) =>
        method.ContainingType is { Name: "Popups", ContainingType: null };

    /// <summary>A popup that only tells, given a text of our own as its message.</summary>
    private static bool TellsByHand(IInvocationOperation call)
    {
        if (!IsPopup(call.TargetMethod))
            return false;
        return call.TargetMethod.Name switch
        {
            "Notice" or "Error" => true,
            "Ok" or "Alarm" => call.Arguments.Any(argument =>
                argument.Parameter?.Name == "message" && HoldsText(argument.Value)
            ),
            _ => false,
        };
    }

    /// <summary>
    /// A text from <c>Str</c> without run-time parts, which a set could give as well. A text filled at the moment
    /// (a season's number, the refused code's number) is the handler's own to word.
    /// </summary>
    private static bool HoldsText(IOperation value) =>
        value switch
        {
            IInvocationOperation call when IsStr(call.TargetMethod) => call
                .Arguments.Skip(1)
                .All(argument => argument.Value is IArrayCreationOperation { Initializer.ElementValues.Length: 0 }),
            _ => value.ChildOperations.Any(HoldsText),
        };

    private static bool IsStr(IMethodSymbol method) =>
        method.Name == "Str" && method.ContainingType?.Name is "Localized" or "zelGlobalData";

    /// <summary>Whether a call is written in a lambda handed to a refusal's handler.</summary>
    private static bool InHandlerLambda(IOperation operation)
    {
        for (var at = operation.Parent; at is not null; at = at.Parent)
        {
            if (at is not IAnonymousFunctionOperation lambda)
                continue;
            var handed = lambda.Parent;
            while (handed is IDelegateCreationOperation or IConversionOperation)
                handed = handed.Parent;
            if (
                handed is IArgumentOperation { Parent: IInvocationOperation taker }
                && IsHandlerTaker(taker.TargetMethod)
            )
                return true;
        }
        return false;
    }

    /// <summary>The method or local function that a call is written in, outside any lambda.</summary>
    private static ISymbol? Within(IOperation operation, ISymbol containing)
    {
        for (var at = operation.Parent; at is not null; at = at.Parent)
        {
            if (at is ILocalFunctionOperation local)
                return local.Symbol;
            if (at is IAnonymousFunctionOperation)
                return null;
        }
        return containing as IMethodSymbol;
    }

    private static IOperation Unwrapped(IOperation value)
    {
        while (value is IDelegateCreationOperation or IConversionOperation)
            value = value is IDelegateCreationOperation creation
                ? creation.Target
                : ((IConversionOperation)value).Operand;
        return value;
    }

    private static string Where(Write write)
    {
        var line = write.At.GetMappedLineSpan();
        return $"{System.IO.Path.GetFileName(line.Path)}:{line.StartLinePosition.Line + 1}";
    }
}
