/*
 * Checks how zelModelPosition turns its configured drone model names or pilot types into rows, and
 * which model quality is in force once it shows them. The constructor fills the drone and item
 * tables before each test, since xUnit builds a new instance per test. Each test then makes its
 * component through Preview and compares the rows or the global quality setting.
 */
namespace Ironlark.Client.Tests;

public sealed class ModelPositionTests : LoggedWorld
{
    public ModelPositionTests()
    {
        // Two rows share Drone_Moth so that the test can tell which one a lookup by model name
        // picks.
        new Node("Drones").Add<zelTableDrone>(table =>
            table.m_Drone = [
                new() { m_Index = 50101, m_Pvp_prefab_name = "Drone_Wasp" },
                new() { m_Index = 50201, m_Pvp_prefab_name = "Drone_Moth" },
                new() { m_Index = 50202, m_Pvp_prefab_name = "Drone_Moth" },
            ]
        );
        new Node("Items").Add<zelTableItem>(table =>
            table.m_DefaultEquip = [
                new()
                {
                    m_CharacterType = PCType.Ghost,
                    m_Hair = 1101,
                    m_Face = 1201,
                },
                new()
                {
                    m_CharacterType = PCType.Samurai,
                    m_Hair = 3102,
                    m_Face = 3203,
                },
            ]
        );
    }

    [Fact]
    public void DronesArePlacedByTheirArenaModelsFirstRowFirstAndAnUnknownModelGivesNone()
    {
        var preview = Preview(
            ActorPlayerType.PVPDrone,
            preview => preview.m_DroneResName = ["Drone_Moth", "Drone_Nothing", "Drone_Wasp"]
        );
        // Position is the index in m_DroneResName: Drone_Moth at 0 gives 50201, the first of its
        // two rows, and Drone_Nothing keeps its place at 1 with id 0 instead of being dropped.
        Assert.Equal(
            [(0, 50201), (1, 0), (2, 50101)],
            preview.DronePositions().Select(entry => (entry.m_Position, entry.m_DroneID))
        );
    }

    [Fact]
    public void PilotsWearTheDefaultHairAndFaceOfTheirType()
    {
        var preview = Preview(
            ActorPlayerType.PC,
            preview => preview.m_PC_IDList = [(int)PCType.Samurai, (int)PCType.Ghost, (int)PCType.Rory]
        );
        // Rows follow the order of m_PC_IDList, not of the table, and Rory, who has no
        // m_DefaultEquip row, gets 0 for both.
        Assert.Equal(
            [(PCType.Samurai, 3102, 3203), (PCType.Ghost, 1101, 1201), (PCType.Rory, 0, 0)],
            preview.PilotLooks().Select(entry => (entry.m_PCType, entry.m_HairIdx, entry.m_FaceIdx))
        );
    }

    [Fact]
    public void TheModelsAreTheLobbysOwn()
    {
        // The bare world has no lobby set for its own frame work; only the routine that the preview starts runs.
        new Node("Lobby").Add<zelLobbyMain>(lobby => lobby.Enabled = false);
        var preview = Preview(ActorPlayerType.PVPDrone, preview => preview.m_DroneResName = ["Drone_Nothing"]);
        try
        {
            preview.ShowModel();
            Step();
            Assert.Equal(QaulityModel.Lobby, zelGlobalData.ms_QaulityModel);
            Assert.Empty(ErrorLines);
        }
        finally
        {
            // The quality is static and outlives this test, so it is set back even when an
            // assertion above fails.
            zelGlobalData.UseModelQuality(QaulityModel.Ingame);
        }
    }

    private static zelModelPosition Preview(ActorPlayerType aKind, Action<zelModelPosition> aSet) =>
        new Node("TotalRank").Add<zelModelPosition>(preview =>
        {
            preview.m_ActorPlayerType = aKind;
            aSet(preview);
        });
}
