namespace Ironlark.Widgets;

/// <summary>The tweens of a node, taken together.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Plays every tween of the node again from its start. A tween switches itself off once it has played, so a node
    /// shown afresh does not play its tweens again by itself.
    /// </summary>
    public static void RestartTweens(this Node node)
    {
        foreach (var tween in node.GetAll<Tween>())
            tween.Restart();
    }
}
