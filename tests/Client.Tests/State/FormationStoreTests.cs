namespace Ironlark.Client.Tests;

/// <summary>What the state keeps of drone placings that the server accepted.</summary>
public sealed class FormationStoreTests : StateStage
{
    [Fact]
    public void AnAcceptedClanAttackPlaceIsKeptInSlotOrderWhereverTheListEndsAndAnEmptiedOneToo()
    {
        zelGlobalData.ms_ClanPvpAtkList.Clear();

        // Slot 3 arrives first, into an empty list, where a place by list position would have nowhere to go.
        zelGlobalData.StoreClanAttackDrone(3, 50003);
        zelGlobalData.StoreClanAttackDrone(1, 50001);
        zelGlobalData.StoreClanAttackDrone(3, 50005);
        zelGlobalData.StoreClanAttackDrone(2, 0);

        Assert.Equal(
            [(1, 50001), (2, 0), (3, 50005)],
            zelGlobalData.ms_ClanPvpAtkList.Select(saved => (saved.slot, saved.drone_id))
        );
    }

    [Fact]
    public void AnAcceptedArenaPositionIsKeptEvenWhenItsDroneLeftIt()
    {
        zelGlobalData.ms_DronePvp_PositionInfo = new HttpResponse.PvpPositionInfo.Result?[6];

        zelGlobalData.StoreArenaPosition(5, 50005);
        zelGlobalData.StoreArenaPosition(2, 0);

        Assert.Equal(
            (5, 50005),
            (zelGlobalData.ms_DronePvp_PositionInfo[4]!.position, zelGlobalData.ms_DronePvp_PositionInfo[4]!.drone_id)
        );
        Assert.Equal(
            (2, 0),
            (zelGlobalData.ms_DronePvp_PositionInfo[1]!.position, zelGlobalData.ms_DronePvp_PositionInfo[1]!.drone_id)
        );
    }
}
