namespace Ironlark.Journeys;

/// <summary>
/// A new account played its own way, with nothing prepared: the lessons as they come, the stages in their order on
/// auto play, sequential play wherever the stage popup offers it, each story skipped by its Skip at a person's pace and
/// each level-up window read and touched away. It writes down every window that shows, the pilot's level before and
/// after each result with the level-up pages that result showed, and the stage clock at the first moment the pilot can
/// act.
/// </summary>
internal sealed class OwnWay(Game game, int aReplyFrames = 0, float aStepTime = Game.FrameTime)
{
    /// <summary>How long she looks at a page or a story's Skip before she touches it.</summary>
    private const float Reading = 0.8f;

    /// <summary>More replies than the whole way asks for.</summary>
    private const int MostReplies = 5000;

    /// <summary>What a result brought: the level before the play, after it, and the level-up pages it showed.</summary>
    public sealed record Result(string Stage, int Before, int After, List<int> Pages)
    {
        public override string ToString() => $"{Stage}: Lv. {Before} -> {After}, pages [{string.Join(", ", Pages)}]";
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

    private HashSet<string> _shown = [];
    private Result? _play;
    private bool _clockRead;
    private float? _skippedAt;

    private static int Cleared => zelGlobalData.ms_PlayEpisodeList.Count;

    private static int Level => zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)?.level ?? 0;

    /// <summary>Easy 1-3 or Normal 1-2: the stage's difficulty, act and number.</summary>
    public static string Name(int aStage)
    {
        if (zelTableStage.Instance.GetStageByIndex(aStage) is not { } row)
            return $"#{aStage}";
        if (row.m_Type != StageType.Dungeon_Episode)
            return $"{row.m_Type} {aStage}";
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
        for (int step = 0; step < 6000; step++)
        {
            Look();
            var state = zelMainSystem.Instance.m_GameState;
            if (Cleared >= aStages && state == GameState.Single_IngameResult && IsResultDone() && IsQuiet())
                return;
            if (state == GameState.Single_Ingame)
                Fight();
            else if (state == GameState.Single_IngameResult && TakeTheResult(aStages))
                continue;
            else if (IsQuiet() && state == GameState.Lobby && IsLobbyThrough() && TapWhileQuiet("FrmLobby/Episode_Btn"))
                // A lesson that comes up as she taps may take her elsewhere first.
                game.WaitUntil(() => zelMainSystem.Instance.m_GameState != GameState.Lobby || !IsQuiet());
            else if (IsQuiet() && game.IsShown("FrmEpisodePopup") && game.CanTap("FrmEpisodePopup/Ready_Btn"))
                Launch();
            else if (IsQuiet() && state == GameState.EpisodeMain && game.IsShown("FrmEpisodeMain"))
                Choose(Cleared + 1);
            else if (game.IsShown("FrmDailyCheckItem"))
            {
                game.Wait(Reading);
                TapIfReachable("FrmDailyCheckItem/Background_Black");
            }
            else if (game.CanTap("FrmSuperNovaTicketPopup/ColliderBG"))
            {
                game.Wait(Reading);
                TapIfReachable("FrmSuperNovaTicketPopup/ColliderBG");
            }
            else if (!TapIfReachable("FrmDailyCheck/Close_Btn"))
                NewAccountResultTests.FollowWhatIsAsked(game);
        }
        Assert.Fail($"the way came to no end: {Cleared} stages cleared, in {zelMainSystem.Instance.m_GameState}");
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
    }

    private static string Where() =>
        zelMainSystem.Instance.m_GameState is GameState.Single_Ingame or GameState.Single_IngameResult
            ? $"[{Name(zelGlobalData.ms_PlayStageIndex)}]"
            : $"[{zelMainSystem.Instance.m_GameState}, {Cleared} cleared]";

    /// <summary>Lets the pilot fight on auto play, skipping the stories, and reads the clock as she can first act.</summary>
    private void Fight()
    {
        int stage = zelGlobalData.ms_PlayStageIndex;
        if (_play is null || _play.Stage != Name(stage) || Results.Contains(_play))
        {
            _play = new Result(Name(stage), Level, 0, []);
            _clockRead = false;
            _skippedAt = null;
        }
        game.WaitUntil(
            () =>
                zelMainSystem.Instance.m_GameState != GameState.Single_Ingame
                || game.CanTap("FrmTutorialIngame/Skip_Btn")
                || game.IsShown("FrmIngameDie")
                || game.IsShown("FrmAunitIngame")
                || !_clockRead && CanAct(zelGameSystem.InstanceOrNull)
                || _clockRead && Time.Unscaled > 0 && game.IsShown("FrmTutorial"),
            120
        );
        if (!_clockRead && CanAct(zelGameSystem.InstanceOrNull))
        {
            _clockRead = true;
            Clocks.Add(
                new Clock(
                    _play.Stage,
                    $"{game.TextOf("FrmIngame/MinuteLabel")}:{game.TextOf("FrmIngame/SecondLabel")}",
                    zelGlobalData.ms_StagePlayTimeSec,
                    _skippedAt is { } skipped ? Time.Unscaled - skipped : null,
                    zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Sequential
                )
            );
            return;
        }
        if (game.CanTap("FrmTutorialIngame/Skip_Btn"))
        {
            game.Wait(Reading);
            if (TapIfReachable("FrmTutorialIngame/Skip_Btn"))
                _skippedAt = Time.Unscaled;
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
            TapIfReachable("Revival_Btn");
            return;
        }
        if (game.IsShown("FrmTutorial"))
            NewAccountResultTests.FollowWhatIsAsked(game);
    }

    /// <summary>The pilot is hers: the fight plays, its attack answers and no story stands over it.</summary>
    private bool CanAct(zelGameSystem? aBattle) =>
        aBattle is { m_GameState: zelGameSystem.GameState.PlayIng }
        && !game.IsShown("FrmTutorialIngame")
        && game.CanTap("FrmIngame/Attack_Btn");

    /// <summary>Reads the level-up pages, notes the level, and leaves the result as a player does once it is through.</summary>
    private bool TakeTheResult(int aStages)
    {
        if (_play is not null && !Results.Contains(_play) && game.IsShown("FrmIngameResult"))
        {
            _play = _play with { After = Level };
            Results.Add(_play);
        }
        // What follows a level-up, the guide's talk or a notice of what the clear opened, waits for its page.
        if (
            Results.LastOrDefault() is { Pages: [] } pending
            && pending.After > pending.Before
            && (game.IsShown("FrmTutorial") || game.IsShown("FrmEventMissionClearAlarmPopup"))
        )
            Assert.Fail($"{pending}: the result went on without its level-up page, to {string.Join(", ", _shown)}");
        if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
        {
            int page = int.Parse(game.TextOf("FrmLevelup/Lavel_Data"));
            if (Results.LastOrDefault() is { } result && result.Pages.LastOrDefault() != page)
            {
                result.Pages.Add(page);
                game.Screenshot($"OwnWay/LevelUp-{page}");
            }
            game.Wait(Reading);
            TapIfReachable("FrmLevelup/BGSprite");
            return true;
        }
        if (!IsQuiet() || !IsResultDone() || Cleared >= aStages)
            return false;
        // A series goes on by itself after its countdown, unless something on the way stopped it.
        if (zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Sequential)
        {
            game.WaitUntil(
                () => zelMainSystem.Instance.m_GameState != GameState.Single_IngameResult || !IsQuiet(),
                8,
                what: "the series goes on"
            );
            if (zelMainSystem.Instance.m_GameState != GameState.Single_IngameResult || !IsQuiet())
                return true;
        }
        return TapWhileQuiet("FrmIngameResult/Next_Btn") || TapWhileQuiet("FrmIngameResult/GotoLobby_Btn");
    }

    /// <summary>Opens the stage's card on the map, at its difficulty and act.</summary>
    private void Choose(int aStage)
    {
        var row = zelTableStage.Instance.GetStageByIndex(aStage)!;
        var map = Ironlark.Client.Windows.Bound<zelGUILogic_EpisodeMain>()!;
        string[] grades = ["Easy", "Normal", "Hard", "Hell"];
        if (map.m_Grade != row.m_Stage_grade)
            TapWhileQuiet($"FrmEpisodeMain/{grades[row.m_Stage_grade - 1]}_Btn");
        else if (map.m_ActId < row.m_Division)
            TapWhileQuiet("FrmEpisodeMain/Forward_Act_Btn");
        else if (map.m_ActId > row.m_Division)
            TapWhileQuiet("FrmEpisodeMain/Backward_Act_Btn");
        else if (TapWhileQuiet($"FrmEpisodeMain/Stage_{row.m_Stage_id}"))
            game.WaitUntil(() => game.IsShown("FrmEpisodePopup") || !IsQuiet());
        game.Settle();
    }

    /// <summary>Starts the stage in sequential play where the popup offers it, or as one play.</summary>
    private void Launch()
    {
        game.Settle();
        if (!IsQuiet())
            return;
        if (
            game.CanTap("FrmEpisodePopup/AutoPlay_Btn")
            && game.Find<Button>("FrmEpisodePopup/AutoPlay_Btn").Interactable
            && TapWhileQuiet("FrmEpisodePopup/AutoPlay_Btn")
        )
        {
            game.WaitFor("FrmEpisodeRepeatPopup");
            game.Settle();
            game.Tap("FrmEpisodeRepeatPopup/Tab02");
            game.Tap("FrmEpisodeRepeatPopup/Okay_Btn");
        }
        else if (!TapWhileQuiet("FrmEpisodePopup/Ready_Btn"))
            return;
        game.WaitUntil(() => zelMainSystem.Instance.m_GameState != GameState.Single_Ready || !IsQuiet(), 60);
    }

    /// <summary>Taps the control once the screen has come to rest, unless something has come up over it by then.</summary>
    private bool TapWhileQuiet(string aPath)
    {
        game.Settle();
        return IsQuiet() && TapIfReachable(aPath);
    }

    /// <summary>Taps the control where it can be touched this very frame; a control that has gone is left alone.</summary>
    private bool TapIfReachable(string aPath)
    {
        if (
            Sight.Named(aPath).Select(node => Aim.At(node).Point).FirstOrDefault(point => point is not null)
            is not { } point
        )
            return false;
        game.TapAt(point);
        return true;
    }

    private static bool IsResultDone() =>
        Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()?.CurrentPopupCheckState
        == zelGUILogic_IngameResult.PopupCheckState.Finish;

    private static bool IsLobbyThrough() =>
        Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()?.m_LobbyShowPopupState
        == zelGUILogic_Lobby.LobbyShowPopupState.Finish;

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

    /// <summary>Writes what the way met into the test's output.</summary>
    public void Report(string aPart)
    {
        Console.WriteLine($"{aPart}: results");
        foreach (var result in Results)
            Console.WriteLine("  " + result);
        Console.WriteLine($"{aPart}: the clock as the pilot can first act");
        foreach (var clock in Clocks)
            Console.WriteLine("  " + clock);
        Console.WriteLine($"{aPart}: windows as they came");
        foreach (var window in Windows)
            Console.WriteLine("  " + window);
    }
}
