/*
 * Saves drone formations for the arena, clan battles and raids and reads them back. Every test
 * starts from a pilot who owns two drones, mixes refused placings with accepted ones, and ends by
 * comparing the whole stored formation. Arena and clan formations go through player requests,
 * while raid placings are written through RaidAccounts and then read both by request and as the
 * room member built from the account. In all three, drone id 0 stands for an empty place.
 */
using pn;
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

/// <summary>The drone formations of the arena, clan battles and raids, as the formation popup saves them.</summary>
public class FormationTests : ServerTest
{
    /// <summary>
    /// An id that WithTwoDrones does not add, used to show that a placing is checked against the
    /// pilot's own drones.
    /// </summary>
    private const int NotOwned = 59999;

    private Player WithTwoDrones()
    {
        var player = NewPlayer();
        Arrange(
            player,
            pilot =>
            {
                pilot.AddDrone(Drone);
                pilot.AddDrone(BetterDrone);
            }
        );
        return player;
    }

    /// <summary>
    /// Sorted by position, so index 0 of the array is position 1 and index 5 is position 6.
    /// </summary>
    private static int[] Arena(Player player) =>
        [
            .. player
                .Ask<HttpResponse.PvpPositionInfo>(new PvpPositionInfo())
                .result.OrderBy(place => place.position)
                .Select(place => place.drone_id),
        ];

    [Fact]
    public void ArenaPositionsTakeOwnedDronesOncePerHalfAndZeroEmptiesThem()
    {
        var player = WithTwoDrones();
        Assert.Equal([0, 0, 0, 0, 0, 0], Arena(player));

        player.Do(new PvpPositionSet { position = 1, drone_id = Drone });
        // The same drone may attack and defend, but not stand twice in one half.
        player.Do(new PvpPositionSet { position = 6, drone_id = Drone });
        // Positions 1 to 3 are one half and 4 to 6 the other. With the drone at 1 and 6, position
        // 2 clashes with 1, and position 4 clashes with 6.
        AssertRefused(player, Code.OVERLAP_DRONE, new PvpPositionSet { position = 2, drone_id = Drone });
        AssertRefused(player, Code.OVERLAP_DRONE, new PvpPositionSet { position = 4, drone_id = Drone });
        AssertRefused(player, Code.NONE_DRONEINFO, new PvpPositionSet { position = 2, drone_id = NotOwned });
        // The drone is owned and not placed yet, so the position alone is at fault: valid ones run
        // from 1 to 6. Position 0 is refused even when the request would only empty it.
        AssertRefused(player, Code.ERROR_PVP_POSITION, new PvpPositionSet { position = 7, drone_id = BetterDrone });
        AssertRefused(player, Code.ERROR_PVP_POSITION, new PvpPositionSet { position = 0, drone_id = 0 });

        // Moving the defender from 6 to 4: released first, then placed.
        player.Do(new PvpPositionSet { position = 6, drone_id = 0 });
        player.Do(new PvpPositionSet { position = 4, drone_id = Drone });
        player.Do(new PvpPositionSet { position = 2, drone_id = BetterDrone });
        Assert.Equal([Drone, BetterDrone, 0, Drone, 0, 0], Arena(player));
    }

    [Fact]
    public void TheClanDefenceIsSavedWholeAndTheAttackSlotBySlot()
    {
        var player = WithTwoDrones();
        // Ids left out of the request stay 0 and mean an empty place, so two empty places do not
        // count as an overlap, but one drone at 1 and 3 does.
        AssertRefused(player, Code.OVERLAP_DEF_DRONE, new ClanBattleDefSet { drone_id_1 = Drone, drone_id_3 = Drone });
        AssertRefused(player, Code.NONE_DRONEINFO, new ClanBattleDefSet { drone_id_2 = NotOwned });
        player.Do(new ClanBattleDefSet { drone_id_1 = BetterDrone, drone_id_3 = Drone });
        var defence = player.Ask<HttpResponse.ClanBattleDefInfo>(new ClanBattleDefInfo()).result;
        Assert.Equal((BetterDrone, 0, Drone), (defence.drone_id_1, defence.drone_id_2, defence.drone_id_3));

        player.Do(new ClanBattleAtkSet { slot = 3, drone_id = Drone });
        AssertRefused(player, Code.OVERLAP_ATK_DRONE, new ClanBattleAtkSet { slot = 1, drone_id = Drone });
        AssertRefused(player, Code.ERROR_DRONE_SLOT, new ClanBattleAtkSet { slot = 4, drone_id = BetterDrone });
        AssertRefused(player, Code.NONE_DRONEINFO, new ClanBattleAtkSet { slot = 1, drone_id = NotOwned });
        // Slot 3 has to be emptied before its drone may stand in slot 1, as the refusal above
        // shows.
        player.Do(new ClanBattleAtkSet { slot = 3, drone_id = 0 });
        player.Do(new ClanBattleAtkSet { slot = 1, drone_id = Drone });
        // The emptied slot 3 is still listed, with drone 0, while slot 2, which was never set, is
        // missing from the list.
        Assert.Equal(
            [(1, Drone), (3, 0)],
            player
                .Ask<HttpResponse.ClanBattleAtkInfo>(new ClanBattleAtkInfo())
                .result.Select(slot => (slot.slot, slot.drone_id))
        );
    }

    [Fact]
    public void ARaidPlacingOfThePilotsOwnDronesIsKeptAndCarriedToTheRoom()
    {
        var player = WithTwoDrones();
        var accounts = new RaidAccounts(Server.Realm);
        RaidDroneSetting Place(int slot, int drone) => new() { slot = slot, drone_id = drone };

        // False is the answer to a drone the pilot does not own, to one drone named for two slots
        // in a single call, and to slot 4, as raids have three slots.
        Assert.False(accounts.SetRaidDrones(player.UserIdx, [Place(1, NotOwned)]));
        Assert.False(accounts.SetRaidDrones(player.UserIdx, [Place(1, Drone), Place(2, Drone)]));
        Assert.False(accounts.SetRaidDrones(player.UserIdx, [Place(4, Drone)]));
        Assert.True(accounts.SetRaidDrones(player.UserIdx, [Place(1, Drone), Place(2, 0), Place(3, BetterDrone)]));
        // Only what changed: the drone named for slot 2 leaves slot 1.
        Assert.True(accounts.SetRaidDrones(player.UserIdx, [Place(2, Drone)]));

        // The first accepted call stored Drone, 0, BetterDrone. Naming Drone for slot 2 alone
        // empties slot 1 and leaves slot 3 as it was.
        Assert.Equal(
            [0, Drone, BetterDrone],
            player
                .Ask<HttpResponse.RaidDroneInfo>(new RaidDroneInfo { character_type = Player.Pilot })
                .result.Select(slot => slot.drone_id)
        );
        // The room's member has one entry per slot, the empty one included, but its drone list
        // holds just the two drones that are placed.
        var member = accounts.Member(player.UserIdx)!;
        Assert.Equal([0, Drone, BetterDrone], member.drone_slot.Select(slot => slot.drone_id));
        Assert.Equal([Drone, BetterDrone], member.drone_list.Select(drone => drone.drone_id));
    }
}
