namespace Ironlark.Journeys;

/// <summary>The stories that open and close a stage on its first play.</summary>
public class StoryTests
{
    [Fact]
    public void TheFirstStageOpensWithItsStoryAndPlayGoesOnAfterIt() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            zelGlobalData.ms_SelectStageIndex = 1;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitUntil(() => zelGameSystem.InstanceOrNull?.m_GameState == zelGameSystem.GameState.PlayStartStory);
            // The talk's board is its own object, apart from the tutorial window that paces it.
            game.WaitFor("StoryTalk");
            // The level script names the stage as the story opens; the banner stands until the script takes it away.
            game.WaitFor("FrmIngameStageInfo/StageInfoLabel");
            var board = zelGameSystem.Instance.m_EpisodeTalk!.m_StroyRoot;
            // Drawn by its own panel, in the interface's canvas, whose camera sees the board's layer.
            Assert.NotNull(board is null ? null : Panel.Of(board));
            Assert.True(Canvas.Of(board!)?.Camera?.Sees(board!.Layer));
            game.Wait(2.5f);
            Assert.Equal("Captain Hale", game.TextOf("Name_R"));
            Assert.Equal("Ada", game.TextOf("Name_L"));
            game.Screenshot("Stages/Story");

            game.Tap("Tuto_IntervalColliderBG");
            game.Wait(1);
            Assert.Equal("Pip", game.TextOf("Name_R"));
            // The drone speaker is filmed onto its screen, not left as an empty frame.
            var pip = zelGameSystem.Instance.m_EpisodeTalk!.ScreenOf(TutorialIngame_Position.Right)!;
            Assert.True(pip.m_ActorCamera?.Node.ActiveInHierarchy);
            Assert.Same(pip.m_ScreenRenderTexture, pip.m_ActorCamera!.Target);
            game.Screenshot("Stages/StoryPip");
            game.Screenshot("Stages/StoryPip-1080", 1920, 1080);
            game.Tap("Tuto_IntervalColliderBG");
            game.WaitForGone("FrmTutorialIngame");
            Assert.Equal(zelGameSystem.GameState.PlayStartStory, zelGameSystem.Instance.m_GameState);
            game.WaitUntil(() => zelGameSystem.Instance.m_GameState == zelGameSystem.GameState.PlayIng);
            Assert.Null(zelGameSystem.Instance.m_EpisodeTalk);
            game.WaitFor("Attack_Btn");
            // The script goes on after the talk: the first wave comes.
            game.WaitUntil(() => zelGameSystem.Instance.m_MonsterList.Count > 0);
        });

    /// <summary>
    /// A stage's first story offers its Skip a second after it opens. A player who goes for the Skip as the story
    /// closes by itself clicks where it stood once the fight has its buttons back: the Skip lies over none of them,
    /// so her click opens nothing over the fight, neither the chat nor the pause menu.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoryStages))]
    public void AClickForTheSkipAsTheStoryEndsOpensNothingOverTheFight(int aStage) =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => api.ClearStages(aStage - 1));
            zelGlobalData.ms_SelectStageIndex = aStage;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitFor("StoryTalk");
            game.Wait(1.1f);
            Assert.True(game.IsShown("FrmTutorialIngame/Skip_Btn"), "the story offers its Skip after a second");
            var skip = AreaOf(game.Find("FrmTutorialIngame/Skip_Btn"));
            // The story turns its pages by itself, five seconds each; its board takes a second to close.
            game.WaitForGone("FrmTutorialIngame", 15);
            game.Wait(1.6f);
            Assert.False(AreaOf(game.Find("FrmIngame/Chat_Btn")).Overlaps(skip), "the Skip lies over the chat button");
            Assert.False(AreaOf(game.Find("FrmIngame/Menu_Btn")).Overlaps(skip), "the Skip lies over the pause button");
            game.TapAt(skip.Center);
            game.Wait(1);
            Assert.False(game.IsShown("FrmChat"), "the chat opened over the fight");
            Assert.False(game.IsShown("FrmIngamePauseMenu"), "the pause menu opened over the fight");
            if (aStage == 1)
                game.Screenshot("Stages/StoryEnded");
            // The fight's buttons do answer by now.
            game.Tap("FrmIngame/Menu_Btn");
            game.WaitFor("FrmIngamePauseMenu");
            game.Tap("Continue_Btn");
            game.WaitForGone("FrmIngamePauseMenu");
        });

    public static TheoryData<int> StoryStages => [1, 3, 6, 8];

    /// <summary>
    /// A second pilot's first 1-1 opens with its cut-scene and its story, both left to run by themselves, after her
    /// first pilot won a stage in the same run: the clock starts at 00:00 when she can fight, as on a first start.
    /// </summary>
    [Fact]
    public void ASecondPilotsFirstStageStartsItsClockWhenHerOpeningStoryHasEnded() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(api => api.ClearStages(4));
            game.Launch("Stage_1");
            ActOneTests.WinOnTheWay(game);
            game.WaitFor("FrmIngameResult");
            for (int round = 0; round < 60 && !game.CanTap("GotoLobby_Btn"); round++)
            {
                if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                game.Wait(1);
            }
            game.Tap("GotoLobby_Btn");
            game.WaitForState(GameState.Lobby, 60);
            game.WaitFor("FrmLobby");
            game.Settle();
            game.PassOverFoundEquipment();
            game.RecruitASecondPilot();
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            game.WaitUntil(
                () => zelGameSystem.InstanceOrNull?.m_GameState == zelGameSystem.GameState.PlayStartStory,
                60
            );
            var battle = zelGameSystem.Instance;
            // Her story turns its pages by itself; the fight is hers from the moment the battle plays again.
            game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng, 60);
            float clock = zelGlobalData.ms_StagePlayTimeSec;
            game.Wait(1);
            Assert.True(clock < 0.1f, $"the clock read {clock:0.0} s as play began");
            Assert.Equal(("00", "01"), (game.TextOf("MinuteLabel"), game.TextOf("SecondLabel")));
        });

    /// <summary>
    /// A second pilot's first 1-1 names its act as her cut-scene ends, just before her opening story: the story's
    /// board lies over the act's banner. Skipped as soon as it offers its Skip, the story fades out with its closing,
    /// rather than typing on over the whole wait before the fight comes back.
    /// </summary>
    [Fact]
    public void ASecondPilotsOpeningStoryLiesOverTheActBannerAndFadesAtItsSkip() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(4));
            game.RecruitASecondPilot();
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitUntil(
                () => zelGameSystem.InstanceOrNull?.m_GameState == zelGameSystem.GameState.PlayStartStory,
                60
            );
            var line = game.Find("Story_Text");
            var banner = game.Find("FrmIngameStageInfo/StageInfoLabel");
            Assert.True(DrawOrder(line).CompareTo(DrawOrder(banner)) > 0, "the act's banner lies over the story");
            // A popup that comes up meanwhile, as a notice does, lies over it.
            Popups.Notice(Text.RewardReceived);
            Assert.True(
                DrawOrder(game.Find("FrmPopup/Main_Label")).CompareTo(DrawOrder(line)) > 0,
                "the story lies over a popup"
            );
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            Assert.True(
                Canvas.Area.Contains(Canvas.Of(line)!.Node.InverseTransformPoint(line.Position).AsVector2()),
                "the story's line lies off the screen"
            );
            game.WaitFor("FrmTutorialIngame/Skip_Btn", 2);
            game.Snapshot("Stages/StoryOverTheActBanner");
            game.Tap("FrmTutorialIngame/Skip_Btn");
            game.Wait(0.5f);
            Assert.Equal(zelGameSystem.GameState.PlayStartStory, zelGameSystem.Instance.m_GameState);
            Assert.False(game.IsShown("Story_Text"), "the story's line stays after its Skip");
            Assert.False(game.IsShown("Name_R"), "the story's speakers stay after its Skip");
            game.WaitUntil(() => zelGameSystem.Instance.m_GameState == zelGameSystem.GameState.PlayIng, 2);
        });

    /// <summary>Where a widget is drawn among the others: by its canvas's camera, then by its panel.</summary>
    private static (float Camera, int Panel) DrawOrder(Node aWidget) =>
        (Canvas.Of(aWidget)!.Camera!.Depth, Panel.Of(aWidget)!.Depth);

    private static Box AreaOf(Node aControl) => HitMap.Survey().AreaOf(aControl.Get<HitBox>()!)!.Value.Whole;

    public static TheoryData<int> FirstStages => [1, 2, 3];

    /// <summary>
    /// The pilot lands just as the battle loads its monsters, which a slow machine plays in the longest frames the game
    /// allows, a third of a second: her landing still opens the stage's story, or its play where it has none.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstStages))]
    public void AStageStartsAfterThePilotsLandingInTheLongestFrames(int aStage) =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => api.ClearStages(aStage - 1));
            game.StepTime = 1f / 3;
            zelGlobalData.ms_SelectStageIndex = aStage;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitUntil(() => zelGameSystem.InstanceOrNull?.m_GameState == zelGameSystem.GameState.CenterSpwan, 60);
            var battle = zelGameSystem.Instance;
            game.WaitUntil(
                () => battle.m_GameState is zelGameSystem.GameState.PlayStartStory or zelGameSystem.GameState.PlayIng,
                10,
                "the stage to start after the pilot's landing"
            );
            for (int line = 0; line < 20 && battle.m_GameState == zelGameSystem.GameState.PlayStartStory; line++)
            {
                if (game.IsShown("Tuto_IntervalColliderBG"))
                    game.Tap("Tuto_IntervalColliderBG");
                game.Wait(1);
            }
            Assert.Equal(zelGameSystem.GameState.PlayIng, battle.m_GameState);
            game.WaitFor("Attack_Btn");
            game.WaitUntil(() => battle.m_MonsterList.Count > 0);
        });

    [Fact]
    public void ADialogReadsItsLinesWithItsSpeakerBesideTheBox() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            zelGlobalData.ms_SelectStageIndex = 1;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitFor("StoryTalk");
            game.Wait(1);
            game.Tap("Tuto_IntervalColliderBG");
            game.Wait(1);
            game.Tap("Tuto_IntervalColliderBG");
            game.WaitUntil(() => zelGameSystem.Instance.m_GameState == zelGameSystem.GameState.PlayIng);

            zelMainSystem.Instance.ShowTutorialIngame(1).Run();
            game.WaitFor("DialogBG");
            Assert.Equal("Pip", game.TextOf("Dialog_Label_Title"));
            Assert.StartsWith("Touchdown!", game.TextOf("Dialog_Label"));
            var side = game.Find("Model_RightRoot");
            game.WaitUntil(() => side.ChildCount > 0);
            var pip = side.GetChild(0);
            Assert.StartsWith("Right TutorialDialog Drone - ", pip.Name);
            Assert.False(side.Parent!.Find("Model_LeftRoot")!.ActiveSelf);
            game.Wait(0.2f);
            game.Screenshot("Stages/Dialog");

            game.Tap("Tuto_IntervalColliderBG");
            game.WaitForGone("FrmTutorialIngame");
            Assert.False(pip.IsAlive);

            // The player's own pilot speaks from the left end, placed there by the left side's offset for her pilot.
            var self = new zelTableTutorial.TutorialIngameGroup
            {
                m_GroupID = 91,
                m_TutoType = TutorialIngame_ViewType.Dialog,
                m_TutorialTalkList =
                [
                    new()
                    {
                        m_Text = "Copy that.",
                        m_ActivePosition = TutorialIngame_Position.Left,
                        m_Left = new() { m_ActorType = TutorialIngame_ActorType.Self },
                    },
                ],
            };
            zelTableTutorial.Instance.m_TutorialInList.Add(self);
            zelMainSystem.Instance.ShowTutorialIngame(self.m_GroupID).Run();
            game.WaitFor("DialogBG");
            var left = game.Find("Model_LeftRoot");
            game.WaitUntil(() => left.ChildCount > 0);
            var offset = left.Get<zelActorOffsetDB>()?.GetOffsetDataPCByPlayerType(PCType.Ghost);
            Assert.NotEqual(Vector3.Zero, offset?.m_OffsetPos ?? Vector3.Zero);
            Assert.Equal(offset!.m_OffsetPos, left.GetChild(0).LocalPosition);
            Assert.Equal("Ada", game.TextOf("Dialog_Label_Title"));
            game.Wait(0.2f);
            game.Screenshot("Stages/DialogSelf");
            game.Tap("Tuto_IntervalColliderBG");
            game.WaitForGone("FrmTutorialIngame");

            // A run of messages fades its box in each time it is shown.
            var messages = new zelTableTutorial.TutorialIngameGroup
            {
                m_GroupID = 90,
                m_TutoType = TutorialIngame_ViewType.Msg,
                m_TutorialTalkList = [new() { m_Text = "Ready?" }, new() { m_Text = "Go!" }],
            };
            zelTableTutorial.Instance.m_TutorialInList.Add(messages);
            for (int showing = 0; showing < 2; showing++)
            {
                zelMainSystem.Instance.ShowTutorialIngame(messages.m_GroupID).Run();
                game.WaitFor("MsgBG");
                Assert.True(game.Find("MsgLabelBG").Get<Tween>()!.Enabled, $"showing {showing} fades in");
                Assert.Equal("Ready?", game.TextOf("MsgLabel"));
                game.Wait(1);
                game.Tap("Tuto_IntervalColliderBG");
                game.WaitForGone("FrmTutorialIngame");
            }
        });
}
