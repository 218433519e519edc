using Microsoft.Extensions.Logging;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Ironlark.Desktop.Tests;

/// <summary>A world in a real window, with a camera at the origin that looks along Z. A logged error fails the test.</summary>
internal sealed class Stage : IDisposable, ILogger
{
    private readonly List<string> _errors = [];
    private readonly World _world;

    public Stage(int width = 1280, int height = 720, TimeProvider? clock = null)
    {
        Assert.Null(Display.Problem);
        Window = GameWindow.Open(width, height, clock);
        _world = new World(new WorldOptions { Platform = Window, Logger = this });
        Camera = new Node("Camera") { Tag = Camera.MainTag }.Add<Camera>();
    }

    public GameWindow Window { get; }

    public Camera Camera { get; }

    public InputFrame Input { get; } = new();

    public static MeshRenderer Place(Mesh mesh, Material material, Vector3 position, Vector3? scale = null)
    {
        var node = new Node(mesh.Name) { Position = position, LocalScale = scale ?? Vector3.One };
        return node.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (mesh, material));
    }

    public static MeshRenderer Card(Color color, Vector3 position, float size = 1) =>
        Place(Mesh.CreateQuad(), new Material(Shaders.Unlit) { Color = color }, position, new Vector3(size));

    public void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Window.RunFrame(1 / 30f, Input);
    }

    /// <summary>
    /// Runs a frame and takes its picture, which is kept under artifacts/renders if it has a name: a bare set-up that
    /// measures colours, not a screen of the game, so it stays out of the tour.
    /// </summary>
    public Screenshot Shoot(string? name = null)
    {
        Run();
        Screenshot picture = Window.Capture();
        if (name is not null)
            picture.SavePng(Path.Combine(AppContext.BaseDirectory, "../../../renders", name + ".png"));
        return picture;
    }

    public Color ColorAt(Screenshot picture, Vector3 point)
    {
        Vector3 pixel = Camera.WorldToScreen(point);
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    public static void AssertColor(Color expected, Color actual, float tolerance = 0.03f) =>
        Assert.True(
            Vector4.Distance(expected.ToVector(), actual.ToVector()) <= tolerance,
            $"Expected {expected} but saw {actual}."
        );

    public void Dispose()
    {
        _world.Dispose();
        Window.Dispose();
        Assert.Empty(_errors);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => level >= LogLevel.Error;

    void ILogger.Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> format
    )
    {
        if (level >= LogLevel.Error)
            _errors.Add($"{format(state, exception)} {exception}");
    }
}
