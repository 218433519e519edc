namespace Ironlark.Client.Tests;

/// <summary>The socket window with its real layout.</summary>
public sealed class SocketWindowTests() : StateStage("equipment", "slots")
{
    private const int WeaponChip = 21101,
        ArmourChip = 22101;

    /// <summary>The chip list offers the chips of the window's part only; a window set to no part offers none.</summary>
    [Theory]
    [InlineData(zelGUILogic_EquipSocket.SocketType.Weapon, new[] { WeaponChip })]
    [InlineData(zelGUILogic_EquipSocket.SocketType.Armor, new[] { ArmourChip })]
    [InlineData(zelGUILogic_EquipSocket.SocketType.None, new int[0])]
    public void TheChipListHoldsTheChipsOfTheWindowsPart(zelGUILogic_EquipSocket.SocketType part, int[] listed)
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Equipment_SocketChange);
        zelTableItemMaterial.Instance.m_ItemMaterial =
        [
            new()
            {
                m_Id = WeaponChip,
                m_Type = MaterialType.EquipSocketMat,
                m_Part_type = EquipSocketMat_PartType.WeaponMat,
            },
            new()
            {
                m_Id = ArmourChip,
                m_Type = MaterialType.EquipSocketMat,
                m_Part_type = EquipSocketMat_PartType.ArmorMat,
            },
        ];
        zelGlobalData.ms_InventoryList =
        [
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = ArmourChip,
                amount = 1,
            },
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = WeaponChip,
                amount = 2,
            },
        ];

        zelGlobalData.ms_UpgradeIdx = "rifle";
        OwnRifle();
        zelGlobalData.ms_EquipmentListSockets = [new() { equip_idx = "rifle", socket = [] }];

        Flow.Open<zelGUILogic_EquipSocket>(window =>
            {
                window.m_SocketType = part;
                window.DoShow("rifle");
            })
            .Run();
        Run();
        // This stage loads no art: the rifle's slot tells that its pictures are missing.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));

        Assert.Equal(listed, Windows.Get<zelGUILogic_EquipSocket>()!.m_RuneList.Select(entry => entry.id));
    }

    /// <summary>
    /// The piece that a socket window works on is the player's own, with its row and its base options in the tables.
    /// </summary>
    internal static void OwnRifle(string aEquipIdx = "rifle")
    {
        const int rifle = 100,
            attack = 1;
        zelTableItemBaseOption.Instance.m_ItemBaseOption.Add(
            new() { m_Index = attack, m_Option_type = OptionType.Attack }
        );
        zelTableItem.Instance.m_Item.Add(
            new()
            {
                m_Id = rifle,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Base_option_1 = attack,
                m_Base_option_2 = attack,
                m_Base_option_3 = attack,
            }
        );
        zelGlobalData.ms_EquipmentList.Add(new() { equipment_idx = aEquipIdx, equip_id = rifle });
    }

    /// <summary>
    /// A chip's information offers to equip it only beside the socket window: opened from the select gacha, an equip
    /// would act on whichever piece the socket window last showed.
    /// </summary>
    [Theory]
    [InlineData(zelGUILogic_EquipSocketInfoPopup.PopupState.EquipSocket, true)]
    [InlineData(zelGUILogic_EquipSocketInfoPopup.PopupState.SelectGachaPopup, false)]
    public void AChipOffersToBeEquippedOnlyBesideTheSocketWindow(
        zelGUILogic_EquipSocketInfoPopup.PopupState state,
        bool offered
    )
    {
        zelTableItemMaterial.Instance.m_ItemMaterial =
        [
            new() { m_Id = WeaponChip, m_Type = MaterialType.EquipSocketMat },
        ];
        var chip = new HttpResponse.InventoryList.Result
        {
            m_UserAssetType = UserAssetType.Material,
            id = WeaponChip,
            amount = 1,
        };

        Flow.ShowEquipSocketInfoPopup(chip, state, WeaponChip).Run();
        Run();

        var popup = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipSocketInfoPopup")!.Node;
        Assert.Equal(offered, popup.FindDeep("Equip_Btn")!.ActiveInHierarchy);
    }
}
