namespace Ironlark.Client.Tests;

/// <summary>How a model's motion controller plays its motions.</summary>
public sealed class MotionTests : LoggedWorld
{
    // A timed loop that hands over to another timed loop starts that one's clock: the second ends in its time too.
    [Fact]
    public void A_timed_loop_that_follows_a_timed_loop_ends_in_its_own_time()
    {
        var model = new Node("Model");
        model.Add<AnimationPlayer>(player =>
            player.Clips = [
                .. ((string[])["a", "b", "c"]).Select(name => new AnimationClip { Name = name, Length = 1 }),
            ]
        );
        var motions = model.Add<zelMotionDB>(db =>
            db.m_MotionList = [
                Loop("A", "a", aNext: "B"),
                Loop("B", "b", aNext: "C"),
                new() { m_MotionName = "C", m_AnimationClipName = "c" },
            ]
        );
        var controller = model.Add<zelMotionContorller>(player => player.m_MotionDB = motions);

        controller.Motion("A", true);
        Step(40);
        Assert.True(controller.IsPlayMotionKey("B"));
        Step(40);

        Assert.True(controller.IsPlayMotionKey("C"));
    }

    private static zelMotionDB.Motion Loop(string aName, string aClip, string aNext) =>
        new()
        {
            m_MotionName = aName,
            m_AnimationClipName = aClip,
            m_WrapMode = WrapMode.Loop,
            m_LoopTime = 1,
            m_NextMotionKey = aNext,
        };
}
