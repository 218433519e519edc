namespace Ironlark.Client.Tests;

/// <summary>The select-ticket popup's offer on its real layout.</summary>
public sealed class SelectGachaPopupTests() : StateStage("shop", "inventory", "slots")
{
    private const int Offer = 9;

    // The side of the equipment slot's template.
    private const float EquipmentSlot = 200;

    /// <summary>
    /// The offer's slots stand side by side in one line that moves sideways, none over another: the equipment slots,
    /// the widest that an offer holds, fill their cells edge to edge.
    /// </summary>
    [Fact]
    public void TheOfferIsOneLineOfSlotsThatMovesSidewaysWithNoneOverAnother()
    {
        SmallArmoury.Stock();
        int[] items = [SmallArmoury.Rifle, SmallArmoury.Armour, SmallArmoury.Ring];
        zelTableItemGroup.Instance.m_ItemGroup =
        [
            .. Enumerable
                .Range(0, 8)
                .Select(n => new zelTableItemGroup.ItemGroup
                {
                    m_Index = n + 1,
                    m_Ghost_item = items[n % items.Length],
                }),
        ];
        zelTableGachaRate.Instance.m_GachaRate =
        [
            .. Enumerable
                .Range(1, 8)
                .Select(group => new zelTableGachaRate.GachaRate
                {
                    m_Gacha_id = Offer,
                    m_Item_type = (int)UserAssetType.Equipment,
                    m_Item_type_id = group,
                    m_Amount = 1,
                }),
        ];
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_SelectGachaPopup>("GUILogic_SelectGachaPopup")!;
        Assert.True(popup.InitWindow());
        popup.DoShow(Offer, 1);
        Run();

        var slots = Scenes
            .FindAll<zelGUI_EquipItem>()
            .Where(slot => slot.Node.ActiveInHierarchy && slot.Node.Parent?.Name == "Grid")
            .Select(slot => slot.Node.LocalPosition)
            .ToList();
        // The made-up items have no pictures of their own.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));
        Assert.Equal(8, slots.Count);
        var list = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmSelectGachaPopup")!
            .Node.FindDeep("Panel")!
            .Get<ScrollView>()!;
        Assert.Equal(Movement.Horizontal, list.Movement);
        Assert.Single(slots.Select(slot => slot.Y).Distinct());
        for (int a = 0; a < slots.Count; a++)
        for (int b = a + 1; b < slots.Count; b++)
        {
            var apart = slots[a] - slots[b];
            Assert.True(
                Math.Abs(apart.X) >= EquipmentSlot || Math.Abs(apart.Y) >= EquipmentSlot,
                $"slots {a} and {b} overlap"
            );
        }
    }

    /// <summary>
    /// A material of the offer is named from the materials when the player is asked to take it, even where an item of
    /// the equipment shares its id.
    /// </summary>
    [Fact]
    public void AMaterialIsAskedForByItsOwnName()
    {
        SmallArmoury.Stock();
        const int SameIdAsTheRifle = SmallArmoury.Rifle;
        const int ChipName = 901;
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = SameIdAsTheRifle, m_Name_string = ChipName }];
        var texts = Managers.Add<zelLanguage>();
        texts.m_Language =
        [
            new() { m_Index = ChipName, m_English = "Chip" },
            new() { m_Index = Text.SelectGachaQuestion, m_English = "Take {0}? " },
        ];
        texts.InitLevelMap();
        zelGlobalData.ms_Languagetype = LanguageType.English;
        zelTableGachaRate.Instance.m_GachaRate =
        [
            new()
            {
                m_Gacha_id = Offer,
                m_Item_type = (int)UserAssetType.Material,
                m_Item_type_id = SameIdAsTheRifle,
                m_Amount = 3,
            },
        ];
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_SelectGachaPopup>("GUILogic_SelectGachaPopup")!;
        Assert.True(popup.InitWindow());
        popup.DoShow(Offer, 1);
        Run();
        popup.ListItemSelect(SameIdAsTheRifle, aIsEquip: false);
        Tap("Select_Btn");
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));

        Assert.Equal("Take Chip? ", TextOf("FrmPopupYesNo", "Main_Label"));
    }

    /// <summary>
    /// A row of a kind the popup cannot show is an error written whatever the developers' switch says: by its item id
    /// as the list is made, and by its kind when it is chosen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARowOfAKindItCannotShowIsAnErrorWrittenAlways(bool developerLog)
    {
        const int Drone = 50001;
        zelTableGachaRate.Instance.m_GachaRate =
        [
            new()
            {
                m_Gacha_id = Offer,
                m_Item_type = (int)UserAssetType.Drone,
                m_Item_type_id = Drone,
                m_Amount = 1,
            },
        ];
        zelGlobalData.ms_WriteLog = developerLog;
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_SelectGachaPopup>("GUILogic_SelectGachaPopup")!;
        Assert.True(popup.InitWindow());
        popup.DoShow(Offer, 1);
        Run();
        popup.ListItemSelect(Drone, aIsEquip: false);
        zelGlobalData.ms_WriteLog = false;

        Assert.Equal(
            [$"UserAssetType is Not Setting! : {Drone}", $"UserAssetType is Not Setting! : {(int)UserAssetType.Drone}"],
            Errors
        );
        Errors.Clear();
    }

    /// <summary>A refusal for a wrong pilot is no refusal of the ticket's own: it gets the general popup.</summary>
    [Fact]
    public void AWrongPilotGetsTheGeneralPopup()
    {
        const int Chip = 77;
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = Chip }];
        zelTableGachaRate.Instance.m_GachaRate =
        [
            new()
            {
                m_Gacha_id = Offer,
                m_Item_type = (int)UserAssetType.Material,
                m_Item_type_id = Chip,
                m_Amount = 1,
            },
        ];
        Answer("/inventory/select", (int)HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE);
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_SelectGachaPopup>("GUILogic_SelectGachaPopup")!;
        Assert.True(popup.InitWindow());
        popup.DoShow(Offer, 1);
        Run();
        popup.ListItemSelect(Chip, aIsEquip: false);
        Tap("Select_Btn");
        Tap("Okay_Btn");
        Run();
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));

        ExpectError("InventorySelect recv Error: ERROR_CHARACTERTYPE");
    }

    /// <summary>
    /// A ticket taken where none is held any more still has the open inventory list again what is held, the booster it
    /// granted included.
    /// </summary>
    [Fact]
    public void TheInventoryListsTheGrantAlsoWhereNoTicketIsHeld()
    {
        const int Booster = 77;
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = Booster, m_Type = MaterialType.Booster_Exp }];
        zelTableGachaRate.Instance.m_GachaRate =
        [
            new()
            {
                m_Gacha_id = Offer,
                m_Item_type = (int)UserAssetType.Material,
                m_Item_type_id = Booster,
                m_Amount = 4,
            },
        ];
        Answer(
            "/inventory/select",
            members: $$"""
            "result":[{"item_type":{{(int)UserAssetType.Material}},"item_id":{{Booster}},"amount":4}],
            """
        );
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Inventory);
        Flow.Open<zelGUILogic_Inventory>(inventory => inventory.DoShow()).Run();
        Run();
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_SelectGachaPopup>("GUILogic_SelectGachaPopup")!;
        Assert.True(popup.InitWindow());
        popup.DoShow(Offer, 1);
        Run();
        popup.ListItemSelect(Booster, aIsEquip: false);
        Tap("Select_Btn");
        Tap("Okay_Btn");
        Run();
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));

        var listed = Assert.Single(Windows.Bound<zelGUILogic_Inventory>()!.m_BoosterList);
        Assert.Equal((Booster, 4), (listed.id, listed.amount));
    }
}
