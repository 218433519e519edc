using Ironlark.Server;

namespace Ironlark.Journeys;

public class CrateTests
{
    private const int Vault = 101,
        VaultOfEleven = 102,
        SupplyCrate = 201,
        FreeSupplyCrate = 203;

    private static void OpenEquipmentTab(Game game)
    {
        game.Tap("Shop_Btn");
        game.WaitForState(GameState.Shop);
        game.WaitFor("FrmShop/Tab04_Btn");
        game.Settle();
        game.Tap("Tab04_Btn");
        game.Settle();
    }

    private static void Confirm(Game game)
    {
        game.WaitFor("FrmPopupYesNo");
        game.Tap("FrmPopupYesNo/Okay_Btn");
    }

    /// <summary>
    /// The vault opens one card under its cover, which the player turns; the vault of eleven lays out eleven, the
    /// bonus last, and opens them all; it is bought again from the reveal. The showcase counts down the while.
    /// </summary>
    [Fact]
    public void VaultsAreOpenedCardByCardAndBoughtAgain() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(api.UserIndex, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 5_000)
            );
            OpenEquipmentTab(game);
            Assert.Equal("A rare piece in 9 more", game.TextOf($"FrmShop/{Vault}/TarnRemainCount"));
            game.Screenshot("Shop/Shop-Equipment");
            int items = zelGlobalData.ms_EquipmentList.Count;

            game.Tap($"FrmShop/{Vault}/Buy_Btn");
            Confirm(game);
            game.WaitFor("FrmRandomBox/1Item_3D");
            game.Wait(3);
            game.Screenshot("Shop/RandomBox-Opening");
            game.Wait(7);
            game.WaitFor("Ani_1Item/Item_1");
            game.Settle();
            game.Screenshot("Shop/RandomBox-Covered");
            game.Tap("Ani_1Item/Item_1");
            game.WaitFor("FrmRandomBox/Okay_Btn");
            game.Settle();
            game.Screenshot("Shop/RandomBox-One");
            Assert.True(game.IsShown("Re_Btn"), "the vault may be bought again");
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");
            game.Settle();
            Assert.Equal(items + 1, zelGlobalData.ms_EquipmentList.Count);
            Assert.Equal(4_850, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal("A rare piece in 8 more", game.TextOf($"FrmShop/{Vault}/TarnRemainCount"));

            game.Tap($"FrmShop/{VaultOfEleven}/Buy_Btn");
            Confirm(game);
            game.WaitFor("FrmRandomBox/10Item_Skip_Btn");
            game.Tap("10Item_Skip_Btn");
            game.WaitFor("AllHatchBtn");
            // The cards of equipment lie on the table as soon as they are dealt, under their covers.
            Assert.Equal(11, game.FindAll("Ani_10Item/Item_Icon").Count);
            game.Wait(2);
            game.Settle();
            var box = Ironlark.Client.Windows.Bound<zelGUILogic_RandomBox>()!;
            Assert.Equal(11, box.m_ItemInfoList.Count);
            Assert.True(box.m_ItemInfoList[^1].m_Bonus, "the bonus card comes last");
            Assert.Equal(
                11,
                game.FindAll("Ani_10Item/BG1_Silver").Count
                    + game.FindAll("Ani_10Item/BG1_Gold").Count
                    + game.FindAll("Ani_10Item/BG1_Red").Count
            );
            game.Screenshot("Shop/RandomBox-Eleven");
            game.Tap("AllHatchBtn");
            game.WaitFor("FrmRandomBox/Re_Btn");
            game.Settle();
            game.Screenshot("Shop/RandomBox-ElevenOpen");
            Assert.Equal(items + 12, zelGlobalData.ms_EquipmentList.Count);
            Assert.Equal(3_350, zelGlobalData.ms_Userinfo.cash);

            game.Tap("FrmRandomBox/Re_Btn");
            Confirm(game);
            game.WaitFor("FrmRandomBox/10Item_Skip_Btn");
            game.Tap("10Item_Skip_Btn");
            game.WaitFor("AllHatchBtn");
            game.Tap("AllHatchBtn");
            game.WaitFor("FrmRandomBox/Okay_Btn");
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");
            game.Settle();
            Assert.Equal(items + 23, zelGlobalData.ms_EquipmentList.Count);
            Assert.Equal(1_850, zelGlobalData.ms_Userinfo.cash);
        });

    /// <summary>
    /// The vault of eleven completes a mission, whose notice passes by in a corner as the reveal closes; the top
    /// menu's back button, pressed as soon as she sees it, takes her back to the lobby at once.
    /// </summary>
    [Fact]
    public void BackLeavesTheShopWhileAMissionNoticePassesBy() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(api.UserIndex, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 5_000)
            );
            OpenEquipmentTab(game);
            game.Tap($"FrmShop/{VaultOfEleven}/Buy_Btn");
            Confirm(game);
            game.WaitFor("FrmRandomBox/10Item_Skip_Btn");
            game.Tap("10Item_Skip_Btn");
            game.WaitFor("AllHatchBtn");
            game.Tap("AllHatchBtn");
            var ok = game.PressAsPlayer("FrmRandomBox/Okay_Btn");
            Assert.True(ok.Answered, ok.ToString());
            game.WaitFor("FrmMissionComplete/Main_Label");
            var back = game.PressAsPlayer("FrmTopMenu/Back_Btn");
            Assert.True(back.Answered, back.ToString());
            game.WaitForState(GameState.Lobby, 2);
        });

    /// <summary>
    /// The supply crate is free five times a day, five minutes apart: claimed, it counts down, and after five
    /// minutes it is free again.
    /// </summary>
    [Fact]
    public void TheFreeSupplyCrateWaitsFiveMinutesBetweenClaims() =>
        Journey.Play(game =>
        {
            // The free draws count from the first clear of the stage that opens the shop, 1-4.
            game.ReachLobby(prepare: api => api.ClearStages(4));
            OpenEquipmentTab(game);
            Assert.True(game.IsShown($"FrmShop/{SupplyCrate}/Free_Btn"), "the first free draw is waiting");
            game.Tap($"FrmShop/{SupplyCrate}/Free_Btn");
            game.WaitFor("FrmRandomBox/1Item_Skip_Btn");
            // The opening's box is every crate's and draw's alike, so it shows no offer's own picture: the supply
            // crate opened as the officer's vault.
            var offers = zelTableShopPaid.Instance.m_ShopPaid.Select(row => $"ShopIcon_{row.m_Main_icon}");
            Assert.DoesNotContain(game.Find<Picture>("FrmRandomBox/1Item_3D").Texture?.Name, offers);
            game.Screenshot("Shop/RandomBox-FreeOpening");
            game.Tap("1Item_Skip_Btn");
            game.WaitFor("Ani_1Item/Item_1");
            game.Settle();
            game.Tap("Ani_1Item/Item_1");
            game.WaitFor("FrmRandomBox/Okay_Btn");
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");
            game.Settle();
            Assert.False(game.IsShown($"FrmShop/{SupplyCrate}/Free_Btn"));
            Assert.Equal(1, zelGlobalData.GetShopFreeDataByShopID(FreeSupplyCrate)!.shop_count);
            Assert.StartsWith("Free in ", game.TextOf($"FrmShop/{SupplyCrate}/Message_label"));
            game.Screenshot("Shop/Shop-FreeCountdown");

            game.SkipTime(TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(2));
            game.Settle();
            Assert.True(game.IsShown($"FrmShop/{SupplyCrate}/Free_Btn"), "five minutes on, it is free again");
            game.Tap($"FrmShop/{SupplyCrate}/Free_Btn");
            game.WaitFor("FrmRandomBox/1Item_Skip_Btn");
            game.Tap("1Item_Skip_Btn");
            game.WaitFor("Ani_1Item/Item_1");
            game.Settle();
            game.Tap("Ani_1Item/Item_1");
            game.WaitFor("FrmRandomBox/Okay_Btn");
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");
            game.Settle();
            Assert.Equal(2, zelGlobalData.GetShopFreeDataByShopID(FreeSupplyCrate)!.shop_count);
        });

    /// <summary>
    /// The vault's free draw is one every three days. Its card shows the showcase's count and the free draw's line
    /// apart, offered and waiting alike, and the draw opens on the sealed box that stands for any of them. The free
    /// draw is no purchase of the vault, so the count stays where the server keeps it; the vault bought again from the
    /// draw's reveal counts one down on the card behind it.
    /// </summary>
    [Fact]
    public void TheVaultsFreeDrawKeepsItsLineApartFromTheShowcasesCountAndOpensOnTheSealedBox() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(4));
            OpenEquipmentTab(game);
            void LinesApart()
            {
                var card = game.Find($"FrmShop/{Vault}");
                var count = game.Find($"FrmShop/{Vault}/TarnRemainCount");
                var line = game.Find($"FrmShop/{Vault}/Message_Box");
                Assert.True(count.ActiveInHierarchy && line.ActiveInHierarchy, "both lines are shown");
                Assert.False(count.WidgetBounds(card).Overlaps(line.WidgetBounds(card)), "the two lines lie apart");
            }
            string Count() => game.TextOf($"FrmShop/{Vault}/TarnRemainCount");
            Assert.True(game.IsShown($"FrmShop/{Vault}/Free_Btn"), "the vault's free draw is waiting");
            LinesApart();
            Assert.Equal("A rare piece in 9 more", Count());
            game.Tap($"FrmShop/{Vault}/Free_Btn");
            game.WaitFor("FrmRandomBox/1Item_Skip_Btn");
            Assert.Equal("RandomBox_Sealed", game.Find<Picture>("FrmRandomBox/1Item_3D").Texture?.Name);
            game.Wait(2);
            game.Screenshot("Shop/RandomBox-VaultFreeOpening");
            game.Tap("1Item_Skip_Btn");
            game.WaitFor("Ani_1Item/Item_1");
            game.Settle();
            game.Tap("Ani_1Item/Item_1");
            game.WaitFor("FrmRandomBox/Re_Btn");
            game.Settle();
            Assert.Equal("A rare piece in 9 more", Count());

            game.Tap("FrmRandomBox/Re_Btn");
            Confirm(game);
            game.WaitFor("Ani_1Item/Item_1");
            game.Settle();
            Assert.Equal("A rare piece in 8 more", Count());
            game.Tap("Ani_1Item/Item_1");
            game.WaitFor("FrmRandomBox/Okay_Btn");
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");
            game.Settle();
            Assert.False(game.IsShown($"FrmShop/{Vault}/Free_Btn"));
            Assert.StartsWith("Free again in ", game.TextOf($"FrmShop/{Vault}/Message_label"));
            Assert.Equal("A rare piece in 8 more", Count());
            LinesApart();
            game.Screenshot("Shop/Shop-VaultFreeCountdown");
            game.Tap($"FrmShop/{Vault}/Buy_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Settle();
            Assert.Equal("A rare piece in 8 more", Count());
            game.Screenshot("Shop/Shop-VaultQuestion");
            game.Tap("FrmPopupYesNo/Close_Btn");
        });

    /// <summary>
    /// The ninth purchase of a round leaves the vault's card saying the next is rare, with no word on the reveal; the
    /// tenth, bought again from that reveal, brings the rare piece, and the reveal says that this is it while the card
    /// behind starts the round again.
    /// </summary>
    [Fact]
    public void TheVaultsRevealSaysSoWhenItBringsTheRarePiece() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Account.Record.Currencies[UserAssetType.Mineral] = 5_000;
                        pilot.Account.Get<Purchases>().Counts[Vault] = 8;
                    }
                )
            );
            OpenEquipmentTab(game);
            string Count() => game.TextOf($"FrmShop/{Vault}/TarnRemainCount");
            void Reveal()
            {
                Confirm(game);
                game.WaitFor("Ani_1Item/Item_1");
                game.Settle();
                game.Tap("Ani_1Item/Item_1");
                game.WaitFor("FrmRandomBox/Okay_Btn");
                game.Settle();
            }
            Assert.Equal("A rare piece in 1 more", Count());

            game.Tap($"FrmShop/{Vault}/Buy_Btn");
            Reveal();
            Assert.False(game.IsShown("FrmRandomBox/ShowTarnAlarm"), "the ninth piece is no rare one");
            Assert.Equal("The next one is rare", Count());

            game.Tap("FrmRandomBox/Re_Btn");
            Reveal();
            Assert.True(game.IsShown("FrmRandomBox/ShowTarnAlarm"), "the tenth piece is the rare one");
            Assert.Equal("This is the vault's rare piece", game.TextOf("FrmRandomBox/ShowTarnAlarm"));
            Assert.Equal("A rare piece in 9 more", Count());
            game.Screenshot("Shop/RandomBox-RarePiece");
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");
        });

    /// <summary>A card whose drone or piece the tables lack is reported to the developers, while their log is on.</summary>
    [Fact]
    public void ACardThatTheTablesLackIsReportedToTheDevelopers() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            zelGlobalData.ms_WriteLog = true;
            var drone = new zelGUILogic_RandomBox.ItemInfo
            {
                m_UserAssetType = UserAssetType.Drone,
                m_ID = 999999,
                m_Amount = 1,
            };
            zelMainSystem.Instance.ShowRandomBox(zelGUILogic_RandomBox.ShowType.Drone_1, [drone], null).Run();
            game.WaitFor("FrmRandomBox/1Item_Skip_Btn");
            Assert.Contains("DroneID is None! : 999999", game.LogLines);

            var piece = new zelGUILogic_RandomBox.ItemInfo
            {
                m_UserAssetType = UserAssetType.Equipment,
                m_ID = 888888,
                m_Amount = 1,
            };
            Ironlark
                .Client.Windows.Get<zelGUILogic_RandomBox>()!
                .DoShowRetry(zelGUILogic_RandomBox.ShowType.Equip_1, [piece], null);
            game.Settle();
            Assert.Contains("Equip is None! : 888888", game.LogLines);

            // A material the tables lack is noted for the developers; a price in a currency that has no sprite is a
            // kind the crate does not know, an error written always.
            game.AllowError("UserAssetType is Not Setting! : " + UserAssetType.Battery);
            var material = new zelGUILogic_RandomBox.ItemInfo
            {
                m_UserAssetType = UserAssetType.Material,
                m_ID = 777777,
                m_Amount = 1,
            };
            var offer = new zelTableShopPaid.ShopPaid { m_Shop_id = 1, m_Price_type = UserAssetType.Battery };
            Ironlark
                .Client.Windows.Get<zelGUILogic_RandomBox>()!
                .DoShowRetry(zelGUILogic_RandomBox.ShowType.Material_1, [material], offer);
            game.Settle();
            Assert.Contains("MaterialID is None: 777777", game.LogLines);
            Assert.Contains("UserAssetType is Not Setting! : " + UserAssetType.Battery, game.ErrorLines);
        });

    /// <summary>
    /// A draw of fewer cards than the table has places lays out only its own: a place left over would show a card of
    /// an earlier draw, which the player does not get, and would have to be turned before the draw could be closed.
    /// </summary>
    [Fact]
    public void ADrawOfFewerCardsThanPlacesLaysOutOnlyItsOwn() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            var materials = zelTableItemMaterial.Instance.m_ItemMaterial;
            List<zelGUILogic_RandomBox.ItemInfo> Draw(int count) =>
                [
                    .. materials
                        .Take(count)
                        .Select(row => new zelGUILogic_RandomBox.ItemInfo
                        {
                            m_UserAssetType = UserAssetType.Material,
                            m_ID = row.m_Id,
                            m_Amount = 1,
                        }),
                ];
            zelMainSystem.Instance.ShowRandomBox(zelGUILogic_RandomBox.ShowType.Material_10, Draw(3), null).Run();
            game.WaitFor("FrmRandomBox/10Item_Skip_Btn");
            game.Tap("10Item_Skip_Btn");
            game.Wait(2.5f);
            game.Settle();
            Assert.Equal(
                [true, true, true, false, false],
                Enumerable.Range(1, 5).Select(n => game.IsShown($"Ani_10Item/Item_{n}"))
            );
            foreach (int n in (int[])[1, 2, 3])
                game.Tap($"Ani_10Item/Item_{n}");
            game.WaitFor("FrmRandomBox/Okay_Btn");
            Assert.False(game.IsShown("AllHatchBtn"));
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");

            // A single material offers OK while the crate still opens; closing then brings the windows beneath back
            // at once, not when the opening would have ended.
            zelMainSystem.Instance.ShowRandomBox(zelGUILogic_RandomBox.ShowType.Material_1, Draw(1), null).Run();
            game.WaitFor("FrmRandomBox/Okay_Btn");
            Assert.False(game.IsShown("FrmLobby"));
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");
            game.Settle();
            Assert.True(game.IsShown("FrmLobby"));
        });

    /// <summary>
    /// While a sale of 15 % runs, the vault of eleven costs 1,275 Minerals instead of 1,500, which the server charges
    /// as well, in the shop and when it is bought again from its reveal; short of Minerals, the player is offered the
    /// Mineral tab.
    /// </summary>
    [Fact]
    public void ASaleLowersThePriceAndAShortBalanceLeadsToTheMineralTab() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        // Enough for the sale price twice, not for the full one the second time: the sale price
                        // is what is checked, in the shop and in the reveal.
                        pilot.Account.Record.Currencies[UserAssetType.Mineral] = 2_600;
                        var now = pilot.Now;
                        pilot
                            .Transaction.Documents.Get<ShopSalePlan>()
                            .Sales.Add(new Sale(VaultOfEleven, 15, now.AddHours(-1), now.AddDays(1)));
                    }
                )
            );
            OpenEquipmentTab(game);
            Assert.Equal("1,275", game.TextOf($"FrmShop/{VaultOfEleven}/BuySaleReal_Label"));
            Assert.Equal("1,500", game.TextOf($"FrmShop/{VaultOfEleven}/BuySale_Label"));
            game.Screenshot("Shop/Shop-Sale");
            game.Tap($"FrmShop/{VaultOfEleven}/Buy_Btn");
            Confirm(game);
            game.WaitFor("FrmRandomBox/10Item_Skip_Btn");
            game.Tap("10Item_Skip_Btn");
            game.WaitFor("AllHatchBtn");
            game.Tap("AllHatchBtn");
            game.WaitFor("FrmRandomBox/Re_Btn");
            game.Settle();
            Assert.Equal(1_325, zelGlobalData.ms_Userinfo.cash);
            game.Tap("FrmRandomBox/Re_Btn");
            game.WaitFor("FrmPopupYesNo");
            Assert.StartsWith("Buy ", game.TextOf("FrmPopupYesNo/Main_Label"));
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRandomBox/10Item_Skip_Btn");
            game.Tap("10Item_Skip_Btn");
            game.WaitFor("AllHatchBtn");
            game.Tap("AllHatchBtn");
            game.WaitFor("FrmRandomBox/Okay_Btn");
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");
            game.Settle();
            Assert.Equal(50, zelGlobalData.ms_Userinfo.cash);

            game.Tap($"FrmShop/{Vault}/Buy_Btn");
            game.WaitForText(Localized.Str(Text.NotEnoughMineralsQuestion));
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.Settle();
            Assert.True(game.IsShown("Tab02_Active"), "the Mineral tab is shown");
            Assert.Equal("50 Minerals", game.TextOf("FrmShop/2001/Item_Tiltle_Label"));
        });

    /// <summary>
    /// A player holding the sale price of the vault of eleven but not its table price buys it in the shop, paying
    /// what the server charges.
    /// </summary>
    [Fact]
    public void TheShopHoldsTheBalanceAgainstTheSalePrice() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Account.Record.Currencies[UserAssetType.Mineral] = 1_300;
                        var now = pilot.Now;
                        pilot
                            .Transaction.Documents.Get<ShopSalePlan>()
                            .Sales.Add(new Sale(VaultOfEleven, 15, now.AddHours(-1), now.AddDays(1)));
                    }
                )
            );
            OpenEquipmentTab(game);
            game.Tap($"FrmShop/{VaultOfEleven}/Buy_Btn");
            game.WaitFor("FrmPopupYesNo");
            Assert.StartsWith("Buy ", game.TextOf("FrmPopupYesNo/Main_Label"));
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRandomBox/10Item_Skip_Btn");
            game.Settle();
            Assert.Equal(25, zelGlobalData.ms_Userinfo.cash);
        });

    /// <summary>
    /// A sale that ends while the vault of eleven is being revealed is not taken for buying it again: the reveal
    /// offers it at its table price, which the client books as the server charges it.
    /// </summary>
    [Fact]
    public void ASaleThatEndsDuringTheRevealIsNotOfferedAgain() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Account.Record.Currencies[UserAssetType.Mineral] = 3_000;
                        var now = pilot.Now;
                        pilot
                            .Transaction.Documents.Get<ShopSalePlan>()
                            .Sales.Add(new Sale(VaultOfEleven, 15, now.AddHours(-1), now.AddHours(1)));
                    }
                )
            );
            OpenEquipmentTab(game);
            game.Tap($"FrmShop/{VaultOfEleven}/Buy_Btn");
            Confirm(game);
            game.WaitFor("FrmRandomBox/10Item_Skip_Btn");
            game.SkipTime(TimeSpan.FromHours(2));
            game.Tap("10Item_Skip_Btn");
            game.WaitFor("AllHatchBtn");
            game.Tap("AllHatchBtn");
            game.WaitFor("FrmRandomBox/Re_Btn");
            game.Settle();
            Assert.Equal(3_000 - 1_275, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal("1,500", game.TextOf("FrmRandomBox/ReData_Label"));

            game.Tap("FrmRandomBox/Re_Btn");
            Confirm(game);
            game.WaitFor("FrmRandomBox/10Item_Skip_Btn");
            game.Tap("10Item_Skip_Btn");
            game.WaitFor("AllHatchBtn");
            game.Tap("AllHatchBtn");
            game.WaitFor("FrmRandomBox/Okay_Btn");
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");
            game.Settle();
            Assert.Equal(3_000 - 1_275 - 1_500, zelGlobalData.ms_Userinfo.cash);
        });
}
