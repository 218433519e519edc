namespace Ironlark.Journeys;

public class ResultTests
{
    private const int FirstStage = 1;

    [Fact]
    public void AWonEpisodeShowsItsStarsGainsAndRewardsAndLeadsBackToTheLobby() =>
        Bench.Play(game =>
        {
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
            Assert.Equal(["02:05:45", "300"], [game.TextOf("ClearTime_Label"), game.TextOf("Gold_Label")]);
            Assert.False(game.CanTap("GotoLobby_Btn"));
            game.WaitForFinish();
            game.WaitUntil(() => game.CanTap("GotoLobby_Btn"));
            game.Screenshot("Result/Episode");
            // The nova drop leads the grid.
            Assert.Equal(EpisodeDropType.Nova, zelGlobalData.ms_IngameResultDrop[0].m_EpisodeDropType);
            game.LeaveForLobby("GotoLobby_Btn", GameState.Lobby);
        });

    [Fact]
    public void ARefusedSequentialStartEndsTheSeriesOnTheStageJustPlayed() =>
        Bench.Play(game =>
        {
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
            Assert.Equal(
                (FirstStage, EpisodePlayRepeatType.None, "Next stage"),
                (zelGlobalData.ms_PlayStageIndex, zelGlobalData.ms_AutoReplay, game.TextOf("Next_Btn_Label"))
            );
            Assert.Equal(1, game.Network.CountOf("/play/episode/start"));
            game.LeaveForLobby("GotoLobby_Btn", GameState.Lobby);
        });

    [Fact]
    public void ARefusedTutorialReportStillLeavesTheResultsButtonsWorking() =>
        Bench.Play(game =>
        {
            game.SignInWithoutLobby(group => group == TutorialGroupState.TU_F_Episode_EpisodePlay);
            game.PretendWon(FirstStage, stars: 1);
            game.Network.Answer("/tutorial/done", """{"result_code":31}""");
            game.AllowError("TutorialDone recv Error");
            game.AllowError("Token is 0!");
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
            zelGlobalData.ms_PlayStageIndex = FirstStage;
            zelGlobalData.ms_NovaStageType = NovaStageType.Nova;
            zelMainSystem.Instance.ShowIngameStageInfo().Run();
            game.WaitFor("FrmIngameStageInfo");
            Assert.Equal("Nova", game.TextOf("Nova_StageInfo_Label"));
            Assert.Equal("ACT 1  ·  Rustwind", game.TextOf("StageInfoLabel"));
            game.Screenshot("Result/StageBanner");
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
    public static void SignInWithoutLobby(this Game game, Func<TutorialGroupState, bool>? tutorialsLeft = null)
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
        zelMainSystem.Instance.SetGameState(GameState.Single_IngameResult, "", true).Run();
        game.WaitFor("FrmIngameResult");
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

    [Fact]
    public void ARefusedMissionReportStillLeadsToTheResult() =>
        Bench.Play(game =>
        {
            game.SignInWithoutLobby();
            game.PretendWon(1, stars: 3);
            game.Network.Answer("/mission/update", """{"result_code":111}""");
            game.AllowError("MissionUpdate recv Error");
            game.AllowError("Token is 0!");
            zelMainSystem.Instance.StartMonsterMissions(zelMainSystem.Instance.Send_MonsterMissionByEpisode);
            game.WaitForText("That mission is no longer under way.");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitFor("FrmIngameResult");
            Assert.Equal(1, game.Network.CountOf("/mission/update"));
        });

    [Fact]
    public void ARefusedSupernovaEndTakesThePlayerBackToTheMap() =>
        Bench.Play(game =>
        {
            game.SignInWithoutLobby();
            zelGlobalData.ms_SelectStageIndex = zelTableStage.Instance.m_First_SuperNova_StageID;
            zelGlobalData.ms_SuperNovaKillCount = 40;
            game.AllowError("PlayNovaEnd recv Error");
            zelMainSystem.Instance.ShowInGameResult_SuperNova().Run();
            game.WaitForText("The server has no record of this supernova sortie.");
            Assert.NotEqual(GameState.EpisodeMain, zelMainSystem.Instance.m_GameState);
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForState(GameState.EpisodeMain);
        });
}
