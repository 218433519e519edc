namespace Ironlark.Client.Tests;

/// <summary>The developers' skill preview scene as it starts.</summary>
public sealed class PreviewSkillSceneTests : LoggedWorld
{
    [Fact]
    public void The_scene_draws_at_the_engines_level_three_and_lets_the_battle_play()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(system => system.Enabled = false);
        new Node("Preview").Add<zelPreviewSkillMain>();
        Step();

        Assert.Equal(3, RenderSystem.Current.QualityLevel);
        Assert.Equal(zelGameSystem.GameState.PlayIng, battle.m_GameState);
    }
}
