/*
 * Plays the shop from the lobby on and compares its tabs, labels and windows with the balances
 * that the client keeps in zelGlobalData. Each test reaches the lobby, taps the shop button, waits
 * for the shop state and then for a node of FrmShop before it touches anything there. A purchase
 * goes from a buy button through FrmPopupYesNo to its outcome, which is a reward popup for gold
 * and a message for a package. Where a test buys, the Minerals are set beforehand in the prepare
 * callback, so the balance left can be checked as a fixed number.
 */
namespace Ironlark.Journeys;

public class ShopTests
{
    // The first gold offer: 20,000 gold for 50 Minerals.
    private const int FirstGold = 3001;

    /// <summary>
    /// The lobby's shop button opens the package tab; the gold tab sells 20,000 gold for 50 Minerals, booked alike
    /// on both sides.
    /// </summary>
    [Fact]
    public void TheShopOpensOnPackagesAndSellsGold() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(api.UserIndex, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 500)
            );
            game.Tap("Shop_Btn");
            game.WaitForState(GameState.Shop);
            game.WaitFor("FrmShop/Tab01_Active");
            game.Settle();
            Assert.True(game.IsShown("Tab01_Active"), "the package tab is chosen");
            Assert.False(game.IsShown("Tab09_Btn"), "a pilot without a clan has no clan tab");
            Assert.Equal("Sortie Package", game.TextOf("FrmShop/1001/Item_Tiltle_Label"));
            // The packages that the shop's rows do not sell have banners of their own below them.
            Assert.Equal(
                ("Career Package", "Field Promotion", "Monthly Rations"),
                (
                    game.TextOf("PackageBanner01_Label"),
                    game.TextOf("PackageBanner02_Label"),
                    game.TextOf("PackageBanner03_Label")
                )
            );
            game.Screenshot("Shop/Shop-Packages");
            game.Tap("PackageBanner02_Btn");
            game.WaitFor("FrmPackageSeminal");
            game.Settle();
            game.Screenshot("Shop/Shop-PackageBanner");
            game.Tap("FrmPackageSeminal/Close_Btn");
            // The banner's window has to be gone before the tab beneath it is tapped.
            game.WaitForGone("FrmPackageSeminal");

            game.Tap("Tab03_Btn");
            // Tapping the gold tab brings up an offer of its own, which is put aside before the
            // rows are used.
            game.DeclineOffer("Monthly Rations");
            Assert.Equal("20,000 Gold", game.TextOf($"FrmShop/{FirstGold}/Item_Tiltle_Label"));
            game.Screenshot("Shop/Shop-Gold");
            // The starting gold is not set by this test, so it is noted here and the result is
            // checked as a difference; the Minerals are set, so theirs is checked outright.
            int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
            game.Tap($"FrmShop/{FirstGold}/Buy_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            // Asked while the popup is still up, as it is the bound window that is read.
            Assert.False(Ironlark.Client.Windows.Bound<zelGUILogic_RewardAlarmPopup>()!.IsGroupID);
            game.Screenshot("Shop/Shop-GoldBought");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            // 500 Minerals set at the start less the price of 50.
            Assert.Equal(450, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal(
                gold + 20_000,
                zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold
            );
        });

    /// <summary>
    /// A link to a shop tab, followed while the shop is open on another, shows that tab: the tab that the shop keeps
    /// and the tab that it shows stay one.
    /// </summary>
    [Fact]
    public void ALinkToAShopTabWhileTheShopIsOpenShowsThatTab() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Shop_Btn");
            game.WaitForState(GameState.Shop);
            // Waiting for a row of the package tab makes sure that the link below arrives while a
            // different tab is open.
            game.WaitFor("FrmShop/1001/Buy_Btn");
            game.Settle();

            zelMainSystem.Instance.ShortCutByQuickLink(new() { m_Type = QuickLinkType.Shop_Gold });
            game.Settle();
            // Compares the kept tab with both markers at once: a shop that changed only its field,
            // or lit the new marker without putting out the old one, would fail.
            Assert.Equal(
                (ShopTabType.Gold, true, false),
                (
                    Ironlark.Client.Windows.Bound<zelGUILogic_Shop>()!.m_TabType,
                    game.IsShown("Tab03_Active"),
                    game.IsShown("Tab01_Active")
                )
            );
            // The gold row's title shows that the tab's contents changed too, not just its marker.
            Assert.Equal("20,000 Gold", game.TextOf($"FrmShop/{FirstGold}/Item_Tiltle_Label"));
        });

    /// <summary>Gold ten short of its cap takes ten of the 20,000 bought, and both sides book ten.</summary>
    [Fact]
    public void GoldJustUnderItsCapIsToppedUpToIt() =>
        Journey.Play(game =>
        {
            // Uncapped, the purchase would end at 999,999,989 + 20,000 = 1,000,019,989, so a
            // missing cap shows clearly.
            const int Cap = 999_999_999;
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        // Minerals belong to the account and gold to the single pilot, hence the
                        // two different records.
                        pilot.Account.Record.Currencies[UserAssetType.Mineral] = 500;
                        pilot.Record.Gold = Cap - 10;
                    }
                )
            );
            game.Tap("Shop_Btn");
            game.WaitForState(GameState.Shop);
            game.WaitFor("FrmShop/Tab03_Btn");
            game.Settle();
            game.Tap("Tab03_Btn");
            game.DeclineOffer("Monthly Rations");
            game.Tap($"FrmShop/{FirstGold}/Buy_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            // The reward list must hold one entry with the amount really taken, 10, and not the
            // 20,000 on offer.
            Assert.Equal(10, Assert.Single(zelGlobalData.ms_RewardDataList).amount);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            // 999,999,989 + 10 is exactly the cap.
            Assert.Equal(Cap, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold);
        });

    /// <summary>A picture page of the shop's lesson turns the shop beneath it to the equipment tab.</summary>
    [Fact]
    public void TheShopLessonsPageShowsTheEquipmentTab() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Shop_Btn");
            game.WaitForState(GameState.Shop);
            game.WaitFor("FrmShop/Tab01_Active");
            game.Settle();
            // A step made by hand with one talk entry of the Page type, so that exactly one page
            // action is expected back.
            var step = new zelTableTutorial.TutorialItem
            {
                m_TutorialTalkList = [new() { m_TutorialType = TutorialOut_ViewType.Page }],
            };
            // The call hands the page actions out through its last argument; the tab is checked
            // only after the action has been run.
            zelMainSystem.Instance.ConnectTutorialPageEvent(TutorialGroupState.TU_Shop, step, out var pages);
            // Assert.Single returns the one action, and the trailing parentheses run it at once.
            Assert.Single(pages)();
            game.Settle();
            Assert.True(game.IsShown("FrmShop/Tab04_Active"), "the equipment tab is chosen");
            Assert.False(game.IsShown("FrmShop/Tab01_Active"));
        });

    /// <summary>
    /// A package's card opens its window wherever it is touched, on its picture or its face as on its price. The
    /// package has no limit: neither card nor window counts its purchases, before one or after, and it never sells out.
    /// </summary>
    [Fact]
    public void APackageCardOpensItsWindowWhereverItIsTouched() =>
        Journey.Play(game =>
        {
            // Enough for one package at 300, with 700 left over to be checked after the purchase.
            game.ReachLobby(prepare: api =>
                game.ChangePilot(api.UserIndex, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 1000)
            );
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Shop_Btn");
            game.WaitForState(GameState.Shop);
            game.WaitFor("FrmShop/1001/Buy_Btn");
            game.Settle();
            Assert.False(game.IsShown("FrmShop/1001/Item_Num"), "the card counts no purchases");
            // Both parts lead to the same window, which is closed at the end of each pass so that
            // the next touch lands on the card again.
            foreach (var part in (string[])["ShopIcon_Texture", "Gacha_info_Label"])
            {
                // The touch is aimed at a point on the canvas and not at a named button, so it
                // tests whatever takes touches at that place.
                game.TapAt(CentreOf(game.Find($"FrmShop/1001/{part}")));
                game.WaitFor("FrmPackage/Close_Btn");
                game.Settle();
                Assert.Equal("Sortie Package", game.TextOf("FrmPackage/Title_Label"));
                Assert.False(game.IsShown("FrmPackage/Count_Label"), "the window counts no purchases");
                // One picture is enough, as the window is the same for both parts.
                if (part == "ShopIcon_Texture")
                    game.Screenshot("Shop/Package-NoLimit");
                game.Tap("FrmPackage/Close_Btn");
                game.WaitForGone("FrmPackage");
            }

            game.TapAt(CentreOf(game.Find("FrmShop/1001/ShopIcon_Texture")));
            game.WaitFor("FrmPackage/Buy_Btn");
            game.Tap("FrmPackage/Buy_Btn");
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            // The contents go to the mailbox, so the wait is for this message and not for the
            // reward popup that follows a purchase of gold.
            game.WaitForText("Sortie Package is yours: its contents are waiting in your mailbox.");
            game.Settle();
            // 1000 less the package's price of 300.
            Assert.Equal(700, zelGlobalData.ms_Userinfo.cash);
            // The window stays open after the purchase, so its title, count and sold-out mark can
            // be read again before it is closed.
            Assert.Equal("Sortie Package", game.TextOf("FrmPackage/Title_Label"));
            Assert.False(game.IsShown("FrmPackage/Count_Label"), "a purchase starts no count");
            Assert.False(game.IsShown("FrmPackage/Disable_Buy"), "the package is never sold out");
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");
            // The card is looked at again after the purchase; the same check before it could not
            // show a count that starts with the first one bought.
            Assert.False(game.IsShown("FrmShop/1001/Item_Num"));
            Assert.False(game.IsShown("FrmShop/1001/SoldOut_Icon"));
        });

    /// <summary>The middle of what a node draws, on its canvas.</summary>
    private static Vector2 CentreOf(Node node) => node.WidgetBounds(Canvas.Of(node)!.Node).Center;

    /// <summary>A package of the shop opens its own window with its price; nothing is bought there.</summary>
    [Fact]
    public void APackageOfTheShopOpensItsWindow() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Shop_Btn");
            game.WaitForState(GameState.Shop);
            game.WaitFor("FrmShop/1001/Buy_Btn");
            game.Settle();
            // No purse is set for this test, so the balance is noted now and must be the same at
            // the end.
            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.Tap("FrmShop/1001/Buy_Btn");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.Equal(("Sortie Package", "300"), (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Buy_Label")));
            game.Screenshot("Shop/Package");

            // The list of contents opens over the package's window, so the two are closed in
            // reverse order below.
            game.Tap("Package_Dec_Btn");
            game.WaitFor("FrmPackage_ListPopup/Close_Btn");
            game.Settle();
            // These nodes are kept, because the second row is later both touched and measured.
            var rows = game.FindAll("Package_Grid/PF_PackageList_ListItem");
            Assert.Equal(3, rows.Count);
            game.Tap(game.FindAll("Package_Grid/Item_Icon")[0]);
            game.Settle();
            Assert.Equal("Energy", game.TextOf("FrmPackage_ListPopup/ItemName_Label"));
            game.Screenshot("Shop/PackageContents");
            game.Tap("FrmPackage_ListPopup/RewardCol");

            // The bubble stands 166 left of and 229 above the touched row, as the list is scrolled now.
            game.Tap(rows[1].FindDeep("Item_Icon")!);
            game.WaitFor("FrmPackage_ListPopup/ItemInfo");
            // Read after the touch, so that it holds the scroll offset the bubble was placed by.
            var clip = game.Find("FrmPackage_ListPopup/Package_List").Get<Panel>()!.ClipOffset;
            var row = rows[1].LocalPosition;
            // The clip's offset is taken off to turn the row's place in the list into its place in
            // the view. With a row at Y -100 and an offset of -40, the bubble belongs at -100 + 40
            // + 229 = 169. Only the vertical offset counts, as X uses the row's own value.
            Assert.Equal(
                new Vector3(row.X - 166, row.Y - clip.Y + 229, 0),
                game.Find("FrmPackage_ListPopup/ItemInfo").LocalPosition
            );
            game.Screenshot("Shop/PackageContentsSecond");
            game.Tap("FrmPackage_ListPopup/RewardCol");
            game.Tap("FrmPackage_ListPopup/Close_Btn");
            game.WaitForGone("FrmPackage_ListPopup");
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");
            // Looking through the package and its contents must leave the Minerals untouched.
            Assert.Equal(minerals, zelGlobalData.ms_Userinfo.cash);
        });
}
