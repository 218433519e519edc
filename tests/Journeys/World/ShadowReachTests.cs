namespace Ironlark.Journeys;

/// <summary>The battle's shadow in each of the three places where the episodes are fought.</summary>
public sealed class ShadowReachTests
{
    // The first stage in the canyon, in the foundry and on the skyport.
    [Theory]
    [InlineData(1, QualityLevel.Medium)]
    [InlineData(4, QualityLevel.Best)]
    [InlineData(8, QualityLevel.Medium)]
    public void AnEnemyNearThePilotCastsAShadowAndOneFurtherOffDoesNot(int aStage, QualityLevel aLevel) =>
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
            var enemy = CloseRangeTests.StandInFront(game, battle, pilot, 3);

            var shadow = Assert.Single(Scenes.FindAll<zelProjectorManager>()).m_ProjectCamera!;
            Assert.True(shadow.IsRunning);
            foreach (var fighter in (zelActor[])[pilot, enemy])
            {
                var seen = shadow.WorldToViewport(fighter.Position);
                Assert.True(
                    seen is { X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f },
                    $"{fighter.Node.Name} stands at {seen} in the shadow's view"
                );
                Assert.True(Casts(shadow, fighter), $"{fighter.Node.Name} casts no shadow");
            }
            game.Snapshot($"World/Shadow-Stage_{aStage}-{aLevel}");

            // Twelve metres off, in plain view of the play camera, it keeps only the patch at its feet.
            enemy.Node.Position = pilot.Node.Position + pilot.Node.Forward.Flat.Normalized * 12;
            Assert.False(Casts(shadow, enemy), "an enemy 12 m off casts a shadow");
            Assert.True(enemy.Node.GetInChildren<ContactShadow>() is not null, "an enemy without a patch at its feet");
        });

    /// <summary>Whether the shadow's camera draws any solid part of the fighter.</summary>
    private static bool Casts(Camera aShadow, zelActor aFighter) =>
        aFighter
            .Node.GetAllInChildren<Renderer>()
            .Any(part =>
                part.SharedMaterials.Any(material => material?.Shader is { CastsShadows: true, IsTransparent: false })
                && aShadow.Casters?.Holds(part.Bounds, aShadow.Node.Forward) != false
            );
}
