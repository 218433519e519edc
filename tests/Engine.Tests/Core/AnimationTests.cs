/*
 * Checks how AnimationPlayer poses bones, sends clip events and drives component members over
 * time. The constructor builds a model with a player, a bone under the hips and a Receiver, and
 * AddClip gives the player one-second clips that hold the bone at a fixed x. Tests play clips and
 * advance the world with Step; events call Receiver.Hear, which writes to the Trace that
 * AssertTrace compares. The pooling test builds its own template instead.
 */
namespace Ironlark.Engine.Tests;

public sealed class AnimationTests : WorldTest
{
    private readonly AnimationPlayer _player;
    private readonly Node _bone;
    private readonly Receiver _receiver;

    public AnimationTests()
    {
        _player = new Node("model").Add<AnimationPlayer>();
        _bone = _player.Node.AddChild("hips").AddChild("bone");
        _receiver = _player.Node.Add<Receiver>();
        // Each entry also tells whether clip a counted as playing at the moment its event arrived.
        _receiver.Heard = name => Trace.Add(_player.IsPlaying("a") ? name : $"{name} (not playing)");
    }

    [Theory]
    [InlineData(WrapMode.Once, "start middle end")]
    [InlineData(WrapMode.Loop, "start middle end start middle end start")]
    public void ALongFrameSkipsNoEvent(WrapMode wrap, string expected)
    {
        AddClip("a", 1).Events = [new(0, "Hear", "start"), new(0.5f, "Hear", "middle"), new(1, "Hear", "end")];
        _player["a"]!.Wrap = wrap;
        // One frame of 0.1 s at speed 22 covers 2.2 s of a one-second clip. Looping, that is two
        // full passes and the start of a third, hence seven events; once, it is three events and a
        // stop.
        _player["a"]!.Speed = 22;
        _player.Play("a");
        Step(1, 0.1f);
        AssertTrace(expected.Split(' '));
        Assert.Equal(wrap == WrapMode.Loop, _player.IsAnyPlaying);
    }

    [Fact]
    public void AFadingClipStillShowsAndSendsButDoesNotCountAsPlaying()
    {
        AddClip("a", 10).Events = [new(0.15f, "Hear", "late")];
        AddClip("b", 20);
        _player.Play("a");
        Step(1, 0.1f);
        _player.CrossFade("b", 0.4f);
        // Clip a moves from 0.1 to 0.2 s and passes its event at 0.15. The fade is 0.1 / 0.4 = a
        // quarter done, so x is 10 + 0.25 * (20 - 10) = 12.5.
        Step(1, 0.1f);
        AssertTrace("late (not playing)");
        AssertNear(new(12.5f, 0, 0), _bone.LocalPosition);
    }

    [Fact]
    public void AHandlerCanRestartTheClipThatIsEnding()
    {
        AddClip("a", 1).Events = [new(1, "Hear", "end")];
        // This handler joins the tracing one, which runs first. Rewinding during the end event
        // keeps the clip alive, so 8 steps of 0.25 s reach the end twice, and both entries show it
        // as playing.
        _receiver.Heard += _ => _player["a"]!.Time = 0;
        _player.Play("a");
        Step(8, 0.25f);
        AssertTrace("end", "end");
        Assert.True(_player.IsPlaying("a"));
    }

    [Fact]
    public void AHigherLayerOverridesAndABoneReleasedFromAClipIsLeftToTheOthers()
    {
        AddClip("a", 10);
        AddClip("b", 20);
        _player["b"]!.Layer = 1;
        _player.Play("b");
        // A cross-fade without duration would replace a clip on the same layer, but b is on layer
        // 1 and plays on.
        _player.CrossFade("a", 0);
        Step();
        Assert.True(_player.IsPlaying("a") && _player.IsPlaying("b"));
        AssertNear(new(20, 0, 0), _bone.LocalPosition);

        // Out of the upper clip only, the bone follows the lower one.
        _player["b"]!.Release(_bone.Parent!);
        // It was the hips that were released, and the bone below them went along, so x falls from
        // 20 to the 10 of clip a.
        Step();
        AssertNear(new(10, 0, 0), _bone.LocalPosition);

        // Out of both, it stays where other code puts it, and is not sent back to rest.
        _player["a"]!.Release(_bone);
        _bone.LocalPosition = new(5, 0, 0);
        Step(3);
        AssertNear(new(5, 0, 0), _bone.LocalPosition);
    }

    [Fact]
    public void MemberTracksDriveFieldsAndSwitches()
    {
        var rising = new Keys<Vector4>((0, Vector4.Zero), (1, Vector4.One));
        AddClip("a", 0).Members =
        [
            new()
            {
                // Without a Target the track drives a component on the player's own node. The
                // second track names a node but no member, and so switches that node on and off.
                Component = nameof(Receiver),
                Member = nameof(Receiver.Level),
                Keys = rising,
            },
            new() { Target = "hips/bone", Keys = rising },
        ];
        _player.Play("a");
        Step(1, 0.25f);
        Assert.Equal((0.25f, false), (_receiver.Level, _bone.ActiveSelf));
        Step(3, 0.25f);
        Assert.Equal((1, true), (_receiver.Level, _bone.ActiveSelf));
    }

    [Fact]
    public void APooledCopyPlaysItsClipAsANewCopyDoes()
    {
        var template = Node.CreateTemplate("number");
        var clip = new AnimationClip
        {
            Name = "pop",
            Length = 1,
            Poses = [new PoseTrack { Target = "text", Position = new((0, Vector3.Zero), (1, new Vector3(4, 0, 0))) }],
            Members =
            [
                new()
                {
                    Target = "text",
                    Component = nameof(Receiver),
                    Member = nameof(Receiver.Level),
                    Keys = new((0, Vector4.Zero), (1, Vector4.One)),
                },
            ],
        };
        template.Add<AnimationPlayer>().Clips.Add(clip);
        template.AddChild("text").Add<Receiver>();

        var used = template.Spawn();
        var state = used.Require<AnimationPlayer>()["pop"]!;
        (state.Speed, state.Layer, state.Wrap) = (3, 2, WrapMode.Loop);
        used.Require<AnimationPlayer>().Play("pop");
        Step(1, 0.1f);
        state.Release(used.GetChild(0));
        Step(1, 0.1f);
        used.Destroy();
        // After these frames the destroyed copy is back in the pool, and the next Spawn hands out
        // the same object.
        Step(3);

        var again = template.Spawn();
        var fresh = template.Instantiate();
        Assert.Same(used, again);
        var (reused, made) = (again.Require<AnimationPlayer>(), fresh.Require<AnimationPlayer>());
        Assert.Equal([clip], reused.Clips);
        // The clip itself is shared, but the list is the copy's own, so adding a clip to one copy
        // leaves the template alone.
        Assert.NotSame(template.Require<AnimationPlayer>().Clips, reused.Clips);
        var (replay, first) = (reused["pop"]!, made["pop"]!);
        Assert.Equal((1f, 0, WrapMode.Default, 0f), (replay.Speed, replay.Layer, replay.Wrap, replay.Time));
        Assert.False(reused.IsAnyPlaying);
        reused.Play("pop");
        made.Play("pop");
        Step(3, 0.1f);
        Assert.Equal(fresh.GetChild(0).LocalPosition, again.GetChild(0).LocalPosition);
        // Three steps of 0.1 s at speed 1 give 0.3 of the way to x 4, which is 1.2. A leftover
        // speed of 3 would give 3.6, and a leftover release would leave the child unmoved.
        AssertNear(new(1.2f, 0, 0), again.GetChild(0).LocalPosition);
        Assert.Equal(0.3f, again.GetChild(0).Require<Receiver>().Level, 4);
        Assert.Equal((first.Time, first.IsPlaying), (replay.Time, replay.IsPlaying));
    }

    private AnimationClip AddClip(string name, float x)
    {
        // A single key holds the bone at x for the whole clip, so a position tells which clips are
        // showing and in what mix. The target is the bare name, though the bone sits under the
        // hips.
        var pose = new PoseTrack { Target = "bone", Position = new((0, new Vector3(x, 0, 0))) };
        _player.Clips.Add(
            new AnimationClip
            {
                Name = name,
                Length = 1,
                Poses = [pose],
            }
        );
        return _player.Clips[^1];
    }

    private sealed class Receiver : Component
    {
        /// <summary>
        /// The start value lies outside the 0 to 1 of the tracks, so a track that never wrote would
        /// be noticed.
        /// </summary>
        public float Level = -1;

        public Action<string>? Heard { get; set; }

        /// <summary>
        /// Clip events find this method by the name "Hear" given in their keys, so renaming it
        /// means changing those strings too.
        /// </summary>
        public void Hear(string name) => Heard?.Invoke(name);
    }
}
