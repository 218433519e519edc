/*
 * Checks how the skill viewer chooses an effect template, copies it and clears the copies. Viewer
 * builds the component over a spawn point and a list of templates, and Template builds one effect
 * with parts on the glow and distortion layers. The tests then call the viewer's methods directly,
 * without stepping the world, and read m_SelectSkill, m_SkillObjectList and the log. xUnit makes a
 * new instance for each test, so no copies or log lines carry over.
 */
namespace Ironlark.Client.Tests;

public sealed class SkillEffectViewerTests : IDisposable
{
    private readonly ToolLog _log = new();
    private readonly World _world;

    public SkillEffectViewerTests() => _world = new World(new() { Logger = _log });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_templates_or_a_choice_nothing_is_chosen_or_made_and_the_error_is_logged()
    {
        var viewer = Viewer();
        viewer.LoadRandomSkillObject();
        viewer.CreateSkillObject(3);
        // The log is compared whole and in order: each of the two calls must leave its own
        // warning, and a third would fail the test.
        Assert.Null(viewer.m_SelectSkill);
        Assert.Empty(viewer.m_SkillObjectList);
        Assert.Equal(["스킬이 존재하지 않음!", "스킬을 먼저 선택!"], _log.Warnings);
    }

    [Fact]
    public void A_random_choice_makes_nothing_and_later_copies_stand_on_the_floor_under_the_spawn_point()
    {
        var viewer = Viewer(Template("Fx_A"), Template("Fx_B"));
        viewer.LoadRandomSkillObject();
        Assert.Contains(viewer.m_SelectSkill, viewer.m_SkillList);
        Assert.Empty(viewer.m_SkillObjectList);

        viewer.CreateSkillObject(5);
        Assert.Equal(5, viewer.m_SkillObjectList.Count);
        // The spawn point is at (3, 2, 4) and the random spread is zero, so x and z match it
        // exactly, while y must be 0 and not 2.
        Assert.All(viewer.m_SkillObjectList, copy => Assert.Equal(new Vector3(3, 0, 4), copy.Position));

        viewer.DestorySkiilObject();
        Assert.Empty(viewer.m_SkillObjectList);
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void Switched_off_parts_are_left_out_of_later_copies_hidden_ones_included_and_the_others_kept()
    {
        var viewer = Viewer(Template("Fx_A"));
        viewer.m_SelectSkill = viewer.m_SkillList[0];
        viewer.CreateSkillObject(1);
        Node before = viewer.m_SkillObjectList[0];

        viewer.m_GlowAble = false;
        viewer.CreateSkillObject(1);
        Node noGlow = viewer.m_SkillObjectList[1];
        viewer.m_GlowAble = true;
        viewer.m_DistortionAble = false;
        viewer.CreateSkillObject(1);
        Node noDistortion = viewer.m_SkillObjectList[2];

        // The first copy is read only after both switches have been changed, which shows that a
        // switch acts on copies made later and not on those already standing.
        Assert.Equal((true, true, true), Parts(before));
        Assert.Equal((false, false, true), Parts(noGlow));
        Assert.Equal((true, true, false), Parts(noDistortion));

        // ActiveSelf reads a node's own switch, whatever its parents' state. Spark can therefore
        // count as on although the part above it is off.
        static (bool Glow, bool HiddenGlow, bool Distortion) Parts(Node copy) =>
            (
                copy.FindDeep("Core")!.ActiveSelf,
                copy.FindDeep("Spark")!.ActiveSelf,
                copy.FindDeep("Shimmer")!.ActiveSelf
            );
    }

    private static zelToolSkillViewMain Viewer(params Node[] templates)
    {
        var spawn = new Node("SpawnPoint") { Position = new Vector3(3, 2, 4) };
        // With m_RandomX and m_RandomZ at zero, a copy's position can be foretold.
        return new Node("SkillView").Add<zelToolSkillViewMain>(viewer =>
            (viewer.m_Pos, viewer.m_SkillList, viewer.m_RandomX, viewer.m_RandomZ) = (spawn, [.. templates], 0, 0)
        );
    }

    /// <summary>An effect with a glowing core, a glowing spark under a part that starts hidden, and a shimmer.</summary>
    private static Node Template(string name)
    {
        var template = new Node(name);
        template.AddChild("Core").Layer = Layers.Find("PN_GLOW");
        Node hidden = template.AddChild("Hidden");
        hidden.AddChild("Spark").Layer = Layers.Find("PN_GLOW");
        // Only the parent is switched off. Spark keeps its own switch on, so a false there later
        // can come only from the viewer, and only if its search enters inactive branches.
        hidden.SetActive(false);
        template.AddChild("Shimmer").Layer = Layers.Find("PN_Distortion");
        template.SetActive(false);
        return template;
    }
}
