namespace Ironlark.Client.Tests;

/// <summary>The supply base's drone formation, filled on the real window from small tables.</summary>
public sealed class SupplyFormationTests() : StateStage("drones", "slots")
{
    private const int Known = 7,
        Unknown = 99;

    [Fact]
    public void ASavedDroneThatIsUnknownOrNotOwnedIsReportedAsAnErrorAndLeftOffItsSlot()
    {
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Known,
                m_Group = Known,
                m_Grade = DroneGrade.C,
            },
        ];
        zelGlobalData.ms_SupplyInfo = new()
        {
            drone = [new() { slot = 1, drone_id = Known }, new() { slot = 2, drone_id = Unknown }],
        };

        Flow.ShowSupplyBaseFormationDronePopup().Run();
        Run();

        ExpectError($"DroneList is Null! : {Known}");
        ExpectError($"DroneTable is Null! : {Unknown}");
    }
}
