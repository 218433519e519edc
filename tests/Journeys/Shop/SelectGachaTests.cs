/*
 * Plays the select-gacha popup inside a running game and checks both what it shows and what the
 * client's static lists hold afterwards. Each test starts from the lobby and opens the popup by
 * calling ShowSelectGachaPopup directly, then goes on by taps on named nodes. Waits stand between
 * the steps, because a check made too early would read the popup before it has opened, moved or
 * closed.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

public class SelectGachaTests
{
    private const int RequisitionForm = 401;

    /// <summary>A ticket without an offer opens an empty popup; with the developer log on it opens none.</summary>
    [Fact]
    public void ATicketWithoutAnOfferOpensEmptyUnlessTheDeveloperLogIsOn() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            // The flag is static and outlives this step, so it is set outright for both halves
            // instead of being taken as found.
            zelGlobalData.ms_WriteLog = false;
            zelMainSystem.Instance.ShowSelectGachaPopup(0, RequisitionForm).Run();
            game.WaitFor("FrmSelectGachaPopup/Select_Btn");
            game.Settle();
            Assert.False(game.Find<Button>("Select_Btn").Interactable, "there is nothing to choose");
            game.Tap("FrmSelectGachaPopup/Close_Btn");
            // The first popup must be gone here, or its leftover button would make the last check
            // of the second half fail.
            game.WaitForGone("FrmSelectGachaPopup/Select_Btn");

            zelGlobalData.ms_WriteLog = true;
            zelMainSystem.Instance.ShowSelectGachaPopup(0, RequisitionForm).Run();
            // Nothing should open, so there is no node to wait for; settling gives a wrongly
            // opened popup its chance to show before the check.
            game.Settle();
            Assert.False(game.IsShown("FrmSelectGachaPopup/Select_Btn"), "the popup stays closed");
        });

    /// <summary>A requisition form offers its prototypes; one is chosen, confirmed and granted, and the form is gone.</summary>
    [Fact]
    public void ARequisitionFormIsExchangedForTheChosenPiece() =>
        Journey.Play(game =>
        {
            // One form only, so that a single exchange empties the entry and the last assertion
            // can expect it to be missing.
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot => pilot.Get<Inventory>().Set(UserAssetType.SelectGachaTicket, RequisitionForm, 1)
                )
            );
            // Proves that the client knows of the form; without this, its absence at the end would
            // show nothing.
            Assert.Contains(zelGlobalData.ms_InventoryList, held => held.id == RequisitionForm);
            zelMainSystem.Instance.ShowSelectGachaPopup(RequisitionForm, RequisitionForm).Run();
            game.WaitFor("FrmSelectGachaPopup/Select_Btn");
            game.Settle();
            Assert.Equal("Requisition Form", game.TextOf("Title_Label"));
            Assert.False(game.Find<Button>("Select_Btn").Interactable, "nothing is chosen yet");
            game.Screenshot("Shop/SelectGacha");

            int items = zelGlobalData.ms_EquipmentList.Count;
            var slots = game.FindAll("FrmSelectGachaPopup/Grid/PF_Equip_Item_Slot_Pack");
            // The last piece lies beyond the right edge: the list moves sideways to reach it.
            var list = game.Find("FrmSelectGachaPopup/Panel");
            var start = list.Position;
            game.Tap(slots[^1]);
            game.Settle();
            Assert.True(list.Position.X < start.X, "the list moved to the left");
            Assert.Equal(start.Y, list.Position.Y);
            Assert.True(game.Find<Button>("Select_Btn").Interactable);
            // Nodes without the component yield null, which OfType drops; Single then fails on no
            // chosen piece as well as on two.
            Assert.Equal(
                slots[^1].Get<zelGUI_EquipItem>()!.m_EquipID,
                game.Find("SelectedItem_Pos")
                    .SelfAndDescendants()
                    .Select(node => node.Get<zelGUI_EquipItem>())
                    .OfType<zelGUI_EquipItem>()
                    .Single()
                    .m_EquipID
            );
            game.Screenshot("Shop/SelectGacha-Chosen");
            // Read while the popup is open, since the slot goes away with it and the id is needed
            // after the exchange.
            int chosen = slots[^1].Get<zelGUI_EquipItem>()!.m_EquipID;
            game.Tap("Select_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmSelectGachaPopup");
            game.Settle();
            Assert.Equal(items + 1, zelGlobalData.ms_EquipmentList.Count);
            // The granted piece is expected at the end of the list, not merely somewhere in it.
            Assert.Equal(chosen, zelGlobalData.ms_EquipmentList[^1].equip_id);
            Assert.DoesNotContain(zelGlobalData.ms_InventoryList, held => held.id == RequisitionForm);
        });
}
