/*
 * Builds a small model template whose one motion names one clip, lets zelLobbyMain.PoseTemplate
 * pose it, and reads the arm's position back.
 */
namespace Ironlark.Client.Tests;

/// <summary>The character-select model's template, put in its first motion's first pose before a pilot is made.</summary>
public sealed class CharacterSelectPoseTests : LoggedWorld
{
    [Fact]
    public void TheTemplateTakesTheFirstPoseOfItsFirstMotion()
    {
        var model = Node.CreateTemplate("Pilot");
        var ani = model.AddChild("Ani");
        var arm = ani.AddChild("Arm");
        ani.Add<AnimationPlayer>(player =>
            player.Clips = [
                new()
                {
                    Name = "select_idle",
                    Length = 1,
                    Poses = [new() { Target = "Arm", Position = new((0, new Vector3(0, 2, 0)), (1, Vector3.Zero)) }],
                },
            ]
        );
        // The motion refers to its clip by name, so both must say select_idle.
        var motions = ani.Add<zelMotionContorller>();
        motions.m_MotionDB = ani.Add<zelMotionDB>(database =>
            database.m_MotionList = [new() { m_MotionName = "Idle", m_AnimationClipName = "select_idle" }]
        );

        zelLobbyMain.PoseTemplate(model);

        // The clip takes the arm from (0, 2, 0) at time 0 to zero at time 1, so this value is its
        // very first pose.
        Assert.Equal(new Vector3(0, 2, 0), arm.LocalPosition);
        Assert.False(ani.Get<AnimationPlayer>()!.IsAnyPlaying);
    }
}
