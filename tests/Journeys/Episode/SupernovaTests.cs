namespace Ironlark.Journeys;

public class SupernovaTests
{
    [Fact]
    public void FiveKeysOpenTheActsSupernovaWhichIsStartedFromItsPopup() =>
        Journey.Play(game =>
        {
            game.AllowError(SupernovaWay.LaunchersWithoutASkill);
            game.ReachEpisodes(prepare: api => api.FindSupernovaKeys());
            game.Tap("Backward_Act_Btn");
            game.Settle();
            Assert.True(game.IsShown("Stage5_MainEngin_Open"));
            Assert.Equal(5, Enumerable.Range(1, 5).Count(n => game.IsShown($"Stage5_MainEngin_Gauge{n}")));
            game.Screenshot("Episode/MainWithKeys");

            // A key found in the last play is announced when the map opens again.
            zelGlobalData.ms_SelectStageIndex = StageOfAct(1, 1);
            zelGlobalData.ms_IsNovaTicketGet = true;
            game.Tap("EpisodeZone_Btn");
            game.WaitFor("FrmEpisodeZone");
            game.Tap("Zone_Btn");
            game.WaitFor("FrmSuperNovaTicketPopup");
            game.Screenshot("Episode/SupernovaKey");
            game.WaitForGone("FrmSuperNovaTicketPopup");
            game.Settle();

            // The notice's other face, as the result window shows it: a tap closes it and goes on.
            zelGlobalData.ms_SelectStageIndex = StageOfAct(2, 2);
            bool handedBack = false;
            zelMainSystem.Instance.ShowSuperNovaTicketPopup(false, () => handedBack = true).Run();
            game.WaitFor("FrmSuperNovaTicketPopup/Part1");
            Assert.False(game.IsShown("FrmSuperNovaTicketPopup/SubLabel"));
            game.Screenshot("Episode/SupernovaKeyOverResult");
            // Space is the battle's evade: a dodge still pressed as the play ends leaves the notice up; Enter closes it.
            game.Key(Key.Space);
            game.Wait(1);
            Assert.True(game.IsShown("FrmSuperNovaTicketPopup/Part1"));
            game.Key(Key.Enter);
            game.WaitForGone("FrmSuperNovaTicketPopup");
            Assert.True(handedBack);

            game.Tap("Reset_Btn");
            game.WaitFor("FrmEpisodeSupernovaInfoPopup");
            game.Settle();
            Assert.True(game.IsShown("EasyStageAct1/Active_Key05"));
            // The acts are numbered as the map's tabs number them: Normal's first act is its act 1.
            Assert.Equal(
                ("Act 1", "Act 1"),
                (game.TextOf("EasyStageAct1/Act_Number"), game.TextOf("NormalStageAct10/Act_Number"))
            );
            Assert.True(game.IsShown("EasyStageAct2"));
            Assert.False(game.IsShown("EasyStageAct3"));
            game.Screenshot("Episode/SupernovaInfo");
            game.Tap("FrmEpisodeSupernovaInfoPopup/Close_Btn");
            game.WaitForGone("FrmEpisodeSupernovaInfoPopup");

            game.Tap("Stage5_MainEngin");
            game.WaitForState(GameState.EpisodeSuperNova_Ready);
            game.WaitFor("FrmEpisodeSupernovaPopup");
            game.Settle();
            Assert.True(game.Find<Button>("FrmEpisodeSupernovaPopup/Ready_Btn").Interactable);
            game.Screenshot("Episode/SupernovaPopup");
            // Behind the briefing stands the A-unit that its words send the pilot up in, not the act's boss.
            var shown = zelLobbyMain.InstanceOrNull!.m_EpisodeReadyMonster!;
            Assert.Equal("Albatross", zelTableMonster.Instance.GetMonsterByID(shown.m_TableID)!.GetNameString());
            // Its sure rewards are each of another kind, and the launch grants just these.
            var sure = SureRewards(game);
            Assert.Equal(sure.Distinct(), sure);
            Assert.True(sure.Count > 1, "the supernova lists one sure reward or none");
            // The back key leads back to the map.
            game.Key(Key.Escape);
            game.WaitForState(GameState.EpisodeMain);
            game.Tap("Stage5_MainEngin");
            game.WaitFor("FrmEpisodeSupernovaPopup");
            game.Tap("FrmEpisodeSupernovaPopup/Ready_Btn");
            game.WaitFor("FrmAunitIngame", 60);
            Assert.Equal(
                zelTableStage.Instance.GetSuperNovaStageByDivision(1)!.m_Index,
                zelGlobalData.ms_PlayStageIndex
            );
            Assert.Equal(
                sure,
                [.. zelGlobalData.ms_IngameStartNovaDrop.Select(drop => (drop.m_UserAssetType, drop.m_ID))]
            );
        });

    /// <summary>The kind and id of each sure reward that the briefing lists, in its order.</summary>
    private static List<(UserAssetType, int)> SureRewards(Game game) =>
        [.. game.Find("FrmEpisodeSupernovaPopup/BefixedItem_Grid").Children.ToArray().Select(Kind)];

    private static (UserAssetType, int) Kind(Node slot) =>
        slot.Get<zelGUI_EquipItem>() is { } equipment
            ? (UserAssetType.Equipment, equipment.m_EquipID)
            : (slot.Get<zelGUI_MaterialItem>()!.m_UserAssetType, slot.Get<zelGUI_MaterialItem>()!.m_MaterialID);

    private static int StageOfAct(int aGrade, int aAct) =>
        zelTableStage
            .Instance.GetStageListByType(StageType.Dungeon_Episode)
            .First(stage => stage.m_Stage_grade == aGrade && stage.GetShownAct() == aAct)
            .m_Index;
}

public static class SupernovaWay
{
    /// <summary>
    /// The shooting's start switches on the two hazards that hold the targets' launchers, and no level row arms them
    /// with a skill: each says so, an error written always, as it first comes on.
    /// </summary>
    public const string LaunchersWithoutASkill = "not find SkillID id: 0";

    /// <summary>Wins the first act's stages until each has found its supernova key.</summary>
    public static void FindSupernovaKeys(this Api api)
    {
        api.ClearStages(5);
        for (int play = 0; play < MostPlays; play++)
        {
            var missing = api.Ask<HttpResponse.PlayEpisodeNova>(
                    new HttpRequest.PlayEpisodeNova { character_type = api.Pilot }
                )
                .result.Where(stage => stage.episode_idx <= 5 && stage.ticket != 1)
                .Select(stage => stage.episode_idx)
                .ToList();
            if (missing.Count == 0)
                return;
            api.Ask<HttpResponse.Response>(
                new HttpRequest.PlayEpisodeStart
                {
                    character_type = api.Pilot,
                    episode_idx = missing[0],
                    booster_list = [],
                }
            );
            api.Ask<HttpResponse.Response>(new HttpRequest.PlayEpisodeEnd { star = 3, is_win = 1 });
        }
        throw new JourneyFailure("The first act's stages found too few supernova keys.");
    }

    private const int MostPlays = 40;
}

public class SupernovaWithoutKeysTests
{
    /// <summary>Without the act's keys the launch is held.</summary>
    /// <summary>Before the stage that opens the supernovas is cleared, the engine names it as the map's tabs do.</summary>
    [Fact]
    public void AnEngineNotYetOpenNamesTheStageThatOpensIt() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            var stages = zelTableStage.Instance;
            stages.GetStageByOpenStage(OpenContentsType.SuperNova)!.m_Open_zone.Remove((int)OpenContentsType.SuperNova);
            // The first stage of Normal is the third division's first.
            stages.GetStageByIndex(11)!.m_Open_zone.Insert(0, (int)OpenContentsType.SuperNova);
            game.Tap("Stage5_MainEngin");
            game.WaitFor("FrmItemGetAlarm/Alarm_Label");
            Assert.Equal("Clear stage Normal 1-1 to unlock this.", game.TextOf("FrmItemGetAlarm/Alarm_Label"));
        });

    [Fact]
    public void TheLaunchWaitsForTheKeys() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(5));
            game.Tap("Backward_Act_Btn");
            game.Settle();
            game.Tap("Stage5_MainEngin");
            game.WaitForState(GameState.EpisodeSuperNova_Ready);
            game.WaitFor("FrmEpisodeSupernovaPopup");
            game.Settle();
            int held = zelGlobalData.ms_PlayEpisodeNovaList.Count(stage => stage.episode_idx <= 5 && stage.ticket == 1);
            Assert.True(held < 5, "the act's keys are short");
            Assert.False(game.Find<Button>("FrmEpisodeSupernovaPopup/Ready_Btn").Interactable);
            game.Screenshot("Episode/SupernovaPopupWithoutKeys");
        });
}

public class SupernovaTimeOverTests
{
    [Fact]
    public void ASupernovaLeftToRunOutOfTimeEndsOnTheClockAndLeadsBackToTheEpisodes() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.AllowError(SupernovaWay.LaunchersWithoutASkill);
            game.ReachEpisodes(prepare: api => api.FindSupernovaKeys());
            game.Tap("Backward_Act_Btn");
            game.Tap("Stage5_MainEngin");
            game.WaitFor("FrmEpisodeSupernovaPopup");
            game.Settle();
            // What the briefing promises a play that reaches no grade beyond B: its sure rewards and grade B's drops.
            List<(UserAssetType, int, string)> promised =
            [
                .. Cards(game, "FrmEpisodeSupernovaPopup/BefixedItem_Grid"),
                .. Cards(game, "FrmEpisodeSupernovaPopup/BList_BonusItem_Grid"),
            ];
            int energy = zelGlobalData.GetTicketByType(TicketType.Battery)!.amount;
            int level = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level;
            int goldBefore = ResultFigures.Gold;
            var standing = ResultFigures.Standing;
            game.Tap("FrmEpisodeSupernovaPopup/Ready_Btn");
            game.WaitForState(GameState.Single_Ingame, 60);
            game.WaitFor("Aunit");
            game.WaitForGone("GameStart");
            var hud = Client.Windows.Get<zelGUILogic_AunitIngame>()!;
            var aunit = Scenes.Find<zelAUnitPlayer>()!;
            int rounds = aunit.m_CurBulletCount;
            var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)!;
            Assert.InRange(zelGlobalData.ms_StagePlayTimeSec, 1, stage.m_Limit_Time);

            // Not a shot fired: the clock runs down to nothing and the play ends on it.
            game.WaitFor("GameEnd", stage.m_Limit_Time + 10);
            Assert.Contains(
                "PowerDown",
                Scenes
                    .FindAll<zelSoundControl>()
                    .Where(sound => sound.m_AudioSource.IsPlaying)
                    .Select(sound => sound.m_AudioSource.Clip?.Name)
            );
            Assert.Equal(SuperNovaResultType.TimeOver, hud.m_EndState);
            Assert.True(game.Reads("Time up"));
            Assert.Equal(rounds, aunit.m_CurBulletCount);
            game.Snapshot("Episode/AunitTimeUp");

            // The result reports the play as rated, with no kills, and the way on is the episode map.
            game.WaitFor("FrmIngameResult", 60);
            Assert.Equal(ResultFigures.OpeningLevelLine(standing), game.ReadLevelLine());
            game.Snapshot("Episode/SupernovaResultFirstFrame");
            // Each of the two launchers of the targets said once that it came on without a skill.
            Assert.Equal(2, game.ErrorLines.Count(line => line == SupernovaWay.LaunchersWithoutASkill));
            Assert.Equal("0", game.TextOf("FrmIngameResult/Aunit_Count_Label"));
            Assert.Equal(1, game.Network.CountOf("/play/nova/end"));
            game.Settle();
            // Grade B needs no kills, so its rewards are dealt out card by card.
            Assert.NotEmpty(zelGlobalData.ms_IngameResultDrop);
            game.ReadsTheBookedGains(goldBefore);
            game.ReadsTheTurnedCards(goldBefore);
            // The cards are those that the briefing listed, each as it read there, and no other.
            Assert.Equal(promised.Order(), Cards(game, "FrmIngameResult/Grid").Order());
            game.WaitUntil(() => game.ReadLevelLine() == ResultFigures.LevelLine(ResultFigures.Standing));
            game.Wait(4);
            game.Screenshot("Episode/SupernovaTimeUpResult");
            game.PagesThroughLevelUps("SuperNovaEpisode_Btn");
            game.Screenshot("Episode/SupernovaTimeUpResultCards");
            game.Tap("SuperNovaEpisode_Btn");
            game.WaitForState(GameState.EpisodeMain, 60);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            // The keys were spent on the play; the energy was not, and a level that the clear's experience reached
            // adds its own.
            Assert.False(game.IsShown("Stage5_MainEngin_Open"));
            int energyNow = zelGlobalData.GetTicketByType(TicketType.Battery)!.amount;
            if (zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level == level)
                Assert.Equal(energy, energyNow);
            else
                Assert.True(energyNow > energy, $"energy went from {energy} to {energyNow} over a level-up");
        });

    /// <summary>The kind, id and amount that each reward card of a grid shows, in its order.</summary>
    private static List<(UserAssetType, int, string)> Cards(Game game, string aGrid) =>
        [
            .. game.Find(aGrid)
                .Children.ToArray()
                .Select(card =>
                    card.Get<zelGUI_EquipItem>() is { } equipment
                        ? (UserAssetType.Equipment, equipment.m_EquipID, "")
                        : (
                            card.Get<zelGUI_MaterialItem>()!.m_UserAssetType,
                            card.Get<zelGUI_MaterialItem>()!.m_MaterialID,
                            card.FindDeep("Num_Label")!.Get<Label>()!.Text
                        )
                ),
        ];
}
