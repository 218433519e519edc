/*
 * Sets up two cameras and a turned fighter with a bar as its child, then compares the bar's world
 * rotation with the battle camera's after one step.
 */
namespace Ironlark.Client.Tests;

/// <summary>The bar over a fighter's head reads the same whichever way its fighter turns.</summary>
public sealed class HPBarTests : LoggedWorld
{
    [Fact]
    public void The_bar_turns_to_the_camera_that_shows_the_battle_and_not_to_one_that_fills_a_picture()
    {
        var view = Rotations.Euler(35, 120, 0);
        new Node("Play") { Rotation = view }.Add<Camera>(camera => camera.Depth = 5);
        // Its depth of 9 beats 5, so only the render target rules this camera out.
        new Node("Talk") { Rotation = Rotations.Euler(0, 10, 0) }.Add<Camera>(camera =>
            (camera.Depth, camera.Target) = (9, new RenderTexture(8, 8))
        );
        var fighter = new Node("Fighter") { Rotation = Rotations.Euler(0, -70, 0) };
        var bar = new Node("Bar").Add<zelActorHPBar>(hp => hp.m_HP = new Node("Fill").Add<ProgressBar>());
        bar.Node.SetParent(fighter);

        Step();

        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(view, bar.Node.Rotation)) > 0.9999f);
    }
}
