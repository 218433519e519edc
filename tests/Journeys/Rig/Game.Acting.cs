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

    /// <summary>
    /// How long she bears with a game that takes no press while its controls look live, under an input lock that
    /// stands for a request: a person's patience. A press that meets a lock that has stood longer is dead to her.
    /// </summary>
    public const float LockPatience = 3;

    private const float PressLength = 0.1f;

    /// <summary>Why a press that the input lock took reached nothing, when the reply to its request was awaited.</summary>
    public const string LockWhileAReplyIsAwaited = "the input lock while a reply is awaited";

    /// <summary>Why a press that the input lock took reached nothing, when the lock went in the very frame she pressed.</summary>
    public const string LockAsItGoes = "the input lock in its last frame, as it went";

    private readonly LockStand _lockStand = new();

    /// <summary>Every press made by <see cref="PressAsPlayer" />, in order.</summary>
    public List<PlayerPress> PlayerPresses { get; } = [];

    /// <summary>
    /// Presses the control once, as a player does: as soon as it is drawn, in view, lit as live and with nothing drawn
    /// over it, after a person's reaction, whether or not the game is ready to take it (an input lock, the shield of a
    /// cover just gone, a hit box that is switched off or does not respond). It is answered only if a handler of the
    /// control ran, or of a cover drawn over it that took the press; records what answered, or why nothing did.
    /// </summary>
    /// <param name="throughShade">
    /// She presses the control where she sees it through a shade that darkens it (a popup's dimmer), as long as it
    /// still reads as lit through it; what answers may then be the shade's own window.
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
        var looked = HitMap.Survey().BoxAt(point);
        var seen = new Drawn(Network.Paths.Count, target.Node);
        MoveTo(point);
        Wait(Reaction - StepTime);
        var before = new Drawn(Network.Paths.Count, target.Node);
        HashSet<Widget> ticking = [.. seen.Ticking(before)];
        var (miss, why) = Obstacle(target, point, looked);
        // What lies at her point as she presses: the control, or a cover that may take the press in its place.
        var cover = HitMap.Survey().BoxAt(point) is { } box && box != target ? box : null;
        bool coverSeen =
            cover is not null && Aim.IsAbove(Aim.SurveyAsDrawn(target), cover, target) && Aim.DrawsOver(cover, target);

        float at = Time.Unscaled;
        var probe = target.IsAlive ? Probe(target) : null;
        var coverProbe = cover is null ? null : Probe(cover);
        _host.Input.MovePointer(Canvas.ToScreen(point));
        Send(input => input.PressPointer());
        why = LockGoing(miss, why);
        var change = AnswerTo(
            before,
            ticking,
            at,
            () => Release(),
            () => probe is { Handled: true } || coverSeen && coverProbe is { Handled: true }
        );
        var (pressed, clicked, handled) = Heard(probe);
        var (_, _, coverHandled) = Heard(coverProbe);

        // Only what the press reached and set going answers it: a handler of the control, or of a cover that she
        // sees over it. Whatever else happens meanwhile (a reply's own follow-up, a lesson's next step, a label that
        // changes by itself) answers nothing.
        string? answer =
            handled ? change ?? "its handler ran"
            : coverHandled && coverSeen && miss is not (PressMiss.InputLock or PressMiss.Shield)
                ? change ?? $"\"{Sight.Address(cover!.Node)}\", drawn over it, took it"
            : null;
        if (answer is null && (pressed || miss == PressMiss.None))
            (miss, why) = WhyUnanswered(target, pressed, clicked);
        return Record(path, seenAt, at, answer, miss, why);
    }

    /// <summary>
    /// Presses the key of a control once, as a player does who sees the control ready (through a shade that darkens
    /// it, if <paramref name="throughShade" />, while it still reads as lit) and its key on it, after a person's
    /// reaction. The key presses the control's middle, as a finger there would: it is answered only if the control's
    /// own binding took it and a handler of the control ran, or a cover drawn over the control took it and a handler
    /// of the cover ran. Records what answered, or why nothing did.
    /// </summary>
    public PlayerPress KeyAsPlayer(Key key, string path, bool throughShade = false)
    {
        var (node, _) = SeeReady(path, () => Sight.Named(path), Patience, throughShade);
        float seenAt = Time.Unscaled;
        var target = (HitBox)Aim.Target(node)!;
        if (target.Key != key && target.OtherKey != key)
            throw new JourneyFailure($"\"{path}\" shows no key {key} to press.");
        var middle = Middle(target);
        var looked = middle is { } aimed ? HitMap.Survey().BoxAt(aimed) : null;
        var seen = new Drawn(Network.Paths.Count, target.Node);
        Wait(Reaction);
        var before = new Drawn(Network.Paths.Count, target.Node);
        HashSet<Widget> ticking = [.. seen.Ticking(before)];
        var (miss, why) = middle is { } point
            ? Obstacle(target, point, looked)
            : (PressMiss.GoneAsPressed, "it went as she pressed");
        if (miss is PressMiss.None or PressMiss.Shield && PointerSystem.Current.IsShielded(key))
            (miss, why) = (PressMiss.Shield, "the shield of a cover that has just gone from its control");
        // Each control that has the key may take it: the first of them, topmost first, that is uncovered at its middle.
        var holders = HitMap
            .Survey()
            .Areas.Select(area => area.Owner)
            .OfType<HitBox>()
            .Where(box => box.Key == key || box.OtherKey == key)
            .Append(target)
            .Where(box => box.IsAlive)
            .Distinct()
            .ToDictionary(box => box, Probe);
        // A control whose window draws over hers takes the key as a cover only if it lies above hers.
        var asDrawn = Aim.SurveyAsDrawn(target);
        var over = holders
            .Keys.Where(box => box != target && Aim.IsAbove(asDrawn, box, target) && Aim.DrawsOver(box, target))
            .ToHashSet();

        float pressedAt = Time.Unscaled;
        var typing = PointerSystem.Current.Focused;
        _host.Input.PressKey(key);
        why = LockGoing(miss, why);
        var change = AnswerTo(
            before,
            ticking,
            pressedAt,
            () => _host.Input.ReleaseKey(key),
            () => holders.Values.Any(probe => probe.Handled)
        );
        var heard = holders.ToDictionary(pair => pair.Key, pair => Heard(pair.Value));
        var taker = heard.FirstOrDefault(pair => pair.Value.Pressed).Key;

        string? answer = null;
        if (taker == target)
        {
            answer = heard[target].Handled ? change ?? "its handler ran" : null;
            if (answer is null)
                (miss, why) = WhyUnanswered(target, pressed: true, heard[target].Clicked);
        }
        else if (taker is not null && over.Contains(taker))
        {
            answer = heard[taker].Handled ? change ?? $"\"{Sight.Address(taker.Node)}\", drawn over it, took it" : null;
            if (answer is null)
                (miss, why) = (PressMiss.CoveredAsPressed, $"\"{Sight.Address(taker.Node)}\", drawn over it, took it");
        }
        else if (taker is not null)
            (miss, why) = (PressMiss.KeyTakenElsewhere, $"the key went to \"{Sight.Address(taker.Node)}\"");
        else if (typing is { IsAlive: true })
            (miss, why) = (
                PressMiss.KeyTakenElsewhere,
                $"the key went to the text field \"{Sight.Address(typing.Node)}\" that she types in"
            );
        else if (miss == PressMiss.None)
            (miss, why) = WhyUnanswered(target, pressed: false, clicked: false);
        return Record($"{key} at {path}", seenAt, pressedAt, answer, miss, why);
    }

    private PlayerPress Record(string target, float seenAt, float at, string? answer, PressMiss miss, string why)
    {
        var press = new PlayerPress(
            target,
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
    /// Plays the press out, letting go after its length, for the time she gives it an answer; gives the first change
    /// that she sees meanwhile, to say what answered.
    /// </summary>
    /// <param name="handled">Whether a handler that answers the press has run, after which a change ends the wait.</param>
    private string? AnswerTo(Drawn before, HashSet<Widget> ticking, float at, Action letGo, Func<bool> handled)
    {
        string? change = null;
        for (float end = at + PressLength; Time.Unscaled < end && (change is null || !handled()); Step())
            change ??= before.Change(new Drawn(Network.Paths.Count, before.Pressed), ticking, Network.Paths);
        letGo();
        for (float end = at + AnswerWithin; Time.Unscaled < end && (change is null || !handled()); Step())
            change ??= before.Change(new Drawn(Network.Paths.Count, before.Pressed), ticking, Network.Paths);
        return change;
    }

    /// <summary>A probe on the box, which takes no handler of a result held before its chain's end for an answer.</summary>
    private static PressProbe Probe(HitBox box)
    {
        var probe = box.Node.Add<PressProbe>();
        probe.DropsClicks = () => HeldResultStep(box) is not null;
        return probe;
    }

    /// <summary>
    /// The step at which the result that the box belongs to is held, if its follow-up popups have yet to run to their
    /// last step: until then its buttons' handlers let every click go.
    /// </summary>
    private static zelGUILogic_IngameResult.PopupCheckState? HeldResultStep(HitBox box) =>
        box.Node.GetInParent<zelGUIWindow>()?.Node.Name == "FrmIngameResult"
        && Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()?.CurrentPopupCheckState is { } step
        && step != zelGUILogic_IngameResult.PopupCheckState.Finish
            ? step
            : null;

    /// <summary>What the probe heard; it may have gone with its node, when the press took the screen away.</summary>
    private static (bool Pressed, bool Clicked, bool Handled) Heard(PressProbe? probe)
    {
        if (probe is null)
            return default;
        var heard = (probe.Pressed, probe.Clicked, probe.Handled);
        if (probe.IsAlive)
            probe.Detach();
        return heard;
    }

    /// <summary>Where a key presses the control: the middle of its box, as drawn, if it is in view.</summary>
    private static Vector2? Middle(HitBox target) =>
        Aim.SurveyAsDrawn(target).AreaOf(target) is { } area && !area.Visible.Intersect(Canvas.Area).IsEmpty
            ? area.Visible.Center
            : null;

    /// <summary>A press that the lock took in the frame it went met it as it went, if she had not waited too long.</summary>
    private static string LockGoing(PressMiss miss, string why) =>
        miss == PressMiss.InputLock
        && !LockStand.IsUp
        && why != NoRequest
        && !why.Contains(LongerThanShe, StringComparison.Ordinal)
            ? LockAsItGoes
            : why;

    private const string NoRequest = "the input lock, with no request under it";
    private const string LongerThanShe = "longer than she waits";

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

    /// <summary>
    /// What the game will do with a press at the point right now, if it is not the control's.
    /// <paramref name="looked"/> is what lay there when she looked: a cover that lies there still is a shade that she
    /// pressed through, not one that came up.
    /// </summary>
    private (PressMiss, string) Obstacle(HitBox target, Vector2 point, HitBox? looked)
    {
        var box = HitMap.Survey().BoxAt(point);
        if (box is not null && Aim.IsTheLock(box.Node.GetInParent<zelGUIWindow>()))
            return (PressMiss.InputLock, UnderTheLock());
        if (PointerSystem.Current.IsShielded(point))
            return (PressMiss.Shield, "the shield of a cover that has just gone from there");
        if (!target.IsAlive || !Sight.Shows(target.Node))
            return (PressMiss.GoneAsPressed, "it went from under her finger as she pressed");
        // Where the control lies as drawn, its box switched on if it is off: what lies over it there, if anything.
        var drawn = Aim.SurveyAsDrawn(target);
        if (drawn.AreaOf(target) is not { } area)
            return (PressMiss.GoneAsPressed, "it moved from under her finger as she pressed");
        bool onItsBox = area.Visible.Contains(point);
        if (!onItsBox && !Aim.WhereSheAims(target, area).Contains(point))
            return (PressMiss.GoneAsPressed, "it moved from under her finger as she pressed");
        if (drawn.BoxAt(point) is { } over && over != target && Aim.IsAbove(drawn, over, target))
        {
            if (!Aim.DrawsOver(over, target))
                return (
                    PressMiss.UnseenCover,
                    $"\"{Sight.Address(over.Node)}\", which draws nothing over it, lay over it"
                );
            return over == looked
                ? (
                    PressMiss.CoveredAsPressed,
                    $"\"{Sight.Address(over.Node)}\", the shade she pressed through, took it"
                )
                : (PressMiss.CoveredAsPressed, $"\"{Sight.Address(over.Node)}\" came up over it as she pressed");
        }
        if (!onItsBox)
            return (PressMiss.NotResponding, "no hit box of it lies under its drawing, though it is drawn as live");
        if (!target.Enabled)
            return (PressMiss.NotResponding, "its hit box is switched off, though it is drawn as live");
        if (!target.Responds)
            return (PressMiss.NotResponding, "its hit box does not respond, though it is drawn as live");
        return (PressMiss.None, "");
    }

    /// <summary>
    /// Why the input lock took the press: while the reply to the request that it stands for is awaited, and for no
    /// longer than she bears with it, the lock is the game's own way; with no request under it, after that reply, or
    /// for longer, the press is dead.
    /// </summary>
    private string UnderTheLock()
    {
        float stood = Time.Unscaled - (_lockStand.Since ?? Time.Unscaled);
        if (_lockStand.RequestPath is not { } request)
            return NoRequest;
        if (!_lockStand.IsAwaited)
            return $"the input lock, up {stood:0.0} s, after the reply to {request} was handled";
        if (stood > LockPatience)
            return $"the input lock, up {stood:0.0} s, {LongerThanShe}, for the reply to {request}";
        return LockWhileAReplyIsAwaited;
    }

    private static (PressMiss, string) WhyUnanswered(HitBox target, bool pressed, bool clicked)
    {
        if (!pressed)
            return (PressMiss.UnseenCover, "the press never reached it");
        if (!clicked)
            return (PressMiss.NotResponding, "it was pressed but took no click");
        if (HeldResultStep(target) is { } step)
            return (PressMiss.ResultChainNotThrough, $"a result's buttons before its chain's last step (at {step})");
        return (PressMiss.Ignored, "it took the click, and no handler of it ran");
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
