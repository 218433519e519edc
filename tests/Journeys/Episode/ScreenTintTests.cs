namespace Ironlark.Journeys;

/// <summary>The screen goes red at its edges when the pilot is hit, and stays faintly so while her HP is low.</summary>
public class ScreenTintTests
{
    private const string Tint = "_TintColor";

    [Fact]
    public void AHitFlashesTheScreenAndLowHPKeepsItTinted() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            var battle = zelGameSystem.Instance;
            // Both play cameras carry their own tint, under them, and it starts clear.
            var tints = new[] { battle.m_PlayCamera_Normal!, battle.m_PlayCamera_Action! }
                .Select(camera =>
                {
                    var effect = Assert.IsType<zelScreenQuadEffect>(camera.m_ScreenQuadEffect);
                    Assert.Same(camera.Node, effect.Node.Parent);
                    var material = effect.Node.Require<MeshRenderer>().Material!;
                    Assert.Equal((Shaders.ScreenTint, 0f), (material.Shader.Name, material.GetColor(Tint).A));
                    return (camera, effect, material);
                })
                .ToArray();
            var (_, flash, screen) = tints.Single(tint => tint.camera.m_Camera.Enabled && tint.effect.Enabled);
            game.Snapshot("Episode/ScreenTint-Clear");

            // She only stands and takes it, with her fire held.
            battle.SetAutoPlay(AutoPlayMode.Off);
            var pilot = battle.m_CenterPC!;
            pilot.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
            game.WaitUntil(() => screen.GetColor(Tint).A > 0.8f * flash.m_HitColor.A, 30, "a hit flashes the screen");
            game.Snapshot("Episode/ScreenTint-Hit");

            // Below 30 % of her HP the next flash fades to the warning tint, which stays.
            pilot.m_CurHP = pilot.GetMaxHP() * 0.25f;
            // Once the first flash is over.
            game.Wait(0.5f);
            game.WaitUntil(
                () => screen.GetColor(Tint).A > flash.m_LackHPColor.A + 0.1f,
                30,
                "the next hit flashes the screen"
            );
            game.Wait(0.5f);
            Assert.Equal(flash.m_LackHPColor.A, screen.GetColor(Tint).A, 0.05f);
            game.Snapshot("Episode/ScreenTint-LowHP");
        });
}
