namespace Ironlark.Journeys;

// Everything here goes in as mouse and key events, so a covered, locked or disabled control cannot be worked.
public sealed partial class Game
{
    /// <summary>Waits until the node can be tapped, wheeling its list if need be, and taps it.</summary>
    public void Tap(string path) => TapAt(Reach(path));

    public void Tap(Node node) => TapAt(Reach(Sight.Address(node), () => [node]));

    /// <summary>Taps the control, or the list row, that carries exactly this text.</summary>
    public void TapText(string text) =>
        TapAt(
            Reach(
                text,
                () => [.. Sight.Labels().Where(label => Sight.Reading(label) == text).Select(label => label.Node)]
            )
        );

    /// <summary>Taps whatever lies at a point of the canvas, if anything.</summary>
    public void TapAt(Vector2 point)
    {
        PressAt(point);
        Release();
    }

    /// <summary>Whether a tap would reach the node right now.</summary>
    public bool CanTap(string path) => Sight.Named(path).Any(node => Aim.At(node).Point is not null);

    /// <summary>Whether a player sees the node ready to be pressed right now: drawn, in view, lit and uncovered.</summary>
    public bool CanSee(string path) => Sight.Named(path).Any(node => Aim.AsSeen(node).Point is not null);

    /// <summary>Puts the finger down, until <see cref="Release" />.</summary>
    public void Press(string path) => PressAt(Reach(path));

    public void Release() => Send(input => input.ReleasePointer());

    public void Hold(string path, float seconds)
    {
        Press(path);
        Wait(seconds);
        Release();
    }

    /// <summary>Rests the mouse on the node.</summary>
    public void Hover(string path) => MoveTo(Reach(path));

    /// <summary>Drags a control or a list by so many canvas units, y up, and lets go without a flick.</summary>
    public void Drag(string path, float x, float y)
    {
        const int Frames = 8;
        var start = Reach(path);
        PressAt(start);
        for (int frame = 1; frame <= Frames; frame++)
            MoveTo(start + new Vector2(x, y) * frame / Frames);
        Wait(0.3f);
        Release();
    }

    /// <summary>Turns the wheel over the node; negative goes down a list.</summary>
    public void Wheel(string path, float notches) => WheelAt(Reach(path), notches);

    /// <summary>Taps a text input and replaces what it holds.</summary>
    public void Type(string path, string text)
    {
        Tap(path);
        if (!TextInput.IsTyping)
            throw new JourneyFailure($"\"{path}\" takes no typing.");
        Key(Engine.Key.Control, Engine.Key.A);
        Key(Engine.Key.Backspace);
        Send(input => input.Type(text));
    }

    /// <summary>Presses the keys together and lets go. Escape is the back key.</summary>
    public void Key(params Key[] keys) => HoldKeys(0, keys);

    public void HoldKeys(float seconds, params Key[] keys)
    {
        // A key pressed as a cover goes would reach nothing that it uncovers, for a player as for the rig.
        Await(
            () => !keys.Any(PointerSystem.Current.IsShielded),
            Patience,
            () => "The keys' buttons are still shielded"
        );
        Send(input => Array.ForEach(keys, input.PressKey));
        Wait(seconds);
        Send(input => Array.ForEach(keys, input.ReleaseKey));
    }

    /// <summary>How long a player takes to press a control once she sees it ready.</summary>
    public const float Reaction = 0.5f;

    /// <summary>How long she waits for something to answer a press before she calls it dead.</summary>
    public const float AnswerWithin = 1;

    private const float PressLength = 0.1f;

    /// <summary>Why a press that the input lock took reached nothing, when a reply was awaited.</summary>
    public const string LockWhileAReplyIsAwaited = "the input lock while a reply is awaited";

    /// <summary>Why a press that the input lock took reached nothing, when the lock went in the very frame she pressed.</summary>
    public const string LockAsItGoes = "the input lock in its last frame, as it went";

    /// <summary>Every press made by <see cref="PressAsPlayer" />, in order.</summary>
    public List<PlayerPress> PlayerPresses { get; } = [];

    /// <summary>
    /// Presses the control once, as a player does: as soon as it is drawn, in view, lit as live and with nothing drawn
    /// over it, after a person's reaction, whether or not the game is ready to take it (an input lock, the shield of a
    /// cover just gone, a hit box that does not respond). Records what answered, or why nothing did.
    /// </summary>
    /// <param name="throughShade">
    /// She presses the control where she sees it through a shade that darkens it (a popup's dimmer), as a player
    /// does who takes it for live; what answers may then be the shade's own window.
    /// </param>
    public PlayerPress PressAsPlayer(string path, float seconds = Patience, bool throughShade = false) =>
        PressAsPlayer(path, () => Sight.Named(path), seconds, throughShade);

    public PlayerPress PressAsPlayer(Node node, float seconds = Patience) =>
        PressAsPlayer(Sight.Address(node), () => [node], seconds, false);

    private PlayerPress PressAsPlayer(string path, Func<List<Node>> candidates, float seconds, bool throughShade)
    {
        var (node, point) = SeeReady(path, candidates, seconds, throughShade);
        float seenAt = Time.Unscaled;
        var target = (HitBox)Aim.Target(node)!;
        var seen = new Drawn(Network.Paths.Count, target.Node);
        MoveTo(point);
        Wait(Reaction - StepTime);
        var before = new Drawn(Network.Paths.Count, target.Node);
        HashSet<Widget> ticking = [.. seen.Ticking(before)];
        var (miss, why) = Obstacle(target, point);
        // What lies at her point as she presses: the control, or a cover that may take the press in its place.
        var cover = HitMap.Survey().BoxAt(point) is { } box && box != target ? box : null;
        bool coverDraws = cover is not null && Aim.Draws(cover, point, target);

        float at = Time.Unscaled;
        var probe = target.IsAlive ? target.Node.Add<PressProbe>() : null;
        var coverProbe = cover?.Node.Add<PressProbe>();
        string? answer = null;
        _host.Input.MovePointer(Canvas.ToScreen(point));
        Send(input => input.PressPointer());
        if (miss == PressMiss.InputLock && Scenes.Find<zelGUILogic_Loading>() is { IsShown: false })
            why = LockAsItGoes;
        for (float end = at + PressLength; answer is null && Time.Unscaled < end; Step())
            answer = before.Change(new Drawn(Network.Paths.Count, target.Node), ticking, Network.Paths);
        Release();
        for (float end = at + AnswerWithin; answer is null && Time.Unscaled < end; Step())
            answer = before.Change(new Drawn(Network.Paths.Count, target.Node), ticking, Network.Paths);
        (bool pressed, bool clicked) = (probe?.Pressed ?? false, probe?.Clicked ?? false);
        bool coverPressed = coverProbe?.Pressed ?? false;
        if (probe.IsAlive)
            probe.DestroyComponentNow();
        if (coverProbe.IsAlive)
            coverProbe.DestroyComponentNow();

        // What changed in the second after is her press's answer only if something she sees took the press: the
        // control, or a cover drawn over it. A press that the input lock or a shield took, or that reached nothing
        // drawn, reached nothing, whatever else happened meanwhile (a reply's own follow-up, a lesson's next step).
        bool takenBySomethingDrawn =
            pressed || coverPressed && coverDraws && miss is not (PressMiss.InputLock or PressMiss.Shield);
        if (!takenBySomethingDrawn)
            answer = null;
        if (pressed)
            (miss, why) = (PressMiss.None, "");
        if (answer is null && miss == PressMiss.None)
            (miss, why) = WhyUnanswered(target, pressed, clicked);
        var press = new PlayerPress(
            path,
            seenAt,
            at,
            answer,
            answer is null ? miss : PressMiss.None,
            answer is null ? why : ""
        );
        PlayerPresses.Add(press);
        return press;
    }

    /// <summary>
    /// Presses the key of a control once, as a player does who sees the control ready (through a shade that darkens
    /// it, if <paramref name="throughShade" />) and its key on it, after a person's reaction. Records what answered,
    /// or why nothing did, as <see cref="PressAsPlayer(string, float, bool)" /> does.
    /// </summary>
    public PlayerPress KeyAsPlayer(Key key, string path, bool throughShade = false)
    {
        var (node, _) = SeeReady(path, () => Sight.Named(path), Patience, throughShade);
        float seenAt = Time.Unscaled;
        var target = (HitBox)Aim.Target(node)!;
        var seen = new Drawn(Network.Paths.Count, target.Node);
        Wait(Reaction);
        var before = new Drawn(Network.Paths.Count, target.Node);
        HashSet<Widget> ticking = [.. seen.Ticking(before)];
        bool shielded = PointerSystem.Current.IsShielded(key);

        float at = Time.Unscaled;
        string? answer = null;
        _host.Input.PressKey(key);
        for (float end = at + PressLength; answer is null && Time.Unscaled < end; Step())
            answer = before.Change(new Drawn(Network.Paths.Count, target.Node), ticking, Network.Paths);
        _host.Input.ReleaseKey(key);
        for (float end = at + AnswerWithin; answer is null && Time.Unscaled < end; Step())
            answer = before.Change(new Drawn(Network.Paths.Count, target.Node), ticking, Network.Paths);

        var (miss, why) = shielded
            ? (PressMiss.Shield, "the shield of a cover that has just gone from its control")
            : (PressMiss.Ignored, "nothing came of the key");
        var press = new PlayerPress(
            $"{key} at {path}",
            seenAt,
            at,
            answer,
            answer is null ? miss : PressMiss.None,
            answer is null ? why : ""
        );
        PlayerPresses.Add(press);
        return press;
    }

    /// <summary>Waits until the control is drawn ready and still, and gives it with the point she aims at.</summary>
    private (Node, Vector2) SeeReady(string path, Func<List<Node>> candidates, float seconds, bool throughShade)
    {
        const float StillEnough = 2;
        (Node Node, Aim Aim)? best = null;
        Vector2? before = null;
        Await(IsReady, seconds, () => $"\"{path}\" never looked ready: it {best?.Aim.Obstacle ?? "does not exist"}");
        return (best!.Value.Node, before!.Value);

        bool IsReady()
        {
            best = candidates()
                .Select(node => (node, Aim.AsSeen(node, throughShade)))
                .OrderBy(seen => seen.Item2.Distance)
                .Cast<(Node, Aim)?>()
                .FirstOrDefault();
            (var last, before) = (before, best?.Aim.Point);
            // She aims at a control that has come to rest, and once she has seen it ready she is on her way.
            return before is not null
                && (last is not null ? (last - before)?.Length() < StillEnough : !Sight.IsArriving(best!.Value.Node));
        }
    }

    /// <summary>What the game will do with a press at the point right now, if it is not the control's.</summary>
    private static (PressMiss, string) Obstacle(HitBox target, Vector2 point)
    {
        var box = HitMap.Survey().BoxAt(point);
        if (box is not null && Aim.IsTheLock(box.Node.GetInParent<zelGUIWindow>()))
        {
            // A reply that has come in is still awaited until the game has handled it, later in the frame.
            bool awaited =
                World.Current.System<WebRequests>().Running.Count > 0
                || Scenes.FindAll<HttpProtobuf>().Any(http => http.m_SendLock || !http.IsIdle());
            return (
                PressMiss.InputLock,
                awaited ? LockWhileAReplyIsAwaited : "the input lock, with no request under way"
            );
        }
        if (PointerSystem.Current.IsShielded(point))
            return (PressMiss.Shield, "the shield of a cover that has just gone from there");
        if (box != target && (box is null || !target.IsAlive || !Sight.Shows(target.Node)))
            return (PressMiss.GoneAsPressed, "it went from under her finger as she pressed");
        if (box is not null && box != target)
            return Aim.Draws(box, point, target)
                ? (PressMiss.CoveredAsPressed, $"\"{Sight.Address(box.Node)}\" came up over it as she pressed")
                : (PressMiss.UnseenCover, $"\"{Sight.Address(box.Node)}\", which draws nothing, lay over it");
        if (!target.Responds)
            return (PressMiss.NotResponding, "its hit box does not respond, though it is drawn as live");
        return (PressMiss.None, "");
    }

    private static (PressMiss, string) WhyUnanswered(HitBox target, bool pressed, bool clicked)
    {
        if (!pressed)
            return (PressMiss.UnseenCover, "the press never reached it");
        if (!clicked)
            return (PressMiss.NotResponding, "it was pressed but took no click");
        if (
            target.Node.GetInParent<zelGUIWindow>()?.Node.Name == "FrmIngameResult"
            && Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()?.CurrentPopupCheckState is { } step
            && step != zelGUILogic_IngameResult.PopupCheckState.Finish
        )
            return (PressMiss.ResultChainNotThrough, $"a result's buttons before its chain's last step (at {step})");
        return (PressMiss.Ignored, "it took the click and nothing came of it");
    }

    /// <summary>
    /// Reports raw input, such as a key that stays down or the gamepad's stick, and lets the game take it.
    /// </summary>
    public void Send(Action<InputFrame> report)
    {
        report(_host.Input);
        do Step();
        while (Input.HasBacklog);
    }

    private void MoveTo(Vector2 point) => Send(input => input.MovePointer(Canvas.ToScreen(point)));

    private void PressAt(Vector2 point)
    {
        Await(() => !PointerSystem.Current.IsShielded(point), Patience, () => $"Presses at {point} are still shielded");
        LookClosely();
        _host.Input.MovePointer(Canvas.ToScreen(point));
        Send(input => input.PressPointer());
    }

    private void WheelAt(Vector2 point, float notches)
    {
        MoveTo(point);
        Send(input => input.Scroll(notches));
        Await(() => Sight.All<PanelSpring>().Count == 0, Patience, () => "The list is still moving");
    }

    private Vector2 Reach(string path) => Reach(path, () => Sight.Named(path));

    /// <summary>A point at which the first reachable candidate can be touched, once it has come to a stop.</summary>
    private Vector2 Reach(string name, Func<List<Node>> candidates)
    {
        const float StillEnough = 2;
        Vector2? before = null;
        Aim? best = null;
        Await(IsStill, Patience, () => $"Cannot tap \"{name}\": it {best?.Obstacle ?? "does not exist"}");
        return before!.Value;

        bool IsStill()
        {
            best = candidates().Select(Aim.At).OrderBy(aim => aim.Distance).FirstOrDefault();
            if (best?.Scroll is var (over, notches))
                WheelAt(over, notches);
            (var last, before) = (before, best?.Point);
            // A touch where a cover has just gone would reach nothing, for a player as for the rig.
            return (last - before)?.Length() < StillEnough && !PointerSystem.Current.IsShielded(before!.Value);
        }
    }
}
