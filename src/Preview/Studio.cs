using Ironlark.Desktop;
using Ironlark.Host;

namespace Ironlark.Preview;

/// <summary>Draws contact sheets of built models and frame strips of their motions, with the real renderer.</summary>
internal sealed class Studio(GameWindow window, string[] motions, string picture)
{
    public const string Prefix = "models:";

    private const int StripFrames = 8;
    private const float FieldOfView = 20;
    private const float Spacing = 150;
    private static readonly string[] CellColours = ["#34445C", "#38495F"];

    /// <summary>Degrees from the front, towards the model's right.</summary>
    public float[] Views { get; init; } = [];

    public float Pitch { get; init; }

    /// <summary>The height to look at and the span to show; without it each model is shown whole.</summary>
    public Vector2? Focus { get; init; }

    /// <summary>Draws "A,B": each a template, "Stem*" for all that start so, or a skeleton with its parts as "A+B+C".</summary>
    public string Draw(string names)
    {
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
        Atmosphere.Current.Ambient = new Color(0.52f, 0.55f, 0.66f);

        string[] subjects = [.. names.Split(',').SelectMany(wardrobe.Expand)];
        float[] views =
            Views is not [] ? Views
            : subjects.Length == 1 && motions is [] ? [0, 35, 90, 160]
            : [35];
        var cells = (
            from subject in subjects
            from moment in Moments()
            from view in views
            select (subject, moment, view)
        ).ToList();
        var models = new List<Node>();
        foreach (var (i, (subject, (motion, share), _)) in cells.Index())
        {
            var model = wardrobe.Dress(subject);
            model.Position = Vector3.Right * Spacing * i;
            if (motion is not null)
                Pose(model, motion, share);
            models.Add(model);
        }

        // Every frame of a strip shares one frame, wide enough for the whole motion: a leap stays in view, and the
        // ground stays put, so that feet that slide can be seen to.
        var shapes = models.Select(model => Moved(Wardrobe.Measure(model), -model.Position)).ToList();
        var strips = cells
            .Index()
            .GroupBy(cell => (cell.Item.subject, cell.Item.moment.Motion, cell.Item.view), cell => shapes[cell.Index])
            .ToDictionary(strip => strip.Key, strip => strip.Aggregate((all, one) => all.Union(one)));
        int columns = motions.Any(motion => !motion.Contains('@'))
            ? StripFrames
            : ColumnsFor([.. shapes.Select((shape, i) => Outline(shape.Size, cells[i].view))]);
        int rows = (cells.Count + columns - 1) / columns;
        AddBackdrop();
        foreach (var (i, (subject, (motion, _), view)) in cells.Index())
        {
            var area = new Rect((float)(i % columns) / columns, 1 - (i / columns + 1f) / rows, 1f / columns, 1f / rows);
            AddCamera(models[i], Moved(strips[(subject, motion, view)], models[i].Position), view, area, i);
        }
        window.RunFrame(0, host.Input);

        string path = Path.GetFullPath(Path.Combine(Easel.Folder, $"{picture}.png"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        window.Capture().SavePng(path);
        return $"{path} ({window.LastFrame.Triangles / cells.Count} triangles a cell)";
    }

    /// <summary>
    /// The columns of a sheet that draw its models largest: tall figures stand side by side, long ships lie in fewer
    /// and wider cells.
    /// </summary>
    private static int ColumnsFor(Vector2[] outlines)
    {
        float aspect = outlines.Average(outline => outline.X / Math.Max(outline.Y, 0.01f));
        const float sheet = 16f / 9;
        return Enumerable
            .Range(1, outlines.Length)
            .MaxBy(columns =>
            {
                int rows = (outlines.Length + columns - 1) / columns;
                return Math.Min(sheet / columns / aspect, 1f / rows);
            });
    }

    private IEnumerable<(string? Motion, float Share)> Moments() =>
        motions is []
            ? [(null, 0)]
            : motions.SelectMany(motion =>
                Enumerable
                    .Range(0, motion.Contains('@') ? 1 : StripFrames)
                    .Select(frame => ((string?)motion, (float)frame / StripFrames))
            );

    private static void Pose(Node model, string motion, float share)
    {
        string[] parts = motion.Split('@');
        var player = model.GetInChildren<AnimationPlayer>();
        var state = player?[parts[0]] ?? throw new Place(model.Name, 1).Error($"there is no motion '{parts[0]}'");
        player.Play(parts[0]);
        state.Time = parts is [_, var time] ? Values.Parse<float>(time, default) : state.Clip.Length * share;
        player.Sample();
        player.Enabled = false;
    }

    private static Bounds Moved(Bounds bounds, Vector3 by) => bounds with { Center = bounds.Center + by };

    /// <summary>Fills the cells of the last row that no model takes with the sheet's colour.</summary>
    private static void AddBackdrop()
    {
        var camera = new Node("Backdrop").Add<Camera>();
        (camera.Clear, camera.Background, camera.Depth) = (CameraClear.Color, Color.Parse(CellColours[0]), -1);
        camera.Node.Position = Vector3.Down * (camera.Far * 10);
    }

    private void AddCamera(Node model, Bounds bounds, float view, Rect area, int index)
    {
        var camera = new Node("Camera").Add<Camera>();
        (camera.Viewport, camera.FieldOfView, camera.Depth) = (area, FieldOfView, index);
        (camera.Clear, camera.Background) = (CameraClear.Color, Color.Parse(CellColours[index % 2]));
        var outline = Outline(bounds.Size, view);
        float span = Focus?.Y ?? Math.Max(outline.Y, outline.X / camera.Aspect) * (motions is [] ? 1.1f : 1.3f);
        var target = Focus is { } focus ? model.Position + Vector3.Up * focus.X : bounds.Center;
        float distance = span / 2 / MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians);
        (camera.Near, camera.Far) = (distance / 4, distance + Math.Max(span, bounds.Size.Length()));
        camera.Node.Rotation = Facing(view);
        camera.Node.Position = target - camera.Node.Forward * distance;
    }

    private Quaternion Facing(float view) => Rotations.Euler(Pitch, 180 + view, 0);

    /// <summary>The width and height of the model's box as the camera of a view sees it.</summary>
    private Vector2 Outline(Vector3 size, float view)
    {
        var facing = Facing(view);
        float Across(Vector3 axis) => Vector3.Dot(Vector3.Abs(Vector3.Transform(axis, facing)), size);
        return new Vector2(Across(Vector3.UnitX), Across(Vector3.UnitY));
    }
}
