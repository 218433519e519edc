using System.Globalization;
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The scenario chapters: a stage played for a sortie order, a finished chapter explored, and its quests.</summary>
public class ScenarioTests
{
    internal const int FirstSortie = 80011;
    internal const int FirstChapter = 1;
    private const int SecondChapterLevel = 16;

    [Fact]
    public void AStageIsPlayedForOneOrderAndRaisesTheChaptersProgressAndItsQuestPays() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                // Nine episode stages open the battle zone's tiles, and fifteen with her level the second chapter;
                // the orders they brought are set aside.
                api.ClearStages(15);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Record.Level = Math.Max(pilot.Record.Level, SecondChapterLevel);
                        // A point short of her next level, so that the sortie's experience takes her up one.
                        pilot.Record.Exp = pilot.Tables.PilotLevel(pilot.Record.Level + 1)!.NeedExp - 1;
                        int order = pilot.Tables.Stage(FirstSortie)!.Coin;
                        pilot.Spend(UserAssetType.Material, pilot.Balance(UserAssetType.Material, order), order);
                    }
                );
                game.GiveAdmission(api.UserIndex, FirstSortie);
            });
            // The battle zone's tile asks for the chapters open now, and opens on them.
            OpenScenarios(game);
            Assert.Equal([1, 2, 3], zelGlobalData.ms_ChapterOpenList.Select(chapter => chapter.division));
            Assert.Equal("0%", game.TextOf("FrmScenarioMain/Progress_Data"));
            Assert.Equal(Sortie(FirstSortie).GetDes(), game.TextOf("StgaeTitle_Label"));
            // The first sortie asks no more than the stages that opened it have given her gear for: with the fifteen
            // stages that open the second chapter behind her, it is easy.
            Assert.Equal(
                (Localized.Str(Text.DifficultyEasy), "1,900"),
                (game.TextOf("StageLevel_Label"), game.TextOf("StageDef_Label"))
            );
            game.Screenshot("Scenario/Main");

            // A tap on the second chapter's row moves the mark there and shows its stage, under the lock until it is
            // shown; a tap on the first brings the first back.
            var choosing = game.LockLines(() =>
            {
                game.Tap(ChapterRow(game, FirstChapter + 1).Node.FindDeep("Row_Btn")!);
                game.Settle();
            });
            Assert.Equal(["ShowLock.", "HideLock."], choosing);
            var second = ChapterRow(game, FirstChapter + 1);
            Assert.Equal(
                (true, false, Sortie(second.m_StageID).GetDes()),
                (
                    second.Node.FindDeep("Active")!.ActiveSelf,
                    ChapterRow(game, FirstChapter).Node.FindDeep("Active")!.ActiveSelf,
                    game.TextOf("StgaeTitle_Label")
                )
            );
            game.Screenshot("Scenario/SecondChapter");
            game.Tap(ChapterRow(game, FirstChapter).Node.FindDeep("Row_Btn")!);
            game.Settle();
            Assert.Equal(Sortie(FirstSortie).GetDes(), game.TextOf("StgaeTitle_Label"));

            int orders = Orders();
            int gearScore = zelGlobalData.GetCenterGearScore(
                EquipmentPlayType.Episode,
                zelGlobalData.GearScoreType.All
            );
            int minerals = zelGlobalData.ms_Userinfo.cash;
            var starting = game.LockLines(() =>
            {
                game.Tap("Start_Btn");
                game.WaitForState(GameState.Scenario_Ingame);
            });
            // The start locks the input, so that a second tap cannot spend a second order on a second start.
            Assert.Equal("ShowLock.", starting.FirstOrDefault());
            Assert.Equal(orders - 1, Orders());
            // A scenario sortie is timed by nothing: its clock shows and keeps reading nought as the fight goes on.
            game.WaitFor("FrmIngame/Timer");
            game.Wait(3);
            Assert.Equal(("00", "00"), (game.TextOf("MinuteLabel"), game.TextOf("SecondLabel")));
            game.ClearTheStage(GameState.Scenario_Ingame);
            game.WaitFor("FrmScenarioResult");
            game.Wait(2.5f);
            // The finished play's controls leave with its HUD: none of them can be used beside the result.
            Assert.False(game.IsShown("FrmIngame"), "the battle HUD is gone");
            var stage = Sortie(FirstSortie);
            // The gains read as plain numbers.
            Assert.Equal($"{stage.m_Reward_exp}", game.TextOf("FrmScenarioResult/Exp_Label"));
            Assert.Equal($"{zelGlobalData.ms_StageResult!.m_Gold}", game.TextOf("FrmScenarioResult/Gold_Label"));
            Assert.True(zelGlobalData.ms_StageResult.m_Gold >= stage.m_Reward_gold);
            // The result is titled by the stage's subtitle, the name of its chapter.
            Assert.Equal("Kestrel's Promise", game.TextOf("FrmScenarioResult/Act_Label"));
            // The first clear pays the reward that the chapter window showed, and the result lists it.
            int firstReward = game.Server.Realm.Tables.StageReward(FirstSortie).Single().Amount;
            Assert.Equal(minerals + firstReward, zelGlobalData.ms_Userinfo.cash);
            // The sortie's experience takes the pilot a level up, whose pages come first. The page compares with the
            // gear score the pilot had before this play, though no episode has ended on this client.
            game.WaitFor("FrmLevelup");
            Assert.Equal($"{gearScore:n0}", game.TextOf("FrmLevelup/GearScore_Before_Label"));
            for (int page = 0; page < 10 && game.IsShown("FrmLevelup"); page++)
            {
                game.Wait(2);
                game.Tap("FrmLevelup/BGSprite");
                game.Settle();
            }
            game.Screenshot("Scenario/Result");
            game.Tap("Okey_Btn");

            game.WaitForState(GameState.Scenario_Main);
            game.WaitFor("FrmScenarioMain");
            game.Settle();
            Assert.Equal("33%", game.TextOf("FrmScenarioMain/Progress_Data"));
            Assert.Equal(Sortie(FirstSortie + 1).GetDes(), game.TextOf("StgaeTitle_Label"));

            // Without an order the start only tells, and asks the server nothing.
            int starts = game.Network.CountOf(HttpRequest.PlayScenarioStart.command);
            game.Tap("Start_Btn");
            game.WaitForText(Localized.Str(Text.NoSortieOrder));
            Assert.Equal(starts, game.Network.CountOf(HttpRequest.PlayScenarioStart.command));
            // It tells where orders come from, the episodes that drop them, the quests behind the button beside it
            // and the daily Roll Call, and where she sees how many she holds.
            string refusal = game.TextOf("FrmPopup/Main_Label");
            Assert.All(["Episodes", "Quests", "Roll Call", "Inventory"], words => Assert.Contains(words, refusal));
            game.Screenshot("Scenario/NoOrder");
            game.Tap("FrmPopup/Okay_Btn");

            // The sortie's quest is done, and pays once. The way there locks the input before the change begins.
            var toQuests = game.LockLines(() =>
            {
                game.Tap("Achievement_Btn");
                game.WaitForState(GameState.Scenario_Achievements);
                game.WaitFor("FrmScenarioQuest");
                game.Settle();
            });
            Assert.Equal(["ShowLock.", "ShowLock."], toQuests.Take(2));
            Assert.Equal("33%", game.TextOf("ProgressNum_Label"));
            Assert.False(game.IsShown("Quest_Slot4"));
            // The act's first stage is brought 250 down the list, and each later one a row less far.
            var stages = game.Find<Panel>("FrmScenarioQuest/List_Panel");
            Assert.Equal(250, stages.ClipOffset.Y, 0.01f);
            game.Screenshot("Scenario/Quests");
            // It pays the order for the next sortie.
            int held = Orders();
            game.Tap("Reward_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Screenshot("Scenario/QuestReward");
            Assert.Equal(held + RewardOf(14011), Orders());
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.True(game.IsShown("FrmScenarioQuest/Complete"));

            // The second sortie is the current one and can be picked; the third is locked.
            game.Tap(StageRowNamed(game, FirstSortie + 2));
            game.Settle();
            Assert.False(game.Find<Button>("Select_Btn").Interactable);
            float pitch = game.Find<Grid>("FrmScenarioQuest/Grid").CellSize.Y;
            Assert.Equal(250 - 2 * pitch, stages.ClipOffset.Y, 0.01f);
            game.Screenshot("Scenario/QuestsThirdStage");
            game.Tap(StageRowNamed(game, FirstSortie + 1));
            game.Settle();
            game.Tap("Select_Btn");
            game.WaitForState(GameState.Scenario_Main);
            game.Settle();
            Assert.Equal(Sortie(FirstSortie + 1).GetDes(), game.TextOf("StgaeTitle_Label"));

            // An act whose chapter the client no longer holds picks nothing: the scenario window, opened again by
            // the back key, draws its chapters afresh instead of a stage of no chapter.
            game.Tap("Achievement_Btn");
            game.WaitForState(GameState.Scenario_Achievements);
            game.WaitFor("FrmScenarioQuest");
            game.Settle();
            int act = zelGlobalData.ms_ScenarioDivision;
            zelGlobalData.ms_ChapterOpenList.RemoveAll(chapter => chapter.division == act);
            game.Tap("Select_Btn");
            game.Settle();
            Assert.Equal(GameState.Scenario_Achievements, zelMainSystem.Instance.m_GameState);
            Assert.False(zelGlobalData.ms_ScenarioBack, "nothing was picked");
            game.Key(Key.Escape);
            game.WaitForState(GameState.Scenario_Main);
            game.WaitFor("FrmScenarioMain");
            game.Settle();

            // The chapter's clock counts the time left in its week, and says so in days and on its last day alike.
            var clock = game.Find<Label>("FrmScenarioMain/Stage_Duration");
            string days = Sight.Reading(clock);
            Assert.Matches(@"^\d+d left$", days);
            game.SkipTime(TimeSpan.FromDays(int.Parse(days[..days.IndexOf('d')], CultureInfo.InvariantCulture)));
            game.Settle();
            Assert.Matches(@"^(\d+h )?\d+m left$", Sight.Reading(clock));
            game.Screenshot("Scenario/ChapterLastDay");
        });

    /// <summary>
    /// She collects the first quest and presses the third quest's slot as soon as it looks ready to her, at the rig's
    /// pace and at a loaded machine's, whose replies come some frames late at ten frames a second. That first press
    /// comes as the reward notice rises over the window, whose dark ground takes no tap in its first second, or while
    /// the input lock holds for the refetch of the quest lists, whose end selects the first quest again: it shows
    /// nothing of the third. Nothing waits on after them: once the notice has gone by itself, her next press on the
    /// slot shows its quest, a few seconds after the collect.
    /// </summary>
    [Theory]
    [InlineData(0, Game.FrameTime)]
    [InlineData(3, 0.1f)]
    public void AfterACollectTheNextQuestAnswersOnceTheNoticeHasGone(int aReplyFrames, float aFrameTime) =>
        Journey.Play(game =>
        {
            int[] quests = [14011, 14012, 14013];
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(15);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        foreach (int id in quests)
                        {
                            var mission = pilot.Tables.Find<MissionRow>(row => row.Id == id)!;
                            var log = mission.IsPerPilot ? pilot.Get<MissionLog>() : pilot.Account.Get<MissionLog>();
                            log.Progress[id] = new(mission.PeriodOf(pilot.Now), mission.MissionValue);
                        }
                    }
                );
            });
            OpenScenarios(game);
            game.Tap("Achievement_Btn");
            game.WaitForState(GameState.Scenario_Achievements);
            game.WaitFor("FrmScenarioQuest");
            game.Settle();
            for (int reply = 0; aReplyFrames > 0 && reply < 20; reply++)
                game.Network.Delay("", aReplyFrames);
            game.StepTime = aFrameTime;

            string thirdQuest = zelTableMission.Instance.GetMissionByID(quests[2])!.Get_View_name();
            var collect = game.PressAsPlayer("FrmScenarioQuest/Reward_Btn");
            Assert.True(collect.Answered, collect.ToString());
            game.PressAsPlayer("FrmScenarioQuest/Quest_Slot3");
            var again = game.PressAsPlayer("FrmScenarioQuest/Quest_Slot3");
            Assert.True(again.Answered, again.ToString());
            Assert.Equal(thirdQuest, game.TextOf("FrmScenarioQuest/MainTitle_Label"));
            Assert.InRange(again.At - collect.At, 0, 4.5f);
        });

    [Fact]
    public void AFinishedChapterIsExploredFinishedAtOnceForTheCountedPriceAndCollected() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                game.GiveAdmission(api.UserIndex, FirstSortie);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var stages = pilot.Tables.Where<StageRow>(row =>
                            row.Type == StageType.Scenario && row.Division == FirstChapter
                        );
                        pilot.Get<ScenarioProgress>().Cleared.AddRange(stages.Select(row => row.Index));
                        pilot.Add(UserAssetType.Mineral, 500);
                        var search = pilot.Tables.Find<StageSearchRow>(row => row.StageDivision == FirstChapter)!;
                        pilot.AddDrone(pilot.ItemOfGroup(search.RewardDronePiece));
                    }
                );
            });
            EnterScenario(game);
            Assert.Equal("100%", game.TextOf("FrmScenarioMain/Progress_Data"));
            game.Tap("Explore_Btn");
            game.WaitFor("FrmScenarioExplore_Popup");
            game.Settle();
            Assert.Equal("+ 0%", game.TextOf("Result_Data"));
            Assert.False(game.Find<Button>("FrmScenarioExplore_Popup/Okay_Btn").Interactable);

            var search = zelTableStageSearch.Instance.GetStageSearchByDivision(FirstChapter)!;
            int designated = zelTableItemGroup.Instance.GetItemByIndex(
                zelGlobalData.ms_LastSelect_CharacterID,
                search.m_Reward_drone_piece
            );
            var row = zelTableDrone.Instance.GetDroneDataByID(designated)!;
            game.Tap(
                game.FindAll("FrmScenarioExplore_Popup/Grid/PF_Drone_List_Slot")
                    .First(slot => slot.Get<zelGUI_DroneSlot>()!.m_DroneID == designated)
            );
            game.Tap("SearchTime_Option_Close");
            game.Settle();
            game.Screenshot("Scenario/ExploreDurations");
            game.Tap("Time_Label1");
            int chance =
                search.m_Grade_rate * (int)row.m_Grade / 100
                + (row.m_Group == designated ? search.m_Match_rate / 100 : 0)
                + search.m_Search_1_rate / 100;
            Assert.Equal($"+ {chance}%", game.TextOf("Result_Data"));
            game.Screenshot("Scenario/Explore");
            game.Tap("FrmScenarioExplore_Popup/Okay_Btn");
            game.WaitForGone("FrmScenarioExplore_Popup");
            game.Settle();
            // The server's clock counts whole seconds: a second on, whatever the frames played so far, the timer is
            // past its first minute.
            game.Wait(1);

            // Just under thirty minutes to go: two whole tens, so three steps of the price.
            int price = zelTableCommon.Instance.m_ScenarioClearPrice;
            Assert.Equal("29m left", game.TextOf("Search_Timer"));
            Assert.Equal($"{price * 3}", game.TextOf("Immediate_Number"));
            game.Screenshot("Scenario/Exploring");
            game.SkipTime(TimeSpan.FromMinutes(11));
            game.Settle();
            Assert.Equal($"{price * 2}", game.TextOf("Immediate_Number"));
            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.Tap("Explore_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.Settle();
            Assert.Equal(minerals - price * 2, zelGlobalData.ms_Userinfo.cash);
            Assert.True(game.IsShown("Explore_Get"));

            game.Tap("Explore_Btn");
            game.WaitFor("FrmScenarioExploreResult_Popup");
            game.Settle();
            var lines = zelGlobalData.ms_IngameResultDrop;
            Assert.True(lines.Count <= 1);
            Assert.All(
                lines,
                line =>
                    Assert.Equal(
                        (UserAssetType.DronePiece, search.m_Search_1_reward),
                        (line.m_UserAssetType, line.m_Amount)
                    )
            );
            game.Screenshot("Scenario/ExploreResult");
            game.Tap("FrmScenarioExploreResult_Popup/Background_Collider");
            game.Settle();
            Assert.Empty(zelGlobalData.ms_ChapterSearchList);
            Assert.True(game.IsShown("Explore_Start"));

            // The drone rests now, and says so in the list.
            game.Tap("Explore_Btn");
            game.WaitFor("FrmScenarioExplore_Popup");
            game.Settle();
            Assert.Single(zelGlobalData.ms_ChapterDroneCompleteList);
            game.Tap("Cancel_Btn");
        });

    internal static void EnterScenario(Game game)
    {
        zelMainSystem.SetGameState(GameState.Scenario_Main, aShowLoading: true);
        game.WaitForState(GameState.Scenario_Main);
        game.WaitFor("FrmScenarioMain");
        game.Settle();
    }

    private static zelGUI_SenarioMainStage_ListItem ChapterRow(Game game, int aChapter) =>
        game.FindAll("FrmScenarioMain/PF_SenarioMainStage_ListItem")
            .Select(node => node.Get<zelGUI_SenarioMainStage_ListItem>()!)
            .First(row => row.m_ChapterOpen.division == aChapter);

    private static Node StageRowNamed(Game game, int aStage) =>
        game.FindAll("FrmScenarioQuest/Grid/PF_SenarioQuest_ListItem")
            .First(node => node.Get<zelGUI_SenarioQuest_ListItem>()!.m_StageIndex == aStage);

    private static int Orders() =>
        zelGlobalData.GetInventoryInfo(UserAssetType.Material, Sortie(FirstSortie).m_Coin)?.amount ?? 0;

    private static int RewardOf(int aMission) =>
        zelTableMissionReward.Instance.GetMissionRewardByID(aMission)!.m_Reward_value;

    private static zelTableStage.Stage Sortie(int aIndex) => zelTableStage.Instance.GetStageByIndex(aIndex)!;

    /// <summary>Opens the scenario chapters from the lobby by the battle zone's tile.</summary>
    internal static void OpenScenarios(Game game) =>
        game.TapToTile("BattleZone_05", GameState.Scenario_Main, "FrmScenarioMain");
}
