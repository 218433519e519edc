namespace Ironlark.Journeys;

/// <summary>
/// The lobby and a battle on the skyport pad at each preset of the graphics quality, and the best once more on a
/// renderer that draws on the processor, which smooths edges with the pass in place of multisampling.
/// </summary>
public sealed class QualityLookTests
{
    [WindowTheory]
    [InlineData(QualityLevel.Low)]
    [InlineData(QualityLevel.Medium)]
    [InlineData(QualityLevel.High)]
    [InlineData(QualityLevel.Best)]
    [InlineData(QualityLevel.Best, true)]
    public void EachPresetDrawsWhatItTurnsOn(QualityLevel level, bool onProcessor = false)
    {
        Assert.Null(Display.Problem);
        bool shadows = level != QualityLevel.Low;
        string name = $"World/Quality-{level}{(onProcessor ? "-OnProcessor" : "")}";
        Journey.Play(game =>
        {
            game.Platform.Graphics = game.Platform.Graphics with { DrawsOnProcessor = onProcessor };
            game.ReachLobby(prepare: api => api.ClearStages(7));
            zelGlobalData.SetQualityLevel(level, aIsDefalt: true);
            game.Settle();
            Assert.Equal(shadows, ShadowsAreCast());
            Assert.Equal(
                level == QualityLevel.Best && !onProcessor ? Antialiasing.Multisampling
                    : level == QualityLevel.Low ? Antialiasing.None
                    : Antialiasing.EdgePass,
                RenderSystem.Current.Antialiasing
            );
            game.Screenshot($"{name}-Lobby");

            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            game.Tap("Stage_3");
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            game.Wait(3);
            Assert.Equal(shadows, ShadowsAreCast());
            Assert.Equal(level >= QualityLevel.High, Scenes.FindAll<zelMirrorReflectionManager>().Any());
            Assert.Equal(level == QualityLevel.Best, Scenes.FindAll<zelPostFx>().Any(effects => effects.IsRunning));

            // The pilot's shots are marked as glowing, but nothing adds them to the glow, whose cameras stay off.
            var glow = Scenes.FindAll<zelGlowPostEffectManager>().SingleOrDefault();
            Assert.Equal(level >= QualityLevel.High, glow is not null);
            game.Press("Attack_Btn");
            game.WaitUntil(() => Scenes.FindAll<zelGlowPostEffectController>().Any(shot => shot.IsRunning), 3);
            game.Wait(0.1f);
            Assert.False(glow?.m_EndCamera?.IsRunning == true);
            Assert.False(glow?.m_GlowCamera?.IsRunning == true);
            game.Snapshot($"{name}-Battle");
            game.Snapshot($"{name}-Battle-1080", 1920, 1080);
            game.Release();
        });
    }

    private static bool ShadowsAreCast()
    {
        var manager = Assert.Single(Scenes.FindAll<zelProjectorManager>());
        bool isOn = manager.m_Projector!.IsRunning;
        Assert.Equal(isOn, manager.m_ProjectCamera!.IsRunning);
        return isOn;
    }
}
