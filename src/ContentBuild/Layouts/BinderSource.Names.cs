/*
 * Turns the expression that gives a name into the shapes the name may take. Read picks a case by
 * the form of the expression and recurses into its pieces; identifiers go to ReadIdentifier, which
 * follows them to list items, initializers, callers' arguments or constants. Counted and Reaches
 * work out the values of a loop counter, which Read and Interpolation write out as separate names.
 * A null shape is a name that cannot be read, while a null part inside a shape is a hole in an
 * otherwise known name. The lookups rely on the tables that Note fills.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ironlark.ContentBuild;

/// <summary>How the source writes the names it binds: written out, joined, interpolated, counted or handed in.</summary>
internal sealed partial class BinderSource
{
    /// <summary>The shapes an expression may take as a name; null for one that cannot be read.</summary>
    private IEnumerable<NameShape?> Read(ExpressionSyntax expression, Context context, int depth)
    {
        // Order matters where cases overlap: the special calls and counters are tried before the
        // general identifier and constant cases. Depth is passed on unchanged here, because these
        // steps only go down into smaller expressions.
        switch (expression)
        {
            case LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.StringLiteralExpression):
                return [NameShape.Exact(literal.Token.ValueText)];
            case ParenthesizedExpressionSyntax parenthesized:
                return Read(parenthesized.Expression, context, depth);
            case ConditionalExpressionSyntax conditional:
                // The condition is not judged, so the shapes of both branches count as possible.
                return [.. Read(conditional.WhenTrue, context, depth), .. Read(conditional.WhenFalse, context, depth)];
            case InterpolatedStringExpressionSyntax interpolated:
                return Interpolation(interpolated, context, depth);
            case BinaryExpressionSyntax binary when binary.IsKind(SyntaxKind.AddExpression):
                return Joined(binary, context, depth);
            case InvocationExpressionSyntax invocation when IsDataName(invocation):
                // The argument is not read; the marker shape stands for the whole name.
                return [NameShape.Data];
            case InvocationExpressionSyntax invocation when IsInSome(invocation):
                // The wrapper says nothing about the spelling of the name, so its single argument
                // is read as if it stood alone.
                return Read(invocation.ArgumentList.Arguments[0].Expression, context, depth);
            // For a loop variable over written members, ToString gives each member's last name:
            // items Kind.Left and Kind.Right give "Left" and "Right". An item of another form,
            // such as a literal, gives null.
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
            case IdentifierNameSyntax identifier when Counted(identifier) is { } values:
                // The invariant culture keeps the digits and sign the same on whatever machine
                // runs this.
                return values.ConvertAll(value =>
                    (NameShape?)NameShape.Exact(value.ToString(CultureInfo.InvariantCulture))
                );
            // Reached only when the identifier is no counter with known bounds.
            case IdentifierNameSyntax identifier:
                return ReadIdentifier(identifier, context, depth);
            case MemberAccessExpressionSyntax access when Constant(access) is { } value:
                return [NameShape.Exact(value)];
            default:
                // One null rather than an empty list, so that callers see an unreadable
                // alternative. With an empty list Joined would yield nothing, and a name with a
                // readable half would be lost.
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
                            // Index() pairs each item with its number, so in "foreach (var (i,
                            // node) in binder.Series(...).Index())" only position 1 is the node;
                            // position 0 is the count.
                            Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "Index" } indexed,
                        }
                    && IsSeries(indexed.Expression),
            _ => false,
        };

    /// <summary>
    /// A null list fails the pattern and gives false, so callers may pass the result of ItemsSource
    /// unchecked.
    /// </summary>
    private bool IsSeries(ExpressionSyntax? list) =>
        list
            is InvocationExpressionSyntax
            {
                Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "Series" or "Buttons" } series,
            }
        && IsBinder(series.Expression);

    /// <summary>
    /// Pairs every left shape with every right one, so 2 on the left and 3 on the right give 6. In
    /// "a + b + c" the left side is itself the sum "a + b", which Read has already joined by then.
    /// Data on one side makes the whole name data if the other side can be read.
    /// </summary>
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
        // Joined calls this only when at least one side is null, so this is the readable side, or
        // null when there is none.
        var known = left ?? right;
        if (known is null || known.FromData)
            return null;
        // The hole stays on its own side: "Row" + x gives the parts "Row", null, and x + "Row"
        // gives null, "Row".
        return left is null ? NameShape.Of([null, .. known.Parts]) : NameShape.Of([.. known.Parts, null]);
    }

    /// <summary>
    /// An interpolated name. A hole that counts through a loop with written bounds ("for (int n = 1; n &lt;= Places;
    /// n++)") gives each of its names in full, and so does a parameter that every caller gives a readable name
    /// ("$\"{prefix}Name\"", as "prefix + \"Name\"" does); any other hole is left open, to match any name the layout
    /// has.
    /// </summary>
    private IEnumerable<NameShape> Interpolation(
        InterpolatedStringExpressionSyntax interpolated,
        Context context,
        int depth
    )
    {
        // Begins with one empty name, not with none, since each step extends the names already
        // there. Each inner list holds the parts of one name.
        List<List<string?>> names =
        [
            [],
        ];
        foreach (var content in interpolated.Contents)
        {
            if (content is InterpolatedStringTextSyntax text)
            {
                // Fixed text goes onto every name built so far, with the doubled braces of the
                // source turned into single ones.
                names.ForEach(name => name.Add(text.TextToken.ValueText.Replace("{{", "{").Replace("}}", "}")));
                continue;
            }
            var hole = (InterpolationSyntax)content;
            // Rebuilds the hole's format for string.Format: "{n:00}" becomes "{0:00}", so 1 is
            // written as "01".
            string format = hole.FormatClause is { } clause ? $"{{0:{clause.FormatStringToken.ValueText}}}" : "{0}";
            // Each name is multiplied by each value: "Slot{n:00}" with n from 1 to 3 gives Slot01,
            // Slot02 and Slot03. Two counters of 10 values would make 100 names, over the limit,
            // so the second becomes a hole. Every combination gets a new list, because later steps
            // append to the lists in place and shared ones would mix up the names.
            if (Counted(hole.Expression) is { } values && names.Count * values.Count <= MostCounted)
                names =
                [
                    .. names.SelectMany(name =>
                        values.Select(value => (List<string?>)[.. name, string.Format(format, value)])
                    ),
                ];
            else if (
                hole.FormatClause is null
                && HoleText(hole.Expression) is null
                && GivenNames(hole.Expression, context, depth) is { } given
                && names.Count * given.Count <= MostCounted
            )
                names = [.. names.SelectMany(name => given.Select(shape => (List<string?>)[.. name, .. shape.Parts]))];
            else
                names.ForEach(name => name.Add(HoleText(hole.Expression)));
        }
        return names.Select(NameShape.Of);
    }

    /// <summary>
    /// Limits both the values of one counter and the names that one interpolated string may grow
    /// into; exactly 64 is still allowed.
    /// </summary>
    private const int MostCounted = 64;

    /// <summary>The names that the callers give a parameter, where every one of them can be read.</summary>
    private List<NameShape>? GivenNames(ExpressionSyntax expression, Context context, int depth)
    {
        // Only a parameter qualifies, since its names come from the callers; for anything else
        // null leaves the hole to HoleText.
        if (expression is not IdentifierNameSyntax identifier || ParameterOf(identifier) is null)
            return null;
        var shapes = ReadIdentifier(identifier, context, depth).ToList();
        // One shape that is null, data or found makes the whole result null, because listing only
        // the readable names would leave out others the hole can take. An empty list must be null
        // too: multiplying by zero names would wipe out those already built.
        return shapes.Count > 0 && shapes.All(shape => shape is { FromData: false, IsFound: false })
            ? [.. shapes.OfType<NameShape>()]
            : null;
    }

    /// <summary>The values of a loop's counter with written bounds, or of that counter plus or minus a number.</summary>
    private List<int>? Counted(ExpressionSyntax expression)
    {
        // Null means that the values are not known. An empty list means that they are known and
        // none gets as far as this code, so no name comes of it.
        switch (expression)
        {
            case ParenthesizedExpressionSyntax parenthesized:
                return Counted(parenthesized.Expression);
            // The counter must be on the left and the number on the right: "n - 1" with n from 1
            // to 3 gives 0, 1, 2, but "1 + n" gives null.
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
                    // Takes only a loop with one variable, a condition with the counter on its
                    // left and a single step of one. The start and bound must be numbers that
                    // Number can read; otherwise the walk goes on to the loops outside.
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
                        // The last value that the loop reaches: from 1, "n < 4" gives 3 and "n <=
                        // 4" gives 4. Other operators, as in a loop that counts down, give a value
                        // below the first, which the next check turns into null.
                        int last = condition.Kind() switch
                        {
                            SyntaxKind.LessThanExpression => bound - 1,
                            SyntaxKind.LessThanOrEqualExpression => bound,
                            _ => first - 1,
                        };
                        // A span of 64 values, such as 1 to 64, passes, and 1 to 65 does not. The
                        // values left are then thinned by Reaches, which drops those that a test
                        // around the counter rules out.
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
        // Climbs from the counter to the loop and keeps the node it came from, since only that
        // tells which branch of a test the counter stands in. The loop is an ancestor of the
        // counter, so the climb meets it before parents run out.
        for (
            SyntaxNode child = counter, scope = counter.Parent!;
            scope != loop;
            (child, scope) = (scope, scope.Parent!)
        )
        {
            // Pairs the test with the outcome needed to get into the branch. A counter inside the
            // condition itself is in neither branch, so it meets no demand.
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
            // Only a direct comparison of the counter with a readable number is judged; a test of
            // any other form is passed over and the value stays.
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
                // With n from 1 to 3, in n == 1 ? "First" : "Row" + n, the counter is in the false
                // branch. For 1 the test holds although false is wanted, so 1 is dropped and Row2
                // and Row3 remain.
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
            MemberAccessExpressionSyntax access
                when _numbers.TryGetValue(
                    $"{RightmostName(access.Expression)}.{access.Name.Identifier.Text}",
                    out int value
                ) => value,
            _ => null,
        };

    /// <summary>
    /// Tries the innermost type first, as C# does: inside Outer.Inner the name Rows is looked up as
    /// "Inner.Rows" and then as "Outer.Rows".
    /// </summary>
    private int? NumberIn(TypeDeclarationSyntax? type, string name)
    {
        for (var scope = type; scope is not null; scope = scope.Parent as TypeDeclarationSyntax)
        {
            if (_numbers.TryGetValue($"{scope.Identifier.Text}.{name}", out int number))
                return number;
        }
        return null;
    }

    /// <summary>
    /// The one fixed text of a hole, from a literal or a string constant; null becomes an open part
    /// in the name that Interpolation builds.
    /// </summary>
    private string? HoleText(ExpressionSyntax expression) =>
        expression switch
        {
            LiteralExpressionSyntax literal => literal.Token.ValueText,
            IdentifierNameSyntax identifier => ConstantIn(EnclosingType(identifier), identifier.Identifier.Text),
            MemberAccessExpressionSyntax access => Constant(access),
            _ => null,
        };

    /// <summary>
    /// Goes by the spelling of the call, so the receiver has to be written as plain LayoutName.
    /// </summary>
    private static bool IsDataName(InvocationExpressionSyntax invocation) =>
        invocation.Expression
            is MemberAccessExpressionSyntax
            {
                Expression: IdentifierNameSyntax { Identifier.Text: "LayoutName" },
                Name.Identifier.Text: "FromData",
            };

    /// <summary>A name that only some of the layouts reaching its call have (<c>LayoutName.InSome(name)</c>).</summary>
    private static bool IsInSome(ExpressionSyntax? expression) =>
        expression
            is InvocationExpressionSyntax
            {
                // Exactly one argument is required, which lets Read take the first one without a
                // check.
                Expression: MemberAccessExpressionSyntax
                {
                    Expression: IdentifierNameSyntax { Identifier.Text: "LayoutName" },
                    Name.Identifier.Text: "InSome",
                },
                ArgumentList.Arguments.Count: 1,
            };

    /// <summary>
    /// Accepts "string.Format" and "String.Format" with a literal first. Format casts that argument
    /// without a test, so this check must come before it; an overload that starts with a culture
    /// does not match.
    /// </summary>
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
        // The inner group has to stay non-capturing, because Regex.Split puts captured text among
        // the pieces, and the format codes would then end up in the name.
        var pieces = Regex.Split(format.Token.ValueText, @"\{\d+(?::[^}]*)?\}");
        // Puts a hole before each piece but the first: "Slot{0}_{1:00}" splits into "Slot", "_"
        // and "", which gives the parts "Slot", null, "_", null, "". The arguments are not read.
        return NameShape.Of(pieces.SelectMany((piece, index) => index == 0 ? [piece] : new[] { null, piece }));
    }

    private IEnumerable<NameShape?> ReadIdentifier(IdentifierNameSyntax identifier, Context context, int depth)
    {
        string name = identifier.Identifier.Text;
        // The depth grows only in this method, where reading jumps to other places in the source.
        // The limit ends chains that might never end, such as a recursive method that passes its
        // own parameter on.
        if (depth > DeepestCaller)
            return [null];
        // Each item of the list is read on its own, so one variable may give several names.
        if (ItemsNamed(identifier) is { } items)
            return items.SelectMany(item => Read(item, context, depth + 1));
        // A local answers even when it has no initializer to read, and then the name is
        // unreadable; a constant with the same name is not tried, because the local hides it.
        if (LocalOf(identifier) is { } local)
            return local.Initializer is { } initializer ? Read(initializer.Value, context, depth + 1) : [null];
        if (ParameterOf(identifier) is { } parameter)
        {
            // The argument is written in the calling method, so it is read in the caller's
            // context, where its own names have their meaning. The default belongs to this member
            // and is read in the present one.
            return context.Argument(parameter) is { } argument ? Read(argument.Expression, argument.Caller, depth + 1)
                : parameter.Default is { } fallback ? Read(fallback.Value, context, depth + 1)
                : [null];
        }
        // Constants come last, since list variables, locals and parameters hide them.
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
        // For a loop over ("a", "b") and ("c", "d") taken apart as (id, name), the variable name
        // has position 1 and gives "b" and "d". An item that is not written as a tuple is handed
        // on whole.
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
            // Roslyn has a separate node for loops that take their items apart; the plain
            // "foreach" is handled in ItemsSource.
            if (
                scope is ForEachVariableStatementSyntax
                {
                    Variable: DeclarationExpressionSyntax { Designation: ParenthesizedVariableDesignationSyntax parts },
                } loop
            )
            {
                // Discards and nested groups never match by name but still take up a place, so the
                // position fits the tuple's arguments.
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
                // The loop's own expression is returned as written; whether its items can be
                // listed is left to ItemsOf.
                case ForEachStatementSyntax loop when loop.Identifier.Text == name:
                    return loop.Expression;
                case SimpleLambdaExpressionSyntax lambda when lambda.Parameter.Identifier.Text == name:
                    return EachOf(lambda);
                // Only the first parameter is the item: in "Select((name, i) => ...)" the second
                // is the index.
                case ParenthesizedLambdaExpressionSyntax lambda
                    when lambda.ParameterList.Parameters.FirstOrDefault()?.Identifier.Text == name:
                    return EachOf(lambda);
                // Another lambda parameter with this name hides any loop variable further out, so
                // the search stops with no list. The case has to follow the two above, which it
                // would otherwise swallow.
                case AnonymousFunctionExpressionSyntax other when LambdaParameters(other).Contains(name):
                    return null;
            }
        }
        return null;
    }

    /// <summary>The list that a lambda is given the items of, through "Select" and its kind, past filters on the way.</summary>
    private static ExpressionSyntax? EachOf(AnonymousFunctionExpressionSyntax lambda)
    {
        // The lambda must be an argument of one of these calls, since they hand it the list's
        // items; for another method nothing is known of what it passes.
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
        // Peels calls off from the outside: "Names.Where(...).Skip(1).Select(...)" comes down to
        // Names. The filters are not applied, so the items may include some that the code skips at
        // run time.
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

    /// <summary>
    /// Lists the expressions written in a collection or array, following a name to its initializer,
    /// a local before a field. Null means the list is not written out in the source.
    /// </summary>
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
            // Goes through all noted parts of the class, because the list may stand in another
            // part than its use. The direct index throws if the type has not been noted.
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
        // Only the last name before the member counts, so "Game.Keys.Title" is looked up as
        // "Keys.Title", the form in which Note stores it. A receiver without such a name gives a
        // key with nothing before the dot.
        string key = $"{RightmostName(access.Expression)}.{access.Name.Identifier.Text}";
        return _constants.GetValueOrDefault(key);
    }

    private string? ConstantIn(TypeDeclarationSyntax? type, string name)
    {
        for (var scope = type; scope is not null; scope = scope.Parent as TypeDeclarationSyntax)
        {
            if (_constants.TryGetValue($"{scope.Identifier.Text}.{name}", out string? value))
                return value;
            // Inherited constants are tried before those of the type around this one. Only the
            // bases that the class itself names are searched, not the bases of those.
            foreach (string baseName in _classes[KeyOf(scope)].Bases)
            {
                if (_constants.TryGetValue($"{baseName}.{name}", out value))
                    return value;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives "Keys" for both "Keys" and "Game.Keys", and null for other receivers, such as "this"
    /// or a call.
    /// </summary>
    private static string? RightmostName(ExpressionSyntax expression) =>
        expression switch
        {
            IdentifierNameSyntax identifier => identifier.Identifier.Text,
            MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
            _ => null,
        };
}
