using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The single package window: from a lobby short cut, in a chain of condition offers, and as an offer.</summary>
public class PackageTests
{
    private const int SortiePackage = 1001,
        WorkshopPackage = 1002,
        MonthlyRations = 1003,
        CareerPackage = 16001;

    /// <summary>
    /// A lobby short cut opens its package, whose terms are the publisher's page. The lobby's greeting offers a
    /// package, dismissed for good with its box; then two condition offers follow each other in one window, and
    /// closing the last remembers both conditions as shown.
    /// </summary>
    [Fact]
    public void AShortCutOpensItsPackageAndTheGreetingsOffersFollowEachOther() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            Assert.Equal("Sortie Package", game.TextOf("Package01_Label"));
            game.Tap("Package01_Btn");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.Equal(("Sortie Package", "300"), (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Buy_Label")));
            Assert.False(game.IsShown("FrmPackage/Check_Box"), "only an offer can be dismissed for good");
            // The shop sells it without a limit: it is never sold out, and there is no count of a limit to show.
            Assert.Equal(0, zelGlobalData.GetShopNormalByID(SortiePackage)!.buy_count);
            Assert.False(game.IsShown("FrmPackage/Disable_Buy") || game.IsShown("FrmPackage/Count_Label"));
            game.Tap("FrmPackage/Detail_Btn");
            game.WaitForText("not available offline");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");

            // The local server makes no offers; these stand for a publisher's: one for the lobby, and a condition
            // package met by a won episode and an enchantment today.
            zelGlobalData.ms_PackageViewList = [View(WorkshopPackage, order: 1, PackageViewType.In_Lobby)];
            zelGlobalData.ms_PackageList.Add(
                new()
                {
                    package_id = 9,
                    m_PackageType = PackageType.Condition,
                    package_group = (int)PackageGroupType.NotGroup,
                    detail_list =
                    [
                        Offer(SortiePackage, "Sortie Package", condition: 13),
                        Offer(WorkshopPackage, "Workshop Package", condition: 11),
                    ],
                }
            );
            (zelGlobalData.ms_EpisodeSuccessCount, zelGlobalData.ms_EquipEnchantCount) = (1, 1);
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.WebViewPackage);
            game.WaitFor("FrmPackage/Check_Box");
            game.Settle();
            Assert.Equal("Workshop Package", game.TextOf("FrmPackage/Title_Label"));
            game.Tap("FrmPackage/Check_Box");
            Assert.Equal(1, Preferences.GetInt("_IsPackageWebView101", 0));

            // Its window closed, the lobby looks for condition offers.
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.False(game.IsShown("FrmPackage/Check_Box"));
            Assert.Equal(("Sortie Package", "300"), (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Buy_Label")));
            game.Screenshot("Shop/Package-Condition");

            game.Tap("FrmPackage/Close_Btn");
            game.Settle();
            Assert.Equal(
                ("Workshop Package", "600"),
                (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Buy_Label"))
            );
            Assert.Equal(0, Preferences.GetInt("_IsEpiSuccessOpen", 0));

            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");
            Assert.Equal(
                (1, 1, 1, 1),
                (
                    zelGlobalData.ms_IsEpiSuccessOpen,
                    zelGlobalData.ms_IsEnchantOpen,
                    Preferences.GetInt("_IsEpiSuccessOpen", 0),
                    Preferences.GetInt("_IsEnchantOpen", 0)
                )
            );
            Assert.Equal(zelGUILogic_Lobby.LobbyShowPopupState.Finish, lobby.m_LobbyShowPopupState);
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.WebViewPackage);
            game.Settle();
            Assert.False(game.IsShown("FrmPackage"), "offers dismissed or shown once do not come back");
        });

    /// <summary>
    /// A shop tab offers its packages in turn. A month bought elsewhere takes its offer away once the window asks
    /// again; a dismissed offer stays away, and so does a level package once its levels have opened.
    /// </summary>
    [Fact]
    public void OffersStepAsideOnceBoughtOrDismissed() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            // The local server names no offers; these stand for a publisher's, for the gold and mineral tabs.
            zelGlobalData.ms_PackageViewList =
            [
                View(MonthlyRations, order: 1, PackageViewType.In_Shop_Gold),
                View(SortiePackage, order: 2, PackageViewType.In_Shop_Gold),
                View(CareerPackage, order: 3, PackageViewType.In_Shop_Mineral),
            ];
            game.Tap("Shop_Btn");
            game.WaitForState(GameState.Shop);
            game.WaitFor("FrmShop/Tab01_Active");
            game.Settle();
            Assert.False(game.IsShown("FrmPackage"), "the shop's own opening offers nothing here");

            game.Tap("Tab03_Btn");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.Equal(
                ("Monthly Rations", "0/1"),
                (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Count_Text"))
            );
            Assert.True(game.IsShown("FrmPackage/Check_Box"));
            game.Screenshot("Shop/Package-Offer");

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
            var window = Ironlark.Client.Windows.Shown<zelGUILogic_Package>()!;
            window.Send_Monthly();
            game.WaitForGone("FrmPackage");
            Assert.Equal(MonthlyRations, Assert.Single(zelGlobalData.ms_ShopPackageMonthly).shop_idx);

            // The month runs, so the tab offers the next package; dismissed, it is not offered again.
            game.Tap("Tab03_Btn");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.Equal("Sortie Package", game.TextOf("FrmPackage/Title_Label"));
            game.Tap("FrmPackage/Check_Box");
            game.WaitForGone("FrmPackage");
            Assert.Equal(1, Preferences.GetInt("_IsPackageWebView106", 0));
            game.Tap("Tab02_Btn");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.Equal(("Career Package", "0/1"), (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Count_Text")));

            // An offer closed stays closed until the tab is chosen again.
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");
            game.Settle();
            Assert.False(game.IsShown("FrmPackage"), "a closed offer does not open again by itself");
            game.Tap("Tab02_Btn");
            game.WaitFor("FrmPackage/Close_Btn");

            // Bought as the platform would sell it: the server opens the levels, the client books the purchase.
            game.ChangePilot(
                zelGlobalData.ms_UserIdx,
                pilot => pilot.Account.Get<Purchases>().Packages.Add(new() { package_id = CareerPackage, count = 1 })
            );
            zelGlobalData.ms_PackagePurchasedList.Add(new() { package_id = CareerPackage, count = 1 });
            window.Send_MissionList();
            game.WaitForGone("FrmPackage");
            foreach (var tab in (string[])["Tab03_Btn", "Tab02_Btn"])
            {
                game.Tap(tab);
                game.Settle();
                Assert.False(game.IsShown("FrmPackage"), "nothing is left to offer on " + tab);
            }
        });

    private static HttpResponse.ShopPackageList.DetailList Offer(int aPackageID, string aName, int condition) =>
        new()
        {
            package_id = aPackageID,
            package_name = aName,
            condition_type = condition,
            condition_count = 1,
            image_path = "",
            image_name = "",
        };

    private static HttpResponse.ShopPackageView.Result View(int aPackageID, int order, PackageViewType type) =>
        new()
        {
            package_idx = aPackageID,
            view_order = order,
            view_type = (int)type,
        };
}
