namespace Ironlark.Widgets;

/// <summary>Carries the mouse and the bound keys to the hit boxes, at the start of each frame.</summary>
public sealed class PointerSystem : WorldSystem
{
    /// <summary>How long a press may already be under way when what it aims at goes: about a person's reaction.</summary>
    public const float SecondsAPressIsOnItsWay = 0.4f;

    /// <summary>How far round the point a click landed on a quick second click or a queued press still lands.</summary>
    private static readonly Vector2 AimedReach = new(160, 160);

    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];

    private readonly HitMap _map = new();
    private readonly Pointer _mouse = new();
    private readonly Dictionary<Key, Pointer> _heldKeys = [];
    private readonly List<Uncovering> _uncovered = [];

    public PointerSystem() => Latest = _mouse;

    public static PointerSystem Current => World.Current.System<PointerSystem>();

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>
    /// The hit box under the mouse, so that the world behind can ignore a press that the interface took.
    /// </summary>
    public HitBox? Hovered { get; private set; }

    /// <summary>The input that is being typed into. Keys press no buttons meanwhile.</summary>
    public TextInput? Focused { get; internal set; }

    internal Pointer Latest { get; set; }

    /// <summary>
    /// Heard as the mouse goes down, before the press looks for what lies under it, so that a screen whose controls
    /// are on their way back into place can put them there at once and the press lands on what the player aimed at.
    /// </summary>
    public event Action<Vector2>? Pressing;

    public override void Step()
    {
        if (_uncovered.Count > 0)
            _uncovered.RemoveAll(static uncovering => !uncovering.IsOn || !uncovering.LetGoOfTheDestroyed());
        FollowMouse();
        foreach (var key in Keys)
        {
            if (Input.WasPressed(key) && !IsTaken(key))
                PressKey(key);
            else if (Input.WasReleased(key) && _heldKeys.Remove(key, out var finger))
                finger.Release();
        }
    }

    /// <summary>
    /// Called by a cover that goes away by itself while it asks to be tapped, just before it goes: for a moment, a
    /// press of the mouse or of a key where it lay reaches none of what it uncovers, as that press was on its way to
    /// the cover. Whatever shows in its place takes presses at once, and so does everything beside it.
    /// </summary>
    public void ShieldUncovered(Node cover)
    {
        var before = HitMap.Survey();
        HashSet<HitBox> gone = [];
        foreach (var area in before.Areas)
        {
            if (area.Owner is HitBox box && box.Node.IsUnder(cover))
                gone.Add(box);
        }
        Shield(before, gone, Box.Everything);
    }

    /// <summary>Whether any press may now reach nothing, as a cover has just gone.</summary>
    public bool IsShielding => _uncovered.Exists(static uncovering => uncovering.IsOn);

    /// <summary>Whether a press at this point of the canvas would reach nothing, as a cover has just left it.</summary>
    public bool IsShielded(Vector2 point) => Refuses(HitMap.Survey().BoxAt(point), point, null);

    /// <summary>Whether the key would press nothing, as the box it presses lay under a cover that has just gone.</summary>
    public bool IsShielded(Key key)
    {
        var map = HitMap.Survey();
        foreach (var area in map.Areas)
        {
            if (area.Owner is HitBox box && (box.Key == key || box.OtherKey == key))
            {
                if (map.BoxAt(area.Visible.Center) == box)
                    return Refuses(box, area.Visible.Center, key);
            }
        }
        return false;
    }

    /// <summary>
    /// After a click, what it took away (a popup it closed, say) leaves the same moment as a cover that goes by
    /// itself: the press of a quick second click, or one that waited in line behind the click while the game was
    /// slow, would land on what lay beneath before whatever the click opens next has come up.
    /// </summary>
    internal void ShieldWhatTheClickTookAway(HitMap before, HitBox clicked, Vector2 landed)
    {
        HashSet<HitBox> kept = [];
        foreach (var area in HitMap.Survey().Areas)
        {
            if (area.Owner is HitBox box)
                kept.Add(box);
        }
        HashSet<HitBox> gone = [];
        foreach (var area in before.Areas)
        {
            if (area.Owner is HitBox box && !kept.Contains(box))
                gone.Add(box);
        }
        // The click aimed at one button: a quick second click lands there, and what it uncovered elsewhere (beneath a
        // dialog's shade, say) takes the player's next aim at once. The button that took the click and stays, a toggle
        // say, takes the next click as the player's own. A shade that closes at a tap anywhere was aimed at where the
        // tap landed, not at the whole screen it covers.
        if (before.AreaOf(clicked) is { } aimed)
            Shield(before, gone, aimed.Visible.Intersect(Box.Around(landed, AimedReach)), clicked);
    }

    /// <summary>
    /// Whether a press at a point, of the mouse or of a key, which would reach this box, was meant for a cover that has
    /// just gone.
    /// </summary>
    internal bool Refuses(HitBox? box, Vector2 point, Key? key)
    {
        if (box is null)
            return false;
        foreach (var uncovering in _uncovered)
        {
            if (uncovering.IsOn && uncovering.Meant(point, key) && uncovering.Covered(box, point))
                return true;
        }
        return false;
    }

    private void Shield(HitMap before, HashSet<HitBox> gone, Box aimed, HitBox? clicked = null)
    {
        if (gone.Count > 0)
            _uncovered.Add(new Uncovering(before, gone, aimed, clicked, Time.Unscaled + SecondsAPressIsOnItsWay));
    }

    /// <summary>An input that has no use of its own for Enter leaves it to the dialog's button.</summary>
    private bool IsTaken(Key key) => Focused is not null && (key != Key.Enter || Focused.Submitted is not null);

    private void FollowMouse()
    {
        var position = Canvas.FromScreen(Input.PointerPosition);
        bool isInWindow = Input.PointerHeld || Input.PointerReleased || Input.PointerPosition.X >= 0;
        Hover(isInWindow ? _map.Refresh().BoxAt(position) : null);

        if (Input.PointerPressed)
        {
            if (_uncovered.Count > 0 && Refuses(_map.BoxAt(position), position, null))
                return;
            if (Pressing is not null)
                TellPressing(position);
            if (Focused?.Node != Hovered?.Node)
                Focused?.Blur();
            _mouse.Press(position, _map);
        }
        else if (Input.PointerHeld || Input.PointerReleased)
            _mouse.MoveTo(position);

        if (Input.PointerReleased)
            _mouse.Release();
        else if (Input.Wheel != 0 && !Input.PointerHeld)
            Wheel(position, Input.Wheel);
    }

    // A method of its own, so that the frames without a press make no closure.
    private void TellPressing(Vector2 position)
    {
        Guarded.Run(() => Pressing?.Invoke(position));
        _map.Refresh();
    }

    private void Hover(HitBox? box)
    {
        if (box == Hovered)
            return;
        if (Hovered.IsAlive)
            _mouse.Send(Hovered, static target => target.OnHover(false));
        Hovered = box;
        if (box is not null)
            _mouse.Send(box, static target => target.OnHover(true));
    }

    private void Wheel(Vector2 position, float notches)
    {
        if (Hovered is { Responds: true })
            _mouse.Send(Hovered, target => target.OnScroll(notches));
        var view = _map.ScrollViewsAt(position)
            .Find(view => view.Follows(Vector2.UnitY) || view.Follows(Vector2.UnitX));
        view?.Wheel(notches);
        if (
            view?.Drives is { IsAlive: true } driven
            && driven != view
            && (driven.Follows(Vector2.UnitY) || driven.Follows(Vector2.UnitX))
        )
            driven.Wheel(notches);
    }

    private void PressKey(Key key)
    {
        foreach (var area in _map.Refresh().Areas)
        {
            if (
                area.Owner is HitBox box
                && (box.Key == key || box.OtherKey == key)
                && new Pointer { Key = key } is var finger
                && finger.PressOn(box)
            )
            {
                _heldKeys[key] = finger;
                return;
            }
        }
    }
}

/// <summary>
/// Where the hit boxes lay before a cover went and which of them went with it, which boxes it lay over, and where a
/// press of the mouse may still have been meant for it. The cover is kept as a picture, not as its boxes: a popup that
/// is destroyed as it goes shields what it uncovered as long as one that is only hidden, and nothing here keeps what
/// a window or a scene destroyed.
/// </summary>
internal sealed class Uncovering
{
    /// <summary>Topmost first, as the boxes lay: where each showed, and whether it went with the cover.</summary>
    private readonly (Box Visible, bool Gone)[] _layers;

    /// <summary>The boxes that stayed as the cover went, but the one that took the click.</summary>
    private readonly HashSet<HitBox> _beneath = [];

    /// <summary>The keys that the cover answered.</summary>
    private readonly HashSet<Key> _keys = [];

    private readonly Box _aimed;
    private readonly float _until;

    public Uncovering(HitMap before, HashSet<HitBox> gone, Box aimed, HitBox? clicked, float until)
    {
        List<(Box, bool)> layers = [];
        foreach (var area in before.Areas)
        {
            if (area.Owner is not HitBox box)
                continue;
            layers.Add((area.Visible, gone.Contains(box)));
            if (!gone.Contains(box) && box != clicked)
                _beneath.Add(box);
        }
        _layers = [.. layers];
        foreach (var box in gone)
            _keys.UnionWith(((Key[])[box.Key, box.OtherKey]).Where(static key => key != default));
        (_aimed, _until) = (aimed, until);
    }

    public bool IsOn => Time.Unscaled < _until;

    /// <summary>
    /// Whether the press may have been meant for the cover: the mouse where it aimed, or a key that the cover answered.
    /// </summary>
    public bool Meant(Vector2 point, Key? key) =>
        key is not { } pressed ? _aimed.Contains(point) : _keys.Contains(pressed);

    /// <summary>Forgets the boxes beneath that have been destroyed since.</summary>
    /// <returns>Whether anything that the cover lay over is left.</returns>
    public bool LetGoOfTheDestroyed()
    {
        _beneath.RemoveWhere(static box => !box.IsAlive);
        return _beneath.Count > 0;
    }

    /// <summary>Whether the cover lay over this box at this point: the box was there, under what has gone.</summary>
    public bool Covered(HitBox box, Vector2 point)
    {
        if (!_beneath.Contains(box))
            return false;
        foreach (var (visible, gone) in _layers)
        {
            if (!visible.IsEmpty && visible.Contains(point))
                return gone;
        }
        return false;
    }
}
