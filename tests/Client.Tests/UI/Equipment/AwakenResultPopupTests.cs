using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The awaken result popup with its real layout.</summary>
public sealed class AwakenResultPopupTests() : StateStage("equipment", "slots")
{
    /// <summary>A level that the awakening table lacks is told with the element's number, and no layout shows.</summary>
    [Fact]
    public void ALevelTheTableLacksIsToldByTheElementsNumber()
    {
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = 100,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.B,
                m_Awaken_id = 77,
            },
        ];
        ms_EquipmentList =
        [
            new()
            {
                equipment_idx = "1",
                equip_id = 100,
                level = 1,
            },
        ];
        ms_EquipmentListAwaken =
        [
            new()
            {
                equipment_idx = "1",
                awaken_type = 2,
                awaken_level = 3,
            },
        ];

        Flow.ShowEquipAwakenResultPopup("1", true).Run();
        Run();

        Assert.Contains("ItemAwakenTable is Null! AwakenID: 77, AwkenType: 2AwakenLevel: 3", Errors);
        Errors.Clear();
        var popup = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipAwakenResultPopup")!.Node;
        Assert.False(popup.FindDeep("Part1")!.ActiveSelf || popup.FindDeep("Part2")!.ActiveSelf);
    }

    /// <summary>A piece that failed its first awakening has no record: that is noted for the developers while their log is on, never as an error.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFirstFailureWithoutARecordIsNotedAsInformation(bool developerLog)
    {
        ms_WriteLog = developerLog;
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = 100,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.B,
                m_Awaken_id = 77,
            },
        ];
        ms_EquipmentList =
        [
            new()
            {
                equipment_idx = "1",
                equip_id = 100,
                level = 1,
            },
        ];
        ms_EquipmentListAwaken = [];

        Flow.ShowEquipAwakenResultPopup("1", false).Run();
        Run();

        Assert.Equal(developerLog, Notes.Contains("EquipmentListAwaken is Null! : 1"));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }
}
