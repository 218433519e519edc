namespace Ironlark.Journeys;

public class LobbyLessonTests
{
    private static void Follow(Game game, string target)
    {
        game.WaitFor(target);
        game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
        game.Tap(target);
    }

    /// <summary>
    /// A lesson that has no name of its own, and a popup with no lesson behind it, leave the name before the line
    /// blank, as a named one fills it; title and line read as one notice either way, without saying the same twice.
    /// </summary>
    [Fact]
    public void AnUnnamedLessonLeavesTheNameBlank() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            foreach (
                var (group, says) in new[]
                {
                    (TutorialGroupState.TU_Raid, "Raid Briefing complete."),
                    (TutorialGroupState.TU_F_Skill_Lobby, " Briefing complete."),
                    (TutorialGroupState.TU_F_Event_Mission, " Briefing complete."),
                    (TutorialGroupState.None, " Briefing complete."),
                }
            )
            {
                zelGlobalData.CompleteLesson(group);
                zelMainSystem
                    .Instance.ShowRewardPopup(null, zelGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false)
                    .Run();
                game.WaitFor("FrmRewardAlarmPopup/Background_Black");
                game.Settle();
                Assert.Equal(
                    ("Well done, pilot", says),
                    (game.TextOf("FrmRewardAlarmPopup/Title_Label"), game.TextOf("FrmRewardAlarmPopup/Main_Label"))
                );
                game.Screenshot($"Lobby/LessonDone{(int)group}");
                game.Wait(0.8f);
                game.Tap("FrmRewardAlarmPopup/Background_Black");
                game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
            }
        });

    /// <summary>A player with a second pilot is spared the forced lessons: all are reported, and a popup says so.</summary>
    [Fact]
    public void WithASecondPilotTheForcedLessonsArePassedAtOnceAndAPopupSaysSo() =>
        Journey.Play(game =>
        {
            game.ReachLobby(
                prepare: api =>
                    api.Ask<HttpResponse.Response>(
                        new HttpRequest.CharacterCreate
                        {
                            character_type = (int)PCType.Rory,
                            hair_idx = zelTableItem.Instance.GetDefaultFaceAndHair(PCType.Rory, CustomizingType.Hair),
                            face_idx = zelTableItem.Instance.GetDefaultFaceAndHair(PCType.Rory, CustomizingType.Face),
                        }
                    ),
                tutorialsLeft: group =>
                    group >= TutorialGroupState.TU_F_Episode && group <= TutorialGroupState.TU_F_SuperNova
            );
            game.WaitFor("FrmRewardAlarmPopup/Background_Black");
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_SuperNova));
            game.Screenshot("Tutorial/AllLessonsPassed");
            game.Screenshot("Tutorial/AllLessonsPassed-1080", 1920, 1080);
            Assert.False(game.Reads("Click to continue"));
            game.Wait(0.8f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
            game.Tap("FrmLobby/Menu_Btn");
            game.WaitFor("FrmLobbyMenuPopup");
        });

    /// <summary>
    /// A lesson that the lobby only reports is refused: the refusal is told, and the lobby's buttons answer, where the
    /// greeting would otherwise stop with them disconnected until the next visit, which they are the only way to.
    /// </summary>
    [Fact]
    public void ARefusedLessonReportLeavesTheLobbysButtonsAnswering() =>
        Journey.Play(game =>
        {
            game.Network.Answer("/tutorial/done", """{"result_code":31}""");
            game.AllowError("TutorialDone recv Error");
            game.ReachLobby(tutorialsLeft: group =>
                group is TutorialGroupState.TU_F_Episode_EpisodePlay or TutorialGroupState.TU_F_SuperNova
            );
            game.WaitFor("FrmPopup/Okay_Btn");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            Assert.False(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_Episode_EpisodePlay));
            game.Tap("FrmLobby/Menu_Btn");
            game.WaitFor("FrmLobbyMenuPopup");
        });

    /// <summary>
    /// The greeting lifts the input lock once it has started the next forced lesson: a lesson that the lobby only
    /// reports leaves the input free while its report is on its way, and its reward popup follows the reply.
    /// </summary>
    [Fact]
    public void ALessonOnlyReportedLeavesTheInputFreeUntilItsReply() =>
        Journey.Play(game =>
        {
            game.Network.Delay("/tutorial/done", 120);
            game.ReachTitle();
            game.Enlist(tutorialsLeft: group =>
                group is TutorialGroupState.TU_F_Episode_EpisodePlay or TutorialGroupState.TU_F_SuperNova
            );
            game.SignIn();
            game.Tap("Select_Btn");
            game.WaitUntil(() => game.Network.CountOf("/tutorial/done") == 1);
            game.Wait(1);
            Assert.False(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_Episode_EpisodePlay), "still on its way");
            Assert.False(LockWatch.IsLocked, "the input is free");
            game.WaitFor("FrmRewardAlarmPopup/Background_Black");
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_Episode_EpisodePlay));
        });

    /// <summary>
    /// A skip of the first lessons that the server refuses is told, and the invitation's buttons answer again, where
    /// they stayed disconnected behind the told refusal and left the player nothing to tap.
    /// </summary>
    [Fact]
    public void ARefusedSkipOfTheLessonsLeavesTheInvitationsButtonsAnswering() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            zelGlobalData.ms_TutorialGroupID.Remove((int)TutorialGroupState.TU_F_SuperNova);
            zelMainSystem.Instance.ShowTutorialAlarmPopup(StageType.Dungeon_Episode).Run();
            game.WaitFor("FrmTutorialAlarmPopup");
            game.Network.Answer("/tutorial/done", """{"result_code":31}""");
            game.AllowError("TutorialDone recv Error");
            game.Tap("FrmTutorialAlarmPopup/Skip_Btn");
            game.WaitFor("FrmPopup/Okay_Btn");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            Assert.True(game.IsShown("FrmTutorialAlarmPopup"));

            game.Tap("FrmTutorialAlarmPopup/Skip_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            Assert.Equal(2, game.Network.CountOf("/tutorial/done"));
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_SuperNova));
        });

    [Fact]
    public void ALessonWithoutStepsIsReportedEvenWithTheDebugLogOffAndClosesTheOverlay() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            game.AllowError("메인 튜토리얼 데이터가 없음");
            zelGlobalData.ms_WriteLog = false;
            zelMainSystem.Instance.ShowTutorial((TutorialGroupState)9999, null, 0).Run();
            game.Settle();
            Assert.Contains(game.LogLines, line => line.StartsWith("메인 튜토리얼 데이터가 없음 MainIndex : 9999"));
            Assert.False(game.IsShown("FrmTutorial"));
        });

    /// <summary>
    /// The drone shop's lessons are done: the visit to the hangar runs, turns its pages with the hangar's own and goes
    /// back; then the lessons of the mission and event screens run, and the lobby answers.
    /// </summary>
    [Fact]
    public void TheHangarIsVisitedPageByPageAndTheMissionLessonFollows() =>
        Journey.Play(game =>
        {
            // The hangar's lesson takes her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            game.ReachLobby(
                prepare: api => api.ClearStages(2),
                tutorialsLeft: group =>
                    group is TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst
                    || group >= TutorialGroupState.TU_F_Mission_Lobby && group <= TutorialGroupState.TU_F_SuperNova
            );
            Follow(game, "Lobby_Drone/ClickObj");
            game.WaitForState(GameState.Drone);
            // The guide drone floats beside the lines it speaks.
            var lesson = Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!;
            game.WaitUntil(() => lesson.m_TutoActor.IsAlive);
            game.Settle();
            var guide = lesson.m_TutoActor!.Node;
            Assert.Equal((new Vector3(150, -170, 415), new Vector3(140)), (guide.LocalPosition, guide.LocalScale));
            game.Screenshot("Tutorial/Guide");
            Follow(game, "FrmTutorial/BG_Black");
            var hangar = Ironlark.Client.Windows.Bound<zelGUILogic_Drone>()!;
            foreach (
                var page in (zelGUILogic_Drone.TabType[])
                    [
                        zelGUILogic_Drone.TabType.DroneInfo,
                        zelGUILogic_Drone.TabType.PartsEnhance,
                        zelGUILogic_Drone.TabType.GradeUp,
                        zelGUILogic_Drone.TabType.SkillEnhace,
                    ]
            )
            {
                game.WaitFor("Drone_Pages/PageBlackBG");
                game.Settle();
                Assert.Equal(page, hangar.m_CurTabType);
                if (page == zelGUILogic_Drone.TabType.GradeUp)
                    game.Screenshot("Tutorial/HangarPages");
                Follow(game, "Drone_Pages/PageBlackBG");
            }
            game.WaitForState(GameState.Lobby);
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst));
            // The mission screen's lesson runs there, on the daily tab, and leads back to the lobby.
            Ironlark.Client.Windows.Get<zelGUILogic_Mission>()!.m_TabType = MissionViewType.Weekly;
            Follow(game, "Lobby_Mission/ClickObj");
            game.WaitForState(GameState.Mission);
            Assert.Equal(MissionViewType.Daily, Ironlark.Client.Windows.Get<zelGUILogic_Mission>()!.m_TabType);
            Follow(game, "FrmTutorial/BG_Black");
            game.WaitFor("FrmRewardAlarmPopup/Background_Black");
            game.Wait(0.8f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForState(GameState.Lobby);
            // So does the event window's, which ends in the lobby too.
            Follow(game, "Lobby_Event/ClickObj");
            game.WaitFor("FrmEvent");
            var banner = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!.m_BannerList[0];
            Assert.Equal(banner.m_ID, zelGlobalData.ms_CheckEventMissionData?.m_Mission_id);
            Follow(game, "FrmTutorial/BG_Black");
            game.WaitFor("FrmRewardAlarmPopup/Background_Black");
            game.Wait(0.8f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForState(GameState.Lobby);
            game.WaitUntil(() => zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_Event_Mission));
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst));
            // The events stay up after their lesson, and she closes them.
            game.WaitFor("FrmEvent/Close_Btn");
            game.Settle();
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
            game.Settle();
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.Settle();
            Assert.False(game.IsShown("FrmTutorial"), "no lesson leads to the third stage");
        });
}

public class SupernovaLessonTests
{
    /// <summary>
    /// After the first act the last forced lesson leads from the lobby to the act's supernova engine on the map and
    /// launches it: every step has its frame, so the player is never left before a screen whose buttons are all held.
    /// </summary>
    [Fact]
    public void TheSupernovaLessonLeadsFromTheLobbyToTheLaunchOfTheActsSupernova() =>
        Journey.Play(game =>
        {
            game.AllowError(SupernovaWay.LaunchersWithoutASkill);
            // The supernova lesson takes her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            game.ReachLobby(
                prepare: api => api.ClearStages(5),
                tutorialsLeft: group => group == TutorialGroupState.TU_F_SuperNova
            );
            Follow(game, "Lobby_Episode/ClickObj");
            game.WaitForState(GameState.EpisodeMain);
            Follow(game, "Episode_SuperNova/ClickObj");
            game.WaitForState(GameState.EpisodeSuperNova_Ready);
            // Pip introduces the walker before the launch is framed.
            game.WaitFor("FrmTutorial/Dialogue_Label");
            game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
            game.Tap("FrmTutorial/BG_Black");
            game.WaitFor("SuperNova_Start/ClickObj");
            game.Screenshot("Tutorial/SupernovaLesson");
            Follow(game, "SuperNova_Start/ClickObj");
            // The lesson is booked by the supernova's result; here the walker is in the air.
            game.WaitFor("FrmAunitIngame");
            game.WaitFor("Aunit");
            game.WaitForGone("GameStart");
            // The player's own keys turn the gun and fire it, and the flyers come.
            var aunit = Scenes.Find<zelAUnitPlayer>()!;
            float yaw = aunit.m_Control.LocalEulerAngles.Y;
            game.HoldKeys(0.5f, Key.D);
            Assert.NotEqual(yaw, aunit.m_Control.LocalEulerAngles.Y);
            // So does the stick under the mouse.
            float pitch = aunit.m_Control.LocalEulerAngles.X;
            game.Drag("FrmAunitIngame/Aunit_Move_Btn", 0, 60);
            Assert.NotEqual(pitch, aunit.m_Control.LocalEulerAngles.X);
            int rounds = aunit.m_CurBulletCount;
            game.Key(Key.J);
            game.Wait(0.4f);
            Assert.True(aunit.m_CurBulletCount < rounds, "J fires");
            game.WaitUntil(
                () => Scenes.FindAll<zelAUnitMonster>().Any(flyer => flyer.m_State == zelAUnitMonster.State.Fly),
                20
            );
            game.Screenshot("Tutorial/SupernovaLessonFlyers");
        });

    private static void Follow(Game game, string target)
    {
        game.WaitFor(target);
        game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
        game.Tap(target);
    }
}
