using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The inventory: its tabs and filters over chips, cores, pieces and tickets, and its lesson.</summary>
public sealed class InventoryTests
{
    internal const int PowerChip1 = 21101;
    private const int DroneCapsule = 301;
    private const int Pip = 50003;

    internal static void Stock(Game game, ulong account) =>
        game.ChangePilot(
            account,
            pilot =>
            {
                pilot.Add(UserAssetType.Material, 7, PowerChip1);
                pilot.Add(UserAssetType.Material, 2, PowerChip1 + 1);
                pilot.Add(UserAssetType.Material, 3, 45002);
                pilot.Add(UserAssetType.DronePiece, 12, Pip);
                pilot.Add(UserAssetType.GachaTicket, 3, DroneCapsule);
            }
        );

    private const int EquipmentTicket = 103;
    private const int EquipmentTenTicket = 102;

    private static zelGUILogic_Inventory Window => Client.Windows.Get<zelGUILogic_Inventory>()!;

    [Fact]
    public void EachTabAndFilterListsItsStacksInOrderWithTheFirstSelected() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => Stock(game, api.UserIndex));
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.WaitFor("FrmInventory/Item_InfoPop");
            game.Settle();
            // Tickets come before drone pieces, and those before materials.
            Assert.Equal(
                [UserAssetType.GachaTicket, UserAssetType.DronePiece],
                Window.m_InvenListByPanel.Take(2).Select(entry => entry.m_UserAssetType)
            );
            Assert.Same(Window.m_InvenListByPanel[0], Window.m_InventoryData);
            Assert.Equal("3", game.TextOf("FrmInventory/Item_InfoPop/Num_Label"));
            Assert.False(game.IsShown("FrmInventory/Sell_Btn"));
            game.Screenshot("Inventory/All");

            game.Tap("FrmInventory/Tab02_Btn");
            game.Settle();
            Assert.All(Window.m_InvenListByPanel, entry => Assert.Equal(PowerChip1 / 100, entry.id / 100));
            Assert.Equal(PowerChip1, Window.m_InventoryData.id);
            Assert.True(game.IsShown("FrmInventory/Combine_NewIcon"), "seven chips combine three at a time");
            Assert.True(game.IsShown("FrmInventory/Sell_Btn"));
            game.Screenshot("Inventory/Chips");

            game.Tap("FrmInventory/Tab05_Btn");
            game.Settle();
            Assert.Equal(UserAssetType.DronePiece, Window.m_InvenListByPanel[0].m_UserAssetType);
            game.Tap("FrmInventory/Filter_Btn3");
            game.Settle();
            Assert.DoesNotContain(
                Window.m_InvenListByPanel,
                entry => entry.m_UserAssetType == UserAssetType.DronePiece
            );
            game.Tap("FrmInventory/Filter_Btn2");
            game.Settle();
            Assert.Contains(Window.m_InvenListByPanel, entry => entry.m_UserAssetType == UserAssetType.DronePiece);
            game.Screenshot("Inventory/DronePieces");

            game.Tap("FrmInventory/Tab06_Btn");
            game.Tap("FrmInventory/Filter_Btn1");
            game.Settle();
            Assert.Equal(DroneCapsule, Window.m_InventoryData.id);
            // Beside the capsules, the sortie orders that every pilot begins with, one for each sortie of the first
            // chapter: here she sees how many she holds, and where more come from.
            int order = zelTableCommon.Instance.m_ScenarioTicketID;
            Assert.Equal([DroneCapsule, order], Window.m_InvenListByPanel.Select(entry => entry.id));
            game.Tap(
                Scenes
                    .FindAll<zelGUI_MaterialItem>()
                    .First(row => row.Node.ActiveInHierarchy && row.m_MaterialID == order)
                    .Node
            );
            game.Settle();
            Assert.Equal(
                ("Sortie Order", "3"),
                (game.TextOf("FrmInventory/Item_Title_Label"), game.TextOf("FrmInventory/Item_InfoPop/Num_Label"))
            );
            string about = game.TextOf("FrmInventory/Info_01_Label");
            Assert.All(["Episodes", "quest", "Roll Call"], words => Assert.Contains(words, about));
            game.Screenshot("Inventory/SortieOrders");

            // A tab of nothing she holds: the one tip stands in place of the details.
            _ = Enumerable
                .Range(2, 4)
                .First(tab =>
                {
                    game.Tap($"FrmInventory/Tab0{tab}_Btn");
                    game.Settle();
                    return Window.m_InvenListByPanel.Count == 0;
                });
            Assert.Equal(Localized.Str(Text.InventoryEmpty), game.TextOf("FrmInventory/Tip_Text"));
            game.Screenshot("Inventory/EmptyTab");
        });

    /// <summary>A booster is taken along from a stage's launch: its use opens the map, with the tap and nothing more.</summary>
    [Fact]
    public void ABoostersUseOpensTheMapAtOnce() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.Tap("FrmInventory/Tab04_Btn");
            game.Settle();
            Assert.NotEmpty(Window.m_InvenListByPanel);
            game.Tap("FrmInventory/Equip_Btn");
            // The change takes the new state as it begins, before the map is built.
            Assert.Equal(GameState.EpisodeMain, zelMainSystem.Instance.m_GameState);
            game.WaitForState(GameState.EpisodeMain);
            game.Settle();
            Assert.False(game.Reads("Pick a stage: its launch screen lets you take boosters and pass tickets along."));
            game.Screenshot("Inventory/BoosterUsed");
        });

    /// <summary>A tab value out of range and a material without a row are logged where the window meets them.</summary>
    [Fact]
    public void AnUnknownTabIsLoggedAndLiftsTheLockAndAnUnknownMaterialJoinsNoTabSilently() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => Stock(game, api.UserIndex));
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.Settle();
            zelMainSystem.ShowLock();
            Window.m_InventoryType = (zelGUILogic_Inventory.InventoryType)9;
            Window.LoadInventoryList();
            game.Settle();
            Assert.False(LockWatch.IsLocked);
            Assert.Empty(Window.m_InvenListByPanel);
            // A stack that a popup adds without a row of its own joins no tab, and says nothing of it.
            Window.AddItemInList(
                new()
                {
                    m_UserAssetType = UserAssetType.Material,
                    id = 999_999,
                    amount = 1,
                }
            );
            game.Tap("FrmInventory/Tab02_Btn");
            game.Settle();
            Assert.Equal(PowerChip1, Window.m_InventoryData.id);
        });

    [Fact]
    public void TheFirstVisitsLessonOpensOnTheChips() =>
        Journey.Play(game =>
        {
            game.ReachLobby(
                prepare: api => Stock(game, api.UserIndex),
                tutorialsLeft: group => group == TutorialGroupState.TU_Inventory
            );
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.WaitForText("Your materials and tickets");
            Assert.Equal(zelGUILogic_Inventory.InventoryType.Rune, Window.m_InventoryType);
            game.Screenshot("Inventory/Lesson");
        });

    [Fact]
    public void WithoutChipsTheLessonStillOpensOnTheChipsWithTheEmptyTip() =>
        Journey.Play(game =>
        {
            game.ReachLobby(
                prepare: api =>
                    game.ChangePilot(
                        api.UserIndex,
                        pilot =>
                        {
                            pilot.Add(UserAssetType.DronePiece, 12, Pip);
                            pilot.Add(UserAssetType.GachaTicket, 3, DroneCapsule);
                        }
                    ),
                tutorialsLeft: group => group == TutorialGroupState.TU_Inventory
            );
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.WaitForText("Your materials and tickets");
            game.Settle();
            // The chips' tab holds nothing: the one tip stands in place of the details.
            Assert.Equal(zelGUILogic_Inventory.InventoryType.Rune, Window.m_InventoryType);
            Assert.Empty(Window.m_InvenListByPanel);
            Assert.False(game.IsShown("FrmInventory/Item_InfoPop"));
            Assert.Equal(Localized.Str(Text.InventoryEmpty), game.TextOf("FrmInventory/Tip_Text"));
            game.Screenshot("Inventory/LessonWithoutChips");
            game.Screenshot("Inventory/LessonWithoutChips-1080", 1920, 1080);
        });

    private static int Gold => zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;

    private static int Held(int id) =>
        zelGlobalData
            .ms_InventoryList.Find(entry => entry.m_UserAssetType == UserAssetType.Material && entry.id == id)
            ?.amount
        ?? 0;

    [Fact]
    public void SevenChipsCombineTwiceForGoldAndFourSellForFourHundred() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => Stock(game, api.UserIndex));
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.Tap("FrmInventory/Tab02_Btn");
            game.Settle();
            Assert.Equal(PowerChip1, Window.m_InventoryData.id);

            var gold = Gold;
            var made = Held(PowerChip1 + 1);
            game.Tap("FrmInventory/Btn_ItemSlot_Combine");
            game.WaitFor("FrmInventoryPopup/Combine_Btn");
            game.Settle();
            Assert.Equal("7/3", game.TextOf("FrmInventoryPopup/Before_Material_Num_Label"));
            game.Tap("FrmInventoryPopup/Plus_Btn");
            game.Tap("FrmInventoryPopup/Plus_Btn");
            game.Settle();
            // Seven allow two; the plus stops there.
            Assert.Equal("×2", game.TextOf("FrmInventoryPopup/ItemNum_Label"));
            Assert.Equal("2,000", game.TextOf("FrmInventoryPopup/Gold_Label"));
            game.Screenshot("Inventory/Combine");
            game.Tap("FrmInventoryPopup/Combine_Btn");
            game.WaitForGone("FrmInventoryPopup/Combine_Btn");
            game.Settle();
            Assert.Equal((1, made + 2, gold - 2_000), (Held(PowerChip1), Held(PowerChip1 + 1), Gold));
            // One left of three: the alarm says that materials are short, and nothing is sent.
            game.Tap("FrmInventory/Btn_ItemSlot_Combine");
            game.WaitFor("FrmInventoryPopup/Combine_Btn");
            game.Settle();
            var combines = game.Network.CountOf("/inventory/material/upgrade");
            game.Tap("FrmInventoryPopup/Combine_Btn");
            game.WaitForText(Localized.Str(Text.NotEnoughMaterials));
            Assert.Equal(combines, game.Network.CountOf("/inventory/material/upgrade"));
            game.Screenshot("Inventory/Combine-Short");
            game.Tap("FrmInventoryPopup/Close_Btn");
            game.WaitForGone("FrmInventoryPopup/Combine_Btn");

            game.Tap(
                Scenes
                    .FindAll<zelGUI_MaterialItem>()
                    .First(row => row.Node.ActiveInHierarchy && row.m_MaterialID == PowerChip1 + 1)
                    .Node
            );
            game.Settle();
            Assert.Equal(PowerChip1 + 1, Window.m_InventoryData.id);
            game.Tap("FrmInventory/Sell_Btn");
            game.WaitFor("FrmInventorySellPopup/Sell_Btn");
            game.Settle();
            var chips = Held(PowerChip1 + 1);
            game.Tap("FrmInventorySellPopup/Plus_Btn");
            game.Settle();
            Assert.Equal("600", game.TextOf("FrmInventorySellPopup/Gold_Label"));
            game.Screenshot("Inventory/Sell");
            game.Tap("FrmInventorySellPopup/Sell_Btn");
            game.WaitForGone("FrmInventorySellPopup/Sell_Btn");
            game.Settle();
            Assert.Equal((chips - 2, gold - 2_000 + 600), (Held(PowerChip1 + 1), Gold));
        });

    /// <summary>Picks the Drone Capsules in the inventory and uses so many of them at once.</summary>
    private static void UseCapsules(Game game, int count)
    {
        game.ReachLobby(prepare: api => Stock(game, api.UserIndex));
        game.Tap("FrmLobby/Material_Btn");
        game.WaitForState(GameState.Inventory);
        game.Tap("FrmInventory/Tab06_Btn");
        game.Settle();
        Assert.Equal(DroneCapsule, Window.m_InventoryData.id);
        game.Tap("FrmInventory/Equip_Btn");
        game.WaitFor("FrmInventoryItemUsePopup/Use_Btn");
        game.Settle();
        // The popup opens at all three capsules held, and plus goes no further.
        Assert.Equal("×3", game.TextOf("FrmInventoryItemUsePopup/ItemNum_Label"));
        game.Tap("FrmInventoryItemUsePopup/Plus_Btn");
        game.Settle();
        Assert.Equal("×3", game.TextOf("FrmInventoryItemUsePopup/ItemNum_Label"));
        for (int fewer = 3; fewer > count; fewer--)
            game.Tap("FrmInventoryItemUsePopup/Minus_Btn");
        game.Settle();
        Assert.Equal($"×{count}", game.TextOf("FrmInventoryItemUsePopup/ItemNum_Label"));
        if (count == 3)
            game.Screenshot("Inventory/ItemUse");
        game.Tap("FrmInventoryItemUsePopup/Use_Btn");
    }

    /// <summary>A single capsule books its pieces at once and hands them to the card reveal.</summary>
    [Fact]
    public void OneCapsuleBooksItsPiecesAndRevealsThem() =>
        Journey.Play(game =>
        {
            UseCapsules(game, 1);
            game.WaitFor("FrmRandomBox/1Item_Skip_Btn");
            Assert.Equal(1, game.Network.CountOf("/inventory/gacha"));
            Assert.Equal(2, CapsulesHeld());
            var card = Assert.Single(Client.Windows.Bound<zelGUILogic_RandomBox>()!.m_ItemInfoList);
            Assert.Equal((UserAssetType.DronePiece, 10), (card.m_UserAssetType, card.m_Amount));
            Assert.Contains(
                zelGlobalData.ms_InventoryList,
                entry => entry is { m_UserAssetType: UserAssetType.DronePiece, amount: >= 10 }
            );
            game.Tap("1Item_Skip_Btn");
            game.WaitFor("Ani_1Item/Item_1");
            game.Settle();
            game.Tap("Ani_1Item/Item_1");
            game.WaitFor("FrmRandomBox/Okay_Btn");
            game.Settle();
            // A ticket opened offers no second purchase, so OK stands alone in the middle.
            Assert.False(game.IsShown("FrmRandomBox/Re_Btn"));
            Assert.Equal(game.Find("FrmRandomBox").Position.X, game.Find("FrmRandomBox/Okay_Btn").Position.X, 1);
            game.Screenshot("Inventory/ItemUse-Reveal");
            game.Tap("FrmRandomBox/Okay_Btn");
            game.WaitForGone("FrmRandomBox");
        });

    [Fact]
    public void WithOneCapsulePlusMovesTheSliderToItsEndAndMinusBackWhileOneIsOpened() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(api.UserIndex, pilot => pilot.Add(UserAssetType.GachaTicket, 1, DroneCapsule))
            );
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.Tap("FrmInventory/Tab06_Btn");
            game.Settle();
            game.Tap("FrmInventory/Equip_Btn");
            game.WaitFor("FrmInventoryItemUsePopup/Use_Btn");
            game.Settle();
            var slider = game.Find<Slider>("FrmInventoryItemUsePopup/Slider");
            Assert.Equal((0f, "×1"), (slider.Value, game.TextOf("FrmInventoryItemUsePopup/ItemNum_Label")));
            game.Tap("FrmInventoryItemUsePopup/Plus_Btn");
            game.Settle();
            Assert.Equal((1f, "×1"), (slider.Value, game.TextOf("FrmInventoryItemUsePopup/ItemNum_Label")));
            game.Screenshot("Inventory/ItemUseOne");
            game.Tap("FrmInventoryItemUsePopup/Minus_Btn");
            game.Settle();
            Assert.Equal((0f, "×1"), (slider.Value, game.TextOf("FrmInventoryItemUsePopup/ItemNum_Label")));
            game.Tap("FrmInventoryItemUsePopup/Close_Btn");
            game.WaitForGone("FrmInventoryItemUsePopup/Use_Btn");
        });

    private static int? CapsulesHeld() =>
        zelGlobalData
            .ms_InventoryList.Find(entry =>
                entry.m_UserAssetType == UserAssetType.GachaTicket && entry.id == DroneCapsule
            )
            ?.amount;

    [Fact]
    public void ThreeCapsulesOpenedAtOnceSendThreeRequestsAndListThreePieceRowsOfTen() =>
        Journey.Play(game =>
        {
            UseCapsules(game, 3);
            // Each capsule's reply sends the next one at once.
            var drops = zelGlobalData.ms_IngameResultDrop;
            game.WaitUntil(() => drops.Count == 1);
            game.Wait(0.05f);
            Assert.Equal(2, game.Network.CountOf("/inventory/gacha"));
            // The run holds no lock, and both its buttons stay within reach while the tickets open.
            Assert.False(LockWatch.IsLocked);
            Assert.True(game.IsShown("FrmItemResultPopup/Okay_Btn"));
            game.WaitFor("FrmItemResultPopup/ResultPopup");
            game.Settle();
            Assert.Equal(3, game.Network.CountOf("/inventory/gacha"));
            // The list takes the place of the progress.
            Assert.False(game.IsShown("FrmItemResultPopup/Item_BarPopup"));
            Assert.Equal(3, drops.Count);
            Assert.All(
                drops,
                drop => Assert.Equal((UserAssetType.DronePiece, 10), (drop.m_UserAssetType, drop.m_Amount))
            );
            // Each piece is a drone slot of its own, marked as a piece, at 0.95 of its size.
            var rows = game.Find("FrmItemResultPopup/Bonus_Grid").Children.ToArray();
            Assert.Equal(3, rows.Length);
            Assert.All(
                rows,
                row =>
                {
                    var slot = row.Get<zelGUI_DroneSlot>()!;
                    Assert.Equal(zelGUI_DroneSlot.DroneIconState.Gacha_Drone, slot.m_DroneIconState);
                    Assert.Equal(new Vector3(0.95f), row.LocalScale);
                    Assert.True(row.FindDeep("Material_Icon")!.ActiveSelf);
                }
            );
            var clip = game.Find<ScrollView>("FrmItemResultPopup/Bonus_Panel").Panel;
            Assert.Equal((new Vector2(0, -63), new Vector2(1120, 520)), (clip.ClipCenter, clip.ClipSize));
            Assert.Null(CapsulesHeld());
            game.Screenshot("Inventory/ItemResult");
            game.Tap("FrmItemResultPopup/Okay_Btn");
            game.WaitForGone("FrmItemResultPopup/Okay_Btn");
        });

    /// <summary>Equipment tickets open at the most that the free slots take, and neither plus nor slider goes past.</summary>
    [Fact]
    public void EquipmentTicketsOpenAtTheMostThatTheFreeSlotsTake() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                game.FillEquipment(api.UserIndex, freeSlots: 2);
                game.ChangePilot(api.UserIndex, pilot => pilot.Add(UserAssetType.GachaTicket, 5, EquipmentTicket));
            });
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.Tap("FrmInventory/Tab06_Btn");
            game.Settle();
            Assert.Equal(EquipmentTicket, Window.m_InventoryData.id);
            game.Tap("FrmInventory/Equip_Btn");
            game.WaitFor("FrmInventoryItemUsePopup/Use_Btn");
            game.Settle();
            var popup = Client.Windows.Get<zelGUILogic_InventoryItemUsePopup>()!;
            Assert.Equal((2, 2), (popup.m_MatUseCount, popup.m_EquipMax));
            game.Tap("FrmInventoryItemUsePopup/Plus_Btn");
            game.Settle();
            Assert.Equal("×2", game.TextOf("FrmInventoryItemUsePopup/ItemNum_Label"));
            game.Find<Slider>("FrmInventoryItemUsePopup/Slider").Value = 1;
            game.Settle();
            Assert.Equal(2, popup.m_MatUseCount);
            game.Tap("FrmInventoryItemUsePopup/Minus_Btn");
            game.Settle();
            Assert.Equal("×1", game.TextOf("FrmInventoryItemUsePopup/ItemNum_Label"));
            game.Tap("FrmInventoryItemUsePopup/Close_Btn");
            game.WaitForGone("FrmInventoryItemUsePopup/Use_Btn");
        });

    /// <summary>
    /// Two ten-tickets with room for twelve pieces: the second is refused for the full inventory, the first one's
    /// eleven pieces are listed, and the question leads to the equipment screen.
    /// </summary>
    [Fact]
    public void ARunThatFillsTheEquipmentListsWhatCameOutAndOffersTheEquipmentScreen() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                game.FillEquipment(api.UserIndex, freeSlots: 12);
                game.ChangePilot(
                    api.UserIndex,
                    pilot => pilot.Add(UserAssetType.GachaTicket_10, 2, EquipmentTenTicket)
                );
            });
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.Tap("FrmInventory/Tab06_Btn");
            game.Settle();
            game.Tap("FrmInventory/Equip_Btn");
            game.WaitFor("FrmInventoryItemUsePopup/Use_Btn");
            game.Settle();
            Assert.Equal("×2", game.TextOf("FrmInventoryItemUsePopup/ItemNum_Label"));
            // A full equipment list is a refusal like any other, noted for the developers before the way to the
            // equipment screen.
            game.Tap("FrmInventoryItemUsePopup/Use_Btn");
            game.WaitFor("FrmPopupYesNo");
            Assert.Equal(2, game.Network.CountOf("/inventory/gacha"));
            Assert.Equal(11, zelGlobalData.ms_IngameResultDrop.Count);
            // The bar followed the entries gathered, eleven of them for one ticket of two, not the replies; the
            // list of what came out has taken its place.
            var bar = game.Find("FrmItemResultPopup").FindDeep("Progress_Bar")!;
            Assert.Equal((1f, false), (bar.Get<ProgressBar>()!.Value, bar.ActiveInHierarchy));
            // Each piece is listed by its own key in the small layout of the slot that has both.
            var rows = game.Find("FrmItemResultPopup/Bonus_Grid").Children.ToArray();
            Assert.Equal(11, rows.Length);
            Assert.All(
                rows.Zip(zelGlobalData.ms_IngameResultDrop),
                pair =>
                    Assert.Equal(
                        (pair.Second.m_ItemIdx, true, false),
                        (
                            pair.First.Get<zelGUI_EquipItem>()!.m_EquipIdx,
                            pair.First.FindDeep("Slot1")!.ActiveSelf,
                            pair.First.FindDeep("Slot2")!.ActiveSelf
                        )
                    )
            );
            Assert.All(rows, row => Assert.NotEqual("", row.Get<zelGUI_EquipItem>()!.m_EquipIdx));
            var ticket = Assert.Single(zelGlobalData.ms_InventoryList, entry => entry.id == EquipmentTenTicket);
            Assert.Equal(1, ticket.amount);
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForState(GameState.EquipMain);
        });

    /// <summary>A ticket that the shop does not know is listed and logged, and its use opens nothing.</summary>
    [Fact]
    public void ATicketThatTheShopDoesNotKnowOpensNoPopup() =>
        Journey.Play(game =>
        {
            // Its name and its icon each tell of the missing row in their own words; its use notes it only for the
            // developers.
            game.AllowError("ShopPaidID is None: 999");
            game.AllowError("ShoppaidID is None: 999");
            game.ReachLobby(prepare: api =>
                game.ChangePilot(api.UserIndex, pilot => pilot.Add(UserAssetType.GachaTicket, 1, 999))
            );
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.Tap("FrmInventory/Tab06_Btn");
            game.Settle();
            Assert.Equal(999, Window.m_InventoryData.id);
            game.Tap("FrmInventory/Equip_Btn");
            game.Settle();
            Assert.False(game.IsShown("FrmInventoryItemUsePopup"));
            Assert.Equal(0, game.Network.CountOf("/inventory/gacha"));
        });

    /// <summary>
    /// The server refuses the second of three capsules: the run ends there, one capsule is used, and the pieces of
    /// the first are listed and kept.
    /// </summary>
    [Fact]
    public void ARefusalOnTheSecondCapsuleEndsTheRunWithOneUsedAndItsPiecesListed() =>
        Journey.Play(game =>
        {
            UseCapsules(game, 3);
            // The next capsule goes only once the first one's reply is in, so the stand-in meets the second.
            game.WaitUntil(() => game.Network.CountOf("/inventory/gacha") == 1);
            game.Network.Answer("/inventory/gacha", """{"result_code":90004}""");
            // The stand-in carries no session token, which the client notes.
            game.WaitForText(Localized.Str(Text.NotEnoughMaterials));
            game.Screenshot("Inventory/ItemResult-Refused");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitFor("FrmItemResultPopup/ResultPopup");
            game.Settle();
            Assert.Equal(2, game.Network.CountOf("/inventory/gacha"));
            Assert.False(game.IsShown("FrmItemResultPopup/Item_BarPopup"));
            var record = Assert.Single(zelGlobalData.ms_IngameResultDrop);
            Assert.Equal((UserAssetType.DronePiece, 10), (record.m_UserAssetType, record.m_Amount));
            Assert.Single(game.Find("FrmItemResultPopup/Bonus_Grid").Children.ToArray());
            Assert.Equal(2, CapsulesHeld());
            game.Screenshot("Inventory/ItemResult-AfterRefusal");
            game.Tap("FrmItemResultPopup/Okay_Btn");
            game.WaitForGone("FrmItemResultPopup/Okay_Btn");
        });

    /// <summary>
    /// A ten-ticket of equipment brings eleven pieces: with one free slot the inventory asks for room first, sends
    /// nothing, and its yes leads to the equipment screen.
    /// </summary>
    [Fact]
    public void ATenTicketWithoutRoomForElevenAsksForRoomAndLeadsToTheEquipment() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                game.FillEquipment(api.UserIndex, freeSlots: 1);
                game.ChangePilot(
                    api.UserIndex,
                    pilot => pilot.Add(UserAssetType.GachaTicket_10, 1, EquipmentTenTicket)
                );
            });
            game.Tap("FrmLobby/Material_Btn");
            game.WaitForState(GameState.Inventory);
            game.Tap("FrmInventory/Tab06_Btn");
            game.Settle();
            Assert.Equal(EquipmentTenTicket, Window.m_InventoryData.id);
            game.Tap("FrmInventory/Equip_Btn");
            game.WaitFor("FrmPopupYesNo");
            Assert.True(game.Reads("This needs 11 free equipment slots."));
            Assert.Equal(0, game.Network.CountOf("/inventory/gacha"));
            game.Screenshot("Inventory/TenTicketNeedsRoom");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForState(GameState.EquipMain);
        });
}
