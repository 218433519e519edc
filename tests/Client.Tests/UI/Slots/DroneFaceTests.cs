namespace Ironlark.Client.Tests;

/// <summary>An equipment slot asked to show a drone that the drone table lacks.</summary>
public sealed class DroneFaceTests : FlowStage
{
    private const int Unknown = 59999;

    public DroneFaceTests()
        : base("slots") => Managers.Add<zelTableDrone>();

    public static TheoryData<string, bool, string[]> Cases =>
        new()
        {
            { nameof(zelGUI_EquipItem.SetDroneItemBigSlotByDroneID), true, [] },
            { nameof(zelGUI_EquipItem.SetOtherUserDroneSlot), true, [$"DroneTable Null! : {Unknown}"] },
            // The report is the developers' alone.
            { nameof(zelGUI_EquipItem.SetOtherUserDroneSlot), false, [] },
        };

    /// <summary>Each way of showing a drone reports what its own lookup misses, and nothing that it does not make.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AMissingDroneIsReportedOnlyWhereItsOwnLookupMissesIt(string operation, bool logging, string[] reports)
    {
        zelGlobalData.ms_WriteLog = logging;
        var slot = Windows.Spawn<zelGUI_EquipItem>("PF_Equip_Item_Slot_Pack", Managers.AddChild("Slot"));
        slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.TargetUserDroneSlot;

        if (operation == nameof(zelGUI_EquipItem.SetOtherUserDroneSlot))
            slot.SetOtherUserDroneSlot(Unknown);
        else
            slot.SetDroneItemBigSlotByDroneID(Unknown);

        Assert.Equal(reports, Errors);
        Assert.Equal(Unknown, slot.m_DroneID);
        Errors.Clear();
    }
}
