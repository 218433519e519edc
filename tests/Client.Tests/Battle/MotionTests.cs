/*
 * Drives a model's motion controller by hand and checks what it plays, logs, switches or creates.
 * Most tests put a controller on a bare node, often with a clip player and a small motion list,
 * then call Motion or one of the CallBack_ methods that take a "#"-separated parameter. Time moves
 * only through Step, at 1/30 second a frame, so clip lengths and frame counts must be read
 * together. Expected log texts are compared with InfoLines, which the base class fills from
 * information-level lines alone. The last tests work on the motion records themselves, without a
 * controller: clearing, pitch and cloning.
 */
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

        // Each loop is timed at 1 second. After 40 frames (1.33 s) A has ended and B has run for
        // about a third of a second; after 80 (2.67 s) B has ended as well, and C's clip of 1
        // second is still under way. Were B's clock not started, its looping clip would never hand
        // over to C.
        controller.Motion("A", true);
        Step(40);
        Assert.True(controller.IsPlayMotionKey("B"));
        Step(40);

        Assert.True(controller.IsPlayMotionKey("C"));
    }

    // A forced start rewinds a clip that it takes over from another; with nothing playing, the clip player starts it as
    // it stands, so a looping run still fading out goes on in its stride.
    [Fact]
    public void A_forced_start_with_nothing_playing_leaves_the_clip_where_it_stands()
    {
        var model = new Node("Model");
        var clips = model.Add<AnimationPlayer>(player =>
            player.Clips = [
                new AnimationClip { Name = "run", Length = 2 },
                new AnimationClip { Name = "hit", Length = 0.1f },
            ]
        );
        // The fade into Hit lasts 1 second but its clip only 0.1, so Run is still fading out when
        // Hit is over. That gap is the state the first half of the test needs.
        var motions = model.Add<zelMotionDB>(db =>
            db.m_MotionList = [
                new()
                {
                    m_MotionName = "Run",
                    m_AnimationClipName = "run",
                    m_WrapMode = WrapMode.Loop,
                },
                new()
                {
                    m_MotionName = "Hit",
                    m_AnimationClipName = "hit",
                    m_Default_FadeLength = 1,
                },
            ]
        );
        var controller = model.Add<zelMotionContorller>(player => player.m_MotionDB = motions);
        var run = clips["run"]!;

        controller.Motion("Run", true);
        Step(15);
        controller.Motion("Hit", false);
        // Six frames are 0.2 seconds, past the end of Hit. A run that is only fading out does not
        // count for IsAnyPlaying.
        Step(6);
        Assert.False(clips.IsAnyPlaying);
        var stride = run.Time;
        // The 15 frames before Hit brought the run to about 0.5, so a greater time shows that its
        // clock went on during the fade.
        Assert.True(stride > 0.5f, $"the run was at {stride}");
        controller.Motion("Run", true);
        // No step lies between the two readings, so the times must match exactly; a rewind would
        // give 0.
        Assert.Equal(stride, run.Time);

        controller.Motion("Hit", false);
        // One frame is shorter than Hit's 0.1 seconds, so Hit is still playing and the forced
        // start takes over from it, which rewinds the run.
        Step();
        controller.Motion("Run", true);
        Assert.Equal(0, run.Time);
    }

    /// <summary>
    /// The wording shared by the lines that refuse a malformed parameter. Each row adds what
    /// differs: the actor's name in front when the model has one, and after it the example of a
    /// right parameter, the callback's name and the value received.
    /// </summary>
    private const string Wrong = "모션 콜백 파라메터가 잘못되었습니다";

    /// <summary>
    /// Each row holds a name for the failure message, whether the model gets the actor "Ace", the
    /// event to raise, and the exact information lines expected, in order. An empty array means
    /// that no information line is written; warnings and errors go to other lists and are not
    /// compared here.
    /// </summary>
    public static TheoryData<string, bool, Action<zelMotionContorller>, string[]> BadEvents =>
        new()
        {
            {
                "a sound with a field too many",
                true,
                model => model.CallBack_PlaySound("A#0#1"),
                [$"Ace {Wrong}(예시 Run#0[모션키#값]). CallBack_PlaySound value: A#0#1"]
            },
            {
                "a dash without its index",
                true,
                model => model.CallBack_MoveControl("A"),
                [
                    $"Ace {Wrong}(예시 Skill1#1    [MotionKey][MotionDB MoveControlCallBackList Index]). "
                        + "CallBack_MoveControl value: A",
                ]
            },
            {
                "a camera blend of two fields",
                false,
                model => model.CallBack_CameraBlend("A#b"),
                [
                    $"{Wrong}(예시 Spawn_1#SpawnCamera_VMRT#SpawnCamera_Target_VMRT#0.5#2 "
                        + "[MotionKey#Camera#CameraTarget#속도#블렌딩초]). CallBack_CameraBlend value: A#b",
                ]
            },
            {
                "a motion end of two fields",
                false,
                model => model.CallBack_MotionEnd("A#b"),
                [$"{Wrong}(예시 Skill_1[모션키]). CallBack_End value: A#b"]
            },
            {
                "a local time scale of a motion the model lacks",
                true,
                model => model.CallBack_LocalAniTimeScale("Nope#2"),
                ["Ace not find Motion Key name: Nope"]
            },
            {
                "an effect past the end of its list",
                true,
                model => model.CallBack_PlayEffect("A#3"),
                [
                    "CallBack PlayEffect 이팩트가 존재 하지않음. index: 3 name: Ace",
                    "CallBack PlayEffect 이팩트가 NULL index: 3 name: Ace",
                ]
            },
            {
                "a target effect past the end of its list",
                true,
                model =>
                {
                    // The test's actor comes without an order, so the row gives it one with empty
                    // skill data before the event. This row must keep its actor flag true, since
                    // m_SelfActor is dereferenced here.
                    model.m_SelfActor!.m_ActiveOrder = new() { m_SkillData = new() };
                    model.CallBack_Target_EffectAttack("A#3");
                },
                [
                    "CallBack Target_EffectAttack 이팩트가 존재 하지않음. index: 3 name: Ace",
                    "CallBack Target_EffectAttack 이팩트가 NULL index: 3 name: Ace",
                ]
            },
            {
                "a part break of a motion the model lacks, on a model of no actor",
                false,
                model => model.CallBack_BreakPartByID("Nope#x"),
                []
            },
            {
                "flesh of a motion the model lacks, on a model of no actor",
                false,
                model => model.CallBack_Flesh("Nope#head"),
                []
            },
            {
                "a sound with a word for its index",
                true,
                model => model.CallBack_PlaySound("A#x"),
                ["Ace 잘못된 콜백값. CallBack_PlaySound: A#x"]
            },
            { "a dash with a word for its index", true, model => model.CallBack_MoveControl("A#x"), [] },
            { "a volley with a word for its index", true, model => model.CallBack_FireSkillObject("A#x"), [] },
            {
                "a motion end of blanks",
                false,
                model => model.CallBack_MotionEnd("  "),
                ["not find Motion Key name: "]
            },
            {
                "an effect with a field too many on a model of no actor",
                false,
                model => model.CallBack_PlayEffect("A#0#1"),
                []
            },
        };

    [Theory]
    [MemberData(nameof(BadEvents))]
    public void A_bad_animation_event_is_told_in_its_own_words(
        string what,
        bool withActor,
        Action<zelMotionContorller> aEvent,
        string[] lines
    )
    {
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var model = new Node("Model");
        model.Add<AnimationPlayer>(player => player.Clips = [new AnimationClip { Name = "a", Length = 1 }]);
        // The list knows only motion "A", and none of its callback lists is filled: "Nope" is
        // therefore an unknown motion, and index 3 lies past the end of any list of A's.
        var motions = model.Add<zelMotionDB>(db =>
            db.m_MotionList = [new() { m_MotionName = "A", m_AnimationClipName = "a" }]
        );
        var controller = model.Add<zelMotionContorller>(player => player.m_MotionDB = motions);
        if (withActor)
            controller.m_SelfActor = new Node("Ace").Add<zelActor>(actor => actor.Enabled = false);
        controller.Motion("A", true);
        // The switch is on for the event alone, which keeps developer lines of the setup out of
        // the comparison. It is static and outlives the test, so it is put back even when the
        // event throws.
        zelGlobalData.ms_WriteLog = true;
        try
        {
            aEvent(controller);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        // Both count and order of the lines matter. The message carries the row's name and the
        // lines really written, as a failing row could not be told from them alone.
        Assert.True(lines.SequenceEqual(InfoLines), $"{what}: {string.Join(" | ", InfoLines)}");
    }

    [Fact]
    public void A_camera_shake_in_a_raid_is_passed_over_without_a_word()
    {
        // The stage type is what makes this battle a raid; the controller's motion list stays
        // empty and it has no actor, so the expected line has no name in front.
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Raid_Real })
        );
        var model = new Node("Model").Add<zelMotionContorller>(player => player.m_MotionDB = new());
        zelGlobalData.ms_WriteLog = true;
        try
        {
            // Three fields are one more than the example in the expected line shows, so a callback
            // that checks its parameter complains. With a single line expected from two calls, the
            // first must leave before that check.
            model.CallBack_CameraShakeOn("A#b#c");
            model.CallBack_CameraShakeOnlyRaidBoss("A#b#c");
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        // The boss's own shake still reads its parameter there.
        Assert.Equal(
            [$"{Wrong}(예시 Skill_1#Shake1[모션키#쉐이크애니클립이름]). CallBack_CameraShakeOnlyRaidBoss value: A#b#c"],
            InfoLines
        );
    }

    // The map's lights answer a motion only in a battle that has its map; the renderer alone is not enough.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_motion_switches_the_map_lights_only_where_the_battle_has_its_map(bool map)
    {
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var render = new Node("Stage").Add<zelMapRender>();
        var lights = render.m_MapLightRoot = render.Node.AddChild("Lights");
        battle.m_MapRender = render;
        if (map)
            battle.m_Map = render.Node.Add<zelMap>();
        var model = new Node("Model").Add<zelMotionContorller>(player => player.m_MotionDB = new());

        // The lights start switched on. With a map they go off here; without one they stay on,
        // hence the negated expectation.
        model.CallBack_MapReal_LightOff();
        Assert.Equal(!map, lights.ActiveSelf);
        // Both cases are brought to the same dark state, so that without a map the next call can
        // be seen to change nothing.
        lights.SetActive(false);
        model.CallBack_MapReal_LightON();
        Assert.Equal(map, lights.ActiveSelf);
    }

    // Binding a model switches its clip player off and on again, which starts the player's own clip afresh.
    [Fact]
    public void Binding_a_model_starts_its_players_own_clip_again()
    {
        var model = new Node("Model");
        var clips = model.Add<AnimationPlayer>(player =>
            (player.Clips, player.AutoPlay) = (
                [new AnimationClip { Name = "idle", Length = 1 }, new AnimationClip { Name = "a", Length = 5 }],
                "idle"
            )
        );
        var motions = model.Add<zelMotionDB>(db =>
            db.m_MotionList = [new() { m_MotionName = "A", m_AnimationClipName = "a" }]
        );
        var controller = model.Add<zelMotionContorller>(player => player.m_MotionDB = motions);
        controller.Motion("A", true);
        // Ten frames are a third of a second, less than idle's length of 1, so idle has not run
        // out by itself: motion A has replaced it.
        Step(10);
        Assert.False(clips["idle"]!.IsPlaying);

        // The cast gives the null a type, which selects the overload for a lobby actor. No step
        // follows, so the restart has to happen within the call itself.
        controller.DoInit((zelActorLobby)null!, model);

        Assert.True(clips["idle"]!.IsPlaying);
    }

    // Away from a battle the effect root is looked for, and made under the model, before the template is read.
    [Fact]
    public void An_effect_without_a_template_still_makes_the_effect_root()
    {
        var controller = new Node("Model").Add<zelMotionContorller>(player => player.m_MotionDB = new());

        controller.StartEffect(new zelSkillDamage.EffectData(), null, null);

        // The search begins at the model's node, so a root made elsewhere in the world would not
        // be found.
        Assert.NotNull(controller.Node.FindDeep(zelGameSystem.EFFECTROOTNAME));
    }

    [Fact]
    public void Clearing_the_event_lists_destroys_their_templates_and_clips()
    {
        var template = new Node("Spark").CopyAsTemplate();
        var clip = new AudioClip { Name = "boom" };
        var lists = new zelMotionDB.CallBackData
        {
            m_EffectCallBackList = [new() { m_EffectModel = template }],
            m_SoundCallBackList = [new() { m_Sound = clip }],
        };

        lists.Clear();

        // Passes only when both are dead; either one left alive fails it.
        Assert.False(template.IsAlive || clip.IsAlive);
        // The entries stay in their lists after Clear, and only their references are emptied, so
        // index 0 can still be read.
        Assert.Null(lists.m_EffectCallBackList[0].m_EffectModel);
        Assert.Null(lists.m_SoundCallBackList[0].m_Sound);
    }

    // A copy of a record that has run starts afresh, sharing its curve, while the record itself keeps its time.
    // A forced pitch wins over a random one, yet the random one is still drawn: what is drawn after it comes out
    // the same whether the pitch is forced or not.
    [Theory]
    [InlineData(true, 0.8f, 0.8f)]
    [InlineData(true, 0f, null)]
    [InlineData(false, 0.8f, 0.8f)]
    [InlineData(false, 0f, 1f)]
    public void A_forced_pitch_still_takes_its_random_draw(bool aRandom, float aForced, float? aPitch)
    {
        // A forced pitch of 0 means that none is forced. The pitch is then the drawn one, or 1
        // when it is not random either.
        var sound = new zelMotionDB.SoundData
        {
            m_RandomPitch = aRandom,
            m_RandomPitchStart = 0.5f,
            m_RandomPitchEnd = 1.5f,
            m_ForcePitch = aForced,
        };
        // Rehearses the draws that GetPitch should make: one when the pitch is random, none
        // otherwise. The value that follows tells how many were taken, and seeding again with 7
        // rewinds the sequence for the real call.
        Rng.Seed = 7;
        float drawn = aRandom ? Rng.Range(0.5f, 1.5f) : 1;
        float after = Rng.Value;

        Rng.Seed = 7;
        float pitch = sound.GetPitch();

        // A null expected pitch stands for the drawn one. Rng.Value is read after GetPitch has
        // run, so it equals the rehearsed value only if the same number of draws was made.
        Assert.Equal((aPitch ?? drawn, after), (pitch, Rng.Value));
    }

    [Fact]
    public void A_copied_dissolve_or_pulse_has_not_begun()
    {
        var curve = new Curve();
        var dissolve = new zelMotionDB.DeadDissolve
        {
            m_StartTime = 7,
            m_TotalTime = 2,
            m_DissolveValueCurve = curve,
        };
        var pulse = new zelMotionDB.HitMaterialLight
        {
            m_StartTime = 7,
            m_TotalTime = 3,
            m_Curve = curve,
        };

        var dissolving = zelMotionDB.DeadDissolve.Clone(dissolve);
        var pulsing = zelMotionDB.HitMaterialLight.Clone(pulse);

        // Neither copy takes over the 7 of its source, but they begin differently: the dissolve at
        // 0, the pulse at 20. The total times, 2 and 3, are carried over.
        Assert.Equal(
            (0f, 2f, 20f, 3f),
            (dissolving.m_StartTime, dissolving.m_TotalTime, pulsing.m_StartTime, pulsing.m_TotalTime)
        );
        // The curve is shared by reference, so a change made to it through a copy shows in the
        // source too.
        Assert.Same(curve, dissolving.m_DissolveValueCurve);
        Assert.Same(curve, pulsing.m_Curve);
        Assert.Equal(7f, dissolve.m_StartTime);
    }

    /// <summary>
    /// A looping clip has no end of its own; the loop time of 1 second ends the motion, and the
    /// next key names the one that follows.
    /// </summary>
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
