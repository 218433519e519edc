namespace Ironlark.Client.Tests;

/// <summary>The read-only popup of another player's item, with its real layout.</summary>
public sealed class CommonEquipPopupTests() : FlowStage("equipment", "slots")
{
    /// <summary>
    /// A refusal of the item's details keeps the popup open with its empty sheet and frees the input: a pilot of
    /// another kind is told in words of its own and noted in the developers' log only, any other code goes to the
    /// general popup.
    /// </summary>
    [Theory]
    [InlineData(31, false, true)]
    [InlineData(31, false, false)]
    [InlineData(1, true, false)]
    public void ARefusedItemKeepsThePopupOpenAndFreesTheInput(int aCode, bool aGeneral, bool aDeveloperLog)
    {
        zelGlobalData.ms_WriteLog = aDeveloperLog;
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/target/equipment/info"] = System.Text.Encoding.UTF8.GetBytes(
            $$"""{"result_code":{{aCode}},"token":1}"""
        );

        Flow.ShowCommonEquipPopup("worn", zelGUILogic_CommonEquipPopup.PopupState.OtherInfo, 0).Run();
        Run();

        Assert.Contains("FrmCommonEquipPopup", Shown);
        Assert.False(IsLocked);
        const string Note = "TargetEquipmentInfo recv Error: 31";
        Assert.Equal(aCode == 31 && aDeveloperLog, Notes.Contains(Note));
        if (aCode == 31)
        {
            Assert.DoesNotContain(Note, Errors);
            Assert.Equal(zelGlobalData.Str(Text.InvalidCharacter), TextOf("FrmPopup", "Main_Label"));
        }
        Assert.Equal(aGeneral, Errors.RemoveAll(line => line.StartsWith("TargetEquipmentInfo recv Error")) > 0);
        Assert.Empty(Errors);
    }
}
