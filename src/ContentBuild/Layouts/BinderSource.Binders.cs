/*
 * Traces a binder expression in C# source back to the classes whose layouts it binds in, working
 * on syntax trees. Contexts lists the ways a piece of code is reached, as chains of calls, and
 * ScopesOf follows the expression through locals and, with such a chain, from parameters to the
 * arguments given. Where the trail ends, OwnScope takes the layouts of the class around it.
 * CallersOf finds candidate calls by name and drops those that cannot fit. All this reads _classes
 * and _callsByName, so both must be filled beforehand.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ironlark.ContentBuild;

/// <summary>Which layouts a binder binds in, and the callers that hand a binder or a name over.</summary>
internal sealed partial class BinderSource
{
    /// <summary>The layouts a binder binds in, and the class that answers for them.</summary>
    private sealed record Scope(
        string Class,
        IReadOnlyList<string> Layouts,
        string? Problem = null,
        Place At = default
    );

    /// <summary>
    /// Decides by the form of the expression: a construction of the binder type, Within called on a
    /// binder, or a name that leads to one. A name that stands for several items needs at least
    /// one, since All alone would accept an empty list. Other forms count as no binder.
    /// </summary>
    private bool IsBinder(ExpressionSyntax expression) =>
        expression switch
        {
            ObjectCreationExpressionSyntax creation => TypeName(creation.Type) == Binder,
            InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax access } => access
                .Name
                .Identifier
                .Text == "Within"
                && IsBinder(access.Expression),
            IdentifierNameSyntax identifier when ItemsNamed(identifier) is { } items => items.Any()
                && items.All(IsBinder),
            IdentifierNameSyntax identifier => TypeOf(identifier) is { } type && IsBinderType(type, identifier),
            ParenthesizedExpressionSyntax parenthesized => IsBinder(parenthesized.Expression),
            _ => false,
        };

    private bool IsBinderType(TypeSyntax type, IdentifierNameSyntax identifier)
    {
        if (TypeName(type) == Binder)
            return true;
        // "var" says nothing about the type, so the local's initial value decides: var part =
        // window.Within("x") is a binder if window is one.
        return type.IsVar && LocalOf(identifier)?.Initializer?.Value is { } value && IsBinder(value);
    }

    /// <summary>
    /// Follows the expression to where the binder came from, and may return several scopes when a
    /// name stands for several items. The context must be one in which the expression's own code is
    /// reached, or its parameters find no arguments.
    /// </summary>
    private IEnumerable<Scope> ScopesOf(ExpressionSyntax expression, Context context)
    {
        switch (expression)
        {
            case ParenthesizedExpressionSyntax parenthesized:
                return ScopesOf(parenthesized.Expression, context);
            // A call such as window.Within("x") stays in the layouts of the object it is called
            // on, so the arguments play no part.
            case InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax access }:
                return ScopesOf(access.Expression, context);
            case IdentifierNameSyntax identifier when ItemsNamed(identifier) is { } items:
                return items.SelectMany(item => ScopesOf(item, context));
            case IdentifierNameSyntax identifier when LocalOf(identifier) is { } local:
                return local.Initializer is { } initializer
                    ? ScopesOf(initializer.Value, context)
                    : [OwnScope(identifier)];
            case IdentifierNameSyntax identifier when ParameterOf(identifier) is { } parameter:
                // The argument is written in the caller's code, so its names must be resolved in
                // the caller's context and not in this one. Without a known argument, the class
                // that declares the parameter's code answers.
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
        // Goes from the innermost class outwards, and the first with layouts of its own or from
        // derived classes wins. The node must lie inside a type.
        for (var type = EnclosingType(node); type is not null; type = type.Parent as TypeDeclarationSyntax)
        {
            var facts = _classes[KeyOf(type)];
            if (facts.Layouts is { } layouts)
                return new Scope(facts.Name, layouts);
            if (DerivedLayouts(facts) is { Count: > 0 } derived)
                return new Scope(facts.Name, derived);
            // A row does not inherit the layouts of the class around it, so the search ends here
            // and the problem below is reported.
            if (facts.Kind == BinderKind.Row)
                break;
        }
        // The innermost class is blamed, even if the search went further out, and the empty layout
        // list comes with a problem for the caller to report.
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

    /// <summary>One way a piece of code is reached: the arguments its parameters were given, up the chain of callers.</summary>
    private sealed record Context(SyntaxNode? Member, SyntaxNode? Site, Context? Caller)
    {
        /// <summary>
        /// The end of a chain: with no member to match, Argument finds nothing and the code is
        /// judged by its own class.
        /// </summary>
        public static readonly Context Top = new(null, null, null);

        private ArgumentListSyntax? Arguments => Site is null ? null : ArgumentsOf(Site);

        /// <summary>
        /// Finds the expression given for a parameter, with the context in which to read it. Null
        /// means that no call on the chain reaches the parameter's member, or that the call leaves
        /// the parameter out.
        /// </summary>
        public (ExpressionSyntax Expression, Context Caller)? Argument(ParameterFacts parameter)
        {
            // The parameter may belong to a member further up, as when a local function uses a
            // parameter of the method around it, so contexts for other members are passed over.
            for (var context = this; context?.Member is not null; context = context.Caller)
            {
                if (context.Member != parameter.Member || context.Arguments is null)
                    continue;
                var arguments = context.Arguments.Arguments;
                // A named argument can stand anywhere in the list, so it is looked for before
                // places are counted.
                var named = arguments.FirstOrDefault(argument =>
                    argument.NameColon?.Name.Identifier.Text == parameter.Name
                );
                if (named is not null)
                    return (named.Expression, context.Caller!);
                int index = parameter.Index;
                // The object of an extension call is parameter 0 and missing from the list: in
                // window.TitleOf(key), key is parameter 1 but argument 0.
                if (ReceiverOf(context.Site!, parameter.Member) is { } receiver)
                {
                    if (index == 0)
                        return (receiver, context.Caller!);
                    index--;
                }
                // A named argument at this place belongs to some other parameter, since the search
                // by name above found none for this one.
                if (index < arguments.Count && arguments[index].NameColon is null)
                    return (arguments[index].Expression, context.Caller!);
                return null;
            }
            return null;
        }
    }

    /// <summary>The ways the code around a call is reached, following callers as far as its parameters need.</summary>
    private IEnumerable<Context> Contexts(SyntaxNode node, int depth)
    {
        var member = MemberOf(node);
        // The depth limit also ends the search for methods that call themselves or each other,
        // which would otherwise go on forever.
        if (member is null || depth > DeepestCaller || !NeedsCallers(member))
            return [Context.Top];
        if (IsBindOverride(member))
            return BindsOfDerived(member, depth);
        var binders = ParametersOf(member)!
            .Parameters.Index()
            .Where(parameter => TypeName(parameter.Item.Type) == Binder)
            .ToList();
        // Calls are matched by name, so one that passes something other than a binder where a
        // binder is due is taken for a call of another method. A binder that is not given at all
        // does not rule a call out.
        var callers = CallersOf(member)
            .Where(caller =>
                binders.All(binder => GivenAt(caller, member, binder.Index) is not { } given || IsBinder(given))
            )
            .ToList();
        // Code without known callers is still looked at once, against its own class, instead of
        // dropping out.
        if (callers.Count == 0)
            return [Context.Top];
        // One context arises for each pair of a caller and a way to reach it: two callers, reached
        // in three ways and one way, make four.
        return callers.SelectMany(caller =>
            Contexts(caller, depth + 1).Select(above => new Context(member, caller, above))
        );
    }

    /// <summary>
    /// The ways a window's or row's own binding is reached: for its own layout, and through "base.Bind(window)" for
    /// each class derived from it, whose layout then must have the names too.
    /// </summary>
    private IEnumerable<Context> BindsOfDerived(SyntaxNode member, int depth)
    {
        var type = EnclosingType(member)!;
        var facts = _classes[KeyOf(type)];
        // Only base.Bind calls from classes that list this type among their bases count; other
        // methods named Bind are indexed under the same name.
        var derived = _callsByName
            .GetValueOrDefault("Bind", [])
            .Where(call =>
                call
                    is InvocationExpressionSyntax
                    {
                        Expression: MemberAccessExpressionSyntax { Expression: BaseExpressionSyntax }
                    }
                && EnclosingType(call) is { } caller
                && _classes[KeyOf(caller)].Bases.Contains(type.Identifier.Text)
            )
            .ToList();
        // A class without a layout that is reached through derived classes has nothing of its own
        // to check. With no such calls it keeps Top, so that its binding is not skipped.
        IEnumerable<Context> own = facts.Layouts is not null || derived.Count == 0 ? [Context.Top] : [];
        return own.Concat(
            derived.SelectMany(call => Contexts(call, depth + 1).Select(above => new Context(member, call, above)))
        );
    }

    /// <summary>
    /// Without parameters nothing in the member depends on who calls it, so following callers would
    /// only repeat the same result.
    /// </summary>
    private static bool NeedsCallers(SyntaxNode member) => ParametersOf(member) is { Parameters.Count: > 0 };

    private IEnumerable<SyntaxNode> CallersOf(SyntaxNode member)
    {
        // For a primary constructor the member is the type declaration itself, so the type around
        // it would be the wrong one.
        var type = member as TypeDeclarationSyntax ?? EnclosingType(member)!;
        int count = ParametersOf(member)!.Parameters.Count;
        int required = ParametersOf(member)!.Parameters.Count(parameter => parameter.Default is null);
        // Compares the number of arguments, not their types. For an extension with parameters
        // (this window, key, size = 1), window.TitleOf(key) gives 1 + 1 = 2, which lies between
        // the 2 required and the 3 declared. A call without an argument list never fits.
        bool Fits(SyntaxNode call) =>
            ArgumentsOf(call) is { } arguments
            && arguments.Arguments.Count + (ReceiverOf(call, member) is null ? 0 : 1) is var given
            && given <= count
            && given >= required;
        switch (member)
        {
            // Both kinds of constructor are indexed under "new" and the type's simple name, which
            // covers base and this initializers too.
            case ConstructorDeclarationSyntax or TypeDeclarationSyntax:
                return _callsByName.GetValueOrDefault($"new {type.Identifier.Text}", []).Where(Fits);
            // A call by bare name, or on base or this, must come from a class related to the type.
            // Calls on other objects pass this step, and IsOn then rules out those on another
            // class's name.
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
                // The local function's parent is its block, so the search covers the code that
                // holds this block and does not reach functions of the same name in other methods.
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
        // Only a call on a plain name can be told apart here; any other form is kept as a possible
        // match.
        if (
            call
            is not InvocationExpressionSyntax
            {
                Expression: MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax named }
            }
        )
            return true;
        // The name is a variable or member rather than a class. Its type is not compared, so a
        // call on an object of another type also passes.
        if (
            LocalOf(named) is not null
            || IsDesignated(named)
            || ParameterOf(named) is not null
            || TypeOf(named) is not null
        )
            return true;
        // What remains is a class name. If it resolves to no known class, comparing simple names
        // is the last resort.
        return ClassCalled(call) is { } called ? called == KeyOf(type) : named.Identifier.Text == type.Identifier.Text;
    }

    /// <summary>A local that a deconstruction or a pattern declares ("var (red, blue) = ...", "is { } row").</summary>
    private static bool IsDesignated(IdentifierNameSyntax named) =>
        named
            .Ancestors()
            .OfType<MemberDeclarationSyntax>()
            .FirstOrDefault()
            ?.DescendantNodes()
            .OfType<SingleVariableDesignationSyntax>()
            .Any(designation => designation.Identifier.Text == named.Identifier.Text) == true;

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
        // Searches from the inside out, as C# resolves names: for DroneSlot called within A.B, the
        // keys tried are A.B.DroneSlot, A.DroneSlot and then DroneSlot. The nearest class wins
        // when several share a name.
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

    /// <summary>
    /// True if the class around the call, or one further out, has the type's name or lists it as a
    /// base. Outer classes count because a nested class can call their static methods by bare name.
    /// </summary>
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

    /// <summary>
    /// The object that an extension method is called on (<c>window.TitleOf(key)</c>), which is its first parameter;
    /// null for a call that gives every parameter in its list, as <c>PopupParts.TitleOf(window, key)</c> does.
    /// </summary>
    private static ExpressionSyntax? ReceiverOf(SyntaxNode call, SyntaxNode member) =>
        member is MethodDeclarationSyntax method
        && method.ParameterList.Parameters.FirstOrDefault() is { } first
        && first.Modifiers.Any(modifier => modifier.IsKind(SyntaxKind.ThisKeyword))
        && call is InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax { Expression: var receiver } }
        && !(receiver is IdentifierNameSyntax named && named.Identifier.Text == EnclosingType(method)?.Identifier.Text)
            ? receiver
            : null;

    /// <summary>What a call gives a parameter by its place, the object of an extension's call included.</summary>
    private static ExpressionSyntax? GivenAt(SyntaxNode call, SyntaxNode member, int index)
    {
        // The same shift as in Context.Argument: the object takes place 0 and the list starts at
        // 1. Null past the end means that the parameter was left out.
        if (ReceiverOf(call, member) is { } receiver)
        {
            if (index == 0)
                return receiver;
            index--;
        }
        return ArgumentsOf(call)?.Arguments is { } arguments && index < arguments.Count
            ? arguments[index].Expression
            : null;
    }

    /// <summary>
    /// The base creation type covers both new Row(...) and new(...). Null, for another kind of node
    /// or a creation with only an initializer, makes CallersOf reject the call.
    /// </summary>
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

    /// <summary>
    /// Reads the type that new(...) leaves out from the code around it: Row row = new(window) gives
    /// Row. Elsewhere, as in an argument, the result is null and CalledName has no name for the
    /// construction.
    /// </summary>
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

    /// <summary>
    /// The override matters: a method named Bind without it has its callers looked up like those of
    /// any other method.
    /// </summary>
    private static bool IsBindOverride(SyntaxNode member) =>
        member is MethodDeclarationSyntax { Identifier.Text: "Bind" } method
        && method.Modifiers.Any(modifier => modifier.IsKind(SyntaxKind.OverrideKeyword));
}
