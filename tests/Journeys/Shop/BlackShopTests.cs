namespace Ironlark.Journeys;

public class BlackShopTests
{
    /// <summary>Goods that the tables lack open the panel empty, and the log names the row that is missing.</summary>
    [Fact]
    public void ThePanelOfGoodsThatTheTablesLackOpensEmptyAndNamesTheMissingRow() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("BlackShop_Btn");
            game.WaitForState(GameState.ShopSpecial);
            game.WaitFor("FrmShopSpecial/Slot8");
            game.Settle();
            zelGlobalData.ms_WriteLog = true;
            var market = Ironlark.Client.Windows.Bound<zelGUILogic_ShopSpecial>()!;
            (UserAssetType Kind, string Line)[] cases =
            [
                (UserAssetType.Material, "Material is None: 999999"),
                (UserAssetType.DronePiece, "DroneID is None: 999999,  999999"),
                (UserAssetType.SelectGachaTicket, "ShopPaidID is None: 999999"),
            ];
            foreach (var (kind, line) in cases)
            {
                int before = game.LogLines.Count;
                market.SetShopItemInfo(kind, 999999, Vector3.Zero);
                // One line, the market's own: no second line in other words.
                Assert.Equal([line], game.LogLines.Skip(before).Where(logged => logged.Contains("999999")));
                Assert.Equal(("", ""), (game.TextOf("ItemName_Label"), game.TextOf("ItemInfo_Label")));
                Assert.True(game.IsShown("FrmShopSpecial/ItemInfo"), "the panel opens");
            }
        });

    /// <summary>
    /// The black market lays out the eight slots of its group in slot order; a purchase marks its own slot alone
    /// and costs the table's price; the first new goods cost 15 Minerals; the countdown runs to the next six hours.
    /// </summary>
    [Fact]
    public void TheBlackMarketSellsEachSlotOnceAndBringsNewGoods() =>
        Journey.Play(
            new JourneyOptions { Start = new(2026, 6, 10, 5, 50, 0, TimeSpan.Zero) },
            game =>
            {
                game.ReachLobby();
                game.Tap("BlackShop_Btn");
                game.WaitForState(GameState.ShopSpecial);
                game.WaitFor("FrmShopSpecial/Slot8");
                game.Settle();
                var market = Ironlark.Client.Windows.Bound<zelGUILogic_ShopSpecial>()!;
                Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], market.m_ShopSpecialList.Select(row => row.m_Slot_id));

                game.SkipTime(new DateTime(2026, 6, 10, 5, 59, 30) - Time.Now);
                game.Settle();
                // Half a minute to go, less the frames the screen took to settle.
                Assert.Equal("New goods in: 0 h 0 min 29 s", game.TextOf("RemainTime"));
                game.Screenshot("Shop/BlackShop");

                var gold = market.m_ShopSpecialList.Find(row => row.m_Price_type == UserAssetType.Gold)!;
                int held = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
                game.Tap($"FrmShopSpecial/Slot{gold.m_Slot_id}/Buy_Btn");
                game.WaitFor("FrmPopupYesNo");
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitForGone("FrmPopupYesNo");
                game.Settle();
                Assert.Equal(
                    held - gold.m_Price,
                    zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold
                );
                Assert.Equal([$"Slot{gold.m_Slot_id}"], game.FindAll("Disable_Item").Select(mark => mark.Parent!.Name));
                game.Screenshot("Shop/BlackShop-Sold");

                var other = market.m_ShopSpecialList.Find(row => row != gold)!;
                game.Tap($"FrmShopSpecial/Slot{other.m_Slot_id}/Itme_Icon");
                game.WaitFor("FrmShopSpecial/ItemInfo");
                Assert.NotEqual("", game.TextOf("ItemName_Label"));
                // The box stands at the slot's place in its grid, moved on by 85 and 84.
                Assert.Equal(
                    game.Find($"FrmShopSpecial/Slot{other.m_Slot_id}").LocalPosition + new Vector3(85, 84, 0),
                    game.Find("FrmShopSpecial/ItemInfo").LocalPosition
                );
                game.Screenshot("Shop/BlackShop-Info");
                game.Tap("RewardCol");
                game.WaitForGone("FrmShopSpecial/ItemInfo");

                int minerals = zelGlobalData.ms_Userinfo.cash;
                game.Tap("NewOpen_Btn");
                game.WaitForText("Bring new goods for 15 Minerals?");
                // The day's count of new goods left is a line of its own, in the words of the supply base's buys.
                Assert.EndsWith(
                    $"\n{zelTableCommon.Instance.m_ShopVisitRefreshList.Count} left today.",
                    game.TextOf("FrmPopupYesNo/Main_Label")
                );
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitForGone("FrmPopupYesNo");
                game.Settle();
                Assert.Equal(minerals - 15, zelGlobalData.ms_Userinfo.cash);
                Assert.Equal(1, market.m_RefreshCount);
                Assert.Empty(game.FindAll("Disable_Item"));
            }
        );
}
