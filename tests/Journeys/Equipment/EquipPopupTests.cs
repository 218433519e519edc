/*
 * Plays whole journeys through the item detail popups, driving the client by taps and checking
 * both what the screen shows and what the client's static data holds. Arm puts a fixed bag of five
 * items on the pilot while the lobby is being reached, and the tests find them again by the
 * indexes kept in Bag. FrmEquipPopup, on the right, shows the chosen item, and FrmEquipPopupSub,
 * on the left, the worn one. Steps within a test build on each other: a sale, a lock or a release
 * changes the state that later counts and sums are read from.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The details of single items: in the bag, worn, an experience item, and the newly obtained best.</summary>
public sealed class EquipPopupTests
{
    /// <summary>
    /// Holds the indexes that AddEquipment gave, not table ids. Arm fills it by position, so the
    /// order here must stay the order of its calls.
    /// </summary>
    internal sealed record Bag(string Spare, string HighGrade, string Worn, string EveryWhere, string Kit);

    /// <summary>A spare A weapon, an S weapon, the worn weapon, a helmet worn in all three sets, and an upgrade kit.</summary>
    internal static Bag Arm(Game game, Api api)
    {
        // Filled inside the callback, which must have run by the time ChangePilot returns; the
        // return below rests on that.
        Bag? bag = null;
        game.ChangePilot(
            api.UserIndex,
            pilot =>
            {
                // Takes the first table row of the kind and grade, so the tables must hold at
                // least one.
                string Add(EquipKindType kind, EquipGrade grade) =>
                    pilot
                        .AddEquipment(pilot.Tables.Where<ItemRow>(row => row.Kind == kind && row.Grade == grade)[0].Id)
                        .Index;
                bag = new(
                    Add(EquipKindType.Weapon, EquipGrade.A),
                    Add(EquipKindType.Weapon, EquipGrade.S),
                    Add(EquipKindType.Weapon, EquipGrade.B),
                    Add(EquipKindType.Helmet, EquipGrade.B),
                    pilot.AddEquipment(pilot.Tables.Where<ItemRow>(row => row.Kind == EquipKindType.Exp)[0].Id).Index
                );
                var sets = pilot.Get<Armoury>().Sets;
                // The B weapon is worn in the Episode set alone, so replacing it there once leaves
                // it worn nowhere and ready to be sold.
                sets[EquipmentPlayType.Episode][EquipKindType.Weapon] = bag.Worn;
                // The helmet goes into every set, which gives the release of all sets three slots
                // to empty one after another.
                foreach (var set in sets.Values)
                    set[EquipKindType.Helmet] = bag.EveryWhere;
            }
        );
        return bag!;
    }

    private static Bag Start(Game game)
    {
        Bag? bag = null;
        // The items are put on the server in the prepare step, before the lobby is reached.
        game.ReachLobby(prepare: api => bag = Arm(game, api));
        // The list is static, so entries gathered before this point would otherwise still be there
        // when the test begins its own steps.
        m_ObtainBestEquipList.Clear();
        return bag!;
    }

    /// <summary>The comparison with the worn item takes the place of a drone's comparison left open beside.</summary>
    [Fact]
    public void TheComparisonClosesADronesComparison() =>
        Journey.Play(game =>
        {
            const int Pip = 50003;
            Bag? bag = null;
            game.ReachLobby(prepare: api =>
            {
                bag = Arm(game, api);
                game.ChangePilot(api.UserIndex, pilot => pilot.AddDrone(Pip));
            });
            m_ObtainBestEquipList.Clear();
            game.OpenEquipment();
            Flow().ShowDronePopupLeft(Pip).Run();
            // The drone's popup must really be up first, or the check at the end would pass on a
            // popup that had not been there.
            game.WaitFor("FrmDronePopupSub/Equip_Btn");
            Flow().ShowEquipPopupRight(bag!.Spare).Run();
            game.WaitFor("FrmEquipPopup/Compare_Btn");
            game.Settle();

            game.Tap("FrmEquipPopup/Compare_Btn");
            game.WaitFor("FrmEquipPopupSub/AllUnEquip_Btn");
            game.Settle();
            Assert.False(game.IsShown("FrmDronePopupSub"), "the drone's comparison stays open");
        });

    [Fact]
    public void ASpareIsComparedLockedAndEquippedAndTheWornOneSoldAfterwards() =>
        Journey.Play(game =>
        {
            var bag = Start(game);
            game.OpenEquipment();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == bag.Spare).Node);
            game.WaitFor("FrmEquipPopup/Compare_Btn");
            game.Screenshot("Equipment/Detail");

            game.Tap("FrmEquipPopup/Compare_Btn");
            game.WaitFor("FrmEquipPopupSub/AllUnEquip_Btn");
            // The left side takes the item worn in the slot of the chosen one: the spare is a
            // weapon, so the B weapon comes up.
            Assert.Equal(bag.Worn, ms_EquipInfoLeftIdx);
            game.Screenshot("Equipment/Compare");
            game.Tap("FrmEquipPopupSub/Close_Btn");
            game.WaitForGone("FrmEquipPopupSub/AllUnEquip_Btn");

            // A second change of the lock within two seconds is held back.
            game.Tap("FrmEquipPopup/Normal");
            // Normal shows while the item is unlocked and Active while it is locked, so tapping
            // the one that shows switches to the other.
            game.WaitFor("FrmEquipPopup/Active");
            Assert.Equal(1, GetEquipInfoByIdx(bag.Spare)!.locked);
            Assert.False(game.Find<Button>("FrmEquipPopup/Sell_Btn").Interactable);
            // Drawn again where its awakening has no rows to show, a locked item still offers no sale.
            var awakening = GetEquipmentAwakenByIdx(bag.Spare)!;
            // The element is kept because the object belongs to the client's own data: with 9 left
            // in it, later steps would draw the spare with a changed awakening.
            int element = awakening.awaken_type;
            awakening.awaken_type = 9;
            Flow().ShowEquipPopupRight(bag.Spare).Run();
            game.Settle();
            Assert.False(game.Find<Button>("FrmEquipPopup/Sell_Btn").Interactable);
            Assert.True(game.IsShown("FrmEquipPopup/Active"));
            awakening.awaken_type = element;
            // An item that has left the bag is the developers' error, and the lock keeps what the item before showed.
            Flow().ShowEquipPopupRight("gone").Run();
            game.Settle();
            Assert.True(game.IsShown("FrmEquipPopup/Active"));
            Flow().ShowEquipPopupRight(bag.Spare).Run();
            game.Settle();
            // This tap has to fall within two seconds of the first lock, so the redraws above must
            // stay quick. It brings the wait text and sends nothing, which leaves the count of
            // lock requests at 1.
            game.Tap("FrmEquipPopup/Active");
            game.WaitForText(Str(Text.WaitAMoment));
            Assert.Equal(1, game.Network.CountOf("/equipment/lock"));
            // Just over the two seconds, so that the next tap goes through and unlocks.
            game.Wait(2.1f);
            game.Tap("FrmEquipPopup/Active");
            game.WaitFor("FrmEquipPopup/Normal");
            Assert.Equal(0, GetEquipInfoByIdx(bag.Spare)!.locked);

            // Read before the swap, since the alarm's Before value is checked against it. An A
            // weapon in place of the B weapon must then give a different After value.
            int before = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
            game.Tap("FrmEquipPopup/Equip_Btn");
            game.WaitForGone("FrmEquipPopup/Equip_Btn");
            Assert.Equal(
                bag.Spare,
                GetEquipmentListSlotBySlotID((int)EquipKindType.Weapon, EquipmentPlayType.Episode)!.equip_idx
            );
            game.WaitFor("FrmGearScoreAlramPopup");
            Assert.Equal(before, ms_GearScoreAlarmData.m_GearScore_Before);
            Assert.NotEqual(before, ms_GearScoreAlarmData.m_GearScore_After);
            game.Screenshot("Equipment/Equipped");
            // A notice raised while the gear score popup is up must not replace it: after 0.4
            // seconds Part1 still has to show beside it.
            Popups.Notice(Text.MailOtherPilot);
            game.WaitFor("FrmPopup/Okay_Btn");
            game.Wait(0.4f);
            Assert.True(game.IsShown("FrmGearScoreAlramPopup/Part1"), "the notice is still up");
            game.Snapshot("Equipment/NoticeBesidePopup");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup/Okay_Btn");

            // The weapon taken off is in the bag again, and sells at once for its offer price.
            int gold = Gold();
            // The price is taken before the sale, because Price looks the item up by its index and
            // a sold item is no longer found.
            int price = Price(bag.Worn);
            game.Settle();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == bag.Worn).Node);
            game.Tap("FrmEquipPopup/Sell_Btn");
            game.Tap("FrmPopupAsset/Okay_Btn");
            game.WaitForGone("FrmEquipPopup/Sell_Btn");
            // The gold and the missing item are compared as one pair; the cast gives the null a
            // type, without which the tuple has none to infer.
            Assert.Equal((gold + price, (object?)null), (Gold(), GetEquipInfoByIdx(bag.Worn)));

            // An S weapon asks first.
            gold = Gold();
            price = Price(bag.HighGrade);
            game.Settle();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == bag.HighGrade).Node);
            game.Tap("FrmEquipPopup/Sell_Btn");
            // For the B weapon above, this Okay finished the sale. For grade S it leads on to the
            // yes-or-no question, which needs an answer of its own.
            game.Tap("FrmPopupAsset/Okay_Btn");
            game.WaitFor("FrmPopupYesNo/Okay_Btn");
            game.Screenshot("Equipment/SellQuestion");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmEquipPopup/Sell_Btn");
            Assert.Equal(gold + price, Gold());

            // So does an upgrade kit, from its own popup.
            gold = Gold();
            price = Price(bag.Kit);
            game.Settle();
            game.Tap(game.Rows().First(row => row.m_EquipIdx == bag.Kit).Node);
            game.WaitFor("FrmEquipSimplePopup/Sell_Btn");
            game.Screenshot("Equipment/Kit");
            // The kit is sold with the asset popup's Okay alone; no yes-or-no popup is answered on
            // this path.
            game.Tap("FrmEquipSimplePopup/Sell_Btn");
            game.Tap("FrmPopupAsset/Okay_Btn");
            game.WaitForGone("FrmEquipSimplePopup/Sell_Btn");
            Assert.Equal(gold + price, Gold());
        });

    [Fact]
    public void AWornItemComesOffEverySetInOrderAndARefusalEndsTheSequence() =>
        Journey.Play(game =>
        {
            // The refusal prepared below makes the client log this error, so it is allowed
            // beforehand.
            game.AllowError("EquipmentRelease recv Error: 41");
            var bag = Start(game);
            // The prepared answer serves the first release; the single release further down goes
            // through and empties its slot.
            game.Network.Answer("/equipment/release", """{"result_code":41}""");
            Flow().ShowEquipPopupLeft(bag.EveryWhere).Run();
            game.Tap("FrmEquipPopupSub/AllUnEquip_Btn");
            game.WaitForText(Str(Text.SlotRefused));
            game.Tap("FrmPopup/Okay_Btn");
            // Three sets wear the helmet, but one request is counted: the refusal stops the run
            // before the second set is asked for.
            Assert.Equal(1, game.Network.CountOf("/equipment/release"));
            // None means that no run through the sets is pending, so the single release below does
            // not carry on into the others.
            Assert.Equal(EquipmentPlayType.None, Client.Windows.Get<zelGUILogic_EquipPopupSub>()!.m_AllUnEquipPlayType);

            // A single release after it frees the shown set alone.
            game.Tap("FrmEquipPopupSub/Equip_Btn");
            game.WaitForGone("FrmEquipPopupSub/Equip_Btn");
            Assert.Equal(EmptySlot, Helmet(EquipmentPlayType.Episode));
            Assert.Equal(bag.EveryWhere, Helmet(EquipmentPlayType.Battle));

            game.Wait(3);
            Flow().ShowEquipPopupLeft(bag.EveryWhere).Run();
            game.WaitFor("FrmEquipPopupSub/AllUnEquip_Btn");
            game.Screenshot("Equipment/Worn");
            game.Tap("FrmEquipPopupSub/AllUnEquip_Btn");
            game.WaitForGone("FrmEquipPopupSub/AllUnEquip_Btn");
            // Four in all: the refused one, the single release of Episode, then one each for
            // Battle and Raid. Episode was already empty, so no request went out for it.
            Assert.Equal(4, game.Network.CountOf("/equipment/release"));
            Assert.Equal((EmptySlot, EmptySlot), (Helmet(EquipmentPlayType.Battle), Helmet(EquipmentPlayType.Raid)));

            // An item without an awakening does not take the element of the one shown before it.
            var awakening = GetEquipmentAwakenByIdx(bag.HighGrade)!;
            // Taken out of the client's static list so that the lookup finds no awakening for the
            // S weapon; the last line of the test puts it back.
            ms_EquipmentListAwaken.Remove(awakening);
            Flow().ShowEquipPopupRight(bag.Spare).Run();
            game.WaitFor("FrmEquipPopup/WakeUp_Btn");
            // Gives the next check its meaning: only after the spare has set a nonzero element
            // does a 0 show that the value was cleared.
            Assert.NotEqual(0, ms_EquipAwakenType);
            Flow().ShowEquipPopupRight(bag.HighGrade).Run();
            game.WaitUntil(() => ms_EquipAwakenType == 0);
            // The press is a developer line: the switch is on for it alone.
            ms_WriteLog = true;
            try
            {
                game.Tap("FrmEquipPopup/WakeUp_Btn");
                game.Settle();
            }
            finally
            {
                // Reset in the finally block, since the flag is static and would stay on for later
                // steps if the tap threw.
                ms_WriteLog = false;
            }
            Assert.Contains(game.LogLines, line => line.Contains("EquipAwakenType is 0!"));
            // The press changes nothing: no popup, and the details stay open.
            Assert.False(game.IsShown("FrmPopup"), "no popup follows");
            Assert.True(game.IsShown("FrmEquipPopup/WakeUp_Btn"));
            ms_EquipmentListAwaken.Add(awakening);
        });

    private static zelMainSystem Flow() => zelMainSystem.Instance;

    /// <summary>
    /// Reads the client's own slot data, where a freed slot still exists and holds EmptySlot as its
    /// index.
    /// </summary>
    private static string Helmet(EquipmentPlayType aPlayType) =>
        GetEquipmentListSlotBySlotID((int)EquipKindType.Helmet, aPlayType)!.equip_idx;

    private static int Gold() => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    /// <summary>
    /// Goes from the owned item to its table row, and from that row's grade and group to the offer
    /// price.
    /// </summary>
    private static int Price(string aEquipIdx)
    {
        var item = zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(aEquipIdx)!.equip_id)!;
        return zelTableItemOffer.Instance.GetSellPriceByGradeAndGroup(item.m_Grade, item.m_Group);
    }
}
