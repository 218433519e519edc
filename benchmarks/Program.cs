using System.Diagnostics;
using Ironlark.Benchmarks;

// Prints one line per figure with its budget, and fails when any measured figure misses it. Naming groups (wire,
// startup, battle, window) measures only those.
var clock = Stopwatch.StartNew();
(string Name, Func<IEnumerable<Figure>> Measure)[] groups =
[
    ("wire", WireFigures.Measure),
    ("startup", StartupFigures.Measure),
    ("battle", BattleFigures.Measure),
    ("window", WindowFigures.Measure),
];
Figure[] figures =
[
    .. groups
        .Where(group => args.Length == 0 || args.Contains(group.Name, StringComparer.OrdinalIgnoreCase))
        .SelectMany(group => group.Measure()),
];

int width = figures.Max(figure => figure.Name.Length);
foreach (var figure in figures)
    Console.WriteLine(figure.Line(width));

int misses = figures.Count(figure => figure.Verdict == Verdict.Miss);
Console.WriteLine(
    $"{figures.Count(f => f.Verdict == Verdict.Pass)} within budget, {misses} over, "
        + $"{figures.Count(f => f.Verdict == Verdict.NotMeasured)} not measured, in {clock.Elapsed.TotalSeconds:0} s"
);
return misses == 0 ? 0 : 1;
