namespace Ironlark.Journeys;

/// <summary>
/// The modes on the same way: from the lobby through the battle zone's tiles into the supply base, the outposts and
/// the scenario, each played as its window offers it, every result read as it comes and left by its own buttons.
/// </summary>
internal sealed partial class OwnWay
{
    /// <summary>The first sector, floor and sortie of each mode, and the second chapter's first sortie.</summary>
    public const int FirstSector = 20001,
        FirstFloor = 30001,
        FirstSortie = 80011,
        SecondChapterSortie = 80021;

    private const int FirstChapter = 1,
        SecondChapter = 2;

    private bool _wasInView;
    private float _lookedAt;

    /// <summary>Presses at a quest's slot that the panel did not keep, where she made them.</summary>
    public List<(string Where, PlayerPress Press)> Missed { get; } = [];

    /// <summary>The doors that the clears told of, in their order, each with the stage that opened it.</summary>
    public List<string> Doors { get; } = [];

    private static bool IsFighting =>
        zelMainSystem.Instance.m_GameState
            is GameState.Single_Ingame
                or GameState.Supply_Ingame
                or GameState.Outpost_Ingame
                or GameState.Scenario_Ingame;

    /// <summary>A scenario sortie, whose pilot plays without auto play.</summary>
    private static bool IsByHand => zelMainSystem.Instance.m_GameState == GameState.Scenario_Ingame;

    private static bool IsAtTheResult =>
        zelMainSystem.Instance.m_GameState
            is GameState.Single_IngameResult
                or GameState.Supply_IngameResult
                or GameState.Outpost_IngameResult
                or GameState.Scenario_IngameResult;

    /// <summary>Sector 3, Floor 7 or Chapter 2-1.</summary>
    private static string ModeStageName(zelTableStage.Stage aRow) =>
        aRow.m_Type switch
        {
            StageType.Dungeon_Supply => $"Sector {aRow.m_Stage_id}",
            StageType.Dungeon_Outpost => $"Floor {aRow.m_Stage_id}",
            StageType.Scenario => $"Chapter {aRow.m_Division}-{aRow.m_Stage_id}",
            _ => $"{aRow.m_Type} {aRow.m_Index}",
        };

    /// <summary>What a label reads where it is shown; a mode's HUD shows its clock in its own panel.</summary>
    private string Shown(string aPath) => game.IsShown(aPath) ? game.TextOf(aPath) : "--";

    private bool IsResultShown() => game.IsShown("FrmIngameResult") || game.IsShown("FrmScenarioResult");

    /// <summary>
    /// The result's window stands with nothing of another window over it: the middle of its widest hit box is its own.
    /// </summary>
    private static bool IsResultInView()
    {
        var window = Sight
            .Named("FrmIngameResult")
            .Concat(Sight.Named("FrmScenarioResult"))
            .FirstOrDefault(Sight.Shows);
        if (window is null)
            return false;
        var map = HitMap.Survey();
        var own = window
            .GetAllInChildren<HitBox>()
            .Select(box => map.AreaOf(box))
            .Where(area => area is { Visible.IsEmpty: false })
            .Select(area => area!.Value.Visible)
            .OrderByDescending(box => box.Size.X * box.Size.Y)
            .FirstOrDefault();
        if (own.IsEmpty)
            return false;
        var top = map.BoxAt(own.Center);
        return top is not null && Sight.Lineage(top.Node).Contains(window);
    }

    /// <summary>Adds up the time that the result under way stood in view, between one look and the next.</summary>
    private void WatchTheResult()
    {
        float now = Time.Unscaled;
        bool inView = _play is { InView: { } } && Results.LastOrDefault() == _play && IsResultInView();
        if (inView && _wasInView)
            _play!.InView += now - _lookedAt;
        _wasInView = inView;
        _lookedAt = now;
    }

    /// <summary>How near she comes to an enemy before she fires, and to a marked point before she goes on.</summary>
    private const float FiringRange = 6,
        Arrived = 1.5f;

    /// <summary>The skills she uses in turn between bursts of her attack.</summary>
    private static readonly Key[] Skills = [Key.K, Key.L, Key.U, Key.Space];

    /// <summary>How long a result stands in view before a player can be said to have seen it.</summary>
    private const float Noticed = 0.5f;

    private int _burst;

    /// <summary>
    /// Plays as a player without auto play does: walks to the point the stage marks, or to the nearest enemy, and once
    /// it is in range holds her attack and uses a skill between bursts.
    /// </summary>
    private void FightByHand()
    {
        var battle = zelGameSystem.Instance;
        if (battle.m_GameState != zelGameSystem.GameState.PlayIng || battle.m_CenterPC.OrNull() is not { } pilot)
        {
            game.Wait(0.2f);
            return;
        }
        // The stage marks the point it leads her to; elsewhere she goes for the nearest enemy.
        bool marked = battle.m_CurrentLevelData is { m_Type: LevelDataType.WaveMovePoint };
        var goal = battle.m_CurrentLevelData is { m_Type: LevelDataType.WaveMovePoint } row
            ? battle.m_Map?.GetMovePoint(row.m_Level.m_Pos_group_id, row.m_Level.m_Pos_id)?.Node.Position
            : battle.GetFindEnemy(pilot, pilot.m_GameTeamType)?.Node.Position;
        if (goal is { } point)
        {
            var away = point - pilot.Node.Position;
            float distance = MathF.Sqrt(away.X * away.X + away.Z * away.Z);
            if (distance > (marked ? Arrived : FiringRange))
            {
                game.HoldKeys(0.4f, Towards(away.X / distance, away.Z / distance));
                return;
            }
        }
        game.Key(Skills[_burst++ % Skills.Length]);
        game.HoldKeys(1, Key.J);
    }

    /// <summary>The movement keys that lead along a direction on the ground, up the screen being forward.</summary>
    private static Key[] Towards(float aRight, float aForward)
    {
        List<Key> keys = [];
        if (aForward > 0.38f)
            keys.Add(Key.W);
        else if (aForward < -0.38f)
            keys.Add(Key.S);
        if (aRight > 0.38f)
            keys.Add(Key.D);
        else if (aRight < -0.38f)
            keys.Add(Key.A);
        return [.. keys];
    }

    /// <summary>Notes the door that a notice names, once for each time it comes up.</summary>
    private void NoteTheDoor()
    {
        if (!game.IsShown("FrmEventMissionClearAlarmPopup/Part2/Main_Label"))
            return;
        string door = $"{Where()} {game.TextOf("FrmEventMissionClearAlarmPopup/Part2/Main_Label")}";
        if (Doors.LastOrDefault() != door)
            Doors.Add(door);
    }

    /// <summary>Plays the supply base from a sequential start at its first sector until the fifth is cleared.</summary>
    public void DigThroughTheSupplyBase(int aSectors)
    {
        bool started = false;
        PlayTheMode(
            "the supply base",
            GameState.Supply_Ready,
            done: () => zelGlobalData.ms_SupplyInfo.stage_idx >= FirstSector + aSectors - 1,
            tile: "BattleZone_06",
            inTheWindow: () =>
            {
                if (zelMainSystem.Instance.m_GameState != GameState.Supply_Ready || !game.IsShown("FrmSupplyBase"))
                    return false;
                if (Ironlark.Client.Windows.Bound<zelGUILogic_SupplyBase>() is not { IsSliding: false })
                    return false;
                // Once a run has begun, the window comes back only when it stopped: she goes on one sector at a time.
                if (!started && PressQuietly("FrmSupplyBase/Sequential_Btn", LeftThe(GameState.Supply_Ready)))
                {
                    // The run begins with its warning; a press that something else took is made again.
                    started = game.IsShown("FrmPopupYesNo");
                    return true;
                }
                return PressQuietly("FrmSupplyBase/Ready_Btn", LeftThe(GameState.Supply_Ready));
            },
            atTheResult: () => TakeTheModeResult(sequential: true)
        );
    }

    /// <summary>Climbs the outposts floor by floor from the first, back to the outpost after each result.</summary>
    public void ClimbTheOutposts(int aFloors)
    {
        PlayTheMode(
            "the outposts",
            GameState.Outpost_Ready,
            done: () =>
                zelMainSystem.Instance.m_GameState == GameState.Outpost_Ready
                && zelGlobalData.ms_OutpostInfo.stage_idx >= FirstFloor + aFloors - 1,
            tile: "BattleZone_01",
            inTheWindow: () =>
                zelMainSystem.Instance.m_GameState == GameState.Outpost_Ready
                && game.IsShown("FrmOutpost")
                && Ironlark.Client.Windows.Bound<zelGUILogic_Outpost>() is { IsGliding: false }
                && PressQuietly("FrmOutpost/Battle_Btn", LeftThe(GameState.Outpost_Ready)),
            atTheResult: () => TakeTheModeResult(sequential: false)
        );
    }

    /// <summary>
    /// Plays the first chapter's sorties on the orders she was given, collects its quests, and plays the second
    /// chapter's first sortie on the order they paid.
    /// </summary>
    public void FollowTheScenario()
    {
        bool collected = false;
        PlayTheMode(
            "the scenario",
            GameState.Scenario_Main,
            done: () =>
                zelMainSystem.Instance.m_GameState == GameState.Scenario_Main
                && zelGlobalData.ms_ScenarioClearList.Contains(SecondChapterSortie),
            tile: "BattleZone_05",
            inTheWindow: () =>
            {
                var state = zelMainSystem.Instance.m_GameState;
                if (state == GameState.Scenario_Achievements && game.IsShown("FrmScenarioQuest"))
                {
                    collected = CollectTheQuests();
                    return true;
                }
                if (state != GameState.Scenario_Main || !game.IsShown("FrmScenarioMain") || !IsQuiet())
                    return false;
                // Each time the page opens, unless a stage was picked among the quests, it fetches the chapters and
                // their clears under the input lock, which lifts once the first chapter's stage is shown: a Start
                // pressed as the page comes up meets the lock. The rows of the last visit stand until the fetched ones
                // replace them, so a row pressed as she comes back from the quests can go from under her finger.
                bool firstDone = Enumerable.Range(FirstSortie, 3).All(zelGlobalData.ms_ScenarioClearList.Contains);
                if (!firstDone)
                    return PressQuietly("FrmScenarioMain/Start_Btn", LeftThe(GameState.Scenario_Main));
                // The first chapter's quests pay the order that the second chapter's sortie asks for.
                if (!collected)
                    return ChosenChapter() != FirstChapter
                        ? TapChapter(FirstChapter)
                        : PressQuietly("FrmScenarioMain/Achievement_Btn", LeftThe(GameState.Scenario_Main));
                if (ChosenChapter() != SecondChapter)
                    return TapChapter(SecondChapter);
                return PressQuietly("FrmScenarioMain/Start_Btn", LeftThe(GameState.Scenario_Main));
            },
            atTheResult: () => game.IsShown("FrmScenarioResult") && IsQuiet() && Read("FrmScenarioResult/Okey_Btn")
        );
    }

    /// <summary>
    /// Collects each of the chapter's quests that is done, one slot after the other, each pressed as soon as she sees
    /// it, and goes back to the chapters.
    /// </summary>
    private bool CollectTheQuests()
    {
        // The window comes up empty, and its slots come as the quests' lists do.
        game.WaitUntil(() => game.IsShown("FrmScenarioQuest/Quest_Slot1"));
        for (int n = 1; n <= 3; n++)
        {
            if (!game.IsShown($"FrmScenarioQuest/Quest_Slot{n}"))
                continue;
            ChooseTheQuest(n);
            if (!game.IsShown("FrmScenarioQuest/Reward_Btn"))
                continue;
            // A press that the input lock took she makes again once the button looks ready; one that answered she
            // follows until the quest shows itself collected.
            PressUntil("FrmScenarioQuest/Reward_Btn", () => game.IsShown("FrmScenarioQuest/Complete"));
        }
        PressUntil("FrmTopMenu/Back_Btn", () => zelMainSystem.Instance.m_GameState == GameState.Scenario_Main);
        return true;
    }

    /// <summary>
    /// Presses the control once it looks ready, and again while the presses reach nothing, until what it leads to has
    /// come; a few presses that lead nowhere fail the way with the last of them.
    /// </summary>
    private void PressUntil(string aPath, Func<bool> aCome)
    {
        PlayerPress? last = null;
        for (int tries = 0; tries < 5 && !aCome(); tries++)
            Follow(last = Press(aPath), aCome);
        if (!aCome())
            Assert.Fail($"{Where()} \"{aPath}\" led nowhere after 5 presses, the last: {last}");
    }

    /// <summary>
    /// Presses a quest's slot until the panel shows its quest, again where the input lock took the press: a press that
    /// answered and that the panel did not keep, because it went back to the first quest, is written down as one that
    /// reached nothing, and fails the way.
    /// </summary>
    private void ChooseTheQuest(int aSlot)
    {
        string chosen = $"FrmScenarioQuest/Slot{aSlot}_Select";
        for (int tries = 0; tries < 5 && !game.IsShown(chosen); tries++)
        {
            var press = Press($"FrmScenarioQuest/Quest_Slot{aSlot}");
            game.Wait(Reading);
            if (!press.Answered || game.IsShown(chosen))
                continue;
            Missed.Add(
                (
                    Where(),
                    press with
                    {
                        Answer = null,
                        Miss = PressMiss.Ignored,
                        Why = $"it answered ({press.Answer}), and the panel kept another quest",
                    }
                )
            );
            // What she met first is what the way fails on.
            AssertEveryQuestKept();
        }
        if (!game.IsShown(chosen))
            Assert.Fail($"{Where()} the panel never showed the quest of slot {aSlot}, her last press: {LastPress()}");
    }

    private static int ChosenChapter() => Ironlark.Client.Windows.Bound<zelGUILogic_ScenarioMain>()?.m_DivisionID ?? 0;

    private bool TapChapter(int aChapter)
    {
        var row = game.FindAll("FrmScenarioMain/PF_SenarioMainStage_ListItem")
            .FirstOrDefault(node => node.Get<zelGUI_SenarioMainStage_ListItem>()!.m_ChapterOpen.division == aChapter);
        if (!IsQuiet() || row?.FindDeep("Row_Btn") is not { } button || Aim.AsSeen(button).Point is null)
            return false;
        Follow(Heard(game.PressAsPlayer(button))!, () => ChosenChapter() == aChapter || !IsQuiet());
        return true;
    }

    /// <summary>Whether the game has left the state, or something has come up that asks for her.</summary>
    private Func<bool> LeftThe(GameState aState) => () => zelMainSystem.Instance.m_GameState != aState || !IsQuiet();

    /// <summary>Whether the result has gone, or something has come up over it that asks for her.</summary>
    private bool TheResultLeft() => !IsAtTheResult || !game.IsShown("FrmIngameResult") || !IsQuiet();

    /// <summary>Presses the window's control once she sees it ready, while nothing else asks for her.</summary>
    private bool PressQuietly(string aPath) => PressWhileQuiet(aPath) is not null;

    /// <summary>
    /// Presses the window's control once she sees it ready, while nothing else asks for her, and follows the press
    /// until the game has moved on, if something answered it.
    /// </summary>
    private bool PressQuietly(string aPath, Func<bool> aMovedOn)
    {
        if (PressWhileQuiet(aPath) is not { } press)
            return false;
        Follow(press, aMovedOn);
        return true;
    }

    /// <summary>
    /// Reads the window before she presses its control; what came up as she read, a level-up page among them, she
    /// looks at first.
    /// </summary>
    private bool Read(string aPath)
    {
        game.Wait(Reading);
        PressQuietly(aPath);
        return true;
    }

    /// <summary>
    /// Leaves a mode's result once its chain is through: a sequential run goes on by itself, one play goes on by the
    /// result's way back to the mode's window.
    /// </summary>
    private bool TakeTheModeResult(bool sequential)
    {
        if (!IsQuiet() || !IsResultDone())
            return false;
        if (sequential)
        {
            // A run that something stopped, a level-up among them, waits for her Continue.
            for (float waited = 0; waited < 8 && IsAtTheResult && IsQuiet(); waited += Reading)
                game.Wait(Reading);
            if (!IsAtTheResult || !IsQuiet())
                return true;
        }
        return PressQuietly("FrmIngameResult/Next_Btn", TheResultLeft);
    }

    /// <summary>
    /// What comes up on the way that she reads and closes, the control she closes it by, and whether that control
    /// starts the play, which she then waits for.
    /// </summary>
    private static readonly (string Window, string Control, bool Starts)[] ReadAndClosed =
    [
        // The drone places left empty: she goes in as she is.
        ("FrmPopupOKCancel", "Okay_Btn", true),
        // The lobby's offers: she has seen them.
        ("FrmPackage", "Close_Btn", false),
        ("FrmDailyCheckItem", "Background_Black", false),
        ("FrmSuperNovaTicketPopup", "ColliderBG", false),
    ];

    /// <summary>
    /// From wherever she is to the mode's window and through its plays, until it is done: the lobby's battle zone and
    /// its tile, the window's own start, the fights, the results, and whatever comes up on the way.
    /// </summary>
    private void PlayTheMode(
        string aMode,
        GameState aHome,
        Func<bool> done,
        string tile,
        Func<bool> inTheWindow,
        Func<bool> atTheResult
    )
    {
        LookEveryFrame();
        for (int step = 0; step < 6000; step++)
        {
            HeardBack();
            var state = zelMainSystem.Instance.m_GameState;
            if (done() && IsQuiet() && (!IsAtTheResult || IsFinished()))
                return;
            if (IsFighting && !IsResultShown())
                Fight();
            else if (ReadTheResult())
                continue;
            else if ((IsAtTheResult || IsResultShown()) && atTheResult())
                continue;
            else if (inTheWindow())
                continue;
            else if (state == GameState.Lobby && PressQuietly("FrmLobby/BattleZone_Btn", LeftThe(GameState.Lobby)))
                continue;
            // The hub asks the server which modes take play before it shows, under the input lock, which stands through
            // all of those questions; come back from a mode, with no cover over the change, the lock is drawn a frame
            // after the hub. A tile pressed as soon as it shows meets the lock.
            else if (
                state == GameState.BattleZone
                && game.IsShown("FrmBattleZone")
                && PressQuietly(tile, LeftThe(GameState.BattleZone))
            )
                continue;
            // A notice's tap may take her elsewhere, the episode map among them, and another mode's result leads
            // back to its own window: she goes back by the top menu.
            else if (
                state
                    is GameState.EpisodeMain
                        or GameState.Supply_Ready
                        or GameState.Outpost_Ready
                        or GameState.Scenario_Main
                && state != aHome
                && PressQuietly("FrmTopMenu/Back_Btn", LeftThe(state))
            )
                continue;
            else if (ReadAndClosed.FirstOrDefault(popup => game.IsShown(popup.Window)) is { Window: { } window } popup)
            {
                game.Wait(Reading);
                if (Heard(PressOnceReady(game, $"{window}/{popup.Control}")) is { } closed)
                    Follow(closed, popup.Starts ? LeftThe(state) : () => !game.IsShown(window));
            }
            else if (!PressWhenReady("FrmDailyCheck/Close_Btn"))
                NewAccountResultTests.FollowWhatIsAsked(game, asPlayer: true);
        }
        Assert.Fail($"{aMode} came to no end, in {zelMainSystem.Instance.m_GameState}, her last press: {LastPress()}");
    }

    /// <summary>Notes the level as the result comes, and reads its level-up page if one is up.</summary>
    private bool ReadTheResult()
    {
        NoteTheResult();
        if (!game.IsShown("FrmLevelup"))
            return false;
        ReadThePage();
        return true;
    }

    /// <summary>The lobby has shown what it shows as it comes up: its offers and notices come first.</summary>
    private static bool IsLobbyThrough() =>
        Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()?.m_LobbyShowPopupState
        == zelGUILogic_Lobby.LobbyShowPopupState.Finish;

    /// <summary>The result under way has come to the end of its chain, or is no episode's kind of result.</summary>
    private bool IsFinished() => !game.IsShown("FrmIngameResult") || IsResultDone();

    /// <summary>Leaves the result of the last episode for the lobby, stopping the series that would go on.</summary>
    public void BackToTheLobby()
    {
        for (int step = 0; step < 200 && zelMainSystem.Instance.m_GameState != GameState.Lobby; step++)
        {
            HeardBack();
            if (ReadTheResult())
                continue;
            if (!IsAtTheResult || !IsResultDone() || !PressQuietly("FrmIngameResult/GotoLobby_Btn", TheResultLeft))
                NewAccountResultTests.FollowWhatIsAsked(game, asPlayer: true);
        }
        game.WaitForState(GameState.Lobby, 60);
    }

    /// <summary>Every quest's slot that she pressed showed its quest.</summary>
    public void AssertEveryQuestKept() =>
        Assert.True(
            Missed.Count == 0,
            "quests that the panel did not keep: "
                + string.Join("; ", Missed.Select(miss => $"{miss.Where} {miss.Press}"))
        );

    /// <summary>Every play ended in a result that stood in view for as long as a player takes to read it.</summary>
    public void AssertEveryResultSeen()
    {
        var unseen = Results.Where(result => result.InView is not >= Noticed).ToList();
        Assert.True(unseen.Count == 0, "results never seen: " + string.Join("; ", unseen));
    }
}
