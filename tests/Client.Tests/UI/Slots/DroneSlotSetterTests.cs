namespace Ironlark.Client.Tests;

/// <summary>What the drone slot's setters keep of what the slot showed before.</summary>
public sealed class DroneSlotSetterTests() : StateStage("slots")
{
    private const int Own = 7,
        Other = 8,
        Unknown = 99;

    private zelGUI_DroneSlot Slot()
    {
        zelTableDrone.Instance.m_Drone =
        [
            new() { m_Index = Own, m_Group = Own },
            new() { m_Index = Other, m_Group = Other },
        ];
        var slot = Windows.Spawn<zelGUI_DroneSlot>(Slots.DroneRow, Managers.AddChild("Rows"));
        slot.SetData(zelGUI_DroneSlot.DroneIconState.QuickLink, Own);
        slot.SetVisibleSelBG(true);
        return slot;
    }

    [Fact]
    public void APieceShowsAnotherDronesLookAndTheSlotStillStandsForItsOwn()
    {
        var slot = Slot();
        slot.SetDronePiece(Other);
        Assert.Equal(Own, slot.m_DroneID);
        Assert.False(slot.m_SelBG.ActiveSelf);
    }

    [Fact]
    public void TheRankUpsDronesLeaveTheSlotsMarksAsTheyAre()
    {
        var slot = Slot();
        slot.SetDroneRankUp(Other, 2, 5);
        Assert.Equal(Other, slot.m_DroneID);
        Assert.True(slot.m_SelBG.ActiveSelf);
    }

    [Fact]
    public void AnotherPlayersDroneIsLookedUpOnlyInASlotSetToShowOne()
    {
        var slot = Slot();
        slot.SetOtherUserDroneItem(Unknown);
        Assert.Equal(Unknown, slot.m_DroneID);
        Assert.False(slot.m_SelBG.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void AnExplorationRowShowsItsMarkForAStateAndAStateOfNoMeaningLeavesTheMarkAsItWas(int state, bool marked)
    {
        var slot = Slot();
        slot.SetDroneScenarioSearch(
            new()
            {
                m_DroneInfo = new() { drone_id = Own },
                m_Array = 1,
            }
        );
        slot.SetDroneScenarioSearch(
            new()
            {
                m_DroneInfo = new() { drone_id = Own },
                m_Array = state,
            }
        );
        Assert.Equal(marked, slot.Node.FindDeep("Scenario")!.ActiveSelf);
        Assert.False(slot.m_SelBG.ActiveSelf);
    }

    [Fact]
    public void AnotherPlayersDroneKeepsThePieceMarkAndAPieceKeepsTheExplorationMark()
    {
        var slot = Slot();
        slot.SetData(zelGUI_DroneSlot.DroneIconState.QuickLink, Own, aIsPiece: true);
        slot.m_DroneIconState = zelGUI_DroneSlot.DroneIconState.TargetUser_Drone;
        slot.SetOtherUserDroneItem(Other);
        Assert.True(slot.Node.FindDeep("Material_Icon")!.ActiveSelf);

        slot.SetDroneScenarioSearch(
            new()
            {
                m_DroneInfo = new() { drone_id = Own },
                m_Array = 1,
            }
        );
        slot.SetDronePiece(Other);
        Assert.True(slot.Node.FindDeep("Scenario")!.ActiveSelf);
        Assert.False(slot.m_SelBG.ActiveSelf);
    }
}
