using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>Marks of the equipment and material slots that a recycled row could otherwise carry over.</summary>
public sealed class SlotMarkTests : StateStage
{
    private const string Piece = "1";
    private const int Suit = 100,
        Awakening = 7,
        MissingSet = 99;

    public SlotMarkTests()
        : base("slots")
    {
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = Suit,
                m_Kind = EquipKindType.Suit,
                m_Group = EquipGroupType.Armor,
                m_Grade = EquipGrade.A,
                m_Grade_type = EquipGradeType.Rare,
                m_Awaken_id = Awakening,
            },
        ];
        zelTableItemAwaken.Instance.m_ItemAwaken =
        [
            new()
            {
                m_Id = Awakening,
                m_Awaken_type = AwakenType.Fire,
                m_Grade = 1,
                m_Set_id = MissingSet,
            },
        ];
        ms_EquipmentList =
        [
            new()
            {
                equipment_idx = Piece,
                equip_id = Suit,
                level = 3,
            },
        ];
        ms_EquipmentListAwaken =
        [
            new()
            {
                equipment_idx = Piece,
                awaken_type = (int)AwakenType.Fire,
                awaken_level = 1,
            },
        ];
    }

    /// <summary>An awakened piece whose set the tables lack shows its level, and no mark rather than another's.</summary>
    [Fact]
    public void AnAwakeningWhoseSetIsMissingShowsItsLevelWithoutAMark()
    {
        var slot = Windows.Spawn<zelGUI_EquipItem>("PF_Equip_Item_Slot", Managers.AddChild("Slot"));
        var parts = new WindowBinder(slot.Node);
        parts.Sprite("SkillIcon_AwakenMainSubSlot").SpriteName = "Icon_Set_Other";
        parts.Find("SkillIcon_AwakenMainSubSlot").SetActive(true);

        slot.SetEquipItemByEquipIdx(Piece);

        Assert.Equal("+1", parts.Label("AwakenNum_Label").Text);
        Assert.False(parts.Find("SkillIcon_AwakenMainSubSlot").ActiveSelf);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>A rare piece glows with the variant of the effect that a scroll list clips, where the slot is in one.</summary>
    [Theory]
    [InlineData("owned", zelGUI_EquipItem.EquipItemState.EquipMainList, true)]
    [InlineData("owned", zelGUI_EquipItem.EquipItemState.Common, false)]
    [InlineData("table", zelGUI_EquipItem.EquipItemState.ItemResultPopup, true)]
    [InlineData("table", zelGUI_EquipItem.EquipItemState.Common, false)]
    [InlineData("laboratory", zelGUI_EquipItem.EquipItemState.None, true)]
    public void ARareGradeGlowsWithTheClippedEffectInAList(
        string operation,
        zelGUI_EquipItem.EquipItemState state,
        bool clipped
    )
    {
        var slot = Windows.Spawn<zelGUI_EquipItem>("PF_Equip_Item_Slot", Managers.AddChild("Slot"));
        var parts = new WindowBinder(slot.Node);
        slot.m_EquipItemState = state;

        if (operation == "owned")
            slot.SetEquipItemByEquipIdx(Piece);
        else if (operation == "table")
            slot.SetEquipItemByEquipID(Suit);
        else
            slot.SetLabEquipmentByEquipIdx(Piece);

        Assert.Equal(
            (!clipped, clipped),
            (parts.Find("Item_Sprite_Effect").ActiveSelf, parts.Find("Item_Sprite_Effect_Clipping").ActiveSelf)
        );
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>A reward drawn in a big row that showed a worn piece carries no worn mark in either layout.</summary>
    [Fact]
    public void ARewardTakesTheWornMarksOffBothLayouts()
    {
        var slot = Windows.Spawn<zelGUI_EquipItem>("PF_Equip_Item_Slot_Pack", Managers.AddChild("Slot"));
        var parts = new WindowBinder(slot.Node);
        foreach (var mark in new[] { "Slot1_EquipItem", "Slot2_EquipItem" })
            parts.Find(mark).SetActive(true);

        slot.SetEquipItemByEquipID(Suit);

        Assert.False(parts.Find("Slot1_EquipItem").ActiveSelf);
        Assert.False(parts.Find("Slot2_EquipItem").ActiveSelf);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A reused big row drops the check mark of the piece it showed before, on both layouts, also where the piece is
    /// not asked about as material.
    /// </summary>
    [Theory]
    [InlineData(zelGUI_EquipItem.EquipItemState.EquipMainList)]
    [InlineData(zelGUI_EquipItem.EquipItemState.SelectedEnhanceMat)]
    public void AnOwnedPieceTakesTheCheckOfTheRowBeforeOffBothLayouts(zelGUI_EquipItem.EquipItemState aState)
    {
        var slot = Windows.Spawn<zelGUI_EquipItem>("PF_Equip_Item_Slot_Pack", Managers.AddChild("Slot"));
        var parts = new WindowBinder(slot.Node);
        slot.m_EquipItemState = aState;
        slot.SetCheck(true);

        slot.SetEquipItemByEquipIdx(Piece);

        Assert.False(parts.Find("Check_Icon").ActiveSelf);
        Assert.False(parts.Find("Slot2_Check_Icon").ActiveSelf);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>The lock mark follows a lock of 0 or 1; any other value leaves it as it was.</summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    public void TheLockMarkFollowsALockOfZeroOrOne(int locked, bool shownBefore, bool shown)
    {
        var slot = Windows.Spawn<zelGUI_EquipItem>("PF_Equip_Item_Slot", Managers.AddChild("Slot"));
        var mark = new WindowBinder(slot.Node).Find("Lock_Icon");
        mark.SetActive(shownBefore);
        ms_EquipmentList[0].locked = locked;

        slot.SetEquipItemByEquipIdx(Piece);

        Assert.Equal(shown, mark.ActiveSelf);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// An upgrade kit shown as a rank-up result is drawn as any kit is: at its own grade, and still touchable.
    /// </summary>
    [Fact]
    public void AKitAsARankUpResultKeepsItsGradeAndItsTouch()
    {
        zelTableItem.Instance.m_Item.Add(
            new()
            {
                m_Id = 101,
                m_Kind = EquipKindType.Exp,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.B,
            }
        );
        ms_EquipmentList.Add(new() { equipment_idx = "2", equip_id = 101 });
        var slot = Windows.Spawn<zelGUI_EquipItem>("PF_Equip_Item_Slot_Pack", Managers.AddChild("Slot"));
        var parts = new WindowBinder(slot.Node);
        slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.RankUpResult;

        slot.SetEquipItemByEquipIdx("2");

        Assert.Equal(parts.Sprite("Grade_Icon").SpriteName, parts.Sprite("Slot2_Grade_Icon").SpriteName);
        Assert.All(slot.Node.GetAllInChildren<HitBox>(includeInactive: true), box => Assert.True(box.Enabled));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>The laboratory's list writes every piece's level, an upgrade kit's too.</summary>
    [Fact]
    public void TheLaboratoryListWritesAKitsLevel()
    {
        zelTableItem.Instance.m_Item.Add(
            new()
            {
                m_Id = 101,
                m_Kind = EquipKindType.Exp,
                m_Group = EquipGroupType.Armor,
                m_Grade = EquipGrade.B,
            }
        );
        ms_EquipmentList.Add(
            new()
            {
                equipment_idx = "2",
                equip_id = 101,
                level = 1,
            }
        );
        var slot = Windows.Spawn<zelGUI_EquipItem>("PF_Equip_Item_Slot_Pack", Managers.AddChild("Slot"));
        var level = new WindowBinder(slot.Node).Label("ItemLevel_Label");
        slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.LaboratoryEquipList;

        slot.SetLabEquipmentByEquipIdx("2");

        Assert.Equal(("Lv.1", true), (level.Text, level.Node.ActiveSelf));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    public static TheoryData<string, string[]> FailedLookups =>
        new()
        {
            { "owned", [] },
            { "table, big", [] },
            { "other player's", ["TargetEquipList is Null!", "EquipData is Null!"] },
            { "other player's drone", ["DroneTable Null! : 59999"] },
            { "drone, big", [] },
        };

    /// <summary>
    /// A slot whose lookup fails has still stopped its animation and put away the marks that its operation clears
    /// before the lookup; the big drone keeps its layout shown.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailedLookups))]
    public void AFailedLookupHasStoppedTheAnimationAndClearedTheMarksBeforeIt(string operation, string[] lines)
    {
        zelGlobalData.ms_WriteLog = true;
        Managers.Add<zelTableDrone>();
        var slot = Windows.Spawn<zelGUI_EquipItem>("PF_Equip_Item_Slot_Pack", Managers.AddChild("Slot"));
        var parts = new WindowBinder(slot.Node);
        slot.OnSlotAni();
        string[] marks =
        [
            "Slot1_EquipItem",
            "Slot2_EquipItem",
            "Betting_ItemLine_Silver_F",
            "New_Icon",
            "Slot2",
            "Slot2_Lock_Icon",
        ];
        foreach (var mark in marks)
            parts.Find(mark).SetActive(true);
        slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.TargetUserEquipSlot;

        Action show = operation switch
        {
            "owned" => () => slot.SetEquipItemByEquipIdx("unknown"),
            "table, big" => () => slot.SetEquipItemBigSlotByEquipID(59999),
            "other player's" => () => slot.SetOtherUserEquipSlot("unknown"),
            "other player's drone" => () => slot.SetOtherUserDroneSlot(59999),
            _ => () => slot.SetDroneItemBigSlotByDroneID(59999),
        };
        show();

        Assert.False(parts.Find("Dead_Effect").ActiveSelf);
        string[] cleared = operation switch
        {
            "table, big" => ["Slot1_EquipItem", "Slot2_EquipItem", "Betting_ItemLine_Silver_F"],
            "other player's" => ["Slot1_EquipItem", "Slot2_EquipItem", "Betting_ItemLine_Silver_F", "New_Icon"],
            "other player's drone" => ["Slot1_EquipItem", "Slot2_EquipItem", "Betting_ItemLine_Silver_F"],
            "drone, big" => ["Slot1_EquipItem", "Slot2_EquipItem", "Slot2_Lock_Icon"],
            _ => [],
        };
        Assert.All(cleared, mark => Assert.False(parts.Find(mark).ActiveSelf, mark));
        Assert.True(parts.Find("Slot2").ActiveSelf);
        Assert.Equal(lines, Errors.Select(line => line.Split('\n')[0].Trim()));
        Errors.Clear();
    }

    /// <summary>
    /// A material that the tables lack, a kind that a reward does not draw and a state that draws nothing leave the
    /// frame as the slot showed it.
    /// </summary>
    [Theory]
    [InlineData("reward, missing material", "MaterialID is None! : 5")]
    [InlineData("reward, other kind", "UserAssetType is None!! : Equipment")]
    // A material shown by itself says nothing of a row the tables lack.
    [InlineData("material, missing", null)]
    [InlineData("material, drawing nothing", null)]
    [InlineData("held, missing", "MaterialID is None: 5")]
    public void WhatTheSlotCannotDrawLeavesTheFrameAsItWas(string operation, string? line)
    {
        var slot = Windows.Spawn<zelGUI_MaterialItem>("PF_Material_Slot", Managers.AddChild("Slot"));
        var frame = new WindowBinder(slot.Node).Find("Item_BackGround");
        frame.SetActive(true);

        Action show = operation switch
        {
            "reward, missing material" => () => slot.SetRewardMaterial(UserAssetType.Material, 5, 2),
            "reward, other kind" => () => slot.SetRewardMaterial(UserAssetType.Equipment, 5, 2),
            "material, missing" => () => slot.SetMateiralItem(5, zelGUI_MaterialItem.ItemState.Common),
            "material, drawing nothing" => () => slot.SetMateiralItem(5, zelGUI_MaterialItem.ItemState.Reward),
            _ => () => slot.SetInventoryItem(new() { m_UserAssetType = UserAssetType.Material, id = 5 }, new()),
        };
        show();

        Assert.True(frame.ActiveSelf);
        Assert.Equal(line is null ? [] : [line], Errors.Select(error => error.Split('\n')[0].Trim()));
        Errors.Clear();
    }

    /// <summary>
    /// A material listed by itself carries no amount: its label is switched off, and each reward that writes an amount
    /// switches it back on in a recycled row.
    /// </summary>
    [Fact]
    public void ABareMaterialSwitchesItsAmountOffAndARewardOn()
    {
        var slot = Windows.Spawn<zelGUI_MaterialItem>("PF_Material_Slot", Managers.AddChild("Slot"));
        var amount = new WindowBinder(slot.Node).Label("Num_Label");
        Action[] rewards =
        [
            () => slot.SetRewardIcon(UserAssetType.Gold, 100),
            () => slot.SetRewardMaterial(UserAssetType.Drone, 3, 1),
            () => slot.SetShipGatherItem(UserAssetType.Gold, 0, 100, aIsDouble: false, aPlunder: false),
        ];

        foreach (var reward in rewards)
        {
            slot.SetMateiralItem(5, zelGUI_MaterialItem.ItemState.QuickLinkMat);
            Assert.False(amount.Enabled);
            reward();
            Assert.True(amount.Enabled);
        }
        Errors.Clear();
    }

    /// <summary>A chip in the socket list shows its picture without the piece mark, which reward lists show.</summary>
    [Theory]
    [InlineData(zelGUI_MaterialItem.ItemState.InSocketManager_List, false)]
    [InlineData(zelGUI_MaterialItem.ItemState.Common, true)]
    public void OnlyListedMaterialsCarryThePieceMark(zelGUI_MaterialItem.ItemState aState, bool aMarked)
    {
        zelTableItemMaterial.Instance.m_ItemMaterial.Add(
            new()
            {
                m_Id = 8,
                m_Slot_type = 1,
                m_Type = MaterialType.Booster_Exp,
            }
        );
        // The socket window lists only the chips that the player holds.
        zelGlobalData.ms_InventoryList.Add(
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = 8,
                amount = 1,
            }
        );
        var slot = Windows.Spawn<zelGUI_MaterialItem>("PF_Material_Slot", Managers.AddChild("Slot"));
        var mark = new WindowBinder(slot.Node).Find("Material_Icon");

        slot.SetMateiralItem(8, aState);

        Assert.Equal(aMarked, mark.ActiveSelf);
    }

    /// <summary>A ticket brought home by ships is drawn by its own id, as a currency is not.</summary>
    [Fact]
    public void ATicketBroughtHomeIsDrawnByItsId()
    {
        var slot = Windows.Spawn<zelGUI_MaterialItem>("PF_Material_Slot", Managers.AddChild("Slot"));

        slot.SetShipGatherItem(UserAssetType.GachaTicket, 7, 1, aIsDouble: false, aPlunder: false);

        Assert.Contains("ShoppaidID is None: 7", Errors.Select(error => error.Split('\n')[0].Trim()));
        Errors.Clear();
    }

    /// <summary>A currency shown in a slot that showed a material no longer answers to the material's id.</summary>
    [Fact]
    public void ACurrencyForgetsTheMaterialThatTheSlotShowedBefore()
    {
        var slot = Windows.Spawn<zelGUI_MaterialItem>("PF_Material_Slot", Managers.AddChild("Slot"));
        slot.SetRewardMaterial(UserAssetType.Material, 5, 2);

        slot.SetRewardIcon(UserAssetType.Gold, 100);

        Assert.Equal((UserAssetType.Gold, 0), (slot.m_UserAssetType, slot.m_MaterialID));
        Errors.RemoveAll(line => line.StartsWith("MaterialID is None! : 5", StringComparison.Ordinal));
    }
}
