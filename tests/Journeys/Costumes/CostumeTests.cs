namespace Ironlark.Journeys;

public class CostumeTests
{
    // The first pilot's first costume, sold as catalogue row 5001 for 600 Minerals.
    private const int DressWhites = 209001;

    // The first pilot's third costume, sold only in the Parade Package, with 100,000 gold, for 900 Minerals.
    private const int ParadeBlues = 209003;
    private const int ParadePackage = 5101;

    // The item group of every pilot's parade costume, which the package holds.
    private const int ParadeCostumes = 9003;

    /// <summary>
    /// A costume bought in the costume window costs its Minerals, is worn at once, starts its first mission and
    /// raises the sheet; taking it off leaves none worn.
    /// </summary>
    [Fact]
    public void ACostumeIsBoughtWornAndTakenOff() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Costume_Btn");
            game.WaitForState(GameState.Costume);
            game.WaitFor("FrmCostume/Buy_Btn");
            Assert.True(game.IsShown("Stat_Empty_Label"), "no costume is owned yet");
            game.Screenshot("Costumes/Costume-ForSale");

            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.Tap("Buy_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Screenshot("Costumes/Costume-Bought");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Equal(minerals - 600, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal(DressWhites, zelGlobalData.GetEquipCostumeID());
            Assert.Contains(zelGlobalData.ms_MissionListDoing, mission => mission.id == 15211);
            Assert.True(game.IsShown("UnEquip_Btn"), "the worn costume can be taken off");
            Assert.True(game.IsShown("Info_Label1"), "the sheet shows the costume's stat");
            game.Screenshot("Costumes/Costume-Worn");

            game.Tap("UnEquip_Btn");
            game.WaitFor("FrmCostume/Equip_Btn");
            game.Settle();
            Assert.Equal(0, zelGlobalData.GetEquipCostumeID());
        });

    /// <summary>
    /// A costume sold only in a package offers the package in place of a price; the package bought in its window over
    /// the costume window costs its Minerals, brings the costume and the gold at once and puts the costume on, with the
    /// reward popup; the server booked the same.
    /// </summary>
    [Fact]
    public void ACostumeSoldOnlyInAPackageIsBoughtByItsPackageAndWorn() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Costume_Btn");
            game.WaitForState(GameState.Costume);
            game.WaitFor("FrmCostume/Buy_Btn");
            game.Tap(Scenes.FindAll<zelGUI_CostumeListItem>().Single(row => row.m_CostumeID == ParadeBlues).Node);
            game.WaitFor("FrmCostume/GoPackage_Btn");
            game.Settle();
            Assert.Equal(ParadeBlues, Ironlark.Client.Windows.Get<zelGUILogic_Costume>()!.m_SelectCostumeID);
            Assert.False(game.IsShown("FrmCostume/Buy_Btn"), "the costume has no price of its own");
            game.Screenshot("Costumes/Costume-InPackage");
            int minerals = zelGlobalData.ms_Userinfo.cash;
            long gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;

            game.Tap("FrmCostume/GoPackage_Btn");
            game.WaitFor("FrmPackage/Buy_Btn");
            game.Settle();
            Assert.Equal("Parade Package", game.TextOf("FrmPackage/Title_Label"));
            Assert.Equal("Its contents are yours at once.", game.TextOf("FrmPackage/TermText"));
            game.Screenshot("Costumes/CostumePackage");
            int wears = game.Network.CountOf("/costume/equip");
            game.Tap("FrmPackage/Buy_Btn");
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            Assert.Equal(wears + 1, game.Network.CountOf("/costume/equip"));
            game.Screenshot("Costumes/CostumePackage-Granted");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Equal(minerals - 900, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal(
                gold + 100_000,
                zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold
            );
            Assert.Equal(ParadeBlues, zelGlobalData.GetEquipCostumeID());
            Assert.Equal(1, zelGlobalData.GetPackagePurchasedByID(ParadePackage)!.count);
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");
            Assert.True(game.IsShown("FrmCostume/UnEquip_Btn"), "the costume is worn");
            game.Screenshot("Costumes/CostumePackage-Worn");
        });

    /// <summary>
    /// One Parade Package serves every pilot, each getting her own costume: the first pilot buys hers, and is shown it
    /// sold out; the second, chosen on the pilot screen, finds it for sale still, and buys and wears her own.
    /// </summary>
    [Fact]
    public void EachPilotBuysHerOwnParadeCostumeByItsPackage() =>
        Journey.Play(game =>
        {
            // A second pilot, Wren, who has had her lessons; the first is chosen again.
            game.ReachLobby(prepare: api =>
            {
                const int Wren = (int)PCType.Rory;
                api.Ask<HttpResponse.Response>(
                    new HttpRequest.CharacterCreate
                    {
                        character_type = Wren,
                        hair_idx = zelTableItem.Instance.GetDefaultFaceAndHair(PCType.Rory, CustomizingType.Hair),
                        face_idx = zelTableItem.Instance.GetDefaultFaceAndHair(PCType.Rory, CustomizingType.Face),
                    }
                );
                foreach (var lesson in Enum.GetValues<TutorialGroupState>().Where(group => group != 0))
                    api.Ask<HttpResponse.Response>(
                        new HttpRequest.TutorialDone { tutorial_idx = (int)lesson, character_type = Wren }
                    );
                api.Ask<HttpResponse.Response>(new HttpRequest.CharacterChoice { character_type = api.Pilot });
                game.ChangePilot(api.UserIndex, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 2000);
            });
            Assert.Equal((int)PCType.Ghost, zelGlobalData.ms_LastSelect_CharacterID);
            BuyParadeCostume(game, ParadeBlues);
            game.Tap("FrmPackage/Close_Btn");
            game.WaitForGone("FrmPackage");
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Lobby);

            game.Tap("Menu_Btn");
            game.Tap("Character_Btn");
            game.WaitForState(GameState.CharacterSelect);
            game.Tap("Character02_Btn");
            game.Tap("Select_Btn");
            game.WaitForState(GameState.Lobby, 60);
            Assert.Equal((int)PCType.Rory, zelGlobalData.ms_LastSelect_CharacterID);
            int wrens = zelTableItemGroup.Instance.GetItemByIndex((int)PCType.Rory, ParadeCostumes);
            BuyParadeCostume(game, wrens);
            Assert.Equal(2000 - 2 * 900, zelGlobalData.ms_Userinfo.cash);
        });

    /// <summary>
    /// From the lobby, opens the pilot's parade costume, which the package sells; buys the package there, for sale
    /// and counted as none bought of one, and leaves its window open on the costume put on.
    /// </summary>
    private static void BuyParadeCostume(Game game, int aCostume)
    {
        game.Tap("Costume_Btn");
        game.WaitForState(GameState.Costume);
        game.WaitFor("FrmCostume/Buy_Btn");
        game.Tap(Scenes.FindAll<zelGUI_CostumeListItem>().Single(row => row.m_CostumeID == aCostume).Node);
        game.Tap("FrmCostume/GoPackage_Btn");
        game.WaitFor("FrmPackage/Buy_Btn");
        game.Settle();
        Assert.Equal(("Parade Package", "0/1"), (game.TextOf("FrmPackage/Title_Label"), game.TextOf("Count_Text")));
        Assert.False(game.IsShown("FrmPackage/Disable_Buy"), "the pilot has not bought it");
        game.Screenshot($"Costumes/ParadePackage-{aCostume}");
        game.Tap("FrmPackage/Buy_Btn");
        game.WaitFor("FrmPopupYesNo/Okay_Btn");
        game.Tap("FrmPopupYesNo/Okay_Btn");
        game.WaitFor("FrmRewardAlarmPopup");
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitForGone("FrmRewardAlarmPopup");
        game.Settle();
        Assert.Equal(aCostume, zelGlobalData.GetEquipCostumeID());
        Assert.Equal("1/1", game.TextOf("FrmPackage/Count_Text"));
        Assert.True(game.IsShown("FrmPackage/Disable_Buy"), "the pilot has bought it");
    }

    /// <summary>
    /// A costume without missions shows its steps empty and no mission to collect or follow, rather than throwing for
    /// a step before the first.
    /// </summary>
    [Fact]
    public void ACostumeWithoutMissionsShowsNoStep() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            var missions = zelTableMission.Instance.m_Mission;
            zelTableMission.Instance.m_Mission = missions.FindAll(mission => mission.m_Costume_id != DressWhites);
            game.Tap("Costume_Btn");
            game.WaitForState(GameState.Costume);
            game.WaitFor("FrmCostume/Buy_Btn");
            Assert.Equal(DressWhites, Ironlark.Client.Windows.Get<zelGUILogic_Costume>()!.m_SelectCostumeID);
            foreach (var part in (string[])["Achievement_LevelBtn1", "Percentage_Title", "Okay_Btn", "Quicklink_Btn"])
                Assert.False(game.IsShown($"FrmCostume/{part}"), part);
            zelTableMission.Instance.m_Mission = missions;
        });

    /// <summary>Choosing no costume for a pilot who shows none leaves her model as it is, her weapon in hand.</summary>
    [Fact]
    public void ChoosingNoCostumeForAPilotInNoneLeavesHerModelAsItIs() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Costume_Btn");
            game.WaitForState(GameState.Costume);
            game.WaitFor("FrmCostume");
            game.Settle();
            var lobby = zelLobbyMain.Instance;
            // She stands as the screen first builds her, in no costume.
            lobby.StartRoutine(lobby.Make_CostumePC(0));
            game.Settle();
            var pilot = lobby.m_CostumeActor!;
            int weapon = pilot.m_EquipModelMap[EquipKindType.Weapon].m_ItemID;
            Assert.NotEqual(0, weapon);
            Assert.Equal(0, pilot.GetCostumeEquip());
            lobby.StartRoutine(lobby.Update_CostumeActor(0));
            game.Settle();
            Assert.Equal(weapon, pilot.m_EquipModelMap[EquipKindType.Weapon].m_ItemID);
        });

    /// <summary>
    /// Putting a costume on reloads the missions under way, the account's and then the pilot's; the input is free
    /// again once the account's list is in, while the pilot's is still on its way.
    /// </summary>
    [Fact]
    public void WearingFreesTheInputOnceTheAccountsMissionsAreIn() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(api.UserIndex, pilot => pilot.Get<Ironlark.Server.Wardrobe>().Add(DressWhites))
            );
            game.Tap("Costume_Btn");
            game.WaitForState(GameState.Costume);
            game.WaitFor("FrmCostume/Equip_Btn");
            game.Settle();

            int asked = game.Network.CountOf("/mission/list/doing");
            game.Tap("FrmCostume/Equip_Btn");
            game.WaitUntil(() => game.Network.CountOf("/mission/list/doing") == asked + 1);
            game.Network.Silence("/mission/list/doing");
            game.WaitUntil(() => game.Network.CountOf("/mission/list/doing") == asked + 2);
            game.Step();
            Assert.Equal(DressWhites, zelGlobalData.GetEquipCostumeID());
            Assert.False(game.IsShown("FrmLoading"), "the input is free");
            game.AllowError("/mission/list/doing: The request timed out.");
        });

    /// <summary>
    /// The purchase popup: a Mineral short asks about the shop; with enough it buys and wears; a second purchase of
    /// the same costume is refused and changes nothing.
    /// </summary>
    [Fact]
    public void ThePurchasePopupChecksTheBalanceBuysWearsAndIsRefusedTwice() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(api.UserIndex, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 599)
            );
            zelMainSystem.Instance.ShowCostumeBuyPopup(DressWhites).Run();
            game.WaitFor("FrmCostume_BuyPopup/Buy_Btn");
            game.Screenshot("Costumes/CostumeBuyPopup");
            game.Tap("FrmCostume_BuyPopup/Buy_Btn");
            game.WaitForText(Localized.Str(Text.NotEnoughMineralsQuestion));
            game.Tap("FrmPopupYesNo/Close_Btn");
            // Declining the way to the shop, the player is offered a package instead.
            game.DeclineOffer("Field Promotion");

            game.ChangePilot(
                zelGlobalData.ms_UserIdx,
                pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 600
            );
            zelGlobalData.ms_Userinfo.cash = 600;
            game.Tap("FrmCostume_BuyPopup/Buy_Btn");
            game.WaitForGone("FrmCostume_BuyPopup");
            game.Settle();
            Assert.Equal(0, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal(DressWhites, zelGlobalData.GetEquipCostumeID());

            zelGlobalData.ms_Userinfo.cash = 600;
            game.ChangePilot(
                zelGlobalData.ms_UserIdx,
                pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 600
            );
            zelMainSystem.Instance.ShowCostumeBuyPopup(DressWhites).Run();
            game.WaitFor("FrmCostume_BuyPopup/Buy_Btn");
            game.Tap("FrmCostume_BuyPopup/Buy_Btn");
            game.WaitForText(Localized.Str(Text.CostumeOwnedAlready));
            Assert.Single(zelGlobalData.ms_CostumeList);
            game.Tap("FrmPopup/Okay_Btn");
            game.Tap("FrmCostume_BuyPopup/Close_Btn");
        });

    /// <summary>
    /// A costume bought in the purchase popup is owned at once and worn only when its wear is accepted: a refused wear
    /// leaves the costume worn before as the only one worn.
    /// </summary>
    [Fact]
    public void ARefusedWearAfterAPurchaseLeavesTheCostumeWornBefore() =>
        Journey.Play(game =>
        {
            const int NightRecon = DressWhites + 1;
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var wardrobe = pilot.Get<Ironlark.Server.Wardrobe>();
                        wardrobe.Add(DressWhites);
                        wardrobe.Worn = DressWhites;
                        pilot.Account.Record.Currencies[UserAssetType.Mineral] = 10_000;
                    }
                )
            );
            game.Network.Answer("/costume/equip", """{"result_code":254}""");
            zelMainSystem.Instance.ShowCostumeBuyPopup(NightRecon).Run();
            game.WaitFor("FrmCostume_BuyPopup/Buy_Btn");
            game.Tap("FrmCostume_BuyPopup/Buy_Btn");
            game.WaitForText(Localized.Str(Text.CostumeNotOwned));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Equal(0, zelGlobalData.GetCostumeInfo(NightRecon)!.is_equip);
            Assert.Equal(DressWhites, zelGlobalData.GetEquipCostumeID());
            Assert.Single(zelGlobalData.ms_CostumeList, costume => costume.is_equip == 1);
            game.Tap("FrmCostume_BuyPopup/Close_Btn");
        });

    /// <summary>Character select previews the pilot type's costumes on her model, and goes back.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCostumePreviewDressesTheModelAndGoesBack(bool aByEscape) =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            zelMainSystem.SetGameState(GameState.CharacterSelect, aShowLoading: true);
            game.WaitForState(GameState.CharacterSelect);
            // A hair style tried on before the preview.
            game.Settle();
            var select = Ironlark.Client.Windows.Get<zelGUILogic_CharacterSelect>()!;
            game.Tap(
                game.Find("Customizing_01_Grid").GetAllInChildren<zelGUI_CharacterSelect_Customizing_ListItem>()[1].Node
            );
            var tried = (select.m_SelectHairIndex, select.m_SelectFaceIndex);
            game.Tap("CostumeVeiw_Btn");
            game.WaitForState(GameState.PreviewCostume);
            // The rows of the pilot type's costumes, the first of them on her.
            game.WaitFor("FrmPreviewCostume/Costume_Panel/1");
            Assert.True(game.Reads("Dress Whites") && game.Reads("Night Recon"), "the costumes are listed");
            game.Settle();
            game.Screenshot("Costumes/PreviewCostume");
            game.Screenshot("Costumes/PreviewCostume-1080", 1920, 1080);
            var preview = Ironlark.Client.Windows.Get<zelGUILogic_PreviewCostume>()!;
            Assert.Equal(DressWhites, preview.m_SelCostumeID);
            // Each row advances by its template less 15; the cards inside still stand apart.
            var rows = Scenes
                .FindAll<zelGUI_PreviewCostume_ListItem>()
                .Where(row => row.Node.ActiveInHierarchy)
                .OrderByDescending(row => row.Node.Position.Y)
                .ToList();
            Assert.Equal(160 - 15, rows[0].Node.Position.Y - rows[1].Node.Position.Y, 0.01f);
            // The gap between two cards, where the rows lie into each other, picks neither, whichever is chosen.
            var gap =
                (
                    Aim.At(rows[0].Node.FindDeep("Costume_Btn")!).Point!.Value
                    + Aim.At(rows[1].Node.FindDeep("Costume_Btn")!).Point!.Value
                ) / 2;
            game.TapAt(gap);
            game.Settle();
            Assert.Equal(DressWhites, preview.m_SelCostumeID);
            game.Tap("FrmPreviewCostume/Costume_Panel/1");
            game.Settle();
            Assert.Equal(DressWhites + 1, preview.m_SelCostumeID);
            game.TapAt(gap);
            game.Settle();
            Assert.Equal(DressWhites + 1, preview.m_SelCostumeID);
            game.Tap("Motion01_Btn");
            if (aByEscape)
                game.Key(Key.Escape);
            else
                game.Tap("FrmPreviewCostume/Back_Btn");
            game.WaitForState(GameState.CharacterSelect);
            // Back from the preview, the pilot screen starts afresh: her own look is chosen again, and on her.
            game.Settle();
            var own = zelGlobalData.GetCharacterCustomByType(CustomizingType.Hair)!.custom_idx;
            Assert.NotEqual(tried.m_SelectHairIndex, own);
            Assert.Equal(own, select.m_SelectHairIndex);
            var model = zelLobbyMain.Instance.m_CharacterSelectActor!;
            game.WaitUntil(() => model.m_FaceOrHairModelMap[CustomizingType.Hair].Shows(own));
            game.Screenshot("Costumes/BackFromPreview");
        });

    /// <summary>
    /// Three of the costume's missions, each reached in turn and collected by hand in the costume window, make the
    /// sheet and the costume's own line read 300 + 75 + 75 + 150 = 600 HP.
    /// </summary>
    [Fact]
    public void CollectingThreeCostumeMissionsRaisesTheSheetStepByStep() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var wardrobe = pilot.Get<Ironlark.Server.Wardrobe>();
                        wardrobe.Add(DressWhites);
                        wardrobe.Worn = DressWhites;
                    }
                )
            );
            ReachMission(game, 15211);
            OpenCostumes(game);
            Assert.Equal("HP + 300", game.TextOf("Info_Label1"));
            game.Screenshot("Costumes/Costume-MissionReached");
            Collect(game);
            Assert.Equal("HP + 375", game.TextOf("Info_Label1"));

            foreach (var (mission, sheet) in new[] { (15212, "HP + 450"), (15213, "HP + 600") })
            {
                game.Key(Key.Escape);
                game.WaitForState(GameState.Lobby);
                // Each entry into the lobby asks for the unclaimed missions again; its answer must not overtake
                // the mission reached below.
                game.Settle();
                ReachMission(game, mission);
                OpenCostumes(game);
                Collect(game);
                Assert.Equal(sheet, game.TextOf("Info_Label1"));
            }
            Assert.Equal("HP + 600", game.TextOf("Sub_Label"));
            Assert.Equal(3, zelGlobalData.GetCostumeMissionInfo(DressWhites)!.m_RewardedMissionCount);
            game.Tap("CurOption_Btn");
            game.WaitFor("FrmCostume/ItemInfo");
            // The step's button stands at the panel's right edge: the box opens at it, hanging beside it on the screen.
            var box = game.Find("FrmCostume/ItemInfo");
            Assert.Equal(game.Find("CurOption_Btn").Position, box.Position);
            // Its card stands on the screen, below the button and clear of the missions' heading beside it.
            var card = box.Children.ToArray()[0];
            var area = card.Get<Widget>()!.Area.Moved(new Vector2(card.Position.X, card.Position.Y));
            Assert.Equal(area, area.Intersect(Canvas.Area));
            var button = game.Find("CurOption_Btn");
            Assert.True(area.Max.Y < button.Position.Y + button.Get<Widget>()!.Area.Min.Y);
            game.Screenshot("Costumes/Costume-StepBonus");
            game.Tap("RewardCol");
        });

    private static void OpenCostumes(Game game)
    {
        game.Tap("Costume_Btn");
        game.WaitForState(GameState.Costume);
        game.WaitFor("FrmCostume/Okay_Btn");
        game.Settle();
    }

    private static void Collect(Game game)
    {
        int sent = game.Network.CountOf("/mission/complete");
        game.Tap("FrmCostume/Okay_Btn");
        game.WaitUntil(() => game.Network.CountOf("/mission/complete") == sent + 1);
        game.WaitForGone("FrmCostume/Okay_Btn");
        game.Settle();
    }

    /// <summary>
    /// Brings a mission of the worn costume to its target on both sides, as the plays that count for it would: the
    /// server keeps the count, and the client counts the same events for that mission.
    /// </summary>
    private static void ReachMission(Game game, int id)
    {
        game.ChangePilot(
            zelGlobalData.ms_UserIdx,
            pilot =>
            {
                var row = pilot.Tables.Find<Ironlark.Server.MissionRow>(m => m.Id == id)!;
                new Ironlark.Server.MissionBoard(pilot).Advance(row, row.MissionValue);
            }
        );
        var mission = zelTableMission.Instance.GetMissionByID(id)!;
        Assert.NotNull(zelGlobalData.GetMissionInfo(id));
        zelGlobalData.SetMissionDoingValueByViewType(
            mission.m_Mission_type,
            mission.m_Mission_sub_type,
            mission.m_Mission_value,
            id
        );
        Assert.Contains(id, zelGlobalData.ms_MissionListCompleteUnrewarded);
    }
}
