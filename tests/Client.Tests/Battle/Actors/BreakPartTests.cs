/*
 * Breaks armour pieces off skinned models and checks what moves, what stays and what the part's
 * data holds afterwards. The first test works on shipped bosses vertex by vertex: Carried and
 * Leans sort the vertices by bone weight, and Skinned computes where they stand through Pose. The
 * other tests use the small model from Armed, whose arm stands at a different spot in each of its
 * two clips, so that its position tells which clip drives it. Breaks start through DoBreak, a
 * clip's event or a hit. The camera choice and the Rng seed are static state: the tests that set
 * the camera put it back in a finally block, and those that compare rolls seed first.
 */
namespace Ironlark.Client.Tests;

/// <summary>The bosses as the content build ships them, losing their armour one piece at a time.</summary>
public sealed class BreakPartTests : LoggedWorld
{
    /// <summary>
    /// Keeps the twin clear of the model. Skinned gives world positions, so this offset is taken
    /// off the twin's vertices before the two are compared.
    /// </summary>
    private static readonly Vector3 Aside = new(100, 0, 0);

    /// <summary>
    /// The count is checked against both the distinct IDs and the list length, so two parts that
    /// share an ID fail the test.
    /// </summary>
    [Theory]
    [InlineData("Boss_Foreman", 3)]
    [InlineData("Boss_Conductor", 6)]
    public void Each_part_of_a_boss_is_a_rigid_piece_of_its_own_that_flies_off_alone(string boss, int count)
    {
        var bundle = Bundle.Open(
            File.ReadAllBytes(Path.Combine(BuiltContent.Data, "resmonster_1.1.1" + BuiltContent.BundleExtension))
        );
        var template = bundle.Load<Node>(boss)!;
        var model = template.Instantiate();
        // An unbroken twin, playing the same motion, shows where every vertex would be without the break.
        var twin = template.Instantiate(Aside, Quaternion.Identity);
        var breaking = model.GetInChildren<zelActorBreakPart>()!;
        var animation = model.GetInChildren<AnimationPlayer>()!;
        var skin = model.GetInChildren<SkinnedMeshRenderer>()!;
        var mesh = skin.Mesh!;
        var parts = breaking.m_PartsDataList;
        Assert.Equal(count, parts.Select(part => part.m_ID).Distinct().Count());
        Assert.Equal(count, parts.Count);
        Step();

        // IndexOf gives -1 for a bone that the skin does not hold. The next check rules that out,
        // because the weights are matched against these indices from here on.
        var bones = parts.Select(part => Array.IndexOf(skin.Bones, part.m_BreakBone)).ToArray();
        Assert.DoesNotContain(-1, bones);
        var carried = bones.Select(bone => Carried(mesh, bone)).ToArray();
        // Taken before any break, with the pieces still in place, for measuring how far each
        // piece's middle lies from its bone.
        var rest = Skinned(skin);
        // The vertices that belong to no piece. They have to follow the twin through all the
        // breaks.
        var body = Enumerable
            .Range(0, mesh.Positions.Length)
            .Where(vertex => !carried.Any(piece => piece.Contains(vertex)))
            .ToArray();
        // Has to run before the breaking loop: it compares the rest positions with where the bones
        // stand now, and a broken bone has flown off.
        for (int i = 0; i < count; i++)
        {
            // A piece hangs wholly on its bone, nothing else leans on that bone, and the bone sits in the piece.
            Assert.True(carried[i].Count > 20, $"{boss} part {parts[i].m_ID} carries {carried[i].Count} vertices");
            Assert.DoesNotContain(
                Enumerable.Range(0, mesh.Positions.Length),
                vertex => Leans(mesh.BoneWeights[vertex], bones[i])
            );
            // The average position of the piece's vertices, which has to lie within 0.6 of the
            // bone.
            var middle = carried[i].Aggregate(Vector3.Zero, (sum, vertex) => sum + rest[vertex]) / carried[i].Count;
            Assert.InRange(Vector3.Distance(middle, parts[i].m_BreakBone!.Position), 0, 0.6f);
        }

        Assert.All(parts, part => Assert.Same(skin, part.m_SkinnedMeshRenderer));
        // Single throws unless exactly one clip is playing, so the name given to DoBreak is
        // without doubt the clip that moves the bones.
        var playing = animation.States.Single(clip => clip.IsPlaying).Name;
        // The breaks add up on one model: when part 2 goes, parts 0 and 1 are already off.
        for (int i = 0; i < count; i++)
        {
            var bone = parts[i].m_BreakBone!;
            breaking.StartRoutine(breaking.DoBreak(i, playing, animation, model, skin));
            // Gives the piece time to travel more than the 0.5 asked for below. The twin advances
            // by the same steps, so both stay at the same moment of the motion.
            Step(20);
            Assert.Equal($"ABP {bone.Name} Root", bone.Parent!.Name);
            var now = Skinned(skin);
            var unbroken = Skinned(twin.GetInChildren<SkinnedMeshRenderer>()!);
            Assert.All(
                carried[i],
                vertex => Assert.True(Vector3.Distance(now[vertex], unbroken[vertex] - Aside) > 0.5f)
            );
            // Only later pieces and the body are compared, since earlier pieces have left already.
            // With three parts and i = 1, that is piece 2 and the body.
            Assert.All(
                carried.Skip(i + 1).SelectMany(piece => piece).Concat(body),
                vertex => Assert.True(Vector3.Distance(now[vertex], unbroken[vertex] - Aside) < 0.01f)
            );
        }
    }

    // The part breaks out of the clip that plays at that moment; a clip below it still moves the bone.
    [Fact]
    public void A_part_broken_off_an_actor_leaves_the_playing_clip_and_no_other()
    {
        // Armed hangs the arm, clips and part on the node it is given and returns that same node,
        // so the boss carries both the actor and the model.
        var (boss, arm) = Armed(new Node("Boss").Add<zelActor>(actor => actor.Enabled = false).Node);
        var actor = boss.Get<zelActor>()!;
        actor.m_MotionContorller = boss.Add<zelMotionContorller>(motion =>
            (motion.Enabled, motion.m_MotionDB) = (
                false,
                boss.Add<zelMotionDB>(db =>
                    db.m_MotionList = [
                        new() { m_MotionName = "Idle", m_AnimationClipName = "idle" },
                        new() { m_MotionName = "Attack", m_AnimationClipName = "attack" },
                    ]
                )
            )
        );
        var animation = boss.Get<AnimationPlayer>()!;
        // Puts the attack above the idle clip, so the arm shows z = 9 while idle goes on beneath
        // it. The end of the test needs both clips running.
        animation["attack"]!.Layer = 1;
        animation.Play("idle");
        animation.Play("attack");
        Step();
        AssertNear(new(0, 0, 9), arm.LocalPosition);

        var breaking = boss.GetInChildren<zelActorBreakPart>()!;
        // This overload takes the part's m_ID: the list has a single entry, at index 0, with ID 1.
        // The overload with five arguments takes the index in the list instead.
        actor.StartRoutine(breaking.DoBreak(1, actor));
        Step();

        Assert.Equal("ABP Arm Root", arm.Parent!.Name);
        // From z = 9 to z = 1: the attack clip has let go of the arm, and idle still sets its
        // local position under the new parent.
        AssertNear(new(0, 0, 1), arm.LocalPosition);
    }

    // A break at the screen throws the piece at one of the lens's marks, as hard as it is far, and the part keeps
    // that throw; in the normal camera the part's own throw stands.
    [Theory]
    [InlineData(SingleInGameCameraType.Action, 0, 0, 0.3714f, 0.9285f, 775.46f)]
    [InlineData(SingleInGameCameraType.Normal, 0, 1, 0, 0, 500)]
    public void A_break_at_the_screen_rewrites_the_parts_throw(
        SingleInGameCameraType aCamera,
        float aX,
        float aY,
        float aDirectionY,
        float aDirectionZ,
        float aPower
    )
    {
        // The camera choice is static and would outlast this test, so it is kept here and put back
        // in the finally block.
        var camera = zelGameSystem.ms_SingleInGameCameraType;
        try
        {
            // With a maximum of 1 the roll can only be 0, so chance has no say in the outcome. The
            // 72 is the power per unit of distance to the mark.
            new Node("Monsters").Add<zelTableMonster>(table =>
                (table.m_ScreenBreakRateValue, table.m_ScreenBreakRateMax, table.m_ScreenBreakRatePower) = (0, 1, 72)
            );
            var lens = new Node("Lens").Add<zelLookAtCamera>(lens => lens.Enabled = false);
            lens.m_ScreenBreakPosList = [new Node("Mark") { Position = new(0, 5, 10) }];
            // The battle sets up its cameras, and the player's stored choice of them, as it starts.
            var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
            (battle.m_PlayCamera_Action, zelGameSystem.ms_SingleInGameCameraType) = (lens, aCamera);
            var (model, arm) = Armed(new Node("Model"));
            arm.Position = new(0, 1, 0);
            var breaking = model.GetInChildren<zelActorBreakPart>()!;
            var part = breaking.m_PartsDataList[0];
            // The Action row starts without a direction and has to gain one. The Normal row starts
            // with (0, 1, 0) and has to keep it.
            part.m_FireDirection = new(aX, aY, 0);

            // No step follows, so the throw and the layer have to be set in the part of the
            // routine that runs at once, before its first wait.
            breaking.StartRoutine(breaking.DoBreak(0, "idle", model.Get<AnimationPlayer>(), model, null));

            // From the arm at (0, 1, 0) to the mark at (0, 5, 10) is (0, 4, 10), of length 10.77.
            // Divided by that length it gives (0, 0.3714, 0.9285), and 10.77 times 72 gives the
            // power of 775.46.
            AssertNear(new(aX, aY + aDirectionY, aDirectionZ), part.m_FireDirection);
            Assert.Equal(aPower, part.m_Power, 0.1f);
            // A piece thrown at the screen goes on the action camera's layer, any other on the
            // layer of dead monsters.
            var layer =
                aCamera == SingleInGameCameraType.Action
                    ? zelGameDefines.LAYER_CAMERAACTION
                    : zelGameDefines.LAYER_MONSTER_DEAD;
            Assert.Equal(Layers.Find(layer), arm.Parent!.Layer);
        }
        finally
        {
            zelGameSystem.ms_SingleInGameCameraType = camera;
        }
    }

    // A model that breaks by its clip's events takes the renderer of the part itself, or else its own, and the
    // clip lets go of the bone only where that renderer holds it.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_break_by_a_clips_event_takes_the_parts_renderer_or_the_models(bool aLocal, bool aLetGo)
    {
        var (model, arm) = Armed(new Node("Model"));
        var breaking = model.GetInChildren<zelActorBreakPart>()!;
        var own = breaking.m_PartsDataList[0].m_SkinnedMeshRenderer;
        // This renderer is given no bones, so it does not hold the arm. That makes it the case in
        // which the clip keeps its grip.
        var shared = model.AddChild("Shared").Add<SkinnedMeshRenderer>();
        // Puts a part without bone or renderer in front, which moves the arm's part, ID 1, to
        // index 1. A break that simply took the first entry would hit the wrong part.
        breaking.m_PartsDataList.Insert(0, new() { m_ID = 2 });
        var controller = model.Add<zelActorBreakPartCallBackController>(controller =>
            (controller.m_AniClipName, controller.m_SkinnedMeshRenderer, controller.m_UsedLocalSkinnedMesh) = (
                "attack",
                shared,
                aLocal
            )
        );
        var animation = model.Get<AnimationPlayer>()!;
        animation.Play("attack");
        // Brings the arm to the attack's place at z = 9 before the event, so that the last check
        // can tell a held arm from a released one.
        Step();

        controller.CallBack_ActorBreakPart("1");
        Step();

        var part = breaking.m_PartsDataList[1];
        Assert.True(part.m_Used);
        Assert.Same(aLocal ? own : shared, part.m_SkinnedMeshRenderer);
        // A held arm stays at z = 9, at distance 0. One that was let go has to be more than 1
        // away.
        Assert.Equal(aLetGo, Vector3.Distance(arm.LocalPosition, new(0, 0, 9)) > 1);
    }

    // Whichever camera the player chose, the break draws its screen roll, so the draws after it are the same.
    [Fact]
    public void The_screen_roll_is_drawn_in_the_normal_camera_too()
    {
        var camera = zelGameSystem.ms_SingleInGameCameraType;
        try
        {
            new Node("Monsters").Add<zelTableMonster>(table =>
                (table.m_ScreenBreakRateValue, table.m_ScreenBreakRateMax) = (0, 100)
            );
            zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Normal;
            var (model, _) = Armed(new Node("Model"));
            var breaking = model.GetInChildren<zelActorBreakPart>()!;

            // The break and the single Range call below start from the same seed. The next values
            // agree only if the break drew just as much, so a break with no draw, or with two,
            // would show up here.
            Rng.Seed = 7;
            breaking.StartRoutine(breaking.DoBreak(0, "idle", model.Get<AnimationPlayer>(), model, null));
            var after = Rng.Value;

            Rng.Seed = 7;
            Rng.Range(0, 100);
            Assert.Equal(Rng.Value, after);
        }
        finally
        {
            zelGameSystem.ms_SingleInGameCameraType = camera;
        }
    }

    // A part that broke, or had no bone to lose, is done with: naming it again changes nothing about it.
    [Fact]
    public void A_part_named_again_by_a_clips_event_keeps_what_it_broke_with()
    {
        var (model, _) = Armed(new Node("Model"));
        var breaking = model.GetInChildren<zelActorBreakPart>()!;
        // The second part has an ID but no bone, so there is nothing to break off, yet it still
        // has to end up marked as used.
        var (broken, boneless) = (breaking.m_PartsDataList[0], new zelActorBreakPart.PartsData { m_ID = 2 });
        breaking.m_PartsDataList.Add(boneless);
        var (own, other) = (broken.m_SkinnedMeshRenderer, model.AddChild("Other").Add<SkinnedMeshRenderer>());
        var animation = model.Get<AnimationPlayer>();
        breaking.StartRoutine(breaking.DoBreak(0, "idle", animation, model, own));
        var piece = broken.m_BreakCache;

        // Passes a different renderer on purpose: if the used part were handled again, it would
        // take this one and make a new piece.
        breaking.StartRoutine(breaking.DoBreak(0, "idle", animation, model, other));
        breaking.StartRoutine(breaking.DoBreak(1, "idle", animation, model, other));

        Assert.Same(own, broken.m_SkinnedMeshRenderer);
        Assert.Same(piece, broken.m_BreakCache);
        Assert.True(boneless.m_Used);
        Assert.Null(boneless.m_SkinnedMeshRenderer);
    }

    // Half the hits break a part: those whose roll from 0 to 9 falls below 5, which is not the same half as the even
    // rolls of the same draw.
    [Fact]
    public void A_hit_breaks_a_part_when_its_roll_from_0_to_9_is_below_5()
    {
        var (boss, _) = Armed(new Node("Boss").Add<zelActor>(actor => actor.Enabled = false).Node);
        var actor = boss.Get<zelActor>()!;
        // The actor is disabled, so the test links it to its parts by hand.
        actor.m_ActorBreakPart = boss.GetInChildren<zelActorBreakPart>();
        var part = actor.m_ActorBreakPart!.m_PartsDataList[0];
        var hit = new zelTableSkillBase.Skill { m_Category = SkillCategory.NormalSkill };

        var rolls = new HashSet<int>();
        for (int seed = 1; seed <= 60; seed++)
        {
            // Draws the roll ahead of time, then sets the same seed again so that LosePieces meets
            // the same number. The part is made unused each time too, because a used one is not
            // broken again.
            Rng.Seed = seed;
            int roll = Rng.Range(0, 10);
            rolls.Add(roll);
            (Rng.Seed, part.m_Used) = (seed, false);
            actor.LosePieces(hit);
            // The comparison with 5 binds tighter than the equality, so this reads: used exactly
            // when the roll is below 5. A roll of 3 must break the part, a roll of 6 must not.
            Assert.True(part.m_Used == roll < 5, $"roll {roll}");
        }
        // Makes sure that the seeds gave the telling rolls. 1 and 3 are odd but below 5, 6 and 8
        // are even but not below it, so a rule based on even rolls would fail on them.
        Assert.Superset(new HashSet<int> { 1, 3, 6, 8 }, rolls);
    }

    /// <summary>A model whose one breakable part is its arm, which two clips move and its own renderer skins.</summary>
    private static (Node Model, Node Arm) Armed(Node aModel)
    {
        var arm = aModel.AddChild("Arm");
        aModel.Add<AnimationPlayer>(player =>
            player.Clips = [Clip("idle", new(0, 0, 1)), Clip("attack", new(0, 0, 9))]
        );
        var skin = aModel.AddChild("Body").Add<SkinnedMeshRenderer>(skin => skin.Bones = [arm]);
        aModel
            .AddChild("Parts")
            .Add<zelActorBreakPart>(breaking =>
                breaking.m_PartsDataList = [
                    new()
                    {
                        // The ID differs from the part's index, 0, so a test that mixes up the two
                        // does not find the part.
                        m_ID = 1,
                        m_BreakBone = arm,
                        m_SkinnedMeshRenderer = skin,
                    },
                ]
            );
        return (aModel, arm);
    }

    /// <summary>
    /// The track has one key, at time 0, so the arm stands still at that place for as long as the
    /// clip drives it.
    /// </summary>
    private static AnimationClip Clip(string aName, Vector3 aArm) =>
        new()
        {
            Name = aName,
            Length = 1,
            Wrap = WrapMode.Loop,
            Poses = [new PoseTrack { Target = "Arm", Position = new((0, aArm)) }],
        };

    private static void AssertNear(Vector3 aExpected, Vector3 aActual) =>
        Assert.True(Vector3.Distance(aExpected, aActual) < 0.01f, $"expected {aExpected}, got {aActual}");

    /// <summary>
    /// Blend runs from 0, wholly the first bone, to 65535, wholly the second. Bones 4 and 7 with
    /// blend 0 put the vertex in the set of 4 alone; if both entries name the same bone, the blend
    /// does not matter.
    /// </summary>
    private static HashSet<int> Carried(Mesh mesh, int bone) =>
        [
            .. Enumerable
                .Range(0, mesh.Positions.Length)
                .Where(vertex =>
                    mesh.BoneWeights[vertex] is var weight
                    && (
                        weight.First == bone && (weight.Blend == 0 || weight.Second == bone)
                        || weight.Second == bone && weight.Blend == ushort.MaxValue
                    )
                ),
        ];

    /// <summary>
    /// True when the bone has a real but partial share. Bones 4 and 7 with blend 30000 lean on
    /// both, while with blend 0 the vertex leans on neither, as 7 has no weight in it.
    /// </summary>
    private static bool Leans(BoneWeight weight, int bone) =>
        weight.First != weight.Second
        && weight.Blend is > 0 and < ushort.MaxValue
        && (weight.First == bone || weight.Second == bone);

    /// <summary>Where the skin puts each vertex now.</summary>
    private static Vector3[] Skinned(SkinnedMeshRenderer skin)
    {
        var mesh = skin.Mesh!;
        return
        [
            .. mesh.Positions.Select(
                (position, vertex) =>
                {
                    // Results keep the order of the mesh's positions, so the indices from Carried
                    // fit them. The cast to float matters: whole-number division would turn any
                    // blend below the maximum into 0.
                    var weight = mesh.BoneWeights[vertex];
                    var first = Vector3.Transform(position, Pose(skin, weight.First));
                    var second = Vector3.Transform(position, Pose(skin, weight.Second));
                    return Vector3.Lerp(first, second, weight.Blend / (float)ushort.MaxValue);
                }
            ),
        ];
    }

    /// <summary>
    /// The order counts: the bind pose first takes the vertex into the bone's own space, then the
    /// bone's present transform takes it into the world.
    /// </summary>
    private static Matrix4x4 Pose(SkinnedMeshRenderer skin, int bone) =>
        skin.Mesh!.BindPoses[bone] * skin.Bones[bone]!.LocalToWorld;
}
