/*
 * Turns layout sources, or a generated sheet of sprites, into pictures. For each request Draw
 * boots a host with only the managers, compiles every named layout under one backdrop node,
 * switches nodes on or off, lets the frames settle and saves a PNG. Compile strips game logic from
 * the element tree before the template is read, so the layouts appear with sample values only. One
 * build job is shared by all calls.
 */
using Ironlark.Client;
using Ironlark.Desktop;
using Ironlark.Host;
using Ironlark.Protocol;

namespace Ironlark.Preview;

/// <summary>Compiles layouts straight from their source and draws them, without any of the game's logic.</summary>
internal sealed class Easel(GameWindow window, string[] shown, string[] hidden)
{
    public const string SpriteSheet = "sprites";

    private const int SettlingFrames = 3;
    private const float LongEnoughForTweens = 0.5f;

    /// <summary>
    /// Relies on the content root lying two folders below the repository.
    /// </summary>
    public static readonly string Repository = Path.GetFullPath(Path.Combine(BuiltContent.Root, "../.."));
    public static readonly string Folder = Path.Combine(Repository, "artifacts", "previews");

    private readonly Job _job = new(
        new Builder(
            Path.Combine(Repository, "content"),
            Path.Combine(Repository, "src/ContentBuild"),
            BuiltContent.Root
        )
    );

    /// <summary>Returns the picture's path and what it cost to draw.</summary>
    public string Draw(string names)
    {
        // Each picture gets a fresh host, so no nodes carry over from the last one, and a data
        // folder apart from the player's own.
        using var host = new GameHost(
            new HostOptions(DataFolders.Prepare(Path.Combine(Folder, "data"))) { Platform = window, FirstScene = null }
        );
        window.RunFrame(0, host.Input);
        var canvas = CreateBackdrop();
        foreach (string name in names.Split('+'))
            Compile(name).Instantiate(canvas);
        // Hiding wins: a node named in both lists ends up off. The walk includes the canvas and
        // backdrop, so they can be named too.
        foreach (var node in canvas.SelfAndDescendants())
            node.SetActive((node.ActiveSelf || shown.Contains(node.Name)) && !hidden.Contains(node.Name));
        // Three frames of 0.5 seconds give tweens 1.5 seconds of game time before the overflow
        // check and the capture.
        for (int frame = 0; frame < SettlingFrames; frame++)
            window.RunFrame(LongEnoughForTweens, host.Input);

        foreach (var label in canvas.GetAllInChildren<Label>().Where(label => label.Overflows))
            Console.WriteLine($"The text of {label.Node.Path} does not fit: {label.Text}");
        // A colon is not allowed in Windows file names, so "sprites:Icon" is saved as
        // "sprites-Icon.png".
        string path = Path.Combine(Folder, $"{names.Replace(':', '-')}.png");
        window.Capture().SavePng(path);
        return $"{path} ({window.LastFrame.Draws} draws)";
    }

    private static Node CreateBackdrop()
    {
        var root = zelGUIResManager.Instance.m_GUIRoot.AddChild("Preview");
        root.Add<Panel>();
        var backdrop = root.AddChild("Preview backdrop").Add<Sprite>();
        (backdrop.SpriteName, backdrop.Size) = ("Backdrop", Canvas.Area.Size);
        root.SetLayerDeep(Layers.UI);
        return root;
    }

    private Node Compile(string name)
    {
        // "sprites:Icon" gives the filter "Icon"; plain "sprites" leaves no filter and shows them
        // all.
        var source = name.Split(':') is [SpriteSheet, .. var filter]
            ? Sprites(string.Concat(filter))
            : LayoutSource.Find(_job, name, new Place(name, 1));
        var root = CompiledLayout.Of(_job, source, showsSamples: true).Root;
        // The list is taken before any removal, because removing children would disturb a walk
        // still under way.
        foreach (var node in root.SelfAndDescendants().Where(element => element.Tag == "node").ToList())
            node.Children.RemoveAll(IsGameLogic);

        var reader = new TemplateReader(_job);
        var template = reader.ReadNode(root, null);
        reader.Finish();
        // Errors gather in the job while reading, so they are checked only after Finish, and the
        // first is thrown.
        return _job.Errors is [var error, ..] ? throw error : template;
    }

    /// <summary>
    /// Game logic is any component whose type lives in the same assembly as Text; the tag test
    /// comes first so that Find is asked only about component tags.
    /// </summary>
    private static bool IsGameLogic(Element element) =>
        ComponentTypes.IsComponentTag(element.Tag)
        && ComponentTypes.Find(typeof(Component), element.Tag, element.Place).Assembly == typeof(Text).Assembly;

    private LayoutSource Sprites(string filter)
    {
        var gallery = _job.Shared(Gallery.Sprites);
        // Keeps a name only if it finds a sprite of that very name, so a sprite reachable by other
        // names appears once.
        var names = gallery.Names.Where(name => name.Contains(filter) && gallery.Find(name)!.Name == name).ToList();
        // Makes the grid about as wide in proportion as the canvas: at 16:9, 40 sprites give the
        // root of 71.1, or 8.4, so 9 columns and 5 rows.
        int columns = (int)Math.Ceiling(Math.Sqrt(names.Count * Canvas.Width / Canvas.Height));
        var sheet = new Element("screen", default).With(("name", SpriteSheet), ("logic", "none"));
        var grid = sheet.Add("grid").With(("columns", columns), ("gap", 20), ("pad", 24));
        foreach (string name in names)
            grid.Add("sprite").With(("src", name), ("size", "fill"), ("keep-aspect", true));
        return new LayoutSource(sheet, _job.Shared(Library.LoadTheme));
    }
}
