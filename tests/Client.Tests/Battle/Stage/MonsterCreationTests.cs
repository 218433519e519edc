namespace Ironlark.Client.Tests;

/// <summary>What a monster of a spawn row is given as it comes: its hold in a counter, its voice in a raid.</summary>
public sealed class MonsterCreationTests : LoggedWorld
{
    private const int Raider = 501;

    private readonly zelGameSystem _battle;
    private readonly ClientGameTCPNetwork _relay;

    public MonsterCreationTests()
    {
        StillFlow();
        var match = new Node("Match");
        _relay = match.Add<ClientGameTCPNetwork>();
        match.Add<zelLocalRealGameServer>().m_Master = true;
        new Node("Resources").Add<zelTableCommonRes>(table =>
            table.m_CommonResList = [new() { m_ID = 8 }, new() { m_ID = 9 }]
        );
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.m_CurrentStage = new() { m_Type = StageType.Raid_Real };
            battle.Enabled = false;
        });
        new Node("Monsters").Add<zelTableMonster>(table =>
            table.m_Monster = [
                new()
                {
                    m_ID = Raider,
                    m_Type = MonsterType.RaidMonster,
                    m_CacheMonsterModel = RaiderModel(),
                },
            ]
        );
    }

    [Fact]
    public void A_monster_that_comes_during_a_counter_is_held_and_in_a_raid_speaks_to_the_relay()
    {
        (_battle.m_Lock_ReflectionSystem, _battle.m_ReflectionSystemStartTime) = (true, 4);
        (float Hold, bool Moves, bool Skills, bool Acts)? created = null;

        new Node("Runner")
            .Add<zelMapPoint>()
            .StartRoutine(
                _battle.DoCreateMonster(
                    SpawnOrders.At(Vector3.Zero, Raider),
                    (monster, _) =>
                        created = (
                            monster.m_ActorAI.m_UpdateLockTime,
                            monster.OnMoving is not null,
                            monster.OnSkill is not null,
                            monster.OnAction is not null
                        )
                )
            );
        Step(3);

        Assert.Equal((4f, true, true, true), created);
    }

    // A boss after the first comes on without its own entrance camera.
    [Fact]
    public void A_monster_told_to_turn_off_its_spawn_camera_comes_on_without_it()
    {
        var info = SpawnOrders.At(Vector3.Zero, Raider);
        info.aTurnOFFSpwanCamera = true;
        zelActor? created = null;

        new Node("Runner")
            .Add<zelMapPoint>()
            .StartRoutine(_battle.DoCreateMonster(info, (monster, _) => created = monster));
        Step(3);

        var camera = Assert.IsType<zelActor>(created).Node.FindDeep("Spawn_Camera_VMRT")!;
        Assert.False(camera.Get<Camera>()!.Enabled);
    }

    // A spawn whose wait runs on past the end of play brings no monster onto the finished field, which its spawn would
    // end by showing its bar over the result; it still lets go of its place in the count. In play it comes.
    [Theory]
    [InlineData(zelGameSystem.GameState.PlayIng, true)]
    [InlineData(zelGameSystem.GameState.PlayFinish, false)]
    [InlineData(zelGameSystem.GameState.PlayResult, false)]
    public void A_spawn_due_once_the_play_has_ended_brings_no_monster(zelGameSystem.GameState aState, bool aComes)
    {
        var info = SpawnOrders.At(Vector3.Zero, Raider);
        info.aCreateDelayTime = 0.5f;
        _battle.m_CreateMonsterSwpanCount = 1;
        zelActor? created = null;

        new Node("Runner")
            .Add<zelMapPoint>()
            .StartRoutine(_battle.DoCreateMonster(info, (monster, _) => created = monster));
        _battle.m_GameState = aState;
        Step(30);

        Assert.Equal((aComes, aComes ? 1 : 0), (created is not null, _battle.m_MonsterList.Count));
        Assert.Equal(0, _battle.m_CreateMonsterSwpanCount);
    }

    private static Node RaiderModel()
    {
        var model = Node.CreateTemplate("Raider");
        model.AddChild("Ani").Add<zelMotionContorller>();
        var camera = model.AddChild("Model").AddChild("Spawn_Camera_VMRT");
        camera.Add<Camera>();
        return model;
    }
}
