using System.Diagnostics;
using Ironlark.Benchmarks;

// Prints one line per figure with its budget, and fails when any measured figure misses it. Naming groups (wire,
// signin, reads, startup, battle, window) measures only those. The window's figures are measured in a process of their own,
// so that its resident memory is the game's and not also that of the groups measured before. With --short, every group
// plays its script for a few frames and no figure is judged: it fails only where the play itself fails.
var clock = Stopwatch.StartNew();
if (args.Contains(ShortRun.Argument))
{
    ShortRun.TurnOn();
    args = [.. args.Where(arg => arg != ShortRun.Argument)];
}
if (args is [AloneProcess.Argument, var alone])
    return AloneProcess.Report(MeasuredGroups.All.Single(group => group.Name == alone).Measure());

var measured = MeasuredGroups
    .All.Where(group => args.Length == 0 || args.Contains(group.Name, StringComparer.OrdinalIgnoreCase))
    .Select(group =>
        (
            group.Name,
            group.Note,
            Figures: (group.IsAlone ? AloneProcess.Measure(group.Name) : group.Measure()).ToArray()
        )
    )
    .ToArray();
Figure[] figures = [.. measured.SelectMany(group => group.Figures)];

int width = figures.Max(figure => figure.Name.Length);
foreach (var group in measured)
{
    Console.WriteLine($"{group.Name}: {group.Note}");
    foreach (var figure in group.Figures)
        Console.WriteLine(figure.Line(width));
}

if (ShortRun.IsOn)
{
    Console.WriteLine(
        $"short run: every group played its script, no figure judged, in {clock.Elapsed.TotalSeconds:0} s"
    );
    return 0;
}
int misses = figures.Count(figure => figure.Verdict == Verdict.Miss);
Console.WriteLine(
    $"{figures.Count(f => f.Verdict == Verdict.Pass)} within budget, {misses} over, "
        + $"{figures.Count(f => f.Verdict == Verdict.NotMeasured)} not measured, in {clock.Elapsed.TotalSeconds:0} s"
);
return misses == 0 ? 0 : 1;
