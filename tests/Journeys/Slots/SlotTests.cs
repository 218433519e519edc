/*
 * Spawns the item, material, drone and ship slots that windows share, fills them directly and
 * checks what they then show. Each test installs the game content, adds held entries to the static
 * lists of zelGlobalData where it needs them, and places its slots through Slot<T>, which hangs
 * them in a grid under one SlotGallery node. The results are read back from the slot's node tree
 * by node name, through Text, Grade and Shows. Owned depends on the weapon that Armoury puts into
 * the equipment list, so Armoury has to run before it.
 */
using static Ironlark.Client.zelGlobalData;
using EquipState = Ironlark.Client.zelGUI_EquipItem.EquipItemState;

namespace Ironlark.Journeys;

/// <summary>The shared slots, copied from their templates into a bare screen as a window would.</summary>
public sealed class SlotTests
{
    /// <summary>
    /// The key that ties the test data together: Armoury stores the held weapon under it, Owned
    /// fills a slot by it, and the awakening entry of the last test points to it.
    /// </summary>
    private const string Weapon = "w-1";

    /// <summary>
    /// One held weapon at level 30 goes into several slots that differ in their state, so each
    /// difference in the labels comes from the state and not from the data. The two rewards
    /// likewise share one table id and differ only in their drop type.
    /// </summary>
    [Fact]
    public void EquipmentPreviewsTheGrowthItShowsAndRewardsTheirDrop() =>
        Bench.Play(game =>
        {
            // Comes before the first look into the item table, which Armoury and the search for a
            // kit both read.
            game.InstallContent();
            var item = Armoury();
            var rankUp = Owned(EquipState.RankUpResult, 0, 0);
            rankUp.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Big);
            var limitBreak = Owned(EquipState.SelectedLimitBreakResult, 1, 0);
            limitBreak.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Big);
            var enhanced = Owned(EquipState.EnhanceResult, 2, 0);
            var common = Owned(EquipState.Common, 3, 0);
            var doubled = Reward(item.m_Id, EpisodeDropType.Episode, 0, 1);
            var nova = Reward(item.m_Id, EpisodeDropType.Nova, 1, 1);

            // A value that is no size changes nothing.
            limitBreak.SetSlotSize((zelGUILogic_EquipMain.SlotSizeState)7);
            game.Screenshot("Slots/Equipment", 1920, 1080);

            // A rank up starts the next grade over at level 1, so the slot reads Lv.1 although the
            // held weapon is at 30, and its picture is named after the table row's grade plus one.
            Assert.Equal(
                ("Lv.1", $"Img_Grade_{item.m_Grade + 1}"),
                (Text(rankUp, "Slot2_ItemLevel_Label"), Grade(rankUp, "Slot2_"))
            );
            // The held level is 30, and the limit break's result previews 32.
            Assert.Equal("Lv.32", Text(limitBreak, "Slot2_ItemLevel_Label"));
            // Big shows the Slot2 half and hides Slot1. As this is read after the call with size
            // 7, it also proves that the unknown size left the earlier choice standing.
            Assert.True(Shows(limitBreak, "Slot2") && !Shows(limitBreak, "Slot1"));
            Assert.False(Shows(enhanced, "ItemLevel_Label"));
            Assert.Equal(("Lv.30", true), (Text(common, "ItemLevel_Label"), Shows(common, "Lock_Icon")));
            // The Episode drop turns the double mark on and hides the level; the Nova drop on the
            // next line does the reverse for the same item.
            Assert.Equal((true, false), (Shows(doubled, "Double_Icon"), Shows(doubled, "ItemLevel_Label")));
            Assert.Equal((false, true), (Shows(nova, "Double_Icon"), Shows(nova, "ItemLevel_Label")));

            // An upgrade kit shows its grade and picture alone, owned or as a reward.
            var kit = zelTableItem.Instance.m_Item.First(row => row.m_Kind == EquipKindType.Exp);
            // The kit is given a level and a lock on purpose: when both marks stay hidden below,
            // it is the item's kind that hides them and not a lack of data.
            ms_EquipmentList.Add(
                new()
                {
                    equipment_idx = "k-1",
                    equip_id = kit.m_Id,
                    level = 5,
                    locked = 1,
                }
            );
            // Built by hand because Owned fills its slot with the weapon's key. The state is set
            // before the fill, as in the helpers, because the fill is the last call on the slot
            // before its labels are read.
            var ownedKit = Slot<zelGUI_EquipItem>(Slots.Equipment, 2, 1);
            ownedKit.m_EquipItemState = EquipState.Common;
            ownedKit.SetEquipItemByEquipIdx("k-1");
            var rewardKit = Reward(kit.m_Id, EpisodeDropType.None, 3, 1);
            foreach (var shown in new[] { ownedKit, rewardKit })
                Assert.Equal(
                    (false, false, true),
                    (Shows(shown, "ItemLevel_Label"), Shows(shown, "Lock_Icon"), Shows(shown, "Grade_Icon"))
                );

            // Another player's item is read only in its own state; the developers' log says so.
            game.AllowError("EquipData is Null!");
            var stranger = Slot<zelGUI_EquipItem>(Slots.Equipment, 4, 0);
            stranger.m_EquipItemState = EquipState.Common;
            // The flag is static, so it is on for this one call only and goes off again before the
            // assertion.
            zelGlobalData.ms_WriteLog = true;
            stranger.SetOtherUserEquipSlot(Weapon);
            zelGlobalData.ms_WriteLog = false;
            Assert.Contains(game.LogLines, line => line.Contains("EquipData is Null!"));
        });

    /// <summary>
    /// Covers the different ways to fill a material slot, which treat an amount of zero
    /// differently: SetRewardMaterial leaves the number blank, while SetRewardIcon writes 0.
    /// </summary>
    [Fact]
    public void MaterialAmountsAreGroupedAndAnEmptyRewardLeavesTheSlotAlone() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            var pass = Slot<zelGUI_MaterialItem>(Slots.Material, 0, 0);
            pass.SetRewardMaterial(UserAssetType.Material, PassTicket, 1234567, EpisodeDropType.Episode, false, false);
            Assert.Equal("1,234,567", Text(pass, "Num_Label"));
            // Material id 0 is the empty reward. The amount of 5 would show if the call touched
            // the slot, but both the id and the 1,234,567 from the call before remain.
            pass.SetRewardMaterial(UserAssetType.Material, 0, 5, EpisodeDropType.None, false, false);
            Assert.Equal((PassTicket, "1,234,567"), (pass.m_MaterialID, Text(pass, "Num_Label")));

            var none = Slot<zelGUI_MaterialItem>(Slots.Material, 1, 0);
            none.SetRewardMaterial(UserAssetType.Material, PassTicket, 0, EpisodeDropType.Nova, true, true);
            Assert.Equal(
                ("", false, true),
                (Text(none, "Num_Label"), Shows(none, "Double_Icon"), Shows(none, "Check_Icon"))
            );
            var gold = Slot<zelGUI_MaterialItem>(Slots.Material, 2, 0);
            // Betting_NotNova shows the double mark here, while the Nova drop above does not.
            gold.SetRewardIcon(UserAssetType.Gold, 0, true, EpisodeDropType.Betting_NotNova, false);
            Assert.Equal(("0", true), (Text(gold, "Num_Label"), Shows(gold, "Double_Icon")));
            var ship = Slot<zelGUI_MaterialItem>(Slots.Material, 3, 0);
            ship.SetShipGatherItem(UserAssetType.Gold, 0, 2500, true, true);
            Assert.Equal((true, true), (Shows(ship, "ShipDouble_Icon"), Shows(ship, "Plunder")));
            // Uncovered, as the reward popups show them.
            Slot<zelGUI_MaterialItem>(Slots.Material, 0, 1)
                .SetRewardMaterial(UserAssetType.Material, PassTicket, 3, 0, false, false);
            Slot<zelGUI_MaterialItem>(Slots.Material, 1, 1).SetRewardIcon(UserAssetType.Mineral, 1200, false, 0, false);
            Slot<zelGUI_MaterialItem>(Slots.Material, 2, 1)
                .SetMateiralItem(PassTicket, zelGUI_MaterialItem.ItemState.RewardMat, true);
            game.Screenshot("Slots/Materials", 1920, 1080);

            // Held entries that the tables do not know are reported, each in its own words.
            string[] unknown =
            [
                "ShopPaidID is None: 99999",
                "ShoppaidID is None: 99999",
                "DroneGroup is None: 99999",
                "MaterialID is None: 99999",
            ];
            // All four texts are allowed before the first fill, since the three fills below
            // produce them between them.
            foreach (var words in unknown)
                game.AllowError(words);
            var held = Slot<zelGUI_MaterialItem>(Slots.Material, 3, 1);
            // One slot is filled three times, as only the log lines matter here. Every entry has
            // the id 99999, which the tables lack.
            foreach (var type in new[] { UserAssetType.GachaTicket, UserAssetType.DronePiece, UserAssetType.Material })
                held.SetInventoryItem(
                    new()
                    {
                        m_UserAssetType = type,
                        id = 99999,
                        amount = 2,
                    },
                    new()
                );
            // The comparison is case-sensitive, so ShopPaidID and ShoppaidID are two separate
            // lines and both have to be logged.
            Assert.All(unknown, words => Assert.Contains(game.LogLines, line => line.Contains(words)));
        });

    [Fact]
    public void DronesShowTheirRankAndShipsTheirLevelByState() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            var drones = zelTableDrone.Instance.m_Drone;
            // Only the first drone of the table is added as held, at level 12 and rank 3. The slot
            // for the second one below therefore shows the lock and an empty rank.
            ms_DroneList.Add(
                new()
                {
                    drone_id = drones[0].m_Index,
                    level = 12,
                    rank_level = 3,
                }
            );
            var owned = Slot<zelGUI_DroneSlot>(Slots.BigDrone, 0, 0);
            owned.SetData(zelGUI_DroneSlot.DroneIconState.None, drones[0].m_Index);
            Assert.Equal(("Lv. 12", "+3"), (Text(owned, "Level_Label"), Text(owned, "Grade_Point")));
            var locked = Slot<zelGUI_DroneSlot>("PF_DroneMain_List_Slot", 2, 0);
            locked.SetDroneMainList(drones[1].m_Index, zelGUI_DroneSlot.DroneIconState.DroneList);
            Assert.Equal((true, ""), (Shows(locked, "Lock"), Text(locked, "Grade_Point")));
            // The same held drone, but shown as a piece: the material mark appears and the level
            // 12 is hidden.
            var piece = Slot<zelGUI_DroneSlot>(Slots.Drone, 4, 0);
            piece.SetData(zelGUI_DroneSlot.DroneIconState.IngameResult, drones[0].m_Index, aIsPiece: true);
            Assert.Equal((true, false), (Shows(piece, "Material_Icon"), Shows(piece, "Level_Label")));

            // One ship id serves all three slots, so only the state decides the label: Lv.Max
            // before the rank up, Lv.1 after it, and no level at all in the plain state.
            var shipId = zelTableShip.Instance.m_Ship[0].m_Id;
            var before = Slot<zelGUI_Ship_List_Slot>(Slots.Ship, 0, 1);
            before.SetData(zelGUI_Ship_List_Slot.SlotState.RankUpSuccessPopupBefore, shipId);
            var after = Slot<zelGUI_Ship_List_Slot>(Slots.Ship, 1, 1);
            after.SetData(zelGUI_Ship_List_Slot.SlotState.RankUpSuccessPopupAfter, shipId);
            var plain = Slot<zelGUI_Ship_List_Slot>(Slots.Ship, 2, 1);
            plain.SetData(zelGUI_Ship_List_Slot.SlotState.None, shipId);
            Assert.Equal(
                ("Lv.Max", "Lv.1", false),
                (Text(before, "Level_Label"), Text(after, "Level_Label"), Shows(plain, "Level_Label"))
            );
            game.Screenshot("Slots/DronesAndShips", 1920, 1080);
        });

    /// <summary>
    /// Each case gives a slot state, a position and an activity, then the expected badge and cover.
    /// In the management list a ship on stand-by has the badge at position 2 but not at 7, while
    /// one being rearranged has it even at -1.
    /// </summary>
    [Fact]
    public void AShipsBadgeAndCoverFollowItsPlacement() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            var shipId = zelTableShip.Instance.m_Ship[0].m_Id;
            (zelGUI_Ship_List_Slot.SlotState state, int position, ShipState activity, bool badge, bool cover)[] cases =
            [
                (zelGUI_Ship_List_Slot.SlotState.ShipManagement, 2, ShipState.StandBy, true, false),
                (zelGUI_Ship_List_Slot.SlotState.ShipManagement, 7, ShipState.StandBy, false, false),
                (zelGUI_Ship_List_Slot.SlotState.ShipManagement, -1, ShipState.Rearrange, true, false),
                // A placed ship in the setup list is only judged while the setup popup is there.
                (zelGUI_Ship_List_Slot.SlotState.ShipSetupList, 1, ShipState.Rearrange, false, false),
                (zelGUI_Ship_List_Slot.SlotState.ShipRandomRankUpList, 1, ShipState.StandBy, false, true),
            ];
            for (int i = 0; i < cases.Length; i++)
            {
                var (state, position, activity, badge, cover) = cases[i];
                var slot = Slot<zelGUI_Ship_List_Slot>(Slots.Ship, i, 2);
                // The same ship key goes in as the argument and into the placement, so that the
                // two belong together.
                slot.SetData(
                    state,
                    "ship-" + i,
                    new()
                    {
                        ship_id = shipId,
                        level = 3,
                        ship_state = (int)activity,
                    },
                    new() { position_type = position, ship_idx = "ship-" + i }
                );
                // The index stands on both sides only so that a failure names the case that broke.
                Assert.Equal((i, badge, cover), (i, Shows(slot, "Ship_State"), Shows(slot, "Lock")));
            }
        });

    [Fact]
    public void ATouchFollowsTheSlotsStateAndPreviewsIgnoreIt() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            // Called for its side effect: it adds the held weapon that Owned looks up on the next
            // line.
            Armoury();
            var preview = Owned(EquipState.BigSlot, 0, 0);
            // Gets a state but no item, so the popup opened below follows from the state alone.
            var stranger = Slot<zelGUI_EquipItem>(Slots.Equipment, 2, 0);
            stranger.m_EquipItemState = EquipState.TargetUserEquipSlot;
            game.Tap(preview.Node);
            game.Settle();
            // The tap on the preview must not reach any handler that logs this line.
            Assert.DoesNotContain(game.LogLines, line => line.Contains("Not built yet"));
            // Another player's item opens its read-only popup, which asks for it where no server answers here.
            game.AllowError("is not a web address");
            game.Tap(stranger.Node);
            game.WaitFor("FrmCommonEquipPopup/Close_Btn");
        });

    [Fact]
    public void AnItemWithoutARowLeavesTheSlotAsItWasAndARewardPassesOverAnUnknownAwakening() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            var item = Armoury();
            // Switched off before the fill, so that a fill which wrongly went on to show the slot
            // would be noticed. The unknown id is still stored in m_EquipID, but the node stays
            // off.
            var hidden = Slot<zelGUI_EquipItem>(Slots.Equipment, 0, 0);
            hidden.m_EquipItemState = EquipState.Common;
            hidden.Node.SetActive(false);
            hidden.SetEquipItemByEquipID(987654, "", false, EpisodeDropType.Nova);
            Assert.Equal((987654, false), (hidden.m_EquipID, hidden.Node.ActiveSelf));

            // An awakening that the table does not know: the owned item reports it, its preview as a reward does not.
            ms_EquipmentListAwaken.Add(
                new()
                {
                    equipment_idx = Weapon,
                    awaken_type = 9,
                    awaken_level = 3,
                }
            );
            // Reward is not used here, because this slot needs the weapon's key passed along with
            // the table id to lead it to the unknown awakening.
            var reward = Slot<zelGUI_EquipItem>(Slots.Equipment, 1, 0);
            reward.m_EquipItemState = EquipState.Common;
            reward.SetEquipItemByEquipID(item.m_Id, Weapon);
            Assert.False(Shows(reward, "AwakenNum_Label"));
            Assert.DoesNotContain(game.LogLines, line => line.Contains("ItemAwakenTable is Null!"));
        });

    private const int PassTicket = 10032;

    /// <summary>A locked weapon at level 30 of a grade that can go one higher.</summary>
    private static zelTableItem.Item Armoury()
    {
        // First throws when no row fits, so a table without a B grade weapon stops the test here
        // and not in a later assertion.
        var item = zelTableItem.Instance.m_Item.First(row =>
            row.m_Kind == EquipKindType.Weapon && row.m_Grade == EquipGrade.B
        );
        ms_LastSelect_CharacterID = (int)PCType.Ghost;
        // Call this once in a test: a second call would add another entry under the same key. The
        // expected Lv.30 and Lv.32 follow from the level given here.
        ms_EquipmentList.Add(
            new()
            {
                equipment_idx = Weapon,
                equip_id = item.m_Id,
                level = 30,
                locked = 1,
            }
        );
        return item;
    }

    private static zelGUI_EquipItem Owned(EquipState state, int column, int row)
    {
        // This template holds both the Slot1 and the Slot2 half, which the tests of the slot size
        // need.
        var slot = Slot<zelGUI_EquipItem>(Slots.EquipmentInBothSizes, column, row);
        slot.m_EquipItemState = state;
        slot.SetEquipItemByEquipIdx(Weapon);
        return slot;
    }

    /// <summary>
    /// Fills a slot by table id instead of by a held item's key. The state is Common each time,
    /// which leaves the drop type as the difference between two rewards of one item.
    /// </summary>
    private static zelGUI_EquipItem Reward(int id, EpisodeDropType drop, int column, int row)
    {
        var slot = Slot<zelGUI_EquipItem>(Slots.Equipment, column, row);
        slot.m_EquipItemState = EquipState.Common;
        slot.SetEquipItemByEquipID(id, "", true, drop);
        return slot;
    }

    private static T Slot<T>(string template, int column, int row)
        where T : ListRow
    {
        var slot = Client.Windows.Spawn<T>(template, Gallery);
        // A grid with steps of 320: column 0, row 0 lies at (-720, 300) and column 4, row 2 at
        // (560, -340). Give each slot in a test its own cell, or they cover each other in the
        // screenshot.
        slot.Node.LocalPosition = new Vector3(-720 + column * 320, 300 - row * 320, 0);
        return slot;
    }

    /// <summary>A screen of its own under the interface's root, where windows are drawn.</summary>
    private static Node Gallery => zelGUISystem.Instance.m_Root.FindDeep("SlotGallery") ?? NewGallery();

    /// <summary>The slots lie on a window's card over the screens' backdrop, as the windows that list them show them.</summary>
    private static Node NewGallery()
    {
        // Gallery looks the node up by this very name. With another name here, each slot would get
        // a new gallery with its own backdrop and card.
        var gallery = zelGUISystem.Instance.m_Root.AddChild("SlotGallery").Add<Panel>().Node;
        gallery
            .AddChild("Backdrop")
            .Add<Sprite>(sprite =>
            {
                sprite.SpriteName = "Backdrop";
                // The same size as the screenshots, so the backdrop fills them.
                sprite.Size = new Vector2(1920, 1080);
            });
        var card = gallery
            .AddChild("Card")
            .Add<Sprite>(sprite =>
            {
                sprite.SpriteName = "Card";
                sprite.Size = new Vector2(1680, 720);
            });
        // The middle of the cells in columns 0 to 4 and rows 0 and 1: (-720 + 560) / 2 = -80 and
        // (300 - 20) / 2 = 140. Move it along when the grid in Slot changes.
        card.Node.LocalPosition = new Vector3(-80, 140, 0);
        return gallery;
    }

    /// <summary>
    /// A wrong node name, or a node without a label, throws here instead of failing an assertion,
    /// so a renamed node in a template shows up as a null reference.
    /// </summary>
    private static string Text(Component slot, string name) => slot.Node.FindDeep(name)!.Get<Label>()!.Text;

    /// <summary>
    /// The prefix chooses the half of a two-size slot, as in Slot2_Grade_Icon.
    /// </summary>
    private static string Grade(Component slot, string prefix) =>
        slot.Node.FindDeep(prefix + "Grade_Icon")!.Get<Sprite>()!.SpriteName;

    /// <summary>
    /// Takes the parents into account: a label that is on inside a hidden half counts as not shown.
    /// The search has to find hidden nodes too, since many assertions expect false for a node that
    /// exists.
    /// </summary>
    private static bool Shows(Component slot, string name) => slot.Node.FindDeep(name)!.ActiveInHierarchy;
}
