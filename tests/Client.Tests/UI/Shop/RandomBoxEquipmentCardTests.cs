using static Ironlark.Client.zelGUILogic_RandomBox;

namespace Ironlark.Client.Tests;

/// <summary>The equipment cards of a crate's reveal on its real layout.</summary>
public sealed class RandomBoxEquipmentCardTests() : StateStage("shop")
{
    private const int Weapon = 31;

    /// <summary>
    /// An awakened weapon whose awakening the tables lack is noted for the developers, and its card shows no
    /// awakening; a plain weapon's record, without an element, names no row either, and is noted alike. With the
    /// developer log off neither is noted.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 2, true, "ItemAwakenTable is Null! id: 4, Type: 1, level: 2")]
    [InlineData(0, 0, 0, true, "ItemAwakenTable is Null! id: 0, Type: 0, level: 0")]
    [InlineData(4, 1, 2, false, null)]
    [InlineData(0, 0, 0, false, null)]
    public void AnAwakeningTheTablesLackIsNoted(int awakenID, int element, int level, bool writeLog, string? noted)
    {
        zelGlobalData.ms_WriteLog = writeLog;
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.C,
                m_Awaken_id = awakenID,
            },
        ];
        zelGlobalData.ms_EquipmentListAwaken =
        [
            new()
            {
                equipment_idx = "w1",
                awaken_type = element,
                awaken_level = level,
            },
        ];
        var reveal = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(reveal.InitWindow());

        reveal.DoShow(
            ShowType.Equip_1,
            [
                new()
                {
                    m_UserAssetType = UserAssetType.Equipment,
                    m_ID = Weapon,
                    m_ItemIdx = "w1",
                    m_Amount = 1,
                },
            ],
            null
        );

        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));
        Assert.Empty(Errors);
        Assert.Equal(noted, Notes.SingleOrDefault(line => line.StartsWith("ItemAwakenTable")));
    }
}
