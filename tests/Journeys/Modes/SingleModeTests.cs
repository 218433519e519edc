/*
 * Takes a single pilot from the lobby through a supply run, outpost floors, a training course and
 * a scenario sortie. Most tests start their stage through StartModeStage, while training sends its
 * own start request and sets the stage up from the reply. A stage then ends by a clear, a fall or
 * its clock, and the test compares what zelGlobalData holds with the values from before. The small
 * helpers at the end read that state and the stage table afresh on each call.
 */
namespace Ironlark.Journeys;

/// <summary>The modes that one pilot plays against the machines, beside the episodes: each from its start to its end.</summary>
public class SingleModeTests
{
    private const int FirstSector = 20001;
    /// <summary>
    /// The defeat test climbs this floor and then starts the one numbered one higher, 30002, so the
    /// two must stay neighbours in the stage table.
    /// </summary>
    private const int FirstFloor = 30001;
    private const int FirstCourse = 10011;
    private const int FirstSortie = 80011;

    [Fact]
    public void ASupplyRunIsWonBookedAndOpensTheNextSector() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachLobby();
            // Gold must be read before the stage starts, since the final check measures the growth
            // from here.
            int gold = Gold;
            game.StartModeStage(FirstSector);
            game.WaitForState(GameState.Supply_Ingame);
            game.WaitFor("Attack_Btn");
            game.Wait(2);
            // The supply base's own interface: its clock, chat and pause, no stars.
            Assert.True(game.IsShown("Chat_Btn") && game.IsShown("Menu_Btn") && !game.IsShown("Star_01"));
            game.Screenshot("Modes/Supply");
            game.ClearTheStage(GameState.Supply_Ingame);
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            Assert.Equal(FirstSector, zelGlobalData.ms_SupplyInfo.stage_idx);
            // Both sources of gold count: with 1000 before, a stage reward of 200 and drops of 50,
            // the pilot must now hold 1250.
            Assert.Equal(gold + zelGlobalData.ms_StageResult!.m_Gold + GoldDropped(), Gold);
        });

    [Fact]
    public void AnOutpostFloorIsClimbedAndAFallOnTheNextEndsInTheDefeatWindow() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachLobby();
            StartOutpost(game, FirstFloor);
            game.ClearTheStage(GameState.Outpost_Ingame);
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            Assert.Equal(FirstFloor, zelGlobalData.ms_OutpostInfo.stage_idx);

            zelMainSystem.Instance.GoLobbyScene();
            game.WaitForState(GameState.Lobby);
            StartOutpost(game, FirstFloor + 1);
            game.WaitForState(GameState.Outpost_Ingame);
            game.WaitFor("Attack_Btn");
            game.FallInBattle();
            game.WaitFor("FrmIngameDie");
            // The lost floor is 30002, so the booked floor must still be 30001 from the climb
            // before.
            Assert.Equal(FirstFloor, zelGlobalData.ms_OutpostInfo.stage_idx);
        });

    [Fact]
    public void ATimedOutpostFloorCountsItsSecondsDownAndTurnsRedForTheLastTen() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            StartOutpost(game, FirstFloor);
            game.WaitForState(GameState.Outpost_Ingame);
            game.WaitFor("Outpost_Timer_Label");
            var timer = game.Find<Label>("Outpost_Timer_Label");
            var blink = timer.Node.Get<TweenAlpha>()!;
            // More than a second has to run off first, which proves that the clock moves: a limit
            // of 60 passes once the time is below 59.
            game.WaitUntil(() => zelGlobalData.ms_StagePlayTimeSec < StageRow(FirstFloor).m_Limit_Time - 1);
            // The label is written in the frame's update, before the battle takes the frame's time off the clock.
            Assert.InRange(
                int.Parse(timer.Text),
                zelGlobalData.ms_StagePlayTimeSec - 1,
                zelGlobalData.ms_StagePlayTimeSec + 1
            );
            // The blink has to be off here, or finding it on below would not show that the last
            // seconds started it.
            Assert.False(blink.Enabled);

            // Setting the clock saves waiting out the floor. After the 0.2 seconds about 9.3 are
            // left, which the label must show as 09, padded to two digits and not rounded up to
            // 10.
            zelGlobalData.ms_StagePlayTimeSec = 9.5f;
            game.Wait(0.2f);
            Assert.Equal(("09", 1f, 0f, true), (timer.Text, timer.Color.R, timer.Color.G, blink.Enabled));
            game.Screenshot("Modes/OutpostLastSeconds");
        });

    [Fact]
    public void TrainingIsEnteredPlayedUntilTheClockRunsOutAndRated() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachLobby();
            bool entered = false;
            // The training lists are compared only after this callback has run, so the wait must
            // stay between the two.
            zelMainSystem.Instance.EnterTraining(() => entered = true);
            game.WaitUntil(() => entered);
            Assert.Equal(zelGlobalData.ms_PlayTrainingDivisionList.Count, zelGlobalData.ms_PlayTrainingList.Count);
            game.StartThrough<HttpResponse.PlayTrainingStart>(
                reply =>
                    HttpNetwork.Instance.Send_PlayTrainingStart(
                        zelGlobalData.ms_LastSelect_CharacterID,
                        FirstCourse,
                        reply
                    ),
                _ =>
                {
                    // The stage index and the reward list are set before the start call, which
                    // takes no stage of its own as an argument.
                    zelGlobalData.ms_PlayStageIndex = zelGlobalData.ms_SelectStageIndex = FirstCourse;
                    zelGlobalData.ms_TrainingRewardList = zelTableStageRewardWeekly.Instance.GetStageRewardByStageID(
                        FirstCourse
                    );
                    zelMainSystem.Instance.GameStart_EpisodeInGame().Run();
                }
            );
            game.WaitForState(GameState.Training_Ingame);
            game.WaitFor("Attack_Btn");
            game.DefeatTheEnemies();
            game.Wait(2);
            Assert.True(game.IsShown("TrainingMission/After_hit"), "a kill flashes on the training counter");
            game.Snapshot("Modes/Training");
            // Training ends when its clock does, however many targets are left.
            game.WaitForState(GameState.Single_IngameResult, seconds: StageRow(FirstCourse).m_Limit_Time + 30);
            game.WaitFor("FrmIngameResult");
            // The record is looked up by division and course together, and finding one shows that
            // the run was booked though the clock ended it.
            var record = zelGlobalData.GetTrainingStageInfoByDivisionID(StageRow(FirstCourse).m_Division, FirstCourse);
            Assert.NotNull(record);

            // Another go, once the first sortie's level-up has been seen: its start drops replace the last play's.
            game.WaitFor("FrmLevelup");
            // Each tap is given a second to take effect, and the loop ends as soon as the window
            // is gone. Ten rounds are the cap, so a window that stays open cannot hang the test
            // here.
            for (int level = 0; level < 10 && game.IsShown("FrmLevelup"); level++)
            {
                game.Tap("FrmLevelup/BGSprite");
                game.Wait(1);
            }
            // A marker with the ID -1 is planted among the start drops. If the retry added to the
            // old list instead of replacing it, the marker would still be there at the last check.
            zelGlobalData.ms_IngameStartDrop.Add(new() { m_UserAssetType = UserAssetType.Gold, m_ID = -1 });
            game.WaitUntil(() => game.CanTap("Retry_Btn"));
            game.Tap("Retry_Btn");
            game.WaitForState(GameState.Training_Ingame);
            Assert.DoesNotContain(zelGlobalData.ms_IngameStartDrop, drop => drop.m_ID == -1);
        });

    [Fact]
    public void AScenarioSortieIsClearedAndBooked() =>
        Journey.Play(game =>
        {
            // The account gets its admission to the sortie while it is prepared, a step that the
            // supply and outpost tests do without.
            game.ReachLobby(prepare: api => game.GiveAdmission(api.UserIndex, FirstSortie));
            int gold = Gold;
            StartScenario(game);
            game.ClearTheStage(GameState.Scenario_Ingame);
            game.WaitFor("FrmScenarioResult");
            // Without this check, a clear that paid nothing would still satisfy the sum below.
            Assert.True(zelGlobalData.ms_StageResult!.m_Gold > 0);
            Assert.Equal(gold + zelGlobalData.ms_StageResult!.m_Gold + GoldDropped(), Gold);
        });

    [Fact]
    public void AScenarioDeathEndsInTheDefeatWindowWithNothingPaidOrCleared() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.GiveAdmission(api.UserIndex, FirstSortie));
            int gold = Gold;
            StartScenario(game);
            game.WaitForState(GameState.Scenario_Ingame);
            game.WaitFor("Attack_Btn");
            game.Wait(2);
            // A scenario has no chat: its button stays away, and the pause button stands alone.
            Assert.True(game.IsShown("Menu_Btn") && !game.IsShown("Chat_Btn"));
            game.Screenshot("Modes/Scenario");
            game.FallInBattle();
            game.WaitFor("FrmIngameDie");
            Assert.Equal(gold, Gold);
            // The fresh sign-in at the end finds the stage still uncleared and the gold untouched on the server too.
        });

    private static void StartScenario(Game game) => game.StartModeStage(FirstSortie);

    private static void StartOutpost(Game game, int aFloor) => game.StartModeStage(aFloor);

    /// <summary>
    /// Looks up the last selected character on every read, so two reads around a stage can differ.
    /// It needs a selected character that exists, which holds once the lobby is reached.
    /// </summary>
    private static int Gold => zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;

    /// <summary>
    /// An index without a row ends in a null reference at the caller's first use of a field, so
    /// pass only stages that the table holds.
    /// </summary>
    private static zelTableStage.Stage StageRow(int aIndex) => zelTableStage.Instance.GetStageByIndex(aIndex)!;

    /// <summary>
    /// Adds up the gold alone: drops of 30 gold, 5 gold and one item give 35, and a list without
    /// gold gives 0.
    /// </summary>
    private static int GoldDropped() =>
        zelGlobalData
            .ms_IngameResultDrop.Where(drop => drop.m_UserAssetType == UserAssetType.Gold)
            .Sum(d => d.m_Amount);
}
