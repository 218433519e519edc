namespace Ironlark.Journeys;

/// <summary>
/// A new account played its own way, with nothing prepared: the lessons as they come, the stages in their order on
/// auto play, sequential play wherever the stage popup offers it, each story skipped by its Skip and each level-up
/// window read and touched away, every press made as a player makes it, once its control looks ready. It writes down
/// every window that shows, the pilot's level before and after each result with the level-up pages that result showed,
/// the stage clock at the first moment the pilot can act, and every press with what answered it or why nothing did.
/// </summary>
internal sealed partial class OwnWay(Game game, int aReplyFrames = 0, float aStepTime = Game.FrameTime)
{
    /// <summary>How long she looks at a page or a story's Skip before she touches it.</summary>
    private const float Reading = 0.8f;

    /// <summary>How long she reads a level-up page: longer than any notice that goes by itself stays.</summary>
    private const float PageReading = 3;

    /// <summary>How long she waits for what a press began before she looks again.</summary>
    private const float Following = 5;

    /// <summary>How long she leaves one page of the way, as players leave a page while they look away.</summary>
    private const float PageLeft = 20;

    /// <summary>More replies than the whole way asks for.</summary>
    private const int MostReplies = 5000;

    /// <summary>
    /// What a result brought: the level before the play, after it, the level-up pages it showed, and how long its
    /// window stood in view with nothing over it (none where the play went on without one).
    /// </summary>
    public sealed record Result(string Stage, int Before, int After, List<int> Pages)
    {
        public float? InView { get; set; }

        public override string ToString() =>
            $"{Stage}: Lv. {Before} -> {After}, pages [{string.Join(", ", Pages)}]"
            + (InView is { } seconds ? $", in view {seconds:0.0} s" : ", no result");
    }

    /// <summary>
    /// The clock as the pilot can first act: what the HUD reads, the readings that mean less than a second played,
    /// the seconds played in game time, and the seconds since the Skip.
    /// </summary>
    public sealed record Clock(
        string Stage,
        string Shown,
        string[] Unplayed,
        float Seconds,
        float? SinceSkip,
        bool Sequential
    )
    {
        public bool ReadsNothingPlayed => Unplayed.Contains(Shown) && Seconds < 1;

        public override string ToString() =>
            $"{Stage}: {Shown} ({Seconds:0.00} s played){(SinceSkip is { } since ? $", {since:0.0} s after Skip" : "")}"
            + (Sequential ? ", sequential" : "");
    }

    public List<string> Windows { get; } = [];
    public List<Result> Results { get; } = [];
    public List<Clock> Clocks { get; } = [];

    /// <summary>Level-up pages that went by themselves before she touched them.</summary>
    public List<string> PagesGone { get; } = [];

    /// <summary>The stage whose first level-up page she leaves standing a while before she touches it.</summary>
    public string? LeavesAPageAt { get; init; }

    private string? _pageLeft;
    private int _pressesHeard;

    /// <summary>
    /// Every frame that ended with the input lock up: its end, how long the lock had stood, and whether it showed its
    /// spinner and full shade, which it brings only once a wait goes on.
    /// </summary>
    private readonly List<(float At, float Since, bool Drawn)> _lockFrames = [];

    private HashSet<string> _shown = [];
    private bool _looking;
    private Result? _play;
    private bool _clockRead;
    private zelGameSystem? _battle;
    private float? _skippedAt;

    private static int Cleared => zelGlobalData.ms_PlayEpisodeList.Count;

    private static int Level => zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)?.level ?? 0;

    /// <summary>Easy 1-3 or Normal 1-2: the stage's difficulty, act and number.</summary>
    public static string Name(int aStage)
    {
        if (zelTableStage.Instance.GetStageByIndex(aStage) is not { } row)
            return $"#{aStage}";
        if (row.m_Type != StageType.Dungeon_Episode)
            return ModeStageName(row);
        string grade = row.m_Stage_grade switch
        {
            1 => "Easy",
            2 => "Normal",
            3 => "Hard",
            _ => "Hell",
        };
        return $"{grade} {(row.m_Division - 1) % 2 + 1}-{row.m_Stage_id}";
    }

    /// <summary>From the title, by her presses alone: a nickname, the first pilot and the training sortie.</summary>
    public void SignUp()
    {
        // The lessons take her out of the lobby before the lotto answers; the supernova lesson's turret stage
        // switches on launchers that no level row arms.
        game.AllowError(ExpectedErrors.LottoAnsweredAway);
        game.AllowError(SupernovaWay.LaunchersWithoutASkill);
        game.WaitUntil(() => game.IsShown("FrmTitle") || game.IsShown("FrmPopupYesNo"));
        if (game.IsShown("FrmPopupYesNo"))
            Press("FrmPopupYesNo/Okay_Btn");
        game.WaitForState(GameState.Title);
        if (game.IsShown("FrmWarning"))
            Press("Ver1_Btn");
        Press("FrmTitle/BoxCollider");
        Press("FrmNicknameCreate/Input_Label");
        Assert.True(TextInput.IsTyping, "the nickname's field took her press and no typing");
        game.Send(input => input.Type("Skylark"));
        Press("FrmNicknameCreate/Okay_Btn");
        game.WaitForState(GameState.CharacterSelect);
        Press("Select_Btn");
        FlyTheTrainingSortie();
        game.WaitForState(GameState.Lobby);
        // From the lobby on, the frames and the replies may come as slowly as on a loaded machine.
        for (int reply = 0; aReplyFrames > 0 && reply < MostReplies; reply++)
            game.Network.Delay("", aReplyFrames);
        game.StepTime = aStepTime;
    }

    /// <summary>
    /// Flies the training sortie as its lessons ask: walks, fights, and presses the skill and the evasion by their keys
    /// as each lesson rings its control, then fights the last wave until the sortie ends.
    /// </summary>
    private void FlyTheTrainingSortie()
    {
        game.WaitForState(GameState.Single_Ingame);
        game.WaitForLesson(LevelDataUICommand.Episode_JoyStick_TutoEffect);
        game.HoldKeys(1, Key.W);
        game.WaitForLesson(LevelDataUICommand.Episode_AttackBtn_TutoEffect);
        game.FightUntil(() => game.IsShown("FrmIngame/Skill01_TutoEffect"));
        Heard(game.KeyAsPlayer(Key.K, "FrmIngame/Skill01_Active"));
        game.WaitUntil(() => game.IsShown("FrmIngame/Skill04_TutoEffect"));
        Heard(game.KeyAsPlayer(Key.Space, "FrmIngame/Skill04_Active"));
        game.FightUntil(() => zelMainSystem.Instance.m_GameState != GameState.Single_Ingame, Key.K, Key.L, Key.U);
    }

    /// <summary>Plays on until the first <paramref name="aStages"/> stages are cleared and their result is through.</summary>
    public void PlayThrough(int aStages)
    {
        LookEveryFrame();
        for (int step = 0; step < 6000; step++)
        {
            HeardBack();
            var state = zelMainSystem.Instance.m_GameState;
            if (Cleared >= aStages && state == GameState.Single_IngameResult && IsResultDone() && IsQuiet())
                return;
            if (state == GameState.Single_Ingame)
                Fight();
            else if (state == GameState.Single_IngameResult && TakeTheResult(aStages))
                continue;
            // A lesson of the lobby that ends by opening the events, or the reward notice that its end brings, leaves
            // the lobby bare for two frames: the window that it opens takes its call a frame later and sends its
            // request under the input lock, which is drawn in the frame after that. Her press then meets the lock,
            // dimmed and spinning by the time it lands; the lobby's buttons would not take it yet either, as its
            // greeting still runs.
            else if (IsQuiet() && state == GameState.Lobby && PressWhileQuiet("FrmLobby/Episode_Btn") is { } episodes)
                // A lesson that comes up as she taps may take her elsewhere first.
                Follow(episodes, LeftThe(GameState.Lobby));
            else if (game.IsShown("FrmEpisodeRepeatPopup"))
                ChooseTheSeries();
            else if (IsQuiet() && game.IsShown("FrmEpisodePopup/Ready_Btn"))
                Launch();
            else if (IsQuiet() && state == GameState.EpisodeMain && game.IsShown("FrmEpisodeMain"))
                Choose(Cleared + 1);
            else if (game.IsShown("FrmDailyCheckItem"))
            {
                game.Wait(Reading);
                PressWhenReady("FrmDailyCheckItem/Background_Black");
            }
            else if (game.IsShown("FrmSuperNovaTicketPopup/ColliderBG"))
            {
                game.Wait(Reading);
                PressWhenReady("FrmSuperNovaTicketPopup/ColliderBG");
            }
            // A page that comes up as she looks elsewhere is read as any other.
            else if (game.IsShown("FrmLevelup"))
                ReadThePage();
            else if (!PressWhenReady("FrmDailyCheck/Close_Btn"))
                NewAccountResultTests.FollowWhatIsAsked(game, asPlayer: true);
        }
        Assert.Fail(
            $"the way came to no end: {Cleared} stages cleared, in {zelMainSystem.Instance.m_GameState}, her last "
                + $"press: {LastPress()}"
        );
    }

    /// <summary>Looks at every frame from now on: windows that come and go within a press are written down too.</summary>
    private void LookEveryFrame()
    {
        if (_looking)
            return;
        game.Stepped += Look;
        _looking = true;
    }

    /// <summary>Writes down the windows that have come up since the last look.</summary>
    private void Look()
    {
        var shown = Sight
            .All<zelGUIWindow>()
            .Where(window => Sight.Shows(window.Node))
            .Select(window => window.Node.Name)
            .ToHashSet();
        foreach (var name in shown.Where(name => !_shown.Contains(name)).Order())
            Windows.Add($"{Where()} {name}");
        _shown = shown;
        WatchTheLock(shown.Contains("FrmLoading"));
        WatchTheResult();
        NoteTheDoor();
    }

    /// <summary>Notes each frame that ends with the input lock up, and whether it shows its spinner.</summary>
    private void WatchTheLock(bool aUp)
    {
        if (!aUp)
            return;
        float now = Time.Unscaled;
        float since =
            _lockFrames.Count > 0 && now - _lockFrames[^1].At <= game.StepTime * 1.5f ? _lockFrames[^1].Since : now;
        _lockFrames.Add((now, since, Sight.Named("FrmLoading/Waiting").Any(IsDrawn)));

        static bool IsDrawn(Node node) => Sight.Shows(node) && node.Get<Panel>() is { Alpha: > 0 };
    }

    /// <summary>
    /// The input lock as she saw it in the frame before she pressed: how long it had stood and whether it showed its
    /// spinner; null where it was not up then, and came as she pressed.
    /// </summary>
    private (float Stood, bool Drawn)? LockAsPressed(float aAt) =>
        _lockFrames.LastOrDefault(frame => frame.At <= aAt + 0.001f) is { At: > 0 } frame
        && aAt - frame.At <= game.StepTime * 0.5f
            ? (frame.At - frame.Since, frame.Drawn)
            : null;

    /// <summary>
    /// How often her presses met the input lock: in its first moments, before its spinner came, once it showed its
    /// spinner, and in the frame it went.
    /// </summary>
    public string LockMet()
    {
        var met = game.PlayerPresses.Where(press => press.Miss == PressMiss.InputLock).ToList();
        int asItWent = met.Count(press => press.Why == Game.LockAsItGoes);
        int drawn = met.Count(press => press.Why != Game.LockAsItGoes && LockAsPressed(press.At) is { Drawn: true });
        return $"{met.Count} of {game.PlayerPresses.Count} presses met the input lock: "
            + $"{met.Count - drawn - asItWent} before its spinner came, {drawn} with its spinner, "
            + $"{asItWent} in the frame it went";
    }

    /// <summary>How long the lock had stood as she pressed, and whether it showed its spinner.</summary>
    private string AsTheLockStood(float aAt) =>
        LockAsPressed(aAt) is var (stood, spinning)
            ? $"the lock up {stood:0.00} s, " + (spinning ? "with its spinner" : "before its spinner")
            : "the lock came up as she pressed";

    private static string Where() =>
        IsFighting || IsAtTheResult
            ? $"[{Name(zelGlobalData.ms_PlayStageIndex)}]"
            : $"[{zelMainSystem.Instance.m_GameState}, {Cleared} cleared]";

    /// <summary>Lets the pilot fight on auto play, skipping the stories, and reads the clock as she can first act.</summary>
    private void Fight()
    {
        int stage = zelGlobalData.ms_PlayStageIndex;
        // A play begins with its battle; the result's last frames in the same battle are no new play.
        if (
            _play is null
            || _play.Stage != Name(stage)
            || Results.Contains(_play) && _battle != zelGameSystem.InstanceOrNull
        )
        {
            _battle = zelGameSystem.InstanceOrNull;
            // A play that went on to the next without a result of its own.
            if (_play is not null && !Results.Contains(_play))
                Results.Add(_play with { After = Level });
            _play = new Result(Name(stage), Level, 0, []);
            _clockRead = false;
            _skippedAt = null;
        }
        game.WaitUntil(
            () =>
                !IsFighting
                || IsResultShown()
                || game.CanSee("FrmTutorialIngame/Skip_Btn")
                || game.IsShown("FrmIngameDie")
                || game.IsShown("FrmAunitIngame")
                || !_clockRead && CanAct(zelGameSystem.InstanceOrNull)
                || _clockRead && Time.Unscaled > 0 && game.IsShown("FrmTutorial")
                || _clockRead && IsByHand && CanAct(zelGameSystem.InstanceOrNull),
            120
        );
        if (!_clockRead && CanAct(zelGameSystem.InstanceOrNull))
        {
            _clockRead = true;
            Clocks.Add(ReadTheClock(_play.Stage));
            return;
        }
        if (game.CanSee("FrmTutorialIngame/Skip_Btn"))
        {
            game.Wait(Reading);
            if (PressWhenReady("FrmTutorialIngame/Skip_Btn"))
                _skippedAt = Time.Unscaled;
            return;
        }
        // A scenario sortie is played by hand: its pilot has no auto play.
        if (IsByHand && CanAct(zelGameSystem.InstanceOrNull))
        {
            FightByHand();
            return;
        }
        // The supernova's turret has no auto play: she fires until its rounds or its clock run out.
        if (game.IsShown("FrmAunitIngame"))
        {
            game.Key(Key.J);
            game.Wait(0.35f);
            return;
        }
        if (game.IsShown("FrmIngameDie"))
        {
            game.Wait(Reading);
            // A sortie that offers no revival ends on the defeat's OK.
            if (!PressWhenReady("Revival_Btn"))
                PressWhenReady("FrmIngameDie/End_Exit_Btn");
            return;
        }
        if (game.IsShown("FrmTutorial"))
            NewAccountResultTests.FollowWhatIsAsked(game, asPlayer: true);
    }

    /// <summary>
    /// The clock that the HUD shows as she can first act: the play's own, which counts up from nothing, or a timed
    /// floor's, which counts down from the floor's limit in whole seconds.
    /// </summary>
    private Clock ReadTheClock(string aStage)
    {
        float clock = zelGlobalData.ms_StagePlayTimeSec;
        float? sinceSkip = _skippedAt is { } skipped ? Time.Unscaled - skipped : null;
        bool sequential = zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Sequential;
        if (game.IsShown("FrmIngame/Outpost_Timer_Label"))
        {
            int limit = (int)zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)!.m_Limit_Time;
            string[] unplayed = [$"{limit:D2}", $"{limit - 1:D2}"];
            return new Clock(
                aStage,
                game.TextOf("FrmIngame/Outpost_Timer_Label"),
                unplayed,
                limit - clock,
                sinceSkip,
                sequential
            );
        }
        string shown = Shown("FrmIngame/MinuteLabel") + ":" + Shown("FrmIngame/SecondLabel");
        return new Clock(aStage, shown, ["00:00"], clock, sinceSkip, sequential);
    }

    /// <summary>The pilot is hers: the fight plays, its attack answers and no story stands over it.</summary>
    private bool CanAct(zelGameSystem? aBattle) =>
        aBattle is { m_GameState: zelGameSystem.GameState.PlayIng }
        && !game.IsShown("FrmTutorialIngame")
        && game.CanTap("FrmIngame/Attack_Btn");

    /// <summary>Reads the level-up pages, notes the level, and leaves the result as a player does once it is through.</summary>
    private bool TakeTheResult(int aStages)
    {
        NoteTheResult();
        // What follows a level-up, the guide's talk or a notice of what the clear opened, waits for its page.
        if (
            Results.LastOrDefault() is { Pages: [] } pending
            && pending.After > pending.Before
            && (game.IsShown("FrmTutorial") || game.IsShown("FrmEventMissionClearAlarmPopup"))
        )
            Assert.Fail($"{pending}: the result went on without its level-up page, to {string.Join(", ", _shown)}");
        if (game.IsShown("FrmLevelup"))
        {
            ReadThePage();
            return true;
        }
        if (!IsQuiet() || Cleared >= aStages)
            return false;
        // A series that counts down on its button goes on by itself; she waits for it as its countdown asks.
        if (game.IsShown("FrmIngameResult/Next_Btn") && IsCountingDown())
        {
            game.Wait(Game.Reaction);
            return true;
        }
        var press = PressWhileQuiet("FrmIngameResult/Next_Btn") ?? PressWhileQuiet("FrmIngameResult/GotoLobby_Btn");
        if (press is not null)
            Follow(press, TheResultLeft);
        return press is not null;
    }

    /// <summary>Notes the level as the result comes.</summary>
    private void NoteTheResult()
    {
        if (_play is not null && !Results.Contains(_play) && IsResultShown())
        {
            _play = _play with { After = Level, InView = 0 };
            Results.Add(_play);
        }
    }

    /// <summary>
    /// Reads the level-up page that stands, for longer than any notice stays that goes by itself, and touches it; a
    /// page that leaves before her touch is written down. The page takes no touch for its first moments, so that a
    /// touch meant for the result under it does not skip it unread: whatever else she does, a page is read first.
    /// </summary>
    private void ReadThePage()
    {
        if (!AwaitReady("FrmLevelup/BGSprite"))
            return;
        int page = int.Parse(game.TextOf("FrmLevelup/Lavel_Data"));
        if (Results.LastOrDefault() is not { } result || result.Pages.LastOrDefault() == page)
            // A touch that the page did not take is made again.
            game.Wait(Reading);
        else
        {
            result.Pages.Add(page);
            game.Screenshot($"OwnWay/LevelUp-{page}");
            float reading = PageReading;
            if (_pageLeft is null && result.Stage == LeavesAPageAt)
                (_pageLeft, reading) = ($"{result.Stage}, Lv. {page}", PageLeft);
            for (float end = Time.Unscaled + reading; Time.Unscaled < end; game.Step())
            {
                if (!game.IsShown("FrmLevelup/Lavel_Data") || game.TextOf("FrmLevelup/Lavel_Data") != $"{page}")
                {
                    PagesGone.Add(
                        $"{result.Stage}: the page of Lv. {page} went {Time.Unscaled - end + reading:0.0} s after it "
                            + "came, before she touched it"
                    );
                    return;
                }
            }
        }
        Press("FrmLevelup/BGSprite");
    }

    /// <summary>Whether the result's next-stage button shows the series' countdown rather than its caption.</summary>
    private bool IsCountingDown() => game.TextOf("FrmIngameResult/Next_Btn_Label").Any(char.IsDigit);

    /// <summary>Opens the stage's card on the map, at its difficulty and act.</summary>
    private void Choose(int aStage)
    {
        var row = zelTableStage.Instance.GetStageByIndex(aStage)!;
        var map = Ironlark.Client.Windows.Bound<zelGUILogic_EpisodeMain>()!;
        string[] grades = ["Easy", "Normal", "Hard", "Hell"];
        if (map.m_Grade != row.m_Stage_grade)
            PressWhileQuiet($"FrmEpisodeMain/{grades[row.m_Stage_grade - 1]}_Btn");
        else if (map.m_ActId < row.m_Division)
            PressWhileQuiet("FrmEpisodeMain/Forward_Act_Btn");
        else if (map.m_ActId > row.m_Division)
            PressWhileQuiet("FrmEpisodeMain/Backward_Act_Btn");
        else if (PressWhileQuiet($"FrmEpisodeMain/Stage_{row.m_Stage_id}") is { } card)
            Follow(card, () => game.IsShown("FrmEpisodePopup") || !IsQuiet());
    }

    /// <summary>Starts the stage in sequential play where the popup offers it, or as one play.</summary>
    private void Launch()
    {
        // A lesson that comes up as she presses takes the press, and she follows it first.
        if (
            game.IsShown("FrmEpisodePopup/AutoPlay_Btn")
            && PressWhileQuiet("FrmEpisodePopup/AutoPlay_Btn") is { } series
        )
            Follow(
                series,
                () => game.IsShown("FrmEpisodeRepeatPopup") || !IsQuiet() || !game.IsShown("FrmEpisodePopup")
            );
        else if (PressWhileQuiet("FrmEpisodePopup/Ready_Btn") is { } ready)
            Follow(ready, LeftThe(GameState.Single_Ready));
    }

    /// <summary>Chooses sequential play in the series' popup and starts it.</summary>
    private void ChooseTheSeries()
    {
        // The popup keeps the last choice: a tab already lit is left as it is.
        if (!game.IsShown("FrmEpisodeRepeatPopup/Tab02_Active"))
            Press("FrmEpisodeRepeatPopup/Tab02");
        else if (Heard(PressOnceReady(game, "FrmEpisodeRepeatPopup/Okay_Btn")) is { } start)
            Follow(start, LeftThe(GameState.Single_Ready));
    }

    /// <summary>
    /// Presses the control as soon as she sees it ready, unless something comes up that asks for her first, or the
    /// control goes or shows itself off; one that stays in sight, never ready, fails the way.
    /// </summary>
    private PlayerPress? PressWhileQuiet(string aPath) => Heard(PressOnceReady(game, aPath, () => !IsQuiet()));

    /// <summary>
    /// Presses the control once she sees it ready, unless it goes or shows itself off first; one that stays in sight,
    /// never ready, fails the way.
    /// </summary>
    private bool PressWhenReady(string aPath) => Heard(PressOnceReady(game, aPath)) is not null;

    /// <summary>Presses a control that she means to press, once it looks ready.</summary>
    private PlayerPress Press(string aPath) => Heard(game.PressAsPlayer(aPath))!;

    /// <summary>
    /// Follows a press that something answered, for a while, until the game has moved on; where it has not, and for
    /// a press that reached nothing, she looks again, and presses again what she sees ready.
    /// </summary>
    private void Follow(PlayerPress aPress, Func<bool> aMovedOn, float seconds = Following)
    {
        for (float end = Time.Unscaled + seconds; aPress.Answered && !aMovedOn() && Time.Unscaled < end; )
            game.Step();
    }

    /// <summary>
    /// Waits until the control looks ready to her and says so, or until it goes; one that stays in sight, never ready,
    /// fails the way with what stands in its way.
    /// </summary>
    private bool AwaitReady(string aPath)
    {
        for (float end = Time.Unscaled + Game.Patience; !game.CanSee(aPath); game.Step())
        {
            if (!game.IsShown(aPath))
                return false;
            if (Time.Unscaled >= end)
                Assert.Fail($"{Where()} \"{aPath}\" stood in sight and never looked ready: it {Obstacle(aPath)}");
        }
        return true;
    }

    /// <summary>
    /// Presses the control once she sees it ready; one that goes, that shows itself off, or whose screen calls her
    /// away first (<paramref name="aCalledAway" />) she leaves. One that stays in sight and never looks ready fails
    /// the journey, naming it and what stands in its way.
    /// </summary>
    internal static PlayerPress? PressOnceReady(Game game, string aPath, Func<bool>? aCalledAway = null) =>
        PressOnceReady(game, aPath, () => Sight.Named(aPath), () => game.PressAsPlayer(aPath), aCalledAway);

    internal static PlayerPress? PressOnceReady(Game game, Node aNode, Func<bool>? aCalledAway = null) =>
        PressOnceReady(game, Sight.Address(aNode), () => [aNode], () => game.PressAsPlayer(aNode), aCalledAway);

    private static PlayerPress? PressOnceReady(
        Game game,
        string aName,
        Func<List<Node>> aCandidates,
        Func<PlayerPress> aPress,
        Func<bool>? aCalledAway
    )
    {
        for (float end = Time.Unscaled + Game.Patience; ; game.Step())
        {
            var shown = aCandidates().Where(node => node.IsAlive && Sight.Shows(node)).ToList();
            if (shown.Count == 0 || aCalledAway?.Invoke() == true || shown.All(LooksOff))
                return null;
            if (shown.Any(node => Aim.AsSeen(node).Point is not null))
                return aPress();
            if (Time.Unscaled >= end)
                Assert.Fail(
                    $"\"{aName}\" stood in sight for {Game.Patience} s and never looked ready: it "
                        + Aim.AsSeen(shown[0]).Obstacle
                );
        }
    }

    /// <summary>A control drawn as off: she sees that it takes nothing, and does not mean to press it.</summary>
    private static bool LooksOff(Node aNode) =>
        Aim.Target(aNode) is HitBox box && box.Node.Get<Button>() is { Interactable: false } or { LooksDisabled: true };

    private static string Obstacle(string aPath) =>
        Sight.Named(aPath).Select(node => Aim.AsSeen(node)).OrderBy(aim => aim.Distance).FirstOrDefault()?.Obstacle
        ?? "does not exist";

    private string LastPress() => game.PlayerPresses.LastOrDefault()?.ToString() ?? "none";

    /// <summary>Hears the press back: a press that she would call dead fails the way at once.</summary>
    private PlayerPress? Heard(PlayerPress? aPress)
    {
        HeardBack();
        return aPress;
    }

    /// <summary>
    /// Fails the way at the first press since the last look that a player would call dead, as she meets it, so that
    /// the failure names what she met rather than what went wrong because of it.
    /// </summary>
    private void HeardBack()
    {
        if (game.PlayerPresses.Count == _pressesHeard)
            return;
        _pressesHeard = game.PlayerPresses.Count;
        try
        {
            AssertNoDeadPress();
        }
        catch (Xunit.Sdk.XunitException dead)
        {
            Assert.Fail($"{Where()} the first thing she met: {dead.Message.Split('\n')[0]}");
        }
    }

    private static bool IsResultDone() =>
        Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()?.CurrentPopupCheckState
        == zelGUILogic_IngameResult.PopupCheckState.Finish;

    /// <summary>
    /// Nothing asks for a touch: no lesson, no popup but the stage's own. The input lock asks for nothing: she sees
    /// the control under it as ready as it looks, and presses it.
    /// </summary>
    private bool IsQuiet() =>
        !game.IsShown("FrmTutorial")
        && (!IsAPopupShown() || game.IsShown("FrmEpisodePopup"))
        && !game.IsShown("FrmPopup")
        && !game.IsShown("FrmPopupYesNo")
        && !game.IsShown("FrmGearScoreAlramPopup")
        && !game.IsShown("FrmRewardAlarmPopup")
        && !game.IsShown("FrmSimpleEquipPopup")
        && !game.IsShown("FrmLevelup")
        && !game.IsShown("FrmEventMissionClearAlarmPopup")
        && !game.IsShown("FrmDailyCheck")
        && !game.IsShown("FrmSuperNovaTicketPopup");

    private static bool IsAPopupShown() =>
        Sight
            .All<zelGUIWindow>()
            .Any(window =>
                window.m_WindowType == zelGUIWindow.WindowType.Popup
                && Sight.Shows(window.Node)
                && !Aim.IsTheLock(window)
            );

    /// <summary>Each result whose level rose showed a page for every level gained, and no other.</summary>
    public void AssertEveryLevelUpShown()
    {
        var missed = Results
            .Where(result =>
                !result.Pages.SequenceEqual(Enumerable.Range(result.Before + 1, result.After - result.Before))
            )
            .ToList();
        Assert.True(missed.Count == 0, "level-ups without their pages: " + string.Join("; ", missed));
    }

    /// <summary>A level-up page stands until she touches it.</summary>
    public void AssertEveryPageWaitedForHerTouch() => Assert.True(PagesGone.Count == 0, string.Join("; ", PagesGone));

    /// <summary>The clock read nothing played when the pilot could first act, in every stage that she flew.</summary>
    public void AssertEveryClockStartsAtNothing()
    {
        var flown = Results
            .Select(result => result.Stage)
            .Where(stage => !stage.StartsWith(nameof(StageType.Super_Nova)));
        Assert.Equal(flown, Clocks.Select(clock => clock.Stage));
        var late = Clocks.Where(clock => !clock.ReadsNothingPlayed).ToList();
        Assert.True(late.Count == 0, "clocks that ran before the pilot could act: " + string.Join("; ", late));
    }

    /// <summary>
    /// Every stage that she played, in order, brought up the windows that it should from its start to the end of its
    /// result (the names, apart by spaces; one that ends in "?" may come or not, as a defeat that the fight's luck
    /// brings), and no other.
    /// </summary>
    public void AssertTheWindowsOfEachStage((string Stage, string Windows)[] aExpected)
    {
        Assert.Equal(aExpected.Select(stage => stage.Stage), Results.Select(result => result.Stage));
        Assert.All(
            aExpected,
            stage =>
            {
                var names = stage.Windows.Split(' ');
                var shown = WindowsOf(stage.Stage);
                var maybe = names.Where(name => name.EndsWith('?')).Select(name => name[..^1]);
                shown.ExceptWith(maybe);
                Assert.Equal(names.Where(name => !name.EndsWith('?')).Order(StringComparer.Ordinal), shown);
            }
        );
    }

    /// <summary>The windows that came up from a stage's start to the end of its result, the input lock aside.</summary>
    public SortedSet<string> WindowsOf(string aStage) =>
        new(
            Windows
                .Where(window => window.StartsWith($"[{aStage}] ", StringComparison.Ordinal))
                .Select(window => window[(aStage.Length + 3)..])
                .Where(window => window != "FrmLoading"),
            StringComparer.Ordinal
        );

    /// <summary>
    /// Fails on a press that a player would call dead: one that reached nothing, though nothing that she could see
    /// stood over the control. A press that something coming up took is none, nor one at a control that went as she
    /// pressed: she sees what took it.
    /// </summary>
    public void AssertNoDeadPress()
    {
        // The lock is the game's own: the loading cover doubles as the input lock while a request is out, so a press
        // that it takes while the reply to the request it went up for is awaited is the game's way, for as long as she
        // bears with a game that takes nothing (Game.LockPatience, a few seconds); and it goes as any window goes, a
        // frame after the call that hides it, so it stays for the frame after the reply lifts it. One that it takes
        // with no request under it, after that reply, or for longer than her patience, is dead.
        var dead = game
            .PlayerPresses.Where(press =>
                press is not { Answered: true } and not { Miss: PressMiss.CoveredAsPressed or PressMiss.GoneAsPressed }
                && press is not { Miss: PressMiss.InputLock, Why: Game.LockWhileAReplyIsAwaited or Game.LockAsItGoes }
            )
            .ToList();
        Assert.True(dead.Count == 0, "presses that reached nothing: " + string.Join("; ", dead));
    }

    /// <summary>Writes what the way met into the test's output.</summary>
    public void Report(string aPart)
    {
        Console.WriteLine($"{aPart}: results");
        foreach (var result in Results)
            Console.WriteLine("  " + result);
        Console.WriteLine($"{aPart}: the clock as the pilot can first act");
        foreach (var clock in Clocks)
            Console.WriteLine("  " + clock);
        Console.WriteLine($"{aPart}: presses that reached nothing, of {game.PlayerPresses.Count}");
        foreach (var press in game.PlayerPresses.Where(press => !press.Answered))
            Console.WriteLine("  " + press);
        Console.WriteLine($"{aPart}: {LockMet()}");
        foreach (var press in game.PlayerPresses.Where(press => press.Miss == PressMiss.InputLock))
            Console.WriteLine($"  {press}; {AsTheLockStood(press.At)}");
        Console.WriteLine($"{aPart}: the page she left {PageLeft} s: {_pageLeft ?? "none"}");
        Console.WriteLine($"{aPart}: every press, as she made it");
        foreach (var press in game.PlayerPresses)
            Console.WriteLine("  " + press);
        Console.WriteLine($"{aPart}: doors that the notices named");
        foreach (var door in Doors)
            Console.WriteLine("  " + door);
        Console.WriteLine($"{aPart}: quests that the panel did not keep");
        foreach (var (where, press) in Missed)
            Console.WriteLine($"  {where} {press}");
        Console.WriteLine($"{aPart}: windows as they came");
        foreach (var window in Windows)
            Console.WriteLine("  " + window);
    }
}
