using Ironlark.Desktop;
using Ironlark.Host;

namespace Ironlark.Preview;

/// <summary>
/// Draws a built scene or set piece in its own sky and light: through its own camera, or from a ring of views.
/// </summary>
internal sealed class Location(GameWindow window, string picture)
{
    public const string Prefix = "scenes:";

    private const float FieldOfView = 50;
    private const float NearPlane = 0.3f;
    private const float FarPlane = 900;

    /// <summary>Degrees around the point, from behind it.</summary>
    public float[] Views { get; init; } = [];

    public float Pitch { get; init; }

    /// <summary>The height to look at and how far away to stand.</summary>
    public Vector2? Focus { get; init; }

    /// <summary>
    /// Draws "Place|A+B@x,z,turn|C@x,z": the place, with models dressed and stood in it, each at a point and facing
    /// a number of degrees from the place's forward.
    /// </summary>
    public string Draw(string subject)
    {
        string[] parts = subject.Split('|');
        string name = parts[0];
        var wardrobe = Wardrobe.Build();
        using var host = new GameHost(
            new HostOptions(DataFolders.Prepare(Path.Combine(Easel.Folder, "data")))
            {
                Platform = window,
                FirstScene = null,
            }
        );
        window.RunFrame(0, host.Input);
        foreach (var camera in Camera.All.ToList())
            camera.Enabled = false;
        var root = wardrobe.Place(name).Instantiate();
        foreach (string cast in parts.Skip(1))
            Stand(wardrobe, cast);
        var own = root.GetAllInChildren<Camera>(includeInactive: true);
        own.ForEach(camera => camera.Enabled = false);
        if (Views is [] && own is [var first, ..])
        {
            // A set piece brings the camera that the game looks through.
            (first.Enabled, first.Viewport) = (true, new Rect(0, 0, 1, 1));
            first.Node.SetActive(true);
            return Capture(host);
        }

        float[] views = Views is [] ? [0, 120, 240] : Views;
        var focus = Focus ?? new Vector2(1.5f, 18);
        foreach (var (i, view) in views.Index())
        {
            var camera = new Node("Camera").Add<Camera>();
            (camera.Viewport, camera.FieldOfView, camera.Depth) = (
                new Rect((float)i / views.Length, 0, 1f / views.Length, 1),
                FieldOfView,
                i
            );
            (camera.Near, camera.Far, camera.Clear) = (NearPlane, FarPlane, CameraClear.Sky);
            camera.Node.Rotation = Rotations.Euler(Pitch, view, 0);
            camera.Node.Position = Vector3.Up * focus.X - camera.Node.Forward * focus.Y;
        }
        return Capture(host);
    }

    private static void Stand(Wardrobe wardrobe, string cast)
    {
        string[] words = cast.Split('@');
        var model = wardrobe.Dress(words[0]);
        float[] at = words is [_, var place] ? Values.Parse<float[]>(place.Replace(',', ' '), default) : [];
        model.Position = new Vector3(at.ElementAtOrDefault(0), 0, at.ElementAtOrDefault(1));
        model.Rotation = Rotations.Euler(0, at.ElementAtOrDefault(2), 0);
    }

    private string Capture(GameHost host)
    {
        window.RunFrame(0, host.Input);
        string path = Path.GetFullPath(Path.Combine(Easel.Folder, $"{picture}.png"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        window.Capture().SavePng(path);
        return $"{path} ({window.LastFrame.Triangles} triangles in {window.LastFrame.Draws} draws)";
    }
}
