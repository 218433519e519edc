namespace Ironlark.Journeys;

public class EpisodePassTests
{
    [Fact]
    public void AnUnknownStageRefusedToASinglePassNamesTheStageInItsLogLine() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            game.Tap("Stage_2");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            game.Network.Answer("/play/episode/pass/1", """{"result_code":51}""");
            game.AllowError("PlayEpisodePass1 recv Error: 51, ID: 2");
            game.Tap("Pass_1_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmPopup");
            Assert.Contains(game.LogLines, line => line.Contains("PlayEpisodePass1 recv Error: 51, ID: 2"));
        });

    /// <summary>
    /// A refused kill-mission report after a pass is told, and the pass still reaches its result: the pass is booked,
    /// and the ticket list that books its energy here still comes.
    /// </summary>
    [Fact]
    public void ARefusedMissionReportAfterAPassStillEndsAtItsResult() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            game.Tap("Stage_2");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            game.Network.Answer("/mission/update", """{"result_code":111}""");
            game.AllowError("MissionUpdate recv Error: 111");
            int ticketLists = game.Network.CountOf("/ticket/list");

            game.Tap("Pass_1_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmPopup");
            Assert.Equal(Localized.Str(Text.MissionNotUnderWay), game.TextOf("FrmPopup/Main_Label"));
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitFor("FrmEpisodePass");

            Assert.Equal(ticketLists + 1, game.Network.CountOf("/ticket/list"));
        });

    [Fact]
    public void AStageIsPassedOnceThenFiveTimesAndTheTicketsRunOut() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            game.Tap("Stage_2");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            Assert.Equal("10", game.TextOf("Booster_04_Count_Label"));
            var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
            int gold = pilot.gold;

            game.Tap("Pass_1_Btn");
            int ticketLists = game.Network.CountOf("/ticket/list");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            // Once the pass is booked the input is free, while its missions and the tickets are asked after.
            game.WaitUntil(() => game.Network.CountOf("/ticket/list") > ticketLists);
            Assert.False(LockWatch.IsLocked);
            game.WaitFor("FrmEpisodePass");
            game.WaitForCounts();
            game.Screenshot("Episode/PassOnce");
            Assert.Equal("Stage passed × 1", game.TextOf("FrmEpisodePass/Title_Label"));
            Assert.True(pilot.gold > gold);
            game.Tap("FrmEpisodePass/Close_Btn");
            game.WaitForGone("FrmEpisodePass");
            // A pass may find a pass ticket of its own.
            int tickets = 10 - 1 + PassTicketsFound();
            Assert.Equal($"{tickets}", game.TextOf("Booster_04_Count_Label"));

            game.Tap("Booster_02");
            game.Tap("Pass_5_Btn");
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            Assert.Equal(Localized.Str(Text.PassQuestion), game.TextOf("FrmPopupYesNo/Main_Label"));
            game.Screenshot("Episode/PassFiveQuestion");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmEpisodePass");
            // The missions that the passes finish are told of inside the window, not cut off at its edge.
            game.WaitFor("FrmMissionComplete/Grid/Main_Label");
            game.Wait(1.2f);
            game.Snapshot("Episode/PassFiveMissionNotices");
            foreach (var notice in game.FindAll("FrmMissionComplete/Grid/Main_Label"))
            {
                var card = notice.Parent!.Parent!.Parent!;
                var box = card.WidgetBounds(Canvas.Of(card)!.Node);
                Assert.True(Canvas.Area.Intersect(box) == box, $"a mission notice at {box} leaves the window");
            }
            game.WaitForCounts();
            game.Screenshot("Episode/PassFive");
            Assert.Equal(5, zelGlobalData.ms_EpisodePassDropList.Count);
            Assert.True(game.IsShown("Reward_5"));
            tickets += PassTicketsFound() - 5;
            Assert.Equal(tickets, zelGlobalData.GetRealMaterialCount((int)BoosterType.PASS));
            Assert.Equal(0, zelGlobalData.GetRealMaterialCount((int)BoosterType.COIN));

            // Passing again spends five more tickets when there are five; otherwise nothing is sent.
            game.Tap("Sweep_Btn");
            game.WaitForGone("FrmEpisodePass");
            if (tickets >= 5)
            {
                game.WaitFor("FrmEpisodePass");
                game.WaitForCounts();
                tickets += PassTicketsFound() - 5;
                game.Tap("FrmEpisodePass/Close_Btn");
            }
            else
            {
                game.WaitForText("You need more pass tickets.");
            }
            game.WaitForGone("FrmEpisodePass");
            game.Settle();
            Assert.Equal($"{tickets}", game.TextOf("Booster_04_Count_Label"));
        });

    private static int PassTicketsFound() =>
        zelGlobalData
            .ms_EpisodePassDropList.SelectMany(pass => pass.m_DropList)
            .Where(drop => drop.m_UserAssetType == UserAssetType.Material && drop.m_ID == (int)BoosterType.PASS)
            .Sum(drop => drop.m_Amount);
}

public static class PassWay
{
    /// <summary>Waits for the pass window's counts, and turns the pages of a level-up that they bring.</summary>
    public static void WaitForCounts(this Game game)
    {
        game.WaitUntil(() => game.Find<Button>("FrmEpisodePass/Sweep_Btn").Interactable);
        game.Settle();
        while (game.IsShown("FrmLevelup"))
        {
            game.Wait(1);
            game.Tap("FrmLevelup/BGSprite");
        }
        game.Settle();
    }
}

public class RepeatPlayTests
{
    [Fact]
    public void RepeatPlayChosenInItsPopupFliesTheStageAgainAfterAWin() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            game.Tap("Stage_2");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("AutoPlay_Btn");
            game.WaitFor("FrmEpisodeRepeatPopup");
            game.Settle();
            Assert.True(game.IsShown("Tab01_Active"));
            Assert.True(game.IsShown("Check_Btn01/Check_Icon"));
            game.Tap("Check_Btn04");
            Assert.False(game.IsShown("Check_Btn04/Check_Icon"));
            game.Screenshot("Episode/RepeatPopup");
            game.Tap("Tab02");
            Assert.True(game.IsShown("Check_Btn04/Check_Icon"));
            game.Tap("Tab01");

            game.Tap("FrmEpisodeRepeatPopup/Okay_Btn");
            game.WaitForState(GameState.Single_Ingame);
            Assert.Equal(EpisodePlayRepeatType.Repeat, zelGlobalData.ms_AutoReplay);
            while (zelMainSystem.Instance.m_GameState == GameState.Single_Ingame)
            {
                game.DefeatTheEnemies();
                game.Wait(1);
            }
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitUntil(() => game.TextOf("Next_Btn_Label").StartsWith("Repeating", StringComparison.Ordinal));
            var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
            int gold = pilot.gold;
            // The result counts down and flies the same stage again, for the automatic play's fee.
            game.WaitForState(GameState.Single_Ingame, 60);
            Assert.Equal((2, 2), (zelGlobalData.ms_AutoReplayCount, zelGlobalData.ms_PlayStageIndex));
            Assert.Equal(gold - zelTableStage.Instance.GetStageByIndex(2)!.m_Auto_gold, pilot.gold);
        });

    /// <summary>The result's repeat that uses the last of a booster keeps its row, at none.</summary>
    [Fact]
    public void ARepeatThatUsesTheLastBoosterKeepsItsRowAtNone() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            const int Exp = (int)BoosterType.Exp;
            game.ReachEpisodes(prepare: api =>
            {
                api.ClearStages(1);
                // Three of the five boosters of a new pilot go on earlier plays.
                for (int play = 0; play < 3; play++)
                {
                    api.Ask<HttpResponse.Response>(
                        new HttpRequest.PlayEpisodeStart
                        {
                            character_type = api.Pilot,
                            episode_idx = 1,
                            booster_list = [Exp],
                        }
                    );
                    api.Ask<HttpResponse.Response>(new HttpRequest.PlayEpisodeEnd { star = 3, is_win = 1 });
                }
            });
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Booster_01");
            game.Tap("AutoPlay_Btn");
            game.WaitFor("FrmEpisodeRepeatPopup");
            game.Tap("FrmEpisodeRepeatPopup/Okay_Btn");
            game.WaitForState(GameState.Single_Ingame);
            Assert.Equal(1, zelGlobalData.GetInventoryInfo(UserAssetType.Material, Exp)?.amount);
            while (zelMainSystem.Instance.m_GameState == GameState.Single_Ingame)
            {
                game.DefeatTheEnemies();
                game.Wait(1);
            }
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitForState(GameState.Single_Ingame, 60);
            Assert.Equal(2, game.Network.CountOf("/play/episode/repeat/start"));
            Assert.Equal(0, zelGlobalData.GetInventoryInfo(UserAssetType.Material, Exp)?.amount);

            // The row at none: the briefing counts it held and spent, and cannot take it along; the inventory does not
            // list it.
            game.WaitForState(GameState.Single_IngameResult, 60);
            game.WaitUntil(() =>
            {
                if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                return game.CanTap("GotoEpisode_Btn");
            });
            game.LeaveForLobby("GotoEpisode_Btn", GameState.EpisodeMain);
            game.Settle();
            game.PassOverFoundEquipment();
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            Assert.Equal(
                ("[55E273FF]0[-]", false),
                (game.Find<Label>("Booster_01_Price_Label").Text, game.CanTap("Booster_01"))
            );
            game.Screenshot("Episode/BoosterAtNone");
            game.Tap("Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.Tap("FrmInventory/Tab04_Btn");
            game.Settle();
            Assert.DoesNotContain(
                Client.Windows.Get<zelGUILogic_Inventory>()!.m_InvenListByPanel,
                entry => entry.id == Exp
            );
            game.Screenshot("Inventory/BoosterAtNone");
        });

    /// <summary>
    /// A series left at the result and started again from the briefing pays the automatic-play fee once more, on the
    /// server as in the client.
    /// </summary>
    [Fact]
    public void ARepeatStartedAgainFromTheBriefingAfterAWonSeriesPaysTheFee() =>
        // A seed on which the win finds no supernova key, whose notice would end the series on its own.
        Journey.Play(
            new JourneyOptions { Seed = 2 },
            game =>
            {
                // The top menu has no title for a result, and says so.
                game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
                game.ReachEpisodes(prepare: api => api.ClearStages(1));
                StartTheRepeat(game);
                while (zelMainSystem.Instance.m_GameState == GameState.Single_Ingame)
                {
                    game.DefeatTheEnemies();
                    game.Wait(1);
                }
                game.WaitForState(GameState.Single_IngameResult);
                game.WaitUntil(() =>
                {
                    if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                        game.Tap("FrmLevelup/BGSprite");
                    return game.TextOf("Next_Btn_Label").StartsWith("Repeating", StringComparison.Ordinal);
                });
                game.Tap("Next_Btn");
                game.LeaveForLobby("FrmPopupYesNo/Okay_Btn", GameState.EpisodeMain);

                var stage = zelTableStage.Instance.GetStageByIndex(1)!;
                var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
                int gold = pilot.gold;
                StartTheRepeat(game);
                Assert.Equal(gold - stage.m_Auto_gold, pilot.gold);
                // The rig then signs in afresh and compares the account with the server's.
            }
        );

    private static void StartTheRepeat(Game game)
    {
        game.Settle();
        game.PassOverFoundEquipment();
        game.Tap("Stage_1");
        game.WaitFor("FrmEpisodePopup");
        game.Tap("AutoPlay_Btn");
        game.WaitFor("FrmEpisodeRepeatPopup");
        game.Tap("FrmEpisodeRepeatPopup/Okay_Btn");
        game.WaitForState(GameState.Single_Ingame);
    }
}
