using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>A run of tickets opened one after another behind the item result popup, refused on its way.</summary>
public sealed class ItemUseRunRefusalTests() : StateStage("inventory", "slots")
{
    /// <summary>
    /// Every refusal of a run is noted for the developers by its number, also one that the general error popup answers
    /// and names; the lock is lifted after the popup, beside that popup's own lift.
    /// </summary>
    [Theory]
    [InlineData(Code.NONE_GACHAITEM, 1)]
    [InlineData(Code.MAXIMUM_CASH, 2)]
    public void EveryRefusalOfARunIsNotedByItsNumber(Code aCode, int aLifts)
    {
        ms_WriteLog = true;
        try
        {
            Answer("/inventory/gacha", (int)aCode);
            // The tickets are used from the inventory, which takes in what they brought.
            Assert.True(Client.Windows.Get<zelGUILogic_Inventory>()!.InitWindow());
            Flow.Open<zelGUILogic_InventoryItemUsePopup>(use =>
                    (use.m_MatUseID, use.m_UserAssetType) = (9001, UserAssetType.GachaTicket)
                )
                .Run();
            int lifted = zelMainSystem.LocksLifted;

            Flow.ShowItemResultPopup(zelGUILogic_ItemResultPopup.PopupStateType.ItemUse).Run();
            Run(1);

            Assert.Equal(aLifts, zelMainSystem.LocksLifted - lifted);
            Assert.Contains("FrmPopup", Shown);
            Assert.Single(Lines, line => line == $"InventoryGacha recv Error: {(int)aCode}");
        }
        finally
        {
            ms_WriteLog = false;
        }
        Errors.RemoveAll(line => line.StartsWith("InventoryGacha recv Error: ", StringComparison.Ordinal));
    }
}
