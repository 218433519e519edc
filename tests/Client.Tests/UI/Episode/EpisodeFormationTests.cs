/*
 * The constructor lays down one table drone and two saved episode slots, 6 and 7, holding a drone
 * that is in the table but not owned and one that is in neither place. The first two tests open a
 * popup on that state and check how the bad entries are reported. The others first replace the
 * slots, the owned drones or the supply data, then choose drones and, for a save, press OK against
 * replies queued with Answer. A reply must be queued before the press that sends its request.
 */
namespace Ironlark.Client.Tests;

/// <summary>The episode set's drone formation, filled on the real window from small tables.</summary>
public sealed class EpisodeFormationTests : StateStage
{
    /// <summary>
    /// Known has a table row but no owned entry unless a test adds one; Unknown has neither. The
    /// two thus fail at different lookups.
    /// </summary>
    private const int Known = 7,
        Unknown = 99;

    public EpisodeFormationTests()
        : base("episode", "drones", "slots")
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
        // The saved drone id is held as text, and "0" stands for an empty slot in the tests below.
        zelGlobalData.ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = 6, equip_idx = $"{Known}" },
            new() { slot_id = 7, equip_idx = $"{Unknown}" },
        ];
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_F_EquipmentDrone_LobbySecond);
    }

    [Fact]
    public void TheFormationPopupReportsAnUnknownOrNotOwnedDroneAsAnErrorAndLeavesItsSlotEmpty()
    {
        Flow.ShowEpisodeFormationDronePopup(GameState.EpisodeMain).Run();
        Run();

        // Known passes the table lookup and fails among the owned drones, while Unknown is
        // reported as missing from the table.
        ExpectError($"DroneList is Null! : {Known}");
        ExpectError($"DroneTable is Null! : {Unknown}");
        // An entry that fails a lookup must not build a slot icon at all, so no object in the slot
        // state may exist.
        Assert.DoesNotContain(
            Scenes.FindAll<zelGUI_DroneSlot>(),
            slot => slot.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.EpisodeReadyFormationSlot
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStagePopupReportsAnUnknownOrNotOwnedDroneAndAnUnknownWayOnAsNotes(bool developerLog)
    {
        zelGlobalData.ms_WriteLog = developerLog;
        Flow.Open<zelGUILogic_EpisodePopup>(popup =>
            {
                popup.SetEquipDroneInfo();
                // An inventory-room answer for a way on that the popup does not know.
                popup.m_EquipExceptionType = zelGUILogic_EpisodePopup.EquipExceptionType.Pass1;
                popup.CallBack_EquipException(true);
            })
            .Run();
        Run();

        // Unlike the formation popup, this one must raise no errors for the same data, whether the
        // log is on or off.
        Assert.Empty(Errors);
        // It looks each drone up in both places, whatever the first one found.
        string[] notes =
        [
            $"DroneList is Null! : {Known}",
            $"DroneTable is Null! : {Unknown}",
            $"DroneList is Null! : {Unknown}",
            "EquipExceptionType is Error! : Pass1",
        ];
        // The order counts as well as the content. Known gives one line, as its table row is
        // found; Unknown gives two. With the log off the list must be empty.
        Assert.Equal(
            developerLog ? notes : [],
            Notes.Where(note => note.Contains("is Null! : ") || note.StartsWith("EquipExceptionType"))
        );
    }

    [Fact]
    public void InTheSupplyBaseADronePutIntoItsFirstSlotIsNumberedOne()
    {
        zelGlobalData.ms_DroneList = [new() { drone_id = Known, level = 1 }];
        // With no drones saved in the supply base, the next one chosen goes to its first slot.
        zelGlobalData.ms_SupplyInfo = new() { drone = [] };
        Flow.ShowEpisodeFormationDronePopup(GameState.Supply_Ready).Run();
        Run();

        // Single also proves that the owned drone is listed once, not repeated.
        var row = Assert.Single(
            Scenes.FindAll<zelGUI_DroneSlot>(),
            row =>
                row.m_DroneID == Known
                && row.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.EpisodeReadyFormationList
        );
        row.OnClick_BG();

        var check = row.Node.FindDeep("Check")!;
        Assert.True(check.ActiveSelf);
        Assert.Equal("1", new WindowBinder(row.Node).Label("CheckNum_Label").Text);
    }

    [Fact]
    public void ARefusedEquipKeepsTheChoiceOnScreenAndOkTriesItAgain()
    {
        // Both slots start empty, so AddPosDrone puts the drone into slot 6 and leaves 7 at 0.
        zelGlobalData.ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = 6, equip_idx = "0" },
            new() { slot_id = 7, equip_idx = "0" },
        ];
        zelGlobalData.ms_DroneList = [new() { drone_id = Known, level = 1 }];
        Flow.ShowEpisodeFormationDronePopup(GameState.EpisodeMain).Run();
        Run();
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_EpisodeFormationDronePopup>(
            "GUILogic_EpisodeFormationDronePopup"
        )!;
        popup.AddPosDrone(Known);
        Answer("/equipment/equip", (int)HttpResponse.ResultCodeType.ALREADY_EQUIP_EQUIPEMNT);

        popup.OnClick_OK();
        Run();

        ExpectError("EquipmentEquip recv Error: 43");
        // The refusal must not clear the pending choice, because the second OK builds its request
        // from these entries.
        Assert.Equal([(6, Known), (7, 0)], popup.m_DronePosInfo.Select(entry => (entry.m_Slot, entry.m_DroneID)));
        // This replaces the refusal with a plain success for the second press.
        Answer("/equipment/equip");
        popup.OnClick_OK();
        Run();
        // One post per press: slot 7 was empty and stays so, and asks for nothing.
        Assert.Equal(2, Posts.Count(post => post.Path == "/equipment/equip"));
        Assert.Equal($"{Known}", zelGlobalData.GetEquipmentListSlotBySlotID(6, EquipmentPlayType.Episode)!.equip_idx);
    }

    /// <summary>The lock of a save's first step stays up through the next, until the last reply lifts it.</summary>
    [Fact]
    public void ASaveOfTwoStepsKeepsTheInputLockedFromItsFirstRequestToItsLastReply()
    {
        // A second drone fills slot 7, so the save needs two requests, one after the other.
        const int Second = Known + 1;
        zelTableDrone.Instance.m_Drone.Add(new() { m_Index = Second, m_Group = Second });
        zelGlobalData.ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = 6, equip_idx = "0" },
            new() { slot_id = 7, equip_idx = "0" },
        ];
        zelGlobalData.ms_DroneList = [new() { drone_id = Known, level = 1 }, new() { drone_id = Second, level = 1 }];
        Flow.ShowEpisodeFormationDronePopup(GameState.EpisodeMain).Run();
        Run();
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_EpisodeFormationDronePopup>(
            "GUILogic_EpisodeFormationDronePopup"
        )!;
        popup.AddPosDrone(Known);
        popup.AddPosDrone(Second);
        Answer("/equipment/equip");
        zelGlobalData.ms_WriteLog = true;
        // Opening the popup may have left lock lines of its own, so the record starts afresh just
        // before the save.
        Notes.Clear();

        popup.OnClick_OK();
        Run();

        zelGlobalData.ms_WriteLog = false;
        Assert.Equal(2, Posts.Count(post => post.Path == "/equipment/equip"));
        // The second request asks for the lock while the first still holds it. Lifting it in
        // between would read ShowLock, HideLock, ShowLock, HideLock and leave a gap in which OK
        // could be pressed again.
        Assert.Equal(["ShowLock.", "ShowLock.", "HideLock."], Notes.Where(line => line is "ShowLock." or "HideLock."));
        Assert.False(IsLocked);
    }
}
