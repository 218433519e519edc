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
    /// A lobby short cut opens its package, whose price label reads the 300 Minerals it costs, and whose terms are the
    /// publisher's page. The lobby's greeting offers no
    /// package of its own, so the realm's two condition offers follow each other in one window, and closing the last
    /// remembers both conditions as shown.
    /// </summary>
    [Fact]
    public void AShortCutOpensItsPackageAndTheGreetingsOffersFollowEachOther() =>
        Journey.Play(game =>
        {
            ReachTheLobbyWithMinerals(game);
            Assert.Equal("Sortie Package", game.TextOf("Package02_Label"));
            game.Tap("Package02_Btn");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.Equal(("Sortie Package", "300"), (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Buy_Label")));
            Assert.False(game.IsShown("FrmPackage/Check_Box"), "only an offer can be dismissed for good");
            // The shop sells it without a limit: it is never sold out, and it shows no count.
            Assert.Equal(0, zelGlobalData.GetShopNormalByID(SortiePackage)!.buy_count);
            Assert.False(game.IsShown("FrmPackage/Disable_Buy"));
            Assert.False(game.IsShown("FrmPackage/Count_Label"));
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
            // The Enter key's cap stands inside the buy button, clear of its caption, not out at its corner.
            var buy = game.Find("FrmPackage/Buy_Btn");
            var cap = buy.FindDeep("Keycap")!.WidgetBounds(buy);
            var area = buy.Get<Widget>()!.Area;
            Assert.True(area.Contains(cap.Min) && area.Contains(cap.Max), $"{cap} lies within {area}");
            var caption = buy.GetAllInChildren<Label>().Single(label => label.Text == "Buy").Node;
            Assert.False(cap.Overlaps(caption.WidgetBounds(buy)), "the cap keeps off the caption");
            game.Screenshot("Shop/Package-Condition");
            game.Screenshot("Shop/Package-Condition-1080", 1920, 1080);

            // Bought, it makes way for the next offer of the chain; its contents come by mail.
            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.Tap("FrmPackage/Buy_Btn");
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmPopupYesNo");
            game.WaitForText("Sortie Package is yours: its contents are waiting in your mailbox.");
            game.Settle();
            Assert.Equal(minerals - 300, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal(1, zelGlobalData.GetPackagePurchasedByID(SortiePackage)!.count);
            Assert.Equal(
                ("Workshop Package", "600"),
                (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Buy_Label"))
            );
            Assert.False(game.IsShown("FrmPackage/Count_Label"), "no limit, no count");

            // Short of Minerals, the player is offered the Mineral tab, and may stay.
            game.ChangePilot(
                zelGlobalData.ms_UserIdx,
                pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 0
            );
            zelGlobalData.SpendUserAsset(UserAssetType.Mineral, 0, zelGlobalData.ms_Userinfo.cash, true);
            game.Tap("FrmPackage/Buy_Btn");
            game.WaitFor("FrmPopupYesNo/Close_Btn");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            Assert.True(game.IsShown("FrmPackage"));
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
    /// The realm's step package leads the lobby's short cuts: its page marks the steps bought and offers the next one
    /// at its own price, bought with Minerals in its turn; once every step is bought the page is sold out and the short
    /// cut makes way for the shop's packages.
    /// </summary>
    [Fact]
    public void AStepPackageSellsItsStepsInTurn() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(api.UserIndex, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 5000)
            );
            game.WaitForGone("FrmItemGetAlarm");
            Assert.Equal("Pilot's Ladder", game.TextOf("Package01_Label"));
            game.Tap("Package01_Btn");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            // The name is the package's; the price is that of the step on offer, which the button buys.
            Assert.Equal(("Pilot's Ladder", "100"), (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Buy_Label")));
            Assert.True(game.IsShown("FrmPackage/LevelInfo"), "a step package shows its steps");
            Assert.False(game.IsShown("Level_01_Active"), "no step is bought yet");
            var window = Ironlark.Client.Windows.Shown<zelGUILogic_Package>()!;
            Assert.Equal(LadderSteps[0], window.m_PackageID);
            game.Screenshot("Shop/Package-Steps");
            game.Screenshot("Shop/Package-Steps-1080", 1920, 1080);

            int[] prices = [100, 300, 600];
            int minerals = zelGlobalData.ms_Userinfo.cash;
            for (int step = 0; step < LadderSteps.Length; step++)
            {
                game.Tap("FrmPackage/Buy_Btn");
                game.WaitFor("FrmPopupYesNo/Okay_Btn");
                if (step == 0)
                    game.Screenshot("Shop/Package-StepQuestion");
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitForGone("FrmPopupYesNo");
                game.WaitForText("waiting in your mailbox");
                game.WaitForGone("FrmItemGetAlarm");
                minerals -= prices[step];
                Assert.Equal(minerals, zelGlobalData.ms_Userinfo.cash);
                Assert.True(game.IsShown($"Level_0{step + 1}_Active"), $"step {step + 1} is marked");
            }
            Assert.True(game.IsShown("FrmPackage/Disable_Buy"), "every step is bought");
            Assert.False(game.Find<Button>("FrmPackage/Buy_Btn").Interactable, "nothing is left to buy");
            Assert.Equal(LadderSteps[2], window.m_PackageID);
            game.Screenshot("Shop/Package-StepsBought");
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");
            game.Settle();
            Assert.Equal("Sortie Package", game.TextOf("Package01_Label"));
        });

    private static readonly int[] LadderSteps = [1011, 1012, 1013];

    /// <summary>
    /// The step package has no row or banner in the shop: choosing the package tab offers it, with its steps and its
    /// first step's price, as the lobby's short cut does. Its box keeps it away, although the offer names the package
    /// and the box's search its steps.
    /// </summary>
    [Fact]
    public void ThePackageTabOffersTheStepPackageUntilItsBoxIsTicked() =>
        Journey.Play(game =>
        {
            OpenShop(game);
            game.Tap("Tab03_Btn");
            game.DeclineOffer("Monthly Rations");
            game.Tap("Tab01_Btn");
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.Equal(("Pilot's Ladder", "100"), (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Buy_Label")));
            Assert.True(game.IsShown("FrmPackage/LevelInfo"), "the offer shows the package's steps");
            Assert.Equal(LadderSteps[0], Ironlark.Client.Windows.Shown<zelGUILogic_Package>()!.m_PackageID);
            game.Screenshot("Shop/Shop-PackageTabOffer");
            game.Tap("FrmPackage/Check_Box");
            game.WaitForGone("FrmPackage");
            Assert.Equal(1, Preferences.GetInt("_IsPackageWebView104", 0));

            game.Tap("Tab03_Btn");
            game.DeclineOffer("Monthly Rations");
            game.Tap("Tab01_Btn");
            game.Settle();
            Assert.False(game.IsShown("FrmPackage"), "a ticked box keeps the step package's offer away");
        });

    /// <summary>
    /// A shop tab offers its packages in turn. A month bought elsewhere takes its offer away once the window asks
    /// again; a dismissed offer stays away, and so does a level package once its levels have opened.
    /// </summary>
    [Fact]
    public void OffersStepAsideOnceBoughtOrDismissed() =>
        Journey.Play(game =>
        {
            // The realm offers the monthly and then the sortie package on the gold tab, the career package on the
            // mineral tab.
            OpenShop(game);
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

    /// <summary>
    /// An offered package whose contents come by mail says so, and so does each line of its contents: bought, each of
    /// them waits in the mailbox at once, the month's first day among them, and none is paid into the holdings.
    /// </summary>
    [Theory]
    [InlineData("Tab03_Btn", "Monthly Rations", 900, "Battery 40, Gold 100000, Mineral 50")]
    [InlineData("Tab02_Btn", "Career Package", 800, "Gold 50000")]
    public void APackageSaysItsContentsComeByMailAsTheyDo(string tab, string package, int price, string mailed) =>
        Journey.Play(game =>
        {
            OpenShop(game);
            game.Tap(tab);
            game.WaitFor("FrmPackage/Close_Btn");
            game.Settle();
            Assert.Equal(package, game.TextOf("FrmPackage/Title_Label"));
            Assert.Equal("Its contents come by mail.", game.TextOf("FrmPackage/TermText"));
            game.Tap("FrmPackage/Package_Dec_Btn");
            game.WaitFor("FrmPackage_ListPopup/Close_Btn");
            game.Settle();
            var lines = game.FindAll("Package_Grid/PF_PackageList_ListItem")
                .Select(row => Sight.Reading(row.FindDeep("Item_Dec")!.Get<Label>()!));
            Assert.All(lines, line => Assert.StartsWith("Mailed ", line));
            game.Screenshot($"Shop/PackageContents-{package.Replace(' ', '-')}");
            game.Tap("FrmPackage_ListPopup/Close_Btn");
            game.WaitForGone("FrmPackage_ListPopup");

            int minerals = zelGlobalData.ms_Userinfo.cash;
            long gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
            var before = Letters(game).Keys;
            game.Tap("FrmPackage/Buy_Btn");
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForText($"{package} is yours: its contents are waiting in your mailbox.");
            game.WaitForGone("FrmPackage");
            game.Settle();
            Assert.Equal(minerals - price, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal(gold, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold);
            var letters = Letters(game).Where(letter => !before.Contains(letter.Key)).Select(letter => letter.Value);
            Assert.Equal(mailed, string.Join(", ", letters.Order()));
        });

    /// <summary>
    /// A package bought from the lobby marks the mail that brings its contents at once, and the mailbox holds them.
    /// </summary>
    [Fact]
    public void APackageBoughtMarksTheMailThatBringsItsContents() =>
        Journey.Play(game =>
        {
            ReachTheLobbyWithMinerals(game);
            game.Settle();
            Assert.False(game.IsShown("FrmTopMenu/Mail_NewIcon"), "the mailbox is empty");
            game.Tap("Package02_Btn");
            game.WaitFor("FrmPackage/Buy_Btn");
            game.Settle();
            game.Tap("FrmPackage/Buy_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForText("Sortie Package is yours: its contents are waiting in your mailbox.");
            Assert.True(game.IsShown("FrmTopMenu/Mail_NewIcon"), "the contents wait in the mailbox");
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");
            game.WaitForGone("FrmItemGetAlarm");
            game.Screenshot("Shop/Package-Mailed");

            game.OpenMailbox();
            game.WaitForText("0 in this tab · 3 in all");
            Assert.Equal(3, Letters(game).Count);
            game.Tap("FrmMail/Close_Btn");
            game.WaitForGone("FrmMail");
            Assert.True(game.IsShown("FrmTopMenu/Mail_NewIcon"), "the letters still wait");
        });

    /// <summary>Signs in and opens the shop at its first tab.</summary>
    private static void OpenShop(Game game)
    {
        game.ReachLobby();
        game.WaitForGone("FrmItemGetAlarm");
        game.Tap("Shop_Btn");
        game.WaitForState(GameState.Shop);
        game.WaitFor("FrmShop/Tab01_Active");
        game.Settle();
    }

    /// <summary>The goods waiting in the player's mailboxes, the account's and the pilot's, by letter.</summary>
    private static Dictionary<string, string> Letters(Game game) =>
        game.Server.Realm.Transact(work =>
        {
            var account = work.Accounts.Find(zelGlobalData.ms_UserIdx)!;
            return account
                .Letters()
                .Concat(account.SelectedPilot.Letters())
                .ToDictionary(letter => letter.Index, letter => $"{letter.Goods.Type} {letter.Goods.Amount}");
        });

    /// <summary>A pilot with 1,000 minerals, enough for a package, is in the lobby once its greeting is gone.</summary>
    private static void ReachTheLobbyWithMinerals(Game game)
    {
        game.ReachLobby(prepare: api =>
            game.ChangePilot(api.UserIndex, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 1000)
        );
        game.WaitForGone("FrmItemGetAlarm");
    }
}
