namespace Ironlark.Server.Tests;

/// <summary>A gathering from its start to the ship's return, counted by hand from the ship's rows.</summary>
public class GatheringTests : ShipTest
{
    private static readonly DateTime Start = new(2026, 6, 10, 10, 0, 0);
    private const int GatheredMission = 926011;

    [Fact]
    public void LoadsComeInOncePerGatherTimeUpToTheHoldAndArePaidOnceWithTheirExperience()
    {
        var ada = NewPlayerWithLooks();
        var (ships, drones) = Equip(ada, 1, Harrier);
        var harrier = ships[0];
        ada.Do(Place(harrier));
        ada.Do(Board(drones[0]));
        int gold = ada.Record.gold;
        ada.Do(Sail(harrier));
        Assert.Equal((int)ShipState.GatherMoving, Ship(ada, harrier).ship_state);
        AssertRefused(ada, Code.DISABLE_GATHERSTATE, Sail(harrier));

        // The journey takes a minute; the first load comes a gather time after the arrival.
        Skip(TimeSpan.FromSeconds(60));
        Assert.Equal(((int)ShipState.Gathering, Wire(Start.AddSeconds(60))), State(Ship(ada, harrier)));
        Assert.Empty(ada.Ask<HttpResponse.ShipGatheringRefresh>(Look(harrier)).result);
        Skip(TimeSpan.FromSeconds(HarrierGatherTime + 30));
        var once = ada.Ask<HttpResponse.ShipGatheringRefresh>(Look(harrier));
        var load = Assert.Single(once.result);
        Assert.Equal(Wire(Start.AddSeconds(60 + HarrierGatherTime)), once.action_time);
        Assert.Equal((int)UserAssetType.Gold, load.item_type);
        Assert.InRange(load.item_amount, 300, 500);
        Assert.Equal(load.item_amount, ada.Ask<HttpResponse.ShipGatheringRefresh>(Look(harrier)).result[0].item_amount);

        // A hold of two is full after two gather times, however long the ship stays out.
        Skip(TimeSpan.FromHours(5));
        var full = ada.Ask<HttpResponse.ShipGatheringRefresh>(Look(harrier));
        Assert.Equal(2, full.result.Count);
        Assert.Equal(Wire(Start.AddSeconds(60 + 2 * HarrierGatherTime)), full.action_time);

        var home = ada.Ask<HttpResponse.ShipGatheringReturn>(Home(harrier));
        Assert.Equal(full.result.Select(l => l.item_amount), home.result.Select(l => l.item_amount));
        Assert.Equal(gold + full.result.Sum(l => l.item_amount), ada.Record.gold);
        // Two loads of 10 experience take a grade E ship from level 1 (20 to level 2) to level 2 with none over.
        var back = Ship(ada, harrier);
        Assert.Equal((2, 0, (int)ShipState.StandBy), (back.level, back.exp, back.ship_state));
        Assert.All(Crew(ada, ShipPositionType.Gather), d => Assert.Equal((int)ShipState.StandBy, d.drone_state));
        AssertRefused(ada, Code.NOT_GATHER_STATE_SHIP, Home(harrier));
        AssertRefused(ada, Code.DISABLE_RELEASESTATE, Look(harrier));
    }

    [Fact]
    public void OnlyAPlacedShipStandingByWithItsCrewSailsAndAShipCalledBackOnItsWayBringsNothing()
    {
        var ada = NewPlayerWithLooks();
        var (ships, drones) = Equip(ada, 1, Harrier);
        var harrier = ships[0];
        AssertRefused(ada, Code.EMPTY_SHIPINFO, Sail("nothing"));
        AssertRefused(ada, Code.DISABLE_GATHERSTATE, Sail(harrier));
        ada.Do(Place(harrier));
        AssertRefused(ada, Code.DISABLE_GATHERSTATE, Sail(harrier, slot: 2));
        ada.Do(Board(drones[0]));
        Arrange(
            ada,
            pilot =>
            {
                var drone = pilot.Get<Fleet>().Crews[ShipPositionType.Gather][0];
                (drone.drone_state, drone.action_time) = ((int)ShipState.Rearrange, pilot.Now.ToWire());
            }
        );
        AssertRefused(ada, Code.NOT_STANDBY_STATE_GATHER_DRONE, Sail(harrier));
        Skip(TimeSpan.FromSeconds(30));
        ada.Do(Sail(harrier));

        // The game's tables hold no gathering mission: one joins the server's rows here. A return counts for it
        // once, this one without a load as well.
        var gathered = new MissionRow(
            GatheredMission,
            MissionViewType.Daily,
            0,
            EventMissionCompleteType.Normal,
            MissionType.Ship_Obtain_ItemByGather,
            0,
            5,
            0,
            0
        );
        Arrange(ada, pilot => ((List<MissionRow>)pilot.Tables.Rows<MissionRow>()).Add(gathered));
        int gold = ada.Record.gold;
        Assert.Empty(ada.Ask<HttpResponse.ShipGatheringReturn>(Home(harrier)).result);
        var back = Ship(ada, harrier);
        Assert.Equal((1, 0, (int)ShipState.StandBy, gold), (back.level, back.exp, back.ship_state, ada.Record.gold));
        Assert.Contains(
            (GatheredMission, 1),
            ada.Ask<HttpResponse.MissionListDoing>(new HttpRequest.MissionListDoing())
                .result.ConvertAll(mission => (mission.id, mission.value))
        );
    }

    private static (int, string) State(HttpResponse.ShipListDetail.Result ship) => (ship.ship_state, ship.action_time);

    private static string Wire(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss");
}
