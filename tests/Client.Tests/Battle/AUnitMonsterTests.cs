namespace Ironlark.Client.Tests;

public sealed class AUnitMonsterTests
{
    [Fact]
    public void AFlyerTakesShotsUntilItIsDownAndAShotAfterThatChangesNothing()
    {
        using var world = AUnitWorld();
        new Node("AUnit").Add<zelAUnitPlayer>();
        world.Step(1 / 30f);
        var model = new Node("Flyer");
        new Node("B_Sperm_Head").SetParent(model);
        var flyer = model.Add<zelAUnitMonster>();
        flyer.DoInit(new zelTableMonster.Monster { m_HP = 150, m_AttackPower = 7.4f });

        Assert.Equal((150, 7), (flyer.m_CurHP, model.FindDeep("B_Sperm_Head")!.Get<zelAUnitMonsterColl>()!.m_Damage));
        flyer.DoDamage(100, Vector3.Zero);
        Assert.Equal((50, zelAUnitMonster.State.Fly), (flyer.m_CurHP, flyer.m_State));
        flyer.DoDamage(0, Vector3.Zero);
        Assert.Equal(50, flyer.m_CurHP);

        // The second shot brings it down; one more that lands in the same frame is not another kill.
        flyer.DoDamage(100, Vector3.Zero);
        Assert.Equal((-50, zelAUnitMonster.State.Delete, true), (flyer.m_CurHP, flyer.m_State, flyer.m_AutoDestroy));
        flyer.m_State = zelAUnitMonster.State.Fly;
        flyer.DoDamage(100, Vector3.Zero);
        Assert.Equal((-50, zelAUnitMonster.State.Fly), (flyer.m_CurHP, flyer.m_State));
    }

    // A flyer placed without its set-up starts with its full HP all the same.
    [Fact]
    public void AFlyerStartsWithItsFullHp()
    {
        using var world = new World();
        var flyer = new Node("Flyer").Add<zelAUnitMonster>();
        world.Step(1 / 30f);

        flyer.DoDamage(50, Vector3.Zero);

        Assert.Equal((50, zelAUnitMonster.State.None), (flyer.m_CurHP, flyer.m_State));
    }

    // A flyer that reaches the hit zone strikes once; one that is already on its way out strikes no more.
    [Fact]
    public void AFlyerThatReachesTheAUnitStrikesOnce()
    {
        using var world = AUnitWorld();
        var gun = new Node("AUnit").Add<zelAUnitPlayer>();
        var zone = new Node("Zone").Add<zelAUnitPlayerDamageArea>();
        world.Step(1 / 30f);
        var flyer = Flyer("Dart");
        var body = flyer.Node.FindDeep("B_Sperm_Head")!.Add<SphereCollider>();

        zone.OnTriggerEnter(body);
        zone.OnTriggerEnter(body);

        Assert.Equal((93, true), (gun.m_CurHP, flyer.m_AutoDestroy));
    }

    // The aiming aid blends the gun's angle as it reads, from 0 to 360, to its mark's, from -180 to 180.
    [Fact]
    public void TheAimingAidBlendsTheGunsAngleToItsMarksOneAsItReadsThem()
    {
        using var world = AUnitWorld();
        var unit = new Node("AUnit");
        var gun = unit.Add<zelAUnitPlayer>(player =>
            player.m_Control = new Node("Turret") { LocalRotation = Rotations.Euler(350, 0, 0) }
        );
        var aid = unit.Add<zelAUnitPlayerAI>(ai =>
            ai.m_TrashControl = new Node("Mark") { Rotation = Rotations.Euler(10, 0, 0) }
        );
        var input = new InputFrame();
        input.PressKey(Key.Delete);

        world.Step(0.1f, input);

        Assert.Equal(350 - 340 * 0.1f, gun.m_Control.LocalEulerAngles.X, 0.01f);
    }

    // A shot is not used up by the flyers it meets: it brings down each of two in one step, whatever its own area does.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotBringsDownBothFlyersItMeetsInOneStep(bool aSpent)
    {
        using var world = AUnitWorld();
        var gun = new Node("AUnit").Add<zelAUnitPlayer>();
        gun.m_SkillList.Add(new zelAUnitPlayer.Skill { m_SkillType = zelAUnitPlayer.SkillType.Normal, m_Damage = 100 });
        world.Step(1 / 30f);
        gun.DoFire(zelAUnitPlayer.SkillType.Normal);
        var shot = new Node("Bolt");
        var area = shot.Add<zelSkillDamage>();
        area.m_AutoTriggerDestroy = aSpent;
        var round = shot.Add<SphereCollider>();

        var flyers = new[] { Flyer("Near"), Flyer("Far") };
        foreach (var flyer in flyers)
            flyer.Node.FindDeep("B_Sperm_Head")!.Get<zelAUnitMonsterColl>()!.OnTriggerEnter(round);

        Assert.Equal(2, flyers.Count(flyer => flyer.m_State == zelAUnitMonster.State.Delete));
        Assert.False(area.m_AutoDestroy);
    }

    // A picked-up skill is used up by its press, so the press fires it even right after a shot of the gun.
    [Fact]
    public void APickedUpSkillFiresAtOnceEvenRightAfterAShotOfTheGun()
    {
        using var world = AUnitWorld();
        var gun = new Node("AUnit").Add<zelAUnitPlayer>();
        var skill = new zelAUnitPlayer.Skill { m_SkillType = zelAUnitPlayer.SkillType.Skill_1 };
        gun.m_SkillList.AddRange([new() { m_SkillType = zelAUnitPlayer.SkillType.Normal }, skill]);
        world.Step(1 / 30f);
        gun.AddSkill(zelAUnitPlayer.SkillType.Skill_1);

        gun.DoFire(zelAUnitPlayer.SkillType.Normal);
        gun.UsedSkill(zelAUnitPlayer.SkillType.Skill_1);

        Assert.Same(skill, gun.m_CurrentSkill);
        Assert.Empty(gun.m_ItemSkillList);
    }

    // The gun's last shot ends the play 0.8 s later; a skill fired with the gun empty ends nothing by itself.
    [Theory]
    [InlineData(zelAUnitPlayer.SkillType.Normal, 0, zelGameSystem.GameState.PlayFinish)]
    [InlineData(zelAUnitPlayer.SkillType.Skill_1, -1, zelGameSystem.GameState.PlayIng)]
    public void OnlyTheGunsLastShotEndsThePlay(
        zelAUnitPlayer.SkillType fired,
        int bullets,
        zelGameSystem.GameState after
    )
    {
        using var world = AUnitWorld();
        var battle = new Node("Battle").Add<zelGameSystem>(system =>
            (system.Enabled, system.m_GameState) = (false, zelGameSystem.GameState.PlayIng)
        );
        var gun = new Node("AUnit").Add<zelAUnitPlayer>();
        gun.m_SkillList.AddRange([
            new() { m_SkillType = zelAUnitPlayer.SkillType.Normal },
            new() { m_SkillType = zelAUnitPlayer.SkillType.Skill_1 },
        ]);
        world.Step(1 / 30f);
        gun.m_CurBulletCount = bullets;

        gun.DoFire(fired);
        for (int i = 0; i < 30; i++)
            world.Step(1 / 30f);

        Assert.Equal(after, battle.m_GameState);
    }

    // The stream spawns its monster while the table has its row; a row that is missing spawns nothing and stops
    // nothing.
    [Theory]
    [InlineData(9000002, 3)]
    [InlineData(9000009, 0)]
    public void TheStreamSpawnsOnlyAMonsterThatTheTableKnows(int aMonsterID, int aSpawned)
    {
        using var world = new World();
        new Node("Monsters").Add<zelTableMonster>(table => table.m_Monster = [new() { m_ID = 9000002, m_HP = 10 }]);
        var template = new Node("Dart");
        new Node("B_Sperm_Head").SetParent(template);
        template.SetActive(false);
        var spawner = new Node("Targets").Add<zelMapAUnitMonsterSpwan>(spawner =>
            (spawner.m_MonsterID, spawner.m_MonsterModel, spawner.m_Count, spawner.m_LevelList) = (
                aMonsterID,
                template,
                3,
                [new() { m_MonsterDataList = [new()] }]
            )
        );

        for (int i = 0; i < 10; i++)
            world.Step(1 / 30f);

        Assert.Equal(
            aSpawned,
            spawner.Node.Children.ToArray().Count(child => child.Get<zelAUnitMonster>() is not null)
        );
    }

    // After its last spawn the stream waits out that spawn's frame and one more before it ends.
    [Fact]
    public void TheStreamEndsAFrameAfterItsLastSpawnHasSettled()
    {
        using var world = new World();
        new Node("Monsters").Add<zelTableMonster>(table => table.m_Monster = [new() { m_ID = 9000002, m_HP = 10 }]);
        var template = new Node("Dart");
        new Node("B_Sperm_Head").SetParent(template);
        template.SetActive(false);
        var spawner = new Node("Targets").Add<zelMapAUnitMonsterSpwan>(spawner =>
            (spawner.m_MonsterID, spawner.m_MonsterModel, spawner.m_Count, spawner.m_LevelList) = (
                9000002,
                template,
                1,
                [new() { m_MonsterDataList = [new()] }]
            )
        );

        int frame = 0;
        int? spawned = null;
        while (frame < 10 && (frame == 0 || spawner.IsRoutineRunning("Launch")))
        {
            world.Step(1 / 30f);
            frame++;
            spawned ??= spawner.Node.Children.ToArray().Any(child => child.Get<zelAUnitMonster>() is not null)
                ? frame
                : null;
        }

        Assert.Equal(2, frame - spawned);
    }

    private static zelAUnitMonster Flyer(string aName)
    {
        var model = new Node(aName);
        new Node("B_Sperm_Head").SetParent(model);
        var flyer = model.Add<zelAUnitMonster>();
        flyer.DoInit(new zelTableMonster.Monster { m_HP = 100, m_AttackPower = 7 });
        return flyer;
    }

    // The A-unit's sounds play through the sound system that the game always holds.
    private static World AUnitWorld()
    {
        var world = new World();
        new Node("Sound").Add<zelSoundSystem>();
        return world;
    }
}
