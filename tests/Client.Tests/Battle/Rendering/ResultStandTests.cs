namespace Ironlark.Client.Tests;

/// <summary>The pilots as built, posed for the result stand and seen through the camera that their pose turns on.</summary>
public sealed class ResultStandTests : LoggedWorld
{
    // The result window covers the screen from a little left of its middle.
    private const float WindowLeft = 0.42f;
    private const float Aspect = 16f / 9;

    private readonly Bundle[] _bundles = [.. new[] { "rescharacter_1.1.1", "resitem_1.1.1" }.Select(Open)];

    public ResultStandTests()
    {
        foreach (string file in Directory.GetFiles(BuiltContent.BuiltIn))
            World.Mount(Bundle.Open(File.ReadAllBytes(file)));
        foreach (Bundle bundle in _bundles)
            World.Mount(bundle);
    }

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
        var player = model.GetInChildren<AnimationPlayer>()!;
        Assert.True(player.Play(motion, stopAllLayers: true));
        // Through a whole breath of the pose.
        for (int frame = 1; frame <= 90; frame++)
        {
            Step();
            var camera = model.FindDeep("Result_Camera")?.Get<Camera>();
            Assert.True(camera?.Node.ActiveInHierarchy, $"{motion} shows her through her result camera");
            if (frame % 10 != 0)
                continue;
            camera!.Aspect = Aspect;
            var (low, high) = (new Vector2(1), new Vector2(0));
            foreach (Vector3 point in Surface(model))
            {
                Vector3 seen = camera.WorldToViewport(point);
                (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));
            }
            Assert.True(
                low.X > 0 && high.X < WindowLeft && low.Y > 0 && high.Y < 1,
                $"{pilot} with weapon {weapon} spans {low:0.00} to {high:0.00} in {motion}"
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
            var pose = mesh.BindPoses.Select((bind, i) => bind * skin.Bones[i]!.LocalToWorld).ToArray();
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                BoneWeight weight = mesh.BoneWeights[i];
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
        var body = Find($"Pilot_{pilot}").CopyAsTemplate();
        // Only the looks: the actor needs the whole battle around it.
        foreach (var component in body.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly == typeof(zelActor).Assembly || component is NavAgent)
                component.DestroyComponentNow();
        }
        Node model = body.Instantiate();
        model.Position = new Vector3(40, 40, 40);
        foreach (string part in new[] { "Face_1", "Hair_1", "Suit_1", "Pants_1", "Gloves_1", "Helmet_1" })
            ModelAssembly.BindSkin(Find($"{pilot}_{part}"), model);
        ModelAssembly.LinkWeapon(Find($"{pilot}_Weapon_{weapon}"), model, weapon);
        model.GetInChildren<AnimationPlayer>()!.Rebind();
        return model;
    }

    private Node Find(string name) => _bundles.First(bundle => bundle.Contains(name)).Load<Node>(name)!;

    private static Bundle Open(string name) =>
        Bundle.Open(File.ReadAllBytes(Path.Combine(BuiltContent.Data, name + BuiltContent.BundleExtension)));
}
