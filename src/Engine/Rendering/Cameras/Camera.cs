namespace Ironlark.Engine;

/// <summary>What a camera does to the picture before it draws.</summary>
public enum CameraClear
{
    Sky,
    Color,
    Depth,
    Nothing,
}

/// <summary>A component on a camera's node that reworks the picture after the camera has drawn it.</summary>
public interface IImageEffect
{
    /// <summary>An effect that draws nothing into the destination leaves the picture as it was.</summary>
    void Apply(RenderTexture source, RenderTexture destination);

    /// <summary>
    /// False in a frame in which another effect does this one's work; a camera that then neither draws nor clears
    /// anything is passed over, and the camera before it may draw its last effect straight onto the screen.
    /// </summary>
    bool HasWork => true;
}

/// <summary>
/// Draws the layers in its mask, looking along its node's forward axis. Screen points are pixels from the bottom
/// left; viewport points run from 0 to 1; the Z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth;

    public int LayerMask = -1;
    public CameraClear Clear;
    public Color Background = Color.Black;

    /// <summary>Orthographic cameras are the interface's: they draw at the window's size, not the 3D render size.</summary>
    public bool Orthographic;

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize = 5;

    /// <summary>In degrees, from top to bottom.</summary>
    public float FieldOfView = 60;

    public float Near = 0.3f;
    public float Far = 1000;

    /// <summary>The part of the screen or the target that it draws into, from 0 to 1.</summary>
    public Rect Viewport = Rect.Unit;

    /// <summary>Draws here instead of on the screen.</summary>
    public RenderTexture? Target;

    /// <summary>
    /// Whether it draws into its target only while the target holds no picture yet, as for a still portrait: once,
    /// and again only when the backend has lost the picture, as a new window has.
    /// </summary>
    public bool DrawsOnce;

    /// <summary>Takes the place of the scene's sky for this camera.</summary>
    public Material? Sky;

    /// <summary>Draws only the solid things that cast shadows, all with this material.</summary>
    public Material? Replacement;

    /// <summary>For a camera with a replacement material: only the casters within this reach. Null draws all it sees.</summary>
    public CasterReach? Casters;

    public bool HighDynamicRange;

    /// <summary>Whether image effects can read the depth of what it drew.</summary>
    public bool KeepsDepth;

    /// <summary>
    /// Whether it sees from where the main camera sees, through the same lens, wherever its own node stands; without a
    /// main camera it sees from its node.
    /// </summary>
    public bool FollowsMain;

    /// <summary>
    /// Whether what the main camera's picture hides stays hidden. A camera that follows the main one and draws into a
    /// target then draws right after it, leaving out whatever lies behind the depth of that picture.
    /// </summary>
    public bool HiddenByScene;

    private float? _aspect;
    private Matrix4x4? _view;
    private Matrix4x4? _projection;

    /// <summary>The first enabled camera that is tagged as the main one.</summary>
    public static Camera? Main => RenderSystem.Current.Cameras.Find(camera => camera.Node.Tag == MainTag);

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => RenderSystem.Current.Cameras;

    public Rect PixelRect
    {
        get
        {
            float width = Target?.Width ?? Screen.Width;
            float height = Target?.Height ?? Screen.Height;
            return new Rect(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    /// <summary>Width over height. Like the two matrices, it is derived until it is set.</summary>
    public float Aspect
    {
        get => _aspect ?? PixelRect.Width / PixelRect.Height;
        set => _aspect = value;
    }

    public Matrix4x4 View
    {
        get => _view ?? (Followed is { } main ? main.View : Lens.View(Node));
        set => _view = value;
    }

    public Matrix4x4 Projection
    {
        get =>
            _projection
            ?? Followed?.Projection
            ?? (
                Orthographic
                    ? Lens.Orthographic(OrthographicSize, Aspect, Near, Far)
                    : Lens.Perspective(FieldOfView, Aspect, Near, Far)
            );
        set => _projection = value;
    }

    internal Camera? Followed => FollowsMain && Main is { } main && main != this ? main : null;

    /// <summary>Draws into the target now, even while disabled. Without a window this does nothing.</summary>
    public void Render() => RenderSystem.Current.DrawToTarget(this);

    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, View);
        Vector4 clip = Vector4.Transform(seen, Projection);
        Vector2 flat = clip.W == 0 ? default : clip.AsVector2() / clip.W;
        return new Vector3((flat + Vector2.One) / 2, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        Matrix4x4 projection = Projection;
        Vector2 flat = (point.AsVector2() * 2 - Vector2.One) / new Vector2(projection.M11, projection.M22);
        Matrix4x4.Invert(View, out Matrix4x4 toWorld);
        return Vector3.Transform(new Vector3(Orthographic ? flat : flat * point.Z, point.Z), toWorld);
    }

    public Vector3 ViewportToScreen(Vector3 point)
    {
        Rect area = PixelRect;
        return new Vector3(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point)
    {
        Rect area = PixelRect;
        return new Vector3((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height, point.Z);
    }

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        Vector3 origin = ScreenToWorld(new Vector3(point, Near));
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(new Vector3(point, Far)) - origin));
    }

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    protected override void OnEnable() => RenderSystem.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Cameras.Remove(this);
}
