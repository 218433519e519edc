/*
 * Plays a save against a pretend server: each case sets the saved and wanted drones of slots 6 and
 * 7, then takes one request at a time from NextStep and applies it to
 * ms_EquipmentListSlots_Episode until none is left. The requests are compared as text, in order,
 * and the slots must end up as wanted.
 */
using static Ironlark.Client.zelGlobalData;
using Popup = Ironlark.Client.zelGUILogic_EpisodeFormationDronePopup;

namespace Ironlark.Client.Tests;

/// <summary>The order of the requests that save the two drones of the episode set.</summary>
public sealed class FormationSaveTests
{
    private const int A = 50001,
        B = 50002,
        C = 50003;

    /// <summary>
    /// Zero means an empty slot. A drone moving between the slots is released from its old one
    /// before it is equipped in the other, while an outside drone such as 50003 replaces the old
    /// one without a release.
    /// </summary>
    [Theory]
    [InlineData(A, B, A, B, "")]
    [InlineData(A, B, B, A, "release 6, release 7, equip 6 50002, equip 7 50001")]
    [InlineData(A, B, 0, 0, "release 7, release 6")]
    [InlineData(A, B, 0, B, "release 6")]
    [InlineData(A, B, C, B, "equip 6 50003")]
    [InlineData(A, B, B, 0, "release 7, equip 6 50002")]
    [InlineData(0, 0, A, 0, "equip 6 50001")]
    public void OnlyWhatChangedIsSentReleasesFirst(int saved6, int saved7, int want6, int want7, string requests)
    {
        ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = 6, equip_idx = $"{saved6}" },
            new() { slot_id = 7, equip_idx = $"{saved7}" },
        ];
        var popup = new Popup();
        popup.m_DronePosInfo.AddRange([
            new() { m_DroneID = want6, m_Slot = 6 },
            new() { m_DroneID = want7, m_Slot = 7 },
        ]);
        List<string> sent = [];
        // The loop ends only on a null step, so each request must reach the saved slots before the
        // next is asked for.
        while (popup.NextStep() is { } step)
        {
            var (slot, drone) = (step.m_SendDronePosInfo.m_Slot, step.m_SendDronePosInfo.m_DroneID);
            bool equip = step.m_SendType == Popup.SendType.Equip;
            sent.Add(equip ? $"equip {slot} {drone}" : $"release {slot}");
            // The server's acceptance, as the reply applies it.
            ms_EquipmentListSlots_Episode.Find(record => record.slot_id == slot)!.equip_idx = equip ? $"{drone}" : "0";
        }
        Assert.Equal(requests, string.Join(", ", sent));
        Assert.Equal(
            ($"{want6}", $"{want7}"),
            (ms_EquipmentListSlots_Episode[0].equip_idx, ms_EquipmentListSlots_Episode[1].equip_idx)
        );
    }
}
