/*
 * Checks how a battle keeps its lists of monsters, players, drones and ships, and what a death or
 * a deletion sets off. The constructor builds a raid in play with a one-point map, and a test then
 * fills the lists, calls the battle's methods directly and reads back its state. Deaths reported
 * through m_OnDeadMonster gather in _deaths, which starts empty for each test because xUnit
 * creates a new instance every time.
 */
namespace Ironlark.Client.Tests;

public sealed class ActorListTests : LoggedWorld
{
    private readonly zelGameSystem _battle;
    private readonly List<int> _deaths = [];

    public ActorListTests()
    {
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            // Disabled, so the battle moves on through the calls a test makes and not through its
            // own frame updates.
            battle.Enabled = false;
            battle.m_CurrentStage = new() { m_Type = StageType.Raid_Real };
            battle.m_GameState = zelGameSystem.GameState.PlayIng;
            // Group 1, index 4 is the place that the random spawn test's record names in
            // m_Pos_group_id and m_Random_pos.
            battle.m_Map = new Node("Map").Add<zelMap>(map =>
                map.m_MapPointList = [
                    new Node("1-4").Add<zelMapPoint>(point => (point.m_Group, point.m_Index) = (1, 4)),
                ]
            );
        });
        // The id kept here is the monster's table id, not its client id: the raid test expects 201
        // for the actor with client id 2.
        _battle.m_OnDeadMonster = (_, id) => _deaths.Add(id);
    }

    [Fact]
    public void An_id_finds_a_monster_before_a_player_and_never_a_ship()
    {
        var (monster, player, ship) = (
            Actor(7, GameTeamType.Blue),
            Actor(7, GameTeamType.Red),
            Actor(8, GameTeamType.Blue)
        );
        (_battle.m_MonsterList, _battle.m_PCList, _battle.m_ShipList) = ([monster], [player], [ship]);

        Assert.Same(monster, _battle.GetActorByClientID(7));
        Assert.Null(_battle.GetActorByClientID(8));
        // The destroyed monster is still in m_MonsterList, so the lookup has to pass over its
        // entry to reach the player with the same id.
        monster.Node.DestroyNow();
        Assert.Same(player, _battle.GetActorByClientID(7));
    }

    /// <summary>
    /// Neither sign is enough alone: an idle monster at 0 HP still counts, and so does a dead one
    /// with 5 HP left. Only a Dead or Delete state together with HP at or below zero takes it out
    /// of the count.
    /// </summary>
    [Theory]
    [InlineData(zelActor.ActorState.Idle, 0f, true)]
    [InlineData(zelActor.ActorState.Dead, 5f, true)]
    [InlineData(zelActor.ActorState.Dead, 0f, false)]
    [InlineData(zelActor.ActorState.Delete, -3f, false)]
    public void A_monster_counts_until_it_is_dead_and_out_of_hp(zelActor.ActorState state, float hp, bool exists)
    {
        var monster = Actor(1, GameTeamType.Blue);
        (monster.m_ActorState, monster.m_CurHP) = (state, hp);
        _battle.m_MonsterList = [monster];
        Assert.Equal(exists, _battle.IsExistMonster());
    }

    [Fact]
    public void In_a_raid_the_last_death_of_a_side_ends_the_play_without_the_death_event()
    {
        var (player, first, last) = (
            Actor(1, GameTeamType.Red),
            Actor(2, GameTeamType.Blue),
            Actor(3, GameTeamType.Blue)
        );
        (first.m_TableID, last.m_TableID) = (201, 202);
        (first.m_ActorPlayerType, last.m_ActorPlayerType) = (ActorPlayerType.Monster, ActorPlayerType.Monster);
        (_battle.m_PCList, _battle.m_MonsterList) = ([player], [first, last]);
        // A pending level entry, there to show that the end of play empties the list.
        _battle.m_LevelList = [new(new() { m_Type = LevelDataType.GameOver })];

        // The state is set before the call, as the check for a beaten side needs it. HP is still
        // 100 when OnDeadActor is called.
        first.m_ActorState = zelActor.ActorState.Dead;
        _battle.OnDeadActor(first);
        last.m_ActorState = zelActor.ActorState.Dead;
        _battle.OnDeadActor(last);

        // At the first death a monster still lives, so 201 is reported. The second leaves none,
        // and the play ends without reporting 202.
        Assert.Equal([201], _deaths);
        Assert.Equal(InGameWinType.Win, _battle.m_InGameWin);
        Assert.Equal(zelGameSystem.GameState.PlayFinish, _battle.m_GameState);
        Assert.Empty(_battle.m_LevelList);
    }

    // The clear check leaves an outcome standing when both sides live, and a decided raid ends at the next death.
    [Fact]
    public void In_a_raid_an_outcome_already_decided_ends_the_play_at_a_death_while_both_sides_live()
    {
        var (player, monster) = (Actor(1, GameTeamType.Red), Actor(2, GameTeamType.Blue));
        (_battle.m_PCList, _battle.m_MonsterList) = ([player], [monster]);
        _battle.m_InGameWin = InGameWinType.TimeOver;

        // The monster is still Idle with 100 HP, so the clear check finds both sides alive and the
        // end comes from TimeOver alone.
        _battle.OnDeadActor(monster);

        Assert.Equal(InGameWinType.TimeOver, _battle.m_InGameWin);
        Assert.Equal(zelGameSystem.GameState.PlayFinish, _battle.m_GameState);
    }

    [Fact]
    public void A_random_spawn_monster_comes_back_as_often_as_its_record_allows_and_only_in_play()
    {
        var record = new zelGameSystem.Summon_InfiniteData
        {
            m_Limit_respawn = 2,
            m_Pos_group_id = 1,
            m_Random_pos = [4],
        };
        // The key has to match the monster's m_Summon_Infinite_Spwan_ID, which is how a deletion
        // finds its record.
        _battle.m_Summon_InfiniteMap[77] = record;
        var monster = Actor(1, GameTeamType.Blue);
        monster.m_Summon_Infinite_Spwan_ID = 77;

        var left = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            _battle.OnDeleteActor(monster);
            left.Add(record.m_Limit_respawn);
        }
        // Two respawns allow 2 to 1 and 1 to 0; the third deletion finds none left and stays at 0
        // instead of going negative.
        Assert.Equal([1, 0, 0], left);
        // A monster on its way back is no spawn that a wave's clear waits for.
        Assert.Equal(0, _battle.m_CreateMonsterSwpanCount);

        // One respawn is available again, so only the finished play can be what keeps the count at
        // 1.
        record.m_Limit_respawn = 1;
        _battle.m_GameState = zelGameSystem.GameState.PlayFinish;
        _battle.OnDeleteActor(monster);
        Assert.Equal(1, record.m_Limit_respawn);
    }

    [Fact]
    public void Only_a_monsters_death_reaches_the_treadles_even_when_a_pilot_shares_its_table_id()
    {
        // Leaves the constructor's raid, where a death that ends the play is not reported.
        _battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
        var (pilot, monster) = (Actor(1, GameTeamType.Red), Actor(2, GameTeamType.Blue));
        (pilot.m_TableID, monster.m_TableID) = (101, 101);
        (pilot.m_ActorPlayerType, monster.m_ActorPlayerType) = (ActorPlayerType.PC, ActorPlayerType.Monster);
        _battle.OnDeadActor(pilot);
        _battle.OnDeadActor(monster);
        Assert.Equal([101], _deaths);
    }

    [Fact]
    public void A_destroyed_monster_and_cleared_drones_keep_their_entries()
    {
        var (monster, drone, gone) = (
            Actor(1, GameTeamType.Blue),
            Actor(2, GameTeamType.Red),
            Actor(3, GameTeamType.Red)
        );
        (_battle.m_MonsterList, _battle.m_BossList, _battle.m_DroneList) = ([monster], [monster], [drone, gone]);
        // Destroyed before ClearDrones runs, so the clearing meets a dead entry in the list as
        // well as a live one.
        gone.Node.DestroyNow();

        _battle.OnDeleteActor(monster);
        _battle.ClearDrones();

        Assert.Equal([monster], _battle.m_MonsterList);
        Assert.Equal([monster], _battle.m_BossList);
        Assert.Equal([drone, gone], _battle.m_DroneList);
        // Clearing only marks the drone for removal; its node is still alive when the call
        // returns.
        Assert.True(drone.m_AutoDestroy);
        Assert.True(drone.IsAlive);
    }

    [Fact]
    public void The_camera_frames_every_drone_with_its_body()
    {
        var drone = Actor(1, GameTeamType.Blue);
        // Distance is taken on the ground: 6 and 8 give 10, and the height of 3 is left out. The
        // body's height 2 and radius 0.5 bring it to 12.5, beyond the smaller drone's 11 plus its
        // radius of 1.
        drone.Node.Position = new(6, 3, 8);
        drone.m_CharacterController = drone.Node.Add<CapsuleController>(body => (body.Height, body.Radius) = (2, 0.5f));
        var small = Actor(2, GameTeamType.Red);
        (small.Node.Position, small.m_Radius) = (new(0, 0, 11), 1);
        _battle.m_DroneList = [drone, small];

        Assert.True(_battle.GetMaxDistanceDronePVP(out float reach, Vector3.Zero));
        Assert.Equal(12.5f, reach, 4);

        _battle.m_DroneList = [];
        Assert.False(_battle.GetMaxDistanceDronePVP(out reach, Vector3.Zero));
        Assert.Equal(0, reach);
        // The argument is passed by ref, so a call that gives up for want of a centre pilot leaves
        // the caller's 7 as it was.
        reach = 7;
        Assert.False(_battle.GetMaxDistanceOther(ref reach));
        Assert.Equal(7, reach);
        _battle.m_CenterPC = small;
        _battle.m_PCList = [small];
        // With a centre set the reach is reset to 0, and the centre pilot does not count as
        // another, so there is still nothing to frame.
        Assert.False(_battle.GetMaxDistanceOther(ref reach));
        Assert.Equal(0, reach);
    }

    /// <summary>
    /// Gives a living, idle actor with 100 HP that runs no updates of its own; a test changes only
    /// the fields its case depends on.
    /// </summary>
    private static zelActor Actor(int aClientID, GameTeamType aTeam) =>
        new Node($"Actor {aClientID}").Add<zelActor>(actor =>
        {
            actor.Enabled = false;
            (actor.m_ClientID, actor.m_GameTeamType, actor.m_CurHP) = (aClientID, aTeam, 100);
            actor.m_ActorState = zelActor.ActorState.Idle;
        });
}
