namespace Ironlark.Journeys;

/// <summary>
/// A player who taps, drags, types and presses keys at random, from a seed, wherever the game lets a finger land.
/// The rig watches every step for exceptions, error lines and locks that never lift; this adds screens that keep the
/// player with nothing to touch.
/// </summary>
internal sealed class RandomPlayer(Game game, int seed)
{
    /// <summary>Longer than any loading or wait of the game, in game seconds.</summary>
    private const float LongestWithoutWayOut = 40;

    private static readonly Key[] Keys =
    [
        Key.Escape,
        Key.Enter,
        Key.Space,
        Key.Tab,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Up,
        Key.Left,
        Key.J,
        Key.K,
        Key.L,
        Key.U,
        Key.I,
        Key.E,
        Key.P,
        Key.C,
        Key.O,
        Key.D1,
        Key.D2,
        Key.Backspace,
    ];

    private static readonly string[] Words =
    [
        "Ada",
        "x",
        "파일럿",
        "WELCOME-99",
        "",
        "[ff0000]red[-]",
        "🙂",
        "a b c d e f",
    ];

    private readonly Random _dice = new(seed);
    private readonly HashSet<string> _tapped = [];
    private float _stuckSince = -1;

    /// <summary>Which kinds of input it has made, for the record.</summary>
    public Dictionary<string, int> Made { get; } = [];

    /// <summary>The game states and windows it has seen, for the record.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>Whether the game has ended itself, from its quit question or after a failure.</summary>
    public static bool HasQuit => World.Current.QuitRequested;

    /// <summary>Plays until the inputs are used up or the game quits, and returns how many it made.</summary>
    public int Play(int inputs)
    {
        int input = 0;
        for (; input < inputs && !HasQuit; input++)
        {
            var targets = Touchable();
            CheckWayOut(targets.Count);
            Seen.Add($"{zelMainSystem.InstanceOrNull?.m_GameState}");
            foreach (var window in zelGUIResManager.InstanceOrNull?.ShownWindows ?? [])
                Seen.Add(window.Node.Name.Replace(Node.CopySuffix, ""));
            int roll = _dice.Next(100);
            if (roll < 55 && targets.Count > 0)
                Tap(Choose(targets));
            else if (roll < 65)
                Drag();
            else if (roll < 80)
                PressKey();
            else if (roll < 85 && TextInput.IsTyping)
                Type();
            else if (roll < 90)
                TapAnywhere();
            else
                Wait();
        }
        return input;
    }

    /// <summary>Taps the first of these controls that a finger can reach now, if any.</summary>
    public bool TapFirst(IEnumerable<string> names)
    {
        var targets = Touchable();
        foreach (string name in names)
        {
            foreach (var target in targets)
            {
                if (target.Name == name || target.Name.EndsWith("/" + name))
                {
                    Tap(target);
                    return true;
                }
            }
        }
        return false;
    }

    private void CheckWayOut(int touchable)
    {
        if (touchable > 0)
        {
            _stuckSince = -1;
            return;
        }
        if (_stuckSince < 0)
            _stuckSince = Time.Unscaled;
        else if (Time.Unscaled - _stuckSince > LongestWithoutWayOut)
            throw new JourneyFailure($"Nothing could be touched for {LongestWithoutWayOut} s.\n{Sight.Describe()}");
    }

    /// <summary>What a finger can work right now, and where.</summary>
    private static List<(string Name, Vector2 Point)> Touchable()
    {
        var map = HitMap.Survey();
        return
        [
            .. map
                .Areas.Where(area =>
                    area.Owner is HitBox { Responds: true } box
                    && area.Visible.Intersect(Canvas.Area) is { IsEmpty: false } visible
                    && map.BoxAt(visible.Center) == box
                )
                .Select(area => (Sight.Address(area.Owner.Node), area.Visible.Intersect(Canvas.Area).Center)),
        ];
    }

    /// <summary>More often something not tapped before, so that the player wanders further.</summary>
    private (string Name, Vector2 Point) Choose(List<(string Name, Vector2 Point)> targets)
    {
        var fresh = targets.FindAll(target => !_tapped.Contains(target.Name));
        var from = fresh.Count > 0 && _dice.Next(3) > 0 ? fresh : targets;
        return from[_dice.Next(from.Count)];
    }

    private void Tap((string Name, Vector2 Point) target)
    {
        Count("tap");
        _tapped.Add(target.Name);
        game.TapAt(target.Point);
        game.Step();
    }

    private void TapAnywhere()
    {
        Count("tap anywhere");
        game.TapAt(RandomPoint());
    }

    private void Drag()
    {
        Count("drag");
        Vector2 from = RandomPoint();
        Vector2 to = RandomPoint();
        game.Send(input => input.MovePointer(Canvas.ToScreen(from)));
        game.Send(input => input.PressPointer());
        for (int step = 1; step <= 6; step++)
            game.Send(input => input.MovePointer(Canvas.ToScreen(Vector2.Lerp(from, to, step / 6f))));
        game.Send(input => input.ReleasePointer());
    }

    private void PressKey()
    {
        Count("key");
        Key key = Keys[_dice.Next(Keys.Length)];
        game.HoldKeys(_dice.Next(3) == 0 ? (float)_dice.NextDouble() * 1.5f : 0, key);
    }

    private void Type()
    {
        Count("typing");
        game.Send(input => input.Type(Words[_dice.Next(Words.Length)]));
    }

    private void Wait()
    {
        Count("wait");
        game.Wait((float)_dice.NextDouble() * 3);
    }

    private Vector2 RandomPoint() =>
        new((float)(_dice.NextDouble() - 0.5) * 1920, (float)(_dice.NextDouble() - 0.5) * 1080);

    private void Count(string kind) => Made[kind] = Made.GetValueOrDefault(kind) + 1;
}
