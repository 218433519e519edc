namespace Ironlark.Client.Tests;

/// <summary>The read-only popup of another player's item, with its real layout.</summary>
public sealed class CommonEquipPopupTests() : FlowStage("equipment", "slots")
{
    /// <summary>
    /// A refusal of the item's details keeps the popup open with its empty sheet and frees the input: a pilot of
    /// another kind is told in words of its own and noted in the log as information, any other code goes to the
    /// general popup.
    /// </summary>
    [Theory]
    [InlineData(31, "TargetEquipmentInfo recv Error: 31", false)]
    [InlineData(1, null, true)]
    public void ARefusedItemKeepsThePopupOpenAndFreesTheInput(int aCode, string? aNote, bool aGeneral)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/target/equipment/info"] = System.Text.Encoding.UTF8.GetBytes(
            $$"""{"result_code":{{aCode}},"token":1}"""
        );

        Flow.ShowCommonEquipPopup("worn", zelGUILogic_CommonEquipPopup.PopupState.OtherInfo, 0).Run();
        Run();

        Assert.Contains("FrmCommonEquipPopup", Shown);
        Assert.False(IsLocked);
        if (aNote is not null)
        {
            Assert.Contains(aNote, Notes);
            Assert.DoesNotContain(aNote, Errors);
            Assert.Equal(zelGlobalData.Str(Text.InvalidCharacter), TextOf("FrmPopup", "Main_Label"));
        }
        Assert.Equal(aGeneral, Errors.RemoveAll(line => line.StartsWith("TargetEquipmentInfo recv Error")) > 0);
        Assert.Empty(Errors);
    }
}
