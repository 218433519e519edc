namespace Ironlark.Widgets;

/// <summary>
/// The root of an interface: 1920 x 1080 units around its node, y up, fitted into the window. Only what lies below a
/// canvas takes input; a panel anywhere else is simply part of the world.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 1920;
    public const float Height = 1080;

    public static readonly Box Area = Box.Around(Vector2.Zero, new Vector2(Width, Height));

    /// <summary>The orthographic camera that draws this canvas. The canvas keeps it fitted to the window.</summary>
    public Camera? Camera;

    /// <summary>Window pixels per canvas unit.</summary>
    public static float PixelScale => Math.Max(Math.Min(Screen.Size.X / Width, Screen.Size.Y / Height), 0.01f);

    /// <summary>A canvas with a camera deeper than another's lies on top of it.</summary>
    internal float Order => Camera.IsAlive ? Camera.Depth : 0;

    public static Canvas? Of(Node node) => node.GetInParent<Canvas>();

    public static Vector2 FromScreen(Vector2 screen) => (screen - Screen.Size / 2) / PixelScale;

    public static Vector2 ToScreen(Vector2 point) => point * PixelScale + Screen.Size / 2;

    public Vector3 ScreenToWorld(Vector2 screen) =>
        Vector3.Transform(new Vector3(FromScreen(screen), 0), Node.LocalToWorld);

    public Vector2 WorldToScreen(Vector3 world) => ToScreen(Node.ToLocal(world));

    protected override void OnEnable()
    {
        WidgetSystem.Current.ActiveCanvases.Add(this);
        FitCamera();
    }

    protected override void OnDisable() => WidgetSystem.Current.ActiveCanvases.Remove(this);

    internal void FitCamera()
    {
        if (Camera.IsAlive)
            Camera.OrthographicSize = Screen.Size.Y / PixelScale / 2 * Node.LocalToWorld.M22;
    }
}
