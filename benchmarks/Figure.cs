/*
 * Holds one benchmark result as display text with its verdict, and lays it out as a report line.
 * The factories judge the raw numbers before formatting them, so Line only reads a verdict that is
 * already settled.
 */
namespace Ironlark.Benchmarks;

public enum Verdict
{
    Pass,
    Miss,
    NotMeasured,

    /// <summary>Shown beside the figures, for what it tells, but judged against no budget.</summary>
    Shown,
}

/// <summary>One measured quantity beside what it may cost.</summary>
public sealed record Figure(string Name, string Measured, string Budget, Verdict Verdict)
{
    /// <summary>
    /// Meeting the budget exactly passes. Rounding touches only the text: 1.004 against 1 is a
    /// miss, though both print as 1.00.
    /// </summary>
    public static Figure AtMost(string name, double value, double budget, string unit, string format = "0.00") =>
        new(
            name,
            $"{value.ToString(format, Invariant)} {unit}",
            $"{budget.ToString(format, Invariant)} {unit}",
            value <= budget ? Verdict.Pass : Verdict.Miss
        );

    /// <summary>
    /// The budget is a floor here, and reaching it passes; 29.96 against 30 misses even though it
    /// prints as 30.0.
    /// </summary>
    public static Figure AtLeast(string name, double value, double budget, string unit, string format = "0.0") =>
        new(
            name,
            $"{value.ToString(format, Invariant)} {unit}",
            $"{budget.ToString(format, Invariant)} {unit} or more",
            value >= budget ? Verdict.Pass : Verdict.Miss
        );

    /// <summary>
    /// The reason takes the place of the measured text, where Line picks it up.
    /// </summary>
    public static Figure NotMeasured(string name, string budget, string reason) =>
        new(name, reason, budget, Verdict.NotMeasured);

    public static Figure Shown(string name, string measured) => new(name, measured, "", Verdict.Shown);

    /// <summary>
    /// A name longer than the width is kept whole and pushes its own row out of line.
    /// </summary>
    public string Line(int width) =>
        Verdict switch
        {
            Verdict.NotMeasured => $"{Name.PadRight(width)}  not measured: {Measured} (budget {Budget})",
            Verdict.Shown => $"{Name.PadRight(width)}  {Measured} (no budget of its own)",
            _ => $"{Name.PadRight(width)}  {Measured}, budget {Budget}: {(Verdict == Verdict.Pass ? "ok" : "MISSED")}",
        };

    private static IFormatProvider Invariant => System.Globalization.CultureInfo.InvariantCulture;
}
