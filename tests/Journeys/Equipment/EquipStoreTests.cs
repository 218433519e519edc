/*
 * Runs the bulk sale and the purchase of equipment room through their popups, and checks the gold,
 * minerals, labels and requests that result. Pieces and room are prepared on the server before the
 * lobby is reached. The sale test makes two sales in a row, the second from what the first left in
 * the bag, so their order matters.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Selling many pieces at once, and buying room for more, against the real server.</summary>
public class EquipStoreTests
{
    private static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    /// <summary>
    /// The piece must still be owned: after its sale the index is no longer found, so the prices
    /// are added up beforehand.
    /// </summary>
    private static int PriceOf(string aEquipIdx)
    {
        var row = zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(aEquipIdx)!.equip_id)!;
        return zelTableItemOffer.Instance.GetSellPriceByGradeAndGroup(row.m_Grade, row.m_Group);
    }

    private static void OpenSale(Game game)
    {
        game.Tap("Sell_Btn");
        game.WaitFor("FrmEquipTotalSell");
        game.Settle();
    }

    [Fact]
    public void ABulkSaleOfLowGradesGoesAtOnceAndOneWithGradeCAsksFirst() =>
        Journey.Play(game =>
        {
            List<string> pieces = [];
            game.ReachLobby(prepare: api =>
                pieces = game.Give(
                    api.UserIndex,
                    (EquipKindType.Weapon, EquipGrade.E),
                    (EquipKindType.Weapon, EquipGrade.D),
                    (EquipKindType.Weapon, EquipGrade.C),
                    (EquipKindType.Helmet, EquipGrade.E)
                )
            );
            // Give returns the indexes in the order of its arguments, and this line relies on
            // that.
            var (e, d, c, helmet) = (pieces[0], pieces[1], pieces[2], pieces[3]);
            game.OpenEquipment();
            game.Tap("Tab02_Btn");
            game.Settle();

            // On the weapons tab only the weapons toggle starts on, and with no grade chosen nothing is offered.
            OpenSale(game);
            Assert.Equal("0", game.TextOf("Price_Label"));
            Assert.False(game.Find<Button>("FrmEquipTotalSell/Okay_Btn").Interactable);
            game.Tap("Grade_E_Check_Btn");
            game.Tap("Grade_D_Check_Btn");
            int sum = PriceOf(e) + PriceOf(d);
            Assert.Equal($"{sum:n0}", game.TextOf("Price_Label"));
            // The count for E is 1 although two E pieces are in the bag: the helmet is left out,
            // because only weapons are chosen.
            Assert.Equal(("1", "1", "0"), (game.TextOf("E_Label"), game.TextOf("D_Label"), game.TextOf("C_Label")));
            game.Screenshot("Equipment/EquipTotalSell");

            int before = Gold;
            game.Tap("FrmEquipTotalSell/Okay_Btn");
            game.WaitForGone("FrmEquipTotalSell");
            game.Settle();
            Assert.Equal(before + sum, Gold);
            Assert.Null(GetEquipInfoByIdx(e));
            Assert.NotNull(GetEquipInfoByIdx(helmet));

            OpenSale(game);
            game.Tap("Grade_C_Check_Btn");
            // The one E weapon is already sold, so ticking E adds nothing and the expected sum is
            // the price of the C weapon alone.
            game.Tap("Grade_E_Check_Btn");
            game.Tap("FrmEquipTotalSell/Okay_Btn");
            game.WaitFor("FrmPopupYesNo");
            Assert.True(game.Reads(Str(Text.SellManyQuestion, "C")));
            game.Screenshot("Equipment/EquipTotalSell-Question");
            (before, sum) = (Gold, PriceOf(c));
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmEquipTotalSell");
            game.Settle();
            Assert.Equal(before + sum, Gold);
            // Three of the four pieces are sold by now, and the helmet is the one that is left.
            Assert.Equal($"1/{GetCharacterByType(ms_LastSelect_CharacterID)!.slot}", game.TextOf("ItemNum_Label"));
        });

    [Fact]
    public void RoomIsBoughtUpToTwoHundredSlotsAndNoFurther() =>
        Journey.Play(game =>
        {
            // A purchase adds five slots, so 195 lies a single step below the limit of 200.
            game.ReachLobby(prepare: api => game.ChangePilot(api.UserIndex, pilot => pilot.Record.EquipmentRoom = 195));
            game.OpenEquipment();
            Assert.Equal("0/195", game.TextOf("ItemNum_Label"));
            int minerals = ms_Userinfo.cash;

            game.Tap("SlotBuy_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitUntil(() => game.TextOf("ItemNum_Label") == "0/200");
            Assert.Equal(minerals - zelTableCommon.Instance.m_EquipmentSlotPrice, ms_Userinfo.cash);

            // Counted before the second try. The client still asks its question and refuses only
            // after Okay, without sending anything, so this count must not grow.
            int sent = game.Network.CountOf("/equipment/slot");
            game.Tap("SlotBuy_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForText(Str(Text.SlotsAtMost));
            game.Screenshot("Equipment/SlotsAtMost");
            Assert.Equal(sent, game.Network.CountOf("/equipment/slot"));
        });
}
