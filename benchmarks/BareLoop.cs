using Ironlark.Desktop;

namespace Ironlark.Benchmarks;

/// <summary>
/// What the window costs with nothing else to do: a world of its own, with one camera and a wall of lit tiles that
/// fills the view, split into as many draws as a measured frame made and holding as many triangles (up to the few
/// that a grid of whole cells leaves over), with edges smoothed as given. It takes turns with the game's world in the
/// same window. One draw of two triangles without smoothing is the least a frame can be: a clear, one quad over the
/// screen and the swap.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private const float Distance = 10;

    private readonly World _world;
    private readonly World _game;
    private readonly InputFrame _input = new();

    public BareLoop(GameWindow window, int draws, int triangles, Antialiasing edges)
    {
        _game = World.Current;
        _world = new World(new WorldOptions { Platform = window });
        RenderSystem.Current.Antialiasing = edges;
        var camera = new Node("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        camera.Background = Color.Grey;
        BuildWall(camera, Math.Max(1, draws), Math.Max(2, triangles));
        _game.MakeCurrent();
    }

    /// <summary>Runs one frame of the bare world in the window, and leaves the game's world current.</summary>
    public void RunFrame(GameWindow window)
    {
        _world.MakeCurrent();
        try
        {
            window.RunFrame(1 / 30f, _input);
        }
        finally
        {
            _game.MakeCurrent();
        }
    }

    /// <summary>Whether the wall covers the middle of the window, so that the loop draws what it claims to.</summary>
    public bool IsDrawn(GameWindow window)
    {
        _world.MakeCurrent();
        try
        {
            Color middle = window.Capture()[Screen.Width / 2, Screen.Height / 2];
            return Vector4.Distance(middle.ToVector(), Camera.Main!.Background.ToVector()) > 0.05f;
        }
        finally
        {
            _game.MakeCurrent();
        }
    }

    public void Dispose()
    {
        _world.MakeCurrent();
        _world.Dispose();
        _game.MakeCurrent();
    }

    /// <summary>Tiles in a grid that covers the camera's view, each its own draw, with the triangles shared out.</summary>
    private static void BuildWall(Camera camera, int draws, int triangles)
    {
        float high = 2 * Distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        float wide = high * 16 / 9;
        int columns = Math.Min(draws, (int)MathF.Ceiling(MathF.Sqrt(draws * 16f / 9)));
        int rows = (int)MathF.Ceiling((float)draws / columns);
        var material = new Material(Shaders.Scenery);
        for (int tile = 0; tile < draws; tile++)
        {
            int share = triangles / draws + (tile < triangles % draws ? 1 : 0);
            var (column, row) = (tile % columns, tile / columns);
            var node = new Node("Tile")
            {
                Position = new Vector3(
                    -wide / 2 + (column + 0.5f) * wide / columns,
                    -high / 2 + (row + 0.5f) * high / rows,
                    Distance
                ),
                LocalScale = new Vector3(wide / columns, high / rows, 1),
            };
            var mesh = Grid(share, wide / columns / (high / rows));
            node.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (mesh, material));
        }
    }

    /// <summary>A unit square facing the camera, cut into a grid of near-square cells of two triangles each.</summary>
    private static Mesh Grid(int triangles, float aspect)
    {
        int cells = Math.Max(1, triangles / 2);
        int across = Math.Max(1, (int)MathF.Round(MathF.Sqrt(cells * aspect)));
        int down = Math.Max(1, cells / across);
        var positions = new List<Vector3>();
        for (int y = 0; y <= down; y++)
        for (int x = 0; x <= across; x++)
            positions.Add(new Vector3(-0.5f + (float)x / across, -0.5f + (float)y / down, 0));
        var indices = new List<int>();
        for (int y = 0; y < down; y++)
        for (int x = 0; x < across; x++)
        {
            int corner = y * (across + 1) + x;
            int above = corner + across + 1;
            indices.AddRange([corner, above, above + 1, corner, above + 1, corner + 1]);
        }
        return new Mesh
        {
            Name = "Grid",
            Positions = [.. positions],
            Normals = [.. positions.Select(_ => -Vector3.UnitZ)],
            Colors = [.. positions.Select(_ => (PackedColor)Color.Grey)],
            Indices = [.. indices],
        };
    }
}
