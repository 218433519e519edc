/*
 * Evaluates the formulas that stand in braces in table cells. Fill finds the holes in a cell and
 * passes each to Evaluate, which compiles a text on first use and runs the result against a Scope.
 * Compile splits the text into a queue of tokens, which Choice, Binary, Selection and Atom take
 * from the front, handing tighter parts on to the next; each returns a Term that computes later. A
 * Term keeps neither queue nor scope, so the cached one serves later scopes too.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ironlark.ContentBuild;

/// <summary>The arithmetic between braces in a table cell. Its values are numbers, texts, lines and sheets.</summary>
internal sealed partial class Formula
{
    private static readonly ConcurrentDictionary<string, Term> Compiled = [];

    /// <summary>The binary operators, from the loosest binding to the tightest.</summary>
    private static readonly string[][] Precedence =
    [
        ["&"],
        ["=", "!=", "<", "<=", ">", ">="],
        ["+", "-"],
        ["*", "/", "%"],
        ["^"],
    ];

    private readonly Queue<string> _tokens;

    private Formula(string text) => _tokens = new(Token().Matches(text).Select(token => token.Value));

    private delegate object Term(Scope scope);

    /// <exception cref="FormatException">The formula is malformed, or names something unknown.</exception>
    public static object Evaluate(string text, Scope scope) => Compiled.GetOrAdd(text, Compile)(scope);

    /// <summary>Replaces each <c>{formula}</c> or <c>{formula|format}</c>. Without a format, numbers are rounded.</summary>
    public static string Fill(string cell, Scope scope) =>
        Hole()
            .Replace(
                cell,
                hole =>
                    (Evaluate(hole.Groups["formula"].Value, scope), hole.Groups["format"].Value) switch
                    {
                        (string text, "") => text,
                        (var value, "") => ((long)Math.Round(Number(value))).ToString(CultureInfo.InvariantCulture),
                        var (value, format) => Number(value).ToString(format, CultureInfo.InvariantCulture),
                    }
            );

    public static double Number(object value) =>
        value switch
        {
            double number => number,
            "" => 0,
            string text when double.TryParse(text, CultureInfo.InvariantCulture, out double number) => number,
            _ => throw new FormatException($"'{value}' is not a number"),
        };

    private static Term Compile(string text)
    {
        var formula = new Formula(text);
        var term = formula.Choice();
        return formula._tokens.TryPeek(out string? rest) ? throw new FormatException($"unexpected '{rest}'") : term;
    }

    /// <summary>
    /// Only the chosen branch runs, so names in the other are not looked up. As the last part is a
    /// Choice again, a ? 1 : b ? 2 : 3 chains to the right.
    /// </summary>
    private Term Choice()
    {
        var test = Binary(0);
        if (!Accept("?"))
            return test;

        var yes = Closed(Choice(), ":");
        var no = Choice();
        return scope => Number(test(scope)) != 0 ? yes(scope) : no(scope);
    }

    /// <summary>
    /// Each level takes its operands from the next tighter one, and the loop groups from the left:
    /// 10 - 4 - 3 is 3, and 2 ^ 3 ^ 2 is 64.
    /// </summary>
    private Term Binary(int level)
    {
        if (level == Precedence.Length)
            return Selection();

        var term = Binary(level + 1);
        while (_tokens.TryPeek(out string? next) && Precedence[level].Contains(next))
        {
            // The copy in left is needed: a lambda that read term itself would find the new value
            // and call itself without end. Both sides run for each operator, & included.
            var (sign, left, right) = (_tokens.Dequeue(), term, Binary(level + 1));
            term = scope => Apply(sign, left(scope), right(scope));
        }
        return term;
    }

    /// <summary>A value, then any number of <c>.column</c> and <c>[position]</c>.</summary>
    private Term Selection()
    {
        var term = Atom();
        while (true)
        {
            // As with left in Binary, owner keeps the term so far for the lambda. Positions count
            // from 1; 0 or one past the end finds null and throws.
            var owner = term;
            if (Accept(".") && Next() is var column)
                term = scope => As<Line>(owner(scope)).Cell(column);
            else if (Accept("[") && Closed(Choice(), "]") is var position)
                term = scope =>
                    As<List<Line>>(owner(scope)).ElementAtOrDefault((int)Number(position(scope)) - 1)
                    ?? throw new FormatException($"there is no line {position(scope)}");
            else
                return term;
        }
    }

    private Term Atom()
    {
        string token = Next();
        if (token == "(")
            return Closed(Choice(), ")");
        // The minus takes only the selection after it, so it binds tighter than ^: -2 ^ 2 is 4.
        if (token == "-" && Selection() is var negated)
            return scope => -Number(negated(scope));
        if (token[0] == '\'')
            return _ => token[1..^1];
        if (char.IsDigit(token[0]) && Number(token) is var number)
            return _ => number;
        if (!Accept("("))
            return scope => scope.Find(token);

        var argument = Closed(Choice(), ")");
        Func<double, double> function = token switch
        {
            "floor" => Math.Floor,
            "nice" => Nice,
            _ => throw new FormatException($"there is no function '{token}'"),
        };
        return scope => function(Number(argument(scope)));
    }

    /// <summary>
    /// Two texts are compared as texts, so '1.0' = '1' gives 0, while '1.0' = 1 compares numbers
    /// and gives 1. The last arm is &amp;; a sign added to Precedence without an arm here would act
    /// as &amp;.
    /// </summary>
    private static double Apply(string sign, object left, object right)
    {
        if (sign is "=" or "!=" && left is string first && right is string second)
            return Truth(first == second == (sign == "="));

        var (a, b) = (Number(left), Number(right));
        return sign switch
        {
            "+" => a + b,
            "-" => a - b,
            "*" => a * b,
            "/" => a / b,
            "%" => a % b,
            "^" => Math.Pow(a, b),
            "=" => Truth(a == b),
            "!=" => Truth(a != b),
            "<" => Truth(a < b),
            "<=" => Truth(a <= b),
            ">" => Truth(a > b),
            ">=" => Truth(a >= b),
            _ => Truth(a != 0 && b != 0),
        };
    }

    private static double Truth(bool holds) => holds ? 1 : 0;

    /// <summary>Rounds to two significant digits, as a price tag would.</summary>
    private static double Nice(double value)
    {
        // 1234 has the unit 10 ^ (3 - 1) = 100 and becomes 1200; below 100 the unit is 1. Halves
        // go to the even digit, so 1250 also becomes 1200.
        double unit = value < 100 ? 1 : Math.Pow(10, Math.Floor(Math.Log10(value)) - 1);
        return Math.Round(value / unit) * unit;
    }

    private static T As<T>(object value) =>
        value is T typed ? typed : throw new FormatException($"nothing can be picked from '{value}'");

    private string Next() =>
        _tokens.TryDequeue(out string? token) ? token : throw new FormatException("the formula ends too early");

    private bool Accept(string token) =>
        _tokens.TryPeek(out string? next) && next == token && _tokens.TryDequeue(out _);

    /// <summary>
    /// Arguments are evaluated before the call, so the inner term has been read by the time the
    /// closer is looked for.
    /// </summary>
    private Term Closed(Term term, string closer) =>
        Accept(closer) ? term : throw new FormatException($"'{closer}' is missing");

    /// <summary>
    /// The order matters: a number with decimals comes before a bare word, and a two-character
    /// comparison before a single sign. Spaces match nothing and drop out, except within quotes.
    /// </summary>
    [GeneratedRegex(@"\d+(\.\d+)?|\w+|'[^']*'|[<>!]=|\S")]
    private static partial Regex Token();

    [GeneratedRegex(@"\{(?<formula>[^{}|]+)(\|(?<format>[^{}]+))?\}")]
    private static partial Regex Hole();
}

/// <summary>The names that a formula can use: loop variables and earlier cells, then the sheets.</summary>
internal sealed record Scope(Func<string, object> Find)
{
    /// <summary>
    /// The new name hides the same name further out; the scope it is made from stays unchanged.
    /// </summary>
    public Scope With(string name, object value) => new(wanted => wanted == name ? value : Find(wanted));
}
