namespace Ironlark.Client.Tests;

/// <summary>The bosses as the content build ships them, losing their armour one piece at a time.</summary>
public sealed class BreakPartTests : LoggedWorld
{
    private static readonly Vector3 Aside = new(100, 0, 0);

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

        var bones = parts.Select(part => Array.IndexOf(skin.Bones, part.m_BreakBone)).ToArray();
        Assert.DoesNotContain(-1, bones);
        var carried = bones.Select(bone => Carried(mesh, bone)).ToArray();
        var rest = Skinned(skin);
        var body = Enumerable
            .Range(0, mesh.Positions.Length)
            .Where(vertex => !carried.Any(piece => piece.Contains(vertex)))
            .ToArray();
        for (int i = 0; i < count; i++)
        {
            // A piece hangs wholly on its bone, nothing else leans on that bone, and the bone sits in the piece.
            Assert.True(carried[i].Count > 20, $"{boss} part {parts[i].m_ID} carries {carried[i].Count} vertices");
            Assert.DoesNotContain(
                Enumerable.Range(0, mesh.Positions.Length),
                vertex => Leans(mesh.BoneWeights[vertex], bones[i])
            );
            var middle = carried[i].Aggregate(Vector3.Zero, (sum, vertex) => sum + rest[vertex]) / carried[i].Count;
            Assert.InRange(Vector3.Distance(middle, parts[i].m_BreakBone!.Position), 0, 0.6f);
        }

        for (int i = 0; i < count; i++)
        {
            var bone = parts[i].m_BreakBone!;
            breaking.StartRoutine(breaking.DoBreak(i, animation, model));
            Step(20);
            Assert.Equal($"ABP {bone.Name} Root", bone.Parent!.Name);
            var now = Skinned(skin);
            var unbroken = Skinned(twin.GetInChildren<SkinnedMeshRenderer>()!);
            Assert.All(
                carried[i],
                vertex => Assert.True(Vector3.Distance(now[vertex], unbroken[vertex] - Aside) > 0.5f)
            );
            Assert.All(
                carried.Skip(i + 1).SelectMany(piece => piece).Concat(body),
                vertex => Assert.True(Vector3.Distance(now[vertex], unbroken[vertex] - Aside) < 0.01f)
            );
        }
    }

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
                    var weight = mesh.BoneWeights[vertex];
                    var first = Vector3.Transform(position, Pose(skin, weight.First));
                    var second = Vector3.Transform(position, Pose(skin, weight.Second));
                    return Vector3.Lerp(first, second, weight.Blend / (float)ushort.MaxValue);
                }
            ),
        ];
    }

    private static Matrix4x4 Pose(SkinnedMeshRenderer skin, int bone) =>
        skin.Mesh!.BindPoses[bone] * skin.Bones[bone]!.LocalToWorld;
}
