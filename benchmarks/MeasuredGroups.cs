namespace Ironlark.Benchmarks;

/// <summary>The groups of figures, by the names that the command line takes.</summary>
internal static class MeasuredGroups
{
    /// <summary>A group that is alone is measured in a child process that runs nothing else.</summary>
    public static readonly (string Name, Func<IEnumerable<Figure>> Measure, bool IsAlone)[] All =
    [
        ("wire", WireFigures.Measure, false),
        ("startup", StartupFigures.Measure, false),
        ("battle", BattleFigures.Measure, false),
        ("window", WindowFigures.Measure, true),
    ];
}
