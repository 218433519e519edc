using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The set-up popup's drone list, on its real window.</summary>
public sealed class ShipSetupListTests() : StateStage("ships", "slots")
{
    /// <summary>
    /// A drone is grouped and marked by the state that its record holds: one still written as rearranging sorts with
    /// the rearranging and shows so, even where its time has run out since anything last read it.
    /// </summary>
    [Fact]
    public void ADroneIsGroupedByTheStateItsRecordHolds()
    {
        zelTableCommon.Instance.m_ShipArrangeTime = 600;
        zelTableDrone.Instance.m_Drone = [new() { m_Index = 5 }];
        ms_ShipListIndex = new() { result = [] };
        ms_DroneList = [new() { drone_id = 5, level = 1 }];
        ms_SubCharList = [];
        ms_ShipPropertyDroneListDataList =
        [
            new()
            {
                m_PositionType = ShipPositionType.Gather,
                m_ShipPropertyDroneList =
                [
                    new()
                    {
                        drone_id = 5,
                        m_PositionType = (int)ShipPositionType.Gather,
                        position_slot = 1,
                        drone_state = (int)ShipState.Rearrange,
                        action_time = FormatServerTime(GetServerNowTime().AddHours(-1)),
                    },
                ],
            },
        ];
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipSetupPopup>("GUILogic_ShipSetupPopup")!;
        Assert.True(popup.InitWindow());

        popup.DoShow(zelGUILogic_ShipSetupPopup.EnterState.ShipMain, ShipPositionType.Gather, 1);

        Assert.Equal(2, Assert.Single(popup.m_DroneSetupDataList).m_SortIndex);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));
    }
}
