/*
 * Checks the facts that the content build keeps about models and the mistakes it finds when the
 * world's content disagrees with itself. The first test sends a model made in code through the
 * published text form and back. The second copies the shipped content into a Workshop, plants
 * three mistakes with Edit, and looks for the errors they cause. The copying has to come before
 * the edits, and the build after both.
 */
namespace Ironlark.ContentBuild.Tests;

public sealed class WorldCheckTests
{
    [Fact]
    public void A_model_keeps_its_nodes_and_the_events_of_its_motions_through_the_published_form()
    {
        var model = Node.CreateTemplate("Drone_Test");
        model.AddChild("Model").AddChild("Body").Add<MeshRenderer>();
        var player = model.Add<AnimationPlayer>();
        // Skill_1 ends itself because its CallBack_MotionEnd carries the clip's own name as its
        // key. Idle, added below, sends nothing, and Skill_2 is not a clip at all; both must
        // answer false, not fail.
        player.Clips.Add(
            new AnimationClip
            {
                Name = "Skill_1",
                Events = [new(0.2f, "CallBack_PlayEffect", "Skill_1#0"), new(1, "CallBack_MotionEnd", "Skill_1")],
            }
        );
        player.Clips.Add(new AnimationClip { Name = "Idle" });

        var facts = ModelFacts.Parse(ModelFacts.Of(model).Format());

        Assert.Equal(["Drone_Test", "Model", "Body"], facts.Nodes);
        Assert.Equal(["Body"], facts.Renderers);
        Assert.True(facts.EndsItself("Skill_1"));
        Assert.True(facts.Sends("Skill_1", "CallBack_PlayEffect"));
        Assert.False(facts.EndsItself("Idle"));
        Assert.False(facts.EndsItself("Skill_2"));
    }

    [Fact]
    public void The_shipped_world_is_checked_against_the_tables()
    {
        using var workshop = new Workshop();
        foreach (
            string folder in (string[])
                ["tables", "texts", "models", "motions", "effects", "scenes", "palettes", "sounds"]
        )
            workshop.CopyShipped(folder);
        // Map scenes carry the battle's own objects, which are made from a template block.
        workshop.Write(
            "templates/BattleBlocks.xml",
            File.ReadAllText(Workshop.ShippedPath("templates/BattleBlocks.xml"))
        );
        Edit(
            workshop,
            "motions/Shrike.xml",
            "<motion name=\"Skill_2\" length=\"1.4\">",
            "<motion name=\"Skill_2\" length=\"1.4\" end=\"false\">"
        );
        Edit(
            workshop,
            "motions/Pilot.xml",
            "<event at=\"0.1\" call=\"CheckStory\"",
            "<event at=\"0.1\" call=\"LookAround\""
        );
        Edit(workshop, "models/Drones/Pip.xml", "<mesh name=\"Body\"", "<mesh name=\"Shell\"");

        // Build is used and not Rebuilt, since errors are expected; every registered step runs,
        // not just the four default ones.
        string[] errors = [.. workshop.Build([.. Plugins<IContentStep>.All]).Errors.Select(error => error.Reason)];

        Assert.Contains("the motion 'Skill_2' of Pilot_Shrike never sends CallBack_MotionEnd with its key", errors);
        Assert.Contains("Spawn_1 of Pilot_Kestrel never sends CallBack_CheckStory", errors);
        Assert.Contains("Drone_Pip has no renderer 'Body'", errors);
        // The pilots' pictures are drawn by a template of the interface, which this workshop leaves out.
        Assert.Contains("Pilot_Wren has no picture among the character-select pictures", errors);
        // Content that was left as shipped must stay free of complaints, or the check would be
        // reporting false mistakes.
        Assert.DoesNotContain(errors, error => error.Contains("Drone_Glint") || error.Contains("Mon_"));
    }

    private static void Edit(Workshop workshop, string file, string from, string to)
    {
        // The text to replace must be present. Otherwise a change in the shipped file would leave
        // the mistake unplanted, and the test would fail much later with a misleading message.
        string text = File.ReadAllText(workshop.PathOf(file));
        Assert.Contains(from, text);
        workshop.Write(file, text.Replace(from, to));
    }
}
