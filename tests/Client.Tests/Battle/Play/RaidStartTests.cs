/*
 * Seeds a battle with a stale raid tally, one raider and a current camera effect, then checks what
 * BeginRaidPlay leaves of each.
 */
namespace Ironlark.Client.Tests;

public sealed class RaidStartTests : LoggedWorld
{
    [Fact]
    public void A_raid_starts_each_raiders_tally_afresh_and_switches_the_depth_of_field_off()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        // Client 1 belongs to no raider here, so a leftover entry would break both the
        // single-tally check and the ID check.
        battle.m_RaidContribution.m_TotalDamage = 900;
        battle.m_RaidContribution.m_User.Add(new() { m_SumDamage = 900, m_ClientIDList = [1] });
        battle.m_PCList.Add(
            new Node("Raider").Add<zelActor>(actor =>
                (actor.Enabled, actor.m_ClientID, actor.m_DroneClientIDList) = (false, 10001, [10002, 10003])
            )
        );
        var focus = new Node("Camera").Add<zelPostFx>();
        zelPostFx.ms_CurrentPostFx = focus;
        try
        {
            battle.BeginRaidPlay();

            Assert.Equal(0, battle.m_RaidContribution.m_TotalDamage);
            var tally = Assert.Single(battle.m_RaidContribution.m_User);
            // Order counts: the raider's own ID, then its drones' as listed.
            Assert.Equal([10001, 10002, 10003], tally.m_ClientIDList);
            Assert.Equal(0, tally.m_SumDamage);
            Assert.False(focus.Enabled);
        }
        finally
        {
            // The field is static and would outlive a failed assertion.
            zelPostFx.ms_CurrentPostFx = null;
        }
    }
}
