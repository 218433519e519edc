using SkiaSharp;

namespace Ironlark.Journeys;

/// <summary>The play cameras' post effects in a real stage, at the quality that turns them on and at one that does not.</summary>
public sealed class PostEffectTests
{
    [WindowFact]
    public void TheBestQualityBloomsAndFramesTheBattleAndTheOthersLeaveItPlain()
    {
        Assert.Null(Display.Problem);
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            game.Wait(2);
            Assert.Equal(Quality_Special_Effects.Best, zelGlobalData.ms_Quality_Special_Effects);

            zelPostFx effects = PlayCameraEffects();
            Assert.True(effects.Enabled, "the play camera's post effects are off at the best quality");
            Assert.Same(effects, zelPostFx.ms_CurrentPostFx);
            game.Screenshot("World/PostEffects-Best");

            zelGlobalData.SetQualityLevel(QualityLevel.High, aIsDefalt: true);
            effects.DoInit(true);
            Assert.False(effects.Enabled, "the play camera's post effects stay on below the best quality");
            // The same frame, drawn again without them.
            game.Snapshot("World/PostEffects-High");

            using var best = SKBitmap.Decode(Tour.FileOf("World/PostEffects-Best"));
            using var plain = SKBitmap.Decode(Tour.FileOf("World/PostEffects-High"));
            // The vignette darkens the edges of the 3D picture; the interface drawn over it is left alone.
            Assert.True(
                Brightness(best, 16, 300) < Brightness(plain, 16, 300) - 3,
                "the edge of the picture is not darkened"
            );
            Assert.InRange(Brightness(best, 1172, 488) - Brightness(plain, 1172, 488), -1, 1);
        });
    }

    [WindowFact]
    public void TheSkyportPadMirrorsTheFightAtTheBetterQualities()
    {
        Assert.Null(Display.Problem);
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api => api.ClearStages(7));
            game.Tap("Stage_3");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            // The pilot on the pad's heart, without the interface over it.
            zelGUIResManager.Instance.HideWindow("FrmIngame");
            zelGameSystem.Instance.m_CenterPC!.Node.Position = new Vector3(0, 0, 3);
            game.Wait(2);
            Assert.Single(Scenes.FindAll<zelMirrorReflectionManager>());
            game.Screenshot("World/Mirror-Skyport");
        });
    }

    private static zelPostFx PlayCameraEffects() =>
        Assert.Single(
            Scenes.FindAll<zelPostFx>(),
            effects => effects.Node.ActiveInHierarchy && effects.Node.Get<Camera>()!.IsRunning
        );

    /// <summary>The mean brightness, 0 to 255, of a small square around a pixel.</summary>
    private static double Brightness(SKBitmap picture, int x, int y) =>
        (
            from dx in Enumerable.Range(-8, 16)
            from dy in Enumerable.Range(-8, 16)
            let pixel = picture.GetPixel(x + dx, y + dy)
            select (pixel.Red + pixel.Green + pixel.Blue) / 3.0
        ).Average();
}
