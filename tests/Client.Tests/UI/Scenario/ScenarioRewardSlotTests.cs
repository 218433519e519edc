/*
 * Builds reward slots through ScenarioSlots.AddReward and reads back what their nodes show. The
 * constructor fills the tables so that a reward's group id leads to an item row: the group table
 * gives the pilot's item, and the drone or equipment table gives its grade. Each test then makes
 * one slot through Add and checks its type and labels.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The scenario windows' reward slots, made from the real slot templates.</summary>
public sealed class ScenarioRewardSlotTests : FlowStage
{
    private const int EquipmentGroup = 101,
        Equipment = 200101,
        DroneGroup = 301,
        Drone = 50001;

    public ScenarioRewardSlotTests()
        : base("slots")
    {
        // The group rows below fill only m_Ghost_item, so the group's item is found only while
        // this pilot is the selected one.
        ms_LastSelect_CharacterID = (int)PCType.Ghost;
        Managers.Add<zelTableItemGroup>(table =>
            table.m_ItemGroup = [
                new() { m_Index = EquipmentGroup, m_Ghost_item = Equipment },
                new() { m_Index = DroneGroup, m_Ghost_item = Drone },
            ]
        );
        Managers.Add<zelTableItem>(table => table.m_Item = [new() { m_Id = Equipment, m_Grade = EquipGrade.A }]);
        Managers.Add<zelTableDrone>(table =>
            table.m_Drone = [
                new()
                {
                    m_Index = Drone,
                    m_Group = DroneGroup,
                    m_Grade = DroneGrade.B,
                    m_Job_type = JobType.Attacker,
                },
            ]
        );
        DroneBundles.Offer();
        Managers.Add<zelTableItemMaterial>();
    }

    /// <summary>
    /// The id goes in as a group id for every kind, gold included, which passes 0.
    /// </summary>
    private ListRow Add(UserAssetType type, int id, int amount) =>
        ScenarioSlots.AddReward(Managers.AddChild("Reward"), type, id, amount, aIsGroupId: true);

    /// <summary>A drone of a group shows the group's drone with its grade and kind, and neither level nor amount.</summary>
    [Fact]
    public void ADroneRewardShowsItsGradeAndKindButNoAmount()
    {
        var slot = Assert.IsType<zelGUI_DroneSlot>(Add(UserAssetType.Drone, DroneGroup, 1));
        var parts = new WindowBinder(slot.Node);

        Assert.Equal(Drone, slot.m_DroneID);
        Assert.True(parts.Find("Grade_Icon").ActiveSelf);
        Assert.Equal("Img_Icon_ATK", parts.Sprite("Type_Icon").SpriteName);
        Assert.False(parts.Find("Level_Label").ActiveSelf);
        // The level label exists but is hidden, while the amount label must be missing from the
        // slot's tree altogether.
        Assert.Null(slot.Node.FindDeep("Num_Label"));
    }

    [Fact]
    public void AnEquipmentRewardOfAGroupShowsTheGroupsItemForThePilot()
    {
        var slot = Assert.IsType<zelGUI_EquipItem>(Add(UserAssetType.Equipment, EquipmentGroup, 1));
        Assert.Equal(Equipment, slot.m_EquipID);
        // The number of these lines is not checked, so the test passes with or without the
        // picture.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: "));
    }

    [Fact]
    public void AnAmountIsABareNumber()
    {
        var slot = Add(UserAssetType.Gold, 0, 1200);
        Assert.Equal("1200", new WindowBinder(slot.Node).Label("Num_Label").Text);
    }
}
