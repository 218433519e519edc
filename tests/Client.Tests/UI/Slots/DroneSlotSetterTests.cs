/*
 * Puts a slot into a known look, calls one setter on it and checks which parts changed: the id it
 * stands for, the name and kind labels, and the selection, piece and exploration marks. Slot()
 * supplies the common start, a table with two drones and a slot showing the first with its
 * selection mark on. Tests then compare against that start, so a mark found on or off tells
 * whether the setter touched it. The id 99 is kept out of the table for the failing lookup.
 */
namespace Ironlark.Client.Tests;

/// <summary>What the drone slot's setters keep of what the slot showed before.</summary>
public sealed class DroneSlotSetterTests() : StateStage("slots")
{
    private const int Own = 7,
        Other = 8,
        Unknown = 99;

    /// <summary>
    /// Fills the shared drone table before the slot is drawn, since SetData looks its drone up
    /// there. The selection mark is switched on last, after SetData, so that no setter has yet had
    /// a chance to clear it.
    /// </summary>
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

    /// <summary>
    /// Only the hangar's rows, the ship crews' and the arena's write the drone's name and kind; every other setter
    /// leaves them as the row had them.
    /// </summary>
    [Theory]
    [InlineData("SetDroneMainList", true)]
    [InlineData("SetDroneTarget_Info", true)]
    [InlineData("SetDroneShipSetupList", true)]
    [InlineData("SetData", false)]
    [InlineData("SetDroneRankUp", false)]
    [InlineData("SetDronePiece", false)]
    [InlineData("SetOtherUserDroneItem", false)]
    [InlineData("SetDroneScenarioSearch", false)]
    [InlineData("SetRaidUserDroneSlot", false)]
    [InlineData("SetFormationSlot", false)]
    [InlineData("SetRewardDrone", false)]
    public void OnlyThreeSettersWriteTheDronesNameAndKind(string setter, bool writes)
    {
        // Called just for the drone table it fills; the slot it returns is not used, because the
        // labels under test are found in another template.
        Slot();
        var row = Windows.Spawn<zelGUI_DroneSlot>("PF_DroneMain_List_Slot", Managers.AddChild("MainRows"));
        // Lets SetOtherUserDroneItem get past its state check and draw the drone, so that its
        // untouched labels are not merely the result of a skipped lookup.
        row.m_DroneIconState = zelGUI_DroneSlot.DroneIconState.TargetUser_Drone;
        var (name, kind) = (
            row.Node.FindDeep("Drone_Name")!.Get<Label>()!,
            row.Node.FindDeep("Drone_Type")!.Get<Label>()!
        );
        (name.Text, kind.Text) = ("kept", "kept");
        // All setters are given a drone that the table has, so a label still reading "kept" cannot
        // be blamed on a missing row. SetRewardDrone is the default arm and would also run for a
        // mistyped name.
        Action fill = setter switch
        {
            "SetDroneMainList" => () => row.SetDroneMainList(Other, zelGUI_DroneSlot.DroneIconState.DroneList),
            "SetDroneTarget_Info" => () =>
                row.SetDroneTarget_Info(
                    new() { drone_id = Other, level = 3 },
                    zelGUI_DroneSlot.DroneIconState.DronePvp_Info
                ),
            "SetDroneShipSetupList" => () => row.SetDroneShipSetupList(Other),
            "SetData" => () => row.SetData(zelGUI_DroneSlot.DroneIconState.QuickLink, Other),
            "SetDroneRankUp" => () => row.SetDroneRankUp(Other, 1, 2),
            "SetDronePiece" => () => row.SetDronePiece(Other),
            "SetOtherUserDroneItem" => () => row.SetOtherUserDroneItem(Other),
            "SetDroneScenarioSearch" => () =>
                row.SetDroneScenarioSearch(new() { m_DroneInfo = new() { drone_id = Other } }),
            "SetRaidUserDroneSlot" => () => row.SetRaidUserDroneSlot(new() { drone_id = Other, level = 2 }),
            "SetFormationSlot" => () => row.SetFormationSlot(Other, new() { drone_id = Other, level = 2 }),
            _ => () => row.SetRewardDrone(Other),
        };
        fill();
        // Comparing pairs demands that both labels agree: a setter that wrote the name but not the
        // kind fails in either case.
        Assert.Equal((writes, writes), (name.Text != "kept", kind.Text != "kept"));
    }

    [Fact]
    public void APieceShowsAnotherDronesLookAndTheSlotStillStandsForItsOwn()
    {
        var slot = Slot();
        slot.SetDronePiece(Other);
        // The piece was drawn for drone 8, but the id stays 7, so code that reads m_DroneID after
        // SetDronePiece gets the earlier drone.
        Assert.Equal(Own, slot.m_DroneID);
        Assert.False(slot.m_SelBG.ActiveSelf);
    }

    [Fact]
    public void TheRankUpsDronesLeaveTheSlotsMarksAsTheyAre()
    {
        var slot = Slot();
        // Unlike a piece, a rank-up drone does replace the slot's id, while the selection mark
        // stays on.
        slot.SetDroneRankUp(Other, 2, 5);
        Assert.Equal(Other, slot.m_DroneID);
        Assert.True(slot.m_SelBG.ActiveSelf);
    }

    [Fact]
    public void AnotherPlayersDroneIsLookedUpOnlyInASlotSetToShowOne()
    {
        var slot = Slot();
        // The slot still has the QuickLink state from Slot(), so the unknown id is stored and the
        // selection mark cleared without an error.
        slot.SetOtherUserDroneItem(Unknown);
        Assert.Equal(Unknown, slot.m_DroneID);
        Assert.False(slot.m_SelBG.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A first call with state 1 sets the starting look, and the second call brings the state under
    /// test. State 0 must take the mark off; after 2 or 3 it must be on, whether drawn anew or left
    /// from the first call.
    /// </summary>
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
        // The selection mark goes off for all three states, independent of the exploration mark.
        Assert.False(slot.m_SelBG.ActiveSelf);
    }

    [Fact]
    public void AnotherPlayersDroneKeepsThePieceMarkAndAPieceKeepsTheExplorationMark()
    {
        var slot = Slot();
        // Drawing the drone as a piece turns the material icon on, which the next setter is then
        // expected to leave alone.
        slot.SetData(zelGUI_DroneSlot.DroneIconState.QuickLink, Own, aIsPiece: true);
        slot.m_DroneIconState = zelGUI_DroneSlot.DroneIconState.TargetUser_Drone;
        slot.SetOtherUserDroneItem(Other);
        Assert.True(slot.Node.FindDeep("Material_Icon")!.ActiveSelf);

        // Turns the exploration mark on in the same slot, so that SetDronePiece has one to keep.
        slot.SetDroneScenarioSearch(
            new()
            {
                m_DroneInfo = new() { drone_id = Own },
                m_Array = 1,
            }
        );
        slot.SetDronePiece(Other);
        Assert.True(slot.Node.FindDeep("Scenario")!.ActiveSelf);
        // Slot() had switched this mark on, so the setters clear the selection while keeping the
        // other two marks.
        Assert.False(slot.m_SelBG.ActiveSelf);
    }
}
