namespace Ironlark.Client.Tests;

/// <summary>Which screens move the characters' shadow to a pose of their own.</summary>
public sealed class ShadowPoseTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    // The other screens, the equipment and briefing screens among them, leave the shadow where the last one put it.
    [Fact]
    public void Only_the_screens_with_a_pose_of_their_own_move_the_shadow()
    {
        var shadows = new Node("Shadows").Add<zelProjectorManager>();
        var posed = new Dictionary<GameState, zelProjectorManager.ProjectorPos>
        {
            [GameState.Lobby] = shadows.m_LobbyPos,
            [GameState.Drone] = shadows.m_DronePos,
            [GameState.RaidReal_Popup] = shadows.m_RaidPos,
            [GameState.PVPRealVS_Match] = shadows.m_PvpPos,
            [GameState.PVPDrone_Info] = shadows.m_PvpDrone_InfoPos,
            [GameState.BookEquip] = shadows.m_BookEquipPos,
            [GameState.DroneShop] = shadows.m_DroneShopPos,
            [GameState.SingleDroneDetail] = shadows.m_SingleDetailPos,
        };

        Assert.All(
            Enum.GetValues<GameState>(),
            state => Assert.Same(posed.GetValueOrDefault(state), shadows.PoseFor(state))
        );
    }
}
