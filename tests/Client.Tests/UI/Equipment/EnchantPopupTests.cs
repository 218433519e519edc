using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The enchant popup with its real layout.</summary>
public sealed class EnchantPopupTests() : StateStage("equipment", "slots")
{
    private const string Piece = "1";

    /// <summary>Opens the popup over the equipment screen, as entering its state does.</summary>
    private void ShowOverEquipment()
    {
        Flow.Open<zelGUILogic_EquipMain>(_ => { }).Run();
        Flow.Open<zelGUILogic_EquipEnchantPopup>(popup => popup.DoShow(Piece)).Run();
    }

    private static void GiveTheWeaponRow() =>
        zelTableItem.Instance.m_Item = [
            new()
            {
                m_Id = 100,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.E,
            },
        ];

    /// <summary>
    /// Two weapons of a grade with ten levels of 25 experience each: the main piece at <paramref name="mainLevel"/>
    /// and a level 1 one to feed it.
    /// </summary>
    private static void HoldTwoWeaponsOfTenLevels(int mainLevel)
    {
        GiveTheWeaponRow();
        zelTableItemOffer.Instance.m_ItemOffer =
        [
            new()
            {
                m_Item_group = EquipGroupType.Weapon,
                m_Item_grade = EquipGrade.E,
                m_Max_level = 10,
            },
        ];
        zelTableItemLevel.Instance.m_ItemLevel =
        [
            .. Enumerable
                .Range(1, 10)
                .Select(level => new zelTableItemLevel.ItemLevel
                {
                    m_Item_level = level,
                    m_Grade1 = 10,
                    m_Grade1_exp = 25,
                }),
        ];
        ms_EquipmentList =
        [
            new()
            {
                equipment_idx = Piece,
                equip_id = 100,
                level = mainLevel,
            },
            new()
            {
                equipment_idx = "2",
                equip_id = 100,
                level = 1,
            },
        ];
    }

    /// <summary>A piece already at its top level shows a full bar once the bar has run.</summary>
    [Fact]
    public void APieceAtItsTopLevelShowsAFullBar()
    {
        GiveTheWeaponRow();
        int top = zelTableItemOffer.Instance.GetMaxLevelByGradeAndGroup(EquipGrade.E, EquipGroupType.Weapon);
        ms_EquipmentList =
        [
            new()
            {
                equipment_idx = Piece,
                equip_id = 100,
                level = top,
            },
        ];

        ShowOverEquipment();
        Run(1);

        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipEnchantPopup")!.Node);
        Assert.Equal("100%", popup.Label("EnchantEXP_Num_Label").Text);
        Errors.RemoveAll(line => line.StartsWith("base option null", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>The big slot stands ready before the piece is looked up; a piece that has gone leaves it empty.</summary>
    [Fact]
    public void APieceThatHasGoneStillGetsItsBigSlot()
    {
        ShowOverEquipment();
        Run(1);

        var popup = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipEnchantPopup")!.Node;
        Assert.Equal(1, popup.FindDeep("Item_Slot_Big_Position")!.ChildCount);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>A refused enchant is a developer error: at the error level while the developer log is on, else unwritten.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedEnchantIsADeveloperError(bool developerLog)
    {
        ms_WriteLog = developerLog;
        GiveTheWeaponRow();
        ms_EquipmentList = [new() { equipment_idx = Piece, equip_id = 100 }];
        Answer("/equipment/levelup", (int)HttpResponse.ResultCodeType.FULL_EQUIPMENT_LEVEL);
        ShowOverEquipment();
        Run(1);
        Errors.RemoveAll(line => line.StartsWith("base option null", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));

        int shown = zelMainSystem.LocksShown;
        Client.Windows.Get<zelGUILogic_EquipEnchantPopup>()!.EnchantEquipment();
        Run(1);

        // The request puts the input lock up once.
        Assert.Equal(1, zelMainSystem.LocksShown - shown);
        Assert.Contains("FrmPopup", Shown);
        Assert.Equal(developerLog ? 1 : 0, Errors.RemoveAll(line => line == "EquipmentLevelup recv Error: 46"));
        Assert.DoesNotContain(Notes, line => line.Contains("recv Error"));
    }

    /// <summary>
    /// An enchant that reaches the top level while the bar still runs leaves the popup without a main piece; the bar
    /// still runs on to its full length.
    /// </summary>
    [Fact]
    public void TheBarRunsOnAfterAnEnchantToTheTop()
    {
        HoldTwoWeaponsOfTenLevels(mainLevel: 9);
        Answer("/equipment/levelup");
        ShowOverEquipment();
        Run(1);
        var popup = Client.Windows.Get<zelGUILogic_EquipEnchantPopup>()!;
        Assert.True(popup.AddItemEquip("2"));

        popup.EnchantEquipment();
        Run(1);

        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipEnchantPopup")!.Node);
        Assert.Equal("100%", window.Label("EnchantEXP_Num_Label").Text);
        // The weapon has no base options to score.
        Errors.RemoveAll(line => line == UnsetBaseOption);
        Errors.RemoveAll(line => line.StartsWith("base option null", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>An enchant that stays below the top level draws the worn piece again in its place.</summary>
    [Fact]
    public void AnEnchantBelowTheTopDrawsTheWornPieceAgainInItsPlace()
    {
        HoldTwoWeaponsOfTenLevels(mainLevel: 1);
        ms_EquipmentListSlots_Episode = [new() { slot_id = 1, equip_idx = Piece }];
        Answer("/equipment/levelup");
        Flow.Open<zelGUILogic_EquipMain>(screen =>
            {
                screen.m_EquipmentPlayType = EquipmentPlayType.Episode;
                screen.SetEquipSlot();
            })
            .Run();
        Flow.Open<zelGUILogic_EquipEnchantPopup>(popup => popup.DoShow(Piece)).Run();
        Run(1);
        var popup = Client.Windows.Get<zelGUILogic_EquipEnchantPopup>()!;
        Assert.True(popup.AddItemEquip("2"));
        var place = new WindowBinder(
            zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipMain")!.Node.FindDeep("Item_Weapon")!
        ).Label("ItemLevel_Label");
        place.Text = "";

        popup.EnchantEquipment();
        Run(1);

        Assert.True(GetEquipInfoByIdx(Piece)!.level > 1);
        Assert.Equal($"Lv.{GetEquipInfoByIdx(Piece)!.level}", place.Text);
        // The weapon has no base options to score.
        Errors.RemoveAll(line => line == UnsetBaseOption);
        Errors.RemoveAll(line => line.StartsWith("base option null", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }
}
