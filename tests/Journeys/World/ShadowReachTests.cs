namespace Ironlark.Journeys;

/// <summary>The battle's shadow in each of the three places where the episodes are fought.</summary>
public sealed class ShadowReachTests
{
    // The first stage in the canyon, in the foundry and on the skyport.
    [Theory]
    [InlineData(1, QualityLevel.Medium)]
    [InlineData(4, QualityLevel.Best)]
    [InlineData(8, QualityLevel.Medium)]
    public void AnEnemyComingAtThePilotCastsAShadow(int aStage, QualityLevel aLevel) =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => api.ClearStages(aStage - 1));
            zelGlobalData.SetQualityLevel(aLevel, aIsDefalt: true);
            zelGlobalData.ms_SelectStageIndex = aStage;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            var battle = zelGameSystem.Instance;
            game.WaitUntil(() => battle.m_CenterPC is { m_Lock: false });
            var pilot = battle.m_CenterPC!;
            pilot.m_LockDamage = true;
            var enemy = CloseRangeTests.StandInFront(game, battle, pilot, 10);

            var shadow = Assert.Single(Scenes.FindAll<zelProjectorManager>()).m_ProjectCamera!;
            Assert.True(shadow.IsRunning);
            foreach (var fighter in (zelActor[])[pilot, enemy])
            {
                var seen = shadow.WorldToViewport(fighter.Position);
                Assert.True(
                    seen is { X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f },
                    $"{fighter.Node.Name} stands at {seen} in the shadow's view"
                );
            }
            game.Snapshot($"World/Shadow-Stage_{aStage}-{aLevel}");
        });
}
