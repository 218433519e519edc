using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The auto-equip popup with its real layout.</summary>
public sealed class AutoEquipPopupTests() : StateStage("equipment", "slots")
{
    /// <summary>
    /// A worn piece that stays in its place, one without added options among them, counts the same base values before
    /// and after: the comparison shows no change where nothing changes.
    /// </summary>
    [Fact]
    public void AWornPieceWithoutAddedOptionsCountsAlikeBeforeAndAfter()
    {
        zelTableItemBaseOption.Instance.m_ItemBaseOption =
        [
            new()
            {
                m_Index = 1,
                m_Option_type = OptionType.Attack,
                m_Grade1_value = 40,
            },
        ];
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = 100,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.E,
                m_Base_option_1 = 1,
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
        ms_EquipmentListSlots_Episode = [new() { slot_id = (int)EquipKindType.Weapon, equip_idx = "1" }];

        Flow.ShowAutoEquip(new string?[10], EquipmentPlayType.Episode).Run();
        Run();

        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipAutoPopup")!.Node);
        Assert.Equal(popup.Label("Option_02_Before_Label").Text, popup.Label("Option_02_After_Label").Text);
        Assert.Equal(" -", popup.Label("Option_02_DataUp_Label").Text);
        Errors.RemoveAll(line => line.StartsWith("baseoption is null", StringComparison.Ordinal));
    }

    /// <summary>The comparison's rows are named and the score is headed, with no caption of the popup's own beside them.</summary>
    [Theory]
    [InlineData("GearScore_Caption")]
    [InlineData("BaseValues_Caption")]
    public void TheComparisonCarriesNoCaptionOfThePopupsOwn(string caption)
    {
        Flow.ShowAutoEquip(new string?[10], EquipmentPlayType.Episode).Run();
        Run();

        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEquipAutoPopup")!.Node);
        Assert.Null(popup.TryFind(caption));
        Errors.Clear();
    }
}
