/*
 * Checks the chain of requests that saves an arena or clan attack formation after a drone has
 * changed places, and the wording shown when the raid server cannot be reached. A test writes the
 * saved formation into zelGlobalData, queues server answers, builds a popup that holds the wanted
 * formation, and starts the save. It then compares the posted bodies, in order, with the formation
 * that the client holds afterwards. The popup keeps the wanted places in m_DronePosInfo, while the
 * saved ones change as replies arrive.
 */
namespace Ironlark.Client.Tests;

/// <summary>The requests by which a formation popup saves the arena and clan attack formations, place by place.</summary>
public sealed class FormationChainTests() : StateStage("drones", "slots")
{
    private const int Moved = 11,
        Stays = 12;

    /// <summary>
    /// Prepares a popup without showing it. The drones are given by place, so the first goes to
    /// slot 1, and 0 stands for an empty place. InitWindow runs before the fields are set, and the
    /// old places are cleared because the new ones are appended.
    /// </summary>
    private zelGUILogic_FormationDronePopup Popup(GameState aState, int aSlotPos, int aParts, params int[] aDrones)
    {
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_FormationDronePopup>("GUILogic_FormationDronePopup")!;
        Assert.True(popup.InitWindow());
        (popup.m_GameState, popup.m_DroneSlotPos, popup.m_DroneParts) = (aState, aSlotPos, aParts);
        popup.m_DronePosInfo.Clear();
        foreach (var (i, drone) in aDrones.Index())
            popup.m_DronePosInfo.Add(new() { m_Slot = i + 1, m_DroneID = drone });
        return popup;
    }

    /// <summary>
    /// Reduces each posted body to the named members joined by commas, in sending order: position 6
    /// with drone 0 becomes "6,0".
    /// </summary>
    private string[] Sent(params string[] aMembers) =>
        [.. Posts.Select(post => string.Join(",", aMembers.Select(member => Member(post.Body, member))))];

    /// <summary>
    /// A member that the body lacks reads as an empty text, so it shows up in the comparison
    /// instead of throwing.
    /// </summary>
    private static string Member(string aBody, string aMember) =>
        System.Text.Json.Nodes.JsonNode.Parse(aBody)![aMember]?.ToString() ?? "";

    [Fact]
    public void MovingADefenceDroneAndEmptyingItsOldPositionReleasesThatPositionOnce()
    {
        // The defence: position 4 empty, 5 holds a drone that stays, 6 the drone that moves to 4.
        zelGlobalData.ms_DronePvp_PositionInfo[3] = new() { position = 4, drone_id = 0 };
        // The array is indexed by position less one, so index 4 holds position 5.
        zelGlobalData.ms_DronePvp_PositionInfo[4] = new() { position = 5, drone_id = Stays };
        zelGlobalData.ms_DronePvp_PositionInfo[5] = new() { position = 6, drone_id = Moved };
        Answer("/pvp/position/set");
        // Slot position 3 shifts the popup's three slots to positions 4 to 6. The wanted formation
        // is therefore 11 at position 4, 12 at 5 and nothing at 6.
        var popup = Popup(GameState.PVPDrone_Main, aSlotPos: 3, aParts: 1, Moved, Stays, 0);

        popup.DronePvpPositionSet();
        Run(1);

        // Position 6 is emptied first, so that drone 11 is free before position 4 takes it, and is
        // sent as empty again when its own turn comes. Position 5 does not change and is not sent.
        Assert.Equal(["6,0", "4,11", "6,0"], Sent("position", "drone_id"));
        Assert.Equal(
            [0, 0, 0, Moved, Stays, 0],
            zelGlobalData.ms_DronePvp_PositionInfo.Select(place => place?.drone_id ?? 0)
        );
    }

    [Fact]
    public void TheClanAttackMovesADroneTheSameWay()
    {
        zelGlobalData.ms_ClanPvpAtkList =
        [
            new() { slot = 1, drone_id = 0 },
            new() { slot = 2, drone_id = Stays },
            new() { slot = 3, drone_id = Moved },
        ];
        Answer("/clan/battle/atk/set");
        var popup = Popup(GameState.ClanPVPDrone_Ready, aSlotPos: 0, aParts: 0, Moved, Stays, 0);

        popup.SetClanPvpAtkDrone();
        Run(1);

        // The same three steps as in the arena, but clan slots count from 1 without a shift: slot
        // 3 is released, slot 1 takes drone 11, and slot 3 is sent empty.
        Assert.Equal(["3,0", "1,11", "3,0"], Sent("slot", "drone_id"));
        Assert.Equal(
            [(1, Moved), (2, Stays), (3, 0)],
            zelGlobalData.ms_ClanPvpAtkList.Select(saved => (saved.slot, saved.drone_id))
        );
    }

    /// <summary>
    /// A release that the server has made is kept when the placing after it is refused: the old place is empty on the
    /// server, and the client shows it empty too.
    /// </summary>
    [Theory]
    [InlineData(true, "/pvp/position/set", 132)]
    [InlineData(false, "/clan/battle/atk/set", 2121)]
    public void AReleaseStaysBookedWhenThePlacingAfterItIsRefused(bool arena, string path, int refusal)
    {
        zelGlobalData.ms_DronePvp_PositionInfo[3] = new() { position = 4, drone_id = 0 };
        zelGlobalData.ms_DronePvp_PositionInfo[4] = new() { position = 5, drone_id = Stays };
        zelGlobalData.ms_DronePvp_PositionInfo[5] = new() { position = 6, drone_id = Moved };
        zelGlobalData.ms_ClanPvpAtkList =
        [
            new() { slot = 1, drone_id = 0 },
            new() { slot = 2, drone_id = Stays },
            new() { slot = 3, drone_id = Moved },
        ];
        // The first reply accepts the release and the second refuses the placing. The chain must
        // stop there, which the count of two posts confirms.
        Turns[path] = new([Reply(0), Reply(refusal)]);
        var popup = arena
            ? Popup(GameState.PVPDrone_Main, aSlotPos: 3, aParts: 1, Moved, Stays, 0)
            : Popup(GameState.ClanPVPDrone_Ready, aSlotPos: 0, aParts: 0, Moved, Stays, 0);

        if (arena)
            popup.DronePvpPositionSet();
        else
            popup.SetClanPvpAtkDrone();
        Run(1);

        Assert.Equal(2, Posts.Count);
        // Skipping positions 1 to 3 leaves the three defence places, so both formations compare
        // with the same expected list.
        int[] held = arena
            ? [.. zelGlobalData.ms_DronePvp_PositionInfo.Skip(3).Select(place => place!.drone_id)]
            : [.. zelGlobalData.ms_ClanPvpAtkList.Select(saved => saved.drone_id)];
        // Drone 11 now stands nowhere: its release from the third place was booked, its placing in
        // the first was not.
        Assert.Equal([0, Stays, 0], held);
        Assert.Equal(1, Errors.RemoveAll(line => line.Contains(" recv Error: " + refusal)));
    }

    /// <summary>
    /// The doubled dollar sign makes only double braces insert a value, so the single braces stay
    /// as JSON.
    /// </summary>
    private static byte[] Reply(int aCode) =>
        System.Text.Encoding.UTF8.GetBytes($$"""{"result_code":{{aCode}},"token":1}""");

    /// <summary>The input stays locked from the chain's first request to its last reply, and only then is lifted.</summary>
    [Fact]
    public void TheClanAttackChainLiftsTheLockOnlyAfterItsLastReply()
    {
        zelGlobalData.ms_ClanPvpAtkList =
        [
            new() { slot = 1, drone_id = 0 },
            new() { slot = 2, drone_id = Stays },
            new() { slot = 3, drone_id = Moved },
        ];
        Answer("/clan/battle/atk/set");
        var popup = Popup(GameState.ClanPVPDrone_Ready, aSlotPos: 0, aParts: 0, Moved, Stays, 0);
        // The lock calls leave notes only while this switch is on, and clearing the notes drops
        // whatever the preparation wrote.
        zelGlobalData.ms_WriteLog = true;
        Notes.Clear();

        popup.SetClanPvpAtkDrone();
        Run(1);

        zelGlobalData.ms_WriteLog = false;
        Assert.Equal(3, Posts.Count);
        string[] locks = [.. Notes.Where(line => line is "ShowLock." or "HideLock.")];
        Assert.Equal("HideLock.", locks[^1]);
        // One "HideLock." in all, and it is the last entry, so neither of the first two replies
        // lifted the lock in between.
        Assert.Single(locks, "HideLock.");
    }

    /// <summary>A raid formation that cannot reach the raid server again says so as every raid screen does.</summary>
    [Fact]
    public void ARaidServerOutOfReachIsToldInTheRaidScreensWords()
    {
        Managers.Add<zelLanguage>(texts =>
            texts.m_Language = [
                new() { m_Index = Text.RaidServerLost, m_English = "Lost." },
                new() { m_Index = Text.RaidServerLostWhy, m_English = "{0} [{1}]" },
            ]
        );
        Managers.Add<TCPObject>();
        var popup = Popup(GameState.RaidReal_UserRoom, aSlotPos: 0, aParts: 0, Moved);

        // The handler is called directly with a failed result, so no connection is tried. Its
        // message "E" fills the second place of the text, giving "Lost. [E]".
        popup.OnDoConnectRaidServerEvent_R_ROOM_CHANGE_SETTING_REQ(null, TCPObject.ResultConnectRaidServer.Fail, "E");
        Run();

        Assert.Equal("Lost. [E]", TextOf("FrmPopup", "Main_Label"));
    }
}
