using System.Diagnostics;
using Ironlark.Benchmarks;

// Prints one line per figure with its budget, and fails when any measured figure misses it.
var clock = Stopwatch.StartNew();
Figure[] figures =
[
    .. WireFigures.Measure(),
    .. StartupFigures.Measure(),
    .. BattleFigures.Measure(),
    .. WindowFigures.Measure(),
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
