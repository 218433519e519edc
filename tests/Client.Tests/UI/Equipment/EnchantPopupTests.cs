using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The enchant popup with its real layout.</summary>
public sealed class EnchantPopupTests() : StateStage("equipment", "slots")
{
    private const string Piece = "1";

    /// <summary>A piece already at its top level shows a full bar once the bar has run.</summary>
    [Fact]
    public void APieceAtItsTopLevelShowsAFullBar()
    {
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = 100,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.E,
            },
        ];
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

        Flow.Open<zelGUILogic_EquipEnchantPopup>(popup => popup.DoShow(Piece)).Run();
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
        Flow.Open<zelGUILogic_EquipEnchantPopup>(popup => popup.DoShow(Piece)).Run();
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
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = 100,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.E,
            },
        ];
        ms_EquipmentList = [new() { equipment_idx = Piece, equip_id = 100 }];
        Answer("/equipment/levelup", (int)HttpResponse.ResultCodeType.FULL_EQUIPMENT_LEVEL);
        Flow.Open<zelGUILogic_EquipEnchantPopup>(popup => popup.DoShow(Piece)).Run();
        Run(1);
        Errors.RemoveAll(line => line.StartsWith("base option null", StringComparison.Ordinal));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));

        Client.Windows.Get<zelGUILogic_EquipEnchantPopup>()!.EnchantEquipment();
        Run(1);

        Assert.Contains("FrmPopup", Shown);
        Assert.Equal(developerLog ? 1 : 0, Errors.RemoveAll(line => line == "EquipmentLevelup recv Error: 46"));
        Assert.DoesNotContain(Notes, line => line.Contains("recv Error"));
    }
}
