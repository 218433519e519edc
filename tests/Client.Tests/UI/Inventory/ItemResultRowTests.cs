using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The rows that a run of tickets lists, with the popup's real layout, and what a touch on each tells.</summary>
public sealed class ItemResultRowTests() : StateStage("inventory", "slots")
{
    [Fact]
    public void Each_kind_gets_its_own_row_an_unlisted_kind_none_and_only_the_described_kinds_open_the_box()
    {
        const int drone = 5001;
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = drone,
                m_Group = drone,
                m_Grade = DroneGrade.B,
            },
        ];
        Answer(
            "/inventory/gacha",
            members: $$"""
            "result":[
              {"item_type":7,"item_id":0,"amount":5},
              {"item_type":4,"item_id":0,"amount":3},
              {"item_type":9,"item_id":999,"amount":1},
              {"item_type":11,"item_id":{{drone}},"amount":1},
              {"item_type":12,"item_id":{{drone}},"amount":10}],
            """
        );
        // The tickets are used from the inventory, which takes in what they brought.
        Assert.True(Client.Windows.Get<zelGUILogic_Inventory>()!.InitWindow());
        var use = Client.Windows.Get<zelGUILogic_InventoryItemUsePopup>()!;
        Assert.True(use.InitWindow());
        (use.m_MatUseID, use.m_UserAssetType) = (1, UserAssetType.GachaTicket);
        Flow.ShowItemResultPopup(zelGUILogic_ItemResultPopup.PopupStateType.ItemUse).Run();
        Run();
        // The inventory lists the same goods, and tells of the same missing rows as it draws them.
        Assert.True(Errors.Remove("ShoppaidID is None: 999"));
        Assert.True(Errors.Remove("ShopPaidID is None: 999"));
        Assert.True(Errors.Remove("DroneGroup is None: 5001"));

        var popup = Client.Windows.Bound<zelGUILogic_ItemResultPopup>()!;
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmItemResultPopup")!.Node);
        var rows = window.Find("Bonus_Grid").Children.ToArray();
        // Skill points have no row: the developers' log names them instead, and the switch is off.
        Assert.DoesNotContain("UserAssetType is Not Setting! : JobPoint", Notes);
        // The ticket's icon tells of its missing shop row in its own words.
        Assert.True(Errors.Remove("ShoppaidID is None: 999"));
        Assert.Equal(
            [
                typeof(zelGUI_MaterialItem),
                typeof(zelGUI_MaterialItem),
                typeof(zelGUI_DroneSlot),
                typeof(zelGUI_DroneSlot),
            ],
            rows.Select(row => row.Get<ListRow>()!.GetType())
        );
        var drones = rows[2..].Select(row => row.Get<zelGUI_DroneSlot>()!).ToList();
        Assert.All(
            drones,
            slot =>
                Assert.Equal(
                    (drone, zelGUI_DroneSlot.DroneIconState.Gacha_Drone),
                    (slot.m_DroneID, slot.m_DroneIconState)
                )
        );
        Assert.Equal([false, true], drones.Select(slot => slot.Node.FindDeep("Material_Icon")!.ActiveSelf));

        var box = window.Find("ItemInfo");
        // Social points are listed but not described.
        popup.SetRewardInfo(UserAssetType.SocialPoint, 0, rows[0].Get<ItemSlot>()!);
        Assert.False(box.ActiveSelf);
        // A ticket that the shop lacks names the missing shop row in its own words, to the developers.
        popup.SetRewardInfo(UserAssetType.GachaTicket, 999, rows[1].Get<ItemSlot>()!);
        Assert.DoesNotContain("ShopPaidID is None: 999", Notes);
        zelGlobalData.ms_WriteLog = true;
        popup.SetRewardInfo(UserAssetType.GachaTicket, 999, rows[1].Get<ItemSlot>()!);
        zelGlobalData.ms_WriteLog = false;
        Assert.False(box.ActiveSelf);
        Assert.Contains("ShopPaidID is None: 999", Notes);
        // A drone is looked up by its own id.
        popup.SetRewardInfo(UserAssetType.Drone, drone, drones[0]);
        Assert.True(box.ActiveSelf);
        Assert.Equal(zelTableDrone.Instance.GetDroneDataByID(drone)!.GetName(), window.Label("ItemName_Label").Text);
        // A second touch closes it.
        popup.SetRewardInfo(UserAssetType.Drone, drone, drones[0]);
        Assert.False(box.ActiveSelf);
    }
}
