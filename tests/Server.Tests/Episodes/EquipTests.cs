/*
 * Equips and releases drones through client requests and reads the slots back to see what was
 * stored. Arrange first gives the pilot a drone, the two builders make the requests, and Slots
 * shows what is worn for play type 1. Slots 6 and 7 both take drones, and one drone may sit in
 * only one of them at a time.
 */
using System.Globalization;
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

public class EquipTests : ServerTest
{
    private static EquipmentEquip Equip(int slot, string what, int playType = 1) =>
        new()
        {
            character_type = Player.Pilot,
            slot = slot,
            play_type = playType,
            equip_idx = what,
        };

    private static EquipmentRelease Release(int slot) =>
        new()
        {
            character_type = Player.Pilot,
            slot = slot,
            play_type = 1,
        };

    /// <summary>
    /// An empty slot is reported with the id "0" and is left out, so an empty list means that
    /// nothing is worn.
    /// </summary>
    private static List<(int, string)> Slots(Player player) =>
        [
            .. player
                .Ask<HttpResponse.EquipmentListSlots>(
                    new EquipmentListSlots { character_type = Player.Pilot, play_type = 1 }
                )
                .result.Where(slot => slot.equip_idx != "0")
                .Select(slot => (slot.slot_id, slot.equip_idx)),
        ];

    [Fact]
    public void ADroneMovesBetweenTheDroneSlotsOnlyByWayOfARelease()
    {
        var player = NewPlayer();
        Arrange(player, pilot => pilot.AddDrone(Drone));
        player.Do(Equip(6, $"{Drone}"));
        Assert.Equal([(6, $"{Drone}")], Slots(player));
        // Equipping does not move a worn drone; slot 6 has to let it go first.
        AssertRefused(player, Code.ALREADY_EQUIP_EQUIPEMNT, Equip(7, $"{Drone}"));
        player.Do(Release(6));
        player.Do(Equip(7, $"{Drone}"));
        Assert.Equal([(7, $"{Drone}")], Slots(player));
    }

    /// <summary>Another spelling of a worn drone's id would put the one drone in both panels.</summary>
    [Theory]
    [InlineData("+{0}")]
    [InlineData("0{0}")]
    [InlineData(" {0}")]
    [InlineData("{0} ")]
    public void ADroneIsNamedOnlyByItsCanonicalId(string spelling)
    {
        var player = NewPlayer();
        Arrange(player, pilot => pilot.AddDrone(Drone));
        // A lenient integer parse accepts a plus sign, leading zeros and outer spaces, and would
        // find the owned drone.
        var text = string.Format(CultureInfo.InvariantCulture, spelling, Drone);
        AssertRefused(player, Code.NONE_DRONEINFO, Equip(6, text));
        player.Do(Equip(6, $"{Drone}"));
        AssertRefused(player, Code.NONE_DRONEINFO, Equip(7, text));
        Assert.Equal([(6, $"{Drone}")], Slots(player));
    }

    [Fact]
    public void WhatIsNotOwnedOrDoesNotFitIsRefusedAndChangesNothing()
    {
        var player = NewPlayer();
        Arrange(player, pilot => pilot.AddDrone(Drone));
        // The drone itself is owned, so slot 8 and play type 9 are refused for the slot and the
        // play type alone.
        foreach (
            var (code, request) in new (Code, SessionRequest)[]
            {
                (Code.NONE_DRONEINFO, Equip(6, $"{BetterDrone}")),
                (Code.NONE_DRONEINFO, Equip(7, "not a drone")),
                (Code.NONE_EQUIPMENT, Equip(1, "12345")),
                (Code.ERROR_SLOT, Equip(8, $"{Drone}")),
                (Code.EQUIPMENT_PLAYTYPE, Equip(6, $"{Drone}", playType: 9)),
                (Code.ERROR_SLOT, Release(42)),
            }
        )
            AssertRefused(player, code, request);
        Assert.Empty(Slots(player));
    }
}
