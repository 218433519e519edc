/*
 * Takes one fully grown SS weapon through its whole transcendence and checks the client's data
 * after each stage. The pilot gets the weapon, four copies to feed it and the materials before the
 * lobby loads. Each slot is then opened by OpenSlot and raised by RaiseSlot, in that order, and
 * both close their result window through AwaitBackground. Once all three slots are at the top, the
 * piece is turned into its next form and the equipment screen comes back.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>An SS weapon that broke its limit five times opens, raises and exchanges its three transcend slots.</summary>
public sealed class TranscendTests
{
    private const int Purse = 2_000_000;
    private const int WeaponAlloy = 42001;
    private const int Crystal = 43001;
    private static readonly int[] Blueprints = [44001, 44002, 44003];

    /// <summary>
    /// Closes a result window by a tap on its background. The tap waits a further 3 after the
    /// sprite is found, and the last wait keeps the caller from going on while the window is still
    /// up.
    /// </summary>
    private static void AwaitBackground(Game game, string window)
    {
        game.WaitFor($"{window}/BGSprite", 6);
        game.Wait(3);
        game.Tap($"{window}/BGSprite");
        game.WaitForGone($"{window}/BGSprite");
    }

    /// <summary>
    /// Slots count from 1, as the button names do (slot 2 is Option02_Select), while the client's
    /// beyond list counts from 0, hence slot - 1 in the check.
    /// </summary>
    private static void OpenSlot(Game game, int slot, bool photograph)
    {
        game.Tap($"FrmEquipTranscendPopup/Option0{slot}_Select");
        game.WaitFor("FrmEquipTranscendPopup/OpenMaterial_Btn");
        if (photograph)
            game.Screenshot("Equipment/TranscendOpen");
        game.Tap("FrmEquipTranscendPopup/OpenMaterial_Btn");
        game.WaitFor("FrmEquipTranscend_FX/Okey_Btn", 8);
        if (photograph)
            game.Screenshot("Equipment/TranscendRelease");
        game.Tap("FrmEquipTranscend_FX/Okey_Btn");
        if (photograph)
        {
            game.WaitFor("FrmEquipTranscendSuccessPopup/TranscendLevelUP_Title");
            game.Screenshot("Equipment/TranscendSlotOpen");
        }
        AwaitBackground(game, "FrmEquipTranscendSuccessPopup");
        // An opened slot starts at level 1, not 0. ms_UpgradeIdx is expected to point at the
        // weapon throughout.
        Assert.Equal(1, GetEquipmentBeyond(ms_UpgradeIdx)!.beyond[slot - 1].level);
    }

    /// <summary>
    /// Selects no slot itself: it works on the one just opened, so it must directly follow OpenSlot
    /// for the same slot. The number given here serves only the check at the end.
    /// </summary>
    private static void RaiseSlot(Game game, int slot, IEnumerable<string> feeders, bool photograph)
    {
        game.WaitFor("FrmEquipTranscendPopup/Enchant_Btn");
        // The row is looked up afresh for each feeder, by its own index because the copies share
        // one item id. First throws if that copy is no longer listed.
        foreach (var feeder in feeders)
            game.Tap(game.Rows().First(row => row.m_EquipIdx == feeder).Node);
        if (photograph)
            game.Screenshot("Equipment/TranscendRaise");
        game.Tap("FrmEquipTranscendPopup/Enchant_Btn");
        game.WaitForText(Str(Text.EnchantSpendsBoth, "B", 2));
        game.Tap("FrmPopupYesNo/Okay_Btn");
        game.WaitFor("FrmEquipTranscendSuccessPopup/TranscendLevelUP_Title", 6);
        if (photograph)
            game.Screenshot("Equipment/TranscendSlotLevelUp");
        AwaitBackground(game, "FrmEquipTranscendSuccessPopup");
        // One enchant takes the slot from level 1 straight to the top level, with one feeder for
        // slots 1 and 2 and two for slot 3.
        Assert.Equal(
            zelTableCommon.Instance.m_BeyondMaxLevel,
            GetEquipmentBeyond(ms_UpgradeIdx)!.beyond[slot - 1].level
        );
    }

    [Fact]
    public void AllThreeSlotsOpenAndRiseToTheTopAndThePieceBecomesItsNextForm() =>
        Journey.Play(game =>
        {
            // Kept in the order of creation: the first is the weapon to raise, the other four are
            // its feeders.
            List<string> items = [];
            int id = 0;
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        // All five pieces share this id, and the last checks expect the next form
                        // at id + 1.
                        id = pilot.ItemOf(EquipKindType.Weapon, EquipGrade.SS);
                        // The weapon fully grown, and four more at the top level to feed its slots.
                        foreach (var (level, limit) in new[] { (55, 5), (55, 0), (55, 0), (55, 0), (55, 0) })
                        {
                            var item = pilot.AddEquipment(id);
                            (item.Level, item.LimitLevel) = (level, limit);
                            items.Add(item.Index);
                        }
                        var inventory = pilot.Get<Inventory>();
                        inventory.Set(UserAssetType.Material, WeaponAlloy, 21);
                        inventory.Set(UserAssetType.Material, Crystal, 21);
                        foreach (var blueprint in Blueprints)
                            inventory.Set(UserAssetType.Material, blueprint, 1);
                        pilot.Record.Gold = Purse;
                    }
                )
            );
            m_ObtainBestEquipList.Clear();
            string main = items[0];

            game.OpenEquipment();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == main).Node);
            game.Tap("FrmEquipPopup/Enchant_Btn");
            game.WaitFor("FrmEquipTranscend_FX/Okey_Btn", 5);
            // Choosing Enchant on a fully grown piece leads to the transcend screens, and must
            // have asked the server exactly once.
            Assert.Equal(1, game.Network.CountOf("/equipment/beyond/ready"));
            game.Screenshot("Equipment/TranscendGive");
            game.Tap("FrmEquipTranscend_FX/Okey_Btn");
            game.WaitForState(GameState.EquipTranscend);
            game.Settle();

            OpenSlot(game, 1, photograph: true);
            RaiseSlot(game, 1, [items[1]], photograph: true);
            OpenSlot(game, 2, photograph: false);
            RaiseSlot(game, 2, [items[2]], photograph: false);
            OpenSlot(game, 3, photograph: false);
            // The third slot takes the last two copies, so all four feeders are used up by now.
            RaiseSlot(game, 3, [items[3], items[4]], photograph: false);

            game.WaitFor("FrmEquipTranscendPopup/TranscendMax_Btn");
            game.Screenshot("Equipment/TranscendMax");
            game.Tap("FrmEquipTranscendPopup/TranscendMax_Btn");
            game.WaitFor("FrmEquipTranscendSuccessPopup/TranscendRankUP_Title", 5);
            Assert.Equal("Lv.55", game.Find<Label>("FrmEquipTranscendSuccessPopup/Option_Before01").Text);
            Assert.Equal("Lv.1", game.Find<Label>("FrmEquipTranscendSuccessPopup/Option_After01").Text);
            game.Screenshot("Equipment/TranscendRankUp");
            var grown = GetEquipInfoByIdx(main)!;
            // The piece keeps its index but becomes another item, at level 1 with no limit breaks.
            Assert.Equal((id + 1, 1, 0), (grown.equip_id, grown.level, grown.limit_level));
            // The three slots belonged to the old form; their record goes with it.
            Assert.Null(GetEquipmentBeyond(main));
            Assert.True(Equip_IsNewAsset(main));
            AwaitBackground(game, "FrmEquipTranscendSuccessPopup");
            game.WaitForState(GameState.EquipMain);
        });
}
