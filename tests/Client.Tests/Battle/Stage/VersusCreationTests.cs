/*
 * Checks that CreatePVPDrone and DoCreateShip end without creating anything when their id has no
 * table row. Run drives both routines to their end within the test, and the outcome is read from
 * the callback flag, the battle's lists and the log lines.
 */
namespace Ironlark.Client.Tests;

/// <summary>Arena drones and ships that the tables cannot build.</summary>
public sealed class VersusCreationTests : LoggedWorld
{
    private readonly zelGameSystem _battle;

    public VersusCreationTests()
    {
        // The tables exist but get no rows, so ids 77 and 88 cannot be found.
        new Node("Tables").Add<zelTableDrone>();
        new Node("Ships").Add<zelTableShip>();
        _battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
    }

    // Only the developers hear of a missing row, and only while their log is on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drone_or_ship_the_tables_lack_is_a_developers_line(bool writeLog)
    {
        bool created = false;
        zelGlobalData.ms_WriteLog = writeLog;
        try
        {
            Run(_battle.CreatePVPDrone(new() { m_Drone_id = 77 }, false, (_, _) => created = true));
            Run(_battle.DoCreateShip(new() { ShipID = 88 }, (_, _) => created = true, false));
        }
        finally
        {
            // The switch is static, so it is turned off again for the tests that follow.
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.False(created);
        Assert.Empty(_battle.m_DroneList.Concat(_battle.m_ShipList));
        Assert.Equal(writeLog ? ["not find drone table id: 77", "not find Ship table id: 88"] : [], InfoLines);
        Assert.Empty(Lines);
    }

    private static void Run(Routine aRoutine)
    {
        // Yielded values are ignored and no frame passes, so a wait inside the routine takes no
        // time.
        while (aRoutine.MoveNext()) { }
    }
}
