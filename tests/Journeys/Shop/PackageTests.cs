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
    /// A lobby short cut opens its package, whose terms are the publisher's page. The lobby's greeting offers no
    /// package of its own, so the realm's two condition offers follow each other in one window, and closing the last
    /// remembers both conditions as shown.
    /// </summary>
    [Fact]
    public void AShortCutOpensItsPackageAndTheGreetingsOffersFollowEachOther() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            Assert.Equal("Sortie Package", game.TextOf("Package02_Label"));
            game.Tap("Package02_Btn");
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

            // The realm's condition package offers two packages, met by five won episodes and five upgrades today:
            // the device's own tallies, which the results and the upgrades keep.
            (zelGlobalData.ms_EpisodeSuccessCount, zelGlobalData.ms_EquipEnchantCount) = (5, 5);
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.WebViewPackage);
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
    /// The realm's step package leads the lobby's short cuts: its page marks the steps bought and shows the next one,
    /// and once every step is bought the short cut makes way for the shop's packages.
    /// </summary>
    [Fact]
    public void AStepPackageShowsItsNextStep() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            Assert.Equal("Pilot's Ladder", game.TextOf("Package01_Label"));
            game.Tap("Package01_Btn");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.Equal(("Pilot's Ladder", "500"), (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Buy_Label")));
            Assert.True(game.IsShown("FrmPackage/LevelInfo"), "a step package shows its steps");
            Assert.False(game.IsShown("Level_01_Active"), "no step is bought yet");
            var window = Ironlark.Client.Windows.Shown<zelGUILogic_Package>()!;
            Assert.Equal(LadderSteps[0], window.m_PackageID);
            game.Screenshot("Shop/Package-Steps");
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");

            // Two steps bought as the platform would sell them: the server keeps them, the client books them.
            Buy(game, LadderSteps[0], LadderSteps[1]);
            game.Tap("Package01_Btn");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.True(game.IsShown("Level_01_Active") && game.IsShown("Level_02_Active"), "two steps are marked");
            Assert.False(game.IsShown("Level_03_Active"), "the last step is not bought");
            Assert.Equal(LadderSteps[2], window.m_PackageID);
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");

            Buy(game, LadderSteps[2]);
            Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!.SetPackageIconList();
            game.Settle();
            Assert.Equal("Sortie Package", game.TextOf("Package01_Label"));
        });

    private static readonly int[] LadderSteps = [1011, 1012, 1013];

    private static void Buy(Game game, params int[] packages)
    {
        game.ChangePilot(
            zelGlobalData.ms_UserIdx,
            pilot =>
                pilot
                    .Account.Get<Purchases>()
                    .Packages.AddRange(
                        packages.Select(id => new HttpResponse.ShopPackagePurchased.Result
                        {
                            package_id = id,
                            count = 1,
                        })
                    )
        );
        zelGlobalData.ms_PackagePurchasedList.AddRange(
            packages.Select(id => new HttpResponse.ShopPackagePurchased.Result { package_id = id, count = 1 })
        );
    }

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
            // The realm offers the monthly and then the sortie package on the gold tab, the career package on the
            // mineral tab.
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
}
