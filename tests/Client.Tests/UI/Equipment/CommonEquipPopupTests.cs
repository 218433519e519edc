using System.Reflection;

namespace Ironlark.Client.Tests;

/// <summary>The read-only popup of another player's item, with its real layout.</summary>
public sealed class CommonEquipPopupTests() : FlowStage("equipment", "slots")
{
    /// <summary>
    /// A refusal of the item's details keeps the popup open with its empty sheet and frees the input: a pilot of
    /// another kind is told in words of its own, any other code goes to the general popup; either is an error line,
    /// written whatever the developers' switch.
    /// </summary>
    [Theory]
    [InlineData(31, true, "TargetEquipmentInfo recv Error: 31")]
    [InlineData(31, false, "TargetEquipmentInfo recv Error: 31")]
    [InlineData(1, false, "TargetEquipmentInfo recv Error: FAIL")]
    public void ARefusedItemKeepsThePopupOpenAndFreesTheInput(int aCode, bool aDeveloperLog, string aLine)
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
        if (aCode == 31)
            Assert.Equal(zelGlobalData.Str(Text.InvalidCharacter), TextOf("FrmPopup", "Main_Label"));
        Assert.DoesNotContain(Notes, line => line.StartsWith("TargetEquipmentInfo recv Error"));
        Assert.Equal(1, Errors.RemoveAll(line => line == aLine));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Another player's awakened armour whose awakening the tables lack is an error line, written whatever the
    /// developers' switch, and the set part of the sheet ends there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAwakeningTheTablesLackIsAnErrorLine(bool writeLog)
    {
        const int Armour = 31;
        Managers.Add<HttpNetwork>().SetURL("http://server");
        foreach (
            var table in typeof(zelTableItem).Assembly.GetTypes().Where(type => type.IsDefined(typeof(TableAttribute)))
        )
        {
            if (table != typeof(zelTableTip))
                Managers.Add(table);
        }
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = Armour,
                m_Kind = EquipKindType.Suit,
                m_Group = EquipGroupType.Armor,
                m_Grade = EquipGrade.C,
                m_Awaken_id = 4,
            },
        ];
        zelGlobalData.ms_TargetEquipmentList =
        [
            new()
            {
                equip_idx = "worn",
                equip_id = Armour,
                slot_id = (int)EquipKindType.Suit,
                awaken_type = (int)AwakenType.Fire,
                awaken_level = 2,
            },
        ];
        Files["/target/equipment/info"] = System.Text.Encoding.UTF8.GetBytes(
            $$"""{"result_code":0,"result":{"equip_id":{{Armour}},"level":1,"limit_level":0,"awaken_type":1,"awaken_level":2,"option":[],"socket":[]},"token":1}"""
        );

        zelGlobalData.ms_WriteLog = writeLog;
        Flow.ShowCommonEquipPopup("worn", zelGUILogic_CommonEquipPopup.PopupState.OtherInfo, 0).Run();
        Run();

        Assert.Contains("FrmCommonEquipPopup", Shown);
        Assert.DoesNotContain(Notes, line => line.StartsWith("ItemAwakenTable is Null! : "));
        Assert.Equal(1, Errors.RemoveAll(line => line == "ItemAwakenTable is Null! : 4, Fire, 2"));
        // The item's slot has its own words for the same gap, a developer error; the bare tables lack the rest.
        Assert.Equal(writeLog, Errors.Remove("ItemAwakenTable is Null! ID: 4, Type: 1, Level: 2"));
        Errors.RemoveAll(line =>
            line.StartsWith("load failed assetbundle name") || line == "baseoption is null _index : 0"
        );
    }
}
