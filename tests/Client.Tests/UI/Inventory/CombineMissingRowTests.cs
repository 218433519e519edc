namespace Ironlark.Client.Tests;

/// <summary>The material combine popup opened over a material whose rows the content lacks.</summary>
public sealed class CombineMissingRowTests() : StateStage("inventory", "slots")
{
    private const int Material = 45001,
        Made = 45002;

    /// <summary>
    /// A material without its row, or one whose result has none, is noted for the developers alone, while their
    /// switch is on, as the sell popup notes its own.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AMissingRowIsADevelopersNote(bool writeLog, bool onlyTheResultLacksItsRow)
    {
        zelTableItemMaterial.Instance.m_ItemMaterial = onlyTheResultLacksItsRow
            ?
            [
                new()
                {
                    m_Id = Material,
                    m_Type = MaterialType.DroneMat,
                    m_Mix_result = Made,
                    m_Mix_amount = 10,
                },
            ]
            : [];
        var stack = new HttpResponse.InventoryList.Result
        {
            m_UserAssetType = UserAssetType.Material,
            id = Material,
            amount = 20,
        };
        zelGlobalData.ms_InventoryList = [stack];
        zelGlobalData.ms_WriteLog = writeLog;

        Flow.ShowInventoryPopup(stack, zelGUILogic_InventoryPopup.LabStateType.In_Inventory).Run();
        Run();

        Assert.Contains("FrmInventoryPopup", Shown);
        Assert.Empty(Errors);
        int missing = onlyTheResultLacksItsRow ? Made : Material;
        Assert.Equal(writeLog, Notes.Contains($"ItemMaterialTable is Null! : {missing}"));
    }
}
