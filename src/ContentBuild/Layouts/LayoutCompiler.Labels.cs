/*
 * Reads a label in two steps. ReadLabel checks the type, resolves the words and sets the box's
 * natural size and pivot before anything is placed; the action it returns runs once the box has
 * its Rect, and writes the widget. Labels with text to translate are also given a mark, which
 * AddLocalisation later lists under the text's id.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class LayoutCompiler
{
    private const float SmallestType = 22;
    private const float BodyType = 28;
    private const float LineSpacing = 1.25f;

    private Action<Element> ReadLabel(LayoutBox box)
    {
        var element = box.Element;
        string text = element["text"] ?? "";
        string sample = (element["sample"] ?? "").Replace("\\n", "\n");
        string words = job.English(text, element.Place);
        var type = LabelType.Read(element);
        if (type.Size < SmallestType)
            throw element.Place.Error($"type must be at least {SmallestType} units");

        // Lines are counted in the resolved words, not in the sample, and an empty text counts as
        // one.
        int lines = element.Get("lines", words.Split('\n').Length);
        // Text is measured only for a width that is told to fit; otherwise the label takes the
        // width offered.
        box.Natural[0] = box.Fits(0) ? type.Measure(words.Length > 0 ? words : sample) : LayoutBox.Greedy;
        // One line at size 28 is 28 * 1.25 = 35 units high, and two are 70.
        box.Natural[1] = MathF.Ceiling(type.Size * LineSpacing * lines);
        // Pivots are numbered in rows of three, so the remainder by 3 is the column: an anchor of
        // 5 gives alignment 2. The pivot below is put together the same way, which sets the node
        // where the text gathers.
        var alignment = element.Get("align", box.Anchor is { } anchor ? (Alignment)((int)anchor % 3) : Alignment.Left);
        var vertical = element.Get("valign", VerticalAlignment.Middle);
        box.Pivot = element.Get("pivot", (Pivot)(3 * (int)vertical + (int)alignment));

        return node =>
        {
            AddWidget(node, "Label", box)
                .With(
                    ("Text", showsSamples && words.Length == 0 ? sample : words),
                    ("Color", element["color"] is { Length: > 0 } color ? color : "text"),
                    ("FontName", type.Weight),
                    ("FontSize", type.Size),
                    ("LetterSpacing", type.Spacing),
                    ("Uppercase", type.Uppercase),
                    ("Alignment", alignment),
                    ("VerticalAlignment", vertical),
                    ("Overflow", OverflowOf(element)),
                    ("Effect", element["effect"]),
                    ("EffectColor", element["effect-color"]),
                    ("UsesMarkup", element["markup"])
                );
            // Text without a letter, such as "12/30", is the same in any language and gets no
            // entry.
            if (text.StartsWith('@') || text.Any(char.IsLetter))
                Localise(node, job.TextId(text, element.Place));
        };
    }

    private void Localise(Element node, int id)
    {
        // The mark is added after any that the node already has, so those keep working.
        string mark = BlockCall.NewMark();
        node[BlockCall.Marks] += $" {mark}";
        _localised.Add((id, mark));
    }

    private static Overflow OverflowOf(Element label) =>
        label["overflow"] switch
        {
            null or "shrink" => Overflow.Shrink,
            "clamp" => Overflow.Ellipsis,
            "grow" => Overflow.ResizeFreely,
            "grow-down" => Overflow.ResizeHeight,
            var other => throw label.Place.Unknown("overflow", other, ["shrink", "clamp", "grow", "grow-down"]),
        };

    private readonly record struct LabelType(string Weight, float Size, float Spacing, bool Uppercase)
    {
        private const float Slack = 2;

        public static LabelType Read(Element label) =>
            new(
                Typefaces.Weight(label["weight"] ?? "Medium", label.Place),
                label.Get("font-size", BodyType),
                label.Get("spacing", 0f),
                label.Get("uppercase", false)
            );

        /// <summary>
        /// The width of the widest line as it will be printed: without markup, and in capitals if
        /// the label uses them. A line of 100.3 units with 10 characters and a spacing of 1 gives
        /// 110.3, rounded up to 111, plus 2 of slack.
        /// </summary>
        public float Measure(string text)
        {
            using var font = Typefaces.Open(Weight, Size);
            string printed = Markup.Strip(text);
            // A lambda in a struct cannot reach the struct's own members, hence the local copy.
            float spacing = Spacing;
            var lines = (Uppercase ? printed.ToUpperInvariant() : printed).Split('\n');
            return MathF.Ceiling(lines.Max(line => font.MeasureText(line) + spacing * line.Length)) + Slack;
        }
    }
}
