namespace Ironlark.Journeys;

/// <summary>The modes that one pilot plays against the machines, beside the episodes: each from its start to its end.</summary>
public class SingleModeTests
{
    private const int FirstSector = 20001;
    private const int FirstFloor = 30001;
    private const int FirstCourse = 10011;
    private const int FirstSortie = 80011;

    [Fact]
    public void ASupplyRunIsWonBookedAndOpensTheNextSector() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            int gold = Gold;
            game.StartThrough<HttpResponse.PlaySupplyStart>(
                reply =>
                    HttpNetwork.Instance.Send_PlaySupplyStart(
                        zelGlobalData.ms_LastSelect_CharacterID,
                        FirstSector,
                        reply
                    ),
                _ =>
                {
                    zelGlobalData.ms_PlayStageIndex = zelGlobalData.ms_SelectStageIndex = FirstSector;
                    zelGlobalData.SpendUserAsset(UserAssetType.Battery, 0, StageRow(FirstSector).m_Coin, true);
                    zelMainSystem.Instance.GameStart_SupplyInGame().Run();
                }
            );
            game.ClearTheStage(GameState.Supply_Ingame);
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            Assert.Equal(FirstSector, zelGlobalData.ms_SupplyInfo.stage_idx);
            Assert.Equal(gold + zelGlobalData.ms_StageResult!.m_Gold + GoldDropped(), Gold);
        });

    [Fact]
    public void AnOutpostFloorIsClimbedAndAFallOnTheNextEndsInTheDefeatWindow() =>
        Journey.Play(game =>
        {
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
            Assert.Equal(FirstFloor, zelGlobalData.ms_OutpostInfo.stage_idx);
        });

    [Fact]
    public void TrainingIsEnteredPlayedUntilTheClockRunsOutAndRated() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            bool entered = false;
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
            Assert.True(game.IsShown("Training_Mission/After_hit"), "a kill flashes on the training counter");
            game.Snapshot("Modes/Training");
            // Training ends when its clock does, however many targets are left.
            game.WaitForState(GameState.Single_IngameResult, seconds: StageRow(FirstCourse).m_Limit_Time + 30);
            game.WaitFor("FrmIngameResult");
            var record = zelGlobalData.GetTrainingStageInfoByDivisionID(StageRow(FirstCourse).m_Division, FirstCourse);
            Assert.NotNull(record);
        });

    [Fact]
    public void AScenarioSortieIsClearedAndBooked() =>
        Journey.Play(game =>
        {
            game.AllowError("Not built yet: ScenarioResult");
            game.ReachLobby(prepare: api => game.GiveAdmission(api.UserIndex, FirstSortie));
            int gold = Gold;
            StartScenario(game);
            game.ClearTheStage(GameState.Scenario_Ingame);
            game.WaitForState(GameState.Lobby);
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
            game.FallInBattle();
            game.WaitFor("FrmIngameDie");
            Assert.Equal(gold, Gold);
            // The fresh sign-in at the end finds the stage still uncleared and the gold untouched on the server too.
        });

    private static void StartScenario(Game game) =>
        game.StartThrough<HttpResponse.PlayScenarioStart>(
            reply =>
                HttpNetwork.Instance.Send_PlayScenarioStart(
                    zelGlobalData.ms_LastSelect_CharacterID,
                    FirstSortie,
                    reply
                ),
            _ =>
            {
                zelGlobalData.ms_PlayStageIndex = zelGlobalData.ms_SelectStageIndex = FirstSortie;
                zelGlobalData.SpendUserAsset(UserAssetType.Material, StageRow(FirstSortie).m_Coin, 1, true);
                zelMainSystem.Instance.GameStart_ScenarioInGame().Run();
            }
        );

    private static void StartOutpost(Game game, int aFloor) =>
        game.StartThrough<HttpResponse.PlayOutpostStart>(
            reply => HttpNetwork.Instance.Send_PlayOutpostStart(zelGlobalData.ms_LastSelect_CharacterID, aFloor, reply),
            _ =>
            {
                zelGlobalData.ms_PlayStageIndex = zelGlobalData.ms_SelectStageIndex = aFloor;
                zelGlobalData.SpendUserAsset(UserAssetType.Battery, 0, StageRow(aFloor).m_Coin, true);
                zelMainSystem.Instance.GameStart_EpisodeInGame().Run();
            }
        );

    private static int Gold => zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;

    private static zelTableStage.Stage StageRow(int aIndex) => zelTableStage.Instance.GetStageByIndex(aIndex)!;

    private static int GoldDropped() =>
        zelGlobalData
            .ms_IngameResultDrop.Where(drop => drop.m_UserAssetType == UserAssetType.Gold)
            .Sum(d => d.m_Amount);
}
