namespace Ironlark.Journeys;

/// <summary>The rows of the developer tools' lists, whose buttons carry two lines of words.</summary>
public static class ToolRows
{
    /// <summary>Taps the shown list row whose words begin so.</summary>
    public static void TapRow(this Game game, string start)
    {
        var label = Sight
            .Labels()
            .First(label =>
                Sight.Shows(label.Node) && Sight.Reading(label).StartsWith(start, StringComparison.Ordinal)
            );
        game.Tap(label.Node.Parent!);
    }
}
