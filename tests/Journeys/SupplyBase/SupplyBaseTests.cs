using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The supply base, from the lobby's banner: its strip, a digging buff, the drones, a run and a new month.</summary>
public class SupplyBaseTests
{
    private const int FirstSector = 20001;
    private const int Pip = 50003,
        Glint = 50102;

    /// <summary>The eighth episode stage opens the supply base.</summary>
    private const int OpeningStage = 8;

    private static zelGUILogic_SupplyBase Base => Client.Windows.Bound<zelGUILogic_SupplyBase>()!;

    /// <summary>Opens the supply base by the lobby's banner, once the banner has come round to it.</summary>
    internal static void OpenFromLobby(Game game)
    {
        game.WaitForGone("FrmItemGetAlarm");
        var lobby = Client.Windows.Bound<zelGUILogic_Lobby>()!;
        game.WaitUntil(() => lobby.m_BannerList[1].m_MoveType == (int)LobbyBannerMoveType.Supply, 15);
        game.Tap("CharacterDragArea");
        game.Settle();
        game.Tap("Banner02_Btn");
        game.WaitForState(GameState.Supply_Ready);
    }

    private static void WaitForTheStrip(Game game)
    {
        game.WaitUntil(() => !Base.IsSliding);
        game.Settle();
    }

    private static void Read(Game game)
    {
        game.WaitFor("FrmTutorial/BG_Black");
        game.Screenshot("SupplyBase/Lesson");
        while (game.IsShown("FrmTutorial/BG_Black"))
        {
            game.WaitUntil(() =>
                !game.IsShown("FrmTutorial/BG_Black") || Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch
            );
            if (game.IsShown("FrmTutorial/BG_Black"))
                game.Tap("FrmTutorial/BG_Black");
            game.Settle();
        }
        game.WaitFor("FrmRewardAlarmPopup/Background_Black");
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
        game.WaitUntil(() => zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Remains));
        game.Settle();
    }

    private static void Buy(Game game, string confirmation, string? buysLeft = null)
    {
        game.Tap("FrmSupplyBaseDigPopup/Item1");
        game.Tap("FrmSupplyBaseDigPopup/Get_Btn");
        game.WaitForText(confirmation);
        // The question says how long a buff lasts: until a sector is cleared, which spends them all.
        string question = game.TextOf("FrmPopupYesNo/Main_Label");
        Assert.Contains("Buffs last until you clear a sector.", question);
        // A priced step's question counts the buys left on a line of its own, in the words of the day's count that
        // the black market's new goods use too.
        if (buysLeft is not null)
            Assert.EndsWith("\n" + buysLeft, question);
        game.Screenshot("SupplyBase/DigQuestion");
        game.Tap("FrmPopupYesNo/Okay_Btn");
        game.WaitForGone("FrmPopupYesNo");
        game.WaitForGone("FrmGearScoreAlramPopup", 20);
        game.Settle();
    }

    private static int Minerals => zelGlobalData.ms_Userinfo.cash;

    private static int Energy => zelGlobalData.GetTicketByType(TicketType.Battery)?.amount ?? 0;

    /// <summary>
    /// In a sequential run each sector's result stands on screen, nothing over its way on, and counts down from 5 to 1
    /// before the next sector starts by itself: the result of every sector is seen, and its gold with it.
    /// </summary>
    [Fact]
    public void ASequentialRunShowsEachSectorsResultThroughItsCountdownBeforeTheNext() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(OpeningStage);
                // High enough that three sectors bring no level, whose page would end the run.
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        (pilot.Record.Level, pilot.Record.Exp) = (20, 0);
                        pilot.Add(UserAssetType.Battery, 40);
                    }
                );
            });
            zelMainSystem.SetGameState(GameState.Supply_Ready, aShowLoading: true);
            game.WaitForState(GameState.Supply_Ready);
            WaitForTheStrip(game);
            game.Tap("Sequential_Btn");
            game.WaitForText("The sequential run ends when your pilot falls");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmPopupYesNo");
            for (int sector = FirstSector; sector < FirstSector + 2; sector++)
            {
                game.ClearTheStage(GameState.Supply_Ingame);
                game.WaitForState(GameState.Single_IngameResult);
                Assert.Equal(sector, zelGlobalData.ms_PlayStageIndex);
                string gold = game.TextOf("FrmIngameResult/Gold_Label");
                float inView = 0;
                List<string> counts = [];
                while (zelMainSystem.Instance.m_GameState == GameState.Single_IngameResult)
                {
                    // The way on is the result's own: drawn, disabled while the result fills, never covered.
                    if (
                        Aim.At(game.Find("FrmIngameResult/Next_Btn"))
                        is { Point: not null }
                            or { Obstacle: "is disabled" }
                    )
                        inView += Game.FrameTime;
                    if (game.TextOf("FrmIngameResult/Next_Btn_Label") is var label && counts.LastOrDefault() != label)
                        counts.Add(label);
                    game.Wait(Game.FrameTime);
                }
                Assert.True(inView >= 6, $"Sector {sector - FirstSector + 1}'s result stood in view {inView:0.0} s");
                Assert.Equal(
                    [.. Enumerable.Range(1, 5).Reverse().Select(n => $"Next stage...{n}")],
                    counts.Where(text => text.StartsWith("Next stage", StringComparison.Ordinal))
                );
                Assert.NotEqual("0", gold);
                game.WaitForState(GameState.Supply_Ingame);
                Assert.Equal(sector + 1, zelGlobalData.ms_PlayStageIndex);
            }
        });

    [Fact]
    public void TheBannerLeadsToTheBaseWhereABuffADroneAndARunOpenTheNextSectorUntilTheMonthTurns() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // The start asked with last month's base is answered with the new month: a way on, which logs no error.
            ulong account = 0;
            game.ReachLobby(
                prepare: api =>
                {
                    account = api.UserIndex;
                    api.ClearStages(OpeningStage);
                    game.ChangePilot(
                        account,
                        pilot =>
                        {
                            pilot.Add(UserAssetType.Mineral, 100);
                            pilot.Add(UserAssetType.Battery, 40);
                            pilot.AddDrone(Pip);
                            pilot.AddDrone(Glint);
                        }
                    );
                },
                tutorialsLeft: group => group == TutorialGroupState.TU_Remains
            );
            OpenFromLobby(game);
            Read(game);
            WaitForTheStrip(game);
            Assert.Equal(
                (FirstSector, "Sector 1", "Sector 1"),
                (Base.SelectedSector, game.TextOf("Present_Position_Label"), game.TextOf("Return_Btn_Label"))
            );
            Assert.True(game.CanTap("Ready_Btn"));
            // The strip holds only the cells in view and a few to spare, however long the chain of sectors.
            int sectors = zelTableStage.Instance.GetStageListByType(StageType.Dungeon_Supply).Count;
            Assert.InRange(game.Find("FrmSupplyBase/Panel").Children.Length, 3, sectors - 1);
            game.Screenshot("SupplyBase/Main");
            // The strip's cells stand one cell width apart, where each slide stops.
            var cells = Scenes
                .FindAll<zelGUI_SectorListItem>()
                .Where(cell => cell.Node.ActiveInHierarchy)
                .Select(cell => cell.Node.Position.X)
                .Order()
                .ToList();
            Assert.Equal(SupplyStrip.m_CellWidth, cells[1] - cells[0], 0.01f);

            // The arrows step the strip; off the open sector nothing starts, and the quick link slides back.
            game.Tap("Forward_Act_Btn");
            WaitForTheStrip(game);
            Assert.Equal(FirstSector + 1, Base.SelectedSector);
            Assert.False(game.CanTap("Ready_Btn"));
            Assert.False(game.CanTap("Dig_Btn"));
            game.Tap("Return_Btn");
            WaitForTheStrip(game);
            Assert.Equal(FirstSector, Base.SelectedSector);

            // The day's first digging buff is free; the second costs the price of the common table's count 1.
            int gear = zelGlobalData.GetCenterGearScore(EquipmentPlayType.Episode, zelGlobalData.GearScoreType.All);
            int attack = zelGlobalData.GetStat()[0];
            int minerals = Minerals;
            game.Tap("Dig_Btn");
            game.WaitFor("FrmSupplyBaseDigPopup");
            game.Settle();
            Assert.True(game.IsShown("FrmSupplyBaseDigPopup/Free"));
            // The balance is the bare number of Minerals held.
            Assert.Equal(
                minerals.ToString(System.Globalization.CultureInfo.InvariantCulture),
                game.TextOf("FrmSupplyBaseDigPopup/EtherNum_Label")
            );
            game.Screenshot("SupplyBase/Dig");
            Buy(game, "Take today's free step?");
            Assert.Equal(minerals, Minerals);
            int price = zelTableCommon.Instance.GetRemainsShopPriceByCount(1);
            Assert.Equal(12, price);
            Buy(
                game,
                $"Buy one step for {price} Minerals?",
                $"{zelTableCommon.Instance.m_RemainsShopPrice.Count - 1} left today."
            );
            Assert.Equal(minerals - price, Minerals);
            Assert.Equal("Attack + 10%", game.TextOf("FrmSupplyBaseDigPopup/Item1_BUFF_Label"));
            game.Tap("FrmSupplyBaseDigPopup/Close_Btn");
            game.Settle();
            // Two steps of 5% attack, weighed 4 to the point: attack x 0.1 x 4.
            Assert.Equal($"{gear + (int)(attack * 0.1f * 4):n0}", game.TextOf("UesrGearScore_Label"));
            // The power with buffs in force is drawn red; once a win has spent them, in gold again.
            Assert.Equal(Color.FromBytes(221, 55, 38), game.Find<Label>("UesrGearScore_Label").Color);
            Assert.Equal("+ 10%", game.TextOf("ATK_Number"));

            game.Tap("Detail_Btn");
            game.WaitFor("FrmSupplyBaseMapPopup");
            Assert.Equal(
                ("100", "200", "300"),
                (game.TextOf("Item01_Count"), game.TextOf("Item02_Count"), game.TextOf("Item03_Count"))
            );
            game.Screenshot("SupplyBase/Map");
            game.Tap("FrmSupplyBaseMapPopup/Close_Btn");

            // A drone placed through the formation popup shows in the base.
            game.Tap("Change_Btn");
            game.WaitFor("FrmSupplyBaseFormationDronePopup");
            game.Settle();
            var pip = Scenes
                .FindAll<zelGUI_DroneSlot>()
                .First(row =>
                    row.m_DroneID == Pip
                    && row.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.SupplyReadyFormationList
                );
            game.Tap(pip.Node);
            game.Tap("FrmSupplyBaseFormationDronePopup/Okay_Btn");
            game.WaitForText("A drone slot is empty");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmSupplyBaseFormationDronePopup");
            game.Settle();
            Assert.True(game.IsShown("Drone1"));

            // A sequential start asks first; no goes nowhere.
            game.Tap("Sequential_Btn");
            game.WaitForText("The sequential run ends when your pilot falls");
            // The warning breaks after its first clause.
            Assert.Equal(
                "The sequential run ends when your pilot falls\nor any other popup appears.",
                game.TextOf("FrmPopupYesNo/Main_Label")
            );
            game.Screenshot("SupplyBase/SequentialWarning");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");

            // Glint is left unplaced, so the start asks whether to place it; the player goes in as she is.
            int energy = Energy;
            game.Tap("Ready_Btn");
            game.WaitFor("FrmPopupOKCancel");
            game.Screenshot("SupplyBase/DronesLeft");
            game.Tap("FrmPopupOKCancel/Okay_Btn");
            game.ClearTheStage(GameState.Supply_Ingame);
            Assert.Equal(energy - 8, Energy);
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitUntil(() => game.CanTap("Next_Btn"), 60);
            game.Tap("Next_Btn");
            game.WaitForState(GameState.Supply_Ready);
            WaitForTheStrip(game);
            Assert.Equal(FirstSector + 1, Base.SelectedSector);
            Assert.Equal(("0", "0"), (game.TextOf("ATK_Number"), game.TextOf("DEF_Number")));
            Assert.Equal(Color.FromBytes(218, 173, 66), game.Find<Label>("UesrGearScore_Label").Color);
            Assert.True(game.CanTap("Ready_Btn"));
            game.Screenshot("SupplyBase/NextSector");

            // Too little energy leads to the energy shop's question.
            game.ChangePilot(
                account,
                pilot => pilot.Spend(UserAssetType.Battery, pilot.Balance(UserAssetType.Battery))
            );
            zelGlobalData.SpendUserAsset(UserAssetType.Battery, 0, Energy, true);
            game.Tap("Ready_Btn");
            game.WaitForText("You need more energy for this sortie");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            // Declining the way to the shop, the player is offered energy instead.
            game.DeclineOffer("Monthly Rations");
            // Above the cap, so that neither side recharges over the month skipped below.
            game.ChangePilot(
                account,
                pilot => pilot.Add(UserAssetType.Battery, 80 - pilot.Balance(UserAssetType.Battery))
            );
            zelGlobalData.AddUserAsset(UserAssetType.Battery, 0, 80 - Energy, true);
            game.Settle();

            // Into the next month: the start answers with the new month, whose prize is zone 1's, and the strip
            // starts again at sector 1.
            var now = Time.Now;
            game.SkipTime(new DateTime(now.Year, now.Month, 1).AddMonths(1).AddHours(10) - now);
            minerals = Minerals;
            game.Tap("Ready_Btn");
            game.WaitFor("FrmPopupOKCancel");
            game.Tap("FrmPopupOKCancel/Okay_Btn");
            game.WaitFor("FrmSupplyBaseRewardPopup");
            game.Settle();
            Assert.Equal("Start at Sector 1", game.TextOf("Prize_Label"));
            Assert.Equal(minerals + 100, Minerals);
            game.Screenshot("SupplyBase/MonthlyPrize");
            game.Tap("FrmSupplyBaseRewardPopup/Close_Btn");
            WaitForTheStrip(game);
            Assert.Equal(FirstSector, Base.SelectedSector);
            Assert.Null(zelGlobalData.ms_SupplyMonthlyReward);
        });
}
