using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The detail popup's lock and sale, which follow the item shown even where its awakening cannot be read.</summary>
public sealed class EquipPopupLockTests() : FlowStage("equipment", "slots")
{
    // A piece whose first awakening step the table lacks still takes its own lock: otherwise the sale of the item
    // shown before would stay open, and a locked item could be sold.
    [Fact]
    public void ALockedPieceWithoutItsFirstAwakeningStepCannotBeSold()
    {
        new Node("Items").Add<zelTableItem>(table =>
            table.m_Item = [
                new()
                {
                    m_Id = 1,
                    m_Group = EquipGroupType.Accessory,
                    m_Kind = EquipKindType.Necklace,
                },
                new()
                {
                    m_Id = 2,
                    m_Group = EquipGroupType.Weapon,
                    m_Kind = EquipKindType.Weapon,
                    m_Awaken_id = 7,
                },
            ]
        );
        new Node("Awakenings").Add<zelTableItemAwaken>();
        new Node("zelTableItemSetOption").Add<zelTableItemSetOption>();
        new Node("zelTableItemBaseOption").Add<zelTableItemBaseOption>();
        new Node("zelTableItemMaterial").Add<zelTableItemMaterial>();
        new Node("zelTableItemLevel").Add<zelTableItemLevel>();
        new Node("zelTableItemOffer").Add<zelTableItemOffer>();
        ms_EquipmentList =
        [
            new() { equipment_idx = "free", equip_id = 1 },
            new()
            {
                equipment_idx = "kept",
                equip_id = 2,
                locked = 1,
            },
        ];
        ms_EquipmentListAwaken =
        [
            new()
            {
                equipment_idx = "kept",
                awaken_type = 1,
                awaken_level = 0,
            },
        ];

        Flow.ShowEquipPopupRight("free").Run();
        Run();
        var sell = new WindowBinder(
            zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipPopup")!.Node
        ).Find<Button>("Sell_Btn");
        Assert.True(sell.Interactable);

        Flow.ShowEquipPopupRight("kept").Run();
        Run();

        Assert.False(sell.Interactable);
        Errors.Clear();
    }

    /// <summary>
    /// An item that has left the bag, or whose row the tables lack, fills no sheet, and only the developers, with their
    /// log on, hear of it, as a note and not as an error.
    /// </summary>
    [Theory]
    [InlineData("gone", false, null)]
    [InlineData("gone", true, "NOT fount Equip Idx : gone")]
    [InlineData("orphan", false, null)]
    [InlineData("orphan", true, "NOT fount EquipId : 999")]
    public void AnItemWithoutItsRecordOrRowIsANoteForTheDevelopersAlone(string aIdx, bool writeLog, string? aNote)
    {
        new Node("Items").Add<zelTableItem>();
        ms_EquipmentList = [new() { equipment_idx = "orphan", equip_id = 999 }];
        ms_WriteLog = writeLog;

        Flow.ShowEquipPopupRight(aIdx).Run();
        Run();

        Assert.Equal(aNote, Notes.SingleOrDefault(line => line.StartsWith("NOT fount", StringComparison.Ordinal)));
        Assert.Empty(Errors);
    }
}
