namespace Ironlark.Benchmarks;

/// <summary>The figures that need a battle, or the real window beside a bare drawing loop.</summary>
internal static class BattleFigures
{
    private const string NoBattle = "no battle can be entered yet: the battle system is still NotBuilt";

    public static IEnumerable<Figure> Measure() =>
        [
            Figure.NotMeasured("battle frame, 30 enemies, median", "1.50 ms", NoBattle),
            Figure.NotMeasured("battle frame, 30 enemies, 99th percentile", "4.00 ms", NoBattle),
            Figure.NotMeasured("battle frame, 120 enemies, median", "5 times the median with 30", NoBattle),
            Figure.NotMeasured("allocation in a steady battle frame", "2048 bytes", NoBattle),
            Figure.NotMeasured("stage start to control", "2.00 s", NoBattle),
            Figure.NotMeasured("resident memory in battle", "500 MB", NoBattle),
            Figure.NotMeasured("managed heap after 30 battles against after 3", "within 10%", NoBattle),
            Figure.NotMeasured(
                "lobby and battle in the real window, frames a second",
                "30 and 1.5 times a bare loop",
                "no bare loop that draws the same triangles to compare with exists yet"
            ),
        ];
}
