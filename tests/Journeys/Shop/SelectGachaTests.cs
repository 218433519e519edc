using Ironlark.Server;

namespace Ironlark.Journeys;

public class SelectGachaTests
{
    private const int RequisitionForm = 401;

    /// <summary>A requisition form offers its prototypes; one is chosen, confirmed and granted, and the form is gone.</summary>
    [Fact]
    public void ARequisitionFormIsExchangedForTheChosenPiece() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot => pilot.Get<Inventory>().Set(UserAssetType.SelectGachaTicket, RequisitionForm, 1)
                )
            );
            Assert.Contains(zelGlobalData.ms_InventoryList, held => held.id == RequisitionForm);
            zelMainSystem.Instance.ShowSelectGachaPopup(RequisitionForm, RequisitionForm).Run();
            game.WaitFor("FrmSelectGachaPopup/Select_Btn");
            game.Settle();
            Assert.Equal("Requisition Form", game.TextOf("Title_Label"));
            Assert.False(game.Find<Button>("Select_Btn").Interactable, "nothing is chosen yet");
            game.Screenshot("Shop/SelectGacha");

            int items = zelGlobalData.ms_EquipmentList.Count;
            var slots = game.FindAll("FrmSelectGachaPopup/Grid/PF_Equip_Item_Slot_Pack");
            game.Tap(slots[2]);
            game.Settle();
            Assert.True(game.Find<Button>("Select_Btn").Interactable);
            game.Screenshot("Shop/SelectGacha-Chosen");
            game.Tap("Select_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmSelectGachaPopup");
            game.Settle();
            Assert.Equal(items + 1, zelGlobalData.ms_EquipmentList.Count);
            Assert.DoesNotContain(zelGlobalData.ms_InventoryList, held => held.id == RequisitionForm);
        });
}
