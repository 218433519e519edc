/*
 * Plays one session of the skill effect viewer by taps and checks the copies it keeps in
 * m_SkillObjectList. The steps share one viewer and lean on their order: a number press repeats
 * the effect chosen before it, and Glow Off holds for the presses after it. AssertTheWalk checks
 * the number and placing of the copies after a press.
 */
using Ironlark.Client;

namespace Ironlark.Journeys;

/// <summary>The skill effect viewer, opened as the desktop's developer option opens it, over installed content.</summary>
public class SkillEffectViewTests
{
    private static readonly JourneyOptions SkillEffectView = new() { FirstScene = ToolScenes.SkillEffectView };

    [Fact]
    public void Copies_come_in_the_number_pressed_and_Glow_Off_leaves_the_later_ones_without_their_glow() =>
        Journey.Play(
            SkillEffectView,
            game =>
            {
                game.InstallContent();
                var viewer = Scenes.Find<zelToolSkillViewMain>()!;
                game.WaitFor("SkillViewPanel");

                // No effect is chosen yet, so a number only brings this error, which asks for a
                // skill first, and spawns nothing.
                game.AllowError("스킬을 먼저 선택!");
                game.TapText("3");
                Assert.Empty(viewer.m_SkillObjectList);

                game.TapText("Fx_Test_Burst");
                game.Wait(0.2f);
                Assert.Single(viewer.m_SkillObjectList);
                game.TapText("20");
                AssertTheWalk(viewer, 20);
                // Two presses of 3 after the 20 must leave 3 copies, not 26, because a press
                // replaces the copies before it.
                game.TapText("3");
                game.TapText("3");
                game.Wait(0.5f);
                Assert.Equal(3, viewer.m_SkillObjectList.Count);
                AssertTheWalk(viewer, 3);
                // This counts through the whole scene, so a Core left behind by a replaced copy
                // would show as a fourth.
                Assert.Equal(
                    3,
                    Scenes.FindAll<ParticleSystem>().Count(p => p.Node.Name == "Core" && p.Node.ActiveInHierarchy)
                );
                game.Screenshot("Tools/SkillEffectView");

                game.TapText("Glow Off");
                Assert.All(viewer.m_SkillObjectList, copy => Assert.True(copy.FindDeep("Core")!.ActiveSelf));
                game.TapText("5");
                game.Wait(0.5f);
                Assert.Equal(5, viewer.m_SkillObjectList.Count);
                Assert.All(viewer.m_SkillObjectList, copy => Assert.False(copy.FindDeep("Core")!.ActiveSelf));
                Assert.All(viewer.m_SkillObjectList, copy => Assert.True(copy.FindDeep("Shimmer")!.ActiveSelf));
                Assert.Contains("Glow: False", Sight.Labels().Select(Sight.Reading));
                game.Screenshot("Tools/SkillEffectViewNoGlow");

                // A copy from the list keeps every part.
                game.TapText("Fx_Test_Burst");
                // Single also proves that the pick replaced the five copies with one.
                Assert.True(viewer.m_SkillObjectList.Single().FindDeep("Core")!.ActiveSelf);
                game.TapText("Clear");
                Assert.Empty(viewer.m_SkillObjectList);
            }
        );

    /// <summary>
    /// The copies of one press walk from the spawn point on the floor, each at most one step along x and z from the
    /// one before.
    /// </summary>
    private static void AssertTheWalk(zelToolSkillViewMain viewer, int count)
    {
        Assert.Equal(count, viewer.m_SkillObjectList.Count);
        // The first copy is measured from the spawn point and each later one from its predecessor,
        // so the list must hold them in spawning order.
        Vector3 last = viewer.m_Pos!.Position;
        foreach (var copy in viewer.m_SkillObjectList)
        {
            Vector3 at = copy.Position;
            Assert.Equal(0, at.Y);
            // The extra 0.0001 takes up float rounding in a step of a full 1.
            Assert.InRange(MathF.Abs(at.X - last.X), 0, 1.0001f);
            Assert.InRange(MathF.Abs(at.Z - last.Z), 0, 1.0001f);
            last = at;
        }
    }
}
