namespace Ironlark.Client.Tests;

public sealed class CutSceneCopyTests : LoggedWorld
{
    [Fact]
    public void A_cut_scene_is_copied_hidden_to_where_its_template_stands_in_the_stage()
    {
        var stage = new Node("Stage") { Position = new(10, 0, 0), LocalScale = new(2, 2, 2) };
        var template = stage.AddChild("Drop");
        template.LocalPosition = new(1, 0, 3);
        template.Add<zelSceneEffectController>();

        var copy = zelSceneEffectController.Create(template).Node;

        Assert.False(copy.ActiveSelf);
        Assert.Equal(
            (template.Position, template.Rotation, template.LocalScale),
            (copy.Position, copy.Rotation, copy.LocalScale)
        );
        Assert.Equal(new Vector3(12, 0, 6), copy.Position);
    }
}
