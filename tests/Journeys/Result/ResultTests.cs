namespace Ironlark.Journeys;

public class ResultTests
{
    private const int FirstStage = 1;

    [Fact]
    public void AWonEpisodeShowsItsStarsGainsAndRewardsAndLeadsBackToTheLobby() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.SignInWithoutLobby();
            game.PretendWon(FirstStage, stars: 2);
            zelGlobalData.ms_IngameResultDrop =
            [
                Drop(UserAssetType.Gold, 0, 300),
                Drop(UserAssetType.Mineral, 0, 20),
                Drop(UserAssetType.Battery, 0, 5, EpisodeDropType.Nova),
            ];
            game.ShowResult();
            game.Snapshot("Result/EpisodeOpening");
            // The clear time keeps its three pairs of digits, under its caption alone.
            Assert.Equal(["02:05:45", "300"], [game.TextOf("ClearTime_Label"), game.TextOf("Gold_Label")]);
            Assert.False(game.Reads("min : s : 1/100 s"));
            Assert.False(game.CanTap("GotoLobby_Btn"));
            game.WaitForFinish();
            game.WaitUntil(() => game.CanTap("GotoLobby_Btn"));
            game.Screenshot("Result/Episode");
            game.Screenshot("Result/Episode-1080", 1920, 1080);

            // A mission notice over the result stands at its own place.
            zelGlobalData.ms_QuestCompleteAlarmList.Add(
                zelTableMission.Instance.GetMissionListByViewType(MissionViewType.Daily)[0]
            );
            zelMainSystem.ShowMissionComplete();
            game.WaitFor("FrmMissionComplete");
            game.Wait(0.4f);
            var notice = Client
                .Windows.Bound<zelGUILogic_MissionComplete>()!
                .Node.Root.GetAllInChildren<zelGUI_MissisonComplete_ListItem>()
                .Single()
                .Node;
            game.Screenshot("Result/EpisodeMissionNotice");
            Assert.True(notice.ActiveInHierarchy);
            game.WaitForGone("FrmMissionComplete", 6);
            // The nova drop leads the grid.
            Assert.Equal(EpisodeDropType.Nova, zelGlobalData.ms_IngameResultDrop[0].m_EpisodeDropType);

            var gold = Client
                .Windows.Bound<zelGUILogic_IngameResult>()!
                .Node.Root.GetAllInChildren<zelGUI_MaterialItem>()
                .Single(slot => slot.m_UserAssetType == UserAssetType.Gold);
            game.Tap(gold.Node);
            game.WaitFor("ItemInfo");
            Assert.Equal("Gold", game.TextOf("ItemName_Label"));
            game.Screenshot("Result/RewardInfo");
            game.Tap("RewardCol");
            game.WaitForGone("ItemInfo");
            game.LeaveForLobby("GotoLobby_Btn", GameState.Lobby);
        });

    [Fact]
    public void ARefusedSequentialStartKeepsTheSeriesAndTheStageItAskedFor() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.AllowError("PlayEpisodeStart recv Error: 52");
            game.SignInWithoutLobby();
            game.PretendWon(FirstStage, stars: 3);
            zelGlobalData.ms_AutoReplay = EpisodePlayRepeatType.Sequential;
            zelGlobalData.ms_UseBattery = 0;
            game.ShowResult();
            game.WaitForText("Next stage...3");
            game.Screenshot("Result/SequentialCountdown");
            // The next stage is still locked on a new account, so the server refuses it.
            game.WaitForText("Clear the stages before this one first.");
            game.Tap("FrmPopup/Okay_Btn");
            game.Screenshot("Result/SequentialRefused");
            Assert.Equal(
                (FirstStage + 1, EpisodePlayRepeatType.Sequential, "Next stage...1"),
                (zelGlobalData.ms_PlayStageIndex, zelGlobalData.ms_AutoReplay, game.TextOf("Next_Btn_Label"))
            );
            Assert.Equal(1, game.Network.CountOf("/play/episode/start"));
            game.LeaveForLobby("GotoLobby_Btn", GameState.Lobby);
        });

    [Fact]
    public void ARefusedSequentialSupplyStartKeepsTheSeriesOnTheStageItAskedFor() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.AllowError("PlaySupplyStart recv Error: 173");
            game.SignInWithoutLobby();
            var first = zelTableStage
                .Instance.GetStageListByType(StageType.Dungeon_Supply)
                .First(s => s.m_Next_Index != 0);
            game.PretendWon(first.m_Index, stars: 3);
            zelGlobalData.ChooseSequentialSupply(true);
            game.Network.Answer("/play/supply/start", """{"result_code":173}""");
            game.ShowResult();
            game.WaitFor("FrmPopup");
            game.Tap("FrmPopup/Okay_Btn");
            Assert.Equal(
                (first.m_Next_Index, true),
                (zelGlobalData.ms_PlayStageIndex, zelGlobalData.ms_IsSequentialSupply)
            );
            Assert.Equal(1, game.Network.CountOf("/play/supply/start"));
            game.Tap("Next_Btn");
            game.LeaveForLobby("FrmPopupYesNo/Okay_Btn", GameState.Supply_Ready);
        });

    [Fact]
    public void ARefusedTutorialReportStillLeavesTheResultsButtonsWorking() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.SignInWithoutLobby(group => group == TutorialGroupState.TU_F_Episode_EpisodePlay);
            game.PretendWon(FirstStage, stars: 1);
            game.Network.Answer("/tutorial/done", """{"result_code":31}""");
            game.AllowError("TutorialDone recv Error");
            game.ShowResult();
            game.WaitFor("FrmPopup");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForFinish();
            game.LeaveForLobby("GotoEpisode_Btn", GameState.EpisodeMain);
        });

    [Fact]
    public void TheStageBannerNamesTheStageAndItsNovaPlay() =>
        Bench.Play(game =>
        {
            game.SignInWithoutLobby();
            zelGlobalData.ms_NovaStageType = NovaStageType.Nova;
            // The banner names the battle's stage, not the one last picked on the map.
            zelGlobalData.ms_PlayStageIndex = FirstStage + 1;
            new Node("Battle").Add<zelGameSystem>(battle =>
            {
                battle.Enabled = false;
                battle.m_CurrentStage = zelTableStage.Instance.GetStageByIndex(FirstStage);
            });
            zelMainSystem.Instance.ShowIngameStageInfo();
            // Within the call, as the script's hide of the same frame must come after it.
            Assert.NotNull(Client.Windows.Shown<zelGUILogic_IngameStageInfo>());
            Assert.Equal("Nova", game.TextOf("Nova_StageInfo_Label"));
            Assert.Equal("ACT 1/Rustwind", game.TextOf("StageInfoLabel"));
        });

    private static zelGlobalData.IngameResultDrop Drop(
        UserAssetType type,
        int id,
        int amount,
        EpisodeDropType drop = EpisodeDropType.Episode
    ) =>
        new()
        {
            m_UserAssetType = type,
            m_ID = id,
            m_Amount = amount,
            m_EpisodeDropType = drop,
        };
}

/// <summary>Sets up the player state that the end of a won play leaves, without playing it.</summary>
internal static class ResultWay
{
    /// <summary>Makes an account with a pilot and signs the client in, without a scene to go to.</summary>
    public static void SignInWithoutLobby(
        this Game game,
        Func<TutorialGroupState, bool>? tutorialsLeft = null,
        Action<Api>? prepare = null
    )
    {
        game.InstallContent();
        using (var api = new Api(game.ServerAddress) { Pilot = (int)PCType.Ghost })
        {
            api.SignIn("ada", "key");
            api.Ask<HttpResponse.Response>(new HttpRequest.UserNickname { nickname = "Ada" });
            api.Ask<HttpResponse.Response>(
                new HttpRequest.CharacterInit
                {
                    character_type = api.Pilot,
                    hair_idx = zelTableItem.Instance.GetDefaultFaceAndHair(PCType.Ghost, CustomizingType.Hair),
                    face_idx = zelTableItem.Instance.GetDefaultFaceAndHair(PCType.Ghost, CustomizingType.Face),
                }
            );
            foreach (var group in Enum.GetValues<TutorialGroupState>())
            {
                if (group != TutorialGroupState.None && tutorialsLeft?.Invoke(group) != true)
                    api.Ask<HttpResponse.Response>(
                        new HttpRequest.TutorialDone { tutorial_idx = (int)group, character_type = api.Pilot }
                    );
            }
            prepare?.Invoke(api);
        }
        zelMainSystem.Instance.m_GameState = GameState.Patch;
        zelGlobalData.Instance.m_LoginType = zelGlobalData.LoginType.Develop;
        (zelGlobalData.ms_AuthID, zelGlobalData.ms_PrivateKey) = ("ada", "key");
        HttpNetwork.Instance.SetURL(game.ServerAddress);
        HttpNetwork.Instance.Send_AuthLogin("ada", "key", HttpObject.Instance.OnResponseEvent_AuthLogin);
        // The sign-in chain ends with the friend list; the lobby it would go on to is not needed here.
        var arrived = false;
        game.WaitUntil(() =>
        {
            HttpNetwork.Instance.AddOnResponseEvent(HttpRequest.FriendListNormal.command, (_, _, _) => arrived = true);
            return arrived;
        });
        zelMainSystem.HideLoadingGameTip();
        zelMainSystem.HideLock();
        game.Settle();
    }

    public static void PretendWon(this Game game, int stage, int stars)
    {
        zelGlobalData.ms_PlayStageIndex = stage;
        zelGlobalData.ms_SelectStageIndex = stage;
        zelGlobalData.ms_StageStarCount = stars;
        zelGlobalData.ms_StagePlayTimeSec = 125.456f;
        zelGlobalData.ms_NovaBetting = 0;
        zelGlobalData.ms_StageResult = new() { m_Exp = 0, m_Gold = 300 };
        zelGlobalData.ms_IngameResultDrop = [];
        game.Settle();
    }

    public static void ShowResult(this Game game)
    {
        game.StandOnTheResultStand(
            zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)?.m_Type is StageType.Super_Nova
        );
        GiveTheResultItsBattle();
        zelMainSystem.Instance.SetGameState(GameState.Single_IngameResult, "", true).Run();
        game.WaitFor("FrmIngameResult");
    }

    /// <summary>A result comes at the end of its battle, which it hands over to its last step.</summary>
    public static void GiveTheResultItsBattle() =>
        new Node("Battle").Add<zelGameSystem>(battle =>
            battle.m_CurrentStage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)
        );

    /// <summary>
    /// Stands the player's pilot, in her default items, where the battle leaves her for the result, posed as after a
    /// win, so that her own camera shows her beside the window as after a played stage; after a supernova she sits in
    /// the A-unit, whose camera shows them both.
    /// </summary>
    public static void StandOnTheResultStand(this Game game, bool aInTheAUnit = false)
    {
        var stand = new Node("Result stand") { Position = new Vector3(40, 40, 40) };
        stand
            .AddChild("Result Light")
            .Add<Light>(light =>
            {
                light.Kind = LightKind.Directional;
                light.Color = Color.Parse("#DCE8FF");
            })
            .Node.LocalRotation = Rotations.Euler(20, 160, 0);
        string pose = aInTheAUnit ? "Aunit_InGameResult" : "InGameResult";
        Pose(DressedPilot(game, stand), pose);
        if (aInTheAUnit)
        {
            var row = zelTableMonster.Instance.GetMonsterByID(AUnitMonsterID)!;
            game.Run(row.LoadMonsterModel());
            var aunit = row.GetMonsterModel()!.Instantiate(stand).GetOrAdd<zelActorLobby>();
            aunit.DoInit(ActorPlayerType.AUnit, AUnitMonsterID);
            Pose(aunit, pose);
        }
        game.Wait(0.1f);
    }

    private const int AUnitMonsterID = 9999996;

    private static void Pose(zelActorLobby aModel, string aMotion)
    {
        aModel.Node.LocalPosition = Vector3.Zero;
        aModel.Node.LocalRotation = Quaternion.Identity;
        aModel.Node.SetActive(true);
        aModel.Motion(aMotion, true);
    }

    private static zelActorLobby DressedPilot(Game game, Node aStand)
    {
        var type = (PCType)zelGlobalData.ms_LastSelect_CharacterID;
        var row = zelTableCharacter.Instance.GetDataByCharType(type, 1)!;
        game.Run(row.Load());
        var model = row.GetModel()!.Instantiate(aStand);
        model.SetActive(false);
        var pilot = model.GetOrAdd<zelActorLobby>();
        pilot.m_PCType = type;
        var look = new zelActor.EquipParam();
        EquipKindType[] worn =
        [
            EquipKindType.Weapon,
            EquipKindType.Helmet,
            EquipKindType.Suit,
            EquipKindType.Pants,
            EquipKindType.Gloves,
        ];
        foreach (var kind in worn)
            look.SetEquip(kind, zelTableItem.Instance.GetDefaultEquipLList(type, kind));
        foreach (var custom in new[] { CustomizingType.Hair, CustomizingType.Face })
            look.SetFaceAndHair(custom, zelTableItem.Instance.GetDefaultFaceAndHair(type, custom));
        look.SetBone(model);
        game.Run(pilot.UpdateEquipAll(look, model, false, false));
        pilot.DoInit(ActorPlayerType.PC, row.m_Index);
        return pilot;
    }

    /// <summary>Taps a way out, which loads the lobby in the given state.</summary>
    public static void LeaveForLobby(this Game game, string button, GameState state)
    {
        game.Tap(button);
        game.WaitForState(state);
    }

    public static void WaitForFinish(this Game game) =>
        game.WaitUntil(() =>
            Client.Windows.Bound<zelGUILogic_IngameResult>()?.CurrentPopupCheckState
            == zelGUILogic_IngameResult.PopupCheckState.Finish
        );
}

public class PlayEndTests
{
    [Fact]
    public void EachKillMissionHearsOfThePlayOnceAndTheResultFollowsTheTickets() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.SignInWithoutLobby();
            game.PretendWon(1, stars: 3);
            var missions = zelGlobalData.GetMonsterMissionIDList();
            var stage = zelTableStage.Instance.GetStageByIndex(1)!;
            Assert.NotEmpty(missions);
            var before = missions.ToDictionary(
                mission => mission.m_Id,
                mission => zelGlobalData.GetMissionInfo(mission.m_Id)!.value
            );

            int ticketsBefore = game.Network.CountOf("/ticket/list");
            ResultWay.GiveTheResultItsBattle();
            zelMainSystem.Instance.StartMonsterMissions(zelMainSystem.Instance.Send_MonsterMissionByEpisode);
            game.WaitFor("FrmIngameResult");

            int reported = missions.Count(mission =>
                (mission.m_Mission_sub_type == 1 && stage.m_Nor_mon_count > 0)
                || (mission.m_Mission_sub_type == 3 && stage.m_Boss_mon_count > 0)
            );
            Assert.Equal(
                (reported, 1),
                (game.Network.CountOf("/mission/update"), game.Network.CountOf("/ticket/list") - ticketsBefore)
            );
            // Each mission grows by its own report once, however many missions count the same monsters.
            foreach (var mission in missions.Where(mission => mission.m_Mission_sub_type == 1))
            {
                if (zelGlobalData.GetMissionInfo(mission.m_Id) is { } now)
                    Assert.Equal(before[mission.m_Id] + stage.m_Nor_mon_count, now.value);
            }
        });

    /// <summary>
    /// Training reports the targets destroyed, which may be more than the stage is built with; the missions here grow
    /// only as far as the stage holds, which is what the server counts.
    /// </summary>
    [Fact]
    public void ATrainingPlayBooksItsKillsAsFarAsTheStageHoldsThem() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            const int FirstCourse = 10011;
            game.SignInWithoutLobby();
            game.PretendWon(FirstCourse, stars: 0);
            var stage = zelTableStage.Instance.GetStageByIndex(FirstCourse)!;
            var missions = zelGlobalData.GetMonsterMissionIDList().FindAll(mission => mission.m_Mission_sub_type == 1);
            Assert.NotEmpty(missions);
            var before = missions.ToDictionary(
                mission => mission.m_Id,
                mission => zelGlobalData.GetMissionInfo(mission.m_Id)!.value
            );

            zelMainSystem.Instance.m_MonsterTraining = stage.m_Nor_mon_count + stage.m_Boss_mon_count + 50;
            ResultWay.GiveTheResultItsBattle();
            // The course's battle destroyed every target it holds.
            (zelGameSystem.Instance.m_KillNormalMonster, zelGameSystem.Instance.m_KillBossMonster) = (
                stage.m_Nor_mon_count,
                stage.m_Boss_mon_count
            );
            zelMainSystem.Instance.StartMonsterMissions(zelMainSystem.Instance.Send_MonsterMissionByTraining);
            game.WaitUntil(() => zelMainSystem.Instance.m_MonsterTraining == 0);
            Assert.Equal(missions.Count, game.Network.CountOf("/mission/update"));
            foreach (var mission in missions)
            {
                if (zelGlobalData.GetMissionInfo(mission.m_Id) is { } now)
                    Assert.Equal(before[mission.m_Id] + stage.m_Nor_mon_count, now.value);
            }
        });

    /// <summary>Once training's end is booked the player is free again while its kill missions hear of the play.</summary>
    [Fact]
    public void TrainingFreesTheInputWhileItsKillsAreReported() =>
        Bench.Play(game =>
        {
            const int FirstCourse = 10011;
            game.SignInWithoutLobby();
            game.PretendWon(FirstCourse, stars: 0);
            Assert.NotEmpty(
                zelGlobalData.GetMonsterMissionIDList().FindAll(mission => mission.m_Mission_sub_type == 1)
            );
            game.AllowError("Token is 0!");
            game.Network.Answer("/play/training/end", """{"result_code":0}""");
            game.Network.Silence("/mission/update");
            int reported = game.Network.CountOf("/mission/update");
            zelMainSystem.Instance.ShowInGameResult_Training(InGameWinType.Win, 30).Run();
            game.WaitUntil(() => game.Network.CountOf("/mission/update") == reported + 1);
            game.Step();
            Assert.False(game.IsShown("FrmLoading"), "the input is free");
            game.AllowError("/mission/update: The request timed out.");
        });

    /// <summary>A duel's end is booked before the tickets are asked for, so the input is free while they come.</summary>
    [Fact]
    public void ADuelFreesTheInputWhileItsTicketsAreAskedFor() =>
        Bench.Play(game =>
        {
            game.SignInWithoutLobby();
            game.AllowError("Token is 0!");
            game.Network.Answer("/vs1/end", """{"result_code":0,"result":{"rank":3,"rank_percent":1.5}}""");
            game.Network.Silence("/ticket/list");
            int asked = game.Network.CountOf("/ticket/list");
            zelMainSystem.Instance.ShowInGameResult_PVP_Real_1VS(InGameWinType.Lose).Run();
            game.WaitUntil(() => game.Network.CountOf("/ticket/list") == asked + 1);
            game.Step();
            Assert.False(game.IsShown("FrmLoading"), "the input is free");
            game.AllowError("/ticket/list: The request timed out.");
            // The server never saw this duel: the points that its made-up end paid go back, so the books agree.
            zelGlobalData.AddUserAsset(
                UserAssetType.Single_PvpPoint,
                0,
                -zelGlobalData.ms_Vs1Result.m_Vs1PvpHonorPoint,
                true
            );
        });

    [Fact]
    public void ARefusedMissionReportEndsTheChainBeforeTheResult() =>
        Bench.Play(game =>
        {
            game.SignInWithoutLobby();
            game.PretendWon(1, stars: 3);
            game.Network.Answer("/mission/update", """{"result_code":111}""");
            game.AllowError("MissionUpdate recv Error");
            zelMainSystem.Instance.StartMonsterMissions(zelMainSystem.Instance.Send_MonsterMissionByEpisode);
            game.WaitForText("That mission is no longer under way.");
            Assert.False(game.IsShown("FrmLoading"), "the input is free");
            game.Tap("FrmPopup/Okay_Btn");
            game.Wait(1);
            Assert.False(game.IsShown("FrmIngameResult"));
            // With no kill mission under way, the refused report is the combo's, which follows the tickets' booking.
            Assert.Equal((1, 1), (game.Network.CountOf("/mission/update"), game.Network.CountOf("/ticket/list")));
        });

    [Fact]
    public void ARefusedSupernovaEndIsToldAndGoesNoFurther() =>
        Bench.Play(game =>
        {
            game.SignInWithoutLobby();
            var state = zelMainSystem.Instance.m_GameState;
            zelGlobalData.ms_SelectStageIndex = zelTableStage.Instance.m_First_SuperNova_StageID;
            zelGlobalData.ms_SuperNovaKillCount = 40;
            game.AllowError("PlayNovaEnd recv Error");
            zelMainSystem.Instance.ShowInGameResult_SuperNova().Run();
            game.WaitForText("The server has no record of this sortie.");
            game.Tap("FrmPopup/Okay_Btn");
            game.Wait(1);
            Assert.Equal(state, zelMainSystem.Instance.m_GameState);
            Assert.False(game.IsShown("FrmLoading"), "the input is free");
        });
}

public class SuperNovaReviveTests
{
    [Fact]
    public void ARefusedSupernovaReviveChargesNothing() =>
        Bench.Play(game =>
        {
            game.SignInWithoutLobby();
            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.AllowError("PlayNovaContinue recv Error");
            zelMainSystem.Instance.ContinueIngame_SuperNova().Run();
            game.WaitForText("There is no fallen pilot to revive.");
            game.Tap("FrmPopup/Okay_Btn");
            Assert.Equal((minerals, 0), (zelGlobalData.ms_Userinfo.cash, zelGlobalData.ms_ContinueGameCount));
        });
}

public class ResultLevelUpTests
{
    [Fact]
    public void ALevelGainedShowsItsWindowFirstAndCountsItsMission() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.SignInWithoutLobby(prepare: api => api.ClearStages(4));
            var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
            Assert.True(pilot.level > 1);
            game.PretendWon(4, stars: 3);
            // The play brought the pilot just over the start of her level.
            zelGlobalData.ms_StageResult = new() { m_Exp = pilot.exp + 40, m_Gold = 120 };
            int points = zelGlobalData.ms_SkillPoint_Episode;
            game.ShowResult();
            game.WaitFor("FrmLevelup");
            game.Screenshot("Result/LevelUp");
            // Nothing of the result window, its reward list included, shows through the page.
            int page = game.Find("FrmLevelup").Get<Panel>()!.Depth;
            Assert.All(
                game.Find("FrmIngameResult").GetAllInChildren<Panel>(includeInactive: true),
                panel => Assert.True(panel.Depth < page, $"{panel.Node.Name} at {panel.Depth}, the page at {page}")
            );
            // The page takes a moment before it can be dismissed.
            game.Wait(2);
            game.Key(Key.Enter);
            game.WaitForFinish();
            game.WaitUntil(() => game.CanTap("Next_Btn"));
            game.Screenshot("Result/AfterLevelUp");
            Assert.Equal($"Lv. {pilot.level}", game.TextOf("Level_Label"));
            // The page paid the level's skill points; as the play was only pretended, the server hears of them here.
            int paid = zelGlobalData.ms_SkillPoint_Episode - points;
            Assert.Equal(zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(pilot.level)!.m_Reward_jp, paid);
            game.ChangePilot(zelGlobalData.ms_UserIdx, kept => kept.Get<Ironlark.Server.SkillBook>().AddPoints(paid));
        });

    /// <summary>
    /// A slow server, and another window's check of event missions sent while the result's own still waits for its
    /// answer: each check hears its own, so the result's experience bar starts and its level-up page comes.
    /// </summary>
    [Fact]
    public void ALevelUpComesThoughAnotherEventCheckFollowsTheResultsBeforeItsAnswer() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            const string Unrewarded = "/mission/list/complete/unrewarded";
            game.SignInWithoutLobby(prepare: api => api.ClearStages(3));
            var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
            game.PretendWon(3, stars: 3);
            zelGlobalData.ms_StageResult = new() { m_Exp = pilot.exp + 40, m_Gold = 120 };
            int asked = game.Network.CountOf(Unrewarded);
            int points = zelGlobalData.ms_SkillPoint_Episode;
            game.Network.Delay(Unrewarded, 10);
            game.ShowResult();
            zelGlobalData.CheckEventMissionClear(null, aShowEventMission: true);
            game.WaitFor("FrmLevelup");
            Assert.Equal(asked + 2, game.Network.CountOf(Unrewarded));
            game.Wait(2);
            game.Key(Key.Enter);
            game.WaitForFinish();
            // As the play was only pretended, the server hears of the level's skill points here.
            int paid = zelGlobalData.ms_SkillPoint_Episode - points;
            game.ChangePilot(zelGlobalData.ms_UserIdx, kept => kept.Get<Ironlark.Server.SkillBook>().AddPoints(paid));
        });
}

public class TutorialEpisodeTests
{
    /// <summary>
    /// A refusal, or a "no" to making room in a full inventory, is followed by the offer to try again, which flies it.
    /// </summary>
    [Theory]
    [InlineData(90003, "You do not have enough energy.", "FrmPopup/Okay_Btn")]
    [InlineData(90103, "Open the equipment window to make room?", "FrmPopupYesNo/Close_Btn")]
    public void ARefusedTrainingSortieIsOfferedAgainAndThenFlown(int aCode, string aWords, string aAnswer) =>
        Bench.Play(game =>
        {
            game.SignInWithoutLobby(group => group == TutorialGroupState.TU_Ingame);
            var energy = zelGlobalData.GetTicketByType(TicketType.Battery)!.amount;
            game.Network.Answer("/play/episode/start", $$"""{"result_code":{{aCode}}}""");
            game.AllowError($"PlayEpisodeStart recv Error: {aCode}");
            zelMainSystem.Instance.Send_TutorialEpisodeStart();
            game.WaitForText(aWords);
            game.Tap(aAnswer);
            game.WaitForText("Press OK to try again.");
            // The battle itself, with its local game server, is not part of this journey.
            game.AllowError("Failed to get zelLocalRealGameServer Instance");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitUntil(() => zelGlobalData.ms_PlayStageIndex == zelTableStage.Instance.m_Tutorial_StageID);
            Assert.Equal(
                (2, zelTableStage.Instance.m_Tutorial_StageID, 1, energy),
                (
                    game.Network.CountOf("/play/episode/start"),
                    zelGlobalData.ms_PlayStageIndex,
                    zelGlobalData.ms_StageStarCount,
                    zelGlobalData.GetTicketByType(TicketType.Battery)!.amount
                )
            );
        });
}

public class ResultSeriesTests
{
    [Fact]
    public void ASupernovaResultShowsItsRankAndKills() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.SignInWithoutLobby();
            int stage = zelTableStage.Instance.m_First_SuperNova_StageID;
            game.PretendWon(stage, stars: 0);
            zelGlobalData.ms_SuperNovaKillCount = 148;
            zelGlobalData.ms_SuperNovaRankGrade = IngameRankGradeType.S;
            game.ShowResult();
            game.WaitForFinish();
            game.WaitUntil(() => game.CanTap("GotoLobby_Btn"));
            game.Screenshot("Result/Supernova");
            Assert.Equal("148", game.TextOf("Aunit_Count_Label"));
            Assert.False(game.IsShown("Retry_Btn"));
            game.LeaveForLobby("SuperNovaEpisode_Btn", GameState.EpisodeMain);
        });

    [Fact]
    public void TheQuitQuestionHoldsTheRepeatCountdownAndYesEndsTheSeries() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.SignInWithoutLobby();
            game.PretendWon(1, stars: 3);
            zelGlobalData.ms_AutoReplay = EpisodePlayRepeatType.Repeat;
            zelGlobalData.ms_UseBattery = 0;
            game.ShowResult();
            game.WaitForText("Repeating...2");
            game.Tap("Next_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Screenshot("Result/QuitRepeat");
            // The question that the battle's repeat banner asks too, in the same words.
            Assert.Equal(
                ("Stop repeating", "Stop repeating this stage?"),
                (game.TextOf("FrmPopupYesNo/Title_Label"), game.TextOf("FrmPopupYesNo/Main_Label"))
            );
            game.Wait(3);
            Assert.Equal("Repeating...2", game.TextOf("Next_Btn_Label"));
            game.LeaveForLobby("FrmPopupYesNo/Okay_Btn", GameState.EpisodeMain);
            Assert.Equal(
                (EpisodePlayRepeatType.None, 0),
                (zelGlobalData.ms_AutoReplay, game.Network.CountOf("/play/episode/repeat/start"))
            );
        });
}

public class EpisodeEndChainTests
{
    [Fact]
    public void AWonEpisodeIsBookedReportedAndShownOnce() =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.SignInWithoutLobby();
            var stage = zelTableStage.Instance.GetStageByIndex(1)!;
            bool started = false;
            HttpNetwork.Instance.Send_PlayEpisodeStart(
                zelGlobalData.ms_LastSelect_CharacterID,
                stage.m_Index,
                [],
                0,
                Reply.Locked<HttpResponse.PlayEpisodeStart>(_ =>
                {
                    // The briefing spends the sortie's energy as the server does.
                    zelGlobalData.SpendUserAsset(UserAssetType.Battery, 0, stage.m_Coin, true);
                    started = true;
                })
            );
            game.WaitUntil(() => started);
            (zelGlobalData.ms_PlayStageIndex, zelGlobalData.ms_SelectStageIndex) = (stage.m_Index, stage.m_Index);
            (zelGlobalData.ms_StageStarCount, zelGlobalData.ms_IsSendEpisodeEnd) = (3, false);
            int tickets = game.Network.CountOf("/ticket/list");

            game.StandOnTheResultStand();
            ResultWay.GiveTheResultItsBattle();
            zelMainSystem.Instance.ShowInGameResult().Run();
            game.WaitFor("FrmIngameResult");
            // The first stage's experience brings a new pilot her second level.
            game.WaitFor("FrmLevelup");
            game.Wait(2);
            game.Tap("BGSprite");
            game.WaitForFinish();

            Assert.Equal(
                (1, 1, $"{stage.m_Reward_gold:n0}"),
                (
                    game.Network.CountOf("/play/episode/end"),
                    game.Network.CountOf("/ticket/list") - tickets,
                    game.TextOf("Gold_Label")
                )
            );
            Assert.Equal(3, zelGlobalData.GetEpisode(stage.m_Index)!.star);
            game.Screenshot("Result/EpisodeBooked");
            Assert.DoesNotContain(game.LogLines, l => l.Contains("Not built"));
        });
}

public class ResultRepeatLevelUpTests
{
    /// <summary>
    /// A repeat play that levels up: its cards turn one by one from the end of the experience bars, and the level-up
    /// page comes over them while they turn. With the stop on messages as it stands at first, the level-up ends the
    /// series there; turned off, the next play is asked for at the end of the countdown, the page up or not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelUpComesOverTheTurningCardsAndEndsTheSeriesOnlyWhereItsStopIsOn(bool aStopOn) =>
        Bench.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.SignInWithoutLobby(prepare: api => api.ClearStages(4));
            zelGlobalData.LoadEpisodePlayRepeat();
            var stop = EpisodePlayRepeatOptionType.Finish_PopupMsg;
            Assert.True(zelGlobalData.ms_EpisodePlayRepeat!.GetEpisodePlayRepeatOptionByType(stop)!.m_Value);
            zelGlobalData.ms_EpisodePlayRepeat.SetEpisodePlayRepeatOptionByType(stop, aStopOn);
            var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
            game.PretendWon(4, stars: 3);
            zelGlobalData.ms_StageResult = new() { m_Exp = pilot.exp + 40, m_Gold = 120 };
            zelGlobalData.ms_IngameResultDrop =
            [
                .. Enumerable
                    .Range(0, 8)
                    .Select(card => new zelGlobalData.IngameResultDrop
                    {
                        m_UserAssetType = UserAssetType.Material,
                        m_ID = zelTableItemMaterial.Instance.m_ItemMaterial[card].m_Id,
                        m_Amount = 1,
                        m_EpisodeDropType = EpisodeDropType.Episode,
                    }),
            ];
            zelGlobalData.ms_AutoReplay = EpisodePlayRepeatType.Repeat;
            zelGlobalData.ms_UseBattery = zelTableStage.Instance.GetStageByIndex(4)!.m_Coin;
            int points = zelGlobalData.ms_SkillPoint_Episode;
            game.ShowResult();
            Assert.Equal(8, FaceDown(game));
            game.WaitFor("FrmLevelup");
            Assert.InRange(FaceDown(game), 1, 7);
            game.Screenshot(aStopOn ? "Result/RepeatLevelUp" : "Result/RepeatLevelUpWithoutStop");
            if (aStopOn)
            {
                game.Wait(6);
                Assert.Equal(
                    (EpisodePlayRepeatType.None, 0),
                    (zelGlobalData.ms_AutoReplay, game.Network.CountOf("/play/episode/repeat/start"))
                );
                Assert.Equal(0, FaceDown(game));
                game.Tap("FrmLevelup/BGSprite");
                game.WaitForFinish();
                game.WaitUntil(() => game.CanTap("Next_Btn"));
                Assert.Equal("Next stage", game.TextOf("Next_Btn_Label"));
                game.Screenshot("Result/RepeatLevelUpStopped");
            }
            else
            {
                // Up to the frame before the request, and in the frame of it.
                bool pageUp = false;
                game.WaitUntil(() =>
                {
                    bool asked = game.Network.CountOf("/play/episode/repeat/start") == 1;
                    if (!asked)
                        pageUp = game.IsShown("FrmLevelup");
                    return asked;
                });
                Assert.True(pageUp, "the countdown waited for the level-up page");
            }
            // The page paid the level's skill points; as the play was only pretended, the server hears of them here.
            int paid = zelGlobalData.ms_SkillPoint_Episode - points;
            game.ChangePilot(zelGlobalData.ms_UserIdx, kept => kept.Get<Ironlark.Server.SkillBook>().AddPoints(paid));
        });

    private static int FaceDown(Game game) =>
        game.FindAll("FrmIngameResult/Grid/Betting_ItemLine_Silver_F").Count(card => card.ActiveInHierarchy);
}
