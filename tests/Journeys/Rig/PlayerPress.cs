namespace Ironlark.Journeys;

/// <summary>Why a player's press reached nothing.</summary>
public enum PressMiss
{
    /// <summary>Something answered it.</summary>
    None,

    /// <summary>The input lock took it.</summary>
    InputLock,

    /// <summary>A cover had just gone from there, so the press was taken as meant for it.</summary>
    Shield,

    /// <summary>
    /// Something that a player sees over the control took it, and ran nothing: something that came up between her
    /// look and her press, or the shade that she pressed through.
    /// </summary>
    CoveredAsPressed,

    /// <summary>The control went, or moved away, between her look and her press.</summary>
    GoneAsPressed,

    /// <summary>A hit box that draws nothing over the control's area lay over it.</summary>
    UnseenCover,

    /// <summary>The control's hit box was switched off or did not respond, though the control was drawn as live.</summary>
    NotResponding,

    /// <summary>A result's button, pressed before the result's follow-up popups had run to their last step.</summary>
    ResultChainNotThrough,

    /// <summary>The control took the click, and no handler of it ran.</summary>
    Ignored,

    /// <summary>
    /// Another control that has the same key, and does not lie over this one, took the key, or the text field that she
    /// types in did.
    /// </summary>
    KeyTakenElsewhere,
}

/// <summary>One press as a player makes it: what she pressed, when, what answered and, if nothing did, why.</summary>
/// <param name="Target">The path that was pressed.</param>
/// <param name="Seen">The game's unscaled clock as the control first looked ready to her.</param>
/// <param name="At">The game's unscaled clock as the finger went down.</param>
/// <param name="Answer">What answered, such as "opened FrmPopupYesNo" or "sent /play/start"; null if nothing did.</param>
/// <param name="Miss">Why nothing answered, or <see cref="PressMiss.None" />.</param>
/// <param name="Why">The reason in words, naming what stood in the way.</param>
public sealed record PlayerPress(string Target, float Seen, float At, string? Answer, PressMiss Miss, string Why)
{
    public bool Answered => Answer is not null;

    public override string ToString() =>
        $"{Target} at {At:0.00} s, {At - Seen:0.0} s after it looked ready: "
        + (Answer is { } answer ? answer : $"reached nothing, {Why}");
}

/// <summary>
/// Hears what a press did at a node: whether the finger reached it, whether it clicked, and whether a handler of the
/// node ran. The toolkit hands a press and a click to each pointer component of the box's node in turn, its listener
/// last, so the probe hears each just before the listener and passes the listener's handler on through itself: the
/// handler is heard as it runs, not guessed from what changed on screen. A toggle's handler is its change of value;
/// a slider, a text field or a stick works the moment the finger is on it; a chat line works only where the click
/// lands on a link of it.
/// </summary>
internal sealed class PressProbe : Component, IPointerTarget
{
    private bool? _toggled;
    private (Action<Node> Relay, Action<Node> Handler)? _click;
    private (Action<Node, bool> Relay, Action<Node, bool> Handler)? _press;

    public bool Pressed { get; private set; }
    public bool Clicked { get; private set; }

    /// <summary>A handler of the node ran for this press.</summary>
    public bool Handled { get; private set; }

    /// <summary>
    /// Whether the node's window lets clicks go for now, its handlers connected but doing nothing, as a result's do
    /// until its follow-ups are through: a handler that runs then answers nothing.
    /// </summary>
    public Func<bool> DropsClicks { get; set; } = () => false;

    protected override void OnCreate() => _toggled = Node.Get<Toggle>()?.Value;

    void IPointerTarget.OnPress(bool isPressed)
    {
        if (!isPressed)
            return;
        Pressed = true;
        Handled |= Node
            .Components.ToArray()
            .Any(component =>
                component is IPointerTarget
                && component
                    is { IsAlive: true, Enabled: true }
                        and not (Button or Listener or Toggle or PressProbe or zelUILabelOnClick)
            );
        if (Listening() is not { Press: { } handler } listener)
            return;
        Action<Node, bool> relay = (sender, pressed) =>
        {
            listener.Press = handler;
            Handled |= !DropsClicks();
            handler(sender, pressed);
        };
        (listener.Press, _press) = (relay, (relay, handler));
    }

    void IPointerTarget.OnClick()
    {
        Clicked = true;
        Handled |= _toggled is { } before && Node.Get<Toggle>()?.Value != before;
        Handled |= IsOnALink();
        if (Listening() is not { Click: { } handler } listener)
            return;
        Action<Node> relay = sender =>
        {
            listener.Click = handler;
            Handled |= !DropsClicks();
            handler(sender);
        };
        (listener.Click, _click) = (relay, (relay, handler));
    }

    /// <summary>Gives the listener back its own handlers where a relay was never run, and goes.</summary>
    public void Detach()
    {
        if (Node.Get<Listener>() is { } listener)
        {
            if (_click is { } click && listener.Click == click.Relay)
                listener.Click = click.Handler;
            if (_press is { } press && listener.Press == press.Relay)
                listener.Press = press.Handler;
        }
        DestroyComponentNow();
    }

    /// <summary>Whether the click lands on a link of a chat line, which its row then opens.</summary>
    private bool IsOnALink() =>
        Node.Get<zelUILabelOnClick>() is { IsAlive: true, Enabled: true }
        && Node.GetInParent<zelGUI_ChatListItem>() is not null
        && !string.IsNullOrEmpty(Node.Get<Label>()?.LinkAt(Pointer.Current.WorldPosition));

    private Listener? Listening() =>
        Node.Get<Listener>() is { IsAlive: true, Enabled: true } listener ? listener : null;
}

/// <summary>
/// What a player can see change after a press: the game's state, its scene, the windows shown and, in the pressed
/// control's own window, the widgets drawn and what the labels and sprites show. What other windows do meanwhile, a
/// card that flashes on behind a popup, is not taken for an answer; nor are labels and sprites that changed by
/// themselves before the press or read as a clock or a countdown, the pressed control, whose own look answers the finger, and
/// the ripple that every touch shows wherever it lands.
/// </summary>
internal sealed partial class Drawn
{
    private const string Ripple = "TouchEffect";

    private readonly GameState? _state = zelMainSystem.InstanceOrNull?.m_GameState;
    private readonly string _scene = Scenes.CurrentName;
    private readonly int _requests;
    private readonly HashSet<string> _windows = ShownWindows();
    private readonly Dictionary<Widget, string> _widgets = [];

    /// <summary>The node of the control that was pressed.</summary>
    public Node Pressed { get; }

    public Drawn(int requests, Node pressed)
    {
        (_requests, Pressed) = (requests, pressed);
        var window = pressed.GetInParent<zelGUIWindow>()?.Node;
        foreach (var widget in Sight.All<Widget>())
        {
            if (
                Sight.Shows(widget.Node)
                && !widget.Node.IsUnder(pressed)
                && (window is null || widget.Node.IsUnder(window))
                && !IsRipple(widget)
            )
                _widgets[widget] = Look(widget);
        }
    }

    /// <summary>The widgets whose look differs between two moments before the press.</summary>
    public IEnumerable<Widget> Ticking(Drawn later) =>
        _widgets
            .Where(pair => later._widgets.TryGetValue(pair.Key, out var look) && look != pair.Value)
            .Select(p => p.Key);

    /// <summary>What is different now, in words, or null.</summary>
    public string? Change(Drawn now, IReadOnlySet<Widget> ticking, IReadOnlyList<string> paths)
    {
        if (now._state != _state)
            return $"went to {now._state}";
        if (now._scene != _scene)
            return $"loaded the scene \"{now._scene}\"";
        if (paths.Count > _requests)
            return $"sent {paths[_requests]}";
        if (now._windows.Except(_windows).Order().FirstOrDefault() is { } opened)
            return $"opened {opened}";
        if (_windows.Except(now._windows).Order().FirstOrDefault() is { } closed)
            return $"closed {closed}";
        foreach (var (widget, look) in now._widgets)
        {
            if (ticking.Contains(widget) || IsClock(widget, look))
                continue;
            if (!_widgets.TryGetValue(widget, out var before))
                return $"showed \"{Sight.Address(widget.Node)}\"";
            if (before != look)
                return $"changed \"{Sight.Address(widget.Node)}\" to \"{look}\"";
        }
        return _widgets
            .Keys.Where(widget => !now._widgets.ContainsKey(widget) && !ticking.Contains(widget))
            .Select(widget => $"hid \"{Sight.Address(widget.Node)}\"")
            .FirstOrDefault();
    }

    /// <summary>
    /// A clock or a countdown, which may start ticking only after she looked, as the battle's clock does a second
    /// into the play: its tick is no answer to a press.
    /// </summary>
    private bool IsClock(Widget widget, string look) =>
        widget is Label
        && _widgets.TryGetValue(widget, out var before)
        && ClockReading().IsMatch(before)
        && ClockReading().IsMatch(look);

    [System.Text.RegularExpressions.GeneratedRegex(@"^\d{2}(:\d{2}){0,2}$")]
    private static partial System.Text.RegularExpressions.Regex ClockReading();

    private static bool IsRipple(Widget widget) =>
        Sight.Lineage(widget.Node).Any(node => node.Name.StartsWith(Ripple, StringComparison.Ordinal));

    private static HashSet<string> ShownWindows() =>
        [.. Sight.All<zelGUIWindow>().Where(window => Sight.Shows(window.Node)).Select(window => window.Node.Name)];

    private static string Look(Widget widget) =>
        widget switch
        {
            Label label => Sight.Reading(label),
            Sprite sprite => sprite.SpriteName,
            _ => "",
        };
}
