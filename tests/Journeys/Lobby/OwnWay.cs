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

    /// <summary>How long she looks for a control that she expects before she looks elsewhere.</summary>
    private const float Looking = 5;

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

    /// <summary>The clock as the pilot can first act, in the HUD and in game time, and the seconds since the Skip.</summary>
    public sealed record Clock(string Stage, string Shown, float Seconds, float? SinceSkip, bool Sequential)
    {
        public override string ToString() =>
            $"{Stage}: {Shown} ({Seconds:0.00} s){(SinceSkip is { } since ? $", {since:0.0} s after Skip" : "")}"
            + (Sequential ? ", sequential" : "");
    }

    public List<string> Windows { get; } = [];
    public List<Result> Results { get; } = [];
    public List<Clock> Clocks { get; } = [];

    /// <summary>Level-up pages that went by themselves before she touched them.</summary>
    public List<string> PagesGone { get; } = [];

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

    /// <summary>From the title, by taps alone: a nickname, the first pilot and the training sortie.</summary>
    public void SignUp()
    {
        // The lessons take her out of the lobby before the lotto answers; the supernova lesson's turret stage
        // switches on launchers that no level row arms.
        game.AllowError(ExpectedErrors.LottoAnsweredAway);
        game.AllowError(SupernovaWay.LaunchersWithoutASkill);
        game.ReachFirstPilot("Skylark");
        game.Tap("Select_Btn");
        game.FlyTrainingSortie();
        game.WaitForState(GameState.Lobby);
        // From the lobby on, the frames and the replies may come as slowly as on a loaded machine.
        for (int reply = 0; aReplyFrames > 0 && reply < MostReplies; reply++)
            game.Network.Delay("", aReplyFrames);
        game.StepTime = aStepTime;
    }

    /// <summary>Plays on until the first <paramref name="aStages"/> stages are cleared and their result is through.</summary>
    public void PlayThrough(int aStages)
    {
        LookEveryFrame();
        for (int step = 0; step < 6000; step++)
        {
            var state = zelMainSystem.Instance.m_GameState;
            if (Cleared >= aStages && state == GameState.Single_IngameResult && IsResultDone() && IsQuiet())
                return;
            if (state == GameState.Single_Ingame)
                Fight();
            else if (state == GameState.Single_IngameResult && TakeTheResult(aStages))
                continue;
            else if (IsQuiet() && state == GameState.Lobby && PressWhileQuiet("FrmLobby/Episode_Btn"))
                // A lesson that comes up as she taps may take her elsewhere first.
                game.WaitUntil(() => zelMainSystem.Instance.m_GameState != GameState.Lobby || !IsQuiet());
            else if (IsQuiet() && game.IsShown("FrmEpisodePopup") && game.CanSee("FrmEpisodePopup/Ready_Btn"))
                Launch();
            else if (IsQuiet() && state == GameState.EpisodeMain && game.IsShown("FrmEpisodeMain"))
                Choose(Cleared + 1);
            else if (game.IsShown("FrmDailyCheckItem"))
            {
                game.Wait(Reading);
                PressIfSeen("FrmDailyCheckItem/Background_Black");
            }
            else if (game.CanSee("FrmSuperNovaTicketPopup/ColliderBG"))
            {
                game.Wait(Reading);
                PressIfSeen("FrmSuperNovaTicketPopup/ColliderBG");
            }
            // A page that comes up as she looks elsewhere is read as any other.
            else if (game.IsShown("FrmLevelup"))
                ReadThePage();
            else if (!PressIfSeen("FrmDailyCheck/Close_Btn"))
                NewAccountResultTests.FollowWhatIsAsked(game, asPlayer: true);
        }
        Assert.Fail($"the way came to no end: {Cleared} stages cleared, in {zelMainSystem.Instance.m_GameState}");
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
        WatchTheResult();
        NoteTheDoor();
    }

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
            Clocks.Add(
                new Clock(
                    _play.Stage,
                    Shown("FrmIngame/MinuteLabel") + ":" + Shown("FrmIngame/SecondLabel"),
                    zelGlobalData.ms_StagePlayTimeSec,
                    _skippedAt is { } skipped ? Time.Unscaled - skipped : null,
                    zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Sequential
                )
            );
            return;
        }
        if (game.CanSee("FrmTutorialIngame/Skip_Btn"))
        {
            game.Wait(Reading);
            if (PressIfSeen("FrmTutorialIngame/Skip_Btn"))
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
            if (!PressIfSeen("Revival_Btn"))
                PressIfSeen("FrmIngameDie/End_Exit_Btn");
            return;
        }
        if (game.IsShown("FrmTutorial"))
            NewAccountResultTests.FollowWhatIsAsked(game, asPlayer: true);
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
        return PressWhileQuiet("FrmIngameResult/Next_Btn") || PressWhileQuiet("FrmIngameResult/GotoLobby_Btn");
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
    /// page that leaves before her touch is written down.
    /// </summary>
    private void ReadThePage()
    {
        for (float end = Time.Unscaled + Looking; !game.CanSee("FrmLevelup/BGSprite"); game.Step())
        {
            if (Time.Unscaled >= end || !game.IsShown("FrmLevelup"))
                return;
        }
        int page = int.Parse(game.TextOf("FrmLevelup/Lavel_Data"));
        if (Results.LastOrDefault() is not { } result || result.Pages.LastOrDefault() == page)
            // A touch that the page did not take is made again.
            game.Wait(Reading);
        else
        {
            result.Pages.Add(page);
            game.Screenshot($"OwnWay/LevelUp-{page}");
            for (float end = Time.Unscaled + PageReading; Time.Unscaled < end; game.Step())
            {
                if (!game.IsShown("FrmLevelup/Lavel_Data") || game.TextOf("FrmLevelup/Lavel_Data") != $"{page}")
                {
                    PagesGone.Add($"{result.Stage}: the page of Lv. {page} went before she touched it");
                    return;
                }
            }
        }
        game.PressAsPlayer("FrmLevelup/BGSprite");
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
        else if (PressWhileQuiet($"FrmEpisodeMain/Stage_{row.m_Stage_id}"))
            game.WaitUntil(() => game.IsShown("FrmEpisodePopup") || !IsQuiet());
    }

    /// <summary>Starts the stage in sequential play where the popup offers it, or as one play.</summary>
    private void Launch()
    {
        if (!IsQuiet())
            return;
        if (game.CanSee("FrmEpisodePopup/AutoPlay_Btn") && PressWhileQuiet("FrmEpisodePopup/AutoPlay_Btn"))
        {
            // A lesson that comes up as she presses takes the press, and she follows it first.
            game.WaitUntil(() =>
                game.IsShown("FrmEpisodeRepeatPopup") || !IsQuiet() || !game.IsShown("FrmEpisodePopup")
            );
            if (!game.IsShown("FrmEpisodeRepeatPopup"))
                return;
            // The popup keeps the last choice: a tab already lit is left as it is.
            if (!game.IsShown("FrmEpisodeRepeatPopup/Tab02_Active"))
                game.PressAsPlayer("FrmEpisodeRepeatPopup/Tab02");
            game.PressAsPlayer("FrmEpisodeRepeatPopup/Okay_Btn");
        }
        else if (!PressWhileQuiet("FrmEpisodePopup/Ready_Btn"))
            return;
        game.WaitUntil(() => zelMainSystem.Instance.m_GameState != GameState.Single_Ready || !IsQuiet(), 60);
    }

    /// <summary>
    /// Presses the control as soon as she sees it ready, unless something comes up over it first or it does not come
    /// within a few seconds.
    /// </summary>
    private bool PressWhileQuiet(string aPath)
    {
        for (float end = Time.Unscaled + Looking; IsQuiet() && game.IsShown(aPath) && !game.CanSee(aPath); )
        {
            if (Time.Unscaled >= end)
                return false;
            game.Step();
        }
        return IsQuiet() && PressIfSeen(aPath);
    }

    /// <summary>Presses the control if she sees it ready this very frame; a control that has gone is left alone.</summary>
    private bool PressIfSeen(string aPath)
    {
        if (!game.CanSee(aPath))
            return false;
        game.PressAsPlayer(aPath);
        return true;
    }

    private static bool IsResultDone() =>
        Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()?.CurrentPopupCheckState
        == zelGUILogic_IngameResult.PopupCheckState.Finish;

    /// <summary>Nothing asks for a touch: no lesson, no popup but the stage's own.</summary>
    private bool IsQuiet() =>
        !game.IsShown("FrmTutorial")
        && (!zelMainSystem.Instance.IsShowPopup() || game.IsShown("FrmEpisodePopup"))
        && !game.IsShown("FrmPopup")
        && !game.IsShown("FrmPopupYesNo")
        && !game.IsShown("FrmGearScoreAlramPopup")
        && !game.IsShown("FrmRewardAlarmPopup")
        && !game.IsShown("FrmSimpleEquipPopup")
        && !game.IsShown("FrmLevelup")
        && !game.IsShown("FrmEventMissionClearAlarmPopup")
        && !game.IsShown("FrmDailyCheck")
        && !game.IsShown("FrmSuperNovaTicketPopup");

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
        var late = Clocks.Where(clock => clock.Shown != "00:00").ToList();
        Assert.True(late.Count == 0, "clocks that ran before the pilot could act: " + string.Join("; ", late));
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
