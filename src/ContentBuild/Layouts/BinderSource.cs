using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ironlark.ContentBuild;

/// <summary>What kind of class binds a name: window logic, a row copied from a template, or a helper.</summary>
internal enum BinderKind
{
    Window,
    Row,
    Helper,
}

/// <summary>A widget's name as the source writes it: written out, or with holes ("ItemName_Label{n}").</summary>
internal sealed partial class NameShape
{
    private readonly IReadOnlyList<string?> _parts;
    private Regex? _pattern;

    private NameShape(IReadOnlyList<string?> parts, bool fromData, bool found = false) =>
        (_parts, FromData, IsFound) = (parts, fromData, found);

    /// <summary>A name that the data gives, through the one helper for it.</summary>
    public static readonly NameShape Data = new([], true);

    /// <summary>The name of a node that the binder has already found, which therefore is there.</summary>
    public static readonly NameShape Found = new([null], false, true);

    /// <summary>Whether the name is that of a node already found, so that there is nothing to check.</summary>
    public bool IsFound { get; }

    public static NameShape Of(IEnumerable<string?> parts)
    {
        List<string?> merged = [];
        foreach (string? part in parts)
        {
            if (part is not null && merged.Count > 0 && merged[^1] is { } last)
                merged[^1] = last + part;
            else if (part is not null || merged.Count == 0 || merged[^1] is not null)
                merged.Add(part);
        }
        return new(merged, false);
    }

    public static NameShape Exact(string name) => new([name], false);

    public bool FromData { get; }
    public bool IsExact => _parts.All(part => part is not null);
    public IReadOnlyList<string?> Parts => _parts;

    /// <summary>The shape with a series' placeholder filled in as its first member, or left a hole if that is unknown.</summary>
    public NameShape Member(string? first) =>
        Of(
            _parts.SelectMany(part =>
                part is null
                    ? [null]
                    : Placeholder()
                        .Split(part)
                        .Chunk(2)
                        .SelectMany(pair =>
                            pair.Length == 1
                                ? [pair[0]]
                                : new[]
                                {
                                    pair[0],
                                    first is null ? null : string.Format($"{{0{pair[1]}}}", int.Parse(first)),
                                }
                        )
            )
        );

    // The placeholder of a series, with its format if it has one, caught so that the first member can be formatted alike.
    [GeneratedRegex(@"\{0((?::[^}]*)?)\}")]
    private static partial Regex Placeholder();

    /// <summary>Whether the shape has enough written out to say anything: a name that is all holes matches any.</summary>
    public bool IsReadable => FromData || IsFound || _parts.Any(part => !string.IsNullOrEmpty(part));

    public bool IsIn(IReadOnlySet<string> names)
    {
        if (IsExact)
            return names.Contains(string.Concat(_parts));
        _pattern ??= new Regex(
            "^" + string.Concat(_parts.Select(part => part is null ? ".+" : Regex.Escape(part))) + "$",
            RegexOptions.CultureInvariant
        );
        return names.Any(_pattern.IsMatch);
    }

    public override string ToString() =>
        FromData ? "(from data)"
        : IsFound ? "(found)"
        : string.Concat(_parts.Select(part => part ?? "{n}"));
}

/// <summary>One name that a binder call needs, in one of the ways the call is reached.</summary>
internal sealed record BoundUse(
    Place Place,
    string Class,
    BinderKind Kind,
    IReadOnlyList<string> Layouts,
    NameShape Name,
    bool MayBeMissing,
    string? Problem = null
)
{
    /// <summary>The call, the same for all the ways it is reached.</summary>
    public int Call { get; init; }

    /// <summary>Names that the code makes sure of before the call: it binds only in layouts that have them.</summary>
    public IReadOnlyList<string> Present { get; init; } = [];
}

/// <summary>
/// Reads the client's window code for its binder calls, and works out for each the layouts it binds in and the name it
/// needs. A binder or a name handed in as a parameter is followed to every call that hands it over.
/// </summary>
internal sealed class BinderSource
{
    private const string Binder = "WindowBinder";
    private const string Attribute = "BindsIn";
    private const string RowBase = "ListRow";
    private const int DeepestCaller = 6;

    /// <summary>The binder's calls that take a widget's name first, and whether the widget may be missing.</summary>
    private static readonly Dictionary<string, bool> Calls = new(StringComparer.Ordinal)
    {
        ["Find"] = false,
        ["TryFind"] = true,
        ["Label"] = false,
        ["Sprite"] = false,
        ["Button"] = false,
        ["Buttons"] = false,
        ["OnClick"] = false,
        ["Row"] = false,
        ["Within"] = false,
        ["Series"] = false,
        ["List"] = false,
        ["Grid"] = false,
    };

    private readonly Dictionary<string, ClassFacts> _classes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _constants = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (bool Found, int Value)> _numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SyntaxNode>> _callsByName = new(StringComparer.Ordinal);
    private readonly IReadOnlyDictionary<string, string> _logicWindows;
    private readonly List<(string File, SyntaxTree Tree)> _trees = [];

    /// <param name="files">The source files, by their full path.</param>
    /// <param name="logicWindows">The window of each logic class.</param>
    public BinderSource(IEnumerable<(string Path, string Text)> files, IReadOnlyDictionary<string, string> logicWindows)
    {
        _logicWindows = logicWindows;
        foreach (var (path, text) in files)
        {
            var tree = CSharpSyntaxTree.ParseText(text, path: path);
            _trees.Add((path, tree));
            var root = tree.GetRoot();
            foreach (var type in root.DescendantNodes().OfType<TypeDeclarationSyntax>())
                Note(type);
            foreach (var node in root.DescendantNodes())
            {
                if (CalledName(node) is { } name)
                {
                    if (!_callsByName.TryGetValue(name, out var calls))
                        _callsByName[name] = calls = [];
                    calls.Add(node);
                }
            }
        }
        foreach (var (key, facts) in _classes)
            Settle(key, facts);
    }

    /// <summary>Once all classes are known: which are rows, and what the layouts that they name by constant are.</summary>
    private void Settle(string key, ClassFacts facts)
    {
        if (IsRow(facts, 0))
            facts.Kind = BinderKind.Row;
        else if (key.Contains('.') && _classes[key[..key.LastIndexOf('.')]].Kind == BinderKind.Window)
            facts.Kind = BinderKind.Window;
        if (facts.Layouts is not { } layouts)
            return;
        for (int i = 0; i < layouts.Count; i++)
        {
            if (layouts[i].StartsWith('='))
            {
                string written = layouts[i][1..];
                layouts[i] =
                    _constants.GetValueOrDefault(written.Contains('.') ? written : $"{facts.Name}.{written}")
                    ?? written;
            }
        }
    }

    private bool IsRow(ClassFacts facts, int depth) =>
        depth < DeepestCaller
        && facts.Bases.Any(name =>
            name == RowBase || _classes.Values.Any(other => other.Name == name && IsRow(other, depth + 1))
        );

    /// <summary>Every name of every binder call, once for each way the call is reached.</summary>
    public IEnumerable<BoundUse> Uses()
    {
        foreach (var (_, tree) in _trees)
        {
            foreach (var call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                if (
                    call.Expression is MemberAccessExpressionSyntax access
                    && Calls.TryGetValue(access.Name.Identifier.Text, out bool mayBeMissing)
                    && IsBinder(access.Expression)
                )
                {
                    foreach (var use in UsesOf(call, access, mayBeMissing))
                        yield return use;
                }
            }
        }
    }

    /// <summary>
    /// The places that copy a row from a template ("Show&lt;zelGUI_Shop_ListItem, ...&gt;(template, ...)", "Add", "TryAdd",
    /// "Spawn", a binder's "List"), with the row's class, the template as written, and the templates the row names.
    /// </summary>
    public IEnumerable<(Place Place, string Row, string Template, IReadOnlyList<string> Named)> Copies()
    {
        foreach (var (_, tree) in _trees)
        {
            foreach (var call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                if (
                    call.Expression is not MemberAccessExpressionSyntax { Name: GenericNameSyntax generic }
                    || generic.Identifier.Text is not ("Show" or "Add" or "TryAdd" or "Spawn" or "List")
                    || TypeName(generic.TypeArgumentList.Arguments[0]) is not { } row
                    || _classes.Values.Where(facts => facts.Name == row).ToList()
                        is not [{ Kind: BinderKind.Row } facts]
                )
                    continue;
                int position = generic.Identifier.Text == "List" ? 1 : 0;
                if (call.ArgumentList.Arguments.Count <= position)
                    continue;
                var template = call.ArgumentList.Arguments[position].Expression;
                foreach (var shape in Read(template, Context.Top, 0).Concat(FieldValue(template)))
                {
                    if (shape is { IsExact: true })
                        yield return (PlaceOf(call), row, shape.ToString(), facts.Layouts ?? DerivedLayouts(facts));
                }
            }
        }
    }

    /// <summary>A template named by a field that is set where it is declared and nowhere else.</summary>
    private IEnumerable<NameShape> FieldValue(ExpressionSyntax expression)
    {
        if (
            expression is IdentifierNameSyntax identifier
            && LocalOf(identifier) is null
            && ConstantIn(EnclosingType(identifier), identifier.Identifier.Text) is null
            && FieldOf(identifier)?.Initializer?.Value is LiteralExpressionSyntax literal
            && literal.IsKind(SyntaxKind.StringLiteralExpression)
        )
            yield return NameShape.Exact(literal.Token.ValueText);
    }

    private IEnumerable<BoundUse> UsesOf(
        InvocationExpressionSyntax call,
        MemberAccessExpressionSyntax access,
        bool mayBeMissing
    )
    {
        var place = PlaceOf(call);
        var facts = _classes[KeyOf(EnclosingType(call)!)];
        string verb = access.Name.Identifier.Text;
        var names = NamesOf(call, verb);
        int id = call.SpanStart ^ place.File.GetHashCode(StringComparison.Ordinal);
        foreach (var context in Contexts(call, 0))
        {
            List<string> present = [];
            if (IsSwitchedOff(call, context, present))
                continue;
            List<Scope> scopes = [.. ScopesOf(access.Expression, context)];
            List<NameShape?> shapes = [.. names.SelectMany(name => ShapesOf(name, context))];
            foreach (var scope in scopes)
            {
                foreach (var shape in shapes)
                {
                    if (scope.Problem is not null)
                        yield return new BoundUse(
                            scope.At,
                            scope.Class,
                            facts.Kind,
                            [],
                            NameShape.Data,
                            false,
                            scope.Problem
                        );
                    else if (shape is null)
                        yield return new BoundUse(
                            place,
                            facts.Name,
                            facts.Kind,
                            [],
                            NameShape.Data,
                            false,
                            $"{facts.Name} binds a name that the build cannot read; write it out, as a Series, or through LayoutName.FromData"
                        )
                        {
                            Call = id,
                        };
                    else
                        yield return new BoundUse(place, facts.Name, facts.Kind, scope.Layouts, shape, mayBeMissing)
                        {
                            Call = id,
                            Present = present,
                        };
                }
            }
        }
    }

    /// <summary>The arguments of a call that name widgets, and how each reads as a name.</summary>
    private static List<(ExpressionSyntax Expression, bool Series, string? First)> NamesOf(
        InvocationExpressionSyntax call,
        string verb
    )
    {
        var arguments = call.ArgumentList.Arguments;
        List<(ExpressionSyntax, bool, string?)> names = [];
        if (arguments.Count == 0)
            return names;
        bool series = verb is "Series" or "Buttons";
        string? first = "1";
        if (series)
        {
            int position = verb == "Series" ? 1 : 2;
            var given =
                arguments.FirstOrDefault(argument => argument.NameColon?.Name.Identifier.Text == "first")
                ?? (arguments.Count > position && arguments[position].NameColon is null ? arguments[position] : null);
            if (given is not null)
                first = given.Expression is LiteralExpressionSyntax literal ? literal.Token.ValueText : null;
        }
        names.Add((arguments[0].Expression, series, first));
        if (verb == "Grid")
        {
            var scroll =
                arguments.FirstOrDefault(argument => argument.NameColon?.Name.Identifier.Text == "scroll")
                ?? (arguments.Count > 1 && arguments[1].NameColon is null ? arguments[1] : null);
            if (
                scroll is not null
                && scroll.Expression is not LiteralExpressionSyntax { RawKind: (int)SyntaxKind.NullLiteralExpression }
            )
                names.Add((scroll.Expression, false, null));
        }
        return names;
    }

    private IEnumerable<NameShape?> ShapesOf(
        (ExpressionSyntax Expression, bool Series, string? First) name,
        Context context
    )
    {
        foreach (var shape in Read(name.Expression, context, 0))
        {
            var member = shape is null || !name.Series ? shape : shape.Member(name.First);
            yield return member is { IsReadable: true } ? member : null;
        }
    }

    /// <summary>
    /// Whether the call is on a branch that a flag given by a caller turns off, such as a sheet's difference labels in a
    /// window that shows no difference. A branch taken only where the layout has a widget ("TryFind(name) is null ?
    /// null : ...") adds that name to <paramref name="present"/>.
    /// </summary>
    private bool IsSwitchedOff(SyntaxNode call, Context context, List<string> present)
    {
        for (var (site, level) = (call, context); site is not null; (site, level) = (level.Site!, level.Caller!))
        {
            for (
                SyntaxNode? child = site, scope = site.Parent;
                scope is not null and not MemberDeclarationSyntax;
                (child, scope) = (scope, scope.Parent)
            )
            {
                var (condition, wanted) = scope switch
                {
                    ConditionalExpressionSyntax conditional when child == conditional.WhenTrue => (
                        conditional.Condition,
                        true
                    ),
                    ConditionalExpressionSyntax conditional when child == conditional.WhenFalse => (
                        conditional.Condition,
                        false
                    ),
                    IfStatementSyntax branch when child == branch.Statement => (branch.Condition, true),
                    IfStatementSyntax branch when child == branch.Else => (branch.Condition, false),
                    _ => (null, false),
                };
                if (condition is null)
                    continue;
                if (Flag(condition, level) is { } value && value != wanted)
                    return true;
                if (Found(condition) is var (name, found) && found == wanted)
                    present.Add(name);
            }
            if (level.Site is null)
                break;
        }
        return false;
    }

    private static bool? Flag(ExpressionSyntax condition, Context context) =>
        condition switch
        {
            PrefixUnaryExpressionSyntax not when not.IsKind(SyntaxKind.LogicalNotExpression) => !Flag(
                not.Operand,
                context
            ),
            LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.TrueLiteralExpression) => true,
            LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.FalseLiteralExpression) => false,
            IdentifierNameSyntax identifier
                when ParameterOf(identifier) is { } parameter && context.Argument(parameter) is { } argument => Flag(
                argument.Expression,
                argument.Caller
            ),
            IsPatternExpressionSyntax
            {
                Pattern: ConstantPatternSyntax { Expression: LiteralExpressionSyntax nothing }
            } test when nothing.IsKind(SyntaxKind.NullLiteralExpression) => IsNull(test.Expression, context),
            _ => null,
        };

    /// <summary>Whether a parameter was given nothing ("fx: null"), something, or what cannot be told.</summary>
    private static bool? IsNull(ExpressionSyntax expression, Context context)
    {
        if (expression is not IdentifierNameSyntax identifier || ParameterOf(identifier) is not { } parameter)
            return null;
        if (context.Argument(parameter) is var (argument, caller))
            return argument is IdentifierNameSyntax ? IsNull(argument, caller) : IsNull(argument);
        return parameter.Default is { } fallback ? IsNull(fallback.Value) : null;
    }

    private static bool? IsNull(ExpressionSyntax given) =>
        given switch
        {
            LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.NullLiteralExpression) => true,
            LiteralExpressionSyntax or InterpolatedStringExpressionSyntax or BinaryExpressionSyntax => false,
            _ => null,
        };

    /// <summary>For a test of whether a widget is there ("TryFind("Slot2") is null"), its name and the outcome that means it is.</summary>
    private static (string Name, bool Found)? Found(ExpressionSyntax condition)
    {
        var (tested, found) = condition switch
        {
            IsPatternExpressionSyntax { Pattern: ConstantPatternSyntax } test => (test.Expression, false),
            IsPatternExpressionSyntax { Pattern: UnaryPatternSyntax } test => (test.Expression, true),
            IsPatternExpressionSyntax { Pattern: RecursivePatternSyntax } test => (test.Expression, true),
            BinaryExpressionSyntax equal when equal.IsKind(SyntaxKind.EqualsExpression) => (equal.Left, false),
            BinaryExpressionSyntax unequal when unequal.IsKind(SyntaxKind.NotEqualsExpression) => (unequal.Left, true),
            _ => ((ExpressionSyntax?)null, false),
        };
        return
            tested
                is InvocationExpressionSyntax
                {
                    Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "TryFind" },
                    ArgumentList.Arguments: [{ Expression: LiteralExpressionSyntax name }],
                }
            ? (name.Token.ValueText, found)
            : null;
    }

    // ---- Names -------------------------------------------------------------------------------------------------

    /// <summary>The shapes an expression may take as a name; null for one that cannot be read.</summary>
    private IEnumerable<NameShape?> Read(ExpressionSyntax expression, Context context, int depth)
    {
        switch (expression)
        {
            case LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.StringLiteralExpression):
                return [NameShape.Exact(literal.Token.ValueText)];
            case ParenthesizedExpressionSyntax parenthesized:
                return Read(parenthesized.Expression, context, depth);
            case ConditionalExpressionSyntax conditional:
                return [.. Read(conditional.WhenTrue, context, depth), .. Read(conditional.WhenFalse, context, depth)];
            case InterpolatedStringExpressionSyntax interpolated:
                return Interpolation(interpolated);
            case BinaryExpressionSyntax binary when binary.IsKind(SyntaxKind.AddExpression):
                return Joined(binary, context, depth);
            case InvocationExpressionSyntax invocation when IsDataName(invocation):
                return [NameShape.Data];
            case InvocationExpressionSyntax
            {
                Expression: MemberAccessExpressionSyntax
                {
                    Name.Identifier.Text: "ToString",
                    Expression: IdentifierNameSyntax item
                },
                ArgumentList.Arguments.Count: 0,
            } when ItemsNamed(item) is { } items:
                return items.Select(value =>
                    value switch
                    {
                        MemberAccessExpressionSyntax member => NameShape.Exact(member.Name.Identifier.Text),
                        IdentifierNameSyntax named => NameShape.Exact(named.Identifier.Text),
                        _ => null,
                    }
                );
            case MemberAccessExpressionSyntax { Name.Identifier.Text: "Name" } named when IsFoundNode(named.Expression):
                return [NameShape.Found];
            case InvocationExpressionSyntax invocation when IsFormat(invocation):
                return [Format(invocation)];
            case IdentifierNameSyntax identifier:
                return ReadIdentifier(identifier, context, depth);
            case MemberAccessExpressionSyntax access when Constant(access) is { } value:
                return [NameShape.Exact(value)];
            default:
                return [null];
        }
    }

    /// <summary>A node, or a widget on one, that a binder found, being a member of a series it bound.</summary>
    private bool IsFoundNode(ExpressionSyntax expression) =>
        expression switch
        {
            MemberAccessExpressionSyntax { Name.Identifier.Text: "Node" } widget => IsFoundNode(widget.Expression),
            IdentifierNameSyntax identifier => IsSeries(ItemsSource(identifier))
                || Deconstructed(identifier) is ({ } list, 1)
                    && list
                        is InvocationExpressionSyntax
                        {
                            Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "Index" } indexed,
                        }
                    && IsSeries(indexed.Expression),
            _ => false,
        };

    private bool IsSeries(ExpressionSyntax? list) =>
        list
            is InvocationExpressionSyntax
            {
                Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "Series" or "Buttons" } series,
            }
        && IsBinder(series.Expression);

    private IEnumerable<NameShape?> Joined(BinaryExpressionSyntax binary, Context context, int depth)
    {
        foreach (var left in Read(binary.Left, context, depth))
        {
            foreach (var right in Read(binary.Right, context, depth))
                yield return left is null || right is null ? HoleOrNull(left, right)
                : left.FromData || right.FromData ? NameShape.Data
                : NameShape.Of([.. left.Parts, .. right.Parts]);
        }
    }

    // A piece that cannot be read is a hole in a joined name, as long as the other piece gives the name a shape.
    private static NameShape? HoleOrNull(NameShape? left, NameShape? right)
    {
        var known = left ?? right;
        if (known is null || known.FromData)
            return null;
        return left is null ? NameShape.Of([null, .. known.Parts]) : NameShape.Of([.. known.Parts, null]);
    }

    /// <summary>
    /// An interpolated name. A hole that counts through a loop with written bounds ("for (int n = 1; n &lt;= Places;
    /// n++)") gives each of its names in full; any other hole is left open, to match any name the layout has.
    /// </summary>
    private IEnumerable<NameShape> Interpolation(InterpolatedStringExpressionSyntax interpolated)
    {
        List<List<string?>> names =
        [
            [],
        ];
        foreach (var content in interpolated.Contents)
        {
            if (content is InterpolatedStringTextSyntax text)
            {
                names.ForEach(name => name.Add(text.TextToken.ValueText.Replace("{{", "{").Replace("}}", "}")));
                continue;
            }
            var hole = (InterpolationSyntax)content;
            string format = hole.FormatClause is { } clause ? $"{{0:{clause.FormatStringToken.ValueText}}}" : "{0}";
            if (Counted(hole.Expression) is { } values && names.Count * values.Count <= MostCounted)
                names =
                [
                    .. names.SelectMany(name =>
                        values.Select(value => (List<string?>)[.. name, string.Format(format, value)])
                    ),
                ];
            else
                names.ForEach(name => name.Add(HoleText(hole.Expression)));
        }
        return names.Select(NameShape.Of);
    }

    private const int MostCounted = 64;

    /// <summary>The values of a loop's counter with written bounds, or of that counter plus or minus a number.</summary>
    private List<int>? Counted(ExpressionSyntax expression)
    {
        switch (expression)
        {
            case ParenthesizedExpressionSyntax parenthesized:
                return Counted(parenthesized.Expression);
            case BinaryExpressionSyntax
            {
                RawKind: (int)SyntaxKind.AddExpression or (int)SyntaxKind.SubtractExpression
            } sum when Number(sum.Right) is { } shift && Counted(sum.Left) is { } values:
                return values.ConvertAll(value => sum.IsKind(SyntaxKind.AddExpression) ? value + shift : value - shift);
            case IdentifierNameSyntax counter:
                for (
                    var scope = counter.Parent;
                    scope is not null and not MemberDeclarationSyntax;
                    scope = scope.Parent
                )
                {
                    if (
                        scope
                            is ForStatementSyntax
                            {
                                Declaration.Variables: [{ Initializer.Value: var start } variable],
                                Condition: BinaryExpressionSyntax { Left: IdentifierNameSyntax tested } condition,
                                Incrementors: [PostfixUnaryExpressionSyntax or PrefixUnaryExpressionSyntax],
                            }
                        && variable.Identifier.Text == counter.Identifier.Text
                        && tested.Identifier.Text == counter.Identifier.Text
                        && Number(start) is { } first
                        && Number(condition.Right) is { } bound
                    )
                    {
                        int last = condition.Kind() switch
                        {
                            SyntaxKind.LessThanExpression => bound - 1,
                            SyntaxKind.LessThanOrEqualExpression => bound,
                            _ => first - 1,
                        };
                        return last < first || last - first >= MostCounted
                            ? null
                            :
                            [
                                .. Enumerable
                                    .Range(first, last - first + 1)
                                    .Where(value => Reaches(counter, scope, value)),
                            ];
                    }
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>Whether code inside a loop runs for a value of its counter, given the tests of the counter on the way.</summary>
    private bool Reaches(IdentifierNameSyntax counter, SyntaxNode loop, int value)
    {
        for (
            SyntaxNode child = counter, scope = counter.Parent!;
            scope != loop;
            (child, scope) = (scope, scope.Parent!)
        )
        {
            var (condition, wanted) = scope switch
            {
                ConditionalExpressionSyntax conditional when child == conditional.WhenTrue => (
                    conditional.Condition,
                    true
                ),
                ConditionalExpressionSyntax conditional when child == conditional.WhenFalse => (
                    conditional.Condition,
                    false
                ),
                IfStatementSyntax branch when child == branch.Statement => (branch.Condition, true),
                IfStatementSyntax branch when child == branch.Else => (branch.Condition, false),
                _ => (null, false),
            };
            if (
                condition is BinaryExpressionSyntax { Left: IdentifierNameSyntax tested } test
                && tested.Identifier.Text == counter.Identifier.Text
                && Number(test.Right) is { } bound
            )
            {
                bool? holds = test.Kind() switch
                {
                    SyntaxKind.EqualsExpression => value == bound,
                    SyntaxKind.NotEqualsExpression => value != bound,
                    SyntaxKind.LessThanExpression => value < bound,
                    SyntaxKind.LessThanOrEqualExpression => value <= bound,
                    SyntaxKind.GreaterThanExpression => value > bound,
                    SyntaxKind.GreaterThanOrEqualExpression => value >= bound,
                    _ => null,
                };
                if (holds is { } result && result != wanted)
                    return false;
            }
        }
        return true;
    }

    /// <summary>A whole number written out or as a constant.</summary>
    private int? Number(ExpressionSyntax expression) =>
        expression switch
        {
            LiteralExpressionSyntax literal when literal.Token.Value is int value => value,
            IdentifierNameSyntax named when NumberIn(EnclosingType(named), named.Identifier.Text) is { } value => value,
            MemberAccessExpressionSyntax access => _numbers.GetValueOrDefault(
                $"{RightmostName(access.Expression)}.{access.Name.Identifier.Text}"
            )
                is var (found, value)
            && found
                ? value
                : null,
            _ => null,
        };

    private int? NumberIn(TypeDeclarationSyntax? type, string name)
    {
        for (var scope = type; scope is not null; scope = scope.Parent as TypeDeclarationSyntax)
        {
            if (_numbers.TryGetValue($"{scope.Identifier.Text}.{name}", out var number))
                return number.Value;
        }
        return null;
    }

    private string? HoleText(ExpressionSyntax expression) =>
        expression switch
        {
            LiteralExpressionSyntax literal => literal.Token.ValueText,
            IdentifierNameSyntax identifier => ConstantIn(EnclosingType(identifier), identifier.Identifier.Text),
            MemberAccessExpressionSyntax access => Constant(access),
            _ => null,
        };

    private static bool IsDataName(InvocationExpressionSyntax invocation) =>
        invocation.Expression
            is MemberAccessExpressionSyntax
            {
                Expression: IdentifierNameSyntax { Identifier.Text: "LayoutName" },
                Name.Identifier.Text: "FromData",
            };

    private static bool IsFormat(InvocationExpressionSyntax invocation) =>
        invocation.Expression
            is MemberAccessExpressionSyntax
            {
                Expression: PredefinedTypeSyntax or IdentifierNameSyntax { Identifier.Text: "String" },
                Name.Identifier.Text: "Format",
            }
        && invocation.ArgumentList.Arguments.FirstOrDefault()?.Expression is LiteralExpressionSyntax;

    private static NameShape Format(InvocationExpressionSyntax invocation)
    {
        var format = (LiteralExpressionSyntax)invocation.ArgumentList.Arguments[0].Expression;
        var pieces = Regex.Split(format.Token.ValueText, @"\{\d+(?::[^}]*)?\}");
        return NameShape.Of(pieces.SelectMany((piece, index) => index == 0 ? [piece] : new[] { null, piece }));
    }

    private IEnumerable<NameShape?> ReadIdentifier(IdentifierNameSyntax identifier, Context context, int depth)
    {
        string name = identifier.Identifier.Text;
        if (depth > DeepestCaller)
            return [null];
        if (ItemsNamed(identifier) is { } items)
            return items.SelectMany(item => Read(item, context, depth + 1));
        if (LocalOf(identifier) is { } local)
            return local.Initializer is { } initializer ? Read(initializer.Value, context, depth + 1) : [null];
        if (ParameterOf(identifier) is { } parameter)
        {
            return context.Argument(parameter) is { } argument ? Read(argument.Expression, argument.Caller, depth + 1)
                : parameter.Default is { } fallback ? Read(fallback.Value, context, depth + 1)
                : [null];
        }
        if (ConstantIn(EnclosingType(identifier), name) is { } value)
            return [NameShape.Exact(value)];
        return [null];
    }

    /// <summary>
    /// For the variable of a loop over a written list ("foreach (string name in Names)", "Names.Select(name => ...)"),
    /// the list's items.
    /// </summary>
    private IEnumerable<ExpressionSyntax>? ItemsNamed(IdentifierNameSyntax identifier)
    {
        if (Deconstructed(identifier) is var (list, position))
            return ItemsOf(list)
                ?.Select(item => item is TupleExpressionSyntax tuple ? tuple.Arguments[position].Expression : item);
        return ItemsSource(identifier) is { } source ? ItemsOf(source) : null;
    }

    /// <summary>For a variable taken apart from a loop's items ("foreach (var (id, name) in Names)"), the list and its place.</summary>
    private static (ExpressionSyntax List, int Position)? Deconstructed(IdentifierNameSyntax identifier)
    {
        string name = identifier.Identifier.Text;
        for (var scope = identifier.Parent; scope is not null and not MemberDeclarationSyntax; scope = scope.Parent)
        {
            if (
                scope is ForEachVariableStatementSyntax
                {
                    Variable: DeclarationExpressionSyntax { Designation: ParenthesizedVariableDesignationSyntax parts },
                } loop
            )
            {
                int position = parts
                    .Variables.ToList()
                    .FindIndex(part =>
                        part is SingleVariableDesignationSyntax single && single.Identifier.Text == name
                    );
                if (position >= 0)
                    return (loop.Expression, position);
            }
        }
        return null;
    }

    /// <summary>The list that a loop's variable or a lambda's parameter runs over.</summary>
    private static ExpressionSyntax? ItemsSource(IdentifierNameSyntax identifier)
    {
        string name = identifier.Identifier.Text;
        for (var scope = identifier.Parent; scope is not null and not MemberDeclarationSyntax; scope = scope.Parent)
        {
            switch (scope)
            {
                case ForEachStatementSyntax loop when loop.Identifier.Text == name:
                    return loop.Expression;
                case SimpleLambdaExpressionSyntax lambda when lambda.Parameter.Identifier.Text == name:
                    return EachOf(lambda);
                case ParenthesizedLambdaExpressionSyntax lambda
                    when lambda.ParameterList.Parameters.FirstOrDefault()?.Identifier.Text == name:
                    return EachOf(lambda);
                case AnonymousFunctionExpressionSyntax other when LambdaParameters(other).Contains(name):
                    return null;
            }
        }
        return null;
    }

    /// <summary>The list that a lambda is given the items of, through "Select" and its kind, past filters on the way.</summary>
    private static ExpressionSyntax? EachOf(AnonymousFunctionExpressionSyntax lambda)
    {
        if (
            lambda.Parent
            is not ArgumentSyntax
            {
                Parent.Parent: InvocationExpressionSyntax
                {
                    Expression: MemberAccessExpressionSyntax
                    {
                        Name.Identifier.Text: "Select"
                            or "ForEach"
                            or "ConvertAll"
                            or "ToDictionary"
                            or "Where"
                            or "All"
                            or "Any",
                    } each,
                },
            }
        )
            return null;
        var list = each.Expression;
        while (
            list
                is InvocationExpressionSyntax
                {
                    Expression: MemberAccessExpressionSyntax
                    {
                        Name.Identifier.Text: "Skip" or "Take" or "Where" or "ToList" or "Index" or "ToArray"
                    } filter,
                }
        )
            list = filter.Expression;
        return list;
    }

    private IEnumerable<ExpressionSyntax>? ItemsOf(ExpressionSyntax list) =>
        list switch
        {
            CastExpressionSyntax cast => ItemsOf(cast.Expression),
            ParenthesizedExpressionSyntax parenthesized => ItemsOf(parenthesized.Expression),
            CollectionExpressionSyntax collection => collection
                .Elements.OfType<ExpressionElementSyntax>()
                .Select(e => e.Expression),
            ArrayCreationExpressionSyntax array => array.Initializer?.Expressions,
            ImplicitArrayCreationExpressionSyntax array => array.Initializer.Expressions,
            IdentifierNameSyntax identifier => (
                LocalOf(identifier)?.Initializer ?? FieldOf(identifier)?.Initializer
            )?.Value
                is { } value
                ? ItemsOf(value)
                : null,
            _ => null,
        };

    private VariableDeclaratorSyntax? FieldOf(IdentifierNameSyntax identifier)
    {
        for (var type = EnclosingType(identifier); type is not null; type = type.Parent as TypeDeclarationSyntax)
        {
            foreach (
                var field in _classes[KeyOf(type)]
                    .Declarations.SelectMany(part => part.Members)
                    .OfType<FieldDeclarationSyntax>()
            )
            {
                if (
                    field.Declaration.Variables.FirstOrDefault(v => v.Identifier.Text == identifier.Identifier.Text) is
                    { } variable
                )
                    return variable;
            }
        }
        return null;
    }

    private string? Constant(MemberAccessExpressionSyntax access)
    {
        string key = $"{RightmostName(access.Expression)}.{access.Name.Identifier.Text}";
        return _constants.GetValueOrDefault(key);
    }

    private string? ConstantIn(TypeDeclarationSyntax? type, string name)
    {
        for (var scope = type; scope is not null; scope = scope.Parent as TypeDeclarationSyntax)
        {
            if (_constants.TryGetValue($"{scope.Identifier.Text}.{name}", out string? value))
                return value;
            foreach (string baseName in _classes[KeyOf(scope)].Bases)
            {
                if (_constants.TryGetValue($"{baseName}.{name}", out value))
                    return value;
            }
        }
        return null;
    }

    private static string? RightmostName(ExpressionSyntax expression) =>
        expression switch
        {
            IdentifierNameSyntax identifier => identifier.Identifier.Text,
            MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
            _ => null,
        };

    // ---- Binders -----------------------------------------------------------------------------------------------

    /// <summary>The layouts a binder binds in, and the class that answers for them.</summary>
    private sealed record Scope(
        string Class,
        IReadOnlyList<string> Layouts,
        string? Problem = null,
        Place At = default
    );

    private bool IsBinder(ExpressionSyntax expression) =>
        expression switch
        {
            ObjectCreationExpressionSyntax creation => TypeName(creation.Type) == Binder,
            InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax access } => access
                .Name
                .Identifier
                .Text == "Within"
                && IsBinder(access.Expression),
            IdentifierNameSyntax identifier => TypeOf(identifier) is { } type && IsBinderType(type, identifier),
            ParenthesizedExpressionSyntax parenthesized => IsBinder(parenthesized.Expression),
            _ => false,
        };

    private bool IsBinderType(TypeSyntax type, IdentifierNameSyntax identifier)
    {
        if (TypeName(type) == Binder)
            return true;
        return type.IsVar && LocalOf(identifier)?.Initializer?.Value is { } value && IsBinder(value);
    }

    private IEnumerable<Scope> ScopesOf(ExpressionSyntax expression, Context context)
    {
        switch (expression)
        {
            case ParenthesizedExpressionSyntax parenthesized:
                return ScopesOf(parenthesized.Expression, context);
            case InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax access }:
                return ScopesOf(access.Expression, context);
            case IdentifierNameSyntax identifier when LocalOf(identifier) is { } local:
                return local.Initializer is { } initializer
                    ? ScopesOf(initializer.Value, context)
                    : [OwnScope(identifier)];
            case IdentifierNameSyntax identifier when ParameterOf(identifier) is { } parameter:
                if (parameter.IsBind)
                    return [OwnScope(identifier)];
                return context.Argument(parameter) is { } argument
                    ? ScopesOf(argument.Expression, argument.Caller)
                    : [OwnScope(identifier)];
            default:
                return [OwnScope(expression)];
        }
    }

    /// <summary>The layouts of the class that holds the code: those it names, its window, or its outer class's.</summary>
    private Scope OwnScope(SyntaxNode node)
    {
        for (var type = EnclosingType(node); type is not null; type = type.Parent as TypeDeclarationSyntax)
        {
            var facts = _classes[KeyOf(type)];
            if (facts.Layouts is { } layouts)
                return new Scope(facts.Name, layouts);
            if (DerivedLayouts(facts) is { Count: > 0 } derived)
                return new Scope(facts.Name, derived);
            if (facts.Kind == BinderKind.Row)
                break;
        }
        var own = EnclosingType(node)!;
        string name = _classes[KeyOf(own)].Name;
        return new Scope(
            name,
            [],
            $"{name} binds names in no known layout; name the row's templates or the windows it binds in with [BindsIn(...)]",
            PlaceOf(own.Identifier)
        );
    }

    /// <summary>For a base class that binds for the rows derived from it: the layouts of all of them.</summary>
    private List<string> DerivedLayouts(ClassFacts facts) =>
        [
            .. _classes
                .Values.Where(other => other.Bases.Contains(facts.Name) && other.Layouts is not null)
                .SelectMany(other => other.Layouts!)
                .Distinct(),
        ];

    // ---- Callers -----------------------------------------------------------------------------------------------

    /// <summary>One way a piece of code is reached: the arguments its parameters were given, up the chain of callers.</summary>
    private sealed record Context(SyntaxNode? Member, SyntaxNode? Site, Context? Caller)
    {
        public static readonly Context Top = new(null, null, null);

        private ArgumentListSyntax? Arguments => Site is null ? null : ArgumentsOf(Site);

        public (ExpressionSyntax Expression, Context Caller)? Argument(ParameterFacts parameter)
        {
            for (var context = this; context?.Member is not null; context = context.Caller)
            {
                if (context.Member != parameter.Member || context.Arguments is null)
                    continue;
                var arguments = context.Arguments.Arguments;
                var named = arguments.FirstOrDefault(argument =>
                    argument.NameColon?.Name.Identifier.Text == parameter.Name
                );
                if (named is not null)
                    return (named.Expression, context.Caller!);
                if (parameter.Index < arguments.Count && arguments[parameter.Index].NameColon is null)
                    return (arguments[parameter.Index].Expression, context.Caller!);
                return null;
            }
            return null;
        }
    }

    /// <summary>The ways the code around a call is reached, following callers as far as its parameters need.</summary>
    private IEnumerable<Context> Contexts(SyntaxNode node, int depth)
    {
        var member = MemberOf(node);
        if (member is null || depth > DeepestCaller || !NeedsCallers(member) || IsBindOverride(member))
            return [Context.Top];
        var binders = ParametersOf(member)!
            .Parameters.Index()
            .Where(parameter => TypeName(parameter.Item.Type) == Binder)
            .ToList();
        var callers = CallersOf(member)
            .Where(caller =>
                binders.All(binder =>
                    ArgumentsOf(caller)!.Arguments is var arguments
                    && (binder.Index >= arguments.Count || IsBinder(arguments[binder.Index].Expression))
                )
            )
            .ToList();
        if (callers.Count == 0)
            return [Context.Top];
        return callers.SelectMany(caller =>
            Contexts(caller, depth + 1).Select(above => new Context(member, caller, above))
        );
    }

    private static bool NeedsCallers(SyntaxNode member) => ParametersOf(member) is { Parameters.Count: > 0 };

    private IEnumerable<SyntaxNode> CallersOf(SyntaxNode member)
    {
        var type = member as TypeDeclarationSyntax ?? EnclosingType(member)!;
        int count = ParametersOf(member)!.Parameters.Count;
        int required = ParametersOf(member)!.Parameters.Count(parameter => parameter.Default is null);
        bool Fits(SyntaxNode call) =>
            ArgumentsOf(call) is { } arguments
            && arguments.Arguments.Count <= count
            && arguments.Arguments.Count >= required;
        switch (member)
        {
            case ConstructorDeclarationSyntax or TypeDeclarationSyntax:
                return _callsByName.GetValueOrDefault($"new {type.Identifier.Text}", []).Where(Fits);
            case MethodDeclarationSyntax method:
                return _callsByName
                    .GetValueOrDefault(method.Identifier.Text, [])
                    .Where(call =>
                        call
                            is not InvocationExpressionSyntax
                            {
                                Expression: IdentifierNameSyntax
                                    or MemberAccessExpressionSyntax
                                    {
                                        Expression: BaseExpressionSyntax or ThisExpressionSyntax
                                    },
                            }
                        || SharesType(call, type)
                    )
                    .Where(call => IsOn(call, type))
                    .Where(Fits);
            case LocalFunctionStatementSyntax local:
                return member
                    .Parent!.Parent!.DescendantNodes()
                    .OfType<InvocationExpressionSyntax>()
                    .Where(call =>
                        call.Expression is IdentifierNameSyntax { Identifier.Text: var name }
                        && name == local.Identifier.Text
                    )
                    .Where(Fits);
            default:
                return [];
        }
    }

    /// <summary>Whether a call may be of a method of the type: on an object, or on that class by its name.</summary>
    private bool IsOn(SyntaxNode call, TypeDeclarationSyntax type)
    {
        if (
            call
            is not InvocationExpressionSyntax
            {
                Expression: MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax named }
            }
        )
            return true;
        if (LocalOf(named) is not null || ParameterOf(named) is not null || TypeOf(named) is not null)
            return true;
        return ClassCalled(call) is { } called ? called == KeyOf(type) : named.Identifier.Text == type.Identifier.Text;
    }

    /// <summary>For a call on a class by its name ("DroneSlot.Bind(...)"), which class that is, seen from the call.</summary>
    private string? ClassCalled(SyntaxNode call)
    {
        if (
            call
            is not InvocationExpressionSyntax
            {
                Expression: MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax named }
            }
        )
            return null;
        string name = named.Identifier.Text;
        for (var scope = EnclosingType(call); scope is not null; scope = scope.Parent as TypeDeclarationSyntax)
        {
            string key = KeyOf(scope);
            if (scope.Identifier.Text == name)
                return key;
            if (_classes.ContainsKey($"{key}.{name}"))
                return $"{key}.{name}";
        }
        return _classes.ContainsKey(name) ? name : null;
    }

    private bool SharesType(SyntaxNode call, TypeDeclarationSyntax type)
    {
        for (var scope = EnclosingType(call); scope is not null; scope = scope.Parent as TypeDeclarationSyntax)
        {
            if (
                scope.Identifier.Text == type.Identifier.Text
                || _classes[KeyOf(scope)].Bases.Contains(type.Identifier.Text)
            )
                return true;
        }
        return false;
    }

    private static ArgumentListSyntax? ArgumentsOf(SyntaxNode call) =>
        call switch
        {
            InvocationExpressionSyntax invocation => invocation.ArgumentList,
            BaseObjectCreationExpressionSyntax creation => creation.ArgumentList,
            ConstructorInitializerSyntax initializer => initializer.ArgumentList,
            PrimaryConstructorBaseTypeSyntax primary => primary.ArgumentList,
            _ => null,
        };

    /// <summary>The name under which a call is indexed: the method's, or "new" and the type's for a construction.</summary>
    private string? CalledName(SyntaxNode node) =>
        node switch
        {
            InvocationExpressionSyntax { Expression: IdentifierNameSyntax identifier } => identifier.Identifier.Text,
            InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax access } => access
                .Name
                .Identifier
                .Text,
            InvocationExpressionSyntax { Expression: MemberBindingExpressionSyntax binding } => binding
                .Name
                .Identifier
                .Text,
            ObjectCreationExpressionSyntax creation => $"new {TypeName(creation.Type)}",
            ImplicitObjectCreationExpressionSyntax implicitly when TargetType(implicitly) is { } type => $"new {type}",
            ConstructorInitializerSyntax initializer when initializer.Parent?.Parent is TypeDeclarationSyntax type =>
                initializer.IsKind(SyntaxKind.BaseConstructorInitializer)
                    ? type.BaseList?.Types.FirstOrDefault() is { } first
                        ? $"new {TypeName(first.Type)}"
                        : null
                    : $"new {type.Identifier.Text}",
            PrimaryConstructorBaseTypeSyntax primary => $"new {TypeName(primary.Type)}",
            _ => null,
        };

    private static string? TargetType(ImplicitObjectCreationExpressionSyntax creation) =>
        creation.Parent switch
        {
            EqualsValueClauseSyntax
            {
                Parent: VariableDeclaratorSyntax { Parent: VariableDeclarationSyntax declaration }
            } => TypeName(declaration.Type),
            EqualsValueClauseSyntax { Parent: PropertyDeclarationSyntax property } => TypeName(property.Type),
            ArrowExpressionClauseSyntax { Parent: MethodDeclarationSyntax method } => TypeName(method.ReturnType),
            ReturnStatementSyntax returned => returned.FirstAncestorOrSelf<MethodDeclarationSyntax>() is { } method
                ? TypeName(method.ReturnType)
                : null,
            _ => null,
        };

    private static bool IsBindOverride(SyntaxNode member) =>
        member is MethodDeclarationSyntax { Identifier.Text: "Bind" } method
        && method.Modifiers.Any(modifier => modifier.IsKind(SyntaxKind.OverrideKeyword));

    // ---- Declarations ------------------------------------------------------------------------------------------

    private sealed record ParameterFacts(
        SyntaxNode Member,
        string Name,
        int Index,
        EqualsValueClauseSyntax? Default,
        bool IsBind
    );

    /// <summary>The method, constructor, local function or class (for its primary constructor) whose parameters a node sees.</summary>
    private static SyntaxNode? MemberOf(SyntaxNode node)
    {
        for (var scope = node.Parent; scope is not null; scope = scope.Parent)
        {
            switch (scope)
            {
                case LocalFunctionStatementSyntax or BaseMethodDeclarationSyntax:
                    return scope;
                case TypeDeclarationSyntax type:
                    return type.ParameterList is not null ? type : null;
                case PropertyDeclarationSyntax
                or FieldDeclarationSyntax
                or EventDeclarationSyntax
                or IndexerDeclarationSyntax:
                    return EnclosingType(scope) is { ParameterList: not null } owner ? owner : null;
            }
        }
        return null;
    }

    private static BaseParameterListSyntax? ParametersOf(SyntaxNode member) =>
        member switch
        {
            BaseMethodDeclarationSyntax method => method.ParameterList,
            LocalFunctionStatementSyntax local => local.ParameterList,
            TypeDeclarationSyntax type => type.ParameterList,
            _ => null,
        };

    /// <summary>The parameter that an identifier names, of the code around it; lambdas' parameters are none of ours.</summary>
    private static ParameterFacts? ParameterOf(IdentifierNameSyntax identifier)
    {
        string name = identifier.Identifier.Text;
        for (var scope = identifier.Parent; scope is not null; scope = scope.Parent)
        {
            if (scope is AnonymousFunctionExpressionSyntax lambda && LambdaParameters(lambda).Contains(name))
                return null;
            var list = scope switch
            {
                LocalFunctionStatementSyntax or BaseMethodDeclarationSyntax => ParametersOf(scope),
                TypeDeclarationSyntax type => type.ParameterList,
                _ => null,
            };
            if (list is not null)
            {
                foreach (var (index, parameter) in list.Parameters.Index())
                {
                    if (parameter.Identifier.Text == name)
                        return new ParameterFacts(scope, name, index, parameter.Default, IsBindOverride(scope));
                }
            }
            if (scope is TypeDeclarationSyntax)
                return null;
        }
        return null;
    }

    private static IEnumerable<string> LambdaParameters(AnonymousFunctionExpressionSyntax lambda) =>
        lambda switch
        {
            SimpleLambdaExpressionSyntax simple => [simple.Parameter.Identifier.Text],
            ParenthesizedLambdaExpressionSyntax parenthesized => parenthesized.ParameterList.Parameters.Select(p =>
                p.Identifier.Text
            ),
            AnonymousMethodExpressionSyntax method => method.ParameterList?.Parameters.Select(p => p.Identifier.Text)
                ?? [],
            _ => [],
        };

    /// <summary>The local variable that an identifier names, declared earlier in the code around it.</summary>
    private static VariableDeclaratorSyntax? LocalOf(IdentifierNameSyntax identifier)
    {
        string name = identifier.Identifier.Text;
        for (var scope = identifier.Parent; scope is not null and not MemberDeclarationSyntax; scope = scope.Parent)
        {
            if (scope is AnonymousFunctionExpressionSyntax lambda && LambdaParameters(lambda).Contains(name))
                return null;
            if (scope is not (BlockSyntax or SwitchSectionSyntax or ForStatementSyntax or UsingStatementSyntax))
                continue;
            foreach (var declarator in scope.ChildNodes().SelectMany(LocalsOf))
            {
                if (declarator.Identifier.Text == name && declarator.SpanStart < identifier.SpanStart)
                    return declarator;
            }
        }
        return null;
    }

    private static IEnumerable<VariableDeclaratorSyntax> LocalsOf(SyntaxNode node) =>
        node switch
        {
            LocalDeclarationStatementSyntax local => local.Declaration.Variables,
            VariableDeclarationSyntax declaration => declaration.Variables,
            _ => [],
        };

    /// <summary>The declared type of a parameter, local, field or property that an identifier names.</summary>
    private TypeSyntax? TypeOf(IdentifierNameSyntax identifier)
    {
        if (LocalOf(identifier) is { Parent: VariableDeclarationSyntax declaration })
            return declaration.Type;
        if (ParameterOf(identifier) is { } parameter)
            return ParametersOf(parameter.Member)!.Parameters[parameter.Index].Type;
        if (identifier.Parent is MemberAccessExpressionSyntax { Name: var right } && right == identifier)
            return null;
        for (var type = EnclosingType(identifier); type is not null; type = type.Parent as TypeDeclarationSyntax)
        {
            foreach (var member in type.Members)
            {
                if (
                    member is FieldDeclarationSyntax field
                    && field.Declaration.Variables.Any(v => v.Identifier.Text == identifier.Identifier.Text)
                )
                    return field.Declaration.Type;
                if (
                    member is PropertyDeclarationSyntax property
                    && property.Identifier.Text == identifier.Identifier.Text
                )
                    return property.Type;
            }
        }
        return null;
    }

    private static string? TypeName(TypeSyntax? type) =>
        type switch
        {
            IdentifierNameSyntax identifier => identifier.Identifier.Text,
            GenericNameSyntax generic => generic.Identifier.Text,
            QualifiedNameSyntax qualified => qualified.Right.Identifier.Text,
            NullableTypeSyntax nullable => TypeName(nullable.ElementType),
            _ => null,
        };

    private static TypeDeclarationSyntax? EnclosingType(SyntaxNode node) =>
        node.Parent?.FirstAncestorOrSelf<TypeDeclarationSyntax>();

    private static string KeyOf(TypeDeclarationSyntax type)
    {
        List<string> names = [];
        for (SyntaxNode? scope = type; scope is TypeDeclarationSyntax declaration; scope = scope.Parent)
            names.Add(declaration.Identifier.Text);
        names.Reverse();
        return string.Join('.', names);
    }

    private static Place PlaceOf(SyntaxNode node) => PlaceOf(node.GetLocation());

    private static Place PlaceOf(SyntaxToken token) => PlaceOf(token.GetLocation());

    private static Place PlaceOf(Location location)
    {
        var line = location.GetLineSpan();
        return new Place(line.Path, line.StartLinePosition.Line + 1);
    }

    // ---- Classes -----------------------------------------------------------------------------------------------

    private sealed class ClassFacts(string name)
    {
        public string Name => name;
        public HashSet<string> Bases { get; } = new(StringComparer.Ordinal);
        public List<string>? Layouts { get; set; }
        public BinderKind Kind { get; set; } = BinderKind.Helper;
        public List<TypeDeclarationSyntax> Declarations { get; } = [];
    }

    private void Note(TypeDeclarationSyntax type)
    {
        string key = KeyOf(type);
        if (!_classes.TryGetValue(key, out var facts))
            _classes[key] = facts = new ClassFacts(type.Identifier.Text);
        facts.Declarations.Add(type);
        foreach (var baseType in type.BaseList?.Types ?? [])
        {
            if (TypeName(baseType.Type) is { } baseName)
                facts.Bases.Add(baseName);
        }
        foreach (var attribute in type.AttributeLists.SelectMany(list => list.Attributes))
        {
            if (TypeName(attribute.Name) is Attribute or Attribute + "Attribute")
            {
                facts.Layouts ??= [];
                foreach (var argument in attribute.ArgumentList?.Arguments ?? [])
                {
                    if (argument.Expression is LiteralExpressionSyntax literal)
                        facts.Layouts.Add(literal.Token.ValueText);
                    else if (argument.Expression is IdentifierNameSyntax or MemberAccessExpressionSyntax)
                        facts.Layouts.Add($"={argument.Expression}");
                }
            }
        }
        if (
            _logicWindows.TryGetValue(type.Identifier.Text, out string? window)
            && type.Parent is not TypeDeclarationSyntax
        )
        {
            facts.Layouts ??= [window];
            facts.Kind = BinderKind.Window;
        }
        foreach (var field in type.Members.OfType<FieldDeclarationSyntax>())
        {
            if (!field.Modifiers.Any(modifier => modifier.IsKind(SyntaxKind.ConstKeyword)))
                continue;
            foreach (var variable in field.Declaration.Variables)
            {
                if (
                    variable.Initializer?.Value is LiteralExpressionSyntax literal
                    && literal.IsKind(SyntaxKind.StringLiteralExpression)
                )
                    _constants[$"{type.Identifier.Text}.{variable.Identifier.Text}"] = literal.Token.ValueText;
                else if (variable.Initializer?.Value is LiteralExpressionSyntax { Token.Value: int number })
                    _numbers[$"{type.Identifier.Text}.{variable.Identifier.Text}"] = (true, number);
            }
        }
    }
}
