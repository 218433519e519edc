/*
 * Resolves identifiers from syntax alone, by walking up a node's parents to the parameter, local
 * or member it names, and records facts about each class. Note does the recording: from one type
 * declaration at a time it fills _classes, _constants and _numbers. The code that turns names into
 * values reads those tables, in places indexing _classes directly by KeyOf, so a type has to be
 * noted before names inside it are read. ParameterOf and LocalOf both search from the innermost
 * scope outwards.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ironlark.ContentBuild;

/// <summary>What an identifier names (a parameter, a local, a field, a constant), and what each class binds in.</summary>
internal sealed partial class BinderSource
{
    /// <summary>
    /// Member is the node whose list declares the parameter and Index its place in that list, which
    /// together lead back to the parameter's syntax, as TypeOf does.
    /// </summary>
    private sealed record ParameterFacts(SyntaxNode Member, string Name, int Index, EqualsValueClauseSyntax? Default);

    /// <summary>The method, constructor, local function or class (for its primary constructor) whose parameters a node sees.</summary>
    private static SyntaxNode? MemberOf(SyntaxNode node)
    {
        // The walk starts at the parent, so a method passed in is not its own answer.
        for (var scope = node.Parent; scope is not null; scope = scope.Parent)
        {
            switch (scope)
            {
                case LocalFunctionStatementSyntax or BaseMethodDeclarationSyntax:
                    return scope;
                case TypeDeclarationSyntax type:
                    // The walk ends at the nearest type either way, because a nested class cannot
                    // use the primary constructor parameters of the class around it.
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
            // A lambda parameter of the same name hides those further out, so the search must end
            // here rather than go on to a method's parameter.
            if (scope is AnonymousFunctionExpressionSyntax lambda && LambdaParameters(lambda).Contains(name))
                return null;
            var list = scope switch
            {
                LocalFunctionStatementSyntax or BaseMethodDeclarationSyntax => ParametersOf(scope),
                TypeDeclarationSyntax type => type.ParameterList,
                _ => null,
            };
            // Without a match the walk goes on: a name in a local function may belong to that
            // function, to the method around it, or to the type's primary constructor.
            if (list is not null)
            {
                foreach (var (index, parameter) in list.Parameters.Index())
                {
                    if (parameter.Identifier.Text == name)
                        return new ParameterFacts(scope, name, index, parameter.Default);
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
            // Blocks and switch sections hold declaration statements, while "for" and "using" hold
            // the declaration directly; LocalsOf takes both forms. Variables of "foreach", "out"
            // and patterns are not declarators, so they are not found here.
            if (scope is not (BlockSyntax or SwitchSectionSyntax or ForStatementSyntax or UsingStatementSyntax))
                continue;
            foreach (var declarator in scope.ChildNodes().SelectMany(LocalsOf))
            {
                // Comparing positions keeps a use from being tied to a declaration that only comes
                // after it.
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
        // The type stands on the declaration that all its declarators share, so for "int a, b"
        // both names give "int". A local written with "var" gives the word "var" itself.
        if (LocalOf(identifier) is { Parent: VariableDeclarationSyntax declaration })
            return declaration.Type;
        // ParameterOf gives facts only for a member that has a parameter list, so the list cannot
        // be null here.
        if (ParameterOf(identifier) is { } parameter)
            return ParametersOf(parameter.Member)!.Parameters[parameter.Index].Type;
        // In "other.Size" the name Size belongs to the type of "other", so the fields and
        // properties of the enclosing class must not answer for it.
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

    /// <summary>
    /// Reduces a type to its bare last name: "List&lt;int&gt;", "A.List&lt;int&gt;" and
    /// "List&lt;int&gt;?" all give "List". Keywords such as "int", arrays and tuples give null.
    /// </summary>
    private static string? TypeName(TypeSyntax? type) =>
        type switch
        {
            IdentifierNameSyntax identifier => identifier.Identifier.Text,
            GenericNameSyntax generic => generic.Identifier.Text,
            QualifiedNameSyntax qualified => qualified.Right.Identifier.Text,
            NullableTypeSyntax nullable => TypeName(nullable.ElementType),
            _ => null,
        };

    /// <summary>
    /// Starts above the node, so for a type declaration it gives the type around it, or null at the
    /// top level.
    /// </summary>
    private static TypeDeclarationSyntax? EnclosingType(SyntaxNode node) =>
        node.Parent?.FirstAncestorOrSelf<TypeDeclarationSyntax>();

    /// <summary>
    /// The key is the path of nested type names, such as "Outer.Inner", without the namespace. The
    /// parts of a partial class therefore share one key and one ClassFacts.
    /// </summary>
    private static string KeyOf(TypeDeclarationSyntax type)
    {
        List<string> names = [];
        for (SyntaxNode? scope = type; scope is TypeDeclarationSyntax declaration; scope = scope.Parent)
            names.Add(declaration.Identifier.Text);
        // Names were gathered from the inside out, and the key reads from the outside in.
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

    /// <summary>
    /// Gathers what the declarations of one class say together, so its collections grow with each
    /// part that Note sees.
    /// </summary>
    private sealed class ClassFacts(string name)
    {
        public string Name => name;
        /// <summary>
        /// Holds whatever the base list names, interfaces included, as bare names; a set, since
        /// several parts may repeat the same base.
        /// </summary>
        public HashSet<string> Bases { get; } = new(StringComparer.Ordinal);
        /// <summary>
        /// Null means that nothing has named a layout for the class; an empty list means the
        /// attribute was there but gave no argument that Note could take.
        /// </summary>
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
            // C# lets an attribute be written with or without its suffix, so both spellings count.
            if (TypeName(attribute.Name) is Attribute or Attribute + "Attribute")
            {
                facts.Layouts ??= [];
                foreach (var argument in attribute.ArgumentList?.Arguments ?? [])
                {
                    // A literal is stored as its text, while a reference is stored as its source
                    // with "=" in front, to tell them apart: arguments "Main" and Keys.Main give
                    // "Main" and "=Keys.Main". Other expressions add nothing.
                    if (argument.Expression is LiteralExpressionSyntax literal)
                        facts.Layouts.Add(literal.Token.ValueText);
                    else if (argument.Expression is IdentifierNameSyntax or MemberAccessExpressionSyntax)
                        facts.Layouts.Add($"={argument.Expression}");
                }
            }
        }
        // The table is keyed by bare name, so a nested class that happens to share a window's name
        // is kept out.
        if (
            _logicWindows.TryGetValue(type.Identifier.Text, out string? window)
            && type.Parent is not TypeDeclarationSyntax
        )
        {
            // Layouts named by an attribute are kept and the table's window only fills a gap, but
            // the kind becomes Window in both cases.
            facts.Layouts ??= [window];
            facts.Kind = BinderKind.Window;
        }
        foreach (var field in type.Members.OfType<FieldDeclarationSyntax>())
        {
            if (!field.Modifiers.Any(modifier => modifier.IsKind(SyntaxKind.ConstKeyword)))
                continue;
            foreach (var variable in field.Declaration.Variables)
            {
                // Keys use the bare type name, not KeyOf's path, because a use such as "Keys.Rows"
                // shows no more than that. "const int Rows = 3" in Keys becomes
                // _numbers["Keys.Rows"] = 3. Only plain literals are taken: a negative number or a
                // joined string is another kind of expression.
                if (
                    variable.Initializer?.Value is LiteralExpressionSyntax literal
                    && literal.IsKind(SyntaxKind.StringLiteralExpression)
                )
                    _constants[$"{type.Identifier.Text}.{variable.Identifier.Text}"] = literal.Token.ValueText;
                else if (variable.Initializer?.Value is LiteralExpressionSyntax { Token.Value: int number })
                    _numbers[$"{type.Identifier.Text}.{variable.Identifier.Text}"] = number;
            }
        }
    }
}
