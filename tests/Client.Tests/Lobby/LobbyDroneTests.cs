/*
 * Covers what the lobby sets up around its pilot: the spacing of drones on wide screens, the
 * equipped drones, and the set pieces and view texture of its windows. Routines of zelLobbyMain
 * are started by hand and stepped for a few frames, then its fields are read. The lists and the
 * log switch are static in zelGlobalData, so the tests that set them put them back in a finally
 * block.
 */
namespace Ironlark.Client.Tests;

public sealed class LobbyDroneTests : LoggedWorld
{
    public LobbyDroneTests() => StillFlow();

    [Theory]
    [InlineData(2160, 1080, 0.37f)]
    [InlineData(1920, 1080, 0)]
    [InlineData(1600, 1200, 0)]
    [InlineData(2400, 1080, 0.666f)]
    public void OnScreensWiderThanSixteenByNineTheDronesMoveApart(int width, int height, float widening)
    {
        // The expected values grow with the fall of height/width below 9/16 (0.5625): 2160x1080 is
        // 0.0625 below and gives 0.37, 2400x1080 is 0.1125 below and gives 0.666. A narrower
        // screen gives 0, not a negative value.
        Screen.Resize(width, height);
        Assert.Equal(widening, zelLobbyMain.WideScreenWidening(), 3);
    }

    /// <summary>
    /// A drone that the lobby builds takes its place on show, whatever set piece stands: the lobby hides its drones
    /// itself whenever another set piece is loaded, and shows them again with its own.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABuiltLobbyDroneIsSwitchedOnWhetherOrNotTheLobbySetIsUp(bool lobbySetUp)
    {
        // One id ties the table's row, the owned drone and the slot record together.
        const int Pip = 50003;
        new Node("Drones").Add<zelTableDrone>(table =>
            table.m_Drone = [new() { m_Index = Pip, m_CachePVPDroneModel = new Node("Drone_Pip") }]
        );
        zelGlobalData.ms_DroneList = [new() { drone_id = Pip }];
        zelGlobalData.ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = (int)EquipKindType.Panel_L, equip_idx = $"{Pip}" },
        ];
        try
        {
            var lobby = new Node("Lobby").Add<zelLobbyMain>(lobby => lobby.Enabled = false);
            lobby.m_LobbyRoot = new Node("Lobby_Set");
            lobby.m_LobbyRoot.SetActive(lobbySetUp);

            lobby.StartRoutine(lobby.MakePC_LobbyEquipDrone());
            Step(3);

            var drone = lobby.m_LobbyEquipDrone[0];
            Assert.True(drone.IsAlive && drone.m_TableID == Pip);
            Assert.True(drone.Node.ActiveSelf);
            // Only Panel_L has a slot record, so the second place stays empty.
            Assert.Null(lobby.m_LobbyEquipDrone[1]);
        }
        finally
        {
            zelGlobalData.ms_DroneList = [];
            zelGlobalData.ms_EquipmentListSlots_Episode = [];
        }
    }
}

public sealed class LobbySetPieceTests : LoggedWorld
{
    [Fact]
    public void The_view_of_a_stages_boss_goes_with_the_lobby()
    {
        var lobby = new Node("Lobby").Add<zelLobbyMain>();
        var view = lobby.m_ReadyView = new RenderTexture(960, 540);

        lobby.Node.Destroy();
        Step();

        // The texture is held by a field and is no child node, so it goes only if the lobby frees
        // it while being destroyed.
        Assert.False(view.IsAlive);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_set_piece_that_the_table_lacks_is_told_only_to_the_developers(bool developer, int lines)
    {
        zelGlobalData.ms_WriteLog = developer;
        try
        {
            new Node("Tables").Add<zelTableCommonRes>();
            var lobby = new Node("Lobby").Add<zelLobbyMain>();
            lobby.StartRoutine(lobby.CommonRes_RootLoad(LobbyCommonRes.Drone));
            Step();
            // Counted and not just looked for, so that a repeated line fails too.
            Assert.Equal(lines, Lines.Count(line => line == "CommonRes not find id: 103"));
            Assert.Null(lobby.m_CommonresRoot);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
    }
}
