namespace Ironlark.Journeys;

/// <summary>The camera behind the pilot with the first act's last boss on the field.</summary>
public class BossCameraTests
{
    [Fact]
    public void TheCameraBehindThePilotKeepsHerAndTheFieldInViewBesideTheBoss() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(4));
            game.Launch("Stage_5");
            var battle = zelGameSystem.Instance;
            Assert.Equal(SingleInGameCameraType.Action, zelGameSystem.ms_SingleInGameCameraType);
            for (int round = 0; round < 20 && battle.m_BossList.Count == 0; round++)
            {
                game.DefeatTheEnemies();
                game.Wait(2);
            }
            game.WaitUntil(() => game.IsShown("BossHP"));
            var boss = battle.m_BossList[0];
            var pilot = battle.m_CenterPC!;
            // The fight closes in: the pilot stands before the boss, facing it, as she does while she shoots it.
            game.WaitUntil(() => boss.m_ActorState == zelActor.ActorState.Idle || game.IsShown("BossHP"));
            game.Wait(3);
            var toPilot = pilot.Node.Position - boss.Node.Position;
            toPilot.Y = 0;
            pilot.Node.Position = boss.Node.Position + Vector3.Normalize(toPilot) * (boss.m_Radius + 3);
            pilot.SetRotation(Rotations.Look(-toPilot), true);
            game.Wait(3);
            // The boss's top is in the picture, and she stands near its middle.
            var view = battle.m_PlayCamera_Action!.m_Camera;
            var top = view.WorldToViewport(boss.m_DamageViewPoint!.Position);
            var her = view.WorldToViewport(pilot.m_ActionLookAt!.Position);
            Assert.InRange(top.Y, 0, 1);
            Assert.InRange(her.X, 0.25f, 0.75f);
            Assert.InRange(her.Y, 0.15f, 0.65f);
            game.Snapshot("Episode/BossCamera");
            game.Snapshot("Episode/BossCamera-1080", 1920, 1080);
        });
}
