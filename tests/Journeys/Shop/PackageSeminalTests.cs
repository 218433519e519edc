using Ironlark.Server;

namespace Ironlark.Journeys;

public class PackageSeminalTests
{
    private const int MonthlyRations = 1003,
        CareerPackage = 16001;

    /// <summary>
    /// The lobby's Growth button lists the level packages; an owned one shows its levels, and a level reached pays
    /// its reward once. The Monthly button lists the monthly package with its price for show.
    /// </summary>
    [Fact]
    public void TheGrowthButtonShowsAnOwnedLevelPackageAndPaysALevel() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Record.Level = 20;
                        pilot.Account.Get<Purchases>().Packages.Add(new() { package_id = CareerPackage, count = 1 });
                    }
                )
            );
            game.Tap("PackageLevelUp_Btn");
            game.WaitFor("FrmPackageSeminal/Close_Btn");
            game.Settle();

            // The single offer for pilots on their way up comes first: bought as often as it may be, it is not.
            Assert.Equal("Field Promotion", game.TextOf("FrmPackageSeminal/Title_Label"));
            Assert.Equal("0/1", game.TextOf("Count_Text"));
            Assert.False(game.IsShown("FrmPackageSeminal/Disable_Buy"));
            game.Screenshot("Shop/PackageSeminal-Single");

            // The terms are the publisher's page, which this machine cannot reach.
            game.Tap("FrmPackageSeminal/Detail_Btn");
            game.WaitForText("not available offline");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");

            game.Tap("Grid/16001");
            game.Settle();
            Assert.Equal("Career Package", game.TextOf("FrmPackageSeminal/Title_Label"));
            Assert.True(game.IsShown("FrmPackageSeminal/Page02"), "an owned level package shows its levels");
            Assert.Equal(5, game.FindAll("Level_Grid/Bonus_Icon").Count);
            Assert.Equal("500 Minerals", game.TextOf("Level_Grid/16003/Bonus_Title_Label"));
            game.Screenshot("Shop/PackageSeminal-Growth");

            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.Tap("Level_Grid/16001/Receive_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Equal(minerals + 300, zelGlobalData.ms_Userinfo.cash);
            Assert.True(game.IsShown("Level_Grid/16001/Mission_Complete"), "the level paid is marked at once");
            Assert.Equal("Collected", game.TextOf("Level_Grid/16001/Receive_Label"));
            Assert.False(
                game.Find<Button>("Level_Grid/16003/Receive_Btn").Interactable,
                "a level not reached pays nothing"
            );
            game.Screenshot("Shop/PackageSeminal-LevelPaid");

            // Collected again, it is refused by the server, which the player is told and the log keeps.
            game.AllowError("MissionComplete recv Error: 113");
            game.AllowError("MissionComplete Result is Null!");
            game.Tap("Level_Grid/16001/Receive_Btn");
            game.WaitFor("FrmPopup/Okay_Btn");
            Assert.Contains(game.ErrorLines, line => line.Contains("MissionComplete recv Error: 113"));
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            game.Tap("FrmPackageSeminal/Close_Btn");
            game.WaitForGone("FrmPackageSeminal");

            game.Tap("PackageMonthly_Btn");
            game.WaitFor("FrmPackageSeminal/Close_Btn");
            game.Settle();
            Assert.Equal("Monthly Rations", game.TextOf("FrmPackageSeminal/Title_Label"));
            Assert.True(game.IsShown("FrmPackageSeminal/Page01"));
            Assert.Equal(("0/1", "900"), (game.TextOf("Count_Text"), game.TextOf("FrmPackageSeminal/Buy_Label")));
            game.Screenshot("Shop/PackageSeminal-Monthly");

            // The contents list the monthly item's daily rewards in its place: gold, then minerals and energy.
            game.Tap("FrmPackageSeminal/Package_Dec_Btn");
            game.WaitFor("FrmPackage_ListPopup/Close_Btn");
            game.Settle();
            Assert.Equal(3, game.FindAll("Package_Grid/PF_PackageList_ListItem").Count);
            game.Screenshot("Shop/PackageSeminal-MonthlyContents");
            game.Tap("FrmPackage_ListPopup/Close_Btn");
            game.WaitForGone("FrmPackage_ListPopup");
            game.Tap("FrmPackageSeminal/Close_Btn");
            game.WaitForGone("FrmPackageSeminal");
        });

    /// <summary>
    /// The Monthly and Growth windows sell their packages for Minerals: a month bought is sold out while it runs, a
    /// single offer once bought, and a level package turns its page into its levels.
    /// </summary>
    [Fact]
    public void TheMonthlyAndGrowthWindowsSellTheirPackages() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Record.Level = 20;
                        pilot.Account.Record.Currencies[UserAssetType.Mineral] = 5000;
                    }
                )
            );
            game.WaitForGone("FrmItemGetAlarm");
            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.Tap("PackageMonthly_Btn");
            game.WaitFor("FrmPackageSeminal/Close_Btn");
            game.Settle();
            Assert.Equal(("0/1", "900"), (game.TextOf("Count_Text"), game.TextOf("FrmPackageSeminal/Buy_Label")));
            Assert.True(game.Find<Button>("FrmPackageSeminal/Buy_Btn").Interactable);
            game.Screenshot("Shop/PackageSeminal-MonthlyOffer-1080", 1920, 1080);
            Buy(game);
            Assert.Equal(minerals -= 900, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal(MonthlyRations, Assert.Single(zelGlobalData.ms_ShopPackageMonthly).shop_idx);
            Assert.Equal("1/1", game.TextOf("Count_Text"));
            Assert.True(game.IsShown("FrmPackageSeminal/Disable_Buy"), "a running month is not sold twice");
            Assert.False(game.Find<Button>("FrmPackageSeminal/Buy_Btn").Interactable);
            Assert.True(game.IsShown("Grid/1003/Select_Day"), "its tab tells how long the month runs");
            game.Screenshot("Shop/PackageSeminal-MonthBought");
            game.Tap("FrmPackageSeminal/Close_Btn");
            game.WaitForGone("FrmPackageSeminal");

            game.Tap("PackageLevelUp_Btn");
            game.WaitFor("FrmPackageSeminal/Close_Btn");
            game.Settle();
            Assert.Equal(
                ("Field Promotion", "200"),
                (game.TextOf("FrmPackageSeminal/Title_Label"), game.TextOf("FrmPackageSeminal/Buy_Label"))
            );
            // The price takes Enter as it takes a click.
            Buy(game, withEnter: true);
            Assert.Equal(minerals -= 200, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal("1/1", game.TextOf("Count_Text"));
            Assert.True(game.IsShown("FrmPackageSeminal/Disable_Buy"), "a single offer is bought once");

            game.Tap("Grid/16001");
            game.Settle();
            Assert.Equal("800", game.TextOf("FrmPackageSeminal/Buy_Label"));
            game.Screenshot("Shop/PackageSeminal-GrowthOffer");
            game.Screenshot("Shop/PackageSeminal-GrowthOffer-1080", 1920, 1080);
            Buy(game);
            Assert.Equal(minerals - 800, zelGlobalData.ms_Userinfo.cash);
            Assert.True(game.IsShown("FrmPackageSeminal/Page02"), "the levels of the package bought show");
            Assert.True(game.Find<Button>("Level_Grid/16001/Receive_Btn").Interactable, "level 20 has passed level 10");
            game.Screenshot("Shop/PackageSeminal-GrowthBought");
            game.Tap("FrmPackageSeminal/Close_Btn");
            game.WaitForGone("FrmPackageSeminal");
        });

    /// <summary>A package priced in real money shows its price beside a plain note, and offers no button to press.</summary>
    [Fact]
    public void ARealMoneyPackageSaysItIsNotForSaleHere() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            // This client's catalogue prices the month in dollars, as a publisher's store would sell it.
            var row = zelTableShopPaid.Instance.GetShopPaidDataByShopID(MonthlyRations)!;
            (row.m_Price_type, row.m_Price_kor) = (UserAssetType.Cash, 5);
            game.Tap("PackageMonthly_Btn");
            game.WaitFor("FrmPackageSeminal/Close_Btn");
            game.Settle();
            Assert.True(game.IsShown("FrmPackageSeminal/NotForSale"));
            Assert.False(game.IsShown("FrmPackageSeminal/Buy_Btn"), "nothing here takes real money");
            Assert.Equal(("USD", "5"), (game.TextOf("FrmPackageSeminal/Cash_Icon"), game.TextOf("Cash_Label")));
            game.WaitForText("Real money only: not for sale here");
            game.Screenshot("Shop/PackageSeminal-RealMoney");
            game.Screenshot("Shop/PackageSeminal-RealMoney-1080", 1920, 1080);
            game.Key(Key.Enter);
            game.Settle();
            Assert.False(game.IsShown("FrmPopupYesNo"), "Enter buys nothing");
            game.Tap("FrmPackageSeminal/Close_Btn");
            game.WaitForGone("FrmPackageSeminal");
        });

    /// <summary>Buys the package on the page, as the player says yes to its price.</summary>
    private static void Buy(Game game, bool withEnter = false)
    {
        if (withEnter)
            game.Key(Key.Enter);
        else
            game.Tap("FrmPackageSeminal/Buy_Btn");
        game.WaitFor("FrmPopupYesNo/Okay_Btn");
        game.Tap("FrmPopupYesNo/Okay_Btn");
        game.WaitForGone("FrmPopupYesNo");
        game.WaitForText("waiting in your mailbox");
        game.WaitForGone("FrmItemGetAlarm");
    }

    /// <summary>
    /// A package bought elsewhere shows once the window asks again: a running month turns its page sold out, and a
    /// level package its page into the list of its levels.
    /// </summary>
    [Fact]
    public void AfterAPurchaseElsewhereThePageAsksAgain() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.ChangePilot(api.UserIndex, pilot => pilot.Record.Level = 20));
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("PackageMonthly_Btn");
            game.WaitFor("FrmPackageSeminal/Close_Btn");
            game.Settle();
            Assert.Equal("0/1", game.TextOf("Count_Text"));
            Assert.False(game.IsShown("FrmPackageSeminal/Disable_Buy"));

            // Bought as the platform would sell it: the server starts the month.
            game.ChangePilot(
                zelGlobalData.ms_UserIdx,
                pilot =>
                    pilot
                        .Account.Get<Purchases>()
                        .Months.Add(
                            new()
                            {
                                shop_idx = MonthlyRations,
                                start_time = pilot.Now.ToWire(),
                                end_time = pilot.Now.AddDays(30).ToWire(),
                            }
                        )
            );
            var page = Ironlark.Client.Windows.Shown<zelGUILogic_PackageSeminal>()!;
            page.Send_Monthly();
            game.Settle();
            Assert.Equal(MonthlyRations, Assert.Single(zelGlobalData.ms_ShopPackageMonthly).shop_idx);
            Assert.Equal("1/1", game.TextOf("Count_Text"));
            Assert.True(game.IsShown("FrmPackageSeminal/Disable_Buy"), "a running month is not sold twice");
            game.Screenshot("Shop/PackageSeminal-MonthRunning");

            // A refusal halfway through the missions keeps the lists as they were, and tells the player.
            var rewarded = zelGlobalData.ms_MissionListCompleteRewarded;
            var running = zelGlobalData.ms_MissionListDoing;
            int pilot = zelGlobalData.ms_LastSelect_CharacterID;
            zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Marine;
            game.AllowError("MissionListCompleteRewarded recv Error");
            page.Send_MissionList();
            game.WaitFor("FrmPopup/Okay_Btn");
            zelGlobalData.ms_LastSelect_CharacterID = pilot;
            Assert.Same(rewarded, zelGlobalData.ms_MissionListCompleteRewarded);
            Assert.Same(running, zelGlobalData.ms_MissionListDoing);
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            game.Tap("FrmPackageSeminal/Close_Btn");
            game.WaitForGone("FrmPackageSeminal");

            game.Tap("PackageLevelUp_Btn");
            game.WaitFor("FrmPackageSeminal/Close_Btn");
            game.Tap("Grid/16001");
            game.Settle();
            Assert.True(game.IsShown("FrmPackageSeminal/Page01"), "a level package not owned shows its offer");

            // The server opens the levels with the purchase; the client books the purchase as the platform's
            // receipt would have it.
            game.ChangePilot(
                zelGlobalData.ms_UserIdx,
                pilot => pilot.Account.Get<Purchases>().Packages.Add(new() { package_id = CareerPackage, count = 1 })
            );
            zelGlobalData.ms_PackagePurchasedList.Add(new() { package_id = CareerPackage, count = 1 });
            page.Send_MissionList();
            game.Settle();
            Assert.True(game.IsShown("FrmPackageSeminal/Page02"), "the levels of the package bought show");
            Assert.True(game.Find<Button>("Level_Grid/16001/Receive_Btn").Interactable);
            game.Tap("FrmPackageSeminal/Close_Btn");
            game.WaitForGone("FrmPackageSeminal");
        });
}
