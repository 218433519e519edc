using System.Text.RegularExpressions;
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The training sortie that a new pilot flies before she first sees the lobby.</summary>
public static class TrainingSortie
{
    /// <summary>
    /// Follows each lesson by the keys its control shows, then fights the last wave with attacks and skills until the
    /// sortie ends and the lobby is built.
    /// </summary>
    public static void FlyTrainingSortie(this Game game, Action? eachLesson = null, Action? oncePlayIsShown = null)
    {
        game.WaitForState(GameState.Single_Ingame);
        game.WaitForLesson(LevelDataUICommand.Episode_JoyStick_TutoEffect);
        eachLesson?.Invoke();
        game.HoldKeys(1, Key.W);
        game.WaitForLesson(LevelDataUICommand.Episode_AttackBtn_TutoEffect);
        eachLesson?.Invoke();
        game.FightUntil(() => IsAwaited(LevelDataUICommand.Episode_SkillBtn_TutoEffect));
        eachLesson?.Invoke();
        game.Key(Key.K);
        game.WaitForLesson(LevelDataUICommand.Episode_EvadeBtn_TutoEffetct);
        eachLesson?.Invoke();
        game.Key(Key.Space);
        game.FightUntil(
            () =>
            {
                if (oncePlayIsShown is not null && game.IsShown("Timer"))
                {
                    oncePlayIsShown();
                    oncePlayIsShown = null;
                }
                return zelMainSystem.Instance.m_GameState != GameState.Single_Ingame;
            },
            Key.K,
            Key.L,
            Key.U
        );
    }

    /// <summary>Waits until a lesson waits for the first touch of its control.</summary>
    public static void WaitForLesson(this Game game, LevelDataUICommand aControl) =>
        game.WaitUntil(() => IsAwaited(aControl));

    private static bool IsAwaited(LevelDataUICommand aControl) =>
        zelGameSystem.ms_GUIIngame?.m_WaitUIList.Contains(aControl) == true;

    /// <summary>Holds the attack and now and then uses another control, until the condition holds.</summary>
    public static void FightUntil(this Game game, Func<bool> done, params Key[] between)
    {
        for (int round = 0; round < 150 && !done(); round++)
        {
            if (between.Length > 0)
                game.Key(between[round % between.Length]);
            game.HoldKeys(1, Key.J);
        }
        var battle = zelGameSystem.InstanceOrNull;
        Assert.True(
            done(),
            $"the fight came to its end: step {battle?.m_CurrentLevelData?.m_Type}, state {battle?.m_GameState} scale {Time.Scale} pilot {battle?.m_CenterPC?.Node.Position} {battle?.m_CenterPC?.m_ActorState} hp {battle?.m_CenterPC?.m_CurHP} "
                + string.Join(
                    " ",
                    battle?.m_MonsterList.Select(m => $"{m.m_ActorState}:{m.m_CurHP}@{m.Node.Position}") ?? []
                )
        );
    }
}

public class TutorialBattleTests
{
    /// <summary>Touches the guide's page or framed control once the lesson takes touches.</summary>
    private static void Follow(Game game, string target)
    {
        game.WaitFor(target);
        game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
        game.Tap(target);
    }

    /// <summary>
    /// A click frame's hint covers none of the other controls of the framed control's window; a bare area that takes a
    /// drag and draws nothing hides nothing under it.
    /// </summary>
    internal static void HintLiesClear(Game game, string frame, string target, bool clear = true)
    {
        game.WaitFor(frame + "/ClickObj");
        game.WaitUntil(() => !Sight.IsArriving(game.Find(target)));
        game.Wait(0.5f);
        game.Screenshot("Tutorial/" + frame);
        if (!clear)
            return;
        var hint = game.Find(frame + "/ClickObj/Msg_BG");
        var box = hint.WidgetBounds(Canvas.Of(hint)!.Node);
        var map = HitMap.Survey();
        var framed = map.AreaOf(game.Find<HitBox>(target))!.Value.Visible;
        var window = game.Find(target[..target.IndexOf('/')]);
        Assert.Empty(
            map.Areas.Where(area =>
                    area.Owner.Node.IsUnder(window)
                    && Sight.Shows(area.Owner.Node)
                    && Draws(area.Owner.Node)
                    && area.Visible.Intersect(framed) != framed
                    && area.Visible.Overlaps(box)
                )
                .Select(area => $"{area.Owner.Node.Name} {area.Visible} under the hint {box}")
        );
        // Nor does it lie over the words that the screens beneath show beside the control, such as its name.
        var tutorial = game.Find("FrmTutorial");
        Assert.Empty(
            zelGUIResManager
                .Instance.ShownWindows.Select(shown => shown.Node)
                .Where(shown => shown != tutorial)
                .SelectMany(shown => shown.GetAllInChildren<Label>())
                .Where(label =>
                    label.Text.Length > 0
                    && label.Node.ActiveInHierarchy
                    && !label.Node.IsUnder(game.Find(target))
                    && label.Node.WidgetBounds(Canvas.Of(label.Node)!.Node) is var words
                    && !words.IsEmpty
                    && words.Overlaps(box)
                )
                .Select(label => $"{label.Node.Name} \"{label.Text}\" under the hint {box}")
        );
    }

    /// <summary>The guide's skip button covers none of the top bar's controls, in a small window or a large one.</summary>
    private static void SkipLiesClearOfTheTopMenu(Game game)
    {
        game.WaitUntil(() => game.CanTap("Skip_Btn") && !Sight.IsArriving(game.Find("Skip_Btn")));
        var map = HitMap.Survey();
        var skip = map.AreaOf(game.Find<HitBox>("Skip_Btn"))!.Value.Visible;
        var topMenu = game.Find("FrmTopMenu");
        Assert.DoesNotContain(
            map.Areas,
            area => area.Owner.Node.IsUnder(topMenu) && Sight.Shows(area.Owner.Node) && area.Visible.Overlaps(skip)
        );
        game.Screenshot("Tutorial/BriefingTalk");
        game.Screenshot("Tutorial/BriefingTalk-1080", 1920, 1080);
    }

    private static bool Draws(Node node) =>
        node.GetInChildren<Sprite>() is not null
        || node.GetInChildren<Label>() is not null
        || node.GetInChildren<Picture>() is not null;

    [Fact]
    public void ANewPilotIsLedFromTheTrainingSortieThroughTheFirstStageAndBack() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // The lessons take her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            game.ReachFirstPilot("Skylark");
            game.Tap("Select_Btn");
            game.FlyTrainingSortie();
            game.WaitForState(GameState.Lobby);
            game.WaitForText("Welcome aboard the Ironlark, Skylark!");
            Follow(game, "BG_Black");
            Follow(game, "Lobby_Episode/ClickObj");
            game.WaitForState(GameState.EpisodeMain);
            HintLiesClear(game, "Episode_Stage1", "FrmEpisodeMain/Stage_1");
            Follow(game, "Episode_Stage1/ClickObj");
            game.WaitFor("FrmEpisodePopup");
            game.WaitForText("Every sortie costs energy.");
            SkipLiesClearOfTheTopMenu(game);
            Follow(game, "BG_Black");
            HintLiesClear(game, "Popup_Start", "FrmEpisodePopup/Ready_Btn");
            Follow(game, "Popup_Start/ClickObj");
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            Assert.Equal(1, zelGlobalData.ms_PlayStageIndex);
            // The first stage's tip names only the skill keys that she can already press.
            game.WaitFor("Tip01_Info");
            game.Settle();
            string tip = Localized.Str(Text.PlayTipSkill);
            Assert.True(game.Reads(tip));
            foreach (var (n, key) in new[] { (1, "K"), (2, "L"), (3, "U") })
                Assert.True(
                    !game.IsShown($"Skill0{n}_Lock") || !Regex.IsMatch(tip, $@"\b{key}\b"),
                    $"the tip names {key}, whose skill is locked"
                );
            game.Screenshot("Tutorial/Stage1Tip");
            for (int round = 0; round < 60 && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame; round++)
            {
                game.DefeatTheEnemies();
                if (!game.FollowTheRoute())
                    game.Wait(1);
            }
            game.WaitFor("FrmIngameResult");
            for (int round = 0; round < 60 && !game.Reads("Nicely flown!"); round++)
            {
                if (game.IsShown("FrmLevelup"))
                    game.Tap("FrmLevelup/BGSprite");
                game.Wait(1);
            }
            game.Screenshot("Tutorial/AfterStage1");
            Follow(game, "BG_Black");
            Follow(game, "Result_Lobby/ClickObj");
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            // Back in the lobby, the lesson just finished is named.
            game.WaitFor("FrmRewardAlarmPopup/Main_Label");
            Assert.Contains("First Sortie", game.TextOf("FrmRewardAlarmPopup/Main_Label"));
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_Episode_EpisodePlay));
            Assert.True(zelGlobalData.GetEpisode(1)?.star > 0, "stage 1 is booked as cleared");
        });

    [Fact]
    public void TheThirdSortieTakesADroneAlongThroughTheFormationAndCanBeLaunched() =>
        Journey.Play(game =>
        {
            // The lessons take her from the lobby to the third sortie before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            LaunchTheThirdSortie(game, TutorialGroupState.TU_F_SuperNova);
        });

    /// <summary>
    /// The first clear of 1-3, her first sortie with a drone, shows her beside its result while the drone's lesson
    /// takes her to the lobby. The clear opens nothing, as the lesson takes the result past its notice of what opened,
    /// and a repeated play announces nothing either.
    /// </summary>
    [Fact]
    public void TheFirstSortieWithADroneShowsThePilotAndARepeatAnnouncesNothing() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // The drone's lesson takes her from the lobby to the third sortie before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            LaunchTheThirdSortie(game, TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay);
            WinTheStage(game);
            for (int round = 0; round < 60 && !game.Reads("We make a good team!"); round++)
            {
                if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                game.Wait(1);
            }
            Assert.Equal(OpenContentsType.None, zelGlobalData.ms_ShowOpenStage);
            AssertThePilotStandsBesideTheResult();
            game.Screenshot("Tutorial/DroneSortieResult");
            Follow(game, "BG_Black");
            Follow(game, "Result_Lobby/ClickObj");
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmRewardAlarmPopup/Background_Black");
            game.Wait(0.8f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            game.WaitUntil(() => lobby.m_LobbyShowPopupState == zelGUILogic_Lobby.LobbyShowPopupState.Finish);
            game.Settle();
            game.PassOverFoundEquipment();

            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            // A repeated play books no progress: what the first clear opened is left to the clear's own result.
            game.Tap("Stage_3");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("AutoPlay_Btn");
            game.WaitFor("FrmEpisodeRepeatPopup");
            game.Tap("FrmEpisodeRepeatPopup/Okay_Btn");
            game.WaitForState(GameState.Single_Ingame);
            WinTheStage(game);
            game.WaitUntil(() =>
            {
                if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                return game.IsShown("FrmEventMissionClearAlarmPopup")
                    || Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()!.CurrentPopupCheckState
                        == zelGUILogic_IngameResult.PopupCheckState.Finish;
            });
            Assert.False(game.IsShown("FrmEventMissionClearAlarmPopup"), "the repeated play opened nothing");
            AssertThePilotStandsBesideTheResult();
        });

    private static void WinTheStage(Game game)
    {
        for (int round = 0; round < 60 && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame; round++)
        {
            game.DefeatTheEnemies();
            if (!game.FollowTheRoute())
                game.Wait(1);
        }
        game.WaitFor("FrmIngameResult");
    }

    /// <summary>Her own result camera is on, and shows the whole of her in the left half, beside the window.</summary>
    internal static void AssertThePilotStandsBesideTheResult()
    {
        var pilot = zelGameSystem.Instance.m_CenterPC!;
        var camera = pilot.Node.FindDeep("Result_Camera")?.Get<Camera>();
        Assert.True(camera is { Enabled: true } && camera.Node.ActiveInHierarchy, "her result camera is on");
        // No scene camera drawn after hers paints over the left half: a play camera switched back on after the pose,
        // its depth raised for the result, would show the emptied field in her place.
        Assert.All(
            Camera.All.Where(other =>
                other != camera
                && other.Node.ActiveInHierarchy
                && other.Target is null
                && !other.Orthographic
                && other.Depth >= camera!.Depth
                && other.Clear is CameraClear.Sky or CameraClear.Color
                && other.Viewport.X < 0.5f
            ),
            other => Assert.Fail($"{Sight.Address(other.Node)} draws over her result camera")
        );
        // Her joints stand in the frame even while her parts are switched off, or moved to a layer that her camera
        // leaves out, as a cut-in or a motion may leave them.
        Assert.All(
            pilot.m_RenderList.Where(part => part.IsAlive),
            part =>
                Assert.True(
                    part.Enabled && part.Node.ActiveInHierarchy && camera!.Sees(part.Node.Layer),
                    $"{part.Node.Name} is drawn"
                )
        );
        var joints = pilot
            .Node.GetAllInChildren<SkinnedMeshRenderer>()
            .SelectMany(part => part.Bones)
            .Where(bone => bone.IsAlive)
            .Select(bone => camera!.WorldToViewport(bone!.Position))
            .ToList();
        Assert.NotEmpty(joints);
        Assert.All(joints, joint => Assert.True(joint is { Z: > 0, X: > 0 and < 0.5f, Y: > 0 and < 1 }, $"{joint}"));
    }

    /// <summary>Taken by the drone's lesson into 1-3, her first sortie with the drone, until the fight begins.</summary>
    internal static void LaunchTheDronesFirstSortie(Game game)
    {
        // The drone's lesson takes her from the lobby to the third sortie before the lotto answers.
        game.AllowError(ExpectedErrors.LottoAnsweredAway);
        LaunchTheThirdSortie(game, TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay, aPictured: false);
        game.WaitFor("Attack_Btn");
    }

    /// <summary>Stages 1-2 cleared and the drone bought: the lessons take her to 1-3 with it.</summary>
    internal static void LaunchTheThirdSortie(Game game, TutorialGroupState aLastLesson, bool aPictured = true)
    {
        game.ReachLobby(
            prepare: api =>
            {
                api.ClearStages(2);
                // The drone that the drone shop's lesson has her buy.
                game.ChangePilot(api.UserIndex, pilot => pilot.AddDrone(50003));
            },
            // The lobby guides a pilot only while the supernova's lesson is ahead of her.
            tutorialsLeft: group =>
                group >= TutorialGroupState.TU_F_EquipmentDrone_LobbySecond && group <= aLastLesson
                || group == TutorialGroupState.TU_F_SuperNova
        );
        Follow(game, "Lobby_Episode/ClickObj");
        game.WaitForState(GameState.EpisodeMain);
        HintLiesClear(game, "Episode_Stage3", "FrmEpisodeMain/Stage_3");
        Follow(game, "Episode_Stage3/ClickObj");
        game.WaitFor("FrmEpisodePopup");
        // Beside the drone button every side holds another control: the hint stands past them, below the column.
        HintLiesClear(game, "Popup_Drone", "FrmEpisodePopup/Change_Btn");
        Follow(game, "Popup_Drone/ClickObj");
        game.WaitFor("FrmEpisodeFormationDronePopup");
        game.WaitFor("Formation_Drone/ClickObj");
        if (aPictured)
            game.Screenshot("Tutorial/FormationDrone");
        Follow(game, "Formation_Drone/ClickObj");
        Follow(game, "Formation_Save/ClickObj");
        game.WaitForGone("FrmEpisodeFormationDronePopup");
        game.WaitUntil(() => zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_LobbySecond));
        // The next lesson sends the pilot off with her drone.
        game.WaitForText("Summon me with 1 or 2");
        Follow(game, "BG_Black");
        Follow(game, "Popup_Start/ClickObj");
        game.WaitForState(GameState.Single_Ingame);
    }

    [Fact]
    public void ANewPilotFliesTheTrainingSortieByKeysAndThenMeetsTheLobby() =>
        Journey.Play(game =>
        {
            game.ReachFirstPilot("Skylark");
            game.Tap("Select_Btn");
            int lesson = 0,
                energy = 0;
            string clock = "";
            game.FlyTrainingSortie(
                () =>
                {
                    energy = zelGlobalData.GetTicketByType(TicketType.Battery)!.amount;
                    game.Screenshot($"Tutorial/Lesson{++lesson}");
                },
                // The sortie's clock never runs, but it reads as a clock.
                () =>
                {
                    clock = $"{game.TextOf("MinuteLabel")}:{game.TextOf("SecondLabel")}";
                    game.Screenshot("Tutorial/LastWave");
                    game.Screenshot("Tutorial/LastWave-1080", 1920, 1080);
                }
            );
            // The sortie ends in the lobby, not in a result, and costs no energy.
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Ingame));
            Assert.Equal(
                (energy, 1, 0),
                (
                    zelGlobalData.GetTicketByType(TicketType.Battery)!.amount,
                    game.Network.CountOf("/play/episode/start"),
                    game.Network.CountOf("/play/episode/result")
                )
            );
            game.WaitForText("Welcome aboard the Ironlark, Skylark!");
            Assert.Equal("00:00", clock);
        });

    [Fact]
    public void ASecondPilotSkipsTheTrainingSortieAndTheLessons() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(4));
            game.Tap("Menu_Btn");
            game.Tap("Character_Btn");
            game.WaitForState(GameState.CharacterSelect);
            game.Tap("Character02_Btn");
            game.Tap("Buy_Btn");
            game.WaitForState(GameState.Lobby, 60);
            game.WaitFor("FrmLobby");
            // The lessons passed for the second pilot are announced at once.
            game.WaitFor("FrmRewardAlarmPopup/Background_Black");
            game.Wait(0.8f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
            game.Settle();
            Assert.Equal(
                (0, true, true, false),
                (
                    game.Network.CountOf("/play/episode/start"),
                    zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Ingame),
                    zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_Episode),
                    game.IsShown("BG_Black")
                )
            );
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.Launch("Stage_1");
        });
}
