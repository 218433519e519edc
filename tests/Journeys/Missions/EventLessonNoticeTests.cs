using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The events that the guide shows at level 4, and the reward of theirs that a later clear announces.</summary>
public sealed class EventLessonNoticeTests
{
    private const int FlightSchoolGate = 11001;

    /// <summary>
    /// A new pilot follows the guide's event lesson, clears stage 1-4, and the notice's GO TO EVENT leads her to the
    /// events, where the reward it promised is collected; the lobby's event tile, pressed later, opens them too.
    /// </summary>
    [Fact]
    public void TheNoticeAfterTheLessonLeadsToTheEventsAndTheTileOpensThemLater() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachLobby(
                prepare: api => api.ClearStages(3),
                tutorialsLeft: group =>
                    group >= TutorialGroupState.TU_F_Event_Mission && group <= TutorialGroupState.TU_F_SuperNova
            );
            Follow(game, "Lobby_Event/ClickObj");
            game.WaitFor("FrmEvent");
            Follow(game, "FrmTutorial/BG_Black");
            CloseRewards(game);
            game.WaitUntil(() => IsDoneTutorial(TutorialGroupState.TU_F_Event_Mission));
            // The lesson leaves her in the events, which she closes as she would at any other time.
            game.WaitFor("FrmEvent/Close_Btn");
            game.Settle();
            game.Screenshot("Missions/Event-AfterLesson");
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
            Assert.Equal(zelGlobalData.NewCheckState.None, m_NewCheckState_Event);
            WaitForGreeting(game);

            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            game.PassOverFoundEquipment();
            game.Launch("Stage_4");
            ActOneTests.WinOnTheWay(game);
            game.WaitFor("FrmIngameResult");
            // The result pages through the levels gained and tells of the training that 1-4 opens, put off here.
            game.WaitUntil(
                () =>
                {
                    if (game.CanTap("FrmLevelup/BGSprite"))
                        game.Tap("FrmLevelup/BGSprite");
                    else if (game.CanTap("Part2/Close_Btn"))
                        game.Tap("Part2/Close_Btn");
                    else if (game.CanTap("FrmPopup/Okay_Btn"))
                        game.Tap("FrmPopup/Okay_Btn");
                    return game.CanTap("Part1/Okay_Btn");
                },
                90
            );
            Assert.Equal(
                ("Flight School", "Through the Gate"),
                (game.TextOf("Part1/Title_Label"), game.TextOf("Part1/Main_Label"))
            );
            game.Tap("Part1/Okay_Btn");
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmEvent/Page01", 60);
            game.Settle();
            // On the event that the notice named.
            Assert.Equal(FlightSchoolGate, Ironlark.Client.Windows.Bound<zelGUILogic_Event>()!.m_GroupId);
            game.Screenshot("Missions/Event-AfterNotice");
            var gate = Rows(game).Single(row => row.m_MissionID == FlightSchoolGate);
            Assert.Equal(zelGUI_EventMission_ListItem.EventMissionState.UnRewarded, gate.m_EventMissionState);
            int minerals = ms_Userinfo.cash;
            game.Tap(gate.Node.FindDeep("Receive_Btn")!);
            CloseRewards(game);
            Assert.Equal(zelGUI_EventMission_ListItem.EventMissionState.Rewarded, gate.m_EventMissionState);
            Assert.Contains(FlightSchoolGate, ms_EventMissionRewarded);
            Assert.Equal(
                minerals + zelTableMissionReward.Instance.GetMissionRewardByID(FlightSchoolGate)!.m_Reward_value,
                ms_Userinfo.cash
            );
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
            WaitForGreeting(game);
            game.PassOverFoundEquipment();

            // Pressed later, the tile opens the events each time.
            for (int visit = 0; visit < 2; visit++)
            {
                game.Tap("Banner01_Btn");
                game.WaitFor("FrmEvent/Page01");
                game.Settle();
                game.Tap("FrmEvent/Close_Btn");
                game.WaitForGone("FrmEvent");
                game.Settle();
            }
        });

    private static void Follow(Game game, string target)
    {
        game.WaitFor(target);
        game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
        game.Tap(target);
    }

    private static void WaitForGreeting(Game game)
    {
        var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
        game.WaitUntil(() => lobby.m_LobbyShowPopupState == zelGUILogic_Lobby.LobbyShowPopupState.Finish);
        game.Settle();
    }

    private static void CloseRewards(Game game)
    {
        game.WaitFor("FrmRewardAlarmPopup/Background_Black");
        game.Wait(0.8f);
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitForGone("FrmRewardAlarmPopup");
        game.Settle();
    }

    private static List<zelGUI_EventMission_ListItem> Rows(Game game) =>
        [
            .. game.FindAll("Page01/Mission_Tiltle_Label")
                .Select(label => label.GetInParent<zelGUI_EventMission_ListItem>()!),
        ];
}
