namespace Ironlark.Journeys;

public class EpisodeBriefingTests
{
    [Fact]
    public void ABetAndTwoBoostersAreSpentOnAWonStage() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            game.Tap("Stage_2");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            int energy = zelGlobalData.GetTicketByType(TicketType.Battery)!.amount;
            game.Tap("Betting_Btn");
            Assert.Equal(("X1", "-12"), (game.TextOf("Betting_Multiple"), game.TextOf("FrmEpisodePopup/Energy_Label")));
            game.Tap("Booster_01");
            game.Tap("Booster_02");
            Assert.True(game.IsShown("Booster_01_Check") && game.IsShown("Booster_02_Check"));
            game.Screenshot("Episode/BetAndBoosters");
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            Assert.Equal(energy - 12, zelGlobalData.GetTicketByType(TicketType.Battery)!.amount);
            Assert.Equal(
                (4, 4, 5),
                (
                    zelGlobalData.GetRealMaterialCount((int)BoosterType.Exp),
                    zelGlobalData.GetRealMaterialCount((int)BoosterType.COIN),
                    zelGlobalData.GetRealMaterialCount((int)BoosterType.ITEM)
                )
            );
            while (zelMainSystem.Instance.m_GameState == GameState.Single_Ingame)
            {
                game.DefeatTheEnemies();
                game.Wait(1);
            }
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            game.WaitUntil(() => game.IsShown("RewardExp_Add") || game.Reads("+"));
        });

    /// <summary>
    /// A bet raised past its highest asks whether to take it back, and the answer that does is worded as the result's
    /// way on is: one text for both.
    /// </summary>
    [Fact]
    public void ABetPastItsHighestIsTakenBackByTheResultsWordForGoingOn() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            game.Tap("Stage_2");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            for (int taps = 0; taps < 7 && !game.IsShown("FrmPopupOKCancel"); taps++)
            {
                game.Tap("Betting_Btn");
                game.Settle();
            }
            game.WaitFor("FrmPopupOKCancel");
            Assert.Equal("Continue", game.TextOf("FrmPopupOKCancel/Okay_Label"));
            game.Tap("FrmPopupOKCancel/Okay_Btn");
            game.WaitForGone("FrmPopupOKCancel");
            Assert.Equal(0, zelGlobalData.ms_NovaBetting);
        });

    [Fact]
    public void TheSupernovaDropIsMarkedAsOneAndAPlainClearDoesNotPayIt() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(prepare: api => api.ClearStages(1));
            game.Tap("Stage_2");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            // The gold-framed row is the drop of a play that turns supernova, and says so; the clear's own rows do not.
            var marked = game.FindAll("FrmEpisodePopup/Betting_ItemLine_Gold_B")
                .Where(n => n.ActiveInHierarchy)
                .ToList();
            var frame = Assert.Single(marked);
            Assert.Equal("Supernova", frame.GetInChildren<Label>()!.Text);
            Assert.True(frame.GetInParent<zelGUI_MaterialItem>()!.m_CustomID < 0, "the betting drop row");
            game.Screenshot("Episode/SupernovaDropMarked");
            // A first play of the day has no supernova chance at no bet: the clear pays its gold and drops alone.
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            while (zelMainSystem.Instance.m_GameState == GameState.Single_Ingame)
            {
                game.DefeatTheEnemies();
                game.Wait(1);
            }
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            Assert.DoesNotContain(
                zelGlobalData.ms_IngameResultDrop,
                drop => drop.m_EpisodeDropType == EpisodeDropType.Nova
            );
            Assert.Equal(
                zelTableStage.Instance.GetStageByIndex(2)!.m_Reward_gold,
                zelGlobalData.ms_StageResult!.m_Gold
            );
        });

    [Fact]
    public void AGachaTicketAmongTheRewardsIsDescribedByItsGacha() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            // The first stage's supernova drop is made a ticket of the officer's vault.
            var nova = zelTableStageNovaReward.Instance.GetStageNovaRewardByGroupAndStageIdx(
                zelGlobalData.ms_NovaGroup,
                1
            )!;
            var drop = zelTableStageReward.Instance.GetStageRewardByID(nova.m_Betting_0)!;
            (drop.reward_type, drop.reward_id) = (UserAssetType.GachaTicket, 101);
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            var popup = Client.Windows.Get<zelGUILogic_EpisodePopup>()!;
            var slot = game.Find("FrmEpisodePopup").GetInChildren<ItemSlot>()!;
            popup.SetRewardInfo(UserAssetType.GachaTicket, 101, slot);
            game.Settle();
            Assert.Equal("Officer's Vault", game.TextOf("ItemName_Label"));
            Assert.True(game.IsShown("ItemInfo"));
            // The box stands over the row that holds the ticket, whichever slot asked.
            var holder = game.Find("BonusItem_Grid")
                .Children.ToArray()
                .First(row => row.Get<zelGUI_MaterialItem>() is { m_MaterialID: 101 });
            Assert.Equal(holder.Position, game.Find("FrmEpisodePopup/ItemInfo").Position);

            popup.OnClick_RewardCol();
            zelTableShopPaid.Instance.m_ShopPaid.RemoveAll(row => row.m_Shop_id == 101);
            game.AllowError("ShopPaidID is None: 101");
            popup.SetRewardInfo(UserAssetType.GachaTicket, 101, slot);
            game.Settle();
            Assert.Contains(game.LogLines, line => line.Contains("ShopPaidID is None: 101"));
            Assert.False(game.IsShown("ItemInfo"));
        });

    /// <summary>A refused repeat ends the series, so that the next press of the launch button starts a single play.</summary>
    [Fact]
    public void ARefusedRepeatLeavesTheNextLaunchASinglePlay() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(1));
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            var popup = Client.Windows.Get<zelGUILogic_EpisodePopup>()!;
            var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
            long gold = pilot.gold;
            zelGlobalData.ms_AutoReplay = EpisodePlayRepeatType.Repeat;
            game.Network.Answer("/play/episode/repeat/start", """{"result_code":54}""");
            popup.GameStart();
            game.WaitFor("FrmPopup");
            Assert.Equal((EpisodePlayRepeatType.None, gold), (zelGlobalData.ms_AutoReplay, (long)pilot.gold));
        });

    [Fact]
    public void TheDroneFormationWithNoDronesSavesNothing() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Tap("Stage_1");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Change_Btn");
            game.WaitFor("FrmEpisodeFormationDronePopup");
            game.Settle();
            game.Screenshot("Episode/Formation");
            game.Tap("FrmEpisodeFormationDronePopup/Okay_Btn");
            game.WaitForGone("FrmEpisodeFormationDronePopup");
            Assert.True(game.IsShown("FrmEpisodePopup"));
        });

    [Fact]
    public void AFullInventoryIsToldBeforeTheRoomThatTheItemBoosterWants() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            game.Tap("Stage_2");
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            game.Tap("Booster_03");
            var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
            int slots = pilot.slot;
            // Room for two more: short of the five that any start wants, and of the eight of the item booster.
            pilot.slot = zelGlobalData.ms_EquipmentList.Count + 2;
            game.Tap("Ready_Btn");
            game.WaitFor("FrmPopupOKCancel");
            Assert.True(game.Reads(EquipmentRoom.AlmostFull(5)));
            pilot.slot = slots;
        });
}
