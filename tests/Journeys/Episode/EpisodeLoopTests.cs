using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>Death and revive, the series of plays after a result, the limits of a start and the lost replies.</summary>
public class EpisodeLoopTests
{
    private static int Minerals => zelGlobalData.ms_Userinfo.cash;

    private static long Gold => zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;

    private static int Energy => zelGlobalData.GetTicketByType(TicketType.Battery)!.amount;

    /// <summary>
    /// Holds the attack among the enemies for a while, then lets the pilot fall through her own death, as a stand-in
    /// for a lost fight where a journey is about what follows it.
    /// </summary>
    private static void FallInBattle(Game game)
    {
        for (int round = 0; round < 3 && !game.IsShown("Revival_Btn"); round++)
            game.HoldKeys(1, Key.J);
        if (!game.IsShown("Revival_Btn") && zelGameSystem.Instance.m_CenterPC is { } pilot && !pilot.IsDie())
        {
            pilot.m_CurHP = 0;
            pilot.CheckDie(false, null, "");
        }
        game.WaitFor("Revival_Btn");
        game.Settle();
    }

    internal static void WinTheStage(Game game)
    {
        for (int round = 0; round < 60 && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame; round++)
        {
            Assert.False(game.IsShown("FrmIngameDie"), "the pilot fell before the stage was won");
            game.DefeatTheEnemies();
            if (!game.FollowTheRoute())
                game.Wait(1);
        }
    }

    /// <summary>
    /// Starts stage 1 in a series of the kind that the repeat popup chooses, which is not on the briefing yet, with its
    /// stop options all off or as they stand.
    /// </summary>
    private static void StartAStageSeries(Game game, EpisodePlayRepeatType aType, bool stopsOff)
    {
        if (stopsOff)
        {
            bool repeat = aType == EpisodePlayRepeatType.Repeat;
            if (repeat)
                zelGlobalData.LoadEpisodePlayRepeat();
            else
                zelGlobalData.LoadEpisodePlaySequential();
            var options = repeat ? zelGlobalData.ms_EpisodePlayRepeat! : zelGlobalData.ms_EpisodePlaySequential!;
            foreach (var option in Enum.GetValues<EpisodePlayRepeatOptionType>())
                options.SetEpisodePlayRepeatOptionByType(option, false);
        }
        game.Tap("Stage_1");
        game.WaitFor("FrmEpisodePopup");
        zelGlobalData.ms_AutoReplay = aType;
        game.Tap("Ready_Btn");
        game.WaitForState(GameState.Single_Ingame);
        game.WaitFor("Attack_Btn");
    }

    /// <summary>Answers the popups that follow a result, until its buttons can be used.</summary>
    private static void PassTheResultPopups(Game game)
    {
        game.WaitFor("FrmIngameResult");
        for (int round = 0; round < 60 && !game.CanTap("Next_Btn"); round++)
        {
            if (game.IsShown("FrmLevelup"))
                game.Tap("FrmLevelup/BGSprite");
            else if (game.FindAll("FrmEventMissionClearAlarmPopup/Close_Btn").Count > 0)
                game.Tap(game.FindAll("FrmEventMissionClearAlarmPopup/Close_Btn")[0]);
            else if (game.IsShown("FrmPopup"))
                game.Tap("FrmPopup/Okay_Btn");
            game.Wait(1);
        }
        game.WaitUntil(() => game.CanTap("Next_Btn"));
    }

    /// <summary>Spends the account's energy on starts it never ends, until the server refuses one.</summary>
    private static void DrainEnergy(Api api)
    {
        for (int start = 0; start < 100; start++)
        {
            var reply = api.Send<HttpResponse.Response>(
                new HttpRequest.PlayEpisodeStart
                {
                    character_type = api.Pilot,
                    episode_idx = 1,
                    booster_list = [],
                }
            );
            if (reply.GetResultCode() != HttpResponse.ResultCodeType.SUCCESS)
                return;
        }
    }

    [Fact]
    public void AFallenPilotRevivesForMineralsPaysMoreTheSecondTimeAndThenRetreats() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            zelGlobalData.Save_MissionUpdateData(MissionType.Ingame_SpecialSkill_Invoke, 1, 1);
            FallInBattle(game);
            game.Screenshot("Episode/Defeat");
            // The lost play's special skill counts for nothing; the rest of its events are reported at once.
            game.Settle();
            Assert.Empty(zelGlobalData.ms_SaveMissionUpdateDataList);
            int price = zelTableCommon.Instance.m_FirstRevivePrice;
            Assert.Equal($"{price}", game.TextOf("Mineral_Label"));
            int minerals = Minerals;
            // Both figures stand as plain numbers.
            Assert.Equal($"{minerals}", game.TextOf("MineralNum_Label"));

            game.Tap("Revival_Btn");
            game.WaitForGone("FrmIngameDie");
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            Assert.Equal((minerals - price, 1), (Minerals, zelGlobalData.ms_ContinueGameCount));
            game.WaitUntil(() => pilot.m_CurHP == pilot.GetMaxHP() || pilot.m_CurHP > 0);

            FallInBattle(game);
            Assert.Equal($"{2 * price}", game.TextOf("Mineral_Label"));
            game.Tap("Exit_Btn");
            game.WaitFor("Okay_Btn");
            // The retreat asks the same question as giving up from the pause menu.
            Assert.Equal("What you spent on this sortie will not come back.", game.TextOf("Step2/1_Label"));
            game.Screenshot("Episode/DefeatLeave");
            game.Tap("Okay_Btn");
            game.WaitForState(GameState.EpisodeMain);
            Assert.Equal(minerals - price, Minerals);
        });

    [Fact]
    public void AReviveInARepeatSeriesEndsTheSeriesAndTheHudGivesBackTheAutoButtons() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => api.ClearStages(1));
            StartAStageSeries(game, EpisodePlayRepeatType.Repeat, stopsOff: false);
            game.WaitUntil(() => game.IsShown("RepeatPopup"));
            FallInBattle(game);

            game.Tap("Revival_Btn");
            game.WaitForGone("FrmIngameDie");
            Assert.Equal(1, game.Network.CountOf("/play/episode/repeat/continue"));
            Assert.Equal(
                (EpisodePlayRepeatType.None, EpisodePlayRepeatType.Repeat),
                (zelGlobalData.ms_AutoReplay, zelGlobalData.ms_AutoReplayCancel)
            );
            Assert.False(game.IsShown("RepeatPopup"));
            Assert.True(game.IsShown("AutoSkill_Btn"), "repeat play left auto play on attacks and skills");
        });

    [Fact]
    public void ALostReviveReplyIsAskedForAgainAndChargedOnce() =>
        Journey.Play(game =>
        {
            game.AllowError("/play/episode/continue");
            game.ReachEpisodes();
            game.Launch("Stage_1");
            FallInBattle(game);
            int minerals = Minerals;
            game.Network.LoseReply("/play/episode/continue");
            game.Tap("Revival_Btn");
            game.WaitForText("could not be reached");
            Assert.Equal(minerals, Minerals);
            game.TapText("Retry");
            game.WaitForGone("FrmIngameDie");
            Assert.Equal(
                (minerals - zelTableCommon.Instance.m_FirstRevivePrice, 1, 2),
                (Minerals, zelGlobalData.ms_ContinueGameCount, game.Network.CountOf("/play/episode/continue"))
            );
        });

    [Fact]
    public void APilotWhoOnlyStandsFallsWithinAMinuteAndTheDefeatWindowFollowsAtOnce() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.Off);
            pilot.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
            float start = Time.Unscaled;
            game.WaitUntil(() => pilot.IsDie(), 60);
            float fallen = Time.Unscaled;
            game.WaitFor("Revival_Btn", 5);
            Assert.InRange(fallen - start, 5, 60);
            Assert.InRange(Time.Unscaled - fallen, 0, 5);
        });

    [Fact]
    public void ARefusedReviveSaysWhyAndLeavesTheDefeatWindow() =>
        Journey.Play(game =>
        {
            game.AllowError("PlayEpisodeContinue recv Error");
            game.ReachEpisodes();
            game.Launch("Stage_1");
            FallInBattle(game);
            int minerals = Minerals;
            game.Network.Answer("/play/episode/continue", """{"result_code":90001}""");
            game.Tap("Revival_Btn");
            game.WaitFor("FrmPopup/Okay_Btn");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitFor("Revival_Btn");
            Assert.Equal((minerals, 0), (Minerals, zelGlobalData.ms_ContinueGameCount));
        });

    [Fact]
    public void NewlyOpenedContentIsGoneToFromTheResult() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(api => api.ClearStages(5));
            // The act's first stage opens the drone arena; its popup's OK goes there.
            game.Launch("Stage_1");
            WinTheStage(game);
            game.WaitFor("FrmIngameResult");
            game.WaitUntil(() =>
            {
                if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                    game.Tap("FrmLevelup/BGSprite");
                return game.CanTap("FrmEventMissionClearAlarmPopup/Okay_Btn");
            });
            game.Tap("FrmEventMissionClearAlarmPopup/Okay_Btn");
            game.WaitForState(GameState.PVPDrone_Main, 60);
            game.WaitFor("FrmArenaMain");
        });

    [Fact]
    public void AWonStageLeadsToARetryAndThenToTheNextStage() =>
        // A seed on which neither win finds a supernova key, whose popup would lead to the map instead.
        Journey.Play(
            new JourneyOptions { Seed = 2 },
            game =>
            {
                // The top menu has no title for a result, and says so.
                game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
                game.ReachEpisodes(api => api.ClearStages(1));
                game.Launch("Stage_1");
                WinTheStage(game);
                PassTheResultPopups(game);
                int energy = Energy;
                game.Tap("Retry_Btn");
                game.WaitFor("FrmEpisodePopup");
                game.Tap("Ready_Btn");
                game.WaitForState(GameState.Single_Ingame);
                game.WaitFor("Attack_Btn");
                Assert.Equal((energy - zelGlobalData.ms_UseBattery, 1), (Energy, zelGlobalData.ms_PlayStageIndex));
                WinTheStage(game);
                PassTheResultPopups(game);
                game.Tap("Next_Btn");
                game.WaitFor("FrmEpisodePopup");
                game.Tap("Ready_Btn");
                game.WaitForState(GameState.Single_Ingame);
                game.WaitFor("Attack_Btn");
                Assert.Equal(2, zelGlobalData.ms_PlayStageIndex);
            }
        );

    /// <summary>
    /// A briefing reached by NEXT STAGE stands on a lobby loaded after the battle, whose map was never loaded: a start
    /// pressed there at a new day tells of it, fetches the new day and goes back to the map, which opens before the
    /// day's answers come and shows them.
    /// </summary>
    [Fact]
    public void ANewDayOnTheNextStagesBriefingIsToldAndTheMapFetchesItWhenItOpens() =>
        Journey.Play(
            new JourneyOptions { Seed = 2 },
            game =>
            {
                // The top menu has no title for a result, and says so.
                game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
                game.ReachEpisodes(api => api.ClearStages(1));
                game.Launch("Stage_1");
                WinTheStage(game);
                PassTheResultPopups(game);
                game.Tap("Next_Btn");
                game.WaitFor("FrmEpisodePopup");
                game.Settle();
                Assert.Null(Client.Windows.Bound<zelGUILogic_EpisodeMain>());
                Client.Windows.Shown<zelGUILogic_EpisodePopup>()!.m_CheckDt = ServerToday.Now.AddDays(-1);
                int fetched = game.Network.CountOf("/play/episode/nova");
                game.Tap("Ready_Btn");
                game.WaitFor("FrmPopup");
                game.Tap("FrmPopup/Okay_Btn");
                game.WaitFor("FrmEpisodeMain");
                game.Settle();
                Assert.False(game.IsShown("FrmEpisodePopup"));
                Assert.True(game.Network.CountOf("/play/episode/nova") > fetched);
            }
        );

    [Fact]
    public void ALostEndReplyIsAskedForAgainAndTheRewardsAreBookedOnce() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.AllowError("/play/episode/end");
            game.ReachEpisodes(api => api.ClearStages(1));
            game.Launch("Stage_1");
            long gold = Gold;
            game.Network.LoseReply("/play/episode/end");
            WinTheStage(game);
            game.WaitForText("could not be reached");
            game.TapText("Retry");
            game.WaitFor("FrmIngameResult");
            // A supernova key found on the way takes the player to the episode map instead.
            game.WaitUntil(() => game.CanTap("Retry_Btn") || game.IsShown("FrmSuperNovaTicketPopup"));
            Assert.Equal(2, game.Network.CountOf("/play/episode/end"));
            // The fresh sign-in at the end finds the server's gold equal to what the client booked, so once.
            Assert.True(Gold >= gold + zelGlobalData.ms_StageResult!.m_Gold);
        });

    [Fact]
    public void ARefusedStartSaysWhyAndSpendsNothing() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            int energy = Energy;
            game.Network.Answer("/play/episode/start", """{"result_code":52}""");
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForText("Clear the stages before this one first.");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Equal((energy, GameState.Single_Ready), (Energy, zelMainSystem.Instance.m_GameState));
            Assert.True(game.IsShown("FrmEpisodePopup"), "the briefing stays open for another try");
        });

    [Fact]
    public void WithTooLittleEnergyTheBriefingOffersTheShopInsteadOfAStart() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(DrainEnergy);
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForText("You need more energy for this sortie.");
            game.Screenshot("Episode/NotEnoughEnergy");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.Settle();
            Assert.Equal(0, game.Network.CountOf("/play/episode/start"));
        });

    /// <summary>
    /// A series that runs out of energy asks about the shop; declining it goes back to the briefing, which offers an
    /// energy package once.
    /// </summary>
    [Fact]
    public void ASeriesStoppedForWantOfEnergyOffersEnergyOnTheBriefing() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            ulong account = 0;
            game.ReachEpisodes(api =>
            {
                account = api.UserIndex;
                api.ClearStages(1);
            });
            StartAStageSeries(game, EpisodePlayRepeatType.Repeat, stopsOff: true);
            WinTheStage(game);
            game.WaitFor("FrmIngameResult");
            game.ChangePilot(
                account,
                pilot => pilot.Spend(UserAssetType.Battery, pilot.Balance(UserAssetType.Battery))
            );
            zelGlobalData.SpendUserAsset(UserAssetType.Battery, 0, Energy, true);
            for (int round = 0; round < 60 && !game.IsShown("FrmPopupYesNo"); round++)
            {
                if (game.IsShown("FrmLevelup"))
                    game.Tap("FrmLevelup/BGSprite");
                game.Wait(1);
            }
            game.WaitForText(Localized.Str(Text.NotEnoughEnergyQuestion));
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Screenshot("Episode/EnergyOfferOnTheBriefing");
            game.DeclineOffer("Monthly Rations");
            Assert.Equal(1, game.Network.CountOf("/play/episode/repeat/start"));
            Assert.True(game.CanTap("Ready_Btn"), "the briefing is there for another try");
            game.Screenshot("Episode/BriefingAfterEnergyRanOut");
        });

    [Fact]
    public void ClosingTheGameInMidBattleLeavesTheAccountSound()
    {
        int energy = 0;
        Journey.Play(
            game =>
            {
                game.ReachEpisodes();
                game.Launch("Stage_1");
                energy = Energy;
            },
            game =>
            {
                // The top menu has no title for a result, and says so.
                game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
                game.ReachEpisodes();
                Assert.Equal(energy, Energy);
                game.Launch("Stage_1");
                WinTheStage(game);
                game.WaitFor("FrmIngameResult");
            }
        );
    }

    [Fact]
    public void ASequentialSeriesGoesOnToTheNextStageAndStartsALostStageAgainByItself() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(api => api.ClearStages(1));
            StartAStageSeries(game, EpisodePlayRepeatType.Sequential, stopsOff: true);
            WinTheStage(game);
            game.WaitFor("FrmIngameResult");
            for (
                int round = 0;
                round < 60
                    && !(
                        zelGlobalData.ms_PlayStageIndex == 2
                        && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame
                    );
                round++
            )
            {
                if (game.IsShown("FrmLevelup"))
                    game.Tap("FrmLevelup/BGSprite");
                game.Wait(1);
            }
            game.WaitFor("Attack_Btn");
            Assert.Equal(2, zelGlobalData.ms_PlayStageIndex);

            int starts = game.Network.CountOf("/play/episode/start");
            int energy = Energy;
            FallInBattle(game);
            game.Screenshot("Episode/DefeatInSeries");
            game.WaitUntil(() => game.Network.CountOf("/play/episode/start") == starts + 1, 10);
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            Assert.Equal(
                (2, energy - zelGlobalData.ms_UseBattery, 0),
                (zelGlobalData.ms_PlayStageIndex, Energy, zelGlobalData.ms_ContinueGameCount)
            );
        });

    [Fact]
    public void ARepeatSeriesStartsALostStageAgainByItselfForTheAutomaticPlaysFee() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => api.ClearStages(1));
            StartAStageSeries(game, EpisodePlayRepeatType.Repeat, stopsOff: true);

            var (gold, energy) = (Gold, Energy);
            FallInBattle(game);
            game.WaitUntil(() => game.Network.CountOf("/play/episode/repeat/start") == 2, 10);
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            // The server charges the fee of the stage asked for; the holdings watch compares the rest at the end.
            Assert.Equal(
                (gold - zelTableStage.Instance.GetStageByIndex(1)!.m_Auto_gold, energy - zelGlobalData.ms_UseBattery),
                (Gold, Energy)
            );
            Assert.Equal((1, 1), (zelGlobalData.ms_PlayStageIndex, zelGlobalData.ms_AutoReplayCount));
        });

    // The server refuses to end a repeated play only when it holds no such play: the game quits, without a word.
    [Fact]
    public void ARefusedDefeatReportInARepeatSeriesQuitsTheGame() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => api.ClearStages(1));
            StartAStageSeries(game, EpisodePlayRepeatType.Repeat, stopsOff: false);
            Assert.Equal(1, game.Network.CountOf("/play/episode/repeat/start"));
            game.Network.Answer("/play/episode/repeat/end", """{"result_code":1}""");
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            pilot.m_CurHP = 0;
            pilot.CheckDie(false, null, "");
            game.WaitForQuit();
            Assert.False(game.IsShown("FrmPopup") || game.IsShown("FrmIngameDie"));
        });

    [Fact]
    public void ARefusedClearInARepeatSeriesQuitsTheGame() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => api.ClearStages(1));
            StartAStageSeries(game, EpisodePlayRepeatType.Repeat, stopsOff: false);
            game.Network.Answer("/play/episode/repeat/end", """{"result_code":1}""");
            while (!World.Current.QuitRequested)
            {
                game.DefeatTheEnemies();
                game.Wait(1);
            }
            Assert.False(game.IsShown("FrmPopup"));
            Assert.Equal(GameState.Single_Ingame, zelMainSystem.Instance.m_GameState);
        });

    [Fact]
    public void AStartThatTheServerRefusesForAFullInventoryGetsTheGeneralErrorPopup() =>
        Journey.Play(game =>
        {
            // The briefing asks about room before it sends; a refusal of the start itself is only told.
            game.AllowError("PlayEpisodeStart recv Error: MAXIMUM_EQUIPMENT");
            game.ReachEpisodes();
            int energy = Energy;
            game.Network.Answer("/play/episode/start", """{"result_code":90103}""");
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForText(Localized.Str(Text.RequestFailed));
            Assert.Equal(Localized.Str(Text.Error), game.TextOf("FrmPopup/Title_Label"));
            Assert.False(game.IsShown("FrmPopupYesNo"), "no way to the equipment screen is offered");
            game.Screenshot("Episode/StartRefusedInventoryFull");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Equal((energy, GameState.Single_Ready), (Energy, zelMainSystem.Instance.m_GameState));
            Assert.True(game.IsShown("FrmEpisodePopup"), "the briefing stays open for another try");
        });

    [Fact]
    public void AnAlmostFullInventoryIsCaughtByTheBriefingWhichStillLetsThePilotLaunch() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => game.FillEquipment(api.UserIndex, freeSlots: 2));
            int energy = Energy;
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitFor("FrmPopupOKCancel");
            Assert.True(game.Reads(EquipmentRoom.AlmostFull(5)));
            Assert.Equal(0, game.Network.CountOf("/play/episode/start"));
            game.Screenshot("Episode/InventoryAlmostFull");

            // The other answer leads to the equipment screen to make room, and back leads to the briefing.
            game.Tap("FrmPopupOKCancel/Cancel_Btn");
            game.WaitForState(GameState.EquipMain);
            game.WaitFor("FrmEquipMain");
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            Assert.Equal((energy, 0), (Energy, game.Network.CountOf("/play/episode/start")));

            game.Tap("Ready_Btn");
            game.WaitFor("FrmPopupOKCancel");
            game.Tap("FrmPopupOKCancel/Okay_Btn");
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            Assert.Equal(energy - zelTableStage.Instance.GetStageByIndex(1)!.m_Coin, Energy);
        });

    [Fact]
    public void AFullInventoryIsCaughtByTheBriefingAndThenRefusedByTheServerWithNothingSpent() =>
        Journey.Play(game =>
        {
            game.AllowError("PlayEpisodeStart");
            game.ReachEpisodes(api => game.FillEquipment(api.UserIndex, freeSlots: 0));
            int energy = Energy;
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitFor("FrmPopupOKCancel");
            game.Tap("FrmPopupOKCancel/Okay_Btn");
            // The server's refusal of the start itself gets the general error popup.
            game.WaitForText(Localized.Str(Text.RequestFailed));
            Assert.Equal(1, game.Network.CountOf("/play/episode/start"));
            Assert.False(game.IsShown("FrmPopupYesNo"), "no second offer of the equipment screen");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Equal((energy, true), (Energy, game.IsShown("FrmEpisodePopup")));
            Assert.Equal(GameState.Single_Ready, zelMainSystem.Instance.m_GameState);
        });

    [Fact]
    public void AStageThatRunsLongLosesItsStarsToTheClockAndIsBookedWithOne() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes();
            game.Launch("Stage_1");
            var grades = zelTableStage.Instance.GetStageByIndex(1)!.m_Grade_time;

            // The pilot stands and takes it while the clock runs past both star times: her own fire is held and
            // her wounds are dressed, as a stand-in for a long and even fight.
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            pilot.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
            for (int round = 0; round < 150 && zelGlobalData.ms_StagePlayTimeSec <= grades[1]; round++)
            {
                pilot.m_CurHP = pilot.GetMaxHP();
                game.Wait(2);
                if (zelGlobalData.ms_StagePlayTimeSec > grades[0])
                    Assert.True(zelGlobalData.ms_StageStarCount < 3, "the third star goes at the first star time");
            }
            Assert.Equal(1, zelGlobalData.ms_StageStarCount);
            var (minutes, seconds) = zelGUILogic_Ingame.MinutesAndSeconds(zelGlobalData.ms_StagePlayTimeSec);
            Assert.Equal(($"{minutes:D2}", $"{seconds:D2}"), (game.TextOf("MinuteLabel"), game.TextOf("SecondLabel")));
            game.Screenshot("Episode/HudOneStar");

            WinTheStage(game);
            PassTheResultPopups(game);
            Assert.Equal(1, zelGlobalData.ms_StageStarCount);
            game.Tap("GotoEpisode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            Assert.Equal(1, zelGlobalData.GetEpisode(1)!.star);
        });
}
