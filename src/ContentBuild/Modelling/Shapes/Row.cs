/*
 * Parses the text inside a shape into rows and smooths them. Read splits the text and has Parse
 * take each line apart, and Curved then puts rows in between. Callers arrange the numbers so that
 * the first three are a place and the next three sizes, because Curved bends the two groups
 * differently. They also fill in defaults before smoothing, since Curved writes missing numbers as
 * zeros, which Or no longer tells from given ones.
 */
using System.Globalization;

namespace Ironlark.ContentBuild;

/// <summary>One line of a shape's text: numbers, then perhaps a paint, "round=3", or "!" for a corner.</summary>
internal sealed record Row(float[] Numbers, string? Paint = null, float? Round = null, bool IsCorner = false)
{
    private const string RoundMark = "round=";

    public float this[int index] => index < Numbers.Length ? Numbers[index] : 0;

    public static List<Row> Read(Element shape, int fewestRows, int fewestNumbers)
    {
        var rows = shape
            .Text.Split([';', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => Parse(line, shape.Place))
            .ToList();
        if (rows.Count < fewestRows || rows.Any(row => row.Numbers.Length < fewestNumbers))
            throw shape.Place.Error(
                $"<{shape.Tag}> needs {fewestRows} or more rows of {fewestNumbers} or more numbers"
            );
        return rows;
    }

    /// <summary>Adds <paramref name="steps"/> - 1 rows between every two, whose first three numbers follow a round curve.</summary>
    public static List<Row> Curved(List<Row> rows, int steps, bool closed)
    {
        List<Row> curve = [];
        for (int i = 0; i < rows.Count - (closed ? 0 : 1); i++)
        {
            var (start, to) = (At(i), At(i + 1));
            // A corner stands in for its own neighbour, so the curve leaves or reaches it along
            // the straight line to the other row.
            var (before, after) = (start.IsCorner ? start : At(i - 1), to.IsCorner ? to : At(i + 2));
            // Between two corners the line is straight, so one step is enough. Three open rows
            // without corners and 4 steps give 2 * 4 + 1 = 9 rows; closed they give 12.
            for (int step = 0; step < (start.IsCorner && to.IsCorner ? 1 : steps); step++)
            {
                float t = (float)step / steps;
                var place = Splines.Round(before.Place, start.Place, to.Place, after.Place, t);
                var size = Splines.Steady(before.Size, start.Size, to.Size, after.Size, Vector3.One, t);
                // Paint, roundness and the corner mark come from the row at the start of the
                // stretch.
                curve.Add(start with { Numbers = [place.X, place.Y, place.Z, size.X, size.Y, size.Z] });
            }
        }
        // Steps stop short of the next row, so an open curve still lacks its last one. A closed
        // curve has come back to its first.
        return closed ? curve : [.. curve, rows[^1]];

        Row At(int i) => rows[closed ? (i + rows.Count) % rows.Count : Math.Clamp(i, 0, rows.Count - 1)];
    }

    public float Or(int index, float fallback) => index < Numbers.Length ? Numbers[index] : fallback;

    private Vector4 Place => new(this[0], this[1], this[2], 0);

    private Vector4 Size => new(this[3], this[4], this[5], 0);

    /// <summary>
    /// "0 1 dark red round=3 !" gives the numbers 0 and 1, the paint "dark red", a roundness of 3
    /// and a corner. Numbers count only up to the first other word; later ones become part of the
    /// paint.
    /// </summary>
    private static Row Parse(string line, Place place)
    {
        string[] words = Values.Words(line.Replace("!", ""));
        int count = words.TakeWhile(word => float.TryParse(word, CultureInfo.InvariantCulture, out _)).Count();
        string? round = words.FirstOrDefault(word => word.StartsWith(RoundMark, StringComparison.Ordinal));
        string paint = string.Join(' ', words[count..].Where(word => word != round));
        return new Row(
            [.. words[..count].Select(word => Values.Parse<float>(word, place))],
            paint == "" ? null : paint,
            round is null ? null : Values.Parse<float>(round[RoundMark.Length..], place),
            line.Contains('!')
        );
    }
}
