using System.Diagnostics;
using System.Text.Json;

namespace Ironlark.Benchmarks;

/// <summary>
/// Measures a group in a child process of this program that runs nothing else, and takes its figures back as one
/// line of JSON each on its standard output; everything else that the child writes passes through.
/// </summary>
internal static class AloneProcess
{
    public const string Argument = "--alone";
    private const string Marker = "figure: ";

    public static IEnumerable<Figure> Measure(string group)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Run through the host, the entry assembly is the first argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(AloneProcess).Assembly.Location);
        start.ArgumentList.Add(Argument);
        start.ArgumentList.Add(group);
        using var child = Process.Start(start)!;
        List<Figure> figures = [];
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Marker, StringComparison.Ordinal))
                figures.Add(JsonSerializer.Deserialize<Figure>(line[Marker.Length..])!);
            else
                Console.WriteLine(line);
        }
        child.WaitForExit();
        // The short run exists to find a script that no longer plays.
        if (ShortRun.IsOn && child.ExitCode != 0)
            throw new InvalidOperationException($"The {group} group's process ended with {child.ExitCode}.");
        if (figures.Count == 0)
            figures.Add(
                Figure.NotMeasured($"the {group} figures", "its budgets", $"its process ended ({child.ExitCode})")
            );
        return figures;
    }

    public static int Report(IEnumerable<Figure> figures)
    {
        foreach (var figure in figures)
            Console.WriteLine(Marker + JsonSerializer.Serialize(figure));
        return 0;
    }
}
