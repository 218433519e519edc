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

    /// <summary>A ship whose record is still written as rearranging is not sent out, even where its time has run out.</summary>
    [Fact]
    public void AShipWrittenAsRearrangingIsNotSentOut()
    {
        zelTableCommon.Instance.m_ShipArrangeTime = 600;
        // Placed on the position but not among the pilot's ships, so that no row of the list reads its time.
        ms_ShipListIndex = new() { result = [] };
        ms_ShipListDetail =
        [
            new()
            {
                m_Index = "s",
                ship_id = 1,
                level = 1,
                ship_state = (int)ShipState.Rearrange,
                action_time = FormatServerTime(GetServerNowTime().AddHours(-1)),
                skill = [],
            },
        ];
        ms_ShipListPosition =
        [
            new()
            {
                ship_idx = "s",
                position_type = (int)ShipPositionType.Gather,
                position_slot = 1,
            },
        ];
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipSetupPopup>("GUILogic_ShipSetupPopup")!;
        Assert.True(popup.InitWindow());
        popup.DoShow(zelGUILogic_ShipSetupPopup.EnterState.ShipBattle, ShipPositionType.Gather, 1);

        Tap("Explore_Btn");
        Run(1);

        Assert.True(popup.IsShown);
        Assert.Equal((int)ShipState.Rearrange, ms_ShipListDetail[0].ship_state);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));
    }
}
