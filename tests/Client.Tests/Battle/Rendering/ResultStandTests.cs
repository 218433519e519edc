/*
 * Checks against the built content that a pilot posed for the result stand stays inside the
 * picture and left of the result window. The constructor mounts the bundles, Dress assembles a
 * pilot from them, and a test starts the motion by name. AssertFramed then steps the world and
 * projects the points from Surface through the camera that the motion has turned on. Bundles must
 * be mounted and the motion playing before AssertFramed runs, since it looks for an active camera
 * from its first step.
 */
namespace Ironlark.Client.Tests;

/// <summary>The pilots as built, posed for the result stand and seen through the camera that their pose turns on.</summary>
public sealed class ResultStandTests : LoggedWorld
{
    // The result window covers the screen from a little left of its middle.
    private const float WindowLeft = 0.42f;
    private const float Aspect = 16f / 9;

    // Nothing may touch the edges of the picture.
    private const float Margin = 0.02f;

    /// <summary>
    /// Find searches these in the order listed. xUnit builds a new instance for each case, so the
    /// files are opened again for each one.
    /// </summary>
    private readonly Bundle[] _bundles =
    [
        .. new[] { "rescharacter_1.1.1", "resitem_1.1.1", "resmonster_1.1.1" }.Select(Open),
    ];

    public ResultStandTests()
    {
        // The built-in bundles are mounted but not kept, so Find does not look in them.
        foreach (string file in Directory.GetFiles(BuiltContent.BuiltIn))
            World.Mount(Bundle.Open(File.ReadAllBytes(file)));
        foreach (Bundle bundle in _bundles)
            World.Mount(bundle);
    }

    /// <summary>
    /// Three pilots, three weapons and two motions give 18 cases.
    /// </summary>
    public static IEnumerable<object[]> Poses =>
        from pilot in new[] { "Kestrel", "Wren", "Shrike" }
        from weapon in new[] { 1, 2, 3 }
        from motion in new[] { "InGameResult", "InGameResult_Fail" }
        select new object[] { pilot, weapon, motion };

    [Theory]
    [MemberData(nameof(Poses))]
    public void EveryResultPoseShowsTheWholePilotBesideTheWindow(string pilot, int weapon, string motion)
    {
        Node model = Dress(pilot, weapon);
        Assert.True(model.GetInChildren<AnimationPlayer>()!.Play(motion, stopAllLayers: true));
        AssertFramed(model, [model], $"{pilot} with weapon {weapon} in {motion}");
    }

    [Theory]
    [InlineData("Kestrel")]
    [InlineData("Wren")]
    [InlineData("Shrike")]
    public void TheAUnitsResultShowsItWithThePilotInItsSeat(string pilot)
    {
        Node model = Dress(pilot, 1);
        Node unit = Strip(Find("AUnit_Albatross")).Instantiate();
        // The unit is a root of its own, so it has to be moved to where Dress put the pilot before
        // the two can be framed together.
        unit.Position = model.Position;
        foreach (Node posed in new[] { model, unit })
            Assert.True(posed.GetInChildren<AnimationPlayer>()!.Play("Aunit_InGameResult", stopAllLayers: true));
        AssertFramed(unit, [model, unit], $"the A-unit with {pilot}");
    }

    /// <summary>Through a whole breath of the pose, everything shown lies in the picture and left of the window.</summary>
    private void AssertFramed(Node aOwner, Node[] aShown, string aWhat)
    {
        // The camera is checked on all 90 frames, the outline on every tenth, which makes nine
        // samples.
        for (int frame = 1; frame <= 90; frame++)
        {
            Step();
            var camera = aOwner.FindDeep("Result_Camera")?.Get<Camera>();
            Assert.True(camera?.Node.ActiveInHierarchy, $"{aWhat}: the pose turns its result camera on");
            if (frame % 10 != 0)
                continue;
            camera!.Aspect = Aspect;
            // The bounds start at opposite corners and close in on the points. Points seen at x
            // 0.10 and 0.35 give low 0.10 and high 0.35, which passes; one more at 0.45 raises
            // high past WindowLeft and fails.
            var (low, high) = (new Vector2(1), new Vector2(0));
            foreach (Vector3 point in aShown.SelectMany(Surface))
            {
                Vector3 seen = camera.WorldToViewport(point);
                (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));
            }
            Assert.True(
                low.X > Margin && high.X < WindowLeft && low.Y > Margin && high.Y < 1 - Margin,
                $"{aWhat} spans {low:0.00} to {high:0.00}"
            );
        }
    }

    /// <summary>Where the vertices of her meshes are now, skinned as the renderer skins them.</summary>
    private static IEnumerable<Vector3> Surface(Node model)
    {
        foreach (MeshRenderer solid in model.GetAllInChildren<MeshRenderer>())
        {
            foreach (Vector3 point in solid.Mesh?.Positions ?? [])
                yield return Vector3.Transform(point, solid.Node.LocalToWorld);
        }
        foreach (SkinnedMeshRenderer skin in model.GetAllInChildren<SkinnedMeshRenderer>())
        {
            Mesh mesh = skin.Mesh!;
            // One matrix per bone, made once per skin: the bind pose is applied first, then the
            // bone's present place in the world. Bones and BindPoses must share their indices.
            var pose = mesh.BindPoses.Select((bind, i) => bind * skin.Bones[i]!.LocalToWorld).ToArray();
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                BoneWeight weight = mesh.BoneWeights[i];
                // Blend is the second bone's share in 65535ths: 0 follows First alone, 65535
                // Second alone, and 32768 lands about halfway. The cast to float keeps the
                // division from truncating to 0.
                yield return Vector3.Lerp(
                    Vector3.Transform(mesh.Positions[i], pose[weight.First]),
                    Vector3.Transform(mesh.Positions[i], pose[weight.Second]),
                    weight.Blend / (float)ushort.MaxValue
                );
            }
        }
    }

    private Node Dress(string pilot, int weapon)
    {
        Node model = Strip(Find($"Pilot_{pilot}")).Instantiate();
        model.Position = new Vector3(40, 40, 40);
        foreach (string part in new[] { "Face_1", "Hair_1", "Suit_1", "Pants_1", "Gloves_1", "Helmet_1" })
            ModelAssembly.BindSkin(Find($"{pilot}_{part}"), model);
        ModelAssembly.LinkWeapon(Find($"{pilot}_Weapon_{weapon}"), model, weapon, aAtOnce: false);
        // Rebinding comes after the parts and the weapon have joined the model, and before a test
        // plays a motion.
        model.GetInChildren<AnimationPlayer>()!.Rebind();
        return model;
    }

    // Only the looks: an actor needs the whole battle around it.
    private static Node Strip(Node aTemplate)
    {
        // Components are removed from a copy, so the template passed in keeps its own.
        var copy = aTemplate.CopyAsTemplate();
        foreach (var component in copy.GetAllInChildren<Component>(includeInactive: true))
        {
            // Comparing assemblies catches the game's scripts without listing them; NavAgent is
            // named separately. The renderers and the AnimationPlayer have to survive, because the
            // tests use them.
            if (component.GetType().Assembly == typeof(zelActor).Assembly || component is NavAgent)
                component.DestroyComponentNow();
        }
        return copy;
    }

    /// <summary>
    /// With a name in two bundles the earlier one wins, and a name in none makes First throw.
    /// </summary>
    private Node Find(string name) => _bundles.First(bundle => bundle.Contains(name)).Load<Node>(name)!;

    private static Bundle Open(string name) =>
        Bundle.Open(File.ReadAllBytes(Path.Combine(BuiltContent.Data, name + BuiltContent.BundleExtension)));
}
