/*
 * Checks the ships of a battle: whom a skill hits, when a hit sinks a ship, how a crew is counted
 * and where the wake hangs. The constructor makes the battle, and the Ship helper puts ships into
 * its m_ShipList, from which GetTargetShip picks. Targets are returned at once, while a hit is a
 * routine that needs steps to finish. Table nodes are added before the set-up calls that depend on
 * their rows.
 */
using System.Globalization;

namespace Ironlark.Client.Tests;

public sealed class ShipTests : LoggedWorld
{
    private readonly zelGameSystem _battle;

    public ShipTests()
    {
        StillFlow();
        _battle = new Node("Battle").Add<zelGameSystem>();
    }

    // The blue fleet, each ship "name:slot[:sunk]"; which ships a red attack of the type hits.
    [Theory]
    [InlineData(ShipPassiveType.NormalForward, "a:1 b:2 c:1", "a c")]
    [InlineData(ShipPassiveType.SpecialForward, "b:2 d:2 e:1:sunk", "b d")]
    [InlineData(ShipPassiveType.NormalRearward, "a:1 b:2", "b")]
    [InlineData(ShipPassiveType.NormalRearward, "a:1 c:1 f:3", "a c")]
    [InlineData(ShipPassiveType.NormalAll, "a:1 b:2 f:3 e:1:sunk", "a b f")]
    [InlineData(ShipPassiveType.SpecialAll, "f:3", "f")]
    [InlineData(ShipPassiveType.NormalForward, "f:3", "")]
    [InlineData(ShipPassiveType.NormalSingle, "f:3", "")]
    [InlineData(ShipPassiveType.IncreaseDefenseHP, "a:1", "")]
    public void A_ship_skill_hits(ShipPassiveType type, string fleet, string expected)
    {
        // "e:1:sunk" splits into three parts and gets 0 HP; "a:1" splits into two and gets 100.
        foreach (var ship in fleet.Split(' '))
        {
            var parts = ship.Split(':');
            Ship(
                parts[0],
                GameTeamType.Blue,
                int.Parse(parts[1], CultureInfo.InvariantCulture),
                parts.Length > 2 ? 0 : 100
            );
        }
        // A ship of the attacker's own side stands in slot 1, so a choice that ignored teams would
        // show "mine" in the result.
        Ship("mine", GameTeamType.Red, 1, 100);

        // Forward types take slot 1 and fall back to slot 2, rearward types the reverse. A sunk
        // ship does not hold its row: with "b:2 d:2 e:1:sunk" the forward attack passes e and hits
        // b and d. Slot 3 is reached just by the two All types, and with no target the result is
        // empty, not null.
        var hit = _battle.GetTargetShip(GameTeamType.Red, new() { m_Type = type });

        Assert.Equal(expected, string.Join(' ', hit.Select(ship => ship.Node.Name)));
    }

    [Fact]
    public void A_single_shot_at_an_empty_front_picks_one_of_the_second_row()
    {
        var (b, d) = (Ship("b", GameTeamType.Blue, 2, 100), Ship("d", GameTeamType.Blue, 2, 100));
        // If both are equally likely, forty draws miss one of them about once in 550 billion runs.
        // Single also fails the test should a draw give no ship or two.
        var picks = Enumerable
            .Range(0, 40)
            .Select(_ =>
                _battle.GetTargetShip(GameTeamType.Red, new() { m_Type = ShipPassiveType.NormalSingle }).Single()
            )
            .ToHashSet();
        Assert.Equal(new HashSet<zelActor> { b, d }, picks);
    }

    /// <summary>
    /// The HP starts at 100, so 100 damage leaves exactly 0 and sinks her, while 99 leaves 1 and
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(150f, true)]
    [InlineData(100f, true)]
    [InlineData(99f, false)]
    public void A_ship_sinks_once_its_hp_is_gone(float damage, bool sinks)
    {
        var ship = Ship("hit", GameTeamType.Blue, 1, 100);
        var motion = new zelMotionDB.Motion { m_ShipHitList = [new() { m_DelayTime = 0.1f }] };

        _battle.StartRoutine(_battle._ShipHit(ship, damage, motion));
        // The hit lands after a delay of 0.1 seconds, so the routine needs frames to run; thirty
        // leave ample room.
        Step(30);

        // HP is not held at zero: 150 damage leaves -50.
        Assert.Equal(100 - damage, ship.m_CurHP);
        Assert.Equal(sinks, ship.m_ActorState == zelActor.ActorState.Dead);
        Assert.Equal(sinks, ship.m_AutoDestroy);
    }

    // The crew's jobs are counted afresh by each set-up, so that a second one does not count the same drones twice.
    [Fact]
    public void A_ships_crew_is_counted_by_job_once_however_often_it_is_set_up()
    {
        // The crew carries drone ids alone; the job comes from the row whose m_Index equals
        // m_Drone_id.
        new Node("Drones").Add<zelTableDrone>(table =>
            table.m_Drone = [
                new() { m_Index = 50101, m_Job_type = JobType.Attacker },
                new() { m_Index = 50201, m_Job_type = JobType.Defender },
            ]
        );
        new Node("Common").Add<zelTableCommon>();
        new Node("Ships").Add<zelTableShip>();
        new Node("Passives").Add<zelTableShipPassive>();
        var ship = Ship("crewed", GameTeamType.Blue, 1, 100);
        List<ClinetProtocal.DroneInfo> crew =
        [
            new() { m_Drone_id = 50101 },
            new() { m_Drone_id = 50101 },
            new() { m_Drone_id = 50201 },
        ];

        ship.DoInitShipDrone(crew, []);
        // Counts that were added up over both calls would come to 4 and 2 instead of 2 and 1.
        ship.DoInitShipDrone(crew, []);

        Assert.Equal(
            (2f, 1f, 0f),
            (ship.m_Ship_Drone_AttackerCounter, ship.m_Ship_Drone_DefenderCounter, ship.m_Ship_Drone_BufferCounter)
        );
    }

    [Fact]
    public void A_ships_wake_hangs_under_its_ani()
    {
        new Node("Common").Add<zelTableCommon>();
        new Node("Passives").Add<zelTableShipPassive>();
        var wake = new Node("Wake");
        // The row's m_Id must equal the 7 given to DoInit below, or the ship would have no wake to
        // hang.
        new Node("Ships").Add<zelTableShip>(table => table.m_Ship = [new() { m_Id = 7, m_CacheShipEffect = wake }]);
        var hull = new Node("Hull");
        hull.Add<zelMotionContorller>(motion => motion.Enabled = false);
        var model = new Node("Model");
        model.SetParent(hull);
        // "Ani" sits two levels below the hull, so a wake hung on the hull or on the model would
        // fail the check.
        new Node("Ani").SetParent(model);

        var ship = hull.Add<zelActor>(actor => actor.Enabled = false);
        ship.DoInit(ActorPlayerType.Ship, GameTeamType.Blue, 7, 1, null);

        // The ship gets a copy of the table's node, hence the suffix; the template itself stays
        // outside the hull.
        Assert.Equal("Ani", hull.FindDeep("Wake" + Node.CopySuffix)?.Parent?.Name);
    }

    private zelActor Ship(string aName, GameTeamType aTeam, int aSlot, float aHP)
    {
        var ship = new Node(aName).Add<zelActor>(actor =>
        {
            actor.Enabled = false;
            (actor.m_GameTeamType, actor.m_DronePosition, actor.m_CurHP) = (aTeam, aSlot, aHP);
            // She starts out Idle, so a Dead state can only come from the hit under test.
            actor.m_ActorState = zelActor.ActorState.Idle;
            actor.m_ActorPlayerType = ActorPlayerType.Ship;
        });
        _battle.m_ShipList.Add(ship);
        return ship;
    }
}
