/*
 * Takes three scenes through the same steps: the table row loads first because the controller is
 * created from its model, then the controller loads, is shown and plays. Each scene is sampled at
 * four shares of its play time, and its hull must have moved by the last. The node is destroyed
 * and the game stepped before the next scene is created.
 */
namespace Ironlark.Journeys;

/// <summary>The cut-scenes of the table, each played by its own controller in the first stage, and photographed.</summary>
public class CutSceneTests
{
    [Fact]
    public void TheDropAndTheTwoBossesPlayTheirCutScenesWithEveryBoneInPlace() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");

            foreach (var (id, name) in new[] { (1, "Drop"), (21, "Foreman"), (22, "Conductor") })
            {
                var row = zelTableSceneEffect.Instance.GetStageEffectByID(id)!;
                game.Run(row.Load());
                var scene = zelSceneEffectController.Create(row.GetStageEffectModel()!);
                game.Run(scene.Load());
                scene.Node.SetActive(true);
                game.Run(scene.Play());

                // The machine hangs in the scene's skeleton, and the clips move it.
                var machine = scene.Node.SelfAndDescendants().Find(node => node.Name.StartsWith("ScEff_"))!;
                var skin = machine.GetInChildren<SkinnedMeshRenderer>()!;
                // The bones must belong to the scene's skeleton; bones under the machine itself
                // would not follow the scene's clips.
                Assert.All(skin.Bones, bone => Assert.True(bone is not null && !bone.IsUnder(machine)));
                var hull = skin.Bones.First(bone => bone!.Name == "Hull")!;
                var start = hull.Position;
                float played = 0;
                foreach (var (shot, share) in new[] { 0.3f, 0.55f, 0.8f, 0.97f }.Index())
                {
                    // Waits only for the part not yet played: for a scene of 10 s, the first two
                    // waits are 3 s and 2.5 s.
                    game.Wait(scene.m_PlayTime * share - played);
                    played = scene.m_PlayTime * share;
                    game.Snapshot($"World/CutScene_{name}_{shot + 1}");
                }
                Assert.True(Vector3.Distance(start, hull.Position) > 0.3f, $"{name} stands still");
                scene.Node.Destroy();
                game.Step();
            }
        });
}
