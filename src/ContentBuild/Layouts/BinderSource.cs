/*
 * Turns the client's syntax trees into facts that BoundNames checks against the compiled layouts.
 * The constructor does the groundwork: it parses the files, records their classes and indexes
 * calls by name, and only then settles which classes are rows or windows. Uses() then takes a
 * binder call, walks the contexts it is reached through, drops those that a flag switches off, and
 * pairs the layouts in scope with the names the arguments can give. Unbound() and Copies() search
 * the same trees for lookups that go round the binder and for rows copied from templates. All
 * three are lazy, so the work runs as their results are enumerated.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ironlark.ContentBuild;

/// <summary>
/// Reads the client's window code for its binder calls, and works out for each the layouts it binds in and the name it
/// needs. A binder or a name handed in as a parameter is followed to every call that hands it over.
/// </summary>
internal sealed partial class BinderSource
{
    /// <summary>
    /// Matched against the type's simple name; code inside a type of this name is exempt from
    /// Unbound(), since the binder itself has to search by name.
    /// </summary>
    private const string Binder = "WindowBinder";
    private const string Attribute = "BindsIn";
    private const string RowBase = "ListRow";
    /// <summary>
    /// Bounds recursion as well as reach: IsRow stops at this depth, so classes whose base names
    /// form a circle cannot make it run for ever.
    /// </summary>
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

    /// <summary>
    /// Keyed by the class's name, with the outer class and a dot in front for a nested one. Several
    /// entries may share the same simple name in ClassFacts.Name, which is why lookups by simple
    /// name scan the values.
    /// </summary>
    private readonly Dictionary<string, ClassFacts> _classes = new(StringComparer.Ordinal);
    /// <summary>
    /// Values by "Class.Constant", the form in which Settle looks them up.
    /// </summary>
    private readonly Dictionary<string, string> _constants = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _numbers = new(StringComparer.Ordinal);
    /// <summary>
    /// Call nodes from all the files under the name they call, so that the callers of a method can
    /// be found by name without walking the trees again.
    /// </summary>
    private readonly Dictionary<string, List<SyntaxNode>> _callsByName = new(StringComparer.Ordinal);
    /// <summary>
    /// Logic class to window name, as BoundNames.Publish hands them on.
    /// </summary>
    private readonly IReadOnlyDictionary<string, string> _logicWindows;
    private readonly List<SyntaxTree> _trees = [];

    /// <param name="files">The source files, by their full path.</param>
    /// <param name="logicWindows">The window of each logic class.</param>
    public BinderSource(IEnumerable<(string Path, string Text)> files, IReadOnlyDictionary<string, string> logicWindows)
    {
        _logicWindows = logicWindows;
        foreach (var (path, text) in files)
        {
            // The path is kept in the tree because Unbound() later picks the user interface's
            // files by it.
            var tree = CSharpSyntaxTree.ParseText(text, path: path);
            _trees.Add(tree);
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
        // This has to wait for the loop above to end: a base class, an outer class or a constant
        // may be declared in a file that is parsed later. Settle changes only the facts, not the
        // dictionary, so enumerating it here is allowed.
        foreach (var (key, facts) in _classes)
            Settle(key, facts);
    }

    /// <summary>Once all classes are known: which are rows, and what the layouts that they name by constant are.</summary>
    private void Settle(string key, ClassFacts facts)
    {
        // Being a row wins over being nested in a window. For a key such as "Shop.Entry" the outer
        // "Shop" must itself be recorded, or the lookup throws. A class nested deeper becomes a
        // window only if its direct outer class already is one when its turn comes, so the order
        // of the entries matters.
        if (IsRow(facts, 0))
            facts.Kind = BinderKind.Row;
        else if (key.Contains('.') && _classes[key[..key.LastIndexOf('.')]].Kind == BinderKind.Window)
            facts.Kind = BinderKind.Window;
        if (facts.Layouts is not { } layouts)
            return;
        for (int i = 0; i < layouts.Count; i++)
        {
            // A leading '=' marks a layout given by constant rather than as text. In class Shop,
            // "=Main" is looked up as "Shop.Main", while "=Names.Main" already has its class and
            // is looked up as it stands. A constant that is not found leaves its written name as
            // the layout, which BoundNames then reports unless a window or item has that very
            // name.
            if (layouts[i].StartsWith('='))
            {
                string written = layouts[i][1..];
                layouts[i] =
                    _constants.GetValueOrDefault(written.Contains('.') ? written : $"{facts.Name}.{written}")
                    ?? written;
            }
        }
    }

    /// <summary>
    /// Follows base names upwards until one is ListRow. Bases are matched by simple name, so any
    /// recorded class of that name may supply the link. Depth starts at 0 and the last one examined
    /// is 5, so at most five classes may stand between a row and ListRow.
    /// </summary>
    private bool IsRow(ClassFacts facts, int depth) =>
        depth < DeepestCaller
        && facts.Bases.Any(name =>
            name == RowBase || _classes.Values.Any(other => other.Name == name && IsRow(other, depth + 1))
        );

    /// <summary>Every name of every binder call, once for each way the call is reached.</summary>
    public IEnumerable<BoundUse> Uses()
    {
        foreach (var tree in _trees)
        {
            foreach (var call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                // The name is read from the member access, so generic calls such as "Row<T>" match
                // as well as plain ones. The receiver is tested last, because many other types
                // have methods with names like "Find" or "Add".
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
    /// The searches by name in the windows' code that go round the binder, and so round the check of its names: every
    /// one but the binder's own, called, after "?.", imported by "using static" or handed on as a method group, the
    /// utilities' searches by name, and a binder call handed on as a method group, whose names come from wherever it is
    /// called.
    /// </summary>
    public IEnumerable<(Place Place, string How)> Unbound() =>
        _trees
            .Where(tree => tree.FilePath.Replace('\\', '/').Contains("/Client/UI/", StringComparison.Ordinal))
            .SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<IdentifierNameSyntax>())
            .Where(name => EnclosingType(name)?.Identifier.Text != Binder)
            .Select(name => (name, How: UnboundBy(name)))
            .Where(found => found.How is not null)
            .Select(found => (PlaceOf(found.name), found.How!));

    /// <summary>
    /// Returns null for an identifier that is no concern. A binder's verb counts only where it is
    /// the member's name and the access is not itself being called: "binder.Find(x)" is left to
    /// Uses(), whereas "Select(binder.Find)" is reported here.
    /// </summary>
    private string? UnboundBy(IdentifierNameSyntax name) =>
        name.Identifier.Text switch
        {
            "FindDeep" or "GetTransformByName" or "GetGameObjectByName" => name.Identifier.Text,
            var verb
                when Calls.ContainsKey(verb)
                    && name.Parent is MemberAccessExpressionSyntax access
                    && access.Name == name
                    && access.Parent is not InvocationExpressionSyntax
                    && IsBinder(access.Expression) => $"A binder's {verb} handed on as a method group",
            _ => null,
        };

    /// <summary>
    /// The places that copy a row from a template ("Show&lt;zelGUI_Shop_ListItem, ...&gt;(template, ...)", "Add", "TryAdd",
    /// "Spawn", a binder's "List"), with the row's class, the template as written, and the templates the row names.
    /// </summary>
    public IEnumerable<(Place Place, string Row, string Template, IReadOnlyList<string> Named)> Copies()
    {
        foreach (var tree in _trees)
        {
            foreach (var call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                // The first type argument is taken as the row. Exactly one recorded class may have
                // that name and it must be a row; where two share it, the call is skipped, as
                // there is no telling whose layouts apply.
                if (
                    call.Expression is not MemberAccessExpressionSyntax { Name: GenericNameSyntax generic }
                    || generic.Identifier.Text is not ("Show" or "Add" or "TryAdd" or "Spawn" or "TrySpawn" or "List")
                    || TypeName(generic.TypeArgumentList.Arguments[0]) is not { } row
                    || _classes.Values.Where(facts => facts.Name == row).ToList()
                        is not [{ Kind: BinderKind.Row } facts]
                )
                    continue;
                // A binder's List takes the widget's name first, so its template is the second
                // argument.
                int position = generic.Identifier.Text == "List" ? 1 : 0;
                if (call.ArgumentList.Arguments.Count <= position)
                    continue;
                var template = call.ArgumentList.Arguments[position].Expression;
                // Read runs from the top context, with no caller to follow, and FieldValue adds
                // what a field's initializer gives. Only exact shapes can be compared with the
                // names a row lists, so patterns are dropped.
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
        // A local is ruled out first, as it would hide a field of the same name. Only a plain
        // string literal as initializer gives a value; anything computed yields nothing.
        if (
            expression is IdentifierNameSyntax identifier
            && LocalOf(identifier) is null
            && ConstantIn(EnclosingType(identifier), identifier.Identifier.Text) is null
            && FieldOf(identifier)?.Initializer?.Value is LiteralExpressionSyntax literal
            && literal.IsKind(SyntaxKind.StringLiteralExpression)
        )
            yield return NameShape.Exact(literal.Token.ValueText);
    }

    /// <summary>
    /// Yields one use for each pairing of a scope with a name, in each context that is not switched
    /// off. Two scopes and three names give six uses. If a context gives no scope or no name,
    /// nothing comes of it, not even a scope's problem.
    /// </summary>
    private IEnumerable<BoundUse> UsesOf(
        InvocationExpressionSyntax call,
        MemberAccessExpressionSyntax access,
        bool mayBeMissing
    )
    {
        var place = PlaceOf(call);
        // Throws if the call's class was not recorded, so the constructor must have noted every
        // type that can hold a binder call.
        var facts = _classes[KeyOf(EnclosingType(call)!)];
        string verb = access.Name.Identifier.Text;
        var names = NamesOf(call, verb);
        // Judged from the first argument alone, yet it applies to all names of the call, a Grid's
        // scroll included.
        bool inSome = IsInSome(call.ArgumentList.Arguments.FirstOrDefault()?.Expression);
        // Ties together the uses of one call, which BoundNames groups by place and id to judge
        // them as a whole. String hashes differ from one process to the next, so the id must not
        // be stored or compared between runs.
        int id = call.SpanStart ^ place.File.GetHashCode(StringComparison.Ordinal);
        foreach (var context in Contexts(call, 0))
        {
            // A fresh list for each context, filled by IsSwitchedOff and then shared by that
            // context's uses. BoundNames passes over layouts that lack any of these names, since
            // the branch would not run there.
            List<string> present = [];
            if (IsSwitchedOff(call, context, present))
                continue;
            List<Scope> scopes = [.. ScopesOf(access.Expression, context)];
            List<NameShape?> shapes = [.. names.SelectMany(name => ShapesOf(name, context))];
            foreach (var scope in scopes)
            {
                foreach (var shape in shapes)
                {
                    // A scope's problem comes first and is reported at the scope's own place and
                    // class, as the name cannot be checked without its layouts.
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
                            InSome = inSome,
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
        // For Series and Buttons, "first" is the number the series starts from: "1" if not given,
        // the literal's text if it is one, and null if it is an expression that cannot be read
        // here. Series("Tab", 0) gives "0" and Series("Tab") gives "1".
        bool series = verb is "Series" or "Buttons";
        string? first = "1";
        if (series)
        {
            int position = verb == "Series" ? 1 : 2;
            // An argument labelled "first" wins wherever it stands. Otherwise the one at the
            // expected position counts, but only if unlabelled, since a label there means that it
            // fills another parameter.
            var given =
                arguments.FirstOrDefault(argument => argument.NameColon?.Name.Identifier.Text == "first")
                ?? (arguments.Count > position && arguments[position].NameColon is null ? arguments[position] : null);
            if (given is not null)
                first = given.Expression is LiteralExpressionSyntax literal ? literal.Token.ValueText : null;
        }
        names.Add((arguments[0].Expression, series, first));
        // A Grid may name a second widget, its scroll, found by label or position in the same way.
        // A literal null means that there is none, so no name is added.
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

    /// <summary>
    /// A null result stands for a name that cannot be read, and UsesOf turns it into a problem. It
    /// is passed on rather than dropped, so that the build fails instead of leaving the name
    /// unchecked. Names in a series are first turned into their members, counted from First.
    /// </summary>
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
        // Starts at the binder call and moves out to the call site in each caller, so that a
        // branch round the helper's call counts as much as one inside the helper. Each step pairs
        // the site with its own context, because a flag is a parameter of the method at that
        // level.
        for (var (site, level) = (call, context); site is not null; (site, level) = (level.Site!, level.Caller!))
        {
            // Climbs only as far as the enclosing member. Child trails one step behind scope,
            // which shows which arm of a branch the call is on; a call within the condition itself
            // matches neither arm.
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
                // With "if (diff) binder.Label(...)" in a helper called with false, the flag is
                // false where true is wanted, so the call is off. A flag that cannot be told is
                // null and leaves the call on, so it is still checked.
                if (Flag(condition, level) is { } value && value != wanted)
                    return true;
                // In "x.TryFind("Slot2") is null ? null : x.Label("Cost")" the label is on the
                // false arm, and false is also the outcome that means the widget is there, so
                // "Slot2" is added.
                if (Found(condition) is var (name, found) && found == wanted)
                    present.Add(name);
            }
            if (level.Site is null)
                break;
        }
        return false;
    }

    /// <summary>
    /// Works out a condition from literals, negation, null tests and parameters, which are followed
    /// to the argument in the caller's context. Null means unknown, and negating it keeps it
    /// unknown. Compound conditions and "is not null" are unknown too.
    /// </summary>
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
        // An argument that is itself a name is followed on into the caller, where it may be a
        // parameter in turn. If the context has no argument for it, the parameter's default
        // decides.
        if (context.Argument(parameter) is var (argument, caller))
            return argument is IdentifierNameSyntax ? IsNull(argument, caller) : IsNull(argument);
        return parameter.Default is { } fallback ? IsNull(fallback.Value) : null;
    }

    /// <summary>
    /// Judges by the form of the expression alone: text, interpolated or joined strings count as
    /// something, while a call or a member access cannot be told.
    /// </summary>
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
        // The flag is the value the condition has when the widget exists: false for "is null" and
        // "==", true for "is not null", "is { }" and "!=". For the two operators the search must
        // stand on the left.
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
                    // Only a TryFind with a single literal argument counts, because the name has
                    // to be known here without following any context.
                    Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "TryFind" },
                    ArgumentList.Arguments: [{ Expression: LiteralExpressionSyntax name }],
                }
            ? (name.Token.ValueText, found)
            : null;
    }
}
