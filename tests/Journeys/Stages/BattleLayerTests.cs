/*
 * Plays three journeys into the stage with index 1 and checks how fighters, map and cameras meet
 * there. Each journey sets the static stage index, switches to the ready state, taps Ready and
 * waits until the battle's pilot exists and is unlocked; only then does it place an enemy through
 * CloseRangeTests.StandInFront. From there one reads layers, the search by direction and the main
 * camera's draw list, one drives a dash by hand, and one holds the fire key across a fence.
 */
using Ironlark.Widgets;
using static Ironlark.Client.zelGameDefines;

namespace Ironlark.Journeys;

/// <summary>The layers that a battle's fighters, map and interface lie on, and what the masks then pick out.</summary>
public class BattleLayerTests
{
    [Fact]
    public void SweepsFindFightersOnTheirLayersAndThePlayCameraLeavesTheInterfaceOut() =>
        Journey.Play(game =>
        {
            game.AllowError("load failed assetbundle name: resskill");
            game.ReachEpisodes();
            // Chosen before the state changes, so that the ready screen and the battle after it
            // already find the stage.
            zelGlobalData.ms_SelectStageIndex = 1;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            var battle = zelGameSystem.Instance;
            // The pattern fails on a null pilot as well as on a locked one, which is why the next
            // line may drop the null check.
            game.WaitUntil(() => battle.m_CenterPC is { m_Lock: false });
            var pilot = battle.m_CenterPC!;
            pilot.m_LockDamage = true;
            var target = CloseRangeTests.StandInFront(game, battle, pilot, 5);

            Assert.Equal(LAYER_PLAYER, Layers.NameOf(pilot.Node.Layer));
            Assert.Equal(LAYER_MONSTER, Layers.NameOf(target.Node.Layer));
            // First throws when the map has no such collider, so a missing edge fails the test
            // too.
            var edge = Scenes.FindAll<BoxCollider>().First(collider => collider.Node.Name == "Edge_W");
            Assert.Equal(LAYER_MAP_COLLISION, Layers.NameOf(edge.Node.Layer));

            // Steering picks the enemy that lies along the stick, and nobody the other way.
            var ahead = pilot.Node.Forward.Flat.Normalized;
            Assert.Same(target, battle.GetFindEnemyByDirection(pilot, pilot.m_GameTeamType, ahead));
            Assert.Null(battle.GetFindEnemyByDirection(pilot, pilot.m_GameTeamType, -ahead));

            // The HUD is drawn by its own camera, flat over the picture, and not once more inside the world.
            WidgetSystem.Current.Paint();
            var seen = new DrawList();
            seen.Gather(Camera.Main!);
            int interfaceLayer = Layers.Find(LAYER_UI);
            // Entries without a sheet fail the pattern and are passed over; a single sheet on the
            // interface's layer is enough to fail.
            Assert.DoesNotContain(
                Enumerable.Range(0, seen.Count),
                i => seen[i].Sheet is { } sheet && sheet.Node.Layer == interfaceLayer
            );
        });

    [Fact]
    public void ADashThatPushesShovesTheEnemyInItsWay() =>
        Journey.Play(game =>
        {
            game.AllowError("load failed assetbundle name: resskill");
            game.ReachEpisodes();
            zelGlobalData.ms_SelectStageIndex = 1;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            var battle = zelGameSystem.Instance;
            game.WaitUntil(() => battle.m_CenterPC is { m_Lock: false });
            var pilot = battle.m_CenterPC!;
            pilot.m_LockDamage = true;
            // With auto play on, the pilot could move by herself and spoil the measured push.
            battle.SetAutoPlay(AutoPlayMode.Off);
            var enemy = CloseRangeTests.StandInFront(game, battle, pilot, 1.5f);
            // Both are taken before the dash, which moves the two fighters.
            var (ahead, start) = (pilot.Node.Forward.Flat.Normalized, enemy.Position);

            // The dash of 3 is longer than the gap of 1.5, so its path runs into the enemy.
            pilot.DoCallBack_MoveControl(
                "Dash",
                new zelMotionDB.MoveControlData
                {
                    m_Distance = 3,
                    m_Speed = 8,
                    m_MoveControlTargetCollType = zelMotionDB.MoveControlData.MoveControlTargetCollType.Monster,
                    m_TargetPush = true,
                    m_TargetPushDistancePower = 2,
                }
            );
            // A distance of 3 at a speed of 8 takes 0.375 seconds, which leaves time for the push
            // to play out.
            game.Wait(0.6f);

            // Only movement along the dash counts: 1 m ahead and 2 m sideways gives 1, and a step
            // towards the pilot gives a negative number.
            float shoved = Vector3.Dot(enemy.Position - start, ahead);
            Assert.True(shoved > 0.5f, $"the enemy gave way by {shoved} m");
        });

    // The first stage's fence runs across at z = 2 with its gate in the middle; its west stretch stands between them.
    [Fact]
    public void AFenceStopsTheShotsAtAnEnemyBehindIt() =>
        Journey.Play(game =>
        {
            game.AllowError("load failed assetbundle name: resskill");
            game.ReachEpisodes();
            zelGlobalData.ms_SelectStageIndex = 1;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            var battle = zelGameSystem.Instance;
            game.WaitUntil(() => battle.m_CenterPC is { m_Lock: false });
            var pilot = battle.m_CenterPC!;
            pilot.m_LockDamage = true;
            battle.SetAutoPlay(AutoPlayMode.Off);
            (pilot.Node.Position, pilot.Node.Rotation) = (new Vector3(-12, 0, -0.5f), Quaternion.Identity);
            var enemy = CloseRangeTests.StandInFront(game, battle, pilot, 5);
            // It stays where it is put, well behind the fence, instead of walking up to it.
            enemy.m_Speed = 0;
            // Pilot and enemy share x = -12, so the straight line between them crosses z = 2 at
            // the fence's west stretch, 2.5 from either, and not at the gate.
            enemy.Node.Position = new Vector3(-12, 0, 4.5f);
            float before = enemy.m_CurHP;

            game.HoldKeys(1.5f, Key.J);

            Assert.Equal(before, enemy.m_CurHP);
        });
}
