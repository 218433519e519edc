namespace Ironlark.Widgets;

/// <summary>
/// One finger on the interface, from its press to its release. The mouse and the keys act as fingers too.
/// </summary>
public sealed class Pointer
{
    /// <summary>In canvas units. A press that strays further is a drag.</summary>
    private const float DragThreshold = 12;

    private Vector2 _start;
    private List<ScrollView> _scrollViews = [];
    private ScrollView? _scrolled;
    private ScrollView? _driven;
    private Canvas? _canvas;

    /// <summary>The pointer whose event is being handled or, between events, the last that had one.</summary>
    public static Pointer Current => PointerSystem.Current.Latest;

    /// <summary>In canvas units from the middle of the window.</summary>
    public Vector2 Position { get; private set; }

    public Vector2 ScreenPosition => Canvas.ToScreen(Position);

    /// <summary>Where the pointer meets the plane of the canvas that it pressed.</summary>
    public Vector3 WorldPosition => _canvas.IsAlive ? _canvas.ScreenToWorld(ScreenPosition) : new Vector3(Position, 0);

    /// <summary>The key that acts as this finger, or none for the mouse.</summary>
    internal Key? Key { get; init; }

    /// <summary>The hit box that it holds down.</summary>
    public HitBox? Held { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Set during a press so that it ends in a click only if it never became a drag.</summary>
    public bool ClicksOnlyIfStill { get; set; }

    /// <summary>
    /// Presses the middle of a hit box, for a key or a gamepad. Does nothing if it is hidden or covered, or if a cover
    /// has just gone from over it, as a mouse's press would not (<see cref="PointerSystem.ShieldUncovered"/>).
    /// </summary>
    public bool PressOn(HitBox box)
    {
        var map = HitMap.Survey();
        if (map.AreaOf(box) is not { } area || map.BoxAt(area.Visible.Center) != box)
            return false;
        if (PointerSystem.Current.Refuses(box, area.Visible.Center, Key))
            return false;
        Press(area.Visible.Center, map);
        return true;
    }

    public void MoveTo(Vector2 position)
    {
        var delta = position - Position;
        Position = position;
        if (!IsDragging && Vector2.Distance(position, _start) > DragThreshold)
            BeginDrag(delta = position - _start);
        if (!IsDragging || delta == Vector2.Zero)
            return;

        if (_scrolled is { IsAlive: true, IsDragging: true })
            _scrolled.Drag(delta);
        if (_driven is { IsAlive: true, IsDragging: true })
            _driven.Drag(delta);
        if (Held is { IsAlive: true, Responds: true, Node.ActiveInHierarchy: true })
            Send(Held, target => target.OnDrag(delta));
    }

    public void Release()
    {
        var (held, scrolled, driven) = (Held, _scrolled, _driven);
        bool clicks = !IsDragging || scrolled is null && !ClicksOnlyIfStill && HitMap.Survey().BoxAt(Position) == held;
        (Held, _scrolled, _driven, _scrollViews) = (null, null, null, []);
        if (scrolled is { IsAlive: true, IsDragging: true })
            Guarded.Run(scrolled.EndDrag);
        if (driven is { IsAlive: true, IsDragging: true })
            Guarded.Run(driven.EndDrag);
        if (!held.IsAlive)
            return;

        // Whoever heard the press hears the release, even if it has been disabled or covered in between.
        var before = HitMap.Survey();
        clicks &= IsReachable(held, before);
        Send(held, target => target.OnPress(false));
        if (clicks && held is { IsAlive: true, Responds: true })
        {
            Send(held, target => target.OnClick());
            PointerSystem.Current.ShieldWhatTheClickTookAway(before, held, Position);
        }
    }

    internal void Press(Vector2 position, HitMap map)
    {
        (Position, _start, IsDragging, ClicksOnlyIfStill) = (position, position, false, false);
        var box = map.BoxAt(position);
        _canvas = box is null ? null : Canvas.Of(box.Node);
        _scrollViews = box?.Node.Get<Slider>() is null ? map.ScrollViewsAt(position) : [];
        Held = box is { Responds: true } ? box : null;
        if (Held is not null)
            Send(Held, target => target.OnPress(true));
    }

    internal void Send(HitBox box, Action<IPointerTarget> message)
    {
        PointerSystem.Current.Latest = this;
        // Listeners come last, so that a handler sees what the event did to a toggle or a slider.
        foreach (var component in box.Node.Components.ToArray().OrderBy(component => component is Listener).ToArray())
        {
            if (component is IPointerTarget target && component is { IsAlive: true, Enabled: true })
                Guarded.Run(() => message(target));
        }
    }

    /// <summary>A lock or a popup that came up during the press takes the click away.</summary>
    private bool IsReachable(HitBox box, HitMap map) =>
        map.AreaOf(box) is { } area
        && map.BoxAt(Vector2.Max(area.Visible.Min, Vector2.Min(Position, area.Visible.Max))) == box;

    private void BeginDrag(Vector2 movement)
    {
        IsDragging = true;
        _scrolled = _scrollViews.Find(view => view.IsAlive && view.Follows(movement));
        _scrolled?.BeginDrag();
        _driven =
            _scrolled?.Drives is { IsAlive: true } other && other != _scrolled && other.Follows(movement)
                ? other
                : null;
        _driven?.BeginDrag();
    }
}

/// <summary>Runs a window's handler so that its failure spoils nothing else.</summary>
internal static class Guarded
{
    public static void Run(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "a pointer handler");
        }
    }
}
