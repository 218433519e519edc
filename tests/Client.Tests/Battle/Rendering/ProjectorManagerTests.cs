/*
 * Checks that zelProjectorManager runs its shadow camera and projector only while it holds a
 * shadow object and shadows are allowed. The permission is a static flag, saved first and restored
 * in finally.
 */
namespace Ironlark.Client.Tests;

public sealed class ProjectorManagerTests : LoggedWorld
{
    // While shadows are not allowed, a shadow object's coming and going is ignored: the pair is left as it stands.
    [Fact]
    public void Shadow_objects_switch_the_pair_only_while_shadows_are_allowed()
    {
        bool allowed = zelGlobalData.ms_ProjectorAble;
        try
        {
            var manager = new Node("Shadows").Add<zelProjectorManager>(manager =>
                (manager.m_ProjectCamera, manager.m_Projector) = (
                    new Node("Camera").Add<Camera>(),
                    new Node("Projector").Add<Projector>()
                )
            );
            // True needs both nodes active; false means that at least one is off.
            bool Running() => manager.m_ProjectCamera!.Node.ActiveSelf && manager.m_Projector!.Node.ActiveSelf;
            var pilot = new Node("Pilot").Add<zelProjectorController>(pilot => pilot.Enabled = false);

            zelGlobalData.SetProjectorAble(false);
            // The pair is switched on by hand, so an ignored Remove shows: had it counted, the
            // emptied list would have switched the pair off.
            manager.m_ProjectCamera!.Node.SetActive(true);
            manager.m_Projector!.Node.SetActive(true);
            manager.Add(pilot);
            manager.Remove(pilot);
            Assert.True(Running());

            // Allowing shadows brings the pair in line with the list, which is still empty because
            // the earlier Add was ignored.
            manager.TurnProjector(true);
            Assert.False(Running());
            manager.Add(pilot);
            Assert.True(Running());
            manager.Remove(pilot);
            Assert.False(Running());
        }
        finally
        {
            zelGlobalData.ms_ProjectorAble = allowed;
        }
    }
}
