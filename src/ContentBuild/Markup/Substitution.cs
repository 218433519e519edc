/*
 * Copies an element tree and leaves the source untouched, so one block body can serve many calls.
 * Apply fills in the attributes and text, tests the conditions, and then either copies the
 * children once or, for a repeat, once per round with that round's variables added. It gives none,
 * one or several elements, and callers that need exactly one check for that. Rounds and Bind
 * produce the variables, and Fill and Evaluate use them.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Ironlark.ContentBuild;

/// <summary>Copies markup, filling in variables, unrolling repeats and dropping what a condition rules out.</summary>
internal sealed partial class Substitution(Job job, Predicate<string> isPartWanted)
{
    public IEnumerable<Element> Apply(Element source, ImmutableDictionary<string, string> variables)
    {
        // Definitions are dropped from the output; Library finds them in the source documents.
        if (Library.IsDefinition(source))
            return [];

        var element = new Element(source.Tag, source.Place) { Text = Fill(source.Text, variables, source.Place) };
        foreach (var (name, value) in source.Attributes)
            element[name] = Fill(value, variables, source.Place);
        if (!IsKept(element))
            return [];
        if (element.Tag == "repeat")
        {
            var rounds = Rounds(element).ToList();
            // Must follow Rounds, whose reads mark the attributes that are in use. With "over",
            // for example, "as" is never read and is rejected here.
            element.RejectUnread();
            // Children come from the unfilled source, as their placeholders need the round's
            // values. A round's variable hides an outer one of the same name.
            return rounds.SelectMany(round => ApplyToChildren(source, variables.SetItems(round)));
        }

        element.Children.AddRange(ApplyToChildren(source, variables));
        return [element];
    }

    private IEnumerable<Element> ApplyToChildren(Element source, ImmutableDictionary<string, string> variables) =>
        source.Children.SelectMany(child => Apply(child, variables));

    private bool IsKept(Element element)
    {
        // The single & makes both Takes run. With && a false "if" would leave "unless" behind on a
        // part that is kept because the call wants it.
        bool holds = IsTrue(element.Take("if") ?? "true") & !IsTrue(element.Take("unless") ?? "");
        return holds || (element.Peek("part") is { } part && isPartWanted(part));
    }

    /// <summary>
    /// "3=3" holds and "3=4" does not. Text with a blank is not compared, and any text but "" and
    /// "false" counts as true, even "0".
    /// </summary>
    private static bool IsTrue(string condition) =>
        condition.Split('=') is [var left, var right] && !condition.Contains(' ')
            ? left == right
            : condition is not ("" or "false");

    private IEnumerable<IEnumerable<KeyValuePair<string, string>>> Rounds(Element repeat)
    {
        if (repeat["over"] is { } list)
            return job.Published(list).Select(entry => Bind(["key", "value"], [entry.Key, entry.Value], repeat));

        // With as "id:label", each "1:One, 2:Two" gives two rounds of two variables. An item with
        // another number of values fails in Bind.
        string[] names = (repeat["as"] ?? "i").Split(':');
        if (repeat["each"] is { } items)
            return items
                .Split(',', StringSplitOptions.TrimEntries)
                .Select(item => Bind(names, item.Split(':'), repeat));

        // A negative count gives no rounds. Count 3 from 0 gives 0, 1 and 2.
        int count = Math.Max(0, Values.Parse<int>(repeat.Require("count"), repeat.Place));
        return Enumerable.Range(repeat.Get("from", 1), count).Select(number => Bind(names, [$"{number}"], repeat));
    }

    private static IEnumerable<KeyValuePair<string, string>> Bind(string[] names, string[] values, Element repeat) =>
        names.Length == values.Length
            ? names.Zip(values, KeyValuePair.Create)
            : throw repeat.Place.Error($"'{string.Join(':', values)}' does not match '{string.Join(':', names)}'");

    private static string Fill(string text, ImmutableDictionary<string, string> variables, Place place) =>
        text.Contains('{') ? Variable().Replace(text, match => Evaluate(match, variables, place)) : text;

    private static string Evaluate(Match match, ImmutableDictionary<string, string> variables, Place place)
    {
        string name = match.Groups["name"].Value;
        string value = variables.GetValueOrDefault(name) ?? throw place.Unknown("variable", name, variables.Keys);
        if (!match.Groups["step"].Success && !match.Groups["format"].Success)
            return value;

        // Steps run left to right without precedence: with i at 3, "{i-1*40}" gives 80. A format
        // pads with zeros, so "{i:00}" gives "03"; otherwise at most five decimals are kept.
        double number = Values.Parse<double>(value, place);
        foreach (Capture step in match.Groups["step"].Captures)
        {
            double operand = Values.Parse<double>(step.Value[1..], place);
            number = step.Value[0] switch
            {
                '+' => number + operand,
                '-' => number - operand,
                '*' => number * operand,
                _ => number / operand,
            };
        }
        return number.ToString(match.Groups["format"].Success ? match.Groups["format"].Value : "0.#####");
    }

    /// <summary>
    /// A hyphen belongs to the name only before a letter: "{gap-x}" is one variable, while
    /// "{gap-2}" subtracts 2.
    /// </summary>
    [GeneratedRegex(@"\{(?<name>[a-zA-Z]\w*(?:-[a-zA-Z]\w*)*)(?<step>[-+*/][\d.]+)*(?::(?<format>0+))?\}")]
    private static partial Regex Variable();
}
