[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Ironlark.Widgets.Tests;

/// <summary>
/// A world with a canvas and one panel, in a window where a unit is a pixel, and a hand to work it with.
/// </summary>
public abstract class Stage : IDisposable
{
    private readonly World _world = new();
    private readonly InputFrame _input = new();

    protected Stage()
    {
        Screen.Resize(1920, 1080);
        Root = new Node("Canvas");
        Root.Add<Canvas>();
        Panel = Root.Add<Panel>();
        Atlas.Register(
            new Atlas
            {
                Texture = new Texture(64, 64),
                Frames =
                [
                    new()
                    {
                        Name = "Plain",
                        Width = 32,
                        Height = 32,
                    },
                    new()
                    {
                        Name = "Frame",
                        X = 32,
                        Width = 32,
                        Height = 32,
                        Left = 8,
                        Top = 8,
                        Right = 8,
                        Bottom = 8,
                    },
                ],
            }
        );
    }

    protected Node Root { get; }
    protected Panel Panel { get; }
    protected List<string> Heard { get; } = [];

    public void Dispose() => _world.Dispose();

    protected T Add<T>(float x = 0, float y = 0, float width = 100, float height = 100, Node? parent = null)
        where T : Widget, new()
    {
        var node = (parent ?? Root).AddChild(typeof(T).Name);
        node.LocalPosition = new Vector3(x, y, 0);
        return node.Add<T>(widget => widget.Size = new Vector2(width, height));
    }

    /// <summary>A hit box that writes its clicks into <see cref="Heard" />.</summary>
    protected Node AddTarget(string name, float x = 0, float y = 0, Node? parent = null)
    {
        var node = Add<Widget>(x, y, parent: parent).Node;
        node.Name = name;
        node.Add<HitBox>();
        Listener.Of(node).Click = sender => Heard.Add(sender.Name);
        return node;
    }

    protected Panel AddPanel(int depth) => Root.AddChild("Panel").Add<Panel>(panel => panel.Depth = depth);

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            _world.Step(0.02f, _input);
    }

    protected void Do(Action<InputFrame> act)
    {
        act(_input);
        do Step();
        while (Input.HasBacklog);
    }

    protected void Move(float x, float y) => Do(input => input.MovePointer(Canvas.ToScreen(new Vector2(x, y))));

    protected void Press(float x, float y)
    {
        Move(x, y);
        Do(input => input.PressPointer());
    }

    protected void Release() => Do(input => input.ReleasePointer());

    protected void Tap(float x = 0, float y = 0)
    {
        Press(x, y);
        Release();
    }

    /// <summary>Presses the keys in order and then lets all go.</summary>
    protected void Stroke(params Key[] keys)
    {
        Do(input => Array.ForEach(keys, input.PressKey));
        Do(input => Array.ForEach(keys, input.ReleaseKey));
    }

    protected QuadVertex[] Painted()
    {
        Step();
        return [.. Panel.Sheet!.Layer.Batches.ToArray().SelectMany(batch => batch.Vertices.ToArray())];
    }
}
