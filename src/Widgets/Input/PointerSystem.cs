namespace Ironlark.Widgets;

/// <summary>Carries the mouse and the bound keys to the hit boxes, at the start of each frame.</summary>
public sealed class PointerSystem : WorldSystem
{
    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];

    private readonly HitMap _map = new();
    private readonly Pointer _mouse = new();
    private readonly Dictionary<Key, Pointer> _heldKeys = [];
    private float _shieldedUntil = float.NegativeInfinity;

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
    /// For a moment, a press of the mouse reaches nothing. Something that closes by itself while it asks to be
    /// clicked calls this, so that a click meant for it does not land on what lay beneath.
    /// </summary>
    public void ShieldPresses(float seconds) => _shieldedUntil = Time.Unscaled + seconds;

    public bool IsShielding => Time.Unscaled < _shieldedUntil;

    /// <summary>An input that has no use of its own for Enter leaves it to the dialog's button.</summary>
    private bool IsTaken(Key key) => Focused is not null && (key != Key.Enter || Focused.Submitted is not null);

    private void FollowMouse()
    {
        var position = Canvas.FromScreen(Input.PointerPosition);
        bool isInWindow = Input.PointerHeld || Input.PointerReleased || Input.PointerPosition.X >= 0;
        Hover(isInWindow ? _map.Refresh().BoxAt(position) : null);

        if (Input.PointerPressed)
        {
            if (IsShielding)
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
                && new Pointer() is var finger
                && finger.PressOn(box)
            )
            {
                _heldKeys[key] = finger;
                return;
            }
        }
    }
}
