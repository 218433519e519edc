/*
 * Checks how zelSceneEffectController readies a cut-scene: it copies a template into the world,
 * binds a drone's model to a given skeleton and dresses the pilot. Each test builds its own nodes
 * and tables. The routines are either moved on by hand with MoveNext or started on the scene and
 * advanced by Step.
 */
namespace Ironlark.Client.Tests;

public sealed class CutSceneCopyTests : LoggedWorld
{
    [Fact]
    public void A_cut_scene_is_copied_hidden_to_where_its_template_stands_in_the_stage()
    {
        var stage = new Node("Stage") { Position = new(10, 0, 0), LocalScale = new(2, 2, 2) };
        var template = stage.AddChild("Drop");
        template.LocalPosition = new(1, 0, 3);
        template.Add<zelSceneEffectController>();

        var copy = zelSceneEffectController.Create(template).Node;

        Assert.False(copy.ActiveSelf);
        Assert.Equal(
            (template.Position, template.Rotation, template.LocalScale),
            (copy.Position, copy.Rotation, copy.LocalScale)
        );
        // The stage's offset and scale both count: x = 10 + 2 * 1 = 12 and z = 2 * 3 = 6. The copy
        // keeps the template's local scale, so the stage's doubling is not carried into it.
        Assert.Equal(new Vector3(12, 0, 6), copy.Position);
    }

    // A machine of the cut-scene is bound to its skeleton, whose clips break its parts off through the last renderer.
    [Fact]
    public void A_machine_bound_to_its_skeleton_hands_its_last_renderer_to_the_skeletons_part_breaking()
    {
        var model = Node.CreateTemplate("Pip");
        var (hip, tail) = (model.AddChild("Hip"), model.AddChild("Tail"));
        // Tail comes first because the skeleton below has no such bone: a binding that dropped it
        // would move Hip from slot 1 to slot 0.
        model.AddChild("Body").Add<SkinnedMeshRenderer>(body => body.Bones = [tail, hip]);
        model.AddChild("Wing").Add<SkinnedMeshRenderer>();
        new Node("Drones").Add<zelTableDrone>(table =>
            table.m_Drone = [new() { m_Index = 7, m_CachePVPDroneModel = model }]
        );
        var skeleton = new Node("Skeleton");
        var skeletonHip = skeleton.AddChild("Hip");
        var breaking = skeleton.Add<zelActorBreakPartCallBackController>();
        var scene = new Node("Scene").Add<zelSceneEffectController>(scene =>
            scene.m_ActorList = [
                new()
                {
                    // Type and table id together lead to the model: a Drone with id 7 is the entry
                    // of zelTableDrone made above.
                    m_ActorType = zelSceneEffectController.ActorType.Drone,
                    m_TableID = 7,
                    m_BoneRoot = skeleton,
                },
            ]
        );

        var play = scene.Play();
        // One MoveNext runs the routine to its first yield, and the binding has to be finished by
        // then.
        play.MoveNext();

        Assert.Equal("Wing", breaking.m_SkinnedMeshRenderer?.Node.Name);
        // Wing was added after Body, which makes it the last renderer. Two parents up is the
        // scene, so the model's copy hangs under the scene and not under the skeleton that moves
        // it.
        Assert.Equal(scene.Node, breaking.m_SkinnedMeshRenderer?.Node.Parent?.Parent);
        // A bone that the skeleton lacks keeps its slot, so the bones after it still move the right vertices.
        var body = scene.Node.FindDeep("Body")!.Get<SkinnedMeshRenderer>()!;
        Assert.Equal([null, skeletonHip], body.Bones);
        Assert.Equal(["Not Find Bone name: Tail,   smr.gameObject.name: Body"], ErrorLines);
    }

    // Dressing the cut-scene's pilot takes a frame after its dress, also where no skeleton of hers is there to dress.
    [Fact]
    public void Dressing_the_pilot_ends_a_frame_after_the_dress()
    {
        var scene = new Node("Scene").Add<zelSceneEffectController>();
        var player = new Node("Player").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_PCType) = (false, PCType.Marine)
        );
        var frames = new List<int>();

        scene.StartRoutine(Dress());
        for (int frame = 0; frame <= 3; frame++)
        {
            // The check comes before the step, so frame 0 shows whether the dress ended at once
            // and frame 1 whether it ended within one step. If it never ends, the list stays empty
            // and -1 is compared.
            if (_done)
                frames.Add(frame);
            Step();
        }

        Assert.Equal(1, frames.FirstOrDefault(-1));

        Routine Dress()
        {
            yield return Wait.For(scene.SetupPC(player));
            _done = true;
        }
    }

    /// <summary>
    /// Set by the Dress routine once SetupPC has ended, and read by the loop that counts the
    /// frames.
    /// </summary>
    private bool _done;
}
