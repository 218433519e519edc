namespace Ironlark.Journeys;

/// <summary>The action key that the leader of 1-3 offers once it is down to a fifth of its HP.</summary>
public class ActionKeyTests
{
    private const float OfferRange = 4;
    private const int Pip = 50003;
    private const int Glint = 50102;

    /// <summary>
    /// Pressed while its icon shows, by a click or by E, the key plays the pilot's finishing move on the stunned
    /// Ravager: the others on the field are hidden while it plays, all but their HP bars, the blow lands as any hit does,
    /// and both come out of it, the machine finished or hurt, the pilot free to move again. E is pressed with auto play
    /// on, the click without.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLeadersKeyPlaysTheFinishingMoveAndGivesThePilotBack(bool aByKey) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // Her two drones fly with her: bystanders that outlive the leader.
            game.ReachEpisodes(prepare: api =>
            {
                api.ClearStages(2);
                game.EquipDrones(api.UserIndex, Pip, Glint);
            });
            game.Launch("Stage_3");
            var battle = zelGameSystem.Instance;
            var pilot = battle.m_CenterPC!;
            // The fight itself is not what this is about: nothing hurts her, and the leader is met close at hand.
            pilot.m_LockDamage = true;
            var leader = FightUpToTheLeader(game, battle);
            WearDownBesideIt(game, battle, pilot, leader);

            game.Snapshot("Episode/ActionKeyOffered");
            int kills = battle.m_KillMonsterCount;
            float before = leader.m_CurHP;
            if (aByKey)
            {
                // Auto play back on, as it is at first: it leaves the pilot to the move and takes her over after it.
                for (int press = 0; press < 3 && zelGameSystem.ms_AutoPlayMode != AutoPlayMode.NormalAndSkill; press++)
                    game.Key(Key.O);
                game.Key(Key.E);
            }
            else
            {
                game.Tap("ActionKey_Btn");
            }

            Assert.Equal(
                (zelActor.ActorState.ActionKey, zelActor.ActorState.ActionKey),
                (pilot.m_ActorState, leader.m_ActorState)
            );
            Assert.False(game.IsShown("SkillSpecial_Icon"), "the key is used once");
            // As she gathers herself, only the two of them are drawn: her drone, and any other machine, is hidden.
            game.Wait(0.3f);
            var bystanders = Bystanders(battle, pilot, leader);
            Assert.Contains(bystanders, actor => actor.m_ActorPlayerType == ActorPlayerType.PVPDrone);
            Assert.All(bystanders, actor => Assert.True(Hidden(actor), $"{actor.Node.Name} is drawn in the cut-in"));
            Assert.False(Hidden(pilot) || Hidden(leader), "the pair is drawn");
            // Her move at its height, before the blow.
            game.Wait(0.7f);
            Assert.Equal(zelActor.ActorState.ActionKey, pilot.m_ActorState);
            game.Snapshot("Episode/ActionKeyCutIn");

            game.WaitUntil(() => pilot.m_ActorState != zelActor.ActorState.ActionKey);
            game.Wait(0.2f);
            Assert.True(
                !leader.IsAlive || leader.IsDie() || leader.m_CurHP < before,
                $"the blow left the Ravager at {leader.m_CurHP} of {before} HP"
            );
            if (!leader.IsAlive || leader.IsDie())
                Assert.True(battle.m_KillMonsterCount > kills, "the finished Ravager counts as a kill");
            else
                Assert.NotEqual(zelActor.ActorState.ActionKey, leader.m_ActorState);
            // Those still on the field are drawn again (a summoned drone may have left by then, its time up).
            var after = Bystanders(battle, pilot, leader).Where(actor => bystanders.Contains(actor)).ToList();
            Assert.All(after, actor => Assert.False(Hidden(actor), $"{actor.Node.Name} stays hidden after the cut-in"));
            Assert.Null(battle.m_ActionKeyTarget);

            // She answers the keys again.
            var from = pilot.Position;
            game.HoldKeys(0.6f, Key.W);
            Assert.True(Vector3.Distance(from, pilot.Position) > 0.5f, "she walks after the cut-in");
        });

    /// <summary>
    /// E pressed as the pilot falls beside the marked Ravager plays no move and spends nothing: the machine stays
    /// stunned under its mark, and after her revive it takes her blows again.
    /// </summary>
    [Fact]
    public void TheKeyPressedAsThePilotFallsWaitsForHerRevive() =>
        Journey.Play(game =>
        {
            var (battle, pilot, leader) = MeetTheLeader(game);
            WearDownBesideIt(game, battle, pilot, leader);

            pilot.m_LockDamage = false;
            pilot.m_CurHP = 0;
            pilot.CheckDie(false, null, "");
            var from = pilot.Position;
            game.Key(Key.E);
            Assert.Equal(
                (zelActor.ActorState.Dead, zelActor.ActorState.ActionKeyReady, leader),
                (pilot.m_ActorState, leader.m_ActorState, battle.m_ActionKeyTarget)
            );
            Assert.Equal(from, pilot.Position);
            game.WaitFor("Revival_Btn");
            game.Settle();
            game.Tap("Revival_Btn");
            game.WaitForGone("FrmIngameDie");
            game.WaitUntil(() => pilot.m_ActorState == zelActor.ActorState.Idle);

            // Her blows tell on the machine again.
            float before = leader.m_CurHP;
            for (int round = 0; round < 16 && leader.IsAlive && !leader.IsDie() && leader.m_CurHP >= before; round++)
                CloseInOrStrike(game, pilot, leader, 0.6f);
            Assert.True(
                !leader.IsAlive || leader.IsDie() || leader.m_CurHP < before,
                $"the Ravager stays at {leader.m_CurHP} of {before} HP, {leader.m_ActorState}"
            );
        });

    /// <summary>
    /// A plain hit that takes the Ravager's last HP marks it, as any hit below its share does, while its bar reads 0;
    /// it falls once its own bar has caught up, and a press then plays no move.
    /// </summary>
    [Fact]
    public void TheLeaderMarkedAtNoHPFallsByItsBar() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            var (battle, pilot, leader) = MeetTheLeader(game);
            for (int press = 0; press < 3 && zelGameSystem.ms_AutoPlayMode != AutoPlayMode.Off; press++)
                game.Key(Key.O);
            leader.m_CurHP = 1;
            for (int round = 0; round < 200 && leader.m_CurHP > 0; round++)
                CloseInOrStrike(game, pilot, leader, 0);
            Assert.Equal(
                (zelActor.ActorState.ActionKeyReady, "0"),
                (leader.m_ActorState, game.TextOf("EliteBossHPNum_Label"))
            );
            game.WaitUntil(() => leader.IsDie(), 1);
            game.Key(Key.E);
            Assert.NotEqual(zelActor.ActorState.ActionKey, pilot.m_ActorState);
        });

    /// <summary>1-3 flown up to its leader; nothing hurts the pilot on the way.</summary>
    private static (zelGameSystem Battle, zelActor Pilot, zelActor Leader) MeetTheLeader(Game game)
    {
        game.ReachEpisodes(prepare: api => api.ClearStages(2));
        game.Launch("Stage_3");
        var battle = zelGameSystem.Instance;
        var pilot = battle.m_CenterPC!;
        pilot.m_LockDamage = true;
        return (battle, pilot, FightUpToTheLeader(game, battle));
    }

    /// <summary>A step towards the Ravager, or from close by an attack on it and a pause.</summary>
    private static void CloseInOrStrike(Game game, zelActor pilot, zelActor leader, float pause)
    {
        if (pilot.DistanceTo(leader.Position) > OfferRange - 1.5f)
        {
            StepToward(game, pilot, leader.Position);
            return;
        }
        game.Key(Key.J);
        game.Wait(pause);
    }

    /// <summary>Clears the waves before the leader, as in play but at once, until the Ravager stands on the field.</summary>
    private static zelActor FightUpToTheLeader(Game game, zelGameSystem battle)
    {
        for (int round = 0; round < 120; round++)
        {
            if (
                Leader(battle) is { } leader
                && leader.m_ActorState is not (zelActor.ActorState.NotCreate or zelActor.ActorState.Create)
            )
                return leader;
            var others = battle.m_MonsterList.Where(enemy =>
                enemy.IsAlive && !enemy.IsDie() && enemy.m_MonsterType != MonsterType.EliteMonster
            );
            foreach (var enemy in others.ToList())
            {
                enemy.m_CurHP = 0;
                enemy.CheckDie(false, null, "");
            }
            if (!game.FollowTheRoute())
                game.Wait(1);
        }
        throw new JourneyFailure($"no leader came, step {battle.m_CurrentLevelData?.m_Type}");
    }

    /// <summary>Walks up to the Ravager by the keys and shoots it down until it offers its key, the icon showing.</summary>
    private static void WearDownBesideIt(Game game, zelGameSystem battle, zelActor pilot, zelActor leader)
    {
        for (int press = 0; press < 3 && zelGameSystem.ms_AutoPlayMode != AutoPlayMode.Off; press++)
            game.Key(Key.O);
        for (int round = 0; round < 600; round++)
        {
            if (game.IsShown("SkillSpecial_Icon") && battle.m_ActionKeyActive)
                return;
            Assert.True(leader.IsAlive && !leader.IsDie(), "the Ravager fell before it offered its key");
            CloseInOrStrike(game, pilot, leader, 0.4f);
        }
        throw new JourneyFailure(
            $"no key was offered: Ravager {leader.m_ActorState} {leader.m_CurHP}/{leader.GetMaxHP()}, "
                + $"{pilot.DistanceTo(leader.Position):0.0} m away"
        );
    }

    /// <summary>A short walk towards a point, by the keys that the camera's view makes of its direction.</summary>
    private static void StepToward(Game game, zelActor pilot, Vector3 goal)
    {
        var battle = zelGameSystem.Instance;
        float yaw =
            zelGameSystem.ms_SingleInGameCameraType == SingleInGameCameraType.Action
            && battle.m_PlayCamera_Action is { } camera
                ? camera.Node.Rotation.EulerAngles.Y
                : 0;
        var way = Rotations.Euler(0, -yaw, 0) * (goal - pilot.Position).Flat;
        var keys = new List<Key>();
        if (way.Z > 0.4f * way.Length())
            keys.Add(Key.W);
        else if (way.Z < -0.4f * way.Length())
            keys.Add(Key.S);
        if (way.X > 0.4f * way.Length())
            keys.Add(Key.D);
        else if (way.X < -0.4f * way.Length())
            keys.Add(Key.A);
        game.HoldKeys(0.15f, [.. keys]);
    }

    private static zelActor? Leader(zelGameSystem battle) =>
        battle.m_MonsterList.Find(monster => monster.IsAlive && monster.m_MonsterType == MonsterType.EliteMonster);

    private static List<zelActor> Bystanders(zelGameSystem battle, zelActor pilot, zelActor leader) =>
        [
            .. battle
                .GetAllActorList(true)
                .Where(actor => actor != pilot && actor != leader && actor.m_RenderList.Any(part => part.IsAlive)),
        ];

    private static bool Hidden(zelActor actor) =>
        actor.m_RenderList.Where(part => part.IsAlive).All(part => !part.Enabled);
}
