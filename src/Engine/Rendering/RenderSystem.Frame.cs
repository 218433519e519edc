using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>How the edges of the 3D picture are kept from looking jagged, from the cheapest way to the best.</summary>
public enum Antialiasing
{
    None,

    /// <summary>One pass over the finished picture that blends across the edges it finds.</summary>
    EdgePass,

    /// <summary>Four samples a pixel.</summary>
    Multisampling,
}

public sealed partial class RenderSystem
{
    // A mirror draws its reflection while another camera's list is being gathered, so lists nest.
    private readonly Stack<DrawList> _spareLists = [];
    private readonly List<Camera> _ordered = [];
    private readonly List<Camera> _afterScene = [];
    private readonly RenderTexture?[] _effectPictures = new RenderTexture?[2];
    private RenderTexture? _scenePicture;
    private RenderTexture? _smoothedPicture;
    private RenderTexture? _screen;
    private RenderTexture? _lastBlitTarget;
    private readonly InterfacePicture _interface = new();
    private readonly List<DrawList> _interfaceLists = [];

    /// <summary>
    /// Whether the interface is kept as a picture between frames and drawn again only where it changed, where the
    /// backend can; off, it is drawn afresh onto the screen at every frame.
    /// </summary>
    public bool KeepsInterface { get; set; } = true;

    /// <summary>How many draws of the interface the last frame took from the kept picture rather than drawing them.</summary>
    public int KeptInterfaceDraws => _interface.KeptDraws;

    /// <summary>How the edges of the 3D picture are smoothed.</summary>
    public Antialiasing Antialiasing { get; set; } = Antialiasing.Multisampling;

    /// <summary>The index of the quality level the game last asked for, from 0, the lowest, to 3, the best; -1 before any.</summary>
    public int QualityLevel { get; set; } = -1;

    private Material EdgeSmoothing => field ??= new Material(Shaders.EdgeSmoothing);

    /// <summary>Set only while a frame is being drawn.</summary>
    private IGraphicsBackend? Backend { get; set; }

    /// <summary>
    /// Draws a frame: first the cameras that have targets, then the scene at the 3D render size, and from the first
    /// orthographic camera on, straight onto the screen.
    /// </summary>
    public void Draw(IGraphicsBackend backend)
    {
        Backend = backend;
        try
        {
            OrderCameras();
            _afterScene.Clear();
            foreach (Camera camera in _ordered)
            {
                if (camera is { DrawsOnce: true, Target: { } still } && backend.HoldsPicture(still))
                    continue;
                if (camera is { HiddenByScene: true, Target: not null, Followed: not null })
                    _afterScene.Add(camera);
                else
                    DrawToTarget(camera);
            }
            _ordered.RemoveAll(camera => camera.Target is not null);

            backend.Clear(null);
            for (int i = DrawInterface(DrawScene(backend)); i < _ordered.Count; i++)
                DrawCamera(_ordered[i], null);
            // Whatever follows a camera that drew nothing this frame still draws, with nothing to hide it.
            foreach (Camera camera in _afterScene)
                DrawToTarget(camera);
        }
        finally
        {
            Backend = null;
            // The cameras are ordered afresh for every frame; kept, they would hold the scene that was last drawn, and
            // all that its nodes reach, until the next frame is drawn, however long after that scene was left.
            _ordered.Clear();
            _afterScene.Clear();
        }
    }

    internal void DrawToTarget(Camera camera)
    {
        if (Backend is not null && camera.Target is not null)
            DrawCamera(camera, camera.Target);
    }

    internal void Blit(Texture source, RenderTexture target, Material? material, int pass)
    {
        Backend?.Blit(source, target, material, pass);
        _lastBlitTarget = target;
    }

    /// <returns>How many cameras it drew.</returns>
    private int DrawScene(IGraphicsBackend backend)
    {
        if (_ordered is [] or [{ Orthographic: true }, ..])
            return 0;

        RenderTexture picture = Fit(ref _scenePicture, Antialiasing == Antialiasing.Multisampling);
        // The smoothing pass takes the place of the last copy onto the screen, so effects must not draw there.
        bool smoothsAfter = Antialiasing == Antialiasing.EdgePass;
        if (_ordered[0] is not { Clear: CameraClear.Sky or CameraClear.Color, Viewport: { Width: >= 1, Height: >= 1 } })
            backend.Clear(picture);

        int drawn = 0;
        bool isShown = false;
        for (; drawn < _ordered.Count && !_ordered[drawn].Orthographic; drawn++)
        {
            Camera camera = _ordered[drawn];
            if (AddsNothing(camera))
                continue;
            // Panels in the world, such as the bars over fighters' heads, go over the finished picture, so that the
            // camera's effects neither blur nor bloom them.
            bool isWorked = HasRunningEffect(camera);
            DrawCamera(camera, picture, isWorked ? DrawnPart.Scene : DrawnPart.Everything);
            DrawHiddenByScene(camera, picture);
            bool isLast = !smoothsAfter && IsLastOfScene(drawn + 1);
            (picture, isShown) = ApplyEffects(backend, camera, picture, isLast);
            if (isWorked)
                DrawCamera(camera, isShown ? null : picture, DrawnPart.Sheets);
        }
        if (!isShown && smoothsAfter)
            SmoothOntoScreen(backend, picture);
        else if (!isShown)
            backend.Blit(picture, null, null, 0);
        return drawn;
    }

    /// <summary>
    /// The smoothing pass looks only at the picture's own pixels, so a picture smaller than the screen is smoothed at
    /// its own size and then stretched: far fewer pixels go through the pass than the screen has.
    /// </summary>
    private void SmoothOntoScreen(IGraphicsBackend backend, RenderTexture picture)
    {
        if (picture.Width >= Screen.Width)
        {
            backend.Blit(picture, null, EdgeSmoothing, 0);
            return;
        }
        RenderTexture smoothed = Fit(ref _smoothedPicture, antialiased: false);
        backend.Blit(picture, smoothed, EdgeSmoothing, 0);
        backend.Blit(smoothed, null, null, 0);
    }

    /// <summary>Draws the cameras that follow this one against the depth of the picture that it has just drawn.</summary>
    private void DrawHiddenByScene(Camera camera, RenderTexture picture)
    {
        for (int i = _afterScene.Count - 1; i >= 0; i--)
        {
            if (_afterScene[i].Followed != camera)
                continue;
            DrawCamera(_afterScene[i], _afterScene[i].Target, scene: picture);
            _afterScene.RemoveAt(i);
        }
    }

    /// <summary>
    /// Draws the interface's cameras from the first on, as long as they draw the whole screen over what is there,
    /// through the picture that keeps it between frames.
    /// </summary>
    /// <returns>The camera after the last that it drew.</returns>
    private int DrawInterface(int first)
    {
        int end = first;
        while (KeepsInterface && Backend!.KeepsInterface && end < _ordered.Count && IsKeptInterface(_ordered[end]))
            end++;
        if (end == first)
        {
            _interface.Forget();
            return first;
        }

        _interfaceLists.Clear();
        try
        {
            for (int i = first; i < end; i++)
            {
                DrawList list = _spareLists.TryPop(out DrawList? spare) ? spare : new DrawList();
                _interfaceLists.Add(list);
                list.Gather(_ordered[i]);
            }
            var lists = CollectionsMarshal.AsSpan(_interfaceLists);
            if (!_interface.Draw(Backend!, lists, Screen.Width, Screen.Height))
            {
                foreach (DrawList list in lists)
                    Backend!.Draw(list, null);
            }
        }
        catch (Exception exception)
        {
            _interface.Forget();
            Log.Exception(exception, "the drawing of the interface");
        }
        foreach (DrawList list in _interfaceLists)
            _spareLists.Push(list);
        return end;
    }

    private static bool IsKeptInterface(Camera camera) =>
        camera
            is {
                Orthographic: true,
                Target: null,
                Replacement: null,
                Clear: CameraClear.Depth or CameraClear.Nothing,
                Viewport: { X: 0, Y: 0, Width: 1, Height: 1 },
            };

    private void DrawCamera(
        Camera camera,
        RenderTexture? target,
        DrawnPart part = DrawnPart.Everything,
        RenderTexture? scene = null
    )
    {
        DrawList list = _spareLists.TryPop(out DrawList? spare) ? spare : new DrawList();
        try
        {
            list.Gather(camera, part);
            list.Scene = scene;
            Backend!.Draw(list, target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"the drawing of {camera}");
        }
        _spareLists.Push(list);
    }

    /// <param name="isLast">
    /// Whether nothing but the interface follows, so that the last effect may draw straight onto the screen and save
    /// copying the whole picture there once more.
    /// </param>
    /// <returns>The picture, and whether it is already on the screen.</returns>
    private (RenderTexture Picture, bool IsShown) ApplyEffects(
        IGraphicsBackend backend,
        Camera camera,
        RenderTexture picture,
        bool isLast
    )
    {
        RenderTexture drawn = picture;
        ReadOnlySpan<Component> components = camera.Node.Components;
        int lastEffect = -1;
        for (int i = 0; isLast && i < components.Length; i++)
            lastEffect = IsRunningEffect(components[i]) ? i : lastEffect;
        for (int i = 0; i < components.Length; i++)
        {
            if (!IsRunningEffect(components[i]))
                continue;
            if (camera.KeepsDepth)
                backend.ExposeDepth(drawn, camera);
            RenderTexture next =
                i == lastEffect
                    ? FitScreen(picture)
                    : Fit(ref _effectPictures[picture == _effectPictures[0] ? 1 : 0], antialiased: false);
            if (Apply((IImageEffect)components[i], picture, next))
            {
                if (next.IsScreen)
                    return (picture, true);
                picture = next;
            }
        }
        return (picture, false);
    }

    /// <summary>Whether the cameras of the scene from this one on add nothing to its picture.</summary>
    private bool IsLastOfScene(int next)
    {
        for (; next < _ordered.Count && !_ordered[next].Orthographic; next++)
        {
            if (!AddsNothing(_ordered[next]))
                return false;
        }
        return true;
    }

    private static bool AddsNothing(Camera camera) =>
        camera is { LayerMask: 0, Clear: CameraClear.Nothing } && !HasRunningEffect(camera);

    private static bool HasRunningEffect(Camera camera)
    {
        foreach (Component component in camera.Node.Components)
        {
            if (IsRunningEffect(component))
                return true;
        }
        return false;
    }

    private static bool IsRunningEffect(Component component) =>
        component.IsRunning && component is IImageEffect { HasWork: true };

    /// <returns>Whether the effect drew into the destination.</returns>
    private bool Apply(IImageEffect effect, RenderTexture picture, RenderTexture next)
    {
        _lastBlitTarget = null;
        try
        {
            effect.Apply(picture, next);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{effect}");
        }
        return _lastBlitTarget == next;
    }

    private RenderTexture FitScreen(RenderTexture picture)
    {
        if (_screen is null || _screen.Width != picture.Width || _screen.Height != picture.Height)
            _screen = RenderTexture.ScreenShaped(picture);
        return _screen;
    }

    // An insertion sort, because cameras of equal depth must keep their order.
    private void OrderCameras()
    {
        _ordered.Clear();
        foreach (Camera camera in Cameras)
        {
            int place = _ordered.Count;
            while (place > 0 && _ordered[place - 1].Depth > camera.Depth)
                place--;
            _ordered.Insert(place, camera);
        }
    }

    private static RenderTexture Fit(ref RenderTexture? picture, bool antialiased)
    {
        // The limit keeps the screen's shape, which may have changed since it was set.
        int height = Math.Clamp(Screen.RenderSizeLimit?.Height ?? Screen.Height, 1, Screen.Height);
        int width = Math.Max(1, Screen.Width * height / Screen.Height);
        if (
            picture is null
            || picture.Width != width
            || picture.Height != height
            || picture.IsAntialiased != antialiased
        )
        {
            picture?.Destroy();
            picture = new RenderTexture(width, height) { IsAntialiased = antialiased };
        }
        return picture;
    }
}
