/*
 * Checks that the detail popup lights a set icon for a worn piece only when its awakening belongs
 * to the set. The test fills the item, awakening and set tables, then the owned pieces, their
 * awakening records and the Episode slots, and opens the popup on the helmet. The colours of two
 * icons then tell which pieces were counted.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>How the detail popup counts the worn pieces of an armour's awakening set.</summary>
public sealed class EquipSetCountTests() : FlowStage("equipment", "slots")
{
    /// <summary>
    /// Joins the awakening row to the set option row; both must carry the same number for the
    /// helmet to have a set.
    /// </summary>
    private const int SetId = 5;

    // The server sends an awakening record for every piece: a piece without an element has one of no element at
    // level 0, which no awakening row stands for.
    [Fact]
    public void AWornPieceWithoutAnElementIsNoPieceOfTheSet()
    {
        new Node("Items").Add<zelTableItem>(table =>
            table.m_Item = [
                new()
                {
                    m_Id = 1,
                    m_Group = EquipGroupType.Armor,
                    m_Kind = EquipKindType.Helmet,
                    m_Awaken_id = 2,
                },
                new()
                {
                    m_Id = 2,
                    m_Group = EquipGroupType.Armor,
                    m_Kind = EquipKindType.Suit,
                },
            ]
        );
        // The helmet reaches this row by awakening id 2, Fire and level 1, which is matched
        // against m_Grade. The suit's item row names no awakening id, and its record keeps type
        // and level at zero.
        new Node("Awakenings").Add<zelTableItemAwaken>(table =>
            table.m_ItemAwaken = [
                new()
                {
                    m_Id = 2,
                    m_Awaken_type = AwakenType.Fire,
                    m_Grade = 1,
                    m_Set_id = SetId,
                },
            ]
        );
        new Node("zelTableItemSetOption").Add<zelTableItemSetOption>(table =>
            table.m_ItemSetOption = [new() { m_Set_id = SetId }]
        );
        new Node("zelTableItemBaseOption").Add<zelTableItemBaseOption>();
        new Node("zelTableItemMaterial").Add<zelTableItemMaterial>();
        new Node("zelTableItemLevel").Add<zelTableItemLevel>();
        new Node("zelTableItemOffer").Add<zelTableItemOffer>();
        ms_EquipmentList =
        [
            new() { equipment_idx = "helmet", equip_id = 1 },
            new() { equipment_idx = "suit", equip_id = 2 },
        ];
        ms_EquipmentListAwaken =
        [
            new()
            {
                equipment_idx = "helmet",
                awaken_type = (int)AwakenType.Fire,
                awaken_level = 1,
            },
            new() { equipment_idx = "suit" },
        ];
        ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = (int)EquipKindType.Helmet, equip_idx = "helmet" },
            new() { slot_id = (int)EquipKindType.Suit, equip_idx = "suit" },
        ];
        // The play type has to match the slot list filled above, since the popup is handed only
        // the helmet's index.
        Client.Windows.Get<zelGUILogic_EquipMain>()!.m_EquipmentPlayType = EquipmentPlayType.Episode;

        Flow.ShowEquipPopupRight("helmet").Run();
        Run();

        var sheet = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipPopup")!.Node);
        // White marks a counted piece. The suit is worn too, so its icon, Set_Icon_Shirts, would
        // also be white if wearing alone were enough.
        Assert.Equal(Color.White, sheet.Find<Sprite>("Set_Icon_Helmet").Color);
        Assert.NotEqual(Color.White, sheet.Find<Sprite>("Set_Icon_Shirts").Color);
        Errors.RemoveAll(line => line.StartsWith("base option null", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }
}
