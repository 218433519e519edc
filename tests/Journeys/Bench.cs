/*
 * Gives a test script widgets to look at, hung by name and position under one shared root. Play
 * runs the scripts through Journey with no first scene, and Fails expects such a run to throw.
 */
namespace Ironlark.Journeys;

/// <summary>A bare canvas on which the rig's own tests set up what it should notice.</summary>
internal static class Bench
{
    public static readonly JourneyOptions Options = new() { FirstScene = null };

    /// <summary>
    /// Made on first read and then kept, so widgets added by earlier tests stay under it.
    /// </summary>
    public static Node Root => field ??= new Node("Bench").Add<Canvas>().Node.Add<Panel>().Node;

    public static void Play(params Action<Game>[] launches) => Journey.Play(Options, launches);

    /// <summary>
    /// A script that ends without throwing fails too.
    /// </summary>
    public static void Fails(string words, Action<Game> script) =>
        Assert.Contains(words, Assert.ThrowsAny<Exception>(() => Play(script)).Message);

    public static T Add<T>(string name, float x = 0, float y = 0, Node? parent = null)
        where T : Widget, new()
    {
        var node = (parent ?? Root).AddChild(name);
        node.LocalPosition = new Vector3(x, y, 0);
        return node.Add<T>(widget => widget.Size = new Vector2(200, 80));
    }

    public static Button AddButton(string name, float x = 0, float y = 0, Node? parent = null)
    {
        var node = Add<Widget>(name, x, y, parent).Node;
        node.Add<HitBox>();
        return node.Add<Button>();
    }
}
